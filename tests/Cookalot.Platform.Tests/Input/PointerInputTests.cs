/*
 * Checks how queued pointer input reaches objects. Tests call PressWorld, MoveWorld, ReleaseWorld,
 * TapWorld or Cancel between frames, and the next World.Step turns them into callbacks and
 * per-frame flags. Fixture builds two objects, each with a collider and a PointerRecorder, and the
 * tests compare the recorded calls with the state of World.Input. A test has to step the world
 * before it looks for an effect, because queuing alone changes nothing in the recorders.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Input;

public class PointerInputTests
{
    /// <summary>A 2×2 collider at the origin with a recorder, and one more at (5, 0).</summary>
    static (TestWorld T, PointerRecorder Tool, PointerRecorder Other) Fixture()
    {
        // The tool covers x and y from -1 to 1 and the other object covers x from 4 to 6, so a
        // point such as (3, 1) hits neither.
        var t = new TestWorld();
        PointerRecorder? tool = null, other = null;
        t.Scene(w =>
        {
            var a = new GameObject("tool");
            a.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
            tool = a.AddComponent<PointerRecorder>();
            var b = new GameObject("other");
            b.Transform.Position = new Vector3(5f, 0f, 0f);
            b.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
            other = b.AddComponent<PointerRecorder>();
        });
        // Both recorders are assigned inside the scene callback, so it must have run before Scene
        // returns for the null-forgiving operators to hold.
        return (t, tool!, other!);
    }

    [Fact]
    public void A_tap_between_two_frames_is_one_press_and_one_release_in_the_next_frame()
    {
        var (t, tool, _) = Fixture();
        using var _t = t;
        var input = t.World.Input;
        input.TapWorld(Vector2.Zero);
        Assert.Empty(tool.Calls);

        t.World.Step();
        Assert.Equal(new[] { "press", "release" }, tool.Calls);
        Assert.True(input.WasPressedThisFrame);
        Assert.True(input.WasReleasedThisFrame);
        Assert.False(input.IsPressed);

        t.World.Step();
        // The pressed and released flags last for one frame only, so a step without new input has
        // to clear them and add no calls.
        Assert.False(input.WasPressedThisFrame);
        Assert.False(input.WasReleasedThisFrame);
        Assert.Equal(2, tool.Calls.Count);
    }

    [Fact]
    public void A_held_press_drags_every_following_frame_and_releases_to_the_pressed_object_off_its_collider()
    {
        var (t, tool, other) = Fixture();
        using var _t = t;
        var input = t.World.Input;
        input.PressWorld(Vector2.Zero);
        t.World.Step();
        Assert.Equal(new[] { "press" }, tool.Calls);
        Assert.Same(tool.GameObject, input.CapturedObject);
        // Tools switch their collider off once picked up; the capture does not depend on it.
        tool.GetComponent<BoxCollider2D>()!.Enabled = false;

        // Over the other collider: the capture holds, the other object hears nothing.
        input.MoveWorld(new Vector2(5f, 0f));
        t.World.Step();
        t.World.Step();
        t.World.Step();
        // One move is queued for three frames, so a held press drags once per frame whether or not
        // the pointer moved.
        Assert.Equal(3, tool.Count("drag"));
        // Only the first frame number comes from the record; the other two must follow it without
        // a gap, for example 2, 3, 4.
        Assert.Equal(tool.DragFrames, Enumerable.Range((int)tool.DragFrames[0], 3).Select(f => (long)f));
        VectorAssert.Close(new Vector2(5f, 0f), tool.LastWorld);

        input.ReleaseWorld(new Vector2(5f, 0f));
        t.World.Step();
        Assert.Equal("release", tool.Calls[^1]);
        Assert.Empty(other.Calls);
        Assert.Null(input.CapturedObject);
    }

    [Fact]
    public void Moves_queued_before_a_release_reach_the_drag_first_so_the_drop_point_counts()
    {
        var (t, tool, _) = Fixture();
        using var _t = t;
        var input = t.World.Input;
        input.PressWorld(Vector2.Zero);
        input.MoveWorld(new Vector2(0.5f, 0f));
        input.ReleaseWorld(new Vector2(3f, 1f));
        // All three inputs are handled in this one step, in the order they were queued. The
        // release carries its own position, and the recorder keeps the position of its last
        // callback, so LastWorld ends at (3, 1) and not at the move's (0.5, 0).
        t.World.Step();

        Assert.Equal(new[] { "press", "drag", "release" }, tool.Calls);
        VectorAssert.Close(new Vector2(3f, 1f), tool.LastWorld);
    }

    [Fact]
    public void Cancel_releases_the_held_pointer_where_it_last_was()
    {
        var (t, tool, _) = Fixture();
        using var _t = t;
        var input = t.World.Input;
        input.PressWorld(Vector2.Zero);
        input.MoveWorld(new Vector2(1f, 0.5f));
        t.World.Step();
        input.Cancel();
        t.World.Step();

        // Cancel takes no position, so the release has to report the last one known, that of the
        // move to (1, 0.5).
        Assert.Equal("release", tool.Calls[^1]);
        VectorAssert.Close(new Vector2(1f, 0.5f), tool.LastWorld);
        Assert.False(input.IsPressed);
        Assert.True(input.WasReleasedThisFrame);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("deactivated")]
    public void The_capture_is_dropped_silently_when_the_pressed_object_goes_away(string how)
    {
        var (t, tool, other) = Fixture();
        using var _t = t;
        var input = t.World.Input;
        input.PressWorld(Vector2.Zero);
        t.World.Step();
        if (how == "destroyed")
            Component.Destroy(tool.GameObject);
        else
            tool.GameObject.SetActive(false);
        // This step runs with the object already gone, before any further input, so the capture
        // has to survive neither the loss itself nor the later move and release.
        t.World.Step();
        input.MoveWorld(new Vector2(1f, 1f));
        t.World.Step();
        input.ReleaseWorld(new Vector2(1f, 1f));
        t.World.Step();

        Assert.DoesNotContain("release", tool.Calls);
        Assert.Null(input.CapturedObject);

        // The next press works normally.
        input.TapWorld(new Vector2(5f, 0f));
        t.World.Step();
        // The tool can no longer be hit, so the second object shows that a fresh press finds its
        // target again.
        Assert.Equal(new[] { "press", "release" }, other.Calls);
    }

    [Fact]
    public void A_press_on_empty_space_captures_nothing_but_still_counts_as_a_press_of_the_screen()
    {
        var (t, tool, other) = Fixture();
        using var _t = t;
        var input = t.World.Input;
        input.PressWorld(new Vector2(-5f, 3f));
        t.World.Step();

        Assert.True(input.IsPressed);
        Assert.True(input.WasPressedThisFrame);
        Assert.Null(input.CapturedObject);
        Assert.Empty(tool.Calls);
        Assert.Empty(other.Calls);
    }

    /// <summary>
    /// The view is 2 × size units high, so size 5 gives 1080 / 10 = 108 pixels a unit and size 2.5
    /// gives 216. With the camera at (2, -1), world (0, 0) lies two units left of the centre and
    /// one above it: 960 - 216 = 744 and 540 - 108 = 432, as screen y grows downwards.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 5f, 960f, 540f)]
    [InlineData(true, 0f, 0f, 5f, 960f, 540f)]
    [InlineData(true, 2f, -1f, 5f, 744f, 432f)]
    [InlineData(true, 1f, 1f, 2.5f, 744f, 756f)]
    public void World_positions_convert_through_the_main_camera_or_the_default_view(bool camera, float cx, float cy, float size, float originX, float originY)
    {
        using var t = new TestWorld();
        t.Scene(w =>
        {
            if (!camera)
                return;
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.Transform.Position = new Vector3(cx, cy, -10f);
            cam.AddComponent<Camera>().OrthographicSize = size;
        });
        var input = t.World.Input;
        // Where world (0, 0) lands on a 1920×1080 screen.
        VectorAssert.Close(new Vector2(originX, originY), input.WorldToScreen(Vector2.Zero));

        var point = new Vector2(1.5f, -2f);
        input.PressWorld(point);
        t.World.Step();
        VectorAssert.Close(point, input.WorldPosition);
        VectorAssert.Close(input.WorldToScreen(point), input.ScreenPosition);
    }
}
