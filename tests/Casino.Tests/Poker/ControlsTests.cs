/*
 * Drives the user's controls through Game and the bet picker through its own methods, then reads
 * bets, stacks and button labels. UserToAct seats three players at the flop and opens the user's
 * turn, with or without a bet to face. Pressing direct button 2 opens the picker and, once it
 * stands still, pressing it again confirms the selected amount. Tick steps the picker by hand, so
 * a test decides how far an opening, a glide or a coast has got. The pre-selection test goes
 * through a bot's turn first, because a toggle is pressed there and answered when the user's turn
 * comes.
 */
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>The user's direct buttons, the pre-selection toggles, the call dialog and the bet picker.</summary>
public class ControlsTests : PokerTable
{
    private readonly BetListScript picker;

    public ControlsTests()
    {
        // Wired both ways: the picker reaches the game through its game field, and the buttons
        // pressed on Game reach the picker through scriptBetList.
        picker = Game.GameObject.AddComponent<BetListScript>();
        picker.game = Game;
        Game.scriptBetList = picker;
    }

    /// <summary>
    /// The first amount is what is owed plus one big blind: 300 owed gives 400. If that passes the
    /// maximum, only the maximum is offered: 150 + 100 is over 220. The step grows by whole big
    /// blinds until the rows fit in fifty: for 10050, steps of 200 would give 50 rows plus the
    /// maximum, 51, so 300 is used. The maximum ends the list, and a maximum of 0 gives no rows.
    /// </summary>
    public static TheoryData<long, long, long, long, long[]> PickerRows => new()
    {
        // big blind, highest bet, user's bet, max: amounts smallest first
        { 100, 0, 0, 1000, [100, 200, 300, 400, 500, 600, 700, 800, 900, 1000] },
        { 100, 150, 0, 220, [220] },
        { 100, 0, 0, 10000, [.. Enumerable.Range(0, 49).Select(i => 100L + i * 200), 10000] },
        { 100, 0, 0, 10050, [.. Enumerable.Range(0, 34).Select(i => 100L + i * 300), 10050] },
        { 100, 200, 100, 50, [50] },
        { 100, 300, 0, 800, [400, 500, 600, 700, 800] },
        { 100, 0, 0, 0, [] },
    };

    [Theory]
    [MemberData(nameof(PickerRows))]
    public void The_picker_offers_big_blind_steps_up_to_the_maximum_and_at_most_fifty_rows(long bigBlind, long highest, long bet, long max, long[] amounts)
    {
        var rows = BetListScript.Amounts(bigBlind, highest, bet, max);
        Assert.Equal(amounts, rows);
        Assert.True(rows.Length <= BetListScript.MAX_ITEMS);
    }

    private void Tick(float seconds)
    {
        // Many small steps, not one long one, let a glide or a coast pass through its stages.
        // Rounding in the sum can add one step.
        for (float t = 0; t < seconds; t += 1f / 60f) picker.Tick(1f / 60f);
    }

    /// <summary>The user to act at the flop with nothing to call, or facing a bet of <paramref name="facing"/>.</summary>
    private void UserToAct(long userStack, long botStack, long facing = 0)
    {
        SitDown(100, (0, userStack), (1, botStack), (2, botStack));
        Cards.InitCardsOrder();
        Game.actualGameState = PokerDefs.State.Flop;
        Data.startRoundPlayerId = 1;
        (Data.gameChipPlayerId[0], Data.gameChipPlayerId[1], Data.gameChipPlayerId[2]) = (0, 1, 2);
        // The bet is taken from the bot's stack and made the highest before DecisionMaking runs,
        // since the buttons and the call dialog are set from it there.
        if (facing > 0)
        {
            Seat[1].bet = facing;
            Seat[1].total -= facing;
            Data.highestPlayersBet = facing;
        }
        Data.actualPlayerId = 0;
        Game.DecisionMaking(0);
    }

    /// <summary>
    /// Alpha falls by 0.2 for each gap in either direction: 1 - 3 × 0.2 = 0.4, and nothing is left
    /// at five gaps.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0.8f)]
    [InlineData(3f, 0.4f)]
    [InlineData(5f, 0f)]
    [InlineData(-3f, 0.4f)]
    public void A_picker_row_fades_with_its_distance_from_the_selector_in_row_gaps(float gaps, float alpha)
        => Assert.Equal(alpha, Vornak.Casino.Scenes.PokerControlsView.RowAlpha(gaps * 66f, 66f), 4);

    // rows moved from the middle row (4 of 10) by a slow drag: half way between two rows snaps to the first of them
    [Theory]
    [InlineData(-0.5f, 3)]
    [InlineData(0.5f, 4)]
    [InlineData(1.5f, 5)]
    [InlineData(1.51f, 6)]
    [InlineData(-4.3f, 0)]
    public void A_release_snaps_to_the_nearest_row_and_between_two_to_the_first(float rows, int row)
    {
        UserToAct(1000, 5000);
        Game.PressedGameControlDirect(2);
        Tick(1f);
        // A stack of 1000 gives ten rows, and the opening glide has come to rest on row 4.
        Assert.Equal((4, 4f), (picker.selectedItem, picker.scroll));
        picker.EnterScrollView();
        // The drag is spread over a whole second, too slow to coast. From row 4, 1.5 rows end at
        // 5.5 and snap to 5, while 1.51 snaps to 6; -4.3 ends before the list at -0.3 and snaps to
        // 0.
        picker.DragScrollView(rows, 1f);
        picker.ReleaseScrollView();
        Tick(1f);
        Assert.Equal((row, (float)row), (picker.selectedItem, picker.scroll));
    }

    [Fact]
    public void A_dragged_list_coasts_after_a_quick_release_stops_at_its_end_and_snaps_to_a_row()
    {
        UserToAct(1000, 5000);
        Game.PressedGameControlDirect(2);
        Tick(1f);
        int middle = picker.selectedItem;
        // a quick flick of 1.5 rows coasts on to the list's end and snaps to its last row
        picker.EnterScrollView();
        // 1.5 rows in five frames is 18 rows a second, fast enough to coast.
        for (int i = 0; i < 5; i++) picker.DragScrollView(0.3f, 1f / 60f);
        picker.ReleaseScrollView();
        Assert.True(picker.velocity >= BetListScript.VELOCITY_LIMIT);
        Tick(0.05f);
        // This is beyond the distance dragged, so the list is moving on by itself.
        Assert.True(picker.scroll > middle + 1.5f, "coasting");
        Tick(1.5f);
        Assert.Equal((9, 9f), (picker.selectedItem, picker.scroll));
        // a slow drag of 1.4 rows back snaps to the nearest row without coasting
        picker.EnterScrollView();
        // Six rows a second is too slow to coast. 9 - 1.4 = 7.6, and the nearest row is 8.
        for (int i = 0; i < 14; i++) picker.DragScrollView(-0.1f, 1f / 60f);
        picker.ReleaseScrollView();
        Tick(1f);
        Assert.Equal((8, 8f), (picker.selectedItem, picker.scroll));
        // a tap once the list stands chooses its row, and the chosen amount confirms
        picker.SetPressed(2);
        Tick(1f);
        Assert.Equal(2, picker.selectedItem);
        // Row 2 holds 800, as the rows run down from the largest amount, 1000.
        Game.PressedGameControlDirect(2);
        Assert.Equal(picker.values[2], Seat[0].bet);
    }

    [Fact]
    public void The_first_opening_starts_at_the_smallest_amount_glides_to_the_middle_and_a_second_press_confirms()
    {
        UserToAct(1000, 5000);
        Assert.Equal([PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_FOLD, PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_CHECK, PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_BET], Game.gameControlsDirectText);
        Assert.False(Game.callDialogShown);
        Game.PressedGameControlDirect(2);
        // The picker holds the largest amount at row 0 and the smallest at the end, the reverse of
        // what Amounts returns, so the opening starts on the last row, 100.
        Assert.Equal((10, 100L), (picker.values.Length, picker.SelectedValue));
        Assert.Equal(PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_CONFIRM, Game.gameControlsDirectText[2]);
        // pressed again while it opens and glides: nothing
        Game.PressedGameControlDirect(2);
        // Half a second in, the selection is already 600 but the glide is not over, so the next
        // press must still be ignored.
        Tick(0.5f);
        Assert.Equal(600, picker.SelectedValue);
        Game.PressedGameControlDirect(2);
        Assert.True(picker.IsBetListShown());
        Tick(1f);
        Game.PressedGameControlDirect(2);
        Assert.Equal((600L, 400L, PokerDefs.DirectAction.Bet), (Seat[0].bet, Seat[0].total, Seat[0].action));
        Assert.False(picker.IsBetListShown());
        Assert.False(Game.gameControlsDirectShown);
    }

    [Fact]
    public void Closing_the_picker_restores_the_button_and_a_later_opening_in_the_turn_keeps_the_row()
    {
        UserToAct(2000, 5000, facing: 200);
        Assert.Equal([PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_FOLD, PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_CALL, PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_RAISE], Game.gameControlsDirectText);
        Assert.Equal((true, "+200"), (Game.callDialogShown, Game.textCallDialogValue));
        Game.PressedGameControlDirect(2);
        Tick(1f);
        // Row 0 is the largest amount, the whole stack of 2000.
        picker.SetPressed(0);
        Tick(1f);
        Assert.Equal(2000, picker.SelectedValue);
        picker.PressedBetListOverlay();
        Assert.Equal(PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_RAISE, Game.gameControlsDirectText[2]);
        Tick(0.5f);
        Game.PressedGameControlDirect(2);
        // The kept row is selected at once and still is a second later: there is no glide to the
        // middle this time.
        Assert.Equal(2000, picker.SelectedValue);
        Tick(1f);
        Assert.Equal(2000, picker.SelectedValue);
        picker.PressedBtnAllIn();
        Assert.Equal((0L, true, PokerDefs.DirectAction.Raise), (Seat[0].total, Seat[0].allInFlag, Seat[0].action));
        Assert.Contains(Log, l => l.Message == "MakeActionAllIn()");
    }

    [Fact]
    public void The_call_dialog_caps_the_amount_at_the_stack_and_a_short_stack_dims_the_bet_button()
    {
        UserToAct(150, 5000, facing: 400);
        // With 400 owed and 150 held, the dialog shows the 150 that a call would really cost. A
        // raise is out of reach, so button 2 opens nothing.
        Assert.Equal("+150", Game.textCallDialogValue);
        Assert.Equal(0.5f, Game.scriptGameControlDirectBtn[2].Alpha);
        Game.PressedGameControlDirect(2);
        Assert.False(picker.IsBetListShown());
        Game.PressedGameControlDirect(1);
        Assert.Equal((150L, 0L, true), (Seat[0].bet, Seat[0].total, Seat[0].allInFlag));
    }

    [Fact]
    public void Direct_actions_apply_only_while_the_users_turn_is_open_and_undecided()
    {
        UserToAct(1000, 5000, facing: 100);
        Game.PressedGameControlDirect(2);
        Tick(1f);
        // A real amount from the open picker makes ConfirmBet's refusal depend on the state of the
        // turn alone.
        long value = picker.SelectedValue;
        // a first press decides; a second one in the controls' hide does nothing
        Data.madeAction = true;
        Game.PressedGameControlDirect(0);
        Game.ConfirmBet(value);
        Game.MakeActionAllIn();
        Assert.Equal((0L, 1000L, true), (Seat[0].bet, Seat[0].total, Data.actualPlayingPlayers[0]));
        Data.madeAction = false;
        // Undecided again, but now it is another seat's turn, so the call button must still do
        // nothing.
        Data.actualPlayerId = 1;
        Game.PressedGameControlDirect(1);
        Assert.Equal(0, Seat[0].bet);
        Data.actualPlayerId = 0;
        Game.PressedGameControlDirect(1);
        Assert.Equal((100L, PokerDefs.DirectAction.Call), (Seat[0].bet, Seat[0].action));
    }

    [Fact]
    public void At_most_one_toggle_is_on_and_a_second_press_clears_it()
    {
        var sounds = Game.GameObject.AddComponent<SoundsScript>();
        Game.sounds = sounds;
        Game.PressedGameControlIndirect(1);
        Assert.Equal(PokerDefs.IndirectAction.Check, Game.GetIndirectAction());
        Game.PressedGameControlIndirect(1);
        Assert.Equal(PokerDefs.IndirectAction.None, Game.GetIndirectAction());
        Game.PressedGameControlIndirect(0);
        // Pressing another toggle clears the first one without a second press on it.
        Game.PressedGameControlIndirect(2);
        Assert.Equal([false, false, true], Game.gameControlIndirectSelected);
        Game.SetIndirectAction(PokerDefs.IndirectAction.None);
        Assert.Equal([false, false, false], Game.gameControlIndirectSelected);
    }

    /// <summary>
    /// Toggle 0 checks or folds, toggle 1 only checks, and toggle 2 calls or checks. With toggle 1
    /// and 300 to call no answer fits, so the user gets the direct buttons.
    /// </summary>
    public static TheoryData<int, long, string, string> AutoActions => new()
    {
        // toggle, bet to call, user's action, controls
        { 0, 0, "Check", "none" },
        { 0, 300, "Fold", "none" },
        { 1, 0, "Check", "none" },
        { 1, 300, "None", "direct" },
        { 2, 300, "Call", "none" },
        { 2, 0, "Check", "none" },
    };

    [Theory]
    [MemberData(nameof(AutoActions))]
    public void A_preselection_answers_the_users_turn_against_the_bet_standing_then(int toggle, long facing, string action, string controls)
    {
        SitDown(100, (0, 2000), (1, 5000), (2, 5000));
        Cards.InitCardsOrder();
        Game.actualGameState = PokerDefs.State.Flop;
        Data.startRoundPlayerId = 2;
        (Data.gameChipPlayerId[0], Data.gameChipPlayerId[1], Data.gameChipPlayerId[2]) = (0, 1, 2);
        Data.actualPlayerId = 1;
        // A bot's turn brings up the toggles for the user.
        Game.DecisionMaking(1);
        Assert.True(Game.gameControlsIndirectShown);
        Game.PressedGameControlIndirect(toggle);
        if (facing > 0)
        {
            // The bet comes after the toggle was pressed, so the answer has to be worked out when
            // the user's turn opens and not at the press.
            Seat[1].bet = facing;
            Data.highestPlayersBet = facing;
        }
        Data.actualPlayerId = 0;
        Data.madeAction = false;
        Game.DecisionMaking(0);
        Assert.Equal(action, Seat[0].action.ToString());
        Assert.Equal(controls == "direct", Game.gameControlsDirectShown);
        // the selection stays until the hand ends
        Assert.Equal(toggle, Array.IndexOf(Game.gameControlIndirectSelected, true));
    }
}
