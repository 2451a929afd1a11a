using Cookalot.Content;
using Cookalot.Desktop.Audio;
using Cookalot.Desktop.Hosting;
using Cookalot.Desktop.Input;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        StartupTimeline.Mark("main");
        var (options, error) = CommandLine.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine($"cookalot: {error}");
            return CommandLine.UsageError;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (!options.Headless && !options.ListScenes && DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } noDisplay)
        {
            Console.Error.WriteLine($"cookalot: {noDisplay}");
            return CommandLine.UsageError;
        }
        InputRecording? replaying = null;
        if (options.Replay is { } replayFile)
        {
            replaying = InputRecording.Parse(File.ReadAllText(replayFile), out string? replayProblem);
            if (replaying is null)
            {
                Console.Error.WriteLine($"cookalot: --replay: {replayFile}: {replayProblem}");
                return CommandLine.UsageError;
            }
            // The run is the recorded one: its seed, its window, its scene.
            options = options with { Seed = replaying.Seed, Width = replaying.Width, Height = replaying.Height, Scene = replaying.Scene };
        }
        var stats = new FrameStats();
        var paths = DataPaths.ForCurrentUser(options.DataDir);
        var setup = new GameSetup(options, replaying, paths);
        bool windowed = !options.Headless && !options.ListScenes;
        bool windowOpen = false;
        try
        {
            DesktopHost.OpenedWindow? window = null;
            Task<bool>? audioDevice = null;
            bool made;
            if (!options.ListScenes && !setup.Check())
            {
                Console.Error.WriteLine($"cookalot: {setup.Problem}");
                return CommandLine.UsageError;
            }
            if (windowed)
            {
                // The game is made while the window opens: the world, the catalogues, the
                // sprite scan and the first scene's build overlap the window system's start.
                window = DesktopHost.StartSize(options);
                var making = Task.Run(() => setup.Make(window));
                audioDevice = Task.Run(DesktopAudio.OpenDevice);
                DesktopHost.OpenWindow(options);
                windowOpen = true;
                StartupTimeline.Mark("window");
                made = making.GetAwaiter().GetResult();
            }
            else
                made = setup.Make(null, build: !options.ListScenes);
            var world = setup.World!;
            world.MakeCurrent();
            if (!made)
            {
                // Only what Check could not know, found once the world was made.
                Console.Error.WriteLine($"cookalot: {setup.Problem}");
                return CommandLine.UsageError;
            }
            if (options.ListScenes)
            {
                foreach (var scene in world.Scenes.Definitions)
                    Console.WriteLine($"{scene.BuildIndex,4}  {scene.Name}");
                return 0;
            }
            var autoplay = setup.Autoplay;
            var replay = setup.Replay;

            int code;
            if (options.Headless)
            {
                code = autoplay is not null ? AutoplayRun(world, autoplay, options, paths)
                    : replay is not null ? ReplayRun(world, replay, options)
                    : HeadlessRun(world, options, stats);
            }
            else
            {
                // The window closes when the game asks to quit (the menu's Quit button) or the demo is
                // done; a screenshot is still taken at its time when the demo ends before it.
                bool demoEnds = autoplay is not null && options.Screenshot is null;
                string? realInputProblem = null;
                using var realInput = options.RealInput ? XTestPointerOutput.TryOpen(DesktopHost.DesignToDisplay, out realInputProblem) : null;
                if (options.RealInput && realInput is null)
                {
                    Console.Error.WriteLine($"cookalot: --real-input: {realInputProblem}");
                    return CommandLine.UsageError;
                }
                bool replayEnds = replay is not null && options.Screenshot is null;
                Func<bool> done = () => ApplicationQuit.IsRequested(world) || (demoEnds && autoplay!.IsFinished) || (replayEnds && replay!.IsFinished);
                using var host = new DesktopHost(world, options, stats, window!, setup.Art!, audioDevice!.GetAwaiter().GetResult(), until: done, replay: replay);
                windowOpen = false;
                StartupTimeline.Mark("host");
                if (autoplay is not null && realInput is not null)
                {
                    autoplay.Player.Output = realInput;
                    world.Log.Info("autoplay: the demo player's pointer goes through the X server (XTest)");
                }
                // The recorded run's conditions win over the window's own.
                replaying?.ApplyTo(world);
                code = host.Run();
                if (autoplay is { IsFinished: true } && code == 0)
                    code = autoplay.ExitCode;
                if (replay is not null)
                    Console.Error.WriteLine($"replay: {world.Clock.FrameCount} of {replaying!.Frames} frames, {replay.EventsPlayed} pointer events");
            }
            var recorder = setup.Recorder!;
            if (options.Record is { } recordFile && !LastRun.TrySave(world, recorder, recordFile))
                code = Math.Max(code, 1);
            if (world.Log.CallbackExceptions > 0)
                LastRun.Save(world, recorder, paths, "errors were logged");
            if (options.Stats)
            {
                Console.WriteLine(stats.Report());
                Console.WriteLine(StartupTimeline.Report());
            }
            return code;
        }
        catch (Exception e) when (setup.World is { } world && LastRun.Save(world, setup.Recorder, paths, $"the game crashed ({e.GetType().Name}: {e.Message})"))
        {
            throw; // never reached: the filter only leaves the recording behind
        }
        finally
        {
            // A window opened for a run that could not start (or crashed before its host took the
            // window and the art) is closed here.
            if (windowOpen)
            {
                setup.Art?.Dispose();
                Raylib_cs.Raylib.CloseWindow();
            }
            setup.Recorder?.Dispose();
            setup.DataLock?.Dispose();
            setup.World?.Dispose();
        }
    }

    /// <summary>No window: the demo player plays as fast as the CPU allows, until it is done (or --at).</summary>
    static int AutoplayRun(World world, Autoplay autoplay, Options options, DataPaths paths)
    {
        bool stop = false;
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop = true; };
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double until = options.At ?? double.PositiveInfinity;
        autoplay.Attach();
        while (!stop && !autoplay.IsFinished && world.Clock.Time < until - 1e-6)
            world.Step(World.FixedStep);
        Console.Error.WriteLine($"autoplay: {autoplay.Results.Count} scene(s), {world.Clock.Time:0.0} s of game time in {clock.Elapsed.TotalSeconds:0.00} s");
        int errors = world.Log.Count(LogLevel.Error);
        if (errors > 0)
            Console.Error.WriteLine($"autoplay: {errors} error(s) logged, see {paths.LogFile}");
        return autoplay.IsFinished ? autoplay.ExitCode : 0;
    }

    /// <summary>No window: the recording's frames as fast as the CPU allows (or until --at).</summary>
    static int ReplayRun(World world, InputReplay replay, Options options)
    {
        double until = options.At ?? double.PositiveInfinity;
        while (!replay.IsFinished && world.Clock.Time < until - 1e-6)
        {
            replay.Feed();
            world.Step(World.FixedStep);
        }
        Console.Error.WriteLine($"replay: {world.Clock.FrameCount} frames, {replay.EventsPlayed} pointer events, {world.Clock.Time:0.00} s of game time");
        return 0;
    }

    /// <summary>No window: whole fixed frames as fast as the CPU allows, until --at (or forever).</summary>
    static int HeadlessRun(World world, Options options, FrameStats stats)
    {
        bool stop = false;
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop = true; };
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double until = options.At ?? double.PositiveInfinity;
        while (!stop && !ApplicationQuit.IsRequested(world) && world.Clock.Time < until - 1e-6)
        {
            double start = clock.Elapsed.TotalMilliseconds;
            world.Step(World.FixedStep);
            stats.Add(clock.Elapsed.TotalMilliseconds - start, 0, 0);
        }
        world.Log.Info($"headless: {world.Clock.Time:0.00} s of game time in {clock.Elapsed.TotalSeconds:0.00} s");
        return 0;
    }
}
