using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>How long the demo player keeps the finger down on an animation that runs only while pressed.</summary>
public static class HoldDemo
{
    public const float MinSeconds = 0.5f;
    public const float MaxSeconds = 4f;

    /// <summary>What is left of the animator's clip, a little more so its last keyframe is passed, within limits.</summary>
    public static float SecondsLeft(Animator? animator)
    {
        if (animator is null || animator.CurrentClip is not { } clip || clip.Length <= 0f)
            return 1.5f;
        float left = (1f - animator.NormalizedTime % 1f) * clip.Length + 0.2f;
        return Math.Clamp(left, MinSeconds, MaxSeconds);
    }

    /// <summary>True while the animator has a clip to run: not yet started, or not at its end.</summary>
    public static bool HasWorkLeft(Animator? animator) =>
        animator.Exists() && animator!.GameObject.ActiveInHierarchy
        && (animator.CurrentState is not { } state || state.Loops || animator.NormalizedTime < 1f);

    /// <summary>A hold at the middle of the object.</summary>
    public static DemoAction At(Transform where, Animator? animator) =>
        DemoAction.Hold(CanvasDrag.Centre(where), SecondsLeft(animator));
}
