namespace Cookalot.Platform;

/// <summary>
/// The world's clocks. Game time is scaled by <see cref="TimeScale"/>; real time is the
/// unscaled sum of the host's frame steps (headless it is simulated like game time, so
/// tests never read the wall clock).
/// </summary>
public sealed class GameClock
{
    public double Time { get; private set; }

    public double RealTime { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    public float TimeScale { get; set; } = 1f;

    internal void Advance(float dt)
    {
        FrameCount++;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * TimeScale;
        Time += DeltaTime;
        RealTime += dt;
    }
}
