/*
 * Checks which chip and which control buttons the table's controller leaves usable as the total,
 * the bets, a strategy or the statistics screen change. The tests write the state into Pm.Data and
 * Pm.RouletteData, call the controller or click by path, then compare the activeBtn switches.
 * Those switches and OnStatisticsOpened are static members brought in by the static using, so they
 * are shared by whichever table is running, and each test must put them in a known state before
 * judging them.
 */
using Vornak.Casino;
using static Vornak.Casino.RouletteController;

namespace Casino.Tests.Roulette;

/// <summary>The controller's screen rules: the selected chip, the control switches, and the statistics screen's round trip pressed by path.</summary>
public class TableControlsTests
{
    [Theory]
    // total, selected, bets on the layout, all-in round -> selected afterwards
    [InlineData(250000, 0, false, false, 1)]        // a fresh record's chip 0 becomes the first chip
    [InlineData(250000, 16, false, false, 11)]      // 100M not covered: the highest covered, 100K
    [InlineData(1000, 6, false, false, 6)]          // covered: stays
    [InlineData(5, 3, false, false, 17)]            // below 10 without bets: the all-in chip
    [InlineData(5, 3, true, false, 3)]              // below 10 with bets: unchanged
    [InlineData(0, 5, false, false, 5)]             // nothing left: unchanged
    [InlineData(24, 17, true, false, 1)]            // all-in with ordinary bets: the highest covered chip
    [InlineData(5, 17, true, false, 0)]             // ... which is 0 when not even the 10 chip is covered
    [InlineData(24, 17, false, false, 17)]          // all-in without bets stays
    [InlineData(500, 17, true, true, 17)]           // an all-in round keeps it
    public void The_selected_chip_follows_the_total(long total, int selected, bool bets, bool allIn, int expected)
    {
        // The table runs three frames before the inputs are written, and UpdateSelectedChip is
        // called with no frame in between, so nothing else can alter the four values under test.
        // For example, a total of 24 with ordinary bets covers the 10 chip but nothing higher, so
        // the all-in chip 17 gives way to chip 1.
        using var t = new RouletteTable(1, false);
        t.Frames(3, 1f / 60f);
        var rd = t.Pm.RouletteData;
        t.Pm.Data.total = total;
        rd.selectedChipId = selected;
        rd.betsInLayout = bets;
        rd.allIn = allIn;
        t.Controller.UpdateSelectedChip();
        Assert.Equal(expected, rd.selectedChipId);
    }

    [Fact]
    public void During_a_strategy_only_Play_comes_on_and_switching_off_still_works()
    {
        using var t = new RouletteTable(2, false, art: true);
        t.Seconds(1f);
        var c = t.Controller;
        t.Pm.RouletteData.strategyActive = true;
        // Starting with everything off means that whatever is on afterwards was switched on by the
        // calls that follow.
        c.DeactivateAllBtns();
        t.Pm.RouletteData.betsInLayout = true;
        c.UpdateBtns(true, true);
        c.ActivateControl(Control.Rebet);
        c.ActivateControl(Control.Strategies);
        // The tuple order is Play, Undo, Clear, Double, Rebet, Chips. The strategy blocks both the
        // group update and the two single activations, and the Undo content stays at its dimmed
        // alpha.
        Assert.Equal((true, false, false, false, false, false), (activeBtnPlay, activeBtnUndo, activeBtnClear, activeBtnDouble, activeBtnRebet, activeBtnChips));
        Assert.All(c.btnUndoContent, g => Assert.Equal(ALPHA_BTN_CONTENT_OFF, g.Alpha));

        t.Pm.RouletteData.strategyActive = false;
        c.UpdateBtns(false, true);
        Assert.Equal((true, true, true, true), (activeBtnPlay, activeBtnUndo, activeBtnClear, activeBtnDouble));
        Assert.All(c.btnUndoContent, g => Assert.Equal(ALPHA_BTN_CONTENT_ON, g.Alpha));
        // Undo is on from the step before, so this shows that the strategy blocks only switching
        // on; DeactivateControl still takes effect.
        t.Pm.RouletteData.strategyActive = true;
        c.DeactivateControl(Control.Undo);
        Assert.False(activeBtnUndo);
    }

    [Fact]
    public void The_statistics_screen_switches_the_controls_off_and_gives_back_exactly_those_that_were_on()
    {
        using var t = new RouletteTable(3, false, art: true);
        t.Seconds(1.5f);
        t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), 100, false);
        t.Seconds(0.5f);
        // Chips is forced on and Rebet off to get a mixed pattern. With one switch off, a close
        // that simply turned everything on would be caught.
        activeBtnChips = true;
        activeBtnRebet = false;
        var before = (activeBtnPlay, activeBtnChips, activeBtnRebet, activeBtnUndo, activeBtnClear, activeBtnDouble);
        Assert.Equal((true, true, false, true, true, true), before);

        t.Pointer.Click("TableCanvas/ControlsUp/BtnStatistics");
        Assert.True(Engine.GameObject.Find("TableCanvas/StatisticsMenu")!.ActiveSelf);
        Assert.Equal((false, false, false, false, false, false), (activeBtnPlay, activeBtnChips, activeBtnRebet, activeBtnUndo, activeBtnClear, activeBtnDouble));
        // Opening the screen also clears the flag that announces new statistics.
        Assert.False(t.Pm.RouletteData.statsNotificationFlag);

        t.Seconds(0.5f);
        t.Pointer.Click("TableCanvas/StatisticsMenu/Content/ContentStatistics/BtnClose");
        t.Seconds(0.4f);
        Assert.Null(Engine.GameObject.Find("TableCanvas/StatisticsMenu"));
        Assert.False(t.Controller.openedStatisticsDialog);
        Assert.Equal(before, (activeBtnPlay, activeBtnChips, activeBtnRebet, activeBtnUndo, activeBtnClear, activeBtnDouble));
    }

    [Fact]
    public void A_second_press_on_statistics_within_the_lock_is_ignored()
    {
        using var t = new RouletteTable(4, false, art: true);
        t.Seconds(1.5f);
        int opened = 0;
        // A named local function is needed so that the same handler can be removed in the finally
        // block; the event is static, and a handler left on it would outlive this test.
        void Count() => opened++;
        OnStatisticsOpened += Count;
        try
        {
            t.Controller.PressedBtnStatistics();
            // Clearing the open flag leaves the lock as the only thing that can stop the second
            // press, and no simulated time passes between the two.
            t.Controller.openedStatisticsDialog = false;
            t.Controller.PressedBtnStatistics();
            Assert.Equal(1, opened);
        }
        finally { OnStatisticsOpened -= Count; }
    }
}
