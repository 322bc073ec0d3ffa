using BenchmarkDotNet.Attributes;
using Engine;
using Vornak.Casino.Art;

namespace Casino.Bench;

/// <summary>
/// A frame of the tickets screen on the headless platform while the lucky ticket is scratched: one scratch point
/// a frame along the rows, one stamp painted into the mask and tested against the fifteen cells, the covered grid
/// drawn through the mask; a fully revealed ticket is covered again so the scratching never ends.
/// </summary>
[MemoryDiagnoser]
public class TicketsFrameBenchmark
{
    private EngineRuntime runtime = null!;
    private TicketsScratching scratching = null!;

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToStandardError = false;
        Application.PersistentDataPath = Path.Combine(Path.GetTempPath(), "casino-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Application.PersistentDataPath);
        var platform = new HeadlessPlatform();
        runtime = EngineRuntime.Create(platform);
        SpriteAtlas.ClearProviders();
        CasinoArt.Install(platform);
        scratching = new TicketsScratching(runtime);
        int drawn = platform.LastDrawList?.Commands.Length ?? 0;
        if (drawn < 100) throw new InvalidOperationException($"{drawn} draw commands: the screen is not drawn");
    }

    [Benchmark]
    public void ScratchingFrame()
    {
        scratching.Scratch();
        runtime.RunFrame(1f / 60f);
    }
}
