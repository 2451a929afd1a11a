using System.Numerics;
using Cookalot.Desktop.Rendering;
using Cookalot.Platform;

namespace Cookalot.Desktop.Tests.Rendering;

public class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]      // exactly 16:9
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1000, 1000, 0, 218.75, 1000, 562.5)] // too tall: bars above and below
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]  // too wide: bars left and right
    [InlineData(800, 1280, 0, 415, 800, 450)]      // portrait
    public void Fits_a_centred_16_by_9_viewport(int w, int h, float x, float y, float vw, float vh)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal(new Letterbox(x, y, vw, vh), box);
    }

    [Theory]
    [InlineData(2560, 1080, 320, 0, 0, 0)]          // viewport's top-left corner
    [InlineData(2560, 1080, 1280, 540, 960, 540)]   // centre
    [InlineData(1000, 1000, 500, 218.75, 960, 0)]
    [InlineData(1280, 720, 640, 360, 960, 540)]
    [InlineData(2560, 1080, 100, 540, 0, 540)]      // on the left bar: clamped to the edge
    [InlineData(1280, 720, 1400, -50, 1920, 0)]     // outside the window (a drag that left it)
    public void Maps_window_pixels_to_design_pixels(int w, int h, float wx, float wy, float dx, float dy)
    {
        var box = Letterbox.Fit(w, h);
        var design = box.WindowToDesign(new Vector2(wx, wy));
        Assert.Equal(dx, design.X, 3);
        Assert.Equal(dy, design.Y, 3);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)]
    [InlineData(2560, 1080)]
    public void Design_to_window_and_back_is_identity_inside_the_viewport(int w, int h)
    {
        var box = Letterbox.Fit(w, h);
        foreach (var p in new[] { new Vector2(0, 0), new Vector2(1920, 1080), new Vector2(333, 777) })
        {
            var back = box.WindowToDesign(box.DesignToWindow(p));
            Assert.Equal(p.X, back.X, 2);
            Assert.Equal(p.Y, back.Y, 2);
        }
    }

    /// <summary>The world point under a click: window → design pixels → the camera, as the game sees it.</summary>
    [Theory]
    [InlineData(1280, 720, 640, 360, 0, 0)]
    [InlineData(1280, 720, 0, 0, -8.8889, 5)]
    [InlineData(2560, 1080, 320, 1080, -8.8889, -5)]  // bottom-left of a pillarboxed viewport
    [InlineData(1000, 1000, 1000, 500, 8.8889, 0)]
    public void Screen_to_world_through_the_letterbox(int w, int h, float wx, float wy, float worldX, float worldY)
    {
        using var world = new World();
        var camera = new GameObject(world, "Main Camera").AddComponent<Camera>();
        var design = Letterbox.Fit(w, h).WindowToDesign(new Vector2(wx, wy));
        var p = camera.ScreenToWorldPoint(design);
        Assert.Equal(worldX, p.X, 3);
        Assert.Equal(worldY, p.Y, 3);
    }
}
