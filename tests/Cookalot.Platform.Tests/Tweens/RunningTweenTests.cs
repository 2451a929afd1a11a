/*
 * Checks that a tween already half way through still obeys changes made to it, and that
 * completions keep their order. The theory starts the same one-second linear fade from 1 to 0 for
 * each case, runs it to 0.5, applies one change and checks the result. The shared tail then runs
 * another second, by which time the fade must be gone and have completed at most once.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Tweening;

/// <summary>
/// A plain tween that has run for a while is stepped apart from the others; whatever is done
/// to it then must act exactly as on any other tween.
/// </summary>
public class RunningTweenTests
{
    /// <summary>
    /// These strings select the switch cases below. The switch has no default, so a name without a
    /// matching case would run just the shared tail and pass.
    /// </summary>
    public static TheoryData<string> Changes() => new()
    {
        "elapsed", "pause", "ease", "kill", "complete", "later tween", "update callback", "destroyed",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_tween_running_for_a_while_takes_every_change_as_any_other(string change)
    {
        using var t = new TestWorld().Scene(_ => { });
        var group = new GameObject("panel").AddComponent<CanvasGroup>();
        int completions = 0, updates = 0;
        var fade = group.Fade(0f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        t.World.Run(0.5f);
        Assert.Equal(0.5f, group.Alpha, 4);

        switch (change)
        {
            case "elapsed":
                t.World.Run(0.25f);
                Assert.Equal(0.75f, fade.Elapsed, 4);
                Assert.True(fade.IsPlaying);
                break;
            case "pause":
                fade.Pause();
                t.World.Run(0.25f);
                Assert.Equal(0.5f, group.Alpha, 4);
                fade.Play();
                t.World.Run(0.25f);
                // The paused quarter second does not count: 0.5 s before and 0.25 s after make
                // 0.75 s, which leaves alpha at 0.25.
                Assert.Equal(0.25f, group.Alpha, 4);
                break;
            case "ease":
                fade.SetEase(Ease.InQuad);
                t.World.Run(0.25f);
                // The new curve applies to the whole elapsed time, not from the moment of the
                // change: at 0.75 s InQuad gives 0.5625, so alpha is 1 - 0.5625 = 0.4375.
                Assert.Equal(1f - 0.75f * 0.75f, group.Alpha, 4);
                break;
            case "kill":
                fade.Kill();
                t.World.Run(0.25f);
                Assert.Equal(0.5f, group.Alpha, 4);
                Assert.Equal(0, completions);
                break;
            case "complete":
                fade.Complete();
                Assert.Equal(0f, group.Alpha);
                t.World.Run(0.25f);
                Assert.Equal(1, completions);
                break;
            case "later tween":
                // The one started last sets the value, also over one the service steps the long way.
                var other = new GameObject("other").AddComponent<CanvasGroup>();
                other.Fade(0f, 1f).SetEase(Ease.Linear).OnUpdate(() => updates++);
                other.Fade(1f, 0.5f).SetEase(Ease.Linear);
                group.Fade(1f, 0.5f).SetEase(Ease.Linear);
                t.World.Run(0.25f);
                // The newer fade is half way from about 0.5 to 1, so about 0.75. Had the older one
                // written last, alpha would be 0.25.
                Assert.InRange(group.Alpha, 0.7f, 0.8f);
                Assert.InRange(other.Alpha, 0.95f, 1f);
                break;
            case "update callback":
                fade.OnUpdate(() => updates++);
                t.World.Run(0.25f);
                // A quarter second is 15 frames at 60 a second, and the callback runs once in
                // each.
                Assert.Equal(15, updates);
                break;
            case "destroyed":
                Component.Destroy(group.GameObject);
                t.World.Step();
                // The object goes at the end of the first step, so the service drops the tween in
                // the second.
                t.World.Step();
                Assert.False(fade.IsActive);
                Assert.Equal(0, t.World.Tweens.ActiveCount);
                break;
        }
        t.World.Run(1f);
        Assert.False(fade.IsActive);
        Assert.True(completions <= 1);
    }

    [Fact]
    public void Tweens_of_many_targets_finishing_on_one_frame_call_back_in_the_order_started()
    {
        using var t = new TestWorld().Scene(_ => { });
        var order = new List<string>();
        var box = new GameObject("box").Transform;
        var group = new GameObject("group").AddComponent<CanvasGroup>();
        var crate = new GameObject("crate").Transform;
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        // Transform, group and sprite tweens are mixed on purpose of the check: stepping them kind
        // by kind would report both moves before the group fade and break the order.
        box.MoveX(1f, 1f).OnComplete(() => order.Add("box"));
        group.Fade(0f, 1f).OnComplete(() => order.Add("group"));
        crate.MoveX(2f, 1f).OnComplete(() => order.Add("crate"));
        sprite.Fade(0f, 1f).SetEase(Ease.InOutSine).OnComplete(() => order.Add("sprite"));
        t.World.Run(1f);

        Assert.Equal(new[] { "box", "group", "crate", "sprite" }, order);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(2f, crate.Position.X);
    }
}
