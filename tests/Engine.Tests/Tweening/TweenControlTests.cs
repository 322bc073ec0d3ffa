/*
 * Checks how running tweens are stopped, finished and reused from outside: by handle, by id, by
 * target, all at once, or through the destruction of their object. A journal of completion and
 * kill calls shows which ending a tween had, since the position alone doesn't always tell. The
 * last two tests measure the bytes allocated on the current thread after some warm-up, so they
 * depend on the tween states of earlier rounds having been released for reuse.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenControlTests : EngineTest
{
    private readonly List<string> journal = new();

    /// <summary>
    /// A linear turn of 720 degrees in 1 second, so 0.25 seconds are worth 180 degrees. It records
    /// "complete" and "kill" separately, to tell a tween that was cancelled from one that reached
    /// its end.
    /// </summary>
    private Tween Spin(Transform t, string id) => t.RotateZTo(-720f, 1f).Eased(Ease.Linear).WithId(id)
        .WhenCompleted(() => journal.Add("complete")).WhenKilled(() => journal.Add("kill"));

    [Fact]
    public void Cancel_by_id_stops_where_it_is_without_completing_and_finish_by_id_jumps_to_the_end()
    {
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        Spin(a, "wheel");
        Frame(0.25f);
        Assert.True(Tweens.IsAnimating("wheel"));
        Assert.Equal(1, Tweens.CancelById("wheel"));
        Assert.False(Tweens.IsAnimating("wheel"));
        Frame(0.25f);
        // The extra frame after the cancel would have taken the angle to -360 had the tween still
        // been running.
        Assert.Equal(-180f, a.LocalEulerAngles.Z, 3);
        Assert.Equal(new[] { "kill" }, journal);

        journal.Clear();
        Spin(b, "wheel");
        Frame(0.25f);
        Assert.Equal(1, Tweens.FinishById("wheel"));
        Assert.Equal(-720f, b.LocalEulerAngles.Z);
        // A finished tween reports completion first and its kill after that; a cancelled one
        // reports the kill alone. Either way the id is free again, so the second finish finds
        // nothing and returns 0.
        Assert.Equal(new[] { "complete", "kill" }, journal);
        Assert.False(Tweens.IsAnimating("wheel"));
        Assert.Equal(0, Tweens.FinishById("wheel"));
    }

    [Fact]
    public void Cancel_by_target_ends_only_that_targets_tweens_and_may_complete_them()
    {
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        a.MoveLocalXTo(10f, 1f);
        a.ScaleTo(2f, 1f);
        b.MoveLocalXTo(10f, 1f);
        Frame(0.25f);
        // Returns how many tweens were ended. With complete set they jump to their end values,
        // where a plain cancel would leave them at a quarter of the time.
        Assert.Equal(2, Tweens.CancelByTarget(a, complete: true));
        Assert.Equal(10f, a.LocalPosition.X);
        Assert.Equal(new Vector3(2f), a.LocalScale);
        Assert.False(Tweens.IsAnimating(a));
        Assert.True(Tweens.IsAnimating(b));
    }

    [Fact]
    public void Finish_all_completes_every_running_tween_endless_ones_included()
    {
        var a = new GameObject("A").Transform;
        int completions = 0;
        a.MoveLocalXTo(10f, 1f).WhenCompleted(() => completions++);
        // An endless yoyo has no last cycle to take an end from. Finishing puts it at its far end,
        // 3, not back at the start, and still calls its completion once.
        a.ScaleTo(3f, 0.5f).Looped(-1, LoopMode.Yoyo).WhenCompleted(() => completions++);
        Frame(0.25f);
        Tweens.FinishAll();
        Assert.Equal(2, completions);
        Assert.Equal(0, Tweens.Count);
        Assert.Equal(10f, a.LocalPosition.X);
        Assert.Equal(new Vector3(3f), a.LocalScale);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_ends_safely()
    {
        var go = new GameObject("Coin");
        var tween = go.Transform.MoveLocalYTo(50f, 1f).WhenCompleted(() => journal.Add("complete")).WhenKilled(() => journal.Add("kill"));
        var survivor = new GameObject("Other").Transform;
        // The sequence holds one tween on the object about to be destroyed and one on an object
        // that stays, so it shows that losing one target doesn't end the whole sequence.
        var seq = Tweens.Sequence()
            .Then(go.Transform.ScaleTo(2f, 0.5f))
            .Alongside(survivor.MoveLocalXTo(4f, 0.5f).Eased(Ease.Linear));
        Frame(0.25f);
        EngineObject.Destroy(go);
        Frames(4, 0.25f);
        Assert.False(tween.IsActive);
        // Destruction ends the tween with a kill and no completion, so code that waits for a
        // completion isn't told the move was made.
        Assert.Equal(new[] { "kill" }, journal);
        Assert.Equal(4f, survivor.LocalPosition.X); // the sequence ran on without the destroyed object
        Assert.False(seq.IsActive);
        Assert.DoesNotContain(Log, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_stale_handle_does_nothing_to_the_tween_that_reuses_its_state()
    {
        Tweens.Recycling = true;
        var box = new GameObject("Box").Transform;
        // Ends after a single frame, so its state is free when the next tween is made. The old
        // handle must still compare as different and must not reach the new tween.
        var old = box.MoveLocalXTo(1f, 0.25f);
        Frame(0.25f);
        Assert.False(old.IsActive);
        var fresh = box.MoveLocalYTo(8f, 0.5f).Eased(Ease.Linear);
        Assert.NotEqual(old, fresh);
        old.Cancel();
        old.Retarget(100f);
        // Had the stale calls got through, the new tween would have stopped at 0 or headed for 100
        // instead of reaching 8.
        Frames(2, 0.25f);
        Assert.Equal(8f, box.LocalPosition.Y);
        Assert.Equal(default, default(Tween));
        Assert.False(default(Tween).IsActive);
    }

    [Fact]
    public void Completion_calls_may_start_tweens_and_finish_all_from_inside_a_callback_is_safe()
    {
        var box = new GameObject("Box").Transform;
        var other = new GameObject("Other").Transform;
        // Five seconds is longer than the three the test runs, so this tween can reach 9 only by
        // being finished from the callback.
        other.MoveLocalXTo(9f, 5f);
        box.RotateZTo(-45f, 0.5f).Eased(Ease.InCubic).WhenCompleted(() =>
            box.RotateZTo(-1717.33f, 1f).Eased(Ease.OutCubic).WithId("run-out").WhenUpdated(() =>
            {
                // Finishes every tween from within an update of one of them, while the tweens are
                // being advanced. The loop that advances them must cope with its own entries
                // ending under it.
                if (box.LocalEulerAngles.Z < -1000f) Tweens.FinishAll();
            }));
        Frames(12, 0.25f);
        Assert.Equal(-1717.33f, box.LocalEulerAngles.Z, 3);
        Assert.Equal(9f, other.LocalPosition.X);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void Frames_with_running_tweens_allocate_nothing_once_warm()
    {
        var boxes = new Transform[50];
        for (int i = 0; i < boxes.Length; i++) boxes[i] = new GameObject("B" + i).Transform;
        // Called directly and never turned into a delegate, and looping over an array, so the
        // helper adds no garbage of its own to the count.
        void Churn()
        {
            foreach (var b in boxes)
            {
                b.MoveLocalXTo(10f, 0.5f).Eased(Ease.OutBack);
                b.PunchScale(new Vector3(0.2f), 0.5f);
            }
        }
        Churn();
        Frames(40, 0.05f); // warm: every state recycled into the pool
        Churn();
        Frames(10, 0.05f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The measured part covers making 100 tweens, running them and letting them end: they last
        // 0.5 seconds and the 20 frames last 1.
        Churn();
        Frames(20, 0.05f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_sequence_made_among_recycled_plain_tweens_allocates_nothing_once_warm()
    {
        // Plain tweens made first take the cores that were last released, the sequence's among them; the next
        // sequence must still get a core that has held a sequence's steps before.
        var boxes = new Transform[20];
        for (int i = 0; i < boxes.Length; i++) boxes[i] = new GameObject("B" + i).Transform;
        var glow = new GameObject("Glow").Transform;
        void Round()
        {
            foreach (var b in boxes) b.MoveLocalXTo(10f, 0.5f);
            Tweens.Sequence().Then(glow.MoveLocalXTo(5f, 0.5f)).Then(glow.MoveLocalXTo(0f, 0.5f));
            // Thirty frames are 1.5 seconds, longer than the 1 second sequence, so everything made
            // in a round has ended before the next one begins.
            Frames(30, 0.05f);
        }
        // One round isn't enough to warm up: the first creates the states, and the second is the
        // first to hand them out again in the order they were released.
        Round();
        Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++) Round();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0f, glow.LocalPosition.X);
    }
}
