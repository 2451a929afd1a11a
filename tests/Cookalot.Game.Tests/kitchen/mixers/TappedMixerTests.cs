/*
 * Runs a mode-15 mixer from its tap to its exit, once moving as a whole and once with
 * moveChildOnly set. Both runs share the hop, the two-second pour and a single report, and differ
 * in what is left behind. The mixer that moved whole is inactive by its report, while the other is
 * still active then and slides away afterwards. The timed runs build on one another, so changing
 * one shifts the later checks.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Kitchen;

public sealed class TappedMixerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tapped_mixer_pours_for_two_seconds_and_leaves_at_its_report_or_slides_off_when_only_its_child_hopped(bool moveChildOnly)
    {
        MixerWorking_M15 mixer = null!;
        using var scene = KitchenScene.M15(s =>
        {
            mixer = s.Target<MixerWorking_M15>("Mixer", new Vector3(-4f, 0f, 0f));
            mixer.targetPos = s.Object("OverTheBowl", at: new Vector3(1f, 1f, 0f)).Transform;
            mixer.targetObj = s.Object("Mixing", active: false);
            mixer.pouringClip = new AudioClip("pouringClip", 0.2f);
            mixer.moveChildOnly = moveChildOnly;
            mixer.offObjects = [s.Renderer("Batter")];
        });
        var collider = mixer.GetComponent<Collider2D>()!;
        scene.RunUntilOpen(collider);

        scene.Tap(collider);
        scene.Run(0.55f);
        // With moveChildOnly the first child lands on the target while the mixer itself keeps its
        // starting x of -4.
        var hopped = moveChildOnly ? mixer.Transform.GetChild(0) : mixer.Transform;
        Assert.Equal(new Vector3(1f, 1f, 0f), hopped.Position);
        Assert.Equal(moveChildOnly ? -4f : 1f, mixer.Transform.Position.X, 3);

        scene.Run(0.5f);
        Assert.Equal("pouringClip", scene.OnChannel(LoopChannel.Pour));
        Assert.False(mixer.offObjects[0].Enabled);
        // Reaches about 3.05 s after the tap; the loop heard at 1.05 s must have stopped by then.
        scene.Run(2f);
        Assert.Null(scene.OnChannel(LoopChannel.Pour));

        scene.RunUntil(() => scene.Reports > 0, 3f, "the report");
        Assert.Equal(moveChildOnly, mixer.GameObject.ActiveSelf);
        scene.Run(0.6f);
        Assert.False(mixer.GameObject.ActiveSelf);
        // The slide carries the mixer to x = -15, while the one that hopped whole stays at the
        // target's x of 1.
        Assert.Equal(moveChildOnly ? -15f : 1f, mixer.Transform.Position.X, 2);
        Assert.Equal(1, scene.Reports);
        Assert.Equal(2, scene.Pops);
    }
}
