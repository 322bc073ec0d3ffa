using Vornak.Casino;
using Vornak.Casino.Roulette;

namespace Casino.Tests.Roulette;

/// <summary>Chips on the cloth are never lost nor made: a change of table type returns each once; the lost part of a round.</summary>
public class MoneyPropertyTests
{
    private static readonly string[] s_Zones = { "Zone Red", "Zone Black", "Zone Odd", "Zone 1st 12", "Zone 19 to 36", "0", "17", "Zone 8-11" };

    private static RouletteTable Table(int seed)
    {
        var t = new RouletteTable(seed, false);
        t.Seconds(1f);
        t.Timer.StopTimer();
        t.Seats.ClearPendingBots();
        return t;
    }

    // Random stakes of every seat (the player and the simulated players) on random zones, seeded.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_change_of_table_type_with_chips_on_the_cloth_returns_every_chip_once(int seed)
    {
        using var t = Table(seed);
        long before = t.SeatMoney();
        var rng = new Random(seed);
        var seats = new List<RouletteClient> { t.Local };
        seats.AddRange(ClientsManager.s_AIClients);
        for (int i = 0, n = rng.Next(3, 12); i < n; i++)
            t.Helper.MakeBet(seats[rng.Next(seats.Count)], t.Zone(s_Zones[rng.Next(s_Zones.Length)]), 10L * rng.Next(1, 300), false);
        t.Seconds(0.5f);
        Assert.True(t.Pm.RouletteData.bet > 0 || ClientsManager.s_AIClients.Any(s => RouletteHelper.GetBetValue(s) > 0));
        Assert.Equal(before, t.SeatMoney());

        // The player switches to the double-zero table in the menu and goes back to the table.
        var menu = t.Find<MenuController>("Table");
        menu.OnClickBtnMenu();
        t.Seconds(0.5f);
        menu.OnClickBtnTableType(1);
        menu.OnClickBtnPlay();
        t.Until(() => t.Pm.RouletteData.americanRoulette, 5f);
        t.Seconds(0.1f);
        Assert.Equal(0, t.Pm.RouletteData.bet);
        Assert.All(ClientsManager.s_AIClients, s => Assert.Equal(0, RouletteHelper.GetBetValue(s)));
        Assert.Equal(before, t.SeatMoney());
        t.Seconds(2f);
        Assert.Equal(before, t.SeatMoney());
    }

    // The payout checks each seat: its total and bet change by the round's return less its stakes on the cloth. A
    // saved bet that is not what lies on the cloth (chips made or lost on the way) fails loudly.
    [Theory]
    [InlineData(0L)]
    [InlineData(10L)]
    [InlineData(-10L)]
    public void A_payout_moves_a_seats_chips_by_its_return_less_its_stakes(long tamper)
    {
        using var t = Table(8);
        t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), 100, false);
        t.Helper.MakeBet(t.Local, t.Zone("0"), 10, false);
        long chips = t.Pm.Data.total + t.Pm.RouletteData.bet;
        t.Pm.RouletteData.bet += tamper;
        t.Helper.HandleOnGetWinNumber(1);
        if (tamper != 0)
        {
            var e = Assert.Throws<InvariantException>(t.Helper.Resolve);
            Assert.Contains("roulette payout", e.Message);
            return;
        }
        t.Helper.Resolve();
        Assert.Equal(chips - 110 + 200, t.Pm.Data.total);
        Assert.Equal(0, t.Pm.RouletteData.bet);
    }

    // 100 on red and 10 on 0: what the round keeps of them.
    [Theory]
    [InlineData(1, 10)]     // red: the 0 is lost
    [InlineData(0, 100)]    // zero: red is lost
    [InlineData(2, 110)]    // black: both
    public void The_lost_part_is_every_stake_on_a_zone_that_misses_the_number(int number, long lost)
    {
        using var t = Table(6);
        t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), 100, false);
        t.Helper.MakeBet(t.Local, t.Zone("0"), 10, false);
        Assert.Equal(lost, RouletteHelper.CalculateLost(t.Local, RouletteHelper.s_Numbers[number]));
    }

    // Returns written out from the multiples (stake × (multiple + 1)): 100 on red and 10 on 0,
    // 20 on the split 8-11, 50 on the first dozen.
    [Theory]
    [InlineData(1, 200 + 0 + 0 + 150)]    // red, first dozen
    [InlineData(0, 360)]                  // zero: 10 × 36
    [InlineData(8, 0 + 360 + 150)]        // black 8: the split pays 20 × 18, the dozen 50 × 3
    [InlineData(13, 0)]                   // black 13, second dozen: nothing
    [InlineData(14, 200)]                 // red 14, second dozen
    [InlineData(2, 150)]                  // black 2: only the dozen
    public void The_return_of_a_round_is_stake_times_multiple_plus_one(int number, long returned)
    {
        using var t = Table(7);
        t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), 100, false);
        t.Helper.MakeBet(t.Local, t.Zone("0"), 10, false);
        t.Helper.MakeBet(t.Local, t.Zone("Zone 8-11"), 20, false);
        t.Helper.MakeBet(t.Local, t.Zone("Zone 1st 12"), 50, false);
        Assert.Equal(returned, RouletteHelper.CalculateWin(t.Local, RouletteHelper.s_Numbers[number]));
    }
}
