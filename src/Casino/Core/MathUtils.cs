namespace Vornak.Casino;

/// <summary>Small integer arithmetic shared by the screens.</summary>
public static class MathUtils
{
    /// <summary>The remainder of <paramref name="a"/> by <paramref name="b"/> in 0..b-1 for a positive b: Mod(-1, 37) is 36.</summary>
    public static int Mod(int a, int b) => ((a % b) + b) % b;

    public static int ClampNonNegative(int value) => value < 0 ? 0 : value;
    public static long ClampNonNegative(long value) => value < 0 ? 0 : value;

    /// <summary>The value with its last digit set to 0, toward zero: -15 gives -10.</summary>
    public static long RoundToTens(long value) => value / 10 * 10;

    /// <summary>-1 for a negative value, else 1 (also for 0).</summary>
    public static int Sign(long value) => value < 0 ? -1 : 1;

    /// <summary><paramref name="current"/> moved by at most <paramref name="maxDelta"/> toward <paramref name="target"/>.</summary>
    public static long MoveTowards(long current, long target, long maxDelta)
    {
        long diff = target - current;
        if (Math.Abs(diff) > maxDelta) return current + (diff < 0 ? -maxDelta : maxDelta);
        return target;
    }

    /// <summary>The smallest element; 0 for an empty array.</summary>
    public static long Min(long[] values)
    {
        if (values.Length == 0) return 0;
        long min = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] < min) min = values[i];
        return min;
    }

    /// <summary>Splits a long into a remainder and a count of <see cref="int.MaxValue"/>.</summary>
    public static void ConvertLongToIntegers(long value, out int intValue, out int overflowCount)
    {
        intValue = (int)(value % int.MaxValue);
        overflowCount = (int)(value / int.MaxValue);
    }

    public static long ConvertIntegersToLong(int intValue, int overflowCount) => (long)overflowCount * int.MaxValue + intValue;

    /// <summary>
    /// Splits <paramref name="value"/> into counts of the given denominations (ascending), largest first; a denomination
    /// is skipped when the rest could not be paid in fives or tens. Null, with an error logged, for a denomination below 5.
    /// </summary>
    public static Dictionary<long, long>? Denominate(long value, long[] denominators)
    {
        if (denominators.Length == 0) return new Dictionary<long, long>();
        long smallest = long.MaxValue, tens = long.MaxValue, fives = long.MaxValue;
        foreach (long d in denominators)
        {
            if (d < smallest) smallest = d;
            if (d % 10 == 0 && d < tens) tens = d;
            if (d % 5 == 0 && d < fives) fives = d;
        }
        if (smallest < 5)
        {
            Engine.Debug.LogError("Denominators lower than 5 are not supported");
            return null;
        }

        var counts = new Dictionary<long, long>();
        for (int i = denominators.Length - 1; i >= 0; i--)
        {
            long d = denominators[i];
            long rest = value % d;
            if (rest > 0)
            {
                long unit = rest % 5 == 0 ? fives : tens;
                if (rest % unit != 0) continue;
            }
            long count = value / d;
            if (count != 0) counts[d] = counts.TryGetValue(d, out long c) ? c + count : count;
            value %= d;
        }
        return counts;
    }
}
