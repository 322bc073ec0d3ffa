using System.Numerics;

namespace Engine.Particles;

/// <summary>One live particle, in the emitter's local units (x right, y up).</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}

/// <summary>Where particles are born: all at the emitter's origin, anywhere on a disc, or anywhere in a box.</summary>
public enum EmitterShape : byte
{
    /// <summary>At the origin, flying along the direction within the spread.</summary>
    Point,
    /// <summary>On a disc of radius 1 (times the shape scale), flying outward from its centre.</summary>
    Circle,
    /// <summary>In a box of side 1 (times the shape scale) around the origin, flying along the direction within the spread.</summary>
    Box,
}
