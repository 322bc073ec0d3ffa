using Engine;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>The betting round: whose turn comes, the actions on the seats' chips, and the end of the round.</summary>
public partial class GameControllerPoker
{
    /// <summary>The pause between choosing the next actor and its turn, and the pause after the user's action.</summary>
    public const float DELAY_NEXT_TURN = 0.5f, DELAY_AFTER_USER_TURN = 0.5f;

    private Coroutine? m_nextTurn, m_afterUserTurn;

    private bool CanWait => paced && GameObject.ActiveInHierarchy && !IsDestroyed;

    private bool CanAct(int seat) =>
        scriptPlayers.IsPlayerActive(seat) && Data.actualPlayingPlayers[seat] && scriptPlayers.GetTotal(seat) > 0;

    private bool IsBehind(int seat) => CanAct(seat) && scriptPlayers.GetBet(seat) < Data.highestPlayersBet;

    private bool AnyBehind()
    {
        for (int i = 0; i < PokerDefs.MAX_PLAYERS; i++)
            if (IsBehind(i)) return true;
        return false;
    }

    /// <summary>
    /// Chooses the next seat to act, or ends the betting round. At the table the actor's turn comes
    /// <see cref="DELAY_NEXT_TURN"/> later; until then the record still says where the last turn stood, so a table
    /// left in the pause chooses again.
    /// </summary>
    public void NextPlayerTurn(bool startBettingRound)
    {
        var d = Data;
        d.startBettingRoundFlag = startBettingRound;
        stoppedEndOfTurnFlag = true;
        StopCoroutine(m_nextTurn);
        StopCoroutine(m_endOfTurnListener);
        int canAct = 0;
        for (int i = 0; i < PokerDefs.MAX_PLAYERS; i++)
            if (CanAct(i)) canAct++;
        int actor = FindActor(startBettingRound, canAct);
        if (actor >= 0 && IsEndOfBettingRound(actor) && !d.startBettingRoundFlag
            && !(actualGameState == PokerDefs.State.PreFlop && scriptPlayers.GetBet(actor) == d.bigBlindValue / 2 && scriptPlayers.GetTotal(actor) > 0))
            actor = -1;
        if (actor < 0)
        {
            d.waitingForPlayersTurn = false;
            d.madeAction = false;
            Save();
            EndOfBettingRound(canAct);
        }
        else if (CanWait)
        {
            m_nextActor = actor;
            m_nextTurn = StartCoroutine((m_nextTurnRun ??= new PauseThen(() => GiveTurn(m_nextActor))).Begin(DELAY_NEXT_TURN));
        }
        else GiveTurn(actor);
        Save();
    }

    // The pause before the next actor's turn and the pause after the user's action, kept and started again.
    private PauseThen? m_nextTurnRun, m_afterUserTurnRun;
    private int m_nextActor;

    /// <summary>The chosen actor's turn begins: a bot that has nothing in front of it shows that it is thinking.</summary>
    private void GiveTurn(int actor)
    {
        var d = Data;
        d.waitingForPlayersTurn = false;
        d.madeAction = false;
        d.actualPlayerId = actor;
        if (actor == PokerDefs.PLAYER_ID)
        {
            if (scriptPlayers.GetAction(actor) == PokerDefs.DirectAction.Check) scriptPlayers.HideAction(actor);
        }
        else if (scriptPlayers.GetBet(actor) <= 0
            && scriptPlayers.GetAction(actor) is PokerDefs.DirectAction.Check or PokerDefs.DirectAction.None)
            scriptPlayers.ShowTextWaiting(actor);
        DecisionMaking(actor);
        Save();
    }

    private int FindActor(bool startBettingRound, int canAct)
    {
        var d = Data;
        if (canAct < 2 && !AnyBehind()) return -1;
        if (startBettingRound)
        {
            int start = d.startRoundPlayerId;
            return !d.actualPlayingPlayers[start] || scriptPlayers.GetTotal(start) <= 0 ? scriptPlayers.GetNextPlayerTurnId(start) : start;
        }
        for (int step = 0, seat = Next(d.actualPlayerId); step < PokerDefs.MAX_PLAYERS; step++, seat = Next(seat))
        {
            if (seat == d.startRoundPlayerId) return AnyBehind() ? scriptPlayers.GetNextPlayerTurnId(d.actualPlayerId) : -1;
            if (!CanAct(seat)) continue;
            bool open = actualGameState == PokerDefs.State.PreFlop ? d.highestPlayersBet <= d.bigBlindValue : d.highestPlayersBet <= 0;
            return open || AnyBehind() ? seat : -1;
        }
        return -1;
    }

    /// <summary>The round ends at its start seat once that seat has matched (or is all in) and nobody who can act is behind.</summary>
    public bool IsEndOfBettingRound(int playerId)
    {
        var d = Data;
        if (actualGameState is not (PokerDefs.State.PreFlop or PokerDefs.State.Flop or PokerDefs.State.Turn or PokerDefs.State.River)) return false;
        if (playerId != d.startRoundPlayerId) return false;
        if (scriptPlayers.GetBet(playerId) != d.highestPlayersBet && !scriptPlayers.GetAllInFlag(playerId)) return false;
        for (int i = 0; i < PokerDefs.MAX_PLAYERS; i++)
            if (scriptPlayers.IsPlayerActive(i) && d.actualPlayingPlayers[i] && !scriptPlayers.GetAllInFlag(i)
                && scriptPlayers.GetTotal(i) > 0 && scriptPlayers.GetBet(i) < d.highestPlayersBet)
                return false;
        return true;
    }

    /// <summary>Gives the turn to the seat; the user answers through the controls, a bot through <see cref="MakeBotDecision"/>.</summary>
    public void DecisionMaking(int playerId)
    {
        var d = Data;
        d.waitingForPlayersTurn = true;
        tempPlayerId = d.actualPlayerId;
        if (playerId != PokerDefs.PLAYER_ID && UserStillPlays()) ShowGameControlsIndirect(false);
        scriptPlayers.SetActivePlayer(playerId, true);
        if (playerId == PokerDefs.PLAYER_ID)
        {
            if (d.tutorial) tutorial?.ShowHint(actualGameState);
            StartUserTurn();
        }
        RestartEndOfTurnListener(playerId);
    }

    /// <summary>The user has chips, is in the hand and has not folded: the pre-selection toggles are offered.</summary>
    private bool UserStillPlays()
    {
        int user = PokerDefs.PLAYER_ID;
        return scriptPlayers.GetTotal(user) > 0 && Data.actualPlayingPlayers[user] && scriptPlayers.GetAction(user) != PokerDefs.DirectAction.Fold;
    }

    /// <summary>
    /// Closes the user's turn and hands the turn on: at the table once the direct controls have hidden (when they
    /// were shown) and <see cref="DELAY_AFTER_USER_TURN"/> has passed.
    /// </summary>
    public void ApplyPlayersTurn()
    {
        if (Data.tutorial) tutorial?.HideHint(actualGameState);
        bool directShown = gameControlsDirectShown;
        CloseUserTurn();
        scriptPlayers.SetActivePlayer(PokerDefs.PLAYER_ID, false);
        Data.startBettingRoundFlag = false;
        if (!CanWait)
        {
            NextPlayerTurn(false);
            return;
        }
        StopCoroutine(m_afterUserTurn);
        m_afterUserTurnRun ??= new PauseThen(() =>
        {
            CloseUserTurn();
            NextPlayerTurn(false);
        });
        m_afterUserTurn = StartCoroutine(m_afterUserTurnRun.Begin(directShown ? PokerDefs.DURATION_GAME_CONTROLS_HIDE : 0f, DELAY_AFTER_USER_TURN));
    }

    /// <summary>A bot's turn: its roll against its type's weights (the tutorial's fixed moves in the tutorial), the action, the next turn.</summary>
    public void MakeBotDecision(int playerId)
    {
        var d = Data;
        var (action, amount) = ChooseBotAction(playerId);
        if (action is { } a) MakeAction(playerId, a, amount);
        d.startBettingRoundFlag = false;
        NextPlayerTurn(false);
    }

    /// <summary>The bot's choice: an action (none in a tutorial street without a move) and an amount (0 to draw one).</summary>
    public (PokerDefs.DirectAction? Action, long Amount) ChooseBotAction(int playerId)
    {
        var d = Data;
        long b = scriptPlayers.GetBet(playerId), s = scriptPlayers.GetTotal(playerId);
        if (d.tutorial)
        {
            switch (actualGameState)
            {
                case PokerDefs.State.PreFlop:
                    return (PokerDefs.DirectAction.Raise, PokerTutorial.BOT_PREFLOP_RAISE_VALUE + d.bigBlindValue / 2);
                case PokerDefs.State.Flop:
                case PokerDefs.State.River:
                    return (tutorial is { BetStep: not 0 } ? PokerDefs.DirectAction.Call : PokerDefs.DirectAction.Check, 0);
                case PokerDefs.State.Turn:
                    if (tutorial != null) tutorial.BetStep = 0;
                    return (PokerDefs.DirectAction.Check, 0);
                default:
                    return (null, 0);
            }
        }
        var w = PokerPlayerDefs.GetProbabilities(scriptPlayers.GetPlayerType(playerId), actualGameState == PokerDefs.State.PreFlop);
        int r = Rand.Range(0, 100);
        var callOrFold = s <= 0 ? PokerDefs.DirectAction.Fold : PokerDefs.DirectAction.Call;
        if (b < d.highestPlayersBet)
        {
            if (r < w[PokerPlayerDefs.ID_FOLD])
                return (s >= d.bigBlindValue && scriptPlayers.ReconsiderActionFold(playerId, b) ? PokerDefs.DirectAction.Fold : PokerDefs.DirectAction.Call, 0);
            if (r < w[PokerPlayerDefs.ID_FOLD] + w[PokerPlayerDefs.ID_CALL]) return (callOrFold, 0);
            long max = scriptPlayers.GetMaxBetRaiseValue(playerId);
            if (d.highestPlayersBet - b >= s || max <= d.highestPlayersBet) return (callOrFold, 0);
            return (PokerDefs.DirectAction.Raise, 0);
        }
        if (r < w[PokerPlayerDefs.ID_CHECK]) return (PokerDefs.DirectAction.Check, 0);
        long maxBet = scriptPlayers.GetMaxBetRaiseValue(playerId);
        return (s <= 0 || maxBet <= 0 ? PokerDefs.DirectAction.Check : PokerDefs.DirectAction.Bet, 0);
    }

    /// <summary>Whether the seat may act now: it sits at the table, is still in the hand and, to put chips in, has some.</summary>
    public MoveCheck CheckAction(int playerId, PokerDefs.DirectAction action)
    {
        if (playerId < 0 || playerId >= PokerDefs.MAX_PLAYERS || !scriptPlayers.IsPlayerActive(playerId))
            return MoveCheck.Refuse("seat " + playerId + " is not at the table");
        if (!Data.actualPlayingPlayers[playerId]) return MoveCheck.Refuse("seat " + playerId + " is out of the hand");
        if (action is PokerDefs.DirectAction.Call or PokerDefs.DirectAction.Raise or PokerDefs.DirectAction.Bet && scriptPlayers.GetTotal(playerId) <= 0)
            return MoveCheck.Refuse("seat " + playerId + " has no chips behind");
        return MoveCheck.Ok;
    }

    /// <summary>
    /// Applies an action to a seat; <paramref name="betRaiseValue"/> is the chips put in now for a bet or raise (0 or
    /// less draws an amount). An action the state does not allow (<see cref="CheckAction"/>) is refused, logged, and
    /// changes nothing.
    /// </summary>
    public MoveCheck MakeAction(int playerId, PokerDefs.DirectAction action, long betRaiseValue)
    {
        var allowed = CheckAction(playerId, action);
        if (!allowed.Allowed)
        {
            Debug.Log($"POKER> {action} refused: {allowed.Reason}");
            return allowed;
        }
        var d = Data;
        long bet = scriptPlayers.GetBet(playerId), total = scriptPlayers.GetTotal(playerId);
        long toCall = d.highestPlayersBet - bet;
        bool user = playerId == PokerDefs.PLAYER_ID;
        if (action == PokerDefs.DirectAction.Raise && toCall >= total) (action, betRaiseValue) = (PokerDefs.DirectAction.Call, 0);
        if (action is PokerDefs.DirectAction.Raise or PokerDefs.DirectAction.Bet && betRaiseValue <= 0)
        {
            betRaiseValue = scriptPlayers.GetRandomBetRaiseValue(playerId);
            if (betRaiseValue <= 0) action = bet < d.highestPlayersBet && total > 0 ? PokerDefs.DirectAction.Call : PokerDefs.DirectAction.Fold;
        }
        switch (action)
        {
            case PokerDefs.DirectAction.Fold:
                scriptPlayers.SetAction(playerId, PokerDefs.DirectAction.Fold);
                if (bet < 1) scriptPlayers.ShowAction(playerId, PlayerScript.ActionType.Fold);
                if (user)
                {
                    winPot = 0;
                    HideGameControlsIndirect(false);
                    // The chips put in are lost for good: the wallet no longer counts them.
                    SetWallet(0);
                }
                d.actualPlayingPlayers[playerId] = false;
                d.foldFlag[playerId] = true;
                sounds?.PlaySoundFold();
                scriptPlayers.HideWarning(playerId);
                scriptCards.FoldCards(playerId);
                if (user) ChallengesHelper.Reports.UseFunctionInPoker(0);
                break;
            case PokerDefs.DirectAction.Check:
                scriptPlayers.SetAction(playerId, PokerDefs.DirectAction.Check);
                if (bet < 1) scriptPlayers.ShowAction(playerId, PlayerScript.ActionType.Check);
                sounds?.PlaySoundCheck();
                if (user) ChallengesHelper.Reports.UseFunctionInPoker(3);
                break;
            case PokerDefs.DirectAction.Call:
                {
                    long amount = Math.Min(total, toCall);
                    d.highestPlayersBet = Math.Max(d.highestPlayersBet, bet + amount);
                    scriptPlayers.SetAction(playerId, PokerDefs.DirectAction.Call);
                    PutIn(playerId, amount, toCall >= total);
                    sounds?.PlaySoundCall();
                    if (toCall >= total) scriptPlayers.ShowWarning(playerId, amount, bet, true);
                    else scriptPlayers.HideWarning(playerId);
                    if (user) ChallengesHelper.Reports.UseFunctionInPoker(2);
                    break;
                }
            case PokerDefs.DirectAction.Raise:
            case PokerDefs.DirectAction.Bet:
                {
                    // A bet or raise never takes more than the stack: at least the stack is all in, of exactly the stack.
                    long amount = Math.Min(betRaiseValue, total);
                    d.highestPlayersBet = Math.Max(d.highestPlayersBet, bet + amount);
                    scriptPlayers.SetAction(playerId, action);
                    PutIn(playerId, amount, amount == total);
                    sounds?.PlaySoundBetRaise();
                    scriptPlayers.ShowWarning(playerId, amount, bet, amount == total);
                    if (user && action == PokerDefs.DirectAction.Raise) ChallengesHelper.Reports.UseFunctionInPoker(1);
                    break;
                }
        }
        scriptPlayers.HideWaitingInfoText(playerId);
        scriptPlayers.SetActivePlayer(playerId, false);
        d.madeAction = true;
        Save();
        return MoveCheck.Ok;
    }

    private void PutIn(int playerId, long amount, bool allIn)
    {
        var d = Data;
        scriptPlayers.BetChips(playerId, amount);
        if (allIn)
        {
            scriptPlayers.SetAllInFlag(playerId);
            d.allInFlag[playerId] = true;
            if (playerId == PokerDefs.PLAYER_ID) ChallengesHelper.Reports.PlayAllIn(GamesDefs.ID_GAME_POKER);
        }
        d.actualBet[playerId] = scriptPlayers.GetBet(playerId);
        d.playersTotal[playerId] = scriptPlayers.GetTotal(playerId);
    }
}
