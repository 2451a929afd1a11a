/*
 * Works out both paths afresh on each call from the operating system and environment, keeping no
 * state and creating nothing on disk, so the folder must exist before a file is written there.
 */
namespace Cookalot.Desktop.Hosting;

/// <summary>The user's data and cache folders for the game, per platform conventions.</summary>
public static class DesktopPaths
{
    public static string DataDirectory()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Cookalot");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Cookalot");
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // An empty variable counts as unset: with home /home/u this gives
        // /home/u/.local/share/cookalot, while XDG_DATA_HOME=/data gives /data/cookalot.
        return Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".local", "share") : xdg, "cookalot");
    }

    public static string CacheDirectory()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // Local application data stays on this machine, whereas the roaming folder used for data
        // can follow the user's profile.
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Cookalot", "Cache");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Caches", "Cookalot");
        string? xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        return Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".cache") : xdg, "cookalot");
    }
}
