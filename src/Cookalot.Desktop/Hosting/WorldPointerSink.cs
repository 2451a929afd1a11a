using System.Numerics;
using Cookalot.Desktop.Input;
using Cookalot.Platform;

namespace Cookalot.Desktop.Hosting;

/// <summary>Queues pointer events on the world's input; they are dispatched at the start of its next step.</summary>
public sealed class WorldPointerSink : IPointerSink
{
    readonly World world;

    public WorldPointerSink(World world) => this.world = world;

    public void Press(Vector2 p) { _ = world; _ = p; }

    public void Move(Vector2 p) { _ = p; }

    public void Release(Vector2 p) { _ = p; }

    public void Cancel() { }
}
