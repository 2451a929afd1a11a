/*
 * Drives drag tools with presses, moves and releases at world positions. A tool rests at Home, its
 * target area is at OnTarget, and Astray lies outside that area. Settle lets the drop-in finish
 * first, because a grab before then is ignored. Letting go on the target starts the tool's
 * sequence and ends in a report, while letting go elsewhere sends it home.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Tools;

public sealed class DragToolTests
{
    static readonly Vector2 Home = Vector2.Zero;
    static readonly Vector2 Astray = new(-2f, 2f);
    static readonly Vector2 OnTarget = new(3f, 1f);

    [Fact]
    public void Let_go_off_target_the_tool_snaps_home_in_a_tenth_of_a_second_and_can_be_dragged_again()
    {
        using var s = ToolCases.Dragged<JugController>(j => j.isJug = true);
        var jug = s.ToolAs<JugController>();
        s.Settle();

        // The second round shows that a failed drop leaves nothing behind: position, angles,
        // collider, sorting layer and hand must all be fit for another drag.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            s.Drag(Home, Astray);
            Assert.False(jug.thisCollider.Enabled, "the tool takes presses on its way home");
            Assert.NotNull(s.SourceOf(s.Sound.popUpSound));

            s.Run(0.1f);
            ToolTestExtensions.Near(jug.initialPos, jug.Transform.LocalPosition);
            ToolTestExtensions.SameAngles(jug.eulerangle, jug.Transform.LocalEulerAngles);
            Assert.True(jug.thisCollider.Enabled);
            Assert.True(jug.canMove);
            Assert.Equal(SortingLayers.Game, jug.sortingGroup.SortingLayerName);
            // The hand points 0.8 above the tool's home again; while a tool is held it points 0.8
            // above the target.
            ToolTestExtensions.Near(new Vector3(0f, 0.8f, 0f), s.Hand.Transform.Position);
        }

        s.Drag(Home, OnTarget);
        Assert.False(jug.thisCollider.Enabled);
        // Long enough for the whole sequence, so a second report would be counted too.
        s.Run(12f);
        Assert.Equal(1, s.Reports);
    }

    [Fact]
    public void A_grab_during_the_drop_in_is_ignored_so_the_tool_still_comes_to_rest_at_its_place()
    {
        using var s = ToolCases.Dragged<JugController>(j => j.isJug = true);
        var jug = s.ToolAs<JugController>();
        // The tool is still dropping in at this moment, so the grab is aimed at where it is now
        // and not at Home.
        s.Run(0.1f);

        s.Drag(s.ToolCentre, Astray);
        s.Run(1f);

        ToolTestExtensions.Near(Vector3.Zero, jug.Transform.Position);
        // The stored home must be the resting place; a point caught during the drop would send
        // later drags back to the wrong spot.
        ToolTestExtensions.Near(Vector3.Zero, jug.initialPos);
        Assert.Null(s.SourceOf(s.Sound.pickSound));
        Assert.True(jug.canMove && jug.thisCollider.Enabled);
    }

    [Fact]
    public void Held_the_tool_follows_the_finger_without_jumping_to_it_and_the_hand_shows_the_target()
    {
        using var s = ToolCases.Dragged<SaltController>();
        var shaker = s.ToolAs<SaltController>();
        s.Settle();
        // Gripping off centre tells following from jumping: the finger goes from (0.3, -0.2) to
        // (1.3, 0.3), and the tool must move by that travel to (1, 0.5), not to the finger.
        var grip = new Vector2(0.3f, -0.2f);

        s.World.Input.PressWorld(grip);
        s.World.Step();
        Assert.Equal(SortingLayers.Drager, shaker.sortingGroup.SortingLayerName);
        ToolTestExtensions.Near(new Vector3(3f, 1.8f, 0f), s.Hand.Transform.Position);

        s.World.Input.MoveWorld(grip + new Vector2(1f, 0.5f));
        s.World.Step();
        ToolTestExtensions.Near(new Vector3(1f, 0.5f, 0f), shaker.Transform.Position);
    }

    [Fact]
    public void Only_the_target_area_counts_and_leaving_it_before_letting_go_sends_the_tool_home()
    {
        using var s = ToolCases.Dragged<SaltController>();
        var shaker = s.ToolAs<SaltController>();
        // A second collider, visited first, shows that touching just any area does not set isIn.
        var other = new GameObject("another bowl");
        other.Transform.Position = new Vector3(-3f, 0f, 0f);
        other.AddComponent<BoxCollider2D>();
        s.Settle();

        s.World.Input.PressWorld(Home);
        s.World.Step();
        // Passes over the other bowl, the target and then empty space, so isIn must read false,
        // true, false.
        foreach (var point in new[] { new Vector2(-3f, 0f), OnTarget, Astray })
        {
            s.World.Input.MoveWorld(point);
            s.World.Step();
            Assert.Equal(point == OnTarget, shaker.isIn);
        }
        s.World.Input.ReleaseWorld(Astray);
        s.Run(0.2f);

        ToolTestExtensions.Near(Vector3.Zero, shaker.Transform.Position);
        Assert.Equal(0, s.Reports);
        Assert.True(s.World.Log.Contains("In") && s.World.Log.Contains("out"));
    }

    [Fact]
    public void The_second_fish_comes_into_view_without_a_drop_in_or_a_sound()
    {
        using var s = ToolCases.Dragged<FishController>(f => f.fist2 = true);
        var fish = s.ToolAs<FishController>();

        // Too short for a drop-in to finish, so a fish already at its place has not dropped in.
        s.Run(0.2f);

        ToolTestExtensions.Near(Vector3.Zero, fish.Transform.Position);
        Assert.Null(s.SourceOf(s.Sound.dropSound));
    }

    [Fact]
    public void A_drag_tool_asks_the_demo_player_for_a_drag_onto_its_target_area()
    {
        using var s = ToolCases.Dragged<PowderBottleController>();
        var bottle = s.ToolAs<PowderBottleController>();
        s.Settle();

        Assert.True(bottle.TryGetDemoAction(out var action));
        Assert.Equal(DemoAction.Drag(Home, OnTarget), action);

        s.Drag(Home, Astray);
        // Checked straight after the release, before the tenth of a second of the way home has
        // passed.
        Assert.False(bottle.TryGetDemoAction(out _), "the tool asks for a drag while it snaps home");
    }
}
