/*
 * Builds a roulette table, opens the statistics screen with pointer clicks and lets game time pass
 * while the figures count up. Open prepares the player's record before the table starts, Screen
 * fetches the controller and TextOf reads a label by its path in the scene. The tests then compare
 * the controller's fields and the visible texts at chosen moments. Those moments matter: the
 * screen refuses presses during its opening and for a short time after a switch, so the waits
 * between clicks are part of each test.
 */
using System.Globalization;
using Casino.Tests.Roulette;
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;
using static Vornak.Casino.StatisticsController;

namespace Casino.Tests.StrategyCards;

/// <summary>The statistics screen on the real table, worked through the real event system.</summary>
public sealed class StatisticsScreenTests
{
    private const string Button = "TableCanvas/ControlsUp/BtnStatistics";
    private const string Root = "TableCanvas/StatisticsMenu/Content/ContentStatistics";
    private const string Close = Root + "/BtnClose";

    private static RouletteTable Open(bool american = false, Action<PlayerManager>? setUp = null)
    {
        var t = new RouletteTable(seed: 5, american: american, setUp: pm =>
        {
            // The free chips are put off for a million seconds so that they do not come in during
            // a test; setUp runs afterwards and can still change this.
            pm.Data.nextRewardCountdown = 1e6f;
            setUp?.Invoke(pm);
        });
        t.Seconds(1f);
        return t;
    }

    private static StatisticsController Screen(RouletteTable t) => t.Controller.statisticsMenu!.GetComponent<StatisticsController>()!;

    private static string TextOf(string path) => GameObject.Find(path)!.GetComponent<Text>()!.Value;

    private static void Spins(PlayerManager pm, int wins, int losses, bool session = false)
    {
        // Only the European wins and losses are set; the total spins on the screen are their sum.
        var d = pm.RouletteData;
        if (session) { d.statsWinsSessionEU = wins; d.statsLossesSessionEU = losses; }
        else { d.statsWinsAllTimeEU = wins; d.statsLossesAllTimeEU = losses; }
    }

    [Fact]
    public void The_first_opening_counts_the_all_time_figures_up_from_zero()
    {
        using var t = Open(setUp: pm =>
        {
            // 300 + 700 give 1000 spins and 2 + 3 give 5. The total does not come from the counts
            // per number, which add up to only 3 and serve the red and black shares.
            Spins(pm, 300, 700);
            Spins(pm, 2, 3, session: true);
            pm.RouletteData.statsEarnedAllTimeEU = 12340;
            pm.RouletteData.statsNumbersAllTimeEU[1] = 1;
            pm.RouletteData.statsNumbersAllTimeEU[2] = 2;
        });
        var s = Screen(t);
        t.Pointer.Click(Button);
        Assert.True(s.GameObject.ActiveSelf);
        Assert.Equal(StatsType.TypeAllTimeEU, s.statsType);
        Assert.Equal(StatsVariant.VariantRedVsBlack, s.statsVariant);

        // Refused while it pops out.
        t.Seconds(0.1f);
        s.PressedBtnX();
        t.Seconds(0.1f);
        Assert.True(s.GameObject.ActiveSelf);
        Assert.True(t.Controller.openedStatisticsDialog);

        // Nothing counts for the first half second; then ten steps of 0.05 s.
        t.Seconds(0.25f);
        Assert.Equal(0, s.totalSpins);
        t.Until(() => s.totalSpins > 0, 0.5f);
        // Until stops at the first step, which is a tenth of 1000.
        Assert.Equal(100, s.totalSpins);
        t.Seconds(0.7f);
        Assert.Equal(1000, s.totalSpins);
        Assert.Equal("1 000", TextOf(Root + "/PanelMain/Figure4"));
        Assert.Equal("12 340", TextOf(Root + "/PanelMain/Figure0"));
        Assert.Equal("30", TextOf(Root + "/PanelMain/Figure3"));
        Assert.Equal("33.3%", TextOf(Root + "/PanelLeft/BtnVariant0/Content/Percentage0"));
        Assert.Equal("66.7%", TextOf(Root + "/PanelLeft/BtnVariant0/Content/Percentage1"));
        Assert.Contains(t.Log, l => l.Message.StartsWith("STATISTICS> open: BtnAllTime at ", StringComparison.Ordinal));

        // All time to session: the spins count down by 99 and end on 5.
        t.Pointer.Click(Root + "/BtnSession");
        Assert.Equal(StatsType.TypeSessionEU, s.statsType);
        t.Until(() => s.totalSpins < 1000, 0.2f);
        Assert.Equal(901, s.totalSpins);
        t.Seconds(0.8f);
        // Ten steps of -99 reach only 10, so the end of the count has to set the target itself.
        Assert.Equal(5, s.totalSpins);

        // The view stays locked for half a second: back to all time is refused, then taken.
        t.Pointer.Click(Root + "/BtnAllTime");
        Assert.Equal(StatsType.TypeAllTimeEU, s.statsType);
        t.Pointer.Click(Root + "/BtnSession");
        Assert.Equal(StatsType.TypeAllTimeEU, s.statsType);

        t.Pointer.Click(Close);
        t.Seconds(0.5f);
        Assert.False(s.GameObject.ActiveSelf);
        Assert.False(t.Controller.openedStatisticsDialog);
        Assert.True(RouletteController.activeBtnPlay);
    }

    [Fact]
    public void A_small_drop_of_spins_lands_at_the_first_step_and_the_end_is_the_direct_fill()
    {
        using var t = Open(setUp: pm => { Spins(pm, 4, 4); Spins(pm, 1, 2, session: true); });
        var s = Screen(t);
        t.Pointer.Click(Button);
        t.Seconds(2f);
        Assert.Equal(8, s.totalSpins);
        t.Pointer.Click(Root + "/BtnSession");
        // The drop is 5, whose tenth is 0; the step becomes +1 and lands on the target 3 at once.
        t.Until(() => s.totalSpins != 8, 0.2f);
        Assert.Equal(3, s.totalSpins);
        t.Seconds(1f);
        var counted = (s.earned, s.lost, s.balance, s.wins, s.losses, s.winRate, s.totalSpins, TextOf(Root + "/PanelMain/Figure3"));
        // InitParams(false) fills the figures without counting. The count-up must end on the same
        // values, so nothing dropped by its whole-number steps may be missing.
        s.InitParams(false);
        Assert.Equal(counted, (s.earned, s.lost, s.balance, s.wins, s.losses, s.winRate, s.totalSpins, TextOf(Root + "/PanelMain/Figure3")));
        Assert.Equal("33.3", TextOf(Root + "/PanelMain/Figure3"));
    }

    [Fact]
    public void Panels_and_the_wheel_switch_once_per_choice()
    {
        using var t = Open(setUp: pm =>
        {
            pm.Preferences.sounds = true;
            pm.RouletteData.statsNumbersAllTimeEU[17] = 12;
            pm.RouletteData.statsNumbersOrderAllTimeEU[17] = 0;
        });
        var s = Screen(t);
        // The source needs a clip before IsPlaying can tell whether a press clicked. This silent
        // one is short enough to have run out by the check 0.35 s later.
        s.soundClick!.Clip = new AudioClip("click", new float[4410]);
        t.Pointer.Click(Button);
        t.Seconds(2f);
        var label = GameObject.Find(Root + "/PanelMain/WheelEU/Value 17")!.GetComponent<Text>()!;
        Assert.Equal("100%", label.Value);

        t.Pointer.Click(Root + "/PanelLeft/BtnVariant3");
        Assert.Equal(StatsVariant.VariantHotVsCold, s.statsVariant);
        Assert.True(s.soundClick.IsPlaying);
        t.Pointer.Click(Root + "/PanelLeft/BtnVariant1"); // locked for 0.1 s
        Assert.Equal(StatsVariant.VariantHotVsCold, s.statsVariant);
        t.Seconds(0.15f);
        // 17 is the only number with a win, so it is the only hot one, and the cold list takes the
        // first six that never won.
        Assert.Equal([17], s.hotNumbersId);
        Assert.Equal([0, 1, 2, 3, 4, 5], s.coldNumbersId);

        t.Seconds(0.2f);
        Assert.False(s.soundClick.IsPlaying);
        // The earlier click is over, so a new sound would show in IsPlaying; false means the press
        // was ignored.
        t.Pointer.Click(Root + "/PanelLeft/BtnVariant3"); // the current choice again
        Assert.False(s.soundClick.IsPlaying);

        // A press on the wheel switches its labels between shares and counts; in count mode a
        // number without a win has an empty label.
        t.Pointer.Click(Root + "/PanelMain/WheelEU");
        t.Seconds(0.3f);
        Assert.Equal("12x", label.Value);
        Assert.Equal("", GameObject.Find(Root + "/PanelMain/WheelEU/Value 5")!.GetComponent<Text>()!.Value);
        t.Pointer.Click(Root + "/PanelMain/WheelEU");
        t.Seconds(0.3f);
        Assert.Equal("100%", label.Value);
    }

    [Fact]
    public void A_spin_while_open_refreshes_the_screen_and_none_while_hidden()
    {
        using var t = Open();
        var s = Screen(t);
        t.Pointer.Click(Button);
        t.Seconds(0.55f); // in the middle of the first count-up
        // The spin arrives during a running count-up and must not be lost when that ends: 7 is the
        // only winner, so its share has to become 100 %.
        RouletteStatistics.PushHistory(t.Pm.RouletteData, 7);
        RouletteHelper.AddNumberToStatistics(7);
        t.Seconds(1.5f);
        Assert.Equal(100f, s.wheelNumbersPercentage[7]);
        Assert.Equal("7", s.lastNumbersValueText[0].Value);
        Assert.True(s.lastNumbers[0].GameObject.ActiveSelf);

        t.Pointer.Click(Close);
        t.Seconds(0.5f);
        RouletteHelper.AddNumberToStatistics(9);
        t.Seconds(1f);
        // The hidden screen keeps its old shares; a refresh would have given 9 a share above 0, as
        // it now has a win.
        Assert.Equal(0f, s.wheelNumbersPercentage[9]);
    }

    [Fact]
    public void The_session_choice_stays_when_the_table_changes_wheel()
    {
        // Index 37 is 00, which only the double-zero wheel has, so the 2 read back below shows
        // that the view changed its record.
        using var t = Open(setUp: pm => pm.RouletteData.statsNumbersSessionUS[37] = 2);
        var s = Screen(t);
        t.Pointer.Click(Button);
        t.Seconds(1.5f);
        t.Pointer.Click(Root + "/BtnSession");
        t.Seconds(1f);
        t.Pointer.Click(Close);
        t.Seconds(0.5f);

        // The wheel changes while the screen is closed; the next opening keeps the session choice
        // and takes the record of the new wheel.
        t.Pm.RouletteData.americanRoulette = true;
        t.Pointer.Click(Button);
        t.Seconds(1.5f);
        Assert.Equal(StatsType.TypeSessionUS, s.statsType);
        Assert.Equal(38, s.wheelNumbersCount.Length);
        Assert.Equal(2, s.wheelNumbersCount[37]);
        Assert.True(s.wheelUS!.ActiveSelf);
        Assert.False(s.wheelEU!.ActiveSelf);
    }

    [Theory]
    [InlineData("forced")]
    [InlineData("focus")]
    public void A_close_during_the_opening_runs_once_and_gives_the_table_back(string how)
    {
        using var t = Open();
        var s = Screen(t);
        // Closings are counted because a second ForcedClose must not raise the event again.
        int closed = 0;
        RouletteController.OnStatisticsClosed += () => closed++;
        t.Pointer.Click(Button);
        // One frame in, the opening still runs. The X button would be refused here, but a forced
        // close or a lost focus must go through.
        t.Frame();
        switch (how)
        {
            case "forced": s.ForcedClose(); s.ForcedClose(); break;
            default: t.Runtime.SendApplicationFocus(false); break;
        }
        t.Seconds(0.6f);
        Assert.False(s.GameObject.ActiveSelf);
        Assert.False(s.endFlag && s.GameObject.ActiveSelf);
        Assert.Equal(1, closed);
        Assert.False(t.Controller.openedStatisticsDialog);
        if (how != "forced") return;

        // The button opens it again, and this time it can be closed.
        Assert.True(RouletteController.activeBtnPlay);
        t.Pointer.Click(Button);
        t.Seconds(0.4f);
        Assert.True(s.GameObject.ActiveSelf);
        Assert.False(s.endFlag);
        t.Pointer.Click(Close);
        t.Seconds(0.5f);
        Assert.Equal(2, closed);
    }

    [Fact]
    public void German_texts_fit_and_figures_keep_their_point()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so this culture shows whether a figure follows it: 1 win
        // in 8 spins must still read 12.5.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            using var t = Open(setUp: pm => Spins(pm, 1, 7));
            Localization.SetLanguage("de");
            var s = Screen(t);
            t.Pointer.Click(Button);
            t.Seconds(2f);
            Assert.Equal("12.5", TextOf(Root + "/PanelMain/Figure3"));
            Assert.Equal("Diese Sitzung", TextOf(Root + "/BtnSession/Text"));
            Assert.Equal("Gesamt", TextOf(Root + "/BtnAllTime/Text"));
        }
        finally
        {
            // Culture and language outlive the test, so they are put back even when an assertion
            // fails. The table belongs to the try block and is disposed before this runs.
            CultureInfo.CurrentCulture = culture;
            Localization.SetLanguage("en");
        }
    }
}
