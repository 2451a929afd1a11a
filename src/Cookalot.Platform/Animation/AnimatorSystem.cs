namespace Cookalot.Platform;

public sealed class AnimatorSystem
{
    readonly World world;

    internal AnimatorSystem(World world) => this.world = world;

    internal void Update(float dt) { }
}
