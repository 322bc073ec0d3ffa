using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Roulette.Rules;
using static Vornak.Casino.StrategiesDefs;

namespace Vornak.Casino;

// The controls of a running strategy: the spin button's looks and the autospin it opens when held, the
// stop button with its confirmation, the end bubble with OK and repeat, and the stop-earnings bubble.
public partial class StrategiesController
{
    public const float DURATION_AUTOSPIN_MENU_DELAY = 0.1f;
    public const float DURATION_SHOW_AUTOSPIN_MENU = 0.25f;
    public const float DURATION_HIDE_AUTOSPIN_MENU = 0.1f;
    public const float DURATION_CHANGE_BTNS_SPIN_AND_STOP = 0.15f;
    private const float k_ReleasedBtnSpinDuration = 0.3f;
    private const float k_BubbleOpenDuration = 0.25f;
    private const float k_BubbleCloseDuration = 0.1f;
    /// <summary>Spins left from which the spin button offers autospin when held.</summary>
    private const int k_AutospinMinSpins = 5;

    // ---- autospin --------------------------------------------------------------------------

    /// <summary>Autospin mode is on: the spin button shows the count and the spins start by themselves.</summary>
    public bool activeAutospin;
    /// <summary>Autospin spins still to start.</summary>
    public int autospinActualValue;
    public int[] autospinValues = new int[4];
    public float autospinMenuDelayCounter;
    public float autospinReleasedBtnSpinCounter;
    /// <summary>An autospin spin has been started and not yet stopped; saved as the record's autospin flag.</summary>
    public bool activeAutospinRunning;
    public bool pausedAutospin;

    // ---- bubbles ---------------------------------------------------------------------------

    public bool openedBubbleStopStrategy, openedBubbleInfo, openedBubbleInfo2;
    /// <summary>What repeating the run would cost.</summary>
    public long tempTotalCost;
    /// <summary>The end bubble's repeat button, dimmed while the funds do not cover a repeat.</summary>
    public CanvasGroup? strategyBubbleBtnRepeat;
    private bool m_ReturningToMenu;

    // ---- scene objects ---------------------------------------------------------------------

    public GameObject[] btnSpinContentSpin = Array.Empty<GameObject>();
    public GameObject[] btnSpinContentSpinHoldForAuto = Array.Empty<GameObject>();
    public GameObject[] btnSpinContentAutospin = Array.Empty<GameObject>();
    public GameObject[] btnStopContentStopStrategy = Array.Empty<GameObject>();
    public GameObject[] btnStopContentStopAutospin = Array.Empty<GameObject>();
    /// <summary>The count shown on the spin button in autospin mode.</summary>
    public Text[] btnSpinContentAutospinValue = Array.Empty<Text>();
    public GameObject? strategyBtnSpinBg, strategyBtnSpinBgPressed;
    public GameObject? autospinMenu;
    public Text[] autospinMenuValues = Array.Empty<Text>();
    /// <summary>Over the table while autospin runs, with its own stop button.</summary>
    public GameObject? strategyOverlay;
    public GameObject? strategyOverlayFull, strategyOverlayDark;
    public GameObject? strategyBubbleStop, strategyBubbleInfo, strategyBubbleInfo2;
    public GameObject? strategyBubbleInfoContentEnd, strategyBubbleInfoContentRepeat;

    private readonly SequenceSlot m_AutospinMenu = new();
    private readonly SequenceSlot m_BubbleStop = new();
    private readonly SequenceSlot m_BubbleInfo = new();
    private readonly SequenceSlot m_BubbleInfo2 = new();

    // ---- spin and stop buttons -------------------------------------------------------------

    /// <summary>Where the spin button's contents wait, rest and leave to (local x).</summary>
    public float btnSpinContentPosLeft = -70f, btnSpinContentPosCenter, btnSpinContentPosRight = 70f;
    /// <summary>Where the stop button's contents wait, rest and leave to (local x).</summary>
    public float btnStopContentPosLeft = -90f, btnStopContentPosCenter, btnStopContentPosRight = 90f;

    /// <summary>The buttons at the start of a run: plain spin (hold for autospin from 5 spins left), stop strategy.</summary>
    public void InitBtnsSpinAndStop()
    {
        activeAutospin = false;
        bool hold = OffersAutospin();
        Place(btnSpinContentSpin, !hold, btnSpinContentPosCenter);
        Place(btnSpinContentSpinHoldForAuto, hold, btnSpinContentPosCenter);
        Place(btnSpinContentAutospin, false, btnSpinContentPosLeft);
        Place(btnStopContentStopStrategy, true, btnStopContentPosCenter);
        Place(btnStopContentStopAutospin, false, btnStopContentPosLeft);
        HideAutospinMenuAtOnce();
        DeactivateBtnStopOverlay();
    }

    /// <summary>
    /// Switches the buttons between the autospin look and the plain one (non-sequence strategies only): the
    /// contents that go fade out while they slide away, the ones that come slide to the centre while they
    /// fade in, all over <see cref="DURATION_CHANGE_BTNS_SPIN_AND_STOP"/>.
    /// </summary>
    public void SetBtnsSpinAndStop()
    {
        if (IsSequence(Rd.selectedStrategy)) return;
        if (activeAutospin)
        {
            Leave(btnSpinContentSpin, btnSpinContentPosRight);
            Leave(btnSpinContentSpinHoldForAuto, btnSpinContentPosRight);
            Arrive(btnSpinContentAutospin, btnSpinContentPosCenter);
            Leave(btnStopContentStopStrategy, btnStopContentPosRight);
            Arrive(btnStopContentStopAutospin, btnStopContentPosCenter);
        }
        else
        {
            bool hold = OffersAutospin();
            if (hold) Leave(btnSpinContentSpin, btnSpinContentPosCenter);
            else Leave(btnSpinContentSpinHoldForAuto, btnSpinContentPosCenter);
            Arrive(hold ? btnSpinContentSpinHoldForAuto : btnSpinContentSpin, btnSpinContentPosCenter);
            Leave(btnSpinContentAutospin, btnSpinContentPosLeft);
            Arrive(btnStopContentStopStrategy, btnStopContentPosCenter);
            Leave(btnStopContentStopAutospin, btnStopContentPosLeft);
        }
    }

    // At once: shown at the position with alpha 1, or hidden there with alpha 0.
    private static void Place(GameObject[] contents, bool shown, float x)
    {
        foreach (var go in contents)
        {
            if (go == null) continue;
            var group = ContentGroup(go);
            Tweens.CancelByTarget(go.Transform);
            Tweens.CancelByTarget(group);
            SetLocalX(go.Transform, x);
            group.Alpha = shown ? 1f : 0f;
            go.SetActive(shown);
        }
    }

    // Becomes active and slides to the centre while it fades to 1.
    private static void Arrive(GameObject[] contents, float centre)
    {
        foreach (var go in contents)
        {
            if (go == null) continue;
            var group = ContentGroup(go);
            Tweens.CancelByTarget(go.Transform);
            Tweens.CancelByTarget(group);
            go.SetActive(true);
            go.Transform.MoveLocalXTo(centre, DURATION_CHANGE_BTNS_SPIN_AND_STOP);
            group.FadeTo(1f, DURATION_CHANGE_BTNS_SPIN_AND_STOP);
        }
    }

    // A shown content fades to 0 while it slides to the position, then becomes inactive.
    private static void Leave(GameObject[] contents, float to)
    {
        foreach (var go in contents)
        {
            if (go == null || !go.ActiveSelf) continue;
            var group = ContentGroup(go);
            Tweens.CancelByTarget(go.Transform);
            Tweens.CancelByTarget(group);
            go.Transform.MoveLocalXTo(to, DURATION_CHANGE_BTNS_SPIN_AND_STOP);
            group.FadeTo(0f, DURATION_CHANGE_BTNS_SPIN_AND_STOP).WhenCompleted(() => go.SetActive(false));
        }
    }

    private static CanvasGroup ContentGroup(GameObject go) => go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();

    private static void SetLocalX(Transform t, float x)
    {
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    private static bool OffersAutospin() => !IsSequence(Rd.selectedStrategy) && Rd.selectedStrategyActualRoundsCount >= k_AutospinMinSpins;

    /// <summary>The spin button pressed down: a hold of 0.1 s opens the autospin menu.</summary>
    public void SetPressedSpinBtn()
    {
        if (activeAutospin || autospinMenuDelayCounter > 0f || !AnyActive(btnSpinContentSpinHoldForAuto)) return;
        autospinMenuDelayCounter = DURATION_AUTOSPIN_MENU_DELAY;
    }

    /// <summary>The spin button released: a hold still being timed is cancelled, so a short tap only spins.</summary>
    public void SetReleasedSpinBtn() => autospinMenuDelayCounter = 0f;

    public void SetBtnSpinBgPressedInactive()
    {
        if (autospinReleasedBtnSpinCounter > 0f) return;
        SetActive(strategyBtnSpinBg, true);
        SetActive(strategyBtnSpinBgPressed, false);
    }

    // ---- autospin --------------------------------------------------------------------------

    /// <summary>Offers all the spins left, three quarters, half and a quarter of them.</summary>
    public void ShowAutospinMenu()
    {
        var rd = Rd;
        if (!IsSequence(rd.selectedStrategy)) WriteSpinsLeft();
        StrategyCounters.AutospinValues(rd.selectedStrategyActualRoundsCount, autospinValues);
        for (int i = 0; i < autospinValues.Length && i < autospinMenuValues.Length; i++) autospinMenuValues[i].Value = Decimal(autospinValues[i]);
        SetActive(strategyOverlayFull, true);
        SetActive(strategyOverlayDark, true);
        m_AutospinMenu.Stop();
        if (autospinMenu == null) return;
        Tweens.CancelByTarget(autospinMenu.Transform);
        if (!autospinMenu.ActiveSelf)
        {
            autospinMenu.Transform.LocalScale = Vector3.Zero;
            autospinMenu.SetActive(true);
        }
        autospinMenu.Transform.ScaleTo(1f, DURATION_SHOW_AUTOSPIN_MENU).Eased(Ease.OutBack);
    }

    public void CloseAutospinMenu(bool deactivateOverlay) => HideAutospinMenu(deactivateOverlay);

    public void HideAutospinMenu(bool deactivateOverlay)
    {
        if (autospinMenu == null || !autospinMenu.ActiveSelf) return;
        if (deactivateOverlay)
        {
            SetActive(strategyOverlayFull, false);
            SetActive(strategyOverlayDark, false);
        }
        if (strategyBtnSpinBgPressed != null && strategyBtnSpinBgPressed.ActiveSelf)
        {
            SetActive(strategyBtnSpinBgPressed, false);
            SetActive(strategyBtnSpinBg, true);
        }
        Tweens.CancelByTarget(autospinMenu.Transform);
        // With the strategies layer switched off no sequence can run on it: the menu goes at once.
        if (!GameObject.ActiveInHierarchy)
        {
            HideAutospinMenuAtOnce();
            return;
        }
        autospinMenu.Transform.ScaleTo(0f, DURATION_HIDE_AUTOSPIN_MENU).Eased(Ease.InBack);
        m_AutospinMenu.Start(this, HidingAutospinMenu());
    }

    private IEnumerator HidingAutospinMenu()
    {
        yield return new WaitForSeconds(DURATION_HIDE_AUTOSPIN_MENU);
        SetActive(autospinMenu, false);
    }

    private void HideAutospinMenuAtOnce()
    {
        m_AutospinMenu.Stop();
        SetActive(autospinMenu, false);
    }

    /// <summary>One of the autospin menu's counts (0 to 3) chosen.</summary>
    public void PressedAutospinItem(int id)
    {
        if (id < 0 || id >= autospinValues.Length) return;
        activeAutospinRunning = false;
        SaveAutospinParam();
        SetAutospin(true, autospinValues[id]);
        // The chips of this spin may lie on the table already: then it starts now.
        AutospinNext();
    }

    public void SetAutospin(bool active, int value)
    {
        activeAutospin = active;
        if (active)
        {
            autospinActualValue = value;
            ShowAutospinCount();
            ActivateBtnStopOverlay();
        }
        else DeactivateBtnStopOverlay();
        HideAutospinMenu(true);
        SetBtnsSpinAndStop();
    }

    /// <summary>
    /// With autospin on and this spin's chips on the table, starts the spin and counts it; with no count
    /// left (or no spin left in the run) autospin switches off and the run waits for the player again.
    /// </summary>
    private void AutospinNext()
    {
        if (!activeAutospin || !m_ChipsPlaced || !Rd.strategyActive) return;
        if (autospinActualValue <= 0 || !StrategyRun.MaySpin(Rd))
        {
            StopAutospin();
            return;
        }
        m_ChipsPlaced = false;
        activeAutospinRunning = true;
        SaveAutospinParam();
        autospinActualValue--;
        ShowAutospinCount();
        m_RouletteHelper?.PressedSpin();
    }

    private void ShowAutospinCount()
    {
        foreach (var text in btnSpinContentAutospinValue) text.Value = Decimal(autospinActualValue);
    }

    public void ActivateBtnStopOverlay()
    {
        if (!activeAutospin) return;
        SetActive(strategyOverlay, true);
        SetAlpha(btnStopContentStopAutospin, 1f);
    }

    public void DeactivateBtnStopOverlay()
    {
        SetActive(strategyOverlay, false);
        SetAlpha(btnStopContentStopAutospin, 0.4f);
    }

    /// <summary>Autospin off; the run goes on with the player's own spins.</summary>
    public void StopAutospin()
    {
        if (!activeAutospin) return;
        SetAutospin(false, -1);
        if (!activeAutospinRunning) return;
        activeAutospinRunning = false;
        SaveAutospinParam();
    }

    public void SaveAutospinParam()
    {
        Rd.strategyAutospinActive = activeAutospinRunning;
        Pm.SaveData();
    }

    public void PauseStrategy()
    {
        if (activeAutospinRunning)
        {
            activeAutospinRunning = false;
            SaveAutospinParam();
        }
        pausedAutospin = true;
    }

    // ---- stop ------------------------------------------------------------------------------

    /// <summary>The stop button: with autospin on it only stops autospin, otherwise it asks whether to stop the run.</summary>
    public void PressedStopStrategy()
    {
        if (!Rd.strategyActive) return;
        if (activeAutospin)
        {
            StopAutospin();
            return;
        }
        if (!openedBubbleStopStrategy)
        {
            openedBubbleStopStrategy = true;
            OpenBubble(m_BubbleStop, strategyBubbleStop);
        }
    }

    /// <summary>The stop bubble's yes and no; ignored while a run is ending.</summary>
    public void PressedConfirmationStopStrategy(bool confirm)
    {
        if (RouletteController.strategyEndFlag) return;
        if (!openedBubbleStopStrategy) return;
        openedBubbleStopStrategy = false;
        m_BubbleStop.Start(this, AfterClose(strategyBubbleStop, () =>
        {
            if (!confirm) return;
            if (pressedSpinStrategyFlag) OpenBubbleInfo2();
            else ConfirmedStopStrategy();
        }));
    }

    /// <summary>The run stops: the chips of this round stay on the table as the player's own bets.</summary>
    public void ConfirmedStopStrategy()
    {
        if (!Rd.strategyActive) return;
        Rd.strategyActive = false;
        Pm.SaveData();
        DeactivateStrategyInfo();
        ActivateOverlay(false);
        Invoke(nameof(CloseStrategiesMenuCompletely), 1f);
    }

    public void CloseStrategiesMenuCompletely() => CloseStrategiesMenu(true, false);

    public void InitBubbleStopStrategy()
    {
        openedBubbleStopStrategy = false;
        m_BubbleStop.Stop();
        HideOverlays();
        SetActive(strategyBubbleStop, false);
    }

    public void InitBubbleInfo()
    {
        openedBubbleInfo = openedBubbleInfo2 = false;
        m_BubbleInfo.Stop();
        m_BubbleInfo2.Stop();
        HideOverlays();
        SetActive(strategyBubbleInfo, false);
        SetActive(strategyBubbleInfo2, false);
    }

    // ---- the end bubble --------------------------------------------------------------------

    /// <summary>The end bubble with the run's earnings; OK or repeat.</summary>
    public void OpenBubbleInfo()
    {
        if (openedBubbleInfo) return;
        SetActive(strategyBubbleInfoContentEnd, true);
        SetActive(strategyBubbleInfoContentRepeat, false);
        SetTotalCost();
        openedBubbleInfo = true;
        OpenBubble(m_BubbleInfo, strategyBubbleInfo);
    }

    public void CloseBubbleInfo()
    {
        if (!openedBubbleInfo) return;
        openedBubbleInfo = false;
        m_BubbleInfo.Start(this, AfterClose(strategyBubbleInfo, null));
    }

    public void StrategyResetBtnRepeat()
    {
        if (strategyBubbleBtnRepeat != null) strategyBubbleBtnRepeat.Alpha = Funds < tempTotalCost ? 0.4f : 1f;
    }

    public void PressedEndStrategyOk()
    {
        if (RouletteController.strategyEndFlag) return;
        ActivateTempFlag();
        if (openedBubbleInfo2) CloseBubbleInfo2();
        else PressedBtnOk();
    }

    /// <summary>Back from the end of a run: to the menu, or (with fewer than 10 chips) to the table.</summary>
    public void PressedBtnOk()
    {
        RouletteController.strategyEndFlag = true;
        CloseBubbleInfo();
        StartCoroutine(ReturningToMenu());
    }

    private IEnumerator ReturningToMenu()
    {
        yield return new WaitForSeconds(0.25f);
        if (!m_ReturningToMenu)
        {
            m_ReturningToMenu = true;
            HideOverlays();
            DeactivateStrategyInfo();
            ActivateOverlay(false);
            yield return new WaitForSeconds(0.8f);
            m_ReturningToMenu = false;
            if (Funds < Chips.CHIP_VALUE[Chips.CHIP_MIN_ID]) CloseStrategiesMenu(true, false);
            else
            {
                openStrategiesMenuWithoutDelay = true;
                OpenStrategiesMenu();
            }
        }
        DisableStrategyEndFlag();
    }

    public void PressedEndStrategyRepeat()
    {
        if (RouletteController.strategyEndFlag) return;
        if (Funds >= tempTotalCost) PressedBtnRepeat();
    }

    /// <summary>Turns the end bubble to its repeat page.</summary>
    public void PressedBtnRepeat()
    {
        if (!openedBubbleInfo) return;
        RouletteController.strategyEndFlag = true;
        SetActive(strategyBubbleInfoContentRepeat, true);
        m_BubbleInfo.Start(this, TurningToRepeat());
    }

    private IEnumerator TurningToRepeat()
    {
        yield return new WaitForSeconds(DURATION_CHANGE_BTNS_SPIN_AND_STOP);
        SetActive(strategyBubbleInfoContentEnd, false);
        RouletteController.strategyEndFlag = false;
    }

    public void PressedStrategyRepeatYes()
    {
        if (RouletteController.strategyEndFlag) return;
        RepeatStrategy();
    }

    public void PressedStrategyRepeatNo()
    {
        if (RouletteController.strategyEndFlag) return;
        ActivateTempFlag();
        PressedBtnOk();
    }

    /// <summary>The same strategy again with the settings saved on its card.</summary>
    public void RepeatStrategy()
    {
        RouletteController.strategyEndFlag = true;
        CloseBubbleInfo();
        m_Run.Start(this, Repeating());
    }

    private IEnumerator Repeating()
    {
        yield return new WaitForSeconds(0.25f);
        yield return null;
        var rd = Rd;
        pressedSpinStrategyFlag = false;
        HideOverlays();
        StrategyRun.Begin(rd, rd.selectedStrategy);
        CopySequenceForPreview();
        InitSequencePreviewWhenShown();
        SetBtnsSpinAndStop();
        if (IsSequence(rd.selectedStrategy)) yield return null;
        SetStrategyInfoTexts(true, true);
        rd.strategyActive = true;
        Pm.SaveData();
        RouletteController.strategyEndFlag = false;
        yield return new WaitForSeconds(0.5f);
        yield return PlaceChipsWhenFree();
    }

    // ---- the stop-earnings bubble ----------------------------------------------------------

    public void OpenBubbleInfo2()
    {
        if (openedBubbleInfo2) return;
        long earnings = Rd.selectedStrategyActualBalance;
        ShowEarningsValue(earnings, strategyBubbleEarningsValueWinText2, strategyBubbleEarningsValueLoseText2);
        openedBubbleInfo2 = true;
        OpenBubble(m_BubbleInfo2, strategyBubbleInfo2);
        if (earnings != 0) StartEarningsCount(earnings);
    }

    public void PressedBtnOk2() => CloseBubbleInfo2();

    public void CloseBubbleInfo2()
    {
        RouletteController.strategyEndFlag = true;
        if (openedBubbleInfo2)
        {
            openedBubbleInfo2 = false;
            m_BubbleInfo2.Start(this, AfterClose(strategyBubbleInfo2, ConfirmedStopStrategy));
        }
        DisableStrategyEndFlag();
    }

    // ---- opening and closing bubbles -------------------------------------------------------

    // A bubble grows from nothing with a small overshoot; closing, it shrinks away.
    private void OpenBubble(SequenceSlot slot, GameObject? bubble)
    {
        SetActive(strategyOverlayFull, true);
        SetActive(strategyOverlayDark, true);
        slot.Stop();
        if (bubble == null) return;
        Tweens.CancelByTarget(bubble.Transform);
        if (!bubble.ActiveSelf)
        {
            bubble.Transform.LocalScale = Vector3.Zero;
            bubble.SetActive(true);
        }
        bubble.Transform.ScaleTo(1f, k_BubbleOpenDuration).Eased(Ease.OutBack);
    }

    // A bubble shrinks away; then the overlays go, the bubble hides and what follows runs.
    private IEnumerator AfterClose(GameObject? bubble, Action? then)
    {
        if (bubble != null)
        {
            Tweens.CancelByTarget(bubble.Transform);
            bubble.Transform.ScaleTo(0f, k_BubbleCloseDuration);
        }
        yield return new WaitForSeconds(k_BubbleCloseDuration);
        HideOverlays();
        SetActive(bubble, false);
        then?.Invoke();
    }

    private void HideOverlays()
    {
        SetActive(strategyOverlayFull, false);
        SetActive(strategyOverlayDark, false);
    }
}
