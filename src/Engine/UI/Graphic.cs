using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Something on a canvas that draws and may take touches. The base draws a plain rectangle of
/// <see cref="Color"/>; subclasses override <see cref="PopulateDrawList"/> to draw what they are (an empty
/// override makes an invisible touch area). Graphics draw in tree order (parents before children,
/// siblings in order), with the alpha of the canvas groups above them.
/// </summary>
public class Graphic : Behaviour
{
    private Color color = Color.White;
    private bool raycastTarget = true;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>Whether this graphic takes touches (and so blocks the ones behind it).</summary>
    public virtual bool RaycastTarget
    {
        get => raycastTarget;
        set => raycastTarget = value;
    }

    /// <summary>
    /// A second colour multiplied in when drawing, kept apart from <see cref="Color"/>: selectables tint
    /// their target with it and toggles fade their mark with it.
    /// </summary>
    public Color RendererColor { get; set; } = Color.White;

    internal Outline? outline;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The canvas that draws this graphic.</summary>
    public Canvas? Canvas => RectTransform.Canvas;

    internal override void OnAttached()
    {
        var rt = UiUtil.EnsureRectTransform(GameObject);
        if (rt.graphic == null) rt.graphic = this;
        outline = GetComponent<Outline>();
    }

    /// <summary>Adds this graphic's commands; <see cref="DrawContext.Transform"/> maps its rectangle to the screen.</summary>
    protected internal virtual void PopulateDrawList(DrawContext ctx)
    {
        ctx.AddQuad(RectTransform.Rect, color, null);
    }

    /// <summary>Whether a point of the local rectangle space takes the touch (default: inside the rectangle).</summary>
    protected internal virtual bool IsRaycastLocationValid(Vector2 local) => RectTransform.Rect.Contains(local);

    /// <summary>The size this graphic would have at its natural scale, when it has one (layout reads it).</summary>
    public virtual float PreferredWidth => 0f;
    public virtual float PreferredHeight => 0f;
}
