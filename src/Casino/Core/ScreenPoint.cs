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
        if (!TryGet(t, out int x, out int y)) return "?";
        return string.Create(CultureInfo.InvariantCulture, $"{x},{y}");
    }

    /// <summary>Appends what <see cref="Of"/> gives, without making a string.</summary>
    public static System.Text.StringBuilder AppendTo(System.Text.StringBuilder line, Transform? t)
        => TryGet(t, out int x, out int y) ? line.Append(x).Append(',').Append(y) : line.Append('?');

    private static bool TryGet(Transform? t, out int x, out int y)
    {
        (x, y) = (0, 0);
        if (t is not RectTransform rt) return false;
        var p = Vector2.Transform(rt.Rect.Center, UiSystem.Current.LocalToDraw(rt));
        (x, y) = ((int)MathF.Round(p.X), (int)MathF.Round(p.Y));
        return true;
    }
}
