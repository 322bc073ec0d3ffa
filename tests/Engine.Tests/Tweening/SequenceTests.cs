/*
 * Checks that a sequence plays its tweens, waits and calls on one shared timeline. Each test
 * builds a sequence on the transform made in the constructor, steps time with Frame or Frames, and
 * compares positions, scales and callbacks with values worked out by hand. Steps of 0.25 seconds
 * and linear easing keep those values short fractions. The later tests cover what a sequence does
 * to the tweens it holds: looping, ownership, cancelling and finishing.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenSequenceTests : EngineTest
{
    private readonly Transform box;

    public TweenSequenceTests() => box = new GameObject("Box").Transform;
    private readonly List<string> journal = new();

    /// <summary>
    /// Gives a tween linear easing and writes its start as "name+time" and its end as "name-time"
    /// in the journal. The time is read when the callback runs, so an entry shows the frame that
    /// noticed the event.
    /// </summary>
    private Tween Linear(Tween t, string name) => t.Eased(Ease.Linear)
        .WhenStarted(() => journal.Add($"{name}+{Time.TimeSinceStart:0.00}"))
        .WhenCompleted(() => journal.Add($"{name}-{Time.TimeSinceStart:0.00}"));

    [Fact]
    public void Then_alongside_at_and_waits_lay_tweens_out_on_one_timeline()
    {
        bool done = false;
        // Before the last wait, x runs from 0 to 1, y from 0 to 0.5, s from 0.25 to 0.75 and x2
        // from 1 to 2, and the call falls at 2.5 after the wait. WaitBefore then moves the whole
        // timeline 0.25 later, including what was added before it, so the sequence lasts 2.75
        // seconds.
        Tweens.Sequence()
            .Then(Linear(box.MoveLocalXTo(10f, 1f), "x"))
            .Alongside(Linear(box.MoveLocalYTo(5f, 0.5f), "y"))
            .Then(Linear(box.MoveLocalXTo(20f, 1f), "x2"))
            .At(0.25f, Linear(box.ScaleXTo(2f, 0.5f), "s"))
            .Wait(0.5f)
            .Call(() => journal.Add($"call {Time.TimeSinceStart:0.00}"))
            .WaitBefore(0.25f)
            .WhenCompleted(() => done = true);
        Frames(3, 0.25f);   // 0.75: x halfway, y done, s started at 0.5
        Assert.Equal(new Vector3(5f, 5f, 0f), box.LocalPosition);
        Assert.Equal(1.5f, box.LocalScale.X, 4);
        Frames(3, 0.25f);   // 1.5: x2 a quarter on
        Assert.Equal(12.5f, box.LocalPosition.X, 4);
        Frames(4, 0.25f);   // 2.5: x2 done at 2.25, the wait runs
        Assert.Equal(20f, box.LocalPosition.X);
        Assert.Equal(2f, box.LocalScale.X);
        Assert.False(done);
        Frame(0.25f);
        Assert.True(done);
        // The order matters as well as the times: at 1.25 the first x tween must complete before
        // x2 starts, because x2 takes its start value from where x ended.
        Assert.Equal(new[] { "x+0.25", "y+0.25", "s+0.50", "y-0.75", "s-1.00", "x-1.25", "x2+1.25", "x2-2.25", "call 2.75" },
            journal.Where(j => j.StartsWith('x') || j.StartsWith('y') || j.StartsWith('s') || j.StartsWith("call", StringComparison.Ordinal)).ToArray());
    }

    [Fact]
    public void The_second_tween_on_the_same_member_starts_from_where_the_first_ended()
    {
        Tweens.Sequence()
            .Then(box.MoveLocalXTo(10f, 0.5f).Eased(Ease.Linear))
            .Then(box.MoveLocalXTo(5f, 0.5f).Relative().Eased(Ease.Linear));
        // At 0.75 the second tween is halfway. It is relative, so it runs from 10 to 10 + 5 = 15
        // and stands at 12.5; had it read its start when it was made, it would head for 5.
        Frames(3, 0.25f);
        Assert.Equal(12.5f, box.LocalPosition.X, 4);
        Frame(0.25f);
        Assert.Equal(15f, box.LocalPosition.X);
    }

    [Fact]
    public void A_looping_sequence_rewinds_its_tweens_and_calls_again_each_cycle()
    {
        int calls = 0;
        var seq = Tweens.Sequence()
            .Then(box.MoveLocalXTo(4f, 0.5f).Eased(Ease.Linear))
            .Then(box.MoveLocalYTo(2f, 0.5f).Eased(Ease.Linear))
            .Call(() => calls++)
            .Looped(3);
        Frames(5, 0.25f); // 1.25: the second cycle, a quarter in
        // A cycle lasts 1 second. The second one has put y back to 0 although the first left it at
        // 2, and x is halfway to 4 again.
        Assert.Equal(new Vector3(2f, 0f, 0f), box.LocalPosition);
        Frames(7, 0.25f);
        // Twelve frames make 3 seconds, which is three cycles with one call in each. The last
        // cycle is not rewound, so the box rests at the end values.
        Assert.Equal(3, calls);
        Assert.Equal(new Vector3(4f, 2f, 0f), box.LocalPosition);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_its_start()
    {
        Tweens.Sequence()
            .Then(box.MoveLocalXTo(4f, 0.5f).Eased(Ease.Linear))
            .Then(box.MoveLocalYTo(2f, 0.5f).Eased(Ease.Linear))
            .Looped(2, LoopMode.Yoyo);
        // The way back plays the tweens in reverse order: at 1.25 y is halfway down from 2 while x
        // still holds 4. By 1.75 y is at 0 and x is halfway back.
        Frames(5, 0.25f);
        Assert.Equal(new Vector3(4f, 1f, 0f), box.LocalPosition);
        Frames(2, 0.25f);
        Assert.Equal(new Vector3(2f, 0f, 0f), box.LocalPosition);
        Frame(0.25f);
        Assert.Equal(Vector3.Zero, box.LocalPosition);
    }

    [Fact]
    public void The_tweens_of_a_sequence_are_its_own()
    {
        var inner = box.MoveLocalXTo(10f, 1f).Eased(Ease.Linear).WithId("inner");
        var seq = Tweens.Sequence().Then(inner);
        // Once added, the inner tween is no longer counted or found by its id; only the sequence
        // is. Cancelling through its own handle leaves it running too, as the 5 reached at half
        // time shows, and it ends when the sequence is cancelled.
        Assert.Equal(1, Tweens.Count);
        Assert.Equal(0, Tweens.CancelById("inner"));
        inner.Cancel(); // refused with a warning
        Frame(0.5f);
        Assert.Equal(5f, box.LocalPosition.X, 4);
        seq.Cancel();
        Assert.False(inner.IsActive);
        Assert.Contains(Log, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void Finishing_a_sequence_runs_every_tween_and_call_to_its_end()
    {
        int calls = 0;
        var seq = Tweens.Sequence().WithId("intro")
            .Then(box.MoveLocalXTo(3f, 1f))
            .Call(() => calls++)
            .Then(box.ScaleTo(0f, 1f));
        // Only a quarter of the first tween has played, so the call and the scale tween have not
        // been reached. Finishing must still run them, each once, and leave both end values in
        // place.
        Frame(0.25f);
        Tweens.FinishById("intro");
        Assert.Equal(3f, box.LocalPosition.X);
        Assert.Equal(Vector3.Zero, box.LocalScale);
        Assert.Equal(1, calls);
        Assert.False(seq.IsActive);
    }
}
