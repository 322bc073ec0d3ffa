using static Vornak.Casino.StrategiesDefs;
using RouletteData = Vornak.Casino.PlayerManager.RoulettePlayerData;

namespace Vornak.Casino;

/// <summary>
/// The rules of a strategy run on the saved roulette record: its start, the count of spins, the stake's
/// progression after every result, its end, the cost of a repeat and whether a saved run can resume.
/// The runner component calls these and animates what they change; they save nothing themselves.
/// </summary>
public static class StrategyRun
{
    /// <summary>
    /// Starts (or repeats) a run of strategy <paramref name="id"/> with the settings saved on its card:
    /// the starting bet as the next stake, no earnings, the spins chosen or the saved sequence length,
    /// and for a sequence strategy a fresh sequence.
    /// </summary>
    public static void Begin(RouletteData d, int id)
    {
        d.selectedStrategy = id;
        d.selectedStrategyActualBet = d.strategyActualBet[id];
        d.selectedStrategyActualBalance = 0;
        if (IsSequence(id))
        {
            d.selectedStrategyActualSequenceLength = SavedSequenceLength(d, id);
            PrepareSequence(d);
        }
        else
        {
            d.selectedStrategyActualRoundsCount = d.strategyRoundsCount[id];
            d.selectedStrategyTotalRoundsCount = d.strategyRoundsCount[id];
        }
    }

    /// <summary>
    /// Builds the running sequence of the selected strategy from its starting bet s and the current length:
    /// Fibonacci s × 1, 1, 2, 3, 5 … with the last element as the stake; Labouchère and its reverse
    /// s × 1, 2, 3 … with the first plus the last element as the stake.
    /// </summary>
    public static void PrepareSequence(RouletteData d)
    {
        int id = d.selectedStrategy;
        int length = Math.Max(0, d.selectedStrategyActualSequenceLength);
        long s = d.strategyActualBet[id];
        var sequence = new long[length];
        if (id == STRATEGY_FIBONACCI)
        {
            for (int i = 0; i < length; i++) sequence[i] = i < 2 ? s : sequence[i - 1] + sequence[i - 2];
        }
        else
        {
            for (int i = 0; i < length; i++) sequence[i] = s * (i + 1);
        }
        SetSequence(d, id, sequence);
        if (length > 0) d.selectedStrategyActualBet = id == STRATEGY_FIBONACCI ? sequence[^1] : EndsSum(sequence);
    }

    /// <summary>A spin starts: a running non-sequence strategy with spins left counts it. True when it was counted.</summary>
    public static bool CountSpin(RouletteData d)
    {
        if (!d.strategyActive || IsSequence(d.selectedStrategy) || d.selectedStrategyActualRoundsCount <= 0) return false;
        d.selectedStrategyActualRoundsCount--;
        return true;
    }

    /// <summary>
    /// A spin that starts a round of the run may still go ahead: the run is active and, for a non-sequence
    /// strategy, has spins left. A press after the run's last spin is refused so that its end holds.
    /// </summary>
    public static bool MaySpin(RouletteData d)
        => d.strategyActive && (IsSequence(d.selectedStrategy) || d.selectedStrategyActualRoundsCount > 0);

    /// <summary>
    /// The result of a spin: <paramref name="winValue"/> is what the bets returned, stake included;
    /// <paramref name="chips"/> the player's chips in hand, this payout included. Adds the spin to the
    /// earnings, advances the stake by the strategy's progression and decides whether the run goes on.
    /// </summary>
    public static StrategyStep Evaluate(RouletteData d, long winValue, long chips)
    {
        int s = d.selectedStrategy;
        long bet = d.selectedStrategyActualBet;
        bool won = winValue >= 1;
        d.selectedStrategyActualBalance += (won ? winValue : 0) - bet;

        bool sequence = IsSequence(s);
        if (!sequence && d.selectedStrategyActualRoundsCount <= 0) return new StrategyStep(won, true, false, SequenceChange.None);

        var change = SequenceChange.None;
        bool sequenceDone = false;
        switch (s)
        {
            case STRATEGY_MARTINGALE: bet = won ? d.strategyMinBet[s] : bet * 2; break;
            case STRATEGY_REVERSE_MARTINGALE: bet = won ? bet * 2 : d.strategyMinBet[s]; break;
            case STRATEGY_D_ALEMBERT:
                bet = won ? Math.Max(bet - d.strategyActualBet[s], d.strategyActualBet[s]) : bet + d.strategyActualBet[s];
                break;
            case STRATEGY_INSURANCE:
            case STRATEGY_MIDDLE: if (!won) bet *= 2; break;
            case STRATEGY_OSCARS_GRIND: if (won) bet += d.strategyMinBet[s]; break;
            case STRATEGY_64: bet = won ? d.strategyMinBet[s] : bet * 3; break;
            case STRATEGY_FIBONACCI:
                if (won) sequenceDone = CrossOffFibonacci(d, ref bet, out change);
                else bet = GrowFibonacci(d, out change);
                break;
            case STRATEGY_LABOUCHERE:
            case STRATEGY_REVERSE_LABOUCHERE:
                // Labouchère crosses off on a win and grows on a loss; the reverse the other way round.
                if (won == (s == STRATEGY_LABOUCHERE)) sequenceDone = CrossOffLabouchere(d, ref bet, out change);
                else bet = GrowLabouchere(d, bet, out change);
                break;
        }
        d.selectedStrategyActualBet = bet;
        if (sequenceDone) return new StrategyStep(won, true, false, change);

        if (chips >= bet) return new StrategyStep(won, false, false, change);
        bool workLeft = sequence ? d.selectedStrategyActualSequenceLength > 0 : d.selectedStrategyActualRoundsCount > 0;
        return new StrategyStep(won, true, workLeft, change);
    }

    /// <summary>
    /// What a repeat of the selected strategy with its card's settings costs: the whole sequence of a
    /// sequence strategy (0 when its saved length is below the slider's minimum), else the starting bet
    /// times the spins chosen. Never negative.
    /// </summary>
    public static long RepeatCost(RouletteData d)
    {
        int id = d.selectedStrategy;
        if (id < 0 || id >= TOTAL_STRATEGIES) return 0;
        long cost;
        if (IsSequence(id))
        {
            int length = SavedSequenceLength(d, id);
            if (length < MIN_SEQUENCE_LENGTH) return 0;
            cost = 0;
            if (id == STRATEGY_FIBONACCI)
            {
                long a = 1, b = 1;
                for (int i = 0; i < length; i++)
                {
                    cost += a;
                    (a, b) = (b, a + b);
                }
                cost *= d.strategyActualBet[id];
            }
            else
            {
                long unit = id == STRATEGY_LABOUCHERE ? d.strategyActualBet[id] : d.strategyMinBet[id];
                cost = unit * length * (length + 1) / 2;
            }
        }
        else
        {
            cost = d.strategyRoundsCount[id] > 0 ? d.strategyActualBet[id] * d.strategyRoundsCount[id] : 0;
        }
        return Math.Max(0, cost);
    }

    /// <summary>
    /// A saved run can go on after a restart: it is active, the player's funds (chips plus chips on the
    /// table) cover its next stake, and it has spins or a sequence left.
    /// </summary>
    public static bool CanResume(RouletteData d, long funds)
    {
        if (!d.strategyActive || d.selectedStrategy < 0 || d.selectedStrategy >= TOTAL_STRATEGIES) return false;
        if (funds < d.selectedStrategyActualBet) return false;
        return IsSequence(d.selectedStrategy) ? d.selectedStrategyActualSequenceLength > 0 : d.selectedStrategyActualRoundsCount > 0;
    }

    /// <summary>The spin interrupted by a restart is given back: spins left + 1, never above the spins chosen.</summary>
    public static void GiveBackInterruptedSpin(RouletteData d)
    {
        if (IsSequence(d.selectedStrategy)) return;
        d.selectedStrategyActualRoundsCount = Math.Min(d.selectedStrategyActualRoundsCount + 1, d.selectedStrategyTotalRoundsCount);
    }

    /// <summary>The sequence length chosen on the card of a sequence strategy.</summary>
    public static int SavedSequenceLength(RouletteData d, int id) => id switch
    {
        STRATEGY_FIBONACCI => d.strategySequenceLength_Fibonacci,
        STRATEGY_LABOUCHERE => d.strategySequenceLength_Labouchere,
        STRATEGY_REVERSE_LABOUCHERE => d.strategySequenceLength_ReverseLabouchere,
        _ => 0,
    };

    /// <summary>The running sequence of a sequence strategy (empty for any other).</summary>
    public static long[] GetSequence(RouletteData d, int id) => id switch
    {
        STRATEGY_FIBONACCI => d.strategySequence_Fibonacci,
        STRATEGY_LABOUCHERE => d.strategySequence_Labouchere,
        STRATEGY_REVERSE_LABOUCHERE => d.strategySequence_ReverseLabouchere,
        _ => Array.Empty<long>(),
    };

    private static void SetSequence(RouletteData d, int id, long[] sequence)
    {
        switch (id)
        {
            case STRATEGY_FIBONACCI: d.strategySequence_Fibonacci = sequence; break;
            case STRATEGY_LABOUCHERE: d.strategySequence_Labouchere = sequence; break;
            case STRATEGY_REVERSE_LABOUCHERE: d.strategySequence_ReverseLabouchere = sequence; break;
        }
    }

    // ---- sequence steps -----------------------------------------------------------------------

    // A loss lengthens the Fibonacci sequence by the sum of its last two elements, which becomes the stake.
    private static long GrowFibonacci(RouletteData d, out SequenceChange change)
    {
        var old = Running(d);
        long next = old.Length switch
        {
            0 => d.strategyActualBet[STRATEGY_FIBONACCI],
            1 => old[0],
            _ => old[^1] + old[^2],
        };
        Replace(d, Append(old, next));
        change = SequenceChange.Added;
        return next;
    }

    // A win steps two elements back; below one element the sequence is done.
    private static bool CrossOffFibonacci(RouletteData d, ref long bet, out SequenceChange change)
    {
        change = SequenceChange.RemovedLastTwo;
        int length = Shorten(d);
        if (length < 1) return true;
        var old = Running(d);
        var kept = old[..Math.Min(length, old.Length)];
        Replace(d, kept);
        if (kept.Length > 0) bet = kept[^1];
        return false;
    }

    // The lost stake is added at the end; the next stake is the first plus the last element.
    private static long GrowLabouchere(RouletteData d, long bet, out SequenceChange change)
    {
        var grown = Append(Running(d), bet);
        Replace(d, grown);
        change = SequenceChange.Added;
        return EndsSum(grown);
    }

    // The first and the last element are crossed off; with none left the sequence is done.
    private static bool CrossOffLabouchere(RouletteData d, ref long bet, out SequenceChange change)
    {
        change = SequenceChange.RemovedFirstAndLast;
        var old = Running(d);
        int length = Shorten(d);
        if (length < 1) return true;
        var kept = old.Length > 2 ? old[1..^1] : Array.Empty<long>();
        Replace(d, kept);
        if (kept.Length > 0) bet = EndsSum(kept);
        return false;
    }

    // "Shorten": two elements fewer, not below 0.
    private static int Shorten(RouletteData d)
    {
        if (d.selectedStrategyActualSequenceLength > 0)
            d.selectedStrategyActualSequenceLength = Math.Max(0, d.selectedStrategyActualSequenceLength - 2);
        return d.selectedStrategyActualSequenceLength;
    }

    private static long[] Running(RouletteData d) => GetSequence(d, d.selectedStrategy);

    // The new sequence replaces the saved one; its length is always the run's sequence length.
    private static void Replace(RouletteData d, long[] sequence)
    {
        SetSequence(d, d.selectedStrategy, sequence);
        d.selectedStrategyActualSequenceLength = sequence.Length;
    }

    private static long[] Append(long[] old, long value)
    {
        var grown = new long[old.Length + 1];
        old.CopyTo(grown, 0);
        grown[^1] = value;
        return grown;
    }

    // First plus last element; the first alone for a single element.
    private static long EndsSum(long[] sequence) => sequence.Length > 1 ? sequence[0] + sequence[^1] : sequence[0];
}
