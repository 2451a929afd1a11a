/*
 * Runs WindowFit.Clamp over a table of requested sizes, screens and texture limits, where zero
 * stands for an unknown limit. A changed size comes with a one-line note naming the request and
 * the reason; an unchanged one gives a null note.
 */
using Cookalot.Desktop.Hosting;

namespace Cookalot.Desktop.Tests.Hosting;

public class WindowFitTests
{
    /// <summary>
    /// 8000x4000 with a 4096 texture limit scales by 0.512 to 4096x2048. 16384x600 on a 1280 wide
    /// screen would be about 47 high, so its height is raised to 540.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 16384, 1280, 720, null)]
    [InlineData(16384, 16384, 1280, 720, 16384, 960, 720, "the screen is 1280x720")]  // square, but never under 960 wide
    [InlineData(16384, 16384, 3840, 2160, 16384, 2160, 2160, "the screen is 3840x2160")]
    [InlineData(16384, 16384, 800, 600, 16384, 800, 600, "the screen is 800x600")]      // a screen under the minimum wins
    [InlineData(1920, 1080, 1280, 720, 16384, 1280, 720, "the screen is 1280x720")]
    [InlineData(8000, 4000, 0, 0, 4096, 4096, 2048, "largest texture is 4096")]
    [InlineData(8000, 4000, 0, 0, 0, 8000, 4000, null)]                      // nothing known: as asked
    [InlineData(16384, 600, 1280, 720, 16384, 1280, 540, "the screen")]      // never below the smallest legible window
    public void The_window_shrinks_to_the_screen_and_the_gpu_keeping_its_shape(
        int w, int h, int screenW, int screenH, int maxTexture, int expectedW, int expectedH, string? reason)
    {
        var size = WindowFit.Clamp(w, h, (screenW, screenH), maxTexture, out var note);

        Assert.Equal((expectedW, expectedH), size);
        if (reason is null)
            Assert.Null(note);
        else
        {
            Assert.NotNull(note);
            Assert.Contains(reason, note);
            Assert.Contains($"{w}x{h}", note);
            Assert.DoesNotContain('\n', note);
        }
    }
}
