using Vornak.Casino;

namespace Casino.Tests.Poker;

/// <summary>The kept runs of a hand's steps: an ended loop runs the next run, a run started inside another gets a loop of its own.</summary>
public sealed class StepLoopsTests
{
    [Fact]
    public void An_ended_loop_runs_the_next_run_and_a_run_started_inside_another_has_its_own()
    {
        var log = new List<string>();
        StepLoops<int>? loops = null;
        IEnumerator<float> Body(StepLoops<int>.Pass pass)
        {
            while (true)
            {
                int n = pass.Args;
                yield return n;
                if (n == 1)
                    foreach (float wait in loops!.Start(2)) log.Add($"inner {wait}");
                log.Add($"end {n}");
                yield return StepLoop.End;
            }
        }
        loops = new(Body);

        var outer = loops.Start(1);
        Assert.Equal([1f], outer.ToList());
        Assert.Equal(["inner 2", "end 2", "end 1"], log);
        // An ended run yields nothing when enumerated again, and its loop is not handed out twice.
        Assert.Empty(outer);

        var next = loops.Start(3);
        var last = loops.Start(4);
        Assert.Same(outer, next);
        Assert.NotSame(next, last);
        Assert.Equal([3f], next.ToList());
        Assert.Equal([4f], last.ToList());
        Assert.Equal(["inner 2", "end 2", "end 1", "end 3", "end 4"], log);
    }
}
