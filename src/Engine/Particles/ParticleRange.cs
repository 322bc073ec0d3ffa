namespace Engine.Particles;

/// <summary>A start value: a constant, or a value drawn evenly from a range for each particle.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float constant) => new(constant, constant);

    public bool IsConstant => Min == Max;

    internal float Sample(ref ParticleRandom random) => IsConstant ? Min : Min + (Max - Min) * random.Next01();
}

/// <summary>A start colour: a constant, or a colour drawn between two for each particle.</summary>
public readonly record struct ParticleColor(Color A, Color B)
{
    public static implicit operator ParticleColor(Color constant) => new(constant, constant);

    internal Color Sample(ref ParticleRandom random) => A == B ? A : Color.Lerp(A, B, random.Next01());
}

/// <summary>A small seeded generator for the emitters (xorshift), so a seeded effect repeats exactly.</summary>
internal struct ParticleRandom
{
    private uint state;

    public ParticleRandom(int seed) => state = (uint)seed * 2654435761u | 1u;

    /// <summary>A float in [0, 1).</summary>
    public float Next01()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }
}
