/*
 * Checks the rules of a strategy run on the player's record alone, with no scene or clock. Started
 * fills in a card and begins the run; the tests then feed payouts to StrategyRun.Evaluate, which
 * updates the stake, balance and sequence in that record. The step it returns tells whether the
 * run ended, why, and how the sequence changed. Where spins matter, CountSpin is called before
 * Evaluate, in the order of a real round. Results and expectations are written as short strings,
 * so that one row reads as one whole run.
 */
using System.Globalization;
using Vornak.Casino;
using static Vornak.Casino.StrategiesDefs;

namespace Casino.Tests.RouletteStrategies;

public class StrategyRunTests
{
    /// <summary>
    /// Far above any stake in the rows that use it, so a lack of chips cannot end those runs.
    /// </summary>
    private const long Plenty = 1_000_000_000;

    /// <summary>A record with strategy <paramref name="id"/> set up on its card and its run begun.</summary>
    internal static PlayerManager.RoulettePlayerData Started(int id, long startingBet, int spinsOrLength)
    {
        // The card fields are filled in before Begin, which sets up the run from them.
        var d = new PlayerManager.RoulettePlayerData();
        d.strategyActualBet[id] = startingBet;
        d.strategyMinBet[id] = startingBet;
        d.strategyRoundsCount[id] = spinsOrLength;
        // The same number goes into the spin count and all three sequence lengths, so a caller
        // need not say which kind of strategy it is starting.
        d.strategySequenceLength_Fibonacci = spinsOrLength;
        d.strategySequenceLength_Labouchere = spinsOrLength;
        d.strategySequenceLength_ReverseLabouchere = spinsOrLength;
        StrategyRun.Begin(d, id);
        // CountSpin and MaySpin refuse a run that is not active, so the flag must be on before the
        // record is handed out.
        d.strategyActive = true;
        return d;
    }

    // Results: L a loss, W an even-money win (twice the stake back), W<n> a payout of n.
    private static long Payout(string result, long bet)
        => result == "L" ? 0 : result == "W" ? 2 * bet : long.Parse(result[1..], CultureInfo.InvariantCulture);

    private static string Join(IEnumerable<long> values) => string.Join(" ", values);

    // One case per row: the stakes (the starting one, then after every result), the earnings after every
    // result and how the last result left the run. Chips are what the player holds after each payout.
    [Theory]
    [InlineData(STRATEGY_MARTINGALE, 10, 10, "L L W80", "10 20 40 10", "-10 -30 10", "")]
    [InlineData(STRATEGY_MARTINGALE, 10, 10, "L L", "10 20 40", "-10 -30", "out_of_chips", 30)]
    [InlineData(STRATEGY_REVERSE_MARTINGALE, 10, 10, "W W L", "10 20 40 10", "10 30 -10", "")]
    [InlineData(STRATEGY_D_ALEMBERT, 10, 10, "W L W", "10 10 20 10", "10 0 20", "")]
    [InlineData(STRATEGY_FIBONACCI, 10, 5, "L W", "50 80 30", "-50 30", "")]
    [InlineData(STRATEGY_FIBONACCI, 10, 2, "W", "10 10", "10", "strategy_has_ended")]
    [InlineData(STRATEGY_JAMES_BOND, 200, 6, "L W500 L L L L", "200 200 200 200 200 200 200", "-200 100 -100 -300 -500 -700", "strategy_has_ended")]
    [InlineData(STRATEGY_LABOUCHERE, 10, 3, "L W W", "40 50 50 50", "-40 10 60", "strategy_has_ended")]
    [InlineData(STRATEGY_LABOUCHERE, 10, 3, "W", "40 20", "40", "")]
    [InlineData(STRATEGY_REVERSE_LABOUCHERE, 10, 3, "L L", "40 20 20", "-40 -60", "strategy_has_ended")]
    [InlineData(STRATEGY_REVERSE_LABOUCHERE, 10, 3, "W", "40 50", "40", "")]
    [InlineData(STRATEGY_INSURANCE, 30, 10, "L W L", "30 60 60 120", "-30 30 -30", "")]
    [InlineData(STRATEGY_MIDDLE, 30, 10, "L W70 L", "30 60 60 120", "-30 -20 -80", "")]
    [InlineData(STRATEGY_OSCARS_GRIND, 20, 10, "L L W W", "20 20 20 40 60", "-20 -40 -20 20", "")]
    [InlineData(STRATEGY_150, 300, 10, "W L", "300 300 300", "300 0", "")]
    [InlineData(STRATEGY_64, 20, 10, "L L W", "20 60 180 20", "-20 -80 100", "")]
    // A payout below the stake still counts as a win for the progression; the earnings fall.
    [InlineData(STRATEGY_64, 20, 10, "L W30", "20 60 20", "-20 -50", "")]
    [InlineData(STRATEGY_666, 330, 3, "L W360 L", "330 330 330 330", "-330 -300 -630", "strategy_has_ended")]
    // The chips that already hold this spin's payout decide: 30 after the win, next stake 40.
    [InlineData(STRATEGY_OSCARS_GRIND, 20, 10, "W", "20 40", "20", "out_of_chips", 30)]
    public void Progression(int id, long startingBet, int spinsOrLength, string results, string stakes, string earnings, string end, long chips = Plenty)
    {
        // The first row as an example: stakes of 10 and 20 are lost, which leaves -30 and a stake
        // of 40. The payout of 80 then gives -30 - 40 + 80 = 10, and the stake falls back to 10.
        var d = Started(id, startingBet, spinsOrLength);
        // Starts with the opening stake, so this list is one longer than the list of results.
        var seenStakes = new List<long> { d.selectedStrategyActualBet };
        var seenEarnings = new List<long>();
        var steps = results.Split(' ');
        var step = default(StrategyStep);
        for (int i = 0; i < steps.Length; i++)
        {
            // The default step is not ended, so the first pass goes through. After that, the check
            // allows a run to end only on the last result of its row.
            Assert.False(step.Ended, $"the run ended before result {i + 1}");
            // The spin has to be counted first, because the last result ends a run only when no
            // spins are left: six James Bond spins end on the sixth result. Sequence strategies
            // ignore the call.
            StrategyRun.CountSpin(d);
            // The payout is worked out from the current stake before Evaluate replaces it. The
            // chips stay the same for the whole row: with 30, the first loss asks for 20 and the
            // run goes on, while the second asks for 40 and ends it.
            step = StrategyRun.Evaluate(d, Payout(steps[i], d.selectedStrategyActualBet), chips);
            seenStakes.Add(d.selectedStrategyActualBet);
            seenEarnings.Add(d.selectedStrategyActualBalance);
        }
        Assert.Equal(stakes, Join(seenStakes));
        Assert.Equal(earnings, Join(seenEarnings));
        // An empty expected end means that the run is still going after the last result.
        Assert.Equal(end, step.Ended ? step.EndKey : "");
    }

    // The running sequence after every result, and what the sequence strip is told.
    [Theory]
    [InlineData(STRATEGY_FIBONACCI, 5, "L W W W", "10 10 20 30 50 | 10 10 20 30 50 80 | 10 10 20 30 | 10 10 | ", "Added RemovedLastTwo RemovedLastTwo RemovedLastTwo")]
    [InlineData(STRATEGY_FIBONACCI, 3, "W W", "10 10 20 | 10 | ", "RemovedLastTwo RemovedLastTwo")]
    [InlineData(STRATEGY_LABOUCHERE, 3, "L W W", "10 20 30 | 10 20 30 40 | 20 30 | ", "Added RemovedFirstAndLast RemovedFirstAndLast")]
    [InlineData(STRATEGY_LABOUCHERE, 3, "W", "10 20 30 | 20", "RemovedFirstAndLast")]
    [InlineData(STRATEGY_REVERSE_LABOUCHERE, 3, "W L L", "10 20 30 | 10 20 30 40 | 20 30 | ", "Added RemovedFirstAndLast RemovedFirstAndLast")]
    public void Sequences(int id, int length, string results, string sequences, string changes)
    {
        // Labouchère with 10 20 30 stakes first plus last, 40. A loss appends that 40, and a win
        // strikes both ends to leave 20 30. Fibonacci stakes its last number; a loss appends the
        // sum of the last two, and a win strikes two, or the only one left.
        var d = Started(id, 10, length);
        var seen = new List<string> { Join(StrategyRun.GetSequence(d, id)) };
        var told = new List<string>();
        foreach (string result in results.Split(' '))
        {
            var step = StrategyRun.Evaluate(d, Payout(result, d.selectedStrategyActualBet), Plenty);
            told.Add(step.Change.ToString());
            // A finished run is noted as an empty sequence without asking the record for it, and
            // any further results are not played.
            if (step.Ended) { seen.Add(""); break; }
            // The stored length must keep pace with the sequence, because it decides whether a
            // saved sequence run can resume.
            Assert.Equal(d.selectedStrategyActualSequenceLength, StrategyRun.GetSequence(d, id).Length);
            seen.Add(Join(StrategyRun.GetSequence(d, id)));
        }
        Assert.Equal(sequences, string.Join(" | ", seen));
        Assert.Equal(changes, string.Join(" ", told));
    }

    [Fact]
    public void A_spin_is_counted_when_it_starts_and_a_run_without_spins_left_takes_no_more()
    {
        var d = Started(STRATEGY_JAMES_BOND, 200, 2);
        Assert.True(StrategyRun.CountSpin(d));
        Assert.Equal(1, d.selectedStrategyActualRoundsCount);
        Assert.True(StrategyRun.MaySpin(d));
        Assert.True(StrategyRun.CountSpin(d));
        // With the count at 0 a new spin is refused, and a further CountSpin returns false and
        // leaves 0 instead of going negative.
        Assert.False(StrategyRun.MaySpin(d));
        Assert.False(StrategyRun.CountSpin(d));
        Assert.Equal(0, d.selectedStrategyActualRoundsCount);

        // Sequence strategies count no spins; a run that is not active counts nothing.
        var fibonacci = Started(STRATEGY_FIBONACCI, 10, 5);
        Assert.False(StrategyRun.CountSpin(fibonacci));
        Assert.True(StrategyRun.MaySpin(fibonacci));
        d.strategyActive = false;
        // Puts spins back on the record, so the refusals below can only come from the inactive
        // flag.
        d.selectedStrategyActualRoundsCount = 3;
        Assert.False(StrategyRun.CountSpin(d));
        Assert.False(StrategyRun.MaySpin(d));
    }

    [Theory]
    [InlineData(STRATEGY_MARTINGALE, 100, 100, 10, 1000)]
    [InlineData(STRATEGY_JAMES_BOND, 200, 200, 0, 0)]
    [InlineData(STRATEGY_FIBONACCI, 10, 10, 5, 120)]
    [InlineData(STRATEGY_LABOUCHERE, 10, 20, 3, 60)]
    // The reverse Labouchère's cost is built from its smallest bet.
    [InlineData(STRATEGY_REVERSE_LABOUCHERE, 20, 10, 3, 60)]
    [InlineData(STRATEGY_FIBONACCI, 10, 10, 1, 0)]
    [InlineData(STRATEGY_D_ALEMBERT, -10, -10, 5, 0)]
    public void Cost_of_a_repeat(int id, long actualBet, long minBet, int spinsOrLength, long cost)
    {
        var d = Started(id, actualBet, spinsOrLength);
        // Started set both bets to the same value; this separates them so that a row can show
        // which one the cost uses.
        d.strategyMinBet[id] = minBet;
        // Spin strategies cost bet times spins, 100 × 10 = 1000. Sequence strategies cost the sum
        // of their opening sequence: 10+10+20+30+50 = 120 for Fibonacci and 10+20+30 = 60 for
        // Labouchère. No spins, a sequence of one or a negative bet give 0.
        Assert.Equal(cost, StrategyRun.RepeatCost(d));
    }

    [Theory]
    [InlineData(STRATEGY_MARTINGALE, true, 3, 0, 40, 40, true)]
    [InlineData(STRATEGY_MARTINGALE, true, 3, 0, 40, 39, false)]
    [InlineData(STRATEGY_MARTINGALE, true, 0, 0, 10, 100, false)]
    [InlineData(STRATEGY_MARTINGALE, false, 3, 0, 10, 100, false)]
    [InlineData(STRATEGY_FIBONACCI, true, 0, 2, 10, 100, true)]
    [InlineData(STRATEGY_FIBONACCI, true, 4, 0, 10, 100, false)]
    public void Whether_a_saved_run_resumes(int id, bool active, int spinsLeft, int length, long stake, long funds, bool resumes)
    {
        var d = new PlayerManager.RoulettePlayerData
        {
            strategyActive = active,
            selectedStrategy = id,
            selectedStrategyActualRoundsCount = spinsLeft,
            selectedStrategyActualSequenceLength = length,
            selectedStrategyActualBet = stake,
        };
        // Funds equal to the stake are enough, and one chip less is not. Martingale is judged by
        // its spins left and Fibonacci by its sequence length, so Fibonacci resumes with 0 spins
        // and length 2 but not with 4 spins and length 0.
        Assert.Equal(resumes, StrategyRun.CanResume(d, funds));
    }

    [Theory]
    [InlineData(7, 10, 8)]
    [InlineData(10, 10, 10)]
    public void The_interrupted_spin_comes_back_once_and_never_above_the_spins_chosen(int left, int chosen, int after)
    {
        var d = new PlayerManager.RoulettePlayerData
        {
            selectedStrategy = STRATEGY_MARTINGALE,
            selectedStrategyActualRoundsCount = left,
            selectedStrategyTotalRoundsCount = chosen,
        };
        // Adds one spin, 7 to 8, but stops at the number chosen, so 10 of 10 stays at 10.
        StrategyRun.GiveBackInterruptedSpin(d);
        Assert.Equal(after, d.selectedStrategyActualRoundsCount);
    }
}
