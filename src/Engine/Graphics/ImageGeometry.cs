using System.Numerics;

namespace Engine;

/// <summary>A part of an image quad: where it goes (local units) and which part of the sprite it shows (0..1 from the bottom left).</summary>
public readonly record struct ImagePiece(RectF Local, RectF Region);

/// <summary>
/// The shapes of sliced, tiled and filled images, in the element's local space (y up). The platform
/// turns them into textured triangles; nothing here knows of textures.
/// </summary>
public static class ImageGeometry
{
    /// <summary>
    /// Nine pieces of a sliced sprite (fewer where a border is zero or the centre is left out). Borders are
    /// sprite pixels times <paramref name="borderScale"/>; where the rectangle is too small for both
    /// borders of an axis, they shrink in proportion.
    /// </summary>
    public static void Sliced(RectF rect, Vector2 spritePixels, SpriteBorder border, float borderScale, bool fillCenter, List<ImagePiece> into)
    {
        if (borderScale <= 0f) borderScale = 1f;
        float l = border.Left * borderScale, r = border.Right * borderScale;
        float b = border.Bottom * borderScale, t = border.Top * borderScale;
        if (l + r > rect.Width && l + r > 0f) { float k = rect.Width / (l + r); l *= k; r *= k; }
        if (b + t > rect.Height && b + t > 0f) { float k = rect.Height / (b + t); b *= k; t *= k; }

        Span<float> xs = stackalloc float[] { rect.X, rect.X + l, rect.XMax - r, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + b, rect.YMax - t, rect.YMax };
        float w = MathF.Max(spritePixels.X, 1f), h = MathF.Max(spritePixels.Y, 1f);
        Span<float> us = stackalloc float[] { 0f, border.Left / w, 1f - border.Right / w, 1f };
        Span<float> vs = stackalloc float[] { 0f, border.Bottom / h, 1f - border.Top / h, 1f };

        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !fillCenter) continue;
                float x0 = xs[col], x1 = xs[col + 1], y0 = ys[row], y1 = ys[row + 1];
                if (x1 - x0 <= 0f || y1 - y0 <= 0f) continue;
                into.Add(new ImagePiece(RectF.MinMax(x0, y0, x1, y1), RectF.MinMax(us[col], vs[row], us[col + 1], vs[row + 1])));
            }
        }
    }

    /// <summary>
    /// The sprite repeated from the bottom-left corner at <paramref name="tileSize"/> local units; the tiles of
    /// the top and right edges are cut (their region shrinks with them).
    /// </summary>
    public static void Tiled(RectF rect, Vector2 tileSize, List<ImagePiece> into)
    {
        if (tileSize.X <= 0f || tileSize.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f) return;
        for (float y = rect.Y; y < rect.YMax - 1e-3f; y += tileSize.Y)
        {
            float y1 = MathF.Min(y + tileSize.Y, rect.YMax);
            for (float x = rect.X; x < rect.XMax - 1e-3f; x += tileSize.X)
            {
                float x1 = MathF.Min(x + tileSize.X, rect.XMax);
                into.Add(new ImagePiece(RectF.MinMax(x, y, x1, y1), new RectF(0f, 0f, (x1 - x) / tileSize.X, (y1 - y) / tileSize.Y)));
            }
        }
    }

    /// <summary>
    /// The filled part of a horizontal or vertical fill. Origin 0 fills from the left (bottom), 1 from the right (top).
    /// Returns false when nothing shows.
    /// </summary>
    public static bool LinearFill(RectF rect, FillMethod method, int origin, float amount, out ImagePiece piece)
    {
        amount = Mathf.Clamp01(amount);
        piece = default;
        if (amount <= 0f) return false;
        if (method == FillMethod.Horizontal)
        {
            float w = rect.Width * amount;
            piece = origin == 1
                ? new ImagePiece(new RectF(rect.XMax - w, rect.Y, w, rect.Height), new RectF(1f - amount, 0f, amount, 1f))
                : new ImagePiece(new RectF(rect.X, rect.Y, w, rect.Height), new RectF(0f, 0f, amount, 1f));
        }
        else
        {
            float h = rect.Height * amount;
            piece = origin == 1
                ? new ImagePiece(new RectF(rect.X, rect.YMax - h, rect.Width, h), new RectF(0f, 1f - amount, 1f, amount))
                : new ImagePiece(new RectF(rect.X, rect.Y, rect.Width, h), new RectF(0f, 0f, 1f, amount));
        }
        return true;
    }

    /// <summary>
    /// The filled part of a radial fill as a triangle fan: point 0 is the centre, the others run along the
    /// rectangle's edge. Centres and origins: Radial90 turns about a corner (0 bottom left, 1 top left,
    /// 2 top right, 3 bottom right); Radial180 about an edge's middle (0 bottom, 1 left, 2 top, 3 right);
    /// Radial360 about the centre, starting at 0 bottom, 1 right, 2 top, 3 left. Clockwise fills start
    /// from the counter-clockwise end of the quarter or half. Returns the number of points (0 when empty,
    /// 4 for a full rectangle, which is then the rectangle's corners).
    /// </summary>
    public static int RadialFill(RectF rect, FillMethod method, int origin, bool clockwise, float amount, Span<Vector2> points)
    {
        amount = Mathf.Clamp01(amount);
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f) return 0;
        if (amount >= 1f)
        {
            points[0] = new Vector2(rect.X, rect.Y);
            points[1] = new Vector2(rect.XMax, rect.Y);
            points[2] = new Vector2(rect.XMax, rect.YMax);
            points[3] = new Vector2(rect.X, rect.YMax);
            return 4;
        }

        origin &= 3;
        Vector2 centre;
        float spanMin, span;
        switch (method)
        {
            case FillMethod.Radial90:
                centre = origin switch
                {
                    0 => new Vector2(rect.X, rect.Y),
                    1 => new Vector2(rect.X, rect.YMax),
                    2 => new Vector2(rect.XMax, rect.YMax),
                    _ => new Vector2(rect.XMax, rect.Y),
                };
                spanMin = origin switch { 0 => 0f, 1 => -90f, 2 => 180f, _ => 90f };
                span = 90f;
                break;
            case FillMethod.Radial180:
                centre = origin switch
                {
                    0 => new Vector2(rect.Center.X, rect.Y),
                    1 => new Vector2(rect.X, rect.Center.Y),
                    2 => new Vector2(rect.Center.X, rect.YMax),
                    _ => new Vector2(rect.XMax, rect.Center.Y),
                };
                spanMin = origin switch { 0 => 0f, 1 => -90f, 2 => 180f, _ => 90f };
                span = 180f;
                break;
            default:
                centre = rect.Center;
                // A full turn starts and ends at the origin.
                spanMin = origin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                span = 360f;
                break;
        }

        float start = clockwise ? (span >= 360f ? spanMin : spanMin + span) : spanMin;
        float sweep = span * amount;
        float dir = clockwise ? -1f : 1f;

        int n = 0;
        points[n++] = centre;
        points[n++] = EdgePoint(rect, centre, start);

        // Corners inside the sweep, in the order the sweep meets them (at most four).
        Span<float> offsets = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        int found = 0;
        for (int i = 0; i < 4; i++)
        {
            var c = i switch
            {
                0 => new Vector2(rect.X, rect.Y),
                1 => new Vector2(rect.XMax, rect.Y),
                2 => new Vector2(rect.XMax, rect.YMax),
                _ => new Vector2(rect.X, rect.YMax),
            };
            var d = c - centre;
            if (d.LengthSquared() < 1e-8f) continue;
            float a = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
            float off = ((a - start) * dir % 360f + 360f) % 360f;
            if (off <= 1e-3f || off >= sweep - 1e-3f) continue;
            int k = found++;
            while (k > 0 && offsets[k - 1] > off) { offsets[k] = offsets[k - 1]; corners[k] = corners[k - 1]; k--; }
            offsets[k] = off;
            corners[k] = c;
        }
        for (int i = 0; i < found; i++) points[n++] = corners[i];
        points[n++] = EdgePoint(rect, centre, start + dir * sweep);
        return n;
    }

    /// <summary>Where a ray from <paramref name="from"/> (inside or on the rectangle) at an angle in degrees leaves it.</summary>
    private static Vector2 EdgePoint(RectF rect, Vector2 from, float degrees)
    {
        float rad = degrees * (MathF.PI / 180f);
        float dx = MathF.Cos(rad), dy = MathF.Sin(rad);
        if (MathF.Abs(dx) < 1e-6f) dx = 0f;
        if (MathF.Abs(dy) < 1e-6f) dy = 0f;
        float t = float.MaxValue;
        if (dx > 0f) t = MathF.Min(t, (rect.XMax - from.X) / dx);
        else if (dx < 0f) t = MathF.Min(t, (rect.X - from.X) / dx);
        if (dy > 0f) t = MathF.Min(t, (rect.YMax - from.Y) / dy);
        else if (dy < 0f) t = MathF.Min(t, (rect.Y - from.Y) / dy);
        if (t == float.MaxValue) t = 0f;
        var p = new Vector2(from.X + dx * t, from.Y + dy * t);
        return new Vector2(Math.Clamp(p.X, rect.X, rect.XMax), Math.Clamp(p.Y, rect.Y, rect.YMax));
    }
}
