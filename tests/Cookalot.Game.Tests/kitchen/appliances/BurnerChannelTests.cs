/*
 * Plays three cooking modes in a test scene and checks when the sound on the burner channel starts
 * and ends. Each test lays out its objects in a callback, where Knob fills in what a burner knob
 * needs, and then Lit taps the knob and checks the first report and the running loop. After that
 * the test brings in the later object and waits for a second report. Reports add up over the whole
 * scene, so the knob has to be the first object to report.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Kitchen;

/// <summary>
/// The burner's loop channel is shared across a mode: a knob starts it and leaves it running,
/// and a later object of the mode (frying, a finisher, the batter spoon) stops it.
/// </summary>
public sealed class BurnerChannelTests
{
    /// <summary>
    /// Call this while the scene is being laid out, after the knob is made, because Lit reads
    /// fireObj later. Flame and smoke start inactive, so finding them active afterwards proves that
    /// the press switched them on.
    /// </summary>
    static void Knob(KitchenScene s, BurnerKnob knob)
    {
        knob.fireObj = s.Object("Flame", active: false);
        knob.smokeEffect = s.Object("Smoke", active: false);
        knob.onSprite = new Sprite("knob_on", 50f, 50f);
        // Knobs find their picture on themselves, on their first child, or in the scene.
        if (knob.GetComponent<SpriteRenderer>() is null)
            knob.GameObject.AddComponent<SpriteRenderer>();
        // A picture that is already set is kept; the scene's own renderer is only the fallback.
        knob.thisRenderer ??= s.Renderer("KnobPicture");
    }

    /// <summary>
    /// Expects a scene where nothing has reported yet: the count must be exactly 1 after the tap.
    /// The collider must also be disabled by then, so the knob takes one press.
    /// </summary>
    static Collider2D Lit(KitchenScene scene, BurnerKnob knob, string loop)
    {
        var collider = knob.GetComponent<Collider2D>()!;
        scene.RunUntilOpen(collider);
        scene.Tap(collider);
        Assert.Equal(1, scene.Reports);
        Assert.False(collider.Enabled);
        Assert.True(knob.fireObj.ActiveSelf);
        Assert.Equal(loop, scene.OnChannel(LoopChannel.Burner));
        return collider;
    }

    [Fact]
    public void Mode_10_the_knob_starts_the_burner_and_the_frying_stops_it_after_reporting()
    {
        OnStove_M10 knob = null!;
        FryingWorking_M10 frying = null!;
        using var scene = KitchenScene.M10(s =>
        {
            knob = s.Target<OnStove_M10>("Knob", new Vector3(-2f, -2f, 0f));
            Knob(s, knob);
            // The pan carries the frying component, so it stays inactive until the test plays the
            // next step. Active from the start, it could begin frying before the knob is pressed.
            var pan = s.Object("Pan", active: false);
            frying = pan.AddComponent<FryingWorking_M10>();
            frying.pan = pan.Transform;
            frying.stove = s.Object("Stove").Transform;
            frying.toShowRenderers = [s.Renderer("Cooked")];
            frying.toHideRenderers = [s.Renderer("Raw")];
            // Starting at 0 makes the final alpha of 1 proof that the cooked picture was faded in.
            frying.toShowRenderers[0].Alpha = 0f;
        });
        Lit(scene, knob, "fryingSound");
        Assert.Same(knob.onSprite, knob.thisRenderer.Sprite);
        Assert.Equal(1, scene.Played("click"));

        // The frying is the next step's object: its reveal starts it.
        scene.Run(2f);
        // Two seconds after the knob's report the loop still plays, so reporting alone doesn't end
        // it.
        Assert.Equal("fryingSound", scene.OnChannel(LoopChannel.Burner));
        frying.GameObject.SetActive(true);
        scene.Run(0.1f);
        Assert.False(scene.HandRenderer.Enabled);
        scene.RunUntil(() => scene.Reports == 2, 5f, "the frying's report");

        // No step runs between the wait and this check, so the loop must be gone by the time the
        // second report is seen.
        Assert.Null(scene.OnChannel(LoopChannel.Burner));
        Assert.True(scene.HandRenderer.Enabled);
        Assert.False(scene.Hand.ActiveSelf);
        Assert.Equal(1f, frying.toShowRenderers[0].Alpha, 3);
        Assert.Equal(0f, frying.toHideRenderers[0].Alpha, 3);
    }

    [Fact]
    public void Mode_13_the_burner_plays_on_through_the_spoons_portions_until_the_empty_spoon_stops_it()
    {
        OnStove2_M13 knob = null!;
        SpoonFrying_M13 spoon = null!;
        using var scene = KitchenScene.M13(s =>
        {
            knob = s.Target<OnStove2_M13>("Knob", new Vector3(-2f, -2f, 0f));
            Knob(s, knob);
            spoon = s.Target<SpoonFrying_M13>("Spoon", new Vector3(-4f, 0f, 0f));
            var held = s.Object("Portions", spoon.Transform);
            s.Object("Portion0", held.Transform, active: false);
            // One egg, one target and one poured object make a single portion, the shortest run
            // that still ends with an empty spoon.
            spoon.totalEggs = 1;
            spoon.targetPos = [s.Object("InThePan").Transform];
            spoon.targetObj = [s.Object("Poured", active: false)];
            spoon.spoonAnimators = [s.Object("Idle").AddComponent<Animator>()];
            spoon.pouringHeavy = new AudioClip("pouringHeavy", 0.2f);
            spoon.spoonClip = new AudioClip("spoonClip", 0.2f);
        });
        Lit(scene, knob, "fryingSound");
        Assert.Same(knob.onSprite, knob.thisRenderer.Sprite);

        var spoonCollider = spoon.GetComponent<Collider2D>()!;
        scene.RunUntilOpen(spoonCollider);
        scene.Tap(spoonCollider);
        // The two checks fall 1.2 and 2.2 seconds after the tap: first the pouring clip holds the
        // oven channel, then the spoon clip. The burner channel must keep its own loop through
        // both.
        scene.Run(1.2f);
        Assert.Equal("pouringHeavy", scene.OnChannel(LoopChannel.Oven));
        Assert.Equal("fryingSound", scene.OnChannel(LoopChannel.Burner));
        scene.Run(1f);
        Assert.Equal("spoonClip", scene.OnChannel(LoopChannel.Oven));
        Assert.Equal("fryingSound", scene.OnChannel(LoopChannel.Burner));

        scene.RunUntil(() => scene.Reports == 2, 10f, "the spoon's report");
        Assert.Null(scene.OnChannel(LoopChannel.Burner));
        Assert.Null(scene.OnChannel(LoopChannel.Oven));
    }

    [Fact]
    public void Mode_4_the_oven_knob_burns_until_the_plating_finisher_stops_it()
    {
        OvenController_M4 knob = null!;
        GameObject finisher = null!;
        using var scene = KitchenScene.M4(s =>
        {
            knob = s.Target<OvenController_M4>("Knob", new Vector3(-2f, -2f, 0f));
            // With this flag set the press is expected to show smoke and turn the knob, while the
            // picture stays different from onSprite.
            knob.isSecond = true;
            Knob(s, knob);
            finisher = s.Object("Plating", active: false);
            finisher.AddComponent<Finish_M4>();
        });
        Lit(scene, knob, "fryingSound");
        Assert.True(knob.smokeEffect.ActiveSelf);
        Assert.NotSame(knob.onSprite, knob.thisRenderer.Sprite);
        scene.Run(1f);
        // A turn of -45 degrees can also read as 315, so the signed difference from 0 is compared
        // instead of the raw angle.
        Assert.Equal(-45f, Angles.Delta(0f, knob.Transform.EulerAngles.Z), 1);

        var bowl = scene.Task.mainBowl!;
        bowl.SetActive(true);
        // The bowl is put 5 units to the left so that ending at x = 0 proves the finisher moved
        // it.
        bowl.Transform.Position = new Vector3(-5f, 0f, 0f);
        finisher.SetActive(true);
        scene.Run(0.1f);
        // The loop is checked 0.1 seconds after the finisher wakes, ahead of the wait for its
        // report.
        Assert.Null(scene.OnChannel(LoopChannel.Burner));
        scene.RunUntil(() => scene.Reports == 2, 3f, "the finisher's report");
        Assert.Equal(0f, bowl.Transform.Position.X, 3);
    }
}
