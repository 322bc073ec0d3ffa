namespace Vornak.Casino;

/// <summary>The avatar draws on the game's random source.</summary>
public sealed class EngineAvatarRandom : IAvatarRandom
{
    public static readonly EngineAvatarRandom Instance = new();
    private readonly System.Random random = new();

    public float Value => (float)random.NextDouble();
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);
}
