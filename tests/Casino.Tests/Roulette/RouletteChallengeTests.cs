/*
 * Checks that bets and spins at the table move the weekly challenges of the local player. Chosen
 * challenge rows are written into the player's record before the scene loads, then bets are placed
 * through the helper and the record's counters, values and flags are read back. A row's active
 * flag turns true when its goal is met, so the tests read it as "done".
 */
using Engine;
using Vornak.Casino;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Casino.Tests.Roulette;

public class RouletteChallengeTests
{
    // A week with the given rows in the three slots.
    private static Action<PlayerManager> Week(params (int Difficulty, int Id)[] rows) => pm =>
    {
        // The week is updated first, so the rows written below replace what it holds in those
        // slots. The target value is worked out from the same difficulty and id, which keeps the
        // three arrays in step.
        ChallengeWeek.Update(pm.Data, Time.Now);
        for (int s = 0; s < rows.Length; s++)
        {
            pm.Data.challengeItemDifficulty[s] = rows[s].Difficulty;
            pm.Data.challengeItemId[s] = rows[s].Id;
            pm.Data.challengeItemDefinedValue[s] = ChallengesDefs.GetChallengeValue(rows[s].Difficulty, rows[s].Id, pm.Data);
        }
    };

    private static RouletteTable Table(Action<PlayerManager> setUp)
    {
        var t = new RouletteTable(11, false, 60, setUp);
        t.Seconds(0.5f);
        t.Timer.StopTimer();
        t.Seats.ClearPendingBots();
        return t;
    }

    /// <summary>
    /// Waits for the resolved count to pass its earlier value, so it works after any number of
    /// rounds.
    /// </summary>
    private static void Spin(RouletteTable t)
    {
        int resolved = t.Resolved;
        t.Helper.PressedSpin();
        t.Until(() => t.Resolved > resolved, 90);
    }

    [Fact]
    public void The_players_round_advances_bet_spin_and_loss_rows_and_simulated_seats_advance_nothing()
    {
        // "Bet on Black", "Bet 20K on one spin of Roulette", "Lose 15K in Roulette".
        using var t = Table(Week((0, 18), (0, 14), (2, 10)));
        var data = t.Pm.Data;
        // The simulated seat bets on the very position row 0 asks for, so a counter that ignored
        // who bets would show here.
        t.Helper.MakeBet(ClientsManager.s_AIClients[0], t.Zone("Zone Black"), Chips.CHIP_VALUE[5], false);
        Assert.Equal([0, 0, 0], data.challengeItemCounter);

        // Two stakes of 10000 make the 20K of row 1 together. The bet row is done at once, the
        // spin row only after the spin.
        t.Helper.MakeBet(t.Local, t.Zone("Zone Black"), 10000, false);
        t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), 10000, false);
        Assert.True(data.challengeItemActive[0]);
        Assert.False(data.challengeItemActive[1]);
        Spin(t);
        RouletteHelper.TryGetNumber(t.Numbers[^1], out var cell);
        Assert.True(data.challengeItemActive[1]);
        // Red or black returns 20000 for the 20000 staked, a loss of 0; number 0 returns nothing,
        // a loss of 20000, which passes 15000.
        bool lostEnough = 20000 - (cell!.m_Number == 0 ? 0 : 20000) >= 15000;
        Assert.Equal(lostEnough, data.challengeItemActive[2]);
        Assert.Equal(lostEnough ? 20000 : 0, data.challengeItemValue[2]);
    }

    [Fact]
    public void All_in_on_a_position_counts_as_a_bet_there_and_as_all_in_at_roulette()
    {
        // "Bet All In on Red in Roulette", "Play All In in Roulette" (easy), "Set 5 bets in Roulette".
        using var t = Table(Week((0, 15), (1, 29), (0, 13)));
        var data = t.Pm.Data;
        t.Helper.MakeBetAllIn(t.Local, t.Zone("Zone Red"), data.total, false);
        Assert.Equal([true, true, false], data.challengeItemActive);
        // The same all-in call also counts as one of the five bets of the third row.
        Assert.Equal(1, data.challengeItemCounter[2]);
        Assert.Contains(t.Log, l => l.Message == "CHALLENGE> BetAllInInRoulette> posId: " + Bets.ID_DOWN_BET_RED);
    }
}
