/*
 * Checks how a ScrollRect turns positions, drags and flicks into movement of its content, and
 * which taps still reach a button inside it. Each test builds its list through the List helper,
 * which also returns the string list the button's callback writes to. Pointer input is queued on
 * the world's Input and its effects are read after a Step. Canvas points have their origin at the
 * centre with y up, so the viewport spans y -200 to 200.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 300×400 vertical list at the canvas centre with 1000 pixels of content (600 hidden) and a button at its top.</summary>
    static (Canvas Canvas, ScrollRect Scroll, List<string> Clicks) List(TestWorld t, bool inertia = false)
    {
        ScrollRect? scroll = null;
        var clicks = new List<string>();
        var canvas = UiScene.Build(t, c =>
        {
            scroll = UiFactory.ScrollView(c.Transform, "list", Vector2.Zero, new Vector2(300f, 400f), new Vector2(300f, 1000f));
            // Inertia is off unless a test asks for it, so content stops where the drag leaves it
            // and exact positions can be asserted.
            scroll.Inertia = inertia;
            // The offset is from the content's top left, so at the top of the list the button is
            // centred on canvas (0, 150) and covers y 110 to 190.
            UiFactory.Button(scroll.Content!.Transform, "item0", null, new Vector2(150f, -50f), new Vector2(280f, 80f), () => clicks.Add("item0"), anchor: UiAnchor.TopLeft);
        });
        return (canvas, scroll!, clicks);
    }

    /// <summary>
    /// Content Y is (1 - position) × 600 once the position is clamped to 0..1: 0.25 gives 450,
    /// while 1.5 becomes 1 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0f, 0f, 600f)]
    [InlineData(0.25f, 0.25f, 450f)]
    [InlineData(1.5f, 1f, 0f)]
    [InlineData(-2f, 0f, 600f)]
    public void The_vertical_normalized_position_is_clamped_and_moves_the_content(float set, float expected, float contentY)
    {
        using var t = new TestWorld();
        var (_, scroll, _) = List(t);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4); // starts at the top

        scroll.VerticalNormalizedPosition = set;

        Assert.Equal(expected, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(contentY, scroll.Content!.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.X, 4);
    }

    [Fact]
    public void Dragging_scrolls_the_content_along_its_axis_within_the_ends_without_clicking_the_item_under_the_finger()
    {
        using var t = new TestWorld();
        var (canvas, scroll, clicks) = List(t);
        var input = t.World.Input;
        // Press on the item, then drag up and sideways.
        input.Press(canvas.Screen(0f, 150f));
        t.World.Step();
        input.Move(canvas.Screen(40f, 350f));
        t.World.Step();

        Assert.True(scroll.IsDragging);
        // The finger rose from 150 to 350, hence 200; its 40 pixels sideways are ignored.
        Assert.Equal(new Vector2(0f, 200f), scroll.Content!.AnchoredPosition);
        Assert.Equal(1f - 200f / 600f, scroll.VerticalNormalizedPosition, 3);

        // Past the end the content stops at the bottom, and follows again on the way back.
        input.Move(canvas.Screen(40f, 1500f));
        t.World.Step();
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 4);
        // The offset is measured from the press point, not from where the content stopped: 250 -
        // 150 = 100, with the overshoot past 600 not counted.
        input.Move(canvas.Screen(40f, 250f));
        t.World.Step();
        Assert.Equal(100f, scroll.Content.AnchoredPosition.Y, 2);

        input.Release(canvas.Screen(40f, 250f));
        t.World.Step();
        Assert.False(scroll.IsDragging);
        Assert.Empty(clicks);

        // A plain tap on the item still clicks it.
        scroll.VerticalNormalizedPosition = 1f;
        input.Tap(canvas.Screen(0f, 150f));
        t.World.Step();
        Assert.Equal(new[] { "item0" }, clicks);
    }

    [Fact]
    public void Items_scrolled_out_of_the_viewport_cannot_be_clicked()
    {
        using var t = new TestWorld();
        var (canvas, scroll, clicks) = List(t);
        scroll.VerticalNormalizedPosition = 0.5f; // item0 now sits 300 pixels above the viewport top

        var itemCentre = ((RectTransform)scroll.Content!.Find("item0")!).ScreenCenter;
        // The button's centre is now at 150 + 300 = 450, above the viewport's edge but still on
        // the 1080-pixel-high screen, so only the viewport can stop the tap.
        Assert.True(canvas.ScreenToCanvas(itemCentre).Y > 200f);
        t.World.Input.Tap(itemCentre);
        t.World.Step();

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_flick_glides_on_after_the_release_and_comes_to_rest()
    {
        using var t = new TestWorld();
        var (canvas, scroll, _) = List(t, inertia: true);
        var input = t.World.Input;
        input.Press(canvas.Screen(0f, 0f));
        t.World.Step();
        for (int i = 1; i <= 4; i++)
        {
            input.Move(canvas.Screen(0f, 25f * i));
            t.World.Step();
        }
        input.Release(canvas.Screen(0f, 100f));
        t.World.Step();
        float atRelease = scroll.Content!.AnchoredPosition.Y;
        Assert.True(scroll.Velocity.Y > 0f);

        t.World.Run(5f);

        Assert.True(scroll.Content.AnchoredPosition.Y > atRelease + 10f, $"glided from {atRelease} to {scroll.Content.AnchoredPosition.Y}");
        Assert.True(scroll.Content.AnchoredPosition.Y <= 600f);
        // Exact equality needs the glide to end at zero, not merely to decay towards it.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }
}
