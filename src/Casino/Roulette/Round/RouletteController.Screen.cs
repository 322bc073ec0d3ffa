using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino;

// The screen half of the table controller: the control buttons and their looks, the canvas that slides
// from the layout to the wheel and back, the control bars, the history strip panel, the statistics and
// strategies buttons with their notification icons, quick spin and the table's short sounds.
public partial class RouletteController
{
    public const float ALPHA_BTN_CONTENT_ON = 1f;
    public const float ALPHA_BTN_CONTENT_OFF = 0.4f;
    public const int SPINS_FOR_STATISTICS_NOTIFICATION = 3;
    public const int SPINS_FOR_STRATEGIES_NOTIFICATION = 1;

    // ---- scene references ----------------------------------------------------------------------

    public CanvasGroup[] btnUndoContent = [], btnRebetContent = [], btnClearContent = [], btnDoubleContent = [], btnStrategiesContent = [];
    public CanvasGroup? btnUndo, btnRebet, btnClear, btnDouble, btnStrategies;
    public CanvasGroup[] chipsListContent = [];
    /// <summary>The statistics buttons: each object carries a button and an alpha group.</summary>
    public CanvasGroup[] btnStatistics = [];
    public GameObject[] statisticsIconNotification = [];
    public GameObject? strategiesIconNotification;
    public Transform[] strategiesBtnContent = [];
    public Transform? canvasLayout, statistics, controlsUp, controlsDown, objCenterLayout, objCenterRoulette, rouletteCenter;
    public QuickSpinScript? quickSpin;
    /// <summary>The bottom bar's controls, which a strategy's run swaps for its own bar.</summary>
    public GameObject? controlsDownMain;
    public Camera? m_MainCamera;
    public ChipsScrollViewScript? chipsScrollViewScript;
    public AudioSource? soundDialogOpen, soundDialogClose, soundClick, soundYes, soundNo, soundBtnInactive, soundBubbleClose,
        soundSpecialOffer, soundNotification, soundUndoClear, soundShop, soundPiggyBank;

    // ---- state -----------------------------------------------------------------------------------

    /// <summary>Play, Chips, Rebet, Undo, Clear, Double that were on when the statistics screen opened.</summary>
    public readonly bool[] tempActiveButtons = new bool[6];
    /// <summary>When set, Play is on only while bets lie on the layout.</summary>
    public bool emptySpinDisabled;
    public bool disabledMainControls;
    public bool openedStatisticsDialog;
    public bool disabledIngameBtnStatistics;
    public bool showStatisticsIconNotification, showStrategiesIconNotification;
    public bool disabledSoundNotification;
    public Ease mainEaseOut = Ease.OutExpo;
    public Ease mainEaseIn = Ease.Flash;
    public Vector3 positionLayout, positionRoulette, positionRouletteForLayout;
    public float statisticsPositionXDefault, statisticsPositionXNew;
    public float xPosStatisticsIn, xPosStatisticsOut;
    public float yPosControlsUpIn, yPosControlsUpOut, yPosControlsDownIn, yPosControlsDownOut;
    public CanvasPosition lastCanvasPosition = CanvasPosition.Layout;
    public CanvasPosition currentCanvasPosition = CanvasPosition.Layout;

    private int m_ScreenWidth, m_ScreenHeight;
    private Vector3? m_StatisticsHome;
    // Sequences of every round (the shifts to the wheel and back, the controls' lock and return, the spin's start),
    // kept; a shift reads its ends from the fields.
    private readonly KeptSequence m_Shift, m_MainControlsLock, m_ShowControls, m_StartSpin;
    private CanvasPosition m_ShiftFrom, m_ShiftTo;

    public RouletteController()
    {
        m_Shift = new KeptSequence(Shift);
        m_MainControlsLock = new KeptSequence(UnlockMainControls);
        m_ShowControls = new KeptSequence(ShowControlsRoutine);
        m_StartSpin = new KeptSequence(StartSpin);
    }
    private readonly SequenceSlot m_StrategiesPulse = new();
    private Tween m_StrategiesPulseTween;

    public Camera? MainCamera => m_MainCamera;

    private static float ScreenAspect
    {
        get
        {
            var p = EngineRuntime.Current.Platform;
            return p.ScreenHeight > 0 ? (float)p.ScreenWidth / p.ScreenHeight : 16f / 9f;
        }
    }

    // ---- control switching ---------------------------------------------------------------------

    /// <summary>Switches a control on; while a strategy runs only Play can be switched on.</summary>
    public void ActivateControl(Control c)
    {
        if (Pm.RouletteData.strategyActive && c != Control.Play) return;
        SetFlag(c, true);
        SetContentAlpha(ContentOf(c), ALPHA_BTN_CONTENT_ON);
    }

    /// <summary>Switches a control off, also during a strategy.</summary>
    public void DeactivateControl(Control c)
    {
        SetFlag(c, false);
        SetContentAlpha(ContentOf(c), ALPHA_BTN_CONTENT_OFF);
    }

    public static bool IsActive(Control c) => c switch
    {
        Control.Play => activeBtnPlay,
        Control.Chips => activeBtnChips,
        Control.Rebet => activeBtnRebet,
        Control.Undo => activeBtnUndo,
        Control.Clear => activeBtnClear,
        Control.Double => activeBtnDouble,
        _ => activeBtnStrategies,
    };

    private static void SetFlag(Control c, bool on)
    {
        switch (c)
        {
            case Control.Play: activeBtnPlay = on; break;
            case Control.Chips: activeBtnChips = on; break;
            case Control.Rebet: activeBtnRebet = on; break;
            case Control.Undo: activeBtnUndo = on; break;
            case Control.Clear: activeBtnClear = on; break;
            case Control.Double: activeBtnDouble = on; break;
            case Control.Strategies: activeBtnStrategies = on; break;
        }
    }

    // Chips and Play have no contents to fade.
    private CanvasGroup[]? ContentOf(Control c) => c switch
    {
        Control.Rebet => btnRebetContent,
        Control.Undo => btnUndoContent,
        Control.Clear => btnClearContent,
        Control.Double => btnDoubleContent,
        Control.Strategies => btnStrategiesContent,
        _ => null,
    };

    private static void SetContentAlpha(CanvasGroup[]? parts, float alpha)
    {
        if (parts == null) return;
        foreach (var part in parts)
            if (part != null && part.Alpha != alpha) part.Alpha = alpha;
    }

    /// <summary>Play on (unless empty spins are off and no bets lie on the layout); Clear and Undo with bets on the layout; Double when asked.</summary>
    public void UpdateBtns(bool updateSelectedChip, bool isDoubleBet)
    {
        if (updateSelectedChip) UpdateSelectedChip();
        bool bets = Pm.RouletteData.betsInLayout;
        if (emptySpinDisabled && !bets) DeactivateControl(Control.Play); else ActivateControl(Control.Play);
        if (bets) { ActivateControl(Control.Clear); ActivateControl(Control.Undo); }
        else { DeactivateControl(Control.Clear); DeactivateControl(Control.Undo); }
        if (isDoubleBet) ActivateControl(Control.Double); else DeactivateControl(Control.Double);
    }

    /// <summary>The highest chip id the total covers, counting from the smallest usable chip up (0 when not even the 10 chip is covered).</summary>
    public static int HighestAffordableChip(long total)
    {
        int h = 0;
        for (int id = Chips.CHIP_MIN_ID; id < Chips.TOTAL_CHIPS_VALUES - 1; id++)
        {
            if (Chips.CHIP_VALUE[id] > total) break;
            h++;
        }
        return h;
    }

    /// <summary>
    /// Keeps the selected chip playable: a chip the total no longer covers moves down to the highest one
    /// it does, or to the all-in chip when the total is below 10 and no bets lie on the layout; the all-in
    /// chip gives way to the highest covered chip once ordinary bets lie on the layout; chip 0 becomes the first chip.
    /// </summary>
    public void UpdateSelectedChip()
    {
        var rd = Pm.RouletteData;
        long total = Pm.Data.total;
        int h = HighestAffordableChip(total);
        if (h < rd.selectedChipId)
        {
            if (total > 0)
            {
                if (rd.selectedChipId != Chips.CHIP_ALLIN_ID)
                {
                    if (total >= Chips.CHIP_VALUE[Chips.CHIP_MIN_ID]) rd.selectedChipId = h;
                    else if (!rd.betsInLayout) rd.selectedChipId = Chips.CHIP_ALLIN_ID;
                }
                else if (rd.betsInLayout && !rd.allIn) rd.selectedChipId = h;
            }
        }
        else if (h > 0 && rd.selectedChipId < Chips.CHIP_FIRST_ID) rd.selectedChipId = Chips.CHIP_FIRST_ID;
        Pm.SaveData();
        chipsScrollViewScript?.UpdateChipsInList();
    }

    public void SetBetsInLayout(bool value)
    {
        if (Pm.RouletteData.betsInLayout != value) Pm.RouletteData.betsInLayout = value;
        UpdateBtns(true, false);
    }

    /// <summary>The spin switches off Play, Rebet, Undo, Clear, Chips and Double.</summary>
    public void DeactivateAllBtns()
    {
        DeactivateControl(Control.Play);
        DeactivateControl(Control.Rebet);
        DeactivateControl(Control.Undo);
        DeactivateControl(Control.Clear);
        DeactivateControl(Control.Chips);
        DeactivateControl(Control.Double);
    }

    private static readonly Control[] s_TempControls = { Control.Play, Control.Chips, Control.Rebet, Control.Undo, Control.Clear, Control.Double };

    /// <summary>The statistics screen opens: the controls that are on are remembered and switched off.</summary>
    public void TempDeactivateButtons()
    {
        for (int i = 0; i < s_TempControls.Length; i++)
        {
            tempActiveButtons[i] = IsActive(s_TempControls[i]);
            if (tempActiveButtons[i]) DeactivateControl(s_TempControls[i]);
        }
    }

    /// <summary>The statistics screen closed: the remembered controls come back on.</summary>
    public void TempActivateButtons()
    {
        for (int i = 0; i < s_TempControls.Length; i++)
            if (tempActiveButtons[i]) ActivateControl(s_TempControls[i]);
    }

    public void DeactivateBtnRebet() => DeactivateControl(Control.Rebet);

    /// <summary>The by-name call of the table's rewarded-video button.</summary>
    public void ActivateBtnRebet() => ActivateControl(Control.Rebet);

    /// <summary>Back on the layout after a spin: Rebet off, the bottom bar below the screen, both bars slide in.</summary>
    public void PrepareControlsAfterResolve()
    {
        DeactivateControl(Control.Rebet);
        SetWorldY(controlsDown, yPosControlsDownOut);
        ShowControls();
    }

    /// <summary>A strategy starts placing chips: the player's own controls are switched off and dimmed.</summary>
    public void DeactivateBtnsBeforeStrategy()
    {
        DeactivateControl(Control.Rebet);
        DeactivateControl(Control.Undo);
        DeactivateControl(Control.Clear);
        DeactivateControl(Control.Chips);
        DeactivateControl(Control.Strategies);
        DeactivateControl(Control.Double);
        foreach (var part in chipsListContent) if (part != null) part.Alpha = 0.5f;
        SetButtonsAlpha(0.75f);
    }

    /// <summary>The strategy ended: the controls follow the table again and look normal.</summary>
    public void ActivateBtnsAfterStrategy()
    {
        UpdateBtns(true, false);
        ActivateControl(Control.Strategies);
        foreach (var part in chipsListContent) if (part != null) part.Alpha = 1f;
        SetButtonsAlpha(1f);
    }

    private void SetButtonsAlpha(float alpha)
    {
        foreach (var b in new[] { btnUndo, btnRebet, btnClear, btnDouble, btnStrategies })
            if (b != null) b.Alpha = alpha;
    }

    public void HideAllBubblesBeforeStrategy() => chipsScrollViewScript?.DisableScrolling();

    // ---- button handlers -------------------------------------------------------------------------

    // The player's buttons: each acts only while its control is on and the table takes bets.
    public void PressedBtnUndo() { if (activeBtnUndo && !disabledMainControls && Local() is { } c) m_RouletteHelper?.UndoBet(c); }
    public void PressedBtnClear() { if (activeBtnClear && !disabledMainControls && Local() is { } c) m_RouletteHelper?.ClearBet(c, true); }
    public void PressedBtnDouble() { if (activeBtnDouble && !disabledMainControls && Local() is { } c) m_RouletteHelper?.DoubleBet(c); }
    public void PressedBtnRebet() { if (activeBtnRebet && !disabledMainControls) m_RouletteHelper?.RepeatBet(); }
    public void PressedBtnPlay() { if (activeBtnPlay && !disabledMainControls) m_RouletteHelper?.PressedSpin(); }

    private static RouletteClient? Local() => RouletteHelper.IsBusy() ? null : ClientsManager.s_LocalClient;

    /// <summary>Clears the player's bets without sound, every chip back to the total.</summary>
    public void ForcedClear()
    {
        var local = ClientsManager.s_LocalClient;
        if (local != null && m_RouletteHelper != null) m_RouletteHelper.ClearBet(local, false, true);
    }

    public void PressedStopStrategy()
    {
        if (strategyEndFlag || !Pm.RouletteData.strategyActive || currentGameState == GameState.RouletteSpins || disabledMainControls) return;
        DisableMainControls();
        strategies?.SendMessage("PressedStopStrategy");
    }

    /// <summary>The statistics and strategies buttons work only on an idle table that shows its layout.</summary>
    public bool IsBtnReady()
    {
        var rd = Pm.RouletteData;
        if (rd.tutorial && rd.tutorialStep == 0) return false;
        if (activatePlayCounter > 0f || shiftMainCanvasCounter > 0f) return false;
        if (currentGameState != GameState.Idle) return false;
        if (selectTable != null && selectTable.ActiveSelf || placeholder != null && placeholder.ActiveSelf) return false;
        return true;
    }

    /// <summary>The 0.35 s lock after a main control was pressed.</summary>
    public void DisableMainControls()
    {
        if (disabledMainControls) return;
        disabledMainControls = true;
        m_MainControlsLock.Start(this);
    }

    private IEnumerator UnlockMainControls()
    {
        while (true)
        {
            yield return WaitForSeconds.Of(0.35f);
            disabledMainControls = false;
            yield return KeptSequence.Pass;
        }
    }

    public void PressedBtnStatistics()
    {
        if (!IsBtnReady() || currentGameState == GameState.RouletteSpins || openedStatisticsDialog
            || Pm.RouletteData.strategyAutospinActive || disabledMainControls) return;
        DisableMainControls();
        SendMessage("SetMainControlsOverrideSorting", false);
        openedStatisticsDialog = true;
        TempDeactivateButtons();
        HideStatisticsNotification();
        RaiseStatisticsOpened();
        SetActive(statisticsMenu, true);
        statisticsMenu?.GetComponent<StatisticsController>()?.OpenStatistics();
    }

    public void PressedBtnStrategies()
    {
        if (!IsBtnReady() || currentGameState == GameState.RouletteSpins || strategies != null && strategies.ActiveSelf || disabledMainControls) return;
        DisableMainControls();
        SendMessage("SetMainControlsOverrideSorting", false);
        HideStrategiesNotification();
        RaiseStrategiesOpened();
        SetActive(strategies, true);
        strategies?.SendMessage("OpenStrategiesMenu");
    }

    /// <summary>The statistics screen has closed: its controls come back.</summary>
    public void CloseDialogStatistics()
    {
        if (!openedStatisticsDialog) return;
        openedStatisticsDialog = false;
        RaiseStatisticsClosed();
        TempActivateButtons();
        SendMessage("SetMainControlsOverrideSorting", true);
    }

    public void CloseDialogStrategies() => RaiseStrategiesClosed();

    // ---- statistics buttons during a spin -----------------------------------------------------------

    /// <summary>
    /// The desktop window can change its size: once the table is idle on its layout the bars, the strip and
    /// the canvas targets are placed again for the new view (the bars and the strip shown).
    /// </summary>
    /// <summary>The bars, the strip and the canvas targets are placed for the window's present size.</summary>
    public bool PlacedForWindow
    {
        get
        {
            var p = EngineRuntime.Current.Platform;
            return p.ScreenWidth == m_ScreenWidth && p.ScreenHeight == m_ScreenHeight;
        }
    }

    /// <summary>The window size a resize was first seen at; the table is placed for it a frame later.</summary>
    private (int W, int H) m_SizeSeen;

    private void FollowWindowSize()
    {
        var p = EngineRuntime.Current.Platform;
        if (p.ScreenWidth == m_ScreenWidth && p.ScreenHeight == m_ScreenHeight) return;
        if (currentGameState != GameState.Idle || currentCanvasPosition != CanvasPosition.Layout || shiftMainCanvasCounter > 0f || startedSpin) return;
        bool first = m_ScreenWidth == 0;
        // The canvases take a new window size in the frame's layout pass, after this one: the places are read on the
        // next frame, from the canvases at their new scale (read now, the strip would come back from a spin elsewhere).
        if (!first && m_SizeSeen != (p.ScreenWidth, p.ScreenHeight))
        {
            m_SizeSeen = (p.ScreenWidth, p.ScreenHeight);
            return;
        }
        m_ScreenWidth = p.ScreenWidth;
        m_ScreenHeight = p.ScreenHeight;
        if (first) return;
        foreach (var t in new[] { controlsUp, controlsDown, statistics })
            if (t != null) Tweens.CancelByTarget(t);
        ComputeScreenPositions();
        SetWorldY(controlsUp, yPosControlsUpIn);
        SetWorldX(statistics, xPosStatisticsIn);
    }

    private void SetStatisticsButtonsInteractable(bool interactable)
    {
        foreach (var group in btnStatistics)
            if (group != null) group.Interactable = interactable;
    }

    private void DimStatisticsButtonsForSpin()
    {
        SetStatisticsButtonsInteractable(false);
        Invoke(nameof(FadeStatisticsButtonsOut), 0.05f);
    }

    public void FadeStatisticsButtonsOut()
    {
        if (btnStatistics.Length == 0 || btnStatistics[0] == null || btnStatistics[0].Alpha != 1f) return;
        foreach (var group in btnStatistics) group?.FadeTo(0.6f, 0.25f);
        disabledIngameBtnStatistics = true;
    }

    private void RestoreStatisticsButtonsAfterSpin()
    {
        if (!disabledIngameBtnStatistics) return;
        disabledIngameBtnStatistics = false;
        foreach (var group in btnStatistics) group?.FadeTo(1f, 0.25f);
    }

    // ---- notification icons ----------------------------------------------------------------------------

    private static int HistoryCount() => Pm.RouletteData.statsLastNumbersCount[Pm.RouletteData.americanRoulette ? 1 : 0];

    private bool StatisticsShowing => statisticsMenu != null && statisticsMenu.ActiveSelf;

    private void ResetNotificationIcons()
    {
        if (strategiesIconNotification != null)
        {
            strategiesIconNotification.Transform.LocalScale = Vector3.Zero;
            strategiesIconNotification.SetActive(false);
        }
        foreach (var t in strategiesBtnContent) if (t != null) t.LocalScale = Vector3.One;
        foreach (var icon in statisticsIconNotification)
        {
            if (icon == null) continue;
            icon.Transform.LocalScale = Vector3.Zero;
            icon.SetActive(false);
        }
    }

    /// <summary>Each frame: a new player is pointed once per scene run at the strategies (after one spin) and the statistics (after three).</summary>
    private void CheckNotifications()
    {
        FollowWindowSize();
        var rd = Pm.RouletteData;
        if (StatisticsShowing || rd.tutorial || currentGameState != GameState.Idle) return;
        if (!rd.strategiesFirstTimeOpen && !showStrategiesIconNotification && strategiesIconNotification != null
            && !strategiesIconNotification.ActiveSelf && HistoryCount() >= SPINS_FOR_STRATEGIES_NOTIFICATION)
        {
            showStrategiesIconNotification = true;
            strategiesIconNotification.SetActive(true);
            m_StrategiesPulse.Start(this, ShowStrategiesIcon());
        }
        if (rd.statsNotificationFlag && !showStatisticsIconNotification && !AllShowing(statisticsIconNotification)
            && statisticsIconNotification.Length > 0 && HistoryCount() >= SPINS_FOR_STATISTICS_NOTIFICATION)
        {
            showStatisticsIconNotification = true;
            foreach (var icon in statisticsIconNotification) icon?.SetActive(true);
            StartCoroutine(ShowStatisticsIcons());
        }
    }

    private static bool AllShowing(GameObject[] icons)
    {
        foreach (var icon in icons) if (icon == null || !icon.ActiveSelf) return false;
        return true;
    }

    private IEnumerator ShowStrategiesIcon()
    {
        yield return WaitForSeconds.Of(2.5f);
        strategiesIconNotification?.Transform.ScaleTo(1f, 0.5f).Eased(Ease.OutBack);
        PlaySoundNotification();
        while (true)
        {
            foreach (var t in strategiesBtnContent) m_StrategiesPulseTween = t.ScaleTo(1.05f, 1f);
            yield return WaitForSeconds.Of(2f);
            foreach (var t in strategiesBtnContent) m_StrategiesPulseTween = t.ScaleTo(1f, 1f);
            yield return WaitForSeconds.Of(2f);
        }
    }

    private IEnumerator ShowStatisticsIcons()
    {
        yield return WaitForSeconds.Of(2f);
        foreach (var icon in statisticsIconNotification) icon?.Transform.ScaleTo(1f, 0.5f).Eased(Ease.OutBack);
        PlaySoundNotification();
    }

    private void HideStrategiesNotification()
    {
        var rd = Pm.RouletteData;
        if (!rd.strategiesFirstTimeOpen)
        {
            rd.strategiesFirstTimeOpen = true;
            Pm.SaveData();
        }
        if (strategiesIconNotification == null || !strategiesIconNotification.ActiveSelf) return;
        StartCoroutine(HideStrategiesIcon());
    }

    private IEnumerator HideStrategiesIcon()
    {
        yield return WaitForSeconds.Of(0.1f);
        strategiesIconNotification?.Transform.ScaleTo(0f, 0.2f).Eased(Ease.InBack);
        m_StrategiesPulse.Stop();
        m_StrategiesPulseTween.Cancel();
        yield return WaitForSeconds.Of(0.2f);
        strategiesIconNotification?.SetActive(false);
        foreach (var t in strategiesBtnContent) if (t != null) t.LocalScale = Vector3.One;
    }

    private void HideStatisticsNotification()
    {
        var rd = Pm.RouletteData;
        if (rd.statsNotificationFlag)
        {
            rd.statsNotificationFlag = false;
            Pm.SaveData();
        }
        bool any = false;
        foreach (var icon in statisticsIconNotification) any |= icon != null && icon.ActiveSelf;
        if (any) StartCoroutine(HideStatisticsIcons());
    }

    private IEnumerator HideStatisticsIcons()
    {
        yield return WaitForSeconds.Of(0.1f);
        foreach (var icon in statisticsIconNotification) icon?.Transform.ScaleTo(0f, 0.2f).Eased(Ease.InBack);
        yield return WaitForSeconds.Of(0.2f);
        foreach (var icon in statisticsIconNotification) icon?.SetActive(false);
    }

    // ---- screen positions -------------------------------------------------------------------------

    /// <summary>Very wide screens: a smaller wheel, the layout a little lower, the history strip a little higher.</summary>
    private void AdjustToAspect()
    {
        float a = ScreenAspect;
        if (a < 1.9f) return;
        float s = a >= 2.3f ? 0.85f : a >= 2.2f ? 0.875f : 0.9f;
        if (rouletteCenter != null) rouletteCenter.LocalScale = new Vector3(s, s, 1f);
        if (canvasLayout != null) canvasLayout.LocalPosition += new Vector3(0f, -10f, 0f);
        if (a >= 2.1f && statistics != null) statistics.LocalPosition += new Vector3(0f, 15f, 0f);
    }

    /// <summary>Bottom bar hidden this far below the screen (viewport units) for a screen ratio.</summary>
    public static float ControlsDownHiddenDepth(float a) => a >= 2.3f ? 0.44f : a >= 2.2f ? 0.43f : a >= 2.1f ? 0.42f : a >= 1.9f ? 0.4f : 0.38f;

    /// <summary>Where the bars, the history strip panel and the canvases go, from the camera's view and the two centre markers.</summary>
    private void ComputeScreenPositions()
    {
        var cam = m_MainCamera;
        if (cam != null)
        {
            yPosControlsUpIn = cam.ViewportToWorldPoint(new Vector3(0f, 1.001f, 0f)).Y;
            yPosControlsUpOut = cam.ViewportToWorldPoint(new Vector3(0f, 1.2f, 0f)).Y;
            yPosControlsDownIn = cam.ViewportToWorldPoint(new Vector3(0f, -0.001f, 0f)).Y;
            yPosControlsDownOut = cam.ViewportToWorldPoint(new Vector3(0f, -ControlsDownHiddenDepth(ScreenAspect), 0f)).Y;
            SetWorldY(controlsUp, yPosControlsUpOut);
            SetWorldY(controlsDown, yPosControlsDownIn);
            if (statistics != null)
            {
                // Read from the strip's own place on the canvas, so a strip caught mid-slide by a resize comes home.
                m_StatisticsHome ??= statistics.LocalPosition;
                statistics.LocalPosition = m_StatisticsHome.Value;
                xPosStatisticsIn = statistics.Position.X;
                xPosStatisticsOut = cam.ViewportToWorldPoint(new Vector3(-0.2f, 0f, 0f)).X;
                SetWorldX(statistics, xPosStatisticsOut);
                var group = statistics.GameObject.GetComponent<CanvasGroup>();
                if (group != null) group.Alpha = 1f;
            }
        }
        if (objCenterLayout != null && objCenterRoulette != null)
        {
            var l = objCenterLayout.Position;
            var r = objCenterRoulette.Position;
            positionLayout = l;
            positionRoulette = new Vector3(-1.35f - r.X, r.Y, r.Z);
            positionRouletteForLayout = new Vector3(-1.35f - r.X, l.Y, r.Z);
        }
        statisticsPositionXDefault = xPosStatisticsIn;
        statisticsPositionXNew = positionRoulette.X - positionLayout.X + xPosStatisticsIn;
        lastCanvasPosition = currentCanvasPosition = CanvasPosition.Layout;
    }

    private static void SetWorldY(Transform? t, float y)
    {
        if (t == null) return;
        var p = t.Position;
        t.Position = new Vector3(p.X, y, p.Z);
    }

    private static void SetWorldX(Transform? t, float x)
    {
        if (t == null) return;
        var p = t.Position;
        t.Position = new Vector3(x, p.Y, p.Z);
    }

    public void ShowControls() => m_ShowControls.Start(this);

    private IEnumerator ShowControlsRoutine()
    {
        while (true)
        {
            yield return WaitForSeconds.Of(0.1f);
            controlsUp?.MoveYTo(yPosControlsUpIn, 0.3f).Eased(Ease.OutCirc);
            controlsDown?.MoveYTo(yPosControlsDownIn, 0.3f).Eased(Ease.OutCirc);
            yield return KeptSequence.Pass;
        }
    }

    public void HideControls()
    {
        controlsUp?.MoveYTo(yPosControlsUpOut, 0.2f).Eased(mainEaseIn);
        controlsDown?.MoveYTo(yPosControlsDownOut, 0.1f).Eased(mainEaseIn);
    }

    /// <summary>The by-name call of the result dialog: both control bars' objects shown.</summary>
    public void ActivateControlsUpAndDown()
    {
        controlsUp?.GameObject.SetActive(true);
        controlsDown?.GameObject.SetActive(true);
    }

    private void SlideInStatistics() => StartCoroutine(SlideInStatisticsRoutine());

    private IEnumerator SlideInStatisticsRoutine()
    {
        yield return WaitForSeconds.Of(0.05f);
        statistics?.MoveXTo(xPosStatisticsIn, 0.2f).Eased(Ease.Flash);
        yield return WaitForSeconds.Of(0.25f);
        SendMessage("SetDialogWinningNumberEndPos");
    }

    // ---- the canvas between layout and wheel ---------------------------------------------------------

    /// <summary>Slides the table to the wheel or back to the layout; a request within 0.25 s of the last is dropped.</summary>
    public void ChangeCanvasPosition(CanvasPosition p)
    {
        if (shiftMainCanvasCounter > 0f) return;
        shiftMainCanvasCounter = 0.25f;
        var previous = currentCanvasPosition;
        if (p == CanvasPosition.Roulette)
        {
            lastCanvasPosition = CanvasPosition.Layout;
            SetActive(canvasRoulette, true);
            SetActive(rouletteWinningNumber, true);
        }
        else lastCanvasPosition = currentCanvasPosition;
        currentCanvasPosition = p;
        m_ShiftFrom = previous;
        m_ShiftTo = p;
        m_Shift.Start(this);
    }

    private IEnumerator Shift()
    {
        while (true)
        {
            var (from, to) = (m_ShiftFrom, m_ShiftTo);
            while (paused) yield return null;
            if (to == CanvasPosition.Layout) yield return WaitForSeconds.Of(0.01f);
            var wheel = canvasRoulette != null ? canvasRoulette.Transform : null;
            if (to == CanvasPosition.Roulette)
            {
                canvasLayout?.MoveTo(positionRouletteForLayout, MAIN_DURATION).Eased(mainEaseOut);
                wheel?.MoveTo(positionRoulette, MAIN_DURATION).Eased(mainEaseOut);
                statistics?.MoveXTo(statisticsPositionXNew, MAIN_DURATION).Eased(mainEaseOut);
                if (quickSpin != null)
                {
                    quickSpin.GameObject.SetActive(true);
                    quickSpin.ShowQuickSpin();
                }
            }
            else
            {
                canvasLayout?.MoveTo(positionLayout, MAIN_DURATION_2).Eased(mainEaseOut);
                wheel?.MoveTo(positionLayout, MAIN_DURATION_2).Eased(mainEaseOut);
                statistics?.MoveXTo(statisticsPositionXDefault, MAIN_DURATION_2).Eased(mainEaseOut);
                quickSpin?.HideQuickSpin();
            }
            if (from == CanvasPosition.Roulette && to == CanvasPosition.Layout)
            {
                SetActive(placeholder, true);
                PrepareControlsAfterResolve();
            }
            yield return WaitForSeconds.Of(to == CanvasPosition.Roulette ? MAIN_DURATION : MAIN_DURATION_2 - 0.25f);
            if (from == CanvasPosition.Roulette && to == CanvasPosition.Layout && changedWinningNumber)
            {
                yield return WaitForSeconds.Of(Pm.RouletteData.quickSpin ? 0.125f : 0.25f);
                changedWinningNumber = false;
                activatePlayCounter = 10f;
                playBtnWaiting = true;
                layoutScript?.Resolve();
            }
            if (to == CanvasPosition.Layout)
            {
                SetActive(canvasRoulette, false);
                SetActive(rouletteWinningNumber, false);
            }
            else
            {
                controlsUp?.GameObject.SetActive(false);
                controlsDown?.GameObject.SetActive(false);
                yield return WaitForSeconds.Of(0.5f);
            }
            yield return KeptSequence.Pass;
        }
    }

    // ---- quick spin ---------------------------------------------------------------------------------

    public void SetQuickSpin(bool active)
    {
        var rd = Pm.RouletteData;
        if (active == rd.quickSpin) return;
        rd.quickSpin = active;
        Pm.SaveData();
        if (!active) quickSpinNormalFlag = true;
    }

    // ---- sounds ------------------------------------------------------------------------------------

    private static void Play(AudioSource? source)
    {
        if (source != null && Pm.Preferences.sounds) source.Play();
    }

    public void PlaySoundDialogOpen() => Play(soundDialogOpen);
    public void PlaySoundDialogClose() => Play(soundDialogClose);
    public void PlaySoundClick() => Play(soundClick);
    public void PlaySoundYes() => Play(soundYes);
    public void PlaySoundNo() => Play(soundNo);
    public void PlaySoundBtnInactive() => Play(soundBtnInactive);
    public void PlaySoundBubbleClose() => Play(soundBubbleClose);
    public void PlaySoundSpecialOffer() => Play(soundSpecialOffer);
    public void PlaySoundUndoClear() => Play(soundUndoClear);
    public void PlaySoundShop() => Play(soundShop);
    public void PlaySoundPiggyBank() => Play(soundPiggyBank);

    /// <summary>At most once per 0.1 s.</summary>
    public void PlaySoundNotification()
    {
        if (disabledSoundNotification) return;
        disabledSoundNotification = true;
        Invoke(nameof(EnableSoundNotification), 0.1f);
        Play(soundNotification);
    }

    public void EnableSoundNotification() => disabledSoundNotification = false;
}
