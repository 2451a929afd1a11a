namespace Cookalot.Desktop.Hosting;

/// <summary>Where the game's photos go: a "Cookalot" folder in the player's pictures folder.</summary>
public static class PicturesFolder
{
    public const string AppFolder = "Cookalot";

    /// <param name="environment">Reads an environment variable; the process's own by default.</param>
    public static string Resolve(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.MyPictures), AppFolder);
        string? xdg = environment("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, AppFolder);
        string home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, "Pictures", AppFolder);
    }
}
