/*
 * Plays blackjack rounds on a BlackjackRig and checks results, money and log lines. Rig stacks the
 * cards in deal order, Play queues the user's moves, and Round places one bet for each user seat
 * and runs the round to its settlement before it returns. The tests then read Settled, the moves
 * left over, the player's money and the Log. Two tests set the table's YouPlay callback
 * themselves, one to tamper with a field during a decision and one to make the table wait.
 */
using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;
using static Vornak.Casino.Blackjack.Rules.BlackjackMove;
using R = Vornak.Casino.Blackjack.Rules.Results;

namespace Casino.Tests.Blackjack;

public class SettlementTests : CasinoTest
{
    // Deal order with one seat: seat, dealer's up card, seat, hole card, then the draws.
    public static TheoryData<int[], BlackjackMove[], long, bool, R, string, long> OneSeat => new()
    {
        { new[] { 11, 9, 10, 7 }, Array.Empty<BlackjackMove>(), 1, false, R.Blackjack, "Blackjack +3", 2 },
        { new[] { 11, 9, 10, 7 }, Array.Empty<BlackjackMove>(), 25, false, R.Blackjack, "Blackjack +63", 38 },
        { new[] { 10, 9, 11, 7 }, Array.Empty<BlackjackMove>(), 100, false, R.Blackjack, "Blackjack +250", 150 },
        { new[] { 10, 10, 9, 7 }, Array.Empty<BlackjackMove>(), 25, false, R.Win, "Win +50", 25 },
        { new[] { 5, 10, 5, 8, 8 }, new[] { Hit }, 25, false, R.Push, "Push", 0 },
        { new[] { 10, 10, 7, 9 }, Array.Empty<BlackjackMove>(), 25, false, R.Loss, "Loss -25", -25 },
        { new[] { 10, 10, 6, 7, 10 }, new[] { Hit }, 25, false, R.Bust, "Bust -25", -25 },
        { new[] { 6, 10, 5, 8, 10 }, new[] { DoubleDown }, 25, false, R.Win, "Win +100", 50 },
        { new[] { 10, 6, 2, 11, 10 }, new[] { DoubleDown }, 25, false, R.Bust, "Bust -50", -50 },
        { new[] { 10, 11, 9, 10 }, Array.Empty<BlackjackMove>(), 25, true, R.Loss, "Loss -25", 0 },
        { new[] { 10, 11, 9, 10 }, Array.Empty<BlackjackMove>(), 100, true, R.Loss, "Loss -100", 0 },
        { new[] { 10, 11, 9, 10 }, Array.Empty<BlackjackMove>(), 25, false, R.Loss, "Loss -25", -25 },
        { new[] { 10, 11, 9, 6 }, Array.Empty<BlackjackMove>(), 26, true, R.Win, "Win +52", 26 - 13 },
        { new[] { 11, 10, 10, 11 }, Array.Empty<BlackjackMove>(), 25, false, R.Push, "Push", 0 },
        { new[] { 10, 10, 9, 11 }, Array.Empty<BlackjackMove>(), 25, false, R.Loss, "Loss -25", -25 },
        { new[] { 10, 10, 8, 6, 5 }, Array.Empty<BlackjackMove>(), 25, false, R.Loss, "Loss -25", -25 },
        { new[] { 10, 6, 8, 11 }, Array.Empty<BlackjackMove>(), 25, false, R.Win, "Win +50", 25 },
    };

    /// <summary>
    /// The label of a win shows the whole payout, stake included, while net is the change in money:
    /// a blackjack on 25 pays 62.5, rounded up to 63, so the label says +63 and net is 63 - 25 =
    /// 38. A bet of 1 pays 2.5, rounded to 3. In the insured win on 26, the lost insurance of 13
    /// lowers the net but not the label.
    /// </summary>
    [Theory]
    [MemberData(nameof(OneSeat))]
    public void A_round_settles_the_hand(int[] cards, BlackjackMove[] moves, long bet, bool insure, R result, string label, long net)
    {
        var rig = new BlackjackRig("Y", money: 5000) { Insure = insure }.Rig(cards).Play(moves).Round(bet);
        Assert.Equal((0, false, result, label), Assert.Single(rig.Settled));
        Assert.Equal(5000 + net, rig.Data.money);
        Assert.Equal(GameStates.Betting, rig.Table.GameState);
        // No queued move may be left over, so a hand that ended before its scripted hit or double
        // fails. A hand with no queued move stands.
        Assert.Empty(rig.Moves);
    }

    [Fact]
    public void A_ten_up_with_an_ace_under_it_settles_at_once_with_naturals_pushing()
    {
        // Seat 0 gets 11 and 10, seat 1 gets 9 and 10, and the dealer has 10 up with 11 under it.
        // Seat 0's natural pushes and seat 1's 19 loses its 40. The queued Hit stays unused
        // because no hand gets a turn, and insurance is not offered under a ten.
        var rig = new BlackjackRig("YY") { Insure = true }.Rig(11, 9, 10, 10, 10, 11);
        rig.Play(Hit).Round(25, 40);
        Assert.Equal(new[] { R.Push, R.Loss }, rig.Settled.Select(s => s.Result));
        Assert.Equal(5000 - 40, rig.Data.money);
        Assert.Equal(0, rig.InsuranceQuestions);
        Assert.Single(rig.Moves);
        Assert.DoesNotContain(Log, l => l.Message.Contains("LoseInGame> id: 2, value: 25", StringComparison.Ordinal));
        Assert.Contains(Log, l => l.Message.Contains("LoseInGame> id: 2, value: 40", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1, 5000, new[] { 9, 11, 9, 6 }, 0)]
    [InlineData(100, 149, new[] { 9, 11, 9, 6 }, 0)]
    [InlineData(100, 150, new[] { 9, 11, 9, 6 }, 1)]
    [InlineData(100, 5000, new[] { 11, 11, 10, 6 }, 0)]
    public void Insurance_is_offered_under_an_ace_only_to_bets_above_1_with_the_money_for_it_and_no_21(long bet, long money, int[] cards, int asked)
    {
        // Insurance costs half the bet and is paid from what the bet leaves: 149 - 100 = 49 is too
        // little for 50, while 150 - 100 just covers it. The last case holds 11 and 10, a 21 of
        // its own, and is not asked.
        var rig = new BlackjackRig("Y", money: money).Rig(cards).Round(bet);
        Assert.Equal(asked, rig.InsuranceQuestions);
    }

    [Fact]
    public void Insurance_lost_goes_to_the_dealer_before_the_naturals_are_paid()
    {
        var rig = new BlackjackRig("YY") { Insure = true }.Rig(9, 11, 11, 10, 10, 7);
        // Both start at -1, so a natural that is never settled fails the check instead of passing
        // on a default.
        long collectedAtNatural = -1, insuranceAtNatural = -1;
        // The amounts are read inside the event because the order is what matters: when the
        // natural is settled, the dealer must already hold the 50 and the insurance field must be
        // empty.
        rig.Table.HandSettled += (hand, result) =>
        {
            if (result != R.Blackjack) return;
            collectedAtNatural = rig.Table.DealerCollected;
            insuranceAtNatural = rig.Table.Players[0].InsuranceField.Bet;
        };
        rig.Round(100, 30);
        Assert.Equal(1, rig.InsuranceQuestions);
        Assert.Equal((50L, 0L), (collectedAtNatural, insuranceAtNatural));
        // Seat 0 loses 50 of insurance but wins 100 with 19 against 18; seat 1's blackjack on 30
        // pays 75, a gain of 45. Seat 1 is not asked about insurance, which is why there is one
        // question.
        Assert.Equal(5000 - 50 + 100 + 45, rig.Data.money);
    }

    [Fact]
    public void The_dealer_draws_on_16_and_stands_on_soft_17()
    {
        // The dealer's 10 and 6 make 16, so the 10 is drawn and busts at 26.
        var draws = new BlackjackRig("Y").Rig(10, 10, 8, 6, 10).Round(25);
        Assert.Equal(R.Win, draws.Settled[0].Result);
        // The dealer's 6 and 11 make a soft 17. Drawing the 4 would give 21 and beat the seat's
        // 18, so the win shows that the dealer stood; the tray confirms it with four cards instead
        // of five.
        var stands = new BlackjackRig("Y").Rig(10, 6, 8, 11, 4).Round(25);
        Assert.Equal(R.Win, stands.Settled[0].Result);
        Assert.Equal(4, stands.Table.Shoe.Tray.Count);
        Assert.Equal(5, draws.Table.Shoe.Tray.Count);
    }

    [Fact]
    public void Hands_are_settled_in_seat_order_the_split_seats_left_hand_first()
    {
        // Seat 0 splits 8s (left 8,10 = 18, right 8,9 = 17), seat 1 stands on 19, bot 2 stands on 20 against 10,7.
        var rig = new BlackjackRig("YYB").Rig(8, 10, 10, 10, 8, 9, 10, 7, 10, 9);
        // The three stands belong to the left hand, the right hand and seat 1, in that order. The
        // bot decides for itself and uses no queued move.
        rig.Play(Split, Stand, Stand, Stand).Round(25, 25);
        Assert.Equal(new[] { (0, false), (0, true), (1, false), (2, false) }, rig.Settled.Select(s => (s.Seat, s.Right)));
        Assert.Equal(new[] { R.Win, R.Push, R.Win, R.Win }, rig.Settled.Select(s => s.Result));
        // The left hand wins 25, the right hand's 17 pushes and seat 1 wins 25. The bot's win does
        // not touch the user's money.
        Assert.Equal(5000 + 25 + 0 + 25, rig.Data.money);
    }

    [Fact]
    public void The_user_s_results_and_moves_reach_the_challenge_hooks_and_the_bots_do_not()
    {
        // Seat 0: 8,8 split; left 8+3 doubles to 21 (win), right 8+10 stands (win vs 17). Seat 1 busts. Seat 2 (bot) 10,10 wins.
        var rig = new BlackjackRig("YYB").Rig(8, 10, 10, 10, 8, 6, 10, 7, 3, 10, 10, 10);
        // The split hands draw 3 and 10 first, then the double takes a 10 and seat 1's hit the
        // last 10. The function lines follow the moves: double is id 0, stand 2 and hit 1. The win
        // of 100 is the doubled stake of 50 paid back twice. Seat 1's bust adds no line.
        rig.Play(Split, DoubleDown, Stand, Hit).Round(25, 25);
        var lines = Log.Select(l => l.Message).Where(m => m.StartsWith("CHALLENGE>", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[]
        {
            "CHALLENGE> MakeSplitInBlackjack",
            "CHALLENGE> UseFunctionInBlackjack> id: 0",
            "CHALLENGE> UseFunctionInBlackjack> id: 2",
            "CHALLENGE> UseFunctionInBlackjack> id: 1",
            "CHALLENGE> WinInGame> id: 2, value: 100",
            "CHALLENGE> WinInBlackjack> cardSum: 21",
            "CHALLENGE> WinInBlackjackWithDoubleDown",
            "CHALLENGE> WinInGame> id: 2, value: 50",
            "CHALLENGE> WinInBlackjack> cardSum: 18",
        }, lines);
    }

    [Fact]
    public void Naturals_pushes_and_losses_report_only_the_loss()
    {
        // Seat 0 has a natural, seat 1 pushes with 17 against 17 and seat 2 loses with 16. The two
        // stand lines come from seats 1 and 2, as the natural gets no decision.
        var rig = new BlackjackRig("YYY").Rig(11, 10, 10, 10, 10, 7, 6, 7);
        rig.Round(25, 25, 25);
        var lines = Log.Select(l => l.Message).Where(m => m.StartsWith("CHALLENGE>", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { R.Blackjack, R.Push, R.Loss }, rig.Settled.Select(s => s.Result));
        Assert.Equal(new[] { "CHALLENGE> UseFunctionInBlackjack> id: 2", "CHALLENGE> UseFunctionInBlackjack> id: 2", "CHALLENGE> LoseInGame> id: 2, value: 25" }, lines);
    }

    [Theory]
    [InlineData(100, "Win +100")]
    [InlineData(25, "Win +25")]
    public void An_insured_hand_lost_to_the_dealers_blackjack_then_shows_the_insurance_pay_that_evens_it(long bet, string paidLabel)
    {
        var rig = new BlackjackRig("Y").Rig(10, 11, 9, 10);
        rig.Insure = true;
        var paid = new List<string>();
        // The insurance arrives through its own event, apart from the hand's settlement, so the
        // hand keeps its full loss label. The two cancel out exactly, even for 25, whose half is
        // not a whole number.
        rig.Table.InsurancePaid += (_, amount) => paid.Add(BlackjackRules.ResultLabel(R.Win, amount));
        rig.Round(bet);
        Assert.Equal("Loss -" + bet, rig.Settled.Single().Label);
        Assert.Equal([paidLabel], paid);
        Assert.Equal(5000, rig.Data.money);
    }

    [Theory]
    [InlineData(500L)]
    [InlineData(-1L)]
    public void A_settlement_fed_chips_from_nowhere_or_lost_ones_fails_loudly(long tamper)
    {
        // While the hand waits for its decision, a chip appears on its field without leaving the money, or one leaves
        // the field without reaching anyone.
        var rig = new BlackjackRig("Y").Rig(10, 10, 9, 7);
        // YouPlay runs in the middle of the round, after the bets are taken and before settlement,
        // so the tampering lands between the two. The sign of the value picks the branch: 500 is
        // added without being charged, while -1 means the last chip is removed without a refund.
        rig.Table.YouPlay = hand =>
        {
            if (tamper > 0) hand.Field.AddChip(tamper, false, updateMoney: false);
            else hand.Field.RemoveLastChip(refund: false);
            return Stand;
        };
        var e = Assert.Throws<InvariantException>(() => rig.Round(100));
        Assert.Contains("blackjack settlement", e.Message);
    }

    [Fact]
    public void Moves_the_state_does_not_allow_are_refused_with_a_reason()
    {
        var rig = new BlackjackRig("YB").Rig(10, 10, 10, 9, 7);
        var t = rig.Table;
        Assert.Equal("a you seat has no bet", t.Ready().Reason);
        Assert.Equal("seat 1 is not a you seat", t.PlaceBet(1, 100).Reason);
        Assert.False(t.PlaceBet(0, 5001).Allowed);
        Assert.Equal(5000, rig.Data.money);
        // With no callback to answer, Ready returns while the hand still waits for its decision.
        // That holds the table in Playing, so the refusals of a second Ready and of an all-in bet
        // can be checked.
        rig.Table.YouPlay = null;
        Assert.True(t.PlaceBet(0, 100).Allowed);
        Assert.True(t.Ready().Allowed);
        Assert.NotNull(t.AwaitingHand);
        Assert.Equal("the table is not betting (Playing)", t.Ready().Reason);
        Assert.Equal("the table is not betting (Playing)", t.PlaceAllIn(0, 100).Reason);
        // Just the accepted bet of 100 has left the money; the refused calls took nothing.
        Assert.Equal(4900, rig.Data.money);
        Assert.Contains(Log, l => l.Message == "BLACKJACK> ready refused: the table is not betting (Playing)");
    }
}
