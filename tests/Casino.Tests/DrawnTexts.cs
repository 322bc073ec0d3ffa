using Engine;

namespace Casino.Tests;

/// <summary>What a drawn frame leaves of its texts on screen.</summary>
internal static class DrawnTexts
{
    /// <summary>The texts of the last drawn frame with the part of each that its clips leave on screen (empty when clipped away).</summary>
    public static List<(string Text, RectF Visible)> Visible(HeadlessPlatform platform)
    {
        var shown = new List<(string, RectF)>();
        var clips = new Stack<RectF>();
        clips.Push(new RectF(0, 0, platform.ScreenWidth, platform.ScreenHeight));
        foreach (ref readonly var c in platform.LastDrawList!.Commands)
        {
            if (c.Kind == DrawKind.ClipPush) clips.Push(RectF.Intersect(clips.Peek(), c.ClipRect));
            else if (c.Kind == DrawKind.ClipPop) clips.Pop();
            else if (c.Kind == DrawKind.Text)
            {
                var a = System.Numerics.Vector2.Transform(c.Rect.Min, c.Transform);
                var b = System.Numerics.Vector2.Transform(c.Rect.Max, c.Transform);
                var bounds = RectF.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
                var clip = clips.Peek();
                shown.Add((c.TextSpan.ToString(), clip.Overlaps(bounds) ? RectF.Intersect(clip, bounds) : default));
            }
        }
        return shown;
    }
}
