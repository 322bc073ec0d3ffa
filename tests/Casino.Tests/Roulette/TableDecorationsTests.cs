/*
 * Pins down the timing of the small looping effects around the table by stepping frames and
 * recording what each object shows. Most tests sample an angle, scale or position after every
 * frame and then look for the frame at which it turns or jumps back, so expected values are frame
 * indexes counted from zero in a list, or from one in the reflection loop. The frame helpers come
 * from the CasinoTest base class, and the glow test borrows its set-up and sweep timing from
 * LoopingDecorationsTests.
 */
using System.Numerics;
using Casino.Tests.Core;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.Roulette;

/// <summary>The table's decorations and the control bars' effects: their frame tables, periods and rhythms.</summary>
public class TableDecorationsTests : CasinoTest
{
    /// <summary>
    /// One frame runs before the tutorial flag is cleared, so the manager has had its first update
    /// when RouletteData is written.
    /// </summary>
    private PlayerManager Pm()
    {
        var pm = CreatePlayerManager();
        Frame();
        pm.RouletteData.tutorial = false;
        return pm;
    }

    [Fact]
    public void The_discount_label_rocks_between_30_and_45_degrees_60_frames_each_way()
    {
        // The 15 degrees are covered in 60 frames, 0.25 a frame, so the first sample is 30.25.
        // Sample 59 is the 60th frame, at 45 degrees, and sample 119 is back at 30. The second
        // search starts at 60 to look only at the way back, and 400 frames cover more than three
        // full rocks.
        var label = new GameObject("Label").AddComponent<LabelDiscountScript>();
        var angles = new List<float>();
        for (int i = 0; i < 400; i++) { Frame(); angles.Add(label.Transform.LocalEulerAngles.Z); }
        Assert.Equal(30.25f, angles[0], 3);
        Assert.Equal(59, angles.FindIndex(a => MathF.Abs(a - 45f) < 1e-3f));
        Assert.Equal(119, angles.FindIndex(60, a => MathF.Abs(a - 30f) < 1e-3f));
        Assert.All(angles, a => Assert.InRange(a, 30f - 1e-3f, 45f + 1e-3f));
    }

    [Fact]
    public void During_the_tutorial_the_table_glow_neither_sweeps_nor_counts_and_afterwards_goes_on_from_its_count()
    {
        var pm = Pm();
        pm.RouletteData.tutorial = true;
        var (glow, _) = LoopingDecorationsTests.MakeGlow<ObjectGlowScriptRoulette>(_ => { });
        Assert.Empty(LoopingDecorationsTests.SweepTimes(glow, 5f));
        // The counter still reads 1500 after five seconds, which shows that it was held and not
        // merely kept from sweeping.
        Assert.Equal(1500f, glow.counter);

        pm.RouletteData.tutorial = false;
        // The rules of any glow from there: a sweep at once (none ran yet), the counter's after 1.5 s.
        Assert.Equal([0.05f, 1.5f, 4.5f], LoopingDecorationsTests.SweepTimes(glow, 5f));
    }

    private static (ReflectionScript Script, RectTransform Image) MakeReflection(bool faster, bool longer)
    {
        var ui = UiBuilder.Canvas("Canvas");
        var start = ui.Rect("Start", at: (-200, 0));
        var end = ui.Rect("End", at: (200, 0));
        var image = ui.Rect("Reflection", at: (0, 50));
        var go = new GameObject("Shine");
        // The object is inactive while its fields are filled, so the script's enabling code runs
        // only once the image and both markers are set.
        go.SetActive(false);
        var r = go.AddComponent<ReflectionScript>();
        (r.reflectionImage, r.reflectionStart, r.reflectionEnd, r.fasterAnimation, r.longerDelay) = (image.GameObject, start.GameObject, end.GameObject, faster, longer);
        go.SetActive(true);
        return (r, image);
    }

    [Theory]
    [InlineData(false, false, 2f, 4f)]
    [InlineData(true, false, 1f, 3f)]
    [InlineData(false, true, 2f, 8f)]
    [InlineData(true, true, 1f, 7f)]
    public void A_reflection_sweeps_then_rests_for_its_period(bool faster, bool longer, float sweep, float period)
    {
        const float dt = 0.125f;   // divides every duration exactly
        var (r, image) = MakeReflection(faster, longer);
        // The period is sweep plus pause: faster halves the sweep from 2 to 1 second, longer
        // raises the pause from 2 to 6, so both together give 1 + 6 = 7.
        Assert.Equal((sweep, period - sweep), (r.SweepDuration, r.PauseDuration));
        Assert.Equal(new Vector3(-200, 0, 0), image.LocalPosition);
        var backAtStart = new List<int>();
        float last = image.LocalPosition.X, furthest = -200f;
        for (int f = 1; f <= (int)(period * 3 / dt); f++)
        {
            Frame(dt);
            float x = image.LocalPosition.X;
            // Only the change from elsewhere to the start is recorded; the frames spent resting
            // there are not counted again.
            if (x == -200f && last != -200f) backAtStart.Add(f);
            furthest = MathF.Max(furthest, x);
            last = x;
        }
        // The sweep starts on the first frame and the picture jumps back when it is done, once a period.
        int s = (int)(sweep / dt) + 1, p = (int)(period / dt);
        // For the plain case a 2 second sweep is 16 frames plus the starting one, and the period
        // is 32 frames, so the returns fall on frames 17, 49 and 81 of the 96 that are run.
        Assert.Equal([s, s + p, s + 2 * p], backAtStart);
        Assert.InRange(furthest, 190f, 200f);
    }

    [Fact]
    public void Switching_a_reflection_off_and_on_mid_sweep_puts_it_back_at_the_start_and_sweeps_afresh_next_frame()
    {
        var (r, image) = MakeReflection(false, false);
        Frames(40);
        Assert.InRange(image.LocalPosition.X, -150f, 150f);
        r.GameObject.SetActive(false);
        r.GameObject.SetActive(true);
        Assert.Equal(-200f, image.LocalPosition.X);
        Assert.False(r.animate);
        // The first frame after enabling only starts the sweep; the picture moves from the second
        // one on.
        Frame();
        Assert.True(r.animate);
        Frame();
        float x1 = image.LocalPosition.X;
        // With the frame before it this makes 60 frames, one second, half of the sweep. Out-quad
        // gives 1 - 0.5 x 0.5 = 0.75, and -200 + 0.75 x 400 = 100.
        Frames(59);
        // A fresh two-second sweep from the start marker: three quarters of the way after a second (out-quad).
        Assert.InRange(x1, -199.9f, -190f);
        Assert.InRange(image.LocalPosition.X, 90f, 110f);
    }

    [Fact]
    public void The_pulsing_scale_goes_from_1_down_to_half_in_30_frames_and_back_up_in_30()
    {
        var go = new GameObject("Pulse");
        go.AddComponent<EndlessWarpScriptRoulette>();
        var xs = new List<float>();
        // The scale changes by 1/60 a frame, so half a unit takes 30 frames. IndexOf compares
        // floats exactly, so the turning points must be hit as exactly 0.5 and 1. The last search
        // starts at 60 to skip the first low point.
        for (int i = 0; i < 130; i++) { Frame(); xs.Add(go.Transform.LocalScale.X); }
        Assert.Equal(1f - 1f / 60f, xs[0], 5);
        Assert.Equal(29, xs.IndexOf(0.5f));
        Assert.Equal(59, xs.IndexOf(1f));
        Assert.Equal(89, xs.IndexOf(0.5f, 60));
        Assert.Equal(go.Transform.LocalScale.X, go.Transform.LocalScale.Y);
    }

    [Fact]
    public void The_rotation_turns_about_a_tenth_of_its_speed_each_frame()
    {
        var go = new GameObject("Rays");
        var r = go.AddComponent<EndlessRotationScriptRoulette>();
        // Ten frames turn it by about 10 degrees, one a frame. At speed -20 ten more frames take
        // off about 20, and -10 reads as 350 because Euler angles wrap.
        Frames(10);
        Assert.InRange(go.Transform.EulerAngles.Z, 9.5f, 10.5f);
        r.SetRotationSpeed(-20f);
        Frames(10);
        Assert.InRange(go.Transform.EulerAngles.Z, 349f, 351f);
    }
}
