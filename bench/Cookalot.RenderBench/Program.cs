using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Cookalot.Content;
using Cookalot.Desktop.Hosting;
using Cookalot.Desktop.Rendering;
using Cookalot.Platform;
using Cookalot.RenderBench;
using Raylib_cs;

// The render benchmark: the same sprites, particles and text drawn through the game's renderer
// from a scene, and with plain library calls from the same atlas; then the game's own start-up,
// cold (empty atlas cache) and warm, against a minimal program of the same library that opens
// the same window and saves one frame (runs alternate, medians compared); then, with --scenes,
// the peak memory and draw calls of every scene played in a window. Run it under xvfb-run where
// there is no display.
//   --frames N      measured frames per path (default 600)
//   --shots DIR     also save a screenshot of each path
//   --no-startup    skip the start-up runs
//   --runs N        start-up runs of each kind (default 5)
//   --scenes        also play every scene for a few seconds, one process each
//   --scene-seconds S  how long each scene plays (default 6)
//   --startup-scene NAMES  the scenes the start-up runs show, comma-separated (default the
//                   splash, where the game starts, the cake, the heaviest recipe, and the gallery)
//   --game-dir DIR  the game to launch: a folder with Cookalot.Desktop.dll, or "bin" for the
//                   bench's own copy (default: the game as ./play.sh publishes and runs it)

int frames = 600;
string? shots = null;
bool startup = true;
int runs = 5;
bool scenes = false;
double sceneSeconds = 6;
string[] startupScenes = ["Splash", "01Cake", "Gallery"];
// Long enough for a run to put every group of sprites into the cache after its first frame.
const double FillSeconds = 8;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out int n) && n > 0:
            frames = n; i++; break;
        case "--shots" when i + 1 < args.Length:
            shots = args[++i]; break;
        case "--no-startup":
            startup = false; break;
        case "--runs" when i + 1 < args.Length && int.TryParse(args[i + 1], out int r) && r > 0:
            runs = r; i++; break;
        case "--startup-scene" when i + 1 < args.Length:
            startupScenes = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries); break;
        case "--scenes":
            scenes = true; break;
        case "--game-dir" when i + 1 < args.Length:
            GameUnderTest.Folder = args[++i]; break;
        case "--scene-seconds" when i + 1 < args.Length && double.TryParse(args[i + 1], CultureInfo.InvariantCulture, out double sec) && sec > 0:
            sceneSeconds = sec; i++; break;
        default:
            Console.Error.WriteLine($"renderbench: unknown option {args[i]}");
            return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1280, 720, "Cookalot render bench");
var world = new World();
var assets = SpriteCatalog.Register(world);
if (assets.Count == 0)
{
    Console.Error.WriteLine("renderbench: no sprites found");
    return 1;
}
var box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
using var art = new SpriteArt(assets, DataPaths.ForCurrentUser().CacheDirectory, world.Log, box.Height, DesktopHost.GameFontPath);
art.WindowOpened(box.Height, WindowFit.MaxTextureSize());
using var renderer = new SceneRenderer(art.Atlas);
var scene = new BenchScene(assets.Select(a => (a.Id, world.Rendering.Sprites.Get(a.Id).WorldSize)).ToList());
world.Scenes.LoadNow(new SceneDefinition("RenderBench", -1, scene.Build));
// Every group the scene draws, on the GPU before anything is timed, as the host does on a scene change.
art.EnterScene(SpriteUsers.Sprites(world));
while (art.IsLoading)
    art.Update(box.Height, 0);

// The two paths alternate in blocks so that drift of the machine (other load, the software
// rasteriser warming up) falls on both alike. Each frame is timed twice: the CPU time to hand
// the frame to the drawing library, and the whole frame up to the presented picture.
const int warmUp = 60, blocks = 6;
var engine = new List<double>(frames);
var raw = new List<double>(frames);
var engineCpu = new List<double>(frames);
var rawCpu = new List<double>(frames);
int drawCalls = 0, spritesDrawn = 0;

var atlas = art.Atlas;
var background = new Raylib_cs.Color(0xFF, 0xF4, 0xDC, 0xFF);
scene.Particles!.Emit(BenchScene.ParticleCount);
for (int f = 0; f < warmUp; f++)
    EngineFrame(f, false);
// The raw path gets everything looked up in advance: it is the floor to compare against.
var spriteEntries = scene.Sprites.Select(s => atlas[s.SpriteId]).ToArray();
var spriteSizes = scene.Sprites.Select(s => world.Rendering.Sprites.Get(s.SpriteId).WorldSize * s.Scale).ToArray();
var particleEntry = atlas.RoundParticle;
// The particles as the engine path left them: positions, sizes and colours (local to the system).
var particleMatrix = scene.Particles.Transform.LocalToWorld;
var particles = scene.Particles.Particles.ToArray();
// Texts as the glyph rectangles they are made of, laid out in advance.
var textGlyphs = scene.Texts.Select(t => GlyphQuads(art.Atlas, t.Text, t.CanvasPosition)).ToArray();
for (int f = 0; f < warmUp; f++)
    RawFrame(f, false);

int perBlock = Math.Max(1, frames / blocks);
for (int block = 0; block < blocks; block++)
{
    for (int i = 0; i < perBlock; i++)
        EngineFrame(warmUp + block * perBlock + i, true);
    for (int i = 0; i < perBlock; i++)
        RawFrame(warmUp + block * perBlock + i, true);
}
if (shots is not null)
{
    // The same frame number on both paths: the same spin angles.
    EngineFrame(warmUp, false, Path.Combine(shots, "bench-engine.png"));
    RawFrame(warmUp, false, Path.Combine(shots, "bench-raw.png"));
}

void EngineFrame(int f, bool measure, string? shot = null)
{
    long t0 = Stopwatch.GetTimestamp();
    scene.Frame = f + 1;
    world.Step();
    Raylib.BeginDrawing();
    renderer.Render(world, box);
    Rlgl.DrawRenderBatchActive();
    double cpu = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    if (shot is not null)
        Shot(shot);
    Raylib.EndDrawing();
    if (measure)
    {
        engine.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        engineCpu.Add(cpu);
    }
    drawCalls = renderer.DrawCalls;
    spritesDrawn = renderer.SpritesDrawn;
}

void RawFrame(int f, bool measure, string? shot = null)
{
    long t0 = Stopwatch.GetTimestamp();
    long frame = f + 1;
    Raylib.BeginDrawing();
    Raylib.ClearBackground(background);
    Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    for (int i = 0; i < scene.Sprites.Count; i++)
    {
        var s = scene.Sprites[i];
        DrawRaw(atlas, box, spriteEntries[i], s.Position, spriteSizes[i], -scene.Angle(i, frame), s.Color);
    }
    foreach (var p in particles)
    {
        var at = Vector2.Transform(new Vector2(p.Position.X, p.Position.Y), particleMatrix);
        var size = new Vector2(p.Size * particleMatrix.M11, p.Size * particleMatrix.M22);
        DrawRaw(atlas, box, particleEntry, at, size, -p.Rotation, p.Color);
    }
    var ink = QuadBatch.Premultiplied(0x5B / 255f, 0x3A / 255f, 0x29 / 255f, 1f);
    foreach (var glyphs in textGlyphs)
        foreach (var (page, source, dest) in glyphs)
            Raylib.DrawTexturePro(atlas.Texture(page), source, dest, Vector2.Zero, 0f, ink);
    Raylib.EndBlendMode();
    Rlgl.DrawRenderBatchActive();
    double cpu = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    if (shot is not null)
        Shot(shot);
    Raylib.EndDrawing();
    if (measure)
    {
        raw.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        rawCpu.Add(cpu);
    }
}
Raylib.CloseWindow();

var inv = CultureInfo.InvariantCulture;
double em = FrameStats.Percentile(engine, 50), e99 = FrameStats.Percentile(engine, 99);
double rm = FrameStats.Percentile(raw, 50), r99 = FrameStats.Percentile(raw, 99);
Console.WriteLine(string.Format(inv, "content: {0} sprites, {1} particles, {2} texts; {3} atlas sheet(s); {4} frames per path",
    BenchScene.SpriteCount, BenchScene.ParticleCount, BenchScene.TextCount, atlas.SheetCount, frames));
Console.WriteLine(string.Format(inv, "engine renderer: median {0:0.000} ms, p99 {1:0.000} ms ({2} draw calls, {3} sprites per frame)", em, e99, drawCalls, spritesDrawn));
Console.WriteLine(string.Format(inv, "raw library calls: median {0:0.000} ms, p99 {1:0.000} ms", rm, r99));
Console.WriteLine(string.Format(inv, "ratio engine/raw: median {0:0.00}x, p99 {1:0.00}x (goal <= 1.5x)", em / rm, e99 / r99));
double ec = FrameStats.Percentile(engineCpu, 50), rc = FrameStats.Percentile(rawCpu, 50);
Console.WriteLine(string.Format(inv, "CPU time to submit a frame: engine {0:0.000} ms (with the world step), raw {1:0.000} ms, ratio {2:0.00}x", ec, rc, ec / rc));

if (startup)
    StartUpRuns(runs, startupScenes);
if (scenes)
    SceneRuns(sceneSeconds);
return 0;

static void DrawRaw(GpuAtlas atlas, Letterbox box, AtlasEntry e, Vector2 worldPos, Vector2 worldSize, float screenDegrees, Cookalot.Platform.Color c)
{
    float ppu = box.Height / 10f;
    var dest = new Rectangle(box.X + box.Width / 2f + worldPos.X * ppu, box.Y + box.Height / 2f - worldPos.Y * ppu, worldSize.X * ppu, worldSize.Y * ppu);
    Raylib.DrawTexturePro(atlas.Texture(e.Page), new Rectangle(e.X, e.Y, e.Width, e.Height), dest,
        new Vector2(dest.Width / 2f, dest.Height / 2f), screenDegrees, QuadBatch.Premultiplied(c.R, c.G, c.B, c.A));
}

// A text's glyphs as the renderer places them: centred on its point, 36 design pixels high.
List<(int Page, Rectangle Source, Rectangle Dest)> GlyphQuads(GpuAtlas gpu, string text, Vector2 at)
{
    float size = 36f * box.Height / 1080f;
    var glyphFont = AtlasText.Nearest(gpu.Fonts, size)!;
    var measured = AtlasText.Measure(glyphFont, text, size);
    float scale = size / glyphFont.PixelSize;
    float x = box.X + box.Width / 2f + at.X * box.Height / 1080f - measured.X / 2f;
    float y = box.Y + box.Height / 2f - at.Y * box.Height / 1080f - measured.Y / 2f;
    var quads = new List<(int, Rectangle, Rectangle)>();
    foreach (char c in text)
    {
        int i = glyphFont.IndexOf(c);
        var (g, r) = (glyphFont.Glyphs[i], glyphFont.Rects[i]);
        if (c != ' ')
            quads.Add((r.Page, new Rectangle(r.X, r.Y, r.Width, r.Height), new Rectangle(x + g.OffsetX * scale, y + g.OffsetY * scale, r.Width * scale, r.Height * scale)));
        x += (g.AdvanceX > 0 ? g.AdvanceX : r.Width) * scale;
    }
    return quads;
}

static void Shot(string file)
{
    Rlgl.DrawRenderBatchActive();
    Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
    var image = Raylib.LoadImageFromScreen();
    Raylib.ExportImage(image, file);
    Raylib.UnloadImage(image);
}

// Start-up: the minimal program, then the game warm and cold in each scene, in turns, so drift
// of the machine falls on all alike. Each figure is a median; ratios are against the minimal program.
static void StartUpRuns(int runs, string[] scenes)
{
    var inv = CultureInfo.InvariantCulture;
    string home = Path.Combine(Path.GetTempPath(), "cookalot-bench-cache-" + Environment.ProcessId);
    var minimal = new List<Run>();
    var warm = scenes.ToDictionary(s => s, _ => new List<Run>());
    var cold = scenes.ToDictionary(s => s, _ => new List<Run>());
    try
    {
        string cache = Path.Combine(home, "warm");
        foreach (var scene in scenes)
            Game(cache, scene, FillSeconds, false); // fills the warm cache (art the first frame does not show goes in after it)
        for (int i = 0; i < runs; i++)
        {
            minimal.Add(Launch(Path.Combine(AppContext.BaseDirectory, "Cookalot.MinimalWindow.dll"), [Path.Combine(home, "minimal.png")]));
            foreach (var scene in scenes)
            {
                warm[scene].Add(Game(cache, scene, 0, false));
                string empty = Path.Combine(home, "cold");
                if (Directory.Exists(empty))
                    Directory.Delete(empty, true);
                cold[scene].Add(Game(empty, scene, 0, false));
            }
        }
    }
    finally
    {
        if (Directory.Exists(home))
            Directory.Delete(home, true);
    }
    var m = Run.Median(minimal);
    void Print(string scene, string name, List<Run> list)
    {
        var r = Run.Median(list);
        Console.WriteLine(string.Format(inv, "start-up ({7}), {0}: first frame {1:0} ms ({2:0.00}x), wall {3:0.000} s ({4:0.00}x), peak {5:0.0} MiB ({6:0.00}x)",
            name, r.FirstFrameMs, r.FirstFrameMs / m.FirstFrameMs, r.WallSeconds, r.WallSeconds / m.WallSeconds, r.PeakMiB, r.PeakMiB / m.PeakMiB, scene));
    }
    Print("-", "minimal window (baseline)", minimal);
    foreach (var scene in scenes)
    {
        Print(scene, "game, warm cache", warm[scene]);
        Print(scene, "game, cold cache", cold[scene]);
    }
    Console.WriteLine("goals: warm first frame <= 1.3x, cold wall <= 2x, peak <= 1.5x");
}

// Every scene played by the demo player in a window for a while: peak memory and draw calls per frame.
static void SceneRuns(double seconds)
{
    var inv = CultureInfo.InvariantCulture;
    var world = new World();
    SceneCatalog.Register(world);
    string home = Path.Combine(Path.GetTempPath(), "cookalot-bench-scenes-" + Environment.ProcessId);
    var minimal = Launch(Path.Combine(AppContext.BaseDirectory, "Cookalot.MinimalWindow.dll"), [Path.Combine(home, "minimal.png")]);
    double worstPeak = 0, worstCalls = 0;
    try
    {
        Game(Path.Combine(home, "cache"), "Gallery", FillSeconds, false); // every scene's art into the cache
        foreach (var scene in world.Scenes.Definitions)
        {
            var r = Game(Path.Combine(home, "cache"), scene.Name, seconds, true);
            worstPeak = Math.Max(worstPeak, r.PeakMiB);
            worstCalls = Math.Max(worstCalls, r.DrawCalls);
            Console.WriteLine(string.Format(inv, "scene {0,-14} peak {1,6:0.0} MiB ({2:0.00}x the minimal window), {3,5:0.0} draw calls per frame",
                scene.Name, r.PeakMiB, r.PeakMiB / minimal.PeakMiB, r.DrawCalls));
        }
    }
    finally
    {
        if (Directory.Exists(home))
            Directory.Delete(home, true);
    }
    Console.WriteLine(string.Format(inv, "scenes: worst peak {0:0.0} MiB ({1:0.00}x the minimal window's {2:0.0} MiB; goal <= 1.5x), worst {3:0.0} draw calls per frame (goal <= 4)",
        worstPeak, worstPeak / minimal.PeakMiB, minimal.PeakMiB, worstCalls));
}

// A fresh process of the game, showing one scene (played by the demo player when asked) until a screenshot.
static Run Game(string cacheHome, string scene, double at, bool autoplay)
{
    var arguments = new List<string> { "--scene", scene, "--screenshot", Path.Combine(cacheHome, "shot.png"), "--at", at.ToString(CultureInfo.InvariantCulture),
        "--stats", "--data-dir", Path.Combine(cacheHome, "data") };
    if (autoplay)
        arguments.Add("--autoplay");
    return Launch(GameUnderTest.Dll, arguments, cacheHome);
}

static Run Launch(string dll, IEnumerable<string> arguments, string? cacheHome = null)
{
    var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    info.ArgumentList.Add(dll);
    foreach (var a in arguments)
        info.ArgumentList.Add(a);
    if (cacheHome is not null)
        info.Environment["XDG_CACHE_HOME"] = cacheHome;
    var clock = Stopwatch.StartNew();
    using var process = Process.Start(info)!;
    process.ErrorDataReceived += (_, _) => { };
    process.BeginErrorReadLine();
    string output = process.StandardOutput.ReadToEnd();
    process.WaitForExit();
    double wall = clock.Elapsed.TotalSeconds;
    return new Run(Number(output, @"first frame presented (\d+) ms"), wall, Number(output, @"peak memory \(working set\) ([\d.]+) MiB"),
        Number(output, @"draw calls per frame ([\d.]+)"));

    static double Number(string text, string pattern)
    {
        var match = Regex.Match(text, pattern);
        return match.Success ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
    }
}

readonly record struct Run(double FirstFrameMs, double WallSeconds, double PeakMiB, double DrawCalls)
{
    public static Run Median(List<Run> runs) => new(
        FrameStats.Percentile(runs.Select(r => r.FirstFrameMs).ToList(), 50),
        FrameStats.Percentile(runs.Select(r => r.WallSeconds).ToList(), 50),
        FrameStats.Percentile(runs.Select(r => r.PeakMiB).ToList(), 50),
        FrameStats.Percentile(runs.Select(r => r.DrawCalls).ToList(), 50));
}
