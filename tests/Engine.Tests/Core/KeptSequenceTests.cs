/*
 * Checks that a kept sequence calls its factory only when it holds no routine whose last run came
 * to its end. The Host component supplies that factory and an endless routine whose Pass yield
 * closes one run, so the next start goes round the loop again instead of building a new iterator.
 * Each test drives starts and frames by hand, then compares the journal, which stamps entries with
 * the frame number, and Made, which counts the factory calls.
 */
using System.Collections;

namespace Engine.Tests.Core;

/// <summary>A sequence kept from start to start: made once while its runs end, made anew after a run cut short.</summary>
public class KeptSequenceTests : EngineTest
{
    private sealed class Host : Behaviour
    {
        public readonly List<string> Journal = new();
        public readonly KeptSequence Kept;
        public int Made;
        public string Tag = "";
        public bool RestartInside, Quiet;

        public Host() => Kept = new(Make);

        private IEnumerator Make()
        {
            // Make is a plain method, so the count rises when the factory is called; inside the
            // iterator it would wait for the first step.
            Made++;
            return Steps();
        }

        private IEnumerator Steps()
        {
            while (true)
            {
                // Copied for the whole run, since Tag may change before the end entry: a restart
                // inside sets it to "again", yet this run still writes first:end@1.
                var tag = Tag;
                if (!Quiet) Journal.Add($"{tag}:start@{Time.FrameCount}");
                yield return null;
                if (RestartInside)
                {
                    RestartInside = false;
                    Tag = "again";
                    Kept.Start(this);
                }
                if (!Quiet) Journal.Add($"{tag}:end@{Time.FrameCount}");
                yield return KeptSequence.Pass;
            }
        }

        public IEnumerator Outer()
        {
            Journal.Add("outer-begin");
            yield return Kept.Run();
            Journal.Add($"outer-end@{Time.FrameCount}");
        }
    }

    private static Host MakeHost() => new GameObject("Host").AddComponent<Host>();

    [Fact]
    public void Runs_to_their_end_start_again_from_the_top_on_the_same_routine_without_allocating()
    {
        var h = MakeHost();
        for (int i = 0; i < 3; i++)
        {
            h.Tag = "r" + i;
            h.Kept.Start(h);
            Assert.True(h.Kept.IsRunning);
            Frame();
            Assert.False(h.Kept.IsRunning);
        }
        Assert.Equal(["r0:start@0", "r0:end@1", "r1:start@1", "r1:end@2", "r2:start@2", "r2:end@3"], h.Journal);
        Assert.Equal(1, h.Made);

        // Journal entries would allocate strings, so they are switched off before bytes are
        // counted.
        h.Quiet = true;
        long bytes = SteadyFrames.Allocated(() => SteadyFrames.Of(() =>
        {
            h.Kept.Start(h);
            Frame();
        }));
        Assert.Equal(0, bytes);
        Assert.Equal(1, h.Made);
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("replaced")]
    [InlineData("switched off")]
    public void A_run_cut_short_leaves_the_next_start_a_new_routine_from_the_top(string cut)
    {
        var h = MakeHost();
        h.Tag = "first";
        h.Kept.Start(h);
        // The "replaced" case needs no branch: the second Start itself cuts the first run short.
        switch (cut)
        {
            case "stopped":
                h.Kept.Stop();
                break;
            case "switched off":
                h.GameObject.SetActive(false);
                h.GameObject.SetActive(true);
                break;
        }
        h.Tag = "second";
        h.Kept.Start(h);
        Frames(2);
        Assert.Equal(["first:start@0", "second:start@0", "second:end@1"], h.Journal);
        Assert.Equal(2, h.Made);
    }

    [Fact]
    public void Started_again_from_inside_its_own_step_the_new_run_takes_over()
    {
        var h = MakeHost();
        h.Tag = "first";
        h.RestartInside = true;
        h.Kept.Start(h);
        Frames(3);
        // In frame 1 the first run resumes, starts its successor and still goes on to its own end
        // entry; the successor ends in frame 2.
        Assert.Equal(["first:start@0", "again:start@1", "first:end@1", "again:end@2"], h.Journal);
        Assert.False(h.Kept.IsRunning);
        Assert.Equal(2, h.Made);
        // The routine made for the inner restart is the one now kept, so a third start leaves Made
        // at 2.
        h.Tag = "third";
        h.Kept.Start(h);
        Frame();
        Assert.Equal(2, h.Made);
    }

    [Fact]
    public void A_run_yielded_from_another_sequence_runs_inline_and_ends_there()
    {
        var h = MakeHost();
        h.Tag = "inner";
        h.StartCoroutine(h.Outer());
        Frames(2);
        h.StartCoroutine(h.Outer());
        Frames(2);
        Assert.Equal(["outer-begin", "inner:start@0", "inner:end@1", "outer-end@1", "outer-begin", "inner:start@2", "inner:end@3", "outer-end@3"], h.Journal);
        Assert.Equal(1, h.Made);
    }
}
