using System.Numerics;

namespace Engine.UI;

/// <summary>
/// What a <see cref="Graphic"/> draws with: the frame's draw list, the transform from its local rectangle
/// space to draw-list pixels, and the tint that every command it adds takes (the canvas groups' alpha
/// times the graphic's renderer colour). Commands added through <see cref="Add"/> get the transform and the
/// tinted colour; a graphic may then change any field of the command (its own transform for a particle,
/// say, composed with <see cref="Transform"/>).
/// </summary>
public sealed class DrawContext
{
    internal DrawList list = null!;

    internal DrawContext(IPlatform platform) => Platform = platform;

    public DrawList List => list;
    public IPlatform Platform { get; }

    /// <summary>Local rectangle space of the graphic to draw-list pixels (origin top left, y down).</summary>
    public Matrix3x2 Transform { get; internal set; }

    /// <summary>Multiplied into the colour of every command added.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>True while the graphic draws the shape of a <see cref="Mask"/> (colour does not matter then).</summary>
    public bool IsMaskShape { get; internal set; }

    /// <summary>Sprite pixels per canvas unit reference of the canvas (100 unless its scaler says otherwise).</summary>
    public float ReferencePixelsPerUnit { get; internal set; } = 100f;

    /// <summary>Adds a command with this context's transform and <paramref name="color"/> × <see cref="Tint"/>.</summary>
    public ref DrawCommand Add(DrawKind kind, RectF rect, Color color)
    {
        ref var c = ref list.Add(kind);
        c.Transform = Transform;
        c.Rect = rect;
        c.Color = color * Tint;
        return ref c;
    }

    /// <summary>A simple quad of a sprite (or of plain colour when it is null) over <paramref name="rect"/>.</summary>
    public ref DrawCommand AddQuad(RectF rect, Color color, Sprite? sprite)
    {
        sprite?.PrepareForDraw();
        ref var c = ref Add(DrawKind.Quad, rect, color);
        c.Sprite = sprite;
        c.ImageType = ImageType.Simple;
        c.FillAmount = 1f;
        c.UvRect = new RectF(0, 0, 1, 1);
        return ref c;
    }
}
