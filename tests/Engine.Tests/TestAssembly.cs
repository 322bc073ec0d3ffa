// Each test makes its own current runtime, with its time, input and UI, in its own flow of work, so the classes run
// side by side. The few that use what the whole process shares (the data folder, the log file, the localisation
// table, the sound bank, the wall clock, the shared random source) join the serial collection below.
[assembly: CollectionBehavior(DisableTestParallelization = false)]

namespace Engine.Tests;

/// <summary>Tests of process-wide state: they run one at a time, and apart from the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "process-wide state";
}
