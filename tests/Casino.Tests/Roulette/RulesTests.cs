/*
 * Checks the rules that need no running scene: spin statistics, number history, stake limits, the
 * stakes of simulated players, and the equality of seats. The statistics tests hand a fresh player
 * record to the rule and read its fields. The stake tests replace the random pick inside a band
 * with a function of their own, which makes the result exact. The seat tests guard the agreement
 * between equality, hash code and comparer that dictionaries keyed by seat depend on.
 */
using Vornak.Casino;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Casino.Tests.Roulette;

public class RulesTests
{
    // returned (stake included), stake, total before payout → wins, losses, earned, resultLastSpin, resultSession, highest total
    [Theory]
    [InlineData(360, 110, 1000, 1, 0, 250, 250, 250, 1360)]   // 100 on red, 10 on 0, number 0: the total after the payout
    [InlineData(200, 110, 1000, 1, 0, 90, 90, 90, 1200)]      // the same bets, number 1
    [InlineData(50, 110, 1000, 1, 0, 0, -60, -60, 1050)]      // a partial return still counts as a won spin
    [InlineData(0, 100, 1000, 0, 1, 0, -100, -100, 0)]        // 100 on black, number 1
    [InlineData(0, 0, 1000, 0, 0, 0, 0, 0, 0)]                // a spin without stake is neither won nor lost
    [InlineData(749600, 374800, 0, 1, 0, 374800, 374800, 374800, 749600)]   // all in on red, and red comes
    public void Spin_result_statistics(long returned, long stake, long total, int wins, int losses, long earned, long last, long session, long highestTotal)
    {
        // A fresh record is on the European wheel, so the EU fields must change and the US ones
        // stay 0.
        var d = new PlayerManager.RoulettePlayerData();
        // The net result is returned minus stake, and a positive one is also the amount earned:
        // 360 - 110 = 250, with a highest total of 1000 + 360 = 1360. A return of 50 gives -60 and
        // earns 0. When nothing comes back the highest total is left alone, hence 0 in the losing
        // row despite a total of 1000.
        RouletteStatistics.ApplySpinResult(d, returned, stake, total);
        Assert.Equal((wins, losses, earned, last, session, highestTotal),
            (d.statsWinsAllTimeEU, d.statsLossesAllTimeEU, d.statsEarnedAllTimeEU, d.resultLastSpin, d.resultSession, d.statsHighestTotalSessionEU));
        Assert.Equal((wins, losses), (d.statsWinsSessionEU, d.statsLossesSessionEU));
        Assert.Equal(0, d.statsWinsAllTimeUS + d.statsLossesAllTimeUS);
    }

    [Fact]
    public void Statistics_go_to_the_twin_of_the_table_in_play()
    {
        var d = new PlayerManager.RoulettePlayerData { americanRoulette = true };
        RouletteStatistics.AddLost(d, 100);
        RouletteStatistics.AddHighestWin(d, 500);
        // A smaller win after a larger one must not lower the record of 500.
        RouletteStatistics.AddHighestWin(d, 300);
        Assert.Equal((100L, 100L, 0L), (d.statsLostAllTimeUS, d.statsLostSessionUS, d.statsLostAllTimeEU));
        Assert.Equal(500, d.statsHighestWinAllTimeUS);
    }

    [Fact]
    public void Counting_a_number_ages_the_others_that_were_seen()
    {
        var d = new PlayerManager.RoulettePlayerData { americanRoulette = true };
        // -1 means never seen, otherwise the value is the number of spins since the number last
        // fell. Drawing 37 sets it to 0 and moves 5 from 3 to 4, while the unseen 0 stays at -1.
        d.statsNumbersOrderAllTimeUS[5] = 3;
        RouletteStatistics.AddNumber(d, 37);
        Assert.Equal(0, d.statsNumbersOrderAllTimeUS[37]);
        Assert.Equal(4, d.statsNumbersOrderAllTimeUS[5]);
        Assert.Equal(-1, d.statsNumbersOrderAllTimeUS[0]);
        Assert.Equal(1, d.statsNumbersAllTimeUS[37]);
        Assert.Equal(1, d.statsLastNumbersCountSession[1]);
    }

    [Fact]
    public void History_keeps_twenty_newest_first_and_shows_00()
    {
        var d = new PlayerManager.RoulettePlayerData { americanRoulette = true };
        // Pushes 0 to 23 and then 37. With the newest first, slot 1 holds 23 and slot k holds 24 -
        // k, so the last slot, 19, holds 5; the numbers 0 to 4 have dropped out.
        for (int n = 0; n < 25; n++) RouletteStatistics.PushHistory(d, n == 24 ? 37 : n);
        Assert.Equal(20, d.statsLastNumbersCount[1]);
        Assert.Equal(0, d.statsLastNumbersCount[0]);
        Assert.Equal(37, d.statsLastNumbersUS[0]);
        Assert.Equal(23, d.statsLastNumbersUS[1]);
        Assert.Equal(5, d.statsLastNumbersUS[19]);
        Assert.Equal("00", LastNumbersScript.TileText(37));
        Assert.Equal("0", LastNumbersScript.TileText(0));
        Assert.Equal("36", LastNumbersScript.TileText(36));
    }

    /// <summary>
    /// Stakes from 1 to 9 and those above 10^12 are cleared, while both limits, 10 and 10^12, stay.
    /// An empty stake does not count as too small.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    [InlineData(1_000_000_000_000, false)]
    [InlineData(1_000_000_000_001, true)]
    public void Stakes_the_spin_returns(long stake, bool cleared) => Assert.Equal(cleared, RouletteHelper.IsStakeClearedAtSpin(stake));

    // total, band draw r (0..54), where the uniform pick lands as a fraction of its band → stake
    [Theory]
    [InlineData(10, 0, 0.5f, 10)]             // b = 0: every band is [10, 10]
    [InlineData(10, 54, 0.5f, 10)]
    [InlineData(100, 0, 0f, 10)]              // band 0 of 100 is 10..19
    [InlineData(100, 0, 1f, 20)]
    [InlineData(100, 54, 0f, 90)]             // the last band is 91..100
    [InlineData(100, 54, 1f, 100)]
    [InlineData(10_000_000_000_000, 54, 1f, 999_999_995_900)] // capped at 10^12, in single-precision steps
    public void Simulated_players_stakes(long total, int r, float at, long stake)
        => Assert.Equal(stake, RouletteBot.ChooseStake(total, 10, 1_000_000_000_000, r, (lo, hi) => lo + (hi - lo) * at));

    /// <summary>
    /// The pick of 1236 rounds to the ten above, 1240, which is more than the seat owns, so the
    /// stake falls back to the total of 1234.
    /// </summary>
    [Fact]
    public void A_stake_that_rounds_above_the_total_is_the_total()
        => Assert.Equal(1234, RouletteBot.ChooseStake(1234, 10, 1_000_000_000_000, 54, (_, _) => 1236f));

    /// <summary>
    /// The pick is rounded in units of ten: 25 is 2.5 units and goes to the even 2, giving 20,
    /// while 35 is 3.5 units and goes to 4, giving 40.
    /// </summary>
    [Theory]
    [InlineData(25f, 20)]
    [InlineData(35f, 40)]
    public void Stakes_round_halves_to_even(float x, long stake)
        => Assert.Equal(stake, RouletteBot.ChooseStake(1000, 10, 1_000_000_000_000, 0, (_, _) => x));

    [Fact]
    public void Band_draws_follow_the_weights()
    {
        // The 55 draws are the sum of the weights 10 + 9 + ... + 1, so trying each draw once gives
        // the exact weight of each band.
        var counts = new int[10];
        for (int r = 0; r < 55; r++)
        {
            // Between 10 and 1010 the ten bands are 100 wide. The pick returns the lower end of
            // its band, so a stake of 310 maps back to band (310 - 10) / 100 = 3.
            long stake = RouletteBot.ChooseStake(1010, 10, 1_000_000_000_000, r, (lo, _) => lo);
            counts[(stake - 10) / 100]++;
        }
        Assert.Equal(new[] { 10, 9, 8, 7, 6, 5, 4, 3, 2, 1 }, counts);
    }

    [Fact]
    public void Seats_are_equal_by_id_and_kind()
    {
        // The two seats share only id and kind; name, number and colour differ and must not
        // matter.
        var a = new RouletteClient("AIPlayer1", null, "A", 1, Engine.Color.White, default, default);
        var b = new RouletteClient("AIPlayer1", null, "B", 2, Engine.Color.Black, default, default);
        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, new RouletteClient("AIPlayer2", null, "A", 1, Engine.Color.White, default, default));
        // Same id but another class, so the kind has to be compared as well.
        Assert.False(a.Equals(new PlainSeat("AIPlayer1")));
        Assert.False(a.Equals(null));
    }

    [Fact]
    public void A_seat_whose_id_changes_hashes_and_is_found_by_its_new_id()
    {
        var seat = new RouletteClient("AIPlayer1", null, "A", 1, Engine.Color.White, default, default);
        var lookup = new Dictionary<RouletteClient, int> { [seat] = 1 };
        // Uses the hash once under the old id, so a hash kept from that first use would fail the
        // comparison with the twin below.
        Assert.True(lookup.ContainsKey(seat));
        seat.m_ID = "AIPlayer2";
        var twin = new RouletteClient("AIPlayer2", null, "B", 2, Engine.Color.Black, default, default);
        Assert.Equal(twin.GetHashCode(), seat.GetHashCode());
        Assert.Equal(seat, twin);
        // Builds a new dictionary, because a dictionary files a key under the hash it had when
        // added. A seat whose id changes has to be added again to be found.
        Assert.Equal(1, new Dictionary<RouletteClient, int> { [seat] = 1 }[twin]);
    }

    [Fact]
    public void The_seat_lookups_comparer_answers_as_seat_equality()
    {
        var a = new RouletteClient("AIPlayer1", null, "A", 1, Engine.Color.White, default, default);
        // The list pairs a seat with itself, an equal twin, another id, a derived kind with the
        // same id, and null, in both orders.
        RouletteClient?[] seats = [a, new RouletteClient("AIPlayer1", null, "B", 2, Engine.Color.Black, default, default),
            new RouletteClient("AIPlayer2", null, "A", 1, Engine.Color.White, default, default), new OtherKindSeat("AIPlayer1"), null];
        foreach (var x in seats)
            foreach (var y in seats)
                Assert.Equal(EqualityComparer<RouletteClient>.Default.Equals(x, y), RouletteClient.Comparer.Equals(x, y));
        Assert.Equal(a.GetHashCode(), RouletteClient.Comparer.GetHashCode(a));
        // The bets must use this very comparer, or the checks above would say nothing about
        // looking up a seat's stakes.
        Assert.Same(RouletteClient.Comparer, RouletteHelper.s_Bets.Comparer);
    }

    /// <summary>
    /// Adds nothing to its base, so with the same id only the runtime type can make it unequal.
    /// </summary>
    private sealed class OtherKindSeat(string id) : RouletteClient(id, null, "", 0, Engine.Color.White, default, default);

    /// <summary>
    /// Shares only the general client base with a roulette seat, so comparing the two goes through
    /// the equality that takes any object.
    /// </summary>
    private sealed class PlainSeat(string id) : CasinoGameClient(id, null, Engine.Color.White, "", 0);

    [Fact]
    public void Chip_assets_widen_their_value()
    {
        // All-in widens to 0 and a chip without a value to -1, so the two can be told apart.
        Assert.Equal(0, new RouletteChipData("a", RouletteChipData.ChipValue.AllIn, null).LongValue);
        Assert.Equal(-1, new RouletteChipData().LongValue);
    }
}
