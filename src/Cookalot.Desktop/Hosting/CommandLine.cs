using System.Globalization;

namespace Cookalot.Desktop.Hosting;

public sealed record Options
{
    public string? Scene { get; init; }
    public bool Autoplay { get; init; }
    public bool Headless { get; init; }
    public string? Screenshot { get; init; }
    public float? At { get; init; }
    public string? DataDir { get; init; }
    public int Seed { get; init; } = 1;
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public bool ListScenes { get; init; }
    public bool Stats { get; init; }
    public bool Help { get; init; }
    public string? InputLog { get; init; }
    public string? SpritesDir { get; init; }
}

/// <summary>The command line: flags, their values and the combinations that make sense.</summary>
public static class CommandLine
{
    public const int UsageError = 2;

    public const string Usage = """
        Usage: cookalot [options]

          (no options)             play from the splash screen
          --scene NAME             start in one scene (see --list-scenes)
          --autoplay               the demo player plays the scene(s) to the end by itself
          --headless               no window: simulated time runs as fast as the CPU allows
                                   (with --at SECONDS: stop at that game time)
          --screenshot FILE        save a PNG of the window at the game time given by --at, then exit
          --at SECONDS             game time of the screenshot
          --data-dir DIR           where preferences and the log go (default: the user data directory)
          --seed N                 seed of the game's random numbers (default 1)
          --size WxH               window size in pixels (default 1280x720)
          --fullscreen             start full screen (F11 toggles it)
          --list-scenes            print the scenes with their build index and exit
          --stats                  at exit print frame times, draw calls, start-up time and peak memory
          --input-log FILE         write every pointer event sent to the game to FILE (diagnostics)
          --sprites DIR            read the SVG sprites from DIR instead of assets/sprites (art review)
          --help                   this text
        """;

    /// <summary>The options, or a one-line error for a bad flag or value.</summary>
    public static (Options? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        if (args.Contains("--help") || args.Contains("-h"))
            return (new Options { Help = true }, null);
        var o = new Options();
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return null;
                return args[++i];
            }
            switch (flag)
            {
                case "--autoplay":
                    o = o with { Autoplay = true };
                    break;
                case "--headless":
                    o = o with { Headless = true };
                    break;
                case "--fullscreen":
                    o = o with { Fullscreen = true };
                    break;
                case "--list-scenes":
                    o = o with { ListScenes = true };
                    break;
                case "--stats":
                    o = o with { Stats = true };
                    break;
                case "--scene":
                    if (Value() is not { } scene) return Missing(flag, "a scene name");
                    o = o with { Scene = scene };
                    break;
                case "--screenshot":
                    if (Value() is not { } file) return Missing(flag, "a file name");
                    o = o with { Screenshot = file };
                    break;
                case "--data-dir":
                    if (Value() is not { } dir) return Missing(flag, "a directory");
                    o = o with { DataDir = dir };
                    break;
                case "--input-log":
                    if (Value() is not { } log) return Missing(flag, "a file name");
                    o = o with { InputLog = log };
                    break;
                case "--sprites":
                    if (Value() is not { } sprites) return Missing(flag, "a directory");
                    if (!Directory.Exists(sprites)) return Fail($"--sprites: no directory \"{sprites}\"");
                    o = o with { SpritesDir = sprites };
                    break;
                case "--at":
                {
                    if (Value() is not { } text) return Missing(flag, "a number of seconds");
                    if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float at) || !float.IsFinite(at) || at < 0)
                        return Fail($"--at needs a number of seconds >= 0, not \"{text}\"");
                    o = o with { At = at };
                    break;
                }
                case "--seed":
                {
                    if (Value() is not { } text) return Missing(flag, "an integer");
                    if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
                        return Fail($"--seed needs an integer, not \"{text}\"");
                    o = o with { Seed = seed };
                    break;
                }
                case "--size":
                {
                    if (Value() is not { } text) return Missing(flag, "a size like 1280x720");
                    var parts = text.Split('x', 'X');
                    if (parts.Length != 2
                        || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                        || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
                        || w < 160 || h < 90 || w > 16384 || h > 16384)
                        return Fail($"--size needs WIDTHxHEIGHT between 160x90 and 16384x16384, not \"{text}\"");
                    o = o with { Width = w, Height = h };
                    break;
                }
                default:
                    return Fail(flag.StartsWith('-') ? $"unknown option {flag} (see --help)" : $"unexpected argument \"{flag}\" (see --help)");
            }
        }
        if (o.Screenshot is not null && o.At is null)
            return Fail("--screenshot needs --at SECONDS");
        if (o.At is not null && o.Screenshot is null && !o.Headless)
            return Fail("--at is the time of a --screenshot (or, with --headless, when to stop)");
        if (o.Headless && o.Screenshot is not null)
            return Fail("--screenshot needs a window; it cannot be used with --headless");
        if (o.Headless && o.Fullscreen)
            return Fail("--fullscreen needs a window; it cannot be used with --headless");
        return (o, null);
    }

    static (Options?, string?) Missing(string flag, string what) => Fail($"{flag} needs {what}");

    static (Options?, string?) Fail(string message) => (null, message);
}
