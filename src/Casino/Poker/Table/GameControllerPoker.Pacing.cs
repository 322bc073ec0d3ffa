using System.Collections;
using Engine;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>
/// The pace of the hand and its resume. Each step of the hand is a run of rule steps, each yielding the pause the
/// table makes after it; at the table (<see cref="paced"/>) the pauses are waited on the clock, elsewhere they run
/// through at once. The record says after every step where the hand stands, so the table rebuilt from it goes on.
/// </summary>
public partial class GameControllerPoker
{
    /// <summary>Set by the table's scene: steps wait their pauses. Without it a hand runs through at once.</summary>
    public bool paced;
    /// <summary>The table's screen: chips, cards, highlights and warnings; none without a screen.</summary>
    public PokerTableView? view;
    /// <summary>The table's sound board; none without a screen.</summary>
    public SoundsScript? sounds;

    /// <summary>Runs the steps, waiting each yielded pause when paced (a pause of 0 waits a frame).</summary>
    public void RunSteps(IEnumerable<float> steps)
    {
        if (!paced)
        {
            foreach (float _ in steps) { }
            return;
        }
        if (!GameObject.ActiveInHierarchy || IsDestroyed) return;
        var run = m_spareRuns.Count > 0 ? m_spareRuns.Pop() : new PacedRun(m_spareRuns);
        StartCoroutine(run.Begin(steps.GetEnumerator()));
    }

    // The paced runs that have ended, for the next steps: several run at once (the deal beside the dealer's lift).
    private readonly Stack<PacedRun> m_spareRuns = new();

    /// <summary>
    /// Waits each pause the steps yield; once they end it goes back to the spare runs. The pause is its own wait, set
    /// again for each step: a length worked out from the hand (a card's flight, the shuffle) adds no wait to the shared ones.
    /// </summary>
    private sealed class PacedRun(Stack<PacedRun> spare) : IEnumerator
    {
        private readonly WaitForSeconds pause = new(0f);
        private IEnumerator<float>? steps;

        public object? Current { get; private set; }

        public PacedRun Begin(IEnumerator<float> run)
        {
            steps = run;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            var run = steps;
            if (run == null) return false;
            if (run.MoveNext())
            {
                float wait = run.Current;
                Current = wait > 0f ? pause.Set(wait) : null;
                return true;
            }
            run.Dispose();
            steps = null;
            Current = null;
            spare.Push(this);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }

    /// <summary>What only the scene holds goes into the record: the state and the last action by their positions.</summary>
    public void SaveCurrentGame()
    {
        var d = Data;
        d.actualGameState = Array.IndexOf(PokerDefs.stateOrder, actualGameState);
        d.lastPlayersAction = Array.IndexOf(PokerDefs.actionOrder, lastPlayersAction);
        Save();
    }

    /// <summary>Reads the state and the last action back from the record.</summary>
    public void InitMainParams()
    {
        var d = Data;
        actualGameState = PokerDefs.stateOrder[Math.Clamp(d.actualGameState, 0, PokerDefs.stateOrder.Length - 1)];
        lastPlayersAction = PokerDefs.actionOrder[Math.Clamp(d.lastPlayersAction, 0, PokerDefs.actionOrder.Length - 1)];
    }

    /// <summary>The running hand goes on at the step the record holds.</summary>
    public void LoadSavedGame()
    {
        var d = Data;
        int count = scriptPlayers.GetPlayersCount();
        switch (actualGameState)
        {
            case PokerDefs.State.Init:
                InitInitialDraw();
                return;
            case PokerDefs.State.InitialDraw:
                if (d.initialDrawComplete) InitialDrawResult(-1, -1);
                else InitInitialDraw();
                return;
            case PokerDefs.State.Showdown:
                Showdown();
                return;
            case PokerDefs.State.Evaluation:
                {
                    int inHand = 0;
                    for (int i = 0; i < count; i++)
                        if (d.actualPlayingPlayers[i]) inHand++;
                    Evaluation(inHand < 2);
                    return;
                }
            case PokerDefs.State.End:
                if (!d.prepareNextGameFlag) return;
                if (d.prepareNextGameStep > 0) d.prepareNextGameStep--;
                Save();
                PrepareNextGame();
                return;
        }
        // A betting street.
        int canBet = 0;
        for (int i = 0; i < count; i++)
        {
            if (!scriptPlayers.IsPlayerActive(i)) continue;
            if (scriptPlayers.GetTotal(i) <= 0 && d.actualPlayingPlayers[i])
            {
                scriptPlayers.SetAllInFlag(i);
                view?.ShowAllInLabel(i);
            }
            if (d.actualPlayingPlayers[i] && scriptPlayers.GetTotal(i) > 0) canBet++;
        }
        if (d.dealCardsFlag) scriptCards.DealCards(PLACE_CARDS_AFTER_SHUFFLE);
        else if (d.endOfBettingFlag)
        {
            d.endOfBettingFlag = false;
            Save();
            EndOfBettingRound(canBet);
        }
        else if (!d.waitingForPlayersTurn && d.dealCardsCounter <= 0)
        {
            if (actualGameState == PokerDefs.State.PreFlop) PreFlop();
            else
            {
                // The street starts again from the state before it.
                actualGameState--;
                NextGameState();
            }
        }
        else if (!d.waitingForPlayersTurn)
        {
            bool preFlop = actualGameState == PokerDefs.State.PreFlop;
            if (preFlop) scriptCards.CheckPlayersCardsRightOrder();
            scriptCards.CheckPlayersCombination();
            lastPlayersAction = preFlop ? PokerDefs.DirectAction.Bet : PokerDefs.DirectAction.None;
            d.highestPlayersBet = preFlop ? d.bigBlindValue : 0;
            NextPlayerTurn(true);
        }
        else if (d.madeAction) NextPlayerTurn(d.startBettingRoundFlag);
        else DecisionMaking(d.actualPlayerId);
    }
}
