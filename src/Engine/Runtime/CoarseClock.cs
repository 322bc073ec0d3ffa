using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The kernel's coarse wall clock on 64-bit Linux: the time of the last timer tick, so never ahead of the exact
/// wall clock and behind it by at most a tick, read without the exact clock's hardware counter.
/// </summary>
internal static partial class CoarseClock
{
    private const int ClockRealtimeCoarse = 5;
    private static bool s_Unavailable = !OperatingSystem.IsLinux() || !Environment.Is64BitProcess;

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc.so.6", EntryPoint = "clock_gettime")]
    [SuppressGCTransition]
    private static partial int ClockGetTime(int clock, out Timespec time);

    /// <summary>The coarse UTC time in ticks of 100 ns since the start of year 1; false where the system has none.</summary>
    public static bool TryUtcTicks(out long ticks)
    {
        ticks = 0;
        if (s_Unavailable) return false;
        try
        {
            if (ClockGetTime(ClockRealtimeCoarse, out var time) != 0)
            {
                s_Unavailable = true;
                return false;
            }
            ticks = DateTime.UnixEpoch.Ticks + time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_Unavailable = true;
            return false;
        }
    }
}
