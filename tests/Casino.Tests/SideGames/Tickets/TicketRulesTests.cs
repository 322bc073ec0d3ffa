/*
 * Checks the scratch tickets' rules without a screen: prize tables, the deal of a grid, the reveal
 * of cells and the brush. Chances are checked twice, first by feeding chosen draws to the single
 * steps and then by comparing many seeded deals with their weights through Chi. AssertWellFormed
 * holds the shape that a dealt grid must keep, whether it wins or loses. On the scratching side,
 * ScratchCell and ScratchCoverage decide when something is revealed, while ScratchMask queues
 * brush points and gives them out frame by frame.
 */
using Engine;
using Vornak.Casino;
using Vornak.Casino.Tickets.Rules;

namespace Casino.Tests.SideGames.Tickets;

public class TicketRulesTests
{
    // Ticket, prize id, level, chips.
    [Theory]
    [InlineData(0, 7, 0, 5200)]
    [InlineData(0, 7, 3, 31200)]
    [InlineData(1, 15, 5, 2400000)]
    [InlineData(0, 15, 0, 10000)]
    [InlineData(0, 15, 1, 20000)]
    [InlineData(0, 0, 5, 10000)]
    public void PrizeAtLevel(int id, int prize, int level, int chips)
    {
        // Prizes grow with the jackpot level: prize 7 of ticket 0 goes from 5200 at level 0 to
        // 31200 at level 3, six times as much.
        Assert.Equal(chips, TicketDeal.Chips(id, prize, level));
        // Id 15 is the jackpot, which can be asked for in two ways that have to agree.
        if (prize == 15) Assert.Equal(chips, TicketDeal.Jackpot(id, level));
    }

    [Fact]
    public void EveryPrizeScalesExactlyAndWeightsAddUp()
    {
        for (int level = 0; level <= 5; level++)
            for (int p = 0; p < 16; p++)
            {
                // The cast cuts off any fraction, so the expected value is formed by the same
                // cast.
                Assert.Equal((int)(TicketDefs.CHIPS_LUCKY_TICKET[p] * TicketDefs.JACKPOT_UPGRADE_MULTIPLIER[level]), TicketDefs.GetLuckyTicketChips(p, level));
                Assert.Equal((int)(TicketDefs.CHIPS_ROYAL_TICKET[p] * TicketDefs.JACKPOT_UPGRADE_MULTIPLIER[level]), TicketDefs.GetRoyalTicketChips(p, level));
            }
        Assert.Equal(0, TicketDefs.GetRoyalTicketChipsProbability(2));
        Assert.Equal(15, TicketDefs.GetLuckyTicketChipsProbability(10));
        Assert.Equal((90, 95), (TicketDeal.PrizeTotal(0), TicketDeal.PrizeTotal(1)));
        // The level passed in is the one held now, so these are the prices of going from 4 to 5.
        Assert.Equal((25, 30), (TicketWallet.RaisePrice(0, 4), TicketWallet.RaisePrice(1, 4)));
        // Level 5 is the last, and -1 stands for no further raise.
        Assert.Equal(-1, TicketWallet.RaisePrice(0, 5));
    }

    // Over every value of the prize draw each prize id wins exactly its weight; the jackpot id never.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void PrizeDrawHitsEachIdByItsWeight(int id)
    {
        var hits = new int[16];
        // Walking through each whole number below the total makes the count exact: an id of weight
        // 15 must be hit 15 times, with no chance involved.
        for (int b = 0; b < TicketDeal.PrizeTotal(id); b++) hits[TicketDeal.PrizeId(id, b)]++;
        for (int p = 0; p < 15; p++) Assert.Equal(TicketDeal.Weight(id, p), hits[p]);
        // The jackpot has no share in this draw; it is won through the winning symbol instead.
        Assert.Equal(0, hits[15]);
    }

    // The symbol walk's boundaries.
    [Theory]
    [InlineData(0, 0f, 0)]
    [InlineData(0, 22.5f, 0)]
    [InlineData(0, 22.6f, 1)]
    [InlineData(0, 45f, 1)]
    [InlineData(0, 67.5f, 2)]
    [InlineData(0, 90f, 3)]
    [InlineData(0, 90.1f, 4)]
    [InlineData(0, 100f, 4)]
    [InlineData(1, 23.75f, 0)]
    [InlineData(1, 95f, 3)]
    [InlineData(1, 95.1f, 4)]
    [InlineData(1, 100.5f, -1)]
    public void SymbolWalk(int id, float s, int symbol) => Assert.Equal(symbol, TicketDeal.WinningSymbol(id, s));

    /// <summary>
    /// The comparison is strict: a draw equal to the chance loses. So chance 0 loses even on a draw
    /// of 0, and chance 1 wins on any draw below 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0.999f, 1f, true)]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(0.49f, 0.5f, true)]
    public void WinTest(float draw, float chance, bool wins) => Assert.Equal(wins, TicketDeal.Wins(draw, chance));

    /// <summary>
    /// Checks one grid against the outcome that it claims. A negative WinningSymbol means a loss;
    /// otherwise exactly one value must appear three times and be the prize.
    /// </summary>
    private static void AssertWellFormed(TicketGrid g)
    {
        Assert.DoesNotContain(-1, g.Symbols);
        // Cells are grouped by value, not by symbol, because three equal values make the win.
        // Cells with the value -1 show no amount and are left out.
        var byValue = g.Values.Select((v, i) => (v, s: g.Symbols[i])).Where(c => c.v >= 0).GroupBy(c => c.v).ToList();
        if (g.WinningSymbol < 0)
        {
            // A third equal value would make a losing ticket look like a win.
            Assert.All(byValue, grp => Assert.True(grp.Count() <= 2));
            Assert.DoesNotContain(TicketDefs.ID_JACKPOT, g.Symbols);
            Assert.Equal(0, g.Prize);
            return;
        }
        var triple = Assert.Single(byValue, grp => grp.Count() == 3);
        Assert.All(triple, c => Assert.Equal(g.WinningSymbol, c.s));
        Assert.Equal(triple.Key, g.Prize);
        Assert.All(byValue, grp => Assert.True(grp.Count() <= 3));
        int jackpots = g.Symbols.Count(s => s == TicketDefs.ID_JACKPOT);
        if (g.IsJackpot) Assert.Equal(3, jackpots);
        else
        {
            // A win by another symbol still shows one or two jackpot symbols, never the three that
            // would mean a jackpot, and they carry no value.
            Assert.InRange(jackpots, 1, 2);
            Assert.All(g.Symbols.Select((s, i) => (s, i)).Where(c => c.s == TicketDefs.ID_JACKPOT), c => Assert.Equal(-1, g.Values[c.i]));
        }
    }

    // Ticket, win chance, available symbols: every deal fills the fifteen cells and keeps the shape of its outcome.
    [Theory]
    [InlineData(0, 0f, 4)]
    [InlineData(0, 1f, 4)]
    [InlineData(0, 0.5f, 4)]
    [InlineData(1, 0f, 5)]
    [InlineData(1, 1f, 4)]
    [InlineData(1, 0.75f, 4)]
    public void DealsAreWellFormed(int id, float chance, int available)
    {
        var random = new Random(7);
        for (int i = 0; i < 2000; i++)
        {
            // The remainder takes the deals through levels 0 to 5 in turn.
            var g = TicketDeal.Deal(id, i % 6, chance, available, 3, 15, random);
            if (chance == 0f) Assert.Equal(-1, g.WinningSymbol);
            if (chance == 1f) Assert.NotEqual(-1, g.WinningSymbol);
            AssertWellFormed(g);
        }
    }

    [Fact]
    public void JackpotWinAtLevelTwoPaysFortyThousand()
    {
        var random = new Random(3);
        TicketGrid g;
        // With a chance of 1 each deal wins, so the loop only waits for the jackpot to be the
        // winning symbol.
        do g = TicketDeal.Deal(0, 2, 1f, 4, 3, 15, random);
        while (!g.IsJackpot);
        // The level 0 jackpot of 10000 is paid fourfold at level 2.
        Assert.Equal(40000, g.Prize);
        Assert.Equal(3, g.Values.Count(v => v == 40000));
    }

    // Chi-square at 99 % over seeded deals: the win rate, the winning symbols and the prizes follow their weights.
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(1, 0.75f)]
    public void DealsFollowTheirOdds(int id, float chance)
    {
        const int deals = 40000;
        var random = new Random(11);
        int wins = 0;
        var symbols = new int[5];
        var prizes = new int[16];
        for (int i = 0; i < deals; i++)
        {
            // Level 0 keeps the prizes at their table amounts, which the lookup below needs: an
            // amount not in the table gives index -1 and throws.
            var g = TicketDeal.Deal(id, 0, chance, 4, 3, 15, random);
            if (g.WinningSymbol < 0) continue;
            wins++;
            symbols[g.WinningSymbol]++;
            // Jackpots are left out because the symbol decides them, not the prize weights.
            if (!g.IsJackpot) prizes[Array.IndexOf(id == 1 ? TicketDefs.CHIPS_ROYAL_TICKET : TicketDefs.CHIPS_LUCKY_TICKET, (int)g.Prize)]++;
        }
        // Two outcomes leave one degree of freedom, for which 6.63 is the 99 % limit; the five
        // symbols below leave four, with 13.28.
        Assert.True(Chi([deals - wins, wins], [1 - chance, chance]) < 6.63);
        var sw = TicketDeal.SymbolWeights(id);
        Assert.True(Chi(symbols, sw.Select(x => (double)x).ToArray()) < 13.28);
        var idx = Enumerable.Range(0, 15).Where(p => TicketDeal.Weight(id, p) > 0).ToArray();
        // Prizes of weight 0 must not turn up at all. They stay out of the chi-square, where an
        // expected count of 0 would be a division by zero.
        Assert.All(Enumerable.Range(0, 16).Except(idx), p => Assert.Equal(0, prizes[p]));
        double critical = id == 0 ? 29.14 : 24.72; // 14 and 10 degrees of freedom
        Assert.True(Chi(idx.Select(p => prizes[p]).ToArray(), idx.Select(p => (double)TicketDeal.Weight(id, p)).ToArray()) < critical);
    }

    /// <summary>
    /// Sums the squared differences between observed and expected counts, each divided by the
    /// expected one. Weights are scaled to the number observed and need not add up to 1: counts 30
    /// and 70 with weights 1 and 1 expect 50 each and give 8 + 8 = 16. Each weight must be above
    /// zero.
    /// </summary>
    private static double Chi(int[] observed, double[] weights)
    {
        double n = observed.Sum(), w = weights.Sum(), chi = 0;
        for (int i = 0; i < observed.Length; i++)
        {
            double e = n * weights[i] / w;
            chi += (observed[i] - e) * (observed[i] - e) / e;
        }
        return chi;
    }

    [Fact]
    public void CellsRevealWhenEveryColliderIsTouched()
    {
        var cell = new ScratchCell();
        cell.Cover([new RectF(0, 0, 10, 10), new RectF(10, 0, 10, 10)]);
        Assert.False(cell.Stamp(new RectF(-5, 0, 5, 10)));   // touches an edge only
        Assert.True(cell.Stamp(new RectF(5, 2, 10, 4)));     // one stamp over both
        Assert.False(cell.Stamp(new RectF(5, 2, 10, 4)));    // reported once
        var bare = new ScratchCell();
        bare.Cover([]);
        // With no colliders there is nothing left to hit, so the first stamp reveals the cell
        // wherever it lands.
        Assert.True(bare.Stamp(new RectF(100, 100, 1, 1)));
    }

    [Fact]
    public void CoverageCountsInTheCentredFrame()
    {
        // Stamps are measured from the surface's corner and colliders from its centre, so half the
        // size is taken off: the stamp at (2, 2) becomes (-48, -28) and falls in the first cell,
        // and (95, 55) becomes (45, 25) in the second.
        var coverage = new ScratchCoverage(100, 60, 2);
        coverage.Cells[0].Cover([new RectF(-50, -30, 10, 10)]);
        coverage.Cells[1].Cover([new RectF(40, 20, 10, 10)]);
        Assert.False(coverage.Stamp(new RectF(2, 2, 4, 4)));
        Assert.Equal(1, coverage.Revealed);
        // True comes only with the stamp that reveals the last cell, and once: the same stamp
        // again gives false.
        Assert.True(coverage.Stamp(new RectF(95, 55, 4, 4)));
        Assert.False(coverage.Stamp(new RectF(95, 55, 4, 4)));
    }

    [Fact]
    public void MaskPaintsOnePointAFrameInOrderAndFinishesWithBigStamps()
    {
        // The 7 is the number of big stamps that finish the surface, counted out further down.
        var mask = new ScratchMask(7);
        for (int i = 0; i < 30; i++) mask.Scratch(i, 2 * i);
        // All thirty points are waiting, yet each call gives one, at normal size and full
        // strength.
        for (int i = 0; i < 30; i++) Assert.Equal((i, 2f * i, 1, 1f), mask.Frame(0.016f));
        Assert.Null(mask.Frame(0.016f));

        mask.ScratchComplete(50, 30);
        // The big brush starts half a second after ScratchComplete: 0.25 here, 0.2 in the next
        // call and 0.05 in the first of the loop.
        Assert.Null(mask.Frame(0.25f));
        mask.Scratch(1, 1);                       // still before the big brush: painted
        Assert.Equal((1f, 1f, 1, 1f), mask.Frame(0.2f));
        for (int i = 0; i < 7; i++)
        {
            var s = mask.Frame(i == 0 ? 0.05f : 0.016f);
            Assert.Equal((50f, 30f, ScratchMask.BigBrushScale), (s!.Value.X, s.Value.Y, s.Value.Scale));
            // The stamps grow stronger in equal steps, from 1/7 up to 1 at the seventh.
            Assert.Equal((i + 1) / 7f, s.Value.Alpha, 5);
            mask.Scratch(9, 9);                   // dropped meanwhile
        }
        // Nothing follows the last big stamp, which shows that the points sent during the loop
        // were not queued.
        Assert.Null(mask.Frame(0.016f));
        mask.ScratchStarted();
        mask.Scratch(3, 3);
        mask.Scratch(4, 4);
        // Two points are waiting here, and Clear has to drop both.
        mask.Clear();
        Assert.Null(mask.Frame(0.016f));
    }

    [Fact]
    public void AutoscratchPathZigZagsDownTheSurface()
    {
        for (int seed = 0; seed < 50; seed++)
        {
            var path = ScratchMask.AutoscratchPath(100, 500, 300, new Random(seed));
            Assert.Equal(4, path.Count);
            for (int i = 0; i < 4; i++)
            {
                // With a brush of 100 the rows lie 90 apart, at 300, 210, 120 and 30, each moved
                // by up to 45. The small overlap leaves no strip between rows.
                Assert.InRange(path[i].Y, 300 - 90 * i - 45, 300 - 90 * i + 45);
                float x0 = i % 2 == 1 ? 500 : 0;
                // Even points lie by the left edge and odd ones by the right. The upper limit is
                // 49 and not 50, as whole-number draws from Random leave out their upper end.
                Assert.InRange(path[i].X, x0 - 50, x0 + 49);
            }
        }
    }
}
