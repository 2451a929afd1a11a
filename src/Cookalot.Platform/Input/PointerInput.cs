namespace Cookalot.Platform;

public sealed class PointerInput
{
    readonly World world;

    internal PointerInput(World world) => this.world = world;

    internal void Dispatch() { }
}
