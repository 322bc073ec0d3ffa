using Engine;
using Engine.Tweening;

namespace Vornak.Casino;

/// <summary>An arrow that hops in place: one jump of <see cref="JUMP_POWER"/> units every <see cref="DURATION"/> seconds, the first at once.</summary>
public class ArrowAnimation : Behaviour
{
    public const float DURATION = 0.75f;
    public const float JUMP_POWER = 50f;
    public float m_delay;

    protected override void Update()
    {
        m_delay -= Time.DeltaTime;
        if (m_delay > 0f) return;
        m_delay = DURATION;
        Transform.JumpTo(Transform.LocalPosition, JUMP_POWER, 1, DURATION, local: true);
    }
}
