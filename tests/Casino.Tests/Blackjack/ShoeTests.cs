/*
 * Tests BlackjackShoe as plain lists of card ids, without a scene. Row is the shoe and is dealt
 * from its end, Tray takes the discards, and Outside holds the cut card once it has come out.
 * Populate fills the row, Draw and Discard move cards along, and PrepareCards gathers them all for
 * a new shoe. Tests that shuffle through Rand seed it first, so that a run can be repeated.
 */
using Engine;
using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;

namespace Casino.Tests.Blackjack;

public class ShoeTests
{
    /// <summary>
    /// The expected positions equal (count - 1) * percentage rounded half to even: 77 * 0.5 = 38.5
    /// gives 38, while 79 * 0.5 = 39.5 gives 40.
    /// </summary>
    [Theory]
    [InlineData(52, 0.75f, 38)]
    [InlineData(104, 0.75f, 77)]
    [InlineData(78, 0.5f, 38)]
    [InlineData(80, 0.5f, 40)]
    public void The_cut_rounds_half_to_even(int count, float percentage, int position)
        => Assert.Equal(position, BlackjackShoe.CutPosition(count, percentage));

    [Theory]
    [InlineData(1, 38)]
    [InlineData(2, 77)]
    public void A_fresh_shoe_deals_that_many_cards_before_the_cut_card(int decks, int before)
    {
        Rand.InitState(3);
        var shoe = new BlackjackShoe(decks);
        shoe.Populate(0, 0, 0, 0.75f);
        Assert.Equal(decks * 52 + 1, shoe.Row.Count);
        // Counting from the end of the row gives the number of cards dealt before the cut card is
        // reached.
        Assert.Equal(before, shoe.Row.Count - 1 - shoe.Row.IndexOf(shoe.CutCardId));
        Assert.Equal(Enumerable.Range(0, decks * 52 + 1), shoe.Row.Order());
    }

    /// <summary>
    /// Six decks need 313 cards in all: 200 + 113 fits and is restored, while 200 + 112 is one
    /// short and gives a fresh shoe, as do zeros.
    /// </summary>
    [Theory]
    [InlineData(200, 113, 40, true)]
    [InlineData(200, 112, 40, false)]
    [InlineData(0, 0, 0, false)]
    public void Saved_counts_come_back_only_when_they_describe_this_shoe(int inShoe, int inTray, int cut, bool restored)
    {
        Rand.InitState(5);
        var shoe = new BlackjackShoe(6);
        shoe.Populate(inShoe, inTray, cut, 0.75f);
        if (restored) Assert.Equal((inShoe, inTray, cut), (shoe.Row.Count, shoe.Tray.Count, shoe.Row.IndexOf(shoe.CutCardId)));
        else Assert.Equal((313, 0, 313 - 1 - 233), (shoe.Row.Count, shoe.Tray.Count, shoe.Row.IndexOf(shoe.CutCardId)));
        Assert.Equal(Enumerable.Range(0, 313), shoe.Cards().Order());
    }

    [Fact]
    public void The_cut_card_coming_out_hands_out_the_card_behind_it()
    {
        var shoe = new BlackjackShoe(1);
        // The cut card lies at the end and so comes first. Draw moves it to Outside and returns
        // the 7 behind it; last turns true with the 5, which empties the row.
        shoe.Row.AddRange(new[] { 5, 7, shoe.CutCardId });
        Assert.Equal(7, shoe.Draw(out bool last));
        Assert.False(last);
        Assert.True(shoe.NeedsShuffle);
        Assert.Equal(new[] { shoe.CutCardId }, shoe.Outside);
        Assert.Equal(5, shoe.Draw(out last));
        Assert.True(last);
    }

    [Fact]
    public void An_empty_row_is_refilled_from_the_tray_alone_without_the_cut_card()
    {
        Rand.InitState(9);
        var shoe = new BlackjackShoe(1);
        shoe.Outside.Add(shoe.CutCardId);
        shoe.Tray.AddRange(Enumerable.Range(0, 40));
        var events = new List<string>();
        // The counts are recorded inside the events to fix their order: the start is raised while
        // the tray still holds its 40 cards, the end once all are in the row and before one is
        // drawn.
        shoe.RefillStarted += () => events.Add("paused " + shoe.Tray.Count);
        shoe.RefillDone += () => events.Add("resumed " + shoe.Row.Count);
        int card = shoe.Draw(out _);
        Assert.Equal(new[] { "paused 40", "resumed 40" }, events);
        Assert.Equal(39, shoe.Row.Count);
        Assert.DoesNotContain(shoe.CutCardId, shoe.Row);
        // A refill is not a new shoe: the cut card stays out and the need for a shuffle remains.
        Assert.True(shoe.NeedsShuffle);
        Assert.Equal(Enumerable.Range(0, 40), shoe.Row.Append(card).Order());
        Assert.Empty(shoe.Tray);
    }

    [Fact]
    public void A_new_shoe_takes_every_card_back_and_cuts_it_where_the_player_put_the_cut_card()
    {
        Rand.InitState(11);
        var shoe = new BlackjackShoe(1);
        shoe.Populate(0, 0, 0, 0.75f);
        // With 38 cards ahead of the cut card, 45 draws are sure to pass it.
        for (int i = 0; i < 45; i++) shoe.Discard(shoe.Draw(out _));
        Assert.True(shoe.NeedsShuffle);
        shoe.PrepareCards(0.5f);
        Assert.False(shoe.NeedsShuffle);
        Assert.Equal(53, shoe.Row.Count);
        // The cut at 0.5 leaves 51 * 0.5 = 25.5, rounded to 26, cards to deal before the cut card.
        Assert.Equal(26, shoe.Row.Count - 1 - shoe.Row.IndexOf(shoe.CutCardId));
        Assert.Empty(shoe.Tray.Concat(shoe.PileLeft).Concat(shoe.PileRight).Concat(shoe.Container).Concat(shoe.Outside));
    }

    [Fact]
    public void The_shuffle_is_a_permutation_that_repeats_with_its_seed()
    {
        var a = Enumerable.Range(0, 312).ToList();
        var b = Enumerable.Range(0, 312).ToList();
        BlackjackShoe.Shuffle(a, new RandomGenerator(42));
        BlackjackShoe.Shuffle(b, new RandomGenerator(42));
        Assert.Equal(a, b);
        Assert.Equal(Enumerable.Range(0, 312), a.Order());
        // Without this check, a shuffle that leaves the list as it was would pass the other two.
        Assert.NotEqual(Enumerable.Range(0, 312), a);
    }

    [Fact]
    public void PlaceAtBeginning_stacks_the_next_values_and_leaves_a_place_with_no_later_match()
    {
        Rand.InitState(13);
        var shoe = new BlackjackShoe(6);
        shoe.Populate(0, 0, 0, 0.75f);
        int[] wanted = { 11, 10, 5, 11, 2, 9 };
        shoe.PlaceAtBeginning(wanted);
        // Index 0 is the next card to be dealt, so the wanted values come out in the order given.
        Assert.Equal(wanted, Enumerable.Range(0, 6).Select(i => CardBlackjack.ValueOf(shoe.GetCardByIndex(i))));
        Assert.Equal(Enumerable.Range(0, 313), shoe.Row.Order());

        var small = new BlackjackShoe(1);
        // The 2 at the end is dealt first. No card matches 11, so it keeps its place; for 5 the
        // card with id 4 matches and swaps with id 3.
        small.Row.AddRange(new[] { small.CutCardId, 4, 3, 2 });
        small.PlaceAtBeginning(new[] { 11, 5 });
        Assert.Equal(new[] { small.CutCardId, 3, 4, 2 }, small.Row);
    }
}
