/*
 * Keeps one visual state per widget, derived from the pointer flags and interactability, and shows
 * it on a graphic. Pointer events, the Interactable setter, OnEnable and Update all call Refresh,
 * which acts only when the state differs from the one last shown. DoStateTransition then sets a
 * tint or sprite at once, or records a fade that Update advances frame by frame. Subclasses that
 * override the lifecycle or pointer methods need to call the base versions to keep this working.
 */
namespace Engine.UI;

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

public enum Transition { None, ColorTint, SpriteSwap }

/// <summary>The tint per state of a colour-tint transition, each times <see cref="ColorMultiplier"/>.</summary>
public struct ColorBlock
{
    public Color NormalColor, HighlightedColor, PressedColor, DisabledColor;
    public float ColorMultiplier;
    /// <summary>Seconds (unscaled) a change of tint takes; 0 changes at once.</summary>
    public float FadeDuration;

    /// <summary>
    /// Start from this when building a custom block: a zeroed struct has a multiplier of 0, which
    /// wipes out its tints. Each read returns a fresh value.
    /// </summary>
    public static ColorBlock Default => new()
    {
        NormalColor = Color.White,
        HighlightedColor = new Color(0.9607843f, 0.9607843f, 0.9607843f),
        PressedColor = new Color(0.78431374f, 0.78431374f, 0.78431374f),
        DisabledColor = new Color(0.78431374f, 0.78431374f, 0.78431374f, 0.5019608f),
        ColorMultiplier = 1f,
        FadeDuration = 0.1f,
    };
}

/// <summary>The pictures of a sprite-swap transition; a missing one shows the image's own sprite.</summary>
public struct SpriteState
{
    public Sprite? HighlightedSprite, PressedSprite, DisabledSprite;
}

/// <summary>
/// Base of the widgets the pointer works: tracks whether the pointer is inside and pressed, and shows the
/// state (disabled, pressed, highlighted, normal, in that precedence) on <see cref="TargetGraphic"/> by a
/// colour tint (through <see cref="Graphic.RendererColor"/>) or a sprite swap (through
/// <see cref="Image.OverrideSprite"/>). A selectable is interactable when <see cref="Interactable"/> is set
/// and no canvas group above it says otherwise.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    /// <summary>
    /// The value -1 matches no state, so the next Refresh applies the look whatever the state is.
    /// </summary>
    private SelectionState shown = (SelectionState)(-1);
    private Color fadeFrom, fadeTo;
    private float fadeElapsed, fadeDuration;
    private bool fading;

    public Transition Transition { get; set; } = Transition.ColorTint;
    /// <summary>
    /// A struct held by a property: copy it, change the copy and assign it back.
    /// </summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;
    public SpriteState SpriteState { get; set; }
    public Graphic? TargetGraphic { get; set; }

    public Image? Image
    {
        // Null when the target is some other kind of graphic, though TargetGraphic itself is set.
        get => TargetGraphic as Image;
        set => TargetGraphic = value;
    }

    protected bool IsPointerInside { get; private set; }
    protected bool IsPointerDown { get; private set; }

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            Refresh(false);
        }
    }

    /// <summary>
    /// Worked out on each call, as the groups above can change at any time.
    /// </summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(Transform);

    public RectTransform RectTransform => (RectTransform)Transform;

    protected SelectionState CurrentSelectionState
    {
        get
        {
            // The first match wins. A press held while the pointer slides off stays Pressed,
            // because leaving clears only the inside flag.
            if (!IsInteractable()) return SelectionState.Disabled;
            if (IsPointerDown) return SelectionState.Pressed;
            if (IsPointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    /// <summary>
    /// The RectTransform property casts without a check and relies on this.
    /// </summary>
    internal override void OnAttached() => UiUtil.EnsureRectTransform(GameObject);

    protected internal override void Awake()
    {
        // A graphic assigned earlier is kept. If none is found the target stays null, and state
        // changes then draw nothing.
        if (TargetGraphic == null) TargetGraphic = GetComponent<Graphic>();
    }

    protected internal override void OnEnable() => Refresh(true);

    /// <summary>
    /// Drops the pointer flags, so a widget disabled in mid-press doesn't come back pressed, and
    /// gives the graphic its plain look. Resetting shown makes the next OnEnable apply the state
    /// even if it is the same one.
    /// </summary>
    protected internal override void OnDisable()
    {
        IsPointerInside = IsPointerDown = false;
        fading = false;
        if (TargetGraphic != null)
        {
            TargetGraphic.RendererColor = Color.White;
            // The override is cleared only in the mode that sets it.
            if (TargetGraphic is Image img && Transition == Transition.SpriteSwap) img.OverrideSprite = null;
        }
        shown = (SelectionState)(-1);
    }

    protected internal override void Update()
    {
        // Canvas groups above may change interactability without telling anyone.
        Refresh(false);
        if (!fading || TargetGraphic == null) return;
        fadeElapsed += Time.UnscaledDeltaTime;
        // With a duration of 0.1 and 0.025 elapsed, t is 0.25. The clamp makes a long frame land
        // exactly on the target colour, which also ends the fade.
        float t = fadeDuration <= 0 ? 1f : Mathf.Clamp01(fadeElapsed / fadeDuration);
        TargetGraphic.RendererColor = Color.Lerp(fadeFrom, fadeTo, t);
        if (t >= 1f) fading = false;
    }

    private void Refresh(bool instant)
    {
        var state = CurrentSelectionState;
        if (state == shown) return;
        shown = state;
        DoStateTransition(state, instant);
    }

    /// <summary>Shows <paramref name="state"/> on the target graphic.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        // With Transition.None no case below matches, so the graphic is left alone.
        if (TargetGraphic == null) return;
        switch (Transition)
        {
            case Transition.ColorTint:
                var colors = Colors;
                var target = state switch
                {
                    SelectionState.Highlighted => colors.HighlightedColor,
                    SelectionState.Pressed => colors.PressedColor,
                    SelectionState.Disabled => colors.DisabledColor,
                    _ => colors.NormalColor,
                } * colors.ColorMultiplier;
                // A disabled widget gets no Update to carry a fade, so its tint is set directly.
                if (instant || colors.FadeDuration <= 0f || !IsActiveAndEnabled)
                {
                    fading = false;
                    TargetGraphic.RendererColor = target;
                }
                else
                {
                    // Starts from the tint on screen, so a change in mid-fade runs on from there
                    // without a jump.
                    fadeFrom = TargetGraphic.RendererColor;
                    fadeTo = target;
                    fadeElapsed = 0f;
                    fadeDuration = colors.FadeDuration;
                    fading = true;
                }
                break;
            case Transition.SpriteSwap:
                if (TargetGraphic is Image image)
                {
                    var sprites = SpriteState;
                    image.OverrideSprite = state switch
                    {
                        SelectionState.Highlighted => sprites.HighlightedSprite,
                        SelectionState.Pressed => sprites.PressedSprite,
                        SelectionState.Disabled => sprites.DisabledSprite,
                        _ => null,
                    };
                }
                break;
        }
    }

    /// <summary>
    /// Records the press even when the widget isn't interactable; the state stays Disabled then,
    /// because that is tested first. Subclasses that act on a press check IsInteractable
    /// themselves.
    /// </summary>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        IsPointerDown = true;
        Refresh(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        // Releasing another button leaves a held left press in place.
        if (eventData.Button != PointerButton.Left) return;
        IsPointerDown = false;
        Refresh(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        Refresh(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        // IsPointerDown is untouched, so coming back with the button still held shows no change.
        IsPointerInside = false;
        Refresh(false);
    }
}
