using Engine;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>
/// The turn's time limit: the seat's countdown is watched every 0.1 s, and a seat whose time runs out folds; the
/// user then sits out with the away panel. The seats' panels call back here to take the user off the table or to
/// deal the user in again.
/// </summary>
public partial class GameControllerPoker
{
    public const float END_OF_TURN_POLL = 0.1f, DELAY_AFTER_TIMEOUT = 0.5f, DELAY_KICK = 0.5f;

    private Coroutine? m_endOfTurnListener;

    /// <summary>The actor's countdown starts and is watched anew.</summary>
    private void RestartEndOfTurnListener(int playerId)
    {
        tempPlayerId = Data.actualPlayerId;
        if (!paced || !GameObject.ActiveInHierarchy || IsDestroyed) return;
        StopCoroutine(m_endOfTurnListener);
        m_endOfTurnListener = StartCoroutine((m_endOfTurnRun ??= new EndOfTurnRun(this)).Begin(playerId));
    }

    private EndOfTurnRun? m_endOfTurnRun;

    /// <summary>
    /// Watches the actor's countdown every <see cref="END_OF_TURN_POLL"/> s; kept and started again for every turn. A
    /// turn without a countdown (the user's in the tutorial) has no time limit.
    /// </summary>
    private sealed class EndOfTurnRun(GameControllerPoker game) : SteppedSequence
    {
        private const int Check = 1, AfterTimeout = 2;
        private int actor;

        public EndOfTurnRun Begin(int actor)
        {
            this.actor = actor;
            Restart();
            return this;
        }

        public override bool MoveNext()
        {
            var g = game;
            switch (Step)
            {
                case 0:
                    if (!g.scriptPlayers.IsWaitingCounterActive(actor)) return End();
                    g.stoppedEndOfTurnFlag = false;
                    return Wait(Check, END_OF_TURN_POLL);
                case Check:
                    if (g.stoppedEndOfTurnFlag || Data.actualPlayerId != actor) return End();
                    if (!g.scriptPlayers.IsWaitingCounterEnd(actor)) return Wait(Check, END_OF_TURN_POLL);
                    g.scriptPlayers.SetActivePlayer(actor, false);
                    g.stoppedEndOfTurnFlag = true;
                    if (actor == PokerDefs.PLAYER_ID)
                    {
                        End();
                        g.m_userTurns++;
                        g.MakeAction(actor, PokerDefs.DirectAction.Fold, 0);
                        g.ApplyPlayersTurn();
                        g.scriptPlayers.AwayFromKeyboard(actor);
                        return false;
                    }
                    g.MakeAction(actor, PokerDefs.DirectAction.Fold, 0);
                    Data.startBettingRoundFlag = false;
                    return Wait(AfterTimeout, DELAY_AFTER_TIMEOUT);
                case AfterTimeout:
                    End();
                    g.NextPlayerTurn(false);
                    return false;
                default:
                    return false;
            }
        }
    }

    /// <summary>The user's panel ran out: the table is left for the lobby a moment later, as the lobby button does.</summary>
    public void KickPlayerFromTable()
    {
        Debug.Log("*** kick player from table ***");
        if (paced && GameObject.ActiveInHierarchy && !IsDestroyed) StartCoroutine((m_kick ??= new PauseThen(LeaveNow)).Begin(DELAY_KICK));
        else LeaveNow();
    }

    // The pause before the table is left, kept like the table's other pauses.
    private PauseThen? m_kick;

    private void LeaveNow()
    {
        if (canvasGroupBtnLobby != null) canvasGroupBtnLobby.Alpha = 1f;
        lobbyButtonTarget = 1f;
        PressedBtnLobby();
    }

    /// <summary>The user came back to a table where one seat is left: the user is dealt in again and the button drawn anew.</summary>
    public void PrepareNextGameWithPlayer()
    {
        var d = Data;
        d.actualPlayingPlayers[PokerDefs.PLAYER_ID] = true;
        Save();
        scriptPlayers.ActivatePlayer(PokerDefs.PLAYER_ID);
        scriptCards.InitCards(true);
        InitPot();
        InitHandRankings();
        InitInitialDraw();
    }
}
