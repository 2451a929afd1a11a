using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Animation;

public class AnimationClipTests
{
    /// <summary>
    /// Length of one frame in seconds. Subtracting it from a run stops the world one step short of
    /// a key or an event, so the next Step shows the exact frame of the change.
    /// </summary>
    const float Dt = World.FixedStep;

    /// <summary>An object "pot" with a child "lid", a recorder and an animator playing <paramref name="clip"/>.</summary>
    static (TestWorld, Animator, Recorder, Transform Lid) Pot(AnimationClip clip, Action<GameObject>? more = null)
    {
        var t = new TestWorld();
        Animator? animator = null;
        Recorder? recorder = null;
        Transform? lid = null;
        // The locals are filled inside the callback and returned with a null-forgiving mark, so
        // this relies on Scene running the callback before it returns.
        t.Scene(w =>
        {
            var pot = new GameObject("pot");
            lid = new GameObject("lid", pot.Transform).Transform;
            // Runs once the lid exists but before the recorder and animator are added, so a test
            // can find the lid and give it components that the clip's curves will target.
            more?.Invoke(pot);
            recorder = pot.AddComponent<Recorder>();
            animator = pot.AddComponent<Animator>();
            // The controller goes in last, when the hierarchy is complete. From here on the clip
            // is read-only, so a test has to finish building it before calling Pot.
            animator.Controller = new AnimatorController("pot").State("main", clip);
        });
        return (t, animator!, recorder!, lid!);
    }

    [Fact]
    public void A_clip_moves_a_child_and_fires_each_event_once_on_the_frame_the_playhead_reaches_it()
    {
        var clip = new AnimationClip("slide", 1f)
            .PositionX("lid", (0f, 0f), (1f, 6f))
            .Event(0f, "Mark", "start")
            .Event(0.5f, "Mark", "half")
            .Event(1f, "Mark", "end");
        var (t, animator, recorder, lid) = Pot(clip);
        using var _ = t;

        t.World.Step();
        Assert.Equal(new[] { "start@1" }, recorder.Calls);
        // One step is already done, so this run ends at frame 30. The playhead is then at 0.5 s,
        // and the curve from 0 to 6 gives 3.
        t.World.Run(0.5f - Dt);
        Assert.Equal(3f, lid.LocalPosition.X, 3);
        Assert.Equal(new[] { "start@1", "half@30" }, recorder.Calls);

        // Brings the total to 1.5 s. The end event fires at frame 60 and not again, and the lid
        // holds its last key value of 6.
        t.World.Run(1f);
        Assert.Equal(new[] { "start@1", "half@30", "end@60" }, recorder.Calls);
        Assert.Equal(6f, lid.LocalPosition.X, 3);
        Assert.False(animator.IsPlaying);
        Assert.Equal(1.5f, animator.NormalizedTime, 3); // time goes on past the end of a clip that does not loop
    }

    [Fact]
    public void An_event_with_a_sound_hands_that_sound_to_the_receiver()
    {
        // The event argument is the clip object itself. Recorder.Sound logs its id, which proves
        // that the object arrived and not just a name.
        var splash = new AudioClip("sfx/splash", 0.3f);
        var (t, _, recorder, _) = Pot(new AnimationClip("pour", 1f).Event(0.5f, "Sound", splash));
        using var _ = t;

        t.World.Run(1f);
        Assert.Equal(new[] { "sound sfx/splash@30" }, recorder.Calls);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_on_every_pass_in_time_order_even_when_one_frame_spans_several_loops()
    {
        var clip = new AnimationClip("bob", 0.5f, loop: true)
            .PositionY("lid", (0f, 0f), (0.25f, 1f), (0.5f, 0f))
            .Event(0f, "Mark", "top")
            .Event(0.25f, "Mark", "mid");
        var (t, animator, recorder, lid) = Pot(clip);
        using var _ = t;

        // One pass is 30 frames. The frame that completes a pass also starts the next one, so
        // "top" is logged at 30 and 60, with "mid" halfway at 15 and 45.
        t.World.Run(1f);
        Assert.Equal(new[] { "top@1", "mid@15", "top@30", "mid@45", "top@60" }, recorder.Calls);
        Assert.True(animator.IsPlaying);

        recorder.Calls.Clear();
        // The single step crosses mid at 1.25 s, top at 1.5 s, mid at 1.75 s and top at 2 s. The
        // top at 1 s already fired at frame 60 and must not repeat, so the start of the span is
        // exclusive and its end inclusive.
        t.World.Step(1f); // playhead 1.0 -> 2.0
        Assert.Equal(new[] { "mid@61", "top@61", "mid@61", "top@61" }, recorder.Calls);
        Assert.Equal(0f, lid.LocalPosition.Y, 3);
    }

    [Fact]
    public void Position_rotation_and_scale_curves_write_the_local_transform()
    {
        // An empty path addresses the animator's own object, so the scale curve acts on the pot
        // while the other two act on its child.
        var clip = new AnimationClip("pop", 1f)
            .Position("lid", (0f, new Vector2(0, 0)), (1f, new Vector2(2, -4)))
            .RotationZ("lid", (0f, 0f), (1f, 90f))
            .Scale("", (0f, 1f), (1f, 3f));
        // The pot starts with an unusual Z scale of 7, so a scale curve that wrote all three axes
        // would show up.
        var (t, _, _, lid) = Pot(clip, pot => pot.Transform.LocalScale = new Vector3(1, 1, 7));
        using var _t = t;

        t.World.Run(0.5f);
        Assert.Equal(new Vector3(1, -2, 0), lid.LocalPosition);
        Assert.Equal(45f, lid.LocalEulerAngles.Z, 2);
        Assert.Equal(new Vector3(2, 2, 7), lid.Parent!.LocalScale); // uniform scale leaves z alone
    }

    [Theory]
    [InlineData("sprite renderer")]
    [InlineData("image")]
    [InlineData("text")]
    [InlineData("canvas group")]
    public void Alpha_curves_fade_whichever_graphic_the_target_has(string kind)
    {
        // The four components keep their alpha in different places, so each case stores a reader
        // for its own one. It reads the live component when called, after the world has run.
        Func<float>? alpha = null;
        var clip = new AnimationClip("fade", 1f).Alpha("lid", (0f, 1f), (1f, 0f));
        var (t, _, _, _) = Pot(clip, pot =>
        {
            var lid = pot.Transform.Find("lid")!.GameObject;
            switch (kind)
            {
                case "sprite renderer": { var c = lid.AddComponent<SpriteRenderer>(); alpha = () => c.Color.A; break; }
                case "image": { var c = lid.AddComponent<Image>(); alpha = () => c.Color.A; break; }
                case "text": { var c = lid.AddComponent<Text>(); alpha = () => c.Color.A; break; }
                default: { var c = lid.AddComponent<CanvasGroup>(); alpha = () => c.Alpha; break; }
            }
        });
        using var _ = t;

        // 15 of 60 frames are done, so a fade from 1 to 0 has reached 0.75.
        t.World.Run(0.25f);
        Assert.Equal(0.75f, alpha!(), 3);
    }

    [Fact]
    public void Active_sprite_and_constant_curves_switch_exactly_at_their_keys()
    {
        var whole = new Sprite("egg/whole", 100, 100);
        var cracked = new Sprite("egg/cracked", 100, 100);
        SpriteRenderer? shell = null;
        Image? icon = null;
        // The same kind of sprite curve is aimed at a SpriteRenderer on the lid and at a UI Image
        // on the icon, so both kinds of target are covered.
        var clip = new AnimationClip("crack", 1f)
            .Active("lid", (0f, false), (0.5f, true))
            .Sprite("lid", (0f, whole), (0.5f, cracked))
            .Sprite("icon", (0f, whole), (0.5f, cracked))
            .Curve("lid", AnimatedProperty.ScaleX, CurveInterpolation.Constant, (0f, 1f), (0.5f, 2f));
        var (t, _, _, lid) = Pot(clip, pot =>
        {
            shell = pot.Transform.Find("lid")!.GameObject.AddComponent<SpriteRenderer>();
            icon = new GameObject("icon", pot.Transform, ui: true).AddComponent<Image>();
        });
        using var _ = t;

        // 29 frames put the playhead at about 0.483 s, just before the second key. A linear scale
        // curve would already read about 1.97 here, so the exact 1 proves that nothing is blended.
        t.World.Run(0.5f - Dt);
        Assert.False(lid.GameObject.ActiveSelf);
        Assert.Same(whole, shell!.Sprite);
        Assert.Same(whole, icon!.Sprite);
        Assert.Equal(1f, lid.LocalScale.X);

        t.World.Step();
        Assert.True(lid.GameObject.ActiveSelf);
        Assert.Same(cracked, shell.Sprite);
        Assert.Same(cracked, icon.Sprite);
        Assert.Equal(2f, lid.LocalScale.X);
    }

    [Fact]
    public void Events_call_every_component_that_has_the_method_with_its_argument()
    {
        var clip = new AnimationClip("calls", 1f)
            .Event(0.1f, "Mark", "both")
            .Event(0.2f, "Count", 3)
            .Event(0.3f, "Amount", 0.5f)
            .Event(0.4f, "Ping", "ignored"); // a method without a parameter takes any event of its name
        Recorder? second = null;
        // The extra recorder is added before Pot's own. Both must log the same calls, so dispatch
        // may not stop at the first component that has the method.
        var (t, _, first, _) = Pot(clip, pot => second = pot.AddComponent<Recorder>());
        using var _ = t;

        t.World.Run(1f);
        // Frames are the event times multiplied by 60: 0.1 s gives 6 and 0.4 s gives 24.
        var expected = new[] { "both@6", "count 3@12", "amount 0.5@18", "ping@24" };
        Assert.Equal(expected, first.Calls);
        Assert.Equal(expected, second!.Calls);
    }

    [Fact]
    public void A_missing_receiver_or_target_is_warned_about_once_and_a_throwing_receiver_does_not_stop_the_frame()
    {
        var clip = new AnimationClip("faulty", 0.5f, loop: true)
            .PositionX("nowhere", (0f, 1f))
            .PositionX("lid", (0f, 0f), (0.5f, 5f))
            .Event(0.1f, "Nobody")
            .Event(0.2f, "Boom")
            .Event(0.2f, "Mark", "after boom");
        var (t, _, recorder, lid) = Pot(clip);
        using var _ = t;

        // Three passes of 0.5 s. Boom throws in each pass and the Mark after it still runs, giving
        // three of both, while the two warnings are logged once and not per pass.
        t.World.Run(1.5f);
        Assert.Equal(3, recorder.Calls.Count(c => c.StartsWith("after boom", StringComparison.Ordinal)));
        Assert.Equal(3, t.World.Log.CallbackExceptions);
        Assert.Single(t.World.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Nobody"));
        Assert.Single(t.World.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("nowhere"));
        // At 1.5 s the loop has just wrapped, so the curve is back at its first key.
        Assert.Equal(0f, lid.LocalPosition.X, 3);
        t.World.Log.Clear(); // the thrown exceptions were the point of this test
    }

    [Fact]
    public void A_copied_object_animates_its_own_children()
    {
        var clip = new AnimationClip("slide", 1f).PositionX("lid", (0f, 0f), (1f, 4f));
        var (t, animator, _, lid) = Pot(clip);
        using var _ = t;
        t.World.Run(0.5f);

        // The copy is taken while the original lid is at 2. After another 0.25 s the original is
        // at 3 but the copy only at 1, so the copy has its own playhead and resolves "lid" among
        // its own children.
        var copy = Component.Instantiate(animator.GameObject);
        var copiedLid = copy.Transform.Find("lid")!;
        t.World.Run(0.25f);

        Assert.Equal(3f, lid.LocalPosition.X, 3);
        Assert.Equal(1f, copiedLid.LocalPosition.X, 3); // started over from the default state
    }

    [Fact]
    public void Clips_and_controllers_reject_bad_content_and_become_read_only_once_used()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("c", 1f).Event(1.5f, "Late"));
        // An empty path is valid, as the root scale curve above shows, so what is refused here is
        // a curve without keys.
        Assert.Throws<ArgumentException>(() => new AnimationClip("c", 1f).PositionX(""));

        var clip = new AnimationClip("c", 1f);
        // Building a transition to the undeclared state "b" succeeds. The mistake is only reported
        // when an animator is given the controller, which lets states be declared after the
        // transitions that name them.
        var broken = new AnimatorController("broken").State("a", clip).Transition("a", "b", t => t.Trigger("go"));
        // Both states exist here, but the transition has neither a condition nor an exit time, and
        // that is refused on assignment too.
        var noCondition = new AnimatorController("loose").State("a", clip).State("b", clip).Transition("a", "b");
        var good = new AnimatorController("good").State("a", clip);

        using var t = new TestWorld();
        Animator? animator = null;
        t.Scene(w => animator = new GameObject("o").AddComponent<Animator>());
        Assert.Throws<InvalidOperationException>(() => animator!.Controller = broken);
        Assert.Throws<InvalidOperationException>(() => animator!.Controller = noCondition);
        // A successful assignment locks both the controller and its clip. The late event below
        // lies inside the clip's length, so only the lock can reject it.
        animator!.Controller = good;
        Assert.Throws<InvalidOperationException>(() => good.State("b", clip));
        Assert.Throws<InvalidOperationException>(() => clip.Event(0.5f, "Late"));
    }
}
