namespace Engine.Tests;

/// <summary>
/// Main-thread bytes of a screen's steady frames, counted where the runtime's own work cannot be mistaken for the
/// game's: a window of frames counts only if the runtime compiled no method on this thread while it ran (a method's
/// first call loads types and runs static constructors here; the optimised recompilation runs on the runtime's own
/// thread and allocates nothing here), else it is run again. The fewest bytes of the windows that count stand: the
/// game's own garbage comes in every window alike, so none is missed, while a one-off of the machine's timing (a
/// window that happened to meet the runtime's or another thread's work once) is not taken for the game's; a path
/// taken for the first time is warm-up.
/// </summary>
internal static class SteadyFrames
{
    /// <summary>
    /// Runs <paramref name="window"/> (which returns the bytes it counted, with
    /// <see cref="GC.GetAllocatedBytesForCurrentThread"/>) up to <paramref name="attempts"/> times, until a run that
    /// compiled nothing on this thread counted nothing; else the fewest bytes of the runs that compiled nothing (or
    /// of the last run, when each compiled something).
    /// </summary>
    public static long Allocated(Func<long> window, int attempts = 8)
    {
        long bytes = 0, fewest = long.MaxValue;
        for (int i = 0; i < attempts; i++)
        {
            long compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            bytes = window();
            if (System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) != compiled) continue;
            if (bytes == 0) return 0;
            fewest = Math.Min(fewest, bytes);
        }
        return fewest == long.MaxValue ? bytes : fewest;
    }

    /// <summary>The bytes of <paramref name="frames"/> on this thread.</summary>
    public static long Of(Action frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
