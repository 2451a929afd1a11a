/*
 * Checks the smallest window the game allows and that labels can still be read in it. A label's
 * pixel height is its font size times the scales of its parents times the letterbox scale, and it
 * must reach 12.
 */
using Cookalot.Content;
using Cookalot.Desktop.Hosting;
using Cookalot.Desktop.Rendering;
using Cookalot.Platform;

namespace Cookalot.Desktop.Tests.Hosting;

public class WindowLimitsTests
{
    /// <summary>
    /// Each side is raised on its own, so 1280x400 becomes 1280x540 and its shape is not kept.
    /// </summary>
    [Theory]
    [InlineData(640, 360, 960, 540, true)]
    [InlineData(1280, 400, 1280, 540, true)]
    [InlineData(1280, 720, 1280, 720, false)]
    public void A_window_is_never_smaller_than_the_legible_minimum(int w, int h, int expectW, int expectH, bool raised) =>
        Assert.Equal((expectW, expectH, raised), WindowLimits.AtLeastMinimum(w, h));

    /// <summary>Below this a label is hard to read for a child.</summary>
    const float SmallestLegiblePixels = 12f;

    [Fact]
    public void At_the_smallest_window_every_label_of_every_scene_stays_legible()
    {
        // A 960x540 window shows the 1920x1080 design at 0.5, so an unscaled label needs a font
        // size of 24.
        float scale = Letterbox.Fit(WindowLimits.MinWidth, WindowLimits.MinHeight).Scale;
        // Failures are collected so that one run names each label that is too small.
        var tooSmall = new List<string>();
        using var world = new World();
        SceneCatalog.Register(world);
        foreach (var scene in SceneCatalog.Names.Where(world.Scenes.Contains))
        {
            world.Scenes.LoadNow(scene);
            foreach (var obj in world.Scenes.AllObjects())
                if (obj.GetComponent<Text>() is { } text && !string.IsNullOrWhiteSpace(text.Content))
                {
                    float pixels = text.FontSize * ScaleToCanvas(text.Transform) * scale;
                    if (pixels < SmallestLegiblePixels)
                        tooSmall.Add($"{scene}/{obj.Name} \"{text.Content}\": {pixels:0.0} px");
                }
        }
        Assert.True(tooSmall.Count == 0, string.Join("\n", tooSmall));
    }

    // A label inside a scaled panel is drawn at the panel's scale.
    static float ScaleToCanvas(Transform t)
    {
        float scale = 1f;
        // Stops at the canvas, whose own scale is left out; the absolute value keeps a flipped
        // parent from making the size negative.
        for (var at = t; at is not null && at.GameObject.GetComponent<Canvas>() is null; at = at.Parent)
            scale *= Math.Abs(at.LocalScale.Y);
        return scale;
    }
}
