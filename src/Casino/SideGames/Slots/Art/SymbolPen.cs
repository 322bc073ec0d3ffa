using System.Numerics;
using Engine;
using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>
/// The strokes the slot symbols are drawn with, on a 160-pixel tile: glossy bodies with a soft shadow and a dark
/// rim, straight bars between two points, regular polygons and turned outlines.
/// </summary>
internal static class SymbolPen
{
    public static readonly Vector2 C = new(80f, 80f);

    /// <summary>A body in <paramref name="colour"/>, lit from the upper left, with its shadow and a darker rim.</summary>
    public static void Body(PaintRecipe r, Shape shape, Color colour, float rim = 3f)
    {
        var b = shape.Bounds;
        var light = new Vector2(b.X + b.Width * 0.35f, b.Y + b.Height * 0.3f);
        r.Shadow(shape, new Vector2(0, 3), 4f, Palette.Shadow);
        r.Fill(shape, Paint.Radial(light, MathF.Max(b.Width, b.Height) * 0.9f, Color.Lerp(colour, Color.White, 0.45f), Palette.Shade(colour, -0.3f)));
        if (rim > 0f) r.Stroke(shape, rim, Palette.Shade(colour, -0.55f));
    }

    /// <summary>A flat fill without shadow or rim (marks on a body).</summary>
    public static void Mark(PaintRecipe r, Shape shape, Color colour) => r.Fill(shape, colour);

    /// <summary>A straight bar of <paramref name="width"/> pixels from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static Shape Bar(Vector2 a, Vector2 b, float width)
    {
        var d = b - a;
        float len = d.Length();
        var n = len <= 0f ? Vector2.UnitY : new Vector2(-d.Y, d.X) / len * (width / 2f);
        return Shape.Polygon(a + n, b + n, b - n, a - n);
    }

    /// <summary>A regular polygon of <paramref name="sides"/> corners, the first at <paramref name="startDegrees"/> (0 right, clockwise).</summary>
    public static Shape Regular(Vector2 centre, float radius, int sides, float startDegrees = -90f)
    {
        var pts = new Vector2[sides];
        for (int i = 0; i < sides; i++) pts[i] = centre + Dir(startDegrees + i * 360f / sides) * radius;
        return Shape.Polygon(pts);
    }

    /// <summary>The unit vector at <paramref name="degrees"/> (0 right, clockwise on screen).</summary>
    public static Vector2 Dir(float degrees)
    {
        float a = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>Points given around the origin, turned by <paramref name="degrees"/> and moved to <paramref name="centre"/>.</summary>
    public static Shape Turned(Vector2 centre, float degrees, params Vector2[] points)
    {
        var rot = Matrix3x2.CreateRotation(degrees * (MathF.PI / 180f));
        var pts = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) pts[i] = centre + Vector2.Transform(points[i], rot);
        return Shape.Polygon(pts);
    }
}
