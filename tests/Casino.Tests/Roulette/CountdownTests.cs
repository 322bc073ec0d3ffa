/*
 * Tests the betting countdown by calling Step with chosen times, so no frames have to run. The
 * constructor builds a timer with its text and warning canvas and counts the two static events,
 * end and warning. Those events and MenuController.Paused outlive a test, so Dispose unsubscribes
 * the handlers and clears the pause.
 */
using Vornak.Casino;
using Vornak.Casino.Roulette;

namespace Casino.Tests.Roulette;

public sealed class CountdownTests : CasinoTest
{
    private readonly RouletteTimer timer;
    private int finished, warnings;

    public CountdownTests()
    {
        MenuController.Paused = false;
        timer = new Engine.GameObject("Timer").AddComponent<RouletteTimer>();
        var ui = Engine.UI.UiBuilder.Canvas("Canvas");
        timer.m_Text = ui.Text("Time", "");
        timer.m_Warning = ui.NestedCanvas("Warning").CanvasOf;
        RouletteTimer.OnFinished += Finished;
        RouletteTimer.OnWarningStarted += Warned;
    }

    private void Finished() => finished++;
    private void Warned() => warnings++;

    public override void Dispose()
    {
        RouletteTimer.OnFinished -= Finished;
        RouletteTimer.OnWarningStarted -= Warned;
        MenuController.Paused = false;
        base.Dispose();
    }

    [Fact]
    public void Counts_thirty_seconds_with_one_warning_and_one_end()
    {
        timer.StartTimer();
        Assert.Equal(30f, timer.GetRemainingTime());
        var texts = new List<string>();
        // The limit of 400 steps, or 40 s, makes a timer that never ends fail the test instead of
        // looping for ever.
        for (int i = 0; i < 40 * 10 && finished == 0; i++)
        {
            timer.Step(0.1f);
            if (texts.Count == 0 || texts[^1] != timer.Text) texts.Add(timer.Text);
        }
        Assert.Equal(1, finished);
        Assert.Equal(1, warnings);
        Assert.Equal("0:30", texts[0]);
        Assert.Contains("0:01", texts);
        // After the end the current time is -1, and the remaining time reads as a full 30 again.
        Assert.Equal(-1f, timer.m_CurrentTime);
        Assert.False(timer.IsBeforeSpin());
        Assert.Equal(30f, timer.GetRemainingTime());
    }

    [Fact]
    public void Overshooting_the_end_reads_0_00_and_ends_on_the_next_frame()
    {
        timer.StartTimer();
        timer.Step(29.5f);
        Assert.True(timer.IsBeforeSpin());
        // This takes the time to 30.5, past the end: the text stops at 0:00, but the event waits
        // for the next step.
        timer.Step(1f);
        Assert.Equal("0:00", timer.Text);
        Assert.Equal(0, finished);
        timer.Step(0.01f);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Stands_still_while_the_menu_holds_the_table()
    {
        timer.StartTimer();
        timer.Step(10f);
        string text = timer.Text;
        MenuController.Paused = true;
        // If the pause did not hold, 100 s would run far past both the warning and the end.
        timer.Step(100f);
        Assert.Equal((10f, text, 0, 0), (timer.m_CurrentTime, timer.Text, finished, warnings));
        MenuController.Paused = false;
        // 10 + 16 = 26 s, which is late enough for the warning and short of the end.
        timer.Step(16f);
        Assert.Equal(1, warnings);
    }

    [Fact]
    public void The_flash_shows_only_while_allowed_but_the_warning_always_fires()
    {
        timer.StartTimer();
        timer.Step(26f);
        Assert.False(timer.IsWarningShown);
        Assert.Equal(1, warnings);
        // The warning event has already fired, yet allowing the flash now still shows it on the
        // next step, without a second event being needed.
        timer.m_WarningReady = true;
        timer.Step(0.5f);
        Assert.True(timer.IsWarningShown);
        timer.StartTimer();
        Assert.False(timer.IsWarningShown);
        Assert.Equal(0f, timer.m_CurrentTime);
    }
}
