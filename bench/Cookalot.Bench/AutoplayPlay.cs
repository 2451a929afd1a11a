using Cookalot.Content;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Bench;

/// <summary>A headless world set up as `--headless --autoplay` sets it up, ready to play every built scene.</summary>
static class AutoplayPlay
{
    public const double MaxSeconds = 3600;

    static (long Frames, double GameSeconds, long ZeroFrames)? reference;

    /// <summary>One play in this process, for the figures per frame: the second, as the benchmark's plays come after a warm-up too.</summary>
    public static (long Frames, double GameSeconds, long ZeroFrames) Reference => reference ??= (Measure(), Measure()).Item2;

    public static (World World, Autoplay Autoplay) Create()
    {
        var world = new World(new WorldOptions { Seed = 1, EchoLog = false });
        SceneCatalog.Register(world);
        SpriteCatalog.Register(world);
        var autoplay = AutoplayPlan.Create(world, null, TextWriter.Null);
        world.Scenes.LoadNow(SceneCatalog.Names[0]);
        return (world, autoplay);
    }

    /// <summary>A whole play, stepped as <see cref="Autoplay.RunToEnd"/> steps it, counting the frames that allocated nothing.</summary>
    public static (long Frames, double GameSeconds, long ZeroFrames) Measure()
    {
        var (world, autoplay) = Create();
        using (world)
        {
            autoplay.Attach();
            long zero = 0;
            while (!autoplay.IsFinished && world.Clock.Time < MaxSeconds)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                world.Step(World.FixedStep);
                if (GC.GetAllocatedBytesForCurrentThread() == before)
                    zero++;
            }
            if (autoplay.ExitCode != 0)
                throw new InvalidOperationException(autoplay.Failure ?? "the play did not finish");
            return (world.Clock.FrameCount, world.Clock.Time, zero);
        }
    }
}
