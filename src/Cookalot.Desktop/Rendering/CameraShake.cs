using System.Numerics;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// The desktop's stand-in for a phone's vibration: the view jolts about for the vibration's
/// length, fading out. Strength 1 moves it up to <see cref="MaxAmplitude"/> world units.
/// </summary>
public sealed class CameraShake
{
    public const float MaxAmplitude = 0.12f;
    const float Frequency = 31f;

    double startedAt = double.NegativeInfinity;
    float strength, seconds;
    bool pending;

    /// <summary>Starts (or restarts) a shake; the next <see cref="Offset"/> call sets its start time.</summary>
    public void Start(float strength, float seconds)
    {
        this.strength = Math.Clamp(strength, 0f, 1f);
        this.seconds = Math.Max(0f, seconds);
        pending = true;
    }

    /// <summary>The camera offset at a wall-clock time in seconds (zero when no shake runs).</summary>
    public Vector2 Offset(double now)
    {
        if (pending)
        {
            startedAt = now;
            pending = false;
        }
        double t = now - startedAt;
        if (seconds <= 0f || t < 0 || t >= seconds)
            return Vector2.Zero;
        float fade = 1f - (float)(t / seconds);
        float a = MaxAmplitude * strength * fade * fade;
        float phase = (float)t * Frequency;
        // Two detuned sines: a jolt that does not look like a circle.
        return new Vector2(MathF.Sin(phase * 2.3f) * a, MathF.Sin(phase * 1.7f + 1.3f) * a);
    }
}
