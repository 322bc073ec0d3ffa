using System.Numerics;

namespace Engine;

/// <summary>
/// A seedable source of random numbers: xoshiro256** seeded through SplitMix64. The algorithm is ours and
/// fixed, so a seed gives the same sequence on every machine and every .NET version.
/// </summary>
public sealed class RandomGenerator
{
    private const float MaxValueSteps = (1 << 24) - 1;
    private ulong s0, s1, s2, s3;

    /// <summary>A generator seeded from the system's entropy.</summary>
    public RandomGenerator() => Seed(unchecked((ulong)System.Random.Shared.NextInt64()));

    public RandomGenerator(int seed) => InitState(seed);

    /// <summary>A generator in a given state (not all zero); tests build states that give chosen outputs.</summary>
    internal RandomGenerator(ulong s0, ulong s1, ulong s2, ulong s3)
    {
        if ((s0 | s1 | s2 | s3) == 0) throw new ArgumentException("The state of the generator cannot be all zero.");
        (this.s0, this.s1, this.s2, this.s3) = (s0, s1, s2, s3);
    }

    /// <summary>Restarts the sequence of <paramref name="seed"/>.</summary>
    public void InitState(int seed) => Seed(unchecked((ulong)(long)seed));

    private void Seed(ulong x)
    {
        s0 = SplitMix(ref x);
        s1 = SplitMix(ref x);
        s2 = SplitMix(ref x);
        s3 = SplitMix(ref x);
    }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>The next 64 random bits.</summary>
    public ulong NextUInt64()
    {
        ulong result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        ulong t = s1 << 17;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 45);
        return result;
    }

    private uint NextUInt32() => (uint)(NextUInt64() >> 32);

    /// <summary>A float in [0, 1], both ends possible (24 bits: 0, 1/(2^24 − 1), …, 1).</summary>
    public float Value => (NextUInt64() >> 40) / MaxValueSteps;

    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); <paramref name="minInclusive"/> when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        uint span = (uint)((long)maxExclusive - minInclusive);
        // Unbiased multiply-and-reject (Lemire): the high half of x·span is uniform over [0, span).
        ulong m = (ulong)NextUInt32() * span;
        if ((uint)m < span)
        {
            uint threshold = (uint)-span % span;
            while ((uint)m < threshold) m = (ulong)NextUInt32() * span;
        }
        return (int)(minInclusive + (long)(m >> 32));
    }

    /// <summary>A float between <paramref name="min"/> and <paramref name="max"/>, both ends possible (either order).</summary>
    public float Range(float min, float max)
    {
        float t = Value;
        if (t == 1f) return max;
        float r = (float)(min + ((double)max - min) * t);
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        return r < lo ? lo : r > hi ? hi : r;
    }

    /// <summary>A colour from hue, saturation, value and alpha each drawn from its range (in that order).</summary>
    public Color ColorHSV(float hueMin = 0f, float hueMax = 1f, float saturationMin = 0f, float saturationMax = 1f,
        float valueMin = 0f, float valueMax = 1f, float alphaMin = 1f, float alphaMax = 1f)
    {
        float h = Mathf.LerpUnclamped(hueMin, hueMax, Value);
        float s = Mathf.LerpUnclamped(saturationMin, saturationMax, Value);
        float v = Mathf.LerpUnclamped(valueMin, valueMax, Value);
        float a = Mathf.LerpUnclamped(alphaMin, alphaMax, Value);
        return Color.HSVToRGB(h, s, v).WithAlpha(a);
    }

    /// <summary>A point uniformly inside the circle of radius 1.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            float angle = Value * 2f * MathF.PI;
            float radius = MathF.Sqrt(Value);
            return new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        }
    }
}
