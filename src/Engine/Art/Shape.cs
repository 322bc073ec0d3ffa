using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Art;

public enum ShapeKind : byte { RoundRect, Circle, Ring, Arc, Polygon }

/// <summary>
/// A shape as a signed distance (negative inside, in pixels), so that every edge is smooth and outlines and
/// soft shadows come from the same function. Coordinates are the recipe's pixels (origin top left, y down);
/// angles are degrees clockwise from the right (3 o'clock).
/// </summary>
public readonly struct Shape
{
    public ShapeKind Kind { get; }
    private readonly Vector2 a;       // centre, or rectangle centre
    private readonly Vector2 b;       // half size (rect); (outer, inner) radius (ring, arc)
    private readonly float radius;    // corner radius, circle radius
    private readonly float start, sweep;
    private readonly Vector2[]? points;

    private Shape(ShapeKind kind, Vector2 a, Vector2 b, float radius, float start = 0f, float sweep = 0f, Vector2[]? points = null)
    {
        Kind = kind;
        this.a = a;
        this.b = b;
        this.radius = radius;
        this.start = start;
        this.sweep = sweep;
        this.points = points;
    }

    /// <summary>A rectangle (x, y from the top left) with rounded corners.</summary>
    public static Shape RoundRect(RectF rect, float cornerRadius)
        => new(ShapeKind.RoundRect, rect.Center, new Vector2(rect.Width / 2f, rect.Height / 2f),
            MathF.Min(cornerRadius, MathF.Min(rect.Width, rect.Height) / 2f));

    public static Shape Circle(Vector2 centre, float radius) => new(ShapeKind.Circle, centre, default, radius);

    public static Shape Ring(Vector2 centre, float outer, float inner) => new(ShapeKind.Ring, centre, new Vector2(outer, inner), 0f);

    /// <summary>A part of a ring from <paramref name="startDegrees"/> over <paramref name="sweepDegrees"/> (clockwise on screen).</summary>
    public static Shape Arc(Vector2 centre, float outer, float inner, float startDegrees, float sweepDegrees)
        => new(ShapeKind.Arc, centre, new Vector2(outer, inner), 0f, startDegrees, sweepDegrees);

    /// <summary>Any simple polygon (convex or not), its points in order.</summary>
    public static Shape Polygon(params Vector2[] points) => new(ShapeKind.Polygon, default, default, 0f, points: (Vector2[])points.Clone());

    /// <summary>A star of <paramref name="tips"/> points, the first pointing up.</summary>
    public static Shape Star(Vector2 centre, float outer, float inner, int tips)
    {
        var pts = new Vector2[tips * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float ang = -MathF.PI / 2f + i * MathF.PI / tips;
            float r = (i & 1) == 0 ? outer : inner;
            pts[i] = centre + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * r;
        }
        return new Shape(ShapeKind.Polygon, default, default, 0f, points: pts);
    }

    /// <summary>Pixels the shape can touch (before outlines, shadows and smoothing).</summary>
    public RectF Bounds
    {
        get
        {
            switch (Kind)
            {
                case ShapeKind.RoundRect: return new RectF(a.X - b.X, a.Y - b.Y, b.X * 2f, b.Y * 2f);
                case ShapeKind.Circle: return new RectF(a.X - radius, a.Y - radius, radius * 2f, radius * 2f);
                case ShapeKind.Ring: return new RectF(a.X - b.X, a.Y - b.X, b.X * 2f, b.X * 2f);
                case ShapeKind.Arc: return ArcBounds();
                default:
                    {
                        var pts = points!;
                        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
                        foreach (var p in pts)
                        {
                            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
                            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
                        }
                        return RectF.MinMax(x0, y0, x1, y1);
                    }
            }
        }
    }

    /// <summary>The box of an arc: its end points on both radii and the outer points of the quarter turns it passes.</summary>
    private RectF ArcBounds()
    {
        if (sweep >= 360f) return new RectF(a.X - b.X, a.Y - b.X, b.X * 2f, b.X * 2f);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        var c = a;
        void Take(float degrees, float r)
        {
            float rad = degrees * (MathF.PI / 180f);
            float x = c.X + MathF.Cos(rad) * r, y = c.Y + MathF.Sin(rad) * r;
            x0 = MathF.Min(x0, x); y0 = MathF.Min(y0, y);
            x1 = MathF.Max(x1, x); y1 = MathF.Max(y1, y);
        }
        Take(start, b.X); Take(start, b.Y);
        Take(start + sweep, b.X); Take(start + sweep, b.Y);
        for (float q = MathF.Ceiling(start / 90f) * 90f; q < start + sweep; q += 90f) Take(q, b.X);
        return RectF.MinMax(x0, y0, x1, y1);
    }

    /// <summary>Signed distance from <paramref name="p"/> to the edge: negative inside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p)
    {
        switch (Kind)
        {
            case ShapeKind.RoundRect:
                {
                    var q = Vector2.Abs(p - a) - b + new Vector2(radius);
                    return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
                }
            case ShapeKind.Circle:
                return Vector2.Distance(p, a) - radius;
            case ShapeKind.Ring:
                return RingDistance(p);
            case ShapeKind.Arc:
                return sweep >= 360f ? RingDistance(p) : MathF.Max(RingDistance(p), WedgeDistance(p));
            default:
                return PolygonDistance(p, points!);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float RingDistance(Vector2 p)
    {
        float mid = (b.X + b.Y) / 2f, half = (b.X - b.Y) / 2f;
        return MathF.Abs(Vector2.Distance(p, a) - mid) - half;
    }

    /// <summary>Distance to the wedge between the two boundary rays (the intersection of two half-planes up to 180°, their union beyond).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float WedgeDistance(Vector2 p)
    {
        float s0 = start * (MathF.PI / 180f), s1 = (start + sweep) * (MathF.PI / 180f);
        var d = p - a;
        // Outward normals of the rays: the start ray's points back against the sweep, the end ray's forward.
        var n0 = new Vector2(MathF.Sin(s0), -MathF.Cos(s0));
        var n1 = new Vector2(-MathF.Sin(s1), MathF.Cos(s1));
        float d0 = Vector2.Dot(d, n0), d1 = Vector2.Dot(d, n1);
        return sweep <= 180f ? MathF.Max(d0, d1) : MathF.Min(d0, d1);
    }

    /// <summary>
    /// The polygon's signed distance at <paramref name="c"/>, and the edges (index i: point i to point i + 1)
    /// that come within <paramref name="radius"/> of it; <paramref name="count"/> is -1 when more than fit.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal float NearEdges(Vector2 c, float radius, Span<int> into, out int count)
    {
        var v = points!;
        float best = float.MaxValue, r2 = radius * radius;
        bool inside = false;
        count = 0;
        for (int i = 0; i < v.Length; i++)
        {
            var a = v[i];
            var b = v[i + 1 == v.Length ? 0 : i + 1];
            float d2 = SegmentDistanceSquared(c, a, b);
            if (d2 < best) best = d2;
            if (d2 <= r2)
            {
                if (count >= 0 && count < into.Length) into[count++] = i;
                else count = -1;
            }
            if ((a.Y > c.Y) != (b.Y > c.Y) && c.X < (b.X - a.X) * (c.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

    /// <summary>
    /// The polygon's signed distance at <paramref name="p"/>, from the edges near a point <paramref name="c"/>
    /// of known side: the nearest of those edges, and the side flipped once for each of them the way from
    /// <paramref name="c"/> to <paramref name="p"/> crosses. Exact within the radius the edges were gathered for.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal float NearDistance(Vector2 p, Vector2 c, bool centreInside, ReadOnlySpan<int> edges)
    {
        var v = points!;
        float best = float.MaxValue;
        bool inside = centreInside;
        var pc = p - c;
        foreach (int i in edges)
        {
            var a = v[i];
            var b = v[i + 1 == v.Length ? 0 : i + 1];
            float d2 = SegmentDistanceSquared(p, a, b);
            if (d2 < best) best = d2;
            var ab = b - a;
            float s1 = Cross(ab, c - a), s2 = Cross(ab, p - a);
            if ((s1 > 0f) == (s2 > 0f)) continue;
            float s3 = Cross(pc, a - c), s4 = Cross(pc, b - c);
            if ((s3 > 0f) != (s4 > 0f)) inside = !inside;
        }
        float d = best == float.MaxValue ? 1e6f : MathF.Sqrt(best);
        return inside ? -d : d;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = b - a;
        var w = p - a;
        float ee = Vector2.Dot(e, e);
        var d = w - e * (ee <= 0f ? 0f : Math.Clamp(Vector2.Dot(w, e) / ee, 0f, 1f));
        return Vector2.Dot(d, d);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float PolygonDistance(Vector2 p, Vector2[] v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            float ee = Vector2.Dot(e, e);
            var bb = w - e * (ee <= 0f ? 0f : Math.Clamp(Vector2.Dot(w, e) / ee, 0f, 1f));
            d = MathF.Min(d, Vector2.Dot(bb, bb));
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }
}
