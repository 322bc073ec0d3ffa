/*
 * Checks the random generator in two ways: exact outputs from known states, and the spread of many
 * draws from fixed seeds, so a run gives the same result each time. A helper works backwards from
 * a wanted output to a state that produces it, which lets tests reach the extreme draws that
 * chance would hardly ever give. The shared static source is compared with a generator of its own,
 * and because it is process-wide the class runs in that collection.
 */
using System.Numerics;

// Not Engine.Tests.Math: that namespace would hide System.Math from every test.
namespace Engine.Tests;

[Collection(ProcessWide.Name)]
public class RandomGeneratorTests
{
    [Fact]
    public void The_generator_is_xoshiro256_starstar_so_seeded_sequences_never_change()
    {
        // The published first outputs of xoshiro256** from the state {1, 2, 3, 4}.
        var g = new RandomGenerator(1, 2, 3, 4);
        // The first output can be worked by hand: s1 is 2, times 5 is 10, rotated left by 7 is
        // 1280, times 9 is 11520.
        Assert.Equal(new ulong[] { 11520, 0, 1509978240, 1215971899390074240 },
            new[] { g.NextUInt64(), g.NextUInt64(), g.NextUInt64(), g.NextUInt64() });

        // A seed through the shared source: pinned so a change of seeding shows up here.
        Rand.InitState(12345);
        var first = new[] { Rand.Range(0, 1000), Rand.Range(0, 1000), Rand.Range(0, 1000) };
        Rand.InitState(12345);
        Assert.Equal(first, new[] { Rand.Range(0, 1000), Rand.Range(0, 1000), Rand.Range(0, 1000) });
        // The shared source must draw exactly as a separate generator with the same seed does.
        Assert.Equal(new RandomGenerator(12345).Range(0, 1000), first[0]);
    }

    [Fact]
    public void Integer_range_excludes_its_top_and_reaches_every_other_value()
    {
        var g = new RandomGenerator(7);
        var seen = new int[3];
        for (int i = 0; i < 1000; i++)
        {
            int v = g.Range(-1, 2);
            Assert.InRange(v, -1, 1);
            // Adding 1 maps the values -1 to 1 onto the indices 0 to 2; about 333 draws are
            // expected in each, so 250 leaves room for chance.
            seen[v + 1]++;
        }
        Assert.All(seen, n => Assert.True(n > 250));
        for (int i = 0; i < 100; i++)
        {
            // The width of this range, 2^32 - 1, does not fit in an int, so it would expose a
            // signed subtraction.
            Assert.InRange(g.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
            Assert.Equal(0, g.Range(0, 1));
        }
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void Empty_or_reversed_integer_range_gives_its_minimum(int min, int max)
    {
        Assert.Equal(min, new RandomGenerator(1).Range(min, max));
    }

    // xoshiro256** outputs rotl(s1 · 5, 7) · 9; both factors are odd, so a wanted output gives its s1.
    private static RandomGenerator GivingNext(ulong output)
    {
        static ulong Inverse(ulong a)
        {
            ulong x = a; // Newton's iteration doubles the correct low bits each step
            // An odd number is its own inverse in the low 3 bits, so the correct bits go 3, 6, 12,
            // 24, 48 and then past 64. The products must wrap, as ulong arithmetic does here.
            for (int i = 0; i < 6; i++) x *= 2 - a * x;
            return x;
        }
        // Undoes the output steps in reverse order: the factor 9, the rotation, then the factor 5.
        ulong s1 = BitOperations.RotateRight(output * Inverse(9), 7) * Inverse(5);
        // The 1 in the first word keeps the state from being all zero when s1 is 0; xoshiro can't
        // leave that state.
        return new RandomGenerator(1, s1, 0, 0);
    }

    [Fact]
    public void Value_and_float_range_reach_both_ends_exactly()
    {
        // Tests the helper itself first, since the checks below rely on it.
        Assert.Equal(0UL, GivingNext(0).NextUInt64());
        Assert.Equal(0f, GivingNext(0).Value);
        Assert.Equal(1f, GivingNext(ulong.MaxValue).Value);
        Assert.Equal(0.1f, GivingNext(0).Range(0.1f, 0.7f));
        Assert.Equal(0.7f, GivingNext(ulong.MaxValue).Range(0.1f, 0.7f));
        // A reversed float range is not cut to its minimum as an integer one is: the highest draw
        // gives the second argument, though it is smaller.
        Assert.Equal(-3f, GivingNext(ulong.MaxValue).Range(2f, -3f));
    }

    [Fact]
    public void Draws_are_spread_evenly()
    {
        var g = new RandomGenerator(2024);
        const int n = 60000;
        var counts = new int[6];
        double sum = 0;
        int insideCircle = 0, innerHalf = 0;
        for (int i = 0; i < n; i++)
        {
            counts[g.Range(0, 6)]++;
            float v = g.Value;
            Assert.InRange(v, 0f, 1f);
            sum += v;
            float f = g.Range(-2.5f, 4f);
            Assert.InRange(f, -2.5f, 4f);
            var p = g.InsideUnitCircle;
            if (p.LengthSquared() <= 1.0001f) insideCircle++;
            if (p.Length() <= 0.5f) innerHalf++;
        }
        // Each value is expected 10000 times with a standard deviation of about 91, so 500 either
        // way is a wide margin.
        Assert.All(counts, c => Assert.InRange(c, 9500, 10500));
        Assert.InRange(sum / n, 0.49, 0.51);
        Assert.Equal(n, insideCircle);
        // Half the radius holds 0.5 squared, or 0.25, of the area; drawing the radius evenly would
        // give about 0.5.
        Assert.InRange(innerHalf / (double)n, 0.24, 0.26); // uniform over the area, not over the radius
    }

    [Fact]
    public void Hsv_colour_keeps_each_channel_inside_its_range()
    {
        var g = new RandomGenerator(3);
        for (int i = 0; i < 500; i++)
        {
            var c = g.ColorHSV(0f, 1f, 1f, 1f, 0.5f, 0.5f, 0.25f, 0.75f);
            Assert.InRange(c.A, 0.25f, 0.75f);
            // Full saturation at value 0.5: the largest channel is 0.5 and the smallest 0.
            Assert.Equal(0.5f, MathF.Max(c.R, MathF.Max(c.G, c.B)), 5);
            Assert.Equal(0f, MathF.Min(c.R, MathF.Min(c.G, c.B)), 5);
        }
    }
}
