/*
 * Checks who wins a pot at showdown when combinations are equal or close. Hand-picked boards cover
 * the single tie-break rules and the recorded kicker. Thousands of seeded deals are then compared
 * with a separate ranking that tries each five-card choice out of seven and shares no evaluation
 * code with the game beyond reading a card's suit and value. Both routes give the seats their
 * combinations first and then ask GetWinnersOfPotPart for pot 0.
 */
using Engine;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

public class TieBreakTests : PokerTable
{
    /// <summary>
    /// Seats one player per hole string, in order, so the returned seat numbers are indexes into
    /// the holes. The kicker is reset to a single -1 before the call, which lets Kicker tell
    /// afterwards whether one was recorded.
    /// </summary>
    private int[] Winners(string board, params string[] holes)
    {
        SitDown(100, holes.Select((_, i) => (i, 1000L)).ToArray());
        for (int i = 0; i < holes.Length; i++) Seat[i].SetCardsCombination(PokerCards.Hand(holes[i] + " " + board));
        Data.kickerCard = [-1];
        Data.winnersOfPotPart = [];
        return Game.GetWinnersOfPotPart(0, true);
    }

    private string Kicker() => Data.kickerCard.Length == 1 ? "none" : PokerDefs.CARD_VALUES_SHORT[Data.kickerCard[PokerDefs.ID_KICKER_VALUE]];

    /// <summary>
    /// A kicker is recorded only when a side card decides. On K K 9 9 3 the queen beats the jack as
    /// fifth card, giving "Q". With 9h against 5d on K K 9 5 3 the second pair decides, so the ace
    /// does not matter and the result is "none".
    /// </summary>
    [Theory]
    [InlineData("Kh Qs 9d 2c 2s", "7h 4s", "7d 3c", new[] { 0, 1 }, "none")]
    [InlineData("Kh Qs 9d 2c 8s", "Ah 3s", "Ad 4c", new[] { 0, 1 }, "none")]
    [InlineData("2h 3s 4d 9c Ks", "Ah 5c", "5d 6c", new[] { 1 }, "none")]
    [InlineData("2h 3s 4d 9c Ks", "Ah 5c", "Ad 5s", new[] { 0, 1 }, "none")]
    [InlineData("Kh Kc 2d 2c 9s", "Ks 5c", "Qd Qc", new[] { 0 }, "none")]
    [InlineData("Qh Qc Ad 2c 9s", "Qs Ac", "Kd Kc", new[] { 0 }, "none")]
    [InlineData("Kh Ks 9d 9c 3s", "4h 2c", "3c 2d", new[] { 0 }, "4")]
    [InlineData("Kh Ks 9d 5c 3s", "9h 2c", "5d Ac", new[] { 0 }, "none")]
    [InlineData("Kh Ks 9d 9c 3s", "Qh 2c", "Jd 2d", new[] { 0 }, "Q")]
    [InlineData("Jh 8s 5d 3c 2s", "Jd Ac", "Js Kc", new[] { 0 }, "A")]
    [InlineData("10s Js Qs Ks As", "2h 3c", "4d 5c", new[] { 0, 1 }, "none")]
    [InlineData("8h 8s 8d 8c 3s", "Ah 2c", "Kd Qc", new[] { 0 }, "A")]
    public void Equal_combinations_are_decided_card_by_card_with_the_kicker_recorded(string board, string a, string b, int[] winners, string kicker)
    {
        Assert.Equal(winners, Winners(board, a, b));
        Assert.Equal(kicker, Kicker());
    }

    [Fact]
    public void A_seat_not_entitled_to_the_pot_neither_wins_nor_shares_it()
    {
        SitDown(100, (0, 1000), (1, 1000), (2, 1000));
        // Seat 0 would win with aces and twos. Without its claim, seat 1 must win alone, its ace
        // beating seat 2's king beside the shared pair of twos.
        Data.playersPlayingForActualPots[0][0] = false;
        Seat[0].SetCardsCombination(PokerCards.Hand("As Ah Kh Qs 9d 2c 2s"));
        Seat[1].SetCardsCombination(PokerCards.Hand("Ah 4s Kh Qs 9d 2c 2s"));
        Seat[2].SetCardsCombination(PokerCards.Hand("7d 3c Kh Qs 9d 2c 2s"));
        Assert.Equal([1], Game.GetWinnersOfPotPart(0, true));
    }

    [Fact]
    public void Seeded_showdowns_agree_with_a_best_five_of_seven_ranking()
    {
        var rng = new Random(5);
        for (int round = 0; round < 3000; round++)
        {
            int seats = 2 + round % 4;
            var deck = Enumerable.Range(0, 52).OrderBy(_ => rng.Next()).ToArray();
            var board = deck.Take(5).ToArray();
            SitDown(100, Enumerable.Range(0, seats).Select(i => (i, 1000L)).ToArray());
            var keys = new long[seats];
            for (int s = 0; s < seats; s++)
            {
                // The first five cards of the shuffled deck are the board and each seat takes the
                // next two, so no card is dealt twice.
                var cards = deck.Skip(5 + 2 * s).Take(2).Concat(board).ToArray();
                Seat[s].SetCardsCombination(cards.Select(CardItem.FromId).ToArray());
                keys[s] = BestOfSeven(cards);
            }
            long best = keys.Max();
            var expected = Enumerable.Range(0, seats).Where(s => keys[s] == best).ToArray();
            Assert.Equal(expected, Game.GetWinnersOfPotPart(0, true));
        }
    }

    private static long BestOfSeven(int[] cards)
    {
        long best = 0;
        // Each pair a, b names the two cards left out, which gives 21 five-card hands.
        for (int a = 0; a < 7; a++)
            for (int b = a + 1; b < 7; b++)
                best = Math.Max(best, RankFive(cards.Where((_, i) => i != a && i != b).ToArray()));
        return best;
    }

    /// <summary>A five-card rank written from the rules of the game: category, then the values that decide, as one number.</summary>
    private static long RankFive(int[] five)
    {
        var values = five.Select(PokerDefs.GetValue).ToArray();
        bool flush = five.Select(PokerDefs.GetSuit).Distinct().Count() == 1;
        var distinct = values.Distinct().OrderByDescending(v => v).ToArray();
        int top = -1;
        // Five different values spanning exactly four must be consecutive.
        if (distinct.Length == 5 && distinct[0] - distinct[4] == 4) top = distinct[0];
        // The ace counts low here, so the straight is topped by the five, value 3, and ranks below
        // a six-high one.
        if (distinct.SequenceEqual([12, 3, 2, 1, 0])) top = 3;
        // Larger groups come first and higher values break ties, so K K 9 9 4 is compared as king,
        // nine, four.
        var groups = values.GroupBy(v => v).OrderByDescending(g => g.Count()).ThenByDescending(g => g.Key).ToArray();
        int[] shape = groups.Select(g => g.Count()).ToArray();
        int category =
            top >= 0 && flush ? 8 :
            shape[0] == 4 ? 7 :
            shape[0] == 3 && shape[1] == 2 ? 6 :
            flush ? 5 :
            top >= 0 ? 4 :
            shape[0] == 3 ? 3 :
            shape[0] == 2 && shape[1] == 2 ? 2 :
            shape[0] == 2 ? 1 : 0;
        long key = category;
        if (top >= 0) return key * 15 * 15 * 15 * 15 * 15 + top;
        // Values stay below 15, so each takes one base-15 digit and cannot spill into the next.
        foreach (var g in groups) key = key * 15 + g.Key;
        // Fewer groups mean fewer digits, so the key is padded to five. Otherwise two pair, with
        // three groups, would have its category in a lower place than a high card's and could rank
        // below it.
        for (int i = groups.Length; i < 5; i++) key *= 15;
        return key;
    }
}
