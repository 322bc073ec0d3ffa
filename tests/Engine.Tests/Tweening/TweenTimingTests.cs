/*
 * Checks when tweens start, advance, loop and complete as time is stepped by hand. Most tests
 * animate the value field through Count and compare it after a known number of frames, usually of
 * 0.25 seconds with linear easing, so progress is simply elapsed time over duration. The nested
 * Host runs coroutines, which lets tweens be compared with waits and outlive the coroutine that
 * made them. The last test changes a tween's ends while it runs.
 */
using System.Collections;
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTimingTests : EngineTest
{
    private float value;

    /// <summary>
    /// Animates the field through a getter and a setter, so a test can change the field itself
    /// between frames and see when the tween reads it.
    /// </summary>
    private Tween Count(float end, float duration) => Tweens.Value(() => value, v => value = v, end, duration);

    [Fact]
    public void A_tween_with_no_ease_runs_out_quad_and_completes_on_the_first_frame_elapsed_reaches_its_duration()
    {
        int completedAt = -1;
        Count(10f, 1f).WhenCompleted(() => completedAt = Time.FrameCount);
        Frames(2, 0.25f);
        // Halfway, the default ease gives 7.5 where a linear one would give 5, so a different
        // default would show here.
        Assert.Equal(10f * Easing.Evaluate(Ease.OutQuad, 0.5f), value, 4);
        Frame(0.25f);
        Assert.Equal(-1, completedAt);
        Frame(0.25f);
        // Completion belongs to the fourth frame itself, as 4 × 0.25 reaches the duration exactly;
        // it must not slip to the fifth.
        Assert.Equal(4, completedAt);
        Assert.Equal(10f, value);
    }

    private sealed class Host : Behaviour
    {
        public readonly List<string> Journal = new();
        public Transform? Other;

        public IEnumerator TweenAndWait(float seconds)
        {
            // The tween and the wait begin at the same point and last equally long, and each notes
            // the frame in which it ends.
            Count().WhenCompleted(() => Journal.Add($"tween@{Time.FrameCount}"));
            yield return new WaitForSeconds(seconds);
            Journal.Add($"wait@{Time.FrameCount}");
        }

        private Tween Count() => Transform.MoveLocalXTo(5f, 0.05f);

        public IEnumerator StartTweenThenWaitForever()
        {
            Other!.MoveLocalXTo(8f, 0.5f).Eased(Ease.Linear);
            while (true) yield return null;
        }
    }

    [Fact]
    public void A_tween_made_during_a_frame_ends_on_the_same_frame_as_a_wait_of_the_same_length()
    {
        var host = new GameObject("Host").AddComponent<Host>();
        Frame();
        host.StartCoroutine(host.TweenAndWait(0.05f));
        Frames(5);
        // Both end three frames after they began. The wait is listed first, so within a frame the
        // coroutine resumes before the tween completes.
        Assert.Equal(new[] { "wait@4", "tween@4" }, host.Journal);
    }

    [Fact]
    public void A_tween_runs_on_when_the_sequence_that_started_it_stops_or_its_object_is_deactivated()
    {
        var host = new GameObject("Host").AddComponent<Host>();
        host.Other = new GameObject("Other").Transform;
        host.StartCoroutine(host.StartTweenThenWaitForever());
        Frame(0.25f);
        // Stops the coroutine and switches off its object when the tween is halfway. The tween's
        // target is a different object, so it must go on to 8.
        host.StopAllCoroutines();
        host.GameObject.SetActive(false);
        Frame(0.25f);
        Assert.Equal(8f, host.Other.LocalPosition.X);
    }

    [Fact]
    public void The_newest_tween_writes_last_whatever_their_delays_and_lengths()
    {
        var t = new GameObject("Box").Transform;
        // Both tweens write the same axis. The order in which they were made decides who writes
        // last, not the order in which their delays end.
        t.MoveLocalXTo(100f, 2f).Eased(Ease.Linear).Delayed(0.25f); // older, starts later
        t.MoveLocalXTo(-40f, 1f).Eased(Ease.Linear);                // newer
        Frames(2, 0.25f);
        // At 0.5 seconds the newer tween is halfway to -40. The older one has started by now, but
        // its value is overwritten in the same frame.
        Assert.Equal(-20f, t.LocalPosition.X, 4);
        Frames(2, 0.25f);
        Assert.Equal(-40f, t.LocalPosition.X, 4); // the newer completed; the older writes from now on
        Frame(0.25f);
        Assert.NotEqual(-40f, t.LocalPosition.X);
    }

    [Theory]
    [InlineData(LoopMode.Restart, 5f, 5f, 5f, 10f)]
    [InlineData(LoopMode.Yoyo, 5f, 5f, 5f, 10f)]
    [InlineData(LoopMode.Incremental, 5f, 15f, 25f, 30f)]
    public void Loops_repeat_by_their_mode(LoopMode mode, float at05, float at15, float at25, float atEnd)
    {
        int completions = 0;
        Count(10f, 1f).Eased(Ease.Linear).Looped(3, mode).WhenCompleted(() => completions++);
        var seen = new List<float>();
        // Entry i is taken at (i + 1) × 0.25 seconds, so entries 1, 5 and 9 are the middles of the
        // three cycles and entry 11 is the end.
        for (int i = 0; i < 12; i++)
        {
            Frame(0.25f);
            seen.Add(value);
        }
        Assert.Equal(at05, seen[1], 4);
        // Incremental starts a cycle where the last one ended, which gives 10 + 5 = 15 here and 20
        // + 5 = 25 in the third.
        Assert.Equal(at15, seen[5], 4);
        Assert.Equal(at25, seen[9], 4);
        Assert.Equal(atEnd, seen[11], 4);
        Assert.Equal(1, completions);
        // In the middle of a cycle Restart and Yoyo give the same value, so Yoyo needs samples
        // elsewhere. At 1.75 seconds it has 2.5 left on the way back, where Restart would be at
        // 7.5.
        if (mode == LoopMode.Yoyo)
        {
            Assert.Equal(10f, seen[3], 4); // end of the first cycle
            Assert.Equal(0f, seen[7], 4);  // back at the start after the second
            Assert.Equal(2.5f, seen[6], 4);
        }
    }

    [Fact]
    public void An_endless_loop_never_completes_and_keeps_cycling()
    {
        bool done = false;
        var tween = Count(4f, 0.5f).Eased(Ease.Linear).Looped(-1).WhenCompleted(() => done = true);
        // Forty-one frames are 10.25 seconds: twenty full cycles of 0.5 and half of another, which
        // leaves the value at 2.
        Frames(41, 0.25f);
        Assert.True(tween.IsPlaying);
        Assert.False(done);
        Assert.Equal(2f, value, 4);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_is_over()
    {
        value = 1f;
        bool started = false;
        Count(9f, 1f).Eased(Ease.Linear).Delayed(0.5f).WhenStarted(() => started = true);
        Frame(0.25f);
        value = 5f;
        Assert.False(started);
        Frames(2, 0.25f); // the delay ends at 0.5: the start is 5
        Assert.True(started);
        // A quarter of the way from 5 to 9 is 6. Had the start been read when the tween was made,
        // the value would be 1 + 8 × 0.25 = 3.
        Assert.Equal(6f, value, 4);
    }

    [Fact]
    public void Unscaled_tweens_run_while_time_is_stopped_and_scaled_ones_wait()
    {
        float scaled = 0f, unscaled = 0f;
        Tweens.Value(() => scaled, v => scaled = v, 1f, 1f).Eased(Ease.Linear);
        Tweens.Value(() => unscaled, v => unscaled = v, 1f, 1f).Eased(Ease.Linear).Unscaled();
        Time.TimeScale = 0f;
        // With the time scale at 0 a frame still brings 0.25 seconds of unscaled time, so only the
        // unscaled tween moves.
        Frames(2, 0.25f);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 4);
    }

    [Fact]
    public void A_paused_tween_holds_and_resumes_from_where_it_was()
    {
        var tween = Count(10f, 1f).Eased(Ease.Linear);
        Frame(0.25f);
        tween.Pause();
        // The second spent paused is longer than what the tween has left, so any time counted
        // during the pause would show. A paused tween is still active but no longer playing.
        Frames(4, 0.25f);
        Assert.Equal(2.5f, value, 4);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
        tween.Resume();
        Frame(0.25f);
        Assert.Equal(5f, value, 4);
    }

    [Fact]
    public void Relative_end_snapping_retarget_and_shift()
    {
        value = 2f;
        Count(10f, 1f).Eased(Ease.Linear).Relative();
        Frames(4, 0.25f);
        // Relative adds the end to the value found at the start: 2 + 10 = 12.
        Assert.Equal(12f, value, 4);

        var box = new GameObject("Box").Transform;
        box.MoveLocalTo(new Vector3(3f, 0f, 0f), 1f).Eased(Ease.Linear).Snapped();
        Frame(0.25f);
        Assert.Equal(1f, box.LocalPosition.X); // 0.75 rounded

        // Retarget keeps progress: halfway from 0 toward 100 is 50.
        float v = 0f;
        var t = Tweens.Value(() => v, x => v = x, 10f, 1f).Eased(Ease.Linear);
        Frame(0.25f);
        // The tween is at 2.5 after a quarter of its time. Changing the end keeps both the start
        // at 0 and the elapsed time, so the next frame gives half of 100.
        t.Retarget(100f);
        Frame(0.25f);
        Assert.Equal(50f, v, 4);
        // Shift moves start and end together: the cell that wrapped by -1000 carries on from its new place.
        t.Shift(-1000f);
        Frame(0.25f);
        // The ends are now -1000 and -900, and three quarters of the way between them is -925.
        Assert.Equal(-925f, v, 4);
        Frame(0.25f);
        Assert.Equal(-900f, v, 4);
    }
}
