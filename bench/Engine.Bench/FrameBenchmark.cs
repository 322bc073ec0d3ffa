using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Engine.Bench;

/// <summary>
/// One headless frame of a busy scene: 1000 components updating, a quarter of them running a timed
/// sequence (one-frame and timed waits), a quarter with a repeating delayed call by name.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private EngineRuntime runtime = null!;

    private sealed class Unit : Behaviour
    {
        // A wait object is plain data: the sequence reuses one instead of making one per wait.
        private static readonly WaitForSeconds shortWait = new(0.05f);

        public int Index;
        public float Angle;
        public int Ticks;

        protected override void Start()
        {
            if (Index % 4 == 0) StartCoroutine(Pulse());
            if (Index % 4 == 1) InvokeRepeating(nameof(Tick), 0.1f, 0.1f);
        }

        protected override void Update()
        {
            Angle += 90f * Time.DeltaTime;
            if (Angle >= 360f) Angle -= 360f;
        }

        private IEnumerator Pulse()
        {
            while (true)
            {
                yield return null;
                Angle += 1f;
                yield return shortWait;
            }
        }

        public void Tick() => Ticks++;
    }

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToStandardError = false;
        runtime = EngineRuntime.Create(new HeadlessPlatform());
        for (int i = 0; i < 1000; i++)
            new GameObject("Unit" + i).AddComponent<Unit>().Index = i;
        // Past the first frames: everything started, lists grown to their working size.
        for (int i = 0; i < 120; i++) runtime.RunFrame(1f / 60f);
    }

    [Benchmark(Description = "frame: 1000 components, 250 sequences, 250 repeating calls")]
    public void Frame() => runtime.RunFrame(1f / 60f);
}
