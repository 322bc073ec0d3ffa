using Vornak.Casino;
using Vornak.Casino.Slots.Rules;

namespace Casino.Bench;

/// <summary>Rewrites the side games' page's block of slot returns from a full enumeration of each packed machine, and times it.</summary>
internal static class SlotsDoc
{
    public static void Run()
    {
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
        File.WriteAllText(path, SlotReturnsDoc.Replace(File.ReadAllText(path), SlotReturnsDoc.Section(machines)));
        Console.WriteLine("written: " + path);
    }
}
