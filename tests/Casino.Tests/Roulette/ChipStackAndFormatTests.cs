/*
 * Checks how an amount is split into chips for drawing, and how money and time are turned into
 * text. GetChipStack and HasChipStack answer related questions by separate routes, so one test
 * holds them together over thousands of amounts. The formatters are pinned by exact strings,
 * including negative and extreme input. Only the spelled-out days depend on the current language,
 * which is global and is reset after each case.
 */
using Vornak.Casino;
using Vornak.Casino.Roulette.Rules;
using V = Vornak.Casino.Roulette.Rules.RouletteChipData.ChipValue;

namespace Casino.Tests.Roulette;

public class ChipStackAndFormatTests
{
    /// <summary>
    /// The split is not plain largest-first. 30 is three 10s, because 25 would leave 5, which no
    /// chip covers, and 75 is three 25s and not 50 + 25. Amounts no chips can form, such as 15 or
    /// 9, give an empty stack. The count per chip is not capped: a trillion is 10000 chips of 100M.
    /// </summary>
    public static TheoryData<long, (V, long)[]> Stacks => new()
    {
        { 10, new[] { (V._10, 1L) } },
        { 30, new[] { (V._10, 3L) } },
        { 35, new[] { (V._25, 1L), (V._10, 1L) } },
        { 55, new[] { (V._25, 1L), (V._10, 3L) } },
        { 60, new[] { (V._50, 1L), (V._10, 1L) } },
        { 75, new[] { (V._25, 3L) } },
        { 95, new[] { (V._25, 3L), (V._10, 2L) } },
        { 1250, new[] { (V._1K, 1L), (V._100, 2L), (V._50, 1L) } },
        { 1_000_000_000_000, new[] { (V._100M, 10000L) } },
        { 15, Array.Empty<(V, long)>() },
        { 9, Array.Empty<(V, long)>() },
        { 0, Array.Empty<(V, long)>() },
    };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void Chip_stack_breakdown_largest_first(long amount, (V, long)[] expected)
    {
        var stack = RouletteChip.GetChipStack(amount);
        Assert.Equal(expected, stack.Select(p => (p.Key, p.Value)).ToArray());
    }

    /// <summary>
    /// HasChipStack has to change whenever the split does. The amounts cover 0 to 2999 and add
    /// large, off-step, maximal and negative values; a failure message names the amount.
    /// </summary>
    [Fact]
    public void The_check_without_a_stack_agrees_with_the_stack_for_every_amount()
    {
        var amounts = Enumerable.Range(0, 3000).Select(a => (long)a).Concat([12343, 999_995, 1_000_000_000_005, long.MaxValue, -10]);
        foreach (long amount in amounts)
            Assert.True(RouletteChip.GetChipStack(amount).Count > 0 == RouletteChip.HasChipStack(amount), amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A large amount off the steps is still drawn in part. Here 13 of 12343 stays undrawn, which
    /// is more than the last digit alone.
    /// </summary>
    [Fact]
    public void Chip_stack_of_an_amount_off_the_five_steps_leaves_its_last_digits_undrawn()
        => Assert.Equal(12330, RouletteChip.GetChipStack(12343).Sum(p => (long)p.Key * p.Value));

    /// <summary>
    /// The sign stays outside the groups of three digits. long.MinValue has no positive counterpart
    /// in a long, so simply negating it would break that row.
    /// </summary>
    [Theory]
    [InlineData(0, false, "0")]
    [InlineData(999, false, "999")]
    [InlineData(1000, false, "1 000")]
    [InlineData(250000, false, "250 000")]
    [InlineData(1234567, false, "1 234 567")]
    [InlineData(1000000, false, "1 000 000")]
    [InlineData(-2500, false, "-2 500")]
    [InlineData(-1000, false, "-1 000")]
    [InlineData(1000, true, "1 000 $")]
    [InlineData(long.MaxValue, false, "9 223 372 036 854 775 807")]
    [InlineData(long.MinValue, false, "-9 223 372 036 854 775 808")]
    public void Money_texts(long amount, bool dollar, string text)
        => Assert.Equal(text, FormatRoulette.GetFormattedMoney(amount, dollar));

    /// <summary>
    /// Minutes do not roll over into hours: 3725 = 62 × 60 + 5. Fractions are cut off, not rounded,
    /// and negative time shows as 0:00.
    /// </summary>
    [Theory]
    [InlineData(3725f, "62:05")]
    [InlineData(75.9f, "1:15")]
    [InlineData(5f, "0:05")]
    [InlineData(600f, "10:00")]
    [InlineData(-3f, "0:00")]
    public void Seconds_as_minutes_and_seconds(float seconds, string text)
        => Assert.Equal(text, FormatRoulette.GetFormattedTime(seconds));

    /// <summary>
    /// Days are folded into hours, so 1 day and 2 hours is 26. The hour part appears only when it
    /// is above zero, and an end before the start gives 0:00.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 4, "26:03:04")]
    [InlineData(0, 0, 45, 6, "45:06")]
    [InlineData(0, 0, 0, 5, "0:05")]
    [InlineData(1, 0, 0, 0, "24:00:00")]
    [InlineData(0, 0, -1, 0, "0:00")]
    public void Spans_as_hours_minutes_seconds(int days, int hours, int minutes, int seconds, string text)
    {
        long start = new DateTime(2024, 1, 1).Ticks;
        long end = start + new TimeSpan(days, hours, minutes, seconds).Ticks;
        // The end goes first and the start second; swapped, these spans would turn negative and
        // read 0:00.
        Assert.Equal(text, FormatRoulette.GetFormattedTime(end, start));
    }

    /// <summary>
    /// Once a day is shown, the hours stay even at zero, as in 1 day 0:07:08. Without days a zero
    /// hour part is dropped, giving 0:59.
    /// </summary>
    [Theory]
    [InlineData("en", 1, 0, 7, 8, "1 day 0:07:08")]
    [InlineData("en", 2, 3, 4, 5, "2 days 3:04:05")]
    [InlineData("de", 3, 10, 15, 0, "3 Tage 10:15:00")]
    [InlineData("en", 0, 3, 2, 0, "3:02:00")]
    [InlineData("en", 0, 0, 0, 59, "0:59")]
    [InlineData("en", 1, 0, 0, 0, "1 day 0:00:00")]
    [InlineData("en", 0, 0, -3, 0, "0:00")]
    public void Spans_with_their_days_spelled_out(string language, int days, int hours, int minutes, int seconds, string text)
    {
        Engine.Localization.SetLanguage(language);
        try
        {
            long start = new DateTime(2024, 1, 1).Ticks;
            long end = start + new TimeSpan(days, hours, minutes, seconds).Ticks;
            Assert.Equal(text, FormatRoulette.GetFormattedTime2(end, start));
        }
        finally { Engine.Localization.SetLanguage("en"); }
    }

    /// <summary>
    /// The count shown in the statistics has to stay within the total count, here 16 of 20.
    /// </summary>
    [Fact]
    public void History_sizes()
    {
        Assert.Equal(20, LastNumbers.TOTAL_NUMBERS_COUNT);
        Assert.Equal(16, LastNumbers.MAX_SHOWED_NUMBERS_IN_STATS_COUNT);
    }
}
