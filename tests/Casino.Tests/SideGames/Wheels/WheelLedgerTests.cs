/*
 * Pins the spin, cooldown, raise and prize rules of WheelLedger on a bare PlayerData, with no
 * screen, frame or running clock. Time enters as plain UTC ticks, so a wait of days is one
 * addition. The wheel arrays in PlayerData are indexed by wheel, 0 for the lucky and 1 for the
 * royal one. Each test builds its own record, so the tests share nothing but the two constants.
 */
using Vornak.Casino;
using Vornak.Casino.Wheels.Rules;

namespace Casino.Tests.SideGames.Wheels;

public class WheelLedgerTests
{
    private static readonly long Day = TimeSpan.TicksPerDay;
    private static readonly long Start = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc).Ticks;

    [Fact]
    public void HeldSpinsGoBeforeTheFreeOneAndOnlyTheFreeOneIsDated()
    {
        var d = new PlayerManager.PlayerData();
        // A new record already has the lucky wheel's free spin ready, so two held spins make three
        // credits.
        d.wheelCount[0] = 2;
        Assert.Equal(3, WheelLedger.Credits(d, 0));
        Assert.True(WheelLedger.TryTakeSpin(d, 0, Start));
        Assert.Equal((1, true, 0L, 0), (d.wheelCount[0], d.wheelReady[0], d.wheelLastDate[0], d.wheelState[0]));
        Assert.True(WheelLedger.TryTakeSpin(d, 0, Start));
        Assert.True(WheelLedger.TryTakeSpin(d, 0, Start + 5));
        Assert.Equal((0, false, Start + 5, 1), (d.wheelCount[0], d.wheelReady[0], d.wheelLastDate[0], d.wheelState[0]));
        // A refused take must change nothing: the count checked below stays at 0 instead of
        // falling to -1.
        Assert.False(WheelLedger.TryTakeSpin(d, 0, Start));
        Assert.False(WheelLedger.TryTakeSpin(d, 1, Start)); // a new player's royal wheel has nothing
        Assert.Equal(0, d.wheelCount[0]);
    }

    // Wheel, ticks after use, ready again, time left in ticks.
    [Theory]
    [InlineData(0, 0L, false, 864_000_000_000L)]
    [InlineData(0, 863_999_999_999L, false, 1L)]
    [InlineData(0, 864_000_000_000L, true, 0L)]
    [InlineData(1, 864_000_000_000L, false, 6 * 864_000_000_000L)]
    [InlineData(1, 7 * 864_000_000_000L, true, 0L)]
    public void FreeSpinComesBackAfterItsDelay(int wheel, long after, bool ready, long left)
    {
        var d = new PlayerManager.PlayerData();
        // The royal wheel starts without a free spin; unless it is made ready here, the take fails
        // and leaves no date to count from.
        d.wheelReady[wheel] = true;
        WheelLedger.TryTakeSpin(d, wheel, Start);
        Assert.Equal(ready, WheelLedger.RefreshFreeSpin(d, wheel, Start + after));
        Assert.Equal(ready, d.wheelReady[wheel]);
        Assert.Equal(left, WheelLedger.TimeLeft(d, wheel, Start + after).Ticks);
    }

    [Fact]
    public void RoyalCountsFromTheFirstVisitAndAClockSetBackCountsFromNow()
    {
        var d = new PlayerManager.PlayerData();
        // The first refresh finds no date, stamps the present one and grants nothing; the seven
        // days run from there.
        Assert.False(WheelLedger.RefreshFreeSpin(d, 1, Start));
        Assert.Equal(Start, d.wheelLastDate[1]);
        Assert.False(WheelLedger.RefreshFreeSpin(d, 1, Start + 7 * Day - 1));
        Assert.True(WheelLedger.RefreshFreeSpin(d, 1, Start + 7 * Day));

        d.wheelReady[0] = false;
        d.wheelLastDate[0] = Start + 30 * Day; // the clock went back
        // A last date later than the present gives way to the present, so the wait is one day and
        // not thirty-one.
        Assert.False(WheelLedger.RefreshFreeSpin(d, 0, Start));
        Assert.Equal(TimeSpan.FromDays(1), WheelLedger.TimeLeft(d, 0, Start));
        Assert.True(WheelLedger.RefreshFreeSpin(d, 0, Start + Day));
    }

    [Fact]
    public void RaisesCostTheNextLevelsPriceAndStopAtFive()
    {
        var d = new PlayerManager.PlayerData { diamonds = 49 };
        // The return value is the price paid, or 0 on a refusal: 49 - 20 leaves 29.
        Assert.Equal(20, WheelLedger.TryRaise(d, 0));
        Assert.Equal(0, WheelLedger.TryRaise(d, 0)); // 29 < 30
        Assert.Equal((29L, 1), (d.diamonds, d.wheelJackpotUpgrade[0]));
        d.diamonds = 1000;
        d.wheelJackpotUpgrade[1] = 4;
        Assert.Equal(150, WheelLedger.TryRaise(d, 1));
        Assert.Equal(-1, WheelLedger.NextRaisePrice(d, 1));
        Assert.Equal(0, WheelLedger.TryRaise(d, 1));
        Assert.Equal((850L, 5), (d.diamonds, d.wheelJackpotUpgrade[1]));
    }

    [Fact]
    public void PendingPrizesArePaidOnce()
    {
        var d = new PlayerManager.PlayerData { total = 100 };
        // Recording only adds to wheelTotalWin, 85000 + 2800000 = 2885000. The balance moves in
        // PayPending, which clears the sum and both flags, so a second call finds 0.
        WheelLedger.RecordPrize(d, 0, 85000, 10);
        WheelLedger.RecordPrize(d, 1, 2800000, 14);
        Assert.Equal(100, d.total);
        Assert.Equal(2885000, WheelLedger.PayPending(d));
        Assert.Equal(0, WheelLedger.PayPending(d));
        Assert.Equal((2885100L, 0L, false, false), (d.total, d.wheelTotalWin, d.wheelPending[0], d.wheelPending[1]));
    }
}
