/*
 * Checks how the data and cache directories are worked out from a platform, a set of environment
 * variables and an optional override. Env turns a short text into the lookup function that
 * DataPaths.Resolve takes, so each platform's rules can be tested on any machine. Results are
 * compared as path text, and no directory is created.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Storage;

public class DataPathsTests
{
    // "NAME=value;NAME=value": the environment is passed in, the process's own is never touched.
    static Func<string, string?> Env(string pairs)
    {
        // Splits each pair at its first equals sign only, so a value may contain more of them.
        // "XDG_CACHE_HOME=" yields an empty value, not a missing one, and a repeated name throws.
        var map = pairs.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('=', 2))
            .ToDictionary(p => p[0], p => p[1]);
        // A name that was not given returns null, as an unset variable would.
        return name => map.GetValueOrDefault(name);
    }

    /// <summary>
    /// The third row has a relative data path and an empty cache path; both are passed over for the
    /// defaults under HOME. The macOS row shows XDG variables being ignored there, and the last row
    /// shows USERPROFILE standing in when APPDATA and LOCALAPPDATA are unset.
    /// </summary>
    [Theory]
    [InlineData(HostPlatform.Linux, "HOME=/home/ann", "/home/ann/.local/share/cookalot", "/home/ann/.cache/cookalot")]
    [InlineData(HostPlatform.Linux, "HOME=/home/ann;XDG_DATA_HOME=/data;XDG_CACHE_HOME=/fast/cache/", "/data/cookalot", "/fast/cache/cookalot")]
    [InlineData(HostPlatform.Linux, "HOME=/home/ann;XDG_DATA_HOME=rel/data;XDG_CACHE_HOME=", "/home/ann/.local/share/cookalot", "/home/ann/.cache/cookalot")]
    [InlineData(HostPlatform.MacOS, "HOME=/Users/ann;XDG_DATA_HOME=/ignored", "/Users/ann/Library/Application Support/Cookalot", "/Users/ann/Library/Caches/Cookalot")]
    [InlineData(HostPlatform.Windows, @"APPDATA=C:\Users\ann\AppData\Roaming;LOCALAPPDATA=C:\Users\ann\AppData\Local", @"C:\Users\ann\AppData\Roaming\Cookalot", @"C:\Users\ann\AppData\Local\Cookalot\Cache")]
    [InlineData(HostPlatform.Windows, @"USERPROFILE=D:\ann", @"D:\ann\AppData\Roaming\Cookalot", @"D:\ann\AppData\Local\Cookalot\Cache")]
    public void Directories_follow_the_platform_conventions(HostPlatform platform, string env, string data, string cache)
    {
        var paths = DataPaths.Resolve(platform, Env(env));
        Assert.Equal(data, paths.DataDirectory);
        Assert.Equal(cache, paths.CacheDirectory);
    }

    [Fact]
    public void The_data_dir_override_wins_and_names_the_three_files()
    {
        string dir = Path.Combine(Path.GetTempPath(), "cookalot-override");
        var paths = DataPaths.Resolve(HostPlatform.Linux, Env("HOME=/home/ann;XDG_DATA_HOME=/data"), dataDir: dir);

        Assert.Equal(Path.GetFullPath(dir), paths.DataDirectory);
        // The override moves only the data directory; the cache is still derived from HOME.
        Assert.Equal("/home/ann/.cache/cookalot", paths.CacheDirectory);
        Assert.Equal(Path.Combine(paths.DataDirectory, "prefs.json"), paths.PrefsFile);
        Assert.Equal(Path.Combine(paths.DataDirectory, "cookalot.log"), paths.LogFile);
        Assert.Equal(Path.Combine(paths.DataDirectory, "analytics.jsonl"), paths.AnalyticsFile);
    }

    [Fact]
    public void A_relative_override_is_made_absolute()
    {
        var paths = DataPaths.Resolve(HostPlatform.Linux, Env("HOME=/home/ann"), dataDir: "run-data");
        // Only the ending is compared next, because the front depends on the directory the tests
        // run in.
        Assert.True(Path.IsPathFullyQualified(paths.DataDirectory));
        Assert.EndsWith("run-data", paths.DataDirectory);
    }
}
