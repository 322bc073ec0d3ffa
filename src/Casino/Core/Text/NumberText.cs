using System.Globalization;

namespace Vornak.Casino;

/// <summary>
/// The text last made for a number that a screen writes again on every refresh (a balance, a count, a countdown's
/// seconds): asked again with the same number it hands back the same string, so refreshing an unchanged value makes
/// no garbage. One instance serves one kind of text.
/// </summary>
public struct NumberText
{
    private long value;
    private string? text;

    /// <summary><see cref="TextUtils.FormatMoney(long)"/> of the number.</summary>
    public string Money(long number)
    {
        if (text == null || number != value) (value, text) = (number, TextUtils.FormatMoney(number));
        return text;
    }

    /// <summary>The number in invariant digits.</summary>
    public string Count(long number)
    {
        if (text == null || number != value) (value, text) = (number, number.ToString(CultureInfo.InvariantCulture));
        return text;
    }

    /// <summary><see cref="Format.GetTime2"/> of <paramref name="left"/> ticks from <paramref name="now"/> (both at or above 0): one text per whole second.</summary>
    public string TimeLeft(long now, long left)
    {
        long second = left / TimeSpan.TicksPerSecond;
        if (text == null || second != value) (value, text) = (second, Format.GetTime2(now + left, now));
        return text;
    }
}
