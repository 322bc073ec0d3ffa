/*
 * Two test classes for cards on the table. The first samples a CardTurn at chosen times, then lets
 * a card object run over frames and checks when it starts a turn, only rotates, or does nothing.
 * The second gives out named cards, asks Cards to judge the user's hand, and reads the per-card
 * light flags and the list of sounds played; it also checks the sideways shift next to a ten. Both
 * set the table's data first, since the cards and the hand check work from it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>A card's turn between back and face, and a card object asked to turn or rotate.</summary>
public class CardTurnTests : PokerTable
{
    [Theory]
    // delay, fast: the wait, each half, the whole turn
    [InlineData(true, true, 0.075f, 0.0375f, 0.15f)]
    [InlineData(true, false, 0.075f, 0.075f, 0.225f)]
    [InlineData(false, true, 0f, 0.0375f, 0.075f)]
    [InlineData(false, false, 0f, 0.075f, 0.15f)]
    public void The_turn_waits_then_rotates_edge_on_swaps_sides_and_comes_back(bool delay, bool fast, float wait, float half, float end)
    {
        // The whole turn is the wait plus two halves: with delay and fast, 0.075 + 2 × 0.0375 =
        // 0.15 s.
        var turn = CardTurn.Make(delay, fast, CardTurn.KEEP, 12f, true);
        Assert.Equal((wait, half, end), (turn.Wait, turn.Half, turn.End), new ApproxTuple());
        Assert.Equal((0f, 12f, false), turn.Sample(wait * 0.5f));
        // Just before the middle the card is almost edge-on and still has its old side. The side
        // changes only there, where the card is too thin for the change to be seen.
        var edge = turn.Sample(wait + half - 0.0001f);
        Assert.True(edge.AngleY > 89f && !edge.Swapped);
        Assert.True(turn.Sample(wait + half + 0.0001f).Swapped);
        Assert.Equal((0f, 12f, true), turn.Sample(end));
    }

    [Theory]
    // an angle past 180 is taken the short way: 300 passes -30 edge-on and ends at 300
    [InlineData(300f, -30f, 300f)]
    [InlineData(-200f, 80f, -200f)]
    [InlineData(40f, 20f, 40f)]
    public void A_turn_to_an_angle_passes_half_of_it_edge_on(float rot, float atEdge, float atEnd)
    {
        // -200 is the same direction as 160, so the turn passes 80 edge-on, yet its last sample
        // gives the asked -200 and not 160.
        var turn = CardTurn.Make(false, false, rot, 0f, false);
        Assert.Equal(atEdge, turn.Sample(turn.Half).AngleZ, 2);
        Assert.Equal(atEnd, turn.Sample(turn.End).AngleZ, 2);
    }

    private CardScript Card(int id, bool shown)
    {
        var go = new GameObject("Card" + id);
        var face = go.AddComponent<Image>();
        var card = go.AddComponent<CardScript>();
        card.id = id;
        card.face = face;
        card.darkOverlay = new GameObject("Dark");
        Data.cardsShown[id] = shown;
        Data.cardsPlacement[id] = CardsControllerScript.PLACEMENT_PLAYERS_CARDS;
        // Snap takes the side from the record set just above, so the card and its record start out
        // agreeing.
        card.Snap();
        return card;
    }

    [Fact]
    public void A_face_down_card_asked_face_down_with_an_angle_only_rotates_there_in_015_s()
    {
        var card = Card(3, false);
        card.HideCard(true, true, 40f);
        Assert.False(card.IsTurning);
        // Five frames are 0.08 s, part of the way; ten are 0.17 s, just past the 0.15 s.
        Frames(5);
        Assert.InRange(card.Transform.LocalEulerAngles.Z, 1f, 39.9f);
        Frames(5);
        Assert.Equal(40f, card.Transform.LocalEulerAngles.Z, 3);
        Assert.False(card.faceShown);
    }

    [Fact]
    public void A_card_shown_twice_turns_once_but_one_turned_during_its_deal_turns_again()
    {
        var card = Card(4, true);
        // This puts the card behind its record: recorded as shown, but not yet turned.
        card.isShown = false;
        card.faceShown = false;
        card.ShowCard(false, false, CardTurn.KEEP, true);
        Assert.True(card.IsTurning);
        Frames(12);
        Assert.True(card.faceShown && !card.IsTurning);
        card.ShowCard(false, false, CardTurn.KEEP, true);
        Assert.False(card.IsTurning);

        // face up from the dealer's hand, the card itself never turned
        var dealt = Card(5, true);
        // faceShown stays true here. An open face alone must not stop the turn while isShown says
        // the card has not been turned.
        dealt.isShown = false;
        dealt.ShowCard(false, false, CardTurn.KEEP, true);
        Assert.True(dealt.IsTurning);
    }

    [Fact]
    public void A_card_the_record_turns_face_down_turns_over_to_the_recorded_angle()
    {
        var card = Card(6, true);
        // No call asks for the turn: the card notices that its record differs and starts turning
        // on the next frame.
        Data.cardsShown[6] = false;
        Data.cardsRotation[6] = 90f;
        Frame();
        Assert.True(card.IsTurning);
        Frames(15);
        Assert.False(card.faceShown);
        Assert.Equal(90f, card.Transform.LocalEulerAngles.Z, 3);
    }

    /// <summary>
    /// Compares the three times within 0.0001 s, since float sums such as the wait plus the halves
    /// need not match exactly.
    /// </summary>
    private sealed class ApproxTuple : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f && MathF.Abs(a.Item3 - b.Item3) < 1e-4f;

        /// <summary>
        /// One hash for all values sends close but unequal tuples on to Equals.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }
}

/// <summary>The user's combination lit on the table and announced, and the showdown's ten moving a card aside.</summary>
public class CombinationLightTests : PokerTable
{
    private readonly List<string> played = [];

    public CombinationLightTests()
    {
        Manager.Preferences.sounds = true;
        Game.sounds = Game.GameObject.AddComponent<SoundsScript>();
        // Each sound's name is added as it plays, so a test can count the announcements.
        Game.sounds.Played += played.Add;
        Game.paced = true;
    }

    /// <summary>
    /// Records a hole card, with -1 for the board slot it does not have; only those of seat 0, the
    /// user, are face up.
    /// </summary>
    private void Give(int seat, int order, string card)
    {
        int id = PokerCards.Id(card);
        Cards.Save(id, 0, 0, 0, 0, 1f, seat, -1, seat == 0, order, CardsControllerScript.PLACEMENT_PLAYERS_CARDS, false);
    }

    /// <summary>
    /// Records a face-up board card, with -1 for the seat and the hand order it does not have.
    /// </summary>
    private void Board(int slot, string card) =>
        Cards.Save(PokerCards.Id(card), 0, 0, 0, 0, 1f, -1, slot, true, -1, CardsControllerScript.PLACEMENT_COMMUNITY_CARDS, false);

    [Fact]
    public void Pocket_sevens_light_up_15_s_after_the_deal_and_the_same_pair_on_the_turn_sounds_no_info()
    {
        SitDown(100, (0, 5000), (2, 5000));
        // Marks the combination as not shown yet, so the first light has to wait its 1.5 s.
        Data.shownPlayersCombination = false;
        Give(0, 0, "7h");
        Give(0, 1, "7s");
        Give(2, 0, "2c");
        Give(2, 1, "9d");
        Game.actualGameState = PokerDefs.State.PreFlop;
        Cards.CheckPlayersCombination();
        // 85 frames are 1.42 s, just short of the 1.5 s; with the next ten it is 1.58 s.
        Frames(85);
        Assert.False(Cards.cardsLight[PokerCards.Id("7h")]);
        Frames(10);
        Assert.True(Cards.cardsLight[PokerCards.Id("7h")] && Cards.cardsLight[PokerCards.Id("7s")]);
        Assert.False(Cards.cardsLight[PokerCards.Id("2c")]);
        Assert.Single(played, Vornak.Casino.Poker.Art.PokerSounds.Info);

        Board(0, "Kd");
        Board(1, "4c");
        Board(2, "Jh");
        Game.actualGameState = PokerDefs.State.Flop;
        Cards.CheckPlayersCombination();
        // shown once already: lit at once, and the pair is no news
        Assert.True(Cards.cardsLight[PokerCards.Id("7s")]);
        Assert.False(Cards.cardsLight[PokerCards.Id("Kd")]);
        // The 2d pairs only the other seat's 2c, so the user's best hand stays the pair of sevens
        // and the info sound must not play again.
        Board(3, "2d");
        Game.actualGameState = PokerDefs.State.Turn;
        Cards.CheckPlayersCombination();
        Frames(100);
        Assert.Single(played, Vornak.Casino.Poker.Art.PokerSounds.Info);
    }

    [Fact]
    public void A_high_card_before_the_flop_lights_nothing_and_the_showdown_puts_the_light_out()
    {
        SitDown(100, (0, 5000), (2, 5000));
        Give(0, 0, "7h");
        Give(0, 1, "Ks");
        Game.actualGameState = PokerDefs.State.PreFlop;
        Cards.CheckPlayersCombination();
        Frames(100);
        Assert.DoesNotContain(true, Cards.cardsLight);
        Assert.Empty(played);
        Cards.ShowPlayersCardsCombination(PokerDefs.ID_COMBINATION_ONE_PAIR, [CardItem.FromId(PokerCards.Id("7h")), CardItem.FromId(PokerCards.Id("Ks"))], PokerDefs.State.Flop, true);
        // Hiding right after showing must leave no light still waiting to come on, so 100 frames,
        // longer than the 1.5 s wait, pass before the check.
        Cards.HidePlayersCardsCombination();
        Frames(100);
        Assert.DoesNotContain(true, Cards.cardsLight);
    }

    [Theory]
    // first card a ten: the second moves right by half the step; second a ten: the first moves left; cards on the left side stay
    [InlineData(1, true, "10h", "5c", 0f, 150f)]
    [InlineData(1, true, "5c", "10h", -50f, 100f)]
    [InlineData(1, true, "5c", "6h", 0f, 100f)]
    [InlineData(3, false, "10h", "5c", 0f, 100f)]
    public void At_the_showdown_a_ten_moves_the_other_card_half_a_step_aside(int seat, bool onRight, string first, string second, float firstX, float secondX)
    {
        SitDown(100, (0, 5000), (seat, 5000));
        // Each seat's two anchors are 100 apart, so half a step is 50: the second card goes from
        // 100 to 150, or the first from 0 to -50.
        Seats.shownCardsPosition = [.. Enumerable.Range(0, 5).Select(_ => new Vector2[] { new(0, 0), new(100, 0) })];
        Seat[seat].cardsAndBetOnRightSide = onRight;
        Cards.Save(PokerCards.Id(first), 0, 0, 0, 0, 1f, seat, -1, true, 0, CardsControllerScript.PLACEMENT_PLAYERS_CARDS, false);
        Cards.Save(PokerCards.Id(second), 100, 0, 0, 0, 1f, seat, -1, true, 1, CardsControllerScript.PLACEMENT_PLAYERS_CARDS, false);
        Cards.ShiftCardsAfterTen(seat);
        Assert.Equal((firstX, secondX), (Data.cardsPositionX[PokerCards.Id(first)], Data.cardsPositionX[PokerCards.Id(second)]));
    }
}
