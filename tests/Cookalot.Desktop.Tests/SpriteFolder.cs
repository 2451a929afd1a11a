/*
 * Gives a test its own sprites folder on disk: the constructor creates it under a GUID-named root
 * in the temp directory, Add writes SVG files into it, and Dispose deletes the root with its
 * contents.
 */
namespace Cookalot.Desktop.Tests;

/// <summary>A throw-away sprites folder with SVG files written by the test.</summary>
public sealed class SpriteFolder : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "cookalot-test-" + Guid.NewGuid().ToString("N"));

    public string Sprites => Path.Combine(Root, "sprites");

    public SpriteFolder() => Directory.CreateDirectory(Sprites);

    public string Add(string id, string svg)
    {
        string path = Path.Combine(Sprites, id + ".svg");
        // An id may contain slashes, as in cake/batter, so its subfolder has to exist before the
        // write.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, svg);
        return path;
    }

    public static string Box(int w, int h, string fill = "#F25C54") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}"><rect width="{w}" height="{h}" fill="{fill}"/></svg>""";

    public void Dispose()
    {
        // An IOException, for instance from a file still open, is swallowed, so the folder may
        // stay behind but the test result stands.
        try { Directory.Delete(Root, true); }
        catch (IOException) { }
    }
}
