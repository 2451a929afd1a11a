using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Removes its own object when a keyframe or a button says so.</summary>
public sealed class DestroyObj : Component
{
    public void DestroyGameObj() => Destroy(GameObject);
}
