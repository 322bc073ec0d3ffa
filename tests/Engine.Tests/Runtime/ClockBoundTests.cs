/*
 * Compares the time bound with real clock readings taken around it, then with a clock that stands
 * still.
 */
namespace Engine.Tests.Runtime;

/// <summary>The cheap UTC bound is never behind the clock's time, and close to it.</summary>
[Collection(ProcessWide.Name)]
public sealed class ClockBoundTests : EngineTest
{
    [Fact]
    public void The_system_clock_bound_is_no_earlier_than_now_and_at_most_a_second_and_a_tick_later()
    {
        Assert.Same(TimeProvider.System, Time.Clock);
        for (int i = 0; i < 1000; i++)
        {
            long before = DateTime.UtcNow.Ticks;
            long bound = Time.UtcTicksNoEarlierThanNow();
            long after = DateTime.UtcNow.Ticks;
            // The bound may run ahead by one second, plus 100 ms of slack for the system clock's
            // coarse ticks.
            Assert.InRange(bound, before, after + TimeSpan.TicksPerSecond + TimeSpan.TicksPerMillisecond * 100);
        }
    }

    [Fact]
    public void Another_clock_gives_its_own_time()
    {
        var old = Time.Clock;
        try
        {
            // The five-hour offset makes this 05:00 UTC, so returning local ticks would fail.
            var fixedTime = new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.FromHours(5));
            Time.Clock = new FixedClock(fixedTime);
            Assert.Equal(fixedTime.UtcTicks, Time.UtcTicksNoEarlierThanNow());
        }
        finally
        {
            // The clock is static, so later tests would otherwise keep the fixed time.
            Time.Clock = old;
        }
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();
    }
}
