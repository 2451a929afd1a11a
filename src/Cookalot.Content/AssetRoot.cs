namespace Cookalot.Content;

/// <summary>
/// Where the game's assets folder is: next to the executable (the build copies it there), else
/// the repository's own folder found by walking up from the executable or the working directory.
/// </summary>
public static class AssetRoot
{
    static string? found;

    public static string Path => found ??= Find() ?? System.IO.Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The assets folder for one of the start points, or null when there is none.</summary>
    public static string? Find(params string[] startPoints)
    {
        if (startPoints.Length == 0)
            startPoints = new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() };
        foreach (var start in startPoints)
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = System.IO.Path.Combine(dir.FullName, "assets");
                if (Directory.Exists(System.IO.Path.Combine(candidate, "sprites")))
                    return candidate;
            }
        }
        return null;
    }

    public static string Sprites => System.IO.Path.Combine(Path, "sprites");

    public static string Audio => System.IO.Path.Combine(Path, "audio");

    public static string Fonts => System.IO.Path.Combine(Path, "fonts");
}
