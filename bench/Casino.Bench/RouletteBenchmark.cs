using BenchmarkDotNet.Attributes;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Roulette;
using Vornak.Casino.Scenes;

namespace Casino.Bench;

/// <summary>The roulette table headless: one whole round through the frame loop, and rounds of the pure rules.</summary>
[MemoryDiagnoser]
public class RouletteBenchmark
{
    private EngineRuntime runtime = null!;
    private RouletteHelper helper = null!;
    private ClientsManager seats = null!;
    private RoulettePlacementZone[] zones = null!;
    private RouletteNumber[] numbers = null!;
    private int resolved, next;

    [GlobalSetup]
    public void Setup()
    {
        RouletteHelper.OnResolved += () => resolved++;
        runtime = HeadlessTable.Open(art: false, warmUpFrames: 60);
        helper = GameObject.Find("BetEngine")!.GetComponent<RouletteHelper>()!;
        seats = GameObject.Find("Seats")!.GetComponent<ClientsManager>()!;
        zones = RouletteHelper.s_Zones.Values.ToArray();
        numbers = RouletteHelper.s_Numbers.Values.ToArray();
    }

    /// <summary>From a spin request to the payout of every seat, at 60 frames per second.</summary>
    [Benchmark]
    public int HeadlessRound()
    {
        var pm = The.PlayerManager;
        pm.Data.total = 250000;
        for (int i = 0; i < 3; i++) pm.Bots.total[i] = 250000;
        int target = resolved + 1;
        helper.MakeBet(ClientsManager.s_LocalClient!, zones[next++ % zones.Length], 100, false);
        helper.PressedSpin();
        int frames = 0;
        while (resolved < target || RouletteController.startedSpin) { runtime.RunFrame(1f / 60f); frames++; }
        return frames;
    }

    /// <summary>Place a bet for each of four seats, decide a number, pay every seat: no frames, no chips drawn.</summary>
    [Benchmark(OperationsPerInvoke = 1000)]
    public long PureRulesRounds()
    {
        var pm = The.PlayerManager;
        long paid = 0;
        for (int round = 0; round < 1000; round++)
        {
            pm.Data.total = 250000;
            foreach (var seat in RouletteHelper.s_Bets.Keys)
            {
                if (seat.MainID >= 0) pm.Bots.total[seat.MainID] = 250000;
                helper.MakeBet(seat, zones[next++ % zones.Length], 100, true);
            }
            var number = numbers[next % numbers.Length];
            foreach (var (seat, stack) in RouletteHelper.s_Bets)
            {
                long win = RouletteHelper.CalculateWin(stack, number);
                seats.SetBetAndTotalAfterResolve(seat, win);
                RouletteHelper.EmptyStack(stack);
                paid += win;
            }
        }
        return paid;
    }
}
