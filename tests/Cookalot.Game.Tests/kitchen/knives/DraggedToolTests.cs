/*
 * Drags each tool with the demo's pointer and checks the knife's return after a miss, and the work
 * and single report of both after a hit. Dragged sets up what they share, a tool at x = -4 and a
 * target area at x = 2, and each test adds the animated parts of its own tool. A test first waits
 * until TryGetDemoAction succeeds, which means the tool can be dragged, and later uses the offered
 * action for the drop that hits.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Kitchen;

/// <summary>Mode 1's knife and hand mixer, dragged onto their target area.</summary>
public sealed class DraggedToolTests
{
    static T Dragged<T>(KitchenScene s, out GameObject area) where T : DragTool, new()
    {
        var tool = s.Target<T>("Tool", new Vector3(-4f, 0f, 0f));
        tool.GetComponent<BoxCollider2D>()!.Size = new Vector2(0.5f, 0.5f);
        tool.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        // The area spans x 1.25 to 2.75 and y -0.75 to 0.75. It keeps the name Fish when it stands
        // in for the mixer's bowl.
        area = s.Object("Fish", at: new Vector3(2f, 0f, 0f));
        area.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 1.5f);
        tool.targetCollider = area;
        return tool;
    }

    static void Drag(KitchenScene scene, DragTool tool, Vector2 to) =>
        scene.Perform(DemoAction.Drag(KitchenScene.Centre(tool.thisCollider), to));

    [Fact]
    public void The_knife_let_go_off_the_fish_comes_back_and_let_go_on_it_cuts_once()
    {
        KnifeWorkingM1 knife = null!;
        using var scene = KitchenScene.M1(s =>
        {
            knife = Dragged<KnifeWorkingM1>(s, out _);
            knife.animatedKnife = s.Object("AnimatedKnife", at: new Vector3(2f, 1f, 0f)).Transform;
            s.Object("CutPlace", knife.animatedKnife, at: new Vector3(2.2f, 1.2f, 0f));
            knife.knifeAnimator = s.Object("Cutting").AddComponent<Animator>();
            // Switched off so that finding it enabled later shows the cut has begun.
            knife.knifeAnimator.Enabled = false;
            knife.offxPos = 2f;
        });
        // Mode 1's task points at the knife once all its step objects are out.
        scene.RunUntil(() => knife.TryGetDemoAction(out _) && scene.Task.taskCounter > 0, 10f, "the knife ready");
        var home = knife.Transform.Position;
        Assert.True(scene.Hand.ActiveSelf);

        // This point is well outside the area, so the drop is a miss. The collider is off during
        // the way back and on again once the knife is home.
        Drag(scene, knife, new Vector2(-6f, -3f));
        Assert.False(knife.thisCollider.Enabled);
        scene.Run(0.2f);
        Assert.Equal(home, knife.Transform.Position);
        Assert.True(knife.thisCollider.Enabled);
        Assert.True(knife.canMove);
        Assert.Equal(1, scene.Played("popUpSound"));
        Assert.Equal(home.Y + 0.8f, scene.Hand.Transform.Position.Y, 3);

        Assert.True(knife.TryGetDemoAction(out var ontoFish));
        scene.Perform(ontoFish);
        scene.Run(1f);
        Assert.True(knife.knifeAnimator.Enabled);
        Assert.False(scene.Hand.ActiveSelf);
        scene.RunUntil(() => scene.Reports > 0, 8f, "the report");
        scene.Run(2.5f);
        // The knife ends offxPos, here 2, to the right of where it was picked up.
        Assert.Equal(home.X + 2f, knife.Transform.Position.X, 2);

        Assert.Equal(1, scene.Reports);
        Assert.False(knife.GameObject.ActiveSelf);
        Assert.False(knife.animatedKnife.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mixer_mixes_three_seconds_over_the_bowl_then_leaves_and_reports(bool step1)
    {
        Mixer mixer = null!;
        using var scene = KitchenScene.M1(s =>
        {
            mixer = Dragged<Mixer>(s, out _);
            // Exactly one of the two flags is set, so each case runs one of the mixer's routines.
            mixer.step1Mixer = step1;
            mixer.step2Mixer = !step1;
            mixer.animatedMixer = s.Object("AnimatedMixer", active: false);
            var bowlAnimation = s.Object("BowlMixing", active: false);
            mixer.targetAnimator = bowlAnimation.AddComponent<Animator>();
            mixer.targetAnimator.Enabled = false;
            mixer.graphic = mixer.Transform.GetChild(0).GetComponent<SpriteRenderer>()!;
        });
        scene.RunUntil(() => mixer.TryGetDemoAction(out _), 10f, "the mixer ready");
        mixer.TryGetDemoAction(out var ontoBowl);
        scene.Perform(ontoBowl);

        // By 1.2 s the mixing is under way: the animated mixer has taken the place of the tool's
        // own graphic.
        scene.Run(1.2f);
        Assert.Equal("mixerSound", scene.OnChannel(LoopChannel.Pour));
        Assert.True(mixer.animatedMixer.ActiveSelf);
        Assert.False(mixer.graphic.Enabled);
        Assert.True(mixer.targetAnimator.Enabled);
        // The first routine brings the bowl's animation into view; the second expects it there already.
        Assert.Equal(step1, mixer.targetAnimator.GameObject.ActiveSelf);

        // Now 4.1 s after the drop, which leaves room for the approach and three seconds of
        // mixing; the sound has stopped and the two pictures have changed back.
        scene.Run(2.9f);
        Assert.Null(scene.OnChannel(LoopChannel.Pour));
        Assert.False(mixer.animatedMixer.ActiveSelf);
        Assert.True(mixer.graphic.Enabled);
        scene.RunUntil(() => scene.Reports > 0, 5f, "the report");
        // The wait covers the mixer's leaving and would reveal a second report.
        scene.Run(2.5f);
        Assert.Equal(1, scene.Reports);
        Assert.False(mixer.GameObject.ActiveSelf);
    }
}
