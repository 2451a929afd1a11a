/*
 * Exercises button clicks, interactability, selection and listeners by feeding simulated pointer
 * input to a test world. TwoButtons builds the scene and a shared click log wherever two plain
 * buttons will do; the interactability test nests its own button under two panels instead. Each
 * test sends input at a canvas point converted by canvas.Screen, then calls World.Step before
 * asserting, because the assertions read the state that frame leaves behind.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.UI;

public class ButtonTests
{
    /// <summary>Two 200×100 buttons side by side on the canvas: "left" at x -300, "right" at x 300.</summary>
    static (Canvas Canvas, Button Left, Button Right, List<string> Clicks) TwoButtons(TestWorld t)
    {
        // Build hands back just the canvas, so these captured locals carry the buttons out of the
        // callback. The null-forgiving return relies on the callback having run before Build
        // returns.
        Button? left = null, right = null;
        var clicks = new List<string>();
        var canvas = UiScene.Build(t, c =>
        {
            left = UiFactory.Button(c.Transform, "left", null, new Vector2(-300f, 0f), new Vector2(200f, 100f), () => clicks.Add("left"));
            right = UiFactory.Button(c.Transform, "right", null, new Vector2(300f, 0f), new Vector2(200f, 100f), () => clicks.Add("right"));
        });
        return (canvas, left!, right!, clicks);
    }

    /// <summary>
    /// The left button covers x -400 to -200 and y -50 to 50. A release at -205 is therefore 5
    /// pixels inside it, 300 lands on the right button, and 0 falls in the gap between the two.
    /// </summary>
    [Theory]
    [InlineData("on the same button", -300f, 1)]
    [InlineData("on the same button, near its edge", -205f, 1)]
    [InlineData("on another button", 300f, 0)]
    [InlineData("on empty canvas", 0f, 0)]
    public void A_button_clicks_only_when_released_over_the_button_it_was_pressed_on(string where, float releaseX, int clicks)
    {
        using var t = new TestWorld();
        var (canvas, left, _, log) = TwoButtons(t);
        var input = t.World.Input;
        input.Press(canvas.Screen(-300f, 0f));
        t.World.Step();
        Assert.True(left.IsPressed, where);
        Assert.Empty(log);

        input.Move(canvas.Screen(releaseX, 30f));
        t.World.Step();
        input.Release(canvas.Screen(releaseX, 30f));
        t.World.Step();

        // With clicks at 0 the expected sequence is empty, so this also proves that the right
        // button logged nothing when the release landed on it.
        Assert.Equal(Enumerable.Repeat("left", clicks), log);
        Assert.False(left.IsPressed);
    }

    [Theory]
    [InlineData("button not interactable")]
    [InlineData("group above not interactable")]
    [InlineData("group two levels up not interactable")]
    [InlineData("button component disabled")]
    public void A_button_that_cannot_interact_does_not_click(string why)
    {
        using var t = new TestWorld();
        Button? button = null;
        int clicks = 0;
        var canvas = UiScene.Build(t, c =>
        {
            var outer = UiFactory.Fill(c.Transform, "outer");
            var panel = UiFactory.Fill(outer.Transform, "panel");
            button = UiFactory.Button(panel.Transform, "ok", null, Vector2.Zero, new Vector2(200f, 100f), () => clicks++);
            // The strings must match the InlineData exactly: a case without a branch here would
            // leave the button interactable and fail the assertions below.
            switch (why)
            {
                case "button not interactable": button.Interactable = false; break;
                // In the two group cases the button's own flag is untouched, so the block has to
                // be found by looking up through its ancestors.
                case "group above not interactable": panel.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
                case "group two levels up not interactable": outer.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
                case "button component disabled": button.Enabled = false; break;
            }
        });

        t.World.Input.Tap(canvas.Screen(0f, 0f));
        t.World.Step();

        Assert.Equal(0, clicks);
        Assert.False(button!.IsPressed);
        Assert.False(button.IsInteractableInHierarchy);
    }

    [Fact]
    public void The_current_selection_is_the_last_clicked_button_and_listeners_can_read_it()
    {
        using var t = new TestWorld();
        var (canvas, left, right, _) = TwoButtons(t);
        // No sibling has index -1, so a listener that never ran cannot pass. The right button is
        // the second child, hence the expected 1.
        int seenIndex = -1;
        // Reading the selection inside the listener requires it to be updated before listeners
        // run; otherwise this would still see the left button, at index 0.
        right.OnClick.AddListener(() => seenIndex = Button.CurrentSelection!.Transform.SiblingIndex);
        Assert.Null(Button.CurrentSelection);

        t.World.Input.Tap(canvas.Screen(-300f, 0f));
        t.World.Step();
        Assert.Same(left, Button.CurrentSelection);

        t.World.Input.Tap(canvas.Screen(300f, 0f));
        t.World.Step();
        Assert.Same(right, Button.CurrentSelection);
        Assert.Equal(1, seenIndex);

        // A tap on nothing keeps the selection; a destroyed selection is absent.
        t.World.Input.Tap(canvas.Screen(0f, 400f));
        t.World.Step();
        Assert.Same(right, Button.CurrentSelection);
        Component.Destroy(right.GameObject);
        t.World.Step();
        Assert.Null(Button.CurrentSelection);
    }

    [Fact]
    public void Listeners_changed_while_the_click_runs_take_effect_on_the_next_click()
    {
        using var t = new TestWorld();
        var (canvas, left, _, log) = TwoButtons(t);
        // Declared before it is assigned so that the lambda can pass its own delegate to
        // RemoveListener.
        Action? once = null;
        once = () => { log.Add("once"); left.OnClick.RemoveListener(once!); left.OnClick.AddListener(() => log.Add("added")); };
        left.OnClick.AddListener(once);

        t.World.Input.Tap(canvas.Screen(-300f, 0f));
        t.World.Step();
        // The listener added during the click stays silent until the next one, although the list
        // changed while it was being run.
        Assert.Equal(new[] { "left", "once" }, log);

        log.Clear();
        t.World.Input.Tap(canvas.Screen(-300f, 0f));
        t.World.Step();
        Assert.Equal(new[] { "left", "added" }, log);

        left.OnClick.RemoveAllListeners();
        Assert.Equal(0, left.OnClick.ListenerCount);
    }

    [Fact]
    public void A_copied_button_has_its_own_listeners()
    {
        using var t = new TestWorld();
        var (canvas, left, _, log) = TwoButtons(t);
        // The copy is then moved to y 300, clear of the original, so that each tap can hit just
        // one of them.
        var copy = Component.Instantiate(left, canvas.Transform);
        ((RectTransform)copy.Transform).AnchoredPosition = new Vector2(0f, 300f);
        copy.OnClick.AddListener(() => log.Add("copy only"));

        t.World.Input.Tap(canvas.Screen(0f, 300f));
        t.World.Step();
        t.World.Input.Tap(canvas.Screen(-300f, 0f));
        t.World.Step();

        // The first two entries come from tapping the copy: it kept the factory's listener and
        // gained its own. The last comes from the original, which did not receive the listener
        // added to the copy.
        Assert.Equal(new[] { "left", "copy only", "left" }, log);
    }
}
