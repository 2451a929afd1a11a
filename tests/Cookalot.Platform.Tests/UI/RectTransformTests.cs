/*
 * Checks how anchors, pivot, anchored position and size delta combine into a rect and a transform
 * position. Scenes are laid out on a 1920×1080 canvas whose space starts at the centre with y up,
 * so its corners lie at ±960 and ±540. The tests then resize a parent, move an element through its
 * world or local position, or copy it under another parent, and check that the anchored values and
 * the rect still agree.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The 1080-pixel canvas height covers 10 world units, so 108 pixels make one unit.
    /// </summary>
    const float UnitsPerPixel = 10f / 1080f;

    /// <summary>
    /// Size is the anchor span plus the size delta: the stretched case gives 1920 - 40 = 1880. The
    /// pivot point sits at the anchor plus the anchored position: the top-left case gives (-960 +
    /// 20, 540 - 30) = (-940, 510), and a height of 50 below it puts the rect's minimum y at 460.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // name, anchor min, anchor max, pivot, anchored position, size delta → rect in the canvas's space
        { "centred", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100f, 50f), new(200f, 100f), new Rect(0f, 0f, 200f, 100f) },
        { "top-left corner", new(0f, 1f), new(0f, 1f), new(0f, 1f), new(20f, -30f), new(100f, 50f), new Rect(-940f, 460f, 100f, 50f) },
        { "bottom-right corner", new(1f, 0f), new(1f, 0f), new(1f, 0f), new(-10f, 10f), new(50f, 50f), new Rect(900f, -530f, 50f, 50f) },
        { "stretched with margins", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40f, -20f), new Rect(-940f, -530f, 1880f, 1060f) },
        { "top bar", new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(0f, -10f), new(0f, 80f), new Rect(-960f, 450f, 1920f, 80f) },
        { "pivot at its corner", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new(100f, 100f), new Rect(0f, 0f, 100f, 100f) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_and_anchored_position_give_the_rect_and_the_world_position(
        string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta, Rect expected)
    {
        using var t = new TestWorld();
        RectTransform? rect = null;
        UiScene.Build(t, canvas =>
        {
            rect = (RectTransform)new GameObject(name, canvas.Transform, ui: true).Transform;
            rect.AnchorMin = anchorMin;
            rect.AnchorMax = anchorMax;
            rect.Pivot = pivot;
            rect.SizeDelta = sizeDelta;
            rect.AnchoredPosition = anchored;
        });

        Assert.Equal(expected, rect!.Rect);
        VectorAssert.Close(anchored, rect.AnchoredPosition);
        // The transform sits at the pivot rather than at the rect's centre or corner, so the
        // expected position is found by going pivot × size from the minimum corner.
        var pivotPoint = expected.Min + pivot * expected.Size;
        VectorAssert.Close(new Vector3(pivotPoint * UnitsPerPixel, 0f), rect.Transform.Position, 1e-4f);

        // The caller supplies room for four corners. Index 0 is the minimum corner and index 2 the
        // maximum one, diagonally opposite.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        VectorAssert.Close(new Vector3(expected.Min * UnitsPerPixel, 0f), corners[0], 1e-4f);
        VectorAssert.Close(new Vector3(expected.Max * UnitsPerPixel, 0f), corners[2], 1e-4f);
    }

    [Fact]
    public void Children_keep_their_anchored_places_when_the_parent_is_resized()
    {
        using var t = new TestWorld();
        RectTransform? panel = null, pinnedRight = null, stretched = null;
        UiScene.Build(t, canvas =>
        {
            panel = UiFactory.Rect(canvas.Transform, "panel", Vector2.Zero, new Vector2(400f, 200f));
            pinnedRight = UiFactory.Rect(panel.Transform, "close", new Vector2(-10f, 0f), new Vector2(50f, 50f), UiAnchor.Right);
            stretched = UiFactory.Fill(panel.Transform, "inner");
            stretched.Stretch(10f, 10f, 10f, 10f);
            UiFactory.Rect(stretched.Transform, "corner", Vector2.Zero, new Vector2(20f, 20f), UiAnchor.TopRight);
        });

        // Just the panel is changed; the children's rects below must follow without being set
        // again.
        panel!.SizeDelta = new Vector2(600f, 300f);

        // The panel's right edge is now at 300; less the 10 offset and the width of 50, that puts
        // the minimum x at 240.
        Assert.Equal(new Rect(240f, -25f, 50f, 50f), pinnedRight!.Rect);
        // A margin of 10 on each side turns 600×300 into 580×280.
        Assert.Equal(new Rect(-290f, -140f, 580f, 280f), stretched!.Rect);
        // A grandchild pinned to the inner rect's corner follows that corner too.
        Assert.Equal(new Rect(270f, 120f, 20f, 20f), stretched.Find("corner")!.GetComponent<RectTransform>()!.Rect);
    }

    [Fact]
    public void The_local_position_stays_the_source_of_truth_so_world_moves_work_on_ui()
    {
        using var t = new TestWorld();
        RectTransform? rect = null;
        UiScene.Build(t, canvas => rect = UiFactory.Rect(canvas.Transform, "badge", Vector2.Zero, new Vector2(80f, 80f), UiAnchor.TopLeft));

        // A tween moving the element in world units, as it would move a sprite.
        rect!.Transform.Position = new Vector3(1f, 0.5f, 0f);
        // World (1, 0.5) is (108, 54) in canvas pixels. Measured from the top-left anchor at
        // (-960, 540), that makes an anchored position of (1068, -486).
        VectorAssert.Close(new Vector2(1f, 0.5f) / UnitsPerPixel - new Vector2(-960f, 540f), rect.AnchoredPosition, 1e-2f);

        // The depth of 3 must survive the next assignment: setting the anchored position rewrites
        // x and y and leaves z alone.
        rect.LocalPosition = new Vector3(0f, 0f, 3f);
        rect.AnchoredPosition = new Vector2(100f, -100f);
        VectorAssert.Close(new Vector3(-860f, 440f, 3f), rect.LocalPosition);
    }

    /// <summary>
    /// The parents differ in width, so a copied local position would be wrong: the slot's pivot is
    /// at x 95 in the narrow parent but has to be at 395 in the wide one.
    /// </summary>
    [Fact]
    public void A_copy_keeps_anchors_size_and_anchored_position_under_a_parent_of_another_size()
    {
        using var t = new TestWorld();
        RectTransform? template = null, wide = null;
        UiScene.Build(t, canvas =>
        {
            var narrow = UiFactory.Rect(canvas.Transform, "narrow", Vector2.Zero, new Vector2(200f, 200f));
            wide = UiFactory.Rect(canvas.Transform, "wide", Vector2.Zero, new Vector2(800f, 200f));
            template = UiFactory.Rect(narrow.Transform, "slot", new Vector2(-5f, -5f), new Vector2(40f, 30f), UiAnchor.TopRight);
        });

        var copy = (RectTransform)Component.Instantiate(template!.GameObject, wide!.Transform).Transform;

        Assert.Equal(UiAnchor.TopRight, copy.AnchorMin);
        Assert.Equal(UiAnchor.TopRight, copy.AnchorMax);
        Assert.Equal(new Vector2(40f, 30f), copy.SizeDelta);
        VectorAssert.Close(new Vector2(-5f, -5f), copy.AnchoredPosition);
        // The top-right pivot is at (400 - 5, 100 - 5) = (395, 95); subtracting the 40×30 size
        // gives the minimum corner (355, 65).
        Assert.Equal(new Rect(355f, 65f, 40f, 30f), copy.Rect);
    }
}
