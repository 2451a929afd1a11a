/*
 * Checks that pressing a spot on a pie's rim reveals crimps one by one until the rim is closed. A
 * shared helper builds four hidden crimps and a spot that carries the RimCrimper, and steps once
 * so the spot stands at the first crimp. The tests then press the component directly and wait out
 * its travel time, reading progress from its counters, its events and the demo action it offers.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.RecipeScenes;

/// <summary>The pie's rim, crimped one press at a time while the press spot travels round it.</summary>
public class RimCrimpingTests
{
    /// <summary>Round a small rim: right, top, left, bottom.</summary>
    static readonly Vector3[] Places = [new(2f, 0f, 0f), new(0f, 1f, 0f), new(-2f, 0f, 0f), new(0f, -1f, 0f)];

    /// <summary>
    /// The caller owns the returned rig and must dispose it, which the tests do with a using
    /// variable.
    /// </summary>
    static (RecipeRig Rig, RimCrimper Rim) Rim()
    {
        RimCrimper? rim = null;
        var rig = new RecipeRig(r =>
        {
            var pie = new GameObject("Pie");
            var spot = new GameObject("Crimp Spot", pie.Transform);
            spot.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
            rim = spot.AddComponent<RimCrimper>();
            rim.Hand = new GameObject("Hand", spot.Transform);
            for (int i = 0; i < Places.Length; i++)
            {
                var crimp = new GameObject($"Crimp {i + 1}", pie.Transform);
                crimp.Transform.Position = Places[i];
                // Crimps start hidden, so a visible one means that a press has made it.
                crimp.Hide();
                rim.Crimps.Add(crimp);
            }
        });
        rig.Step();
        return (rig, rim!);
    }

    /// <summary>
    /// True only when an action is on offer and it is a tap. The position is written in either case
    /// and means something only when the result is true.
    /// </summary>
    static bool AsksForTap(RimCrimper rim, out Vector2 at)
    {
        bool asks = rim.TryGetDemoAction(out var action);
        at = action.From;
        return asks && action.Kind == DemoActionKind.Tap;
    }

    [Fact]
    public void Each_press_leaves_the_next_crimp_and_the_spot_with_its_hand_travels_on_to_the_place_after()
    {
        var (rig, rim) = Rim();
        using var scene = rig;
        int made = 0;
        rim.CrimpMade.AddListener(() => made++);
        // Before any press the spot already stands on the first crimp, and the demo player is sent
        // to the same point, (2, 0).
        Assert.Equal(rim.Crimps[0].Transform.Position, rim.Transform.Position);
        Assert.True(AsksForTap(rim, out var first));
        Assert.Equal(new Vector2(2f, 0f), first);

        rim.OnPointerPress();

        Assert.True(rim.Crimps[0].ActiveSelf);
        Assert.False(rim.Crimps[1].ActiveSelf);
        Assert.Equal((1, 1), (rim.Done, made));
        // On its way the spot takes no presses: a quick second tap leaves no crimp.
        Assert.False(AsksForTap(rim, out _));
        rim.OnPointerPress();
        Assert.Equal(1, rim.Done);

        rig.Run(RimCrimper.TravelSeconds + 0.05f);
        Assert.Equal(rim.Crimps[1].Transform.Position, rim.Transform.Position);
        Assert.True(rim.Hand!.ActiveInHierarchy);
        Assert.True(AsksForTap(rim, out var second));
        Assert.Equal(new Vector2(0f, 1f), second);
        // The crimp has settled from its pop to its own size.
        rig.Run(RimCrimper.PopSeconds);
        Assert.Equal(Vector3.One, rim.Crimps[0].Transform.LocalScale);
    }

    [Fact]
    public void The_last_crimp_closes_the_rim_once_and_the_spot_takes_no_more_presses()
    {
        var (rig, rim) = Rim();
        using var scene = rig;
        int crimped = 0;
        rim.Crimped.AddListener(() => crimped++);

        for (int i = 0; i < Places.Length; i++)
        {
            // Checked before each of the four presses, so three crimps must not count as a closed
            // rim.
            Assert.False(rim.IsCrimped);
            rim.OnPointerPress();
            // Waiting out the journey matters: a press made during it would be ignored and the rim
            // would end a crimp short.
            rig.Run(RimCrimper.TravelSeconds + 0.05f);
        }
        // A fifth press after the rim is closed must change nothing: the event count stays at 1
        // and Done at 4.
        rim.OnPointerPress();
        rig.Step();

        Assert.True(rim.IsCrimped);
        Assert.Equal(1, crimped);
        Assert.Equal(Places.Length, rim.Done);
        Assert.All(rim.Crimps, c => Assert.True(c.ActiveSelf));
        Assert.False(rim.GetComponent<Collider2D>()!.Enabled);
        Assert.False(rim.Hand!.ActiveSelf);
        Assert.False(AsksForTap(rim, out _));
    }
}
