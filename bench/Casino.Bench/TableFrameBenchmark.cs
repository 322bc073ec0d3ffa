using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Tweening;
using Vornak.Casino;
using Vornak.Casino.Roulette;

namespace Casino.Bench;

/// <summary>
/// A frame of the busy roulette table on the headless platform: the whole screen built with its pictures,
/// four seats with sixty chips on the cloth, the wheel turning with the ball rolling, and looping tweens.
/// </summary>
[MemoryDiagnoser]
public class TableFrameBenchmark
{
    private EngineRuntime runtime = null!;
    private RouletteAnimationScript wheel = null!;

    /// <summary>The wheel turning (the view on the wheel), or the table taking bets (the view on the cloth, the chip selector live).</summary>
    [Params(false, true)]
    public bool Spinning { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        runtime = HeadlessTable.Open(art: true, warmUpFrames: 90);

        var seats = GameObject.Find("Seats")!.GetComponent<ClientsManager>()!;
        var helper = GameObject.Find("BetEngine")!.GetComponent<RouletteHelper>()!;
        wheel = GameObject.Find("Table")!.GetComponent<RouletteAnimationScript>()!;
        seats.StopTimer();
        seats.ClearPendingBots();
        helper.ClearBet(ClientsManager.s_LocalClient!, false, true);
        foreach (var bot in ClientsManager.s_AIClients) helper.ClearBet(bot, false, true);
        Frames(30);

        // Fifteen single chips for each of the four seats.
        var zones = RouletteHelper.s_Zones.Values.ToArray();
        var everyone = new List<RouletteClient> { ClientsManager.s_LocalClient! };
        everyone.AddRange(ClientsManager.s_AIClients);
        int z = 0;
        foreach (var seat in everyone)
            for (int i = 0; i < 15; i++) helper.MakeBet(seat, zones[(z += 7) % zones.Length], 10, false);
        Frames(30);
        int drawn = RouletteHelper.s_ChipInstances.Values.Sum(l => l.Count(c => c != null));
        if (drawn != 60) throw new InvalidOperationException($"{drawn} chips on the cloth, not 60");

        // The spin: the ball keeps rolling at full speed for as long as the benchmark runs.
        if (Spinning)
        {
            helper.PressedSpin();
            Frames(60);
            wheel.Simulation.rotationTime = 1e9f;
        }
        foreach (var list in RouletteHelper.s_ChipInstances.Values)
            for (int i = 0; i < list.Count; i += 3)
                list[i].Transform.ScaleTo(new Vector3(0.8f, 0.8f, 1f), 0.5f).Looped(-1, LoopMode.Yoyo);
        Frames(300);
        if (Spinning != (RouletteController.currentGameState == RouletteController.GameState.RouletteSpins))
            throw new InvalidOperationException("the table is not in the state measured");
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) runtime.RunFrame(1f / 60f);
    }

    [Benchmark]
    public void BusyTableFrame() => runtime.RunFrame(1f / 60f);
}
