/*
 * Reads the clock of the calling thread's current world on each access, and throws when there is
 * none.
 */
namespace Cookalot.Platform;

/// <summary>The current world's clocks.</summary>
public static class Time
{
    /// <summary>
    /// The cast to float loses precision as the time grows; Now returns the same reading as a
    /// double.
    /// </summary>
    public static float time => (float)World.Current.Clock.Time;

    public static double Now => World.Current.Clock.Time;

    public static float DeltaTime => World.Current.Clock.DeltaTime;

    public static float UnscaledDeltaTime => World.Current.Clock.UnscaledDeltaTime;

    public static double RealTime => World.Current.Clock.RealTime;

    public static long FrameCount => World.Current.Clock.FrameCount;

    public static float TimeScale
    {
        get => World.Current.Clock.TimeScale;
        set => World.Current.Clock.TimeScale = value;
    }
}
