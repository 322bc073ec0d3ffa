/*
 * Checks the texts the game shows for money, playing time and rewards, plus a slice of two casino
 * tables, by comparing them with literal strings and numbers. The money cases run under cultures
 * with other group separators, because the expected text must not depend on the machine. Where a
 * formatter has both a string form and one that writes into a label, the two are held to the same
 * expected text. Each case is independent apart from the language, which the span test sets before
 * it compares words.
 */
using Engine;
using Vornak.Casino;

namespace Casino.Tests.Core;

public sealed class TextFormatTests
{
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1 000")]
    [InlineData(100000L, "100 000")]
    [InlineData(250000L, "250 000")]
    [InlineData(-5L, "-5")]
    [InlineData(-1000L, "-1 000")]
    [InlineData(-1234567L, "-1 234 567")]
    [InlineData(long.MaxValue, "9 223 372 036 854 775 807")]
    [InlineData(long.MinValue, "-9 223 372 036 854 775 808")]
    public void Money_texts_group_by_three_with_a_plain_space_in_any_culture(long value, string text)
    {
        using var _ = new CultureScope("fr-FR");   // its own group separator is a narrow no-break space
        Assert.Equal(text, Format.GetMoney(value));
        Assert.Equal(text, TextUtils.FormatMoney(value));
        // The int overload is tried only where the value fits, since the unchecked cast would
        // wrap: long.MaxValue would turn into -1.
        if (value is >= int.MinValue and <= int.MaxValue) Assert.Equal(text, TextUtils.FormatMoney((int)value));
        // The label starts with a text longer than any expected one, so characters left over from
        // the old value would fail the comparison.
        var label = new Engine.UI.Text { Value = "12 345 678 901 234 567 890 123 456" };
        Format.ShowMoney(label, value);
        Assert.Equal(text, label.Value);
        TextUtils.ShowMoney(label, value);
        Assert.Equal(text, label.Value);
        // The plus sign of a counting gain: before a positive amount only.
        TextUtils.ShowMoney(label, value, plusSign: true);
        Assert.Equal(value > 0 ? "+" + text : text, label.Value);
    }

    [Theory]
    [InlineData(1234.0f, "1 234")]
    [InlineData(-16777216f, "-16 777 216")]
    [InlineData(999.4f, "999")]
    public void Float_money_is_rounded_to_a_whole_number(float value, string text)
    {
        using var _ = new CultureScope("de-DE");
        Assert.Equal(text, TextUtils.FormatMoney(value));
    }

    /// <summary>
    /// Fractions of a second are dropped, not rounded (59.9 gives 0:59), and negative times show as
    /// 0:00. Minutes never fold into hours: 7265 = 121 * 60 + 5, so 121:05.
    /// </summary>
    [Theory]
    [InlineData(5f, "0:05")]
    [InlineData(75.5f, "1:15")]
    [InlineData(3600f, "60:00")]
    [InlineData(-3f, "0:00")]
    [InlineData(59.9f, "0:59")]
    [InlineData(60f, "1:00")]
    [InlineData(-90f, "0:00")]
    [InlineData(7265f, "121:05")]
    public void Seconds_as_minutes_and_seconds(float seconds, string text)
    {
        Assert.Equal(text, Format.GetTime(seconds));
        var label = new Engine.UI.Text { Value = "a longer text before" };
        Format.ShowTime(label, seconds);
        Assert.Equal(text, label.Value);
    }

    private static long Span(int days, int hours, int minutes, int seconds) => new TimeSpan(days, hours, minutes, seconds).Ticks;

    /// <summary>
    /// The first expected text folds days into hours (1 day 2 h is 24 + 2 = 26:00:00), the second
    /// puts the days in front. Hours are left out only when there are neither hours nor days.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 5, 7, "1:05:07", "1:05:07")]
    [InlineData(0, 0, 5, 7, "5:07", "5:07")]
    [InlineData(1, 2, 0, 0, "26:00:00", "1 day 2:00:00")]
    [InlineData(2, 3, 4, 5, "51:04:05", "2 days 3:04:05")]
    [InlineData(1, 0, 9, 0, "24:09:00", "1 day 0:09:00")]
    [InlineData(0, 3, 0, 9, "3:00:09", "3:00:09")]
    [InlineData(0, 0, 0, 0, "0:00", "0:00")]
    public void Spans_between_two_dates(int d, int h, int m, int s, string folded, string withDays)
    {
        Localization.SetLanguage(0);
        long start = new DateTime(2024, 5, 1).Ticks;
        Assert.Equal(folded, Format.GetTime(start + Span(d, h, m, s), start));
        Assert.Equal(withDays, Format.GetTime2(start + Span(d, h, m, s), start));
    }

    [Fact]
    public void Negative_dates_count_as_zero_and_a_negative_span_shows_nothing_below_zero()
    {
        Assert.Equal("0:00", Format.GetTime(-50, -7));
        Assert.Equal("0:00", Format.GetTime(0, Span(0, 0, 5, 0)));
        Assert.Equal("5:00", Format.GetTime(Span(0, 0, 5, 0), -99));
    }

    /// <summary>
    /// Amounts below 10 000 are written out; from there they are cut, not rounded, to whole
    /// thousands or millions, so 999 999 gives 999K and 1 500 000 gives 1M.
    /// </summary>
    [Theory]
    [InlineData(5000L, "+5 000")]
    [InlineData(9999L, "+9 999")]
    [InlineData(10000L, "+10K")]
    [InlineData(500000L, "+500K")]
    [InlineData(999999L, "+999K")]
    [InlineData(1000000L, "+1M")]
    [InlineData(1500000L, "+1M")]
    public void Reward_texts_of_the_lobby_cards(long value, string text) => Assert.Equal(text, GamesDefs.GetRewardString(value));

    [Fact]
    public void Casino_tables_of_london()
    {
        // Both tables are flat with three entries per casino, so a casino's row starts at its id
        // times three.
        int london = GamesDefs.ID_CASINO_LONDON;
        Assert.Equal([700000L, 300000, 7000], GamesDefs.ROULETTE_REWARDS[(london * 3)..(london * 3 + 3)]);
        Assert.Equal([27, 12, 7], GamesDefs.POKER_TROPHIES[(london * 3)..(london * 3 + 3)]);
    }
}
