using BenchmarkDotNet.Running;
using Casino.Bench;

if (args is ["table-minutes", ..])
{
    TableMinutes.Run(args.Length > 1 && int.TryParse(args[1], out int minutes) ? minutes : 10);
    return;
}
if (args is ["slots-doc", ..])
{
    SlotsDoc.Run();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
