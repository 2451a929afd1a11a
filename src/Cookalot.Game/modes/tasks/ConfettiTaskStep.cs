using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A step with a place for its confetti burst.</summary>
[Serializable]
public abstract class ConfettiTaskStep : TaskStep
{
    public Transform confettiPos = null!;
}
