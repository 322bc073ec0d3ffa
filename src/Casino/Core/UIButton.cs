/*
 * Pointer callbacks record whether the pointer is over the button and whether a press is in
 * progress, and the picture, child offset and events follow from those two flags and the disabled
 * flag. Update times a press and raises the held event. While a press lasts, enter and exit change
 * only the over flag, and the release settles the look. A click counts only after the release has
 * cleared the held flag, so pointer up must arrive before click.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The game's own pressable button: an up and a down picture, its direct children nudged down while the
/// pointer is over it, click, down, up and held events, and a disabled state with an optional grey-out.
/// A press that ends outside the button leaves it looking released.
/// </summary>
public class UIButton : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public const float DISABLED_ALPHA = 0.25f;

    public Sprite? m_imageUp;
    public Sprite? m_imageDown;
    public float m_childrenInteractOffset = 5f;
    public bool m_stayDownWhenDisabled;
    public bool m_enableHold;
    public bool m_grayIconOnDisabled;
    /// <summary>
    /// Seconds of holding before the held event starts.
    /// </summary>
    public float m_holdThreshold = 1f;
    public bool m_continuousOnHeld;
    public Image? m_rawImage;

    public bool m_disabled;
    public bool m_isPointerOver;
    public bool m_isHeld;
    public bool m_heldFiredOnce;
    public float m_holdTime;
    /// <summary>The direct children sit lowered by the offset.</summary>
    public bool m_childrenLowered;

    public UiEvent m_onClick = new();
    public UiEvent m_onDown = new();
    public UiEvent m_onUp = new();
    public UiEvent m_onHeld = new();

    public bool Disabled => m_disabled;
    public UiEvent OnClick => m_onClick;
    public UiEvent OnDown => m_onDown;
    public UiEvent OnUp => m_onUp;
    public UiEvent OnHeld => m_onHeld;

    protected override void Awake() => m_rawImage = GetComponent<Image>();

    /// <summary>
    /// With a threshold of 1 and frames of 0.25 s, the fourth frame fires. Continuous mode then
    /// fires on every later frame of the press, otherwise once per press. Sliding off the button
    /// does not stop the count, since only the held flag is tested.
    /// </summary>
    protected override void Update()
    {
        if (!m_enableHold || m_disabled || !m_isHeld) return;
        m_holdTime += Time.DeltaTime;
        if (m_holdTime < m_holdThreshold) return;
        if (m_continuousOnHeld) m_onHeld.Invoke();
        else if (!m_heldFiredOnce)
        {
            m_heldFiredOnce = true;
            m_onHeld.Invoke();
        }
    }

    /// <summary>
    /// The early return keeps a repeated call from running the virtual hook again; Enable does the
    /// same.
    /// </summary>
    public void Disable()
    {
        if (m_disabled) return;
        m_disabled = true;
        OnDisabled();
    }

    public void Enable()
    {
        if (!m_disabled) return;
        m_disabled = false;
        OnEnabled();
    }

    protected virtual void OnEnabled()
    {
        ShowPicture(m_isPointerOver ? m_imageDown : m_imageUp);
        if (m_grayIconOnDisabled) SetGroupsAlpha(1f);
    }

    /// <summary>
    /// Clearing the held flag ends the hold count at once and keeps a later release from being
    /// needed to stop it.
    /// </summary>
    protected virtual void OnDisabled()
    {
        m_isHeld = false;
        if (m_stayDownWhenDisabled) ShowPicture(m_imageDown);
        if (m_grayIconOnDisabled) SetGroupsAlpha(DISABLED_ALPHA);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        m_isPointerOver = true;
        if (m_disabled || m_isHeld) return;
        ShowPicture(m_imageDown);
        LowerChildren(true);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        m_isPointerOver = false;
        if (m_disabled || m_isHeld) return;
        ShowPicture(m_imageUp);
        LowerChildren(false);
    }

    /// <summary>
    /// The press is recorded even while disabled, with only the event withheld, so a button enabled
    /// in mid-press starts counting its hold.
    /// </summary>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        m_isHeld = true;
        if (!m_disabled) m_onDown.Invoke();
    }

    /// <summary>
    /// The hold state is reset even while disabled, so the next press counts from zero. Released
    /// over the button, the look stays down because the pointer still hovers.
    /// </summary>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        m_isHeld = false;
        m_heldFiredOnce = false;
        m_holdTime = 0f;
        // The exit came while the press held the look; released outside, the button goes back up.
        if (!m_isPointerOver && !m_disabled)
        {
            ShowPicture(m_imageUp);
            LowerChildren(false);
        }
        if (!m_disabled) m_onUp.Invoke();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (m_disabled || m_isHeld) return;
        m_onClick.Invoke();
    }

    /// <summary>
    /// A missing sprite leaves the current picture in place, so a button may have only one.
    /// </summary>
    private void ShowPicture(Sprite? sprite)
    {
        if (m_rawImage != null && sprite != null) m_rawImage.Sprite = sprite;
    }

    /// <summary>
    /// The shift is relative, so the flag must block repeats: an offset of 5 moves children by -5,
    /// then +5 back to where they were. Changing the offset or the set of children while lowered
    /// would leave them displaced.
    /// </summary>
    private void LowerChildren(bool lower)
    {
        if (m_childrenLowered == lower) return;
        m_childrenLowered = lower;
        float dy = lower ? -m_childrenInteractOffset : m_childrenInteractOffset;
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i) is RectTransform child) child.AnchoredPosition += new Vector2(0f, dy);
    }

    /// <summary>
    /// Writes the alpha outright, so enabling sets the groups to 1, not to the values they had
    /// before.
    /// </summary>
    private void SetGroupsAlpha(float alpha)
    {
        foreach (var group in GetComponentsInChildren<CanvasGroup>()) group.Alpha = alpha;
    }
}
