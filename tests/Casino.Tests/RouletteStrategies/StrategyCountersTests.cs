/*
 * Checks the pure arithmetic behind the panel's counters and the autospin menu, each helper
 * filling an array that the test hands it.
 */
using Vornak.Casino;

namespace Casino.Tests.RouletteStrategies;

public class StrategyCountersTests
{
    [Theory]
    [InlineData(80, 10, "73 66 59 52 45 38 31 24 17 10")]
    [InlineData(10, 20, "11 12 13 14 15 16 17 18 19 20")]
    [InlineData(10, 15, "10 10 10 10 10 10 10 10 10 15")]
    [InlineData(0, 5_000_000_000_000, "500000000000 1000000000000 1500000000000 2000000000000 2500000000000 3000000000000 3500000000000 4000000000000 4500000000000 5000000000000")]
    public void Bet_counter_steps(long from, long to, string shown)
    {
        var steps = new long[StrategyCounters.STEPS];
        // The step is a tenth of the difference, cut to a whole number, and the last entry is set
        // to the target. From 10 to 15 the step is 0, so nine entries stay at 10 and the tenth is
        // 15.
        StrategyCounters.Steps(from, to, steps);
        Assert.Equal(shown, string.Join(" ", steps));
    }

    [Theory]
    [InlineData(-35, "- 3|- 6|- 9|- 12|- 15|- 18|- 21|- 24|- 27|- 35")]
    [InlineData(12345, "+ 1 234|+ 2 468|+ 3 702|+ 4 936|+ 6 170|+ 7 404|+ 8 638|+ 9 872|+ 11 106|+ 12 345")]
    public void Earnings_count(long earnings, string shown)
    {
        var texts = new string[StrategyCounters.STEPS];
        StrategyCounters.EarningsTexts(earnings, texts);
        Assert.Equal(shown, string.Join("|", texts));
    }

    [Theory]
    [InlineData(10, "10 8 5 3")]
    [InlineData(7, "7 5 4 2")]
    [InlineData(6, "6 5 3 2")]
    [InlineData(5, "5 4 3 2")]
    [InlineData(100, "100 75 50 25")]
    [InlineData(9, "9 7 5 2")]
    public void Autospin_menu_values(int spinsLeft, string values)
    {
        var counts = new int[4];
        // Quarters of the spins left, with halves rounded up: 10 gives 7.5 as 8 and 2.5 as 3. With
        // 5 left the last quarter is 1.25, yet 2 is offered.
        StrategyCounters.AutospinValues(spinsLeft, counts);
        Assert.Equal(values, string.Join(" ", counts));
    }
}
