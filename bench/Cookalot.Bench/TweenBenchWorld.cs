using Cookalot.Platform;

namespace Cookalot.Bench;

/// <summary>A headless world with an empty scene for the tween benchmarks.</summary>
static class TweenBenchWorld
{
    /// <summary>Long enough that no benchmarked tween finishes however many frames are measured.</summary>
    public const float Endless = 1e6f;

    public static World Create()
    {
        var world = new World();
        world.Scenes.LoadNow(new SceneDefinition("Bench", -1, _ => { }));
        return world;
    }

    public static Transform[] Objects(World world, int count)
    {
        var objects = new Transform[count];
        for (int i = 0; i < count; i++)
            objects[i] = new GameObject(world, "o", null).Transform;
        return objects;
    }
}
