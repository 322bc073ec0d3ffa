/*
 * Walks the player through the round as a state machine whose state is the saved tutorialStep, 0
 * to 8. Start runs InitTutorial, which resets the step, hides the props and looks up the chip;
 * Update then counts down and starts TutorialAnimation, which leaves step 0. From there taps, the
 * spin button, HandleOnResolved and timed calls go through NextTutorialStep, which writes the step
 * and schedules what follows by itself. Update reads the step each frame and switches the matching
 * objects, using their active flags to tell whether a step is already on show.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// A scripted first round for a table whose chips are chosen in the chip drawer: a shadow covers the table, an
/// arrow and a light point at the tutorial chip (the largest available chip of at most 1000), then an arrow
/// points at the red zone, then at the spin button, and the round ends with the tutorial flag cleared. It keeps
/// its step in the saved roulette record and saves each step it writes. Nothing in the game reaches it: it runs
/// only where a scene holds it (its tests build one), driven by its own frames and by taps on it.
/// </summary>
public class RouletteTutorial : Behaviour, IPointerClickHandler
{
    /// <summary>
    /// Serves both as the length of the fades and as HideShadow's wait before switching the shadow
    /// off, so the two stay in step.
    /// </summary>
    public const float DURATION_SHADOW_FADE = 0.1f;
    public const float k_ScaleChipStart = 1.8f;
    public const float k_ScaleChipEnd = 2f;
    /// <summary>
    /// Used twice: as the highest value a tutorial chip may have, and as the total up to which the
    /// chip steps are skipped.
    /// </summary>
    public const long k_TutorialChipValue = 1000;

    public GameObject? shadow;
    public CanvasGroup? canvasGroupShadow;
    public GameObject? spaceholderForChips;
    /// <summary>The chip list whose chips are searched for the tutorial chip.</summary>
    public GameObject? chipInListParent;
    /// <summary>Holds the tutorial's own copy of the chip, under its first child.</summary>
    public GameObject? chipNewParent;
    public RouletteChip? chipTemplate;
    public GameObject? chipLight, arrowChip;
    public GameObject? btnSpin;
    public Button? btnSpinNew;
    public GameObject? arrowBtnSpin;
    public GameObject? positionRed;
    public RectTransform? positionRedInLayout;
    public GameObject? positionHighlight, chipInLayout, arrowPositionRed;
    public RectTransform? layout;
    /// <summary>Turns a tap's screen position into the chip list's space (scene-bound; identity on an overlay canvas).</summary>
    public float tapToListScale = 0.00935f;
    public Vector2 tapToListOffset = new(-10.6f, -5.05f);

    public RouletteChip? chipInList;
    public RouletteChip? chipNew;
    /// <summary>
    /// Seconds until the closing hint goes away; zero or less means no countdown is running.
    /// </summary>
    public float counter;
    public bool waitingForTutorial;
    public float waitingForTutorialCounter;

#pragma warning disable CS0067 // announced for listeners that may come; nothing raises them
    public static event Action? OnTutorialCompleted;
    public static event Action? OnClose;
#pragma warning restore CS0067
    /// <summary>
    /// These events are static, so a listener stays attached after its table is gone unless it
    /// detaches itself or ResetStatics runs.
    /// </summary>
    public static event Action? OnRouletteTutorialCompleted;
    public static event Action? OnChipClicked;
    public static event Action? OnZoneClicked;
    public static event Action? OnSpinClicked;

    private static PlayerManager Pm => The.PlayerManager;
    private static PlayerManager.RoulettePlayerData Rd => Pm.RouletteData;

    protected override void Awake()
    {
        canvasGroupShadow = shadow?.GetComponent<CanvasGroup>();
        if (positionRed != null && positionRedInLayout != null)
        {
            var p = positionRedInLayout.Position;
            // Takes X and Y from the red position in the layout but keeps the marker's own Z, so
            // its depth does not change.
            positionRed.Transform.Position = new Vector3(p.X, p.Y, positionRed.Transform.Position.Z);
        }
    }

    protected override void Start() => StartCoroutine(nameof(InitTutorial));

    private IEnumerator InitTutorial()
    {
        // Holds the tutorial back until the layout rests at X = 0, since positions are read from
        // objects on the table. Without a layout there is no wait.
        var poll = WaitForSeconds.Of(0.1f);
        while (layout != null && layout.AnchoredPosition.X != 0f) yield return poll;
        if (!Rd.tutorial) yield break;
        // While the tutorial flag is set, each start begins again at step 0, so a round left
        // halfway is not resumed.
        WriteStep(0);
        spaceholderForChips?.SetActive(true);
        foreach (var go in new[] { arrowChip, arrowPositionRed, arrowBtnSpin, shadow, chipLight, chipNewParent, positionRed, chipInLayout })
            go?.SetActive(false);
        btnSpinNew?.GameObject.SetActive(false);
        if (canvasGroupShadow != null) canvasGroupShadow.Alpha = 0f;
        // Arms the countdown in Update. It runs independently of InitChips, which may still be
        // retrying for its chips.
        waitingForTutorial = true;
        waitingForTutorialCounter = 0.25f;
        InitChips();
    }

    /// <summary>Finds the tutorial chip in the chip list (retried every 0.1 s until the list has chips) and makes the tutorial's copy of it.</summary>
    public void InitChips()
    {
        var chips = chipInListParent != null ? chipInListParent.GetComponentsInChildren<RouletteChip>() : Array.Empty<RouletteChip>();
        if (chips.Length == 0)
        {
            Invoke(nameof(InitChips), 0.1f);
            return;
        }
        // The first pass finds the highest fitting value, the second takes the first available
        // chip that has it. With 100, 500, 1000 and 5000 available, the result is the 1000 chip.
        long best = 0;
        foreach (var c in chips)
        {
            long v = c.Data?.LongValue ?? 0;
            if (c.IsAvailable && v > 0 && v <= k_TutorialChipValue && v > best) best = v;
        }
        // A list that has chips, but none available from 1 to 1000, ends the search without a
        // retry and leaves chipInList unset.
        if (best == 0) return;
        foreach (var c in chips)
        {
            if (!c.IsAvailable || (c.Data?.LongValue ?? 0) != best) continue;
            chipInList = c;
            break;
        }
        if (chipInList?.Data == null || chipNewParent == null) return;
        var holder = chipNewParent.Transform.ChildCount > 0 ? chipNewParent.Transform.GetChild(0) : chipNewParent.Transform;
        chipNew = RouletteChip.Create(chipTemplate, chipInList.Data, holder, chipInList.Transform.Position, chipInList.Transform.LocalScale);
        chipNew.Transform.SetAsFirstSibling();
        var at = chipNewParent.Transform.Position;
        // Created at the list chip's place, the copy now moves onto its holder; FollowChip later
        // moves the holder, and the copy with it.
        chipNew.Transform.Position = new Vector3(at.X, at.Y, chipNew.Transform.Position.Z);
        chipNew.m_IsAvailable = true;
        if (chipNew.GetComponent<Image>() is { } img && chipInList.Data.Sprite != null) img.Sprite = chipInList.Data.Sprite;
    }

    protected override void Update()
    {
        // The countdown advances only while the layout is active. The flag drops before the
        // coroutine starts, so it is started once.
        if (waitingForTutorial && layout != null && layout.GameObject.ActiveSelf)
        {
            waitingForTutorialCounter -= Time.DeltaTime;
            if (waitingForTutorialCounter <= 0f)
            {
                waitingForTutorial = false;
                StartCoroutine(nameof(TutorialAnimation));
            }
        }
        int step = Rd.tutorialStep;
        if (step is 1 or 2 && chipInList != null && chipNew != null) FollowChip(step);
        // The inactive marker means the red zone is not up yet; ShowRedZone activates it, which
        // keeps this from running again on later frames.
        if (step == 3 && positionRed != null && !positionRed.ActiveSelf) ShowRedZone();
        if (step == 4) ShowSpin();
        // Switching the button off ends this condition, so the shadow's fade is started once and
        // not on each frame of step 5.
        if (step == 5 && btnSpinNew != null && btnSpinNew.GameObject.ActiveSelf)
        {
            btnSpinNew.GameObject.SetActive(false);
            arrowBtnSpin?.SetActive(false);
            HideShadowAnimation();
            spaceholderForChips?.SetActive(false);
        }
        if (counter > 0f)
        {
            counter -= Time.DeltaTime;
            // Reads the saved step afresh, because the hint may only close at step 7.
            if (counter <= 0f && Rd.tutorialStep == 7) HandleOnGameTutorialHintClosed();
        }
    }

    private IEnumerator TutorialAnimation()
    {
        if (Rd.tutorialStep != 0) yield break;
        // Two waits of 0.5 s make 1 s; with the 0.25 s countdown before it, step 0 lasts about
        // 1.25 s on an active layout.
        yield return WaitForSeconds.Of(0.5f);
        yield return WaitForSeconds.Of(0.5f);
        NextTutorialStep();
    }

    // The tutorial's chip sits over the list's chip, larger, while the player is asked to pick it.
    private void FollowChip(int step)
    {
        chipNewParent?.SetActive(true);
        var list = chipInList!.Transform;
        var holder = chipNewParent!.Transform;
        // Any difference in X moves the holder in both axes, while Y alone is followed only from a
        // gap of 0.05 up. Z is kept throughout.
        if (holder.Position.X != list.Position.X) holder.Position = new Vector3(list.Position.X, list.Position.Y, holder.Position.Z);
        if (MathF.Abs(holder.Position.Y - list.Position.Y) >= 0.05f) holder.Position = holder.Position with { Y = list.Position.Y };
        var s = list.LocalScale;
        // The copy is held at 1.8 times the list chip's scale: 0.5 in the list gives 0.9 here.
        if (chipNew!.Transform.LocalScale.X != k_ScaleChipStart * s.X)
            chipNew.Transform.LocalScale = new Vector3(k_ScaleChipStart * s.X, k_ScaleChipStart * s.Y, chipNew.Transform.LocalScale.Z);
        if (step == 1 && (arrowChip is { ActiveSelf: false } || !chipNew.GameObject.ActiveSelf))
        {
            chipNew.GameObject.SetActive(true);
            arrowChip?.SetActive(true);
            chipLight?.SetActive(true);
        }
        // Step 2 takes away the arrow and light but leaves the enlarged copy in place until the
        // red zone is shown.
        if (step == 2 && arrowChip is { ActiveSelf: true })
        {
            arrowChip.SetActive(false);
            chipLight?.SetActive(false);
        }
    }

    private void ShowRedZone()
    {
        positionHighlight?.SetActive(false);
        positionRed!.SetActive(true);
        arrowPositionRed?.SetActive(true);
        chipNew?.GameObject.SetActive(false);
        chipNewParent?.SetActive(false);
        arrowChip?.SetActive(false);
        chipLight?.SetActive(false);
        if (chipNew != null) Destroy(chipNew.GameObject);
        // Cleared along with the destroyed object, so Update and NextTutorialStep no longer reach
        // for the copy.
        chipNew = null;
        // Hides the highlight a second time 0.05 s later, which also catches one switched on in
        // between.
        Invoke(nameof(HideHighlight), 0.05f);
    }

    private void ShowSpin()
    {
        if (btnSpinNew != null && btnSpin != null)
        {
            var target = btnSpin.Transform.Position;
            var t = btnSpinNew.Transform;
            // Runs on each frame of step 4, but the button is moved only when its Y is at least
            // 0.1 off. The arrow then takes the button's X and keeps its own height.
            if (MathF.Abs(t.Position.Y - target.Y) >= 0.1f)
            {
                t.Position = target;
                if (arrowBtnSpin != null) arrowBtnSpin.Transform.Position = arrowBtnSpin.Transform.Position with { X = t.Position.X };
            }
        }
        // The active red marker shows that the switch to the spin button is still due. It depends
        // on ShowRedZone having run; once the marker is off, later frames stop here.
        if (positionRed == null || !positionRed.ActiveSelf) return;
        positionRed.SetActive(false);
        chipInLayout?.SetActive(false);
        arrowPositionRed?.SetActive(false);
        btnSpinNew?.GameObject.SetActive(true);
        arrowBtnSpin?.SetActive(true);
    }

    public void HideHighlight() => positionHighlight?.SetActive(false);

    /// <summary>Moves the saved step on (see the table of steps); each step written is saved.</summary>
    public void NextTutorialStep()
    {
        switch (Rd.tutorialStep)
        {
            case 0:
                // A total of 1000 goes straight to the red zone at step 3; 1001 goes to step 1 and
                // picks a chip first.
                WriteStep(Pm.Data.total <= k_TutorialChipValue ? 3 : 1);
                ShowShadowAnimation(0f);
                break;
            case 1:
                WriteStep(2);
                // Step 2 ends by itself after 0.5 s, without another tap.
                Invoke(nameof(NextTutorialStep), 0.5f);
                break;
            case 2:
                WriteStep(3);
                chipNew?.Transform.ScaleTo(k_ScaleChipEnd, 0.25f);
                break;
            case 3:
                WriteStep(4);
                btnSpinNew?.OnClick.AddListener(HandleOnSpinClicked);
                break;
            case 4:
                WriteStep(5);
                break;
            case 5:
                WriteStep(6);
                Invoke(nameof(NextTutorialStep), 0.25f);
                break;
            case 6:
                // The flag must be cleared before WriteStep, whose save then stores flag and step
                // together; listeners are told after that.
                Rd.tutorial = false;
                WriteStep(7);
                OnRouletteTutorialCompleted?.Invoke();
                break;
            case 7:
                Rd.tutorial = false;
                WriteStep(8);
                break;
        }
    }

    private static void WriteStep(int step)
    {
        Rd.tutorialStep = step;
        Pm.SaveData();
    }

    public void HandleOnSpinClicked()
    {
        // The step moves on 0.01 s later, so listeners of OnSpinClicked still find the step as it
        // was at the click.
        Invoke(nameof(NextTutorialStep), 0.01f);
        OnSpinClicked?.Invoke();
    }

    public void HandleOnGameTutorialHintClosed()
    {
        if (Rd.tutorialStep != 7) return;
        NextTutorialStep();
        HideShadowAnimation();
    }

    /// <summary>
    /// Ignores the number: the round's result does not matter here. From step 5 this writes 6,
    /// which passes to 7 by itself after 0.25 s.
    /// </summary>
    public void HandleOnResolved(int number) => NextTutorialStep();

    public void OnPointerClick(PointerEventData eventData)
    {
        var tap = eventData.Position;
        // The chip is tested in the list's space and the red zone with the raw tap. With the
        // default values a tap at (1000, 500) becomes (-1.25, -0.375).
        var inList = tap * tapToListScale + tapToListOffset;
        if (chipInList != null && RectTransformUtility.RectangleContainsScreenPoint((RectTransform)chipInList.Transform, inList))
        {
            // An unavailable chip uses up the tap, so it is not tested against the red zone as
            // well.
            if (!chipInList.IsAvailable) return;
            Debug.Log("[ROULETTE TUTORIAL] OnPointerClick> OnChipClicked> chip: " + chipInList);
            OnChipClicked?.Invoke();
            NextTutorialStep();
        }
        else if (positionRedInLayout != null && RectTransformUtility.RectangleContainsScreenPoint(positionRedInLayout, tap))
        {
            OnZoneClicked?.Invoke();
            NextTutorialStep();
        }
        else if (Rd.tutorialStep == 7) counter = 0.01f;
    }

    public void ShowShadowAnimation(float delay)
    {
        // The object is switched on first, still transparent from InitTutorial, so that the fade
        // starting 0.01 s later can be seen. The delay given comes on top of that.
        shadow?.SetActive(true);
        StartCoroutine(nameof(ShowShadow), delay);
    }

    private IEnumerator ShowShadow(float delay)
    {
        yield return WaitForSeconds.Of(0.01f);
        canvasGroupShadow?.FadeTo(1f, DURATION_SHADOW_FADE).Delayed(delay);
    }

    /// <summary>The shadow fades out, then goes.</summary>
    public void HideShadowAnimation() => StartCoroutine(nameof(HideShadow));

    private IEnumerator HideShadow()
    {
        canvasGroupShadow?.FadeTo(0f, DURATION_SHADOW_FADE);
        // Waits out the fade; switching the object off earlier would cut it short.
        yield return WaitForSeconds.Of(DURATION_SHADOW_FADE);
        shadow?.SetActive(false);
    }

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        // Drops every listener at once, so those still needed have to attach again afterwards.
        OnTutorialCompleted = OnClose = OnRouletteTutorialCompleted = OnChipClicked = OnZoneClicked = OnSpinClicked = null;
    }
}
