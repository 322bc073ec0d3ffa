using System.Collections;
using Engine;
using Vornak.Casino.Roulette;
using static Vornak.Casino.StrategiesDefs;

namespace Vornak.Casino;

// The run: starting a strategy (or parking it while the table is busy), resuming it after a restart,
// counting spins, the progression after every result and the end of the run.
public partial class StrategiesController
{
    /// <summary>Copy of the running sequence for the sequence strip.</summary>
    public long[] sequencePreviewValues = Array.Empty<long>();
    /// <summary>Read where the spin came from the strategy itself; nothing sets it yet.</summary>
    public bool pressedSpinStrategyFlag;
    /// <summary>Shown for a moment at the end of a run.</summary>
    public GameObject? tempFlag;

    /// <summary>This spin's chips are on the table and the spin has not started yet.</summary>
    private bool m_ChipsPlaced;

    private static readonly WaitForSeconds s_PollStep = new(0.1f);
    private readonly SequenceSlot m_Run = new();
    private readonly SequenceSlot m_End = new();

    /// <summary>
    /// The table is busy for a strategy: a spin is under way or being resolved, or the betting countdown is
    /// in its last 1.5 s.
    /// </summary>
    public bool IsBusy()
        => RouletteController.startedSpin
           || RouletteController.currentGameState is RouletteController.GameState.RouletteSpins or RouletteController.GameState.Evaluation
           || (m_Timer != null && m_Timer.IsBeforeSpin());

    /// <summary>A card's spin button: starts the strategy now, or parks it in the bet engine while the table is busy.</summary>
    public void PlayStrategy(int id)
    {
        if (IsBusy())
        {
            if (m_RouletteHelper != null)
            {
                m_RouletteHelper.m_PreparedStrategy = id;
                m_RouletteHelper.m_StrategyIsPrepared = true;
            }
            HideStrategiesContent(true, false);
            return;
        }
        m_Run.Start(this, Starting(id, true));
    }

    /// <summary>The strategy parked during a spin; the table starts it 0.1 s after the payout.</summary>
    public void StartPreparedStrategy(int id) => m_Run.Start(this, Starting(id, false));

    private IEnumerator Starting(int id, bool hideContent)
    {
        var rd = Rd;
        if (rd.selectedStrategy != id)
        {
            rd.selectedStrategy = id;
            Pm.SaveData();
        }
        HideAllBubblesBeforeStrategy();
        ClearPlayersBets(true);
        pressedSpinStrategyFlag = false;
        StrategyRun.Begin(rd, id);
        CopySequenceForPreview();
        InitSequencePreviewWhenShown();
        InitBtnsSpinAndStop();
        if (IsSequence(id)) yield return null;

        SetStrategyInfoTexts(true, false);
        rd.strategyActive = true;
        Pm.SaveData();
        yield return null;

        if (hideContent) HideStrategiesContent(true, false);
        yield return new WaitForSeconds(0.25f);
        DeactivateBtnsBeforeStrategy();
        yield return null;

        ActivateStrategyInfo();
        yield return new WaitForSeconds(0.5f);
        yield return PlaceChipsWhenFree();
    }

    /// <summary>
    /// Resumes the saved run after a restart; the table calls it only when the run can go on. The chips of
    /// a spin the restart interrupted have already gone back to the player at start; the spin itself is
    /// given back here.
    /// </summary>
    public bool PlayStrategyAfterStart()
    {
        flagEnabledUpdate = false;
        pressedSpinStrategyFlag = false;
        InitBtnsSpinAndStop();
        m_Run.Start(this, Resuming());
        return true;
    }

    private IEnumerator Resuming()
    {
        var rd = Rd;
        if (RouletteController.lastCenteredStrategy != rd.selectedStrategy || RouletteController.lastCenteredStrategy == -1)
        {
            RouletteController.lastCenteredStrategy = rd.selectedStrategy;
            RouletteController.lastCenteredStrategyDetail = false;
        }
        ActivateOverlay(true);
        InitBubbleStopStrategy();
        InitBubbleInfo();
        InitBubbleSequencePreview();
        HideAllBubblesBeforeStrategy();
        if (IsSequence(rd.selectedStrategy))
        {
            CopySequenceForPreview();
            InitSequencePreviewWhenShown();
            yield return null;
        }

        SetStrategyInfoTexts(true, false);
        HideStrategiesContent(true, false);
        DeactivateBtnsBeforeStrategy();
        if (rd.betsInLayout || rd.bet > 0)
        {
            SetActive(strategyOverlayFull, false);
            SetActive(strategyOverlayDark, false);
            StartCoroutine(ClearInterruptedSpin());
        }
        yield return null;

        ActivateStrategyInfo();
        yield return new WaitForSeconds(1f);
        yield return PlaceChipsWhenFree();
    }

    // The spin the restart cut short is played again; what is left of its chips leaves the table.
    private IEnumerator ClearInterruptedSpin()
    {
        yield return new WaitForSeconds(0.05f);
        var rd = Rd;
        if (!IsSequence(rd.selectedStrategy))
        {
            StrategyRun.GiveBackInterruptedSpin(rd);
            Pm.SaveData();
            SetStrategyInfoTexts(false, false);
            SetActualSpinsLeft(false);
        }
        ClearPlayersBets(true);
    }

    /// <summary>A spin starts: a running strategy with spins left counts it.</summary>
    public void UpdateStrategy()
    {
        m_ChipsPlaced = false;
        if (!StrategyRun.CountSpin(Rd)) return;
        Pm.SaveData();
        SetActualSpinsLeft(false);
    }

    /// <summary>
    /// The table is idle after the payout of a round the player bet on: <paramref name="winValue"/> is what
    /// the bets returned, stake included. Advances the stake and goes on with the next spin or ends the run.
    /// </summary>
    public void EvaluateStrategy(long winValue)
    {
        RouletteController.strategyEndFlag = true;
        var rd = Rd;
        var step = StrategyRun.Evaluate(rd, winValue, Pm.Data.total);
        CopySequenceForPreview();
        FollowSequence(rd.selectedStrategy, step.Change);
        Pm.SaveData();
        if (step.Ended) EndRun(step);
        else m_Run.Start(this, Continuing());
    }

    private IEnumerator Continuing()
    {
        RouletteController.strategyEndFlag = false;
        SetStrategyInfoTexts(false, false);
        SetActive(strategyOverlayFull, false);
        SetActive(strategyOverlayDark, false);
        SetBtnsSpinAndStop();
        yield return new WaitForSeconds(0.5f);
        yield return PlaceChipsWhenFree();
    }

    private IEnumerator PlaceChipsWhenFree()
    {
        while (IsBusy()) yield return s_PollStep;
        PlaceChips();
    }

    // The chips are on the table: the panel catches up and, with autospin on, the spin starts by itself.
    private IEnumerator StartStrategy()
    {
        m_ChipsPlaced = true;
        yield return new WaitForSeconds(1f);
        if (!Rd.strategyActive) yield break;
        SetStrategyInfoTexts(false, false);
        yield return null;
        CloseStrategiesMenu(false, false);
        var panel = contentStrategy?.Transform;
        Debug.Log("STRATEGIES> placed " + Decimal(Rd.selectedStrategy) + ": BtnSpin at " + ScreenPoint.Of(panel?.FindDeep("BtnSpin"))
                  + "; BtnStop at " + ScreenPoint.Of(panel?.FindDeep("BtnStop")) + "; BtnPreview at " + ScreenPoint.Of(panel?.FindDeep("BtnPreview")));
        AutospinNext();
    }

    private void EndRun(StrategyStep step)
    {
        // A menu the player opened during the last round gives way to the end bubble.
        menuController?.ForcedCloseDialog();
        var rd = Rd;
        bool sequence = IsSequence(rd.selectedStrategy);
        if (step.OutOfChips)
        {
            if (sequence) SetActualSequenceLength(false);
            StartBetCounter(true, false);
        }
        else if (sequence) SetEmptySequenceLength(false);
        Set(strategyBubbleEndText, Text(step.EndKey));

        long earnings = rd.selectedStrategyActualBalance;
        ShowEarningsValue(earnings, strategyBubbleEarningsValueWinText, strategyBubbleEarningsValueLoseText);
        ActivateTempFlag();

        rd.strategyActive = false;
        Pm.SaveData();
        if (activeAutospin)
        {
            SetAutospin(false, -1);
            DeactivateBtnStopOverlay();
        }
        if (activeAutospinRunning)
        {
            activeAutospinRunning = false;
            SaveAutospinParam();
        }
        m_Run.Stop();
        m_End.Start(this, Ending(earnings, sequence));
    }

    private IEnumerator Ending(long earnings, bool sequence)
    {
        bool previewOpened = sequence && btnPreviewBgOpened != null && btnPreviewBgOpened.ActiveSelf;
        yield return new WaitForSeconds(previewOpened ? 1f : 0.5f);
        OpenBubbleInfo();
        if (earnings != 0) StartEarningsCount(earnings);
        DisableStrategyEndFlag();

        // Once the bubble has popped in, where its buttons are, for tools that drive the real window.
        yield return new WaitForSeconds(0.5f);
        var bubble = strategyBubbleInfo?.Transform;
        Debug.Log("STRATEGIES> ended: BtnOk at " + ScreenPoint.Of(bubble?.FindDeep("BtnOk")) + "; BtnRepeat at " + ScreenPoint.Of(bubble?.FindDeep("BtnRepeat")));
    }

    /// <summary>Lowers the ending guard after 0.3 s; a delayed call, so that the menu closing meanwhile cannot leave it raised.</summary>
    public void DisableStrategyEndFlag() => Invoke(nameof(LowerStrategyEndFlag), 0.3f);

    public void LowerStrategyEndFlag() => RouletteController.strategyEndFlag = false;

    /// <summary>Shows the end marker for a second.</summary>
    public void ActivateTempFlag()
    {
        SetActive(tempFlag, true);
        Invoke(nameof(HideTempFlag), 1f);
    }

    public void HideTempFlag() => SetActive(tempFlag, false);

    /// <summary>The cost of repeating the run; the repeat button dims while the funds do not cover it.</summary>
    public void SetTotalCost()
    {
        tempTotalCost = StrategyRun.RepeatCost(Rd);
        StrategyResetBtnRepeat();
    }

    /// <summary>
    /// The panel's spin button. A press after the run's last spin (or after the run has ended) is refused, so
    /// that the end holds; otherwise it spins like the table's play button.
    /// </summary>
    public void PressedBtnSpin()
    {
        if (!StrategyRun.MaySpin(Rd)) return;
        scriptRouletteController?.PressedBtnPlay();
    }

    private void CopySequenceForPreview()
    {
        var rd = Rd;
        var running = StrategyRun.GetSequence(rd, rd.selectedStrategy);
        sequencePreviewValues = running.Length == 0 ? Array.Empty<long>() : (long[])running.Clone();
    }

    // ---- the table's controls around a run ----------------------------------------------------

    // The player's own bets go back to the chips.
    private void ClearPlayersBets(bool sound)
    {
        var local = ClientsManager.s_LocalClient;
        if (local != null && m_RouletteHelper != null && RouletteHelper.s_Bets.ContainsKey(local)) m_RouletteHelper.ClearBet(local, sound);
    }

    // The chip selector stops where it is, so that the run's chips go down on a still strip.
    private void HideAllBubblesBeforeStrategy() => scriptRouletteController?.HideAllBubblesBeforeStrategy();

    // While a run goes on the player's own controls are off and dimmed; only Play stays. The table owns their looks.
    private void DeactivateBtnsBeforeStrategy() => scriptRouletteController?.DeactivateBtnsBeforeStrategy();

    private void ActivateBtnsAfterStrategy() => scriptRouletteController?.ActivateBtnsAfterStrategy();
}
