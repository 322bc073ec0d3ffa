using System.Globalization;
using System.Text;

namespace Vornak.Casino.Roulette.Rules;

/// <summary>Money and duration texts of the roulette screens.</summary>
public static class FormatRoulette
{
    /// <summary>Digits of |number| grouped by three with a space, "-" in front when negative.</summary>
    public static string GetFormattedMoney(long number) => GetFormattedMoney(number, false);

    public static string GetFormattedMoney(long number, bool dollar)
    {
        // The magnitude as an unsigned value, so the smallest long does not overflow.
        ulong magnitude = number < 0 ? (ulong)(-(number + 1)) + 1UL : (ulong)number;
        string digits = magnitude.ToString(CultureInfo.InvariantCulture);
        var sb = new StringBuilder(digits.Length + digits.Length / 3 + 3);
        if (number < 0) sb.Append('-');
        for (int i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0) sb.Append(' ');
            sb.Append(digits[i]);
        }
        if (dollar) sb.Append(" $");
        return sb.ToString();
    }

    /// <summary>"m:ss" of a number of seconds; minutes are not split into hours; negative parts become 0.</summary>
    public static string GetFormattedTime(float timeInSec)
    {
        int minutes = (int)(timeInSec / 60f);
        int seconds = (int)(timeInSec % 60f);
        return MinutesSeconds(Math.Max(0, minutes), Math.Max(0, seconds));
    }

    /// <summary>"m:ss" of the time from now until the moment <paramref name="time"/> (ticks); hours and days are not shown.</summary>
    public static string GetFormattedTime(long time)
    {
        var span = new TimeSpan(time - Engine.Time.NowTicks);
        return MinutesSeconds(Math.Max(0, span.Minutes), Math.Max(0, span.Seconds));
    }

    /// <summary>"h:mm:ss" (hours including whole days) or "m:ss" of time1 − time2.</summary>
    public static string GetFormattedTime(long time1, long time2)
    {
        var span = Span(time1, time2);
        int hours = span.Hours;
        if (span.Days > 0) hours += 24 * span.Days;
        return HoursMinutesSeconds(hours, span.Minutes, span.Seconds);
    }

    /// <summary>
    /// time1 − time2 with its days spelled out: "2 days 3:04:05" (the day word from the localisation,
    /// hours always written after days), else "h:mm:ss" or "m:ss".
    /// </summary>
    public static string GetFormattedTime2(long time1, long time2)
    {
        var span = Span(time1, time2);
        int minutes = Math.Max(0, span.Minutes), seconds = Math.Max(0, span.Seconds);
        string ms = MinutesSeconds(minutes, seconds);
        string lead = minutes < 10 ? "0" : "";
        if (span.Days > 0)
            return span.Days.ToString(CultureInfo.InvariantCulture) + " " + Engine.Localization.Get(span.Days > 1 ? "days" : "day") + " "
                + span.Hours.ToString(CultureInfo.InvariantCulture) + ":" + lead + ms;
        return span.Hours > 0 ? span.Hours.ToString(CultureInfo.InvariantCulture) + ":" + lead + ms : ms;
    }

    private static TimeSpan Span(long time1, long time2) => new(Math.Max(0, time1) - Math.Max(0, time2));

    private static string HoursMinutesSeconds(int hours, int minutes, int seconds)
    {
        minutes = Math.Max(0, minutes);
        seconds = Math.Max(0, seconds);
        string ms = MinutesSeconds(minutes, seconds);
        return hours > 0 ? hours.ToString(CultureInfo.InvariantCulture) + ":" + (minutes < 10 ? "0" : "") + ms : ms;
    }

    private static string MinutesSeconds(int minutes, int seconds)
        => minutes.ToString(CultureInfo.InvariantCulture) + ":" + (seconds < 10 ? "0" : "") + seconds.ToString(CultureInfo.InvariantCulture);
}
