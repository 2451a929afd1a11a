/*
 * Feeds PicturesFolder.Resolve a dictionary in place of the environment, so a null, empty or
 * relative XDG_PICTURES_DIR is seen to fall back to Pictures under HOME.
 */
using Cookalot.Desktop.Hosting;

namespace Cookalot.Desktop.Tests.Hosting;

public class PicturesFolderTests
{
    [Theory]
    [InlineData("/data/pics", "/home/cook", "/data/pics/Cookalot")]
    [InlineData(null, "/home/cook", "/home/cook/Pictures/Cookalot")]
    [InlineData("", "/home/cook", "/home/cook/Pictures/Cookalot")]
    [InlineData("relative/pics", "/home/cook", "/home/cook/Pictures/Cookalot")]
    public void Photos_go_to_the_pictures_folder_the_desktop_names_else_the_home_pictures_folder(string? xdg, string home, string expected)
    {
        // The expected paths are for Linux, so on Windows and macOS the cases pass unchecked.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return;
        var vars = new Dictionary<string, string?> { ["XDG_PICTURES_DIR"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, PicturesFolder.Resolve(name => vars.GetValueOrDefault(name)));
    }
}
