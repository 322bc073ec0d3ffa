/*
 * Checks the states of the table between rounds and around interruptions: idle, spin, tutorial,
 * out of chips, restart and saving. The tests change the player's record or call the controller
 * directly, step the scene by game time, and read the record or the current state back. The table
 * is held in a using declaration because its disposal removes the event handlers and resets the
 * static state that the next test would otherwise inherit.
 */
using Vornak.Casino;
using Vornak.Casino.Roulette.Rules;

namespace Casino.Tests.Roulette;

public class RoundStateTests
{
    /// <summary>
    /// With the countdown stopped, time can be stepped freely without a spin starting by itself.
    /// </summary>
    private static RouletteTable Table(Action<PlayerManager>? setUp = null)
    {
        var t = new RouletteTable(11, false, 60, setUp);
        t.Seconds(0.5f);
        t.Timer.StopTimer();
        t.Seats.ClearPendingBots();
        return t;
    }

    [Fact]
    public void A_second_idle_within_two_seconds_is_ignored()
    {
        using var t = Table();
        // The flag serves as a probe: an accepted idle clears it, an ignored one leaves it true.
        t.Pm.RouletteData.usedBet = true;
        t.Controller.SetGameStateIdle(0, 0);
        Assert.False(t.Pm.RouletteData.usedBet);
        t.Pm.RouletteData.usedBet = true;
        // The second call comes 1.5 s after the first and is ignored. The third comes at 1.5 + 0.6
        // = 2.1 s and is accepted, which also shows that an ignored call does not start the two
        // seconds anew.
        t.Seconds(1.5f);
        t.Controller.SetGameStateIdle(0, 0);
        Assert.True(t.Pm.RouletteData.usedBet);
        t.Seconds(0.6f);
        t.Controller.SetGameStateIdle(0, 0);
        Assert.False(t.Pm.RouletteData.usedBet);
    }

    [Fact]
    public void The_tutorial_moves_through_its_steps_and_ends_at_idle()
    {
        using var t = Table();
        var rd = t.Pm.RouletteData;
        rd.tutorial = true;
        // The test joins the tutorial at step 4. The spin moves it to 5, the drawn number to 6,
        // and the end of the tutorial leaves it at 7.
        rd.tutorialStep = 4;
        t.Controller.SetGameStateRouletteSpins();
        Assert.Equal(5, rd.tutorialStep);
        t.Until(() => rd.tutorialStep == 6, 60);
        // Relies on step 6 coming after the draw, since the last entry of the number list is read
        // here.
        Assert.Equal(Bets.NumberColor.Red, (Bets.NumberColor)Bets.GetNumberColor(t.Numbers[^1]));
        t.Until(() => !rd.tutorial, 30);
        Assert.Equal(7, rd.tutorialStep);
    }

    /// <summary>
    /// The smallest chip is 10, so a total of 9 cannot place any bet while 10 still can.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void Out_of_chips_below_the_smallest_chip(long total, bool outOfChips)
    {
        using var t = Table();
        t.Pm.Data.total = total;
        t.Controller.SetGameStateIdle(0, 0);
        t.Seconds(0.6f);
        Assert.Equal(outOfChips, MenuController.IsOutOfChips);
        // The out-of-chips state holds the next-reward countdown at 0 until its reward is taken.
        Assert.Equal(outOfChips, t.Pm.Data.nextRewardCountdown == 0f);
    }

    [Fact]
    public void A_spin_without_a_bet_uses_no_bet_and_moves_through_the_states()
    {
        using var t = Table();
        var states = new List<RouletteController.GameState> { RouletteController.currentGameState };
        t.Helper.PressedSpin();
        // Steps frame by frame for at most 3600 frames, a minute of game time, and notes a state
        // only when it differs from the last one. The loop ends on the frame that resolves the
        // round, so the closing Idle must be set within that frame.
        for (int i = 0; i < 60 * 60 && t.Resolved == 0; i++)
        {
            t.Frame();
            if (states.Count == 0 || states[^1] != RouletteController.currentGameState) states.Add(RouletteController.currentGameState);
        }
        Assert.Equal(new[] { RouletteController.GameState.Idle, RouletteController.GameState.RouletteSpins, RouletteController.GameState.Evaluation, RouletteController.GameState.Idle }, states);
        Assert.False(t.Pm.RouletteData.usedBet);
        // A spin without a stake is neither won nor lost.
        Assert.Equal((0, 0), (t.Pm.RouletteData.statsWinsAllTimeEU, t.Pm.RouletteData.statsLossesAllTimeEU));
        Assert.Equal(0, t.Pm.RouletteData.resultLastSpin);
    }

    [Fact]
    public void A_saved_strategy_run_that_cannot_resume_is_ended_at_start()
    {
        // The callback runs before the scene loads, so the table finds an active run with a round
        // count of 0 when it starts. Ending that run must leave the 12 rounds stored for the
        // strategy untouched.
        using var t = new RouletteTable(3, false, 60, pm =>
        {
            pm.RouletteData.strategyActive = true;
            pm.RouletteData.selectedStrategy = 0;
            pm.RouletteData.selectedStrategyActualRoundsCount = 0;
            pm.RouletteData.strategyRoundsCount[0] = 12;
        });
        t.Seconds(0.1f);
        Assert.False(t.Pm.RouletteData.strategyActive);
        Assert.Equal(12, t.Pm.RouletteData.strategyRoundsCount[0]);
    }

    /// <summary>
    /// Never ends by itself, so a counter that stands still means its coroutine was stopped from
    /// outside.
    /// </summary>
    private static System.Collections.IEnumerator Tick(int[] ticks, int slot)
    {
        while (true)
        {
            ticks[slot]++;
            yield return null;
        }
    }

    [Fact]
    public void A_restart_stops_the_sequences_of_the_seven_table_components_and_the_table_comes_back()
    {
        using var t = Table();
        var table = t.Controller.GameObject;
        Engine.Behaviour?[] components =
        [
            t.Controller, table.GetComponent<LayoutScript>(), table.GetComponent<RouletteAnimationScript>(),
            table.GetComponent<DialogAnimationScript>(), table.GetComponent<LastNumbersScript>(),
            table.GetComponent<ChipsScrollViewScript>(), t.Controller.controlsAnimationScript,
        ];
        var ticks = new int[components.Length];
        for (int i = 0; i < components.Length; i++)
        {
            Assert.NotNull(components[i]);
            components[i]!.StartCoroutine(Tick(ticks, i));
        }
        t.Frames(2, t.Dt);
        // A count above 1 shows that the coroutine was resumed after its first step, so standing
        // still later is a real change.
        Assert.All(ticks, n => Assert.True(n > 1));
        t.Controller.RestartGame();
        // A copy is needed: the coroutines write into the live array, and comparing it with itself
        // would pass whatever happened.
        var stopped = (int[])ticks.Clone();
        t.Seconds(1f);
        Assert.Equal(stopped, ticks);
        Assert.False(t.Controller.m_restartFlag);
        Assert.Equal(RouletteController.GameState.Idle, RouletteController.currentGameState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pause_or_a_lost_focus_writes_the_chips_and_steps_on_the_cloth(bool pause)
    {
        using var t = Table();
        var layout = t.Find<LayoutScript>("Table");
        (layout.currentChipsCount, layout.currentStepsCount) = (3, 5);
        // A menu opening is pending, so the interruption menu (which saves them as well) stays shut.
        t.Find<MenuController>("Table").m_InterruptionDisabled = true;
        var rd = t.Pm.RouletteData;
        // The saved fields are cleared and written out first, so the file read as "before" holds 0
        // and a later 5 can come only from the interruption.
        rd.savedCurrentChipsCount = rd.savedCurrentChipsStepsCount = 0;
        rd.savedGame = false;
        t.Pm.SaveData();
        t.Frame();
        string before = ReadRoulette(t);

        t.Platform.NextEvents = pause
            ? new Engine.PlatformEvents { PauseChanged = true, Paused = true }
            : new Engine.PlatformEvents { FocusChanged = true, Focused = false };
        t.Frame();
        t.Frame();
        Assert.False(t.Find<MenuController>("Table").IsShownDialogMenu());
        // The chips' count field holds a decided round's stakes (none here), so only the steps are written.
        Assert.Equal((0, 5, true), (rd.savedCurrentChipsCount, rd.savedCurrentChipsStepsCount, rd.savedGame));
        // Reads the file as well as the record, since the record could change without being
        // written.
        string after = ReadRoulette(t);
        Assert.Contains("\"savedCurrentChipsStepsCount\":0", before);
        Assert.Contains("\"savedCurrentChipsStepsCount\":5", after);
    }

    private static string ReadRoulette(RouletteTable t)
    {
        // Waits for pending writes first; otherwise the text could be that of an earlier save.
        t.Pm.WaitForWrites();
        return File.ReadAllText(Path.Combine(Engine.Application.PersistentDataPath, "rouletteKQD.dat"));
    }
}
