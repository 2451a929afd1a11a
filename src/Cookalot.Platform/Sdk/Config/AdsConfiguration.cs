using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cookalot.Platform;

/// <summary>
/// The build's ad settings, read from <c>assets/config/ads.json</c>: the ad service's switches,
/// every ad unit, the links, and the simulator's latencies, fill rates and failure switches.
/// Whatever the file leaves out keeps the default below, and so does a field it gets wrong (with
/// a warning naming it). A world uses the configuration given to <see cref="Use"/>, else the
/// shipped file, else the defaults.
/// </summary>
public sealed class AdsConfiguration
{
    public const string FileName = "ads.json";

    static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    [JsonPropertyName("adsType")] public AdsType AdsType { get; set; } = AdsType.TestAds;

    [JsonPropertyName("withoutAds")] public bool WithoutAds { get; set; }

    [JsonPropertyName("showAppOpen")] public bool ShowAppOpen { get; set; } = true;

    [JsonPropertyName("showAppOpenAfterInterstital")] public bool ShowAppOpenAfterInterstital { get; set; }

    [JsonPropertyName("keyAppOpenAfterInterstial")] public string KeyAppOpenAfterInterstial { get; set; } = "Appopen";

    /// <summary>The application's identifier with the ad network.</summary>
    public string ApplicationId { get; set; } = "";

    public AdUnitIds AdUnits { get; set; } = new();

    public TestAdUnitIds TestAdUnits { get; set; } = new();

    public AdLinks Links { get; set; } = new();

    public SdkSimulation Simulator { get; set; } = new();

    /// <summary>The folder the configuration was read from (the remote settings file lives there too).</summary>
    [JsonIgnore] public string? Directory { get; private set; }

    /// <summary>
    /// Reads a configuration; throws <see cref="JsonException"/> when the text is not a JSON object.
    /// A field that is unknown or of the wrong type is reported to <paramref name="warn"/> and keeps its default.
    /// </summary>
    public static AdsConfiguration Parse(string json, Action<string>? warn = null)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, DocumentOptions);
        }
        catch (JsonException e) when (e.GetType() != typeof(JsonException))
        {
            throw new JsonException(e.Message, e);
        }
        using var _ = document;
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("the ads configuration is not a JSON object");
        var config = new AdsConfiguration();
        ConfigBinder.Bind(document.RootElement, config, "", warn ?? (_ => { }));
        config.Normalise();
        return config;
    }

    /// <summary>The formats whose ad unit is empty in this configuration (test or live, whichever is in use).</summary>
    public IReadOnlyList<string> MissingAdUnits()
    {
        bool test = AdsType == AdsType.TestAds;
        var used = new (string Name, string Id)[]
        {
            ("app-open", test ? TestAdUnits.AppOpen : AdUnits.AppOpen),
            ("interstitial", test ? TestAdUnits.Interstitial : AdUnits.Interstitial),
            ("rewarded", test ? TestAdUnits.Rewarded : AdUnits.Rewarded),
            ("banner 1", test ? TestAdUnits.Banner : AdUnits.Banner1),
            ("banner 2", test ? TestAdUnits.Banner : AdUnits.Banner2),
            ("big banner", test ? TestAdUnits.Banner : AdUnits.BigBanner),
            ("adaptive banner", AdUnits.Adaptive),
        };
        // Without ads only the rewarded videos are ever asked for.
        return used.Where(u => (!WithoutAds || u.Name == "rewarded") && string.IsNullOrWhiteSpace(u.Id)).Select(u => u.Name).ToList();
    }

    /// <summary>Reads a configuration file; a missing or broken file is logged and gives the defaults.</summary>
    public static AdsConfiguration Load(string path, Logger? log = null)
    {
        AdsConfiguration config;
        bool read = false;
        try
        {
            config = Parse(File.ReadAllText(path), problem => log?.Warning($"ads configuration {path}: {problem}"));
            read = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            log?.Warning($"ads configuration {path} could not be read ({e.Message}); using defaults");
            config = new AdsConfiguration();
            config.Normalise();
        }
        config.Directory = Path.GetDirectoryName(Path.GetFullPath(path));
        // Without units every ad request fails, over and over, with nothing to say why.
        if (read && config.MissingAdUnits() is { Count: > 0 } missing)
            log?.Warning($"ads configuration {path}: no ad unit for {string.Join(", ", missing)} ({(config.AdsType == AdsType.TestAds ? "testAdUnits" : "adUnits")}); those ads will not load");
        return config;
    }

    /// <summary>The shipped file: assets/config/ads.json next to the executable or in a folder above it.</summary>
    public static string? FindShippedFile()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, System.IO.Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets", "config", FileName);
                if (File.Exists(candidate))
                    return candidate;
            }
        }
        return null;
    }

    /// <summary>The configuration of a world.</summary>
    public static AdsConfiguration For(World world) => world.Services.GetOrAdd(world, static world =>
    {
        var path = FindShippedFile();
        if (path is not null)
            return Load(path, world.Log);
        world.Log.Warning($"ads configuration {FileName} not found; using defaults");
        var defaults = new AdsConfiguration();
        defaults.Normalise();
        return defaults;
    });

    /// <summary>Gives a world its configuration (the host's file, a test's settings).</summary>
    public static void Use(World world, AdsConfiguration config)
    {
        config.Normalise();
        world.Services.Set(config);
    }

    /// <summary>Every unit this build may load for a format (its own and the test unit).</summary>
    public bool IsKnownUnit(AdFormat format, string adUnitId)
    {
        if (string.IsNullOrWhiteSpace(adUnitId))
            return false;
        var u = AdUnits;
        return format switch
        {
            AdFormat.AppOpen => adUnitId == u.AppOpen || adUnitId == TestAdUnits.AppOpen,
            AdFormat.Interstitial => adUnitId == u.Interstitial || adUnitId == TestAdUnits.Interstitial,
            AdFormat.Rewarded => adUnitId == u.Rewarded || adUnitId == TestAdUnits.Rewarded,
            _ => adUnitId == u.Banner1 || adUnitId == u.Banner2 || adUnitId == u.Adaptive || adUnitId == u.BigBanner
                || adUnitId == TestAdUnits.Banner,
        };
    }

    /// <summary>True for one of the ad network's test units (their ads carry a "Test Ad" label).</summary>
    public bool IsTestUnit(string adUnitId) =>
        !string.IsNullOrEmpty(adUnitId)
        && (adUnitId == TestAdUnits.AppOpen || adUnitId == TestAdUnits.Interstitial
            || adUnitId == TestAdUnits.Banner || adUnitId == TestAdUnits.Rewarded);

    internal void Normalise()
    {
        KeyAppOpenAfterInterstial ??= "";
        ApplicationId ??= "";
        AdUnits ??= new();
        TestAdUnits ??= new();
        Links ??= new();
        Links.Normalise();
        Simulator ??= new();
        Simulator.Normalise();
    }
}
