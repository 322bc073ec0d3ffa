/*
 * Turns a strategy's name into a betting system and works out what each spin stakes. Create picks
 * the system, Split divides the record's CurrentBet over the placement zones, OnBet places those
 * amounts, and OnWin or OnLose moves CurrentBet for the following spin. NextStake sums the same
 * split, so the end test in ShouldEnd judges the amount OnBet would really place. Money arithmetic
 * goes mainly through SatAdd and SatMul, which stop at the limits of long, so a long run of
 * doublings cannot wrap to a negative bet.
 */
using Engine;
using Vornak.Casino.Roulette;
using RuntimeData = Vornak.Casino.RouletteStrategyData.RuntimeData;

namespace Vornak.Casino;

/// <summary>
/// A betting system of the strategy cards. The flat systems keep no state of their own: they read and move the
/// run's record, so one object serves every run of its strategy. <see cref="Split"/> is the stake on each zone of
/// the next spin; <see cref="OnBet"/> places exactly that.
/// </summary>
public abstract class RouletteStrategySystem
{
    /// <summary>
    /// The implementations only read the record, so asking does not advance the run.
    /// </summary>
    public abstract bool ShouldEnd(long total, long maxBet, RuntimeData record);
    public abstract long GetCost(long startingBet, int n);
    public abstract long GetEstimatedWin(long startingBet, int n);
    /// <summary>
    /// Does nothing here; the sequence systems override it to build their amounts and set the first
    /// CurrentBet, so it has to run before their first ShouldEnd or OnBet.
    /// </summary>
    public virtual void OnCreated(long total, RuntimeData record) { }

    public virtual void OnBet(RouletteHelper game, RouletteClient client, RouletteStrategyData data, RuntimeData record)
    {
        var amounts = Split(record.CurrentBet, record.PlacementZones.Count);
        if (amounts == null)
        {
            Debug.LogError($"Incorrect number of placement zones provided for {GetType().Name} system");
            return;
        }
        // Amounts and zones are paired by index. Zones beyond the last amount get no chip, and a
        // zero share is skipped instead of being placed as an empty bet.
        for (int i = 0; i < amounts.Length; i++)
            if (amounts[i] > 0) game.MakeBet(client, record.PlacementZones[i], amounts[i], false);
    }

    /// <summary>
    /// The overrides of OnWin and OnLose in the flat and sequence systems use the record alone,
    /// which is why the other arguments may be null.
    /// </summary>
    public virtual void OnWin(RouletteHelper? game, RouletteClient? client, RouletteStrategyData? data, RuntimeData record) { }
    public virtual void OnLose(RouletteHelper? game, RouletteClient? client, RouletteStrategyData? data, RuntimeData record) { }

    /// <summary>The stake of each zone for a bet over <paramref name="zones"/> zones; null when the system needs more zones.</summary>
    public virtual long[]? Split(long bet, int zones)
    {
        // Every zone gets the full bet, not a share of it: 100 over three zones gives 100, 100,
        // 100, so NextStake reports 300.
        var amounts = new long[zones];
        Array.Fill(amounts, bet);
        return amounts;
    }

    /// <summary>Everything the next spin would stake: the split summed, or the bet once when the record holds no zones.</summary>
    public long NextStake(RuntimeData record)
    {
        var amounts = Split(record.CurrentBet, record.PlacementZones.Count);
        // Without a usable split the single bet stands in, so ShouldEnd still has an amount to
        // compare with the chips and the maximum.
        if (amounts == null || amounts.Length == 0) return record.CurrentBet;
        long sum = 0;
        foreach (long a in amounts) sum = SatAdd(sum, a);
        return sum;
    }

    public static long SatAdd(long a, long b)
    {
        long r = unchecked(a + b);
        // The sum overflowed exactly when its sign differs from the signs of both operands, which
        // leaves the top bit set after the two XORs and the AND. For long.MaxValue + 1 the wrapped
        // sum is negative while both operands are positive, so long.MaxValue is returned.
        return ((a ^ r) & (b ^ r)) < 0 ? (a < 0 ? long.MinValue : long.MaxValue) : r;
    }

    public static long SatMul(long a, long b)
    {
        // An overflow needs two nonzero factors, so their signs alone tell which limit applies:
        // negative when they differ, positive when they match.
        try { return checked(a * b); }
        catch (OverflowException) { return (a < 0) ^ (b < 0) ? long.MinValue : long.MaxValue; }
    }

    /// <summary>The system of a class name as the definitions write it; null for an unknown name.</summary>
    public static RouletteStrategySystem? Create(string className) => className switch
    {
        nameof(RouletteStrategyMartingale) => new RouletteStrategyMartingale(),
        nameof(RouletteStrategyReverseMartingale) => new RouletteStrategyReverseMartingale(),
        nameof(RouletteStrategyDAlembert) => new RouletteStrategyDAlembert(),
        nameof(RouletteStrategyOscarsGrind) => new RouletteStrategyOscarsGrind(),
        nameof(RouletteStrategyInsurance) => new RouletteStrategyInsurance(),
        nameof(RouletteStrategyMiddle) => new RouletteStrategyMiddle(),
        nameof(RouletteStrategy64Percent) => new RouletteStrategy64Percent(),
        nameof(RouletteStrategyJamesBond) => new RouletteStrategyJamesBond(),
        nameof(RouletteStrategy150) => new RouletteStrategy150(),
        nameof(RouletteStrategy666) => new RouletteStrategy666(),
        nameof(RouletteStrategyFibonacci) => new RouletteStrategyFibonacci(),
        nameof(RouletteStrategyLabouchere) => new RouletteStrategyLabouchere(),
        nameof(RouletteStrategyReverseLabouchere) => new RouletteStrategyReverseLabouchere(),
        _ => null,
    };
}

/// <summary>The common rules of the ten systems that count spins.</summary>
public abstract class RouletteStrategyFlat : RouletteStrategySystem
{
    /// <summary>Ends when the spins are used up or the next spin's whole stake exceeds the chips or the table's maximum.</summary>
    public override bool ShouldEnd(long total, long maxBet, RuntimeData record)
    {
        // Both limits are inclusive: a stake equal to the chips or to the maximum may still be
        // played.
        long stake = NextStake(record);
        return stake > total || record.SpinsLeft <= 0 || stake > maxBet;
    }

    /// <summary>
    /// Multiplies the starting bet by n and leaves out later changes of the bet: 100 over 10 gives
    /// 1,000.
    /// </summary>
    public override long GetCost(long startingBet, int n) => SatMul(startingBet, n);

    /// <summary>
    /// Answers zero or negative counts itself, so each Estimate can rely on n being at least 1.
    /// </summary>
    public override long GetEstimatedWin(long startingBet, int n) => n <= 0 ? 0 : Estimate(startingBet, n);

    protected abstract long Estimate(long s, int n);
}

/// <summary>A system that splits its bet into units over a fixed number of zones.</summary>
public abstract class RouletteStrategySplit : RouletteStrategyFlat
{
    /// <summary>How many units the bet is divided into.</summary>
    protected abstract int Units { get; }

    /// <summary>Units per zone, zone 0 first.</summary>
    protected abstract int[] Weights { get; }

    public override long[]? Split(long bet, int zones)
    {
        // The property builds a new array on every read, so it is read once and kept for the loop.
        var weights = Weights;
        // Returning null stops OnBet before it would index past the end of PlacementZones.
        if (zones < weights.Length) return null;
        // The division drops the remainder and the unit is then rounded, so the amounts can add up
        // to something other than the bet. In each subclass the weights sum to Units, which makes
        // the whole stake Units times this unit; keep that match when changing either.
        long unit = MathUtils.RoundToTens(bet / Units);
        var amounts = new long[weights.Length];
        for (int i = 0; i < weights.Length; i++) amounts[i] = SatMul(unit, weights[i]);
        return amounts;
    }
}

/// <summary>
/// Doubles after a loss and returns to the starting bet after a win: from 100, two losses give 200
/// and 400, and a win brings back 100.
/// </summary>
public sealed class RouletteStrategyMartingale : RouletteStrategyFlat
{
    public override void OnWin(RouletteHelper? game, RouletteClient? client, RouletteStrategyData? data, RuntimeData record) => record.CurrentBet = record.StartingBet;
    public override void OnLose(RouletteHelper? game, RouletteClient? client, RouletteStrategyData? data, RuntimeData record) => record.CurrentBet = SatMul(record.CurrentBet, 2);
    protected override long Estimate(long s, int n) => SatMul(SatMul(2, n), s);
}

public sealed class RouletteStrategyReverseMartingale : RouletteStrategyFlat
{
    public const long k_EstimateCap = 1_000_000_000_000_000;

    public override void OnWin(RouletteHelper? game, RouletteClient? client, RouletteStrategyData? data, RuntimeData record) => record.CurrentBet = SatMul(record.CurrentBet, 2);
    public override void OnLose(RouletteHelper? game, RouletteClient? client, RouletteStrategyData? data, RuntimeData record) => record.CurrentBet = record.StartingBet;

    /// <summary>
    /// Adds up the doubled stakes: s = 100 and n = 3 gives 200 + 400 + 800 = 1,400.
    /// </summary>
    protected override long Estimate(long s, int n)
    {
        long sum = 0, x = s;
        for (int i = 0; i < n; i++)
        {
            x = SatMul(x, 2);
            sum = SatAdd(sum, x);
            // Capping both the sum and the term keeps the next doubling and addition far below the
            // limit of long.
            if (sum >= k_EstimateCap) sum = k_EstimateCap;
            if (x >= k_EstimateCap) x = k_EstimateCap;
        }
        return sum;
    }
}

public sealed class RouletteStrategyDAlembert : RouletteStrategyFlat
{
    /// <summary>
    /// Steps down by one starting bet but never below it: with a start of 100, a win takes 300 to
    /// 200 and leaves 100 at 100.
    /// </summary>
    public override void OnWin(RouletteHelper? game, RouletteClient? client, RouletteStrategyData? data, RuntimeData record)
        => record.CurrentBet = Math.Max(record.StartingBet, record.CurrentBet - record.StartingBet);
    public override void OnLose(RouletteHelper? game, RouletteClient? client, RouletteStrategyData? data, RuntimeData record)
        => record.CurrentBet = SatAdd(record.CurrentBet, record.StartingBet);
    protected override long Estimate(long s, int n) => SatMul(SatMul(2, n), s);
}

/// <summary>
/// Raises the bet by one starting bet after a win; a loss leaves it alone, because the inherited
/// OnLose is empty.
/// </summary>
public sealed class RouletteStrategyOscarsGrind : RouletteStrategyFlat
{
    public override void OnWin(RouletteHelper? game, RouletteClient? client, RouletteStrategyData? data, RuntimeData record)
        => record.CurrentBet = SatAdd(record.CurrentBet, record.StartingBet);
    /// <summary>
    /// Equals twice the sum of the stakes 1 to n: s = 100 and n = 3 gives 1,200. The 1L widens the
    /// addition to long, so the largest int does not wrap.
    /// </summary>
    protected override long Estimate(long s, int n) => SatMul(SatMul(s, n), n + 1L);
}

public sealed class RouletteStrategyInsurance : RouletteStrategySplit
{
    protected override int Units => 3;
    protected override int[] Weights => [1, 2];
    public override void OnLose(RouletteHelper? game, RouletteClient? client, RouletteStrategyData? data, RuntimeData record) => record.CurrentBet = SatMul(record.CurrentBet, 2);
    /// <summary>
    /// Multiplying before dividing keeps the factor 2.5, which integer 50 / 20 would cut to 2: s =
    /// 300 and n = 4 gives 750 * 4 = 3,000.
    /// </summary>
    protected override long Estimate(long s, int n) => SatMul(SatMul(s, 50) / 20, n);
}

/// <summary>
/// Units, weights, doubling and estimate equal those of RouletteStrategyInsurance, so a change
/// meant for both has to be made twice.
/// </summary>
public sealed class RouletteStrategyMiddle : RouletteStrategySplit
{
    protected override int Units => 3;
    protected override int[] Weights => [1, 2];
    public override void OnLose(RouletteHelper? game, RouletteClient? client, RouletteStrategyData? data, RuntimeData record) => record.CurrentBet = SatMul(record.CurrentBet, 2);
    protected override long Estimate(long s, int n) => SatMul(SatMul(s, 50) / 20, n);
}

public sealed class RouletteStrategy64Percent : RouletteStrategySplit
{
    protected override int Units => 2;
    protected override int[] Weights => [1, 1];
    /// <summary>
    /// Triples the whole bet, so both halves triple: 200 is played as 100 + 100, and after a loss
    /// 600 as 300 + 300.
    /// </summary>
    public override void OnLose(RouletteHelper? game, RouletteClient? client, RouletteStrategyData? data, RuntimeData record) => record.CurrentBet = SatMul(record.CurrentBet, 3);
    protected override long Estimate(long s, int n) => SatMul(SatMul(2, n), s);
}

/// <summary>
/// Keeps the same bet after wins and losses alike. A bet of 200 has a unit of 10 and is split into
/// 140, 50 and 10.
/// </summary>
public sealed class RouletteStrategyJamesBond : RouletteStrategySplit
{
    protected override int Units => 20;
    protected override int[] Weights => [14, 5, 1];
    protected override long Estimate(long s, int n) => SatMul(SatMul(s, 360) / 200, n);
}

public sealed class RouletteStrategy150 : RouletteStrategySplit
{
    protected override int Units => 30;
    /// <summary>
    /// Needs twelve zones, the two heavy ones first: a bet of 300 places 100, 100 and ten times 10.
    /// </summary>
    protected override int[] Weights => [10, 10, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1];
    protected override long Estimate(long s, int n) => SatMul(SatMul(s, 360) / 300, n);
}

public sealed class RouletteStrategy666 : RouletteStrategySplit
{
    protected override int Units => 33;
    /// <summary>
    /// Needs ten zones in this order: a bet of 330 places 180, six times 20 and three times 10.
    /// </summary>
    protected override int[] Weights => [18, 2, 2, 2, 2, 2, 2, 1, 1, 1];
    protected override long Estimate(long s, int n) => SatMul(SatMul(s, 360) / 330, n);
}
