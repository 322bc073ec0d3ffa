namespace Vornak.Casino.Wheels.Rules;

/// <summary>
/// The wheels' bookkeeping on the player's record: taking a spin credit, recording a drawn prize as pending,
/// paying it once, giving free spins back after their delay and raising a jackpot for diamonds.
/// Callers save the record after each step that changed it.
/// </summary>
public static class WheelLedger
{
    /// <summary>The delay before wheel <paramref name="id"/>'s free spin is back, in ticks: 24 hours lucky, 7 days royal.</summary>
    public static long GetWheelDelay(int id) =>
        id == 0 ? DelaysDefs.FREE_WHEEL_DELAY_IN_HOURS * TimeSpan.TicksPerHour : DelaysDefs.FREE_PREMIUM_WHEEL_DELAY_IN_DAYS * TimeSpan.TicksPerDay;

    /// <summary>Spins wheel <paramref name="id"/> can take now: held ones plus the free one.</summary>
    public static int Credits(PlayerManager.PlayerData d, int id) => d.wheelCount[id] + (d.wheelReady[id] ? 1 : 0);

    /// <summary>Uses a held spin first, else the free one (stamping its date); false when there is none.</summary>
    public static bool TryTakeSpin(PlayerManager.PlayerData d, int id, long nowTicks)
    {
        if (d.wheelCount[id] > 0)
        {
            d.wheelCount[id]--;
            return true;
        }
        if (!d.wheelReady[id]) return false;
        d.wheelReady[id] = false;
        d.wheelState[id]++;
        d.wheelLastDate[id] = nowTicks;
        return true;
    }

    /// <summary>
    /// Records a drawn prize as pending, in the step that takes its spin, so that a kill before the dialog cannot lose
    /// it; the segment stays until its result has been shown.
    /// </summary>
    public static void RecordPrize(PlayerManager.PlayerData d, int id, long prize, int segment)
    {
        d.wheelPending[id] = true;
        d.wheelTotalWin += prize;
        d.wheelResultSegment[id] = segment;
    }

    /// <summary>A spin's result has been shown (and its prize paid): no wheel waits to show one.</summary>
    public static void ResultShown(PlayerManager.PlayerData d)
    {
        d.wheelResultSegment[0] = -1;
        d.wheelResultSegment[1] = -1;
    }

    /// <summary>The wheel whose spin's result was not shown before the game stopped, or -1.</summary>
    public static int UnshownResult(PlayerManager.PlayerData d) => d.wheelResultSegment[0] >= 0 ? 0 : d.wheelResultSegment[1] >= 0 ? 1 : -1;

    /// <summary>Credits every recorded prize to the chips and clears it; returns what was paid (0 when nothing was pending).</summary>
    public static long PayPending(PlayerManager.PlayerData d)
    {
        long win = d.wheelTotalWin, before = d.total;
        d.total += win;
        d.wheelTotalWin = 0;
        MoneyInvariant.Balanced(win, d.total - before, "wheel prize credit");
        d.wheelPending[0] = false;
        d.wheelPending[1] = false;
        return win;
    }

    /// <summary>
    /// Gives the free spin back once its delay has passed. A wheel without a date starts counting now,
    /// and a date after now (the clock was set back) counts from now. Returns true when the spin came back.
    /// </summary>
    public static bool RefreshFreeSpin(PlayerManager.PlayerData d, int id, long nowTicks)
    {
        if (d.wheelReady[id]) return false;
        if (d.wheelLastDate[id] <= 0 || d.wheelLastDate[id] > nowTicks) d.wheelLastDate[id] = nowTicks;
        if (nowTicks - d.wheelLastDate[id] < GetWheelDelay(id)) return false;
        d.wheelReady[id] = true;
        return true;
    }

    /// <summary>The time left until the free spin is back; zero when it is there.</summary>
    public static TimeSpan TimeLeft(PlayerManager.PlayerData d, int id, long nowTicks)
    {
        if (d.wheelReady[id] || d.wheelLastDate[id] <= 0) return TimeSpan.Zero;
        long left = d.wheelLastDate[id] + GetWheelDelay(id) - Math.Min(nowTicks, d.wheelLastDate[id] + GetWheelDelay(id));
        return TimeSpan.FromTicks(Math.Min(left, GetWheelDelay(id)));
    }

    /// <summary>The diamonds the next raise of wheel <paramref name="id"/> costs, or −1 at the top level.</summary>
    public static int NextRaisePrice(PlayerManager.PlayerData d, int id)
    {
        int level = d.wheelJackpotUpgrade[id];
        return level >= WheelDefs.TOTAL_JACKPOT_UPGRADES ? -1 : WheelDefs.RaisePrice(id, level + 1);
    }

    /// <summary>Raises wheel <paramref name="id"/> one level when the diamonds suffice, storing the level in the same step; returns the diamonds spent (0 when refused).</summary>
    public static int TryRaise(PlayerManager.PlayerData d, int id)
    {
        int price = NextRaisePrice(d, id);
        if (price < 0 || d.diamonds < price) return 0;
        d.diamonds -= price;
        d.wheelJackpotUpgrade[id]++;
        return price;
    }
}
