/*
 * Checks how tickets, chips and diamonds are booked in the player's data, with the time passed in
 * instead of read from the system. TicketWallet works directly on that data: Use takes a ticket
 * and sets its prize aside in ticketTotalWin, Credit moves the prize to the total, Renew brings
 * free tickets back and Raise pays for a higher jackpot. The last test runs a TicketSession over
 * the same data through random steps and compares the outcome with its own sums.
 */
using Vornak.Casino;
using Vornak.Casino.Tickets.Rules;

namespace Casino.Tests.SideGames.Tickets;

public class TicketWalletTests
{
    /// <summary>
    /// A fixed moment from which the other times are counted, so results do not depend on the day
    /// of the run.
    /// </summary>
    private static readonly DateTime T0 = new(2026, 3, 1, 12, 0, 0);

    // Ticket, hours after the use, ready again.
    [Theory]
    [InlineData(0, 23.99, false)]
    [InlineData(0, 24, true)]
    [InlineData(1, 24 * 7 - 0.01, false)]
    [InlineData(1, 24 * 7, true)]
    public void FreeTicketReturnsAfterItsDelay(int id, double hours, bool ready)
    {
        var data = new PlayerManager.PlayerData();
        // A new player has no free royal ticket, so it is granted here. No tickets are held, so
        // Use has to take the free one.
        data.ticketReady[id] = true;
        Assert.True(TicketWallet.Use(data, id, 0, T0));
        Assert.False(data.ticketReady[id]);
        var at = T0.AddHours(hours);
        Assert.Equal(ready, TicketWallet.Renew(data, at));
        Assert.Equal(ready, data.ticketReady[id]);
        // What remains is the delay less the time passed: 23.99 hours into the lucky ticket's 24
        // leave 0.01 hours, or 36 seconds.
        var left = ready ? TimeSpan.Zero : TicketWallet.FreeDelay(id) - TimeSpan.FromHours(hours);
        // Hours given as fractions are rounded when turned into time, so a difference below a
        // millisecond is accepted.
        Assert.True((left - TicketWallet.Remaining(data, id, at)).Duration() < TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void NewPlayerHasTheFreeLuckyTicketOnlyAndNeverUsedRoyalStaysAway()
    {
        var data = new PlayerManager.PlayerData();
        // Even a year brings nothing back: the lucky ticket is still ready, and the royal one has
        // no last use to count from.
        Assert.False(TicketWallet.Renew(data, T0.AddYears(1)));
        Assert.Equal((1, 0), (TicketWallet.Available(data, 0), TicketWallet.Available(data, 1)));
        Assert.False(TicketWallet.Use(data, 1, 500, T0));
        // A refused use must not leave its prize of 500 behind.
        Assert.Equal(0, data.ticketTotalWin);
    }

    [Fact]
    public void HeldTicketsGoFirstAndThePrizeWaitsForTheCredit()
    {
        var data = new PlayerManager.PlayerData { total = 100 };
        data.ticketCount[0] = 2;
        // Two held tickets and the free one.
        Assert.Equal(3, TicketWallet.Available(data, 0));
        Assert.True(TicketWallet.Use(data, 0, 5200, T0));
        // One held ticket is gone and the free one is still ready. The prize is set aside while
        // the total stays at 100.
        Assert.Equal((1, true, 5200L, 100L), (data.ticketCount[0], data.ticketReady[0], data.ticketTotalWin, data.total));
        Assert.Equal(5200, TicketWallet.Credit(data));
        // The first credit emptied the prize set aside, so a repeat pays nothing.
        Assert.Equal(0, TicketWallet.Credit(data));
        Assert.Equal(5300, data.total);
    }

    // Diamonds, level before, raised, diamonds after.
    [Theory]
    [InlineData(0, 5, 0, true, 0, 1)]
    [InlineData(0, 4, 0, false, 4, 0)]
    [InlineData(1, 100, 4, true, 70, 5)]
    [InlineData(0, 100, 5, false, 100, 5)]
    public void RaiseChargesTheNextLevel(int id, long diamonds, int level, bool raised, long after, int levelAfter)
    {
        var data = new PlayerManager.PlayerData { diamonds = diamonds };
        data.ticketJackpotUpgrade[id] = level;
        // Exactly the price is enough: 5 diamonds buy the first raise and leave 0, while 4 are
        // refused and kept. At level 5 even 100 diamonds change nothing.
        Assert.Equal(raised, TicketWallet.Raise(data, id));
        Assert.Equal((after, levelAfter), (data.diamonds, data.ticketJackpotUpgrade[id]));
    }

    // Seeded runs of starts, results, raises, closes, quits and clock jumps: chips end at the start plus the
    // dealt prizes of the used tickets, each once; every use takes one ticket; diamonds drop by the raises.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void MoneyIsConserved(int seed)
    {
        var rnd = new Random(seed);
        var data = new PlayerManager.PlayerData { total = 1000, diamonds = 300 };
        data.ticketCount[0] = 3;
        data.ticketCount[1] = 2;
        var clock = T0;
        long expectedChips = data.total, expectedDiamonds = data.diamonds;
        // Tickets given so far: the free lucky one, three held lucky and two held royal.
        int uses = 0, granted = 1 + 3 + 2;
        // The session gets the clock as a function over the local variable, so later jumps reach
        // it without a new session.
        var session = new TicketSession(data, new Random(seed * 31), () => clock, () => { }, () => { });
        var pending = new long[2];
        for (int step = 0; step < 400; step++)
        {
            int id = rnd.Next(2);
            switch (rnd.Next(6))
            {
                case 0:
                case 1:
                    // Read before Start, which marks the ticket as used; otherwise a new use could
                    // not be told from a repeated start.
                    bool wasUsed = session.IsUsed(id);
                    int before = TicketWallet.Available(data, id);
                    if (session.Start(id) && !wasUsed)
                    {
                        uses++;
                        Assert.Equal(before - 1, TicketWallet.Available(data, id));
                        pending[id] = session.Grids[id].Prize;
                        // The prize is owed from the moment of use, whether the ticket is finished
                        // later or the screen is closed first.
                        expectedChips += pending[id];
                    }
                    break;
                case 2:
                    session.Finish(id);
                    break;
                case 3:
                    int level = session.Level(id);
                    // The price has to be read first, because a successful raise moves the level
                    // on.
                    int price = TicketWallet.RaisePrice(id, level);
                    if (session.Raise(id)) expectedDiamonds -= price;
                    break;
                case 4:
                    // A close or a quit: the screen goes, a leftover is credited at the next start.
                    TicketSession.CreditLeftover(data);
                    // The new session shares the data and the clock but has its own random source,
                    // so just what is stored in the data survives the close.
                    session = new TicketSession(data, new Random(rnd.Next()), () => clock, () => { }, () => { });
                    break;
                default:
                    // Noted before the jump to tell which tickets can come back: those not ready
                    // now and, for the royal one, used at least once.
                    bool lucky = !data.ticketReady[0], royal = !data.ticketReady[1] && data.ticketLastDate[1] > 0;
                    clock = clock.AddHours(rnd.Next(1, 60));
                    if (session.Renew())
                        granted += (lucky && data.ticketReady[0] ? 1 : 0) + (royal && data.ticketReady[1] ? 1 : 0);
                    break;
            }
        }
        // Pays out prizes still waiting from tickets that were used but not finished.
        TicketSession.CreditLeftover(data);
        Assert.Equal(expectedChips, data.total);
        Assert.Equal(expectedDiamonds, data.diamonds);
        // Each ticket given was either used or is still available, so none is lost or counted
        // twice.
        Assert.Equal(granted, uses + TicketWallet.Available(data, 0) + TicketWallet.Available(data, 1));
        // Guards against a run that passes because hardly any ticket was played.
        Assert.True(uses > 5);
    }
}
