using System.Collections;
using Engine.Tweening;

namespace Engine.Tests.Runtime;

public class SettleWatchTests : EngineTest
{
    private sealed class Host : Behaviour
    {
        public int Glows;

        public int Calls;

        public void Later() => Calls++;

        // Goes on for ever: a glow of one second made anew every two.
        public IEnumerator GlowForEver()
        {
            while (true)
            {
                Glows++;
                Transform.MoveLocalXTo(Transform.LocalPosition.X + 10f, 1f);
                yield return new WaitForSeconds(2f);
            }
        }

        // A tour of steps, each told in the log, the later ones long after the tour began.
        public IEnumerator Tour()
        {
            for (int step = 1; step <= 3; step++)
            {
                yield return new WaitForSeconds(4f);
                Transform.MoveLocalYTo(step * 10f, 0.3f);
                Debug.Log("GAME> tour step " + step);
            }
        }

        public IEnumerator DealThenPause()
        {
            Transform.MoveLocalYTo(50f, 0.3f);
            yield return new WaitForSeconds(0.8f);
            Transform.MoveLocalYTo(0f, 0.3f);
        }
    }

    private readonly Host host;

    public SettleWatchTests()
    {
        Runtime.Settle.Reporting = true;
        host = new GameObject("Host").AddComponent<Host>();
    }

    private List<int> Settled() => Log.Where(l => l.Message.StartsWith(SettleWatch.Prefix, StringComparison.Ordinal))
        .Select(l => int.Parse(l.Message.Split("; frame ")[1].Split(';')[0], System.Globalization.CultureInfo.InvariantCulture)).ToList();

    private void Click()
    {
        Platform.NextInput.MousePressed[0] = true;
        Platform.NextInput.MouseReleased[0] = true;
    }

    [Fact]
    public void A_click_is_answered_by_one_line_once_its_one_shot_motion_has_ended_and_the_screen_stayed_still()
    {
        Frames(30);
        Log.Clear();
        Click();
        Frame();
        int clicked = Time.FrameCount;
        host.Transform.MoveLocalXTo(100f, 0.5f);   // 30 frames
        Frames(120);
        var settled = Assert.Single(Settled());
        // The tween ends 30 frames after the click; then four still frames and a quarter of a second.
        Assert.InRange(settled, clicked + 29 + 14, clicked + 30 + 17);
        Assert.EndsWith("pointer 0,720", Log.Single(l => l.Message.StartsWith(SettleWatch.Prefix, StringComparison.Ordinal)).Message);

        // A sequence's pause between two steps, a delayed call still due and a scroll of the wheel all hold it off.
        Log.Clear();
        Debug.Log("GAME> dealt");
        host.StartCoroutine(host.DealThenPause());
        Frames(60);
        Assert.Empty(Settled());
        Frames(60);
        Assert.Single(Settled());
        Log.Clear();
        host.Invoke(nameof(Host.Later), 1f);
        Debug.Log("GAME> a change");
        Frames(70);
        Assert.Empty(Settled());
        Frames(30);
        Assert.Single(Settled());
        Log.Clear();
        Platform.NextInput.ScrollDelta = 1f;
        Frame();
        Platform.NextInput.ScrollDelta = 0f;
        Frames(30);
        Assert.Single(Settled());
    }

    [Fact]
    public void What_goes_on_for_ever_neither_keeps_the_screen_from_settling_nor_starts_a_watch()
    {
        host.StartCoroutine(host.GlowForEver());
        host.Transform.RotateZTo(360f, 1f).Looped(-1);
        host.InvokeRepeating(nameof(Host.Later), 0.5f, 0.5f);
        Frames(60);
        Log.Clear();
        Click();
        Frame();
        Frames(300);
        Assert.True(host.Glows >= 3);
        // Settled once after the click; the glows made after the sequence's first three seconds start no watch.
        Assert.Single(Settled());

        // A line logged again and again (a state logged every frame) is one change, not one a frame.
        Log.Clear();
        for (int i = 0; i < 120; i++)
        {
            Debug.Log("GAME> the same state");
            Frame();
        }
        Assert.Single(Settled());
    }

    // A line logged every few frames, its number changing: settled lines counted once the last one's frames have run.
    [Theory]
    [InlineData("TUTORIAL> step 1: the chip at 265,{0}", 1, 120, 1)]   // a place logged every frame while it moves
    [InlineData("TUTORIAL> step 1: the chip at 265,668", 1, 120, 1)]   // a state logged every frame as it stands
    [InlineData("SLOTS> tips step {0}", 40, 3, 3)]                     // steps with the screen at rest between
    public void A_line_changes_the_screen_unless_it_tells_again_what_the_frame_before_told(string format, int every, int times, int settled)
    {
        Frames(30);
        Log.Clear();
        for (int i = 0; i < times; i++)
        {
            Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, 668 + i));
            Frames(every);
        }
        Assert.Equal(settled, Settled().Count);
    }

    [Fact]
    public void A_step_a_long_running_sequence_tells_in_the_log_is_answered_by_its_own_settled_line()
    {
        Frames(30);
        host.StartCoroutine(host.Tour());
        Log.Clear();
        Frames(4 * 60 * 3 + 60);
        var lines = Log.Select(l => l.Message).ToList();
        for (int step = 1; step <= 3; step++)
        {
            int told = lines.IndexOf("GAME> tour step " + step);
            Assert.True(told >= 0);
            Assert.Contains(lines.Skip(told + 1).TakeWhile(l => !l.StartsWith("GAME> tour", StringComparison.Ordinal)), l => l.StartsWith(SettleWatch.Prefix, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_watch_held_by_a_component_that_moves_names_it_when_busy()
    {
        Log.Clear();
        Debug.Log("GAME> a change");
        for (int i = 0; i < 11 * 60; i++)
        {
            Runtime.Settle.Moving(host);
            Frame();
        }
        Assert.Empty(Settled());
        Assert.Contains(Log, l => l.Message == "BUSY> moving Host Host; ");
    }
}
