using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

public class HandEvaluationTests
{
    // Every hand of five and of seven cards, rated from its suits' masks as the analysis rates it.
    [Theory]
    [InlineData(5, new long[] { 1_302_540, 1_098_240, 123_552, 54_912, 10_200, 5_108, 3_744, 624, 36, 4 })]
    [InlineData(7, new long[] { 23_294_460, 58_627_800, 31_433_400, 6_461_620, 6_180_020, 4_047_644, 3_473_184, 224_848, 37_260, 4_324 })]
    public void Every_hand_is_rated_once_with_the_known_category_counts(int size, long[] expected)
    {
        var totals = new long[10];
        var gate = new object();
        // one task per pair of first cards, so the tasks are of like sizes
        Parallel.For(0, 52 * 52, () => new long[10], (pair, _, counts) =>
        {
            int first = pair / 52, second = pair % 52;
            if (first < second && second <= 52 - size + 1) Enumerate(size, 2, second + 1, s_bit[first] | s_bit[second], counts);
            return counts;
        }, counts => { lock (gate) for (int i = 0; i < 10; i++) totals[i] += counts[i]; });
        Assert.Equal(expected, totals);
    }

    /// <summary>Each card's bit: value v of suit s at bit 16 s + v.</summary>
    private static readonly ulong[] s_bit = Enumerable.Range(0, 52).Select(c => 1UL << (16 * PokerDefs.GetSuit(c) + PokerDefs.GetValue(c))).ToArray();

    // optimised in a debug build too: the last card's loop rates tens of millions of hands
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static void Enumerate(int size, int depth, int from, ulong held, long[] counts)
    {
        if (depth == size - 1)
        {
            for (int c = from; c < 52; c++)
            {
                ulong m = held | s_bit[c];
                counts[CardsAnalysis.Combination(size, (int)m & 0x1FFF, (int)(m >> 16) & 0x1FFF, (int)(m >> 32) & 0x1FFF, (int)(m >> 48) & 0x1FFF)]++;
            }
            return;
        }
        for (int c = from; c <= 52 - size + depth; c++) Enumerate(size, depth + 1, c + 1, held | s_bit[c], counts);
    }

    [Fact]
    public void Counting_card_by_card_rates_and_fills_the_slots_as_a_whole_hand_does()
    {
        var rng = new Random(11);
        var whole = new CardsAnalysis();
        var counted = new CardsAnalysis();
        for (int h = 0; h < 20_000; h++)
        {
            var hand = Enumerable.Range(0, 52).OrderBy(_ => rng.Next()).Take(2 + h % 6).Select(CardItem.FromId).ToArray();
            whole.SetCardsCombination(hand);
            counted.InitCardsAnalysis();
            foreach (var c in hand) counted.AddCardForAnalysis(c);
            counted.SetCardsCombinationOfCounted(hand);
            // The slots are filled when read: after a card is taken back they still describe the hand rated.
            counted.RemoveCardForAnalysis(hand[^1]);
            Assert.Equal(whole.cardsCombination, counted.cardsCombination);
            Assert.Equal(whole.cardsCombinationIds, counted.cardsCombinationIds);
            Assert.Equal(whole.cardsCombinationMainIds, counted.cardsCombinationMainIds);
            Assert.Equal(whole.valuesCount, counted.valuesCount);
        }
    }

    // hand in dealt order (hole cards first) → combination id and the stored values, slot 0 first
    [Theory]
    [InlineData("7h 7s", 1, "7 7 - - -")]
    [InlineData("4h Ks", 0, "K 4 - - -")]
    [InlineData("7h 7s 2d", 0, "7 7 2 - -")]
    [InlineData("7h 7s 2d 2c", 0, "7 7 2 2 -")]
    [InlineData("10s Js Qs Ks As", 9, "10 J Q K A")]
    [InlineData("9s 10s Js Qs Ks As 2d", 9, "10 J Q K A")]
    [InlineData("9s 10s Js Qs Ks 2d 3d", 8, "9 10 J Q K")]
    [InlineData("Ah 2s 3d 4c 5h", 4, "A 2 3 4 5")]
    [InlineData("Ah 2s 3d 4c 5h 6d", 4, "2 3 4 5 6")]
    [InlineData("Ah 2h 3h 4h 5h 9c", 8, "A 2 3 4 5")]
    [InlineData("2h 3s 4h 5d 6h 9h Kh", 5, "2 4 6 9 K")]
    [InlineData("2h 3h 5h 7h 9h Jh Kh", 5, "5 7 9 J K")]
    [InlineData("Kh Ks Kd 5h 5s 5d 9c", 6, "5 5 K K K")]
    [InlineData("5h 5s 5d Kh Ks 2c 3c", 6, "5 5 5 K K")]
    [InlineData("Kh Ks 9h 9s 4h 4s Ad", 2, "9 9 K K A")]
    [InlineData("Kh Ks 9h 9s 4h 4s 2d", 2, "9 9 K K 4")]
    [InlineData("8h 8s 8d 8c 3h 3s 2d", 7, "8 8 8 8 3")]
    [InlineData("8h 8s 8d 8c 3h 3s Qd", 7, "8 8 8 8 Q")]
    [InlineData("Jh 4s Jd 9c 2h", 1, "J J 9 4 2")]
    [InlineData("Qh Qs Qd 9c 2h 4c 7d", 3, "Q Q Q 9 7")]
    [InlineData("Ah Ks 9d 7c 4h 3s 2d", 0, "A K 9 7 4")]
    public void Best_combination_and_its_stored_order(string cards, int combination, string values)
    {
        var a = new CardsAnalysis();
        a.SetCardsCombination(PokerCards.Hand(cards));
        Assert.Equal(combination, a.cardsCombination);
        Assert.Equal(values, PokerCards.Values(a.cardsCombinationValues));
    }

    [Fact]
    public void Equal_values_are_taken_in_hand_order_so_a_hole_card_comes_before_the_board()
    {
        var a = new CardsAnalysis();
        var hand = PokerCards.Hand("Ks 4d Kh Kd 9c 2h 4c");
        a.SetCardsCombination(hand);
        Assert.Equal(PokerDefs.ID_COMBINATION_FULL_HOUSE, a.cardsCombination);
        // the fours come first (lower), then three kings: the hole king first
        Assert.Equal([1, 6, 0, 2, 3], a.cardsCombinationIds);
        Assert.Equal([hand[1].mainId, hand[6].mainId, hand[0].mainId, hand[2].mainId, hand[3].mainId], a.cardsCombinationMainIds);

        a.SetCardsCombination(PokerCards.Hand("5h Qs 5d Qh 9c 5s Ah"));
        Assert.Equal([0, 2, 5, 1, 3], a.cardsCombinationIds);
        Assert.Equal([PokerCards.Id("Qs"), 1, 10], a.GetCardCombinationKicker(3));
        var sorted = a.GetSortedCardsCombination();
        Assert.Equal((PokerCards.Id("5h"), 0, 0, 3), (sorted[0].mainId, sorted[0].id, sorted[0].suit, sorted[0].value));
    }

    [Fact]
    public void The_slots_read_later_are_those_of_the_hand_rated_even_when_its_array_was_reused()
    {
        var hand = PokerCards.Hand("Ks 4d Kh Kd 9c 2h 4c");
        var a = new CardsAnalysis();
        a.SetCardsCombination(hand);
        PokerCards.Hand("2s 3s 5d 7c 9h Jd Kc").CopyTo(hand, 0);
        Assert.Equal([1, 6, 0, 2, 3], a.cardsCombinationIds);
        Assert.Equal("4 4 K K K", PokerCards.Values(a.cardsCombinationValues));
        Assert.Equal([PokerCards.Id("Kh"), 0, 11], a.GetCardCombinationKicker(3));
        Assert.Equal(3, a.valuesCount[11]);
    }

    [Fact]
    public void A_new_analysis_forgets_the_last_one()
    {
        var a = new CardsAnalysis();
        a.SetCardsCombination(PokerCards.Hand("10s Js Qs Ks As 2d 3d"));
        a.SetCardsCombination(PokerCards.Hand("4h Ks"));
        Assert.Equal(0, a.cardsCombination);
        Assert.Equal("K 4 - - -", PokerCards.Values(a.cardsCombinationValues));
        Assert.Equal([-1, -1, -1], a.GetCardCombinationKicker(2));
        Assert.Equal(1, a.valuesCount[11]);
        Assert.Equal(0, a.suitsCount[1] - 1);
    }
    // A category test asked directly on a hand that also holds a higher category: its own slots, the kickers the
    // highest unused cards (even of a value already in the combination), no card twice.
    [Theory]
    [InlineData("Kh Ks Kd 5c 5h 5s 9d", "TwoPair", "5c 5h Kh Ks Kd")]
    [InlineData("Kh Ks Kd 5c 5h 5s 9d", "OnePair", "Kh Ks Kd 9d 5c")]
    [InlineData("Kh Ks Kd 5c 5h 5s 9d", "ThreeOfAKind", "Kh Ks Kd 9d 5c")]
    [InlineData("5h 5s 5d Kh Ks 2c 3c", "ThreeOfAKind", "5h 5s 5d Kh Ks")]
    [InlineData("5h 5s 5d Kh Ks 2c 3c", "OnePair", "Kh Ks 5h 5s 5d")]
    [InlineData("8h 8s 8d 8c 3h 3s Qd", "FullHouse", "3h 3s 8h 8s 8d")]
    [InlineData("8h 8s 8d 8c 3h 3s Qd", "ThreeOfAKind", "8h 8s 8d Qd 8c")]
    [InlineData("8h 8s 8d 8c 3h 3s Qd", "TwoPair", "3h 3s 8h 8s Qd")]
    [InlineData("8h 8s 8d 8c 3h 3s Qd", "OnePair", "8h 8s Qd 8d 8c")]
    [InlineData("9s 10s Js Qs Ks 9d 9c", "Flush", "9s 10s Js Qs Ks")]
    [InlineData("9s 10s Js Qs Ks 9d 9c", "Straight", "9s 10s Js Qs Ks")]
    [InlineData("9s 10s Js Qs Ks 9d 9c", "ThreeOfAKind", "9s 9d 9c Ks Qs")]
    [InlineData("9s 10s Js Qs Ks 9d 9c", "OnePair", "9s 9d Ks Qs Js")]
    [InlineData("9s 10s Js Qs Ks 9d Kd", "TwoPair", "9s 9d Ks Kd Qs")]
    public void A_category_test_on_a_hand_with_a_higher_category_fills_its_own_slots(string cards, string test, string slots)
    {
        var a = new CardsAnalysis();
        var hand = PokerCards.Hand(cards);
        a.SetCardsForAnalysis(hand);
        Func<CardItem[], bool> category = test switch
        {
            "FullHouse" => a.IsFullHouse,
            "Flush" => a.IsFlush,
            "Straight" => a.IsStraight,
            "ThreeOfAKind" => a.IsThreeOfAKind,
            "TwoPair" => a.IsTwoPair,
            _ => a.IsOnePair,
        };
        Assert.True(category(hand));
        Assert.Equal(PokerCards.Hand(slots).Select(c => c.mainId), a.cardsCombinationMainIds);
        Assert.Equal(5, a.cardsCombinationIds.Distinct().Count());
        for (int i = 0; i < 5; i++) Assert.Equal(hand[a.cardsCombinationIds[i]].mainId, a.cardsCombinationMainIds[i]);
    }
}
