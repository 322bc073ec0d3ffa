/*
 * Runs one roulette table through its rounds. PressedBtnSpin leads to SetGameStateRouletteSpins,
 * whose StartSpin sequence switches the state and turns the view to the wheel;
 * GameSetWinningNumber then takes the pocket, SetGameStateEvaluation brings the view back, and
 * SetGameStateIdle closes the round after the payout. The phase, the pause flags and the button
 * flags are static, so they outlive a table and have to be reset explicitly, while the countdowns
 * belong to the instance and run in Update. Lasting values go through the player manager's
 * RouletteData, which is changed first and then written with SaveData. Init prepares the table
 * both at Start and at the end of a restart.
 */
using System.Collections;
using Engine;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino;

/// <summary>
/// The roulette table's controller: the round state that everybody consults before acting (idle,
/// spinning, evaluation), the spin-in-progress flag, and the sequence that carries a spin from the
/// request to the next idle table. It also switches the control buttons and moves the view between the
/// layout and the wheel.
/// </summary>
public partial class RouletteController : Behaviour
{
    public enum GameState { Idle = 0, RouletteSpins = 1, Evaluation = 2, GameOver = 3, RateUs = 4 }
    public enum Control { Chips = 0, Rebet = 1, Undo = 2, Clear = 3, Double = 4, Play = 5, Strategies = 6 }
    public enum CanvasPosition { Layout, Roulette }

    // ---- statics (one value for the whole run) -------------------------------------------------

    public static GameState currentGameState = GameState.Idle;
    /// <summary>
    /// Set by a press of the spin button and cleared by UnsetPlayBtnWaiting, not by the return to
    /// Idle.
    /// </summary>
    public static bool startedSpin;
    public static bool strategyEndFlag;
    public static int lastCenteredStrategy = -1;
    public static bool lastCenteredStrategyDetail;
    public static bool strategyFirstOpenInSession = true;
    /// <summary>
    /// While this or loadSceneFlag is true, Update, LateUpdate, HandleTap and PressedBackKey return
    /// at once, so the countdowns stand still as well.
    /// </summary>
    public static bool paused;
    public static bool loadSceneFlag;
    public const float MAIN_DURATION = 0.5f;
    public const float MAIN_DURATION_2 = 0.75f;

    public static bool activeBtnPlay, activeBtnChips, activeBtnRebet, activeBtnUndo, activeBtnClear, activeBtnDouble, activeBtnStrategies;
    /// <summary>
    /// fastRoulette is the once-per-spin latch of the quick spin: Update sets it when it speeds the
    /// wheel up, and SetGameStateRouletteSpins clears it for the next spin.
    /// </summary>
    public static bool fastRoulette, quickSpinNormalFlag;

    /// <summary>Raised once per spin with the winning number (37 for 00).</summary>
    public static event Action<int>? OnGetWinNumber;
    public static event Action? OnStatisticsOpened, OnStatisticsClosed, OnStrategiesOpened, OnStrategiesClosed;

    // ---- instance state ----------------------------------------------------------------------

    public float activatePlayCounter;
    /// <summary>
    /// Seconds during which SetGameStateIdle refuses another call. Update counts it down, so paused
    /// time does not shorten it.
    /// </summary>
    public float gameStateIdleCounter;
    public float shiftMainCanvasCounter;
    /// <summary>
    /// Stays -1 until the first pocket is accepted; afterwards it keeps the last number, with 37
    /// standing for 00.
    /// </summary>
    public int winningNumber = -1;
    public bool changedWinningNumber;
    public bool playBtnWaiting;
    public bool m_restartFlag;

    // ---- scene references --------------------------------------------------------------------

    public RouletteHelper? m_RouletteHelper;
    public LayoutScript? layoutScript;
    public MenuController? menuController;
    public GameObject? strategies, statisticsMenu;
    public OptionsScript? options;
    public ControlsAnimationScript? controlsAnimationScript;
    public GameObject? shadow, effectLight, placeholder, tutorial, selectTable, btnSpin, btnStrategiesComplete, canvasRoulette, rouletteWinningNumber;

    private readonly SequenceSlot m_Restart = new();

    private static PlayerManager Pm => The.PlayerManager;
    /// <summary>
    /// Looked up anew at each use and possibly null, hence the null-conditional calls on it.
    /// </summary>
    private RouletteAnimationScript? Wheel => GetComponent<RouletteAnimationScript>();
    private StrategiesController? Strategies => strategies != null ? strategies.GetComponent<StrategiesController>() : null;

    public static bool IsRouletteSpins() => currentGameState == GameState.RouletteSpins;

    // ---- set-up ------------------------------------------------------------------------------

    protected override void Awake()
    {
        Pm.SetLanguage();
        Pm.SaveData();
        // A reference that is already assigned wins; the lookup only fills a gap. Awake does this
        // so that Init, called from Start, can use both components.
        layoutScript ??= GetComponent<LayoutScript>();
        menuController ??= GetComponent<MenuController>();
    }

    protected override void Start()
    {
        loadSceneFlag = false;
        Init(true);
    }

    /// <summary>
    /// Start passes true for a full set-up. The restart passes false, which leaves the screen
    /// positions and the selected chip as they are.
    /// </summary>
    public void Init(bool resetAllPositions)
    {
        var rd = Pm.RouletteData;
        if (resetAllPositions) AdjustToAspect();
        activatePlayCounter = 0.15f;
        currentGameState = GameState.Idle;
        SetActive(shadow, false);
        SetActive(effectLight, false);
        // Without a saved game, the leftovers of earlier play are wiped: number statistics, chip
        // and step counts, and the last bets. With one, these values are kept.
        if (!rd.savedGame)
        {
            rd.betsInLayout = false;
            rd.emptySpin = false;
            for (int i = 0; i < rd.statsLastNumbersCount.Length; i++) rd.statsLastNumbersCount[i] = 0;
            rd.savedCurrentChipsCount = rd.savedCurrentChipsStepsCount = rd.savedLastChipsCount = rd.savedLastChipsStepsCount = 0;
            rd.savedLastBets = false;
            if (resetAllPositions) rd.selectedChipId = 0;
        }
        if (resetAllPositions) ComputeScreenPositions();
        UpdateBtns(true, false);
        SetStatisticsButtonsInteractable(true);
        SetActive(placeholder, false);
        ShowControls();
        SlideInStatistics();
        rd.resultSession = 0;
        SetActive(btnStrategiesComplete, true);
        SetActive(btnSpin, true);
        SetActive(canvasRoulette, false);
        SetActive(rouletteWinningNumber, false);
        SetActive(strategies, false);
        SetActive(statisticsMenu, false);
        // The tutorial object appears only if the total covers the tutorial chip, so that the
        // player can afford the chip it is about.
        if (rd.tutorial && Pm.Data.total >= Chips.CHIP_VALUE[Chips.CHIP_TUTORIAL_ID]) SetActive(tutorial, true);
        menuController?.SetMainControls();
        rd.strategyAutospinActive = false;
        Pm.SaveData();
        // Has to come after the strategies screen was hidden and the buttons were set above,
        // because a resumed run shows that screen again and would otherwise be covered up by the
        // set-up.
        CheckActiveStrategy();
        ResetNotificationIcons();
    }

    /// <summary>
    /// A saved strategy run resumes when the chips cover its next stake and it has work left; a run that
    /// cannot resume is ended here (its settings kept), so the controls do not stay locked.
    /// </summary>
    public void CheckActiveStrategy()
    {
        var rd = Pm.RouletteData;
        SetActive(btnSpin, true);
        if (!rd.strategyActive) return;
        // Strategies 3, 5 and 6 measure their remaining work by sequence length, the others by
        // rounds. With length 2 and 0 rounds left, strategy 5 still has work but strategy 1 has
        // none.
        bool sequence = rd.selectedStrategy is 3 or 5 or 6;
        bool workLeft = sequence ? rd.selectedStrategyActualSequenceLength > 0 : rd.selectedStrategyActualRoundsCount > 0;
        // The current bet counts along with the total. With a total of 30, a bet of 20 and a next
        // stake of 50 the run is covered (50 >= 50); with a total of 29 it is not.
        bool covered = Pm.Data.total + rd.bet >= rd.selectedStrategyActualBet;
        bool resumed = false;
        if (workLeft && covered && strategies != null)
        {
            strategies.SetActive(true);
            // A missing controller counts as not resumed, so the screen is hidden again and the
            // run is ended below.
            resumed = Strategies?.PlayStrategyAfterStart() ?? false;
            if (!resumed) strategies.SetActive(false);
        }
        if (resumed) return;
        rd.strategyActive = false;
        Pm.SaveData();
    }

    private static void SetActive(GameObject? go, bool active) => go?.SetActive(active);

    // ---- per frame ---------------------------------------------------------------------------

    protected override void Update()
    {
        if (loadSceneFlag || paused) return;
        float dt = Time.DeltaTime;
        // Each countdown stops at the first value at or below zero, for example 0.01 less a frame
        // of 0.016 gives -0.006 and stays there. Test for <= 0, not for == 0.
        if (activatePlayCounter > 0f) activatePlayCounter -= dt;
        if (gameStateIdleCounter > 0f) gameStateIdleCounter -= dt;
        if (shiftMainCanvasCounter > 0f) shiftMainCanvasCounter -= dt;
        if (tutorial != null && tutorial.ActiveSelf && !Pm.RouletteData.tutorial) tutorial.SetActive(false);
        // Quick spin does not wait for activatePlayCounter as a tap does. Without the fastRoulette
        // check the wheel would be told to stop again in each frame of the spin.
        if (Pm.RouletteData.quickSpin && currentGameState == GameState.RouletteSpins && !fastRoulette)
        {
            fastRoulette = true;
            Wheel?.StopRouletteRotation();
        }
        CheckNotifications();
    }

    /// <summary>The pointer and the back key, read once per frame after the frame's own step.</summary>
    protected override void LateUpdate()
    {
        if (loadSceneFlag || paused) return;
        // A touch that is held down counts in each frame, so HandleTap can run many times for one
        // touch.
        if (Input.GetMouseButtonDown(0) || Input.TouchCount > 0) HandleTap();
        if (Input.GetKeyDown(KeyCode.Escape)) PressedBackKey();
    }

    /// <summary>A tap during the spin speeds the wheel up, from 10 s after the spin started.</summary>
    public void HandleTap()
    {
        if (loadSceneFlag || paused) return;
        if (currentGameState == GameState.RouletteSpins && activatePlayCounter <= 0f) Wheel?.StopRouletteRotation();
    }

    /// <summary>
    /// The back key: the tutorial asks for the quit dialog at once; a covering screen closes (the options
    /// dialog, over everything, first); an autospin stops; an idle table saves and asks for the quit dialog;
    /// nothing else while the wheel spins.
    /// </summary>
    public void PressedBackKey()
    {
        if (loadSceneFlag || paused) return;
        var rd = Pm.RouletteData;
        if (rd.tutorial)
        {
            menuController?.OpenQuitDialog();
            return;
        }
        if (options != null && options.IsOpen)
        {
            options.CloseOptions();
            return;
        }
        // A running strategy also keeps its screen active, so it is excluded here; the back key
        // then reaches the autospin stop below instead of closing the screen.
        bool strategiesShowing = strategies != null && strategies.ActiveSelf && !rd.strategyActive;
        bool statisticsShowing = statisticsMenu != null && statisticsMenu.ActiveSelf;
        if ((selectTable != null && selectTable.ActiveSelf) || strategiesShowing || statisticsShowing)
        {
            if (strategiesShowing) Strategies?.PressedBtnX();
            else if (statisticsShowing) statisticsMenu!.GetComponent<StatisticsController>()?.PressedBtnX();
            return;
        }
        // There is no return after the stop: during Evaluation the next check ends the method,
        // while at an idle table the save and the quit dialog still follow.
        if (!IsRouletteSpins() && rd.strategyActive && rd.selectedStrategy != -1) Strategies?.StopAutospin();
        if (currentGameState != GameState.Idle) return;
        CloseDialogStatistics();
        SaveCurrentChipsAndSteps();
        menuController?.OpenQuitDialog();
    }

    // ---- the spin sequence -------------------------------------------------------------------

    public void PressedBtnSpin()
    {
        DisableMainControls();
        startedSpin = true;
        SetGameStateRouletteSpins();
    }

    /// <summary>
    /// Prepares the spin, but does not change currentGameState itself; the StartSpin sequence
    /// started in the last line does that.
    /// </summary>
    public void SetGameStateRouletteSpins()
    {
        var rd = Pm.RouletteData;
        Strategies?.UpdateStrategy();
        // The tutorial moves with the round: step 4 becomes 5 here, and step 6 becomes 7 in
        // SetGameStateIdle, which then ends it.
        if (rd.tutorial && rd.tutorialStep == 4) rd.tutorialStep = 5;
        Wheel?.InitAllRouletteParameters();
        DeactivateAllBtns();
        DimStatisticsButtonsForSpin();
        SetActive(shadow, true);
        SetActive(effectLight, true);
        HideControls();
        fastRoulette = false;
        quickSpinNormalFlag = false;
        // Marked before the save, so data stored during the spin shows that a bet is in play.
        // SetGameStateIdle clears the mark once the round is paid.
        if (rd.bet > 0) rd.usedBet = true;
        Pm.SaveData();
        m_StartSpin.Start(this);
    }

    /// <summary>
    /// One turn of the loop is the opening of one spin and ends at the KeptSequence.Pass yield. The
    /// data is read again in each turn, so no old reference is carried into a later spin.
    /// </summary>
    private IEnumerator StartSpin()
    {
        while (true)
        {
            var rd = Pm.RouletteData;
            activatePlayCounter = 10f;
            currentGameState = GameState.RouletteSpins;
            menuController?.SetMainControls();
            // A spin without bets skips this block and so keeps the bet value and chips remembered
            // from the last spin that had some.
            if (rd.betsInLayout)
            {
                rd.emptySpin = false;
                rd.savedLastBetValue = rd.bet;
                layoutScript?.SaveLastChipsAndSteps();
            }
            yield return WaitForSeconds.Of(0.05f);
            ChangeCanvasPosition(CanvasPosition.Roulette);
            yield return KeptSequence.Pass;
        }
    }

    /// <summary>The wheel accepted a pocket.</summary>
    public void GameSetWinningNumber(int number)
    {
        // The number is stored before the layout and the event's listeners are called, so whoever
        // reads the field from there already finds the new one.
        winningNumber = number;
        changedWinningNumber = true;
        Debug.Log($"TABLE> number {LayoutZones.NumberName(number)}");
        layoutScript?.TempResolve(number);
        OnGetWinNumber?.Invoke(number);
    }

    /// <summary>The result has been shown: back to the layout for the payout.</summary>
    public void SetGameStateEvaluation()
    {
        activatePlayCounter = 10f;
        currentGameState = GameState.Evaluation;
        // From here on a restart finds no bets on the layout and skips its forced clear.
        if (Pm.RouletteData.betsInLayout) Pm.RouletteData.betsInLayout = false;
        SetActive(shadow, false);
        SetActive(effectLight, false);
        ChangeCanvasPosition(lastCanvasPosition);
        RestoreStatisticsButtonsAfterSpin();
        if (Pm.RouletteData.strategyActive) Strategies?.ActivateBtnStopOverlay();
    }

    /// <summary>The seats were paid. A second call within 2 s changes nothing.</summary>
    public void SetGameStateIdle(long winValue, long betValue)
    {
        // The whole call is dropped, including the strategy's evaluation: after a call at 0 s, one
        // at 1 s has no effect, and one after 2 s of running time goes through.
        if (gameStateIdleCounter > 0f) return;
        var rd = Pm.RouletteData;
        activatePlayCounter = 0.15f;
        gameStateIdleCounter = 2f;
        currentGameState = GameState.Idle;
        SaveCurrentChipsAndSteps();
        SetStatisticsButtonsInteractable(true);
        if (rd.tutorial && rd.tutorialStep == 6) rd.tutorialStep = 7;
        SetActive(placeholder, false);
        // A round without a stake is not passed to the strategy, so an empty spin does not count
        // as a win or a loss.
        if (betValue > 0 && rd.strategyActive) Strategies?.EvaluateStrategy(winValue);
        // The finished tutorial opens the menu after a second and skips the check for too few
        // chips. Update hides the tutorial object once the flag is false.
        if (rd.tutorial && rd.tutorialStep > 6)
        {
            rd.tutorial = false;
            menuController?.OpenMenuWithDelay(1f);
        }
        else
        {
            menuController?.SetMainControls();
            // The smallest total that allows another round: the tutorial chip's value during the
            // tutorial, else the smallest chip's. A total equal to it is enough.
            long floor = rd.tutorial ? Chips.CHIP_VALUE[Chips.CHIP_TUTORIAL_ID] : Chips.CHIP_VALUE[Chips.CHIP_MIN_ID];
            if (Pm.Data.total < floor)
            {
                menuController?.OutOfChips(0.5f);
                // This branch returns early, so it has to clear and save the used-bet mark itself.
                rd.usedBet = false;
                Pm.SaveData();
                return;
            }
            if (!rd.tutorial) menuController?.EnableNextRewardCountdown(true);
        }
        rd.usedBet = false;
        Pm.SaveData();
        Debug.Log($"TABLE> paid, total {Pm.Data.total}");
    }

    public void UnsetPlayBtnWaiting()
    {
        playBtnWaiting = false;
        activatePlayCounter = 0.15f;
        startedSpin = false;
    }

    public void SaveCurrentChipsAndSteps() => layoutScript?.SaveCurrentChipsAndSteps();

    /// <summary>
    /// The parameter hides the static flag of the same name, which is neither read nor set here.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveCurrentChipsAndSteps();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) SaveCurrentChipsAndSteps();
    }

    // ---- restart after a change of table type ------------------------------------------------

    public void Restart() => RestartGame();

    public void RestartGame()
    {
        if (m_restartFlag) return;
        m_restartFlag = true;
        // The list includes this controller, so the restart sequence must be started after the
        // loop, or it would be stopped along with the rest.
        foreach (var component in RestartedComponents()) component?.StopAllCoroutines();
        m_Restart.Start(this, RestartRoutine());
    }

    /// <summary>The components whose timed sequences a restart stops.</summary>
    private Behaviour?[] RestartedComponents() =>
    [
        this, layoutScript, Wheel, GetComponent<DialogAnimationScript>(), GetComponent<LastNumbersScript>(),
        chipsScrollViewScript ?? GetComponent<ChipsScrollViewScript>(), controlsAnimationScript,
    ];

    /// <summary>
    /// Takes about 0.5 s plus two frame ends, and 0.25 s more when bets had to be cleared. The
    /// restart flag falls last, so requests made in the meantime are ignored.
    /// </summary>
    private IEnumerator RestartRoutine()
    {
        loadSceneFlag = false;
        yield return WaitForEndOfFrame.Instance;
        if (Pm.RouletteData.betsInLayout)
        {
            ForcedClear();
            yield return WaitForSeconds.Of(0.25f);
        }
        Pm.RouletteData.savedLastBets = false;
        Pm.SaveData();
        yield return WaitForEndOfFrame.Instance;
        Init(false);
        yield return WaitForSeconds.Of(0.5f);
        menuController?.HideShadow();
        m_restartFlag = false;
    }

    /// <summary>
    /// C# lets only the declaring class raise its events, so other classes go through these four
    /// methods.
    /// </summary>
    public static void RaiseStatisticsOpened() => OnStatisticsOpened?.Invoke();
    public static void RaiseStatisticsClosed() => OnStatisticsClosed?.Invoke();
    public static void RaiseStrategiesOpened() => OnStrategiesOpened?.Invoke();
    public static void RaiseStrategiesClosed() => OnStrategiesClosed?.Invoke();

    /// <summary>
    /// The round state of one table starts fresh with each table built in a run; the strategies screen's
    /// run-long memory (the centred strategy, the first opening) stays.
    /// </summary>
    internal static void ResetTableStatics()
    {
        // Event listeners are left attached here, unlike in ResetStatics. A new static field that
        // describes the round belongs in both methods.
        currentGameState = GameState.Idle;
        startedSpin = false;
        strategyEndFlag = false;
        paused = false;
        loadSceneFlag = false;
        activeBtnPlay = activeBtnChips = activeBtnRebet = activeBtnUndo = activeBtnClear = activeBtnDouble = activeBtnStrategies = false;
    }

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        currentGameState = GameState.Idle;
        startedSpin = false;
        strategyEndFlag = false;
        lastCenteredStrategy = -1;
        lastCenteredStrategyDetail = false;
        strategyFirstOpenInSession = true;
        paused = false;
        loadSceneFlag = false;
        activeBtnPlay = activeBtnChips = activeBtnRebet = activeBtnUndo = activeBtnClear = activeBtnDouble = activeBtnStrategies = false;
        fastRoulette = quickSpinNormalFlag = false;
        // Setting an event to null drops all its listeners; objects that live on must subscribe
        // again to hear of later spins.
        OnGetWinNumber = null;
        OnStatisticsOpened = OnStatisticsClosed = OnStrategiesOpened = OnStrategiesClosed = null;
    }
}
