/*
 * Checks an image's fill amount, native size and aspect fitting. Each test builds a small scene
 * through UiFactory, changes the image, then reads back its property, its rect or its collected
 * element; the aspect test also taps it to compare the drawn area with the hit area.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.UI;

public class ImageTests
{
    /// <summary>
    /// NaN needs its own handling in the setter, because an ordinary clamp passes it through
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void The_fill_amount_stays_within_zero_and_one(float set, float expected)
    {
        using var t = new TestWorld();
        Image? image = null;
        UiScene.Build(t, c => image = UiFactory.Image(c.Transform, "bar", null, Vector2.Zero, new Vector2(100f, 20f)));

        image!.FillAmount = set;

        Assert.Equal(expected, image.FillAmount);
    }

    /// <summary>
    /// Size is sprite pixels × 100 / pixelsPerUnit, so 300×150 at 200 becomes 150×75.
    /// </summary>
    [Theory]
    [InlineData(100f, 300f, 150f)]
    [InlineData(200f, 150f, 75f)]
    public void Native_size_comes_from_the_sprite(float pixelsPerUnit, float width, float height)
    {
        using var t = new TestWorld();
        var sprite = new Sprite("menu/play", 300f, 150f, pixelsPerUnit: pixelsPerUnit);
        Image? made = null, stretched = null;
        UiScene.Build(t, c =>
        {
            // No size is passed here, so the factory has to take it from the sprite.
            made = UiFactory.Image(c.Transform, "play", sprite, Vector2.Zero);
            stretched = UiFactory.Image(c.Transform, "wide", sprite, Vector2.Zero, new Vector2(10f, 10f));
            ((RectTransform)stretched.Transform).SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        });

        // The anchors span the canvas width, so writing 300 to SizeDelta alone would give 1920 +
        // 300.
        stretched!.SetNativeSize();

        Assert.Equal(new Vector2(width, height), ((RectTransform)made!.Transform).Size);
        Assert.Equal(new Vector2(width, height), ((RectTransform)stretched.Transform).Size);
    }

    [Fact]
    public void A_preserve_aspect_image_draws_its_sprite_fitted_inside_its_rect_but_is_hit_on_the_whole_rect()
    {
        using var t = new TestWorld();
        int clicks = 0;
        var canvas = UiScene.Build(t, c =>
        {
            var button = UiFactory.Button(c.Transform, "icon", new Sprite("icon", 100f, 50f), Vector2.Zero, new Vector2(200f, 200f), () => clicks++);
            ((Image)button.TargetGraphic!).PreserveAspect = true;
        });

        var elements = new List<UiElement>();
        canvas.CollectElements(elements);
        // The 100×50 sprite scales by 2 to 200×100, leaving empty bands above and below. The tap
        // at y 90 hits the upper band, still inside the rect.
        VectorAssert.Close(canvas.Screen(-100f, -50f), elements[0].BottomLeft);
        VectorAssert.Close(canvas.Screen(100f, 50f), elements[0].TopRight);

        t.World.Input.Tap(canvas.Screen(0f, 90f));
        t.World.Step();
        Assert.Equal(1, clicks);
    }
}
