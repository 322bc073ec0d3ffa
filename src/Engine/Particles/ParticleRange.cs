namespace Engine.Particles;

/// <summary>A start value: a constant, or a value drawn evenly from a range for each particle.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float constant) => new(constant, constant);

    public bool IsConstant => Min == Max;

    internal float Sample(RandomGenerator random) => IsConstant ? Min : random.Range(Min, Max);
}

/// <summary>A start colour: a constant, or a colour drawn between two for each particle.</summary>
public readonly record struct ParticleColor(Color A, Color B)
{
    public static implicit operator ParticleColor(Color constant) => new(constant, constant);

    internal Color Sample(RandomGenerator random) => A == B ? A : Color.Lerp(A, B, random.Value);
}
