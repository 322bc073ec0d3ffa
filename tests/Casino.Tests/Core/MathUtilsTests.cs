/*
 * Pins the edge cases of the arithmetic helpers with small fixed inputs, then checks the generated
 * seat colours by sampling and the frame-rate meter by running one frame of known length.
 */
using Engine;
using Vornak.Casino;

namespace Casino.Tests.Core;

public sealed class MathUtilsTests : CasinoTest
{
    /// <summary>
    /// The C# remainder keeps the sign of the dividend, so -1 % 37 is -1; Mod must give 36.
    /// </summary>
    [Theory]
    [InlineData(-1, 37, 36)]
    [InlineData(38, 37, 1)]
    [InlineData(-74, 37, 0)]
    public void Mod_is_never_negative(int a, int b, int expected) => Assert.Equal(expected, MathUtils.Mod(a, b));

    /// <summary>
    /// Digits are cut, not rounded: 19 gives 10 and -15 gives -10, not -20.
    /// </summary>
    [Theory]
    [InlineData(-15L, -10L)]
    [InlineData(19L, 10L)]
    [InlineData(-39L, -30L)]
    [InlineData(5L, 0L)]
    public void Rounding_to_tens_goes_toward_zero(long value, long expected) => Assert.Equal(expected, MathUtils.RoundToTens(value));

    /// <summary>
    /// The step works in both directions and stops at the target: 90 plus 30 gives 100, not 120.
    /// </summary>
    [Theory]
    [InlineData(0L, 100L, 30L, 30L)]
    [InlineData(90L, 100L, 30L, 100L)]
    [InlineData(100L, 0L, 30L, 70L)]
    [InlineData(5L, 5L, 1L, 5L)]
    public void MoveTowards_steps_at_most_the_delta(long current, long target, long delta, long expected)
        => Assert.Equal(expected, MathUtils.MoveTowards(current, target, delta));

    [Fact]
    public void Small_helpers()
    {
        Assert.Equal(0, MathUtils.Min([]));
        Assert.Equal(-4, MathUtils.Min([3, -4, 9]));
        // Zero counts as positive here, unlike in Math.Sign, which returns 0.
        Assert.Equal((1, -1), (MathUtils.Sign(0), MathUtils.Sign(-2)));
        Assert.Equal((0, 0L, 7L), (MathUtils.ClampNonNegative(-3), MathUtils.ClampNonNegative(-3L), MathUtils.ClampNonNegative(7L)));
        // The value is split into whole multiples of int.MaxValue and a remainder, and the two
        // must join again without loss.
        long big = 3L * int.MaxValue + 12345;
        MathUtils.ConvertLongToIntegers(big, out int rest, out int overflows);
        Assert.Equal((12345, 3), (rest, overflows));
        Assert.Equal(big, MathUtils.ConvertIntegersToLong(rest, overflows));
    }

    [Fact]
    public void Denominate_pays_largest_first_and_skips_what_fives_and_tens_cannot_settle()
    {
        // After 100 the remaining 35 is too small for a 50, so three tens and a five follow.
        Assert.Equal(new Dictionary<long, long> { [100] = 1, [10] = 3, [5] = 1 }, MathUtils.Denominate(135, [5, 10, 50, 100]));
        // 137 would leave 2 over, so nothing is paid at all. The result is empty here, but null
        // when a denominator is below 5.
        Assert.Empty(MathUtils.Denominate(137, [5, 10])!);
        Assert.Null(MathUtils.Denominate(10, [2, 10]));
        Assert.True(Logged("Denominators lower than 5 are not supported"));
    }

    [Fact]
    public void Seat_colours_are_bright_and_opaque()
    {
        // The colours vary, so many are drawn. The largest channel must be 1 and the saturation,
        // (max - min) / max, between 0.4 and 0.6 with a little room for rounding.
        for (int i = 0; i < 50; i++)
        {
            var c = Utils.GenerateColor();
            float max = MathF.Max(c.R, MathF.Max(c.G, c.B)), min = MathF.Min(c.R, MathF.Min(c.G, c.B));
            Assert.Equal(1f, max, 3);
            Assert.InRange((max - min) / max, 0.399f, 0.601f);
            Assert.Equal(1f, c.A);
        }
    }

    [Fact]
    public void Frame_rate_is_measured_from_the_last_frame_when_asked()
    {
        Frame(0.025f);
        Assert.Equal(40f, FPSMeter.GetFPS(), 3);
        // Asking for the rate also leaves it in the static field.
        Assert.Equal(FPSMeter.GetFPS(), FPSMeter.fps);
    }
}
