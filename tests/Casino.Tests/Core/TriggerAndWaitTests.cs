using System.Collections;
using Engine;
using Engine.Animation;
using Vornak.Casino;

namespace Casino.Tests.Core;

public class TriggerAndWaitTests : CasinoTest
{
    private sealed class Waiter : Behaviour
    {
        public int ResumedAt = -1;

        public IEnumerator Wait(Animator animator)
        {
            yield return new TriggerAndWaitForAnimation(animator, "Show");
            ResumedAt = Time.FrameCount;
        }
    }

    /// <summary>The frame on which the wait ends, counted from the frame after the trigger was fired.</summary>
    private int Run(float transition)
    {
        var go = new GameObject("Panel");
        var animator = go.AddComponent<Animator>();
        animator.AddState("Idle", 0.25f, loop: true);
        animator.AddState("Show", 0.25f);
        animator.AddTransitionFromAny("Show").OnTrigger("Show").Over(transition);
        var waiter = go.AddComponent<Waiter>();
        Frame(0.0625f);
        int start = Time.FrameCount;
        waiter.StartCoroutine(waiter.Wait(animator));
        for (int i = 0; i < 20 && waiter.ResumedAt < 0; i++) Frame(0.0625f);
        return waiter.ResumedAt - start;
    }

    [Fact]
    public void The_wait_skips_a_frame_then_lasts_the_state_and_not_the_transition()
    {
        // The first ask (at the yield) only notes the frame; four frames count the 0.25 s state and
        // the fifth finds the time used up.
        Assert.Equal(5, Run(0f));
        // A 0.125 s transition (two frames) comes on top.
        Assert.Equal(7, Run(0.125f));
    }
}
