using Engine;

namespace Vornak.Casino;

/// <summary>The avatar draws on the game's shared random source.</summary>
public sealed class EngineAvatarRandom : IAvatarRandom
{
    public static readonly EngineAvatarRandom Instance = new();

    public float Value => Rand.Value;
    public int Range(int min, int max) => Rand.Range(min, max);
}
