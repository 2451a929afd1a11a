using System.Diagnostics;
using System.Numerics;
using Cookalot.Content;
using Cookalot.Desktop.Audio;
using Cookalot.Desktop.Input;
using Cookalot.Desktop.Rendering;
using Cookalot.Platform;
using Raylib_cs;

namespace Cookalot.Desktop.Hosting;

/// <summary>
/// The window: a fixed-step loop (the world always advances in whole 1/60 s frames, catching up
/// at most a few frames after a stall), one render per displayed frame, pointer and keys,
/// focus, screenshots and the frame statistics.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    const int MaxCatchUpSteps = 5;
    const double MaxFrameGap = 0.25;

    /// <summary>A frame's end held this long means the window was minimised (a busy machine never holds it so long).</summary>
    const double AwaySeconds = 0.5;

    readonly World world;
    readonly Options options;
    readonly FrameStats stats;
    readonly List<ButtonTransition> transitions = new();
    readonly SpriteArt art;
    readonly SceneRenderer renderer;
    readonly X11RawButtons? rawButtons;
    readonly PointerTracker pointer;
    readonly InputLog? inputLog;
    readonly DesktopAudio audio;
    readonly ApplicationFocus focus;
    readonly CameraShake shake = new();
    readonly Func<bool>? until;
    readonly InputReplay? replay;
    readonly PhotoCamera photos = new();
    bool hadFocus;

    /// <summary>The window as first opened, before the game is ready: the size asked for and what opening it had to say.</summary>
    public sealed record OpenedWindow(int WantedWidth, int WantedHeight, int StartWidth, int StartHeight, string? Note)
    {
        /// <summary>The viewport height the art is first made for: the window's most likely size.</summary>
        public float ViewportHeight => Letterbox.Fit(StartWidth, StartHeight).Height;
    }

    /// <summary>The size the window opens at, known from the options alone, so the art can be prepared before it is open.</summary>
    public static OpenedWindow StartSize(Options options)
    {
        var (wantedWidth, wantedHeight, raised) = WindowLimits.AtLeastMinimum(options.Width, options.Height);
        // Opened no bigger than a 1080p screen first: the real limits are only known once there is a window.
        var (startWidth, startHeight) = WindowFit.Clamp(wantedWidth, wantedHeight, (1920, 1080), 0, out _);
        return new OpenedWindow(wantedWidth, wantedHeight, startWidth, startHeight,
            raised ? $"window: {options.Width}x{options.Height} is below the smallest legible size; opening {wantedWidth}x{wantedHeight}" : null);
    }

    /// <summary>
    /// Opens the window (on the thread that will draw). It needs no world: the game is made on
    /// another thread while the window system and the GL context come up.
    /// </summary>
    public static OpenedWindow OpenWindow(Options options)
    {
        var size = StartSize(options);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(size.StartWidth, size.StartHeight, "Cookalot");
        return size;
    }

    /// <param name="window">The window <see cref="OpenWindow"/> opened.</param>
    /// <param name="art">The sprite art, made for the window's start size (its shared groups are read meanwhile).</param>
    /// <param name="audioDevice">Whether <see cref="DesktopAudio.OpenDevice"/> found a sound device.</param>
    /// <param name="until">When given, the window closes once it holds (the demo player is done).</param>
    /// <param name="replay">A recording to play instead of the mouse: its events are queued before each step.</param>
    public DesktopHost(World world, Options options, FrameStats stats, OpenedWindow window, SpriteArt art, bool audioDevice,
        Func<bool>? until = null, InputReplay? replay = null)
    {
        this.world = world;
        this.until = until;
        this.replay = replay;
        this.options = options;
        this.stats = stats;
        this.art = art;
        if (window.Note is not null)
            world.Log.Info(window.Note);
        var (wantedWidth, wantedHeight) = (window.WantedWidth, window.WantedHeight);
        int monitor = Raylib.GetCurrentMonitor();
        var (width, height) = WindowFit.Clamp(wantedWidth, wantedHeight,
            (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)), WindowFit.MaxTextureSize(), out string? fitNote);
        if (fitNote is not null)
            world.Log.Warning(fitNote);
        if ((width, height) != (window.StartWidth, window.StartHeight))
            Raylib.SetWindowSize(width, height);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowLimits.MinWidth, WindowLimits.MinHeight);
        if (options.Fullscreen)
            Raylib.ToggleBorderlessWindowed();
        // The game always sees a 1920×1080 screen; the letterbox maps the window onto it.
        world.Device.ScreenWidth = (int)Letterbox.DesignWidth;
        world.Device.ScreenHeight = (int)Letterbox.DesignHeight;
        world.Device.Dpi = DeviceInfo.DefaultDpi * Math.Max(1f, Raylib.GetWindowScaleDPI().X);

        audio = DesktopAudio.Start(world.Log, AssetRoot.Audio, audioDevice);
        if (audio.HasDevice)
            world.Audio.Backend = new DesktopAudioBackend(audio);
        // The window may not have taken its new size yet: rasterise for the size it is getting
        // (render and window pixels are the same, the window is not opened for high DPI).
        art.WindowOpened(Letterbox.Fit(width, height).Height, WindowFit.MaxTextureSize());
        renderer = new SceneRenderer(art.Atlas);
        // Each scene, once built, says which art it draws: that art is loaded, the last scene's let go.
        world.Scenes.Loaded += _ => art.EnterScene(SpriteUsers.Sprites(world));
        // The first scene was built (and walked for its art) while the window opened.
        art.EnterScene(art.Prefetched ?? SpriteUsers.Sprites(world));
        // Wipe brushes and wiped pictures take their shapes from the art as it is drawn.
        PhotoBooth.For(world).Taker = photos;
        SpriteAlphaMaps.Of(world).Provider = art.Atlas.AlphaMap;

        var sinks = new PointerFanOut();
        // While a recording plays, the real mouse is only watched (and logged), never sent to the game.
        if (replay is null)
            sinks.Add(new WorldPointerSink(world));
        if (options.InputLog is not null)
        {
            inputLog = new InputLog(options.InputLog, () => world.Clock.FrameCount);
            sinks.Add(inputLog);
        }
        pointer = new PointerTracker(sinks);
        rawButtons = X11RawButtons.TryOpen();
        world.Log.Info(rawButtons is not null
            ? "pointer: mouse buttons read as X input events (every click counts)"
            : "pointer: mouse buttons read once per frame");
        focus = world.Services.GetOrAdd(() => new ApplicationFocus());
        hadFocus = Raylib.IsWindowFocused();
        if (Vibration.For(world) is VibrationService vibration)
            vibration.Shake += shake.Start;
    }

    /// <summary>The game's bold rounded font; its glyphs live in the sprite atlas's base group.</summary>
    public static string GameFontPath => Path.Combine(AssetRoot.Fonts, "Comfortaa-Bold.ttf");

    static Letterbox Viewport() => Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>A design-screen point in pixels of the whole display, where the window is now.</summary>
    public static Vector2 DesignToDisplay(Vector2 design)
    {
        // Window coordinates are in screen units; the render size may differ on a scaled display.
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return Raylib.GetWindowPosition() + box.DesignToWindow(design);
    }

    /// <summary>Runs until the window is closed or the screenshot is taken; returns the exit code.</summary>
    public int Run()
    {
        var clock = Stopwatch.StartNew();
        double last = 0, accumulator = 0;
        bool done = false;
        int code = 0;
        Task<bool>? screenshot = null;
        while (!done && !Raylib.WindowShouldClose())
        {
            double frameStart = clock.Elapsed.TotalSeconds;
            accumulator += Math.Min(frameStart - last, MaxFrameGap);
            last = frameStart;
            int steps = 0;
            // A replay ends with its last recorded frame, unless a screenshot is wanted later on.
            bool replayOver = replay is { IsFinished: true } && options.Screenshot is null;
            while (accumulator >= World.FixedStep && steps < MaxCatchUpSteps && !replayOver)
            {
                replay?.Feed();
                world.Step(World.FixedStep);
                accumulator -= World.FixedStep;
                steps++;
                replayOver = replay is { IsFinished: true } && options.Screenshot is null;
            }
            if (steps == MaxCatchUpSteps)
                accumulator = Math.Min(accumulator, World.FixedStep);
            if (until?.Invoke() == true)
                done = true;

            var box = Viewport();
            if (art.Update(box.Height, frameStart))
                renderer.Atlas = art.Atlas;
            renderer.ShakeOffset = shake.Offset(frameStart);

            Raylib.BeginDrawing();
            photos.TakePending(renderer, world, box);
            renderer.Render(world, box);
            StartupTimeline.Mark("rendered");
            // The frame is read back before it is shown and written out after: encoding the
            // picture does not hold up the frame.
            Raylib_cs.Image? shot = null;
            if (options.Screenshot is not null && world.Clock.Time >= options.At!.Value - 1e-6)
            {
                Rlgl.DrawRenderBatchActive();
                shot = Raylib.LoadImageFromScreen();
                done = true;
            }
            double presenting = clock.Elapsed.TotalSeconds;
            Raylib.EndDrawing();
            // The drawing library holds the frame's end for as long as the window is minimised.
            bool wasAway = clock.Elapsed.TotalSeconds - presenting > AwaySeconds;
            stats.FirstFramePresented();
            StartupTimeline.Close("presented");
            stats.Add((clock.Elapsed.TotalSeconds - frameStart) * 1000.0, renderer.DrawCalls, renderer.SpritesDrawn);
            if (shot is { } image)
                screenshot = WriteScreenshot(image, options.Screenshot!);

            ReadInput(box, wasAway);
            int fps = world.Device.TargetFrameRate > 0 ? world.Device.TargetFrameRate : DeviceInfo.DefaultTargetFrameRate;
            double frameBudget = 1.0 / fps;
            double wait = frameStart + frameBudget - clock.Elapsed.TotalSeconds;
            if (wait > 0.001)
                Raylib.WaitTime(wait);
        }
        if (screenshot is not null)
        {
            // The art's cache writes finish while the picture is encoded.
            art.WaitForSave();
            string full = Path.GetFullPath(options.Screenshot!);
            if (screenshot.GetAwaiter().GetResult())
                world.Log.Info($"screenshot saved: {full} at {world.Clock.Time:0.00} s");
            else
            {
                world.Log.Error($"screenshot could not be written to {full}");
                code = 1;
            }
        }
        return code;
    }

    /// <summary>Encodes and writes the picture on another thread; false when the file could not be written.</summary>
    static Task<bool> WriteScreenshot(Raylib_cs.Image image, string file) => Task.Run(bool () =>
    {
        string full = Path.GetFullPath(file);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            return (bool)Raylib.ExportImage(image, full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    });

    void ReadInput(Letterbox box, bool wasAway)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
            Raylib.ToggleBorderlessWindowed();

        if (wasAway)
            CameBack();

        bool focused = Raylib.IsWindowFocused();
        if (focused != hadFocus)
        {
            hadFocus = focused;
            if (!focused)
                pointer.Cancel();
            focus.Set(focused);
            world.Log.Info(focused ? "window focus regained" : "window focus lost");
        }

        transitions.Clear();
        if (rawButtons is not null)
            rawButtons.Drain(transitions, Raylib.GetWindowPosition());
        else
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left))
                transitions.Add(new ButtonTransition(true));
            if (Raylib.IsMouseButtonReleased(MouseButton.Left))
                transitions.Add(new ButtonTransition(false));
        }
        Vector2 position = Raylib.GetTouchPointCount() > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        pointer.Frame(box, position, Raylib.IsCursorOnScreen(), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(transitions));
    }

    /// <summary>
    /// Back from minimised: focus went and came back while no frame ran to see it. A held
    /// pointer is let go as on a lost focus, and the clicks made meanwhile (elsewhere on the
    /// screen, or to bring the window back) are dropped; the app went to the background and back.
    /// </summary>
    void CameBack()
    {
        transitions.Clear();
        rawButtons?.Drain(transitions, Raylib.GetWindowPosition());
        transitions.Clear();
        pointer.Cancel();
        world.Log.Info("window back from minimised");
        if (!hadFocus)
            return;
        focus.Set(false);
        focus.Set(true);
    }

    public void Dispose()
    {
        world.Audio.Backend = new SilentAudioBackend();
        renderer.Dispose();
        art.Dispose();
        audio.Dispose();
        rawButtons?.Dispose();
        inputLog?.Dispose();
        Raylib.CloseWindow();
    }
}
