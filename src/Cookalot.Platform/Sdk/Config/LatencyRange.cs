namespace Cookalot.Platform;

/// <summary>How long a simulated request takes, in seconds, drawn evenly between the two ends.</summary>
public sealed class LatencyRange
{
    public LatencyRange() { }

    public LatencyRange(float min, float max)
    {
        Min = min;
        Max = max;
    }

    public float Min { get; set; }

    public float Max { get; set; }

    internal void Normalise()
    {
        Min = Finite(Min);
        Max = Math.Max(Min, Finite(Max));
    }

    static float Finite(float v) => float.IsFinite(v) ? Math.Max(0f, v) : 0f;
}
