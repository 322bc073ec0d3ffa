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

        /// <summary>How many wins are shown: the jackpot's, the bonuses, the regular wins.</summary>
        public int ShownCount => (Jackpot != null ? 1 : 0) + Bonus.Count + Regular.Count;

        /// <summary>The win shown <paramref name="index"/>th (see <see cref="ShownCount"/>).</summary>
        public SlotWin Shown(int index)
        {
            if (Jackpot != null)
            {
                if (index == 0) return Jackpot;
                index--;
            }
            return index < Bonus.Count ? Bonus[index] : Regular[index - Bonus.Count];
        }

        public IEnumerable<SlotWin> InShowOrder()
        {
            for (int i = 0; i < ShownCount; i++) yield return Shown(i);
        }

        // The wins of the evaluations before, for the next ones to fill.
        private readonly Stack<SlotWin> spare = new();

        internal SlotWin NewWin(SlotWin.SlotWinType type, long win, PaylineData? line = null, int lineIndex = -1)
            => spare.Count > 0 ? spare.Pop().Renew(type, win, line, lineIndex) : new SlotWin(type, new List<int>(Reels), win, line, lineIndex);

        /// <summary>Empties the result for another evaluation; its win objects are kept for it.</summary>
        internal void Clear()
        {
            if (Jackpot != null) spare.Push(Jackpot);
            foreach (var w in Bonus) spare.Push(w);
            foreach (var w in Regular) spare.Push(w);
            Jackpot = null;
            JackpotWin = 0;
            FreeSpins = 0;
            Bonus.Clear();
            Regular.Clear();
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
        => Evaluate(grid, machine, bet, jackpot, new Result());

    /// <summary>As <see cref="Evaluate(ReadOnlySpan{ReelValue}, SlotMachineData, long, long)"/>, into a result kept from spin to spin (emptied first).</summary>
    public static Result Evaluate(ReadOnlySpan<ReelValue> grid, SlotMachineData machine, long bet, long jackpot, Result result)
    {
        if (grid.Length != CellCount) throw new ArgumentException("the grid holds " + CellCount + " cells", nameof(grid));
        result.Clear();
        int jackpots = 0;
        for (int i = 0; i < CellCount; i++)
            if (grid[i] == ReelValue.Jackpot) jackpots++;
        if (jackpots == 5)
        {
            long w = machine.m_maxBet > 0 ? bet / machine.m_maxBet * jackpot : 0;
            result.JackpotWin = w;
            result.Jackpot = result.NewWin(SlotWin.SlotWinType.Jackpot, w);
            for (int i = 0; i < CellCount; i++)
                if (grid[i] == ReelValue.Jackpot) result.Jackpot.Elements.Add(i);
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
        // A stable sort, largest first: equal worth keeps the order of recording.
        var regular = result.Regular;
        for (int i = 1; i < regular.Count; i++)
        {
            var w = regular[i];
            int j = i;
            for (; j > 0 && regular[j - 1].Win < w.Win; j--) regular[j] = regular[j - 1];
            regular[j] = w;
        }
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
            var win = result.NewWin(SlotWin.SlotWinType.Bonus, 0);
            for (int c = 0; c < kinds.Length; c++)
                if (kinds[c] == ReelValue.Bonus) win.Elements.Add(cells[c]);
            result.Bonus.Add(win);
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
            long reward = machine.ElementOf(kind)?.Reward(n) ?? 0;
            var win = result.NewWin(SlotWin.SlotWinType.Regular, reward * (bet / 100), line, lineIndex);
            for (int d = 0; d < kinds.Length; d++)
                if (kinds[d] == kind) win.Elements.Add(cells[d]);
            for (int d = 0; d < kinds.Length; d++)
                if (kinds[d] == ReelValue.Wild) win.Elements.Add(cells[d]);
            result.Regular.Add(win);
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
