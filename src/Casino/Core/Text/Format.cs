using System.Globalization;
using System.Text;

namespace Vornak.Casino;

/// <summary>Money and time texts of the lobby, the side games and the tables.</summary>
public static class Format
{
    /// <summary>Digits grouped by three with a space, "-" in front of a negative value: -1234567 gives "-1 234 567".</summary>
    public static string GetMoney(long value)
    {
        Span<char> buffer = stackalloc char[32];
        int pos = MoneyChars(value, buffer);
        return Kept(s_money, (ulong)value, buffer[pos..]);
    }

    /// <summary>
    /// Shows <see cref="GetMoney"/>'s text of <paramref name="value"/> on <paramref name="label"/> as characters, with
    /// no string made: for a figure that counts through amounts shown once each.
    /// </summary>
    public static void ShowMoney(Engine.UI.Text label, long value) => ShowMoney(label, value, default);

    /// <summary><see cref="ShowMoney(Engine.UI.Text, long)"/> with <paramref name="prefix"/> (a few characters) in front.</summary>
    public static void ShowMoney(Engine.UI.Text label, long value, ReadOnlySpan<char> prefix)
    {
        Span<char> buffer = stackalloc char[32 + 8];
        int pos = MoneyChars(value, buffer) - prefix.Length;
        prefix.CopyTo(buffer[pos..]);
        label.SetChars(buffer[pos..]);
    }

    /// <summary><see cref="GetMoney"/>'s text of <paramref name="value"/> written at the start of <paramref name="into"/>; the count written.</summary>
    public static int WriteMoney(long value, Span<char> into)
    {
        Span<char> buffer = stackalloc char[32];
        int pos = MoneyChars(value, buffer);
        buffer[pos..].CopyTo(into);
        return buffer.Length - pos;
    }

    /// <summary>The money text written at the end of <paramref name="buffer"/> (32 characters); where it starts.</summary>
    private static int MoneyChars(long value, Span<char> buffer)
    {
        // The magnitude as unsigned, so that long.MinValue has one too.
        ulong magnitude = value < 0 ? (ulong)(-(value + 1)) + 1UL : (ulong)value;
        int pos = buffer.Length;
        int copied = 0;
        do
        {
            if (copied > 0 && copied % 3 == 0) buffer[--pos] = ' ';
            buffer[--pos] = (char)('0' + (int)(magnitude % 10));
            magnitude /= 10;
            copied++;
        }
        while (magnitude != 0);
        if (value < 0) buffer[--pos] = '-';
        return pos;
    }

    // The money texts made last, one a slot by the amount's hash: a table writes the same bets, pots and stakes hand
    // after hand, and each is made once. A slot holds a whole string, so a race between threads only costs a miss.
    private static readonly string?[] s_money = new string?[512];

    private static string Kept(string?[] kept, ulong key, ReadOnlySpan<char> text)
    {
        int slot = (int)((key * 0x9E3779B97F4A7C15UL) >> 55) & (kept.Length - 1);
        if (kept[slot] is { } old && old.AsSpan().SequenceEqual(text)) return old;
        return kept[slot] = new string(text);
    }

    /// <summary>Minutes and seconds "m:ss"; negative parts show as 0.</summary>
    public static string GetTime(float timeInSec)
    {
        int minutes = (int)(timeInSec / 60f);
        int seconds = (int)(timeInSec % 60f);
        if (minutes < 0) minutes = 0;
        if (seconds < 0) seconds = 0;
        if (minutes >= ShownMinutes) return MinutesSeconds(new StringBuilder(8), minutes, seconds);
        // Countdowns show a new second every second: each text is made once and kept.
        int index = minutes * 60 + seconds;
        return s_minutesSeconds[index] ??= MinutesSeconds(new StringBuilder(8), minutes, seconds);
    }

    /// <summary>Shows <see cref="GetTime(float)"/>'s text on <paramref name="label"/> as characters, with no string made: for a countdown.</summary>
    public static void ShowTime(Engine.UI.Text label, float timeInSec)
    {
        int minutes = Math.Max(0, (int)(timeInSec / 60f));
        int seconds = Math.Max(0, (int)(timeInSec % 60f));
        Span<char> chars = stackalloc char[16];
        minutes.TryFormat(chars, out int at, default, CultureInfo.InvariantCulture);
        chars[at++] = ':';
        chars[at++] = (char)('0' + seconds / 10);
        chars[at++] = (char)('0' + seconds % 10);
        label.SetChars(chars[..at]);
    }

    private const int ShownMinutes = 60;
    private static readonly string?[] s_minutesSeconds = new string?[ShownMinutes * 60];

    /// <summary>The time from <paramref name="time2"/> to <paramref name="time1"/> (tick counts) as "m:ss" or "h:mm:ss"; days fold into hours.</summary>
    public static string GetTime(long time1, long time2)
    {
        var span = Span(time1, time2);
        int hours = span.Hours;
        if (span.Days > 0) hours += span.Days * 24;
        var text = new StringBuilder(12);
        if (hours > 0) HoursPrefix(text, hours, span.Minutes);
        return MinutesSeconds(text, span.Minutes, span.Seconds);
    }

    /// <summary>As <see cref="GetTime(long, long)"/>, with whole days shown as a number and the localised word: "2 days 3:04:05".</summary>
    public static string GetTime2(long time1, long time2)
    {
        var span = Span(time1, time2);
        var text = new StringBuilder(24);
        if (span.Days > 0)
        {
            text.Append(span.Days.ToString(CultureInfo.InvariantCulture)).Append(' ')
                .Append(Engine.Localization.Get(span.Days > 1 ? "days" : "day")).Append(' ');
            HoursPrefix(text, span.Hours, span.Minutes);
        }
        else if (span.Hours > 0)
        {
            HoursPrefix(text, span.Hours, span.Minutes);
        }
        return MinutesSeconds(text, span.Minutes, span.Seconds);
    }

    private static TimeSpan Span(long time1, long time2)
        => new(Math.Max(0, time1) - Math.Max(0, time2));

    private static void HoursPrefix(StringBuilder text, int hours, int minutes)
    {
        text.Append(hours.ToString(CultureInfo.InvariantCulture)).Append(':');
        if (minutes < 10) text.Append('0');
    }

    private static string MinutesSeconds(StringBuilder text, int minutes, int seconds)
    {
        if (minutes < 0) minutes = 0;
        if (seconds < 0) seconds = 0;
        text.Append(minutes.ToString(CultureInfo.InvariantCulture)).Append(':');
        if (seconds < 10) text.Append('0');
        return text.Append(seconds.ToString(CultureInfo.InvariantCulture)).ToString();
    }
}
