using System.Numerics;
using Cookalot.Desktop.Input;
using Cookalot.Desktop.Rendering;

namespace Cookalot.Desktop.Tests.Input;

public class PointerTrackerTests
{
    sealed class Recorder : IPointerSink
    {
        public readonly List<string> Events = new();
        public void Press(Vector2 p) => Events.Add($"press {p.X} {p.Y}");
        public void Move(Vector2 p) => Events.Add($"move {p.X} {p.Y}");
        public void Release(Vector2 p) => Events.Add($"release {p.X} {p.Y}");
        public void Cancel() => Events.Add("cancel");
    }

    static readonly Letterbox Window720 = Letterbox.Fit(1280, 720);     // design = window × 1.5
    static readonly Letterbox Pillarbox = Letterbox.Fit(2560, 1080);   // viewport x from 320 to 2240

    readonly Recorder sink = new();
    readonly PointerTracker tracker;

    public PointerTrackerTests() => tracker = new PointerTracker(sink);

    [Fact]
    public void A_press_and_release_inside_one_frame_make_one_click()
    {
        tracker.Frame(Window720, new Vector2(100, 200), true, new[] { true, false });
        Assert.Equal(new[] { "press 150 300", "release 150 300" }, sink.Events);
        Assert.False(tracker.IsDown);
    }

    [Fact]
    public void Two_clicks_inside_one_frame_are_two_clicks()
    {
        tracker.Frame(Window720, new Vector2(10, 10), true, new[] { true, false, true, false });
        Assert.Equal(4, sink.Events.Count);
        Assert.Equal(2, sink.Events.Count(e => e.StartsWith("press")));
    }

    [Fact]
    public void A_drag_moves_while_held_and_releases_where_it_ends()
    {
        tracker.Frame(Window720, new Vector2(100, 100), true, new[] { true });
        tracker.Frame(Window720, new Vector2(100, 100), true, ReadOnlySpan<bool>.Empty); // no motion, no move
        tracker.Frame(Window720, new Vector2(200, 100), true, ReadOnlySpan<bool>.Empty);
        tracker.Frame(Window720, new Vector2(300, 100), true, new[] { false });
        Assert.Equal(new[] { "press 150 150", "move 300 150", "move 450 150", "release 450 150" }, sink.Events);
    }

    [Fact]
    public void A_drag_that_leaves_the_window_follows_its_edge_and_is_released_there()
    {
        tracker.Frame(Window720, new Vector2(1200, 360), true, new[] { true });
        tracker.Frame(Window720, new Vector2(1500, 360), false, ReadOnlySpan<bool>.Empty);
        tracker.Frame(Window720, new Vector2(1600, -40), false, new[] { false });
        Assert.Equal(new[] { "press 1800 540", "move 1920 540", "move 1920 0", "release 1920 0" }, sink.Events);
    }

    [Fact]
    public void Presses_on_the_bars_or_outside_the_window_are_ignored_with_their_release()
    {
        tracker.Frame(Pillarbox, new Vector2(100, 500), true, new[] { true, false }); // on the left bar
        tracker.Frame(Pillarbox, new Vector2(1000, 500), false, new[] { true, false }); // window not under the pointer
        Assert.Empty(sink.Events);
    }

    [Fact]
    public void Losing_focus_cancels_a_held_pointer_once_and_the_late_release_is_dropped()
    {
        tracker.Frame(Window720, new Vector2(100, 100), true, new[] { true });
        tracker.Cancel();
        tracker.Cancel();
        tracker.Frame(Window720, new Vector2(100, 100), true, new[] { false });
        Assert.Equal(new[] { "press 150 150", "cancel" }, sink.Events);
    }

    [Fact]
    public void A_second_press_while_held_is_ignored()
    {
        // Raw button events of a second mouse can interleave with the first one's.
        tracker.Frame(Window720, new Vector2(100, 100), true, new[] { true, true, false });
        Assert.Equal(new[] { "press 150 150", "release 150 150" }, sink.Events);
    }

    // On the pillarbox window a design point is the window point less the 320-pixel bar.
    public static TheoryData<ButtonTransition[], string[]> PlacedTransitions() => new()
    {
        // A quick grab: the button went down on the tool, the frame finds the pointer already on its way.
        { [new(true, new Vector2(420, 100))], ["press 100 100", "move 600 100"] },
        // A click whose pointer moved on before the frame: it stays a click where it happened.
        { [new(true, new Vector2(420, 100)), new(false, new Vector2(420, 100))], ["press 100 100", "release 100 100"] },
        // A flick: down and up inside one frame at two places is a short drag between them.
        { [new(true, new Vector2(420, 100)), new(false, new Vector2(520, 100))], ["press 100 100", "move 200 100", "release 200 100"] },
        // Down on the bar beside the picture: ignored, though the pointer is inside by the frame.
        { [new(true, new Vector2(100, 100)), new(false, new Vector2(520, 100))], [] },
    };

    [Theory]
    [MemberData(nameof(PlacedTransitions))]
    public void Transitions_that_know_their_place_happen_there(ButtonTransition[] transitions, string[] expected)
    {
        tracker.Frame(Pillarbox, new Vector2(920, 100), true, transitions);
        Assert.Equal(expected, sink.Events);
    }

    [Fact]
    public void A_drop_lands_where_the_button_came_up_not_where_the_pointer_went_after()
    {
        tracker.Frame(Window720, new Vector2(100, 100), true, new ButtonTransition[] { new(true, new Vector2(100, 100)) });
        tracker.Frame(Window720, new Vector2(400, 400), true, new ButtonTransition[] { new(false, new Vector2(200, 100)) });
        tracker.Frame(Window720, new Vector2(500, 500), true, ReadOnlySpan<ButtonTransition>.Empty);
        Assert.Equal(new[] { "press 150 150", "move 300 150", "release 300 150" }, sink.Events);
        Assert.False(tracker.IsDown);
    }
}
