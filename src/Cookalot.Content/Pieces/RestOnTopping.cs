using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// Keeps a garnish sitting on whatever lies under it: <see cref="lift"/> rises to the top of the
/// highest support shown (a swirl of cream, a scoop), or rests at <see cref="bare"/> with none.
/// The garnish's own object is left free for its drop-in bounce; only the lift inside it moves.
/// </summary>
public sealed class RestOnTopping : Component, IUpdatable
{
    public Transform lift = null!;
    public float bare;

    /// <summary>The supports and the height of each one's top, in the lift's parent's units.</summary>
    public (GameObject Support, float Top)[] supports = [];

    // Settled as it is shown, so it never shows a frame at the old height.
    protected override void OnEnable() => Update();

    public void Update()
    {
        // Added outside a build, it is enabled before its lift is given.
        if (!lift.Exists())
            return;
        float top = bare;
        foreach (var (support, height) in supports)
            if (support.Exists() && support.ActiveSelf && height > top)
                top = height;
        var at = lift.LocalPosition;
        if (at.Y != top)
            lift.LocalPosition = new Vector3(at.X, top, at.Z);
    }
}
