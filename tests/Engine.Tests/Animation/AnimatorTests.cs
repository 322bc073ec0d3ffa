/*
 * Runs a small animation state machine frame by frame and checks which state is current, how far
 * it has played and what its pose callback receives. MakePanel builds a cycle of Hidden, Show,
 * Shown and Hide whose callbacks write Panel.Alpha, and the Panel's coroutine waits on that same
 * animator the way game code would. The other tests build their own graphs. Parameters are set
 * between frames and acted on in the next one, so the number and length of the frames before an
 * assertion decide the expected values.
 */
using System.Collections;
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimatorTests : EngineTest
{
    private sealed class Panel : Behaviour
    {
        public float Alpha;
        public Animator Animator = null!;
        public readonly List<string> Journal = new();

        /// <summary>Fires a trigger and waits as the game's own wait does: one frame, then the state's length at its rate.</summary>
        public IEnumerator ShowAndWait()
        {
            Animator.SetTrigger("Show");
            yield return null;
            var info = Animator.GetCurrentStateInfo(0);
            float waited = 0f;
            // Time counts only outside a transition. With a length of 0.5 and 0.125 a frame, four
            // passes bring the count to 0.5 and the check one frame later ends the loop. Abs keeps
            // the duration positive for a negative speed.
            while (Animator.IsInTransition(0) || waited < info.Length / MathF.Abs(info.Speed))
            {
                if (!Animator.IsInTransition(0)) waited += Time.DeltaTime;
                yield return null;
                // While a timed transition runs, the source is still reported as current, so the
                // info is read again until counting starts. From then on it must stay as it is:
                // the animator has already moved to Shown when the wait ends, yet the journal has
                // to name Show.
                if (waited == 0f) info = Animator.GetCurrentStateInfo(0);
            }
            Journal.Add($"{info.Name} done@{Time.FrameCount} alpha {Alpha:0.00}");
        }
    }

    private static Panel MakePanel()
    {
        var panel = new GameObject("Panel").AddComponent<Panel>();
        var a = panel.GameObject.AddComponent<Animator>();
        panel.Animator = a;
        // Added first, so this is the state the animator is in until a trigger arrives.
        a.AddState("Hidden", 1f, _ => panel.Alpha = 0f, loop: true);
        a.AddState("Show", 0.5f, n => panel.Alpha = n);
        a.AddState("Shown", 1f, _ => panel.Alpha = 1f, loop: true);
        a.AddState("Hide", 0.25f, n => panel.Alpha = 1f - n);
        a.AddTransition("Hidden", "Show").OnTrigger("Show");
        a.AddTransition("Show", "Shown").AfterExitTime(1f);
        a.AddTransition("Shown", "Hide").OnTrigger("Hide");
        a.AddTransition("Hide", "Hidden").AfterExitTime();
        return panel;
    }

    [Fact]
    public void A_trigger_enters_its_state_which_plays_its_length_and_leaves_by_exit_time()
    {
        var p = MakePanel();
        Frame(0.125f);
        Assert.True(p.Animator.GetCurrentStateInfo(0).IsName("Hidden"));
        p.StartCoroutine(p.ShowAndWait());
        Frame(0.125f); // the animator reads the trigger in its update: Show from 0
        var info = p.Animator.GetCurrentStateInfo(0);
        Assert.True(info.IsName("Show"));
        Assert.Equal(0.5f, info.Length);
        Assert.Equal(1f, info.Speed);
        Assert.Equal(0f, info.NormalizedTime);
        Frames(2, 0.125f);
        Assert.Equal(0.5f, p.Animator.GetCurrentStateInfo(0).NormalizedTime, 4);
        Assert.Equal(0.5f, p.Alpha, 4);
        Frames(2, 0.125f); // normalised 1: the exit-time transition moves on to Shown
        Assert.True(p.Animator.GetCurrentStateInfo(0).IsName("Shown"));
        Frames(3, 0.125f);
        // Show begins in frame 2, where the coroutine also counts its first 0.125. Frame 5 brings
        // the count to 0.5, and frame 6 leaves the loop and writes the entry.
        Assert.Equal(new[] { "Show done@6 alpha 1.00" }, p.Journal);
        Assert.False(p.Animator.GetBool("Show")); // the trigger was used up
    }

    [Fact]
    public void The_speed_parameter_and_the_animator_speed_set_the_rate()
    {
        var go = new GameObject("Reel");
        var a = go.AddComponent<Animator>();
        float n = -1f;
        a.AddState("Idle", 1f);
        a.AddState("Loop", 0.2f, x => n = x, loop: true, speedParameter: "SpeedMultiplier");
        a.AddTransitionFromAny("Loop").OnTrigger("Loop");
        a.SetFloat("SpeedMultiplier", 2f);
        a.Speed = 0.5f;
        a.SetTrigger("Loop");
        Frame(0.05f);
        Frame(0.05f);
        // The first frame only enters Loop at 0; the second adds 0.05 * 2 * 0.5 / 0.2 = 0.25 of a
        // cycle. The animator's own 0.5 changes that rate but appears in neither Speed nor
        // SpeedMultiplier.
        var info = a.GetCurrentStateInfo(0);
        Assert.Equal(1f, info.Speed);
        Assert.Equal(2f, info.SpeedMultiplier);
        Assert.Equal(0.25f, info.NormalizedTime, 4);
        Frames(4, 0.05f); // 1.25 cycles: the clip sees the fraction
        Assert.Equal(1.25f, a.GetCurrentStateInfo(0).NormalizedTime, 4);
        Assert.Equal(0.25f, n, 4);
    }

    [Theory]
    [InlineData("bool", true)]
    [InlineData("float", true)]
    [InlineData("int", true)]
    [InlineData("none", false)]
    public void Bool_float_and_int_conditions(string which, bool moves)
    {
        var a = new GameObject("A").AddComponent<Animator>();
        a.AddState("A", 1f);
        a.AddState("B", 1f);
        a.AddTransition("A", "B").WhenBool("Right", true).WhenFloat("Power", ConditionMode.Greater, 0.5f).WhenInt("Step", ConditionMode.EqualTo, 3);
        // The first three cases hold back one condition each: Right is false, Power is exactly 0.5
        // and so not greater than 0.5, or Step is 2. The first frame must stay in A, since all
        // three have to hold together. In the "none" case Right stays false to the end, so A is
        // never left.
        a.SetBool("Right", which is not ("bool" or "none"));
        a.SetFloat("Power", which == "float" ? 0.5f : 0.75f);
        a.SetInteger("Step", which == "int" ? 2 : 3);
        Frame();
        Assert.True(a.GetCurrentStateInfo(0).IsName("A"));
        if (which == "bool") a.SetBool("Right", true);
        if (which == "float") a.SetFloat("Power", 0.6f);
        if (which == "int") a.SetInteger("Step", 3);
        Frame();
        Assert.Equal(moves ? "B" : "A", a.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void A_timed_transition_plays_both_states_and_reports_the_source_until_it_ends()
    {
        var a = new GameObject("A").AddComponent<Animator>();
        var seen = new List<string>();
        a.AddState("A", 1f, n => seen.Add("A"), loop: true);
        a.AddState("B", 1f, n => seen.Add($"B{n:0.00}"));
        a.AddTransition("A", "B").OnTrigger("Go").Over(0.5f);
        a.SetTrigger("Go");
        Frame(0.25f);
        Assert.True(a.IsInTransition(0));
        Assert.True(a.GetCurrentStateInfo(0).IsName("A"));
        Assert.True(a.GetNextStateInfo(0).IsName("B"));
        Frames(2, 0.25f);
        Assert.False(a.IsInTransition(0));
        Assert.True(a.GetCurrentStateInfo(0).IsName("B"));
        // Frame 1 starts the blend with B at 0, frame 2 plays both, and frame 3 reaches the 0.5 s
        // of the transition, so only B is posed. B has kept the time it played during the blend
        // and goes on from there.
        Assert.Equal(new[] { "A", "B0.00", "A", "B0.25", "B0.50" }, seen);
    }

    [Fact]
    public void Play_switches_at_once_and_unknown_names_warn()
    {
        var p = MakePanel();
        p.Animator.Play("Hide", 0.5f);
        // No frame has run since Play: the call itself posed Hide at 0.5, giving 1 - 0.5.
        Assert.Equal(0.5f, p.Alpha);
        Assert.True(p.Animator.GetCurrentStateInfo(0).IsName("Hide"));
        p.Animator.Play("Nope");
        p.Animator.SetTrigger("Nope");
        // One warning comes from Play and one from SetTrigger; neither throws, and Hide stays
        // current.
        Assert.Equal(2, Log.Count(l => l.Level == LogLevel.Warning));
        Assert.True(p.Animator.GetCurrentStateInfo(0).IsName("Hide"));
    }
}
