using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.UI;

public class CutoutImageTests
{
    /// <summary>
    /// A button under a full-screen dark panel with a 200×200 hole at the centre: the panel is a
    /// cutout of a mask whose own (invisible) image is the hole. A plain image under the mask too.
    /// </summary>
    static (Canvas Canvas, Func<int> Clicks) Fixture(TestWorld t, bool cutout = true)
    {
        int clicks = 0;
        var canvas = UiScene.Build(t, c =>
        {
            UiFactory.Button(c.Transform, "under", null, Vector2.Zero, new Vector2(100f, 100f), () => clicks++);
            var hole = UiFactory.Image(c.Transform, "hole", null, Vector2.Zero, new Vector2(200f, 200f));
            hole.Color = Color.White with { A = 0f };
            hole.RaycastTarget = false;
            hole.GameObject.AddComponent<RectMask>();
            var panel = UiFactory.Image(hole.Transform, "panel", null, Vector2.Zero, new Vector2(1920f, 1080f));
            panel.CutoutOfMask = cutout;
            UiFactory.Image(hole.Transform, "inside", null, Vector2.Zero, new Vector2(1920f, 1080f));
        });
        return (canvas, () => clicks);
    }

    [Fact]
    public void A_cutout_image_leaves_its_masks_clip_and_carries_the_hole_while_its_siblings_stay_clipped()
    {
        using var t = new TestWorld();
        var (canvas, _) = Fixture(t);
        var elements = new List<UiElement>();
        canvas.CollectElements(elements);

        var panel = elements.Single(e => e.Graphic.Name == "panel");
        Assert.True(panel.IsCutout);
        Assert.False(panel.IsClipped);
        Assert.Equal(new Rect(860f, 440f, 200f, 200f), panel.CutoutRect);
        Assert.Equal("hole", elements[panel.CutoutShapeIndex].Graphic.Name);

        var inside = elements.Single(e => e.Graphic.Name == "inside");
        Assert.False(inside.IsCutout);
        Assert.True(inside.IsClipped);
        Assert.Equal(panel.CutoutRect, inside.ClipRect);
    }

    [Fact]
    public void A_cutout_image_outside_any_mask_is_an_ordinary_image()
    {
        using var t = new TestWorld();
        var canvas = UiScene.Build(t, c => UiFactory.Image(c.Transform, "loose", null, Vector2.Zero, new Vector2(50f, 50f)).CutoutOfMask = true);
        var elements = new List<UiElement>();
        canvas.CollectElements(elements);
        Assert.False(elements.Single().IsCutout);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_tap_through_the_hole_reaches_what_shows_in_it(bool cutout, int clicks)
    {
        using var t = new TestWorld();
        var (canvas, count) = Fixture(t, cutout);
        // The plain child would catch it: take it out to see the panel alone.
        GameObject.Find("inside")!.SetActive(false);
        t.World.Input.Tap(canvas.Screen(0f, 0f));
        t.World.Step();
        Assert.Equal(clicks, count());
        // Outside the hole the cutout panel takes the tap (clipped to the hole, the plain one is not there).
        Assert.Equal(cutout ? "panel" : null, t.World.Input.RaycastUi(canvas.Screen(500f, 300f))?.Name);
    }
}
