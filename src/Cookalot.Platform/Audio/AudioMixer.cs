namespace Cookalot.Platform;

public sealed class AudioMixer
{
    readonly World world;

    internal AudioMixer(World world) => this.world = world;

    internal void Update(float dt) { }

    internal void Shutdown() { }
}
