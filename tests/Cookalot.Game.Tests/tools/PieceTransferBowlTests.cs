/*
 * Covers bowls and plates that first show off their pieces and then, on a press, move them to a
 * target. The show comes after the drop-in, and canClicked turns true only at its end, so tests
 * wait for Settle or ShowOfTwoEnds before pressing. After the press the pieces land, the target
 * appears and one report follows. Some of these tools then slide out of view but stay active,
 * while the mode 9 plate is deactivated.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Tools;

public sealed class PieceTransferBowlTests
{
    // Drop-in 0.5 s; the show hops each piece 0.1 s apart and ends 0.5 s after the last.
    const float ShowOfTwoEnds = 0.5f + 2 * 0.1f + 0.5f;

    [Fact]
    public void The_bowl_takes_a_press_only_once_its_pieces_have_shown_off()
    {
        using var s = ToolScene.With<BowlController_M10>(10, items: 2);
        var bowl = s.ToolAs<BowlController_M10>();

        // The show of two pieces ends at 1.2 s, so at 1.0 s it is still running.
        s.Run(ShowOfTwoEnds - 0.2f);
        Assert.False(bowl.TryGetDemoAction(out _));
        s.TapNow();
        // The collider is on during the show and stays on, so it is canClicked that turns the
        // press away.
        Assert.True(s.ToolCollider.Enabled);
        Assert.Null(s.SourceOf(bowl.clickSound));

        // Brings the time to about 1.3 s, just past the end of the show.
        s.Run(0.3f);
        Assert.True(bowl.canClicked);
        Assert.NotNull(s.SourceOf(bowl.jumpSound));
        s.TapNow();
        Assert.False(s.ToolCollider.Enabled);
        Assert.NotNull(s.SourceOf(bowl.clickSound));
    }

    [Theory]
    [InlineData("BowlController_M10", true)]
    [InlineData("BowlController_M11", false)]
    public void The_piece_show_ends_with_the_jump_sound_unless_the_bowl_is_silent(string tool, bool sound)
    {
        using var s = ToolCases.Build(tool);
        var bowl = s.ToolAs<PieceShowTool>();

        s.Run(ShowOfTwoEnds + 0.1f);

        Assert.True(bowl.canClicked);
        Assert.Equal(sound, s.SourceOf(bowl.jumpSound) is not null);
    }

    /// <summary>
    /// Each row tells whether the end of the show opens the collider and whether it shows the hand.
    /// The two are independent: BowlController_M14 points without opening, PlateController_M9 opens
    /// without pointing.
    /// </summary>
    [Theory]
    [InlineData("BowlController_M10", false, false)]
    [InlineData("BowlController_M14", false, true)]
    [InlineData("Moode_7.PlateController", true, true)]
    [InlineData("PlateController_M9", true, false)]
    public void At_the_end_of_its_show_a_bowl_may_open_its_collider_and_point_the_hand_at_itself(string tool, bool opens, bool points)
    {
        using var s = ToolCases.Build(tool);
        // Switched off by the test, so that finding it on later proves the show opened it.
        s.ToolCollider.Enabled = false;

        s.Run(ShowOfTwoEnds + 0.1f);

        Assert.Equal(opens, s.ToolCollider.Enabled);
        Assert.Equal(points, s.Hand.ActiveSelf);
        if (points)
            Assert.Equal(s.ToolObject.Transform.Position.X, s.Hand.Transform.Position.X, 4);
    }

    [Fact]
    public void Each_landing_place_appears_as_its_piece_arrives_half_a_second_after_its_launch()
    {
        using var s = ToolScene.With<BowlController_M10>(10, items: 2);
        var bowl = s.ToolAs<BowlController_M10>();
        s.Settle();
        var launched = new List<double>();
        var landed = new double?[2];

        s.TapNow();
        // The limit of 30 s of game time ends the loop if no report comes; the checks below then
        // decide.
        while (s.Reports == 0 && s.World.Clock.Time < 30)
        {
            s.World.Step();
            // Every launch sounds the placing clip twice at once.
            int placings = s.Sound.audioSources.Count(source => source.Clip == bowl.placingSound);
            // With two sources per launch the count goes 0, 2, 4. It exceeds twice the launches
            // noted only in the frame of a new launch, so each is recorded once.
            if (placings > 2 * launched.Count)
                launched.Add(s.World.Clock.Time);
            for (int i = 0; i < 2; i++)
            {
                // Only the first frame in which a landing place is visible counts as its landing.
                if (landed[i] is not null || !bowl.innerChopedPieces[i].GameObject.ActiveSelf)
                    continue;
                landed[i] = s.World.Clock.Time;
                // The flying piece must be hidden by the same frame, or the piece would be seen
                // twice.
                Assert.False(bowl.SecondChild().GetChild(i).GameObject.ActiveSelf, $"piece {i} still flies when its place shows");
            }
        }

        Assert.Equal(2, launched.Count);
        for (int i = 0; i < 2; i++)
            Assert.Equal(0.5, landed[i]!.Value - launched[i], 2);
        Assert.True(bowl.targetObj.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_bowl_without_pieces_still_reports_once_and_leaves_the_view_but_not_the_scene()
    {
        // Both the landing places and the pieces are empty, so the sequence has nothing to loop
        // over and must still reach its report.
        using var s = ToolScene.With<BowlController_M10>(10, b => b.innerChopedPieces = [], items: 0);
        var bowl = s.ToolAs<BowlController_M10>();
        s.Settle();

        s.TapNow();
        var pressed = s.World.Clock.Time;
        s.RunUntil(() => s.Reports > 0, 5f);

        // Hop, tilt, and the half second after the (empty) drops.
        Assert.InRange(s.World.Clock.Time - pressed, 1.45, 1.6);
        s.Run(2f);
        Assert.Equal(1, s.Reports);
        Assert.True(bowl.GameObject.ActiveSelf);
        // The bowl is parked far to the side, still active and with its collider off, so it takes
        // no more presses.
        Assert.Equal(new Vector3(20f, 2.5f, 0f), bowl.Transform.Position);
        Assert.False(s.ToolCollider.Enabled);
    }

    [Fact]
    public void The_mode_9_plate_moves_its_pieces_as_one_group_onto_the_target_and_leaves()
    {
        using var s = ToolScene.With<PlateController_M9>(9, p => p.scaleSize = 0.5f, items: 2);
        var plate = s.ToolAs<PlateController_M9>();
        s.Settle();

        s.TapNow();
        s.Run(0.5f);
        // Landed on the target; the plate, their parent, has just begun to slide off with them.
        var landing = plate.targetObj.Position + new Vector3(plate.Transform.Position.X, 0f, 0f);
        Assert.True(Vector3.Distance(landing, plate.piecesParrent.Position) < 0.01f, $"the pieces are at {plate.piecesParrent.Position}");
        Assert.Equal(new Vector3(0.5f), plate.piecesParrent.LocalScale);

        s.RunUntil(() => s.Reports > 0, 2f);
        // By the time of the report the moving group has been swapped for the target object.
        Assert.False(plate.piecesParrent.GameObject.ActiveSelf);
        Assert.True(plate.targetObj.GameObject.ActiveSelf);
        // The plate is deactivated only after its report, at the end of its slide to x = -10.
        s.RunUntil(() => !plate.GameObject.ActiveSelf, 1f);
        Assert.Equal(-10f, plate.Transform.Position.X, 3);
    }
}
