using System.Collections;
using Engine;

namespace Vornak.Casino;

/// <summary>
/// The frame-stepped phases that <see cref="Scale"/> and <see cref="FadeCanvasGroup"/> run. A phase adds
/// frame time ÷ duration to its progress t once per frame, writes, and waits for the next frame; it notices
/// its end on the frame after t reached 1, so the next phase (or the completion) runs in that frame.
/// </summary>
internal static class StepAnimation
{
    /// <summary>Runs one phase; <paramref name="write"/> gets the progress clamped to [0, 1].</summary>
    public static IEnumerator Phase(float duration, Action<float> write)
    {
        float t = 0f;
        while (t < 1f)
        {
            t = duration > 0f ? t + Time.DeltaTime / duration : 1f;
            write(Mathf.Clamp01(t));
            yield return null;
        }
    }

    public static IEnumerator Delay(float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
    }
}
