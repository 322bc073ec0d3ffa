using Engine;

namespace Vornak.Casino.Slots.Rules;

/// <summary>
/// The return of a machine as played: seeded spins in which each reel moves on from where it last rested by the
/// steps its spin makes, at a steady frame rate, and each spin is charged, evaluated and settled by the table as
/// the screen does it (free spins, the streak's doubling). The bet is the smallest, so no jackpot is won and the
/// figure compares with the enumeration's, which draws every spin's rests afresh.
/// </summary>
public static class SlotPlay
{
    /// <summary>How a spin moves the reels: the reels' start wait and step, the range of each stop's wait, the frame time.</summary>
    public readonly record struct Timing(float StartWait, float StepTime, float MinSpinTime, float MaxSpinTime, float FrameTime)
    {
        /// <summary>The screen's: a 0.4 s start, a step every 0.2 s, stops 1 to 2 s apart, 60 frames a second.</summary>
        public static Timing Game { get; } = new(0.4f, 0.2f, 1f, 2f, 1f / 60f);

        /// <summary>
        /// The frames a wait of <paramref name="seconds"/> lasts: a sequence waiting resumes at the first frame whose
        /// time has reached the wait's end, and never in the frame it began.
        /// </summary>
        public int Frames(float seconds) => Math.Max(1, (int)Math.Ceiling((double)seconds / FrameTime));

        /// <summary>
        /// The cells a reel moves when the stop request comes <paramref name="stopFrame"/> frames after the spin
        /// began: it steps after the start wait and then once a step, sees the request at its first step at or after
        /// it (the request is made earlier in the frame) and steps once more.
        /// </summary>
        public int Steps(int stopFrame)
        {
            int start = Frames(StartWait), step = Frames(StepTime);
            int seen = stopFrame <= start ? 1 : 1 + (stopFrame - start + step - 1) / step;
            return seen + 1;
        }
    }

    /// <summary>What a run of spins paid: chips charged, won, and won by the lines before any doubling, by batch for the interval.</summary>
    public sealed class Figures
    {
        public Figures(int batches, long bet)
        {
            Paid = new double[batches];
            Won = new double[batches];
            Lines = new double[batches];
            Spins = new long[batches];
            Bet = bet;
        }

        public double[] Paid { get; }
        public double[] Won { get; }
        /// <summary>The regular wins as the lines pay them, undoubled.</summary>
        public double[] Lines { get; }
        public long[] Spins { get; }
        public long Bet { get; }
        public long SpinCount => Spins.Sum();

        /// <summary>Chips won per chip paid (jackpot excluded).</summary>
        public double Return => Won.Sum() / Paid.Sum();

        /// <summary>
        /// The half-width of the return's confidence interval at the normal quantile <paramref name="z"/> (2.576 for
        /// 99 %), from the spread of the batches about the ratio; batches of many spins are as good as independent,
        /// since a reel forgets its rest within a few dozen spins and the streak and free spins within forty.
        /// </summary>
        public double HalfWidth(double z)
        {
            int b = Paid.Length;
            double r = Return, mean = Paid.Average(), squares = 0;
            for (int i = 0; i < b; i++)
            {
                double e = Won[i] - r * Paid[i];
                squares += e * e;
            }
            return z * Math.Sqrt(squares / (b * (double)(b - 1))) / mean;
        }

        /// <summary>
        /// The same spins with the lines' wins replaced by what they pay on average, <paramref name="lineReturn"/> per
        /// chip of bet each spin: every spin's rests are uniform (the first are drawn so, and a reel's steps do not
        /// depend on where it rests), so the mean is unchanged, and the big line wins' spread leaves the interval;
        /// what stays is what play adds to the lines, the streak's doubling and the free spins.
        /// </summary>
        public Figures WithLinesAtTheirMean(double lineReturn)
        {
            var f = new Figures(Paid.Length, Bet);
            for (int i = 0; i < Paid.Length; i++)
            {
                f.Paid[i] = Paid[i];
                f.Won[i] = Won[i] - Lines[i] + Spins[i] * (double)Bet * lineReturn;
                f.Lines[i] = Spins[i] * (double)Bet * lineReturn;
                f.Spins[i] = Spins[i];
            }
            return f;
        }

        /// <summary>The batches of several runs side by side (runs of other seeds, played apart).</summary>
        public static Figures Join(IReadOnlyList<Figures> runs)
        {
            var all = new Figures(runs.Sum(f => f.Paid.Length), runs[0].Bet);
            int at = 0;
            foreach (var run in runs)
            {
                run.Paid.CopyTo(all.Paid, at);
                run.Won.CopyTo(all.Won, at);
                run.Lines.CopyTo(all.Lines, at);
                run.Spins.CopyTo(all.Spins, at);
                at += run.Paid.Length;
            }
            return all;
        }
    }

    /// <summary>
    /// Plays <paramref name="batches"/> × <paramref name="spinsPerBatch"/> paid or free spins of the machine from
    /// rests drawn at random, with the seed <paramref name="seed"/>.
    /// </summary>
    public static Figures Play(SlotMachineData machine, Timing timing, int batches, int spinsPerBatch, int seed)
    {
        var rng = new RandomGenerator(seed);
        var table = new SlotsTable(machine, 0, long.MaxValue / 2, SilentReports.Instance);
        var rests = new int[SlotEvaluation.Reels];
        for (int r = 0; r < rests.Length; r++) rests[r] = rng.Range(0, SlotRules.StripLength);
        var grid = new ReelValue[SlotEvaluation.CellCount];
        var figures = new Figures(batches, table.Bet);
        for (int b = 0; b < batches; b++)
            for (int s = 0; s < spinsPerBatch; s++)
            {
                table.TryStartSpin(reportSpin: false);
                if (table.PaidSpin) figures.Paid[b] += table.Bet;
                int stopFrame = 0;
                for (int r = 0; r < rests.Length; r++)
                {
                    // Each reel's stop comes its own wait after the last one's, counted from the spin's start.
                    stopFrame += timing.Frames(rng.Range(timing.MinSpinTime, timing.MaxSpinTime));
                    int rest = rests[r] = SlotRules.Wrap(rests[r] - timing.Steps(stopFrame));
                    var strip = machine.m_reelsData[r].m_reelElements;
                    for (int row = 0; row < SlotEvaluation.Rows; row++) grid[SlotEvaluation.Cell(r, row)] = strip[SlotRules.Wrap(rest + row - 1)].m_value;
                }
                var result = SlotEvaluation.Evaluate(grid, machine, table.Bet, table.Jackpot);
                figures.Lines[b] += result.RegularWin(false);
                figures.Won[b] += table.FinishSpin(result);
                figures.Spins[b]++;
            }
        return figures;
    }

    /// <summary>Reports that go nowhere: a played run counts no challenge.</summary>
    private sealed class SilentReports : ISlotReports
    {
        public static readonly SilentReports Instance = new();
        public void SpinSlot(int machine) { }
        public void MaxBetInSlots(int machine) { }
        public void PlayAllIn(int gameId) { }
        public void WinInGame(int gameId, long chips) { }
        public void WinInSlots(int machine, long chips) { }
        public void LoseInGame(int gameId, long chips) { }
        public void WinJackpotInSlots(int machine) { }
        public void GetWinStreakInSlots(int machine) { }
        public void GetDoublePrizeInSlots(int machine) { }
        public void AutospinInSlots(int machine) { }
    }
}
