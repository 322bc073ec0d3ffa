using System.Numerics;
using Engine;
using Engine.Art;

namespace Vornak.Casino.Art.Avatars;

/// <summary>
/// Draws one avatar picture on a 100 × 100 grid scaled to the picture's size, so every layer shares the
/// same frame: the head centred at (50, 48), eyes at y 52, chin at y 77, shoulders from y 80 down.
/// Parts are filled with a soft top-to-bottom shade and outlined in a darker tone of their colour.
/// </summary>
internal sealed class AvatarPen
{
    public const float OutlineWidth = 1.1f;

    private readonly float scale;

    public AvatarPen(int size)
    {
        Recipe = new PaintRecipe(size, size);
        scale = size / 100f;
    }

    public PaintRecipe Recipe { get; }

    public Vector2 P(float x, float y) => new(x * scale, y * scale);

    // ---- shapes on the grid -----------------------------------------------------------------

    public Shape Circle(float x, float y, float r) => Shape.Circle(P(x, y), r * scale);

    public Shape Ellipse(float x, float y, float rx, float ry, float rotationDegrees = 0f, int points = 0)
    {
        if (points <= 0) points = Math.Clamp((int)(MathF.Max(rx, ry) * 1.6f) + 10, 12, 28);
        var pts = new Vector2[points];
        float rot = rotationDegrees * MathF.PI / 180f, c = MathF.Cos(rot), s = MathF.Sin(rot);
        for (int i = 0; i < points; i++)
        {
            float a = i * MathF.Tau / points;
            float ex = MathF.Cos(a) * rx, ey = MathF.Sin(a) * ry;
            pts[i] = P(x + ex * c - ey * s, y + ex * s + ey * c);
        }
        return Shape.Polygon(pts);
    }

    public Shape Rect(float x, float y, float w, float h, float corner = 0f)
        => Shape.RoundRect(new RectF(x * scale, y * scale, w * scale, h * scale), corner * scale);

    /// <summary>A straight-edged polygon through grid points (x0, y0, x1, y1, ...).</summary>
    public Shape Poly(params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = P(xy[i * 2], xy[i * 2 + 1]);
        return Shape.Polygon(pts);
    }

    /// <summary>A smooth closed outline through grid points (x0, y0, x1, y1, ...), as a rounded spline.</summary>
    public Shape Blob(params float[] xy) => Shape.Polygon(Spline(xy, closed: true, steps: Math.Clamp(44 / (xy.Length / 2), 2, 4)));

    /// <summary>A smooth stroke through grid points with a width that tapers from <paramref name="w0"/> to <paramref name="w1"/>.</summary>
    public Shape Band(float w0, float w1, params float[] xy)
    {
        var line = Spline(xy, closed: false, steps: 4);
        int n = line.Length;
        var pts = new Vector2[n * 2];
        for (int i = 0; i < n; i++)
        {
            var a = line[Math.Max(0, i - 1)];
            var b = line[Math.Min(n - 1, i + 1)];
            var d = Vector2.Normalize(b - a);
            var normal = new Vector2(-d.Y, d.X);
            float w = (w0 + (w1 - w0) * i / (n - 1f)) * scale / 2f;
            pts[i] = line[i] + normal * w;
            pts[n * 2 - 1 - i] = line[i] - normal * w;
        }
        return Shape.Polygon(pts);
    }

    private Vector2[] Spline(float[] xy, bool closed, int steps)
    {
        int n = xy.Length / 2;
        var c = new Vector2[n];
        for (int i = 0; i < n; i++) c[i] = P(xy[i * 2], xy[i * 2 + 1]);
        if (n < 3) return c;
        var list = new List<Vector2>(n * steps + 1);
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            var p0 = c[closed ? (i - 1 + n) % n : Math.Max(0, i - 1)];
            var p1 = c[i];
            var p2 = c[(i + 1) % n];
            var p3 = c[closed ? (i + 2) % n : Math.Min(n - 1, i + 2)];
            for (int k = 0; k < steps; k++)
            {
                float t = k / (float)steps, t2 = t * t, t3 = t2 * t;
                list.Add(0.5f * (2f * p1 + (-p0 + p2) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (-p0 + 3f * p1 - 3f * p2 + p3) * t3));
            }
        }
        if (!closed) list.Add(c[n - 1]);
        return list.ToArray();
    }

    // ---- painting ----------------------------------------------------------------------------

    /// <summary>A part in its colour: a shade from light at <paramref name="top"/> to dark at <paramref name="bottom"/>, then a darker outline.</summary>
    public void Part(Shape shape, Color color, float top, float bottom, float outline = OutlineWidth, float shade = 0.14f)
    {
        Recipe.Fill(shape, Shade(color, top, bottom, shade));
        if (outline > 0f) Recipe.Stroke(shape, outline * scale, Darker(color, 0.45f));
    }

    /// <summary>A part filled flat (no outline).</summary>
    public void Flat(Shape shape, Color color) => Recipe.Fill(shape, color);

    public void Fill(Shape shape, Paint paint) => Recipe.Fill(shape, paint);

    public void Line(Shape shape, float width, Color color) => Recipe.Stroke(shape, width * scale, color);

    public void Shadow(Shape shape, float dx, float dy, float blur, Color color) => Recipe.Shadow(shape, P(dx, dy), blur * scale, color);

    /// <summary>A soft white gloss spot.</summary>
    public void Gloss(float x, float y, float rx, float ry, float alpha = 0.35f, float rotation = 0f)
        => Recipe.Fill(Ellipse(x, y, rx, ry, rotation, 16), Paint.Radial(P(x, y), MathF.Max(rx, ry) * scale, new Color(1, 1, 1, alpha), new Color(1, 1, 1, 0)));

    public Paint Shade(Color color, float top, float bottom, float amount = 0.14f)
        => Paint.Linear(P(0, top), Lighter(color, amount), P(0, bottom), Darker(color, amount));

    public Paint Vertical(Color topColor, float top, Color bottomColor, float bottom)
        => Paint.Linear(P(0, top), topColor, P(0, bottom), bottomColor);

    public static Color Darker(Color c, float k) => new(c.R * (1 - k), c.G * (1 - k), c.B * (1 - k), c.A);
    public static Color Lighter(Color c, float k) => new(c.R + (1 - c.R) * k, c.G + (1 - c.G) * k, c.B + (1 - c.B) * k, c.A);
    public static Color Hex(string html) => AvatarArtSet.ParseCode(html);
}
