using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>A tile of the menu's choice of looks: the look drawn in its seat display, and a selected state (brighter, larger, framed).</summary>
public class MenuAvatar : Behaviour
{
    public const float k_AlphaActive = 1f, k_AlphaInactive = 0.9f, k_ScaleActive = 1.1f, k_ScaleInactive = 1f, DURATION = 0.1f;
    /// <summary>The background's alpha, set once when the tile takes its background from its first child.</summary>
    public const float BG_ALPHA = 0.75f;

    public GameAvatarDisplay? m_Display;
    public Button? m_Button;
    public GameObject? m_Selector;
    public CanvasGroup? m_CanvasGroup;
    /// <summary>The tile's background; taken from the tile's first child on the first selection when not set.</summary>
    public Image? m_BgImage;
    public bool m_Selected;

    protected override void Awake() => m_CanvasGroup ??= GetComponent<CanvasGroup>();

    public void SetAvatar(GameAvatar? avatar) => m_Display?.SetAvatar(avatar);

    /// <summary>Selected: alpha 1, scale 1.1 and the selector shown; else alpha 0.9 and scale 1. At once or over 0.1 s.</summary>
    public void Set(bool selected, bool instant)
    {
        m_CanvasGroup ??= GetComponent<CanvasGroup>();
        if (m_BgImage == null && Transform.ChildCount > 0 && Transform.GetChild(0).GetComponent<Image>() is { } bg)
        {
            m_BgImage = bg;
            bg.Color = bg.Color.WithAlpha(BG_ALPHA);
        }
        m_Selected = selected;
        m_Selector?.SetActive(selected);
        float alpha = selected ? k_AlphaActive : k_AlphaInactive;
        float scale = selected ? k_ScaleActive : k_ScaleInactive;
        Tweens.CancelByTarget(Transform);
        if (m_CanvasGroup != null) Tweens.CancelByTarget(m_CanvasGroup);
        if (instant)
        {
            Transform.LocalScale = new Vector3(scale, scale, 1f);
            if (m_CanvasGroup != null) m_CanvasGroup.Alpha = alpha;
            return;
        }
        Transform.ScaleTo(new Vector3(scale, scale, 1f), DURATION);
        m_CanvasGroup?.FadeTo(alpha, DURATION);
    }
}
