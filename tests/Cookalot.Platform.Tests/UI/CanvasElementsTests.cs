/*
 * Checks the flat element list that Canvas.CollectElements produces from a UI hierarchy: its
 * order, screen corners, alpha, button state and clipping. Scenes are built on a 1920×1080 screen,
 * where one canvas pixel is one screen pixel; canvas coordinates start at the centre with y up,
 * while the collected corners start at the top left with y down. The last test runs input,
 * World.Step and collection together for many frames and requires that they allocate no managed
 * memory.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.UI;

public class CanvasElementsTests
{
    [Fact]
    public void Elements_come_in_hierarchy_order_with_screen_quads_group_alpha_and_button_states()
    {
        using var t = new TestWorld();
        Button? held = null, locked = null;
        var canvas = UiScene.Build(t, c =>
        {
            UiFactory.Backdrop(c.Transform, "backdrop", Color.White, raycastTarget: false);
            var panel = UiFactory.Fill(c.Transform, "panel");
            // Group alphas multiply down the hierarchy, so everything under the card ends up at
            // 0.5 × 0.5 = 0.25 before its own colour counts.
            panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
            var card = UiFactory.Image(panel.Transform, "card", null, new Vector2(100f, 100f), new Vector2(200f, 100f));
            card.Color = new Color(1f, 0f, 0f, 0.8f);
            card.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
            UiFactory.Text(card.Transform, "caption", "Pie", Vector2.Zero, new Vector2(200f, 50f));
            // An inactive object and a disabled component are two separate ways to be left out;
            // neither name may appear in the list below.
            UiFactory.Image(panel.Transform, "hidden", null, Vector2.Zero, new Vector2(10f, 10f)).GameObject.SetActive(false);
            UiFactory.Image(panel.Transform, "switched off", null, Vector2.Zero, new Vector2(10f, 10f)).Enabled = false;
            held = UiFactory.Button(c.Transform, "held", null, new Vector2(-400f, 0f), new Vector2(100f, 100f));
            var lockedGroup = UiFactory.Fill(c.Transform, "locked group");
            lockedGroup.GameObject.AddComponent<CanvasGroup>().Interactable = false;
            locked = UiFactory.Button(lockedGroup.Transform, "locked", null, new Vector2(400f, 0f), new Vector2(100f, 100f));
        });
        // The press is never released, so the button is still held when the elements are
        // collected.
        t.World.Input.Press(canvas.Screen(-400f, 0f));
        t.World.Step();

        var elements = new List<UiElement>();
        canvas.CollectElements(elements);

        Assert.Equal(new[] { "backdrop", "card", "caption", "held", "locked" }, elements.Select(e => e.Graphic.Name));
        var card = elements[1];
        Assert.Equal(0.5f * 0.5f * 0.8f, card.Alpha, 4);
        // The caption takes the groups' 0.25 but not the 0.8 from the card's colour: a graphic's
        // own alpha does not pass to its children.
        Assert.Equal(0.25f, elements[2].Alpha, 4);
        // The card spans canvas x 0 to 200 and y 50 to 150. Adding 960 to x and subtracting y from
        // 540 gives 960 to 1160 and 490 to 390, so the bottom has the larger y.
        VectorAssert.Close(new Vector2(960f, 490f), card.BottomLeft);
        VectorAssert.Close(new Vector2(1160f, 390f), card.TopRight);
        Assert.Equal(1f, card.PixelScale, 4);

        Assert.Equal(ButtonVisualState.Pressed, elements[3].State);
        Assert.Equal(held!.PressedColor, elements[3].Color);
        // The locked button's own flag was never changed; the group above it is what puts it in
        // the Disabled state.
        Assert.Equal(ButtonVisualState.Disabled, elements[4].State);
        Assert.Equal(locked!.DisabledColor.A, elements[4].Alpha, 4);
    }

    [Fact]
    public void Elements_inside_a_scroll_view_are_clipped_to_its_viewport()
    {
        using var t = new TestWorld();
        var canvas = UiScene.Build(t, c =>
        {
            var scroll = UiFactory.ScrollView(c.Transform, "list", new Vector2(0f, 0f), new Vector2(300f, 400f), new Vector2(300f, 1000f));
            UiFactory.Image(scroll.Content!.Transform, "item", null, new Vector2(150f, -50f), new Vector2(280f, 80f), UiAnchor.TopLeft);
            UiFactory.Image(c.Transform, "outside", null, new Vector2(600f, 0f), new Vector2(50f, 50f));
        });

        var elements = new List<UiElement>();
        canvas.CollectElements(elements);

        var item = elements.Single(e => e.Graphic.Name == "item");
        Assert.True(item.IsClipped);
        // The 300×400 viewport is centred on the canvas, so its top-left screen corner is 960 -
        // 150 = 810 and 540 - 200 = 340.
        Assert.Equal(new Rect(810f, 340f, 300f, 400f), item.ClipRect);
        Assert.False(elements.Single(e => e.Graphic.Name == "outside").IsClipped);
    }

    [Fact]
    public void A_frame_of_held_dragging_taps_and_element_queries_allocates_nothing()
    {
        using var t = new TestWorld();
        int clicks = 0;
        var canvas = UiScene.Build(t, c =>
        {
            var scroll = UiFactory.ScrollView(c.Transform, "list", Vector2.Zero, new Vector2(300f, 400f), new Vector2(300f, 3000f));
            for (int i = 0; i < 20; i++)
                UiFactory.Button(scroll.Content!.Transform, $"item{i}", null, new Vector2(150f, -50f - 100f * i), new Vector2(280f, 80f), () => clicks++, anchor: UiAnchor.TopLeft);
            UiFactory.Button(c.Transform, "ok", null, new Vector2(600f, 0f), new Vector2(100f, 100f), () => clicks++);
        });
        var input = t.World.Input;
        // One list serves every frame, since creating a new one each time would itself allocate.
        var elements = new List<UiElement>();

        void Frames(int count)
        {
            // Each 40-frame cycle presses on the list, drags upwards for 29 frames, releases, and
            // taps "ok" at frame 35. The count restarts at 0 on each call, so a run always opens
            // with a press.
            for (int i = 0; i < count; i++)
            {
                if (i % 40 == 0) input.Press(canvas.Screen(0f, 150f));
                else if (i % 40 < 30) input.Move(canvas.Screen(0f, 150f + (i % 40) * 20f));
                else if (i % 40 == 30) input.Release(canvas.Screen(0f, 400f));
                else if (i % 40 == 35) input.Tap(canvas.Screen(600f, 0f));
                t.World.Step();
                canvas.CollectElements(elements);
            }
        }

        // An unmeasured run first lets the reused list grow to its full capacity, so that the
        // second run shows the steady state.
        Frames(200);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each run has 5 cycles with one tap on "ok", making 10 over both runs; a drag that also
        // clicked a list item would raise the count.
        Assert.Equal(10, clicks);
    }
}
