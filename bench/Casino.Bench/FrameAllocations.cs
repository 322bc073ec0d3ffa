using Engine;

namespace Casino.Bench;

/// <summary>
/// The busy blackjack and poker frames of the frame benchmarks run for a long stretch, with their allocation counted
/// exactly: bytes per frame on the main thread, the share of frames that allocate at all, and the bytes per frame of
/// the whole process (the save writer's thread included), which the benchmark's memory figure counts too.
/// </summary>
internal static class FrameAllocations
{
    /// <summary>One table per process (<paramref name="table"/> "blackjack" or "poker"), as the benchmarks run them.</summary>
    public static void Run(string table, int frames)
    {
        if (table == "blackjack")
        {
            var blackjack = new BlackjackFrameBenchmark();
            blackjack.Setup();
            Report("blackjack, split hands waiting", blackjack.BusyBlackjackFrame, frames);
        }
        else
        {
            var poker = new PokerTableFrameBenchmark();
            poker.Setup();
            Report("poker, hands in motion", poker.PlayingTableFrame, frames);
        }
    }

    private static void Report(string name, Action frame, int frames)
    {
        int allocating = 0;
        long process = GC.GetTotalAllocatedBytes(precise: true);
        long mainThread = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            if (GC.GetAllocatedBytesForCurrentThread() != before) allocating++;
        }
        double perFrame = (GC.GetAllocatedBytesForCurrentThread() - mainThread) / (double)frames;
        double perFrameProcess = (GC.GetTotalAllocatedBytes(precise: true) - process) / (double)frames;
        Console.WriteLine(FormattableString.Invariant(
            $"{name}: {frames} frames, main thread {perFrame:0.0} B a frame, {allocating} of them allocate; whole process {perFrameProcess:0.0} B a frame"));
    }
}
