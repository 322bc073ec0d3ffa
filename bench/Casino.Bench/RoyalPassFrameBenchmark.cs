using BenchmarkDotNet.Attributes;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Bench;

/// <summary>
/// A frame of the royal pass screen during its intro on the headless platform with its pictures: fifty level
/// cells, the scale marks, the bar growing and the fifty checkpoints told the count each frame. The intro is
/// stretched so that every frame measured is an intro frame.
/// </summary>
[MemoryDiagnoser]
public class RoyalPassFrameBenchmark
{
    private EngineRuntime runtime = null!;
    private RoyalPassController pass = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = HeadlessTable.Open(art: true, warmUpFrames: 30);
        Singleton<PlayerManager>.Instance!.Data.royalPassProgress = 990;
        RoyalPassController.DURATION_PROGRESS_INTRO = 1e6f;
        runtime.Scenes.Register(SceneRoyalPass.Name, SceneRoyalPass.Build);
        runtime.Scenes.LoadScene(SceneRoyalPass.Name);
        runtime.RunFrame(1f / 60f);
        pass = GameObject.Find("RoyalPassCanvas/RoyalPass")!.GetComponent<RoyalPassController>()!;
        pass.Canvas!.Enabled = true;
        for (int i = 0; i < 300; i++) IntroFrame();
        if (!pass.progressIntroActive || pass.items.Length != RoyalPassDefs.TOTAL_REWARDS) throw new InvalidOperationException("the pass is not in its intro");
    }

    [Benchmark]
    public void IntroFrame() => runtime.RunFrame(1f / 60f);
}
