using Engine;
using Engine.Animation;

namespace Vornak.Casino;

/// <summary>
/// A wait for a timed sequence: fires an animator trigger, then keeps waiting until the state it leads to
/// has played once. It never ends before the second frame, and time spent in transitions does not count.
/// </summary>
public sealed class TriggerAndWaitForAnimation : CustomYieldInstruction
{
    private readonly Animator m_Animator;
    private float m_Time;
    private bool m_waitedOneFrame;
    private AnimatorStateInfo? m_State;

    public TriggerAndWaitForAnimation(Animator animator, string trigger)
    {
        m_Animator = animator;
        m_Animator.ResetTrigger(trigger);
        m_Animator.SetTrigger(trigger);
    }

    public override bool KeepWaiting => keepWaiting;

    public bool keepWaiting
    {
        get
        {
            if (!m_waitedOneFrame)
            {
                m_waitedOneFrame = true;
                return true;
            }
            m_State ??= m_Animator.GetCurrentStateInfo(0);
            if (m_Animator.IsInTransition(0)) return true;
            var state = m_State.Value;
            float length = state.Speed == 0f ? float.PositiveInfinity : state.Length / MathF.Abs(state.Speed);
            if (m_Time >= length) return false;
            m_Time += Time.DeltaTime;
            return true;
        }
    }
}
