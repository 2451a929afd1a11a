/*
 * Builds the sprite gallery from generated sprites and checks its layout and its scrolling.
 * GalleryOf registers the sprites before it loads the scene, since the cells are expected to be
 * there straight after the load. GalleryView keeps the scroll between 0 and MaxScroll; one class
 * calls it directly, the other drags with the pointer.
 */
using Cookalot.Content;
using Cookalot.Content.Scenes;
using Cookalot.Platform;

namespace Cookalot.Desktop.Tests.Content;

public class GalleryTests
{
    static World GalleryOf(int spriteCount, int width = 100, int height = 100)
    {
        var world = new World();
        // Widths cycle through one, two and three times the given width. The two-digit ids keep
        // name order and number order the same for up to 100 sprites.
        for (int i = 0; i < spriteCount; i++)
            world.Rendering.Sprites.Register($"s{i:00}", width * (1 + i % 3), height);
        world.Scenes.LoadNow(new SceneDefinition(GalleryScene.Name, 100, GalleryScene.Build));
        return world;
    }

    [Fact]
    public void Every_sprite_gets_a_cell_that_fits_it_and_a_label_with_its_id()
    {
        // Gives sprites 900, 1800 and 2700 wide and 300 high, so width is the side that is hard to
        // fit.
        using var world = GalleryOf(10, 900, 300);
        var renderers = world.Scenes.AllObjects().Select(o => o.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>().ToList();
        var labels = world.Scenes.AllObjects().Select(o => o.GetComponent<Text>()).OfType<Text>().Select(t => t.Content).ToList();
        Assert.Equal(10, renderers.Count);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => $"s{i:00}"), labels);
        foreach (var r in renderers)
        {
            var (min, max) = r.Bounds;
            Assert.True(max.X - min.X <= GalleryScene.CellSize + 1e-3f && max.Y - min.Y <= GalleryScene.CellSize, $"{r.Sprite} is bigger than its cell");
        }
        // No two sprites overlap.
        for (int i = 0; i < renderers.Count; i++)
            for (int j = i + 1; j < renderers.Count; j++)
            {
                var a = renderers[i].Bounds; var b = renderers[j].Bounds;
                // Two boxes are apart if one ends before the other begins on at least one axis.
                // The small tolerance lets edges touch despite rounding.
                bool apart = a.Max.X <= b.Min.X + 1e-3f || b.Max.X <= a.Min.X + 1e-3f || a.Max.Y <= b.Min.Y + 1e-3f || b.Max.Y <= a.Min.Y + 1e-3f;
                Assert.True(apart, $"{renderers[i].Sprite} overlaps {renderers[j].Sprite}");
            }
    }

    [Theory]
    [InlineData(3, 0f)]       // one row: nothing to scroll
    [InlineData(8, 2.5f)]     // two rows
    [InlineData(21, 5f)]      // three full rows of seven
    public void Scrolling_stops_when_the_last_row_reaches_the_top(int sprites, float maxScroll)
    {
        // Rows hold seven sprites and each row after the first adds 2.5 to the range: 8 sprites
        // make two rows and 2.5, 21 make three rows and 5.
        using var world = GalleryOf(sprites);
        var view = world.Scenes.AllObjects().Select(o => o.GetComponent<GalleryView>()).OfType<GalleryView>().Single();
        Assert.Equal(maxScroll, view.MaxScroll, 3);
        view.ScrollBy(100f);
        Assert.Equal(maxScroll, view.Scroll, 3);
        // Starting from at most 5, this goes far below zero, so the scroll must stop at exactly 0.
        view.ScrollBy(-200f);
        Assert.Equal(0f, view.Scroll);
    }
}

public class GalleryDragTests
{
    [Fact]
    public void Dragging_up_scrolls_the_rows_and_labels_with_the_pointer_and_logs_where_it_stopped()
    {
        using var world = new World();
        // 21 sprites fill three rows, which leaves 5 units to scroll, enough for the one-unit drag
        // not to hit the end.
        for (int i = 0; i < 21; i++)
            world.Rendering.Sprites.Register($"s{i:00}", 100, 100);
        world.Scenes.LoadNow(new SceneDefinition(GalleryScene.Name, 100, GalleryScene.Build));
        var view = world.Scenes.AllObjects().Select(o => o.GetComponent<GalleryView>()).OfType<GalleryView>().Single();
        var label = world.Scenes.AllObjects().Single(o => o.Name == "Label s00").Transform;
        float labelY = label.Position.Y;

        world.Input.Press(new System.Numerics.Vector2(960, 800));
        // The press gets a frame of its own, so the drag is measured from 800 and not from where
        // the pointer goes next.
        world.Step();
        world.Input.Move(new System.Numerics.Vector2(960, 692));   // 108 px up: one world unit
        world.Step();
        Assert.Equal(1f, view.Scroll, 3);
        Assert.Equal(labelY + 1f, label.Position.Y, 3);          // the label moved with its sprite
        world.Input.Move(new System.Numerics.Vector2(960, -2000)); // far beyond the last row
        // Move and release arrive in the same step. The 2692 px since the last frame are about 25
        // units, well past the limit of 5, and must still count before the drag ends.
        world.Input.Release(new System.Numerics.Vector2(960, -2000));
        world.Step();
        Assert.Equal(view.MaxScroll, view.Scroll, 3);
        Assert.Contains($"gallery scrolled to {view.MaxScroll:0.00}", world.Log.Lines.Select(l => l.Text));

        world.Input.Tap(new System.Numerics.Vector2(500, 500));   // a tap does not scroll
        world.Step();
        Assert.Equal(view.MaxScroll, view.Scroll, 3);
    }
}
