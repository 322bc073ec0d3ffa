namespace Engine;

/// <summary>Frame time, as the game code reads it. Set by the runtime at the start of each frame.</summary>
public static class Time
{
    /// <summary>Seconds of the last frame, scaled by <see cref="TimeScale"/>.</summary>
    public static float DeltaTime { get; internal set; }
    public static float UnscaledDeltaTime { get; internal set; }
    /// <summary>Scaled seconds since start.</summary>
    public static float TimeSinceStart => (float)TimeAsDouble;
    public static double TimeAsDouble { get; internal set; }
    public static float UnscaledTime => (float)UnscaledTimeAsDouble;
    public static double UnscaledTimeAsDouble { get; internal set; }
    public static float RealtimeSinceStartup => (float)UnscaledTimeAsDouble;
    public static int FrameCount { get; internal set; }
    public static float TimeScale { get; set; } = 1f;
    /// <summary>The fixed step the fades count in (0.02 s).</summary>
    public static float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>The frame rate the platform paces the loop to (60 unless a scene sets another).</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>The wall clock. Tests replace it with a fake.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Local wall-clock time now.</summary>
    public static DateTime Now => Clock.GetLocalNow().DateTime;
    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;
    /// <summary>
    /// Ticks of 100 ns, UTC, no earlier than <see cref="Clock"/>'s time now, for checks that ask only whether a moment
    /// is still ahead. For the system clock on Linux this is the kernel's coarse wall clock (at most a tick behind the
    /// exact one) plus a second, much cheaper to read than the exact time; for any other clock its own UTC time.
    /// </summary>
    public static long UtcTicksNoEarlierThanNow()
    {
        var clock = Clock;
        if (ReferenceEquals(clock, TimeProvider.System) && CoarseClock.TryUtcTicks(out long coarse)) return coarse + TimeSpan.TicksPerSecond;
        return clock.GetUtcNow().UtcTicks;
    }

    /// <summary>Ticks of 100 ns since the start of year 1, local time, as the records store dates.</summary>
    public static long NowTicks => Now.Ticks;

    /// <summary>
    /// Frame time, scale, fixed step and target frame rate back to their start values. The wall clock is left as it
    /// is: a test sets its fake clock before or after it makes a runtime, and puts the old one back itself.
    /// </summary>
    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = 0f;
        TimeAsDouble = UnscaledTimeAsDouble = 0;
        FrameCount = 0;
        TimeScale = 1f;
        FixedDeltaTime = 0.02f;
        TargetFrameRate = 60;
    }
}
