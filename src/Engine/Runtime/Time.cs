namespace Engine;

/// <summary>Frame time, as the game code reads it. Set by the runtime at the start of each frame.</summary>
public static class Time
{
    // The current runtime's (see EngineRuntime.Current); before the first runtime, the process's own.
    internal sealed class State
    {
        public float DeltaTime, UnscaledDeltaTime, TimeScale = 1f, FixedDeltaTime = 0.02f;
        public double TimeAsDouble, UnscaledTimeAsDouble;
        public int FrameCount, TargetFrameRate = 60;
        public TimeProvider Clock = TimeProvider.System;
    }

    private static readonly State s_noRuntime = new();

    private static State S => EngineRuntime.CurrentOrNull?.TimeState ?? s_noRuntime;

    /// <summary>Seconds of the last frame, scaled by <see cref="TimeScale"/>.</summary>
    public static float DeltaTime { get => S.DeltaTime; internal set => S.DeltaTime = value; }
    public static float UnscaledDeltaTime { get => S.UnscaledDeltaTime; internal set => S.UnscaledDeltaTime = value; }
    /// <summary>Scaled seconds since start.</summary>
    public static float TimeSinceStart => (float)TimeAsDouble;
    public static double TimeAsDouble { get => S.TimeAsDouble; internal set => S.TimeAsDouble = value; }
    public static float UnscaledTime => (float)UnscaledTimeAsDouble;
    public static double UnscaledTimeAsDouble { get => S.UnscaledTimeAsDouble; internal set => S.UnscaledTimeAsDouble = value; }
    public static float RealtimeSinceStartup => (float)UnscaledTimeAsDouble;
    public static int FrameCount { get => S.FrameCount; internal set => S.FrameCount = value; }
    public static float TimeScale { get => S.TimeScale; set => S.TimeScale = value; }
    /// <summary>The fixed step the fades count in (0.02 s).</summary>
    public static float FixedDeltaTime { get => S.FixedDeltaTime; set => S.FixedDeltaTime = value; }
    /// <summary>The frame rate the platform paces the loop to (60 unless a scene sets another).</summary>
    public static int TargetFrameRate { get => S.TargetFrameRate; set => S.TargetFrameRate = value; }

    /// <summary>The wall clock (of this thread: a test's fake clock is its own). Tests replace it with a fake.</summary>
    public static TimeProvider Clock { get => S.Clock; set => S.Clock = value; }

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

}
