/*
 * Plays strategy runs through the roulette scene and checks the player's record, the panel and the
 * bubbles together. A test builds a StrategyTable, writes the strategy card, and only then calls
 * PlayStrategy, so the run begins with the bet and spins from that card. Time moves only when the
 * test steps it: PlaceAndSpin waits for the chips and returns once the spin has started, and
 * UntilPaid then waits for that round's payout. The resume tests skip the menu and write a saved
 * run into the record through the set-up callback instead. Part of the state is static on
 * RouletteController, so a table is disposed before the next one is built.
 */
using Engine;
using Vornak.Casino;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;
using static Vornak.Casino.StrategiesDefs;

namespace Casino.Tests.RouletteStrategies;

/// <summary>Runs of a strategy on the headless roulette table: its start, its spins, its end, stop, repeat and restart.</summary>
public class StrategyRunSceneTests
{
    /// <summary>
    /// Adds up the bets the helper holds for the local client, which is a different source from the
    /// record's bet field. Comparing both shows that the record and the chips on the table agree.
    /// </summary>
    private static long StakeOnTable() => RouletteHelper.GetBetValue(ClientsManager.s_LocalClient);

    [Fact]
    public void A_run_places_its_chips_counts_its_spins_ends_and_repeats()
    {
        using var t = new StrategyTable();
        var s = t.OpenMenu();
        t.Card(STRATEGY_JAMES_BOND, 200, 2);
        // Funds is the total plus the bet on the table, so putting chips down does not change it.
        // A value taken here can therefore be compared with one taken after the payouts.
        long fundsAtStart = t.Funds;
        s.PlayStrategy(STRATEGY_JAMES_BOND);

        // The chips go down by zone name; the panel replaces the main controls.
        t.Table.Until(() => t.ChipsPlaced(200), 10);
        Assert.True(t.Rd.strategyActive);
        Assert.False(s.strategiesContent!.ActiveSelf);
        Assert.True(s.strategiesOverlayLayout!.ActiveSelf);
        Assert.True(s.contentStrategy!.ActiveSelf);
        // ChipsPlaced has already fixed the whole stake at 200, so 140 on this zone leaves 60 that
        // must lie on others. The zone is looked up by its ID, which must keep this exact
        // spelling.
        Assert.Equal(140, RouletteHelper.GetBetValue(RouletteHelper.s_Bets[t.Table.Local].SelectMany(a => a).Where(b => b.Zone.ID == "Zone 19 to 36")));
        Assert.Equal(1, t.Rd.selectedChipId);
        Assert.Equal(("James Bond", "Spins left:", "2", "/2", "Current bet:", "200"),
            (s.strategyInfoName!.Value, s.strategyInfoLabelLine1!.Value, s.strategyInfoValueLine1SpinsLeftText!.Value, s.strategyInfoValueLine1TotalSpinsText!.Value, s.strategyInfoLabelLine2!.Value, s.strategyInfoValueLine2!.Value));
        // The negated "or" passes only if all three buttons are off.
        Assert.False(RouletteController.activeBtnClear || RouletteController.activeBtnStrategies || RouletteController.activeBtnChips);

        // A spin is counted the moment it starts.
        t.PlaceAndSpin();
        Assert.Equal(1, t.Rd.selectedStrategyActualRoundsCount);
        t.UntilPaid();
        Assert.True(t.Rd.strategyActive);
        t.PlaceAndSpin();
        // The count reaches 0 while the last spin is still turning, so it cannot serve as the sign
        // that the run is over; the end is checked after the payout.
        Assert.Equal(0, t.Rd.selectedStrategyActualRoundsCount);
        t.UntilPaid();

        // After the result of the last spin the run ends with its earnings.
        Assert.False(t.Rd.strategyActive);
        t.Table.Until(() => s.openedBubbleInfo, 2);
        Assert.Equal("The strategy has ended", s.strategyBubbleEndText!.Value);
        // Works out the earnings from the player's chips alone, to check the record's own balance
        // against them. Two lost spins, for example, would give -400 in both.
        long earnings = t.Funds - fundsAtStart;
        Assert.Equal(earnings, t.Rd.selectedStrategyActualBalance);
        // The earnings label counts towards its value over several frames, so it is read only
        // after a second.
        t.Table.Seconds(1f);
        string shown = earnings < 0 ? s.strategyBubbleEarningsValueLoseText!.Value : s.strategyBubbleEarningsValueWinText!.Value;
        // The sign and the amount are joined from separate parts, hence the absolute value; zero
        // is shown bare, without a sign. The lose label is used only below zero, so a run that
        // breaks even shows on the win label.
        Assert.Equal(earnings == 0 ? "0" : StrategyCounters.EarningsSign(earnings) + FormatRoulette.GetFormattedMoney(Math.Abs(earnings)), shown);
        Assert.Equal(earnings < 0, s.strategyBubbleEarningsValueLoseText!.GameObject.ActiveSelf);
        Assert.False(RouletteController.strategyEndFlag);

        // The panel's spin no longer spins, though the table would: the run's end holds.
        t.Table.Until(() => !RouletteController.startedSpin && RouletteController.activeBtnPlay, 5);
        s.PressedBtnSpin();
        t.Table.Seconds(0.5f);
        Assert.False(RouletteController.startedSpin);
        Assert.Equal(0, t.Rd.bet);

        // The repeat costs 2 × 200 and starts the same run again.
        Assert.Equal(400, s.tempTotalCost);
        Assert.Equal(1f, s.strategyBubbleBtnRepeat!.Alpha);
        t.Click("BubbleInfo/End/BtnRepeat");
        Assert.True(s.strategyBubbleInfoContentRepeat!.ActiveSelf);
        t.Table.Seconds(0.2f);
        t.Click("BubbleInfo/Repeat/BtnYes");
        t.Table.Until(() => t.ChipsPlaced(200), 10);
        Assert.True(t.Rd.strategyActive);
        // Both counters are back at 2 and the balance at 0, so nothing earned or lost in the first
        // run carries over into the repeat.
        Assert.Equal((2, 2, 0L), (t.Rd.selectedStrategyActualRoundsCount, t.Rd.selectedStrategyTotalRoundsCount, t.Rd.selectedStrategyActualBalance));
        Assert.False(s.openedBubbleInfo);
        Assert.DoesNotContain(t.Table.Log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void During_a_result_of_a_run_the_panel_dims_its_spin_button_keeps_its_stop_button_and_leaves_the_bottom_bar()
    {
        using var t = new StrategyTable();
        var s = t.OpenMenu();
        // With three spins the run outlives its first result, so the panel is still up while its
        // alphas are measured.
        t.Card(STRATEGY_MARTINGALE, 100, 3);
        s.PlayStrategy(STRATEGY_MARTINGALE);
        var spin = s.contentStrategy!.Transform.Find("BtnSpin")!.GameObject.GetComponent<Engine.UI.CanvasGroup>();
        var stop = s.contentStrategy.Transform.Find("BtnStop")!.GameObject.GetComponent<Engine.UI.CanvasGroup>();
        var bar = t.Table.Controller.layoutScript!.controlsDownGroup!;
        Assert.NotNull(spin);
        Assert.NotNull(stop);

        t.PlaceAndSpin();
        t.Table.Until(() => t.Table.Numbers.Count == 1, 60);
        float spinLowest = 1f, stopLowest = 1f, barLowest = 1f;
        int resolved = t.Table.Resolved;
        // The condition also does the measuring: it keeps the lowest alpha seen at each check
        // until the round is paid. Reading the alphas only at the end could miss a dimming that
        // has already been undone.
        t.Table.Until(() =>
        {
            (spinLowest, stopLowest, barLowest) = (MathF.Min(spinLowest, spin.Alpha), MathF.Min(stopLowest, stop.Alpha), MathF.Min(barLowest, bar.Alpha));
            return t.Table.Resolved > resolved;
        }, 30);
        // The spin button's lowest alpha is rounded to two decimals before comparing, while the
        // other two must be exactly 1, which means no check saw them dim at all.
        Assert.Equal((0.75f, 1f, 1f), (MathF.Round(spinLowest, 2), stopLowest, barLowest));
        t.Table.Seconds(1f);
        Assert.True(t.Rd.strategyActive);
        Assert.Equal((1f, 1f, 1f), (spin.Alpha, stop.Alpha, bar.Alpha));
    }

    [Fact]
    public void The_end_of_a_run_closes_the_menu_the_player_opened_during_its_last_round()
    {
        using var t = new StrategyTable();
        var s = t.OpenMenu();
        // A single spin makes the first round the last one as well.
        t.Card(STRATEGY_JAMES_BOND, 200, 1);
        s.PlayStrategy(STRATEGY_JAMES_BOND);
        t.PlaceAndSpin();
        var menu = t.Table.Find<MenuController>("Table");
        // Evaluation comes before the payout, so the menu opened here is still up when the run
        // ends.
        t.Table.Until(() => RouletteController.currentGameState == RouletteController.GameState.Evaluation, 60);
        menu.OnClickBtnSettings();
        t.Table.Seconds(0.3f);
        Assert.True(menu.IsShownDialogMenu());

        t.UntilPaid();
        Assert.False(t.Rd.strategyActive);
        // Checked one frame after the payout and before the wait for the bubble: the back button
        // must already be locked by then.
        Assert.True(menu.backBtnDisabled);
        t.Table.Until(() => s.openedBubbleInfo, 2);
        Assert.False(menu.IsShownDialogMenu());
        Assert.False(MenuController.Paused);
        Assert.DoesNotContain(t.Table.Log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_repeat_is_dimmed_and_refused_while_the_funds_do_not_cover_it()
    {
        using var t = new StrategyTable();
        var s = t.OpenMenu();
        // One spin ends the run after one result, won or lost, and makes a repeat cost 1 × 100.
        t.Card(STRATEGY_MARTINGALE, 100, 1);
        s.PlayStrategy(STRATEGY_MARTINGALE);
        t.PlaceAndSpin();
        t.UntilPaid();
        Assert.False(t.Rd.strategyActive);
        // Fewer chips than a repeat costs when the end bubble opens.
        t.Pm.Data.total = 99;
        t.Table.Until(() => s.openedBubbleInfo, 2);
        t.Table.Seconds(0.5f);
        Assert.Equal(100, s.tempTotalCost);
        Assert.Equal(0.4f, s.strategyBubbleBtnRepeat!.Alpha);
        // Calls the handler directly instead of clicking, which shows that the handler itself
        // refuses and does not rely on the dimmed button.
        s.PressedEndStrategyRepeat();
        Assert.False(s.strategyBubbleInfoContentRepeat!.ActiveSelf);

        t.Pm.Data.total = 100;
        // Recalculates the button from the present chips. Exactly 100 is enough for a cost of 100,
        // so the limit is inclusive.
        s.StrategyResetBtnRepeat();
        Assert.Equal(1f, s.strategyBubbleBtnRepeat!.Alpha);

        // OK with 10 chips or more goes back to the menu.
        t.Click("BubbleInfo/End/BtnOk");
        t.Table.Seconds(1.5f);
        Assert.True(t.Root.ActiveSelf);
        Assert.True(s.strategiesContent!.ActiveSelf);
        Assert.False(s.contentStrategy!.ActiveSelf);
        Assert.False(RouletteController.strategyEndFlag);
        Assert.True(RouletteController.activeBtnStrategies);
    }

    [Fact]
    public void A_run_whose_chips_no_longer_cover_the_next_stake_ends_out_of_chips()
    {
        // Reverse Martingale with exactly one stake: every win doubles the stake to all the chips, the first loss leaves nothing.
        using var t = new StrategyTable(setUp: pm => StrategyTable.Chips(pm, 10));
        var s = t.OpenMenu();
        t.Card(STRATEGY_REVERSE_MARTINGALE, 10, 30);
        s.PlayStrategy(STRATEGY_REVERSE_MARTINGALE);
        // The number of rounds depends on the results, so the loop follows the run's own flag.
        // Both calls are needed per pass: the flag can only drop once the round has been paid.
        while (t.Rd.strategyActive)
        {
            t.PlaceAndSpin();
            t.UntilPaid();
        }
        t.Table.Until(() => s.openedBubbleInfo, 2);
        Assert.Equal("Out of chips", s.strategyBubbleEndText!.Value);
        // Spins are still left, so the run cannot have ended by using up its 30.
        Assert.True(t.Rd.selectedStrategyActualRoundsCount > 0);
        Assert.Equal(0, t.Funds);
        // The loss is 10 however many wins came first. Two wins and a loss give +10, +20 and -40,
        // which adds up to -10.
        Assert.Equal(-10, t.Rd.selectedStrategyActualBalance);
        // Collects the label's text frame by frame and keeps it only when it changes, so the list
        // shows the steps of the count and not how many frames each one lasted. The count check
        // comes first because an empty list has no last element.
        var loss = new List<string>();
        for (int i = 0; i < 60; i++)
        {
            t.Table.Frame();
            if (loss.Count == 0 || loss[^1] != s.strategyBubbleEarningsValueLoseText!.Value) loss.Add(s.strategyBubbleEarningsValueLoseText!.Value);
        }
        Assert.Equal("0|- 1|- 2|- 3|- 4|- 5|- 6|- 7|- 8|- 9|- 10", string.Join("|", loss));

        // OK without chips closes the strategies altogether and the out-of-chips offer follows.
        t.Click("BubbleInfo/End/BtnOk");
        t.Table.Seconds(1.5f);
        Assert.False(t.Root.ActiveSelf);
        Assert.True(MenuController.IsOutOfChips);
        Assert.False(RouletteController.strategyEndFlag);
    }

    [Fact]
    public void A_strategy_chosen_while_the_table_is_busy_starts_a_tenth_of_a_second_after_the_payout()
    {
        using var t = new StrategyTable();
        var s = t.OpenMenu();
        t.Card(STRATEGY_MARTINGALE, 10, 5);

        // In the countdown's last 1.5 s the strategy is only prepared.
        t.Table.Timer.m_CurrentTime = 29f;
        s.PlayStrategy(STRATEGY_MARTINGALE);
        Assert.True(t.Table.Helper.m_StrategyIsPrepared);
        Assert.Equal(STRATEGY_MARTINGALE, t.Table.Helper.m_PreparedStrategy);
        Assert.False(t.Rd.strategyActive);

        // This round belongs to no run: it spins and is paid while the strategy is only waiting.
        t.Table.Until(() => RouletteController.startedSpin, 5);
        int resolved = t.Table.Resolved;
        t.Table.Until(() => t.Table.Resolved > resolved, 60);
        // The two waits enclose the delay: about 0.05 s after the payout the run must not have
        // started, and about 0.12 s after it, it must have.
        t.Table.Seconds(0.05f);
        Assert.False(t.Rd.strategyActive);
        t.Table.Seconds(0.07f);
        Assert.True(t.Rd.strategyActive);
        Assert.False(t.Table.Helper.m_StrategyIsPrepared);
        t.Table.Until(() => t.ChipsPlaced(10), 10);
        // All five spins are left, so the round played while the strategy was waiting was not
        // charged to the run.
        Assert.Equal(5, t.Rd.selectedStrategyActualRoundsCount);
    }

    [Fact]
    public void A_stop_asks_first_keeps_the_run_on_no_and_ends_it_on_yes_with_the_chips_left_on_the_table()
    {
        using var t = new StrategyTable();
        var s = t.OpenMenu();
        t.Card(STRATEGY_MARTINGALE, 10, 10);
        s.PlayStrategy(STRATEGY_MARTINGALE);
        t.Table.Until(() => t.ChipsPlaced(10), 10);

        t.Click("Panel/BtnStop");
        Assert.True(s.openedBubbleStopStrategy && s.strategyBubbleStop!.ActiveSelf);
        Assert.Equal("Do you really want to stop Martingale?", s.strategyBubbleStopQuestion!.Value);
        t.Table.Seconds(0.25f);
        t.Click("BubbleStop/BtnNo");
        t.Table.Seconds(0.2f);
        Assert.False(s.strategyBubbleStop.ActiveSelf);
        Assert.True(t.Rd.strategyActive);

        // While a run is ending the bubble's buttons do nothing.
        s.PressedStopStrategy();
        t.Table.Seconds(0.25f);
        // Sets the flag by hand to imitate a run that is ending. The "yes" is ignored and the
        // bubble stays open; the flag must be cleared again or the real click below would be
        // ignored too.
        RouletteController.strategyEndFlag = true;
        s.PressedConfirmationStopStrategy(true);
        Assert.True(s.openedBubbleStopStrategy);
        RouletteController.strategyEndFlag = false;

        t.Click("BubbleStop/BtnYes");
        t.Table.Seconds(0.3f);
        Assert.False(t.Rd.strategyActive);
        // Stopping does not take the stake back: the 10 chips remain in the record's bet and on
        // the table alike.
        Assert.Equal(10, t.Rd.bet);
        Assert.Equal(10, StakeOnTable());
        Assert.False(s.contentStrategy!.ActiveSelf);
        Assert.False(s.openedBubbleInfo2);
        t.Table.Seconds(1.5f);
        Assert.False(t.Root.ActiveSelf);
    }

    [Fact]
    public void A_run_closed_mid_spin_resumes_where_it_was_and_gives_the_interrupted_spin_back_once()
    {
        // These outlive the first table and carry its saved state, as JSON, into the second one.
        string roulette, player;
        long fundsBeforeSpin;
        using (var t = new StrategyTable())
        {
            var s = t.OpenMenu();
            t.Card(STRATEGY_MARTINGALE, 10, 10);
            s.PlayStrategy(STRATEGY_MARTINGALE);
            t.PlaceAndSpin();
            t.UntilPaid();
            t.Table.Until(() => t.ChipsPlaced(t.Rd.selectedStrategyActualBet), 10);
            // Taken with the chips already down; since Funds includes the bet, this is what the
            // player must hold again after resuming.
            fundsBeforeSpin = t.Funds;
            t.PlaceAndSpin();
            t.Table.Until(() => RouletteController.currentGameState == RouletteController.GameState.RouletteSpins, 2);
            // Ten spins less the finished one and the one now turning. The record is saved at this
            // moment, with the second spin already counted.
            Assert.Equal(8, t.Rd.selectedStrategyActualRoundsCount);
            roulette = JsonForm.ToJson(t.Rd);
            player = JsonForm.ToJson(t.Pm.Data);
        }

        using var again = new StrategyTable(setUp: pm =>
        {
            pm.RouletteData = JsonForm.FromJson<PlayerManager.RoulettePlayerData>(roulette);
            pm.Data = JsonForm.FromJson<PlayerManager.PlayerData>(player);
            // Runs after both records are restored, because it reads the bet from one and adds to
            // the total in the other.
            ReturnBetLeftOnTheTable(pm);
        });
        var rd = again.Rd;
        long stake = rd.selectedStrategyActualBet;
        Assert.True(rd.strategyActive);
        Assert.True(again.Root.ActiveSelf);
        again.Table.Until(() => again.ChipsPlaced(stake), 10);
        // The saved 8 plus the interrupted spin. The stake was returned and then placed again, so
        // the funds match those from before that spin.
        Assert.Equal(9, rd.selectedStrategyActualRoundsCount);
        Assert.Equal("9", again.S.strategyInfoValueLine1SpinsLeftText!.Value);
        Assert.Equal(fundsBeforeSpin, again.Funds);
        Assert.Equal(stake, StakeOnTable());

        // The run goes on from there.
        again.PlaceAndSpin();
        // Spinning again brings the count back to 8, so the interrupted spin was given back
        // exactly once.
        Assert.Equal(8, rd.selectedStrategyActualRoundsCount);
        again.UntilPaid();
        Assert.True(rd.strategyActive);
    }

    [Theory]
    [InlineData(5, 3, 40, false)]
    [InlineData(50, 0, 40, false)]
    [InlineData(50, 3, 40, true)]
    public void A_saved_run_resumes_at_start_only_with_spins_left_and_the_chips_for_its_stake(long total, int spinsLeft, long stake, bool resumes)
    {
        using var t = new StrategyTable(setUp: pm =>
        {
            StrategyTable.Chips(pm, total);
            var rd = pm.RouletteData;
            // The card says 10 while the saved run's stake is 40. A resumed run must place 40,
            // which shows that it continues from the run's own stake and not from the card.
            StrategyTable.Card(rd, STRATEGY_MARTINGALE, 10, 10);
            rd.strategyActive = true;
            rd.selectedStrategy = STRATEGY_MARTINGALE;
            rd.selectedStrategyActualRoundsCount = spinsLeft;
            rd.selectedStrategyTotalRoundsCount = 10;
            rd.selectedStrategyActualBet = stake;
        });
        t.Table.Seconds(2f);
        // A refused run is also switched off in the record, with its layer hidden and no chips
        // placed. The rows refuse for 5 chips against a stake of 40 and for no spins left.
        Assert.Equal(resumes, t.Rd.strategyActive);
        Assert.Equal(resumes, t.Root.ActiveSelf);
        Assert.Equal(resumes ? stake : 0, t.Rd.bet);
    }

    // What the boot does with a bet left on the table: back to the chips, unless its spin had started
    // while no strategy was running.
    private static void ReturnBetLeftOnTheTable(PlayerManager pm)
    {
        var rd = pm.RouletteData;
        if (rd.bet <= 0) return;
        // With 90 chips and a bet of 10, an unspun bet gives 100. A spun bet gives 100 only if a
        // strategy is active, and otherwise stays lost at 90.
        if (!rd.usedBet || rd.strategyActive) pm.Data.total += rd.bet;
        // Clearing both fields keeps the same bet from being paid back a second time.
        rd.usedBet = false;
        rd.bet = 0;
    }
}
