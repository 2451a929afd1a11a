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
        Assert.Equal(0.65f, art.Transform.LocalPosition.Y, 2);
        Near.Equal(new Vector3(3f, 1.3f, 0f), rig.HandPosition); // the placed object itself never moves

        rig.Sequencer.OffAssisstance();
        Assert.Equal(0.5f, art.Transform.LocalPosition.Y, 3);
        Assert.Equal(0, Tweens.ActiveCount);
    }
}
