/*
 * Steps a countdown in short frames and reads its state, blink type, frame alpha and fill on both
 * sides of each threshold. The turn countdown runs by itself from 30 s, while the
 * away-from-keyboard type gets its time from outside through SetCounter. Init starts or restarts a
 * count, and hiding the object ends it.
 */
using Engine;
using Vornak.Casino;

namespace Casino.Tests.Poker;

/// <summary>The countdown component on its own, driven by the frame clock.</summary>
public class CountdownTests : CasinoTest
{
    private readonly WaitingCounterScript counter;

    public CountdownTests() => counter = new GameObject("Counter").AddComponent<WaitingCounterScript>();

    private void Run(float seconds, float dt = 0.05f)
    {
        // Rounded, since the float division can land just under a whole number and the cast alone
        // would then lose a frame.
        for (int i = 0, n = (int)MathF.Round(seconds / dt); i < n; i++) Frame(dt);
    }

    [Fact]
    public void The_turn_countdown_blinks_slowly_from_10_s_fast_from_3_s_and_ends_with_the_frame_shown()
    {
        counter.Init(true);
        Run(19.5f);
        Assert.Equal((WaitingCounterScript.State.Working, 0), (counter.state, counter.frameAnimationType));
        // 10.5 s of the 30 are left, which is 0.35.
        Assert.InRange(counter.fill, 0.33f, 0.36f);
        Run(1f);
        Assert.Equal(1, counter.frameAnimationType);
        var slow = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            Run(0.1f);
            slow.Add(counter.frameAlpha);
        }
        Assert.Contains(0f, slow);
        Assert.Contains(1f, slow);
        // 20.5 + 0.8 + 6.5 = 27.8 s have run by then, so 2.2 s are left, under the 3 s where the
        // fast blink begins.
        Run(6.5f);
        Assert.Equal(2, counter.frameAnimationType);
        var fast = new HashSet<float>();
        for (int i = 0; i < 6; i++)
        {
            Run(0.15f);
            fast.Add(counter.frameAlpha);
        }
        // The fast blink gives only full and zero alpha in the samples, nothing in between.
        Assert.Equal([0f, 1f], fast.Order());
        Run(3.5f);
        Assert.Equal((WaitingCounterScript.State.End, 0, 1f, 0f), (counter.state, counter.frameAnimationType, counter.frameAlpha, counter.fill));
        Assert.True(counter.IsStateEnd);
    }

    [Fact]
    public void A_second_start_during_a_count_restarts_it_from_the_whole_time_without_blink()
    {
        counter.Init(true);
        Run(25f);
        Assert.Equal(1, counter.frameAnimationType);
        counter.Init(true);
        Run(0.1f);
        Assert.Equal((WaitingCounterScript.State.Working, 0, 1f), (counter.state, counter.frameAnimationType, counter.frameAlpha));
        Assert.InRange(counter.counter, 29.8f, 30f);
    }

    [Fact]
    public void A_long_countdown_is_set_by_its_seat_and_blinks_the_same_way_near_its_end()
    {
        counter.type = WaitingCounterScript.Type.AwayFromKeyboard;
        counter.Init(true);
        Run(5f);
        // Five seconds have not changed it, since this type waits for SetCounter.
        Assert.Equal(300f, counter.counter);
        counter.SetCounter(9f);
        Run(0.1f);
        Assert.Equal(1, counter.frameAnimationType);
        counter.SetCounter(2f);
        Run(0.1f);
        Assert.Equal(2, counter.frameAnimationType);
        counter.SetCounter(0f);
        Run(0.1f);
        Assert.True(counter.IsStateEnd);
    }

    [Fact]
    public void Hiding_the_countdown_ends_its_count_and_showing_it_does_not_start_it_again()
    {
        counter.Init(true);
        Run(1f);
        counter.GameObject.SetActive(false);
        counter.GameObject.SetActive(true);
        // Read after the object is shown again, so a change from here on would mean the count had
        // restarted.
        float left = counter.counter;
        Run(2f);
        Assert.Equal(left, counter.counter);
    }

    /// <summary>
    /// Three letters take 0.6 s of steps, 0.5 s of rest and 0.2 s of fade, 1.3 s in all.
    /// </summary>
    [Fact]
    public void A_pass_of_the_sleeping_letters_lasts_their_steps_the_rest_and_the_fade()
        => Assert.Equal(3 * 0.2f + 0.5f + 0.2f, ZzzScript.CycleDuration(3), 4);
}
