using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino.Roulette;

/// <summary>
/// An invisible rectangle of the betting layout (a number cell or a placement zone) that can light up.
/// It draws nothing; its place and size are its rectangle's. A highlight is an object of its own, made
/// when the wish comes on, faded in over 0.35 s, faded out when the wish goes and destroyed at 0; a
/// wish that returns during the fade-out fades the same object in again.
/// </summary>
public abstract class RouletteHighlightableRect : Graphic
{
    public const float k_HighlightFadeDuration = 0.35f;
    public const float k_HighlightRectOvergrow = 15f;
    public const float k_HighlightRectOvergrowZero = 25f;
    public const float k_HighlightRectOvergrowWideWidth = 20f;

    public Sprite? m_HighlightSprite;
    public Sprite? m_PreviewSprite;
    public CanvasGroup? m_HighlightInstance;
    public bool m_ShouldHighlight;
    public bool m_IsHighlighted;

    public Sprite? PreviewSprite => m_PreviewSprite;

    protected override void PopulateDrawList(DrawContext ctx) { }

    public virtual void Highlight() => m_ShouldHighlight = true;
    public virtual void CancelHighlight() => m_ShouldHighlight = false;

    protected override void Update() => StepHighlight(Time.DeltaTime);

    protected void StepHighlight(float dt)
    {
        if (!StepFade(m_ShouldHighlight, ref m_IsHighlighted, ref m_HighlightInstance, dt / k_HighlightFadeDuration)) return;
        m_HighlightInstance = MakeHighlight();
        m_HighlightInstance.Alpha = 0f;
    }

    /// <summary>
    /// One frame of a light that a wish switches on and off: with the wish and no light, true (the caller
    /// makes the light, at alpha 0; a leftover is destroyed first, or put back by the caller when
    /// <paramref name="kept"/>); with the wish, alpha up by <paramref name="step"/> until 1; without it, down
    /// until 0, where the light is destroyed (switched off when kept). A wish that comes back during the
    /// fade-out fades the same light in again.
    /// </summary>
    protected bool StepFade(bool wish, ref bool present, ref CanvasGroup? light, float step, bool kept = false)
    {
        if (wish)
        {
            if (!present)
            {
                if (light != null && !kept) Destroy(light.GameObject);
                present = true;
                return true;
            }
            if (light != null && light.Alpha < 1f) light.Alpha += step;
        }
        else if (present && light != null)
        {
            if (light.Alpha > 0f) light.Alpha -= step;
            if (light.Alpha <= 0f)
            {
                present = false;
                if (kept)
                {
                    light.GameObject.SetActive(false);
                    return false;
                }
                Destroy(light.GameObject);
                light = null;
            }
        }
        return false;
    }

    /// <summary>How much wider and taller the highlight is than the rectangle: 15, plus 25 for the zeros, plus 20 in width for the dozens.</summary>
    public static Vector2 HighlightOvergrow(string name)
    {
        var grow = new Vector2(k_HighlightRectOvergrow, k_HighlightRectOvergrow);
        if (name is "0" or "00") grow += new Vector2(k_HighlightRectOvergrowZero, k_HighlightRectOvergrowZero);
        else if (name is "Zone 1st 12" or "Zone 2nd 12" or "Zone 3rd 12") grow.X += k_HighlightRectOvergrowWideWidth;
        return grow;
    }

    // The highlight lies in the bet engine's highlight layer over the cloth, on the rectangle's place.
    private CanvasGroup MakeHighlight()
    {
        var go = new GameObject("Highlight_" + GameObject.Name, typeof(RectTransform));
        var rt = (RectTransform)go.Transform;
        var parent = HighlightLayer();
        if (parent != null) rt.SetParent(parent, false);
        rt.LocalScale = Vector3.One;
        var p = Transform.Position;
        rt.Position = new Vector3(p.X, p.Y, 0f);
        rt.SizeDelta = RectTransform.Size + HighlightOvergrow(GameObject.Name);
        var group = go.AddComponent<CanvasGroup>();
        var image = go.AddComponent<Image>();
        image.Sprite = m_HighlightSprite;
        image.Type = ImageType.Sliced;
        image.FillCenter = true;
        image.PixelsPerUnitMultiplier = 1f;
        image.RaycastTarget = false;
        return group;
    }

    private static Transform? HighlightLayer() => RouletteHelper.Instance?.HighlightParent;
}
