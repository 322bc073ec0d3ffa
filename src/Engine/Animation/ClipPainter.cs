using System.Numerics;
using Engine.UI;

namespace Engine.Animation;

/// <summary>
/// What a clip draws with: quads in the graphic's local rectangle space (x right, y up, origin at its pivot),
/// tinted by the player's alpha and the graphic's colour (and the canvas groups above it).
/// </summary>
public readonly struct ClipPainter
{
    private readonly DrawContext context;
    private readonly Color tint;

    internal ClipPainter(DrawContext context, Color tint)
    {
        this.context = context;
        this.tint = tint;
    }

    public Color Tint => tint;

    /// <summary>A quad over <paramref name="rect"/>, plain or with a sprite, placed by <paramref name="local"/> (rotation, scale) first.</summary>
    public void Quad(RectF rect, Color color, Sprite? sprite = null, Matrix3x2? local = null)
    {
        ref var c = ref context.AddQuad(rect, color * tint, sprite);
        if (local is { } m) c.Transform = m * c.Transform;
    }
}
