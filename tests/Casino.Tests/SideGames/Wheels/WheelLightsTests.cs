/*
 * Steps WheelLightsScript and GlowScript through chosen frame times and reads back what they draw:
 * bulb alphas for the ring, the active container and its angle for the glow. Ring and Glow build
 * the objects a script needs without loading a scene, and Seconds, Frame and Frames move time on.
 * A test asks for a style by writing next and sees it taken over in current. Since the results
 * depend on elapsed time, the order and length of the steps in a test are part of what it checks.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Wheels.Rules;
using Style = Vornak.Casino.WheelLightsScript.LightsAnimationStyle;

namespace Casino.Tests.SideGames.Wheels;

/// <summary>The single light ring and the three-container glow sweep, headless.</summary>
public sealed class WheelLightsTests : CasinoTest
{
    /// <summary>
    /// Bulbs and random source are assigned before the one frame run here, so the script's first
    /// frame already sees them. The seed is fixed to make random styles repeat from run to run.
    /// </summary>
    private WheelLightsScript Ring(int bulbs = 6)
    {
        var go = new GameObject("Ring");
        var lights = go.AddComponent<WheelLightsScript>();
        lights.lightsOn = WheelFrameLightsTests.Bulbs(go, "Bulb", bulbs);
        var rng = new Random(9);
        lights.random = () => (float)rng.NextDouble();
        Frame(1f / 120f);
        return lights;
    }

    /// <summary>
    /// The time is summed in floats, so the frame count can be off by one; the checks keep a few
    /// hundredths of a second away from each change.
    /// </summary>
    private void Seconds(float s)
    {
        for (float t = 0f; t < s; t += 1f / 120f) Frame(1f / 120f);
    }

    private static float[] Alphas(WheelLightsScript ring) => ring.Bulbs.Select(g => g.Alpha).ToArray();

    [Fact]
    public void From_its_start_even_and_odd_bulbs_swap_every_quarter_second()
    {
        var ring = Ring();
        Frame(1f / 120f);
        Assert.Equal(Style.Basic, ring.current);
        // Samples taken 0.05 s after the start and then 0.25 s apart fall between swaps, at the
        // same phase each time.
        Seconds(0.05f);
        var first = Alphas(ring);
        Assert.Equal([1f, 0f, 1f, 0f, 1f, 0f], first);   // the odd bulbs lit at the start, swapped by the first pass
        Seconds(0.25f);
        Assert.Equal([0f, 1f, 0f, 1f, 0f, 1f], Alphas(ring));
        Seconds(0.25f);
        Assert.Equal(first, Alphas(ring));
    }

    [Theory]
    [InlineData(Style.OneTime, 0.25f)]
    [InlineData(Style.OneTime_Fast, 0.125f)]
    public void A_one_time_flash_lights_all_fades_them_a_step_later_and_leaves_the_ring_dark_three_seconds_on(Style style, float stepDelay)
    {
        var ring = Ring();
        Seconds(0.1f);
        ring.next = style;
        // Two frames pass before the check, so that the script can take over next and light the
        // bulbs.
        Frame(1f / 120f);
        Frame(1f / 120f);
        Assert.All(Alphas(ring), a => Assert.Equal(1f, a));
        // For the 0.25 s step this reaches about 0.25 s after the request; the 0.05 s that follow
        // land inside the fade.
        Seconds(stepDelay - 0.02f);
        Assert.All(Alphas(ring), a => Assert.Equal(1f, a));   // still lit just before its step delay
        Seconds(0.05f);
        Assert.All(Alphas(ring), a => Assert.InRange(a, 0.01f, 0.99f)); // fading
        // For the 0.25 s step this is about 3.45 s after the request and the next check about 3.65
        // s, so the end lies near two step delays plus three seconds.
        Seconds(stepDelay + 2.9f);
        Assert.Equal(style, ring.current);
        Seconds(0.2f);
        Assert.Equal(Style.None, ring.current);
        Assert.All(Alphas(ring), a => Assert.Equal(0f, a));
        Seconds(1f);
        Assert.All(Alphas(ring), a => Assert.Equal(0f, a));   // and stays dark
    }

    [Fact]
    public void A_style_change_finishes_the_rings_own_fades_and_no_other_tween()
    {
        var ring = Ring();
        var other = new GameObject("Other").AddComponent<CanvasGroup>();
        // A slow fade on an unrelated object: a style change that completed more than the ring's
        // own tweens would throw its alpha to 0.
        other.FadeTo(0f, 5f).Eased(Ease.OutBack);
        ring.next = Style.Circle;
        Seconds(0.12f);                         // the sweep's first bulbs are fading
        Assert.Contains(Alphas(ring), a => a is > 0f and < 1f);
        ring.next = Style.Basic;
        Frame(1f / 120f);
        // One frame after the change each bulb is fully on or off, so no half-done fade runs on
        // into the new style.
        Assert.DoesNotContain(Alphas(ring), a => a is > 0f and < 1f);
        Assert.InRange(other.Alpha, 0.5f, 0.99f);
        Assert.True(Tweens.IsAnimating(other));
    }

    private static GlowScript Glow(bool endless)
    {
        // Each container is a box that is switched on and off, holding a bar that is turned; Part
        // returns both for one assignment. endless is set before a frame has run.
        var go = new GameObject("Glow");
        var glow = go.AddComponent<GlowScript>();
        (GameObject, Transform) Part(string name)
        {
            var box = new GameObject(name);
            box.Transform.SetParent(go.Transform, false);
            var bar = new GameObject("Bar");
            bar.Transform.SetParent(box.Transform, false);
            return (box, bar.Transform);
        }
        (glow.objNoMask, glow.glowNoMask) = Part("NoMask");
        (glow.objMaskLeft, glow.glowMaskLeft) = Part("MaskLeft");
        (glow.objMaskRight, glow.glowMaskRight) = Part("MaskRight");
        glow.endless = endless;
        return glow;
    }

    /// <summary>
    /// Tests the containers in the order right, whole, left and names the first active one, so two
    /// active at once read as one.
    /// </summary>
    private static string Shown(GlowScript g) => g.objMaskRight!.ActiveSelf ? "right" : g.objNoMask!.ActiveSelf ? "whole" : g.objMaskLeft!.ActiveSelf ? "left" : "none";

    [Fact]
    public void A_sweep_runs_right_clipped_to_90_whole_round_to_270_left_clipped_to_90_and_pauses_five_seconds()
    {
        var glow = Glow(false);
        Frame();
        Assert.Equal("right", Shown(glow));
        Frames(28);
        Assert.Equal(0f, GlowScript.Angle(glow.glowMaskRight), 3);    // no turn in the first half second
        // Steps to the frame on which the wait runs out, five at most, so that recording starts
        // exactly at the sweep's first angle.
        for (int i = 0; i < 5 && glow.counter > 0f; i++) Frame();
        Assert.Equal(GlowScript.SWEEP_START, GlowScript.Angle(glow.glowNoMask), 3);
        var seen = new List<(string Part, float Angle)>();
        // The angle falls 95° to 90, 180° through zero to 270 and 180° more to 90: 455° at 3° a
        // frame is about 152 frames, so the limit of 200 only ends a sweep that hangs.
        for (int i = 0; i < 200 && (seen.Count == 0 || Shown(glow) != "none"); i++)
        {
            Frame();
            seen.Add((Shown(glow), GlowScript.Angle(glow.glowNoMask)));
        }
        Assert.Equal(["right", "whole", "left", "none"], seen.Select(s => s.Part).Distinct());
        Assert.Equal(GlowScript.SWEEP_START - 3f, seen[0].Angle, 3);
        var right = seen.Where(s => s.Part == "right").Select(s => s.Angle).ToList();
        var whole = seen.Where(s => s.Part == "whole").Select(s => s.Angle).ToList();
        var left = seen.Where(s => s.Part == "left").Select(s => s.Angle).ToList();
        Assert.InRange(right.Min(), 90f, 185f);
        // A container changes on the first frame past its border, so with 3° steps the first angle
        // lies within 3° below it.
        Assert.InRange(whole[0], 87f, 90f);
        Assert.Contains(whole, a => a > 350f);                         // on through 0°/360°
        Assert.InRange(whole[^1], 270f, 273f);
        Assert.InRange(left[0], 267f, 270f);
        Assert.InRange(seen[^1].Angle, 87f, 90f);
        Assert.Equal(glow.glowNoMask!.LocalEulerAngles.Z, glow.glowMaskLeft!.LocalEulerAngles.Z, 3); // all three aligned
        Assert.Equal(glow.DELAY, glow.counter, 1);
        float rested = glow.glowNoMask.LocalEulerAngles.Z;
        Frames(60 * 4);
        Assert.Equal("none", Shown(glow));
        Assert.Equal(rested, glow.glowNoMask.LocalEulerAngles.Z, 3);
        Frames(60 + 2);
        Assert.Equal("right", Shown(glow));                             // the next sweep from 185° again
        Assert.InRange(GlowScript.Angle(glow.glowNoMask), 175f, 185f);
    }

    [Fact]
    public void Endless_the_whole_glow_alone_turns_three_degrees_a_frame()
    {
        var glow = Glow(true);
        Frame();
        Assert.Equal("whole", Shown(glow));
        float before = glow.glowNoMask!.LocalEulerAngles.Z;
        Frames(10);
        // The angle falls, and Normalize takes care of the wrap: from 5° to 335° the difference is
        // -330°, read as 30°.
        Assert.Equal(30f, WheelRules.Normalize(before - glow.glowNoMask.LocalEulerAngles.Z), 2);
        Assert.Equal(0f, glow.glowMaskRight!.LocalEulerAngles.Z, 3);
    }
}
