using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Adds a procedural picture's pieces to the frame's draw list: quads in the picture's local units (x right, y up,
/// origin at its pivot), tinted, under the transform of the graphic that shows it.
/// </summary>
public readonly struct ClipPainter
{
    private readonly DrawList list;
    private readonly Matrix3x2 toScreen;
    private readonly Color tint;

    public ClipPainter(DrawList list, Matrix3x2 toScreen, Color tint)
    {
        this.list = list;
        this.toScreen = toScreen;
        this.tint = tint;
    }

    public Color Tint => tint;

    /// <summary>A quad over <paramref name="rect"/>, plain or with a sprite, placed by <paramref name="local"/> (rotation, scale) first.</summary>
    public void Quad(RectF rect, Color color, Sprite? sprite = null, Matrix3x2? local = null)
    {
        ref var c = ref list.Add(DrawKind.Quad);
        c.Rect = rect;
        c.Color = color * tint;
        c.Sprite = sprite;
        c.Transform = local is { } m ? m * toScreen : toScreen;
        c.FillAmount = 1f;
    }
}
