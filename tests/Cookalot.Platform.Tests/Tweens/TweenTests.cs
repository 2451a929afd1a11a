/*
 * Checks single tweens from start to end: values, delays, loops, completion, killing, handles and
 * callbacks. Most tests make a fresh world and a plain object, start a tween through an
 * extension-style call such as MoveX, advance simulated time with Run or Step and compare the
 * object with numbers worked out by hand. The world steps 60 frames a second. Disposing a
 * TestWorld fails the test if a callback threw, so even tests that never look at the log check
 * that.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Tweening;

public class TweenTests
{
    static TestWorld NewWorld() => new TestWorld().Scene(_ => { });

    /// <summary>
    /// Creates the object in the world made just before, as no world is passed in; call NewWorld
    /// first.
    /// </summary>
    static Transform Obj(string name = "obj", float x = 0f, float y = 0f)
    {
        var t = new GameObject(name).Transform;
        t.Position = new Vector3(x, y, 0f);
        return t;
    }

    [Fact]
    public void A_move_lands_exactly_on_the_frame_its_duration_ends_and_completes_once()
    {
        using var t = NewWorld();
        var box = Obj();
        int completed = 0;
        var tween = box.MoveX(20f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);

        t.World.Run(0.5f);
        Assert.Equal(10f, box.Position.X, 3);
        // Stops one frame short of the end, so that the single Step after it shows the exact frame
        // on which the tween lands.
        t.World.Run(0.5f - World.FixedStep);
        Assert.True(tween.IsActive);
        Assert.NotEqual(20f, box.Position.X);

        t.World.Step();
        Assert.Equal(20f, box.Position.X);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
        Assert.Equal(0, t.World.Tweens.ActiveCount);

        t.World.Run(0.5f);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData("moveY", Ease.OutBounce)]
    [InlineData("moveY", Ease.OutElastic)]
    [InlineData("localMove", Ease.InOutBack)]
    [InlineData("jump", Ease.OutQuad)]
    [InlineData("localJump", Ease.Linear)]
    [InlineData("scale", Ease.OutBack)]
    [InlineData("scaleX", Ease.InBack)]
    [InlineData("spriteFade", Ease.OutQuad)]
    [InlineData("spriteColor", Ease.InOutSine)]
    [InlineData("imageFill", Ease.OutBounce)]
    [InlineData("imageColor", Ease.Linear)]
    [InlineData("groupFade", Ease.InCubic)]
    [InlineData("textFade", Ease.OutCubic)]
    [InlineData("float", Ease.OutElastic)]
    [InlineData("vector", Ease.InBounce)]
    public void Every_kind_ends_exactly_on_its_end_value(string kind, Ease ease)
    {
        using var t = NewWorld();
        var o = Obj("o", 0.1f, 0.3f);
        // The uniform 0.7 lets the scaleX case show that y and z keep their values while x goes to
        // 0.9.
        o.LocalScale = new Vector3(0.7f);
        var sprite = o.GameObject.AddComponent<SpriteRenderer>();
        var image = o.GameObject.AddComponent<Image>();
        var group = o.GameObject.AddComponent<CanvasGroup>();
        var text = new GameObject("label").AddComponent<Text>();
        float plain = 0.3f;
        var vector = new Vector3(0.1f, 0.2f, 0.3f);
        var color = new Color(0.9f, 0.3f, 0.7f, 0.6f);
        // Values such as 3.3 and -1.7 have no exact float form, so start + (end - start) may miss
        // the end by a rounding error. The exact comparison below therefore demands that the end
        // value itself is written on the last frame.
        var end = new Vector3(3.3f, -1.7f, 0.9f);

        (Tween Tween, Func<object> Actual, object Expected) setup = kind switch
        {
            "moveY" => (o.MoveY(-2.9f, 0.5f), () => o.Position.Y, (object)(-2.9f)),
            "localMove" => (o.LocalMove(end, 0.5f), () => o.LocalPosition, end),
            "jump" => (o.Jump(end, 2f, 3, 0.5f), () => o.Position, end),
            "localJump" => (o.LocalJump(end, 5f, 1, 0.5f), () => o.LocalPosition, end),
            "scale" => (o.Scale(1.3f, 0.5f), () => o.LocalScale, new Vector3(1.3f)),
            "scaleX" => (o.ScaleX(0.9f, 0.5f), () => o.LocalScale, new Vector3(0.9f, 0.7f, 0.7f)),
            "spriteFade" => (sprite.Fade(0.1f, 0.5f), () => sprite.Color, Color.White.WithAlpha(0.1f)),
            "spriteColor" => (sprite.ColorTo(color, 0.5f), () => sprite.Color, color),
            "imageFill" => (image.FillTo(0.3f, 0.5f), () => image.FillAmount, 0.3f),
            "imageColor" => (image.ColorTo(color, 0.5f), () => image.Color, color),
            "groupFade" => (group.Fade(0.7f, 0.5f), () => group.Alpha, 0.7f),
            "textFade" => (text.Fade(0.3f, 0.5f), () => text.Color.A, 0.3f),
            "float" => (Tweens.To(() => plain, v => plain = v, 7.1f, 0.5f), () => plain, 7.1f),
            "vector" => (Tweens.To(() => vector, v => vector = v, end, 0.5f), () => vector, end),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        // The ease is set on the handle after creation and still applies, because no frame has run
        // yet. Actual is a delegate for a similar reason: the value has to be read after the run,
        // not while the table is built.
        setup.Tween.SetEase(ease);
        t.World.Run(0.25f);
        // Half way the value must still differ from the end, or a tween that jumped there at once
        // would pass.
        Assert.NotEqual(setup.Expected, setup.Actual());
        t.World.Run(0.25f);
        Assert.False(setup.Tween.IsActive);
        Assert.Equal(setup.Expected, setup.Actual());
    }

    [Fact]
    public void A_start_value_given_by_From_shows_at_once_and_holds_through_the_delay()
    {
        using var t = NewWorld();
        var tool = Obj("tool", 1f, 2f);
        tool.MoveY(2f, 0.5f).From(5f).SetEase(Ease.OutBounce).SetDelay(0.25f);

        // No frame has run yet: From writes the 5 immediately, so the object never shows at its
        // old height of 2 while the delay lasts.
        Assert.Equal(5f, tool.Position.Y);
        t.World.Run(0.25f);
        Assert.Equal(5f, tool.Position.Y);
        t.World.Run(0.25f);
        // OutBounce stays between 0 and 1, so half way through the height lies between the end 2
        // and the start 5.
        Assert.InRange(tool.Position.Y, 2f, 5f);
        t.World.Run(0.25f);
        Assert.Equal(2f, tool.Position.Y);
        Assert.Equal(1f, tool.Position.X);
    }

    [Fact]
    public void Without_From_the_start_value_is_taken_when_the_delay_ends()
    {
        using var t = NewWorld();
        var box = Obj();
        box.MoveX(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        t.World.Run(0.25f);
        box.Position = new Vector3(6f, 0f, 0f); // moved by someone else while the tween waits
        t.World.Run(0.25f + 0.5f);
        // The start is read as 6 when the delay ends, so half way to 10 is 8. A start taken at
        // creation would give 5.
        Assert.Equal(8f, box.Position.X, 3);
    }

    /// <summary>
    /// Worked cases: the endless yoyo at 9.25 s is in its tenth cycle, which runs backwards, so x
    /// is 10 - 2.5 = 7.5. Incremental starts a cycle where the last one ended, so 1.5 s gives 10 +
    /// 5 = 15 and three cycles end at 30. A yoyo ends at 0 after an even count and at 10 after an
    /// odd one.
    /// </summary>
    [Theory]
    // type, loops, seconds played (one cycle is 1 s from 0 to 10, linear), expected x, still active
    [InlineData(LoopType.Restart, 3, 1.25f, 2.5f, true)]
    [InlineData(LoopType.Restart, 3, 3f, 10f, false)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 7.5f, true)]
    [InlineData(LoopType.Yoyo, 2, 2f, 0f, false)]
    [InlineData(LoopType.Yoyo, 3, 3f, 10f, false)]
    [InlineData(LoopType.Incremental, 3, 1.5f, 15f, true)]
    [InlineData(LoopType.Incremental, 3, 3f, 30f, false)]
    [InlineData(LoopType.Yoyo, -1, 9.25f, 7.5f, true)]
    [InlineData(LoopType.Restart, -1, 20.5f, 5f, true)]
    public void Loops_restart_reverse_or_continue_and_forever_never_ends(LoopType type, int loops, float seconds, float x, bool active)
    {
        using var t = NewWorld();
        var box = Obj();
        int completed = 0;
        var tween = box.MoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completed++);
        t.World.Run(seconds);
        Assert.Equal(x, box.Position.X, 3);
        Assert.Equal(active, tween.IsActive);
        Assert.Equal(active ? 0 : 1, completed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_leaves_the_value_and_skips_the_callback_while_completing_jumps_to_the_end_and_calls_back_once(bool complete)
    {
        using var t = NewWorld();
        var box = Obj();
        int completed = 0;
        var tween = box.MoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => completed++);
        t.World.Run(0.5f);
        tween.Kill(complete);
        // The first call ends the tween, so the repeat and the Complete after it find a dead
        // handle. They must neither call back again nor finish a tween that was killed without
        // completion.
        tween.Kill(complete);
        tween.Complete();
        t.World.Run(1f);

        Assert.False(tween.IsActive);
        Assert.Equal(complete ? 0f : 5f, box.Position.X, 3); // an even yoyo ends where it began
        Assert.Equal(complete ? 1 : 0, completed);
    }

    [Fact]
    public void Completing_a_tween_still_in_its_delay_takes_its_start_and_lands_on_the_end()
    {
        using var t = NewWorld();
        var box = Obj("box", 4f);
        bool done = false;
        // Complete acts inside the call: the world never runs here, yet the 2 s delay is skipped,
        // the box stands on -3 and the callback has run.
        box.MoveX(-3f, 1f).SetDelay(2f).OnComplete(() => done = true).Complete();
        Assert.Equal(-3f, box.Position.X);
        Assert.True(done);
    }

    [Fact]
    public void A_stale_handle_does_nothing_to_the_tween_that_reuses_its_slot()
    {
        using var t = NewWorld();
        var a = Obj("a");
        var b = Obj("b");
        // Ends after 0.1 s, so by 0.2 s its slot is back in the pool while this handle still
        // points at it.
        var old = a.MoveX(5f, 0.1f);
        t.World.Run(0.2f);
        int called = 0;
        var fresh = b.MoveX(5f, 1f).SetEase(Ease.Linear);
        Assert.Same(old.Core, fresh.Core); // the pool handed the same slot out again

        // Setters on a dead handle still return a handle, so the chain does not break, but none of
        // the settings may reach the new tween. Endless loops, for one, would keep it from ending
        // in a second.
        old.SetEase(Ease.OutBounce).SetLoops(-1).OnComplete(() => called++).SetId("x").SetTarget(a);
        old.Kill();
        old.Complete();
        old.Pause();

        Assert.False(old.IsActive);
        Assert.True(fresh.IsPlaying);
        Assert.Equal(0f, old.Elapsed);
        // Neither the id nor the target set through the old handle arrived: the id finds nothing
        // to kill, and the object a counts as not tweened.
        Assert.Equal(0, t.World.Tweens.KillById("x"));
        Assert.False(t.World.Tweens.IsTweening(a));
        t.World.Run(1f);
        Assert.Equal(5f, b.Position.X);
        Assert.Equal(0, called);
    }

    [Fact]
    public void A_slot_killed_behind_the_running_pass_is_not_handed_out_twice()
    {
        using var t = NewWorld();
        var a = Obj("a");
        var b = Obj("b");
        var c = Obj("c");
        // Started first, so it is stepped first in each pass, and the completion of the second
        // tween hits it when its turn in that frame is over.
        var early = a.MoveX(1f, 1f);
        b.MoveX(1f, 0.25f).OnComplete(() => early.Kill()); // kills one the pass has already stepped
        t.World.Run(0.25f);

        // Takes a slot from the pool after that kill. If the same slot had been listed twice, half
        // a second of this one-second move would reach 1 instead of 0.5.
        c.MoveX(1f, 1f).SetEase(Ease.Linear);
        t.World.Run(0.5f);
        Assert.Equal(0.5f, c.Position.X, 3); // stepped once a frame, not twice
        Assert.Equal(1, t.World.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_is_dropped_without_callback_or_error()
    {
        using var t = NewWorld();
        var box = Obj();
        var sprite = box.GameObject.AddComponent<SpriteRenderer>();
        float volume = 1f;
        int calls = 0;
        // The update callback raises the count if it ever runs after the box is gone, so the final
        // zero covers updates as well as completions.
        var move = box.MoveX(10f, 1f).OnComplete(() => calls++).OnUpdate(() => { if (!box.Exists()) calls++; });
        var fade = sprite.Fade(0f, 1f).OnComplete(() => calls++);
        // A tween on a plain variable has no object of its own; the explicit target ties its life
        // to the box.
        var generic = Tweens.To(() => volume, v => volume = v, 0f, 1f, target: box.GameObject).OnComplete(() => calls++);
        t.World.Run(0.5f);

        Component.Destroy(box.GameObject);
        t.World.Run(1f);

        Assert.False(move.IsActive || fade.IsActive || generic.IsActive);
        Assert.Equal(0, calls);
        Assert.Equal(0, t.World.Tweens.ActiveCount);
        // The variable keeps the value it had when the tween was dropped, about half way, and is
        // not pushed to the end.
        Assert.InRange(volume, 0.01f, 0.99f);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_tweens_go_on()
    {
        // Uses a bare World because TestWorld fails on the very log lines this test provokes.
        using var w = new World();
        w.Scenes.LoadNow(new SceneDefinition("Fixture", -1, _ => { }));
        var a = new GameObject(w, "a", null).Transform;
        var b = new GameObject(w, "b", null).Transform;
        a.MoveX(1f, 0.5f).OnUpdate(() => throw new InvalidOperationException("update"));
        a.MoveY(1f, 0.5f).OnComplete(() => throw new InvalidOperationException("complete"));
        b.MoveX(1f, 0.5f);
        w.Run(0.5f);

        Assert.Equal(new Vector3(1f, 1f, 0f), a.Position);
        Assert.Equal(1f, b.Position.X);
        // Half a second is 30 frames: 30 throwing updates and 1 throwing completion. Both moves of
        // the object a still reach their end.
        Assert.Equal(31, w.Log.CallbackExceptions); // every update of the first, one completion of the second
        Assert.Contains(w.Log.Lines, l => l.Text.StartsWith("exception in tween completion of a/Transform", StringComparison.Ordinal));
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void Callbacks_may_kill_and_start_tweens_while_the_service_runs()
    {
        using var t = NewWorld();
        var a = Obj("a");
        var b = Obj("b");
        var c = Obj("c");
        Tween chained = default;
        var victim = b.MoveX(10f, 1f);
        var self = c.MoveY(10f, 1f);
        // The handle is stored first, because the callback needs it to kill its own tween. That
        // happens on the first update, in the middle of the pass.
        self.OnUpdate(() => self.Kill());
        a.MoveX(1f, 0.25f).OnComplete(() =>
        {
            // Has to come before KillAll below, which completes what is still active and would
            // otherwise move b to 10.
            victim.Kill();
            chained = a.MoveX(0f, 0.25f).SetEase(Ease.Linear);
            Tweens.KillAll(complete: true); // completes the chained one at once, from its start value
            // Started after KillAll, so it is the one tween that outlives the callback.
            chained = a.MoveY(2f, 0.25f);
        });
        t.World.Run(0.25f);
        Assert.False(victim.IsActive);
        Assert.False(self.IsActive);
        // The first move had brought x to 1; the chained move back to 0 was completed inside the
        // callback, so 0 is already visible in this frame.
        Assert.Equal(0f, a.Position.X);
        Assert.True(chained.IsActive);
        Assert.Equal(0f, a.Position.Y); // started inside a callback, it runs from the next frame

        t.World.Run(0.25f);
        Assert.Equal(2f, a.Position.Y);
    }

    public static TheoryData<string, int, string> KillCases() => new()
    {
        // what to kill, how many die, which tweens survive (a1 a2 b1 b2 g)
        { "id:slide", 2, "a2 b2 g" },
        { "target:a", 2, "b1 b2 g" },
        { "any:slide", 2, "a2 b2 g" },
        { "any:a", 3, "b1 b2" },     // g carries the id a (the transform of a) and counts once
        { "any:b", 2, "a1 a2 g" },
        { "all", 5, "" },
    };

    [Theory]
    [MemberData(nameof(KillCases))]
    public void Kill_by_id_by_target_or_either_takes_exactly_the_matching_tweens(string what, int killed, string survivors)
    {
        using var t = NewWorld();
        var a = Obj("a");
        var b = Obj("b");
        float v = 0f;
        // The a and b keys share their target's letter, and g has no target, just the id a. For b2
        // the last SetId wins, so its id is b, the same as its target; "any:b" must still count it
        // once and gives b1 + b2 = 2.
        var tweens = new Dictionary<string, Tween>
        {
            ["a1"] = a.MoveX(1f, 1f).SetId("slide"),
            ["a2"] = a.ScaleY(2f, 1f),
            ["b1"] = b.MoveX(1f, 1f).SetId(new string("slide".ToCharArray())), // equal, not the same string
            ["b2"] = b.ScaleY(2f, 1f).SetId(a).SetTarget(b).SetId(b),
            ["g"] = Tweens.To(() => v, x => v = x, 1f, 1f).SetId(a),
        };
        var service = t.World.Tweens;
        int n = what switch
        {
            "id:slide" => service.KillById("slide"),
            "target:a" => service.KillTarget(a),
            "any:slide" => service.Kill("slide"),
            "any:a" => service.Kill(a),
            "any:b" => service.Kill(b),
            _ => service.KillAll(),
        };
        Assert.Equal(killed, n);
        var alive = string.Join(' ', tweens.Where(p => p.Value.IsActive).Select(p => p.Key));
        Assert.Equal(survivors, alive);
        // IsTweening looks at targets, not ids: in the "target:a" case g survives with the id a,
        // and the answer for a is still false.
        Assert.Equal(survivors.Contains('a'), service.IsTweening(a));
        Assert.Equal(survivors.Contains('b'), service.IsTweening(b));
    }

    [Fact]
    public void Kill_by_target_with_completion_finishes_each_in_the_order_started()
    {
        using var t = NewWorld();
        var knife = Obj("knife");
        var order = new List<string>();
        knife.LocalRotate(new Vector3(0f, 0f, 15f), 1f).OnComplete(() => order.Add("rotate"));
        knife.MoveX(3f, 1f).OnComplete(() => order.Add("move"));
        knife.ScaleX(2f, 1f).OnComplete(() => order.Add("scale"));
        t.World.Step();

        // Completion happens inside this call, so the order and the end values can be checked
        // without running another frame.
        Assert.Equal(3, Tweens.KillTarget(knife, complete: true));
        Assert.Equal(new[] { "rotate", "move", "scale" }, order);
        Assert.Equal(3f, knife.Position.X);
        Assert.Equal(15f, knife.LocalEulerAngles.Z, 3);
        Assert.False(Tweens.IsTweening(knife));
    }

    [Fact]
    public void Local_rotation_turns_the_short_way_round()
    {
        using var t = NewWorld();
        var lid = Obj();
        // From 350 to 30 the short way is +40 degrees, through 360.
        lid.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        lid.LocalRotate(new Vector3(0f, 0f, 30f), 1f).SetEase(Ease.Linear);
        t.World.Run(0.25f);
        // A quarter of +40 lands on 360, which may read as just under 360 or just over 0, so the
        // difference of angles is compared instead of the raw number. The long way round would
        // stand at 270 here.
        Assert.Equal(0f, Angles.Delta(0f, lid.LocalEulerAngles.Z), 2);
        t.World.Run(0.75f);
        Assert.Equal(30f, lid.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Unscaled_tweens_run_while_game_time_stands_still_and_paused_ones_wait()
    {
        using var t = NewWorld();
        var a = Obj("a");
        var b = Obj("b");
        var c = Obj("c");
        // Frames go on while game time stands still, so Run still gives the unscaled tween its
        // half second.
        t.World.Clock.TimeScale = 0f;
        a.MoveX(1f, 0.5f).SetUnscaled();
        b.MoveX(1f, 0.5f);
        t.World.Run(0.5f);
        Assert.Equal(1f, a.Position.X);
        Assert.Equal(0f, b.Position.X);

        t.World.Clock.TimeScale = 1f;
        var paused = c.MoveX(1f, 0.5f);
        paused.Pause();
        t.World.Run(0.5f);
        Assert.Equal(0f, c.Position.X);
        Assert.True(paused.IsActive && !paused.IsPlaying);
        paused.Play();
        // The full 0.5 s is needed after Play: the time spent paused did not count towards the
        // duration.
        t.World.Run(0.5f);
        Assert.Equal(1f, c.Position.X);
    }

    sealed class Waiter : Component
    {
        public readonly List<string> Log = new();

        /// <summary>
        /// Waits for two tweens in turn, yielding the first directly and the second through
        /// WaitForCompletion. The second would last 5 s, so the routine gets past it in time only
        /// if the kill wakes it up.
        /// </summary>
        public IEnumerator<Wait> SlideThenKill(Transform box)
        {
            yield return box.MoveX(1f, 0.5f);
            Log.Add($"moved at frame {World.Clock.FrameCount}");
            var scale = box.Scale(2f, 5f);
            // Invoke is given the method's name, so KillAll has to keep a signature without
            // parameters.
            Invoke(nameof(KillAll), 0.25f);
            yield return scale.WaitForCompletion();
            Log.Add($"killed at frame {World.Clock.FrameCount}");
        }

        /// <summary>
        /// Ends the scale without completing it, which must wake the waiting routine just as
        /// completion does.
        /// </summary>
        public void KillAll() => Tweens.KillAll();
    }

    [Fact]
    public void A_routine_waiting_on_a_tween_resumes_when_it_completes_or_is_killed()
    {
        using var t = NewWorld();
        var box = Obj();
        var waiter = box.GameObject.AddComponent<Waiter>();
        waiter.StartRoutine(waiter.SlideThenKill(box));
        // The move takes 30 frames and is seen on frame 31. The 0.25 s of the Invoke add 15 and
        // the next-frame delay 1, which makes 47, well within the 60 frames run here.
        t.World.Run(1f);
        // Tweens finish after the routine phase, so the routine sees it on the next frame.
        Assert.Equal(new[] { "moved at frame 31", "killed at frame 47" }, waiter.Log);
    }
}
