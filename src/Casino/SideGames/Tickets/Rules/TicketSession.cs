namespace Vornak.Casino.Tickets.Rules;

/// <summary>
/// The two tickets of one opening of the tickets screen, on the player's record: dealt when the screen opens,
/// used when scratching first starts, credited when the result is shown and then dealt anew. A leftover of a
/// quit between use and credit is paid once at the next start (<see cref="CreditLeftover"/>), and the ticket
/// comes back in use, as it was dealt, the next time the screen opens.
/// </summary>
public sealed class TicketSession
{
    public static readonly float[] WinProbability = [0.5f, 0.75f];
    public const int AvailableSymbolCount = 4, WinningSymbolCount = 3;

    private readonly PlayerManager.PlayerData data;
    private readonly Random random;
    private readonly Func<DateTime> now;
    private readonly Action save, saveDecided;
    private readonly bool[] used = new bool[2];

    /// <param name="save">Marks the record for the next save.</param>
    /// <param name="saveDecided">Writes the record at once: a used ticket's prize is on the disk before it is scratched.</param>
    public TicketSession(PlayerManager.PlayerData data, Random random, Func<DateTime> now, Action save, Action saveDecided)
    {
        this.data = data;
        this.random = random;
        this.now = now;
        this.save = save;
        this.saveDecided = saveDecided;
        for (int id = 0; id < 2; id++)
            if (data.ticketJackpotUpgrade[id] < 0) data.ticketJackpotUpgrade[id] = 0;
        TicketWallet.Renew(data, now());
        Grids = [Resume(0) ?? Deal(0), Resume(1) ?? Deal(1)];
        save();
    }

    public TicketGrid[] Grids { get; }

    public int Level(int id) => data.ticketJackpotUpgrade[id];

    /// <summary>
    /// A ticket used before the game stopped and whose result was never shown comes back as it was dealt, in use
    /// (its prize was paid at the start): the screen shows it scratched with its result.
    /// </summary>
    private TicketGrid? Resume(int id)
    {
        if (TicketWallet.LoadTicket(data, id) is not { } grid)
        {
            data.ticketResultPending[id] = false;
            return null;
        }
        used[id] = true;
        return grid;
    }

    /// <summary>The ticket has been used and waits for its result.</summary>
    public bool IsUsed(int id) => used[id];

    /// <summary>The ticket may be scratched: it is already in use, or one is held or free.</summary>
    public bool CanScratch(int id) => used[id] || TicketWallet.Available(data, id) > 0;

    /// <summary>Scratching begins: the first time after a deal it takes one ticket; false when there is none.</summary>
    public bool Start(int id)
    {
        if (used[id]) return true;
        if (!TicketWallet.Use(data, id, Grids[id].Prize, now())) return false;
        used[id] = true;
        saveDecided();
        return true;
    }

    /// <summary>The result has been shown: its prize is credited and saved, and a fresh ticket is dealt; returns the prize.</summary>
    public long Finish(int id)
    {
        if (!used[id]) return 0;
        long won = TicketWallet.Credit(data);
        used[id] = false;
        data.ticketResultPending[id] = false;
        Grids[id] = Deal(id);
        save();
        return won;
    }

    /// <summary>Raises the jackpot of a ticket not in use and deals it anew at the new level.</summary>
    public bool Raise(int id)
    {
        if (used[id] || !TicketWallet.Raise(data, id)) return false;
        Grids[id] = Deal(id);
        save();
        return true;
    }

    /// <summary>Deals a ticket not in use anew, at the level the record holds.</summary>
    public bool Redeal(int id)
    {
        if (used[id]) return false;
        Grids[id] = Deal(id);
        save();
        return true;
    }

    /// <summary>Brings back free tickets whose delay has passed.</summary>
    public bool Renew() => TicketWallet.Renew(data, now());

    /// <summary>At start-up: pays a used ticket's prize that a quit left uncredited.</summary>
    public static long CreditLeftover(PlayerManager.PlayerData data) => data.ticketTotalWin > 0 ? TicketWallet.Credit(data) : 0;

    private TicketGrid Deal(int id)
    {
        var grid = TicketDeal.Deal(id, data.ticketJackpotUpgrade[id], WinProbability[id], AvailableSymbolCount, WinningSymbolCount,
            id == TicketDeal.Royal ? TicketDefs.SYMBOLS_COUNT_ROYAL_TICKET : TicketDefs.SYMBOLS_COUNT_LUCKY_TICKET, random);
        TicketWallet.Store(data, id, grid);
        return grid;
    }
}
