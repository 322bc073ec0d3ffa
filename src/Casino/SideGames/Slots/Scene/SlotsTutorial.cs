/*
 * Runs a scripted coroutine, Sequence, that leads the player from control to control.
 * BeginTutorial resets the press and spin flags and starts it; the sequence then polls those
 * flags, which are raised from outside the class, and the HeldBack callback. For a control it runs
 * DarkenIn, GlowShow and ShowArrow, waits, then undoes them with HideArrow, GlowHide and
 * DarkenOut. These helpers find their objects by name and by child order, so the order of the
 * calls matters. The fields highlighted, shade and winstreakParent record what is changed on the
 * screen, so that End can put it back when the tips stop early.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The tips of the slot screen's first visit: bet, max bet, spin, win streak and stars, one after the other. Each
/// control is highlighted (the rest darkened, a glow over it, an arrow above it, a tip for four of them) while an
/// invisible layer swallows touches behind it; at the max-bet and spin steps the button itself stays pressable.
/// A step that waits for a button the player cannot press ends the tips at once, unrecorded, so nobody is stuck.
/// </summary>
public class SlotsTutorial : Behaviour
{
    /// <summary>
    /// DarkenIn ends its fade at this value and DarkenOut starts from it, so the shade does not
    /// jump between the two.
    /// </summary>
    public const float k_overlayAlpha = 0.65f;
    public const string BetTip = "This is your actual <b>BET</b>.";
    public const string MaxBetTip = "<b>MAX</b> your bet to win more.";
    public const string StreakTip = "Win 4 times in row to get <b>DOUBLE PRIZE</b>.";
    public const string WinTip = "Gain <b>STARS</b> to win the tournament.";

    /// <summary>
    /// In seconds. Shades and fading glows take all of it, appearing glows half, and FadeTipMessage
    /// runs this long whatever its own duration. Keep it at or above the tip fades (0.25 and 0.2),
    /// as that loop stops here even if the tip is part way.
    /// </summary>
    public float m_fadeDuration = 1f;
    /// <summary>
    /// Cloned by MakeTip. Without it no tip is shown, but the steps still run with their full
    /// waits.
    /// </summary>
    public RectTransform? m_tipTemplate;
    public RectTransform? m_arrowTemplate;
    public CanvasGroup? m_tipMessageInstance;
    public RectTransform? m_arrowInstance;
    public GameObject? m_inputOverlay;
    /// <summary>
    /// A null control gets no shade, glow or arrow, yet its step still waits for its time or its
    /// button, because Unpressable is false for null.
    /// </summary>
    public RectTransform? m_betControls;
    public RectTransform? m_maxBet;
    public RectTransform? m_spin;
    public RectTransform? m_winstreak;
    public RectTransform? m_win;
    public Sprite? m_betControlsSprite;
    public Sprite? m_maxBetSprite;
    public Sprite? m_spinSprite;
    public Sprite? m_winstreakSprite;
    public Sprite? m_winSprite;

    public bool IsActive { get; set; }
    /// <summary>
    /// Only BeginTutorial clears this flag, so a press made before the wait begins, such as while
    /// the shade still fades in, counts and ends that wait at once. SpinButtonPressed and
    /// SpinFinished latch in the same way.
    /// </summary>
    public bool MaxButtonPressed { get; set; }
    public bool SpinButtonPressed { get; set; }
    public bool SpinFinished { get; set; }
    /// <summary>The step running (0 to 21), for tests and the log.</summary>
    public int Step { get; private set; } = -1;

    /// <summary>
    /// While true the tips wait before darkening the next control: the info screen is open over the play panel
    /// (reachable while the tips wait for a spin), and neither a tip nor a layer goes over it.
    /// </summary>
    public Func<bool>? HeldBack { get; set; }

    /// <summary>Raised when the last step has ended: the tips have been seen.</summary>
    public event Action? Completed;

    /// <summary>
    /// The control now darkened, or null between controls; an early end uses it to know what to
    /// undo.
    /// </summary>
    private RectTransform? highlighted;
    private RectTransform? shade;
    /// <summary>
    /// Set only while the win streak stands under the spin button's parent; null means there is
    /// nothing to move back.
    /// </summary>
    private Transform? winstreakParent;

    /// <summary>
    /// Call it only when no tips are running, since each call starts another Sequence.
    /// </summary>
    public void BeginTutorial()
    {
        IsActive = true;
        MaxButtonPressed = SpinButtonPressed = SpinFinished = false;
        StartCoroutine(Sequence());
    }

    /// <summary>
    /// Effects started with StartCoroutine run side by side, while a yielded one holds the sequence
    /// until it ends. With a fade of 1 second the bet control takes about 12: 1 to darken, 10 to
    /// read, 1 to clear.
    /// </summary>
    private IEnumerator Sequence()
    {
        float d = m_fadeDuration;
        Enter(0);
        yield return null;

        Enter(1);
        MakeTip();
        yield return DarkenIn(m_betControls, true, d);
        Enter(2);
        // Must follow DarkenIn, which moves the control to the end of its parent: the glow then
        // becomes the last child, where GlowHide looks for it.
        StartCoroutine(GlowShow(m_betControls, m_betControlsSprite, true, d / 2f, true));
        SetTip(BetTip.InLanguage("slots_tip_bet"));
        StartCoroutine(FadeTipMessage(0f, 1f, 0.25f));
        ShowArrow(m_betControls);
        yield return new WaitForSeconds(10f);
        Enter(3);
        HideArrow();
        StartCoroutine(FadeTipMessage(1f, 0f, 0.25f));
        StartCoroutine(GlowHide(m_betControls, d));
        yield return DarkenOut(m_betControls, d);

        while (HeldBack?.Invoke() == true) yield return null;
        // Tested before anything is darkened, so an early end here has no shade to remove. Step is
        // still 3 at this point, and that is the number End logs.
        if (Unpressable(m_maxBet)) { End(false); yield break; }
        Enter(4);
        yield return DarkenIn(m_maxBet, false, d);
        Enter(5);
        StartCoroutine(GlowShow(m_maxBet, m_maxBetSprite, false, d / 2f, false));
        SetTip(MaxBetTip.InLanguage("slots_tip_max_bet"));
        StartCoroutine(FadeTipMessage(0f, 1f, 0.25f));
        ShowArrow(m_maxBet);
        while (!MaxButtonPressed)
        {
            // Tested again each frame, since the button can become disabled during the wait, and
            // the input layer would then leave the player nothing to press.
            if (Unpressable(m_maxBet)) { End(false); yield break; }
            yield return null;
        }
        Enter(6);
        HideArrow();
        StartCoroutine(FadeTipMessage(1f, 0f, 0.25f));
        StartCoroutine(GlowHide(m_maxBet, d));
        yield return DarkenOut(m_maxBet, d);

        while (HeldBack?.Invoke() == true) yield return null;
        if (Unpressable(m_spin)) { End(false); yield break; }
        Enter(7);
        yield return DarkenIn(m_spin, false, d);
        Enter(8);
        StartCoroutine(GlowShow(m_spin, m_spinSprite, false, d / 2f, false));
        ShowArrow(m_spin);
        // This step shows the arrow and glow without a tip; the max-bet text was faded out at step
        // 6.
        while (!SpinButtonPressed)
        {
            if (Unpressable(m_spin)) { End(false); yield break; }
            yield return null;
        }
        Enter(9);
        HideArrow();
        StartCoroutine(GlowHide(m_spin, d));
        yield return DarkenOut(m_spin, d);

        Enter(10);
        while (!SpinFinished || HeldBack?.Invoke() == true) yield return null;

        Enter(11);
        // DarkenIn raises a control only among its siblings, so the win streak is first moved in
        // beside the spin button to be raised above that parent's other children.
        if (m_winstreak != null && m_spin?.Parent is { } spinParent)
        {
            winstreakParent = m_winstreak.Parent;
            m_winstreak.SetParent(spinParent, true);
            m_winstreak.SetAsLastSibling();
        }
        yield return DarkenIn(m_winstreak, true, d);
        Enter(12);
        StartCoroutine(GlowShow(m_winstreak, m_winstreakSprite, true, d / 2f, false));
        SetTip(StreakTip.InLanguage("slots_tip_streak"));
        // Yielded, unlike the fades of the earlier steps, so the arrow appears only after the
        // whole m_fadeDuration.
        yield return FadeTipMessage(0f, 1f, 0.2f);
        Enter(13);
        ShowArrow(m_winstreak);
        yield return new WaitForSeconds(10f);
        Enter(14);
        HideArrow();
        yield return FadeTipMessage(1f, 0f, 0.2f);
        Enter(15);
        StartCoroutine(GlowHide(m_winstreak, d));
        yield return DarkenOut(m_winstreak, d);

        while (HeldBack?.Invoke() == true) yield return null;
        Enter(16);
        // Done before the next DarkenIn, because the win streak returns as last child and would
        // otherwise land above m_win if they share a parent.
        RestoreWinstreak();
        yield return DarkenIn(m_win, true, d);
        Enter(17);
        StartCoroutine(GlowShow(m_win, m_winSprite, true, d / 2f, false));
        SetTip(WinTip.InLanguage("slots_tip_stars"));
        yield return FadeTipMessage(0f, 1f, 0.2f);
        Enter(18);
        ShowArrow(m_win);
        yield return new WaitForSeconds(10f);
        Enter(19);
        HideArrow();
        yield return FadeTipMessage(1f, 0f, 0.2f);
        Enter(20);
        StartCoroutine(GlowHide(m_win, d));
        yield return DarkenOut(m_win, d);
        Enter(21);
        End(true);
    }

    private void Enter(int step)
    {
        Step = step;
        Debug.Log("SLOTS> tips step " + step);
    }

    /// <summary>A button the player cannot press now (disabled, e.g. with too few chips for the bet).</summary>
    private static bool Unpressable(RectTransform? control) => control?.GameObject.GetComponent<UIButton>() is { Disabled: true };

    /// <summary>
    /// With seen true the sequence has already cleared each step, so only the flag and the event
    /// remain. With false it may stop in mid-step and cleans up here; the caller must leave the
    /// sequence right after.
    /// </summary>
    private void End(bool seen)
    {
        if (!seen)
        {
            Debug.Log("SLOTS> tips ended early at step " + Step + ": the button cannot be pressed");
            // Comes first, so that no running fade goes on writing to objects destroyed below.
            StopAllCoroutines();
            HideArrow();
            if (highlighted != null) Undarken(highlighted);
            DestroyGlows();
            RestoreWinstreak();
            if (m_tipMessageInstance != null) m_tipMessageInstance.Alpha = 0f;
        }
        // Cleared before Completed is raised, so handlers already find the tips inactive.
        IsActive = false;
        if (seen) Completed?.Invoke();
    }

    /// <summary>
    /// Puts the win streak last under its old parent, whatever its place there was before. Clearing
    /// winstreakParent makes a second call do nothing.
    /// </summary>
    private void RestoreWinstreak()
    {
        if (winstreakParent == null || m_winstreak == null) return;
        m_winstreak.SetParent(winstreakParent, true);
        m_winstreak.SetAsLastSibling();
        winstreakParent = null;
    }

    private void MakeTip()
    {
        // An instance that is already there is kept, so a later run reuses the same tip.
        if (m_tipTemplate == null || m_tipMessageInstance != null) return;
        var tip = EngineObject.Instantiate(m_tipTemplate.GameObject, Transform);
        tip.SetActive(true);
        m_tipMessageInstance = tip.GetComponent<CanvasGroup>() ?? tip.AddComponent<CanvasGroup>();
        m_tipMessageInstance.Alpha = 0f;
        // Above the shade, the control and its glow of a dark step, as it is over the see-through ones.
        OwnCanvas(tip, 4);
    }

    private void SetTip(string text)
    {
        if (m_tipMessageInstance?.GetComponentInChildren<Text>() is { } t) t.Value = text;
    }

    /// <summary>Eased value from <paramref name="from"/> to <paramref name="to"/> over the duration, applied once a frame.</summary>
    private static IEnumerator Fade(Action<float> apply, float from, float to, float duration)
    {
        float elapsed = 0f;
        while (true)
        {
            float t = duration <= 0f ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);
            // Smoothstep, slow at both ends: a quarter of the way through, t = 0.25 gives 0.156,
            // so a fade from 0 to 0.65 stands near 0.10. At t = 1 the factor is exactly 1, so the
            // last value applied is the target. A duration of 0 applies it at once without waiting
            // a frame.
            apply(from + (to - from) * (3 * t * t - 2 * t * t * t));
            if (t >= 1f) yield break;
            yield return null;
            elapsed += Time.DeltaTime;
        }
    }

    /// <summary>The tip fades over <paramref name="duration"/>, and the sequence lasts the whole fade duration.</summary>
    public IEnumerator FadeTipMessage(float from, float to, float duration)
    {
        var tip = m_tipMessageInstance;
        float elapsed = 0f;
        while (true)
        {
            float t = duration <= 0f ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);
            if (tip != null) tip.Alpha = from + (to - from) * (3 * t * t - 2 * t * t * t);
            // The exit tests m_fadeDuration, not duration: with 0.25 and 1 the tip is fully faded
            // after a quarter second and the caller waits the other three quarters.
            if (elapsed >= m_fadeDuration) yield break;
            yield return null;
            elapsed += Time.DeltaTime;
        }
    }

    public void CreateInputOverlay()
    {
        // At most one input layer exists at a time; DestroyInputOverlay nulls the field so the
        // next step can build a new one.
        if (m_inputOverlay != null || Transform.Parent is not { } parent) return;
        var go = new GameObject("InputOverlay");
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.SetAnchors(Vector2.Zero, Vector2.One);
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        var image = go.AddComponent<CutoutImage>();
        image.Color = new Color(0f, 0f, 0f, 0f);
        // The image is fully transparent but still a raycast target, which is how it catches
        // touches unseen.
        image.RaycastTarget = true;
        m_inputOverlay = go;
    }

    public void DestroyInputOverlay()
    {
        if (m_inputOverlay == null) return;
        EngineObject.Destroy(m_inputOverlay);
        m_inputOverlay = null;
    }

    /// <summary>Darkens the screen around a control: see-through (a hole cut in the dark) or dark (the control drawn above the dark and pressable).</summary>
    public IEnumerator DarkenIn(RectTransform? control, bool isTransparent, float duration)
    {
        if (control == null) yield break;
        highlighted = control;
        CreateInputOverlay();
        var overlay = new GameObject("VisualOverlay");
        var rt = overlay.AddComponent<RectTransform>();
        if (isTransparent)
        {
            control.SetAsLastSibling();
            // The shade is a child of the control and far larger, so a RectMask would clip it to
            // the control's own area. Undarken turns the mask on again.
            if (control.GameObject.GetComponent<RectMask>() is { } clip) clip.Enabled = false;
            if (control.GameObject.GetComponent<Mask>() == null) control.GameObject.AddComponent<Mask>();
            rt.SetParent(control, false);
            var cut = overlay.AddComponent<CutoutImage>();
            cut.Color = Color.Black;
            cut.RaycastTarget = false;
        }
        else
        {
            rt.SetParent(control, false);
            var image = overlay.AddComponent<Image>();
            image.Color = Color.Black;
            image.RaycastTarget = false;
            // Sorting orders of a dark step: shade 1, glow 2, control 3, tip 4, arrow 10. Its own
            // canvas lets the shade draw below the control although it is the control's child.
            OwnCanvas(overlay, 1);
            OwnCanvas(control.GameObject, 3);
            // On a canvas of its own the control needs its own raycaster to receive presses above
            // the input layer.
            if (control.GameObject.GetComponent<GraphicRaycaster>() == null) control.GameObject.AddComponent<GraphicRaycaster>();
        }
        shade = rt;
        // Sized now, as LateUpdate may come only after the shade has been shown.
        FitShade();
        var group = overlay.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        yield return Fade(a => group.Alpha = a, 0f, k_overlayAlpha, duration);
    }

    public IEnumerator DarkenOut(RectTransform? control, float duration)
    {
        if (control == null || control.ChildCount == 0) yield break;
        // Takes the last child to be the shade, which holds because ShowArrow puts the arrow
        // first. Call it only after DarkenIn has ended, since the fade starts from the full
        // k_overlayAlpha.
        var overlay = control.GetChild(control.ChildCount - 1);
        if (overlay.GameObject.GetComponent<CanvasGroup>() is { } group)
            yield return Fade(a => group.Alpha = a, k_overlayAlpha, 0f, duration);
        Undarken(control);
    }

    /// <summary>The shade follows the window: a resize while a step shows leaves no band of the screen unshaded.</summary>
    protected override void LateUpdate() => FitShade();

    /// <summary>The shade, centred on its control, large enough to cover the screen from wherever the control stands.</summary>
    private void FitShade()
    {
        if (shade == null || shade.Parent is not { } control) return;
        var own = control.LossyScale;
        // A control scaled to zero would divide by zero below; the shade keeps its former size.
        if (own.X == 0f || own.Y == 0f) return;
        var screen = Transform.Parent?.LossyScale ?? Vector3.One;
        // Twice the screen, so that half of it reaches across from a control at the very edge. The
        // scales convert to the control's units: a 1920 wide screen at scale 1 and a control at
        // 0.5 give 7680, which is 3840 on screen.
        shade.SizeDelta = new Vector2(2f * ScreenWidth * screen.X / own.X, 2f * ScreenHeight * screen.Y / own.Y);
    }

    /// <summary>
    /// Removes the Mask, GraphicRaycaster and Canvas without asking who added them, so the
    /// highlighted controls must not rely on having their own.
    /// </summary>
    private void Undarken(RectTransform control)
    {
        // Backwards, because each immediate removal shifts the children after it.
        for (int i = control.ChildCount - 1; i >= 0; i--)
            if (control.GetChild(i).GameObject.Name == "VisualOverlay")
            {
                if (control.GetChild(i) == shade) shade = null;
                EngineObject.DestroyImmediate(control.GetChild(i).GameObject);
            }
        if (control.GameObject.GetComponent<Mask>() is { } mask) EngineObject.DestroyImmediate(mask);
        // The raycaster goes before the canvas it depends on.
        if (control.GameObject.GetComponent<GraphicRaycaster>() is { } receiver) EngineObject.DestroyImmediate(receiver);
        if (control.GameObject.GetComponent<Canvas>() is { } canvas) EngineObject.DestroyImmediate(canvas);
        if (control.GameObject.GetComponent<RectMask>() is { } clip) clip.Enabled = true;
        DestroyInputOverlay();
        if (highlighted == control) highlighted = null;
    }

    /// <summary>A glow over the control: the control's size, place and scale, as the last child of its parent.</summary>
    public IEnumerator GlowShow(RectTransform? control, Sprite? picture, bool isTransparent, float duration, bool sliced)
    {
        if (control?.Parent is not { } parent) yield break;
        var go = new GameObject("Glow");
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.SizeDelta = control.Size;
        rt.Position = control.Position;
        rt.LocalScale = control.LocalScale;
        var image = go.AddComponent<Image>();
        image.Color = Color.White;
        image.Sprite = picture;
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var group = go.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        // In a see-through step no canvas is needed: being last in the parent already draws the
        // glow over the control and its shade.
        if (!isTransparent) OwnCanvas(go, 2);
        yield return Fade(a => group.Alpha = a, 0f, 1f, duration);
    }

    public IEnumerator GlowHide(RectTransform? control, float duration)
    {
        if (control?.Parent is not { } parent || parent.ChildCount == 0) yield break;
        var glow = parent.GetChild(parent.ChildCount - 1).GameObject;
        // Guards against destroying some other child that was placed last in the parent since.
        if (glow.Name != "Glow") yield break;
        if (glow.GetComponent<CanvasGroup>() is { } group) yield return Fade(a => group.Alpha = a, 1f, 0f, duration);
        EngineObject.Destroy(glow);
    }

    /// <summary>
    /// Searches the parents of all five controls by name, because a stopped GlowHide can leave
    /// behind the glow of an earlier step, which need not be the last child.
    /// </summary>
    private void DestroyGlows()
    {
        foreach (var control in new[] { m_betControls, m_maxBet, m_spin, m_winstreak, m_win })
            if (control?.Parent is { } parent)
                for (int i = parent.ChildCount - 1; i >= 0; i--)
                    if (parent.GetChild(i).GameObject.Name == "Glow") EngineObject.DestroyImmediate(parent.GetChild(i).GameObject);
    }

    /// <summary>The arrow above the control, as its first child, drawn above everything.</summary>
    public void ShowArrow(RectTransform? control)
    {
        if (control == null || m_arrowTemplate == null) return;
        HideArrow();
        var arrow = EngineObject.Instantiate(m_arrowTemplate.GameObject, control);
        arrow.SetActive(true);
        var rt = (RectTransform)arrow.Transform;
        // Keeps the shade as the control's last child, which DarkenOut relies on.
        rt.SetAsFirstSibling();
        // 35 units above the control's top edge: with YMax at 40 the arrow stands at 75.
        rt.AnchoredPosition = new Vector2(0f, control.Rect.YMax + 35f);
        OwnCanvas(arrow, 10);
        m_arrowInstance = rt;
    }

    public void HideArrow()
    {
        if (m_arrowInstance == null) return;
        EngineObject.Destroy(m_arrowInstance.GameObject);
        m_arrowInstance = null;
    }

    private static void OwnCanvas(GameObject go, int order)
    {
        var canvas = go.GetComponent<Canvas>() ?? go.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
    }

    /// <summary>
    /// In the parent's own units, hence the scale factor in FitShade. Without a RectTransform
    /// parent, or while its width is still 0, 1920 is used so the shade never shrinks to nothing.
    /// </summary>
    private float ScreenWidth => Transform.Parent is RectTransform p && p.Rect.Width > 0 ? p.Rect.Width : 1920f;
    private float ScreenHeight => Transform.Parent is RectTransform p && p.Rect.Height > 0 ? p.Rect.Height : 1080f;
}
