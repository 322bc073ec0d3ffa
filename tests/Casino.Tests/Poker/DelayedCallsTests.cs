/*
 * Checks two calls that the table schedules by method name and runs later, with time stepped by
 * the test. Each test first asserts through IsInvoking that the call is pending, then steps with
 * Until until its effect shows or the call is gone. The pending check must come before the
 * stepping, because a call that has run is no longer registered.
 */
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>The table's calls by name after a delay: the dealer coming in, the normal hand after the tutorial's.</summary>
public class DelayedCallsTests : PokerScene
{
    [Fact]
    public void The_dealer_waits_hidden_above_the_table_then_slides_down_to_its_place()
    {
        var croupier = View.croupier;
        var rect = (RectTransform)croupier.Transform;
        float rest = croupier.handsPosition.Y;
        Assert.False(croupier.GameObject.ActiveSelf);
        Assert.Equal(rest + GameControllerPoker.CROUPIER_HIDDEN_RISE, rect.AnchoredPosition.Y);
        Assert.True(Game.IsInvoking("ShowCroupier"));
        Until(() => croupier.GameObject.ActiveSelf);
        float last = rect.AnchoredPosition.Y;
        // The card dealer may pause but must not climb, so each height is compared with the one
        // before. The wait ends only on exact equality with the resting height.
        Until(() => rect.AnchoredPosition.Y == rest, maxSeconds: 2f, each: () =>
        {
            Assert.True(rect.AnchoredPosition.Y <= last);
            last = rect.AnchoredPosition.Y;
        });
        Assert.Equal(croupier.handsPosition.X, rect.AnchoredPosition.X);
    }

    [Fact]
    public void Back_at_the_table_after_the_tutorial_a_normal_hand_is_dealt_from_a_fresh_deck()
    {
        Until(() => Game.actualGameState == PokerDefs.State.PreFlop && Data.waitingForPlayersTurn);
        AnswerUser = false;
        Until(() => Data.waitingForPlayersTurn && Data.actualPlayerId == PokerDefs.PLAYER_ID);
        // Leaves the table partway through preparing a next game. The restart has to clear both
        // values, or the fresh hand would begin with the old sequence still pending.
        Data.prepareNextGameFlag = true;
        Data.prepareNextGameStep = 2;
        Game.needToRestart = true;
        Game.OnReturnToGame();
        Assert.False(Game.needToRestart);
        Assert.True(Game.IsInvoking("RestartGameAfterTutorial"));
        Until(() => !Game.IsInvoking("RestartGameAfterTutorial"), maxSeconds: 3f);
        Assert.Equal((false, 0, PokerDefs.State.PreFlop), (Data.prepareNextGameFlag, Data.prepareNextGameStep, Game.actualGameState));
        Assert.Equal(0, Enumerable.Range(0, 52).Count(c => Data.cardsPlacement[c] == CardsControllerScript.PLACEMENT_COMMUNITY_CARDS));
    }
}
