namespace Engine.Animation;

/// <summary>How a transition condition compares its parameter.</summary>
public enum ConditionMode : byte { TriggerSet, IsTrue, IsFalse, Greater, Less, EqualTo, NotEqualTo }

internal readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold);

/// <summary>
/// A way from one state (or from any state) to another. It is taken when all its conditions hold and, with an
/// exit time, once the source state's normalised time has reached it. Triggers it tests are used up when it is
/// taken. Over <see cref="Duration"/> seconds both states play (the destination's clip applied last); a
/// duration of 0 switches at once.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly Animator animator;
    internal readonly List<AnimatorCondition> Conditions = new();

    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public float Duration { get; set; }
    public bool HasExitTime { get; set; }
    public float ExitTime { get; set; } = 1f;
    /// <summary>Where the destination starts, in normalised time.</summary>
    public float Offset { get; set; }

    internal AnimatorTransition(Animator animator, AnimatorState? from, AnimatorState to)
    {
        this.animator = animator;
        From = from;
        To = to;
    }

    public AnimatorTransition OnTrigger(string trigger) => Add(trigger, AnimatorParameterType.Trigger, ConditionMode.TriggerSet, 0f);

    public AnimatorTransition WhenBool(string parameter, bool value)
        => Add(parameter, AnimatorParameterType.Bool, value ? ConditionMode.IsTrue : ConditionMode.IsFalse, 0f);

    public AnimatorTransition WhenFloat(string parameter, ConditionMode mode, float threshold)
        => Add(parameter, AnimatorParameterType.Float, mode, threshold);

    public AnimatorTransition WhenInt(string parameter, ConditionMode mode, int threshold)
        => Add(parameter, AnimatorParameterType.Int, mode, threshold);

    /// <summary>Waits until the source state's normalised time reaches <paramref name="exitTime"/>.</summary>
    public AnimatorTransition AfterExitTime(float exitTime = 1f)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public AnimatorTransition Over(float seconds)
    {
        Duration = Math.Max(0f, seconds);
        return this;
    }

    private AnimatorTransition Add(string parameter, AnimatorParameterType type, ConditionMode mode, float threshold)
    {
        animator.DeclareParameter(parameter, type);
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}
