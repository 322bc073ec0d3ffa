/*
 * Holds the fixed colours shared by the casino's art, along with helpers that turn a packed number
 * into a colour and shift a colour lighter or darker.
 */
using Engine;

namespace Vornak.Casino.Art;

/// <summary>The house colours: deep green felt, gold trim, red and black, ivory.</summary>
public static class Palette
{
    public static readonly Color FeltDeep = Hex(0x06261A);
    public static readonly Color FeltDark = Hex(0x0B3D26);
    public static readonly Color Felt = Hex(0x136336);
    public static readonly Color FeltLight = Hex(0x1F8247);

    public static readonly Color Gold = Hex(0xD4AF37);
    public static readonly Color GoldLight = Hex(0xF7DE8A);
    public static readonly Color GoldDark = Hex(0x8C6A1C);

    public static readonly Color Red = Hex(0xB81D2A);
    public static readonly Color RedDark = Hex(0x6E0F17);
    public static readonly Color Black = Hex(0x17181A);
    public static readonly Color Ivory = Hex(0xF5EDD6);

    public static readonly Color PanelTop = Hex(0x183A2A);
    public static readonly Color PanelBottom = Hex(0x0A1C14);

    public static readonly Color Shadow = new(0f, 0f, 0f, 0.55f);

    /// <summary>
    /// Each channel is eight bits, red highest, scaled to the range 0 to 1: 0xD4AF37 gives 212, 175
    /// and 55, or about 0.83, 0.69 and 0.22. Bits above the lowest 24 are masked off, so
    /// transparency can only come from the alpha argument.
    /// </summary>
    public static Color Hex(int rgb, float alpha = 1f)
        => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>The colour moved towards white (k &gt; 0) or black (k &lt; 0).</summary>
    public static Color Shade(Color c, float k)
        => k >= 0f ? Color.Lerp(c, Color.White, k).WithAlpha(c.A) : Color.Lerp(c, Color.Black, -k).WithAlpha(c.A);
}
