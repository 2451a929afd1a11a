using System.Numerics;

namespace Cookalot.Platform;

public sealed class PhysicsWorld
{
    readonly World world;

    internal PhysicsWorld(World world) => this.world = world;

    internal void Step(float dt) { }

    /// <summary>The topmost enabled collider containing the world point, or null.</summary>
    public Collider2D? PickTopmost(Vector2 worldPoint) => null;
}
