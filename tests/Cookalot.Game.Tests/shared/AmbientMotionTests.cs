/*
 * Checks that AmbientMotion moves an object around the pose it was placed in, and that the Rise
 * kind also fades its sprite. Moving builds a world with a single object at height 2 and scale 2,
 * with a period of 1 second. Each test then steps that world, samples the transform or alpha after
 * every step, and asserts on the collected samples.
 */
using System.Numerics;
using Cookalot.Game.Tests.Shell;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Shared;

public class AmbientMotionTests
{
    static (ShellWorld W, AmbientMotion Motion, SpriteRenderer Sprite) Moving(AmbientMotionKind kind)
    {
        var w = new ShellWorld();
        AmbientMotion motion = null!;
        SpriteRenderer sprite = null!;
        w.Scene(world =>
        {
            var obj = new GameObject(world, "Flame");
            obj.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
            obj.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            sprite = obj.AddComponent<SpriteRenderer>();
            motion = obj.AddComponent<AmbientMotion>();
            motion.kind = kind;
            motion.period = 1f;
            motion.amount = 0.1f;
            motion.rise = 1f;
        });
        return (w, motion, sprite);
    }

    [Theory]
    [InlineData(AmbientMotionKind.Breathe)]
    [InlineData(AmbientMotionKind.Flicker)]
    [InlineData(AmbientMotionKind.Rise)]
    [InlineData(AmbientMotionKind.Twinkle)]
    public void It_keeps_moving_around_its_own_pose_even_after_every_tween_is_stopped(AmbientMotionKind kind)
    {
        var (w, motion, _) = Moving(kind);
        using var _w = w;
        var seen = new List<(Vector3 Position, Vector3 Scale)>();
        for (int i = 0; i < 120; i++)
        {
            // Killing the tweens halfway means samples 60 to 119 show whether the motion depends
            // on the tween system.
            if (i == 60)
                Tweens.KillAll();
            w.World.Step();
            seen.Add((motion.Transform.LocalPosition, motion.Transform.LocalScale));
        }
        // The scale is what gets counted, so Rise has to change its scale too and cannot pass on
        // position alone.
        Assert.True(seen.Skip(60).Select(s => s.Scale.Y).Distinct().Count() > 10, "it stood still");
        // It never drifts: after whole cycles it is back where it started.
        Assert.All(seen, s => Assert.InRange(s.Scale.Y, 2f * 0.6f, 2f * 1.4f));
        // The upper bound is the starting height 2 plus rise 1, with 0.01 of slack at both ends.
        Assert.All(seen, s => Assert.InRange(s.Position.Y, 2f - 0.01f, 3.01f));
    }

    [Fact]
    public void Steam_fades_in_and_out_as_it_rises_and_starts_again_from_its_place()
    {
        var (w, motion, sprite) = Moving(AmbientMotionKind.Rise);
        using var _w = w;
        var alphas = new List<float>();
        var heights = new List<float>();
        for (int i = 0; i < 90; i++)
        {
            w.World.Step();
            alphas.Add(sprite.Alpha);
            heights.Add(motion.Transform.LocalPosition.Y);
        }
        // Alpha must come near both extremes, so a sprite with a constant alpha fails.
        Assert.True(alphas.Max() > 0.9f && alphas.Min() < 0.1f);
        // Once a cycle the puff drops back to the bottom.
        Assert.Contains(Enumerable.Range(1, heights.Count - 1), i => heights[i] < heights[i - 1] - 0.5f);
    }
}
