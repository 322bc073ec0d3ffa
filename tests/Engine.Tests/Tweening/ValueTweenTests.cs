/*
 * Checks Tweens.Value, which takes its start from a getter and writes interpolated values through
 * a setter until the duration is over. The tests mostly keep the animated value in a local
 * captured by both lambdas, advance time by hand and compare the local with the expected number.
 * They cover large longs, rounding, overshoot kept per tween and a setter that throws.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class ValueTweenTests : EngineTest
{
    [Fact]
    public void A_long_count_up_above_2_pow_53_is_exact_and_never_goes_back()
    {
        // 2^53 + 1 is the first whole number a double cannot hold, so a start converted to double
        // would already be off.
        const long start = (1L << 53) + 1, end = (1L << 60) + 7;
        long shown = start;
        var seen = new List<long>();
        Tweens.Value(() => shown, v => shown = v, end, 1f).Eased(Ease.OutCubic).WhenUpdated(() => seen.Add(shown));
        for (int i = 0; i < 70; i++) Frame(1f / 60f);
        Assert.Equal(end, shown);
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1]);
        Assert.All(seen, v => Assert.InRange(v, start, end));
    }

    [Fact]
    public void A_small_step_on_a_huge_long_is_not_lost_to_double_rounding()
    {
        // From 2^62 on, neighbouring doubles are 1024 apart, so a path through double would lose
        // the whole step of 10.
        long shown = 1L << 62;
        Tweens.Value(() => shown, v => shown = v, (1L << 62) + 10, 1f).Eased(Ease.Linear);
        Frame(0.5f);
        Assert.Equal((1L << 62) + 5, shown);
    }

    [Fact]
    public void Ints_are_rounded_and_vectors_and_colours_are_interpolated()
    {
        int count = 0;
        var v2 = Vector2.Zero;
        var colour = Color.Black;
        Tweens.Value(() => count, v => count = v, 3, 1f).Eased(Ease.Linear);
        Tweens.Value(() => v2, v => v2 = v, new Vector2(4f, -8f), 1f).Eased(Ease.Linear);
        Tweens.Value(() => colour, c => colour = c, Color.White.WithAlpha(0f), 1f).Eased(Ease.Linear);
        Frame(0.5f);
        Assert.Equal(2, count); // 1.5 rounds to even
        Assert.Equal(new Vector2(2f, -4f), v2);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), colour);
    }

    [Fact]
    public void Each_tween_keeps_its_own_overshoot()
    {
        float a = 0f, b = 0f;
        Tweens.Value(() => a, v => a = v, 1f, 1f).Eased(Ease.OutBack).WithOvershoot(1.2f);
        Tweens.Value(() => b, v => b = v, 1f, 1f).Eased(Ease.OutBack);
        // Both run in the same frame, so an overshoot shared between tweens would show in one of
        // them.
        Frame(0.5f);
        Assert.Equal(Easing.Evaluate(Ease.OutBack, 0.5f, 1.2f), a, 5);
        Assert.Equal(Easing.Evaluate(Ease.OutBack, 0.5f, Easing.DefaultOvershoot), b, 5);
    }

    [Fact]
    public void A_throwing_setter_is_logged_and_ends_only_its_own_tween()
    {
        float ok = 0f;
        Tweens.Value(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        Tweens.Value(() => ok, v => ok = v, 1f, 0.5f);
        // 0.75 s is short of the throwing tween's 1 s, so a count of 0 means the exception ended
        // it, and a single error means its setter was not called again.
        Frames(3, 0.25f);
        Assert.Equal(1f, ok);
        Assert.Single(Log, l => l.Level == LogLevel.Error);
        Assert.Equal(0, Tweens.Count);
    }
}
