using System.Diagnostics;

namespace Cookalot.Desktop.Tests.Hosting;

public class NoDisplayTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(":4711")]   // a display nobody serves
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_2(string? display)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Cookalot.Desktop.dll"), "--scene", "Gallery",
            "--data-dir", Path.Combine(Path.GetTempPath(), "cookalot-nodisplay-" + Guid.NewGuid().ToString("N"))])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
            start.Environment.Remove("DISPLAY");
        else
            start.Environment["DISPLAY"] = display;
        using var game = Process.Start(start)!;
        string errors = game.StandardError.ReadToEnd();
        game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(60_000));

        Assert.Equal(2, game.ExitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("no display", line);
        Assert.Contains("--headless", line);
    }
}
