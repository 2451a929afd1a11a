using System.Numerics;

namespace Cookalot.Game;

/// <summary>One pointer action the demo player can perform, in world units.</summary>
public readonly record struct DemoAction(DemoActionKind Kind, Vector2 From, Vector2 To, float Seconds)
{
    public static DemoAction Tap(Vector2 at) => new(DemoActionKind.Tap, at, at, 0f);

    public static DemoAction Drag(Vector2 from, Vector2 to) => new(DemoActionKind.Drag, from, to, 0f);

    public static DemoAction Hold(Vector2 at, float seconds) => new(DemoActionKind.Hold, at, at, seconds);
}
