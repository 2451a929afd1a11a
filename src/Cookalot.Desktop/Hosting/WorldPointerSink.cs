using System.Numerics;
using Cookalot.Desktop.Input;
using Cookalot.Platform;

namespace Cookalot.Desktop.Hosting;

/// <summary>
/// Queues pointer events on the world's input; they are dispatched at the start of its next step.
/// Positions are design pixels: the world's screen stays 1920×1080 whatever the window's size,
/// and the letterbox maps window pixels onto it.
/// </summary>
public sealed class WorldPointerSink : IPointerSink
{
    readonly World world;

    public WorldPointerSink(World world) => this.world = world;

    public void Press(Vector2 p) => world.Input.Press(p);

    public void Move(Vector2 p) => world.Input.Move(p);

    public void Release(Vector2 p) => world.Input.Release(p);

    public void Cancel() => world.Input.Cancel();
}
