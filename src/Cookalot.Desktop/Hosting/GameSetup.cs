using Cookalot.Content;
using Cookalot.Desktop.Rendering;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Desktop.Hosting;

/// <summary>
/// Everything a run needs before its first frame apart from the window: the world with its
/// scenes, log, preferences and sprites, the demo player or the replay, the recorder and the
/// first scene built. It touches no window, so a windowed run makes it on another thread while
/// the window opens; what it made so far stays reachable if it throws, for the crash report.
/// </summary>
public sealed class GameSetup
{
    readonly Options options;
    readonly InputRecording? replaying;
    readonly DataPaths paths;

    public const string SpriteIndexFile = "sprites.index";

    public GameSetup(Options options, InputRecording? replaying, DataPaths paths)
    {
        this.options = options;
        this.replaying = replaying;
        this.paths = paths;
    }

    public World? World { get; private set; }

    public InputRecorder? Recorder { get; private set; }

    public IReadOnlyList<SpriteAsset> Sprites { get; private set; } = [];

    public Autoplay? Autoplay { get; private set; }

    public InputReplay? Replay { get; private set; }

    /// <summary>The sprite art, when made for a window.</summary>
    public SpriteArt? Art { get; private set; }

    /// <summary>The data directory's lock, held for the whole run.</summary>
    public DataDirectoryLock? DataLock { get; private set; }

    /// <summary>Why the run cannot start (a usage error), or null.</summary>
    public string? Problem { get; private set; }

    /// <summary>
    /// What can turn the run away before anything is made (and before a window opens): a scene
    /// name the game does not have, a data folder another copy holds (whose lock is then taken
    /// for the run). False with <see cref="Problem"/>.
    /// </summary>
    public bool Check()
    {
        if (options.Scene is { } named && !SceneCatalog.IsKnown(named))
        {
            Problem = UnknownScene(named);
            return false;
        }
        if (DataLock is not null)
            return true;
        DataLock = DataDirectoryLock.TryAcquire(paths.DataDirectory, out string? lockProblem);
        Problem = lockProblem;
        return DataLock is not null;
    }

    static string UnknownScene(string name) => $"unknown scene \"{name}\" (see --list-scenes)";

    /// <summary>
    /// Makes the world and, unless <paramref name="build"/> is false, builds the first scene.
    /// With a window's start size the sprite art is made too, its shared groups read meanwhile.
    /// False (with <see cref="Problem"/>) when the run cannot start.
    /// </summary>
    public bool Make(DesktopHost.OpenedWindow? window, bool build = true)
    {
        // The demo player's lines are the output of an autoplay run; the log still goes to its file.
        var world = World = new World(new WorldOptions { Seed = options.Seed, EchoLog = !options.Autoplay });
        StartupTimeline.Mark("world");
        SceneCatalog.Register(world);
        if (options.ListScenes)
            return true;
        string? first = FirstScene(world, options, out string? sceneError, out string? note);
        if (first is null)
        {
            Problem = sceneError;
            return false;
        }
        if (!Check())
            return false;
        world.Log.AddFile(paths.LogFile);
        if (note is not null)
            world.Log.Info(note);
        // A replay starts from the recorded preferences and never writes the player's own.
        world.Prefs = replaying?.StartingPrefs() ?? (IKeyValueStore)new JsonFileStore(paths.PrefsFile, world.Log);
        world.Services.Set(paths);
        // What the last start learnt of each SVG is kept with the cache: only changed files are read.
        var sprites = SpriteCatalog.Register(world, options.SpritesDir, Path.Combine(paths.CacheDirectory, SpriteIndexFile));
        Sprites = sprites;
        StartupTimeline.Mark("sprites");
        if (sprites.Count == 0)
            world.Log.Warning($"found no sprites (SVG files) in {Path.GetFullPath(options.SpritesDir ?? AssetRoot.Sprites)}; every sprite shows the placeholder");
        if (window is not null)
            Art = new SpriteArt(sprites, paths.CacheDirectory, world.Log, window.ViewportHeight, DesktopHost.GameFontPath);
        Autoplay = options.Autoplay
            ? AutoplayPlan.Create(world, options.Scene, Console.Out, Console.Error, options.Monkey ? options.Seed : null)
            : null;

        // Every run is recorded in memory: --record keeps it, and a crash leaves it next to the log.
        Recorder = new InputRecorder(world, first, options.Width, options.Height, options.Seed);
        Replay = replaying is null ? null : new InputReplay(world, replaying);
        if (!build)
            return true;
        if (window is not null)
        {
            // The game always sees a 1920×1080 screen; the letterbox maps the window onto it.
            world.Device.ScreenWidth = (int)Letterbox.DesignWidth;
            world.Device.ScreenHeight = (int)Letterbox.DesignHeight;
            Autoplay?.Attach();
        }
        else
            replaying?.ApplyTo(world);
        DirectStart.Prepare(world, first);
        world.Scenes.LoadNow(first);
        StartupTimeline.Mark("scene");
        // Its art is read (or rasterised) while the window is still opening.
        Art?.Prefetch(SpriteUsers.Sprites(world));
        return true;
    }

    static string? FirstScene(World world, Options options, out string? error, out string? note)
    {
        error = null;
        note = null;
        if (options.Scene is { } named)
        {
            if (world.Scenes.Contains(named))
                return named;
            error = UnknownScene(named);
            return null;
        }
        if (world.Scenes.Contains(SceneCatalog.Names[0]))
            return SceneCatalog.Names[0];
        var firstRegistered = world.Scenes.Definitions.FirstOrDefault();
        if (firstRegistered is null)
        {
            error = "no scene is registered";
            return null;
        }
        note = $"scene {SceneCatalog.Names[0]} is not built yet; starting at {firstRegistered.Name}";
        return firstRegistered.Name;
    }
}
