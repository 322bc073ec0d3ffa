namespace Vornak.Casino;

/// <summary>The random draws of the avatar looks; tests replace it with scripted values.</summary>
public interface IAvatarRandom
{
    /// <summary>A uniform float in [0, 1], both ends possible.</summary>
    float Value { get; }

    /// <summary>A uniform integer in [min, max).</summary>
    int Range(int min, int max);
}
