using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The slide shared by the full screens: over a set time the eased value e = 3a² − 2a³ goes from 0 to 1; the top
/// bar comes from one bar height above its place, the content from one content width to the right and the bottom
/// bar from one bar height below. Sliding out is the mirror.
/// </summary>
public static class ScreenSlide
{
    /// <summary>The eased fraction of <paramref name="t"/> over <paramref name="duration"/> (1 for a zero duration).</summary>
    public static float Eased(float t, float duration)
    {
        float a = duration <= 0f ? 1f : Math.Clamp(t / duration, 0f, 1f);
        return 3f * a * a - 2f * a * a * a;
    }

    /// <summary>
    /// Places the present elements for an eased value: <paramref name="away"/> is 0 at rest and 1 off screen; the
    /// content rests at the height <paramref name="contentY"/>.
    /// </summary>
    public static void Place(RectTransform? topBar, RectTransform? content, RectTransform? bottomBar, float away, float contentY = 0f)
    {
        if (topBar != null) topBar.AnchoredPosition = new Vector2(0f, topBar.Rect.Height * away);
        if (content != null) content.AnchoredPosition = new Vector2(content.Rect.Width * away, contentY);
        if (bottomBar != null) bottomBar.AnchoredPosition = new Vector2(0f, -bottomBar.Rect.Height * away);
    }
}
