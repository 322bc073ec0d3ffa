namespace Engine.Animation;

/// <summary>
/// One state of an <see cref="Animator"/>: a clip of <see cref="Length"/> seconds played at <see cref="Speed"/>,
/// optionally times a float parameter (<see cref="SpeedParameter"/>, e.g. "SpeedMultiplier"). The clip is code:
/// it gets the state's normalised time (0 at the start, 1 at the end; the fraction of the cycle when looping)
/// and sets whatever it animates.
/// </summary>
public sealed class AnimatorState
{
    public string Name { get; }
    public float Length { get; set; }
    public float Speed { get; set; } = 1f;
    public bool Loop { get; set; }
    public string? SpeedParameter { get; set; }
    public Action<float>? Clip { get; set; }

    internal readonly List<AnimatorTransition> Transitions = new();

    internal AnimatorState(string name, float length, Action<float>? clip, bool loop)
    {
        Name = name;
        Length = length;
        Clip = clip;
        Loop = loop;
    }

    public override string ToString() => Name;
}
