using System.Numerics;
using Engine.Tweening;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>The bet box of the real table, frame by frame: a first bet slides out of the stack box, a bet added to it does not.</summary>
public class BetBoxTests : PokerScene
{
    private static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    [Fact]
    public void A_first_bet_fades_in_over_0_175_s_while_it_slides_from_the_stack_box_over_0_35_s_and_a_bet_added_to_it_does_not_slide()
    {
        AnswerUser = false;
        Until(() => Enumerable.Range(0, PokerDefs.MAX_PLAYERS).Any(i => Seats.IsPlayerActive(i) && Seats.GetBet(i) > 0));
        var seat = Seats.scriptPlayer.First(p => Seats.IsPlayerActive(p.id) && p.bet > 0);
        var content = seat.betContent!;
        var fade = seat.canvasGroupBet!;
        Assert.NotEqual(seat.betDefaultPos, seat.betMainPos);
        // the frame the blind is posted: the box is shown, see-through, its content on the stack box; no chip flies
        Assert.Equal((true, 0f, seat.betDefaultPos), (seat.betBox!.ActiveSelf, fade.Alpha, content.AnchoredPosition));
        Assert.Equal(0, View.ChipsInFlight);
        Assert.Equal(Format.GetMoney(seat.bet), seat.betText!.Value);

        for (int frame = 1; frame <= 24; frame++)
        {
            Frame(Dt);
            float t = frame * Dt;
            float alpha = Easing.Evaluate(Tweens.DefaultEase, MathF.Min(1f, t / (PokerDefs.DURATION_TRANSFER_BET * 0.5f)));
            var at = Lerp(seat.betDefaultPos, seat.betMainPos, Easing.Evaluate(Ease.OutCubic, MathF.Min(1f, t / PokerDefs.DURATION_TRANSFER_BET)));
            Assert.Equal(alpha, fade.Alpha, 3);
            Assert.True(Vector2.Distance(at, content.AnchoredPosition) < 0.05f, $"{t:0.000} s: {content.AnchoredPosition}, not {at}");
        }
        Assert.Equal((1f, seat.betMainPos), (fade.Alpha, content.AnchoredPosition));

        // a bet added to the standing one: the box stays where it is, a chip flies to it and the amount counts up
        long before = seat.bet;
        Seats.BetChips(seat.id, 100);
        Frame(Dt);
        Assert.Equal((1f, seat.betMainPos), (fade.Alpha, content.AnchoredPosition));
        Assert.Equal(1, View.ChipsInFlight);
        Assert.Equal(Format.GetMoney(before + 10), seat.betText.Value);
    }

    [Fact]
    public void The_users_first_bet_of_a_later_street_flies_a_chip_into_the_box_the_pot_left_empty()
    {
        // the user calls or checks pre-flop; on the flop its turn comes with its box emptied by the pot
        Until(() => Game.actualGameState == PokerDefs.State.Flop && Data.waitingForPlayersTurn && Data.actualPlayerId == PokerDefs.PLAYER_ID && !Data.madeAction);
        var seat = Seats.scriptPlayer[PokerDefs.PLAYER_ID];
        Assert.Equal((0L, true, true, 0f), (seat.bet, seat.BetBoxShown, seat.betBox!.ActiveSelf, seat.canvasGroupBet!.Alpha));
        Assert.Equal(0, View.ChipsInFlight);

        bool behind = Data.highestPlayersBet > 0;
        Game.MakeAction(0, behind ? PokerDefs.DirectAction.Call : PokerDefs.DirectAction.Bet, Data.bigBlindValue);
        Frame(Dt);
        long bet = seat.bet;
        Assert.True(bet > 0);
        // no slide: the box shows where it rests, a chip flies to it and the amount counts up from 0
        Assert.Equal((1f, seat.betMainPos), (seat.canvasGroupBet.Alpha, seat.betContent!.AnchoredPosition));
        Assert.Equal(1, View.ChipsInFlight);
        Assert.Equal(Format.GetMoney(bet / 10), seat.betText!.Value);
    }
}
