/*
 * Checks the particle system by running a world in fixed steps and reading the particle count, the
 * particles and the playing state. Emitter builds most fixtures: it seeds the world's random
 * numbers, configures a system and adds it to a scene object. Tests then advance time with Step or
 * Run and may call Emit, Play or Stop in between. The expected counts follow from rate, burst
 * times and lifetime, so they depend on the length of the fixed step.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Particles;

public class ParticleSystemTests
{
    const float Dt = World.FixedStep;

    static (TestWorld, ParticleSystem) Emitter(Action<ParticleSystem> configure, int seed = 1)
    {
        var t = new TestWorld();
        // The seed is set before the scene is built, so whatever the system draws from the world's
        // random numbers is repeatable.
        t.World.Random = new Random(seed);
        ParticleSystem? system = null;
        t.Scene(w =>
        {
            // With no continuous emission and a long lifetime, a test sees just the particles it
            // asks for, and none die in short runs. The configure callback runs after these
            // defaults and can override them, and before the system joins an object, so settings
            // such as PlayOnAwake are in place by then.
            system = new ParticleSystem { EmissionRate = 0f, StartLifetime = 10f };
            configure(system);
            new GameObject("sparks").AddComponent(system);
        });
        return (t, system!);
    }

    /// <summary>
    /// One cycle lasts 1 s and emits 5 + 3 = 8. At 0.5 s the second burst is already due, so the
    /// count is 8 and not 5. A looping system is in its second cycle at 1.9 s and past both bursts,
    /// hence 2 × 8 = 16.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 5)]
    [InlineData(false, 0.5f, 8)]
    [InlineData(false, 3f, 8)]
    [InlineData(true, 1.9f, 16)]  // every cycle bursts again
    public void Bursts_emit_exactly_their_counts_at_their_times(bool looping, float seconds, int expected)
    {
        var (t, system) = Emitter(s =>
        {
            s.Duration = 1f;
            s.Looping = looping;
            s.Bursts.Add(new ParticleBurst(0f, 5));
            s.Bursts.Add(new ParticleBurst(0.5f, 3));
        });
        using var _ = t;
        t.World.Run(seconds);
        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void Particles_die_when_their_lifetime_of_game_time_is_over()
    {
        var (t, system) = Emitter(s => s.PlayOnAwake = false);
        using var _ = t;
        system.StartLifetime = 1f;
        system.Emit(5);
        // Stops one step short of the lifetime, so that the single step after it is the one that
        // removes the particles.
        t.World.Run(1f - Dt);
        Assert.Equal(5, system.ParticleCount);
        t.World.Step();
        Assert.Equal(0, system.ParticleCount);

        // Lifetimes now differ per particle, so only the ends are certain: nothing dies before 0.5
        // s, and everything is gone by 1.5 s.
        system.StartLifetime = new FloatRange(0.5f, 1.5f);
        system.Emit(50);
        t.World.Run(0.5f - Dt);
        Assert.Equal(50, system.ParticleCount);
        t.World.Run(1f + Dt);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Continuous_emission_follows_its_rate_and_stop_ends_it_while_the_particles_live_out()
    {
        var (t, system) = Emitter(s => { s.EmissionRate = 30f; s.StartLifetime = 0.5f; });
        using var _ = t;
        // Also one step short of the 0.5 s lifetime, so no particle has died yet and the count
        // equals the number emitted.
        t.World.Run(0.5f - Dt);
        Assert.Equal(14, system.ParticleCount); // 0.4833 s of emission at 30 a second

        system.Stop();
        Assert.False(system.IsPlaying);
        Assert.True(system.IsAliveOrEmitting);
        t.World.Run(0.25f);
        // The exact count depends on when each particle was born. At least one of the 14 must have
        // died and at least one must be left.
        Assert.InRange(system.ParticleCount, 1, 13);
        // Half a second has now passed since Stop, a full lifetime, so even the youngest particle
        // is gone.
        t.World.Run(0.25f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAliveOrEmitting);

        system.Play();
        t.World.Run(0.2f);
        Assert.Equal(6, system.ParticleCount);
        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void A_system_that_does_not_loop_stops_playing_when_its_cycle_is_over_and_its_last_particle_has_died()
    {
        var (t, system) = Emitter(s =>
        {
            s.Looping = false;
            s.Duration = 0.5f;
            s.EmissionRate = 20f;
            s.StartLifetime = 1f;
        });
        using var _ = t;
        // Emission ended at 0.5 s after 20 × 0.5 = 10 particles. The first of them was born after
        // the start and lives 1 s, so all ten are still alive here and keep the system playing.
        // The last dies by 1.5 s.
        t.World.Run(1f);
        Assert.True(system.IsPlaying);
        Assert.False(system.IsEmitting);
        Assert.Equal(10, system.ParticleCount);
        t.World.Run(0.5f);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_other_ones()
    {
        static Particle[] Run(int seed)
        {
            var (t, system) = Emitter(s =>
            {
                s.Shape = ParticleShape.Cone;
                s.StartSpeed = new FloatRange(1f, 3f);
                s.StartSize = new FloatRange(0.1f, 0.3f);
                s.StartColors = new[] { Color.White, Color.Black };
                s.GravityModifier = 1f;
                s.Bursts.Add(new ParticleBurst(0f, 20));
            }, seed);
            using var _ = t;
            t.World.Run(0.5f);
            // Copied to an array because the world is disposed when this function returns.
            return system.Particles.ToArray();
        }

        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Theory]
    [InlineData(ParticleShape.Point, 0f)]
    [InlineData(ParticleShape.Circle, 2f)]
    [InlineData(ParticleShape.Cone, 1f)]
    public void Shapes_start_particles_inside_them_and_send_them_the_right_way(ParticleShape shape, float radius)
    {
        var (t, system) = Emitter(s =>
        {
            s.Shape = shape;
            s.ShapeRadius = radius;
            s.ShapeAngle = 30f;
            s.StartSpeed = 1f;
            s.Bursts.Add(new ParticleBurst(0f, 200));
        });
        using var _ = t;
        t.World.Step();
        // The burst is emitted in the step just run. Point has radius 0 and the particles have
        // speed 1, so the position check also requires that new particles do not move in the step
        // that creates them.
        foreach (var p in system.Particles)
        {
            Assert.True(p.Position.Length() <= radius + 1e-4f);
            Assert.Equal(1f, p.Velocity.Length(), 4);
            if (shape == ParticleShape.Cone)
                Assert.True(p.Velocity.Y >= MathF.Cos(30f * Angles.Deg2Rad) - 1e-4f);
            // Circle particles fly straight out from the centre. Those almost at the centre are
            // skipped, as normalizing a tiny vector gives no reliable direction.
            if (shape == ParticleShape.Circle && p.Position.Length() > 1e-3f)
                Assert.True(Vector3.Dot(Vector3.Normalize(p.Position), p.Velocity) > 0.999f);
        }
        if (shape == ParticleShape.Point)
            Assert.Contains(system.Particles.ToArray(), p => p.Velocity.Y < -0.5f); // all round
    }

    [Fact]
    public void The_cap_on_particles_holds_and_emitting_past_it_is_dropped()
    {
        var (t, system) = Emitter(s => { s.MaxParticles = 12; s.Bursts.Add(new ParticleBurst(0f, 10)); });
        using var _ = t;
        t.World.Step();
        // Only two of these ten fit, since the burst has already used ten of the twelve places.
        system.Emit(10);
        Assert.Equal(12, system.ParticleCount);
    }

    [Fact]
    public void A_buffer_that_grows_for_a_larger_burst_keeps_the_particles_in_flight()
    {
        var (t, system) = Emitter(s => { s.MaxParticles = 1000; s.Bursts.Add(new ParticleBurst(0f, 10)); });
        using var _ = t;
        t.World.Step();
        var before = system.Particles.ToArray();

        system.Emit(100);
        // 10 + 100 + 900 would be 1010, so the cap drops ten of the new particles and the older
        // ones stay.
        system.Emit(900);

        Assert.Equal(1000, system.ParticleCount);
        // The first ten must keep both their values and their order when the buffer grows.
        Assert.Equal(before, system.Particles[..10].ToArray());
    }

    [Theory]
    [InlineData(ParticleSpace.World, 0f)]
    [InlineData(ParticleSpace.Local, 5f)]
    public void World_particles_stay_behind_when_the_emitter_moves_and_local_ones_move_with_it(ParticleSpace space, float drawnX)
    {
        var (t, system) = Emitter(s => { s.SimulationSpace = space; s.StartSpeed = 0f; s.Bursts.Add(new ParticleBurst(0f, 1)); });
        using var _ = t;
        t.World.Step();
        system.Transform.Position = new Vector3(5, 0, 0);
        t.World.Step();

        var p = system.Particles[0];
        // A local particle stores its position relative to the emitter, so it stays at 0 and is
        // drawn at 5 once transformed. A world particle already holds its final position.
        var drawnAt = space == ParticleSpace.Local ? system.Transform.TransformPoint(p.Position) : p.Position;
        Assert.Equal(drawnX, drawnAt.X, 4);
    }

    [Fact]
    public void Gravity_and_colour_over_lifetime_change_particles_as_they_age()
    {
        var (t, system) = Emitter(s =>
        {
            s.StartSpeed = 0f;
            s.StartLifetime = 2f;
            s.GravityModifier = 0.5f;
            s.StartColor = new Color(1f, 0.5f, 1f, 1f);
            s.ColorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0f));
            s.Bursts.Add(new ParticleBurst(0f, 1));
        });
        using var _ = t;
        t.World.Step();
        // The step before this one emits the particle without ageing it, so its age is now 1 s of
        // 2 s. Gravity has given it -9.81 × 0.5 × 1 = -4.905, and the gradient, halfway to alpha
        // 0, multiplies the start colour.
        t.World.Run(1f);

        var p = system.Particles[0];
        Assert.Equal(-9.81f * 0.5f, p.Velocity.Y, 3);
        Assert.Equal(new Color(1f, 0.5f, 1f, 0.5f), p.Color with { A = MathF.Round(p.Color.A, 3) });
    }

    [Fact]
    public void Play_and_stop_reach_the_systems_of_the_children_and_hiding_clears_a_system()
    {
        using var t = new TestWorld();
        ParticleSystem? parent = null, child = null;
        t.Scene(w =>
        {
            var fx = new GameObject("fx");
            parent = fx.AddComponent(new ParticleSystem { PlayOnAwake = false, EmissionRate = 10f }) as ParticleSystem;
            child = new GameObject("stars", fx.Transform).AddComponent(new ParticleSystem { PlayOnAwake = false, EmissionRate = 10f }) as ParticleSystem;
        });
        parent!.Play();
        Assert.True(child!.IsPlaying);
        t.World.Run(1f);
        Assert.True(child.ParticleCount > 0);

        parent.Stop(clear: true);
        Assert.False(child.IsPlaying);
        Assert.Equal(0, child.ParticleCount);

        parent.Play();
        t.World.Run(1f);
        // Only the parent is deactivated, yet the child has to lose its particles as well.
        parent.GameObject.SetActive(false);
        Assert.Equal(0, child.ParticleCount);
        Assert.False(parent.IsPlaying);
        parent.Play();
        Assert.False(parent.IsPlaying); // a hidden system has nothing to play
        Assert.Equal(0, t.World.Particles.Count);
    }

    [Fact]
    public void A_copied_system_has_its_own_particles()
    {
        var (t, system) = Emitter(s => s.Bursts.Add(new ParticleBurst(0f, 4)));
        using var _ = t;
        t.World.Step();
        var copy = Component.Instantiate(system);
        Assert.Equal(0, copy.ParticleCount);
        // The copy plays its own burst in this step, while the original has already fired its
        // burst and stays at 4.
        t.World.Step();
        Assert.Equal(4, copy.ParticleCount);
        Assert.Equal(4, system.ParticleCount);
        Assert.Single(copy.Bursts);
        // Separate lists mean that a burst added to one system does not show up in the other.
        Assert.NotSame(system.Bursts, copy.Bursts);
    }
}
