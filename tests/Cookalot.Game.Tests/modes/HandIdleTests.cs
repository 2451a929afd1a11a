/*
 * Covers the idle motion of the pointing hand's picture, which is a child of the object the
 * sequencer places. Moving the child leaves the hand's own position exact, so HandPosition can
 * still be compared with the target. The first test follows the bob and its reset, the second the
 * flip near the top of the view.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Modes;

public class HandIdleTests
{
    [Fact]
    public void The_hand_bobs_on_its_child_while_shown_and_rests_again_when_hidden()
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode10(w, [[1]]);
        var art = new GameObject("hand art", rig.Hand.Transform) { Transform = { LocalPosition = new Vector3(0f, 0.5f, 0f) } };
        art.AddComponent<HandIdle>();

        rig.Sequencer.HandPointer(new Vector3(3f, 1f, 0f));
        w.Run(0.45f);
        // The picture has risen 0.15 above its resting height of 0.5 after 0.45 s.
        Assert.Equal(0.65f, art.Transform.LocalPosition.Y, 2);
        Near.Equal(new Vector3(3f, 1.3f, 0f), rig.HandPosition); // the placed object itself never moves

        rig.Sequencer.OffAssisstance();
        Assert.Equal(0.5f, art.Transform.LocalPosition.Y, 3);
        // Hiding the hand must also end the bob's tween, or it would go on moving a hidden
        // picture.
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Near_the_top_of_the_view_the_hand_turns_over_and_points_up_from_below()
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode10(w, [[1]]);
        new GameObject("Camera").AddComponent<Camera>(); // 10 units high, centred on 0: the top edge is at 5
        var art = new GameObject("hand art", rig.Hand.Transform) { Transform = { LocalPosition = new Vector3(0.2f, 0.7f, 0f) } };
        var idle = art.AddComponent<HandIdle>();

        // The first test shows the hand placed 0.3 above its target. Here that gives 4.3, and the
        // picture's 0.7 on top would reach 5, the very edge of the view.
        rig.Sequencer.HandPointer(new Vector3(3f, 4f, 0f));
        w.Step();
        Assert.True(idle.PointsFromBelow);
        Assert.True(art.Transform.LocalScale.Y < 0f);
        Assert.True(art.Transform.Position.Y < rig.HandPosition.Y, "the picture hangs below the target");

        // Moved on to a target lower down while still shown, it stands up again.
        rig.Sequencer.HandPointer(new Vector3(3f, -1f, 0f));
        w.Step();
        Assert.False(idle.PointsFromBelow);
        Assert.True(art.Transform.LocalScale.Y > 0f && art.Transform.Position.Y > rig.HandPosition.Y);
    }
}
