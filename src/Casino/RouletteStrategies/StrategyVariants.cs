using static Vornak.Casino.StrategiesDefs;
using RouletteData = Vornak.Casino.PlayerManager.RoulettePlayerData;

namespace Vornak.Casino;

/// <summary>
/// The variant picker's rules: which highlight overlays of the miniature layout a strategy's variant lights
/// (exactly the zones the runner bets), and the random single numbers of the 150 and 666 strategies.
/// </summary>
public static class StrategyVariants
{
    public const int ID_POSITION_0_EU = 0;
    public const int ID_POSITION_0_US = 37;
    public const int ID_POSITION_00_US = 38;
    public const int ID_POSITION_1ST12 = 39;
    public const int ID_POSITION_2ND12 = 40;
    public const int ID_POSITION_3RD12 = 41;
    public const int ID_POSITION_RED = 42;
    public const int ID_POSITION_BLACK = 43;
    public const int ID_POSITION_EVEN = 44;
    public const int ID_POSITION_ODD = 45;
    public const int ID_POSITION_1TO18 = 46;
    public const int ID_POSITION_19TO36 = 47;
    public const int ID_POSITION_13TO18 = 48;
    public const int ID_POSITION_0_2_EU = 49;
    public const int ID_POSITION_8_11 = 50;
    public const int ID_POSITION_10_13 = 51;
    public const int ID_POSITION_17_20 = 52;
    public const int ID_POSITION_26_29 = 53;
    public const int ID_POSITION_28_31 = 54;
    public const int ID_POSITION_0_2_US = 55;
    public const int TOTAL_POSITIONS = 56;

    public static readonly string[] BTN_NAMES = { "A", "B", "C", "D", "E", "F" };

    /// <summary>The overlay that shows a zone the runner bets, -1 for a zone the miniature has none for.</summary>
    public static int Position(string zone, bool american)
    {
        switch (zone)
        {
            case "0": return american ? ID_POSITION_0_US : ID_POSITION_0_EU;
            case "Zone 1st 12": return ID_POSITION_1ST12;
            case "Zone 2nd 12": return ID_POSITION_2ND12;
            case "Zone 3rd 12": return ID_POSITION_3RD12;
            case "Zone Red": return ID_POSITION_RED;
            case "Zone Black": return ID_POSITION_BLACK;
            case "Zone Even": return ID_POSITION_EVEN;
            case "Zone Odd": return ID_POSITION_ODD;
            case "Zone 1 to 18": return ID_POSITION_1TO18;
            case "Zone 19 to 36": return ID_POSITION_19TO36;
            case "Zone 13-14-15-16-17-18": return ID_POSITION_13TO18;
            case "Zone 0-2": return american ? ID_POSITION_0_2_US : ID_POSITION_0_2_EU;
            case "Zone 8-11": return ID_POSITION_8_11;
            case "Zone 10-13": return ID_POSITION_10_13;
            case "Zone 17-20": return ID_POSITION_17_20;
            case "Zone 26-29": return ID_POSITION_26_29;
            case "Zone 28-31": return ID_POSITION_28_31;
        }
        return int.TryParse(zone, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) && n is >= 1 and <= 36 ? n : -1;
    }

    /// <summary>The zone of the layout an overlay stands for (the inverse of <see cref="Position"/>).</summary>
    public static string ZoneOf(int position) => position switch
    {
        ID_POSITION_0_EU or ID_POSITION_0_US => "0",
        ID_POSITION_00_US => "00",
        ID_POSITION_1ST12 => "Zone 1st 12",
        ID_POSITION_2ND12 => "Zone 2nd 12",
        ID_POSITION_3RD12 => "Zone 3rd 12",
        ID_POSITION_RED => "Zone Red",
        ID_POSITION_BLACK => "Zone Black",
        ID_POSITION_EVEN => "Zone Even",
        ID_POSITION_ODD => "Zone Odd",
        ID_POSITION_1TO18 => "Zone 1 to 18",
        ID_POSITION_19TO36 => "Zone 19 to 36",
        ID_POSITION_13TO18 => "Zone 13-14-15-16-17-18",
        ID_POSITION_0_2_EU or ID_POSITION_0_2_US => "Zone 0-2",
        ID_POSITION_8_11 => "Zone 8-11",
        ID_POSITION_10_13 => "Zone 10-13",
        ID_POSITION_17_20 => "Zone 17-20",
        ID_POSITION_26_29 => "Zone 26-29",
        ID_POSITION_28_31 => "Zone 28-31",
        _ => position.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// The overlays a variant lights with their opacity: the zones the runner bets for it, the random single
    /// numbers of the 150 and 666 strategies at half opacity.
    /// </summary>
    public static void Lit(RouletteData d, int id, int variant, bool american, List<(int Position, float Alpha)> into)
    {
        into.Clear();
        var zones = new List<(string Zone, int Units)>(20);
        StrategyPlacement.Zones(d, id, variant, zones);
        bool randomNumbers = id is STRATEGY_150 or STRATEGY_666;
        foreach (var (zone, _) in zones)
        {
            int position = Position(zone, american);
            if (position < 0) continue;
            into.Add((position, randomNumbers && position is >= 1 and <= 36 ? 0.5f : 1f));
        }
    }

    /// <summary>The 150 strategy's saved pair for a variant (the two numbers of the single-number dozen it does not bet).</summary>
    public static int[] Pair150(RouletteData d, int variant) => variant switch
    {
        0 => d.strategy150NotRandomNumbersA,
        1 => d.strategy150NotRandomNumbersB,
        _ => d.strategy150NotRandomNumbersC,
    };

    /// <summary>The twelve numbers of the dozen whose single numbers the 150 strategy's variant bets.</summary>
    public static int First150(int variant) => 25 - 12 * variant;

    /// <summary>A saved pair holds two different numbers of its dozen; anything else counts as not drawn.</summary>
    public static bool IsDrawn150(int[] pair, int variant)
    {
        int first = First150(variant);
        return pair.Length == 2 && pair[0] != pair[1] && pair[0] >= first && pair[0] < first + 12 && pair[1] >= first && pair[1] < first + 12;
    }

    /// <summary>Three different numbers of the 666 candidates; anything else counts as not drawn.</summary>
    public static bool IsDrawn666(int[] numbers)
    {
        if (numbers.Length != 3) return false;
        foreach (int n in numbers)
            if (Array.IndexOf(StrategyPlacement.NUMBERS_OF_666, n) < 0) return false;
        return numbers[0] != numbers[1] && numbers[0] != numbers[2] && numbers[1] != numbers[2];
    }

    /// <summary>
    /// Draws the 150 strategy's pair for a variant: ten of its dozen's twelve numbers struck at random, the
    /// two left over in ascending order; drawn again while it equals <paramref name="saved"/>.
    /// </summary>
    public static int[] Draw150(Func<int, int> random, int variant, int[] saved)
    {
        int first = First150(variant);
        while (true)
        {
            var struck = new bool[12];
            for (int count = 0; count < 10;)
            {
                int i = random(12);
                if (struck[i]) continue;
                struck[i] = true;
                count++;
            }
            var pair = new int[2];
            for (int i = 0, k = 0; i < 12; i++)
                if (!struck[i]) pair[k++] = first + i;
            bool same = saved.Length == 2 && Array.IndexOf(saved, pair[0]) >= 0 && Array.IndexOf(saved, pair[1]) >= 0;
            if (!same) return pair;
        }
    }

    /// <summary>
    /// Draws the 666 strategy's three numbers from its seven candidates without repetition; a draw that
    /// repeats <paramref name="saved"/> (in any order) is replaced by one from the four candidates left.
    /// </summary>
    public static int[] Draw666(Func<int, int> random, int[] saved)
    {
        var candidates = StrategyPlacement.NUMBERS_OF_666;
        var used = new bool[candidates.Length];
        var drawn = DrawThree(random, used);
        bool same = true;
        foreach (int n in drawn)
            if (Array.IndexOf(saved, n) < 0) same = false;
        return same ? DrawThree(random, used) : drawn;
    }

    private static int[] DrawThree(Func<int, int> random, bool[] used)
    {
        var candidates = StrategyPlacement.NUMBERS_OF_666;
        var drawn = new int[3];
        for (int k = 0; k < 3; k++)
        {
            int i;
            do i = random(candidates.Length); while (used[i]);
            used[i] = true;
            drawn[k] = candidates[i];
        }
        return drawn;
    }

    /// <summary>
    /// Draws the random numbers a card shows where none are drawn yet (or a saved one is not a candidate):
    /// the 150 strategy's pair for its saved variant, the 666 strategy's three numbers. True when something
    /// was written (the caller saves).
    /// </summary>
    public static bool EnsureDrawn(RouletteData d, int id, Func<int, int> random)
    {
        if (id == STRATEGY_666 && !IsDrawn666(d.strategy666RandomNumbers))
        {
            d.strategy666RandomNumbers = Draw666(random, d.strategy666RandomNumbers);
            return true;
        }
        if (id == STRATEGY_150)
        {
            int v = d.strategyVariant[id];
            if (v is < 0 or > 2 || IsDrawn150(Pair150(d, v), v)) return false;
            Set150(d, v, Draw150(random, v, Pair150(d, v)));
            return true;
        }
        return false;
    }

    /// <summary>The randomize button: new numbers for the 150 (its saved variant) or the 666 strategy. True when drawn.</summary>
    public static bool Randomize(RouletteData d, int id, Func<int, int> random)
    {
        if (id == STRATEGY_666)
        {
            d.strategy666RandomNumbers = Draw666(random, d.strategy666RandomNumbers);
            return true;
        }
        if (id != STRATEGY_150) return false;
        int v = d.strategyVariant[id];
        if (v is < 0 or > 2) return false;
        Set150(d, v, Draw150(random, v, Pair150(d, v)));
        return true;
    }

    private static void Set150(RouletteData d, int variant, int[] pair)
    {
        switch (variant)
        {
            case 0: d.strategy150NotRandomNumbersA = pair; break;
            case 1: d.strategy150NotRandomNumbersB = pair; break;
            default: d.strategy150NotRandomNumbersC = pair; break;
        }
    }
}
