using System.Numerics;

namespace Engine.Particles;

/// <summary>
/// A particle emitter. While playing it emits <see cref="EmissionRate"/> particles per second (plus
/// <see cref="BurstCount"/> at once when it starts), each with a lifetime, speed, size and colour drawn from its
/// start ranges. The particles live in a buffer of <see cref="MaxParticles"/> (no allocation per frame; a full
/// buffer skips new particles) and are simulated in the update step: they move by their velocity, which gravity
/// changes, at <see cref="SimulationSpeed"/> times scaled time, and die at the end of their lifetime.
/// Stopping ends the emission; particles already out live on unless cleared.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    private Particle[] particles = new Particle[100];
    private int count;
    private float toEmit;
    private readonly RandomGenerator random = new();

    public bool IsPlaying { get; private set; }
    public float EmissionRate { get; set; } = 10f;
    public int BurstCount { get; set; }
    public ParticleRange StartLifetime { get; set; } = 1f;
    public ParticleRange StartSpeed { get; set; } = 1f;
    public ParticleRange StartSize { get; set; } = 1f;
    public ParticleColor StartColor { get; set; } = Color.White;
    public EmitterShape Shape { get; set; } = EmitterShape.Circle;
    public Vector2 ShapeScale { get; set; } = Vector2.One;
    /// <summary>The flight direction of point and box emitters (normalised when used).</summary>
    public Vector2 Direction { get; set; } = Vector2.UnitY;
    /// <summary>Degrees around the direction that flights spread over.</summary>
    public float Spread { get; set; }
    public float SimulationSpeed { get; set; } = 1f;
    /// <summary>Acceleration in local units per second squared.</summary>
    public Vector2 Gravity { get; set; }
    /// <summary>The sprite each particle is drawn with, tinted by its colour (a plain square when none).</summary>
    public Sprite? Sprite { get; set; }

    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            int n = Math.Max(1, value);
            if (n == particles.Length) return;
            Array.Resize(ref particles, n);
            count = Math.Min(count, n);
        }
    }

    public int ParticleCount => count;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Seeds the emitter's random draws, so the effect repeats exactly.</summary>
    public void Seed(int seed) => random.InitState(seed);

    public void Play()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        toEmit = 0f;
        Emit(BurstCount);
    }

    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles now, as far as the buffer has room.</summary>
    public void Emit(int n)
    {
        for (int i = 0; i < n && count < particles.Length; i++) Spawn(ref particles[count++]);
    }

    protected internal override void Update() => Simulate(Time.DeltaTime * SimulationSpeed);

    /// <summary>Advances the particles and the emission by <paramref name="dt"/> seconds of simulation time.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        int w = 0;
        var g = Gravity * dt;
        for (int r = 0; r < count; r++)
        {
            ref var p = ref particles[r];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += g;
            p.Position += p.Velocity * dt;
            if (w != r) particles[w] = p;
            w++;
        }
        count = w;
        if (!IsPlaying) return;
        toEmit += EmissionRate * dt;
        int whole = (int)toEmit;
        toEmit -= whole;
        Emit(whole);
    }

    private void Spawn(ref Particle p)
    {
        Vector2 position, direction;
        switch (Shape)
        {
            case EmitterShape.Circle:
                {
                    float angle = random.Value * MathF.Tau;
                    float radius = MathF.Sqrt(random.Value);
                    direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    position = direction * radius * ShapeScale;
                    break;
                }
            case EmitterShape.Box:
                position = new Vector2(random.Value - 0.5f, random.Value - 0.5f) * ShapeScale;
                direction = SpreadDirection();
                break;
            default:
                position = Vector2.Zero;
                direction = SpreadDirection();
                break;
        }
        p.Position = position;
        p.Velocity = direction * StartSpeed.Sample(random);
        p.Age = 0f;
        p.Lifetime = Math.Max(1e-4f, StartLifetime.Sample(random));
        p.Size = StartSize.Sample(random);
        p.Color = StartColor.Sample(random);
    }

    private Vector2 SpreadDirection()
    {
        var d = Direction.LengthSquared() > 0f ? Vector2.Normalize(Direction) : Vector2.UnitY;
        if (Spread == 0f) return d;
        float a = (random.Value - 0.5f) * Spread * Rotations.Deg2Rad;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }
}
