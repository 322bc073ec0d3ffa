using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Vornak.Casino;
using Vornak.Casino.Roulette;

namespace Casino.Bench;

/// <summary>
/// Minutes of a busy headless table, timed frame by frame (not BenchmarkDotNet: the figure is the spread over a long
/// run): the table with its pictures, four seats with sixty chips on the cloth, twenty of them in endless tweens, a
/// save every ten seconds (the session clock changes the player record, so each writes its file) and the reward
/// countdown's minute. Prints the frame time's mean, 99th percentile and maximum, the collections of each generation
/// and the bytes allocated on the main thread, then the five longest frames with the main thread's CPU time in each. Run: dotnet run -c Release --project bench/Casino.Bench -- table-minutes 10
/// </summary>
internal static class TableMinutes
{
    public static void Run(int minutes)
    {
        int count = minutes * 60 * 60;
        var times = new double[count];
        var worked = new double[count];
        var runtime = HeadlessTable.Open(art: true, warmUpFrames: 90);
        var seats = GameObject.Find("Seats")!.GetComponent<ClientsManager>()!;
        var helper = GameObject.Find("BetEngine")!.GetComponent<RouletteHelper>()!;
        seats.StopTimer();
        seats.ClearPendingBots();
        helper.ClearBet(ClientsManager.s_LocalClient!, false, true);
        foreach (var bot in ClientsManager.s_AIClients) helper.ClearBet(bot, false, true);
        Frames(runtime, 30);
        var zones = RouletteHelper.s_Zones.Values.ToArray();
        var everyone = new List<RouletteClient> { ClientsManager.s_LocalClient! };
        everyone.AddRange(ClientsManager.s_AIClients);
        int z = 0;
        foreach (var seat in everyone)
            for (int i = 0; i < 15; i++) helper.MakeBet(seat, zones[(z += 7) % zones.Length], 10, false);
        Frames(runtime, 30);
        foreach (var list in RouletteHelper.s_ChipInstances.Values)
            for (int i = 0; i < list.Count; i += 3)
                list[i].Transform.ScaleTo(new Vector3(0.8f, 0.8f, 1f), 0.5f).Looped(-1, LoopMode.Yoyo);
        Frames(runtime, 300);

        var pm = The.PlayerManager;
        ThreadCpu.Nanoseconds();   // its binding made before the timed frames
        // The frame records are large objects; a full collection now starts the timed frames from fresh budgets, so
        // that the records do not bring on a collection the game would not have.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = new Stopwatch();
        for (int f = 0; f < count; f++)
        {
            if (f % 600 == 599) pm.SaveData();
            long cpu = ThreadCpu.Nanoseconds();
            clock.Restart();
            runtime.RunFrame(1f / 60f);
            times[f] = clock.Elapsed.TotalMilliseconds;
            worked[f] = (ThreadCpu.Nanoseconds() - cpu) / 1e6;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        pm.WaitForWrites();
        int worst = Array.IndexOf(times, times.Max());
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        Console.WriteLine($"{minutes} min, {count} frames: mean {times.Average():F3} ms, p99 {sorted[(int)(count * 0.99)]:F3} ms, max {sorted[^1]:F3} ms; "
            + $"collections gen0 {GC.CollectionCount(0) - gen0}, gen1 {GC.CollectionCount(1) - gen1}, gen2 {GC.CollectionCount(2) - gen2}; "
            + $"allocated on the main thread {allocated} B; the longest frame is number {worst} ({worst / 60.0:F1} s in)");
        var longest = Enumerable.Range(0, count).OrderByDescending(f => times[f]).Take(5)
            .Select(f => $"{times[f]:F1} ms at {f / 60.0:F1} s{(f % 600 == 599 ? " (a save)" : "")}{(ThreadCpu.Measured ? $", {worked[f]:F1} ms of it on the CPU" : "")}");
        Console.WriteLine("the five longest: " + string.Join(", ", longest));
    }

    /// <summary>
    /// The main thread's CPU time (Linux): a long frame with little of it waited (for the system or a lock) instead
    /// of working.
    /// </summary>
    private static class ThreadCpu
    {
        private const int ThreadCpuClock = 3;

        [System.Runtime.InteropServices.DllImport("libc.so.6", EntryPoint = "clock_gettime")]
        private static extern int ClockGetTime(int clock, out TimeSpec time);

        private struct TimeSpec
        {
            public long Seconds, Nanos;
        }

        public static bool Measured { get; } = OperatingSystem.IsLinux();

        public static long Nanoseconds()
        {
            if (!Measured || ClockGetTime(ThreadCpuClock, out var t) != 0) return 0;
            return t.Seconds * 1_000_000_000L + t.Nanos;
        }
    }

    private static void Frames(EngineRuntime runtime, int n)
    {
        for (int i = 0; i < n; i++) runtime.RunFrame(1f / 60f);
    }
}
