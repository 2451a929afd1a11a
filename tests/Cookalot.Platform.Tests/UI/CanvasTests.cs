/*
 * Checks how the canvas maps to the world and to the screen. One test moves a camera and steps the
 * world so that the canvas follows it; the other sets the device size before building the scene
 * and compares the canvas size and scale. Both place a rect at a known canvas offset and check
 * where it ends up.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.UI;

public class CanvasTests
{
    [Fact]
    public void The_canvas_sits_in_front_of_the_camera_so_elements_have_world_positions()
    {
        using var t = new TestWorld();
        GameObject? camera = null;
        RectTransform? marker = null;
        var canvas = UiScene.Build(t, c =>
        {
            camera = new GameObject("Main Camera") { Tag = "MainCamera" };
            camera.Transform.Position = new Vector3(3f, 2f, -10f);
            camera.AddComponent<Camera>();
            marker = UiFactory.Rect(c.Transform, "marker", new Vector2(540f, 0f), new Vector2(10f, 10f));
        });
        t.World.Step();

        // 540 canvas pixels is half the view height: 5 world units.
        VectorAssert.Close(new Vector3(8f, 2f, 0f), marker!.Transform.Position);
        VectorAssert.Close(new Vector3(8f, 2f, 0f), canvas.ScreenToWorld(new Vector2(1500f, 540f)));

        // The canvas follows the camera from the next frame.
        camera!.Transform.Position = new Vector3(0f, -1f, -10f);
        t.World.Step();
        VectorAssert.Close(new Vector3(5f, -1f, 0f), marker.Transform.Position);
        // The canvas moved along with the camera, so the marker's screen position is still 960 +
        // 540 = 1500.
        VectorAssert.Close(new Vector2(1500f, 540f), marker.ScreenCenter);
    }

    /// <summary>
    /// Width is 1080 × width / height and scale is height / 1080: 2048×1536 gives 1440 and 1.4222.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1920f, 1f)]
    [InlineData(1280, 720, 1920f, 0.6667f)]
    [InlineData(2400, 1080, 2400f, 1f)]
    [InlineData(2048, 1536, 1440f, 1.4222f)]
    public void The_canvas_is_1080_high_and_as_wide_as_the_screen_aspect(int width, int height, float canvasWidth, float scaleFactor)
    {
        using var t = new TestWorld();
        t.World.Device.ScreenWidth = width;
        t.World.Device.ScreenHeight = height;
        RectTransform? corner = null;
        var canvas = UiScene.Build(t, c => corner = UiFactory.Rect(c.Transform, "corner", new Vector2(-20f, -20f), new Vector2(40f, 40f), UiAnchor.TopRight));
        t.World.Step();

        Assert.Equal(new Vector2(canvasWidth, 1080f), canvas.RectTransform!.Size);
        // The corner rect's centre lies 40 canvas pixels from both edges: the 20 offset plus half
        // its size. The wider tolerance below absorbs the four-decimal scale factors.
        Assert.Equal(scaleFactor, canvas.ScaleFactor, 3);
        // An element pinned to the top-right corner stays there on every screen shape.
        VectorAssert.Close(new Vector2(width - 40f * scaleFactor, 40f * scaleFactor), corner!.ScreenCenter, 0.01f);
    }
}
