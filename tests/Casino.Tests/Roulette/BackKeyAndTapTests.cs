/*
 * Runs the roulette scene and feeds it Escape presses and pointer taps, then reads the menus, the
 * wheel and the controller's state. The tests share one pattern: Table builds a settled table, the
 * test opens a menu or starts a spin, presses the key, lets some time pass and checks what closed.
 * A second press then shows what the key does once nothing is left to close. The last test
 * measures spin lengths in simulated seconds instead.
 */
using Engine;
using Vornak.Casino;

namespace Casino.Tests.Roulette;

/// <summary>The back key (Escape) and the tap that hurries the wheel, in the real scene.</summary>
public class BackKeyAndTapTests
{
    private const string Dialog = "MenuCanvas/DialogMenu";

    /// <summary>
    /// Lets the scene run for a second, then stops the timer and drops the pending bots, so that
    /// neither moves the round on while a test waits between key presses. The caller disposes the
    /// table.
    /// </summary>
    private static RouletteTable Table(Action<PlayerManager>? setUp = null, int fps = 60)
    {
        var t = new RouletteTable(5, false, fps, setUp);
        t.Seconds(1f);
        t.Timer.StopTimer();
        t.Seats.ClearPendingBots();
        return t;
    }

    /// <summary>
    /// Needs both the open menu and its quit content, so false can still mean that the menu is
    /// open. Tests that must rule out any dialog ask IsShownDialogMenu directly.
    /// </summary>
    private static bool QuitShown(RouletteTable t)
        => t.Find<MenuController>("Table").IsShownDialogMenu() && GameObject.Find(Dialog + "/ContentQuit") != null;

    [Fact]
    public void At_an_idle_table_the_back_key_asks_to_quit_and_No_closes_the_dialog()
    {
        using var t = Table();
        t.Key(KeyCode.Escape);
        t.Seconds(0.5f);
        Assert.True(QuitShown(t));
        t.Pointer.Click(Dialog + "/ContentQuit/BtnQuitNo");
        t.Seconds(1f);
        Assert.False(t.Find<MenuController>("Table").IsShownDialogMenu());
        Assert.False(EngineRuntime.Current.QuitRequested);
    }

    [Fact]
    public void During_the_tutorial_the_back_key_asks_to_quit_at_once()
    {
        using var t = Table(pm => pm.RouletteData.tutorialStep = 1);
        // The step is set through setUp while the table is built, but the tutorial flag only after
        // the settling second, just before the key.
        t.Pm.RouletteData.tutorial = true;
        t.Key(KeyCode.Escape);
        t.Seconds(0.5f);
        Assert.True(QuitShown(t));
    }

    [Fact]
    public void While_the_wheel_spins_the_back_key_closes_the_statistics_and_otherwise_does_nothing()
    {
        using var t = Table();
        t.Controller.PressedBtnStatistics();
        t.Seconds(0.5f);
        t.Helper.PressedSpin();
        // The statistics were opened before the spin; waiting for the wheel makes sure the key
        // arrives during it.
        t.Until(RouletteController.IsRouletteSpins, 2f);
        var statistics = t.Controller.statisticsMenu!;
        Assert.True(statistics.ActiveSelf);
        t.Key(KeyCode.Escape);
        t.Seconds(0.5f);
        Assert.False(statistics.ActiveSelf);
        Assert.False(QuitShown(t));

        // With the statistics already closed, this press must leave the spin running and open no
        // dialog.
        t.Key(KeyCode.Escape);
        t.Seconds(0.5f);
        Assert.True(RouletteController.IsRouletteSpins());
        Assert.False(t.Find<MenuController>("Table").IsShownDialogMenu());
    }

    [Fact]
    public void The_back_key_closes_the_strategies_menu_and_a_second_press_asks_to_quit()
    {
        using var t = Table();
        t.Pointer.Click("TableCanvas/ControlsUp/BtnStrategies");
        t.Seconds(1.5f);
        var strategies = t.Controller.strategies!;
        var content = strategies.GetComponent<StrategiesController>()!.strategiesContent!;
        // Checked before the key, so that the inactive content afterwards is the key's doing.
        Assert.True(content.ActiveInHierarchy);
        t.Key(KeyCode.Escape);
        t.Seconds(1f);
        Assert.False(content.ActiveInHierarchy);
        Assert.False(strategies.ActiveSelf);
        Assert.False(QuitShown(t));

        t.Key(KeyCode.Escape);
        t.Seconds(0.5f);
        Assert.True(QuitShown(t));
    }

    [Fact]
    public void The_back_key_closes_the_options_dialog_over_the_table_and_a_second_press_asks_to_quit()
    {
        using var t = Table();
        var options = GameObject.Find("OptionsCanvas")!.GetComponentsInChildren<OptionsScript>(true).Single();
        t.Pointer.Click("TableExtrasCanvas/BtnOptions");
        t.Seconds(0.5f);
        // Opening the options hides the table's layout, so its return after the key shows that the
        // table is back, not just that the options are gone.
        Assert.False(t.Controller.canvasLayout!.GameObject.ActiveSelf);
        t.Key(KeyCode.Escape);
        t.Seconds(0.5f);
        Assert.False(options.optionsContent!.ActiveSelf);
        Assert.True(t.Controller.canvasLayout.GameObject.ActiveSelf);
        Assert.False(QuitShown(t));

        t.Key(KeyCode.Escape);
        t.Seconds(0.5f);
        Assert.True(QuitShown(t));
    }

    [Fact]
    public void The_back_key_stops_a_strategy_autospin_and_asks_nothing_more_while_the_round_runs()
    {
        using var t = Table();
        var rd = t.Pm.RouletteData;
        var strategies = t.Controller.strategies!.GetComponent<StrategiesController>()!;
        rd.strategyActive = true;
        rd.selectedStrategy = 0;
        // Puts the controller in the middle of an autospin round by hand, without spinning the
        // wheel, and calls the back key's handler directly.
        strategies.activeAutospin = strategies.activeAutospinRunning = true;
        RouletteController.currentGameState = RouletteController.GameState.Evaluation;
        t.Controller.PressedBackKey();
        Assert.False(strategies.activeAutospin);
        Assert.False(rd.strategyAutospinActive);
        t.Seconds(0.5f);
        Assert.False(t.Find<MenuController>("Table").IsShownDialogMenu());
    }

    /// <summary>
    /// Returns the simulated seconds from the wheel's start to its stop, with a single tap at the
    /// first frame at or past tapAt, or none when it is null. The 120 s limit ends the loop if the
    /// wheel never stops.
    /// </summary>
    private static float SpinSeconds(float? tapAt, int fps)
    {
        using var t = Table(fps: fps);
        var wheel = t.Find<RouletteAnimationScript>("Table");
        t.Helper.PressedSpin();
        t.Until(RouletteController.IsRouletteSpins, 2f);
        float elapsed = 0f;
        bool tapped = false;
        while (RouletteController.IsRouletteSpins() && elapsed < 120f)
        {
            if (tapAt is float at && !tapped && elapsed >= at)
            {
                tapped = true;
                t.Pointer.MoveTo(new System.Numerics.Vector2(640f, 360f));
                t.Pointer.Press();
                t.Pointer.Release();
                t.Frames(3, t.Dt);
                elapsed += 6 * t.Dt;
                // Within the first 10 s of a spin a tap changes nothing.
                Assert.Equal(at >= 10f, wheel.Simulation.manuallyStoppedRoulette);
            }
            t.Frame();
            elapsed += t.Dt;
        }
        return elapsed;
    }

    // The ball slows by a step per frame, so a spin outlasts the first 10 s only at a low frame rate.
    [Fact]
    public void A_tap_hurries_the_wheel_only_from_ten_seconds_into_the_spin()
    {
        float alone = SpinSeconds(null, 10);
        // The untouched spin must last well beyond 10.2 s, or the later tap would have nothing
        // left to shorten.
        Assert.True(alone > 11f, "a spin lasts " + alone + " s");
        // At 10 frames a second a frame is 0.1 s, so a tolerance of 0.05 s allows not even one
        // frame of difference after the early tap, while the late tap must save more than three.
        Assert.Equal(alone, SpinSeconds(5f, 10), 0.05f);
        float hurried = SpinSeconds(10.2f, 10);
        Assert.True(hurried < alone - 0.3f, hurried + " s against " + alone + " s");
    }
}
