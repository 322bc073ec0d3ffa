using System.Globalization;
using Engine;
using Vornak.Casino.Roulette.Rules;
using static Vornak.Casino.StatisticsController;

namespace Vornak.Casino;

/// <summary>
/// What the statistics screen shows, computed from the saved roulette record for one view (all time or
/// session, single or double zero): the main figures and their texts, the per-number percentages, counts and
/// bar widths of the wheel picture, the three even-money pairs, the hot and cold numbers, the last numbers and
/// the colour class of every number. Plain methods; the screen calls the same ones for its count-up targets.
/// </summary>
public static class StatisticsFigures
{
    public const int TOTAL_NUMBERS_EU = 37;
    public const int TOTAL_NUMBERS_US = 38;
    public const int TOTAL_HOT_AND_COLD_NUMBERS = 6;
    public const float MIN_WHEEL_NUMBERS_BAR_WIDTH = 50f;
    public const float WHEEL_BAR_FULL = 330f;
    public const float LEFT_PANEL_BAR_FULL = 256f;

    private static readonly bool[] s_red = MakeRed();

    private static bool[] MakeRed()
    {
        var red = new bool[TOTAL_NUMBERS_US];
        foreach (int n in new[] { 1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36 }) red[n] = true;
        return red;
    }

    public static bool IsAmerican(StatsType t) => t is StatsType.TypeAllTimeUS or StatsType.TypeSessionUS;
    public static bool IsSession(StatsType t) => t is StatsType.TypeSessionEU or StatsType.TypeSessionUS;
    public static int NumbersOf(StatsType t) => IsAmerican(t) ? TOTAL_NUMBERS_US : TOTAL_NUMBERS_EU;

    /// <summary>The view of the given wheel, all time or session.</summary>
    public static StatsType ViewOf(bool american, bool session) => (american, session) switch
    {
        (false, false) => StatsType.TypeAllTimeEU,
        (true, false) => StatsType.TypeAllTimeUS,
        (false, true) => StatsType.TypeSessionEU,
        _ => StatsType.TypeSessionUS,
    };

    // ---- classes of a number ---------------------------------------------------------------------------

    public static NumberColor GetNumberColor(int n) =>
        n is 0 or 37 ? NumberColor.Green : n > 0 && n < s_red.Length && s_red[n] ? NumberColor.Red : NumberColor.Black;

    public static NumberEvenOrOdd GetNumberEvenOrOdd(int n) =>
        n is 0 or 37 ? NumberEvenOrOdd.Zero : n % 2 == 0 ? NumberEvenOrOdd.Even : NumberEvenOrOdd.Odd;

    public static NumberLowOrHigh GetNumberLowOrHigh(int n) =>
        n is 0 or 37 ? NumberLowOrHigh.Zero : n > 18 ? NumberLowOrHigh.High : NumberLowOrHigh.Low;

    public static NumberHotOrCold GetNumberHotOrCold(int n, int[]? hot, int[]? cold) =>
        hot != null && Array.IndexOf(hot, n) >= 0 ? NumberHotOrCold.Hot
        : cold != null && Array.IndexOf(cold, n) >= 0 ? NumberHotOrCold.Cold
        : NumberHotOrCold.Neutral;

    /// <summary>The tile swatch of a number: 0 red, 1 black, 2 green.</summary>
    public static int NumberBgIndex(int n) => GetNumberColor(n) switch
    {
        NumberColor.Red => 0,
        NumberColor.Green => 2,
        _ => 1,
    };

    /// <summary>The wheel swatch of a number on a panel: 0 red, 1 black, 2 green, 3 even, 4 odd, 5 low, 6 high, 7 hot, 8 cold, 9 neutral.</summary>
    public static int WheelNumberBgIndex(int n, StatsVariant variant, int[]? hot, int[]? cold)
    {
        if (variant == StatsVariant.VariantHotVsCold)
            return GetNumberHotOrCold(n, hot, cold) switch { NumberHotOrCold.Hot => 7, NumberHotOrCold.Cold => 8, _ => 9 };
        if (n is 0 or 37) return 2;
        return variant switch
        {
            StatsVariant.VariantEvenVsOdd => GetNumberEvenOrOdd(n) == NumberEvenOrOdd.Even ? 3 : 4,
            StatsVariant.Variant1To18Vs19To36 => GetNumberLowOrHigh(n) == NumberLowOrHigh.Low ? 5 : 6,
            _ => GetNumberColor(n) == NumberColor.Red ? 0 : 1,
        };
    }

    /// <summary>Two colours count as the same when their squared differences add up to almost nothing.</summary>
    public static bool SameColor(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    /// <summary>A tile's frame: last-number tiles on black, hot tiles on black in the hot and cold panel, cold tiles never.</summary>
    public static bool LastTileOutlined(Color tile, Color black) => SameColor(tile, black);

    public static bool HotTileOutlined(Color tile, Color black, StatsVariant variant) =>
        variant == StatsVariant.VariantHotVsCold && SameColor(tile, black);

    public static string NumberLabel(int n) => n == 37 ? "00" : n.ToString(CultureInfo.InvariantCulture);

    // ---- main figures ----------------------------------------------------------------------------------

    /// <summary>The seven main figures of a view (wins and losses besides).</summary>
    public readonly record struct Main(long Earned, long Lost, long Wins, long Losses, long HighestWin, long HighestTotal)
    {
        public long Balance => Earned - Lost;
        public long TotalSpins => Wins + Losses;
        public float WinRate => GetWinRate(Wins, TotalSpins);
    }

    public static Main GetMain(PlayerManager.RoulettePlayerData d, StatsType t) => t switch
    {
        StatsType.TypeAllTimeEU => new(d.statsEarnedAllTimeEU, d.statsLostAllTimeEU, d.statsWinsAllTimeEU, d.statsLossesAllTimeEU, d.statsHighestWinAllTimeEU, d.statsHighestTotalAllTimeEU),
        StatsType.TypeAllTimeUS => new(d.statsEarnedAllTimeUS, d.statsLostAllTimeUS, d.statsWinsAllTimeUS, d.statsLossesAllTimeUS, d.statsHighestWinAllTimeUS, d.statsHighestTotalAllTimeUS),
        StatsType.TypeSessionEU => new(d.statsEarnedSessionEU, d.statsLostSessionEU, d.statsWinsSessionEU, d.statsLossesSessionEU, d.statsHighestWinSessionEU, d.statsHighestTotalSessionEU),
        _ => new(d.statsEarnedSessionUS, d.statsLostSessionUS, d.statsWinsSessionUS, d.statsLossesSessionUS, d.statsHighestWinSessionUS, d.statsHighestTotalSessionUS),
    };

    /// <summary>Wins in percent of the spins, to one decimal (halves to even), in single precision; 0 without spins.</summary>
    public static float GetWinRate(long wins, long totalSpins) =>
        totalSpins < 1 ? 0f : Round1((float)wins * 100f / (float)totalSpins);

    public static string MoneyText(long v) => FormatRoulette.GetFormattedMoney(v);

    public static string LostText(long lost) => lost < 1 ? "0" : "-" + FormatRoulette.GetFormattedMoney(lost);

    public static string BalanceText(long balance) =>
        balance >= 1 ? "+" + FormatRoulette.GetFormattedMoney(balance) : FormatRoulette.GetFormattedMoney(balance);

    public static string WinRateText(float winRate) => winRate.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>The win rate while it counts: one decimal, or a whole number, or "0" when there is nothing to show.</summary>
    public static string WinRateStepText(float shown, bool decimals) => decimals
        ? shown.ToString("F1", CultureInfo.InvariantCulture)
        : ((int)MathF.Round(shown, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    // ---- per number ------------------------------------------------------------------------------------

    public static long[] GetWheelNumbersCount(PlayerManager.RoulettePlayerData d, StatsType t)
    {
        var result = new long[NumbersOf(t)];
        GetWheelNumbersCount(d, t, result);
        return result;
    }

    /// <summary>The view's hits per number written into <paramref name="result"/> (of the view's numbers).</summary>
    public static void GetWheelNumbersCount(PlayerManager.RoulettePlayerData d, StatsType t, long[] result)
    {
        Array.Clear(result);
        switch (t)
        {
            case StatsType.TypeAllTimeEU: Copy(d.statsNumbersAllTimeEU, result); break;
            case StatsType.TypeAllTimeUS: Copy(d.statsNumbersAllTimeUS, result); break;
            case StatsType.TypeSessionEU: Copy(d.statsNumbersSessionEU, result); break;
            default: Copy(d.statsNumbersSessionUS, result); break;
        }
    }

    public static int[] GetWheelNumbersOrder(PlayerManager.RoulettePlayerData d, StatsType t)
    {
        var result = new int[NumbersOf(t)];
        GetWheelNumbersOrder(d, t, result);
        return result;
    }

    /// <summary>Spins since each number last won (-1 never), written into <paramref name="result"/>.</summary>
    public static void GetWheelNumbersOrder(PlayerManager.RoulettePlayerData d, StatsType t, int[] result)
    {
        var src = t switch
        {
            StatsType.TypeAllTimeEU => d.statsNumbersOrderAllTimeEU,
            StatsType.TypeAllTimeUS => d.statsNumbersOrderAllTimeUS,
            StatsType.TypeSessionEU => d.statsNumbersOrderSessionEU,
            _ => d.statsNumbersOrderSessionUS,
        };
        Array.Fill(result, -1);
        Array.Copy(src, result, Math.Min(src.Length, result.Length));
    }

    private static void Copy(long[] src, long[] dst) => Array.Copy(src, dst, Math.Min(src.Length, dst.Length));

    private static void Copy(int[] src, long[] dst)
    {
        for (int i = 0; i < dst.Length && i < src.Length; i++) dst[i] = src[i];
    }

    public static float[] GetWheelNumbersPercentage(long[] counts)
    {
        var result = new float[counts.Length];
        GetWheelNumbersPercentage(counts, result);
        return result;
    }

    public static void GetWheelNumbersPercentage(long[] counts, float[] result)
    {
        long sum = 0;
        foreach (long c in counts) sum += c;
        Array.Clear(result);
        if (sum <= 0) return;
        for (int i = 0; i < counts.Length; i++) result[i] = Round1((float)counts[i] * 100f / (float)sum);
    }

    /// <summary>The wheel label of a number: its rounded percentage, or its hits in count mode; empty when there is nothing.</summary>
    public static string WheelValueText(float percentage, long count, bool countMode)
    {
        if (countMode) return count >= 1 ? count.ToString(CultureInfo.InvariantCulture) + "x" : "";
        int r = (int)MathF.Round(percentage, MidpointRounding.ToEven);
        return r > 0 ? r.ToString(CultureInfo.InvariantCulture) + "%" : "";
    }

    /// <summary>Whether a number's label has something to show in a mode.</summary>
    public static bool HasWheelValue(float percentage, long count, bool countMode) =>
        countMode ? count >= 1 : MathF.Round(percentage, MidpointRounding.ToEven) > 0f;

    /// <summary>
    /// Bar lengths of the wheel picture: a top below half is stretched to about half of the full bar, and a
    /// share that rounds to nothing gets no bar. Clamps the given percentages to 0..100.
    /// </summary>
    public static float[] GetWheelNumbersBarWidth(float[] percentages)
    {
        var widths = new float[percentages.Length];
        GetWheelNumbersBarWidth(percentages, widths);
        return widths;
    }

    public static void GetWheelNumbersBarWidth(float[] percentages, float[] widths)
    {
        float max = 0f;
        foreach (float p in percentages) max = Math.Max(max, p);
        float scale = 1f;
        if (max > 0f && max < MIN_WHEEL_NUMBERS_BAR_WIDTH && MathF.Round(max, MidpointRounding.ToEven) > 0f)
            scale = MIN_WHEEL_NUMBERS_BAR_WIDTH / max;
        for (int i = 0; i < percentages.Length; i++)
        {
            float p = Math.Clamp(percentages[i], 0f, 100f);
            percentages[i] = p;
            float r = MathF.Round(p, MidpointRounding.ToEven);
            widths[i] = r > 0f ? scale * r / 100f * WHEEL_BAR_FULL : 0f;
        }
    }

    // ---- the three even-money pairs ---------------------------------------------------------------------

    /// <summary>Red, black, even, odd, 1 to 18, 19 to 36 in percent; each pair adds up to 100 when it has any hit.</summary>
    public static float[] GetLeftPanelPercentage(long[] counts)
    {
        var result = new float[6];
        GetLeftPanelPercentage(counts, result);
        return result;
    }

    public static void GetLeftPanelPercentage(long[] counts, float[] result)
    {
        Span<long> sums = stackalloc long[6];
        for (int n = 0; n < counts.Length; n++)
        {
            long c = counts[n];
            var color = GetNumberColor(n);
            if (color == NumberColor.Red) sums[(int)PercentageVariant.VariantRed] += c;
            else if (color == NumberColor.Black) sums[(int)PercentageVariant.VariantBlack] += c;
            if (n < 1 || n > 36) continue;
            sums[n % 2 == 0 ? (int)PercentageVariant.VariantEven : (int)PercentageVariant.VariantOdd] += c;
            sums[n <= 18 ? (int)PercentageVariant.Variant1To18 : (int)PercentageVariant.Variant19To36] += c;
        }
        Array.Clear(result, 0, 6);
        for (int i = 0; i < 6; i += 2)
        {
            long total = sums[i] + sums[i + 1];
            if (total <= 0) continue;
            result[i] = Round1((float)sums[i] * 100f / (float)total);
            result[i + 1] = Round1((float)sums[i + 1] * 100f / (float)total);
            float both = result[i] + result[i + 1];
            if (both > 0f && both != 100f) result[i + 1] = 100f - result[i];
        }
    }

    public static string LeftPanelText(float percentage) => percentage.ToString("F1", CultureInfo.InvariantCulture) + "%";

    /// <summary>Bar lengths of the pairs (the full bar at 100 %); clamps the given percentages to 0..100.</summary>
    public static float[] GetLeftPanelBarWidth(float[] percentages)
    {
        var widths = new float[percentages.Length];
        GetLeftPanelBarWidth(percentages, widths);
        return widths;
    }

    public static void GetLeftPanelBarWidth(float[] percentages, float[] widths)
    {
        for (int i = 0; i < percentages.Length; i++)
        {
            float p = Math.Clamp(percentages[i], 0f, 100f);
            percentages[i] = p;
            widths[i] = p / 100f * LEFT_PANEL_BAR_FULL;
        }
    }

    // ---- hot, cold and last numbers -----------------------------------------------------------------------

    /// <summary>
    /// The hot numbers (most hits; ties to the most recent winner), at most six and only numbers that won, and
    /// the six cold ones (fewest hits; ties to the numbers never won in ascending order, then the longest absence).
    /// </summary>
    public static (int[] Hot, int[] Cold) GetHotAndCold(long[] counts, int[] order)
    {
        Span<int> hot = stackalloc int[TOTAL_HOT_AND_COLD_NUMBERS], cold = stackalloc int[TOTAL_HOT_AND_COLD_NUMBERS];
        var (hotCount, coldCount) = GetHotAndCold(counts, order, hot, cold);
        return (hot[..hotCount].ToArray(), cold[..coldCount].ToArray());
    }

    /// <summary>As above, into <paramref name="hot"/> and <paramref name="cold"/> (six each); how many of each.</summary>
    public static (int Hot, int Cold) GetHotAndCold(long[] counts, int[] order, Span<int> hot, Span<int> cold)
    {
        Span<long> sorted = stackalloc long[counts.Length];
        counts.CopyTo(sorted);
        sorted.Sort();
        Span<bool> taken = stackalloc bool[counts.Length];
        int winners = 0;
        foreach (long c in counts) if (c >= 1) winners++;
        int hotCount = Math.Min(TOTAL_HOT_AND_COLD_NUMBERS, winners);
        for (int i = 0; i < hotCount; i++)
        {
            long c = sorted[sorted.Length - 1 - i];
            int pick = -1;
            for (int n = 0; n < counts.Length; n++)
                if (!taken[n] && counts[n] == c && (pick < 0 || Since(order, n) < Since(order, pick))) pick = n;
            hot[i] = pick;
            if (pick >= 0) taken[pick] = true;
        }
        int coldCount = Math.Min(TOTAL_HOT_AND_COLD_NUMBERS, counts.Length);
        for (int i = 0; i < coldCount; i++)
        {
            long c = sorted[i];
            int pick = -1;
            for (int n = 0; n < counts.Length && pick < 0; n++)
                if (!taken[n] && counts[n] == c && Since(order, n) < 0) pick = n;
            if (pick < 0)
                for (int n = 0; n < counts.Length; n++)
                    if (!taken[n] && counts[n] == c && (pick < 0 || Since(order, n) > Since(order, pick))) pick = n;
            cold[i] = pick;
            if (pick >= 0) taken[pick] = true;
        }
        return (hotCount, coldCount);
    }

    private static int Since(int[] order, int n) => n < order.Length ? order[n] : -1;

    /// <summary>The view's last numbers, newest first: this session's on a session view, up to 20 on all time.</summary>
    public static int[] GetLastNumbers(PlayerManager.RoulettePlayerData d, StatsType t) => LastNumbers(d, t).ToArray();

    /// <summary>As above, read in place.</summary>
    public static ReadOnlySpan<int> LastNumbers(PlayerManager.RoulettePlayerData d, StatsType t)
    {
        bool us = IsAmerican(t);
        var list = us ? d.statsLastNumbersUS : d.statsLastNumbersEU;
        var counts = IsSession(t) ? d.statsLastNumbersCountSession : d.statsLastNumbersCount;
        int n = Math.Clamp(counts[us ? 1 : 0], 0, list.Length);
        return list.AsSpan(0, n);
    }

    /// <summary>To one decimal, halves to even.</summary>
    public static float Round1(float v) => MathF.Round(v, 1, MidpointRounding.ToEven);
}
