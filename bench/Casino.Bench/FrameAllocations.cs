using Engine;

namespace Casino.Bench;

/// <summary>
/// The busy blackjack and poker frames of the frame benchmarks run for a long stretch, with their allocation counted
/// exactly: bytes per frame on the main thread, the share of frames that allocate at all, and the bytes per frame of
/// the whole process (the save writer's thread included), which the benchmark's memory figure counts too.
/// </summary>
internal static class FrameAllocations
{
    /// <summary>
    /// One screen per process, as the benchmarks run them: <paramref name="table"/> "blackjack", "blackjack-rounds" (the
    /// table playing round after round), "table-rounds" (roulette rounds as busy play plays them), "poker", "wheels" (the
    /// lucky wheel spinning), "statistics" (the count-up after a switch), "strategies" (the cards' two-leg move),
    /// "slots" (an autospin run) or "tickets" (the lucky ticket scratched).
    /// </summary>
    public static void Run(string table, int frames)
    {
        switch (table)
        {
            case "blackjack":
                {
                    var blackjack = new BlackjackFrameBenchmark();
                    blackjack.Setup();
                    Report("blackjack, split hands waiting", blackjack.BusyBlackjackFrame, frames);
                    break;
                }
            case "blackjack-rounds":
                {
                    var blackjack = new BlackjackFrameBenchmark();
                    blackjack.SetupRounds();
                    Report("blackjack, rounds in motion", blackjack.RoundsFrame, frames);
                    Console.WriteLine(FormattableString.Invariant($"blackjack, rounds in motion: {blackjack.Rounds} rounds played"));
                    break;
                }
            case "table-rounds":
                {
                    var roulette = new TableRoundsBenchmark();
                    roulette.Setup();
                    Report("roulette, rounds in motion", roulette.RoundsFrame, frames);
                    Console.WriteLine(FormattableString.Invariant($"roulette, rounds in motion: {roulette.Rounds} rounds played"));
                    break;
                }
            case "wheels":
                {
                    var wheels = new WheelsFrameBenchmark();
                    wheels.Setup();
                    Report("prize wheels, spinning", wheels.SpinningFrame, frames);
                    break;
                }
            case "statistics":
                {
                    var statistics = new StatisticsFrameBenchmark();
                    statistics.Setup();
                    Report("statistics, counting up", statistics.CountingUp, frames / StatisticsFrameBenchmark.CountFrames, StatisticsFrameBenchmark.CountFrames);
                    break;
                }
            case "strategies":
                {
                    var strategies = new StrategiesMenuBenchmark();
                    strategies.Setup();
                    Report("strategies menu, two-leg move", strategies.TwoLegMove, frames / StrategiesMenuBenchmark.MoveFrames, StrategiesMenuBenchmark.MoveFrames);
                    break;
                }
            case "tickets":
                {
                    var tickets = new TicketsFrameBenchmark();
                    tickets.Setup();
                    Report("scratch ticket, scratching", tickets.ScratchingFrame, frames);
                    break;
                }
            case "slots":
                {
                    var slots = new SlotsAutospinFrameBenchmark();
                    slots.Setup();
                    Report("slots, autospin", slots.AutospinFrame, frames);
                    break;
                }
            default:
                {
                    var poker = new PokerTableFrameBenchmark();
                    poker.Setup();
                    Report("poker, hands in motion", poker.PlayingTableFrame, frames);
                    break;
                }
        }
    }

    /// <summary><paramref name="calls"/> calls of <paramref name="frame"/>, each of <paramref name="framesPerCall"/> frames.</summary>
    private static void Report(string name, Action frame, int calls, int framesPerCall = 1)
    {
        int frames = calls * framesPerCall;
        int allocating = 0;
        long process = GC.GetTotalAllocatedBytes(precise: true);
        long mainThread = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            if (GC.GetAllocatedBytesForCurrentThread() != before) allocating++;
        }
        double perFrame = (GC.GetAllocatedBytesForCurrentThread() - mainThread) / (double)frames;
        double perFrameProcess = (GC.GetTotalAllocatedBytes(precise: true) - process) / (double)frames;
        Console.WriteLine(FormattableString.Invariant(
            $"{name}: {frames} frames, main thread {perFrame:0.0} B a frame, {allocating} of the {calls} calls allocate; whole process {perFrameProcess:0.0} B a frame"));
    }
}
