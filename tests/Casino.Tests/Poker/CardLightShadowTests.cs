/*
 * Checks a card's visual effects by stepping frames and reading colours, positions and sibling
 * order in between. The Card helper builds a bare card with its light and shadow switched off,
 * records it in the table's data and snaps it to that record, so a test starts from a resting
 * card. The tests then call the card directly, change its record, or go through Cards for the
 * drawing order, which is the order of the children under the shared container. Frame counts stand
 * for time at 60 a second, so 15 frames are 0.25 s.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>A card's light fading in and out, its shadow while it moves, and the drawing order of the cards.</summary>
public class CardLightShadowTests : PokerTable
{
    private readonly GameObject container;

    public CardLightShadowTests() => container = new GameObject("Cards");

    private CardScript Card(int id, int seat = 0, int order = 0)
    {
        var go = new GameObject("Card" + id);
        var face = go.AddComponent<Image>();
        go.Transform.SetParent(container.Transform, false);
        var card = go.AddComponent<CardScript>();
        card.id = id;
        card.face = face;
        card.darkOverlay = new GameObject("Dark");
        var light = new GameObject("Light");
        card.light = light.AddComponent<Image>();
        light.SetActive(false);
        var shadow = new GameObject("Shadow");
        card.shadow = shadow.AddComponent<Image>();
        shadow.SetActive(false);
        // The record must be saved before Snap, which puts the card where the record says.
        Cards.Save(id, 0, 0, 0, 0, 1f, seat, -1, false, order, CardsControllerScript.PLACEMENT_PLAYERS_CARDS, false);
        card.Snap();
        return card;
    }

    [Fact]
    public void The_light_fades_in_over_025_s_and_out_over_025_s_before_it_is_hidden()
    {
        var card = Card(7);
        card.ShowCardLight();
        // Six frames are 0.1 s of the 0.25 s fade, so alpha should be near 0.4; ten more frames
        // pass its end.
        Frames(6);
        Assert.True(card.light!.GameObject.ActiveSelf);
        Assert.InRange(card.light.Color.A, 0.3f, 0.5f);
        Frames(10);
        Assert.Equal(1f, card.light.Color.A);

        card.HideCardLight();
        Frames(6);
        Assert.InRange(card.light.Color.A, 0.5f, 0.7f);
        // The object has to stay active while it fades out, or the fade would be cut off.
        Assert.True(card.light.GameObject.ActiveSelf);
        Frames(10);
        Assert.False(card.light.GameObject.ActiveSelf);
    }

    [Fact]
    public void Three_blinks_fade_out_and_in_each_half_second_then_the_light_stays()
    {
        var card = Card(8);
        card.BlinkCardLight(false, 3, true);
        var alphas = new List<float>();
        // Three blinks take 90 frames; the other 30 show that the light stays on afterwards.
        for (int f = 0; f < 120; f++)
        {
            Frame();
            // A light that is switched off counts as alpha 0, whatever its colour still holds.
            alphas.Add(card.light!.GameObject.ActiveSelf ? card.light.Color.A : 0f);
        }
        // full at the end of each first half, out by the end of each second half, three times, then lit for good
        foreach (int blink in new[] { 0, 1, 2 })
        {
            Assert.InRange(alphas.Skip(blink * 30).Take(15).Max(), 0.9f, 1f);
            Assert.InRange(alphas.Skip(blink * 30 + 15).Take(15).Min(), 0f, 0.1f);
        }
        Assert.Equal(1f, alphas[^1], 2);
    }

    [Fact]
    public void A_gliding_card_shows_its_shadow_dropping_to_minus_30_and_back_and_a_resting_card_none()
    {
        var card = Card(9);
        Frame();
        Assert.False(card.shadow!.GameObject.ActiveSelf);

        // Only the record changes; the card glides to it by itself over the next frames.
        Data.cardsPositionX[9] = 400f;
        float lowest = 0f;
        bool seen = false;
        for (int f = 0; f < 120; f++)
        {
            Frame();
            if (!card.shadow.GameObject.ActiveSelf) continue;
            seen = true;
            lowest = MathF.Min(lowest, ((RectTransform)card.shadow.Transform).AnchoredPosition.Y);
        }
        Assert.True(seen);
        // The lower bound allows for rounding, the upper one for frames that miss the exact lowest
        // point.
        Assert.InRange(lowest, -30.01f, -20f);
        Assert.False(card.shadow.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(400f, 0f), ((RectTransform)card.Transform).AnchoredPosition);
    }

    [Fact]
    public void A_dealer_move_shows_the_shadow_only_once_the_card_is_out_of_the_hand()
    {
        var card = Card(10);
        card.PlayDealerMove(new DealerMove(0.2f, 0.4f, new Vector2(0f, 300f), 0f, new Vector2(0f, 0f), 0f, 0.7f, 1f, false, true, true));
        // 0.1 s is inside the 0.2 s wait. After 18 more frames it is 0.4 s, the middle of the 0.4
        // s flight, where the shadow is furthest from the card. The last check, at 0.9 s, is past
        // the end at 0.6 s.
        Frames(6);
        Assert.False(card.shadow!.GameObject.ActiveSelf);
        Frames(18);
        Assert.True(card.shadow.GameObject.ActiveSelf);
        Assert.InRange(((RectTransform)card.shadow.Transform).AnchoredPosition.Y, -30.01f, -25f);
        Frames(30);
        Assert.False(card.shadow.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_delayed_draw_on_top_waits_025_s_and_a_second_call_replaces_the_first()
    {
        Game.paced = true;
        var a = Card(0);
        var b = Card(1);
        Card(2);
        Cards.scriptCard = [.. container.Transform.Children.Select(t => t.GameObject.GetComponent<CardScript>()!)];
        Cards.SetCardAsLastSibling(0, true);
        Frames(10);
        Cards.SetCardAsLastSibling(0, true);
        Frames(10);
        // 20 frames after the first call its 0.25 s are over, but only 10 have passed since the
        // second, so the card has not moved yet. Six more make 16 frames, or 0.27 s.
        Assert.Equal(0, a.Transform.GetSiblingIndex());
        Frames(6);
        Assert.Equal(2, a.Transform.GetSiblingIndex());

        // Without the delay flag the card goes on top within the call.
        Cards.SetCardAsLastSibling(1, false);
        Assert.Equal(2, b.Transform.GetSiblingIndex());
    }

    [Fact]
    public void A_first_hole_card_drawn_above_the_second_goes_under_it_and_a_lone_card_is_left()
    {
        Data.actualPlayingPlayers = [true, true, true, false, false];
        Array.Fill(Data.cardsPlayerId, -1);
        var first = Card(20, seat: 0, order: 1);
        var second = Card(30, seat: 0, order: 0);
        var lone = Card(40, seat: 1, order: 0);
        var c1 = Card(5, seat: 2, order: 0);
        var c2 = Card(6, seat: 2, order: 1);
        // Cards are looked up by id, so each goes into the slot of its own id and the other slots
        // stay null.
        var cards = new CardScript[PokerDefs.TOTAL_CARDS];
        foreach (var c in new[] { first, second, lone, c1, c2 }) cards[c.id] = c;
        Cards.scriptCard = cards;
        // drawn: 20 (order 1), 30 (order 0), 40, 5, 6: seat 0's order-0 card is above its order-1 card
        Cards.CheckPlayersCardsRightOrder();
        Assert.True(second.Transform.GetSiblingIndex() < first.Transform.GetSiblingIndex());
        // The two swap places 0 and 1, and the other cards keep their indices.
        Assert.Equal((0, 1), (second.Transform.GetSiblingIndex(), first.Transform.GetSiblingIndex()));
        Assert.Equal(2, lone.Transform.GetSiblingIndex());
        Assert.Equal((3, 4), (c1.Transform.GetSiblingIndex(), c2.Transform.GetSiblingIndex()));
    }
}
