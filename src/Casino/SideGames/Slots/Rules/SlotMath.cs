using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vornak.Casino.Slots.Rules;

/// <summary>
/// The exact figures of a machine over all 33⁵ rest positions of its reels, each equally likely: the line return,
/// the hit rate, the chances of free spins and of the jackpot, and the total return once the win streak's doubling
/// and the free spins are taken into account (jackpot excluded). A line's result is looked up by its five kinds.
/// </summary>
public sealed class SlotMath
{
    public const long Positions = 33L * 33 * 33 * 33 * 33;
    private const int KindRadix = 13;
    private const int Radix5 = KindRadix * KindRadix * KindRadix * KindRadix * KindRadix;
    private const byte RegularBit = 1;

    /// <summary>Σ over positions and paylines of the line rewards (per 100 chips of bet).</summary>
    public BigInteger RewardSum { get; private set; }
    /// <summary>Positions with at least one regular win.</summary>
    public long Hits { get; private set; }
    /// <summary>Positions by the free spins they give (index 0: none, 1: three bonus, 2: four, 3: five).</summary>
    public long[] FreeSpinPositions { get; } = new long[4];
    /// <summary>[has regular win, free spins code]: the joint counts the streak and free-spin states are solved from.</summary>
    public long[,] Joint { get; } = new long[2, 4];
    /// <summary>Positions showing exactly five jackpot symbols.</summary>
    public long FiveJackpots { get; private set; }
    public int[] FreeSpinsByCode { get; } = new int[4];
    public int Paylines { get; private set; }

    /// <summary>The return per chip of the line wins alone: RewardSum / (Positions × 100).</summary>
    public double LineReturn => (double)RewardSum / (Positions * 100.0);
    public double HitRate => Hits / (double)Positions;
    public double FiveJackpotChance => FiveJackpots / (double)Positions;

    /// <summary>Free spins per paid spin and the total return per paid chip, from the stationary streak and free-spin states.</summary>
    public (double FreeSpinsPerPaidSpin, double TotalReturn) Solve()
    {
        int maxFree = FreeSpinsByCode.Max();
        int states = 5 * (maxFree + 1);
        var p = new double[2, 4];
        for (int w = 0; w < 2; w++)
            for (int c = 0; c < 4; c++) p[w, c] = Joint[w, c] / (double)Positions;
        // Stationary distribution π of the chain (streak s, free spins f): solve π(P − I) = 0 with Σπ = 1.
        var a = new double[states, states + 1];
        for (int s = 0; s < 5; s++)
            for (int f = 0; f <= maxFree; f++)
            {
                int from = s * (maxFree + 1) + f;
                for (int w = 0; w < 2; w++)
                    for (int c = 0; c < 4; c++)
                    {
                        if (p[w, c] == 0) continue;
                        int s2 = w == 1 ? Math.Min(4, s + 1) : 0;
                        int f2 = c > 0 ? FreeSpinsByCode[c] : Math.Max(0, f - 1);
                        a[s2 * (maxFree + 1) + f2, from] += p[w, c];
                    }
                a[from, from] -= 1;
            }
        for (int j = 0; j < states; j++) a[0, j] = 1;
        a[0, states] = 1;
        var pi = GaussSolve(a, states);
        double paid = 0, free = 0, multiplier = 0;
        for (int s = 0; s < 5; s++)
            for (int f = 0; f <= maxFree; f++)
            {
                double q = pi[s * (maxFree + 1) + f];
                if (f == 0) paid += q; else free += q;
                multiplier += q * (s == 4 ? 2 : 1);
            }
        return (free / paid, LineReturn * multiplier / paid);
    }

    /// <summary>
    /// The 33³ positions whose first two reels rest at <paramref name="i0"/> and <paramref name="i1"/>: the count of
    /// those with a regular win, and the rare bonus positions added to <paramref name="bonus"/> by (win, code).
    /// </summary>
    /// <remarks>
    /// A static method, so that the tables stay in registers rather than being read again from a closure at every
    /// rest. The innermost loop, a line's byte of the table, is run 33⁵ × lines times; its indexes are sums of
    /// weighted kinds (at most 12 · (1 + 13 + … + 13⁴) &lt; 13⁵) and its lines are those of the arrays' length, so it
    /// reads through references without the bounds checks, which for ten lines cost as much as the reads.
    /// </remarks>
    private static long CountRests(int i0, int i1, byte[] flat, int[] window, int[] rowAt, int[] lastKinds, long[,] bonus)
    {
        const int Stops = SlotRules.StripLength;
        int lineCount = rowAt.Length / SlotEvaluation.Reels;
        long hits = 0;
        var partial2 = new int[lineCount];
        var partial3 = new int[lineCount];
        var partial4 = new int[lineCount];
        for (int l = 0; l < lineCount; l++) partial2[l] = window[rowAt[l] + i0] + window[rowAt[lineCount + l] + i1];
        ref byte table = ref MemoryMarshal.GetArrayDataReference(flat);
        ref int partial = ref MemoryMarshal.GetArrayDataReference(partial4);
        for (int i2 = 0; i2 < Stops; i2++)
        {
            for (int l = 0; l < lineCount; l++) partial3[l] = partial2[l] + window[rowAt[2 * lineCount + l] + i2];
            for (int i3 = 0; i3 < Stops; i3++)
            {
                for (int l = 0; l < lineCount; l++) partial4[l] = partial3[l] + window[rowAt[3 * lineCount + l] + i3];
                ref int kinds = ref MemoryMarshal.GetArrayDataReference(lastKinds);
                for (int i4 = 0; i4 < Stops; i4++, kinds = ref Unsafe.Add(ref kinds, lineCount))
                {
                    // The lines' bytes or-ed: the regular-win bit of any line, and bonus bits when some line has
                    // them, rare enough that the lines are read again then for the code of the last one.
                    int hit = 0;
                    for (int l = 0; l < lineCount; l++) hit |= Unsafe.Add(ref table, Unsafe.Add(ref partial, l) + Unsafe.Add(ref kinds, l));
                    hits += hit & RegularBit;
                    if (hit > RegularBit) bonus[hit & RegularBit, LastBonusCode(flat, partial4, lastKinds.AsSpan(i4 * lineCount, lineCount))]++;
                }
            }
        }
        return hits;
    }

    private static int LastBonusCode(byte[] flat, int[] partial, ReadOnlySpan<int> kinds)
    {
        for (int l = kinds.Length - 1; ; l--)
            if (flat[partial[l] + kinds[l]] > RegularBit) return flat[partial[l] + kinds[l]] >> 1;
    }

    private static double[] GaussSolve(double[,] a, int n)
    {
        for (int col = 0; col < n; col++)
        {
            int pivot = col;
            for (int r = col + 1; r < n; r++)
                if (Math.Abs(a[r, col]) > Math.Abs(a[pivot, col])) pivot = r;
            for (int k = 0; k <= n; k++) (a[col, k], a[pivot, k]) = (a[pivot, k], a[col, k]);
            for (int r = 0; r < n; r++)
            {
                if (r == col || a[r, col] == 0) continue;
                double factor = a[r, col] / a[col, col];
                for (int k = col; k <= n; k++) a[r, k] -= factor * a[col, k];
            }
        }
        var x = new double[n];
        for (int i = 0; i < n; i++) x[i] = a[i, n] / a[i, i];
        return x;
    }

    /// <summary>Enumerates every rest position of the machine's reels.</summary>
    public static SlotMath Of(SlotMachineData machine)
    {
        var math = new SlotMath { Paylines = machine.m_paylines.Count };
        for (int c = 1; c < 4; c++) math.FreeSpinsByCode[c] = machine.BonusReward(c + 2);
        var strips = new int[SlotEvaluation.Reels][];
        for (int r = 0; r < SlotEvaluation.Reels; r++)
            strips[r] = machine.m_reelsData[r].m_reelElements.Select(e => (int)e.m_value).ToArray();

        // Every combination of five kinds, one task for each kind of the first two reels: its reward, weighted by the
        // ways the reels show it (every line's five cells are independent and each uniform over its strip), and a
        // byte of its regular win and bonus code in a flat table of 13⁵ (kind k of reel r counts k·13ʳ).
        // The counts' bounds checks stop a kind outside the table, which the rests' unchecked reads rely on.
        var counts = new long[SlotEvaluation.Reels, KindRadix];
        for (int r = 0; r < SlotEvaluation.Reels; r++)
            foreach (int k in strips[r]) counts[r, k]++;
        var pays = new long[KindRadix, SlotEvaluation.Reels + 1];
        for (int k = 1; k < KindRadix; k++)
            for (int n = 3; n <= SlotEvaluation.Reels; n++) pays[k, n] = machine.ElementOf((ReelValue)k)?.Reward(n) ?? 0;
        Func<ReelValue, int, long> reward = (kind, n) => n <= SlotEvaluation.Reels ? pays[(int)kind, n] : 0;
        var flat = new byte[Radix5];
        Int128 perLine = 0;
        var sumGate = new object();
        // 144 tasks rather than 12, so that every core has a share of the table before the rests are enumerated.
        Parallel.For(0, (KindRadix - 1) * (KindRadix - 1), firstTwo =>
        {
            int k0 = 1 + firstTwo / (KindRadix - 1), k1 = 1 + firstTwo % (KindRadix - 1);
            Span<ReelValue> kinds = stackalloc ReelValue[SlotEvaluation.Reels];
            kinds[0] = (ReelValue)k0;
            kinds[1] = (ReelValue)k1;
            Int128 sum = 0;
            for (int k2 = 1; k2 < KindRadix; k2++)
                for (int k3 = 1; k3 < KindRadix; k3++)
                    for (int k4 = 1; k4 < KindRadix; k4++)
                    {
                        kinds[2] = (ReelValue)k2;
                        kinds[3] = (ReelValue)k3;
                        kinds[4] = (ReelValue)k4;
                        var (pay, regular, bonus) = SlotEvaluation.LineOutcome(kinds, reward);
                        flat[(((k4 * KindRadix + k3) * KindRadix + k2) * KindRadix + k1) * KindRadix + k0] =
                            (byte)((regular && pay > 0 ? RegularBit : 0) | (bonus >= 3 ? (bonus - 2) << 1 : 0));
                        if (pay != 0) sum += (Int128)(counts[0, k0] * counts[1, k1] * counts[2, k2] * counts[3, k3] * counts[4, k4]) * pay;
                    }
            lock (sumGate) perLine += sum;
        });
        math.RewardSum = (BigInteger)perLine * math.Paylines;

        // Jackpot symbols: the chance of exactly five among the fifteen cells, by convolving the reels' windows.
        var jackpotWays = new long[16];
        jackpotWays[0] = 1;
        for (int r = 0; r < SlotEvaluation.Reels; r++)
        {
            var next = new long[16];
            for (int i = 0; i < SlotRules.StripLength; i++)
            {
                int n = 0;
                for (int row = 0; row < SlotEvaluation.Rows; row++)
                    if (strips[r][SlotRules.Wrap(i + row - 1)] == (int)ReelValue.Jackpot) n++;
                for (int j = 0; j + n < 16; j++) next[j + n] += jackpotWays[j];
            }
            jackpotWays = next;
        }
        math.FiveJackpots = jackpotWays[5];

        // Hits and free spins need every position: lines share cells. Each line's partial index into the flat
        // table is carried from reel to reel.
        var lines = machine.m_paylines.Select(l => l.Indices.Select(p => p.Y).ToArray()).ToArray();
        int lineCount = lines.Length;
        const int Stops = SlotRules.StripLength;
        // window[(r · Rows + row) · Stops + i]: the weighted kind reel r shows in that row when it rests at i.
        var window = new int[SlotEvaluation.Reels * SlotEvaluation.Rows * Stops];
        int scale = 1;
        for (int r = 0; r < SlotEvaluation.Reels; r++, scale *= KindRadix)
            for (int row = 0; row < SlotEvaluation.Rows; row++)
                for (int i = 0; i < Stops; i++)
                    window[(r * SlotEvaluation.Rows + row) * Stops + i] = strips[r][SlotRules.Wrap(i + row - 1)] * scale;
        // Each line's row on each reel, as the offset of that row's run of the window.
        var rowAt = new int[SlotEvaluation.Reels * lineCount];
        for (int r = 0; r < SlotEvaluation.Reels; r++)
            for (int l = 0; l < lineCount; l++) rowAt[r * lineCount + l] = (r * SlotEvaluation.Rows + lines[l][r]) * Stops;
        // The last reel's weighted kinds by rest, then line: lastKinds[i4 · lines + l].
        var lastKinds = new int[Stops * lineCount];
        for (int i4 = 0; i4 < Stops; i4++)
            for (int l = 0; l < lineCount; l++) lastKinds[i4 * lineCount + l] = window[rowAt[4 * lineCount + l] + i4];
        var joint = new long[2, 4];
        var gate = new object();
        Parallel.For(0, Stops * Stops, first =>
        {
            var bonus = new long[2, 4];
            long hits = CountRests(first / Stops, first % Stops, flat, window, rowAt, lastKinds, bonus);
            lock (gate)
            {
                for (int w = 0; w < 2; w++)
                    for (int c = 1; c < 4; c++) joint[w, c] += bonus[w, c];
                joint[1, 0] += hits - bonus[1, 1] - bonus[1, 2] - bonus[1, 3];
                joint[0, 0] += Stops * Stops * Stops - hits - bonus[0, 1] - bonus[0, 2] - bonus[0, 3];
            }
        });
        for (int w = 0; w < 2; w++)
            for (int c = 0; c < 4; c++)
            {
                math.Joint[w, c] = joint[w, c];
                math.FreeSpinPositions[c] += joint[w, c];
                if (w == 1) math.Hits += joint[w, c];
            }
        return math;
    }
}
