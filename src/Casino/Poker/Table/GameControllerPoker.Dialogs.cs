using System.Collections;
using Engine;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>The table's dialogs from the hand: the draw's start and result, the showdown's win dialog, the chip-leader banner.</summary>
public partial class GameControllerPoker
{
    /// <summary>The dialog board; none without a screen.</summary>
    public DialogsScript? dialogs;

    /// <summary>The draw-start dialog shows its countdown before the draw goes on; without a screen the draw goes on at once.</summary>
    private void StartDrawWithDialog(Action deal)
    {
        if (dialogs == null || !paced || !GameObject.ActiveInHierarchy || IsDestroyed)
        {
            deal();
            return;
        }
        StartCoroutine(DrawStart(deal));
    }

    private IEnumerator DrawStart(Action deal)
    {
        var d = Data;
        dialogs!.ShowDialogInitialDrawStart();
        dialogDelayShorten = false;
        yield return WaitDrawStartDialog(d.initialDrawStarted && d.actualCard > 0);
        dialogs.HideDialogInitialDrawStart();
        deal();
    }

    /// <summary>The draw's winner is named in the result dialog.</summary>
    private void ShowDrawWinner(int seat)
    {
        if (dialogs == null || seat < 0) return;
        dialogs.ShowDialogInitialDrawWin(scriptPlayers.GetName(seat), 1f, 1f, 1f, 1f);
    }

    /// <summary>The user has just become first in the chip order (and was not before).</summary>
    public static bool BecameChipLeader(int[] oldOrder, int[] newOrder) =>
        newOrder.Length > PokerDefs.PLAYER_ID && newOrder[PokerDefs.PLAYER_ID] == 0
        && (oldOrder.Length <= PokerDefs.PLAYER_ID || oldOrder[PokerDefs.PLAYER_ID] != 0);
}
