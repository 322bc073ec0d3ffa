/*
 * Plays a seeded four-seat table frame by frame, answering the user's turns itself, until the
 * dialog has been read at three turns facing a bet. Each reading is compared with an amount worked
 * out from the live bets and the user's stack.
 */
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Poker;

/// <summary>The call dialog on the table's screen: "+" and the amount the user owes, capped at the stack, at every turn facing a bet.</summary>
public class CallDialogTests : PokerScene
{
    public CallDialogTests() : base(seats: 4, stack: 20000, seed: 19) { }

    [Fact]
    public void The_dialog_shows_the_amount_to_call_at_each_turn_facing_a_bet()
    {
        AnswerUser = false;
        var text = Find<PokerControlsView>("Controls").callDialogText;
        var shown = new List<string>();
        Until(() => shown.Count >= 3, 600, () =>
        {
            var d = Data;
            if (!d.waitingForPlayersTurn || d.madeAction || d.actualPlayerId != PokerDefs.PLAYER_ID || !Game.gameControlsDirectShown) return;
            long owed = d.highestPlayersBet - Seats.GetBet(0);
            if (owed > 0)
            {
                // The view gets one frame to take over the turn's amount before its text is read.
                Frame(Dt);
                Assert.Equal("+" + Format.GetMoney(Math.Min(owed, Seats.GetTotal(0))), text.Value);
                shown.Add(text.Value);
            }
            Game.MakeAction(0, owed > 0 ? PokerDefs.DirectAction.Call : PokerDefs.DirectAction.Check, 0);
            Game.ApplyPlayersTurn();
        });
        // Two different texts among the readings rule out a dialog stuck on one amount.
        Assert.True(shown.Distinct().Count() >= 2, string.Join(", ", shown));
    }
}
