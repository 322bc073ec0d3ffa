/*
 * Exercises the roulette betting systems as plain objects, with no table or scene. Outcomes go in
 * through OnWin and OnLose, and the next stake is read back from the RuntimeData record that the
 * system updates. The sequence systems, Fibonacci and Labouchere, need OnCreated first, which
 * builds their sequence and sets the opening stake. Other tests cover splitting a stake over
 * zones, estimates and costs, the end of a run, random draws and repeating a run.
 */
using Vornak.Casino;
using RuntimeData = Vornak.Casino.RouletteStrategyData.RuntimeData;

namespace Casino.Tests.StrategyCards;

public class BettingSystemsTests
{
    /// <summary>
    /// No placement zones are given, since these tests read only stakes, spins, earnings and
    /// sequence length.
    /// </summary>
    private static RuntimeData Record(long bet, int spins = 10, int length = 0) => new(Array.Empty<string>(), bet, spins, length);

    private static RouletteStrategySystem System(string name) => RouletteStrategySystem.Create("RouletteStrategy" + name)!;

    // Outcomes as a string: W a win, L a loss; the stakes before each outcome and the stake after the last.
    [Theory]
    [InlineData("Martingale", 10, "LLW", new long[] { 10, 20, 40, 10 })]
    [InlineData("ReverseMartingale", 10, "WWL", new long[] { 10, 20, 40, 10 })]
    [InlineData("DAlembert", 10, "W", new long[] { 10, 10 })]
    [InlineData("DAlembert", 10, "LLW", new long[] { 10, 20, 30, 20 })]
    [InlineData("OscarsGrind", 10, "WLW", new long[] { 10, 20, 20, 30 })]
    [InlineData("64Percent", 20, "LW", new long[] { 20, 60, 60 })]
    [InlineData("Insurance", 30, "LW", new long[] { 30, 60, 60 })]
    [InlineData("Middle", 30, "LL", new long[] { 30, 60, 120 })]
    [InlineData("JamesBond", 200, "LW", new long[] { 200, 200, 200 })]
    [InlineData("150", 300, "LW", new long[] { 300, 300, 300 })]
    [InlineData("666", 330, "WL", new long[] { 330, 330, 330 })]
    public void Flat_systems_move_the_stake_after_each_outcome(string name, long start, string outcomes, long[] stakes)
    {
        var system = System(name);
        var record = Record(start);
        var seen = new List<long> { record.CurrentBet };
        foreach (char o in outcomes)
        {
            // Martingale doubles on a loss and returns to the start on a win, and
            // ReverseMartingale mirrors it. DAlembert goes up 10 on a loss and down 10 on a win,
            // but not below its start, so a win at 10 stays at 10. OscarsGrind rises on a win and
            // holds on a loss.
            if (o == 'W') system.OnWin(null, null, null, record);
            else system.OnLose(null, null, null, record);
            seen.Add(record.CurrentBet);
        }
        Assert.Equal(stakes, seen);
    }

    /// <summary>
    /// Parts are whole tens, so some of the bet can stay unplaced: Insurance places 10 and 20 out
    /// of 40. Martingale puts the full stake on each zone, 120 in all for three zones at 40. Middle
    /// at 20 answers with zeros, which differs from the null given for too few zones.
    /// </summary>
    [Theory]
    [InlineData("Insurance", 40, 2, new long[] { 10, 20 })]
    [InlineData("64Percent", 20, 2, new long[] { 10, 10 })]
    [InlineData("64Percent", 60, 2, new long[] { 30, 30 })]
    [InlineData("JamesBond", 200, 3, new long[] { 140, 50, 10 })]
    [InlineData("150", 300, 12, new long[] { 100, 100, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10 })]
    [InlineData("666", 330, 10, new long[] { 180, 20, 20, 20, 20, 20, 20, 10, 10, 10 })]
    [InlineData("Martingale", 40, 3, new long[] { 40, 40, 40 })]
    [InlineData("Middle", 20, 2, new long[] { 0, 0 })]
    public void Split_systems_place_whole_tens_per_zone(string name, long bet, int zones, long[] amounts)
        => Assert.Equal(amounts, System(name).Split(bet, zones));

    /// <summary>
    /// Each count is one below the number of zones that the same system splits over successfully,
    /// such as 11 against 12 for 150.
    /// </summary>
    [Theory]
    [InlineData("150", 11)]
    [InlineData("666", 9)]
    [InlineData("Insurance", 1)]
    [InlineData("JamesBond", 2)]
    public void Too_few_zones_give_no_split(string name, int zones) => Assert.Null(System(name).Split(1000, zones));

    /// <summary>
    /// Zero spins estimate zero. ReverseMartingale over 50 spins is held at 1,000,000,000,000,000,
    /// because 10 doubled fifty times would pass it. Labouchere at 10 over 3 gives 120, twice its
    /// cost of 10 + 20 + 30.
    /// </summary>
    [Theory]
    [InlineData("OscarsGrind", 10, 3, 120)]
    [InlineData("JamesBond", 200, 2, 720)]
    [InlineData("150", 310, 1, 372)]
    [InlineData("ReverseMartingale", 10, 50, 1_000_000_000_000_000)]
    [InlineData("ReverseMartingale", 10, 2, 60)]
    [InlineData("DAlembert", 10, 4, 80)]
    [InlineData("Martingale", 10, 3, 60)]
    [InlineData("Insurance", 30, 2, 150)]
    [InlineData("666", 330, 1, 360)]
    [InlineData("Martingale", 10, 0, 0)]
    [InlineData("666", 330, 0, 0)]
    [InlineData("Fibonacci", 10, 4, 80)]
    [InlineData("Labouchere", 10, 3, 120)]
    [InlineData("ReverseLabouchere", 10, 3, 180)]
    [InlineData("Fibonacci", 10, 0, 0)]
    [InlineData("Labouchere", 10, 0, 0)]
    public void Estimates(string name, long s, int n, long win) => Assert.Equal(win, System(name).GetEstimatedWin(s, n));

    /// <summary>
    /// Martingale costs stake times count, 10 x 3 = 30, without the doubling. The sequence systems
    /// add up their steps, each rounded to tens first: ReverseLabouchere at 15 turns 15 into 20 and
    /// keeps 30, so the cost is 50 and not 45.
    /// </summary>
    [Theory]
    [InlineData("Martingale", 10, 3, 30)]
    [InlineData("Martingale", 10, 0, 0)]
    [InlineData("Fibonacci", 10, 4, 70)]
    [InlineData("Labouchere", 10, 3, 60)]
    [InlineData("Labouchere", 10, 0, 0)]
    [InlineData("ReverseLabouchere", 15, 2, 20 + 30)]
    public void Costs(string name, long s, int n, long cost) => Assert.Equal(cost, System(name).GetCost(s, n));

    [Theory]
    [InlineData(0, 10, 1000, 1000, true)]     // spins used up, chips remain
    [InlineData(-1, 10, 1000, 1000, true)]
    [InlineData(3, 1000, 1000, 1000, false)]  // stake equal to the chips
    [InlineData(3, 1001, 5000, 1000, true)]   // one over the table's maximum
    [InlineData(3, 1001, 1000, 5000, true)]   // one over the chips
    public void Flat_runs_end_on_spins_chips_or_maximum(int spinsLeft, long bet, long total, long max, bool ends)
    {
        var record = Record(bet);
        record.SpinsLeft = spinsLeft;
        // The stake must exceed a limit to end the run, and passing either the chips or the
        // maximum is enough alone.
        Assert.Equal(ends, System("Martingale").ShouldEnd(total, max, record));
    }

    [Fact]
    public void Fibonacci_run_grows_by_a_loss_and_shrinks_by_two_on_a_win()
    {
        var fib = new RouletteStrategyFibonacci();
        // 10 + 10 + 20 + 30 is 70, and a fifth stake of 50 would make 120, more than the 100
        // chips.
        Assert.Equal(4, fib.GetSequenceMaxLength(100, 10));
        Assert.Equal(new long[] { 10, 10, 20, 30 }, fib.CreateSequence(100L, 10));
        // The type of the first argument picks the overload: a long is the chips to spend, an int
        // is the number of steps. At 15 the steps 15, 45 and 75 round up to 20, 50 and 80.
        Assert.Equal(new long[] { 20, 20, 30, 50, 80 }, fib.CreateSequence(5, 15));
        // Spins are set to int.MaxValue so that only an empty sequence can end this run.
        var record = Record(10, int.MaxValue, 4);
        fib.OnCreated(100, record);
        Assert.Equal(30, record.CurrentBet);
        fib.OnLose(null, null, null, record);
        Assert.Equal(new long[] { 10, 10, 20, 30, 50 }, fib.Sequence);
        Assert.Equal(50, record.CurrentBet);
        // The stake is the last entry. A win removes the last two, leaving 10, 10, 20; the next
        // leaves a single 10, and the one after that empties the sequence even though only one
        // entry remains.
        fib.OnWin(null, null, null, record);
        Assert.Equal(new long[] { 10, 10, 20 }, fib.Sequence);
        Assert.Equal(20, record.CurrentBet);
        fib.OnWin(null, null, null, record);
        Assert.False(fib.ShouldEnd(1000, 1000, record));
        fib.OnWin(null, null, null, record);
        Assert.True(fib.ShouldEnd(1000, 1000, record));
        Assert.Equal(int.MaxValue, record.SpinsLeft);
    }

    [Fact]
    public void Fibonacci_factors_saturate_and_long_sequences_stay_positive()
    {
        var seq = new RouletteStrategyFibonacci().CreateSequence(60, 10);
        Assert.Equal(60, seq.Count);
        Assert.All(seq, e => Assert.True(e > 0));
        // The factor at index 100 is too large for a long, so it stops at long.MaxValue instead of
        // wrapping to a negative number.
        Assert.Equal(long.MaxValue, RouletteStrategyFibonacci.Factors().ElementAt(100));
        Assert.Equal(1, new RouletteStrategyFibonacci().GetSequenceMaxLength(10, 10));
    }

    [Theory]
    [InlineData("Labouchere", 60, "", new long[] { 10, 20, 30 }, 40)]
    [InlineData("Labouchere", 60, "L", new long[] { 10, 20, 30, 40 }, 50)]
    [InlineData("Labouchere", 60, "W", new long[] { 20 }, 20)]
    [InlineData("ReverseLabouchere", 60, "W", new long[] { 10, 20, 30, 40 }, 50)]
    [InlineData("ReverseLabouchere", 60, "L", new long[] { 20 }, 20)]
    public void Labouchere_sequences_strike_and_append(string name, long total, string outcomes, long[] sequence, long stake)
    {
        var system = (RouletteStrategyLabouchere)System(name);
        var record = Record(10, int.MaxValue, 3);
        system.OnCreated(total, record);
        foreach (char o in outcomes)
            if (o == 'W') system.OnWin(null, null, null, record); else system.OnLose(null, null, null, record);
        Assert.Equal(sequence, system.Sequence);
        // The stake is the first entry plus the last, 10 + 30 = 40. Appending adds that stake at
        // the end, so the next is 10 + 40 = 50; striking removes both ends, and a lone 20 counts
        // once.
        Assert.Equal(stake, record.CurrentBet);
    }

    [Fact]
    public void Labouchere_ends_on_an_empty_sequence_and_its_length_follows_the_chips()
    {
        var lab = new RouletteStrategyLabouchere();
        // Three steps need 10 + 20 + 30 = 60 chips, so 59 allows only two.
        Assert.Equal(2, lab.GetSequenceMaxLength(59, 10));
        Assert.Equal(3, lab.GetSequenceMaxLength(60, 10));
        Assert.Equal(0, lab.GetSequenceMaxLength(0, 10));
        Assert.Empty(lab.CreateSequence(0L, 10));
        var record = Record(10, int.MaxValue, 3);
        lab.OnCreated(60, record);
        // The first win strikes 10 and 30 and leaves 20, so the run goes on; the second empties
        // the sequence.
        lab.OnWin(null, null, null, record);
        Assert.False(lab.ShouldEnd(60, 1000, record));
        lab.OnWin(null, null, null, record);
        Assert.True(lab.ShouldEnd(60, 1000, record));
    }

    [Fact]
    public void Random_draws_pick_without_repetition()
    {
        // A fixed seed makes both draws repeatable, so the check that they differ cannot fail by
        // chance.
        var random = new Engine.RandomGenerator(5);
        var names = Enumerable.Range(1, 12).Select(n => n.ToString(global::System.Globalization.CultureInfo.InvariantCulture)).ToList();
        var a = RouletteStrategyData.RandomizeData.Draw(names, 10, random);
        var b = RouletteStrategyData.RandomizeData.Draw(names, 10, random);
        Assert.Equal(10, a.Distinct().Count());
        Assert.NotEqual(a, b);
        // Asking for 20 out of 12 names returns each name once; both sides are sorted because the
        // draw's order is random.
        var all = RouletteStrategyData.RandomizeData.Draw(names, 20, random);
        Assert.Equal(names.OrderBy(x => x), all.OrderBy(x => x));
        var fixedOnly = new RouletteStrategyData.Variant { m_PlacementZones = ["Zone Red"] };
        Assert.Same(fixedOnly.m_PlacementZones, fixedOnly.GetPlacementZones());
        // With zero zones to pick, the random data is ignored and the same fixed array instance
        // comes back.
        fixedOnly.m_RandomizeData = new() { m_Zones = ["1"], m_ZonesToPick = 0 };
        Assert.Same(fixedOnly.m_PlacementZones, fixedOnly.GetPlacementZones());
    }

    [Fact]
    public void Repeat_restores_spins_and_bet_and_clears_earnings()
    {
        var record = Record(10, 5, 0);
        // All three values are moved off their starting figures, so Repeat has to bring back the 5
        // spins and the bet of 10 from what the record was created with.
        record.SpinsLeft = 1;
        record.CurrentBet = 80;
        record.Earnings = -70;
        record.Repeat();
        Assert.Equal((5, 10L, 0L, 0), (record.SpinsLeft, record.CurrentBet, record.Earnings, record.SequenceLength));
    }
}
