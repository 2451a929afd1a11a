using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Random extra taps and drags for the demo player, from its own seeded random numbers so a run
/// can be repeated. It pokes the world and the pictures, never a button or an ad: a monkey that
/// pressed "quit", a link or a recipe card would test the wrong thing.
/// </summary>
public sealed class DemoMonkey
{
    const float MinPause = 0.3f;
    const float MaxPause = 1.5f;
    const float TapShare = 0.7f;
    const float MaxDragUnits = 3f;
    const int TriesPerPoke = 6;

    readonly Random random;
    double nextPokeAt = double.NegativeInfinity;

    public DemoMonkey(int seed) => random = new Random(seed);

    /// <summary>A random tap or drag when its pause is over and it finds a harmless place.</summary>
    public bool TryPoke(World world, out DemoAction action)
    {
        action = default;
        double now = world.Clock.Time;
        if (now < nextPokeAt)
            return false;
        nextPokeAt = now + MinPause + random.NextDouble() * (MaxPause - MinPause);
        for (int i = 0; i < TriesPerPoke; i++)
        {
            var from = RandomPoint(world);
            if (!IsHarmless(world, from))
                continue;
            if (random.NextDouble() < TapShare)
            {
                action = DemoAction.Tap(from);
                return true;
            }
            var to = from + new Vector2(Spread(), Spread());
            if (IsHarmless(world, to))
            {
                action = DemoAction.Drag(from, to);
                return true;
            }
        }
        return false;
    }

    float Spread() => (random.NextSingle() * 2f - 1f) * MaxDragUnits;

    Vector2 RandomPoint(World world)
    {
        var device = world.Device;
        var screen = new Vector2(random.NextSingle() * device.ScreenWidth, random.NextSingle() * device.ScreenHeight);
        return world.Input.ScreenToWorld(screen);
    }

    static bool IsHarmless(World world, Vector2 point)
    {
        var hit = world.Input.RaycastUi(world.Input.WorldToScreen(point));
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Button>() is not null || t.GameObject.GetComponent<InputBlocker>() is not null)
                return false;
        return true;
    }
}
