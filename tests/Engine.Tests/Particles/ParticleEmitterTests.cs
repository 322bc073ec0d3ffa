/*
 * Drives a particle emitter through the engine's frames and reads back its live particles. Frame
 * lengths and rates are chosen so that counts, positions and velocities can be worked out by hand,
 * while random start values are checked against their ranges. Each emitter is seeded on creation,
 * before anything is emitted, so its draws repeat.
 */
using System.Numerics;
using Engine.Particles;

namespace Engine.Tests.Particles;

public class ParticleEmitterTests : EngineTest
{
    private static ParticleEmitter MakeEmitter()
    {
        var e = new GameObject("Sparks").AddComponent<ParticleEmitter>();
        e.Seed(7);
        return e;
    }

    [Fact]
    public void It_emits_its_rate_plus_the_burst_and_particles_die_at_the_end_of_their_life()
    {
        var e = MakeEmitter();
        e.EmissionRate = 20f;
        e.BurstCount = 5;
        e.StartLifetime = 1f;
        e.Play();
        // The burst is born inside Play, before any frame has run.
        Assert.Equal(5, e.ParticleCount);
        // Each quarter second adds 5 particles, so after four frames 25 have been born and the 5
        // of the burst are gone.
        Frames(4, 0.25f); // the burst dies at 1 s; 20 per second were born meanwhile
        Assert.Equal(20, e.ParticleCount);
        e.Stop();
        Assert.False(e.IsPlaying);
        Frames(2, 0.25f);
        // Another half second retires the two oldest groups of 5, and no new ones replace them.
        Assert.Equal(10, e.ParticleCount); // stopping ends the emission, not the particles
        e.Stop(clear: true);
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void Start_values_come_from_their_ranges_and_the_buffer_caps_the_count()
    {
        var e = MakeEmitter();
        e.MaxParticles = 50;
        e.StartSpeed = new ParticleRange(2f, 4f);
        e.StartSize = new ParticleRange(0.05f, 0.5f);
        e.StartColor = new ParticleColor(Color.Red, Color.Yellow);
        e.ShapeScale = new Vector2(3f, 1f);
        // Emit works without Play; the 30 particles beyond the maximum are dropped.
        e.Emit(80);
        Assert.Equal(50, e.ParticleCount);
        foreach (var p in e.Particles)
        {
            Assert.InRange(p.Velocity.Length(), 1.999f, 4.001f);
            Assert.InRange(p.Size, 0.05f, 0.5f);
            // Red and yellow both have full red, so any mix of them keeps it at 1.
            Assert.Equal(1f, p.Color.R);
            // Dividing by the scale turns the ellipse back into a unit disc.
            Assert.InRange((p.Position / new Vector2(3f, 1f)).Length(), 0f, 1.0001f); // on the scaled disc
            Assert.True(Vector2.Dot(p.Position, p.Velocity) >= -1e-4f); // flying outward
        }
        Assert.NotEqual(e.Particles[0].Size, e.Particles[1].Size);
    }

    [Fact]
    public void Gravity_and_simulation_speed_move_the_particles()
    {
        var e = MakeEmitter();
        e.Shape = EmitterShape.Point;
        e.Direction = Vector2.UnitX;
        e.StartSpeed = 4f;
        e.StartLifetime = 10f;
        e.Gravity = new Vector2(0f, -8f);
        e.SimulationSpeed = 2f;
        e.Emit(1);
        Frame(0.25f); // 0.5 s of simulation
        var p = e.Particles[0];
        Assert.Equal(2f, p.Position.X, 4);
        // Velocity is updated before position: -8 × 0.5 gives -4, and -4 × 0.5 gives -2. Moving
        // first would leave Y at 0.
        Assert.Equal(-2f, p.Position.Y, 4);
        Assert.Equal(new Vector2(4f, -4f), p.Velocity);
    }

    [Fact]
    public void A_seeded_emitter_repeats_exactly_and_frames_allocate_nothing()
    {
        ParticleEmitter Run()
        {
            var e = MakeEmitter();
            e.EmissionRate = 200f;
            e.MaxParticles = 300;
            e.StartLifetime = new ParticleRange(0.2f, 1f);
            e.Play();
            return e;
        }
        var a = Run();
        var b = Run();
        // These frames let the emitters fill up before allocation is measured.
        Frames(30);
        Assert.Equal(0, SteadyFrames.Allocated(() => SteadyFrames.Of(() => Frames(30))));
        Assert.Equal(a.Particles.ToArray(), b.Particles.ToArray());
        // Guards against two empty buffers passing as equal; 200 a second living 0.6 s on average
        // makes about 120.
        Assert.True(a.ParticleCount > 50);
    }
}
