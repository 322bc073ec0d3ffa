/*
 * Runs one measurement chosen by the first argument: each named mode calls its runner and returns,
 * so BenchmarkDotNet sees the arguments only when no mode matched.
 */
using BenchmarkDotNet.Running;
using Casino.Bench;

if (args is ["table-minutes", ..])
{
    // A missing or unreadable number falls back to the default: "table-minutes x" runs 10.
    TableMinutes.Run(args.Length > 1 && int.TryParse(args[1], out int minutes) ? minutes : 10);
    return;
}
if (args is ["slots-doc", ..])
{
    SlotsDoc.Run();
    return;
}
if (args is ["slots-play", ..])
{
    // Parsed with the invariant culture, so "0.5" means a half under any locale.
    SlotsPlay.Run(args.Length > 1 && double.TryParse(args[1], System.Globalization.CultureInfo.InvariantCulture, out double millions) ? millions : 100);
    return;
}
// The pattern needs a folder too; "disk-full" alone falls through to the switcher.
if (args is ["disk-full", var folder, ..])
{
    DiskFull.Run(folder, args.Length > 2 && int.TryParse(args[2], out int sessions) ? sessions : 20);
    return;
}
if (args is ["pure-rounds", ..])
{
    PureRounds.Run(args.Length > 1 && int.TryParse(args[1], out int seconds) ? seconds : 10);
    return;
}
if (args is ["save-mutants", ..])
{
    SaveMutants.Run(args.Length > 1 && int.TryParse(args[1], out int starts) ? starts : 300);
    return;
}
if (args is ["hands", ..])
{
    Interleaved.Hands(args.Length > 1 && int.TryParse(args[1], out int turns) ? turns : 11);
    return;
}
if (args is ["slots-enumeration", ..])
{
    Interleaved.SlotsEnumeration(args.Length > 1 && int.TryParse(args[1], out int turns) ? turns : 5);
    return;
}
if (args is ["frame-allocations", var table, ..])
{
    // By default 36,000 frames, ten minutes at 60 a second.
    FrameAllocations.Run(table, args.Length > 2 && int.TryParse(args[2], out int frames) ? frames : 36_000);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
