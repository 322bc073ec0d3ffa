using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>Where an element's centre is drawn, in window pixels from the top left, for the log lines that say where to tap.</summary>
public static class ScreenPoint
{
    public static string Of(Transform? t)
    {
        if (t is not RectTransform rt) return "?";
        var p = Vector2.Transform(rt.Rect.Center, UiSystem.Current.LocalToDraw(rt));
        return string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(p.X)},{(int)MathF.Round(p.Y)}");
    }
}
