using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>A tile of the menu's choice of looks: the look drawn in its seat display, and a selected state (brighter, larger, framed).</summary>
public class MenuAvatar : Behaviour
{
    public const float SELECTED_SCALE = 1.1f, SELECTED_ALPHA = 1f, IDLE_ALPHA = 0.9f, DURATION = 0.1f;

    public GameAvatarDisplay? m_Display;
    public Button? m_Button;
    public GameObject? m_Selector;
    public CanvasGroup? m_CanvasGroup;
    public bool m_Selected;

    protected override void Awake() => m_CanvasGroup ??= GetComponent<CanvasGroup>();

    public void SetAvatar(GameAvatar? avatar) => m_Display?.SetAvatar(avatar);

    /// <summary>Selected: alpha 1, scale 1.1 and the selector shown; else alpha 0.9 and scale 1. At once or over 0.1 s.</summary>
    public void Set(bool selected, bool instant)
    {
        m_Selected = selected;
        m_Selector?.SetActive(selected);
        float alpha = selected ? SELECTED_ALPHA : IDLE_ALPHA;
        float scale = selected ? SELECTED_SCALE : 1f;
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
