using Engine;

namespace Vornak.Casino;

/// <summary>The shared text colours of the on/off buttons and items, red, green and blue on a 0 to 255 scale.</summary>
public static class Colors
{
    public static readonly float[] DARK_FONT = { 240f, 224f, 215f };
    public static readonly float[] LIGHT_FONT = { 254f, 252f, 249f };
    public static readonly float[] DARK_FONT2 = { 107f, 83f, 66f };
    public static readonly float[] DARK_FONT3 = { 85f, 63f, 47f };
    public static readonly float[] DARK_FONT_ACTIVE_BTN = { 84f, 62f, 46f };

    /// <summary>The five colours by index 0 to 4, in the order above.</summary>
    public static readonly float[][] COLOR_DEFINITIONS = { DARK_FONT, LIGHT_FONT, DARK_FONT2, DARK_FONT3, DARK_FONT_ACTIVE_BTN };

    /// <summary>The colour of that index on the 0 to 1 scale, opaque.</summary>
    public static Color Get(int index)
    {
        var c = COLOR_DEFINITIONS[index];
        return new Color(c[0] / 255f, c[1] / 255f, c[2] / 255f, 1f);
    }
}
