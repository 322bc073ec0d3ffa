/*
 * Passes hand-made win counts, ages and records to the static functions behind the statistics
 * screen and compares the texts, shares, bar widths, hot and cold picks and count-up steps they
 * return. No table is built and no frame runs. Count arrays are indexed by the number on the
 * wheel, with index 37 for 00 on the double-zero wheel. The age array beside them holds 0 for the
 * latest win, more for an older one and -1 for none.
 */
using Engine;
using Vornak.Casino;
using static Vornak.Casino.StatisticsController;
using static Vornak.Casino.StatisticsFigures;

namespace Casino.Tests.StrategyCards;

/// <summary>The statistics screen's figures and texts, from small crafted records.</summary>
public sealed class StatisticsFiguresTests
{
    private static PlayerManager.RoulettePlayerData Record() => new();

    /// <summary>
    /// 49 wins in 400 spins are exactly 12.25 %, a tie that goes to the even digit and gives 12.2.
    /// No spins give 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 33.3f, "33.3")]
    [InlineData(49, 400, 12.2f, "12.2")]
    [InlineData(1, 8, 12.5f, "12.5")]
    [InlineData(2, 2, 100f, "100")]
    [InlineData(0, 0, 0f, "0")]
    public void Win_rate_has_one_decimal_halves_to_even(int wins, int spins, float rate, string text)
    {
        Assert.Equal(rate, GetWinRate(wins, spins));
        Assert.Equal(text, WinRateText(GetWinRate(wins, spins)));
    }

    [Fact]
    public void Money_texts_of_lost_and_balance_have_their_signs()
    {
        Assert.Equal("0", LostText(0));
        // The amount lost is passed in as a positive number; the text adds the minus.
        Assert.Equal("-2 500", LostText(2500));
        Assert.Equal("0", BalanceText(0));
        Assert.Equal("+1 200", BalanceText(1200));
        Assert.Equal("-800", BalanceText(-800));
        Assert.Equal("12 340", MoneyText(12340));
    }

    [Theory]
    [InlineData(1, 2, "33.3%", "66.7%")]
    [InlineData(1, 0, "100.0%", "0.0%")]
    [InlineData(0, 0, "0.0%", "0.0%")]
    public void Each_pair_adds_up_to_a_hundred(long red, long black, string first, string second)
    {
        var counts = new long[TOTAL_NUMBERS_EU];
        counts[1] = red;   // red, odd, low
        counts[2] = black; // black, even, low
        counts[0] = 5;     // green counts in no pair
        // Each pair is divided by its own total, so 1 red and 2 black give 1/3 and 2/3 whatever
        // the zeros count.
        var p = GetLeftPanelPercentage(counts);
        Assert.Equal(first, LeftPanelText(p[(int)PercentageVariant.VariantRed]));
        Assert.Equal(second, LeftPanelText(p[(int)PercentageVariant.VariantBlack]));
        Assert.Equal(second, LeftPanelText(p[(int)PercentageVariant.VariantEven]));
        Assert.Equal(first, LeftPanelText(p[(int)PercentageVariant.VariantOdd]));
        Assert.Equal(red + black > 0 ? "100.0%" : "0.0%", LeftPanelText(p[(int)PercentageVariant.Variant1To18]));
    }

    [Theory]
    [InlineData(false, 37)]
    [InlineData(true, 38)]
    public void Zeros_count_in_the_per_number_shares_only(bool american, int numbers)
    {
        var d = Record();
        var type = ViewOf(american, false);
        var counts = american ? d.statsNumbersAllTimeUS : d.statsNumbersAllTimeEU;
        counts[0] = 1;
        counts[numbers - 1] = 1; // 00 on the double-zero wheel, 36 on the single
        var view = GetWheelNumbersCount(d, type);
        var shares = GetWheelNumbersPercentage(view);
        Assert.Equal(numbers, shares.Length);
        Assert.Equal(50f, shares[0]);
        Assert.Equal(50f, shares[numbers - 1]);
        var pairs = GetLeftPanelPercentage(view);
        // The order is red, black, even, odd, low, high. On the single-zero wheel the last number
        // is 36, which is red, even and high; 0 and 00 belong to no pair.
        Assert.Equal(american ? [0f, 0f, 0f, 0f, 0f, 0f] : [100f, 0f, 100f, 0f, 0f, 100f], pairs);
    }

    [Theory]
    [InlineData(2.5f, 0, false, "2%")]
    [InlineData(3.5f, 0, false, "4%")]
    [InlineData(0.4f, 1, false, "")]
    [InlineData(0f, 12, true, "12x")]
    [InlineData(5f, 0, true, "")]
    public void Wheel_labels(float percentage, long count, bool countMode, string text) =>
        Assert.Equal(text, WheelValueText(percentage, count, countMode));

    /// <summary>
    /// A full bar is 330 wide, so 60 % gives 198. Below a top of 50 % the shares are measured
    /// against twice the top: 5 and 3 against 10 give 165 and 99. The share is rounded but the top
    /// is not, so 5.4 gives 330 x 5 / 10.8 = 152.78.
    /// </summary>
    [Theory]
    [InlineData(new[] { 60f, 40f }, new[] { 198f, 132f })]       // a top of half or more is not stretched
    [InlineData(new[] { 5f, 3f, 0.4f }, new[] { 165f, 99f, 0f })] // stretched to about half; a share rounding to 0 has no bar
    [InlineData(new[] { 5.4f }, new[] { 152.77777f })]
    [InlineData(new[] { 0.3f, 0f }, new[] { 0f, 0f })]
    [InlineData(new[] { 120f, -3f }, new[] { 330f, 0f })]
    public void Wheel_bar_widths(float[] percentages, float[] widths)
    {
        var got = GetWheelNumbersBarWidth(percentages);
        for (int i = 0; i < widths.Length; i++) Assert.Equal(widths[i], got[i], 0.01f);
        // The call also clamps the array it was given, in place: 120 and -3 must lie within 0 to
        // 100 afterwards.
        Assert.All(percentages, p => Assert.InRange(p, 0f, 100f));
    }

    [Fact]
    public void Pair_bars_are_full_at_a_hundred() =>
        Assert.Equal([256f, 128f, 0f], GetLeftPanelBarWidth([100f, 50f, -4f]));

    public static TheoryData<long[], int[], int[], int[]> HotAndColdCases()
    {
        var data = new TheoryData<long[], int[], int[], int[]>();
        // Nothing has won: no hot numbers, cold 0 to 5.
        data.Add(new long[37], Filled(37, -1), [], [0, 1, 2, 3, 4, 5]);

        // 7 and 9 both won twice, 9 more recently; 4 won once. Every other number never won.
        var c = new long[37]; var o = Filled(37, -1);
        // With equal counts the lower age goes first, so 9 stands before 7. Only numbers with a
        // win can be hot, and the cold list passes over 4 because it is hot already.
        c[7] = 2; o[7] = 3; c[9] = 2; o[9] = 1; c[4] = 1; o[4] = 0;
        data.Add(c, o, [9, 7, 4], [0, 1, 2, 3, 5, 6]);

        // Every number won once: hot by the most recent wins, cold by the longest absence.
        var all = new long[38]; var age = new int[38];
        for (int n = 0; n < 38; n++) { all[n] = 1; age[n] = n; }
        data.Add(all, age, [0, 1, 2, 3, 4, 5], [37, 36, 35, 34, 33, 32]);

        // Never-won numbers come first among the cold, in order with 00 last.
        var us = new long[38]; var usAge = Filled(38, -1);
        for (int n = 1; n <= 36; n++) { us[n] = 1; usAge[n] = 36 - n; }
        // 5 leads the hot list by its three wins. After 0 and 37 the cold list goes on with 1 to
        // 4, whose ages 35 to 32 are the longest.
        us[5] = 3; usAge[5] = 0;
        data.Add(us, usAge, [5, 36, 35, 34, 33, 32], [0, 37, 1, 2, 3, 4]);
        return data;
    }

    [Theory]
    [MemberData(nameof(HotAndColdCases))]
    public void Hot_and_cold_numbers(long[] counts, int[] order, int[] hot, int[] cold)
    {
        var (gotHot, gotCold) = GetHotAndCold(counts, order);
        Assert.Equal(hot, gotHot);
        Assert.Equal(cold, gotCold);
        Assert.Empty(gotHot.Intersect(gotCold));
    }

    /// <summary>
    /// The expected classes are for 0, 1, 2 and 37 in that order. Zeros have class 2 in the first
    /// three panels, but in the hot and cold panel only the two lists count: hot is 7, cold is 8
    /// and a number in neither is 9.
    /// </summary>
    [Theory]
    [InlineData(StatsVariant.VariantRedVsBlack, new[] { 2, 0, 1, 2 })]
    [InlineData(StatsVariant.VariantEvenVsOdd, new[] { 2, 4, 3, 2 })]
    [InlineData(StatsVariant.Variant1To18Vs19To36, new[] { 2, 5, 5, 2 })]
    [InlineData(StatsVariant.VariantHotVsCold, new[] { 8, 7, 9, 9 })]
    public void Wheel_colour_class_per_panel(StatsVariant variant, int[] indexOf0_1_2_37)
    {
        int[] hot = [1], cold = [0];
        int[] numbers = [0, 1, 2, 37];
        for (int i = 0; i < numbers.Length; i++)
            Assert.Equal(indexOf0_1_2_37[i], WheelNumberBgIndex(numbers[i], variant, hot, cold));
        Assert.Equal(6, WheelNumberBgIndex(19, StatsVariant.Variant1To18Vs19To36, hot, cold));
    }

    [Fact]
    public void Black_tiles_are_outlined_by_their_rules()
    {
        var black = new Color(0.09f, 0.09f, 0.1f);
        var nearly = black with { R = black.R + 1e-6f };
        var other = black with { R = black.R + 1e-4f };
        Assert.True(LastTileOutlined(nearly, black));
        Assert.False(LastTileOutlined(other, black));
        Assert.False(HotTileOutlined(black, black, StatsVariant.VariantRedVsBlack));
        Assert.True(HotTileOutlined(black, black, StatsVariant.VariantHotVsCold));
        Assert.Equal("00", NumberLabel(37));
    }

    [Fact]
    public void A_session_view_shows_only_this_sessions_last_numbers()
    {
        var d = Record();
        for (int i = 0; i < 20; i++) d.statsLastNumbersEU[i] = i + 1;
        d.statsLastNumbersCount[0] = 20;
        d.statsLastNumbersCountSession[0] = 3;
        Assert.Equal([1, 2, 3], GetLastNumbers(d, StatsType.TypeSessionEU));
        Assert.Equal(20, GetLastNumbers(d, StatsType.TypeAllTimeEU).Length);
        // A session count above the stored count is cut to it, so 99 still gives 20 numbers.
        d.statsLastNumbersCountSession[0] = 99;
        Assert.Equal(20, GetLastNumbers(d, StatsType.TypeSessionEU).Length);
    }

    /// <summary>
    /// The step is a tenth of the distance with the fraction dropped, so -995 gives -99. For
    /// unequal values a tenth of 0 becomes +1, even when the count has to fall.
    /// </summary>
    [Theory]
    [InlineData(1000, 5, -99)]
    [InlineData(8, 3, 1)]
    [InlineData(0, 7, 1)]
    [InlineData(5, 5, 0)]
    public void Spin_count_steps(long shown, long target, long step)
    {
        Assert.Equal(step, SpinsStep(shown, target));
        long v = shown;
        for (int i = 0; i < ANIMATION_STEPS; i++)
        {
            // Toward stops at the target, so the +1 step from 8 lands on 3 at once. Ten steps of
            // -99 from 1000 reach only 10, so the loop checks for overshoot and not for arrival.
            v = Toward(v, SpinsStep(shown, target), target);
            if (target <= shown) Assert.True(v >= target);
            else Assert.True(v <= target);
        }
        if (shown == 8) Assert.Equal(3, Toward(shown, step, target));
    }

    /// <summary>
    /// Unlike SpinsStep, a tenth that comes to 0 keeps its direction here: 3 to 1 gives -1.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(3, 1, -1)]
    [InlineData(0, 4, 1)]
    [InlineData(0, 40, 4)]
    [InlineData(2, 2, 0)]
    [InlineData(0, 0, 0)]
    public void Count_steps_move_at_least_one(long shown, long target, long step) => Assert.Equal(step, CountStep(shown, target));

    [Theory]
    [InlineData(2.4f, 0.75f, 0.85f, 60f)]
    [InlineData(1.78f, 1f, 1f, 0f)]
    [InlineData(2.0f, 0.875f, 0.975f, 10f)]
    public void Wide_screens_take_their_row(float r, float scale, float label, float shift) =>
        Assert.Equal((scale, label, shift), StatisticsController.AspectFit(r));

    /// <summary>
    /// A new int array holds zeros, which as ages would mean the latest win, so numbers that never
    /// won have to be filled with -1.
    /// </summary>
    private static int[] Filled(int n, int v) { var a = new int[n]; Array.Fill(a, v); return a; }
}
