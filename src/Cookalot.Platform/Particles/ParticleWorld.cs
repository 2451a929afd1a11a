namespace Cookalot.Platform;

public sealed class ParticleWorld
{
    readonly World world;

    internal ParticleWorld(World world) => this.world = world;

    internal void Update(float dt) { }
}
