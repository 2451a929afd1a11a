using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A mode whose sequencer lends its squash-and-stretch tweens (modes 6 to 15).</summary>
public interface ISquashModeView
{
    /// <summary>The same mode's view, for everything that is not a squash.</summary>
    ModeView View { get; }

    void AnimateScaleX(Transform obj, Vector3 originalScale, float stretchFactor, float squashFactor, float duration);

    void AnimateScaleXY(Transform obj, Vector3 originalScale, float stretchFactor, float squashFactor, float duration);
}
