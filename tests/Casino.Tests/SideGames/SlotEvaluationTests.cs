/*
 * Pins the rules by which SlotEvaluation turns a grid and a bet into line wins, bonuses and a
 * jackpot. Most tests build a machine from payline strings and a grid from SlotFixture, evaluate
 * it and compare the Result. Two others hold separate routes to the same answer together: a Result
 * reused between spins against a new one, and LineOutcome against the full evaluation. The
 * streak's doubling is checked through SlotsTable, which applies it after the evaluation.
 */
using Vornak.Casino;
using Vornak.Casino.Slots.Rules;

namespace Casino.Tests.SideGames;

public class SlotEvaluationTests
{
    // One payline (the middle row); the top and bottom rows never line up. Wins: kind, count, cells (reels) in order.
    [Theory]
    [InlineData("Pic3 Pic7 Pic3 Wild Pic3", 1000, "Pic3:4:0,2,4,3")]
    [InlineData("Pic1 Pic1 Wild Pic2 Pic2", 1000, "Pic2:3:3,4,2|Pic1:3:0,1,2")]
    [InlineData("Wild Wild Pic5 Pic4 Pic6", 1000, "")]
    [InlineData("Wild Wild Wild Wild Pic2", 1000, "")]
    [InlineData("Wild Wild Wild Wild Wild", 1000, "")]
    [InlineData("Pic9 Pic9 Pic9 Pic9 Pic9", 1000, "Pic9:5:0,1,2,3,4")]
    [InlineData("Pic5 Wild Pic5 Wild Pic1", 1000, "Pic5:4:0,2,1,3")]
    [InlineData("Pic4 Pic2 Pic6 Pic2 Pic2", 250, "Pic2:3:1,3,4")]
    [InlineData("Pic4 Pic2 Pic6 Pic2 Pic2", 99, "Pic2:3:1,3,4")]
    [InlineData("Bonus Bonus Pic3 Pic3 Pic3", 1000, "Pic3:3:2,3,4")]
    public void LineWins(string middle, long bet, string expected)
    {
        // Each digit of a payline is the row it crosses on that reel: 0 top, 1 middle, 2 bottom.
        var machine = SlotFixture.Machine("11111");
        var result = SlotEvaluation.Evaluate(SlotFixture.Grid(middle, ReelValue.Pic6, top: "Pic7 Pic8 Pic7 Pic8 Pic7"), machine, bet, 500000);
        var want = expected.Length == 0 ? [] : expected.Split('|');
        Assert.Equal(want.Length, result.Regular.Count);
        for (int i = 0; i < want.Length; i++)
        {
            // "Pic3:4:0,2,4,3" is four Pic3 on reels 0, 2, 4 and 3: the symbol's own cells come
            // first, and the wild on reel 3 that completes them comes last.
            var parts = want[i].Split(':');
            var kind = Enum.Parse<ReelValue>(parts[0]);
            int n = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            var cells = parts[2].Split(',').Select(r => SlotEvaluation.Cell(int.Parse(r, System.Globalization.CultureInfo.InvariantCulture), 1)).ToList();
            var win = result.Regular[i];
            Assert.Equal(cells, win.Elements);
            // The bet counts in whole hundreds. A bet of 250 pays the reward twice, and one of 99
            // pays 0 though the win is still listed.
            Assert.Equal(machine.ElementOf(kind)!.Reward(n) * (bet / 100), win.Win);
            Assert.Equal(0, win.Payline);
            Assert.Same(machine.m_paylines[0], win.PaylineData);
        }
    }

    [Fact]
    public void A_result_kept_from_spin_to_spin_holds_what_a_new_one_would()
    {
        // Grids of few kinds, so that lines, bonuses and the jackpot all come; the kept result takes the wins of the
        // grid before it back each time.
        var machine = SlotFixture.Machine("11111", "00000", "22222", "01210", "21012");
        ReelValue[] kinds = [ReelValue.Pic2, ReelValue.Pic3, ReelValue.Wild, ReelValue.Bonus, ReelValue.Jackpot];
        // A fixed seed gives the same grids on each run, so a failure can be repeated.
        var random = new Random(7);
        var kept = new SlotEvaluation.Result();
        var grid = new ReelValue[SlotEvaluation.CellCount];
        int jackpots = 0, bonuses = 0, lines = 0;
        for (int spin = 0; spin < 2000; spin++)
        {
            // Jackpot is last in kinds, so it can be drawn only on every seventh spin, when all
            // five kinds are open; the other spins use the first four.
            for (int i = 0; i < grid.Length; i++) grid[i] = kinds[random.Next(spin % 7 == 0 ? 5 : 4)];
            var fresh = SlotEvaluation.Evaluate(grid, machine, 10000, 700000);
            Assert.Same(kept, SlotEvaluation.Evaluate(grid, machine, 10000, 700000, kept));
            Assert.Equal(Describe(fresh), Describe(kept));
            // Largest first; equal worth in the order the lines were read.
            for (int i = 1; i < kept.Regular.Count; i++)
            {
                var (a, b) = (kept.Regular[i - 1], kept.Regular[i]);
                // One line can win twice, as Pic1 Pic1 Wild Pic2 Pic2 does, so equal payline
                // numbers are allowed among equal wins.
                Assert.True(a.Win > b.Win || (a.Win == b.Win && a.Payline <= b.Payline), Describe(kept));
            }
            jackpots += kept.Jackpot != null ? 1 : 0;
            bonuses += kept.Bonus.Count;
            lines += kept.Regular.Count;
        }
        // Without wins of all three sorts the comparisons above would prove little.
        Assert.True(jackpots > 0 && bonuses > 0 && lines > 0, $"{jackpots} jackpots, {bonuses} bonuses, {lines} line wins");
    }

    /// <summary>
    /// Flattens a result to text so that two can be compared whole, order included. The payline's
    /// hash code is there to show up a win left pointing at another line's data.
    /// </summary>
    private static string Describe(SlotEvaluation.Result r)
    {
        var text = new System.Text.StringBuilder();
        text.Append(System.Globalization.CultureInfo.InvariantCulture, $"jackpot {r.JackpotWin}, free {r.FreeSpins}, {r.ShownCount} shown:");
        foreach (var w in r.InShowOrder())
            text.Append(System.Globalization.CultureInfo.InvariantCulture, $" {w.Type} {w.Win} line {w.Payline} {w.PaylineData?.GetHashCode()} cells {string.Join(',', w.Elements)};");
        return text.ToString();
    }

    [Fact]
    public void EqualWorthKeepsLineOrderAndLargerComesFirst()
    {
        // Line 0 (middle) and line 1 (top) both hold three Pic2; a later line with Pic5 is worth more and comes first.
        var machine = SlotFixture.Machine("11111", "00000", "22222");
        var grid = SlotFixture.Grid("Pic2 Pic2 Pic2 Pic7 Pic8", top: "Pic2 Pic2 Pic2 Pic6 Pic9");
        // Reels 3 and 4 get two further kinds, different from each other and from Pic5, so the
        // bottom line holds just three of a kind.
        for (int r = 0; r < 5; r++) grid[SlotEvaluation.Cell(r, 2)] = r < 3 ? ReelValue.Pic5 : ReelValue.Pic4 + r;
        var result = SlotEvaluation.Evaluate(grid, machine, 100, 0);
        Assert.Equal([2, 0, 1], result.Regular.Select(w => w.Payline));
        // At a bet of 100 the multiplier is 1, so these are the bare rewards for three Pic5 and
        // three Pic2.
        Assert.Equal([5L, 2L, 2L], result.Regular.Select(w => w.Win));
    }

    /// <summary>
    /// An expected -1 means no jackpot at all, while 0 means one that is found but pays nothing, as
    /// at a bet of 9999. The prize does not grow with the bet: 10200 pays the same 500000 as 10000.
    /// </summary>
    [Theory]
    [InlineData(5, 9999, 0)]
    [InlineData(5, 10000, 500000)]
    [InlineData(5, 10200, 500000)]
    [InlineData(4, 10000, -1)]
    [InlineData(6, 10000, -1)]
    public void JackpotNeedsExactlyFiveAndPaysInFullOnlyAtTheMaximumBet(int jackpots, long bet, long expected)
    {
        var machine = SlotFixture.Machine("11111");
        var grid = SlotFixture.Grid("Pic1 Pic2 Pic3 Pic4 Pic5");
        // The first five fill the top row and the sixth goes to the bottom of reel 0. The only
        // payline is the middle row, so the jackpot is counted over the grid and not along a line.
        for (int i = 0; i < jackpots; i++) grid[SlotEvaluation.Cell(i % 5, i < 5 ? 0 : 2)] = ReelValue.Jackpot;
        var result = SlotEvaluation.Evaluate(grid, machine, bet, 500000);
        if (expected < 0)
        {
            Assert.Null(result.Jackpot);
            return;
        }
        Assert.NotNull(result.Jackpot);
        Assert.Equal(5, result.Jackpot!.Elements.Count);
        Assert.Equal(expected, result.Jackpot.Win);
        Assert.Equal(expected, result.JackpotWin);
    }

    [Fact]
    public void BonusOnTwoLinesGivesTheLaterLinesFreeSpins()
    {
        var machine = SlotFixture.Machine("11111", "00000");
        var grid = SlotFixture.Grid("Bonus Bonus Bonus Pic1 Pic2", top: "Bonus Bonus Bonus Bonus Pic3");
        var result = SlotEvaluation.Evaluate(grid, machine, 1000, 0);
        Assert.Equal(2, result.Bonus.Count);
        Assert.All(result.Bonus, b => Assert.Equal(0, b.Win));
        Assert.Equal(3, result.Bonus[0].Elements.Count);
        Assert.Equal(20, result.FreeSpins);
    }

    [Fact]
    public void StreakAtTheTopDoublesRegularWins()
    {
        var machine = SlotFixture.Machine("11111");
        var result = SlotEvaluation.Evaluate(SlotFixture.Grid("Pic5 Pic5 Pic5 Pic1 Pic2"), machine, 1000, 0);
        // Three Pic5 are worth 5, times 10 for the bet of 1000, which makes 50. The evaluation
        // knows nothing of the streak; the table doubles its sum to 100 at a WinStreak of 4.
        var table = new SlotsTable(machine, 0, 25000, new RecordingReports()) { WinStreak = 4 };
        Assert.Equal(50, result.RegularWin(false));
        Assert.Equal(100, table.WinOf(result));
    }

    [Fact]
    public void LineOutcomeAgreesWithTheEvaluation()
    {
        // The enumeration's table of a line by its five kinds must say what the evaluation pays, for every combination of a few kinds.
        var machine = SlotFixture.Machine("11111");
        ReelValue[] some = [ReelValue.Pic1, ReelValue.Pic2, ReelValue.Wild, ReelValue.Bonus, ReelValue.Jackpot];
        var kinds = new ReelValue[5];
        // 3125 is 5 to the power 5, one code for each way to put five kinds on five reels. The
        // code is read in base 5 from reel 0 up: 7 gives Wild, Pic2, then Pic1 three times.
        for (int code = 0; code < 3125; code++)
        {
            int c = code;
            for (int r = 0; r < 5; r++, c /= 5) kinds[r] = some[c % 5];
            var grid = SlotFixture.Grid(string.Join(' ', kinds), ReelValue.Pic7, top: "Pic8 Pic9 Pic8 Pic9 Pic8");
            // A bet of 100 leaves rewards unmultiplied, as LineOutcome reports them. The jackpot
            // prize is 0 because five jackpots on the line also turn up here and only line wins
            // and bonuses are compared.
            var result = SlotEvaluation.Evaluate(grid, machine, 100, 0);
            var (reward, regular, bonus) = SlotEvaluation.LineOutcome(kinds, (k, n) => machine.ElementOf(k)!.Reward(n));
            Assert.Equal(result.RegularWin(false), reward);
            Assert.Equal(result.Regular.Count > 0, regular);
            // With a single payline there is at most one bonus, so the first entry's cell count is
            // the line's, and 0 stands for none.
            Assert.Equal(result.Bonus.Count > 0 ? result.Bonus[0].Elements.Count : 0, bonus);
        }
    }
}
