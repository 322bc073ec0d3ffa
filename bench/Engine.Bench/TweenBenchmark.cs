/*
 * Measures the cost of a 1/60 s engine frame under two tween loads over the same 300 objects. Each
 * benchmark has its own setup, which builds the runtime through Start, sets the replacing flag and
 * then runs Warm, so that measuring begins on a scene already in motion. The flag must be set
 * before Warm, because Replace does nothing while it is false.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Tweening;

namespace Engine.Bench;

/// <summary>
/// Headless frames with 300 live tweens: endless ones of every kind (moves, scales, turns, punches, value counts),
/// and short ones that end and are replaced every few frames (the pool at work).
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmark
{
    private const int Count = 300;
    private EngineRuntime runtime = null!;
    private readonly Transform[] targets = new Transform[Count];
    private readonly Tween[] shortTweens = new Tween[Count];
    private float counted;

    private bool replacing;

    [GlobalSetup(Target = nameof(EndlessTweens))]
    public void SetupEndless()
    {
        Start();
        replacing = false;
        for (int i = 0; i < Count; i++)
        {
            var t = targets[i];
            switch (i % 5)
            {
                // Durations run from 1.0 to 1.6 s, so the moves drift out of step: i = 10 gives 10
                // % 7 = 3, hence 1.3 s.
                case 0: t.MoveLocalXTo(200f, 1f + i % 7 * 0.1f).Eased(Ease.InOutSine).Looped(-1, LoopMode.Yoyo); break;
                case 1: t.ScaleTo(1.2f, 0.6f).Eased(Ease.OutBack).Looped(-1, LoopMode.Yoyo); break;
                case 2: t.RotateZTo(-1700f, 4f).Eased(Ease.OutCubic).Looped(-1); break;
                case 3: t.PunchScale(new Vector3(0.1f, 0.1f, 0f), 0.8f).Looped(-1); break;
                // These 60 tweens all read and write the one counted field.
                default: Tweens.Value(() => counted, v => counted = v, 1000f, 2f).WithTarget(t).Looped(-1, LoopMode.Incremental); break;
            }
        }
        Warm();
    }

    [GlobalSetup(Target = nameof(ReplacedTweens))]
    public void SetupReplaced()
    {
        Start();
        replacing = true;
        Warm();
    }

    private void Start()
    {
        Debug.WriteToStandardError = false;
        runtime = EngineRuntime.Create(new HeadlessPlatform());
        Tweens.Recycling = true;
        for (int i = 0; i < Count; i++) targets[i] = new GameObject("Tweened" + i).Transform;
    }

    private void Warm()
    {
        // 240 frames are 4 s of game time, as long as the slowest endless loop (the turn).
        for (int i = 0; i < 240; i++)
        {
            Replace();
            runtime.RunFrame(1f / 60f);
        }
    }

    private void Replace()
    {
        if (!replacing) return;
        for (int i = 0; i < Count; i++)
        {
            // Entries start as default values, which must read as inactive for the first pass to
            // fill them.
            if (shortTweens[i].IsActive) continue;
            var t = targets[i];
            // Even targets shuttle between 0 and 50 over 0.25 to 0.45 s; odd ones turn 90 degrees
            // on from their present angle.
            shortTweens[i] = (i & 1) == 0
                ? t.MoveLocalYTo(t.LocalPosition.Y > 0f ? 0f : 50f, 0.25f + i % 5 * 0.05f).Eased(Ease.OutQuad)
                : t.RotateZTo(t.LocalEulerAngles.Z + 90f, 0.3f, TurnMode.Shortest).Eased(Ease.OutBack);
        }
    }

    [Benchmark(Description = "frame: 300 endless tweens of every kind")]
    public void EndlessTweens() => runtime.RunFrame(1f / 60f);

    [Benchmark(Description = "frame: 300 short tweens, ended ones replaced")]
    public void ReplacedTweens()
    {
        // Runs inside the measured call, so the cost of starting tweens counts.
        Replace();
        runtime.RunFrame(1f / 60f);
    }
}
