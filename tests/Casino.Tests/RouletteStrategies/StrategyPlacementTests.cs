/*
 * Checks how a stake becomes chips on the table. Record builds player data with fixed random
 * numbers, StrategyPlacement.Plan turns it into a list of zone and chip pairs, and Describe and
 * Sum reduce that list to a text and a total to compare. The stake is split over the strategy's
 * zones by units, and each zone's amount is then broken into chips, largest first. Other tests
 * cover refused input, the stake limit and the breakdown by itself.
 */
using System.Text;
using Vornak.Casino;
using Vornak.Casino.Roulette.Rules;
using static Vornak.Casino.StrategiesDefs;

namespace Casino.Tests.RouletteStrategies;

public class StrategyPlacementTests
{
    private static PlayerManager.RoulettePlayerData Record(int id, int variant, long stake)
    {
        var d = new PlayerManager.RoulettePlayerData { selectedStrategy = id, selectedStrategyActualBet = stake };
        d.strategyVariant[id] = variant;
        // These pairs are the two numbers of the dozen that get no chip: with 26 and 30 here,
        // variant 0 stakes on the other ten from 25 to 36.
        d.strategy150NotRandomNumbersA = [26, 30];
        d.strategy150NotRandomNumbersB = [13, 24];
        d.strategy150NotRandomNumbersC = [1, 12];
        // Out of order here, while the expected chips run 4, 22, 35, so the placement has to sort
        // them.
        d.strategy666RandomNumbers = [35, 4, 22];
        return d;
    }

    // "zone=chip values; next zone=…", zones in staking order.
    private static string Describe(List<StrategyChip> chips)
    {
        var text = new StringBuilder();
        string? zone = null;
        foreach (var chip in chips)
        {
            // Only neighbouring chips are grouped. A zone that came up again later would be
            // written twice, so the text checks the staking order as well.
            if (chip.Zone != zone)
            {
                if (zone != null) text.Append("; ");
                text.Append(chip.Zone).Append('=');
                zone = chip.Zone;
            }
            else text.Append(' ');
            text.Append(Chips.CHIP_VALUE[chip.ChipId]);
        }
        return text.ToString();
    }

    /// <summary>
    /// Summed as long because the largest stake tested, 30 000 000 000, does not fit in 32 bits.
    /// </summary>
    private static long Sum(List<StrategyChip> chips) => chips.Sum(c => (long)Chips.CHIP_VALUE[c.ChipId]);

    [Theory]
    [InlineData(STRATEGY_MARTINGALE, 0, 30, "Zone Red=10 10 10")]
    [InlineData(STRATEGY_REVERSE_MARTINGALE, 1, 40, "Zone Black=10 10 10 10")]
    [InlineData(STRATEGY_D_ALEMBERT, 2, 50, "Zone Even=50")]
    [InlineData(STRATEGY_FIBONACCI, 3, 160, "Zone Odd=100 50 10")]
    [InlineData(STRATEGY_LABOUCHERE, 4, 180, "Zone 1 to 18=100 50 10 10 10")]
    [InlineData(STRATEGY_REVERSE_LABOUCHERE, 5, 10, "Zone 19 to 36=10")]
    [InlineData(STRATEGY_OSCARS_GRIND, 0, 1250, "Zone Red=1000 100 100 50")]
    // Below the smallest bet the strategy still stakes one unit.
    [InlineData(STRATEGY_MARTINGALE, 0, 0, "Zone Red=10")]
    [InlineData(STRATEGY_JAMES_BOND, 0, 400, "Zone 19 to 36=100 100 50 10 10 10; Zone 13-14-15-16-17-18=100; 0=10 10")]
    // Not a multiple of the smallest bet: the stake falls to the multiple below it.
    [InlineData(STRATEGY_JAMES_BOND, 0, 300, "Zone 19 to 36=100 10 10 10 10; Zone 13-14-15-16-17-18=50; 0=10")]
    [InlineData(STRATEGY_INSURANCE, 0, 30, "Zone 1st 12=10; Zone 1 to 18=10 10")]
    [InlineData(STRATEGY_INSURANCE, 1, 60, "Zone 3rd 12=10 10; Zone 19 to 36=10 10 10 10")]
    [InlineData(STRATEGY_MIDDLE, 0, 30, "Zone 2nd 12=10; Zone Red=10 10")]
    [InlineData(STRATEGY_MIDDLE, 1, 90, "Zone 2nd 12=10 10 10; Zone Black=50 10")]
    [InlineData(STRATEGY_150, 0, 300, "Zone 1st 12=100; Zone 2nd 12=100; 25=10; 27=10; 28=10; 29=10; 31=10; 32=10; 33=10; 34=10; 35=10; 36=10")]
    [InlineData(STRATEGY_150, 1, 300, "Zone 1st 12=100; Zone 3rd 12=100; 14=10; 15=10; 16=10; 17=10; 18=10; 19=10; 20=10; 21=10; 22=10; 23=10")]
    [InlineData(STRATEGY_150, 2, 600, "Zone 2nd 12=100 100; Zone 3rd 12=100 100; 2=10 10; 3=10 10; 4=10 10; 5=10 10; 6=10 10; 7=10 10; 8=10 10; 9=10 10; 10=10 10; 11=10 10")]
    [InlineData(STRATEGY_64, 0, 20, "Zone 1st 12=10; Zone 2nd 12=10")]
    [InlineData(STRATEGY_64, 1, 60, "Zone 1st 12=10 10 10; Zone 3rd 12=10 10 10")]
    [InlineData(STRATEGY_64, 2, 180, "Zone 2nd 12=50 10 10 10 10; Zone 3rd 12=50 10 10 10 10")]
    [InlineData(STRATEGY_666, 0, 330, "Zone Red=100 50 10 10 10; Zone 0-2=10 10; Zone 8-11=10 10; Zone 10-13=10 10; Zone 17-20=10 10; Zone 26-29=10 10; Zone 28-31=10 10; 4=10; 22=10; 35=10")]
    // Amounts beyond 32 bits are placed whole.
    [InlineData(STRATEGY_MARTINGALE, 0, 30_000_000_000, "Zone Red=" + "100000000 100000000 100000000")]
    public void Chips_by_strategy_and_variant(int id, int variant, long stake, string expected)
    {
        var chips = new List<StrategyChip>();
        // James Bond at 400 is twice its smallest bet of 200, so its 14, 5 and 1 units of 10
        // become 280, 100 and 20. The 280 is laid as 100 100 50 10 10 10.
        StrategyPlacement.Plan(Record(id, variant, stake), chips);
        string described = Describe(chips);
        if (stake == 30_000_000_000)
        {
            // Three hundred 100 000 000 chips: only the first three are written out above.
            Assert.Equal(300, chips.Count);
            described = described[..expected.Length];
        }
        Assert.Equal(expected, described);
        // Whole multiples of the smallest bet, at least one: 300 for James Bond gives 1 and stakes
        // 200, and a stake of 0 still places one unit.
        long m = Math.Max(1, stake / STRATEGY_MIN_BET[id]);
        Assert.Equal(STRATEGY_MIN_BET[id] * m, Sum(chips));
    }

    [Theory]
    [InlineData(STRATEGY_MARTINGALE, 6)]
    [InlineData(STRATEGY_OSCARS_GRIND, -1)]
    [InlineData(STRATEGY_INSURANCE, 2)]
    [InlineData(STRATEGY_150, 3)]
    [InlineData(STRATEGY_64, 3)]
    [InlineData(13, 0)]
    [InlineData(-1, 0)]
    public void An_unknown_strategy_or_variant_places_nothing(int id, int variant)
    {
        // Built with a valid strategy first, because Record indexes strategyVariant by the id and
        // would throw for -1 or 13.
        var d = Record(0, 0, 100);
        d.selectedStrategy = id;
        if (id is >= 0 and < 13) d.strategyVariant[id] = variant;
        // The leftover chip shows that Plan empties the list even when it places nothing.
        var chips = new List<StrategyChip> { new("stale", 1) };
        StrategyPlacement.Plan(d, chips);
        Assert.Empty(chips);
    }

    [Fact]
    public void Middle_with_an_unknown_variant_keeps_only_its_dozen()
    {
        var chips = new List<StrategyChip>();
        // An exception to the rule above: the dozen does not depend on the variant, so its 10 is
        // placed, and the 20 meant for the colour is left out.
        StrategyPlacement.Plan(Record(STRATEGY_MIDDLE, 2, 30), chips);
        Assert.Equal("Zone 2nd 12=10", Describe(chips));
    }

    [Fact]
    public void Every_variant_stakes_the_strategys_units_per_spin()
    {
        var zones = new List<(string Zone, int Units)>();
        for (int id = 0; id < TOTAL_STRATEGIES; id++)
            for (int variant = 0; variant < STRATEGY_VARIANTS_COUNT[id]; variant++)
            {
                // The list is reused through both loops, so the sums fit only if Zones empties it
                // first. James Bond, for one, must give 200 / 10 = 20 units.
                StrategyPlacement.Zones(Record(id, variant, 0), id, variant, zones);
                Assert.Equal(STRATEGY_MIN_BET[id] / MIN_CHIP_VALUE, zones.Sum(z => z.Units));
            }
    }

    [Fact]
    public void A_stake_beyond_the_tables_limit_places_nothing()
    {
        var chips = new List<StrategyChip>();
        // The limit itself is still accepted and staked in full. One more James Bond multiple of
        // 200 is refused whole, not cut down to the limit.
        StrategyPlacement.Plan(Record(STRATEGY_JAMES_BOND, 0, StrategyPlacement.MAX_STAKE), chips);
        Assert.Equal(StrategyPlacement.MAX_STAKE, Sum(chips));
        StrategyPlacement.Plan(Record(STRATEGY_JAMES_BOND, 0, StrategyPlacement.MAX_STAKE + 200), chips);
        Assert.Empty(chips);
        // The largest long checks that the limit also holds at the edge of the type, where
        // multiplying the stake could overflow.
        StrategyPlacement.Plan(Record(STRATEGY_64, 0, long.MaxValue), chips);
        Assert.Empty(chips);
    }

    [Theory]
    [InlineData(35, "25 10")]
    [InlineData(45, "25 10 10")]
    [InlineData(30, "10 10 10")]
    [InlineData(9, "")]
    [InlineData(1_000_000_000, "100000000 100000000 100000000 100000000 100000000 100000000 100000000 100000000 100000000 100000000")]
    public void Chip_breakdown_largest_first(long amount, string values)
    {
        var ids = new List<int>();
        // A 25 is used only when tens can cover the rest: 35 is 25 and 10, but 30 is three tens
        // because a 25 would leave 5. An amount under the smallest chip, such as 9, gives no
        // chips.
        StrategyPlacement.GetBetIds(amount, ids);
        Assert.Equal(values, string.Join(" ", ids.Select(id => Chips.CHIP_VALUE[id])));
    }
}
