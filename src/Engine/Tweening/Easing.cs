/*
 * Maps a tween's linear progress to eased progress through one switch over the ease. Evaluate
 * settles both ends itself, and the formulas shape only what lies between. The helpers hold no
 * state, so a result depends on the arguments alone.
 */
namespace Engine.Tweening;

/// <summary>The ease curves. Pure functions of the progress t in 0..1.</summary>
public static class Easing
{
    /// <summary>The standard overshoot of the back eases (about a tenth past the end).</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;

    /// <summary>The eased value at <paramref name="t"/> (clamped to 0..1); <paramref name="overshoot"/> shapes the back eases.</summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        // These two exits make the ends exact. The InExpo formula alone would give 2^-10, about
        // 0.001, at t = 0, and OutExpo would stop as far short of 1.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        float s = overshoot;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            // The InOut curves play the In curve at half size, then its mirror image. Both halves
            // must meet at 0.5: here 2 · 0.25 = 0.5 and 1 − 1/2 = 0.5.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f;
            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart: return t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) / 2f;
            case Ease.InQuint: return Pow(t, 5);
            case Ease.OutQuint: return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint: return t < 0.5f ? 16f * Pow(t, 5) : 1f - Pow(-2f * t + 2f, 5) / 2f;
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            // A quarter circle: t = 0.6 gives 1 − √0.64 = 0.2. OutCirc is its mirror, so 0.4 gives
            // 0.8.
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                    : (MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f) / 2f;
            // Negative while t < s / (s + 1), about 0.63 with the default overshoot; an overshoot
            // of 0 leaves plain InCubic.
            case Ease.InBack: return (s + 1f) * t * t * t - s * t * t;
            case Ease.OutBack:
                {
                    // u runs from −1 to 0, which mirrors InBack: the value is above 1 once t
                    // passes 1 / (s + 1), about 0.37 by default.
                    float u = t - 1f;
                    return 1f + (s + 1f) * u * u * u + s * u * u;
                }
            case Ease.InOutBack:
                {
                    // The default overshoot gives k of about 2.59, so the curve is below 0 until t
                    // is about 0.36 and above 1 from about 0.64.
                    float k = s * 1.525f;
                    return t < 0.5f
                        ? 4f * t * t * ((k + 1f) * 2f * t - k) / 2f
                        : (Pow(2f * t - 2f, 2) * ((k + 1f) * (2f * t - 2f) + k) + 2f) / 2f;
                }
            case Ease.InElastic:
                // A sine with a period of 0.3 under a growing power of two. Its phase makes the
                // sine −1 at t = 1, where the power is 1, so the curve arrives at 1.
                return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * (2f * MathF.PI / 3f));
            case Ease.OutElastic:
                return MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            case Ease.InOutElastic:
                {
                    // At t = 0.5 the angle is −1.125 · c = −π/2, so both branches give 0.5 and
                    // join without a jump.
                    const float c = 2f * MathF.PI / 4.5f;
                    return t < 0.5f
                        ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * c)) / 2f
                        : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * c) / 2f + 1f;
                }
            case Ease.InBounce: return 1f - BounceOut(1f - t);
            case Ease.OutBounce: return BounceOut(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - BounceOut(1f - 2f * t)) / 2f : (1f + BounceOut(2f * t - 1f)) / 2f;
            case Ease.Flash: return Flash(t);
            case Ease.InFlash: return t * Flash(t);
            case Ease.OutFlash: return 1f - (1f - t) * (1f - Flash(t));
            // A value outside the enum runs linearly instead of throwing.
            default: return t;
        }
    }

    /// <summary>
    /// The sine is scaled by the distance left, 1 − t, so a flash reaches the end value but doesn't
    /// pass it.
    /// </summary>
    private static float Flash(float t) => t + (1f - t) * MathF.Abs(MathF.Sin(2f * MathF.PI * t));

    /// <summary>
    /// Four parabolas that touch 1 where they join. As n = d², the first reaches 1 at t = 1/d; the
    /// second, centred on 1.5/d, dips to 0.75 and is back at 0.25 + 0.75 = 1 at 2/d.
    /// </summary>
    private static float BounceOut(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>
    /// Multiplies n − 1 times, so n must be at least 1; 0 would return x, not 1.
    /// </summary>
    private static float Pow(float x, int n)
    {
        float r = x;
        for (int i = 1; i < n; i++) r *= x;
        return r;
    }
}
