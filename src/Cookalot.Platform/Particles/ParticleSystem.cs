using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// A small CPU particle system: continuous emission and bursts over a cycle of
/// <see cref="Duration"/> seconds, lifetime, speed, size, colour, gravity. The host draws
/// <see cref="Particles"/>; everything here runs headless and its randomness comes from the
/// world's seeded random numbers, so a run is repeatable.
///
/// <see cref="Play"/>, <see cref="Stop"/> and <see cref="Clear"/> also act on the particle systems
/// of the object's descendants (a burst made of several systems plays as one). A system whose
/// object is inactive neither plays nor emits; deactivating it clears it, and with
/// <see cref="PlayOnAwake"/> (on unless set) it plays again whenever its object is shown.
/// </summary>
public sealed class ParticleSystem : Renderer, IParticleSimulation
{
    const double Epsilon = 1e-5;
    const float Gravity = 9.81f;
    const int MaxCyclesPerFrame = 100;

    // Made with the component (and anew for a copy); its array comes from the world's pool at the first burst.
    ParticleBuffer buffer = new();
    double playStart;
    double lastElapsed;
    bool firstStep;
    float emissionDebt;
    int maxParticles = 1000;

    int ILiveListItem.LiveSlot { get; set; } = -1;

    // ---- settings ----

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Start a new cycle after each one; otherwise emission ends after <see cref="Duration"/>.</summary>
    public bool Looping { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = 5f;

    /// <summary>Units a second along the shape's direction.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees a second.</summary>
    public FloatRange AngularVelocity { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle takes one of these at random instead of <see cref="StartColor"/>.</summary>
    public Color[]? StartColors { get; set; }

    /// <summary>Tints each particle from start to end over its life.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Multiple of the standard gravity pulling particles down (along the object's own down axis in local space).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles a second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    public ParticleShape Shape { get; set; } = ParticleShape.Point;

    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Degrees either side of the cone's axis.</summary>
    public float ShapeAngle { get; set; } = 25f;

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.Local;

    public int MaxParticles
    {
        get => maxParticles;
        set => maxParticles = Math.Max(0, value);
    }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The texture of each particle; null draws a soft round dot.</summary>
    public Sprite? Sprite { get; set; }

    // ---- state ----

    /// <summary>The live particles, for the host to draw.</summary>
    public ReadOnlySpan<Particle> Particles => buffer.Live;

    public int ParticleCount => buffer.Count;

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until a system that does not loop has emitted its cycle and its last particle has died.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Still emitting or with particles alive (true after a <see cref="Stop"/> until the last one dies).</summary>
    public bool IsAliveOrEmitting => IsEmitting || ParticleCount > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time
    {
        get
        {
            if (!IsEmitting || !IsAlive)
                return 0f;
            double elapsed = World.Clock.Time - playStart;
            return (float)(Looping && Duration > 0f ? elapsed % Duration : Math.Min(elapsed, Duration));
        }
    }

    // ---- control ----

    /// <summary>Starts emitting from the start of a cycle; does nothing while already emitting.</summary>
    public void Play(bool withChildren = true)
    {
        if (IsActiveAndEnabled && !IsEmitting)
        {
            IsPlaying = IsEmitting = true;
            playStart = World.Clock.Time;
            lastElapsed = 0;
            firstStep = true;
            emissionDebt = 0f;
        }
        if (withChildren)
            Cascade(Transform, Op.Play, false);
    }

    /// <summary>Stops emitting; the particles in flight live out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false, bool withChildren = true)
    {
        IsEmitting = false;
        IsPlaying = false;
        if (clear)
            buffer.Clear();
        if (withChildren && IsAlive)
            Cascade(Transform, clear ? Op.StopAndClear : Op.Stop, false);
    }

    /// <summary>Removes every particle in flight (emission goes on if playing).</summary>
    public void Clear(bool withChildren = true)
    {
        buffer.Clear();
        if (withChildren && IsAlive)
            Cascade(Transform, Op.Clear, false);
    }

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        if (IsActiveAndEnabled)
            EmitNow(count, World.Clock.Time);
    }

    // ---- simulation ----

    void IParticleSimulation.Simulate(double now)
    {
        var gravity = new Vector3(0f, -Gravity * GravityModifier, 0f);
        buffer.Step(now, gravity, 0f, ColorOverLifetime);
        if (IsEmitting)
        {
            double elapsed = now - playStart;
            EmitBetween(lastElapsed, elapsed, firstStep, now);
            firstStep = false;
            lastElapsed = elapsed;
        }
        if (IsPlaying && !IsEmitting && ParticleCount == 0)
            IsPlaying = false;
    }

    void EmitBetween(double from, double to, bool inclusive, double now)
    {
        double duration = Math.Max(Duration, 1e-3);
        if (!Looping)
            to = Math.Min(to, duration);
        if (EmissionRate > 0f && to > from)
        {
            emissionDebt += (float)((to - from) * EmissionRate);
            int n = (int)(emissionDebt + 1e-4f);
            if (n > 0)
            {
                emissionDebt -= n;
                EmitNow(n, now);
            }
        }
        if (Bursts.Count > 0)
        {
            long first = Looping ? Math.Max(0, (long)Math.Floor((from - Epsilon) / duration)) : 0;
            long last = Looping ? Math.Min((long)Math.Floor((to + Epsilon) / duration), first + MaxCyclesPerFrame) : 0;
            for (long cycle = first; cycle <= last; cycle++)
            {
                foreach (var burst in Bursts)
                {
                    double at = cycle * duration + burst.Time;
                    if ((inclusive ? at >= from - Epsilon : at > from + Epsilon) && at <= to + Epsilon)
                        EmitNow(burst.Count, now);
                }
            }
        }
        if (!Looping && to >= duration - Epsilon)
            IsEmitting = false;
    }

    void EmitNow(int count, double now)
    {
        if (count <= 0)
            return;
        buffer.Reserve(buffer.Count + count, maxParticles, World.Particles.Arrays);
        var random = World.Random;
        bool world = SimulationSpace == ParticleSpace.World;
        for (int i = 0; i < count; i++)
        {
            if (!buffer.TryAdd(out int index))
                return;
            ref var p = ref buffer[index];
            var (offset, direction) = ShapePoint(random);
            float speed = StartSpeed.Pick(random);
            if (world)
            {
                p.Position = Transform.TransformPoint(offset);
                p.Velocity = Vector3.Transform(direction, Transform.Rotation) * speed;
            }
            else
            {
                p.Position = offset;
                p.Velocity = direction * speed;
            }
            p.Size = StartSize.Pick(random);
            var colors = StartColors;
            p.StartColor = colors is { Length: > 0 } ? colors[random.Next(colors.Length)] : StartColor;
            p.Color = ColorOverLifetime is { } g ? Tint(p.StartColor, g.Start) : p.StartColor;
            p.Rotation = StartRotation.Pick(random);
            p.AngularVelocity = AngularVelocity.Pick(random);
            p.Lifetime = StartLifetime.Pick(random);
            p.Age = 0f;
            p.Born = now;
        }
    }

    (Vector3 Offset, Vector3 Direction) ShapePoint(Random random)
    {
        switch (Shape)
        {
            case ParticleShape.Circle:
            {
                float angle = random.NextSingle() * MathF.Tau;
                float r = ShapeRadius * MathF.Sqrt(random.NextSingle());
                var dir = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                return (dir * r, dir);
            }
            case ParticleShape.Cone:
            {
                float angle = (random.NextSingle() * 2f - 1f) * ShapeAngle * Angles.Deg2Rad;
                float x = (random.NextSingle() * 2f - 1f) * ShapeRadius;
                return (new Vector3(x, 0f, 0f), new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0f));
            }
            default:
            {
                float angle = random.NextSingle() * MathF.Tau;
                return (Vector3.Zero, new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f));
            }
        }
    }

    static Color Tint(Color c, Color t) => new(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A);

    enum Op { Play, Stop, StopAndClear, Clear }

    static void Cascade(Transform t, Op op, bool self)
    {
        if (self)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not ParticleSystem ps || !ps.IsAlive)
                    continue;
                switch (op)
                {
                    case Op.Play: ps.Play(false); break;
                    case Op.Stop: ps.Stop(false, false); break;
                    case Op.StopAndClear: ps.Stop(true, false); break;
                    case Op.Clear: ps.Clear(false); break;
                }
            }
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            Cascade(children[i], op, true);
    }

    // ---- engine hooks ----

    internal override void LiveChanged(bool live)
    {
        if (live)
        {
            World.Particles.Add(this);
            if (PlayOnAwake)
                Play(withChildren: false);
            return;
        }
        World.Particles.Remove(this);
        Stop(clear: true, withChildren: false);
    }

    internal override void Detached()
    {
        base.Detached();
        World.Particles.Remove(this);
        buffer.Release(World.Particles.Arrays);
    }

    internal override void ResetAfterClone()
    {
        ((ILiveListItem)this).LiveSlot = -1;
        buffer = new ParticleBuffer();
        IsPlaying = IsEmitting = false;
    }
}
