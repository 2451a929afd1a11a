using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Cookalot.Desktop.Hosting;

public sealed record Options
{
    public string? Scene { get; init; }
    public bool Autoplay { get; init; }
    public bool Monkey { get; init; }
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
    public string? Record { get; init; }
    public string? Replay { get; init; }
    public bool RealInput { get; init; }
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
          --monkey                 with --autoplay: random extra taps and drags (seeded by --seed)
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
          --record FILE            write the seed, window size, scene and every pointer event to FILE
          --replay FILE            play a --record file back frame for frame (headless or in a window)
          --real-input             with --autoplay in a window: the demo player's clicks go through the
                                   X server (XTest), the way a real mouse's do
          --help                   this text
        """;

    /// <summary>The options, or a one-line error for a bad flag or value (or a path that cannot be used).</summary>
    public static (Options? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var flags = new Flags();
        // No response files (@file), no directives: every token means what it says.
        var result = flags.Root.Parse(args.ToArray(), new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (result.GetValue(flags.Help))
            return (new Options { Help = true }, null);
        if (result.UnmatchedTokens.Count > 0)
        {
            string token = result.UnmatchedTokens[0];
            return Fail(token.StartsWith('-') ? $"unknown option {token} (see --help)" : $"unexpected argument \"{token}\" (see --help)");
        }

        var o = new Options
        {
            Autoplay = result.GetValue(flags.Autoplay),
            Monkey = result.GetValue(flags.Monkey),
            Headless = result.GetValue(flags.Headless),
            Fullscreen = result.GetValue(flags.Fullscreen),
            ListScenes = result.GetValue(flags.ListScenes),
            Stats = result.GetValue(flags.Stats),
            RealInput = result.GetValue(flags.RealInput),
        };
        string? error = null;
        string? Value(Option<string> option, string what)
        {
            if (error is not null || result.GetResult(option) is not { } given)
                return null;
            if (given.Tokens.Count == 0)
            {
                error = $"{option.Name} needs {what}";
                return null;
            }
            return given.Tokens[^1].Value;
        }
        o = o with
        {
            Scene = Value(flags.Scene, "a scene name"),
            Screenshot = Value(flags.Screenshot, "a file name"),
            DataDir = Value(flags.DataDir, "a directory"),
            InputLog = Value(flags.InputLog, "a file name"),
            SpritesDir = Value(flags.Sprites, "a directory"),
            Record = Value(flags.Record, "a file name"),
            Replay = Value(flags.Replay, "a file name"),
        };
        string? at = Value(flags.At, "a number of seconds");
        string? seed = Value(flags.Seed, "an integer");
        string? size = Value(flags.Size, "a size like 1280x720");
        if (error is not null)
            return Fail(error);
        if (result.Errors.Count > 0)
            return Fail(result.Errors[0].Message);

        if (at is not null)
        {
            if (!float.TryParse(at, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) || !float.IsFinite(seconds) || seconds < 0)
                return Fail($"--at needs a number of seconds >= 0, not \"{at}\"");
            o = o with { At = seconds };
        }
        if (seed is not null)
        {
            if (!int.TryParse(seed, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
                return Fail($"--seed needs an integer, not \"{seed}\"");
            o = o with { Seed = n };
        }
        if (size is not null)
        {
            if (ParseSize(size) is not var (w, h))
                return Fail($"--size needs WIDTHxHEIGHT between {MinWidth}x{MinHeight} and {MaxSide}x{MaxSide}, not \"{size}\"");
            o = o with { Width = w, Height = h };
        }

        if (o.Screenshot is not null && o.At is null)
            return Fail("--screenshot needs --at SECONDS");
        if (o.At is not null && o.Screenshot is null && !o.Headless)
            return Fail("--at is the time of a --screenshot (or, with --headless, when to stop)");
        if (o.Monkey && !o.Autoplay)
            return Fail("--monkey plays along with the demo player; it needs --autoplay");
        if (o.Headless && o.Screenshot is not null)
            return Fail("--screenshot needs a window; it cannot be used with --headless");
        if (o.Headless && o.Fullscreen)
            return Fail("--fullscreen needs a window; it cannot be used with --headless");
        if (o.RealInput && (!o.Autoplay || o.Headless))
            return Fail("--real-input sends the demo player's clicks to the window; it needs --autoplay and a window");
        if (o.Replay is not null && (o.Autoplay || o.Scene is not null || seed is not null))
            return Fail("--replay takes the scene, seed and input from the recording; it cannot be used with --autoplay, --scene or --seed");
        if (PathChecks.Problem(o) is { } pathProblem)
            return Fail(pathProblem);
        return (o, null);
    }

    public const int MinWidth = 160, MinHeight = 90, MaxSide = 16384;

    /// <summary>WIDTHxHEIGHT within the accepted range, or null.</summary>
    public static (int Width, int Height)? ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide)
            return null;
        return (w, h);
    }

    /// <summary>The flags as the parser knows them; the help text above is written by hand.</summary>
    sealed class Flags
    {
        public readonly Option<bool> Help = Switch("--help", "-h");
        public readonly Option<bool> Autoplay = Switch("--autoplay");
        public readonly Option<bool> Monkey = Switch("--monkey");
        public readonly Option<bool> Headless = Switch("--headless");
        public readonly Option<bool> Fullscreen = Switch("--fullscreen");
        public readonly Option<bool> ListScenes = Switch("--list-scenes");
        public readonly Option<bool> Stats = Switch("--stats");
        public readonly Option<bool> RealInput = Switch("--real-input");
        public readonly Option<string> Scene = Valued("--scene");
        public readonly Option<string> Screenshot = Valued("--screenshot");
        public readonly Option<string> At = Valued("--at");
        public readonly Option<string> DataDir = Valued("--data-dir");
        public readonly Option<string> Seed = Valued("--seed");
        public readonly Option<string> Size = Valued("--size");
        public readonly Option<string> InputLog = Valued("--input-log");
        public readonly Option<string> Sprites = Valued("--sprites");
        public readonly Option<string> Record = Valued("--record");
        public readonly Option<string> Replay = Valued("--replay");
        public readonly RootCommand Root = new();

        public Flags()
        {
            Root.Options.Clear();
            Root.Directives.Clear();
            foreach (var option in new Option[]
                { Help, Autoplay, Monkey, Headless, Fullscreen, ListScenes, Stats, RealInput,
                  Scene, Screenshot, At, DataDir, Seed, Size, InputLog, Sprites, Record, Replay })
                Root.Options.Add(option);
        }

        static Option<bool> Switch(string name, params string[] aliases) => new(name, aliases) { Arity = ArgumentArity.Zero };

        // Zero or one value, so a missing value gets our own message rather than the parser's.
        static Option<string> Valued(string name) => new(name) { Arity = ArgumentArity.ZeroOrOne };
    }

    static (Options?, string?) Fail(string message) => (null, message);
}
