/*
 * Plays a two-portion spoon through a mode-13 scene to pin down how presses, sounds and reports
 * relate. AddSpoon gives the spoon one pan position, one poured object and one animator per
 * portion, so the array lengths agree with totalEggs. The test then alternates between pressing
 * the collider and running the scene, because the spoon takes a second press only after its
 * collider has been switched on again. Poured objects and portions start inactive, so finding one
 * active shows that the spoon revealed it.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Kitchen;

public sealed class BatterSpoonTests
{
    /// <summary>A spoon with its portions on its second child, each with a place in the pan and a poured look.</summary>
    static T AddSpoon<T>(KitchenScene s, int portions) where T : BatterSpoon, new()
    {
        var spoon = s.Target<T>("Spoon", new Vector3(-3f, 0f, 0f));
        // Must end up as child 1 of the spoon, because the test reaches the portions through
        // GetChild(1).
        var held = s.Object("Portions", spoon.Transform);
        spoon.totalEggs = portions;
        spoon.xPos = 9f;
        spoon.targetPos = new Transform[portions];
        spoon.targetObj = new GameObject[portions];
        spoon.spoonAnimators = new Animator[portions];
        for (int k = 0; k < portions; k++)
        {
            s.Object($"Portion{k}", held.Transform, active: false, at: new Vector3(-3f, 0.5f, 0f));
            spoon.targetPos[k] = s.Object($"InThePan{k}", at: new Vector3(1f + k, 0f, 0f)).Transform;
            spoon.targetObj[k] = s.Object($"Poured{k}", active: false);
            spoon.spoonAnimators[k] = s.Object($"Idle{k}").AddComponent<Animator>();
        }
        // The clip fields belong to the subclasses, so the concrete type decides which are filled;
        // any other spoon type passes through without clips.
        if (spoon is SpoonFrying_M13 m13)
        {
            m13.pouringHeavy = new AudioClip("pouringHeavy", 0.2f);
            m13.spoonClip = new AudioClip("spoonClip", 0.2f);
        }
        else if (spoon is SpoonFrying_M15 m15)
        {
            m15.pouringClip = new AudioClip("pouringClip", 0.2f);
        }
        return spoon;
    }

    [Fact]
    public void A_spoon_of_two_portions_takes_two_presses_and_reports_only_after_the_second()
    {
        SpoonFrying_M13 spoon = null!;
        using var scene = KitchenScene.M13(s => spoon = AddSpoon<SpoonFrying_M13>(s, portions: 2));
        var collider = spoon.GetComponent<Collider2D>()!;
        var portions = spoon.Transform.GetChild(1);
        scene.RunUntilOpen(collider);
        Assert.True(portions.GetChild(0).GameObject.ActiveSelf);

        scene.Tap(collider);
        Assert.False(collider.Enabled);
        Assert.False(scene.Hand.ActiveSelf);
        scene.RunUntil(() => collider.Enabled, 10f, "the spoon taking a second press");

        Assert.True(spoon.targetObj[0].ActiveSelf);
        Assert.True(portions.GetChild(1).GameObject.ActiveSelf);
        Assert.True(scene.Hand.ActiveSelf);
        Assert.Equal(spoon.Transform.Position.Y + 0.3f, scene.Hand.Transform.Position.Y, 3);
        Assert.Equal(0, scene.Reports);
        // Counts both clips together, so the total after one press must be two whichever of them
        // was played.
        Assert.Equal(2, scene.Played("pouringHeavy") + scene.Played("spoonClip"));

        scene.Tap(collider);
        scene.RunUntil(() => scene.Reports > 0, 10f, "the report");
        // Runs on for a second after the first report, so that a duplicate would still be counted
        // below.
        scene.Run(1f);

        Assert.Equal(1, scene.Reports);
        Assert.True(spoon.targetObj[1].ActiveSelf);
        Assert.False(spoon.GameObject.ActiveSelf);
        Assert.Equal(9f, spoon.Transform.Position.X, 3);
    }
}
