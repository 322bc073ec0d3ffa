/*
 * Pins the timing and lifetime of coroutines and delayed calls on a component. Starting a sequence
 * outside a frame runs it at once to its first yield, and later steps come in the frames the test
 * runs. The Host offers routines that journal their steps with the frame number, and Ping, which
 * counts delayed calls made by name. Tests stop, replace, deactivate or destroy in between and
 * compare what was written. The final ones check that old handles cannot touch newer sequences and
 * that new starts reuse the state of ended ones.
 */
using System.Collections;

namespace Engine.Tests.Core;

public class SequenceTests : EngineTest
{
    private sealed class Host : Behaviour
    {
        public readonly List<string> Journal = new();
        public int Calls;

        public IEnumerator Steps(string tag)
        {
            Journal.Add($"{tag}:start@{Time.FrameCount}");
            yield return null;
            Journal.Add($"{tag}:after-null@{Time.FrameCount}");
            // Far shorter than one frame, so the wait is over by the very next frame: after-null@1
            // is followed by after-wait@2.
            yield return new WaitForSeconds(0.0005f);
            Journal.Add($"{tag}:after-wait@{Time.FrameCount}");
        }

        public IEnumerator EndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            Journal.Add($"eof@{Time.FrameCount}");
            yield return null;
            Journal.Add($"next@{Time.FrameCount}");
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                Journal.Add($"tick@{Time.FrameCount}");
                yield return null;
            }
        }

        public IEnumerator Outer()
        {
            Journal.Add("outer-begin");
            yield return Inner();
            Journal.Add($"outer-end@{Time.FrameCount}");
        }

        private IEnumerator Inner()
        {
            Journal.Add("inner-begin");
            // Three frames of 1/60 s reach 0.05 s, so Inner ends in frame 3 and Outer resumes in
            // that same frame, without losing one.
            yield return new WaitForSeconds(0.05f);
            Journal.Add("inner-end");
        }

        public static IEnumerator Idle()
        {
            yield return null;
        }

        public void Ping() => Calls++;
    }

    private static Host MakeHost() => new GameObject("Host").AddComponent<Host>();

    [Fact]
    public void Sequence_runs_synchronously_to_its_first_wait_then_resumes_on_later_frames()
    {
        var h = MakeHost();
        h.StartCoroutine(h.Steps("a"));
        Assert.Equal(new[] { "a:start@0" }, h.Journal); // started outside a frame: same call
        Frame();
        Frame();
        Assert.Equal(new[] { "a:start@0", "a:after-null@1", "a:after-wait@2" }, h.Journal);
    }

    [Fact]
    public void End_of_frame_resumes_in_the_same_frame_and_null_in_the_next()
    {
        var h = MakeHost();
        Frame();
        h.StartCoroutine(h.EndOfFrame());
        Frame();
        Frame();
        // Started after frame 1, the routine first waits for the end of frame 2, and the null
        // yield then carries it into frame 3.
        Assert.Equal(new[] { "eof@2", "next@3" }, h.Journal);
    }

    [Theory]
    [InlineData(0.05f, 3)]   // 3 frames of 1/60 s reach 0.05 s
    [InlineData(0.0167f, 2)] // just over one frame
    [InlineData(0f, 1)]      // zero still waits for a later frame
    public void Wait_for_seconds_completes_on_the_first_frame_that_reaches_it(float seconds, int expectedFrame)
    {
        var h = MakeHost();
        h.StartCoroutine(WaitThen(h, seconds));
        Frames(5);
        Assert.Equal(new[] { $"done@{expectedFrame}" }, h.Journal);
    }

    private static IEnumerator WaitThen(Host h, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        h.Journal.Add($"done@{Time.FrameCount}");
    }

    [Fact]
    public void Nested_sequence_runs_inline_and_outer_waits_for_its_end()
    {
        var h = MakeHost();
        h.StartCoroutine(h.Outer());
        Assert.Equal(new[] { "outer-begin", "inner-begin" }, h.Journal);
        Frames(3);
        Assert.Equal(new[] { "outer-begin", "inner-begin", "inner-end", "outer-end@3" }, h.Journal);
    }

    [Fact]
    public void Stop_by_name_ends_every_run_started_under_that_name()
    {
        var h = MakeHost();
        // Both runs share the method name and differ only in the argument, so a single stop by
        // name has to end both.
        h.StartCoroutine(nameof(Host.Steps), "x");
        h.StartCoroutine(nameof(Host.Steps), "y");
        var other = h.StartCoroutine(h.Forever());
        h.StopCoroutine(nameof(Host.Steps));
        Frames(2);
        Assert.DoesNotContain(h.Journal, j => j.Contains("after"));
        Assert.Contains("tick@2", h.Journal);
        Assert.True(other!.Value.IsRunning);
    }

    [Fact]
    public void Deactivation_ends_sequences_but_delayed_calls_still_fire()
    {
        var h = MakeHost();
        h.StartCoroutine(h.Forever());
        // Due at 0.02 s, between frames 1 and 2, so three frames are enough for it to fire.
        h.Invoke(nameof(Host.Ping), 0.02f);
        h.GameObject.SetActive(false);
        h.GameObject.SetActive(true);
        Frames(3);
        // The one tick comes from the start itself; switching the object on again does not revive
        // the sequence.
        Assert.Equal(new[] { "tick@0" }, h.Journal);
        Assert.Equal(1, h.Calls);
    }

    [Fact]
    public void Inactive_object_cannot_start_a_sequence()
    {
        var h = MakeHost();
        h.GameObject.SetActive(false);
        // A refused start gives a null handle and runs no step, not even the one before the first
        // yield.
        Assert.Null(h.StartCoroutine(h.Forever()));
        Assert.Empty(h.Journal);
        Assert.Contains(Log, l => l.Message.Contains("inactive"));
    }

    [Fact]
    public void Destroy_cancels_sequences_and_delayed_calls()
    {
        var h = MakeHost();
        h.StartCoroutine(h.Forever());
        h.Invoke(nameof(Host.Ping), 0.05f);
        Object.Destroy(h.GameObject); // outside a frame: at once
        // Five frames of 1/60 s, about 0.083 s, pass the 0.05 s delay, so a surviving call would
        // show.
        Frames(5);
        Assert.Equal(new[] { "tick@0" }, h.Journal);
        Assert.Equal(0, h.Calls);
    }

    [Fact]
    public void Invoke_with_no_delay_still_waits_for_a_later_frame_and_each_request_fires()
    {
        var h = MakeHost();
        h.Invoke(nameof(Host.Ping), 0f);
        h.Invoke(nameof(Host.Ping), 0f);
        Assert.Equal(0, h.Calls);
        Assert.True(h.IsInvoking(nameof(Host.Ping)));
        Frame();
        // Requests under the same name are not merged, so one frame brings both.
        Assert.Equal(2, h.Calls);
        Assert.False(h.IsInvoking(nameof(Host.Ping)));
    }

    [Fact]
    public void Invoke_repeating_and_cancel_by_name()
    {
        var h = MakeHost();
        h.InvokeRepeating(nameof(Host.Ping), 0.1f, 0.1f);
        Frames(31, 0.01f); // 0.31 s: fires at 0.1, 0.2, 0.3
        Assert.Equal(3, h.Calls);
        h.CancelInvoke(nameof(Host.Ping));
        // Runs on to 0.61 s, past 0.4, 0.5 and 0.6, where an uncancelled repeat would have fired
        // again.
        Frames(30, 0.01f);
        Assert.Equal(3, h.Calls);
    }

    [Fact]
    public void Sequence_slot_replaces_the_running_sequence()
    {
        var h = MakeHost();
        var slot = new SequenceSlot();
        slot.Start(h, h.Steps("first"));
        slot.Start(h, h.Steps("second"));
        Frames(2);
        Assert.DoesNotContain(h.Journal, j => j.StartsWith("first:after", StringComparison.Ordinal));
        Assert.Contains(h.Journal, j => j.StartsWith("second:after-wait", StringComparison.Ordinal));
        Assert.False(slot.IsRunning);
    }

    [Fact]
    public void A_handle_kept_after_its_sequence_ended_touches_none_started_after()
    {
        var h = MakeHost();
        var ended = h.StartCoroutine(h.Steps("first"))!.Value;
        var waiting = h.StartCoroutine(h.EndOfFrame())!.Value;
        // Stopped before its first resume, so this run writes no eof entry and the one counted
        // below belongs to the later start.
        waiting.Stop();
        Frames(3);
        Assert.False(ended.IsRunning);
        Assert.Contains(h.Journal, j => j.StartsWith("first:after-wait", StringComparison.Ordinal));

        // The sequences started now run on the states the ended ones left; the old handles must not reach them.
        var later = h.StartCoroutine(h.Forever())!.Value;
        var eof = h.StartCoroutine(h.EndOfFrame())!.Value;
        h.StopCoroutine(ended);
        ended.Stop();
        waiting.Stop();
        Assert.False(ended.IsRunning);
        Assert.Null(ended.Owner);
        Frames(2);
        Assert.True(later.IsRunning);
        // Ticks fall at frames 3, 4 and 5: one at the start and one in each of the two frames
        // after.
        Assert.Equal(3, h.Journal.Count(j => j.StartsWith("tick@", StringComparison.Ordinal)));
        Assert.Single(h.Journal, j => j.StartsWith("eof@", StringComparison.Ordinal));
        Assert.False(eof.IsRunning);
        Assert.NotEqual(later, ended);
    }

    [Fact]
    public void Starting_sequences_once_the_first_have_ended_allocates_only_their_routines()
    {
        var h = MakeHost();
        // As many runs as are measured below end first, and leave their states for reuse.
        for (int i = 0; i < 8; i++) h.StartCoroutine(Host.Idle());
        Frames(2);
        var routines = new IEnumerator[8];
        // The routines are made before the byte count is read, so only the cost of starting them
        // is measured.
        for (int i = 0; i < routines.Length; i++) routines[i] = Host.Idle();
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var routine in routines) h.StartCoroutine(routine);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

/// <summary>
/// Being in this namespace, it takes the name Object ahead of System.Object, and file scope keeps
/// it out of the other test files.
/// </summary>
file static class Object
{
    public static void Destroy(EngineObject o) => EngineObject.Destroy(o);
}
