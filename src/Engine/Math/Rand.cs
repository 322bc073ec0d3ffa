using System.Numerics;

namespace Engine;

/// <summary>
/// The game's shared random source. Seed it with <see cref="InitState"/> (tests do) or replace
/// <see cref="Shared"/>; code that wants a sequence of its own makes a <see cref="RandomGenerator"/>.
/// </summary>
public static class Rand
{
    public static RandomGenerator Shared { get; set; } = new();

    public static void InitState(int seed) => Shared.InitState(seed);

    /// <inheritdoc cref="RandomGenerator.Range(int, int)"/>
    public static int Range(int minInclusive, int maxExclusive) => Shared.Range(minInclusive, maxExclusive);

    /// <inheritdoc cref="RandomGenerator.Range(float, float)"/>
    public static float Range(float min, float max) => Shared.Range(min, max);

    /// <inheritdoc cref="RandomGenerator.Value"/>
    public static float Value => Shared.Value;

    /// <inheritdoc cref="RandomGenerator.InsideUnitCircle"/>
    public static Vector2 InsideUnitCircle => Shared.InsideUnitCircle;

    /// <inheritdoc cref="RandomGenerator.ColorHSV"/>
    public static Color ColorHSV(float hueMin = 0f, float hueMax = 1f, float saturationMin = 0f, float saturationMax = 1f,
        float valueMin = 0f, float valueMax = 1f, float alphaMin = 1f, float alphaMax = 1f)
        => Shared.ColorHSV(hueMin, hueMax, saturationMin, saturationMax, valueMin, valueMax, alphaMin, alphaMax);
}
