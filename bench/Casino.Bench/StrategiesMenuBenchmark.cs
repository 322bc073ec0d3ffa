using BenchmarkDotNet.Attributes;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Roulette;

namespace Casino.Bench;

/// <summary>
/// Frames of the strategies menu open over the table on the headless platform: the menu at rest, a
/// two-leg move across the whole row (card 0 to card 12 and back), and a card's detail view opening and
/// closing. The moving cases count their frames, so that the time per frame is the operation's time over
/// <see cref="MoveFrames"/> or <see cref="DetailFrames"/>.
/// </summary>
[MemoryDiagnoser]
public class StrategiesMenuBenchmark
{
    /// <summary>Frames of one move across the row (about 2.3 s, with the settling after it).</summary>
    public const int MoveFrames = 180;
    /// <summary>Frames of one detail view opening and, after it, closing.</summary>
    public const int DetailFrames = 90;

    private EngineRuntime runtime = null!;
    private StrategiesController menu = null!;
    private int target = StrategiesDefs.TOTAL_STRATEGIES - 1;

    [GlobalSetup]
    public void Setup()
    {
        runtime = HeadlessTable.Open(art: true, warmUpFrames: 90);
        // The table holds still under the menu: no countdown, no simulated players' bets.
        var seats = GameObject.Find("Seats")!.GetComponent<ClientsManager>()!;
        seats.StopTimer();
        seats.ClearPendingBots();
        var table = GameObject.Find("Table")!.GetComponent<RouletteController>()!;
        table.PressedBtnStrategies();
        Frames(300);
        menu = table.strategies!.GetComponent<StrategiesController>()!;
        if (!menu.flagEnabledUpdate || menu.centeredStrategyId != 0) throw new InvalidOperationException("the menu has not opened on card 0");
        // The table's free chips under the screen once (they come every minute), so that the first reward's sound and
        // texts are made before measuring too.
        Singleton<PlayerManager>.Instance!.Data.nextRewardCountdown = 0.5f;
        Frames(60);
        // One of each first, so that every object the operations make on demand exists before measuring.
        TwoLegMove();
        TwoLegMove();
        DetailOpening();
        Frames(120);
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) runtime.RunFrame(1f / 60f);
    }

    [Benchmark(Baseline = true)]
    public void MenuAtRest() => runtime.RunFrame(1f / 60f);

    [Benchmark(OperationsPerInvoke = MoveFrames)]
    public void TwoLegMove()
    {
        menu.PressedNavigationItem(target);
        Frames(MoveFrames);
        if (menu.centeredStrategyId != target) throw new InvalidOperationException("the move did not land");
        target = StrategiesDefs.TOTAL_STRATEGIES - 1 - target;
    }

    [Benchmark(OperationsPerInvoke = DetailFrames * 2)]
    public void DetailOpening()
    {
        var card = menu.scriptStrategyItemController[menu.centeredStrategyId];
        card.PressedBtnDetail();
        Frames(DetailFrames);
        card.PressedBtnDetail();
        Frames(DetailFrames);
    }
}
