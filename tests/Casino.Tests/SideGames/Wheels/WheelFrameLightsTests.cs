/*
 * Checks the light styles of the wheel frames' two bulb rings, and the turning glow, on bare
 * objects without a wheel or a scene. Lights builds both rings and runs a frame before any style
 * is chosen; the tests then set a style by its number, step time in small frames and read the
 * alpha of each bulb's "On" layer. The Basic and Premium rings hang on one component but keep
 * their own style, which several checks rely on. The glow tests count whole frames, since the turn
 * is a fixed angle for each.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino;
using Style = Vornak.Casino.WheelFrameLightsScript.LightsAnimationStyle;

namespace Casino.Tests.SideGames.Wheels;

/// <summary>The bulbs around the wheel frames, headless: a sweep and then the default, the one roaming light, the slow turn-off, and fades kept to the ring's own id.</summary>
public sealed class WheelFrameLightsTests : CasinoTest
{
    private WheelFrameLightsScript Lights(int bulbs = 8)
    {
        var go = new GameObject("Lights");
        var lights = go.AddComponent<WheelFrameLightsScript>();
        lights.lightsBasic = Bulbs(go, "B", bulbs);
        lights.lightsPremium = Bulbs(go, "P", bulbs);
        var rng = new Random(4);
        // A seeded generator makes the choice of bulbs the same on each run. Its values lie from 0
        // up to, but not including, 1.
        lights.random = () => (float)rng.NextDouble();
        Frame();
        return lights;
    }

    /// <summary>A ring of bulbs under <paramref name="parent"/>, each with its "On" layer's canvas group.</summary>
    internal static GameObject[] Bulbs(GameObject parent, string name, int count) => Enumerable.Range(0, count).Select(i =>
    {
        var bulb = new GameObject(name + i);
        bulb.Transform.SetParent(parent.Transform, false);
        // The alpha belongs to this child and not to the bulb, so a dark bulb is one whose "On"
        // layer is at 0.
        var on = new GameObject("On");
        on.Transform.SetParent(bulb.Transform, false);
        on.AddComponent<CanvasGroup>();
        return bulb;
    }).ToArray();

    private void Seconds(float s)
    {
        // Runs whole frames of 1/120 s until the time is reached, so it can go slightly over: 0.03
        // s takes 4 frames, about 0.033 s.
        for (float t = 0f; t < s; t += 1f / 120f) Frame(1f / 120f);
    }

    private static float[] Alphas(WheelFrameLightsScript.Ring ring) => ring.on.Select(g => g.Alpha).ToArray();

    [Fact]
    public void A_circle_sweep_lights_each_bulb_in_turn_and_then_hands_over_to_the_rings_default()
    {
        var lights = Lights();
        Assert.All(Alphas(lights.Basic), a => Assert.Equal(0f, a));
        lights.SetLightsAnimationStyleByIdBasic((int)Style.Circle_Fast, true);
        Frame(1f / 120f);
        Frame(1f / 120f);
        Assert.Equal(Style.Circle_Fast, lights.Basic.current);
        Assert.Equal(1f, lights.Basic.on[0].Alpha);
        Seconds(0.03f);
        Assert.Equal(1f, lights.Basic.on[1].Alpha);             // the next bulb 0.025 s later
        Assert.InRange(lights.Basic.on[0].Alpha, 0.5f, 0.99f);   // the one before fades out behind it
        // Eight bulbs at 0.025 s each make a sweep of 0.2 s; the other 0.3 s lets the last fades
        // end and the default style take over.
        Seconds(8 * 0.025f + 0.3f);
        Assert.Equal(Style.OneLightRandom_Fast, lights.Basic.current);
        Assert.Equal(Style.None, lights.Premium.current);        // the other ring is untouched
        Seconds(2f);
        Assert.Equal(Style.OneLightRandom_Fast, lights.Basic.current);
    }

    [Fact]
    public void One_light_roams_never_lighting_the_same_bulb_twice_in_a_row_and_never_bulb_0_first()
    {
        var lights = Lights();
        lights.SetLightsAnimationStyleByIdBasic((int)Style.OneLightRandom, false);
        // Starting from 0 makes the first pass also check that bulb 0 is not the first one lit.
        int last = 0;
        for (int pass = 0; pass < 12; pass++)
        {
            Seconds(pass == 0 ? 0.6f : 1f);
            // The comparison is exact, so a bulb counts as lit only at its full value. One caught
            // in mid-fade would fail the check that the others are at 0.
            var lit = Alphas(lights.Basic).Select((a, i) => (a, i)).Where(x => x.a == WheelFrameLightsScript.ALPHA_ONE_LIGHT_RANDOM).Select(x => x.i).ToArray();
            Assert.Single(lit);
            Assert.NotEqual(last, lit[0]);
            Assert.All(Alphas(lights.Basic).Where((_, i) => i != lit[0]), a => Assert.Equal(0f, a));
            last = lit[0];
        }
    }

    [Fact]
    public void Slow_turn_off_leaves_the_ring_dark_after_a_second_and_a_quarter_and_keeps_it_dark()
    {
        var lights = Lights();
        lights.SetLightsAnimationStyleByIdPremium((int)Style.Basic, false);
        // The ring has to be fully lit first, or the turn-off would have nothing to fade and the
        // later checks for 0 would prove little.
        Seconds(0.6f);
        lights.SetLightsAnimationStyleByIdPremium((int)Style.SlowTurnOff, false);
        Frame(1f / 120f);
        Assert.All(Alphas(lights.Premium), a => Assert.Equal(1f, a));
        Seconds(0.85f);
        Assert.All(Alphas(lights.Premium), a => Assert.True(a > 0.3f));
        // About 1.36 s have passed since the turn-off began, just beyond its second and a quarter.
        // The 3 s after that show that no other style follows.
        Seconds(0.5f);
        Assert.All(Alphas(lights.Premium), a => Assert.Equal(0f, a));
        Seconds(3f);
        Assert.All(Alphas(lights.Premium), a => Assert.Equal(0f, a));
    }

    [Fact]
    public void A_ring_changing_style_finishes_only_its_own_fades()
    {
        var lights = Lights();
        var other = new GameObject("Other").AddComponent<CanvasGroup>();
        // This fade carries a foreign id and lasts 5 s. After the 0.6 s run below it is only
        // partly done, whereas finishing it early would put the alpha at 0.
        other.FadeTo(0f, 5f).WithId("another screen");
        lights.SetLightsAnimationStyleByIdBasic((int)Style.Basic, false);
        Seconds(0.3f);
        lights.SetLightsAnimationStyleByIdBasic((int)Style.Random, false);
        Seconds(0.3f);
        Assert.InRange(other.Alpha, 0.5f, 0.99f);   // still fading, not finished
    }
}

/// <summary>The glow that turns by itself: a fixed angle a frame, endlessly or after its first pause.</summary>
public sealed class GlowControllerTests : CasinoTest
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_glow_turns_three_degrees_a_frame_at_speed_150_after_its_pause_when_it_sweeps(bool endless, bool shownAtOnce)
    {
        var go = new GameObject("Glow");
        var rays = new GameObject("Rays");
        rays.Transform.SetParent(go.Transform, false);
        var glow = go.AddComponent<GlowController>();
        glow.objGlow = rays.Transform;
        glow.endless = endless;
        Frame();
        Assert.Equal(shownAtOnce, rays.ActiveSelf);
        if (!endless)
        {
            // With the frame already run these make 30, half a second at 60 frames a second. Two
            // more take the glow past its pause.
            Frames(29);                                    // the first pause: half a second, no turn
            Assert.Equal(0f, rays.Transform.LocalEulerAngles.Z, 3);
            Frames(2);
            Assert.True(rays.ActiveSelf);
        }
        // The glow may already have turned by now, so the angle is measured from here and not from
        // 0.
        float before = rays.Transform.LocalEulerAngles.Z;
        Frames(10);
        float turned = before - rays.Transform.LocalEulerAngles.Z;
        // The angle falls as the glow turns and may wrap round. From 10 to 340 gives -330, and
        // adding 360 makes it 30, which is ten frames of 3 degrees.
        Assert.Equal(30f, (turned + 360f) % 360f, 2);
    }
}
