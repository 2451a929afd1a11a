using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// Confetti on the UI canvas: <see cref="Play"/> throws <see cref="PieceCount"/> coloured pieces
/// up from the element (canvas pixels, y up, relative to its own rect), they tumble, slow down,
/// fall and fade out near the end of their life. The host draws <see cref="Particles"/> with the
/// element's transform, in the element's place in the canvas.
/// </summary>
public sealed class UiParticlePlayer : Component, IParticleSimulation
{
    // The last part of a piece's life in which it fades out.
    const float FadeFraction = 0.25f;

    static readonly Color[] Confetti =
    {
        Color.FromHex("#FF4D6D"), Color.FromHex("#FFC93C"), Color.FromHex("#3EC1D3"),
        Color.FromHex("#7BD389"), Color.FromHex("#9B5DE5"), Color.FromHex("#FF8C42"),
    };

    // Made with the component (and anew for a copy); its array comes from the world's pool at the first burst.
    ParticleBuffer buffer = new();

    int ILiveListItem.LiveSlot { get; set; } = -1;

    public int PieceCount { get; set; } = 80;

    /// <summary>Each piece takes one of these at random.</summary>
    public Color[] Colors { get; set; } = Confetti;

    /// <summary>Pixels a second.</summary>
    public FloatRange Speed { get; set; } = new(900f, 1600f);

    /// <summary>Degrees either side of straight up.</summary>
    public float Spread { get; set; } = 55f;

    /// <summary>Pixels a second squared, downwards.</summary>
    public float Gravity { get; set; } = 2000f;

    /// <summary>Fraction of its speed a piece loses a second to the air.</summary>
    public float Drag { get; set; } = 1.5f;

    public FloatRange Lifetime { get; set; } = new(1.8f, 2.6f);

    /// <summary>Pixels.</summary>
    public FloatRange Size { get; set; } = new(14f, 26f);

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin { get; set; } = new(-540f, 540f);

    /// <summary>Width and height in pixels of the area the pieces start from (0 = a point).</summary>
    public Vector2 EmitArea { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>The texture of a piece; null draws a plain rectangle.</summary>
    public Sprite? Sprite { get; set; }

    public ReadOnlySpan<Particle> Particles => buffer.Live;

    public int ParticleCount => buffer.Count;

    /// <summary>True while pieces are in the air.</summary>
    public bool IsPlaying => ParticleCount > 0;

    /// <summary>Throws a new burst (on top of any still falling). Does nothing while the element is hidden.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || PieceCount <= 0)
            return;
        // Room for two overlapping bursts; a third one in flight gets what is left.
        buffer.EnsureCapacity(PieceCount * 2, World.Particles.Arrays);
        var random = World.Random;
        double now = World.Clock.Time;
        var colors = Colors is { Length: > 0 } ? Colors : Confetti;
        for (int i = 0; i < PieceCount && buffer.TryAdd(out int index); i++)
        {
            ref var p = ref buffer[index];
            float angle = (random.NextSingle() * 2f - 1f) * Spread * Angles.Deg2Rad;
            float speed = Speed.Pick(random);
            p.Position = new Vector3((random.NextSingle() - 0.5f) * EmitArea.X, (random.NextSingle() - 0.5f) * EmitArea.Y, 0f);
            p.Velocity = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0f) * speed;
            p.Size = Size.Pick(random);
            p.StartColor = p.Color = colors[random.Next(colors.Length)];
            p.Rotation = random.NextSingle() * 360f;
            p.AngularVelocity = Spin.Pick(random);
            p.Lifetime = Lifetime.Pick(random);
            p.Age = 0f;
            p.Born = now;
        }
    }

    /// <summary>Removes every piece at once.</summary>
    public void Stop() => buffer.Clear();

    void IParticleSimulation.Simulate(double now)
    {
        if (buffer.Count == 0)
            return;
        buffer.Step(now, new Vector3(0f, -Gravity, 0f), Drag, null);
        foreach (ref var p in buffer.LiveMutable)
        {
            float left = 1f - p.NormalizedAge;
            p.Color = p.StartColor with { A = p.StartColor.A * Math.Clamp(left / FadeFraction, 0f, 1f) };
        }
    }

    internal override void LiveChanged(bool live)
    {
        if (live)
        {
            World.Particles.Add(this);
            if (PlayOnAwake)
                Play();
            return;
        }
        World.Particles.Remove(this);
        Stop();
    }

    internal override void Detached()
    {
        World.Particles.Remove(this);
        buffer.Release(World.Particles.Arrays);
    }

    internal override void ResetAfterClone()
    {
        ((ILiveListItem)this).LiveSlot = -1;
        buffer = new ParticleBuffer();
    }
}
