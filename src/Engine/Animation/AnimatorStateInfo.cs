namespace Engine.Animation;

public enum AnimatorParameterType : byte { Float, Int, Bool, Trigger }

/// <summary>
/// What a state is doing: its name, clip length in seconds (at speed 1), its playback rate (state speed × its speed
/// parameter × the animator's speed; the clip lasts <c>Length / |Speed|</c> seconds) and its normalised time
/// (0 at the start, 1 at the end; past 1 when looping, the whole part counting the cycles).
/// </summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? name;

    public AnimatorStateInfo(string name, float length, float speed, float speedMultiplier, float normalizedTime, bool loop)
    {
        this.name = name;
        Length = length;
        Speed = speed;
        SpeedMultiplier = speedMultiplier;
        NormalizedTime = normalizedTime;
        Loop = loop;
    }

    /// <summary>The state's name; empty when there is no state.</summary>
    public string Name => name ?? "";
    public float Length { get; }
    public float Speed { get; }
    public float SpeedMultiplier { get; }
    public float NormalizedTime { get; }
    public bool Loop { get; }

    public bool IsName(string name) => Name == name;
}
