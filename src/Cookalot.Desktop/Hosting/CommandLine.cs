/*
 * Turns the argument tokens into an Options record or a single error message. Parse first sorts
 * the tokens into switches and raw values in one pass, then looks for an unknown token, a missing
 * value, a malformed number or size, a combination that contradicts itself, and last a path
 * problem. The first failure in that order is the one returned, so moving a check changes which
 * message the user sees. Nothing is kept between calls.
 */
using System.Globalization;

namespace Cookalot.Desktop.Hosting;

/// <summary>
/// A null string or At means the flag was not given. Seed, Width and Height carry defaults instead,
/// so from the record alone an explicit "--seed 1" looks the same as no seed.
/// </summary>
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

    /// <summary>
    /// Parse does not read this text: a new flag also needs an entry in Switches or Valued, and
    /// code in Parse that reads it.
    /// </summary>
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

    /// <summary>
    /// The help flags are listed, though Parse handles them first, so that IsFlag keeps a valued
    /// flag from taking them: "--scene --help" shows the help.
    /// </summary>
    static readonly string[] Switches =
        ["--help", "-h", "--autoplay", "--monkey", "--headless", "--fullscreen", "--list-scenes", "--stats", "--real-input"];

    static readonly string[] Valued =
        ["--scene", "--screenshot", "--at", "--data-dir", "--seed", "--size", "--input-log", "--sprites", "--record", "--replay"];

    static bool IsFlag(string token) => Array.IndexOf(Switches, token) >= 0 || Array.IndexOf(Valued, token) >= 0;

    /// <summary>The options, or a one-line error for a bad flag or value (or a path that cannot be used).</summary>
    /// <remarks>
    /// Read by hand: a general parser took longer to start than opening the window it waits for.
    /// No response files (@file): every token means what it says. A valued flag takes the next
    /// token unless that is a flag itself (so "--seed -42" works), or "--flag=value"; given
    /// twice, the last one counts.
    /// </remarks>
    public static (Options? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var switches = new HashSet<string>(StringComparer.Ordinal);
        // A missing key means the flag was not given; a null value means it was given with nothing
        // after it.
        var values = new Dictionary<string, string?>(StringComparer.Ordinal);
        string? unmatched = null;
        for (int i = 0; i < args.Count; i++)
        {
            string token = args[i];
            // Help returns at once, even after an unknown token, and before any value is checked.
            if (token is "--help" or "-h")
                return (new Options { Help = true }, null);
            if (Array.IndexOf(Switches, token) >= 0)
            {
                switches.Add(token);
                continue;
            }
            int equals = token.IndexOf('=');
            // At least one character must stand between the dashes and the equals sign. "--at=5"
            // gives "--at"; "--stats=1" gives "--stats", which takes no value, so the token is
            // reported as unknown.
            string name = token.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? token[..equals] : token;
            if (Array.IndexOf(Valued, name) >= 0)
            {
                // A shorter name means the "=" form: the value is what follows the first equals
                // sign, so "--record=a=b" gives "a=b". A flag with no usable value adds null only
                // if it has no entry yet: "--at 3 --at" keeps 3.
                if (name.Length < token.Length)
                    values[name] = token[(equals + 1)..];
                else if (i + 1 < args.Count && !IsFlag(args[i + 1]))
                    values[name] = args[++i];
                else
                    values.TryAdd(name, null);
                continue;
            }
            // Only the first stray token is kept, and the scan goes on so that a later --help
            // still wins.
            unmatched ??= token;
        }
        if (unmatched is not null)
            return Fail(unmatched.StartsWith('-') ? $"unknown option {unmatched} (see --help)" : $"unexpected argument \"{unmatched}\" (see --help)");

        var o = new Options
        {
            Autoplay = switches.Contains("--autoplay"),
            Monkey = switches.Contains("--monkey"),
            Headless = switches.Contains("--headless"),
            Fullscreen = switches.Contains("--fullscreen"),
            ListScenes = switches.Contains("--list-scenes"),
            Stats = switches.Contains("--stats"),
            RealInput = switches.Contains("--real-input"),
        };
        string? error = null;
        // Once error is set, later calls return null without touching it, so the first missing
        // value in reading order is reported. "--scene=" counts as missing too.
        string? Value(string flag, string what)
        {
            if (error is not null || !values.TryGetValue(flag, out string? given))
                return null;
            if (string.IsNullOrEmpty(given))
            {
                error = $"{flag} needs {what}";
                return null;
            }
            return given;
        }
        o = o with
        {
            Scene = Value("--scene", "a scene name"),
            Screenshot = Value("--screenshot", "a file name"),
            DataDir = Value("--data-dir", "a directory"),
            InputLog = Value("--input-log", "a file name"),
            SpritesDir = Value("--sprites", "a directory"),
            Record = Value("--record", "a file name"),
            Replay = Value("--replay", "a file name"),
        };
        string? at = Value("--at", "a number of seconds");
        string? seed = Value("--seed", "an integer");
        string? size = Value("--size", "a size like 1280x720");
        if (error is not null)
            return Fail(error);

        if (at is not null)
        {
            // The finite check is needed because "NaN" parses and is not below zero. The invariant
            // culture reads "1.5" alike under every locale.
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
            // The pattern does not match null, so w and h are set only for an accepted size.
            if (ParseSize(size) is not var (w, h))
                return Fail($"--size needs WIDTHxHEIGHT between {MinWidth}x{MinHeight} and {MaxSide}x{MaxSide}, not \"{size}\"");
            o = o with { Width = w, Height = h };
        }

        // DesktopHost.Run reads At without a null check whenever a screenshot is wanted, and
        // relies on this rule.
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
        // The raw seed text is tested because o.Seed is 1 by default. Refusing --autoplay also
        // rules out --monkey and --real-input, which were shown above to need it.
        if (o.Replay is not null && (o.Autoplay || o.Scene is not null || seed is not null))
            return Fail("--replay takes the scene, seed and input from the recording; it cannot be used with --autoplay, --scene or --seed");
        if (PathChecks.Problem(o) is { } pathProblem)
            return Fail(pathProblem);
        return (o, null);
    }

    /// <summary>
    /// Both ends are inclusive, and MaxSide limits width and height alike.
    /// </summary>
    public const int MinWidth = 160, MinHeight = 90, MaxSide = 16384;

    /// <summary>WIDTHxHEIGHT within the accepted range, or null.</summary>
    public static (int Width, int Height)? ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        // The count is tested first, so parts[1] exists when it is read. NumberStyles.None takes
        // digits only: "+1280x720" and "1280 x 720" are refused, as is a number too large for an
        // int.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide)
            return null;
        return (w, h);
    }

    /// <summary>
    /// Exactly one half of Parse's result is null: the options here, the error on success.
    /// </summary>
    static (Options?, string?) Fail(string message) => (null, message);
}
