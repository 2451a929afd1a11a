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

    readonly World world;
    readonly Options options;
    readonly FrameStats stats;
    readonly List<bool> transitions = new();
    readonly GameFont font;
    readonly SpriteArt art;
    readonly SceneRenderer renderer;
    readonly X11RawButtons? rawButtons;
    readonly PointerTracker pointer;
    readonly InputLog? inputLog;
    readonly DesktopAudio audio;
    readonly ApplicationFocus focus;
    readonly CameraShake shake = new();
    readonly Func<bool>? until;
    bool hadFocus;

    /// <param name="until">When given, the window closes once it holds (the demo player is done).</param>
    public DesktopHost(World world, Options options, FrameStats stats, IReadOnlyList<SpriteAsset> sprites, DataPaths paths,
        Func<bool>? until = null)
    {
        this.world = world;
        this.until = until;
        this.options = options;
        this.stats = stats;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var (width, height, raised) = WindowLimits.AtLeastMinimum(options.Width, options.Height);
        if (raised)
            world.Log.Info($"window: {options.Width}x{options.Height} is below the smallest legible size; opening {width}x{height}");
        Raylib.InitWindow(width, height, "Cookalot");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowLimits.MinWidth, WindowLimits.MinHeight);
        if (options.Fullscreen)
            Raylib.ToggleBorderlessWindowed();
        // The game always sees a 1920×1080 screen; the letterbox maps the window onto it.
        world.Device.ScreenWidth = (int)Letterbox.DesignWidth;
        world.Device.ScreenHeight = (int)Letterbox.DesignHeight;
        world.Device.Dpi = DeviceInfo.DefaultDpi * Math.Max(1f, Raylib.GetWindowScaleDPI().X);

        audio = DesktopAudio.Start(world.Log, AssetRoot.Audio);
        if (audio.HasDevice)
            world.Audio.Backend = new DesktopAudioBackend(audio);
        font = new GameFont(Path.Combine(AssetRoot.Fonts, "Comfortaa-Bold.ttf"));
        art = new SpriteArt(sprites, paths.CacheDirectory, world.Log, Viewport().Height);
        renderer = new SceneRenderer(art.Atlas, font);
        // Wipe brushes and wiped pictures take their shapes from the art as it is drawn.
        SpriteAlphaMaps.Of(world).Provider = id => renderer.Atlas.AlphaMaps.TryGetValue(id, out var map) ? map : null;

        var sinks = new PointerFanOut();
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

    static Letterbox Viewport() => Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Runs until the window is closed or the screenshot is taken; returns the exit code.</summary>
    public int Run()
    {
        var clock = Stopwatch.StartNew();
        double last = 0, accumulator = 0;
        bool done = false;
        while (!done && !Raylib.WindowShouldClose())
        {
            double frameStart = clock.Elapsed.TotalSeconds;
            accumulator += Math.Min(frameStart - last, MaxFrameGap);
            last = frameStart;
            int steps = 0;
            while (accumulator >= World.FixedStep && steps < MaxCatchUpSteps)
            {
                world.Step(World.FixedStep);
                accumulator -= World.FixedStep;
                steps++;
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
            renderer.Render(world, box);
            if (options.Screenshot is { } file && world.Clock.Time >= options.At!.Value - 1e-6)
            {
                SaveScreenshot(file);
                done = true;
            }
            Raylib.EndDrawing();
            stats.FirstFramePresented();
            stats.Add((clock.Elapsed.TotalSeconds - frameStart) * 1000.0, renderer.DrawCalls, renderer.SpritesDrawn);

            ReadInput(box);
            int fps = world.Device.TargetFrameRate > 0 ? world.Device.TargetFrameRate : DeviceInfo.DefaultTargetFrameRate;
            double frameBudget = 1.0 / fps;
            double wait = frameStart + frameBudget - clock.Elapsed.TotalSeconds;
            if (wait > 0.001)
                Raylib.WaitTime(wait);
        }
        return 0;
    }

    void SaveScreenshot(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        string full = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok)
            world.Log.Info($"screenshot saved: {full} at {world.Clock.Time:0.00} s");
        else
            world.Log.Error($"screenshot could not be written to {full}");
    }

    void ReadInput(Letterbox box)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
            Raylib.ToggleBorderlessWindowed();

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
            rawButtons.Drain(transitions);
        else
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left))
                transitions.Add(true);
            if (Raylib.IsMouseButtonReleased(MouseButton.Left))
                transitions.Add(false);
        }
        Vector2 position = Raylib.GetTouchPointCount() > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        pointer.Frame(box, position, Raylib.IsCursorOnScreen(), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(transitions));
    }

    public void Dispose()
    {
        world.Audio.Backend = new SilentAudioBackend();
        renderer.Dispose();
        art.Dispose();
        font.Dispose();
        audio.Dispose();
        rawButtons?.Dispose();
        inputLog?.Dispose();
        Raylib.CloseWindow();
    }
}
