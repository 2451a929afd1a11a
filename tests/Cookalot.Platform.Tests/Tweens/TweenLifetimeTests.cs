/*
 * Checks what becomes of tweens when their surroundings change, and what running them costs. The
 * first test loads a second scene and separates tweens that must go from those that must stay. The
 * second drives the tween service directly through identical rounds and measures the memory
 * allocated by the last one.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Tweening;

public class TweenLifetimeTests
{
    [Fact]
    public void A_scene_load_releases_the_old_scene_tweens_and_keeps_those_of_kept_objects()
    {
        Transform? onStage = null, kept = null;
        using var t = new TestWorld().Scene(_ =>
        {
            onStage = new GameObject("stage prop").Transform;
            kept = new GameObject("music").Transform;
            Component.DontDestroyOnLoad(kept.GameObject);
        });
        var prop = onStage!;
        var music = kept!;
        float volume = 1f;
        int callbacks = 0;
        var propMove = prop.MoveX(5f, 1f).OnComplete(() => callbacks++);
        // This tween has no target, so nothing ties it to a kept object and it goes with the old
        // scene. The similar one below names music as its target and stays.
        var loose = Tweens.To(() => volume, v => volume = v, 0f, 1f).OnComplete(() => callbacks++);
        var propSequence = Tweens.Sequence().Append(prop.MoveY(1f, 1f)).OnComplete(() => callbacks++);
        var keptMove = music.MoveX(5f, 1f);
        var keptFade = Tweens.To(() => volume, v => volume = v, 0.25f, 1f, target: music);
        var keptSequence = Tweens.Sequence().Append(music.MoveY(1f, 1f));
        t.World.Step();

        Tween built = default;
        t.Scene(_ => built = Tweens.To(() => 0f, _ => { }, 1f, 1f), "Next");

        Assert.False(propMove.IsActive || loose.IsActive || propSequence.IsActive);
        Assert.True(keptMove.IsActive && keptFade.IsActive && keptSequence.IsActive && built.IsActive);
        // The three kept ones and the one started while the new scene was being built, which the
        // release of old tweens must not catch.
        Assert.Equal(4, t.World.Tweens.ActiveCount);
        t.World.Run(1f);
        Assert.Equal(new Vector3(5f, 1f, 0f), music.Position);
        Assert.Equal(0.25f, volume);
        // Release is not completion: none of the three dropped tweens calls back.
        Assert.Equal(0, callbacks);
    }

    [Fact]
    public void Running_and_finishing_tweens_and_sequences_allocates_nothing_once_the_pool_is_warm()
    {
        using var t = new TestWorld().Scene(_ => { });
        var service = t.World.Tweens;
        var boxes = new Transform[16];
        for (int i = 0; i < boxes.Length; i++)
            boxes[i] = new GameObject($"box {i}").Transform;
        var sprite = boxes[0].GameObject.AddComponent<SpriteRenderer>();
        var group = boxes[1].GameObject.AddComponent<CanvasGroup>();
        int completions = 0;
        // Created once outside the round, since a new delegate for each tween would show up in the
        // measured bytes.
        Action counted = () => completions++;

        void Round()
        {
            foreach (var b in boxes)
            {
                b.MoveX(3f, 0.25f).SetLoops(2, LoopType.Yoyo).OnComplete(counted);
                b.Jump(new Vector3(1f, 2f, 0f), 1f, 2, 0.3f).SetDelay(0.05f);
                Tweens.Sequence()
                    .Append(b.Scale(1.2f, 0.1f))
                    .Join(b.LocalRotate(new Vector3(0f, 0f, 30f), 0.1f))
                    .AppendCallback(counted)
                    .Append(b.ScaleY(0.8f, 0.1f))
                    .SetId("squash")
                    .OnComplete(counted);
            }
            sprite.Fade(0f, 0.2f);
            group.Fade(0f, 0.2f).SetUnscaled();
            service.KillTarget(boxes[2], complete: true);
            // 40 frames are about 0.67 s, longer than the slowest tween, the yoyo of 2 * 0.25 s.
            // Calling Advance directly keeps the rest of the world's frame out of the measurement.
            for (int frame = 0; frame < 40; frame++)
                service.Advance(World.FixedStep, World.FixedStep);
            service.KillById("squash");
        }

        // The first rounds fill the pools and let internal storage grow, so that the third can run
        // entirely on reused memory.
        Round();
        Round();
        Assert.Equal(0, service.ActiveCount);
        int before = completions;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        Round();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Assert.Equal(0, bytes);
        Assert.Equal(0, service.ActiveCount);
        // Each of the 16 boxes counts 3: the yoyo's completion, the callback inside the sequence
        // and the sequence's completion. The box killed with completion must count the same.
        Assert.Equal(16 * 3, completions - before);
    }
}
