/*
 * Drives the tutorial through simulated frames and mouse clicks on objects found by path, reading
 * progress from the step number in the player's roulette record. The longest test follows a whole
 * round from step 0 to 8 and checks the chips at both ends. The others begin near one moment: the
 * end of the tutorial with the menu and strategies after it, a total too small for the chip step,
 * and the choice of the first chip. Object lookups depend on the step, so frames must run between
 * a step change and the check of what is on screen.
 */
using Engine;
using Vornak.Casino;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Casino.Tests.Roulette;

/// <summary>The tutorial round of a fresh install in the real scene, tapped through with the mouse.</summary>
public sealed class TutorialSceneTests
{
    private const string Tutorial = "TutorialCanvas/Overlay";

    /// <summary>
    /// The record is changed in the set-up callback, so the table starts with the tutorial already
    /// on at step 0. The default of 250,000 chips lies well above the 5000 below which the chip
    /// step is skipped.
    /// </summary>
    private static RouletteTable Fresh(long total = 250_000)
        => new(seed: 3, american: false, setUp: pm =>
        {
            pm.RouletteData.tutorial = true;
            pm.RouletteData.tutorialStep = 0;
            pm.Data.total = total;
        });

    [Fact]
    public void The_steps_run_from_0_to_8_by_chip_red_and_spin_to_a_red_win()
    {
        using var t = Fresh();
        var rd = t.Pm.RouletteData;
        var steps = new List<int>();
        // Notes the step when it differs from the last one noted, so calling it twice at one step
        // is harmless. A step that comes and goes between two calls is missed, which is why the
        // calls sit close to the clicks and waits.
        void Watch() { if (steps.Count == 0 || steps[^1] != rd.tutorialStep) steps.Add(rd.tutorialStep); }

        t.Seconds(0.3f);
        Watch();
        Assert.Equal(0, rd.tutorialStep);
        Assert.Null(GameObject.Find(Tutorial + "/Shadow"));
        // 0.4 s after the layout is in place the sequence starts; 1.5 s later the chip's copy and its arrow show over the shadow.
        t.Until(() => rd.tutorialStep == 1, 3);
        Watch();
        t.Seconds(0.3f);
        Assert.Equal(1f, GameObject.Find(Tutorial + "/Shadow")!.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
        Assert.NotNull(GameObject.Find(Tutorial + "/BtnChipNew/ArrowChip"));
        Assert.NotNull(GameObject.Find(Tutorial + "/BtnChipLight"));

        // The copy's tap reaches the chip selector, which takes the tutorial chip and, 0.75 s later, hands over to the red field.
        t.Pointer.Click(Tutorial + "/BtnChipNew");
        // The expected list holds step 2, so it has to be noted here, before the wait below runs
        // on to step 3.
        Watch();
        Assert.Equal(Chips.CHIP_TUTORIAL_ID, rd.selectedChipId);
        t.Until(() => rd.tutorialStep == 3, 1.5f);
        Watch();
        t.Seconds(0.2f);
        Assert.NotNull(GameObject.Find(Tutorial + "/PositionRed"));
        Assert.Null(GameObject.Find(Tutorial + "/BtnChipNew"));

        // Taken before the stake leaves the total. The bet of 1000 brings it to before - 1000, and
        // a red win pays the stake back with as much again: before - 1000 + 2000 = before + 1000,
        // the value checked at the end.
        long before = t.Pm.Data.total;
        t.Pointer.Click(Tutorial + "/PositionRed");
        Watch();
        Assert.Equal(4, rd.tutorialStep);
        Assert.Equal(1000, rd.bet);
        Assert.Equal(before - 1000, t.Pm.Data.total);
        t.Seconds(0.2f);
        // A second tap on red does nothing now.
        Assert.Null(GameObject.Find(Tutorial + "/PositionRed"));
        rd.tutorialStep = 4;

        t.Pointer.Click(Tutorial + "/BtnSpinNew");
        t.Until(() => rd.tutorialStep == 5, 0.2f);
        Watch();
        t.Until(() => rd.tutorialStep == 6, 60);
        Watch();
        Assert.Equal(Bets.NumberColor.Red, (Bets.NumberColor)Bets.GetNumberColor(t.Numbers[^1]));
        t.Until(() => GameObject.Find("DialogsCanvas/WinDialogs/WinDialog") != null, 30);
        t.Until(() => rd.tutorialStep == 8, 30);
        Watch();

        // Nothing is noted between the waits for step 6 and step 8, so step 7 cannot be demanded;
        // it is left out of the comparison on both sides.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 8 }.Where(s => s != 7), steps.Where(s => s != 7));
        Assert.False(rd.tutorial);
        Assert.Equal(before + 1000, t.Pm.Data.total);
        // The menu opens a second after the end of the tutorial.
        t.Seconds(1.5f);
        Assert.True(t.Find<MenuController>("Table").IsShownDialogMenu());
        Assert.DoesNotContain(t.Log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void After_the_tutorial_the_strategies_open_and_close_and_the_table_still_takes_a_bet()
    {
        using var t = Fresh();
        var rd = t.Pm.RouletteData;
        t.Seconds(0.5f);
        // The round of the tutorial has just been paid.
        rd.tutorialStep = 6;
        // Stands in for the played round: going idle at step 6 must end the tutorial within this
        // call, as no frame runs before the flag is checked.
        t.Controller.SetGameStateIdle(0, 0);
        Assert.False(rd.tutorial);
        t.Seconds(1.5f);
        var menu = t.Find<MenuController>("Table");
        Assert.True(menu.IsShownDialogMenu());
        menu.OnClickBtnClose();
        t.Seconds(2.5f);

        t.Pointer.Click("TableCanvas/ControlsUp/BtnStrategies");
        t.Seconds(1.5f);
        var strategies = t.Controller.strategies!.GetComponent<StrategiesController>()!;
        Assert.True(strategies.strategiesContent!.ActiveInHierarchy);
        strategies.PressedBtnX();
        t.Seconds(1f);
        Assert.False(t.Controller.strategies.ActiveSelf);

        // The size of the stake is left open here; what counts is that the total falls by exactly
        // the bet the record shows.
        long total = t.Pm.Data.total;
        t.Pointer.Click("TableCanvas/CanvasLayout/Layout/TableContent/ZonesEU/Zone Red");
        t.Seconds(0.5f);
        Assert.True(rd.bet > 0);
        Assert.Equal(total - rd.bet, t.Pm.Data.total);
    }

    [Fact]
    public void Below_5000_chips_the_chip_step_is_skipped()
    {
        using var t = Fresh(total: 3000);
        t.Seconds(0.3f);
        // Put back to 3000 while the step is still awaited, so a change made by the first frames
        // cannot lift the total over the limit.
        t.Pm.Data.total = 3000;
        // Waits for the first step other than 0 instead of for step 3, so a stop at the chip step
        // would end the wait and fail the next check.
        t.Until(() => t.Pm.RouletteData.tutorialStep != 0, 4);
        Assert.Equal(3, t.Pm.RouletteData.tutorialStep);
        t.Seconds(0.1f);
        Assert.NotNull(GameObject.Find(Tutorial + "/PositionRed"));
        Assert.NotNull(GameObject.Find(Tutorial + "/PositionRed/ArrowPositionRed"));
        Assert.Null(GameObject.Find(Tutorial + "/BtnChipNew"));
    }

    /// <summary>
    /// From a margin that reaches the 10K chip down to none at all: 10 covers the first chip
    /// exactly, while 3 and 0 cover no chip and still get the first one.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, Chips.CHIP_TUTORIAL_ID + Chips.CHIP_TUTORIAL_SHIFT_ID)]
    [InlineData(7000, 7)]
    [InlineData(600, 5)]
    [InlineData(10, Chips.CHIP_FIRST_ID)]
    // The search stops at the 10 chip rather than running below the table.
    [InlineData(3, Chips.CHIP_FIRST_ID)]
    [InlineData(0, Chips.CHIP_FIRST_ID)]
    public void The_tutorial_opens_the_chip_selector_on_the_10K_chip_or_the_highest_the_margin_covers(long margin, int chip)
        => Assert.Equal(chip, TutorialScript.StartupChip(margin));
}
