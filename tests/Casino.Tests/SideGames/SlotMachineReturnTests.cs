using Engine;
using Vornak.Casino;
using Vornak.Casino.Slots.Rules;

namespace Casino.Tests.SideGames;

/// <summary>The three machines as packed: their data is well formed and their return, enumerated over every rest position, is on target.</summary>
public class SlotMachineReturnTests
{
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 25)]
    [InlineData(2, 50)]
    public void MachineIsWellFormedAndItsReturnIsOnTarget(int index, int paylines)
    {
        var machine = SlotMachineAsset.Load(SlotMachineAsset.Names[index]);
        Assert.NotNull(machine);
        Assert.Equal(GamesDefs.SLOTS_BET_LIMIT_MIN[index], machine!.MinBet);
        Assert.Equal(GamesDefs.SLOTS_BET_LIMIT_MAX[index], machine.MaxBet);
        Assert.True(machine.WinPerPoint > 0);
        Assert.Equal(5, machine.ReelsData.Count);
        Assert.All(machine.ReelsData, r => Assert.Equal(SlotRules.StripLength, r.ReelElements.Length));
        Assert.Equal(Enum.GetValues<ReelValue>().Order(), machine.ReelsData[0].ReelElements.Select(e => e.Value).Distinct().Order());
        Assert.Equal(paylines, machine.Paylines.Count);
        Assert.Equal(paylines, machine.Paylines.Select(l => string.Concat(l.Indices.Select(p => p.Y))).Distinct().Count());
        Assert.All(machine.Paylines, l => Assert.Equal([0, 1, 2, 3, 4], l.Indices.Select(p => p.X)));

        var math = SlotMath.Of(machine);
        var (_, total) = math.Solve();
        Assert.InRange(total, 0.94, 0.97);
        Assert.InRange(math.HitRate, 1.0 / 4, 1.0 / 2.7);
        Assert.True(math.FiveJackpotChance * machine.MinJackpot / machine.MaxBet < 0.01);
    }

    [Theory]
    [InlineData(0, 13)]
    [InlineData(4, -1)]
    public void AStripKindOutsideTheTableIsRefusedBeforeAnyRestIsCounted(int reel, int kind)
    {
        // The rests are counted through unchecked reads of the table of five kinds: a kind past its end must stop
        // the enumeration instead of reading beside the table.
        var machine = SlotMachineAsset.Load("SLOT1")!;
        machine.m_reelsData[reel].m_reelElements[7] = new ReelElementData { m_value = (ReelValue)kind };
        Assert.Throws<IndexOutOfRangeException>(() => SlotMath.Of(machine));
    }

    [Fact]
    public void PlayedSpinsReturnWhatTheEnumerationGivesWithinTheirInterval()
    {
        // Reels moving on from their last rests return a little less than independent draws, a few tenths of a point
        // (docs/performance.md): a win makes the next less likely, so the streak's doubling comes less often. A
        // seeded run of 480 000 spins, its line wins taken at their exact mean, holds the enumeration's figure within
        // its 99 % interval once that loss of at most half a point is allowed, and fails when play pays plainly
        // otherwise (the streak's doubling or half the free spins lost, a point each). The figures are the page's,
        // which the test below holds to a fresh enumeration.
        var machine = SlotMachineAsset.Load("SLOT1")!;
        var page = File.ReadAllLines(Path.Combine(RepoRoot(), "docs", "subsystems", "side-games.md"));
        double Figure(string row, string after) => double.Parse(page.Single(l => l.StartsWith("| " + row, StringComparison.Ordinal)).Split('|')[2].Split(after)[^1].Trim(' ', '%', '(', ')'), System.Globalization.CultureInfo.InvariantCulture) / 100;
        double independent = Figure("total return over independent draws", "|"), lineReturn = Figure("line return per chip", "(");
        var runs = new SlotPlay.Figures[12];
        Parallel.For(0, runs.Length, run => runs[run] = SlotPlay.Play(machine, SlotPlay.Timing.Game, 4, 10_000, 5 + run));
        var played = SlotPlay.Figures.Join(runs).WithLinesAtTheirMean(lineReturn);
        Assert.Equal(480_000, played.SpinCount);
        double half = played.HalfWidth(2.576);
        const double MotionLoss = 0.005;
        Assert.True(half is > 0.0005 and < 0.003 && played.Return - half < independent && independent < played.Return + MotionLoss + half,
            $"played {played.Return:P3} ± {half:P3}, independent draws {independent:P3}");
    }

    [Fact]
    public void TheSideGamesPageHoldsTheReturnsAFullEnumerationGivesToday()
    {
        // Recomputed from the packed strips: a change of strips or pays without the page rewritten fails here.
        var machines = SlotMachineAsset.Names.Select(n => SlotMachineAsset.Load(n)!).Select(m => (m, SlotMath.Of(m))).ToArray();
        string page = File.ReadAllText(Path.Combine(RepoRoot(), "docs", "subsystems", "side-games.md"));
        Assert.Equal(SlotReturnsDoc.Section(machines), SlotReturnsDoc.Extract(page));
    }

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Casino.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("no Casino.slnx above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void EnumerationAgreesWithDirectEvaluationOfSampledPositions()
    {
        // The enumeration's per-position figures, checked against the evaluation of positions drawn at random.
        var machine = SlotMachineAsset.Load("SLOT2")!;
        var math = SlotMath.Of(machine);
        Assert.Equal(SlotMath.Positions, math.Joint.Cast<long>().Sum());
        var rng = new RandomGenerator(7);
        var grid = new ReelValue[SlotEvaluation.CellCount];
        long hits = 0, reward = 0;
        const int samples = 20000;
        for (int s = 0; s < samples; s++)
        {
            for (int r = 0; r < 5; r++)
            {
                int i = rng.Range(0, SlotRules.StripLength);
                for (int row = 0; row < 3; row++) grid[SlotEvaluation.Cell(r, row)] = machine.ReelsData[r].ReelElements[SlotRules.Wrap(i + row - 1)].Value;
            }
            var result = SlotEvaluation.Evaluate(grid, machine, 100, 0);
            if (result.Regular.Count > 0) hits++;
            reward += result.RegularWin(false);
        }
        // Binomial and mean bounds far outside chance (five standard errors).
        double p = math.HitRate;
        Assert.InRange(hits / (double)samples, p - 5 * Math.Sqrt(p * (1 - p) / samples), p + 5 * Math.Sqrt(p * (1 - p) / samples));
        Assert.InRange(reward / (double)samples / 100, math.LineReturn * 0.8, math.LineReturn * 1.2);
    }
}
