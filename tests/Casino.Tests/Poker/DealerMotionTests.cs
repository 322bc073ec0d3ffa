/*
 * Two test classes for the dealer. The first gives Cards a croupier and compares the waits its
 * deal steps yield with the lengths of the clips; the steps are a lazy sequence, so the number of
 * waits taken also decides how far the deal gets. The second asks the croupier for the move of a
 * single card, samples its pose at chosen times, and checks which hand clips leave the deck in
 * hand. Most expected times are worked out from the clips themselves, so they follow a clip whose
 * length changes.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>The deals paced by the dealer's clips: the waits after each card, the burn, the lift and the deck put down.</summary>
public class DealWaitTests : PokerTable
{
    private readonly CroupierScript croupier;

    public DealWaitTests()
    {
        var go = new GameObject("Croupier");
        var player = go.AddComponent<ClipPlayer>();
        croupier = go.AddComponent<CroupierScript>();
        croupier.player = player;
        Frame();
        Cards.scriptCroupier = croupier;
        Cards.gameCardsPosition = [new(0, 0), new(1, 0), new(2, 0), new(3, 0), new(4, 0)];
        Cards.discardedCardsPosition = [new(9, 9)];
    }

    private static float Clip(string name) => CroupierScript.Clips().FindClip(name)!.Length;

    /// <summary>
    /// The deal clips play at 1.25 times speed, so each lasts its length divided by 1.25. The index
    /// is a start point, not a seat.
    /// </summary>
    private static float Deal(int position) => Clip(CroupierScript.eventNameDealCard[position]) / 1.25f;

    [Theory]
    // seats by their start points: 0 rozda_3, 1 rozda_2, 2 rozda_1, 3 rozda_5, 4 rozda_4; the last card 0.2 s or 0.125 s less
    [InlineData(0, -1, false, 2, 0f)]
    [InlineData(1, -1, true, 1, 0.2f)]
    [InlineData(2, -1, true, 0, 0.2f)]
    [InlineData(3, -1, true, 4, 0.125f)]
    [InlineData(4, -1, true, 3, 0.125f)]
    // board slots 0 and 1 from rozda_2, 2 from rozda_3, 3 and 4 from rozda_4; the river's last card 0.125 s less
    [InlineData(-1, 1, false, 1, 0f)]
    [InlineData(-1, 2, true, 2, 0.2f)]
    [InlineData(-1, 3, true, 3, 0.2f)]
    [InlineData(-1, 4, true, 3, 0.125f)]
    public void A_deal_waits_the_seats_or_slots_clip_and_its_last_card_less(int seat, int slot, bool last, int position, float less)
    {
        Assert.Equal(Deal(position) - less, Cards.DealWait(seat, slot, last), 4);
        // Without a croupier the wait is a fixed 0.25 s, still shortened for the last card: 0.25 -
        // 0.2 = 0.05.
        Cards.scriptCroupier = null;
        Assert.Equal(0.25f - less, Cards.DealWait(seat, slot, last), 4);
    }

    [Fact]
    public void Heads_up_the_pre_flop_lifts_deals_seat_2_and_0_by_their_clips_and_puts_the_deck_down()
    {
        SitDown(100, (0, 5000), (2, 5000));
        StackDeck();
        // The small blind gets the first card, so the order is seat 2, 0, 2, 0.
        Data.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_SB] = 2;
        Game.actualGameState = PokerDefs.State.PreFlop;
        // taken up to the deal's last wait: the betting that follows is not this test's
        var waits = Cards.DealCardsSteps(true).Take(7).ToList();
        float lift = croupier.GetAnimationDuration(CroupierScript.AnimationType.LiftCards);
        float place = croupier.GetAnimationDuration(CroupierScript.AnimationType.PlaceCards);
        // Seat 2 is dealt from start point 0 and seat 0 from start point 2. Only the fourth card,
        // the last one, waits 0.2 s less.
        Assert.Equal([lift, Deal(0), Deal(2), Deal(0), Deal(2) - 0.2f, place, 0.5f], waits);
        Assert.Equal("polozi_balik_na_stol", croupier.player.AnimationName);
        // The deck is out of the hands now, so another deal would have to lift it first.
        Assert.False(croupier.IsAnimationReadyForDeal());
    }

    [Fact]
    public void A_flop_lifts_the_deck_for_its_burn_and_puts_it_down_after_the_third_card()
    {
        SitDown(100, (0, 5000), (2, 5000));
        StackDeck();
        Game.actualGameState = PokerDefs.State.Flop;
        var waits = Cards.DealCardsSteps().Take(7).ToList();
        float place = croupier.GetAnimationDuration(CroupierScript.AnimationType.PlaceCards);
        // The burn clip does the lifting, so no separate lift wait appears, and its length is not
        // divided by 1.25. Slots 0 and 1 share start point 1.
        Assert.Equal([1f, Clip("odhodenie_spalenej_karty"), Deal(1), Deal(1), Deal(2) - 0.2f, place, 0.5f], waits);
    }

    [Fact]
    public void Dealing_fast_the_hands_keep_the_deck_from_the_flop_to_the_river()
    {
        // The user is all in: one seat with chips left, the board comes without lifting.
        SitDown(100, (0, 0), (2, 5000));
        StackDeck();
        // The hands start with the deck already in them, so nothing has to be lifted.
        croupier.PlayHandsAnimation(CroupierScript.ID_HANDS_ANIMATION_IDLE_DEAL);
        Game.actualGameState = PokerDefs.State.Flop;
        var flop = Cards.DealCardsSteps().Take(5).ToList();
        // The burn waits 0.966529 s less than in a flop that lifts the deck, and the list ends
        // with 0 where the wait for putting it down would be.
        Assert.Equal([Clip("odhodenie_spalenej_karty") - 0.966529f, Deal(1), Deal(1), Deal(2) - 0.2f, 0f], flop);
        Assert.True(croupier.IsAnimationReadyForDeal());
        Game.actualGameState = PokerDefs.State.River;
        // Cleared so that the river starts as a new deal; a set flag marks a deal to be continued.
        Data.dealCardsFlag = false;
        var river = Cards.DealCardsSteps().Take(4).ToList();
        float place = croupier.GetAnimationDuration(CroupierScript.AnimationType.PlaceCards);
        // The river is the last board card, so now the deck is put down after all.
        Assert.Equal([Clip("odhodenie_spalenej_karty") - 0.966529f, Deal(3) - 0.125f, place, 0.5f], river);
    }

    [Fact]
    public void A_flop_cut_after_its_burn_and_first_card_lifts_again_and_deals_slots_1_and_2()
    {
        SitDown(100, (0, 5000), (2, 5000));
        StackDeck();
        Game.actualGameState = PokerDefs.State.Flop;
        Data.dealCardsFlag = true;
        // Two cards are out, the burn and slot 0, and the flag marks the deal as unfinished, so
        // the steps go on from slot 1.
        Data.dealCardsCounter = 2;
        Data.dealCardsCommunityId = 0;
        // Read before the steps run, since they deal this card and move on to the next.
        int next = Cards.GetNextCard();
        var waits = Cards.DealCardsSteps().Take(3).ToList();
        Assert.Equal(croupier.GetAnimationDuration(CroupierScript.AnimationType.LiftCards), waits[0]);
        Assert.Equal([Deal(1), Deal(2) - 0.2f], waits.Skip(1).Take(2));
        Assert.Equal(1, Data.cardsCommunityId[next]);
        // The third wait follows slot 2's card, so the record already stands at 2.
        Assert.Equal(2, Data.dealCardsCommunityId);
    }
}

/// <summary>The dealer's hands moving a card: hidden in the hand, showing up at the start point, flying and turning.</summary>
public class DealerMoveTests : CasinoTest
{
    private readonly CroupierScript croupier;

    public DealerMoveTests()
    {
        var go = new GameObject("Croupier");
        croupier = go.AddComponent<CroupierScript>();
        croupier.player = go.AddComponent<ClipPlayer>();
        croupier.handsPosition = new Vector2(0, 470);
        croupier.playerCards = [[new(-100, -300), new(-20, -300)], [new(-700, 0), new(-650, 0)], [], [], []];
        croupier.discardedCards = new Vector2(150, 300);
        Frame();
    }

    private static float Clip(string name) => CroupierScript.Clips().FindClip(name)!.Length;

    [Fact]
    public void Seat_3s_card_waits_its_clip_less_033_then_flies_0296_s_from_start_point_4_face_down()
    {
        var m = croupier.PlayerDealMove(3, 0, 0f, false, false);
        // The 0.33 s are taken off in clip time, before dividing by the playing speed of 1.25.
        Assert.Equal((Clip("rozda_5") - 0.33f) / 1.25f, m.Delay, 4);
        Assert.Equal(0.296f, m.Duration, 4);
        Assert.Equal(0.775f, m.StartScale);
        Assert.Equal(croupier.StartPoint(4), m.From);
        Assert.False(m.FaceUp);
        // A card for seat 0, the user, flies face up, unlike the one for seat 3.
        Assert.True(croupier.PlayerDealMove(0, 0, 0f, false, false).FaceUp);
    }

    [Fact]
    public void The_users_second_card_after_a_ten_lands_half_an_anchor_step_further()
    {
        // Seat 0's anchors are at -100 and -20, a step of 80, so half a step adds 40 and the card
        // lands at 20.
        Assert.Equal(-20f + 40f, croupier.PlayerDealMove(0, 1, 0f, true, false).To.X);
        Assert.Equal(-20f, croupier.PlayerDealMove(0, 1, 0f, false, false).To.X);
    }

    [Theory]
    [InlineData(true, "odhodenie_spalenej_karty")]
    [InlineData(false, "spalena_karta")]
    public void A_burned_card_shows_on_the_pile_after_its_clip_less_055_without_a_flight(bool lift, string clip)
    {
        var m = croupier.DiscardMove(0f, lift);
        // The burn clips count at full length, without the division by 1.25 that the deals have.
        Assert.Equal(Clip(clip) - 0.55f, m.Delay, 4);
        Assert.Equal(0f, m.Duration);
        // The pose passed in is visible, so the hidden sample before the delay is the move's own
        // doing.
        var before = new CardPose { Position = new Vector2(0, 300), Visible = true, ScaleX = 0.725f, ScaleY = 0.725f };
        Assert.False(m.Sample(m.Delay - 0.01f, before).Visible);
        var shown = m.Sample(m.Delay, before);
        Assert.True(shown.Visible);
        Assert.Equal((new Vector2(150, 300), 0.725f, 0f), (shown.Position, shown.ScaleX, shown.AngleZ));
    }

    [Fact]
    public void A_board_card_flies_024_s_and_turns_face_up_on_the_way()
    {
        var m = croupier.CommunityDealMove(2, 0f);
        Assert.Equal(0.24f, m.Duration, 4);
        var before = new CardPose { Position = new Vector2(0, 300) };
        var start = m.Sample(m.Delay, before);
        Assert.Equal((croupier.StartPoint(2), 0.725f, false), (start.Position, start.ScaleY, start.FaceUp));
        // (0.3 - 0.125) / 2 into the flight the width squeezes to nothing over 0.0625 s, then the face shows
        var edge = m.Sample(m.Delay + 0.0875f + 0.0625f, before);
        Assert.Equal(0f, edge.ScaleX, 3);
        Assert.True(m.Sample(m.Delay + 0.0875f + 0.07f, before).FaceUp);
        var end = m.Sample(m.End, before);
        Assert.Equal((m.To, 1f, 1f, true), (end.Position, end.ScaleX, end.ScaleY, end.FaceUp));
    }

    [Theory]
    [InlineData(0, -1, 0f)]
    [InlineData(-1, -1, 0f)]
    public void Durations_are_0_for_no_seat_and_no_slot_and_for_type_none(int seat, int slot, float expected)
    {
        Assert.Equal(expected, croupier.GetAnimationDuration(CroupierScript.AnimationType.None, seat, slot));
        // With neither a seat nor a slot there is no deal clip to pick, so even DealCard lasts 0.
        Assert.Equal(0f, croupier.GetAnimationDuration(CroupierScript.AnimationType.DealCard, -1, -1));
    }

    [Theory]
    [InlineData(CroupierScript.ID_HANDS_ANIMATION_PLACE_CARDS, false)]
    [InlineData(CroupierScript.ID_HANDS_ANIMATION_IDLE_HANDS, false)]
    [InlineData(CroupierScript.ID_HANDS_ANIMATION_SHUFFLE_CARDS, true)]
    [InlineData(CroupierScript.ID_HANDS_ANIMATION_LIFT_CARDS, true)]
    [InlineData(CroupierScript.ID_HANDS_ANIMATION_IDLE_DEAL, true)]
    public void The_hands_hold_the_deck_after_any_clip_but_putting_it_down_and_idling(int id, bool ready)
    {
        croupier.PlayHandsAnimation(id);
        Assert.Equal(ready, croupier.IsAnimationReadyForDeal());
        if (id != CroupierScript.ID_HANDS_ANIMATION_SHUFFLE_CARDS) return;
        // Five seconds later, whatever follows the shuffle must still hold the deck.
        Frames(300);
        Assert.True(croupier.IsAnimationReadyForDeal());
    }

    [Fact]
    public void A_second_board_deal_from_one_start_point_runs_on_unless_the_idle_deal_came_between()
    {
        croupier.PlayHandsAnimation(CroupierScript.ID_HANDS_ANIMATION_DEAL_CARD, -1, 0);
        Frames(10);
        float into = croupier.player.TrackTime;
        // Slots 0 and 1 share the clip rozda_2, which is already playing, so it is not restarted
        // and its time stays as it was.
        croupier.PlayHandsAnimation(CroupierScript.ID_HANDS_ANIMATION_DEAL_CARD, -1, 1);
        Assert.Equal(into, croupier.player.TrackTime);
        // The idle deal replaces the running clip, so the same call now starts rozda_2 from 0.
        croupier.PlayHandsAnimation(CroupierScript.ID_HANDS_ANIMATION_IDLE_DEAL);
        croupier.PlayHandsAnimation(CroupierScript.ID_HANDS_ANIMATION_DEAL_CARD, -1, 1);
        Assert.Equal(("rozda_2", 0f), (croupier.player.AnimationName, croupier.player.TrackTime));
        Assert.Equal(1.25f, croupier.player.TimeScale);
    }
}
