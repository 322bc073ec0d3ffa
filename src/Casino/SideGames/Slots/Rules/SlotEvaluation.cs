namespace Vornak.Casino.Slots.Rules;

/// <summary>
/// The wins of fifteen visible symbols on a machine: the jackpot (exactly five jackpot symbols anywhere), then per
/// payline in order its bonus (three or more bonus symbols) and its regular wins (a group of one ordinary symbol,
/// joined by every wild of the line), the regular wins sorted by worth, largest first, equal worth in line order.
/// </summary>
public static class SlotEvaluation
{
    public const int Reels = 5;
    public const int Rows = 3;
    public const int CellCount = Reels * Rows;

    /// <summary>The grid index of a cell: reel 0 top, middle, bottom, then reel 1 and so on.</summary>
    public static int Cell(int reel, int row) => reel * Rows + row;

    /// <summary>The wins of one evaluation, in the order they are shown.</summary>
    public sealed class Result
    {
        public SlotWin? Jackpot { get; set; }
        /// <summary>The jackpot's worth at this bet (0 below the maximum bet, and when there is no jackpot win).</summary>
        public long JackpotWin { get; set; }
        public List<SlotWin> Bonus { get; } = new();
        public List<SlotWin> Regular { get; } = new();

        /// <summary>The free spins the spin gives: those of its last bonus win, 0 without one.</summary>
        public int FreeSpins { get; set; }

        public IEnumerable<SlotWin> InShowOrder()
        {
            if (Jackpot != null) yield return Jackpot;
            foreach (var w in Bonus) yield return w;
            foreach (var w in Regular) yield return w;
        }

        /// <summary>The sum of the regular wins, each doubled when <paramref name="doubled"/>.</summary>
        public long RegularWin(bool doubled)
        {
            long sum = 0;
            foreach (var w in Regular) sum += doubled ? 2 * w.Win : w.Win;
            return sum;
        }
    }

    /// <summary>The group size a line needs with <paramref name="wilds"/> wilds on it; -1 when no group can count.</summary>
    public static int RequiredGroup(int wilds) => wilds switch { 0 => 3, 1 => 2, 2 or 3 or 4 => 1, _ => -1 };

    /// <summary>True for the kinds that make line groups.</summary>
    public static bool IsOrdinary(ReelValue v) => v is >= ReelValue.Pic1 and <= ReelValue.Pic9;

    public static Result Evaluate(ReadOnlySpan<ReelValue> grid, SlotMachineData machine, long bet, long jackpot)
    {
        if (grid.Length != CellCount) throw new ArgumentException("the grid holds " + CellCount + " cells", nameof(grid));
        var result = new Result();
        var jackpots = new List<int>();
        for (int i = 0; i < CellCount; i++)
            if (grid[i] == ReelValue.Jackpot) jackpots.Add(i);
        if (jackpots.Count == 5)
        {
            long w = machine.m_maxBet > 0 ? bet / machine.m_maxBet * jackpot : 0;
            result.JackpotWin = w;
            result.Jackpot = new SlotWin(SlotWin.SlotWinType.Jackpot, jackpots, w);
        }

        Span<int> cells = stackalloc int[Reels];
        Span<ReelValue> kinds = stackalloc ReelValue[Reels];
        for (int l = 0; l < machine.m_paylines.Count; l++)
        {
            var line = machine.m_paylines[l];
            for (int c = 0; c < Reels; c++)
            {
                var (x, y) = line.Indices[c];
                cells[c] = Cell(x, y);
                kinds[c] = grid[cells[c]];
            }
            EvaluateLine(kinds, cells, machine, bet, line, l, result);
        }
        // A stable sort: equal worth keeps the order of recording.
        var sorted = result.Regular.OrderByDescending(w => w.Win).ToList();
        result.Regular.Clear();
        result.Regular.AddRange(sorted);
        return result;
    }

    private static void EvaluateLine(ReadOnlySpan<ReelValue> kinds, ReadOnlySpan<int> cells, SlotMachineData machine, long bet,
        PaylineData line, int lineIndex, Result result)
    {
        int bonus = 0, wilds = 0;
        foreach (var k in kinds)
        {
            if (k == ReelValue.Bonus) bonus++;
            else if (k == ReelValue.Wild) wilds++;
        }
        if (bonus >= 3)
        {
            var bonusCells = new List<int>();
            for (int c = 0; c < kinds.Length; c++)
                if (kinds[c] == ReelValue.Bonus) bonusCells.Add(cells[c]);
            result.Bonus.Add(new SlotWin(SlotWin.SlotWinType.Bonus, bonusCells, 0));
            result.FreeSpins = machine.BonusReward(bonus);
        }
        int required = RequiredGroup(wilds);
        if (required < 0) return;
        for (int c = 0; c < kinds.Length; c++)
        {
            var kind = kinds[c];
            if (!IsOrdinary(kind) || IndexOf(kinds, kind) != c) continue;
            int size = Count(kinds, kind);
            if (size < required || size < 2) continue;
            int n = size + wilds;
            if (n is < 3 or > 5) continue;
            var winCells = new List<int>(n);
            for (int d = 0; d < kinds.Length; d++)
                if (kinds[d] == kind) winCells.Add(cells[d]);
            for (int d = 0; d < kinds.Length; d++)
                if (kinds[d] == ReelValue.Wild) winCells.Add(cells[d]);
            long reward = machine.ElementOf(kind)?.Reward(n) ?? 0;
            result.Regular.Add(new SlotWin(SlotWin.SlotWinType.Regular, winCells, reward * (bet / 100), line, lineIndex));
        }
    }

    /// <summary>
    /// What one payline of five kinds gives, for tables over every combination: the sum of its regular rewards (per
    /// 100 chips of bet), whether it holds a regular win at all, and its bonus symbols when three or more.
    /// </summary>
    public static (long Reward, bool Regular, int Bonus) LineOutcome(ReadOnlySpan<ReelValue> kinds, Func<ReelValue, int, long> reward)
    {
        int bonus = 0, wilds = 0;
        foreach (var k in kinds)
        {
            if (k == ReelValue.Bonus) bonus++;
            else if (k == ReelValue.Wild) wilds++;
        }
        long sum = 0;
        bool regular = false;
        int required = RequiredGroup(wilds);
        if (required >= 0)
        {
            for (int c = 0; c < kinds.Length; c++)
            {
                var kind = kinds[c];
                if (!IsOrdinary(kind) || IndexOf(kinds, kind) != c) continue;
                int size = Count(kinds, kind);
                if (size < required || size < 2) continue;
                regular = true;
                sum += reward(kind, size + wilds);
            }
        }
        return (sum, regular, bonus >= 3 ? bonus : 0);
    }

    private static int IndexOf(ReadOnlySpan<ReelValue> kinds, ReelValue kind)
    {
        for (int i = 0; i < kinds.Length; i++)
            if (kinds[i] == kind) return i;
        return -1;
    }

    private static int Count(ReadOnlySpan<ReelValue> kinds, ReelValue kind)
    {
        int n = 0;
        foreach (var k in kinds)
            if (k == kind) n++;
        return n;
    }
}
