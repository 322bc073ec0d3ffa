using System.Diagnostics;

namespace Casino.Bench;

/// <summary>
/// The pure-rules round of <see cref="RouletteBenchmark"/> in a plain timed loop, for a profiler to sample (no
/// BenchmarkDotNet child process): prints ns and bytes per round every second, then the best second. Run, after a
/// Release build, with the JIT's symbol map for perf (and no double-mapped code, so that the map's addresses hold):
/// DOTNET_PerfMapEnabled=1 DOTNET_EnableWriteXorExecute=0 perf record -g dotnet bench/Casino.Bench/bin/Release/net10.0/Casino.Bench.dll pure-rounds 10
/// </summary>
internal static class PureRounds
{
    public static void Run(int seconds)
    {
        var bench = new RouletteBenchmark();
        bench.Setup();
        for (int i = 0; i < 200; i++) bench.PureRulesRounds();
        var clock = Stopwatch.StartNew();
        long sink = 0;
        double best = double.MaxValue;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            int blocks = 0;
            while (Stopwatch.GetElapsedTime(start).TotalSeconds < 1) { sink += bench.PureRulesRounds(); blocks++; }
            double ns = Stopwatch.GetElapsedTime(start).TotalNanoseconds / (blocks * 1000.0);
            double b = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (blocks * 1000.0);
            best = Math.Min(best, ns);
            Console.WriteLine($"{ns:F0} ns a round, {b:F1} B a round");
        }
        Console.WriteLine($"best {best:F0} ns a round");
        GC.KeepAlive(sink);
    }
}
