/*
 * Exercises the timed effects of the wheels screen that need no full spin, calling WheelController
 * and its animation helper directly. Open, in the other part of this class, loads the screen; a
 * test then puts its own canvas groups, lights or emitters into the controller's fields, starts an
 * effect and samples it between known moments. WheelController.currentState is static, so tests
 * write it to set the phase that an effect looks at. Several effects wait before they act, so
 * checks come in pairs, one just before the moment and one just after.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Wheels.Rules;

namespace Casino.Tests.SideGames.Wheels;

/// <summary>The wheels screen's timed pieces on driven frames: dimming and re-activation, the top bar, automatic spins and the close.</summary>
public sealed partial class WheelsScreenTests
{
    private static CanvasGroup Layer(string name) => new GameObject(name).AddComponent<CanvasGroup>();

    [Fact]
    public void A_dimmed_wheel_comes_back_after_the_lucky_one_and_the_screen_is_idle_again()
    {
        var (t, s, _) = Open(21);
        // Gives both wheels a dim layer, a light and a playing emitter of the test's own, so that
        // later changes can only come from the calls below.
        for (int id = 0; id < 2; id++)
        {
            s.m_dimLayers[id] = Layer("Dim" + id);
            s.m_lightsOn[id] = [new GameObject("On" + id)];
            s.particlesWheel[id] = new GameObject("Ambient" + id).AddComponent<ParticleEmitter>();
            s.particlesWheel[id]!.Play();
        }
        s.SetBasicWheelInactive();
        s.SetPremiumWheelInactive();
        // Dimming raises the layer's alpha to 1, switches the lit bulbs off and stops the ambient
        // particles, for both wheels side by side.
        t.Seconds(0.3f);
        Assert.Equal((1f, 1f), (s.m_dimLayers[0]!.Alpha, s.m_dimLayers[1]!.Alpha));
        Assert.False(s.m_lightsOn[0][0]!.ActiveSelf || s.m_lightsOn[1][0]!.ActiveSelf);
        Assert.False(s.particlesWheel[0]!.IsPlaying || s.particlesWheel[1]!.IsPlaying);

        WheelController.currentState = WheelController.LuckySpinState.AfterSpinBasic;
        // Three things follow in order: the lucky layer clears, the royal one half a second later,
        // and only then does the state return to BeforeSpin. At 0.3 s the old state must still
        // stand.
        s.SetAllWheelsActive();
        t.Seconds(0.3f);
        Assert.Equal((0f, 1f), (s.m_dimLayers[0]!.Alpha, s.m_dimLayers[1]!.Alpha));   // the royal wheel half a second later
        Assert.True(s.m_lightsOn[0][0]!.ActiveSelf);
        Assert.False(s.m_lightsOn[1][0]!.ActiveSelf);
        Assert.Equal(WheelController.LuckySpinState.AfterSpinBasic, WheelController.currentState);
        t.Seconds(0.5f);
        Assert.Equal(0f, s.m_dimLayers[1]!.Alpha);
        Assert.True(s.m_lightsOn[1][0]!.ActiveSelf);
        Assert.True(s.particlesWheel[1]!.IsPlaying);
        // On this path only the royal wheel's ambient particles start again, though both layers
        // have cleared.
        Assert.False(s.particlesWheel[0]!.IsPlaying);
        Assert.Equal(WheelController.LuckySpinState.BeforeSpin, WheelController.currentState);

        // While a wheel turns the re-activation leaves the state alone.
        WheelController.currentState = WheelController.LuckySpinState.SpinPremium;
        s.SetAllWheelsActive();
        t.Seconds(0.8f);
        Assert.Equal(WheelController.LuckySpinState.SpinPremium, WheelController.currentState);
    }

    [Fact]
    public void The_shadow_fades_in_from_nothing_and_a_hide_stops_the_show_and_deactivates_it()
    {
        var (t, s, _) = Open(26);
        var shadow = s.shadow = Layer("Shadow");
        // Starts inactive, to show that the call itself activates the object and sets alpha 0
        // before the fade.
        shadow.GameObject.SetActive(false);
        s.ShowShadowAnimation();
        Assert.Equal((true, 0f), (shadow.GameObject.ActiveSelf, shadow.Alpha));
        t.Seconds(0.2f);
        Assert.Equal(1f, shadow.Alpha);
        // Hiding right after a second show must win: the object stays active while it fades, then
        // goes inactive within 0.15 s.
        s.ShowShadowAnimation();
        s.HideShadowAnimation();                                  // the show's wait is cut short
        t.Seconds(0.05f);
        Assert.True(shadow.GameObject.ActiveSelf);
        t.Seconds(0.1f);
        Assert.Equal((false, 0f), (shadow.GameObject.ActiveSelf, shadow.Alpha));
    }

    [Fact]
    public void The_top_bar_stays_in_front_until_the_last_call_has_run_out_then_goes_back_to_its_place()
    {
        var (t, s, _) = Open(22);
        var bar = s.m_topBar!;
        // Being in front is a matter of sibling order, so the original index is kept to prove that
        // the bar returns exactly there.
        int place = bar.GetSiblingIndex();
        Assert.False(s.TopBarInFront);
        s.SetTopBarOnTop(5f);
        Assert.True(s.TopBarInFront);
        t.Seconds(3f);
        // The second call moves the end from 5 s to 3 + 5 = 8 s; the samples at 7 s and 8.1 s lie
        // on either side of it.
        s.SetTopBarOnTop(5f);
        t.Seconds(4f);                                            // 7 s after the first call
        Assert.True(s.TopBarInFront);
        t.Seconds(1.1f);
        Assert.False(s.TopBarInFront);
        Assert.Equal(place, bar.GetSiblingIndex());
    }

    [Fact]
    public void An_automatic_spin_clears_the_countdown_box_then_presses_the_spin_a_second_later()
    {
        var (t, s, d) = Open(23, d =>
        {
            // One held spin for the automatic press to use, and a free spin just taken, so that
            // the countdown box is showing.
            d.wheelCount[0] = 1;
            d.wheelReady[0] = false;
            d.wheelLastDate[0] = clock.GetUtcNow().UtcTicks;
        });
        var box = s.m_nextFreeBoxes[0];
        Assert.True(box.ActiveInHierarchy);                      // the free spin is counting down
        // Set to full size by hand because the box grows in from nothing by itself; the shrink
        // would otherwise have nothing to show.
        box.Transform.LocalScale = Vector3.One;
        s.AutoSpinBasic(true);
        // At 0.9 s neither state nor count has moved; by 1.3 s the press has gone through the
        // normal spin and used up the held one.
        t.Seconds(0.9f);
        Assert.Equal(WheelController.LuckySpinState.BeforeSpin, WheelController.currentState);
        Assert.Equal(1, d.wheelCount[0]);
        t.Seconds(0.4f);
        Assert.Equal(WheelController.LuckySpinState.SpinBasic, WheelController.currentState);
        Assert.Equal(0, d.wheelCount[0]);
        Assert.Equal(Vector3.Zero, box.Transform.LocalScale);
    }

    [Fact]
    public void The_close_cross_waits_out_its_counter_then_stops_the_shines_and_shrinks_the_boxes_away()
    {
        var (t, s, _) = Open(24);
        // The opening's shine writes the same alphas that are set below, so it has to finish
        // first.
        t.Seconds(1f);                                            // the opening's shine has run
        var box = s.m_nextFreeBoxes[1];
        box.SetActive(true);
        box.Transform.LocalScale = Vector3.One;
        s.m_labelGroups[0]!.Alpha = WheelController.WHEEL_NUMBERS_ALPHA_COLOR_DARK;
        // Labels, shine and box are put into the state that a close has to undo, so a press that
        // is ignored leaves visible traces.
        s.m_shines[0][0]!.Alpha = 1f;

        Assert.Equal(WheelController.SHOW_LUCKY_WHEEL_COUNTER, s.showLuckyWheelCounter);
        s.PressedBtnX();
        t.Seconds(0.4f);
        Assert.Equal(Vector3.One, box.Transform.LocalScale);     // nothing while the counter is up
        Assert.Equal(1f, s.m_shines[0][0]!.Alpha);

        // With the counter at 0 the overlay alone is left to block the press, which tests the two
        // conditions apart.
        s.showLuckyWheelCounter = 0f;
        s.overlay!.SetActive(true);
        s.PressedBtnX();                                          // nor while the overlay is up
        t.Seconds(0.4f);
        Assert.Equal(Vector3.One, box.Transform.LocalScale);

        s.overlay.SetActive(false);
        s.PressedBtnX();
        // Checked before a frame has run: shines and labels are reset inside the press itself, and
        // only the boxes wait.
        Assert.Equal((0f, WheelController.WHEEL_NUMBERS_ALPHA_COLOR_NORMAL), (s.m_shines[0][0]!.Alpha, s.m_labelGroups[0]!.Alpha));
        t.Seconds(0.05f);
        Assert.Equal(Vector3.One, box.Transform.LocalScale);     // the boxes go after a tenth of a second
        t.Seconds(0.3f);
        Assert.Equal(Vector3.Zero, box.Transform.LocalScale);
    }

    [Fact]
    public void A_result_dims_its_wheels_labels_the_close_brings_them_back_and_a_burst_plays_at_its_wheel()
    {
        var (t, s, _) = Open(25);
        s.SetResult(1, 3);
        t.Seconds(0.2f);
        // Only the labels of the wheel that has the result darken; the lucky ones stay at 1.
        Assert.Equal((1f, WheelController.WHEEL_NUMBERS_ALPHA_COLOR_DARK), (s.m_labelGroups[0]!.Alpha, s.m_labelGroups[1]!.Alpha));
        s.LuckyWheelColorNormal();
        t.Seconds(0.2f);
        Assert.Equal(WheelController.WHEEL_NUMBERS_ALPHA_COLOR_NORMAL, s.m_labelGroups[1]!.Alpha);

        var burst = new GameObject("Burst").AddComponent<ParticleEmitter>();
        // The depth of 7 differs from the wheel's on purpose: the burst takes x and y from the
        // wheel's root and keeps its own z.
        burst.Transform.Position = new Vector3(1f, 2f, 7f);
        s.particles[1] = burst;
        s.ShowParticlesPurchasedItemPremium();
        var at = s.m_wheelRoots[1].Position;
        Assert.Equal(new Vector3(at.X, at.Y, 7f), burst.Transform.Position);
        Assert.True(burst.IsPlaying);

        // The flag holds for one second from the latest call. The second call at 0.5 s moves the
        // end to 1.5 s, so it is still set at 1.4 s and gone at 1.6 s.
        s.EnabledEditCountdownTime();
        t.Seconds(0.5f);
        s.EnabledEditCountdownTime();                             // a second call runs its own second
        t.Seconds(0.9f);
        Assert.True(s.editCountdownTime);
        t.Seconds(0.2f);
        Assert.False(s.editCountdownTime);
    }

    [Fact]
    public void A_stopped_wheel_highlights_its_winning_segment_in_steps_and_the_close_fades_it_out()
    {
        var (t, s, d) = Open(23);
        var a = s.m_animation!;
        // Frames of 0.01 s are fine enough to catch fades of 0.05 s. The small allowance keeps
        // float rounding from adding a frame when the sum falls just short.
        void Step(float seconds)
        {
            for (float done = 0f; done < seconds - 1e-4f; done += 0.01f) t.Runtime.RunFrame(0.01f);
        }
        (float Shine, float Text, float Particles, float Glow) Alphas() =>
            (a.canvasGroupNumberShineBasic!.Alpha, a.canvasGroupNumberTextWinningNumberBasic!.Alpha, a.canvasGroupWinningNumberParticlesBasic!.Alpha, a.canvasGroupWinningNumberGlowBasic!.Alpha);
        Assert.Equal((0f, 0f, 0f, 0f), Alphas());
        Assert.False(a.wheelNumberTextWinningNumberBasic!.ActiveSelf);

        // 90° is the centre of segment 4, so the winning segment lies straight under the pointer
        // and the shine needs no turn yet.
        s.m_discs[0].LocalEulerAngles = new Vector3(0f, 0f, 90f);
        s.SetResult(0, 4);
        long prize = s.GetChips(0, 4);
        Assert.Equal(Format.GetMoney(prize), a.textWinningNumberBasic!.Value);
        Assert.True(a.wheelNumberShineActiveBasic);
        // The effects wait for the end of the frame, then fade in over 0.05 s: halfway after 0.03 s, whole at 0.06 s.
        Assert.False(a.wheelNumberTextWinningNumberBasic.ActiveSelf);
        Step(0.01f);
        Assert.True(a.wheelNumberTextWinningNumberBasic.ActiveSelf);
        Assert.True(a.particlesWinningNumberBasic!.IsPlaying);
        Assert.True(a.winningNumberGlowBasic!.ActiveSelf);
        Assert.Equal(1, a.ShinesPlayed);
        Step(0.02f);
        var mid = Alphas();
        Assert.InRange(mid.Shine, 0.2f, 0.8f);
        // The text fades towards WINNING_NUMBER_ALPHA instead of 1, hence its own range.
        Assert.InRange(mid.Text, 0.15f, 0.6f);
        Step(0.04f);
        Assert.Equal((1f, WheelRules.WINNING_NUMBER_ALPHA, 1f, 1f), Alphas());
        // The text's punch swells and settles back over its two seconds.
        Assert.NotEqual(Vector3.One, a.wheelNumberTextWinningNumberBasic.Transform.LocalScale);

        // The shine keeps to the winning segment while the wheel centres under it.
        s.m_discs[0].LocalEulerAngles = new Vector3(0f, 0f, 97f);
        Step(0.01f);
        // The shine's turn is the disc's angle less that of the winning segment: 97 - 90 = 7.
        Assert.Equal(7f, a.wheelNumberShineBasic!.LocalEulerAngles.Z, 2);

        // The close: the particles fade at once over 0.2 s, the rest after a second, then all are hidden.
        a.HideWinningNumberEffectsBasic();
        Assert.False(a.particlesWinningNumberBasic.IsPlaying);
        Step(0.21f);
        Assert.Equal((1f, WheelRules.WINNING_NUMBER_ALPHA, 0f, 1f), Alphas());
        // About 1.01 s after the close the glow is still whole, at 1.11 s it is halfway and at
        // 1.26 s it is gone, which fits a one-second wait and a 0.2 s fade.
        Step(0.8f);
        Assert.Equal(1f, a.canvasGroupWinningNumberGlowBasic!.Alpha);
        Step(0.1f);
        Assert.InRange(a.canvasGroupWinningNumberGlowBasic!.Alpha, 0.2f, 0.8f);
        Step(0.15f);
        Assert.Equal((0f, 0f, 0f, 0f), Alphas());
        Assert.False(a.wheelNumberTextWinningNumberBasic.ActiveSelf);
        Assert.False(a.winningNumberGlowBasic.ActiveSelf);
        Assert.False(a.winningNumberParticlesBasic!.ActiveSelf);
        Assert.False(a.wheelNumberShineActiveBasic);
        // Then the prize labels come back from their dimming.
        Step(0.11f);
        Assert.Equal(WheelController.WHEEL_NUMBERS_ALPHA_COLOR_NORMAL, s.m_labelGroups[0]!.Alpha);
        _ = d;
    }

    [Fact]
    public void A_turning_wheel_ticks_once_for_each_segment_it_brings_under_the_pointer_and_stops_ticking_when_stopped()
    {
        var (t, s, _) = Open(24);
        var a = s.m_animation!;
        var disc = s.m_discs[0];
        disc.LocalEulerAngles = Vector3.Zero;
        // The spin is set up by hand, state and SpinStarted both, so that the test alone moves the
        // disc.
        WheelController.currentState = WheelController.LuckySpinState.SpinBasic;
        a.SpinStarted();
        t.Runtime.RunFrame(0.02f);
        Assert.Equal(1, a.TicksPlayed);   // segment 0 under the pointer at the start
        t.Runtime.RunFrame(0.02f);
        Assert.Equal(1, a.TicksPlayed);   // standing still: no tick again
        // One whole turn backwards, a degree a frame: segments 15 down to 1, then 0 again.
        for (int deg = 1; deg <= 360; deg++)
        {
            disc.LocalEulerAngles = new Vector3(0f, 0f, -deg);
            t.Runtime.RunFrame(0.02f);
        }
        Assert.Equal(17, a.TicksPlayed);
        a.SpinStopped();
        // These 90° cross the windows of segments 15, 14, 13 and 12, so ticking that went on would
        // add four.
        for (int deg = 1; deg <= 90; deg++)
        {
            disc.LocalEulerAngles = new Vector3(0f, 0f, -deg);
            t.Runtime.RunFrame(0.02f);
        }
        Assert.Equal(17, a.TicksPlayed);
        // The state is static and outlives the screen, so it is put back for whatever runs next.
        WheelController.currentState = WheelController.LuckySpinState.BeforeSpin;
    }

    /// <summary>
    /// With a step of 22.5° the window of segment 1 runs from 22.5 - 5.625 = 16.875 to 22.5 + 11.25
    /// = 33.75. Angles between two windows give -1, so they belong to no segment.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(354.5f, 0)]
    [InlineData(11.2f, 0)]
    [InlineData(11.3f, -1)]
    [InlineData(16.9f, 1)]
    [InlineData(33.7f, 1)]
    [InlineData(33.8f, -1)]
    [InlineData(337.6f, 15)]
    public void A_segments_tick_window_runs_from_a_quarter_step_before_it_to_half_a_step_after(float angle, int segment)
        => Assert.Equal(segment, WheelRules.TickSegment(angle));
}
