using BenchmarkDotNet.Attributes;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Scenes;
using Vornak.Casino.Slots.Rules;

namespace Casino.Bench;

/// <summary>
/// The slot machines: a spin's evaluation per machine on grids drawn from its strips (spins per second and bytes per
/// spin), the full enumeration of a machine's rest positions, and a frame of the machine's screen while a win is on show.
/// </summary>
[MemoryDiagnoser]
public class SlotsBenchmark
{
    private const int Grids = 1000;
    private SlotMachineData machine = null!;
    private ReelValue[][] grids = null!;

    [Params(0, 1, 2)]
    public int Machine { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        machine = SlotMachineAsset.Load(SlotMachineAsset.Names[Machine])!;
        var rng = new RandomGenerator(3);
        grids = new ReelValue[Grids][];
        for (int g = 0; g < Grids; g++)
        {
            var grid = new ReelValue[SlotEvaluation.CellCount];
            for (int r = 0; r < SlotEvaluation.Reels; r++)
            {
                int i = rng.Range(0, SlotRules.StripLength);
                for (int row = 0; row < SlotEvaluation.Rows; row++)
                    grid[SlotEvaluation.Cell(r, row)] = machine.m_reelsData[r].m_reelElements[SlotRules.Wrap(i + row - 1)].m_value;
            }
            grids[g] = grid;
        }
    }

    /// <summary>One spin's evaluation at the smallest bet: jackpot, bonus and every payline.</summary>
    [Benchmark(OperationsPerInvoke = Grids)]
    public long EvaluateSpin()
    {
        long paid = 0;
        foreach (var grid in grids) paid += SlotEvaluation.Evaluate(grid, machine, machine.MinBet, machine.MinJackpot).RegularWin(false);
        return paid;
    }
}

/// <summary>All 33⁵ rest positions of one machine enumerated, as the returns on the side games' page are computed.</summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 3)]
public class SlotsEnumerationBenchmark
{
    private SlotMachineData machine = null!;

    [Params(0, 2)]
    public int Machine { get; set; }

    [GlobalSetup]
    public void Setup() => machine = SlotMachineAsset.Load(SlotMachineAsset.Names[Machine])!;

    [Benchmark]
    public long Enumerate() => SlotMath.Of(machine).Hits;
}

/// <summary>
/// A frame of the first machine's screen on the headless platform with its pictures, while a win is on show: the
/// win's animation is made endless, so every frame measured pulses the winning cells under their payline.
/// </summary>
[MemoryDiagnoser]
public class SlotsFrameBenchmark
{
    private EngineRuntime runtime = null!;
    private SlotsController slots = null!;

    [GlobalSetup]
    public void Setup()
    {
        (runtime, slots) = OpenMachine();
        slots.m_animationTime = float.MaxValue;
        for (int spin = 0; spin < 200 && slots.m_win == 0; spin++)
        {
            slots.OnSpinButtonClick();
            for (int f = 0; f < 60 * 20 && slots.m_isSpinning && slots.m_win == 0; f++) runtime.RunFrame(1f / 60f);
        }
        if (slots.m_win == 0) throw new InvalidOperationException("no win in 200 spins");
        for (int i = 0; i < 120; i++) WinShowingFrame();
    }

    [Benchmark]
    public void WinShowingFrame() => runtime.RunFrame(1f / 60f);

    /// <summary>The first machine's screen with a billion chips, for a player who has seen its tips.</summary>
    internal static (EngineRuntime, SlotsController) OpenMachine()
    {
        var runtime = HeadlessTable.Open(art: true, warmUpFrames: 30);
        var pm = Singleton<PlayerManager>.Instance!;
        pm.Data.total = 1_000_000_000;
        pm.Data.activeGameCasino = 0;
        File.WriteAllText(Path.Combine(Application.PersistentDataPath, SlotsController.SaveFile), "{\"PlayerTutorial\":true}");
        SceneSlots.Register(runtime.Scenes);
        runtime.Scenes.LoadScene(SceneSlots.Name);
        for (int i = 0; i < 10; i++) runtime.RunFrame(1f / 60f);
        return (runtime, GameObject.Find("Slots")!.GetComponent<SlotsController>()!);
    }
}

/// <summary>
/// A frame of the first machine's screen during an autospin run: reels spinning and stopping, wins shown, the
/// jackpot's growth counting and the tournament clock. A run that ends is started again at once.
/// </summary>
[MemoryDiagnoser]
public class SlotsAutospinFrameBenchmark
{
    private EngineRuntime runtime = null!;
    private SlotsController slots = null!;

    [GlobalSetup]
    public void Setup()
    {
        (runtime, slots) = SlotsFrameBenchmark.OpenMachine();
        // A minute of spins first: the wins, fades and texts of the first spins make what later ones reuse.
        for (int i = 0; i < 3600; i++) AutospinFrame();
    }

    [Benchmark]
    public void AutospinFrame()
    {
        if (!slots.m_isAutoSpin) slots.OnAutoSpinStart(SlotsController.AutoSpinType.Spins100);
        runtime.RunFrame(1f / 60f);
    }
}
