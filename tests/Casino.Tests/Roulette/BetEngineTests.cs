/*
 * Plays whole roulette rounds against a simulated table and checks that chips only move between
 * seat totals, stakes and the house. Table builds a table with its countdown stopped, and
 * PlayRound carries one spin through to the end. RandomRounds fires random actions while keeping a
 * ledger, and the remaining tests pin single actions with exact sums. Bets, zones, simulated seats
 * and the startedSpin flag are static, so a test that raises the flag or replaces the clock has to
 * put it back before the next one runs.
 */
using Vornak.Casino;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Casino.Tests.Roulette;

public class BetEngineTests
{
    // A table whose countdown never ends by itself, so the test decides when betting closes.
    private static RouletteTable Table(int seed = 7, Action<PlayerManager>? setUp = null)
    {
        var t = new RouletteTable(seed, false, 60, setUp);
        // The stop and the clearing come after half a second of frames, so they also catch a
        // countdown or pending simulated bets that those frames started.
        t.Seconds(0.5f);
        t.Timer.StopTimer();
        t.Seats.ClearPendingBots();
        return t;
    }

    /// <summary>
    /// Presses spin, waits for the payout and then for startedSpin to fall. The second wait matters
    /// because bets, undo and repeat are refused while that flag is up. The countdown and pending
    /// simulated bets are then stopped again, which leaves the table as Table returned it.
    /// </summary>
    private static void PlayRound(RouletteTable t)
    {
        // Read before the press, so that the wait below ends on this round's payout and not on an
        // earlier one.
        int resolved = t.Resolved;
        t.Helper.PressedSpin();
        t.Until(() => t.Resolved > resolved, 90);
        t.Until(() => !RouletteController.startedSpin, 5);
        t.Timer.StopTimer();
        t.Seats.ClearPendingBots();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Money_is_conserved_over_random_actions_and_rounds(int seed)
    {
        using var t = Table(seed);
        RandomRounds(t, seed);
    }

    /// <summary>
    /// The same random run with a challenge week running counts toward the week's slots and changes nothing
    /// else: the player's record differs from the run without a week only in its challenge fields.
    /// </summary>
    [Fact]
    public void A_challenge_week_counts_the_random_run_and_changes_only_challenge_fields()
    {
        // The clock is static. It is saved here and restored in the finally block, so a failed
        // assertion cannot leave the fake time to other tests.
        var oldClock = Engine.Time.Clock;
        Engine.Time.Clock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero));
        try
        {
            // Index 0 holds the run without a week and index 1 the run with it; both use seed 2,
            // so their random actions match.
            var records = new List<Dictionary<string, string>>();
            foreach (bool week in new[] { false, true })
            {
                using var t = Table(2, pm =>
                {
                    if (!week) return;
                    ChallengeWeek.Update(pm.Data, Engine.Time.Now);
                    // Slot 0 is overwritten after Update, so the run counts toward a known
                    // challenge whatever Update put there.
                    pm.Data.challengeItemDifficulty[0] = 0;
                    pm.Data.challengeItemId[0] = 12;   // "Set 15 bets in Roulette"
                });
                RandomRounds(t, 2);
                if (week) Assert.True(t.Pm.Data.challengeItemCounter[0] > 0 || t.Pm.Data.challengeItemActive[0]);
                using var json = System.Text.Json.JsonDocument.Parse(PlayerManager.SerializeGameData(t.Pm.Data));
                // Each top-level field is kept as raw JSON text, so nested arrays and objects are
                // compared whole.
                records.Add(json.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetRawText()));
            }
            var changed = records[0].Keys.Where(k => records[0][k] != records[1][k]).ToList();
            // Assert.All passes on an empty list, so this line is what proves that the week
            // changed something.
            Assert.NotEmpty(changed);
            Assert.All(changed, k => Assert.StartsWith("challenge", k, StringComparison.Ordinal));
        }
        finally
        {
            Engine.Time.Clock = oldClock;
        }
    }

    /// <summary>
    /// Runs three rounds of forty random actions and holds one equation throughout: starting money
    /// = SeatMoney + house. It is checked with bets still lying on the layout, so SeatMoney has to
    /// include stakes as well as totals. The seat list is taken once at the start and must stay the
    /// same for the sums to hold.
    /// </summary>
    private static void RandomRounds(RouletteTable t, int seed)
    {
        var random = new Random(seed);
        long start = t.SeatMoney(), house = 0;
        var seats = new List<RouletteClient> { t.Local };
        seats.AddRange(ClientsManager.s_AIClients);
        for (int round = 0; round < 3; round++)
        {
            for (int step = 0; step < 40; step++)
            {
                var seat = seats[random.Next(seats.Count)];
                var zone = RouletteHelper.GetRandomZone()!;
                long held = ClientsManager.GetSavedTotal(seat);
                long before = RouletteHelper.GetBetValue(seat);
                switch (random.Next(7))
                {
                    case 0:
                    case 1:
                        // The upper bound of Next is exclusive, so the index runs from 1 to 11.
                        // That leaves out the all-in chip, whose table value is 0.
                        long stake = Chips.CHIP_VALUE[random.Next(1, 12)];
                        t.Helper.MakeBet(seat, zone, stake, random.Next(2) == 0);
                        // A stake equal to the total is still accepted; a larger one leaves the
                        // seat's bet value as it was.
                        Assert.Equal(stake <= held ? before + stake : before, RouletteHelper.GetBetValue(seat));
                        break;
                    case 2: t.Helper.UndoBet(seat); break;
                    case 3: t.Helper.ClearBet(seat, true); break;
                    // Double and repeat act for the local player whichever seat was drawn, so the
                    // checks below look at all seats and not just the drawn one.
                    case 4: t.Helper.DoubleBet(t.Local); break;
                    case 5: t.Helper.RepeatBet(); break;
                    case 6: t.Helper.MakeBetAllIn(seat, zone, held, false); break;
                }
                t.Frame();
                // An uncovered stake is refused.
                long total = ClientsManager.GetSavedTotal(seat);
                t.Helper.MakeBet(seat, zone, total + 10, false);
                Assert.Equal(total, ClientsManager.GetSavedTotal(seat));
                Assert.Equal(start, t.SeatMoney() + house);
                // The sum alone could hide one seat going negative while another gains, so each
                // total is checked by itself.
                Assert.All(seats, s => Assert.True(ClientsManager.GetSavedTotal(s) >= 0));
            }
            // A repeat places its bets over later frames; this wait lets one drawn in the last
            // steps finish before the spin.
            t.Seconds(0.2f);
            int numbers = t.Numbers.Count;
            t.Helper.PressedSpin();
            // The number is known before the bets are paid. Wins and stakes have to be read in
            // that gap, because resolving empties the bets.
            t.Until(() => t.Numbers.Count > numbers, 60);
            RouletteHelper.TryGetNumber(t.Numbers[^1], out var cell);
            long returns = 0;
            foreach (var s in seats) returns += RouletteHelper.CalculateWin(s, cell);
            long stakes = 0;
            foreach (var s in seats) stakes += RouletteHelper.GetBetValue(s);
            t.Until(() => t.Resolved == round + 1, 30);
            // A broke simulated player would be replaced by a newcomer with chips of his own: keep the seats.
            t.Seats.StopAllCoroutines();
            t.Until(() => !RouletteController.startedSpin, 5);
            t.Timer.StopTimer();
            t.Seats.ClearPendingBots();
            // Returns include the stake. With 100 on red and a red number, stakes are 100 and
            // returns 200, so the house moves by -100 while the seats gain 100.
            house += stakes - returns;
            Assert.Equal(start, t.SeatMoney() + house);
        }
        Assert.DoesNotContain(t.Log, l => l.Level == Engine.LogLevel.Error);
    }

    /// <summary>
    /// A stake of 9, under the smallest chip of 10, is handed back before the spin, which then
    /// starts after about 0.1 seconds. A stake of 10 or more stands, and an empty layout spins too,
    /// both after about 0.01. The trillion row shows that amounts beyond 32 bits survive.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 0.1f)]
    [InlineData(10, 10, 0.01f)]
    [InlineData(1_000_000_000_000, 1_000_000_000_000, 0.01f)]
    [InlineData(0, 0, 0.01f)]
    public void Stake_at_the_spin(long stake, long stands, float delay)
    {
        using var t = Table(setUp: pm => pm.Data.total = 2_000_000_000_000);
        // Set again after the opening frames, so the amount is exact whatever they did to it.
        t.Pm.Data.total = 2_000_000_000_000;
        if (stake > 0) t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), stake, false);
        // Taken after the bet, so it already lacks the stake. For the 9 row the final total must
        // be this value + 9 - 0.
        long total = t.Pm.Data.total;
        t.Helper.PressedSpin();
        float waited = 0;
        while (!RouletteController.startedSpin) { t.Frame(); waited += t.Dt; }
        Assert.Equal(stands, t.Pm.RouletteData.bet);
        Assert.Equal(total + stake - stands, t.Pm.Data.total);
        // Time is counted in whole frames, hence the tolerance of two.
        Assert.InRange(waited, delay, delay + 2 * t.Dt);
    }

    [Fact]
    public void Repeat_takes_the_bets_back_and_places_the_last_round_one_action_per_bet()
    {
        using var t = Table();
        t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), 10, false);
        t.Helper.MakeBet(t.Local, t.Zone("0"), 20, false);
        PlayRound(t);
        // Read before the 500 bet, so a later total of exactly 30 less proves that the 500 came
        // back.
        long total = t.Pm.Data.total;
        t.Helper.MakeBet(t.Local, t.Zone("Zone Odd"), 500, false);
        t.Helper.RepeatBet();
        t.Seconds(0.2f);
        var stack = RouletteHelper.s_Bets[t.Local];
        // The newest action is listed first. The last round placed Zone Red and then 0, but the
        // repeat puts Zone Red on top, so the undo below removes that one first.
        Assert.Equal(new[] { ("Zone Red", 10L), ("0", 20L) }, stack.Select(a => (a.Single().Zone.ID, a.Single().Value)));
        Assert.Equal(total - 30, t.Pm.Data.total);
        t.Helper.UndoBet(t.Local);
        Assert.Equal(new[] { ("0", 20L) }, stack.Select(a => (a.Single().Zone.ID, a.Single().Value)));
        Assert.Equal(total - 20, t.Pm.Data.total);
    }

    [Fact]
    public void Repeat_is_refused_when_the_funds_do_not_cover_the_last_stake()
    {
        Assert.False(RouletteHelper.RepeatCovered(100, 99));
        Assert.False(RouletteHelper.RepeatCovered(5, 9));
        // An empty last round is refused even with money in hand; the other rows show that funds
        // equal to the stake are enough.
        Assert.False(RouletteHelper.RepeatCovered(0, 1000));
        Assert.True(RouletteHelper.RepeatCovered(100, 100));
    }

    [Fact]
    public void A_repeat_that_finds_betting_closed_places_nothing_and_returns_the_bets()
    {
        using var t = Table();
        t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), 100, false);
        PlayRound(t);
        long total = t.Pm.Data.total;
        t.Helper.MakeBet(t.Local, t.Zone("Zone Odd"), 50, false);
        t.Helper.RepeatBet();
        // Raised after the repeat was requested but before any frame runs, so its delayed placing
        // finds the table closed. The 50 on Zone Odd must still come back.
        RouletteController.startedSpin = true;
        t.Seconds(0.2f);
        RouletteController.startedSpin = false;
        Assert.Empty(RouletteHelper.s_Bets[t.Local]);
        Assert.Equal(total, t.Pm.Data.total);
        Assert.Equal(0, t.Pm.RouletteData.bet);
    }

    [Fact]
    public void Double_pushes_one_action_that_one_undo_takes_back()
    {
        using var t = Table(setUp: pm => pm.Data.total = 1150);
        t.Pm.Data.total = 1150;
        t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), 100, false);
        t.Helper.MakeBet(t.Local, t.Zone("5"), 50, false);
        t.Helper.DoubleBet(t.Local);
        var stack = RouletteHelper.s_Bets[t.Local];
        Assert.Equal(3, stack.Count);
        // Doubling 100 + 50 pushes a single action worth 150, so the total goes from 1000 to 850
        // and one undo restores it.
        Assert.Equal(150, RouletteHelper.GetBetValue(stack.Peek()));
        Assert.Equal(850, t.Pm.Data.total);
        t.Helper.UndoBet(t.Local);
        Assert.Equal(1000, t.Pm.Data.total);
        Assert.Equal(2, stack.Count);
        // Doubling more than the chips in hand, or nothing, does nothing.
        t.Helper.MakeBet(t.Local, t.Zone("Zone Odd"), 500, false);
        // The stakes are now 100 + 50 + 500 = 650 with only 500 in hand, so no fourth action
        // appears.
        t.Helper.DoubleBet(t.Local);
        Assert.Equal(3, stack.Count);
        t.Helper.ClearBet(t.Local, true);
        t.Helper.DoubleBet(t.Local);
        Assert.Empty(stack);
        Assert.Equal(1150, t.Pm.Data.total);
    }

    [Fact]
    public void All_in_stakes_the_whole_total_and_undo_ends_the_record()
    {
        using var t = Table(setUp: pm => pm.Data.total = 1234);
        t.Pm.Data.total = 1234;
        t.Pm.RouletteData.selectedChipId = Chips.CHIP_ALLIN_ID;
        var red = t.Zone("Zone Red");
        t.Helper.HandleOnZoneClicked(red);
        Assert.Equal((0L, 1234L), (t.Pm.Data.total, t.Pm.RouletteData.bet));
        // An all-in bet also records its zone per seat. The undo has to drop that record along
        // with the stake.
        Assert.Equal(red, RouletteHelper.s_AllInZones[t.Local]);
        t.Helper.UndoBet(t.Local);
        Assert.False(RouletteHelper.s_AllInZones.ContainsKey(t.Local));
        Assert.Equal(1234, t.Pm.Data.total);
    }

    [Fact]
    public void A_tap_without_chips_warns_and_a_too_big_chip_does_nothing()
    {
        using var t = Table(setUp: pm => pm.Data.total = 9);
        t.Pm.Data.total = 9;
        int warned = 0;
        void Warn() => warned++;
        RouletteHelper.OnEmptyTotalWarning += Warn;
        t.Helper.HandleOnZoneClicked(t.Zone("Zone Red"));
        t.Pm.Data.total = 10;
        // With 10 chips the player can afford the smallest chip but not the selected 25, so this
        // tap must neither bet nor warn a second time.
        t.Pm.RouletteData.selectedChipId = 2;
        t.Helper.HandleOnZoneClicked(t.Zone("Zone Red"));
        // The event is static; the handler is removed before the asserts so that it goes even when
        // one fails.
        RouletteHelper.OnEmptyTotalWarning -= Warn;
        Assert.Equal(1, warned);
        Assert.Empty(RouletteHelper.s_Bets[t.Local]);
    }

    /// <summary>
    /// MakeBet takes amounts that no chips can form: the 5 counts as a bet and is logged, but
    /// betsInLayout stays false.
    /// </summary>
    [Fact]
    public void A_stake_below_the_chip_stack_is_recorded_without_a_chip()
    {
        using var t = Table();
        t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), 5, false);
        Assert.Equal(5, t.Pm.RouletteData.bet);
        Assert.Contains(t.Log, l => l.Message == "ClientsManager.MakeBet - No sufficient chip stack found");
        Assert.False(t.Pm.RouletteData.betsInLayout);
    }

    [Fact]
    public void Nothing_is_placed_undone_or_cleared_while_the_table_is_busy()
    {
        using var t = Table();
        t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), 100, false);
        RouletteController.startedSpin = true;
        t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), 100, false);
        t.Helper.MakeBet(ClientsManager.s_AIClients[0], t.Zone("Zone Red"), 100, false);
        t.Helper.UndoBet(t.Local);
        t.Helper.ClearBet(t.Local, true);
        t.Helper.RepeatBet();
        RouletteController.startedSpin = false;
        Assert.Equal(100, t.Pm.RouletteData.bet);
        Assert.Equal(0, RouletteHelper.GetBetValue(ClientsManager.s_AIClients[0]));
        // The flag is down again here, so the call gets as far as the zone lookup, which logs the
        // unknown ID and does not throw.
        t.Helper.MakeBet("no such zone", 3);
        Assert.Contains(t.Log, l => l.Message == "ClientsManager.TryGetZone - No zone found with ID no such zone");
    }

    [Fact]
    public void Resolve_pays_a_registered_seat_without_a_display()
    {
        using var t = Table();
        var extra = new RouletteClient("AIPlayer5", null, "Extra", 5, Engine.Color.White, default, default);
        // The seat's money lives in the Bots arrays under its id, 5, and is filled in before the
        // seat is registered.
        t.Pm.Bots.total[5] = 1000;
        t.Pm.Bots.bets[5] = 0;
        t.Seats.AddClient(extra);
        foreach (var name in RouletteHelper.s_Zones.Keys.Where(k => k.All(char.IsDigit) || k == "00").ToList())
            t.Helper.MakeBet(extra, t.Zone(name), 10, true);
        long staked = RouletteHelper.GetBetValue(extra);
        PlayRound(t);
        // With 10 on each number exactly one bet wins, paying 36 × 10 = 360 whatever is drawn.
        // With 37 number zones that is 1000 - 370 + 360 = 990.
        Assert.Equal(1000 - staked + 360, t.Pm.Bots.total[5]);
        Assert.Equal(0, t.Pm.Bots.bets[5]);
    }
}
