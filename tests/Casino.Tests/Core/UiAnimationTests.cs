using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.Core;

/// <summary>The frame tables of the pop, punch and fade steps, at frame times that split the default phases exactly.</summary>
public class UiAnimationTests : CasinoTest
{
    // 0.075 s is half of the 0.15 s pop phase; 0.05 s is half of the 0.1 s fade.
    private const float Dt = 0.075f, FadeDt = 0.05f;
    private int finished;

    private (Scale Scale, FadeCanvasGroup Fade, CanvasGroup Group) Make(float dt = Dt)
    {
        var ui = UiBuilder.Canvas("Canvas");
        var panel = ui.Panel("Panel", size: (100, 100));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        Frame(dt); // the call's own frame step reads this frame time
        return (panel.GameObject.AddComponent<Scale>(), panel.GameObject.AddComponent<FadeCanvasGroup>(), group);
    }

    /// <summary>The value after the call, then after each frame; the completion runs on the frame after the last value.</summary>
    private List<float> Run(Func<float> read, int frames, float dt = Dt)
    {
        var seen = new List<float> { read() };
        for (int i = 0; i < frames; i++)
        {
            Frame(dt);
            seen.Add(read());
        }
        return seen;
    }

    public static TheoryData<string, float[], int> ScaleTables => new()
    {
        // 0.15 s up to 1.05 in two steps, 0.05 s back to 1 in one, done one frame later.
        { "In", [0.525f, 1.05f, 1f, 1f], 3 },
        // Straight down to 0 in 0.1 s.
        { "Out", [0.25f, 0f, 0f], 2 },
        // Out with the swell: 0.025 s up to 1.05, 0.075 s down to 0, one step each.
        { "OutBounce", [1.05f, 0f, 0f], 2 },
        // Two loops over 0.5 s: four approach phases of 0.125 s (t = 0.6, then 1).
        { "Punch", [1.09f, 1.15f, 1.06f, 1f, 1.09f, 1.15f, 1.06f, 1f, 1f], 8 },
    };

    [Theory]
    [MemberData(nameof(ScaleTables))]
    public void Scale_steps_follow_their_phase_table(string call, float[] expected, int finishFrame)
    {
        var (scale, _, _) = Make();
        int finishedAt = -1, frame = 0;
        Action done = () => finishedAt = frame;
        switch (call)
        {
            case "In": scale.Transform.LocalScale = Vector3.One; scale.In(0f, done); break;
            case "Out": scale.Out(0f, done); break;
            case "OutBounce": scale.m_BounceOut = true; scale.Out(0f, done); break;
            case "Punch": scale.Transform.LocalScale = new Vector3(3f); scale.Punch(0.5f, 2, done); break;
        }
        var seen = new List<float> { scale.Transform.LocalScale.X };
        for (frame = 1; frame < expected.Length; frame++)
        {
            Frame(Dt);
            seen.Add(scale.Transform.LocalScale.X);
        }
        Assert.Equal(expected, seen.ToArray(), (a, b) => MathF.Abs(a - b) < 1e-4f);
        Assert.Equal(finishFrame, finishedAt);
        if (call == "Punch") Assert.Equal(new Vector3(1f, 1f, 1f), scale.Transform.LocalScale);
    }

    [Fact]
    public void Scale_in_always_starts_from_the_minimum_and_a_delay_comes_first()
    {
        var (scale, _, _) = Make();
        scale.Transform.LocalScale = Vector3.One;
        scale.In(0.1f, () => finished++);
        Assert.Equal(Vector3.One, scale.Transform.LocalScale);
        var seen = Run(() => scale.Transform.LocalScale.X, 6);
        // Waiting 0.1 s (two frames), then the same steps as without a delay.
        Assert.Equal(new[] { 1f, 1f, 0.525f, 1.05f, 1f, 1f, 1f }, seen.ToArray(), (a, b) => MathF.Abs(a - b) < 1e-4f);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Calls_that_are_already_at_their_end_do_nothing_and_never_call_back()
    {
        var (scale, fade, group) = Make();
        scale.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        scale.To(new Vector3(2f, 2f, 2.000001f), 0.1f, 0f, () => finished++);
        group.Alpha = 0.5f;
        fade.Animate(0.5f, 0.1f, 0f, () => finished++);
        scale.Punch(0.5f, 0, () => finished += 10);
        Frames(5, Dt);
        Assert.Equal(10, finished);
        Assert.Equal(Vector3.One, scale.Transform.LocalScale);
        Assert.Equal(0.5f, group.Alpha);
    }

    [Fact]
    public void To_closes_the_gap_and_lands_on_the_target()
    {
        var (scale, _, _) = Make(FadeDt);
        scale.To(new Vector3(0.5f, 0.5f, 1f), 0.1f, 0f, () => finished++);
        var seen = Run(() => scale.Transform.LocalScale.X, 2, FadeDt);
        Assert.Equal(new[] { 0.75f, 0.5f, 0.5f }, seen.ToArray());
        Assert.Equal(1, finished);
    }

    public static TheoryData<float, float, float, float[]> FadeTables => new()
    {
        // Set at once, then close half the gap, then land.
        { 0f, 1f, 0f, [0.5f, 1f, 1f] },
        { 1f, 0.2f, 0f, [0.6f, 0.2f, 0.2f] },
        // A delay of 0.1 s holds the start alpha for two frames.
        { 0f, 1f, 0.1f, [0f, 0f, 0.5f, 1f, 1f] },
    };

    [Theory]
    [MemberData(nameof(FadeTables))]
    public void Fade_steps_follow_their_phase_table(float start, float end, float delay, float[] expected)
    {
        var (_, fade, group) = Make(FadeDt);
        group.Alpha = 0.3f;
        fade.m_CanvasGroup = null;
        fade.Animate(start, end, 0.1f, delay, () => finished++);
        var seen = Run(() => group.Alpha, expected.Length - 1, FadeDt);
        Assert.Equal(expected, seen.ToArray(), (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.Equal(1, finished);
        Assert.Same(group, fade.m_CanvasGroup);
    }

    [Fact]
    public void Sequences_end_with_their_object_and_never_call_back()
    {
        var (scale, fade, _) = Make();
        scale.In(0f, () => finished++);
        fade.Animate(0f, 1f, 0.2f, 0f, () => finished++);
        scale.GameObject.SetActive(false);
        Frames(10, Dt);
        Assert.Equal(0, finished);
    }
}
