/*
 * Holds one shared clip per sound, so that the clip a rig puts in its bank is the one a test later
 * passes to Playing for comparison.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Modes;

/// <summary>The clips every rig's sound bank carries.</summary>
public static class Clips
{
    public static readonly AudioClip Drop = new("drop", 0.4f);
    public static readonly AudioClip Confetti = new("confetti", 0.8f);
    public static readonly AudioClip StepDone = new("step-done", 1f);
    public static readonly AudioClip Opening = new("opening", 1.5f);
    public static readonly AudioClip Voice1 = new("voice-1", 1.2f);
    public static readonly AudioClip Voice2 = new("voice-2", 1.2f);
}
