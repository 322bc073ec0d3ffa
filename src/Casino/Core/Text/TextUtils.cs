using System.Globalization;

namespace Vornak.Casino;

/// <summary>Money texts of the newer screens: the "n0" number format with a plain space between digit groups, whatever the desktop's culture.</summary>
public static class TextUtils
{
    private static readonly NumberFormatInfo s_MoneyFormat = MoneyNumberFormat.Create();

    public static string FormatMoney(long number) => number.ToString("n0", s_MoneyFormat);
    public static string FormatMoney(int number) => number.ToString("n0", s_MoneyFormat);
    public static string FormatMoney(float number) => number.ToString("n0", s_MoneyFormat);

    /// <summary>
    /// Writes <see cref="FormatMoney(long)"/> of <paramref name="number"/> into <paramref name="label"/> as characters,
    /// with no new string: for an amount that changes on most frames. With <paramref name="plusSign"/> a positive one
    /// has "+" in front.
    /// </summary>
    public static void ShowMoney(Engine.UI.Text label, long number, bool plusSign = false)
    {
        Span<char> chars = stackalloc char[33];
        int sign = plusSign && number > 0 ? 1 : 0;
        if (sign == 1) chars[0] = '+';
        number.TryFormat(chars[sign..], out int written, "n0", s_MoneyFormat);
        label.SetChars(chars[..(sign + written)]);
    }

    /// <summary>Two amounts as <see cref="ShowMoney(Engine.UI.Text, long)"/> writes them, "/" between: a split seat's two bets.</summary>
    public static void ShowMoney(Engine.UI.Text label, long first, long second)
    {
        Span<char> chars = stackalloc char[64];
        first.TryFormat(chars, out int written, "n0", s_MoneyFormat);
        chars[written++] = '/';
        second.TryFormat(chars[written..], out int more, "n0", s_MoneyFormat);
        label.SetChars(chars[..(written + more)]);
    }
}

/// <summary>The invariant number format with a single space as the group separator.</summary>
internal static class MoneyNumberFormat
{
    public static NumberFormatInfo Create()
    {
        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        format.NumberGroupSeparator = " ";
        return NumberFormatInfo.ReadOnly(format);
    }
}
