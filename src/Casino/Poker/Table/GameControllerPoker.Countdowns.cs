using System.Collections;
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
        m_endOfTurnListener = StartCoroutine(EndOfTurnListener(playerId));
    }

    private IEnumerator EndOfTurnListener(int actor)
    {
        // A turn without a countdown (the user's in the tutorial) has no time limit.
        if (!scriptPlayers.IsWaitingCounterActive(actor)) yield break;
        stoppedEndOfTurnFlag = false;
        while (true)
        {
            yield return WaitForSeconds.Of(END_OF_TURN_POLL);
            if (stoppedEndOfTurnFlag || Data.actualPlayerId != actor) yield break;
            if (!scriptPlayers.IsWaitingCounterEnd(actor)) continue;
            scriptPlayers.SetActivePlayer(actor, false);
            stoppedEndOfTurnFlag = true;
            if (actor == PokerDefs.PLAYER_ID)
            {
                m_userTurns++;
                MakeAction(actor, PokerDefs.DirectAction.Fold, 0);
                ApplyPlayersTurn();
                scriptPlayers.AwayFromKeyboard(actor);
                yield break;
            }
            MakeAction(actor, PokerDefs.DirectAction.Fold, 0);
            Data.startBettingRoundFlag = false;
            yield return WaitForSeconds.Of(DELAY_AFTER_TIMEOUT);
            NextPlayerTurn(false);
            yield break;
        }
    }

    /// <summary>The user's panel ran out: the table is left for the lobby a moment later, as the lobby button does.</summary>
    public void KickPlayerFromTable()
    {
        Debug.Log("*** kick player from table ***");
        if (paced && GameObject.ActiveInHierarchy && !IsDestroyed) StartCoroutine(Kick());
        else LeaveNow();
    }

    private IEnumerator Kick()
    {
        yield return WaitForSeconds.Of(DELAY_KICK);
        LeaveNow();
    }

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
