using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cookalot.Platform;

/// <summary>
/// The build's ad settings, read from <c>assets/config/ads.json</c>: the ad service's switches,
/// every ad unit, the links, and the simulator's latencies, fill rates and failure switches.
/// Whatever the file leaves out keeps the default below. A world uses the configuration given
/// to <see cref="Use"/>, else the shipped file, else the defaults.
/// </summary>
public sealed class AdsConfiguration
{
    public const string FileName = "ads.json";

    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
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

    /// <summary>Reads a configuration; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static AdsConfiguration Parse(string json)
    {
        var config = JsonSerializer.Deserialize<AdsConfiguration>(json, Options)
            ?? throw new JsonException("the ads configuration is empty");
        config.Normalise();
        return config;
    }

    /// <summary>Reads a configuration file; a missing or broken file is logged and gives the defaults.</summary>
    public static AdsConfiguration Load(string path, Logger? log = null)
    {
        AdsConfiguration config;
        try
        {
            config = Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            log?.Warning($"ads configuration {path} could not be read ({e.Message}); using defaults");
            config = new AdsConfiguration();
            config.Normalise();
        }
        config.Directory = Path.GetDirectoryName(Path.GetFullPath(path));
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
    public static AdsConfiguration For(World world) => world.Services.GetOrAdd(() =>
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
