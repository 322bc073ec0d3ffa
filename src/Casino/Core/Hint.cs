using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>A tooltip that grows in (after a short wait) and shrinks away; the last one created is <see cref="Instance"/>.</summary>
public class Hint : Behaviour
{
    public const float SHOW_DELAY = 0.25f;

    public static Hint? Instance;

    public Transform? m_hint;
    public Image? m_hintIcon;
    public Text? m_hintText;
    public Text? m_hintText2;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (m_hint != null) m_hint.LocalScale = Vector3.Zero;
    }

    /// <summary>Writes the texts and the icon (none clears it; one is sized to its sprite and moved to sibling <paramref name="iconPos"/>), then grows the tooltip in.</summary>
    public void ShowHint(float animDuration, string text, string text2, Sprite? icon, int iconPos)
    {
        if (m_hintText != null) m_hintText.Value = text;
        if (m_hintText2 != null) m_hintText2.Value = text2;
        if (m_hintIcon != null)
        {
            m_hintIcon.Sprite = icon;
            if (icon != null)
            {
                m_hintIcon.RectTransform.SizeDelta = new Vector2(icon.Width, icon.Height);
                m_hintIcon.Transform.SetSiblingIndex(iconPos);
            }
        }
        if (m_hint == null) return;
        m_hint.GameObject.SetActive(true);
        m_hint.ScaleTo(1f, animDuration).Eased(Ease.OutBack).Delayed(SHOW_DELAY);
    }

    public void HideHint(float animDuration)
    {
        if (m_hint == null) return;
        var hint = m_hint;
        hint.ScaleTo(0f, animDuration).WhenCompleted(() => hint.GameObject.SetActive(false));
    }

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        Instance = null;
    }
}
