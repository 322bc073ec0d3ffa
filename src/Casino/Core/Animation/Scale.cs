using System.Collections;
using System.Numerics;
using Engine;

namespace Vornak.Casino;

/// <summary>
/// Pops an element in and out, scales it to a given size or punches it. Every call starts a sequence of
/// its own (a second call while one runs starts a second one, and both write every frame); each phase
/// advances once per frame, and the completion runs one frame after the last value was written.
/// </summary>
public class Scale : Behaviour
{
    /// <summary>How far a bounce goes past <see cref="m_MaxScale"/>.</summary>
    public const float BOUNCE = 1.05f;
    public static readonly Vector3 PUNCH_SCALE = new(1.15f, 1.15f, 1f);

    public Vector3 m_MinScale = Vector3.Zero;
    public Vector3 m_MaxScale = Vector3.One;
    public float m_DurationIn = 0.2f;
    public float m_DurationOut = 0.1f;
    public bool m_BounceIn = true;
    public bool m_BounceOut;
    public float m_BounceInStart = 0.75f;
    public float m_BounceOutStart = 0.25f;

    /// <summary>From <see cref="m_MinScale"/> to <see cref="m_MaxScale"/>, whatever the scale is now.</summary>
    public void In(float delay = 0f, Action? onFinished = null) => StartCoroutine(InRoutine(delay, onFinished));

    /// <summary>From <see cref="m_MaxScale"/> to <see cref="m_MinScale"/>.</summary>
    public void Out(float delay = 0f, Action? onFinished = null) => StartCoroutine(OutRoutine(delay, onFinished));

    /// <summary>Closes in on <paramref name="endScale"/> over <paramref name="duration"/>; nothing at all (no completion) when already there.</summary>
    public void To(Vector3 endScale, float duration, float delay = 0f, Action? onFinished = null)
    {
        if (Vector3.DistanceSquared(Transform.LocalScale, endScale) < 1e-10f) return;
        StartCoroutine(ToRoutine(endScale, duration, delay, onFinished));
    }

    /// <summary>Resets the scale to 1, then swells to 1.15 and back <paramref name="loops"/> times.</summary>
    public void Punch(float duration, int loops, Action? OnFinished = null)
    {
        Transform.LocalScale = Vector3.One;
        // A hidden object (a bar behind a screen over the table) has nothing to swell: it is done at once.
        if (loops <= 0 || !GameObject.ActiveInHierarchy)
        {
            OnFinished?.Invoke();
            return;
        }
        StartCoroutine(PunchRoutine(duration / (2f * loops), loops, OnFinished));
    }

    private IEnumerator InRoutine(float delay, Action? onFinished)
    {
        yield return StepAnimation.Delay(delay);
        if (m_BounceIn)
        {
            float first = m_DurationIn * m_BounceInStart;
            yield return Between(m_MinScale, m_MaxScale * BOUNCE, first);
            yield return Between(m_MaxScale * BOUNCE, m_MaxScale, m_DurationIn - first);
        }
        else yield return Between(m_MinScale, m_MaxScale, m_DurationIn);
        onFinished?.Invoke();
    }

    private IEnumerator OutRoutine(float delay, Action? onFinished)
    {
        yield return StepAnimation.Delay(delay);
        if (m_BounceOut)
        {
            float first = m_DurationOut * m_BounceOutStart;
            yield return Between(m_MaxScale, m_MaxScale * BOUNCE, first);
            yield return Between(m_MaxScale * BOUNCE, m_MinScale, m_DurationOut - first);
        }
        else yield return Between(m_MaxScale, m_MinScale, m_DurationOut);
        onFinished?.Invoke();
    }

    private IEnumerator ToRoutine(Vector3 end, float duration, float delay, Action? onFinished)
    {
        yield return StepAnimation.Delay(delay);
        yield return Approach(end, duration);
        onFinished?.Invoke();
    }

    private IEnumerator PunchRoutine(float phase, int loops, Action? onFinished)
    {
        for (int i = 0; i < loops; i++)
        {
            yield return Approach(PUNCH_SCALE, phase);
            yield return Approach(Vector3.One, phase);
        }
        onFinished?.Invoke();
    }

    /// <summary>Fixed ends: from + (to − from) × t.</summary>
    private IEnumerator Between(Vector3 from, Vector3 to, float duration)
        => StepAnimation.Phase(duration, t => Transform.LocalScale = from + (to - from) * t);

    /// <summary>Closes the share t of the remaining gap each frame, landing on the target at t = 1.</summary>
    private IEnumerator Approach(Vector3 target, float duration)
        => StepAnimation.Phase(duration, t =>
        {
            var current = Transform.LocalScale;
            Transform.LocalScale = current + (target - current) * t;
        });
}
