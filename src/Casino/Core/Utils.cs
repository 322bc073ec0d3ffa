using Engine;

namespace Vornak.Casino;

public static class Utils
{
    /// <summary>A random seat colour: any hue, saturation 0.4 to 0.6, full value and alpha.</summary>
    public static Color GenerateColor() => Rand.ColorHSV(0f, 1f, 0.4f, 0.6f, 1f, 1f, 1f, 1f);
}
