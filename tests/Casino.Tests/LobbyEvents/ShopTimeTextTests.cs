/*
 * Checks how the shop turns a number of seconds into text: the whole countdown with or without
 * spaces, the form with a word for days, and one field alone. The functions are static, so no
 * scene is needed.
 */
using Engine;
using Vornak.Casino;

namespace Casino.Tests.LobbyEvents;

public class ShopTimeTextTests
{
    /// <summary>
    /// Fractions are cut off, not rounded, so 59.9 reads 59, and a negative time reads as zero.
    /// From 86400 on a day field leads: 119103 is one day plus 32703 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00:00", "0 : 00 : 00")]
    [InlineData(59.9, "0:00:59", "0 : 00 : 59")]
    [InlineData(3725, "1:02:05", "1 : 02 : 05")]
    [InlineData(32703, "9:05:03", "9 : 05 : 03")]
    [InlineData(86399, "23:59:59", "23 : 59 : 59")]
    [InlineData(86400, "1:00:00:00", "1 : 00 : 00 : 00")]
    [InlineData(119103, "1:09:05:03", "1 : 09 : 05 : 03")]
    [InlineData(190000, "2:04:46:40", "2 : 04 : 46 : 40")]
    [InlineData(-5, "0:00:00", "0 : 00 : 00")]
    public void Countdowns_read_hours_minutes_seconds_with_days_in_front_from_one_day_on(double seconds, string plain, string spaced)
    {
        Assert.Equal(plain, Shop.GetTimeString(seconds, false, false));
        Assert.Equal(spaced, Shop.GetTimeString(seconds, true, false));
    }

    [Theory]
    [InlineData(3725, false, "1:02:05")]
    [InlineData(86400, false, "1 {day} 00:00:00")]
    [InlineData(190000, true, "2 {days} 04 : 46 : 40")]
    public void The_day_word_stands_between_single_spaces_and_takes_no_colon(double seconds, bool spaces, string expected)
    {
        // The expected word comes from the same localization table, so the test holds in whichever
        // language is active.
        string day = Localization.Get("day") ?? "", days = Localization.Get("days") ?? "";
        Assert.Equal(expected.Replace("{days}", days).Replace("{day}", day), Shop.GetTimeString(seconds, spaces, true));
    }

    /// <summary>
    /// Types 0 to 3 are days, hours, minutes and seconds; other numbers read as zero, padded if
    /// asked.
    /// </summary>
    [Theory]
    [InlineData(3 * 86400 + 5, 0, false, "3")]
    [InlineData(7 * 60 + 3, 2, true, "07")]
    [InlineData(190000, 1, true, "04")]
    [InlineData(190000, 3, false, "40")]
    [InlineData(190000, 4, false, "0")]
    [InlineData(190000, -1, true, "00")]
    public void A_field_of_a_countdown_reads_alone(double seconds, int type, bool twoDigits, string expected) =>
        Assert.Equal(expected, Shop.GetPartFromTimeString(seconds, type, twoDigits));
}
