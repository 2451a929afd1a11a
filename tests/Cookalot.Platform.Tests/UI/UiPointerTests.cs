/*
 * Checks which object receives a pointer press when UI elements overlap each other or a world
 * collider, and which callbacks follow until the release. Each test builds a scene through
 * UiScene.Build, whose callback fills captured locals, then queues input at canvas points
 * converted to screen points and steps the world. Results are read from click counters, from a
 * UiEventRecorder on the UI side or from a PointerRecorder on the collider.
 */
using System.Numerics;
using Cookalot.Platform;
using Cookalot.Platform.Tests.Input;

namespace Cookalot.Platform.Tests.UI;

public class UiPointerTests
{
    /// <summary>
    /// Only an element that can handle the press keeps it from the collider. The decorative image
    /// leaves raycastTarget at its default but has no handler on it or above it, so the press goes
    /// on to the tool.
    /// </summary>
    [Theory]
    [InlineData("button", "ui")]
    [InlineData("image that is no raycast target", "collider")]
    [InlineData("decorative image", "collider")]
    [InlineData("button in a group that lets the pointer through", "collider")]
    [InlineData("nothing", "collider")]
    public void The_ui_gets_the_press_before_world_colliders(string cover, string expected)
    {
        using var t = new TestWorld();
        PointerRecorder? tool = null;
        int clicks = 0;
        var canvas = UiScene.Build(t, c =>
        {
            var obj = new GameObject("tool");
            obj.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
            tool = obj.AddComponent<PointerRecorder>();
            switch (cover)
            {
                case "button":
                    UiFactory.Button(c.Transform, "b", null, Vector2.Zero, new Vector2(300f, 300f), () => clicks++);
                    break;
                case "image that is no raycast target":
                    UiFactory.Image(c.Transform, "hand", null, Vector2.Zero, new Vector2(300f, 300f), raycastTarget: false);
                    break;
                case "decorative image":
                    UiFactory.Image(c.Transform, "backdrop", null, Vector2.Zero, new Vector2(300f, 300f));
                    break;
                case "button in a group that lets the pointer through":
                    var group = UiFactory.Fill(c.Transform, "group");
                    group.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                    UiFactory.Button(group.Transform, "b", null, Vector2.Zero, new Vector2(300f, 300f), () => clicks++);
                    break;
            }
        });

        t.World.Input.Tap(canvas.Screen(0f, 0f));
        t.World.Step();

        Assert.Equal(expected == "ui" ? 1 : 0, clicks);
        // The collider gets the whole press or none of it: when the button is clicked, the tool
        // must not even see the release.
        Assert.Equal(expected == "collider" ? new[] { "press", "release" } : Array.Empty<string>(), tool!.Calls);
    }

    [Theory]
    [InlineData("later sibling on top", "top")]
    [InlineData("higher canvas order beats hierarchy", "top")]
    [InlineData("top lets the pointer through", "bottom")]
    [InlineData("top is hidden", "bottom")]
    public void The_topmost_hit_element_takes_the_press(string setup, string expected)
    {
        using var t = new TestWorld();
        var clicks = new List<string>();
        var canvas = UiScene.Build(t, c =>
        {
            Transform bottomParent = c.Transform, topParent = c.Transform;
            if (setup == "higher canvas order beats hierarchy")
            {
                // The top button lives on a canvas made first but sorted above.
                var overlay = UiFactory.Canvas(c.World, "overlay", SortingLayers.UI, 5);
                // Hierarchy order alone would now favour the bottom button, so a click on the top
                // one can only come from the canvas order of 5.
                overlay.Transform.SetAsFirstSibling();
                topParent = overlay.Transform;
            }
            var bottom = UiFactory.Button(bottomParent, "bottom", null, Vector2.Zero, new Vector2(200f, 200f), () => clicks.Add("bottom"));
            // The buttons cover x -100 to 100 and x -50 to 150, so the tap at x 0 lies on both.
            var top = UiFactory.Button(topParent, "top", null, new Vector2(50f, 0f), new Vector2(200f, 200f), () => clicks.Add("top"));
            if (setup == "higher canvas order beats hierarchy")
                bottom.Transform.SetAsLastSibling();
            if (setup == "top lets the pointer through")
                top.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
            if (setup == "top is hidden")
                top.GameObject.SetActive(false);
        });

        t.World.Input.Tap(canvas.Screen(0f, 0f));
        t.World.Step();

        Assert.Equal(new[] { expected }, clicks);
    }

    [Fact]
    public void Down_and_drags_go_to_the_nearest_handler_above_the_pressed_picture()
    {
        using var t = new TestWorld();
        UiEventRecorder? handler = null;
        Image? picture = null;
        var canvas = UiScene.Build(t, c =>
        {
            var card = UiFactory.Rect(c.Transform, "card", Vector2.Zero, new Vector2(300f, 300f));
            handler = card.GameObject.AddComponent<UiEventRecorder>();
            picture = UiFactory.Image(card.Transform, "picture", null, Vector2.Zero, new Vector2(100f, 100f));
        });
        var input = t.World.Input;

        input.Press(canvas.Screen(0f, 0f));
        t.World.Step();
        input.Move(canvas.Screen(6f, 0f));
        t.World.Step();
        Assert.Equal(new[] { "down" }, handler!.Calls); // still under the drag threshold

        input.Move(canvas.Screen(30f, 0f));
        t.World.Step();
        input.Move(canvas.Screen(30f, -40f));
        t.World.Step();
        t.World.Step(); // no movement: no drag callback
        input.Release(canvas.Screen(30f, -40f));
        t.World.Step();

        // The 6-pixel move adds nothing, and crossing the threshold gives begin and drag in the
        // same step. The release at (30, -40) is still over the picture, which spans ±50, so a
        // click comes even after a drag, between up and end.
        Assert.Equal(new[] { "down", "begin", "drag", "drag", "up", "click", "end" }, handler.Calls);
        // Deltas are screen pixels and add up to the whole movement, threshold included.
        VectorAssert.Close(new Vector2(30f, 40f), handler.DragDeltaSum);
        // Screen y grows downwards, so moving 40 down on the canvas counted as +40 in the sum
        // above.
        VectorAssert.Close(canvas.Screen(0f, 0f), handler.PressPosition);
        // PressedObject is the card that handles the press, while HitObject is the picture
        // actually under the pointer.
        Assert.Same(handler.GameObject, handler.PressedObject);
        Assert.Same(picture!.GameObject, handler.HitAtRelease);
    }

    [Fact]
    public void A_pressed_element_that_is_deactivated_while_held_hears_nothing_more()
    {
        using var t = new TestWorld();
        UiEventRecorder? handler = null;
        var canvas = UiScene.Build(t, c =>
        {
            var image = UiFactory.Image(c.Transform, "card", null, Vector2.Zero, new Vector2(200f, 200f));
            handler = image.GameObject.AddComponent<UiEventRecorder>();
        });
        var input = t.World.Input;
        input.Press(canvas.Screen(0f, 0f));
        // Press and move are queued before a single step, which still delivers down, begin and
        // drag in order.
        input.Move(canvas.Screen(50f, 0f));
        t.World.Step();
        handler!.GameObject.SetActive(false);
        input.Move(canvas.Screen(80f, 0f));
        t.World.Step();
        // Reactivating before the release shows that the press was dropped for good: neither up,
        // click nor end arrives, although the release is over the card again.
        handler.GameObject.SetActive(true);
        input.Release(canvas.Screen(0f, 0f));
        t.World.Step();

        Assert.Equal(new[] { "down", "begin", "drag" }, handler.Calls);
        Assert.False(input.IsPressOnUi);
    }

    /// <summary>
    /// The first point is hit only if the transform is applied, since the plain bar reaches just y
    /// ±25. The second would hit the plain bar, which spans x ±100, but misses the turned one. The
    /// third lies 10 pixels past its end.
    /// </summary>
    [Theory]
    [InlineData(0f, 80f, true)]
    [InlineData(80f, 0f, false)]
    [InlineData(0f, 210f, false)]
    public void Hits_follow_the_rotation_and_scale_of_an_element(float x, float y, bool hit)
    {
        using var t = new TestWorld();
        int clicks = 0;
        var canvas = UiScene.Build(t, c =>
        {
            // 200×50 turned upright and doubled: it covers x ±50, y ±200.
            var button = UiFactory.Button(c.Transform, "bar", null, Vector2.Zero, new Vector2(200f, 50f), () => clicks++);
            button.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            button.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        });

        t.World.Input.Tap(canvas.Screen(x, y));
        t.World.Step();

        Assert.Equal(hit ? 1 : 0, clicks);
        // The direct raycast must agree with what the tap did.
        Assert.Equal(hit, t.World.Input.RaycastUi(canvas.Screen(x, y)) is not null);
    }
}
