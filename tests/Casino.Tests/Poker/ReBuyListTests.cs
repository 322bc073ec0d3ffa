/*
 * Drives the re-buy list by hand on the bare table: the constructor attaches it to the game
 * controller's object, and Tick moves its animation on without running frames. One press of the
 * button opens the list and a later press confirms the chosen row, so the tests must let time pass
 * between the two. What a confirmation does is read from seat 0's bet, stack and action.
 */
using Engine;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>The re-buy list: the bet picker's rows, its amount sent to the table as the picker's, and nothing outside the user's turn.</summary>
public class ReBuyListTests : PokerTable
{
    private readonly ReBuyListScript list;

    public ReBuyListTests()
    {
        list = Game.GameObject.AddComponent<ReBuyListScript>();
        list.game = Game;
    }

    private void Tick(float seconds)
    {
        // Small steps, as in a running game, so the list glides through its positions instead of
        // jumping by the whole time at once.
        for (float t = 0; t < seconds; t += 1f / 60f) list.Tick(1f / 60f);
    }

    [Theory]
    [InlineData(100, 0, 0, 1000)]
    [InlineData(100, 150, 0, 220)]
    [InlineData(100, 0, 0, 10050)]
    public void It_holds_the_bet_pickers_rows_largest_on_top_and_leaves_the_bet_buttons_text_alone(long bigBlind, long highest, long bet, long max)
    {
        list.OpenReBuyList(bigBlind, highest, bet, max);
        Assert.Equal(BetListScript.Amounts(bigBlind, highest, bet, max).Reverse(), list.values);
        Assert.True(list.IsReBuyListShown());
        Assert.Equal(PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_BET, Game.gameControlsDirectText[2]);
    }

    /// <summary>
    /// Opens a flop turn for the user against one bot. SitDown comes first because it resets the
    /// seats, and DecisionMaking last because it works on the state set before it.
    /// </summary>
    private void UserToAct()
    {
        SitDown(100, (0, 1000), (1, 5000));
        Cards.InitCardsOrder();
        Game.actualGameState = PokerDefs.State.Flop;
        Data.startRoundPlayerId = 1;
        (Data.gameChipPlayerId[0], Data.gameChipPlayerId[1], Data.gameChipPlayerId[2]) = (0, 1, 0);
        Data.actualPlayerId = 0;
        Game.DecisionMaking(0);
    }

    [Fact]
    public void Confirming_bets_the_chosen_amount_in_the_users_turn_and_does_nothing_outside_it()
    {
        UserToAct();
        // Giving the turn to seat 1 makes the next confirmation fall outside the user's turn: the
        // list still opens, settles on 600 and closes, but no chips move.
        Data.actualPlayerId = 1;
        list.PressedBtnReBuy(100, 0, 0, 1000);
        Tick(1.5f);
        Assert.Equal(600, list.SelectedValue);
        Assert.Equal((false, false, false), (list.entered, list.stopCenterFlag, list.disabledFlag));
        list.PressedBtnReBuy(100, 0, 0, 1000);
        Assert.Equal((0L, 1000L), (Seat[0].bet, Seat[0].total));
        Assert.False(list.IsReBuyListShown());

        Data.actualPlayerId = 0;
        Tick(0.3f);
        list.PressedBtnReBuy(100, 0, 0, 1000);
        // a press while it opens and glides does nothing
        list.PressedBtnReBuy(100, 0, 0, 1000);
        Assert.True(list.IsReBuyListShown());
        Tick(1.5f);
        list.PressedBtnReBuy(100, 0, 0, 1000);
        // The 600 leaves the stack for the bet: 1000 - 600 = 400.
        Assert.Equal((600L, 400L, PokerDefs.DirectAction.Bet), (Seat[0].bet, Seat[0].total, Seat[0].action));
    }

    [Fact]
    public void The_re_buy_button_shows_one_text_in_both_looks_and_takes_its_fade()
    {
        var button = new GameObject("BtnReBuy");
        button.AddComponent<Engine.UI.CanvasGroup>();
        var script = button.AddComponent<BtnReBuyScript>();
        script.textsNormal = [new GameObject("Rebuy"), new GameObject("Confirm")];
        script.textsPressed = [new GameObject("RebuyPressed"), new GameObject("ConfirmPressed")];
        script.SetText(PokerDefs.ID_GAME_CONTROL_OUT_OF_CHIPS_TEXT_CONFIRM);
        // The normal texts come first and the pressed ones second, so in both pairs Rebuy is
        // hidden and Confirm shown.
        Assert.Equal([false, true, false, true], script.textsNormal.Concat(script.textsPressed).Select(t => t.ActiveSelf));
        script.SetAlpha(0.4f);
        Assert.Equal(0.4f, button.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
    }
}
