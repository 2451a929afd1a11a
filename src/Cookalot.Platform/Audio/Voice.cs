namespace Cookalot.Platform;

/// <summary>
/// One sounding clip of a source, pooled by the mixer. Its playhead is kept on the game clock:
/// the time accumulated before the last resume plus the game time since.
/// </summary>
internal sealed class Voice
{
    public AudioSource Source = null!;
    public AudioClip Clip = null!;
    public float VolumeScale;
    public float AppliedVolume;
    public bool Loop;
    public bool OneShot;
    public bool Paused;
    public int BackendId;
    public int Index;
    public double Accumulated;
    public double ResumedAt;

    public double Playhead(double now) => Paused ? Accumulated : Accumulated + (now - ResumedAt);

    /// <summary>The position inside the clip (wrapped for loops, held at the end otherwise).</summary>
    public float ClipTime(double now)
    {
        double t = Playhead(now);
        double length = Clip.Length;
        if (length <= 0)
            return 0f;
        return (float)(Loop ? t % length : Math.Min(t, length));
    }

    public bool HasEnded(double now, double epsilon) => !Loop && Playhead(now) >= Clip.Length - epsilon;

    public bool IsSounding(double now, double epsilon) => !Paused && !HasEnded(now, epsilon);
}
