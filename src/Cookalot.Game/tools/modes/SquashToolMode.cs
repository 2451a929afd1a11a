using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A mode whose sequencer lends its squash-and-stretch animations to the tools (modes 6 to 15).</summary>
public abstract class SquashToolMode : ToolMode
{
    public abstract void AnimateScaleX(Transform obj, Vector3 originalScale, float stretchFactor, float squashFactor, float duration);

    public abstract void AnimateScaleXY(Transform obj, Vector3 originalScale, float stretchFactor, float squashFactor, float duration);
}
