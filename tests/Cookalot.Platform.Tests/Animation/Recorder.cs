using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Animation;

/// <summary>An animation-event receiver that writes down each call with the frame it came in.</summary>
public sealed class Recorder : Component
{
    public readonly List<string> Calls = new();

    string At => $"@{World.Clock.FrameCount}";

    public void Mark(string what) => Calls.Add(what + At);

    public void Ping() => Calls.Add("ping" + At);

    public void Count(int n) => Calls.Add($"count {n}" + At);

    public void Amount(float f) => Calls.Add($"amount {f}" + At);

    public void Sound(AudioClip clip) => Calls.Add($"sound {clip.Id}" + At);

    public void Boom() => throw new InvalidOperationException("boom");
}
