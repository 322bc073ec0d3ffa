using System.Numerics;

namespace Engine.UI;

/// <summary>A whole texture (or a render target) over the rectangle, tinted by <see cref="Graphic.Color"/>; <see cref="UvRect"/> picks the region shown.</summary>
public class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }
    public RenderTexture? RenderTexture { get; set; }
    /// <summary>Normalised region of the texture (0..1 from the bottom left).</summary>
    public RectF UvRect { get; set; } = new(0, 0, 1, 1);

    public override float PreferredWidth => (Texture?.Width ?? RenderTexture?.Width ?? 0) * UvRect.Width;
    public override float PreferredHeight => (Texture?.Height ?? RenderTexture?.Height ?? 0) * UvRect.Height;

    public void SetNativeSize()
    {
        if (Texture == null && RenderTexture == null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(PreferredWidth, PreferredHeight);
    }

    protected internal override void PopulateDrawList(DrawContext ctx)
    {
        ref var c = ref ctx.AddQuad(RectTransform.Rect, Color, null);
        c.Texture = Texture;
        c.RenderTexture = RenderTexture;
        c.UvRect = UvRect;
    }
}
