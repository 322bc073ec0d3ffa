/*
 * Runs the betting systems whose stake comes from a list of amounts held in the object itself, so
 * each run needs its own instance. OnCreated builds the list from the chips, trims it to the
 * record's SequenceLength and sets the first CurrentBet; OnWin and OnLose then reshape the list
 * and set the next one. An empty list means the run is over, and ShouldEnd reports it. The cost
 * and estimate methods work on lists of their own and leave the run untouched.
 */
using Vornak.Casino.Roulette;
using RuntimeData = Vornak.Casino.RouletteStrategyData.RuntimeData;

namespace Vornak.Casino;

/// <summary>A system that stakes from a sequence of amounts; the card asks it for lengths, the runner shows the sequence.</summary>
public interface ISequenceSystem
{
    int SequenceCurrentLength { get; }
    long GetSequenceElement(int index);
    /// <summary>The longest sequence that <paramref name="total"/> covers.</summary>
    List<long> CreateSequence(long total, long startingBet);
    /// <summary>The sequence of that length.</summary>
    List<long> CreateSequence(int sequenceLength, long startingBet);
    int GetSequenceMaxLength(long total, long startingBet);
}

/// <summary>The common ground of the three sequence systems: the run's sequence, placement on every zone, the end test.</summary>
public abstract class RouletteStrategySequence : RouletteStrategySystem, ISequenceSystem
{
    /// <summary>
    /// Changed in place throughout the run; an empty list is the signal that ends it.
    /// </summary>
    protected readonly List<long> m_Sequence = new();

    public int SequenceCurrentLength => m_Sequence.Count;
    public long GetSequenceElement(int index) => m_Sequence[index];
    /// <summary>
    /// A live view, not a copy: its contents change with the next OnCreated, OnWin or OnLose.
    /// </summary>
    public IReadOnlyList<long> Sequence => m_Sequence;

    public abstract List<long> CreateSequence(long total, long startingBet);
    /// <summary>
    /// Only the type of the first argument separates the two overloads: an int is taken as a
    /// length, a long as an amount of chips. A chip total held in an int would silently select this
    /// one.
    /// </summary>
    public abstract List<long> CreateSequence(int sequenceLength, long startingBet);
    public abstract int GetSequenceMaxLength(long total, long startingBet);

    public override bool ShouldEnd(long total, long maxBet, RuntimeData record)
    {
        // Must come before the stake test, because CurrentBet still holds the last stake once the
        // list is empty. SpinsLeft plays no part in these systems.
        if (m_Sequence.Count == 0) return true;
        long stake = NextStake(record);
        return stake > total || stake > maxBet;
    }

    /// <summary>
    /// Copies at most length amounts. The list is cleared first, so the argument must not be
    /// m_Sequence itself; the callers pass newly built lists.
    /// </summary>
    protected void Keep(List<long> sequence, int length)
    {
        m_Sequence.Clear();
        for (int i = 0; i < sequence.Count && i < length; i++) m_Sequence.Add(sequence[i]);
    }
}

/// <summary>Stakes the Fibonacci multiples of the starting bet: a loss steps one further, a win two back.</summary>
public sealed class RouletteStrategyFibonacci : RouletteStrategySequence
{
    /// <summary>
    /// Index in the sequence of the stake being played; it drops below zero when a win leaves no
    /// place two steps back.
    /// </summary>
    public int m_CurrentPosition;

    /// <summary>1, 1, 2, 3, 5, ... in 64 bits, saturating at the largest value.</summary>
    public static IEnumerable<long> Factors()
    {
        // The enumeration never ends, so every caller has to break out of it or limit it.
        long a = 1, b = 1;
        yield return a;
        while (true)
        {
            yield return b;
            (a, b) = (b, SatAdd(a, b));
        }
    }

    /// <summary>
    /// The first amount goes in even if the chips do not cover it. The budget is counted in raw,
    /// before rounding: with total 1,000 and a start of 100, the multiples 1, 1, 2, 3 use 700, and
    /// the 5 would reach 1,200 and is left out. The loop relies on a positive startingBet, since
    /// only a growing raw ends it.
    /// </summary>
    public override List<long> CreateSequence(long total, long startingBet)
    {
        var result = new List<long> { RouletteStrategyCard.RoundUp(startingBet) };
        long raw = startingBet;
        foreach (long f in Factors().Skip(1))
        {
            if (raw >= total) break;
            long term = SatMul(startingBet, f);
            raw = SatAdd(raw, term);
            if (raw > total) break;
            result.Add(RouletteStrategyCard.RoundUp(term));
            if (raw == long.MaxValue) break;
        }
        return result;
    }

    public override List<long> CreateSequence(int sequenceLength, long startingBet)
    {
        var result = new List<long>();
        foreach (long f in Factors())
        {
            result.Add(RouletteStrategyCard.RoundUp(SatMul(startingBet, f)));
            // Tested after the Add, so a length of zero or less still yields one amount.
            if (result.Count >= sequenceLength) break;
        }
        return result;
    }

    public override int GetSequenceMaxLength(long total, long startingBet) => startingBet >= total ? 1 : CreateSequence(total, startingBet).Count;

    public override void OnCreated(long total, RuntimeData record)
    {
        Keep(CreateSequence(total, record.StartingBet), record.SequenceLength);
        // Play begins at the largest amount kept: four amounts from a start of 100 give position 3
        // and the multiple 3.
        m_CurrentPosition = m_Sequence.Count - 1;
        if (m_Sequence.Count > 0) record.CurrentBet = m_Sequence[^1];
    }

    public override void OnLose(RouletteHelper? game, RouletteClient? client, RouletteStrategyData? data, RuntimeData record)
    {
        // One place further, so multiple 3 at position 3 becomes 5 at position 4. The list is
        // rebuilt by length, without regard to the chips; ShouldEnd checks whether the new stake
        // can be paid.
        m_CurrentPosition++;
        Keep(CreateSequence(m_CurrentPosition + 1, record.StartingBet), m_CurrentPosition + 1);
        record.CurrentBet = m_Sequence[m_CurrentPosition];
    }

    public override void OnWin(RouletteHelper? game, RouletteClient? client, RouletteStrategyData? data, RuntimeData record)
    {
        // Two places back: position 4 goes to 2, the multiple 2. From position 0 or 1 the result
        // is negative, the list stays empty and CurrentBet keeps its old value.
        m_CurrentPosition -= 2;
        m_Sequence.Clear();
        if (m_CurrentPosition < 0) return;
        Keep(CreateSequence(m_CurrentPosition + 1, record.StartingBet), m_CurrentPosition + 1);
        record.CurrentBet = m_Sequence[^1];
    }

    public override bool ShouldEnd(long total, long maxBet, RuntimeData record) => m_CurrentPosition < 0 || base.ShouldEnd(total, maxBet, record);

    public override long GetCost(long startingBet, int n)
    {
        // Needed because CreateSequence would return one amount even for n = 0.
        if (n <= 0) return 0;
        long sum = 0;
        foreach (long e in CreateSequence(n, startingBet)) sum = SatAdd(sum, e);
        return sum;
    }

    public override long GetEstimatedWin(long startingBet, int n)
    {
        if (n <= 0) return 0;
        var seq = CreateSequence(n, startingBet);
        long sum = 0;
        // Assumes a win on every spin: each round counts twice the last amount and drops two. For
        // n = 5 and a start of 100 that takes the multiples 5, 2 and 1, which makes 1,600 before
        // rounding.
        int rounds = (seq.Count + 1) / 2;
        for (int i = 0; i < rounds && seq.Count > 0; i++)
        {
            long x = seq[^1];
            seq.RemoveAt(seq.Count - 1);
            if (seq.Count > 0) seq.RemoveAt(seq.Count - 1);
            sum = SatAdd(sum, SatMul(2, x));
        }
        return sum;
    }
}

/// <summary>Labouchère: the stake is the first plus the last amount; a win strikes both, a loss adds the stake at the end.</summary>
public class RouletteStrategyLabouchere : RouletteStrategySequence
{
    public override int GetSequenceMaxLength(long total, long startingBet)
    {
        if (total <= 0) return 0;
        int m = 0;
        long sum = 0;
        while (true)
        {
            // Adds 1, 2, 3... times the starting bet while the sum fits: 100 + 200 + 300 + 400
            // fills a total of 1,000 exactly, so the length is 4. The test for long.MaxValue stops
            // the loop when the total is that large itself.
            long next = SatAdd(sum, SatMul(startingBet, m + 1L));
            if (next > total || next == long.MaxValue) return m;
            sum = next;
            m++;
        }
    }

    public override List<long> CreateSequence(long total, long startingBet)
        => total <= 0 ? new List<long>() : CreateSequence(GetSequenceMaxLength(total, startingBet), startingBet);

    public override List<long> CreateSequence(int sequenceLength, long startingBet)
    {
        var result = new List<long>();
        // Unlike the Fibonacci version, a length of zero gives an empty list.
        for (int i = 1; i <= sequenceLength; i++) result.Add(RouletteStrategyCard.RoundUp(SatMul(startingBet, i)));
        return result;
    }

    /// <summary>First plus last, or the first alone when one amount is left.</summary>
    protected void ApplyStake(RuntimeData record)
    {
        if (m_Sequence.Count == 0) return;
        // With one amount left, first and last are the same entry, so it is counted once.
        record.CurrentBet = m_Sequence.Count == 1 ? m_Sequence[0] : SatAdd(m_Sequence[0], m_Sequence[^1]);
    }

    protected void Strike(RuntimeData record)
    {
        if (m_Sequence.Count > 0) m_Sequence.RemoveAt(0);
        // The count is tested again because the first removal may have taken the only amount. From
        // 100, 200, 300, 400 a strike leaves 200, 300 and a stake of 500.
        if (m_Sequence.Count > 0) m_Sequence.RemoveAt(m_Sequence.Count - 1);
        ApplyStake(record);
    }

    protected void Append(RuntimeData record)
    {
        // The stake just played has to be added before ApplyStake overwrites CurrentBet: 200, 300
        // with a stake of 500 becomes 200, 300, 500, and the next stake is 700.
        m_Sequence.Add(record.CurrentBet);
        ApplyStake(record);
    }

    public override void OnCreated(long total, RuntimeData record)
    {
        Keep(CreateSequence(total, record.StartingBet), record.SequenceLength);
        ApplyStake(record);
    }

    public override void OnWin(RouletteHelper? game, RouletteClient? client, RouletteStrategyData? data, RuntimeData record) => Strike(record);
    public override void OnLose(RouletteHelper? game, RouletteClient? client, RouletteStrategyData? data, RuntimeData record) => Append(record);

    public override long GetCost(long startingBet, int n)
    {
        long sum = 0;
        // Rounds each amount as CreateSequence does, so the cost equals the sum of the list it
        // would build.
        for (int i = 1; i <= n; i++) sum = SatAdd(sum, RouletteStrategyCard.RoundUp(SatMul(startingBet, i)));
        return sum;
    }

    public override long GetEstimatedWin(long startingBet, int n)
    {
        var seq = CreateSequence(n, startingBet);
        long sum = 0;
        while (seq.Count > 0)
        {
            // For an odd length the middle amount is left alone at the end and y is 0. Four
            // amounts from 100 give 2 * (100 + 400) + 2 * (200 + 300) = 2,000 before rounding.
            long x = seq[0], y = seq.Count >= 2 ? seq[^1] : 0;
            seq.RemoveAt(0);
            sum = SatAdd(sum, SatAdd(SatMul(2, x), SatMul(2, y)));
            if (seq.Count == 0) break;
            seq.RemoveAt(seq.Count - 1);
        }
        return sum;
    }
}

/// <summary>Reverse Labouchère: Labouchère with win and loss exchanged.</summary>
public sealed class RouletteStrategyReverseLabouchere : RouletteStrategyLabouchere
{
    public override void OnWin(RouletteHelper? game, RouletteClient? client, RouletteStrategyData? data, RuntimeData record) => Append(record);
    public override void OnLose(RouletteHelper? game, RouletteClient? client, RouletteStrategyData? data, RuntimeData record) => Strike(record);

    public override long GetEstimatedWin(long startingBet, int n)
    {
        var seq = CreateSequence(n, startingBet);
        if (seq.Count == 0) return 0;
        long sum = 0;
        // Here wins lengthen the list, so a round count ends the loop instead of an empty list.
        // For n = 3 and a start of 100 there are two rounds, staking 400 and then 500, which makes
        // 1,800 before rounding.
        int rounds = Math.Max(1, (n + 1) / 2);
        for (int i = 0; i < rounds; i++)
        {
            long x = seq[0], y = seq.Count >= 2 ? seq[^1] : 0;
            seq.Add(SatAdd(x, y));
            sum = SatAdd(sum, SatAdd(SatMul(2, x), SatMul(2, y)));
        }
        return sum;
    }
}
