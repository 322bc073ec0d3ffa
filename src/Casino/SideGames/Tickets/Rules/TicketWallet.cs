namespace Vornak.Casino.Tickets.Rules;

/// <summary>
/// What a ticket costs and pays in the player's record: a ticket is used when its scratching first starts
/// (one held ticket, else the free one, whose return is then timed), its dealt prize waits in
/// <c>ticketTotalWin</c> until the result is credited, once; diamonds raise a ticket's jackpot level.
/// </summary>
public static class TicketWallet
{
    public static TimeSpan FreeDelay(int id) => id == TicketDeal.Royal
        ? TimeSpan.FromDays(DelaysDefs.FREE_PREMIUM_TICKET_DELAY_IN_DAYS)
        : TimeSpan.FromHours(DelaysDefs.FREE_TICKET_DELAY_IN_HOURS);

    /// <summary>Tickets the player may scratch now.</summary>
    public static int Available(PlayerManager.PlayerData data, int id) => data.ticketCount[id] + (data.ticketReady[id] ? 1 : 0);

    /// <summary>Time until the used free ticket returns; zero while it is ready or was never used.</summary>
    public static TimeSpan Remaining(PlayerManager.PlayerData data, int id, DateTime now)
    {
        if (data.ticketReady[id] || data.ticketLastDate[id] <= 0) return TimeSpan.Zero;
        var left = new DateTime(data.ticketLastDate[id]) + FreeDelay(id) - now;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>Brings back every free ticket whose delay has passed; true when one came back.</summary>
    public static bool Renew(PlayerManager.PlayerData data, DateTime now)
    {
        bool changed = false;
        for (int id = 0; id < 2; id++)
        {
            if (data.ticketReady[id] || data.ticketLastDate[id] <= 0 || Remaining(data, id, now) > TimeSpan.Zero) continue;
            data.ticketReady[id] = true;
            changed = true;
        }
        return changed;
    }

    /// <summary>Uses one ticket of <paramref name="id"/> and keeps its dealt prize for the credit; false when none is left.</summary>
    public static bool Use(PlayerManager.PlayerData data, int id, long prize, DateTime now)
    {
        if (data.ticketCount[id] > 0) data.ticketCount[id]--;
        else if (data.ticketReady[id])
        {
            data.ticketReady[id] = false;
            data.ticketLastDate[id] = now.Ticks;
        }
        else return false;
        data.ticketTotalWin += prize;
        data.ticketResultPending[id] = true;
        return true;
    }

    /// <summary>Pays what used tickets won into the chips, once; returns the amount.</summary>
    public static long Credit(PlayerManager.PlayerData data)
    {
        long won = data.ticketTotalWin, before = data.total;
        data.total += won;
        data.ticketTotalWin = 0;
        MoneyInvariant.Balanced(won, data.total - before, "ticket prize credit");
        return won;
    }

    /// <summary>The grid a used ticket keeps in the record until its result has been shown; null when the record holds none that fits.</summary>
    public static TicketGrid? LoadTicket(PlayerManager.PlayerData data, int id)
    {
        int cells = id == TicketDeal.Royal ? TicketDefs.SYMBOLS_COUNT_ROYAL_TICKET : TicketDefs.SYMBOLS_COUNT_LUCKY_TICKET;
        if (!data.ticketResultPending[id] || !data.ticketSaved[id]
            || data.ticketSymbolIndices[id] is not { } symbols || symbols.Length != cells
            || data.ticketSymbolValues[id] is not { } values || values.Length != cells) return null;
        return new TicketGrid(data.ticketWinningSymbol[id], (int[])symbols.Clone(), (long[])values.Clone());
    }

    /// <summary>The diamonds of the next raise, or -1 at the top level.</summary>
    public static int RaisePrice(int id, int level)
    {
        if (level >= TicketDefs.TOTAL_JACKPOT_UPGRADES) return -1;
        var prices = id == TicketDeal.Royal ? TicketDefs.JACKPOT_UPGRADE_DIAMONDS_ROYAL_TICKET : TicketDefs.JACKPOT_UPGRADE_DIAMONDS_LUCKY_TICKET;
        return prices[Math.Max(level, 0) + 1];
    }

    /// <summary>Raises the jackpot level by one for its diamonds; false at the top level or without the diamonds.</summary>
    public static bool Raise(PlayerManager.PlayerData data, int id)
    {
        int price = RaisePrice(id, data.ticketJackpotUpgrade[id]);
        if (price < 0 || data.diamonds < price) return false;
        data.diamonds -= price;
        data.ticketJackpotUpgrade[id] = Math.Max(data.ticketJackpotUpgrade[id], 0) + 1;
        return true;
    }

    /// <summary>Keeps a dealt grid in the record.</summary>
    public static void Store(PlayerManager.PlayerData data, int id, TicketGrid grid)
    {
        data.ticketWinningSymbol[id] = grid.WinningSymbol;
        data.ticketSymbolIndices[id] = (int[])grid.Symbols.Clone();
        data.ticketSymbolValues[id] = (long[])grid.Values.Clone();
        data.ticketSaved[id] = true;
    }
}
