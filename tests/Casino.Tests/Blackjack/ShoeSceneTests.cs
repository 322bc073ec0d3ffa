/*
 * Tests the shoe as the blackjack scene shows it, with card objects that move over many frames.
 * Open loads the scene and returns its CardHandlerBlackjack; Draw asks that handler for a card and
 * runs frames until the callback delivers it. The cards are also held in the static
 * CardBlackjack.cardComponents, which outlives a scene, so Open clears it first and one test
 * checks it after a reload.
 */
using Engine;
using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Blackjack;

public class ShoeSceneTests : CasinoTest
{
    private CardHandlerBlackjack Open(int decks, int trayMax = 40)
    {
        var pm = CreatePlayerManager();
        // The player manager must survive the scene load below, which would otherwise destroy it.
        EngineObject.DontDestroyOnLoad(pm.GameObject);
        Frame();
        CardBlackjack.cardComponents.Clear();
        SceneBlackjack.Register(Runtime.Scenes);
        Runtime.Scenes.LoadScene(SceneBlackjack.Name);
        var handler = GameObject.Find("Table/Cards")!.GetComponent<CardHandlerBlackjack>()!;
        // The deck count and tray limit must be set before the next frame, after which the shoe is
        // expected to be filled.
        handler.numberOfDecks = decks;
        handler.tray.maxCards = trayMax;
        Frame();
        return handler;
    }

    private CardBlackjack Draw(CardHandlerBlackjack handler, Action? eachFrame = null)
    {
        CardBlackjack? got = null;
        handler.RequestCardFromShoe((card, _) => got = card);
        // The limit of 2000 frames keeps a card that never arrives from hanging the run; the
        // result is then null despite the return type.
        for (int i = 0; i < 2000 && got == null; i++)
        {
            Frame();
            eachFrame?.Invoke();
        }
        return got!;
    }

    [Fact]
    public void Six_decks_make_313_cards_and_entering_again_leaves_no_stale_card()
    {
        var handler = Open(6);
        Assert.Equal(313, handler.GetShoeCardCount());
        // Six decks and the cut card make 313. Cards are dealt from the end of the row, so 233
        // cards ahead of the cut card put it at index 79.
        Assert.Equal(313 - 1 - 233, handler.GetCutCardPosition());
        Runtime.Scenes.LoadScene(SceneBlackjack.Name);
        Frame();
        Assert.Equal(313, CardBlackjack.cardComponents.Count);
        Assert.All(CardBlackjack.cardComponents.Keys, t => Assert.False(t.GameObject.IsDestroyed));
    }

    [Fact]
    public void The_shoe_deals_past_the_cut_card_and_refills_from_the_tray_with_the_timer_paused()
    {
        var handler = Open(1, trayMax: 49);
        var timer = handler.timer!;
        // A timer has to be running for the pause during the refill to show.
        timer.Run("your_turn", null, null);
        var dealt = new HashSet<int>();
        for (int i = 0; i < 52; i++)
        {
            var card = Draw(handler);
            Assert.False(card.CutCard);
            Assert.True(dealt.Add(card.ID));
            handler.tray.AddCard(card, true, null);
        }
        Assert.True(handler.NeedsShuffle());
        // The tray counts all 52 cards but shows no more than its limit of 49.
        Assert.Equal((0, 52, 49), (handler.GetShoeCardCount(), handler.GetTrayCardCount(), handler.tray.ShownCardCount()));

        bool piled = false, unpiled = false, pausedWhileRefilling = true, refilled = false;
        var card53 = Draw(handler, () =>
        {
            piled |= handler.cardsLeft.ChildCount > 0 && handler.cardsRight.ChildCount > 0;
            unpiled |= piled && handler.cards.ChildCount == 52;
            // Whether the shoe is full is checked before the timer, since the timer may already
            // run again in the frame that completes the refill.
            refilled |= handler.GetShoeCardCount() == 52;
            if (!refilled) pausedWhileRefilling &= timer.paused;
        });
        Assert.True(piled);
        Assert.True(unpiled);
        Assert.True(pausedWhileRefilling);
        Assert.False(timer.paused);
        // The refill brings back 52 cards and one is dealt at once, leaving 51. The cut card stays
        // outside.
        Assert.Equal((51, 0), (handler.GetShoeCardCount(), handler.GetTrayCardCount()));
        Assert.Equal(handler.shoe.cardFieldOutside, handler.cutCard.Transform.Parent);
        Assert.False(card53.CutCard);
    }
}
