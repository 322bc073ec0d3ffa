using System.Collections;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// Fades a canvas group: one phase that closes the share t of the remaining gap each frame, after an
/// optional delay. Each call starts a sequence of its own.
/// </summary>
public class FadeCanvasGroup : Behaviour
{
    /// <summary>The group it fades; when empty at a call, the first one on this object is taken and kept.</summary>
    public CanvasGroup? m_CanvasGroup;

    /// <summary>Sets <paramref name="startAlpha"/> at once, waits <paramref name="delay"/>, then fades to <paramref name="endAlpha"/>.</summary>
    public void Animate(float startAlpha, float endAlpha, float duration, float delay = 0f, Action? onFinished = null)
    {
        var group = Group();
        if (group == null) return;
        group.Alpha = startAlpha;
        StartCoroutine(FadeRoutine(group, endAlpha, duration, delay, onFinished));
    }

    /// <summary>From the current alpha; nothing at all (no completion) when it already is <paramref name="endAlpha"/>.</summary>
    public void Animate(float endAlpha, float duration, float delay = 0f, Action? onFinished = null)
    {
        var group = Group();
        if (group == null || group.Alpha == endAlpha) return;
        Animate(group.Alpha, endAlpha, duration, delay, onFinished);
    }

    private CanvasGroup? Group()
    {
        if (m_CanvasGroup == null) m_CanvasGroup = GetComponent<CanvasGroup>();
        return m_CanvasGroup;
    }

    private static IEnumerator FadeRoutine(CanvasGroup group, float end, float duration, float delay, Action? onFinished)
    {
        yield return StepAnimation.Delay(delay);
        yield return StepAnimation.Phase(duration, t => group.Alpha += (end - group.Alpha) * t);
        onFinished?.Invoke();
    }
}
