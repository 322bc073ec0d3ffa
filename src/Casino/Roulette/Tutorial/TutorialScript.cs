/*
 * Update polls the saved tutorial step and brings the overlay objects in line with it; taps and
 * other classes move the step. Start launches InitSequence, which waits for the layout to settle,
 * sets the step to 0 and arms a countdown. Update runs the countdown down and starts
 * TutorialSequence, which picks the first visible step and raises the shadow. From then on,
 * whether an object is active also records that its step has been shown, so the code for steps 3,
 * 4 and 5 runs once on entry. Steps 0, 6 and 8 have no case in Update and change nothing there.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino;

/// <summary>
/// The scripted first spin of a fresh install: a shadow darkens the table, copies of the tutorial chip and
/// of the spin button stand above it with jumping arrows, and the red bet position waits for its tap; the
/// ball can then only settle on red. It follows the saved tutorial step (0 to 8), which it moves itself
/// at 0 → 1 (or 3), 0/1 → 2 and 7 → 8; the chip selector, the bet engine, the table controller and the
/// wheel move the others.
/// </summary>
public class TutorialScript : Behaviour
{
    /// <summary>
    /// Serves both as the length of the fade and as the wait in HideShadow, so the shadow is not
    /// switched off before it has faded out.
    /// </summary>
    public float DURATION_SHADOW_FADE = 0.1f;
    /// <summary>
    /// Counted down in Update, so it stands still while the table selection is open. SEQUENCE_DELAY
    /// then runs in a coroutine that does not look at the selection: 0.4 + 1.5 gives about 1.9
    /// seconds before the first step appears.
    /// </summary>
    public const float START_DELAY = 0.4f;
    public const float SEQUENCE_DELAY = 1.5f;

    public RouletteHelper? m_RouletteHelper;
    public GameObject? shadow;
    public CanvasGroup? canvasGroupShadow;
    public GameObject? spaceholderForChips;
    public GameObject? btnChip, btnSpin;
    public GameObject? btnChipNew, btnSpinNew;
    public GameObject? btnChipLight;
    public GameObject? positionRed;
    public GameObject? positionRedInLayoutEuropean, positionRedInLayoutAmerican;
    public GameObject? positionHighlight;
    public GameObject? chipInLayout;
    public GameObject? arrowChip, arrowPositionRed, arrowBtnSpin;
    public GameObject? selectTable;
    public RectTransform? layout;

    public bool waitingForTutorial;
    public float waitingForTutorialCounter;

    private static PlayerManager Pm => The.PlayerManager;
    private static PlayerManager.RoulettePlayerData Rd => Pm.RouletteData;

    /// <summary>
    /// The chip the chip selector opens on during the tutorial: the 10K chip, lowered one chip at a time
    /// while the margin does not cover it, never below the 10 chip.
    /// </summary>
    public static int StartupChip(long margin)
    {
        // The loop takes the first chip that margin covers, going down from the start id. It ends
        // at CHIP_FIRST_ID even for a margin of zero or less, so the result does not prove that
        // the player can pay for the chip.
        int id = Chips.CHIP_TUTORIAL_ID + Chips.CHIP_TUTORIAL_SHIFT_ID;
        while (id > Chips.CHIP_FIRST_ID && margin < Chips.CHIP_VALUE[id]) id--;
        return id;
    }

    protected override void Awake()
    {
        // The position is set now and again when the data is initialised, because americanRoulette
        // may read differently by then.
        InitTutorialParametersForSelectedTable();
        if (shadow != null) canvasGroupShadow ??= shadow.GetComponent<CanvasGroup>();
        MenuController.OnDataInitialized += HandleOnDataInitialized;
    }

    /// <summary>
    /// The event is static and would keep calling into this object after its destruction if the
    /// handler stayed subscribed.
    /// </summary>
    protected override void OnDestroy() => MenuController.OnDataInitialized -= HandleOnDataInitialized;

    private void HandleOnDataInitialized() => InitTutorialParametersForSelectedTable();

    /// <summary>The red position goes over the red field of the layout in play.</summary>
    public void InitTutorialParametersForSelectedTable()
    {
        var target = Rd.americanRoulette ? positionRedInLayoutAmerican : positionRedInLayoutEuropean;
        if (positionRed == null || target == null) return;
        // X and Y come from the layout's field while Z stays the overlay's own, which keeps its
        // depth relative to the shadow.
        var p = target.Transform.Position;
        positionRed.Transform.Position = new Vector3(p.X, p.Y, positionRed.Transform.Position.Z);
    }

    protected override void Start()
    {
        btnSpinNew?.GetComponent<Button>()?.OnClick.AddListener(PressedSpin);
        btnChipNew?.GetComponent<Button>()?.OnClick.AddListener(PressedChipCopy);
        StartCoroutine(InitSequence());
    }

    private IEnumerator InitSequence()
    {
        // Waits at least 0.1 seconds even without a layout, then polls until the layout's x is
        // exactly 0, so whatever slides it in has to end on 0 and not merely near it.
        do yield return WaitForSeconds.Of(0.1f);
        while (layout != null && layout.AnchoredPosition.X != 0f);
        if (!Rd.tutorial) yield break;
        // While the tutorial flag is set, a saved step from an interrupted run is dropped and the
        // tutorial starts over.
        Rd.tutorialStep = 0;
        spaceholderForChips?.SetActive(true);
        foreach (var go in new[] { arrowChip, arrowPositionRed, arrowBtnSpin, btnChipLight, shadow, btnChipNew, positionRed, chipInLayout, btnSpinNew })
            go?.SetActive(false);
        if (canvasGroupShadow != null) canvasGroupShadow.Alpha = 0f;
        // Set last, after the overlay objects are hidden, so that the countdown in Update starts
        // from a clean table.
        waitingForTutorial = true;
        waitingForTutorialCounter = START_DELAY;
    }

    public void PressedSpin() => m_RouletteHelper?.PressedSpin();

    public void PressedBtnChipInList()
    {
        // Later steps are left alone: a tap on a chip during step 3 or 4 does not send the
        // tutorial back to 2.
        if (Rd.tutorialStep is 0 or 1) Rd.tutorialStep = 2;
    }

    /// <summary>A tap on the chip's copy is a tap on the real chip, so the chip selector takes it while the step is still 1.</summary>
    public void PressedChipCopy()
    {
        // The click goes out first, because the call below moves step 1 to 2 and the chip selector
        // has to see the 1.
        if (btnChip != null) ExecuteEvents.Execute(btnChip, new PointerEventData(EventSystem.Current), ExecuteEvents.PointerClickHandler);
        PressedBtnChipInList();
    }

    public void HideHighlight() => positionHighlight?.SetActive(false);

    protected override void Update()
    {
        if (waitingForTutorial && !Active(selectTable) && (layout == null || layout.GameObject.ActiveInHierarchy))
        {
            if (waitingForTutorialCounter > 0f) waitingForTutorialCounter -= Time.DeltaTime;
            else
            {
                // Cleared before the coroutine starts, otherwise the next frames would start it
                // again during its 1.5 second wait.
                waitingForTutorial = false;
                StartCoroutine(TutorialSequence());
            }
        }
        // With the table selection open the overlay stays as it is; a step changed meanwhile is
        // picked up once the selection closes.
        if (Active(selectTable)) return;
        switch (Rd.tutorialStep)
        {
            case 1:
            case 2:
                FollowChipButton();
                // Steps 1 and 2 share this case so that the chip's copy keeps following in both;
                // step 2 removes the arrow and the light but leaves the copy standing.
                if (Rd.tutorialStep == 1 && (!Active(arrowChip) || !Active(btnChipNew)))
                {
                    btnChipNew?.SetActive(true);
                    arrowChip?.SetActive(true);
                    btnChipLight?.SetActive(true);
                    Debug.Log("TUTORIAL> step 1: the chip at " + ScreenPoint.Of(btnChipNew?.Transform));
                }
                else if (Rd.tutorialStep == 2 && Active(arrowChip))
                {
                    arrowChip?.SetActive(false);
                    btnChipLight?.SetActive(false);
                }
                break;
            case 3:
                // The inactive red position means that step 3 has not been shown yet. Activating
                // it ends this branch for later frames, and step 4 uses the same object to see
                // that step 3 has been left.
                if (positionRed != null && !positionRed.ActiveInHierarchy)
                {
                    positionHighlight?.SetActive(false);
                    positionRed.SetActive(true);
                    arrowPositionRed?.SetActive(true);
                    btnChipNew?.SetActive(false);
                    arrowChip?.SetActive(false);
                    btnChipLight?.SetActive(false);
                    Invoke(nameof(HideHighlight), 0.05f);
                    Debug.Log("TUTORIAL> step 3: red at " + ScreenPoint.Of(positionRed.Transform));
                }
                break;
            case 4:
                // A vertical gap of 0.1 or more triggers the move, which then takes over the
                // button's whole position.
                if (btnSpinNew != null && btnSpin != null && MathF.Abs(btnSpinNew.Transform.Position.Y - btnSpin.Transform.Position.Y) >= 0.1f)
                    PlaceSpinCopy();
                if (positionRed != null && positionRed.ActiveInHierarchy)
                {
                    positionRed.SetActive(false);
                    chipInLayout?.SetActive(false);
                    arrowPositionRed?.SetActive(false);
                    // With the step at 4, TutorialSequence goes to its second branch and shows the
                    // copy of the spin button.
                    StartCoroutine(TutorialSequence());
                }
                break;
            case 5:
                if (btnSpinNew != null && btnSpinNew.ActiveInHierarchy)
                {
                    btnSpinNew.SetActive(false);
                    arrowBtnSpin?.SetActive(false);
                    StartCoroutine(HideShadow());
                    spaceholderForChips?.SetActive(false);
                }
                break;
            case 7:
                // Set before saving so that the stored data holds the finished step. As 8 has no
                // case, the save does not repeat on the next frame.
                Rd.tutorialStep = 8;
                Pm.SaveData();
                Debug.Log("TUTORIAL> done");
                break;
        }
    }

    private static bool Active(GameObject? go) => go != null && go.ActiveInHierarchy;

    /// <summary>The chip's copy follows the real chip: every change of x, only vertical moves of 0.05 or more, and its picture's scale.</summary>
    private void FollowChipButton()
    {
        if (btnChip == null || btnChipNew == null) return;
        var real = btnChip.Transform.Position;
        var copy = btnChipNew.Transform.Position;
        float x = real.X != copy.X ? real.X : copy.X;
        // With the copy at 1.00, a chip at 1.04 leaves it in place and a chip at 1.06 moves it, so
        // small vertical movements of the real chip are not mirrored.
        float y = MathF.Abs(real.Y - copy.Y) >= 0.05f ? real.Y : copy.Y;
        if (x != copy.X || y != copy.Y) btnChipNew.Transform.Position = new Vector3(x, y, copy.Z);
        if (btnChipNew.Transform.ChildCount == 0) return;
        // The scale goes to the first child and not to the copy itself, so other children keep
        // their size. Only x is compared, but x and y are both written.
        var picture = btnChipNew.Transform.GetChild(0);
        var scale = btnChip.Transform.LocalScale;
        if (picture.LocalScale.X != scale.X) picture.LocalScale = new Vector3(scale.X, scale.Y, picture.LocalScale.Z);
    }

    private void PlaceSpinCopy()
    {
        if (btnSpinNew == null || btnSpin == null) return;
        btnSpinNew.Transform.Position = btnSpin.Transform.Position;
        if (arrowBtnSpin != null)
        {
            var a = arrowBtnSpin.Transform.Position;
            // The arrow follows sideways only; its own height and depth stay.
            arrowBtnSpin.Transform.Position = new Vector3(btnSpinNew.Transform.Position.X, a.Y, a.Z);
        }
    }

    private IEnumerator TutorialSequence()
    {
        if (Rd.tutorialStep == 0)
        {
            yield return WaitForSeconds.Of(SEQUENCE_DELAY);
            // A balance below the value of the chip after the tutorial chip skips the chip choice
            // and goes straight to red; a balance equal to that value still gets step 1.
            Rd.tutorialStep = Pm.Data.total < Chips.CHIP_VALUE[Chips.CHIP_TUTORIAL_ID + 1] ? 3 : 1;
            StartCoroutine(ShowShadow());
        }
        else if (Rd.tutorialStep == 4)
        {
            PlaceSpinCopy();
            btnSpinNew?.SetActive(true);
            arrowBtnSpin?.SetActive(true);
            Debug.Log("TUTORIAL> step 4: spin at " + ScreenPoint.Of(btnSpinNew?.Transform));
        }
    }

    private IEnumerator ShowShadow()
    {
        // The object has to be active before the fade. InitSequence left its alpha at 0, so it
        // does not flash up dark.
        shadow?.SetActive(true);
        yield return WaitForSeconds.Of(0.01f);
        FadeShadow(1f);
    }

    private IEnumerator HideShadow()
    {
        FadeShadow(0f);
        yield return WaitForSeconds.Of(DURATION_SHADOW_FADE);
        shadow?.SetActive(false);
    }

    private void FadeShadow(float to)
    {
        if (canvasGroupShadow is not { } g) return;
        // Steps can change during a fade; without the cancel, an unfinished fade in would work
        // against the fade out.
        Tweens.CancelByTarget(g);
        g.FadeTo(to, DURATION_SHADOW_FADE);
    }
}
