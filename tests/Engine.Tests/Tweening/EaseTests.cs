/*
 * Checks the easing curves by calling Easing.Evaluate directly, with no runtime or frames
 * involved. One table gives each ease its expected value at half time, and the theory that reads
 * it also checks both ends. A second test reads that table back by reflection and compares it with
 * the enum, so the table can't fall behind. The remaining tests look at what three sample points
 * can't show: the dip inside Flash, and how far OutBack passes 1 for a given overshoot.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EaseTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.70710678f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.5f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.5f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InCirc, 0.13397460f)]
    [InlineData(Ease.OutCirc, 0.86602540f)]
    [InlineData(Ease.InOutCirc, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    [InlineData(Ease.Flash, 0.5f)]
    [InlineData(Ease.InFlash, 0.25f)]
    [InlineData(Ease.OutFlash, 0.75f)]
    public void Every_ease_starts_at_0_ends_at_1_exactly_and_has_its_midpoint(Ease ease, float half)
    {
        // The ends are compared without a tolerance, since a tween that finishes must land on its
        // end value and not a rounding error beside it. Only the midpoint, which comes from
        // powers, roots and sines, is allowed five decimals.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 5);
    }

    [Fact]
    public void Every_ease_is_covered_by_the_table()
    {
        // Reads the Ease out of the first argument of each InlineData row on the theory above. An
        // Ease added without a row makes the two sets differ and fails here; a repeated row goes
        // unnoticed, because sets drop duplicates.
        var covered = typeof(EaseTests).GetMethod(nameof(Every_ease_starts_at_0_ends_at_1_exactly_and_has_its_midpoint))!
            .GetCustomAttributes(typeof(InlineDataAttribute), false).Cast<InlineDataAttribute>()
            .Select(a => (Ease)a.GetData(null!).First()[0]).ToHashSet();
        Assert.Equal(Enum.GetValues<Ease>().ToHashSet(), covered);
    }

    [Fact]
    public void Flash_reaches_the_end_twice_on_the_way_and_dips_back_between()
    {
        // The curve is at 1 at a quarter and at three quarters of the time. Between them it falls
        // back to 0.5, the midpoint in the table above, so the 0.6 limit leaves some room.
        Assert.Equal(1f, Easing.Evaluate(Ease.Flash, 0.25f), 5);
        Assert.Equal(1f, Easing.Evaluate(Ease.Flash, 0.75f), 5);
        Assert.True(Easing.Evaluate(Ease.Flash, 0.5f) < 0.6f);
    }

    [Theory]
    [InlineData(Easing.DefaultOvershoot, 1.0876975f)]
    [InlineData(1.2f, 1.025f)]
    public void Out_back_overshoots_by_the_given_amount(float overshoot, float atHalf)
    {
        // With overshoot s the curve at half time is 0.875 + s / 8, so 1.2 gives 0.875 + 0.15 =
        // 1.025.
        Assert.Equal(atHalf, Easing.Evaluate(Ease.OutBack, 0.5f, overshoot), 5);
        float peak = 0f;
        // The top of the curve lies at a different time for each overshoot, so it is searched for
        // in 1001 samples instead of being read at a fixed point.
        for (int i = 0; i <= 1000; i++) peak = MathF.Max(peak, Easing.Evaluate(Ease.OutBack, i / 1000f, overshoot));
        Assert.True(peak > 1.02f);
    }

    [Fact]
    public void Out_back_without_overshoot_never_passes_the_end()
    {
        // With an overshoot of 0 the curve is a plain cubic ease-out, which rises to 1 and stops
        // there.
        for (int i = 0; i <= 100; i++) Assert.True(Easing.Evaluate(Ease.OutBack, i / 100f, 0f) <= 1f);
    }
}
