using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>The passes that the frame lights and the single light ring share; fades carry the ring's own tween id.</summary>
internal static class LightPasses
{
    /// <summary>Even and odd bulbs swap: the step flips, bulbs whose parity equals it fade out, the others light.</summary>
    public static void Alternate(CanvasGroup[] on, ref int step, float fade, string id)
    {
        step = step == 0 ? 1 : 0;
        for (int i = 0; i < on.Length; i++)
            if (i % 2 == step) Fade(on[i], 0f, fade, id); else on[i].Alpha = 1f;
    }

    /// <summary>Each bulb lights or fades out with even chance.</summary>
    public static void Scatter(CanvasGroup[] on, Func<float> random, float fade, string id)
    {
        foreach (var g in on)
            if (random() < 0.5f) g.Alpha = 1f; else Fade(g, 0f, fade, id);
    }

    /// <summary>One step of a sweep round the ring: the bulb at the step lights, the one behind it fades. False once the sweep is over.</summary>
    public static bool Sweep(CanvasGroup[] on, ref int step, float fade, string id)
    {
        int n = on.Length;
        if (step > n) return false;
        if (step < n) on[step].Alpha = 1f;
        if (step >= 1) Fade(on[step - 1], 0f, fade, id);
        step++;
        return true;
    }

    public static void Fade(CanvasGroup g, float alpha, float seconds, string id) => g.FadeTo(alpha, seconds).WithId(id);

    public static void SetAll(CanvasGroup[] on, float alpha)
    {
        foreach (var g in on) g.Alpha = alpha;
    }
}
