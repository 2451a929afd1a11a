using Cookalot.Content;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Bench;

/// <summary>A headless world set up as `--headless --autoplay` sets it up, ready to play every built scene.</summary>
static class AutoplayPlay
{
    public const double MaxSeconds = 3600;

    static (long Frames, double GameSeconds)? reference;

    /// <summary>One play in this process, for the figures per frame.</summary>
    public static (long Frames, double GameSeconds) Reference => reference ??= Measure();

    public static (World World, Autoplay Autoplay) Create()
    {
        var world = new World(new WorldOptions { Seed = 1, EchoLog = false });
        SceneCatalog.Register(world);
        SpriteCatalog.Register(world);
        var autoplay = AutoplayPlan.Create(world, null, TextWriter.Null);
        world.Scenes.LoadNow(SceneCatalog.Names[0]);
        return (world, autoplay);
    }

    public static (long Frames, double GameSeconds) Measure()
    {
        var (world, autoplay) = Create();
        using (world)
        {
            if (autoplay.RunToEnd(MaxSeconds) != 0)
                throw new InvalidOperationException(autoplay.Failure);
            return (world.Clock.FrameCount, world.Clock.Time);
        }
    }
}
