using System.Numerics;

namespace Engine.UI;

internal static class UiUtil
{
    /// <summary>UI components live on rectangle transforms; a plain transform is replaced.</summary>
    public static RectTransform EnsureRectTransform(GameObject go)
        => go.Transform as RectTransform ?? go.AddComponent<RectTransform>();

    /// <summary>The x-y part of a world matrix: what an orthographic view sees (a turn about y shrinks x by its cosine).</summary>
    public static Matrix3x2 Project(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>The screen-aligned bounds of a local rectangle mapped by <paramref name="m"/>.</summary>
    public static RectF Bounds(RectF r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        float xMin = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float yMin = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float xMax = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float yMax = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return RectF.MinMax(xMin, yMin, xMax, yMax);
    }

    /// <summary>Whether the draw-space point lies in the local rectangle seen through <paramref name="localToDraw"/>.</summary>
    public static bool Contains(RectF r, in Matrix3x2 localToDraw, Vector2 drawPoint)
    {
        if (!Matrix3x2.Invert(localToDraw, out var inv)) return false;
        return r.Contains(Vector2.Transform(drawPoint, inv));
    }
}
