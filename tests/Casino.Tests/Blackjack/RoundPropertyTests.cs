/*
 * Plays up to 300 seeded rounds per seating on a BlackjackRig and predicts each seat's money from
 * the reported results alone. Handlers on Stepped check the cards and note the insurance,
 * HandSettled adds up the expected winnings, and after Ready returns the loop compares them with
 * the real money. Seats of the user share one purse and are summed, while bots are compared one by
 * one.
 */
using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;
using R = Vornak.Casino.Blackjack.Rules.Results;

namespace Casino.Tests.Blackjack;

public class RoundPropertyTests : CasinoTest
{
    [Theory]
    [InlineData(1, "Y--", 1)]
    [InlineData(2, "YB-", 1)]
    [InlineData(3, "YYB", 2)]
    [InlineData(4, "BYY", 6)]
    [InlineData(5, "YBB", 1)]
    [InlineData(6, "YYY", 1)]
    public void Seeded_rounds_move_chips_only_by_their_results(int seed, string seats, int decks)
    {
        var rig = new BlackjackRig(seats, money: 40_000, botTotal: 8_000, decks: decks, seed: seed);
        var table = rig.Table;
        table.CutPercentage = 0.9f;
        var random = new Engine.RandomGenerator(seed);
        table.YouPlay = hand =>
        {
            var moves = table.AllowedMoves(hand).ToList();
            return moves[random.Range(0, moves.Count)];
        };
        table.YouInsure = _ => random.Range(0, 2) == 0;
        // One deck gives indices 0 to 52, so 53 cards must be accounted for.
        int cards = decks * 52 + 1, refills = 0, dealerBlackjacks = 0, rounds = 0;
        var seen = new HashSet<R>();
        var expected = new long[3];
        var insurance = new long[3];
        table.Shoe.RefillStarted += () => refills++;
        table.Stepped += () =>
        {
            // Sorting all cards in the shoe and in hands must give each index exactly once, so a
            // lost or doubled card fails at the step where it happens.
            var places = table.Shoe.Cards().Concat(table.Players.SelectMany(p => p.Left.Cards.Concat(p.Right.Cards)));
            Assert.Equal(Enumerable.Range(0, cards), places.Order());
            for (int i = 0; i < 3; i++)
            {
                Assert.True(table.Players[i].Money >= 0);
                // The first non-zero amount is kept, because settlement empties the field before
                // the amount is needed.
                if (insurance[i] == 0) insurance[i] = table.Players[i].InsuranceField.Bet;
            }
        };
        // What each seat should end with, from the settled results alone: 1:1, 3:2 rounded up, nothing, the bet;
        // an insured hand against a dealer blackjack gets its insurance back at 2:1, plus 1 for an odd bet.
        table.HandSettled += (hand, result) =>
        {
            long bet = hand.Bet;
            seen.Add(result);
            expected[hand.Seat.Id] += result switch
            {
                R.Win => bet,
                R.Blackjack => bet + (bet + 1) / 2,
                R.Push => 0,
                _ => -bet,
            };
            // The stake is taken off later, so the factor 3 leaves a gain of 2:1. A lost bet of
            // 100 insured for 50 gives -100 + 150 - 50 = 0.
            if (hand.Seat.Insured) expected[hand.Seat.Id] += 3 * insurance[hand.Seat.Id] + bet % 2;
            // Tied to the first player's seat so that several seats do not count the same dealer
            // blackjack again.
            if (table.Dealer.Left.Result == R.Blackjack && hand.Seat.Id == table.GetFirstPlayerID()) dealerBlackjacks++;
        };

        for (; rounds < 300 && rig.Data.money > 0; rounds++)
        {
            // Taken before any bet leaves the money, since the predicted change is net of the
            // stake.
            var before = table.Players.Take(3).Select(p => p.Money).ToArray();
            Array.Clear(expected);
            Array.Clear(insurance);
            for (int i = 0; i < 3; i++)
            {
                if (!table.Players[i].IsYou) continue;
                // Earlier seats may have used up the shared purse, and a seat that cannot bet is
                // removed.
                if (rig.Data.money < 1) table.RemovePlayer(i);
                else table.PlaceBet(i, 1 + random.Range(0, (int)Math.Min(500, rig.Data.money)));
            }
            // Each seat of the user shows the same purse, so the first one is enough.
            long youBefore = before.Where((_, i) => seats[i] == 'Y').FirstOrDefault();
            table.Ready();

            long youExpected = 0;
            for (int i = 0; i < 3; i++)
            {
                long change = expected[i] - insurance[i];
                if (seats[i] == 'Y') youExpected += change;
                else if (seats[i] == 'B') Assert.Equal(before[i] + change, table.Players[i].Money);
            }
            Assert.Equal(youBefore + youExpected, rig.Data.money);
            Assert.All(table.Players, p => Assert.Empty(p.LeftField.Chips.Concat(p.RightField.Chips).Concat(p.InsuranceField.Chips)));
            Assert.Equal(GameStates.Betting, table.GameState);
        }

        Assert.True(rounds > 50);
        // The random play must have met all five results, otherwise some payout went unchecked.
        Assert.Superset(new HashSet<R> { R.Blackjack, R.Bust, R.Push, R.Win, R.Loss }, seen);
        Assert.True(dealerBlackjacks > 0);
        if (decks == 1) Assert.True(refills > 0);
    }
}
