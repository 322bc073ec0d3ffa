/*
 * Builds small square icon recipes from a few geometric shapes and registers them by name in the
 * art library. Most go through one helper that lays down the drop shadows and then the white
 * fills, while the gear builds its own recipe because it also needs a hole. Coordinates are pixels
 * on a 64 by 64 canvas with y growing downwards, so an upward arrow has its tip at the smaller y.
 * The bar and icon helpers are internal because other art, such as the lobby's, composes its icons
 * with them.
 */
using System.Numerics;
using Engine;
using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>
/// White icons on clear ground (tinted where drawn), 64 pixels: "icon-close", "icon-settings", "icon-sound",
/// "icon-sound-off", "icon-arrow-left", "icon-arrow-right", "icon-arrow-up", "icon-arrow-down", "icon-info", "icon-home", "icon-plus".
/// </summary>
public static class IconArt
{
    private const int Size = 64;
    private static readonly Color Ink = Color.White;
    private static readonly Color Drop = new(0f, 0f, 0f, 0.45f);
    private static readonly Vector2 DropOffset = new(0f, 2f);

    public static void AddTo(ArtLibrary lib)
    {
        lib.Add("icon-close", Icon(Bar(-45f), Bar(45f)));
        lib.Add("icon-plus", Icon(Bar(0f), Bar(90f)));
        lib.Add("icon-arrow-left", Icon(Shape.Polygon(new(40, 12), new(44, 16), new(28, 32), new(44, 48), new(40, 52), new(19, 32))));
        lib.Add("icon-arrow-right", Icon(Shape.Polygon(new(24, 12), new(45, 32), new(24, 52), new(20, 48), new(36, 32), new(20, 16))));
        lib.Add("icon-arrow-up", Icon(Shape.Polygon(new(12, 40), new(32, 19), new(52, 40), new(48, 44), new(32, 28), new(16, 44))));
        lib.Add("icon-arrow-down", Icon(Shape.Polygon(new(12, 24), new(16, 20), new(32, 36), new(48, 20), new(52, 24), new(32, 45))));
        lib.Add("icon-home", Icon(
            Shape.Polygon(new(32, 9), new(57, 31), new(51, 31), new(51, 55), new(38, 55), new(38, 40), new(26, 40), new(26, 55), new(13, 55), new(13, 31), new(7, 31))));
        lib.Add("icon-info", Icon(Shape.Ring(new(32, 32), 27f, 22f), Shape.Circle(new(32, 20), 4f), Shape.RoundRect(new RectF(28.5f, 27f, 7f, 20f), 2f)));
        lib.Add("icon-settings", Settings());
        var speaker = Shape.Polygon(new(8, 24), new(18, 24), new(32, 12), new(32, 52), new(18, 40), new(8, 40));
        lib.Add("icon-sound", Icon(speaker, Shape.Arc(new(32, 32), 16f, 12f, -50f, 100f), Shape.Arc(new(32, 32), 26f, 22f, -50f, 100f)));
        lib.Add("icon-sound-off", Icon(speaker, Bar(-45f, new Vector2(46f, 32f), 22f), Bar(45f, new Vector2(46f, 32f), 22f)));
    }

    /// <summary>A rounded bar through a point at an angle (degrees).</summary>
    internal static Shape Bar(float degrees, Vector2? centre = null, float length = 44f)
    {
        // With no centre given the bar crosses the middle of the canvas. At 45 degrees and length
        // 44 it reaches about 15.6 pixels each way, from 16.4 to 47.6 on both axes.
        var c = centre ?? new Vector2(32f, 32f);
        float a = degrees * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (length / 2f);
        // This is the bar's direction turned by 90 degrees and scaled to half the thickness, so a
        // bar is 7 pixels wide at any angle.
        var across = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * 3.5f;
        return Shape.Polygon(c - along - across, c + along - across, c + along + across, c - along + across);
    }

    internal static PaintRecipe Icon(params Shape[] shapes)
    {
        var r = new PaintRecipe(Size, Size);
        // The shadows go down in a separate first pass; in a single loop the shadow of a later
        // shape would darken the white of an earlier one.
        foreach (var s in shapes) r.Shadow(s, DropOffset, 2f, Drop);
        foreach (var s in shapes) r.Fill(s, Ink);
        return r;
    }

    private static PaintRecipe Settings()
    {
        var c = new Vector2(32f, 32f);
        var pts = new Vector2[32];
        for (int i = 0; i < 32; i++)
        {
            // Eight teeth: two points out, two points in.
            float a = (i / 32f) * MathF.PI * 2f;
            // Points lie 11.25 degrees apart, and each group of four goes in, out, out, in: i = 0
            // and 3 use radius 19, i = 1 and 2 use 26. The 32 points therefore give eight teeth,
            // so the count must stay a multiple of four.
            float rad = (i % 4) is 1 or 2 ? 26f : 19f;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rad;
        }
        var r = new PaintRecipe(Size, Size);
        var gear = Shape.Polygon(pts);
        r.Shadow(gear, DropOffset, 2f, Drop);
        r.Fill(gear, Ink);
        // The hub is cut last so that it goes through the shadow as well as the fill.
        r.Cut(Shape.Circle(c, 8f));
        return r;
    }
}
