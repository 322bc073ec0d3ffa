/*
 * Pins the arithmetic under every hand: the running total with its count of aces, the label shown
 * for it, the value of a card index and the rule for splitting. The totals are checked through
 * HandTotals alone, with no table, by feeding values in the order they are dealt.
 */
using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;

namespace Casino.Tests.Blackjack;

public class HandTotalsTests
{
    [Theory]
    [InlineData(new[] { 11, 6 }, 17, "7/17")]
    [InlineData(new[] { 11, 6, 10 }, 17, "17")]
    [InlineData(new[] { 11, 11 }, 12, "2/12")]
    [InlineData(new[] { 11, 11, 9 }, 21, "21")]
    [InlineData(new[] { 9, 7, 11 }, 17, "17")]
    [InlineData(new[] { 11, 10 }, 21, "21")]
    [InlineData(new[] { 11, 5, 5 }, 21, "21")]
    [InlineData(new[] { 11, 6, 9 }, 16, "16")]
    [InlineData(new[] { 11, 11, 11 }, 13, "3/13")]
    [InlineData(new[] { 10, 6, 10 }, 26, "26")]
    public void Totals_follow_the_ace_rule(int[] values, int total, string label)
    {
        int sum = 0, aces = 0;
        // The ace count must travel with the sum. For 11, 6, 10 the sum goes 11, 17, then 27 drops
        // to 17 as the ace becomes 1, so the label is "17" and no longer "7/17".
        foreach (int v in values) sum = HandTotals.Add(sum, ref aces, v);
        Assert.Equal((total, label), (sum, HandTotals.Label(sum, aces)));
    }

    [Theory]
    [InlineData(11, "1/11")]
    [InlineData(8, "8")]
    public void The_card_left_by_a_split_counts_alone(int value, string label)
    {
        int sum = 0, aces = 0;
        sum = HandTotals.Add(sum, ref aces, value);
        sum = HandTotals.Add(sum, ref aces, value);
        // Two aces stand at 12, yet removing one must leave a lone ace worth 11 again, not 1.
        sum = HandTotals.Remove(sum, ref aces, value);
        Assert.Equal(label, HandTotals.Label(sum, aces));
    }

    [Fact]
    public void Card_values_run_by_face_index_and_every_ten_value_pair_splits()
    {
        Assert.Equal(11, CardBlackjack.ValueOf(0));
        // Index 273 is 5 whole decks plus 13, the first face of the next suit, so it is an ace
        // too.
        Assert.Equal(11, CardBlackjack.ValueOf(52 * 5 + 13));
        Assert.Equal(9, CardBlackjack.ValueOf(8));
        int[] tens = { 9, 10, 11, 12, 9 + 13, 12 + 39 };
        foreach (int a in tens)
            foreach (int b in tens)
                Assert.True(BlackjackRules.CanSplit(false, 100, 100, CardBlackjack.ValueOf(a), CardBlackjack.ValueOf(b)));
        // The first flag alone refuses a split of two tens, and so does having 99 against a bet of
        // 100.
        Assert.False(BlackjackRules.CanSplit(true, 100, 100, 10, 10));
        Assert.False(BlackjackRules.CanSplit(false, 99, 100, 10, 10));
    }
}
