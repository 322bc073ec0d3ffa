using BenchmarkDotNet.Attributes;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Roulette;

namespace Casino.Bench;

/// <summary>
/// Frames of the statistics screen open over the American table on the headless platform, over a record of
/// 760 spins: the screen at rest, and the count-up after a switch between all time and this session (the
/// seven figures counting, 38 bars, their labels and colours tweening), averaged over <see cref="CountFrames"/>.
/// </summary>
[MemoryDiagnoser]
public class StatisticsFrameBenchmark
{
    /// <summary>Frames of one switch and its count-up (half a second of steps, then the rest of a second).</summary>
    public const int CountFrames = 60;

    private EngineRuntime runtime = null!;
    private StatisticsController screen = null!;
    private bool session;

    [GlobalSetup]
    public void Setup()
    {
        runtime = HeadlessTable.Open(art: true, warmUpFrames: 90, setUp: pm =>
        {
            var rd = pm.RouletteData;
            rd.americanRoulette = true;
            for (int n = 0; n < rd.statsNumbersAllTimeUS.Length; n++)
            {
                rd.statsNumbersAllTimeUS[n] = 10 + (n * 7) % 23;
                rd.statsNumbersSessionUS[n] = (n * 5) % 4;
                rd.statsNumbersOrderAllTimeUS[n] = (n * 11) % 38;
                rd.statsNumbersOrderSessionUS[n] = (n * 3) % 38;
            }
            rd.statsWinsAllTimeUS = 300;
            rd.statsLossesAllTimeUS = 460;
            rd.statsEarnedAllTimeUS = 5_400_000;
            rd.statsLostAllTimeUS = 3_900_000;
            rd.statsHighestWinAllTimeUS = 700_000;
            rd.statsHighestTotalAllTimeUS = 9_000_000;
        });
        var seats = GameObject.Find("Seats")!.GetComponent<ClientsManager>()!;
        seats.StopTimer();
        seats.ClearPendingBots();
        var table = GameObject.Find("Table")!.GetComponent<RouletteController>()!;
        table.PressedBtnStatistics();
        Frames(120);
        screen = table.statisticsMenu!.GetComponent<StatisticsController>()!;
        if (!screen.GameObject.ActiveInHierarchy || screen.endFlag) throw new InvalidOperationException("the statistics screen has not opened");
        // The table's free chips under the screen once (they come every minute), so that the first reward's sound and
        // texts are made before measuring too.
        Singleton<PlayerManager>.Instance!.Data.nextRewardCountdown = 0.5f;
        Frames(60);
        // Two switches each way first, so that every object the operations make on demand (each label's texts of both
        // count-ups among them) exists before measuring.
        for (int i = 0; i < 4; i++) CountingUp();
        Frames(60);
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) runtime.RunFrame(1f / 60f);
    }

    [Benchmark(Baseline = true)]
    public void PanelAtRest() => runtime.RunFrame(1f / 60f);

    [Benchmark(OperationsPerInvoke = CountFrames)]
    public void CountingUp()
    {
        session = !session;
        screen.PressedBtnType(session ? 1 : 0);
        Frames(CountFrames);
    }
}
