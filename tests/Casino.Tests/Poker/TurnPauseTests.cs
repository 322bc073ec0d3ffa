using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>
/// The pauses of a betting round at the table on a fixed frame step: a turn comes 0.5 s after the next actor is
/// chosen; a bot's action is followed by 0.5 s before the choice, the user's by 0.125 s while the controls hide and
/// then 0.5 s; a bot with nothing in front of it shows that it is waiting while it thinks.
/// </summary>
public class TurnPauseTests : PokerScene
{
    public TurnPauseTests() : base(seats: 4, stack: 20000, seed: 19) { }

    private static double Now => Time.TimeAsDouble;

    [Fact]
    public void Each_turn_and_the_end_of_each_round_come_after_the_pauses_of_the_action_before()
    {
        AnswerUser = false;
        var gaps = new List<(bool User, bool RoundEnd, double Gap)>();
        double acted = -1;
        bool byUser = false, sawWaiting = false;
        Until(() => gaps.Count(g => g.User) >= 3 && gaps.Count(g => !g.User && !g.RoundEnd) >= 3, 600, () =>
        {
            var d = Data;
            if (acted >= 0 && (d.endOfBettingFlag || d.waitingForPlayersTurn && !d.madeAction))
            {
                gaps.Add((byUser, d.endOfBettingFlag, Now - acted));
                acted = -1;
            }
            if (d.waitingForPlayersTurn && !d.madeAction && d.actualPlayerId != PokerDefs.PLAYER_ID
                && Seats.GetBet(d.actualPlayerId) <= 0 && Seats.GetAction(d.actualPlayerId) == PokerDefs.DirectAction.None)
            {
                Assert.Equal("WAITING", Find<Text>($"TableCanvas/Player{d.actualPlayerId}/WaitingInfo").Value);
                sawWaiting = true;
            }
            if (acted < 0 && d.waitingForPlayersTurn && d.madeAction)
                (acted, byUser) = (Now, d.actualPlayerId == PokerDefs.PLAYER_ID);
            if (d.waitingForPlayersTurn && !d.madeAction && d.actualPlayerId == PokerDefs.PLAYER_ID && Game.gameControlsDirectShown)
            {
                Game.MakeAction(0, d.highestPlayersBet > Seats.GetBet(0) ? PokerDefs.DirectAction.Call : PokerDefs.DirectAction.Check, 0);
                Game.ApplyPlayersTurn();
                (acted, byUser) = (Now, true);
            }
        });
        Assert.True(sawWaiting, "a thinking bot shows its waiting text");
        foreach (var (user, roundEnd, gap) in gaps)
        {
            // the bot's 0.5 s or the user's 0.125 s + 0.5 s, then 0.5 s more to the next turn (not to a round's end)
            double expected = (user ? 0.625 : 0.5) + (roundEnd ? 0 : 0.5);
            Assert.True(Math.Abs(gap - expected) <= 1.5 * Dt, (user ? "user" : "bot") + (roundEnd ? " to the round's end " : " to the next turn ") + gap);
        }
    }
}
