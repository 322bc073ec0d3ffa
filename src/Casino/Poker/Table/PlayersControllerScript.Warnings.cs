using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>The seats' warnings: what a bot's bet, raise or all-in asks of the user, shown at the bot's seat.</summary>
public partial class PlayersControllerScript
{
    /// <summary>The table's warning frame shows, in its all-in variant when <see cref="warningFrameAllIn"/>.</summary>
    public bool warningFrameShown, warningFrameAllIn;

    /// <summary>
    /// After a bet or raise (<paramref name="value"/> the chips added, <paramref name="allIn"/> the whole stack) or a
    /// call of the whole stack, with <paramref name="actualPlayersBet"/> the seat's bet before: a bot's seat shows what
    /// the user, still in with chips, must add to call; an all-in that asks nothing more shows its label alone.
    /// </summary>
    public void ShowWarning(int playerId, long value, long actualPlayersBet, bool allIn)
    {
        var d = Data;
        var user = scriptPlayer[PokerDefs.PLAYER_ID];
        if (playerId != PokerDefs.PLAYER_ID && d.actualPlayingPlayers[PokerDefs.PLAYER_ID] && user.total > 0)
        {
            long due = value + actualPlayersBet - user.bet;
            var seat = scriptPlayer[playerId];
            bool amount = due > 0;
            if (!allIn)
            {
                if (amount) seat.SetRaiseWarning(true, due, false);
            }
            else if (!amount) seat.SetAllInWarning2(false);
            else seat.SetAllInWarning(true, due, false);
            for (int i = 1; i < GetPlayersCount(); i++)
                if (i != playerId && scriptPlayer[i].IsRaiseWarningActive) scriptPlayer[i].SetRaiseWarning(false, 0, false);
            if (amount) ShowWarningFrame(allIn);
        }
        else if (allIn) scriptPlayer[playerId].SetAllInWarning2(false);
    }

    /// <summary>A bot's warnings go when it folds or calls without its whole stack.</summary>
    public void HideWarning(int playerId)
    {
        if (playerId == PokerDefs.PLAYER_ID) return;
        var seat = scriptPlayer[playerId];
        if (seat.IsRaiseWarningActive) seat.SetRaiseWarning(false, 0, false);
        if (seat.IsAllInWarningActive) seat.SetAllInWarning(false, 0, false);
    }

    /// <summary>The end of a round: raise warnings go, all-in warnings shrink to their label (or go), the frame fades.</summary>
    public void HideWarnings(bool hideAllInBets)
    {
        for (int i = 1; i < GetPlayersCount(); i++)
        {
            var seat = scriptPlayer[i];
            if (seat.IsRaiseWarningActive) seat.SetRaiseWarning(false, 0, false);
            if (seat.allInWarning >= 0)
            {
                if (hideAllInBets) seat.SetAllInWarning(false, 0, false);
                else seat.SetAllInWarning2(false);
            }
        }
        HideWarningFrame();
    }

    /// <summary>The showdown: every seat's warnings go.</summary>
    public void HideAllWarnings()
    {
        for (int i = 0; i < GetPlayersCount(); i++)
        {
            if (!players[i].ActiveSelf) continue;
            if (scriptPlayer[i].IsRaiseWarningActive) scriptPlayer[i].SetRaiseWarning(false, 0, false);
            scriptPlayer[i].SetAllInWarning(false, 0, false);
        }
        HideWarningFrame();
    }

    /// <summary>A resumed seat without chips shows its all-in label at once.</summary>
    public void ShowAllInWarningForced(int playerId) => scriptPlayer[playerId].SetAllInWarning2(true);

    /// <summary>Every warning hidden at once (a table's start).</summary>
    public void InitWarning()
    {
        warningFrameShown = false;
        warningFrameAllIn = false;
        foreach (var seat in scriptPlayer)
        {
            seat.SetRaiseWarning(false, 0, true);
            seat.SetAllInWarning(false, 0, true);
        }
    }

    public void ShowWarningFrame(bool allIn)
    {
        warningFrameShown = true;
        warningFrameAllIn = allIn;
    }

    public void HideWarningFrame() => warningFrameShown = false;
}
