using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A sprite (or a plain colour without one) over the rectangle.
/// <list type="bullet">
/// <item>Simple: stretched over the rectangle, or with <see cref="PreserveAspect"/> fitted inside it, the
/// spare room split by the pivot.</item>
/// <item>Sliced (and tiled): the sprite's border keeps its size; a border pixel is
/// <c>referencePixelsPerUnit / (sprite.PixelsPerUnit × PixelsPerUnitMultiplier)</c> canvas units. A sprite
/// without a border draws as simple.</item>
/// <item>Filled: the first <see cref="FillAmount"/> of the sprite, horizontally, vertically or radially from
/// <see cref="FillOrigin"/>, clockwise or not.</item>
/// </list>
/// </summary>
public class Image : Graphic
{
    public const string GrayscaleProperty = "_GrayscaleAmount";

    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Shown instead of <see cref="Sprite"/> while set (a button's pressed or disabled picture).</summary>
    public Sprite? OverrideSprite { get; set; }

    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    public ImageType Type { get; set; } = ImageType.Simple;
    public bool PreserveAspect { get; set; }
    public bool FillCenter { get; set; } = true;
    public float PixelsPerUnitMultiplier { get; set; } = 1f;
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;
    /// <summary>One of <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/>, <see cref="Origin90"/>, <see cref="Origin180"/>, <see cref="Origin360"/> by fill method.</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>0 draws in colour, 1 fully grey.</summary>
    public float Grayscale { get; set; }

    /// <summary>Drawn only outside the shape of the innermost mask above it instead of inside (a cut-out); without a mask above, drawn as usual.</summary>
    public bool MaskInverted { get; set; }

    /// <summary>Drawn only where this render texture's alpha is set (or, inverted, where it is not).</summary>
    public RenderTexture? AlphaMask { get; set; }
    public bool AlphaMaskInverted { get; set; }

    /// <summary>Sets a parameter of this image's drawing by name. Known: "_GrayscaleAmount".</summary>
    public void SetMaterialFloat(string name, float value)
    {
        if (name == GrayscaleProperty) Grayscale = value;
        else Debug.LogWarning($"Image {Name}: no drawing parameter named {name}.");
    }

    public float GetMaterialFloat(string name) => name == GrayscaleProperty ? Grayscale : 0f;

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float PixelsPerUnit
    {
        get
        {
            float spritePpu = ActiveSprite?.PixelsPerUnit ?? 100f;
            float reference = Canvas?.ReferencePixelsPerUnit ?? 100f;
            return spritePpu / reference;
        }
    }

    public override float PreferredWidth => ActiveSprite is { } s ? s.Width / PixelsPerUnit : 0f;
    public override float PreferredHeight => ActiveSprite is { } s ? s.Height / PixelsPerUnit : 0f;

    /// <summary>Sizes the rectangle to the sprite's pixels at the canvas's reference pixels per unit.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite == null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(PreferredWidth, PreferredHeight);
    }

    protected internal override void PopulateDrawList(DrawContext ctx)
    {
        var sprite = ActiveSprite;
        var rect = RectTransform.Rect;
        var type = Type;
        if (type == ImageType.Filled && fillAmount <= 0f) return;
        // Without a border a sliced image is a plain one; a tiled one still repeats its whole sprite.
        if (type == ImageType.Sliced && (sprite == null || sprite.Border.IsZero) || type == ImageType.Tiled && sprite == null) type = ImageType.Simple;
        if (PreserveAspect && sprite != null && type is ImageType.Simple or ImageType.Filled) rect = FitAspect(rect, sprite);

        ref var c = ref ctx.AddQuad(rect, Color, sprite);
        c.ImageType = type;
        c.BorderScale = sprite == null ? 1f : ctx.ReferencePixelsPerUnit / (sprite.PixelsPerUnit * PixelsPerUnitMultiplier);
        c.FillCenter = FillCenter;
        c.FillMethod = FillMethod;
        c.FillOrigin = (byte)FillOrigin;
        c.FillClockwise = FillClockwise;
        c.FillAmount = type == ImageType.Filled ? fillAmount : 1f;
        c.Grayscale = Grayscale;
        c.AlphaMask = AlphaMask;
        c.AlphaMaskInverted = AlphaMaskInverted;
    }

    private RectF FitAspect(RectF r, Sprite sprite)
    {
        if (sprite.Width <= 0 || sprite.Height <= 0 || r.Width <= 0 || r.Height <= 0) return r;
        float spriteRatio = sprite.Width / sprite.Height;
        float rectRatio = r.Width / r.Height;
        var pivot = RectTransform.Pivot;
        if (rectRatio > spriteRatio)
        {
            float w = r.Height * spriteRatio;
            return new RectF(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
        }
        float h = r.Width / spriteRatio;
        return new RectF(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
    }
}
