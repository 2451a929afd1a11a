/*
 * Gives game code static access to physics by forwarding to the PhysicsWorld of World.Current. It
 * keeps no state and looks the world up on each call, so a gravity change applies to the world
 * that is current at that moment.
 */
using System.Numerics;

namespace Cookalot.Platform;

/// <summary>Point queries and gravity of the current world's physics.</summary>
public static class Physics2D
{
    public static Vector2 Gravity
    {
        get => World.Current.Physics.Gravity;
        set => World.Current.Physics.Gravity = value;
    }

    /// <inheritdoc cref="PhysicsWorld.PickTopmost"/>
    public static Collider2D? PickTopmost(Vector2 worldPoint) => World.Current.Physics.PickTopmost(worldPoint);

    /// <inheritdoc cref="PhysicsWorld.OverlapPoint"/>
    public static Collider2D? OverlapPoint(Vector2 worldPoint) => World.Current.Physics.OverlapPoint(worldPoint);

    /// <inheritdoc cref="PhysicsWorld.OverlapPointAll"/>
    public static int OverlapPointAll(Vector2 worldPoint, List<Collider2D> results) => World.Current.Physics.OverlapPointAll(worldPoint, results);
}
