namespace Cookalot.Platform;

/// <summary>
/// Where the game keeps its files: the user data directory (preferences, log, analytics) and
/// the user cache directory (things that can be rebuilt, such as rasterised sprites).
/// </summary>
public sealed class DataPaths
{
    public const string PrefsFileName = "prefs.json";
    public const string LogFileName = "cookalot.log";
    public const string AnalyticsFileName = "analytics.jsonl";

    public DataPaths(string dataDirectory, string cacheDirectory)
    {
        DataDirectory = dataDirectory;
        CacheDirectory = cacheDirectory;
    }

    public string DataDirectory { get; }

    public string CacheDirectory { get; }

    public string PrefsFile => Path.Combine(DataDirectory, PrefsFileName);

    public string LogFile => Path.Combine(DataDirectory, LogFileName);

    public string AnalyticsFile => Path.Combine(DataDirectory, AnalyticsFileName);

    /// <summary>The directories of this user on this machine; <paramref name="dataDir"/> is the <c>--data-dir</c> flag.</summary>
    public static DataPaths ForCurrentUser(string? dataDir = null, string? cacheDir = null) =>
        Resolve(DeviceInfo.DetectPlatform(), Environment.GetEnvironmentVariable, dataDir, cacheDir);

    /// <summary>
    /// The directories for a platform and an environment (passed in, so tests never touch the
    /// process environment). An override wins and is made absolute against the working directory.
    /// </summary>
    public static DataPaths Resolve(HostPlatform platform, Func<string, string?> environment, string? dataDir = null, string? cacheDir = null)
    {
        var (data, cache) = platform switch
        {
            HostPlatform.Windows => WindowsDirectories(environment),
            HostPlatform.MacOS => MacDirectories(environment),
            _ => LinuxDirectories(environment),
        };
        return new DataPaths(
            string.IsNullOrEmpty(dataDir) ? data : Path.GetFullPath(dataDir),
            string.IsNullOrEmpty(cacheDir) ? cache : Path.GetFullPath(cacheDir));
    }

    static (string Data, string Cache) LinuxDirectories(Func<string, string?> env)
    {
        // Relative XDG values are invalid by the XDG rules and must be ignored.
        string home = Home(env);
        string dataHome = AbsoluteOrNull(env("XDG_DATA_HOME")) ?? Join('/', home, ".local", "share");
        string cacheHome = AbsoluteOrNull(env("XDG_CACHE_HOME")) ?? Join('/', home, ".cache");
        return (Join('/', dataHome, "cookalot"), Join('/', cacheHome, "cookalot"));
    }

    static (string Data, string Cache) MacDirectories(Func<string, string?> env)
    {
        string library = Join('/', Home(env), "Library");
        return (Join('/', library, "Application Support", "Cookalot"), Join('/', library, "Caches", "Cookalot"));
    }

    static (string Data, string Cache) WindowsDirectories(Func<string, string?> env)
    {
        string? profile = NonEmpty(env("USERPROFILE"));
        string roaming = NonEmpty(env("APPDATA"))
            ?? (profile is null ? null : Join('\\', profile, "AppData", "Roaming"))
            ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        string local = NonEmpty(env("LOCALAPPDATA"))
            ?? (profile is null ? null : Join('\\', profile, "AppData", "Local"))
            ?? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return (Join('\\', roaming, "Cookalot"), Join('\\', local, "Cookalot", "Cache"));
    }

    static string Home(Func<string, string?> env)
    {
        string? home = NonEmpty(env("HOME")) ?? NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        // A user without a home (some service accounts) still gets somewhere to write.
        return home ?? Path.GetTempPath();
    }

    static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;

    static string? AbsoluteOrNull(string? value) => value is { Length: > 0 } && value[0] == '/' ? value : null;

    // Joined with the target platform's separator, so the result does not depend on the machine running it.
    static string Join(char separator, params string[] parts)
    {
        var joined = parts[0].TrimEnd(separator);
        for (int i = 1; i < parts.Length; i++)
            joined += separator + parts[i];
        return joined;
    }
}
