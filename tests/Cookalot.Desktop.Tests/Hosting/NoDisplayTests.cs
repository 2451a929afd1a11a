/*
 * Starts the game as a separate process without a usable display and expects exit code 2 with a
 * single line that points to --headless.
 */
namespace Cookalot.Desktop.Tests.Hosting;

public class NoDisplayTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(":4711")]   // a display nobody serves
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_2(string? display)
    {
        var data = Path.Combine(Path.GetTempPath(), "cookalot-nodisplay-" + Guid.NewGuid().ToString("N"));
        var run = GameProcess.Run(["--scene", "Gallery", "--data-dir", data], env =>
        {
            // Removed in both cases, since a running Wayland session could give the game a display
            // whatever DISPLAY says.
            env.Remove("WAYLAND_DISPLAY");
            if (display is null)
                env.Remove("DISPLAY");
            else
                env["DISPLAY"] = display;
        });

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("no display", line);
        Assert.Contains("--headless", line);
    }
}
