using System.Numerics;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;

namespace Casino.Tests.Blackjack;

/// <summary>The player's cut of each new shoe: locked ends, the cut card's place from the depth it is dropped on, the first cut's bubble and the automatic cut.</summary>
public class CutTests
{
    [Theory]
    [InlineData(20, 5, 10)]
    [InlineData(30, 7, 16)]
    [InlineData(8, 2, 4)]
    public void A_quarter_of_the_spread_is_locked_at_each_end(int max, int locked, int targets)
    {
        Assert.Equal(locked, CutBlackjack.Locked(max));
        var depths = CutBlackjack.TargetDepths(max).ToList();
        Assert.Equal(targets, depths.Count);
        Assert.Equal(locked, depths[0]);
        Assert.Equal(max - locked - 1, depths[^1]);
        // The spread is centred: a target lies over the middle, where the automatic cut drops the card.
        var xs = CutBlackjack.SpreadX(max, 110f, 0.12f, 0.5f);
        Assert.Contains(depths, j => Math.Abs(xs[j]) < 55f);
    }

    [Theory]
    [InlineData(5, 78)]
    [InlineData(14, 218)]
    public void A_drop_at_a_depth_puts_that_share_of_six_decks_before_the_cut_card(int depth, int index)
    {
        var shoe = new BlackjackShoe(6);
        shoe.Populate(0, 0, 0, 0.75f);
        // Dealt until the cut card has come out, the cards going to the tray.
        while (!shoe.NeedsShuffle) shoe.Discard(shoe.Draw(out _));
        shoe.CollectAndShuffle();
        shoe.InsertCutCard(CutBlackjack.Percentage(depth, 20));
        Assert.Equal(index, shoe.Container.IndexOf(shoe.CutCardId));
    }

    /// <summary>One deck with the cut card after the third card: the first round brings it out and the next shoe is the player's to cut.</summary>
    private static BlackjackScene EarlyCut(bool seenBefore)
    {
        var t = new BlackjackScene(5000, setUp: pm =>
        {
            BlackjackTableSettings.Current = new BlackjackTableSettings { numberOfDecks = 1, firstCutPercentage = 0.05f, maxCardsToCut = 20 };
            if (seenBefore) pm.BlackjackData.openedBubbles.Add("info_cut_card");
        });
        Assert.Equal(53, t.Table.Shoe.Row.Count);
        t.Click("ChipStrip/Chip100");
        t.Click("BetButtons/BtnReady");
        if (t.Table.AwaitingHand != null) t.Click("GameplayButtons/BtnStand");
        for (int i = 0; i < 600 && !t.Table.Cutting; i++) t.Frames(1);
        Assert.True(t.Table.Cutting);
        t.Seconds(1f);
        return t;
    }

    private static CutBlackjack Cut => GameObject.Find("TableCanvas/Cut")!.GetComponent<CutBlackjack>()!;

    [Fact]
    public void The_first_cut_shows_its_bubble_and_waits_and_a_drag_onto_a_card_cuts_the_shoe_there()
    {
        using var t = EarlyCut(seenBefore: false);
        var cut = Cut;
        Assert.True(cut.canDrag);
        Assert.True(cut.bubble.GameObject.ActiveSelf);
        Assert.Equal("Cut card", cut.bubble.Find("Text")!.GameObject.GetComponent<Engine.UI.Text>()!.Value);
        t.Seconds(10f);
        Assert.True(t.Table.Cutting);

        // A drop beside the spread changes nothing: the card stays where it was dropped, still draggable.
        var from = t.Pointer.ScreenCentreOf(cut.cutCard.GameObject);
        t.Pointer.Drag(from, from + new Vector2(0f, 200f));
        t.Frames(5);
        Assert.False(cut.bubble.GameObject.ActiveSelf);
        Assert.True(cut.canDrag);
        Assert.True(t.Table.Cutting);

        var target = t.Pointer.ScreenCentreOf(cut.Card(9).GameObject);
        t.Pointer.Drag(t.Pointer.ScreenCentreOf(cut.cutCard.GameObject), target + new Vector2(20f, 0f));
        t.Seconds(2f);
        Assert.False(t.Table.Cutting);
        Assert.Equal(GameStates.Betting, t.Table.GameState);
        Assert.Contains(t.Log, l => l.Message.StartsWith("BLACKJACK> cut at depth ", StringComparison.Ordinal));
        int depth = int.Parse(t.Log.Last(l => l.Message.StartsWith("BLACKJACK> cut at depth ", StringComparison.Ordinal)).Message[24..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(depth, 5, 14);
        var shoe = t.Table.Shoe;
        Assert.Equal(53, shoe.Row.Count);
        // The shoe is dealt from the end of its row: that many cards come before the cut card.
        Assert.Equal(BlackjackShoe.CutPosition(53, CutBlackjack.Percentage(depth, 20)), shoe.Row.Count - 1 - shoe.Row.IndexOf(shoe.CutCardId));
        Assert.Equal(shoe.Row.Count, t.Pm.BlackjackData.cardsInShoe);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0f, true)]
    [InlineData(-1f, false)]
    public void A_press_seen_after_a_quick_move_off_the_card_still_drags_it(float moved, bool cuts)
    {
        // The button goes down on the card and the pointer moves on within the same frame (a fast drag of under a
        // tenth of a second): the press is seen only where the pointer already is. A press that began beside the
        // card (moved -1: from the cloth below it) drags nothing.
        using var t = EarlyCut(seenBefore: true);
        var cut = Cut;
        var card = t.Pointer.ScreenCentreOf(cut.cutCard.GameObject);
        var target = t.Pointer.ScreenCentreOf(cut.Card(9).GameObject) + new Vector2(20f, 0f);
        var start = moved < 0 ? card + new Vector2(0f, 260f) : card;
        var seen = moved < 0 ? start : Vector2.Lerp(card, target, moved);
        Assert.Equal(moved == 0f, cut.OnCutCard(seen));
        t.Pointer.MoveTo(start);
        t.Platform.NextInput.PointerPosition = seen;
        t.Pointer.Press();
        for (int i = 1; i <= 4; i++) t.Pointer.MoveTo(Vector2.Lerp(seen, target, i / 4f));
        t.Pointer.Release();
        t.Seconds(2f);
        Assert.Equal(cuts, !t.Table.Cutting);
        Assert.Equal(cuts, t.Log.Exists(l => l.Message.StartsWith("BLACKJACK> cut at depth ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_later_cut_hints_and_then_cuts_by_itself_at_the_middle()
    {
        using var t = EarlyCut(seenBefore: true);
        var cut = Cut;
        Assert.False(cut.bubble.GameObject.ActiveSelf);
        Assert.False(cut.tutorialHand.on);
        t.Seconds(cut.timeBeforeCutTutorial);
        Assert.True(cut.tutorialHand.on);
        t.Seconds(cut.timeBeforeAutoCut + 2f);
        Assert.False(t.Table.Cutting);
        Assert.Equal(GameStates.Betting, t.Table.GameState);
    }

    [Fact]
    public void The_pointing_hand_appears_presses_slides_lets_go_and_starts_over_until_stopped()
    {
        using var t = new BlackjackScene(5000);
        var hand = Cut.tutorialHand;
        var rect = (Engine.UI.RectTransform)hand.Transform;
        // The spread that holds the hand shows only while a cut waits; here it is shown on its own.
        for (var node = hand.Transform; node != null; node = node.Parent) node.GameObject.SetActive(true);
        float fade = hand.fadeSpeed, slide = hand.animationSpeed;
        Vector2 from = new(-200f, 50f), to = new(100f, -40f);
        hand.StartAnimation(from, to);
        hand.StartAnimation(to, from); // already running: ignored
        Assert.Equal(from, rect.AnchoredPosition);
        t.Seconds(fade);
        Assert.Equal(1f, hand.handOff.Color.A, 2);
        Assert.Equal(0f, hand.handOn1.Color.A, 2);
        t.Seconds(2 * fade);
        // Pressed: smaller, both marks lit, still at the start.
        Assert.Equal(0.75f, rect.LocalScale.X, 2);
        Assert.Equal(1f, hand.handOn1.Color.A, 2);
        Assert.Equal(1f, hand.handOn2.Color.A, 2);
        t.Seconds(slide);
        Assert.True(Vector2.Distance(to, rect.AnchoredPosition) < 1f);
        t.Seconds(fade);
        Assert.Equal(1f, rect.LocalScale.X, 2);
        Assert.Equal(0f, hand.handOn2.Color.A, 2);
        t.Seconds(fade + 0.05f);
        // The next cycle begins at the start again.
        Assert.True(Vector2.Distance(from, rect.AnchoredPosition) < 1f);

        t.Seconds(2 * fade);
        hand.Stop();
        Assert.False(hand.on);
        Assert.Equal(1f, rect.LocalScale.X, 2);
        t.Seconds(fade + 0.05f);
        Assert.Equal(0f, hand.handOff.Color.A, 2);
        Assert.Equal(0f, hand.handOn1.Color.A, 2);
        Assert.Equal(0f, hand.handOn2.Color.A, 2);
    }
}
