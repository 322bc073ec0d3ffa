using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Art;

public enum PaintKind : byte { Solid, Linear, Radial }

/// <summary>
/// What a shape is filled with: one colour, a linear gradient between two points, or a radial gradient
/// from a centre out to a radius. Points are the recipe's pixels (origin top left, y down).
/// </summary>
public readonly struct Paint
{
    public PaintKind Kind { get; }
    public Color From { get; }
    public Color To { get; }
    public Vector2 Start { get; }
    public Vector2 End { get; }
    public float Radius { get; }

    private Paint(PaintKind kind, Color from, Color to, Vector2 start, Vector2 end, float radius)
    {
        Kind = kind;
        From = from;
        To = to;
        Start = start;
        End = end;
        Radius = radius;
    }

    public static Paint Solid(Color color) => new(PaintKind.Solid, color, color, default, default, 0f);

    /// <summary><paramref name="from"/> at <paramref name="start"/>, <paramref name="to"/> at <paramref name="end"/>, held beyond both.</summary>
    public static Paint Linear(Vector2 start, Color from, Vector2 end, Color to) => new(PaintKind.Linear, from, to, start, end, 0f);

    /// <summary><paramref name="inner"/> at the centre, <paramref name="outer"/> at the radius and beyond.</summary>
    public static Paint Radial(Vector2 centre, float radius, Color inner, Color outer) => new(PaintKind.Radial, inner, outer, centre, default, radius);

    public static implicit operator Paint(Color color) => Solid(color);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Color At(Vector2 p)
    {
        switch (Kind)
        {
            case PaintKind.Linear:
                {
                    var d = End - Start;
                    float len2 = d.LengthSquared();
                    float t = len2 <= 0f ? 0f : Vector2.Dot(p - Start, d) / len2;
                    return Color.Lerp(From, To, t);
                }
            case PaintKind.Radial:
                return Color.Lerp(From, To, Radius <= 0f ? 1f : Vector2.Distance(p, Start) / Radius);
            default:
                return From;
        }
    }
}
