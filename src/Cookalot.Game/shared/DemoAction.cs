using System.Numerics;

namespace Cookalot.Game;

/// <summary>One pointer action the demo player can perform, in world units.</summary>
public readonly record struct DemoAction(DemoActionKind Kind, Vector2 From, Vector2 To, float Seconds)
{
    /// <summary>Scrub: the lower-left corner of the area the pointer sweeps.</summary>
    public Vector2 AreaMin { get; init; }

    /// <summary>Scrub: the upper-right corner of the area the pointer sweeps.</summary>
    public Vector2 AreaMax { get; init; }

    /// <summary>Scrub: how many rows one pass over the area takes.</summary>
    public int Rows { get; init; }

    /// <summary>Scrub and follow: the component that asked, asked again while the gesture goes on (it ends when it stops asking).</summary>
    public IDemoAction? Source { get; init; }

    public static DemoAction Tap(Vector2 at) => new(DemoActionKind.Tap, at, at, 0f);

    public static DemoAction Drag(Vector2 from, Vector2 to) => new(DemoActionKind.Drag, from, to, 0f);

    public static DemoAction Hold(Vector2 at, float seconds) => new(DemoActionKind.Hold, at, at, seconds);

    /// <summary>Press at <paramref name="grab"/>, then sweep the area row by row, one pass every <paramref name="secondsPerPass"/>, until <paramref name="source"/> stops asking.</summary>
    public static DemoAction Scrub(Vector2 grab, Vector2 areaMin, Vector2 areaMax, int rows, float secondsPerPass, IDemoAction source) =>
        new(DemoActionKind.Scrub, grab, grab, secondsPerPass) { AreaMin = areaMin, AreaMax = areaMax, Rows = Math.Max(1, rows), Source = source };

    /// <summary>Press at <paramref name="from"/> and keep heading for the point <paramref name="source"/> names, for at most <paramref name="seconds"/>.</summary>
    public static DemoAction Follow(Vector2 from, Vector2 to, float seconds, IDemoAction source) =>
        new(DemoActionKind.Follow, from, to, seconds) { Source = source };
}
