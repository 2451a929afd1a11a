/*
 * Checks that a plating finisher, once revealed, silences the burner, leaves the hand hidden and
 * reports a single time after its own delay. The theory's string selects the mode, the finisher
 * class and, for Finish_M5, whether plates are swapped; Content then builds the matching objects
 * while the scene is made. The final assertions branch on the same choice, because the swap moves
 * plates where the other cases bring in the main bowl.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Kitchen;

public sealed class PlatingFinisherTests
{
    [Theory]
    [InlineData("Finish_M4", 1f)]
    [InlineData("Finish_M5", 1f)]
    [InlineData("Finish_M5 plate swap", 3f)]
    public void A_plating_finisher_stops_the_burner_and_reports_once_after_its_time(string which, float seconds)
    {
        PlatingFinisher finisher = null!;
        void Content(KitchenScene s)
        {
            if (which == "Finish_M4")
            {
                finisher = s.Revealed<Finish_M4>("Plating");
                return;
            }
            var m5 = s.Revealed<Finish_M5>("Plating");
            m5.iskooftaFinisher = which.EndsWith("swap", StringComparison.Ordinal);
            m5.stove = s.Object("Stove").Transform;
            m5.spaghitiPlate = s.Object("SpaghettiPlate", active: false, at: new Vector3(0f, -1f, 0f)).Transform;
            m5.koftaPlate1 = s.Object("Plate1");
            m5.koftaPlate2 = s.Object("Plate2", active: false);
            finisher = m5;
        }
        using var scene = which == "Finish_M4" ? KitchenScene.M4(Content) : KitchenScene.M5(Content);
        // Starting at x = -5 makes the later check for x = 0 proof that the bowl was moved.
        scene.Task.mainBowl!.Transform.Position = new Vector3(-5f, 0f, 0f);
        scene.Channel(LoopChannel.Burner).Clip = new AudioClip("fryingSound", 1f);
        // The burner has to be playing before the reveal, or the check for a silent channel would
        // prove nothing.
        scene.Channel(LoopChannel.Burner).Play();

        scene.RunUntil(() => finisher.IsActiveAndEnabled, 5f, "the reveal");
        float shown = scene.Now;
        scene.World.Step();
        Assert.Null(scene.OnChannel(LoopChannel.Burner));
        Assert.False(scene.Hand.ActiveSelf);

        scene.RunUntil(() => scene.Reports > 0, 5f, "the report");
        // For a 1 s finisher this accepts 0.98 to 1.07 s, leaving room for waits that end some
        // frames late.
        Assert.InRange(scene.Now - shown, seconds - 0.02f, seconds + 0.07f);
        // Three more seconds give a second report time to show itself.
        scene.Run(3f);
        Assert.Equal(1, scene.Reports);
        if (finisher is Finish_M5 { iskooftaFinisher: true } swap)
        {
            Assert.False(swap.stove.GameObject.ActiveSelf);
            Assert.True(swap.spaghitiPlate.GameObject.ActiveSelf);
            Assert.Equal(3f, swap.koftaPlate2.Transform.Position.X, 2);
        }
        else
        {
            Assert.Equal(0f, scene.Task.mainBowl.Transform.Position.X, 2);
        }
    }
}
