/*
 * Two console jobs over the slot machines named in SlotMachineAsset.Names, both built on the
 * enumeration from SlotMath.Of. SlotsDoc gathers the results of all machines and then rewrites one
 * section of the docs page; SlotsPlay sets the enumerated return beside one measured by simulated
 * spins and only prints. They share no state, so either runs without the other.
 */
using Vornak.Casino;
using Vornak.Casino.Slots.Rules;

namespace Casino.Bench;

/// <summary>Rewrites the side games' page's block of slot returns from a full enumeration of each packed machine, and times it.</summary>
internal static class SlotsDoc
{
    public static void Run()
    {
        // Climbs from the build output folder to the one holding Casino.slnx; Parent is null above
        // the root, which ends the loop.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Casino.slnx"))) dir = dir.Parent;
        if (dir == null) throw new DirectoryNotFoundException("no Casino.slnx above " + AppContext.BaseDirectory);
        var machines = new List<(SlotMachineData, SlotMath)>();
        foreach (var name in SlotMachineAsset.Names)
        {
            var machine = SlotMachineAsset.Load(name) ?? throw new InvalidOperationException(name + " did not load");
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var math = SlotMath.Of(machine);
            Console.WriteLine($"{name}: {SlotMath.Positions} positions enumerated in {clock.Elapsed.TotalSeconds:0.000} s");
            machines.Add((machine, math));
        }
        string path = Path.Combine(dir.FullName, "docs", "subsystems", "side-games.md");
        // The page is read and its new text built before WriteAllText opens the file, so an
        // exception in either leaves the old page intact.
        File.WriteAllText(path, SlotReturnsDoc.Replace(File.ReadAllText(path), SlotReturnsDoc.Section(machines)));
        Console.WriteLine("written: " + path);
    }
}

/// <summary>
/// Each machine's return as played (reels moving on from their last rests, seeded, one run a core) beside the
/// enumeration's figure over independent draws, with the 99 % interval of the played return.
/// </summary>
internal static class SlotsPlay
{
    public static void Run(double millions)
    {
        int runs = Environment.ProcessorCount;
        const int BatchesPerRun = 20;
        long spins = (long)(millions * 1e6);
        // Integer division rounds down: 10 million spins on 8 cores give 10,000,000 / 8 / 20 =
        // 62,500 a batch. The floor of 1 keeps a tiny request from playing nothing.
        int perBatch = (int)Math.Max(1, spins / runs / BatchesPerRun);
        foreach (var name in SlotMachineAsset.Names)
        {
            var machine = SlotMachineAsset.Load(name)!;
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var math = SlotMath.Of(machine);
            double independent = math.Solve().TotalReturn;
            // Read before the restart, so it covers Solve as well as the enumeration.
            double enumeration = clock.Elapsed.TotalSeconds;
            clock.Restart();
            var played = new SlotPlay.Figures[runs];
            // Each run fills its own slot of the array, so no lock is needed, and gets its own
            // last argument, 1000 + run.
            Parallel.For(0, runs, run => played[run] = SlotPlay.Play(machine, SlotPlay.Timing.Game, BatchesPerRun, perBatch, 1000 + run));
            var all = SlotPlay.Figures.Join(played);
            var steady = all.WithLinesAtTheirMean(math.LineReturn);
            Console.WriteLine(FormattableString.Invariant(
                $"{name}: played {all.Return * 100:0.000} % ± {all.HalfWidth(2.576) * 100:0.000}, line wins at their mean {steady.Return * 100:0.000} % ± {steady.HalfWidth(2.576) * 100:0.000} (99 %, {all.SpinCount:#,0} spins, {clock.Elapsed.TotalSeconds:0.0} s); independent draws (enumeration, {enumeration:0.00} s) {independent * 100:0.000} %; load average {Interleaved.Load()}"));
        }
    }
}
