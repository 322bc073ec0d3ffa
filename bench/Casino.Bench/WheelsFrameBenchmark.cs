using BenchmarkDotNet.Attributes;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Bench;

/// <summary>
/// A frame of the prize wheels' screen on the headless platform with its pictures, the lucky wheel spinning:
/// each spin that ends is paid and the next one pressed at once, so nearly every frame measured turns the wheel.
/// </summary>
[MemoryDiagnoser]
public class WheelsFrameBenchmark
{
    private EngineRuntime runtime = null!;
    private WheelController wheels = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = HeadlessTable.Open(art: true, warmUpFrames: 30);
        Singleton<PlayerManager>.Instance!.Data.wheelCount[0] = int.MaxValue / 2;
        runtime.Scenes.Register(SceneWheels.Name, SceneWheels.Build);
        runtime.Scenes.LoadScene(SceneWheels.Name);
        for (int i = 0; i < 10; i++) runtime.RunFrame(1f / 60f);
        wheels = GameObject.Find("WheelsCanvas/Wheels")!.GetComponent<WheelController>()!;
        wheels.Canvas!.Enabled = true;
        // Warm-up: whole spins with their dialogs, so that every sequence, tween and text has been made once (the
        // prizes' texts, the lights' styles and the first jackpot's report among them).
        for (int ended = 0, frame = 0; ended < 12; frame++)
        {
            if (frame > 120_000) throw new InvalidOperationException("the wheel does not come to rest");
            var before = WheelController.currentState;
            SpinningFrame();
            if (before != WheelController.LuckySpinState.BeforeSpin && WheelController.currentState == WheelController.LuckySpinState.BeforeSpin) ended++;
        }
    }

    [Benchmark]
    public void SpinningFrame()
    {
        if (WheelController.currentState == WheelController.LuckySpinState.BeforeSpin) wheels.PressedBtnSpin(0);
        runtime.RunFrame(1f / 60f);
    }
}
