using System.Diagnostics;
using Vornak.Casino;
using Vornak.Casino.Slots.Rules;

namespace Casino.Bench;

/// <summary>
/// Figures beside their references, measured in one process, turn by turn (A B A B …), so that a loaded machine
/// slows both alike: the median of each and of the ratios per turn, with the load average when it ran.
/// </summary>
internal static class Interleaved
{
    /// <summary>Seven-card ratings per second on this thread: the combination alone, and with the slots read as the table shows them.</summary>
    public static void Hands(int turns)
    {
        var bench = new HandEvaluationBenchmark();
        bench.Setup();
        const int Calls = 400;
        Compare("7-card rating, combination", () => Repeat(bench.Evaluate, Calls),
            "with the slots read (every rating before)", () => Repeat(bench.EvaluateWithSlots, Calls),
            turns, 4096.0 * Calls, "hands/s");
    }

    /// <summary>Each machine's full enumeration beside a flat-array loop that makes the same table reads.</summary>
    public static void SlotsEnumeration(int turns)
    {
        foreach (var name in SlotMachineAsset.Names)
        {
            var machine = SlotMachineAsset.Load(name)!;
            Compare(name + " enumeration", () => SlotMath.Of(machine), "flat-array reads", () => FlatReads(machine), turns, 1, "runs/s");
        }
    }

    private static void Repeat(Func<int> call, int times)
    {
        for (int i = 0; i < times; i++) call();
    }

    /// <summary>33⁵ positions × paylines reads of a 13⁵-byte table at indexes summed from flat arrays, in parallel as the enumeration runs.</summary>
    internal static long FlatReads(SlotMachineData machine)
    {
        const int Stops = SlotRules.StripLength;
        int lines = machine.m_paylines.Count;
        var table = new byte[13 * 13 * 13 * 13 * 13];
        var rng = new Random(1);
        rng.NextBytes(table);
        var offsets = new int[5 * lines * Stops];
        for (int r = 0, scale = 1; r < 5; r++, scale *= 13)
            for (int i = 0; i < offsets.Length / 5; i++) offsets[r * lines * Stops + i] = rng.Next(1, 13) * scale;
        long total = 0;
        Parallel.For(0, Stops * Stops, first =>
        {
            int i0 = first / Stops, i1 = first % Stops;
            long sum = 0;
            for (int i2 = 0; i2 < Stops; i2++)
                for (int i3 = 0; i3 < Stops; i3++)
                    for (int l = 0; l < lines; l++)
                    {
                        int p = offsets[l * Stops + i0] + offsets[(lines + l) * Stops + i1] + offsets[(2 * lines + l) * Stops + i2] + offsets[(3 * lines + l) * Stops + i3];
                        var last = offsets.AsSpan((4 * lines + l) * Stops, Stops);
                        for (int i4 = 0; i4 < Stops; i4++) sum += table[p + last[i4]];
                    }
            Interlocked.Add(ref total, sum);
        });
        return total;
    }

    private static void Compare(string name, Action a, string reference, Action b, int turns, double work, string unit)
    {
        a();
        b();
        var ta = new List<double>();
        var tb = new List<double>();
        var ratios = new List<double>();
        for (int t = 0; t < turns; t++)
        {
            double x = Time(a), y = Time(b);
            ta.Add(x);
            tb.Add(y);
            ratios.Add(x / y);
        }
        Console.WriteLine(FormattableString.Invariant(
            $"{name}: {work / Median(ta):0.###e0} {unit}; {reference}: {work / Median(tb):0.###e0} {unit}; time ratio {Median(ratios):0.00} (min {ratios.Min():0.00}, max {ratios.Max():0.00}), {turns} turns, load average {Load()}"));
    }

    private static double Time(Action action)
    {
        var clock = Stopwatch.StartNew();
        action();
        return clock.Elapsed.TotalSeconds;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    internal static string Load() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
