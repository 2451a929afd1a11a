/*
 * Checks the animator's state machine: conditions, triggers, exit times, any-state transitions,
 * Play, speeds, and what survives disabling or deactivating. Knife builds a world with one object
 * carrying a Recorder and an Animator, and the first state declared is the default one. Tests set
 * parameters or call Play between steps, since transitions are evaluated while the world steps,
 * whereas Play changes the state at once. Recorder entries end in the frame number, with 60 frames
 * to a second, which pins down the frame on which a state was entered.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Animation;

public class AnimatorTests
{
    const float Dt = World.FixedStep;

    // idle loops (1 s), cut plays once (0.5 s) and marks its start and middle.
    static readonly AnimationClip Idle = new AnimationClip("idle", 1f, loop: true).Event(0f, "Mark", "idle");
    /// <summary>
    /// With 60 frames a second the clip lasts 30 frames and its second event is due 15 frames after
    /// the start. Both clips are shared by the tests, which works because playing them keeps no
    /// progress in the clip.
    /// </summary>
    static readonly AnimationClip Cut = new AnimationClip("cut", 0.5f).Event(0f, "Mark", "cut").Event(0.25f, "Mark", "cut half");

    static (TestWorld, Animator, Recorder) Knife(AnimatorController controller, bool enabled = true)
    {
        var t = new TestWorld();
        Animator? animator = null;
        Recorder? recorder = null;
        t.Scene(w =>
        {
            var knife = new GameObject("knife");
            recorder = knife.AddComponent<Recorder>();
            animator = knife.AddComponent<Animator>();
            animator.Controller = controller;
            // Set before the world steps, so a test that passes false can call Play on an animator
            // that has not yet advanced or fired any events.
            animator.Enabled = enabled;
        });
        return (t, animator!, recorder!);
    }

    /// <summary>
    /// Each row holds a label, the set-up of the transition, the parameter changes made after the
    /// first step, and whether the transition should be taken. Comparisons are strict, so a count
    /// of 2 does not pass "greater than 2". In the last row "ready" is never set and reads as
    /// false, so the trigger alone is not enough.
    /// </summary>
    public static TheoryData<string, Action<AnimatorTransition>, Action<Animator>, bool> Conditions => new()
    {
        { "trigger", c => c.Trigger("go"), a => a.SetTrigger("go"), true },
        { "trigger reset", c => c.Trigger("go"), a => { a.SetTrigger("go"); a.ResetTrigger("go"); }, false },
        { "bool", c => c.When("ready", true), a => a.SetBool("ready", true), true },
        { "another bool", c => c.When("ready", true), a => a.SetBool("steady", true), false },
        { "int greater", c => c.Greater("count", 2), a => a.SetInteger("count", 3), true },
        { "int not greater", c => c.Greater("count", 2), a => a.SetInteger("count", 2), false },
        { "int equal", c => c.Equal("step", 4), a => a.SetInteger("step", 4), true },
        { "float less", c => c.Less("heat", -1f), a => a.SetFloat("heat", -1.5f), true },
        { "every condition must hold", c => c.Trigger("go").When("ready", true), a => a.SetTrigger("go"), false },
    };

    /// <summary>
    /// The label only tells the rows apart in the test results, hence the discarded parameter.
    /// </summary>
    [Theory]
    [MemberData(nameof(Conditions))]
    public void Transitions_are_taken_in_the_frame_their_conditions_hold(string _, Action<AnimatorTransition> condition, Action<Animator> set, bool taken)
    {
        var controller = new AnimatorController().State("idle", Idle).State("cut", Cut).Transition("idle", "cut", condition);
        var (t, animator, recorder) = Knife(controller);
        using var _t = t;
        // This step runs before any parameter is set and must leave the animator in idle. It also
        // puts "idle@1" in the log that is compared below.
        t.World.Step();
        Assert.True(animator.IsInState("idle"));

        set(animator);
        t.World.Step();
        Assert.Equal(taken ? "cut" : "idle", animator.CurrentStateName);
        if (taken)
            Assert.Equal(new[] { "idle@1", "cut@2" }, recorder.Calls); // the new state's start fires at once
    }

    [Fact]
    public void A_trigger_waits_for_a_transition_that_uses_it_and_is_consumed_by_it()
    {
        var controller = new AnimatorController()
            .State("idle", Idle).State("cut", Cut)
            .Transition("idle", "cut", c => c.Trigger("go"))
            .Transition("cut", "idle", c => c.AtExitTime(1f));
        var (t, animator, _) = Knife(controller);
        using var _t = t;
        animator.SetTrigger("go");
        t.World.Step();
        Assert.True(animator.IsInState("cut"));
        // GetBool on a trigger tells whether it is still pending, so false here means the
        // transition used it up.
        Assert.False(animator.GetBool("go"));

        animator.SetTrigger("go"); // nothing leaves "cut" on it: it stays set
        // "cut" was entered with its playhead at 0, so 30 more frames bring it to its exit time.
        // The pending trigger could leave idle at once, yet idle is still current: only one
        // transition is taken in this frame, and the trigger is used in the next.
        t.World.Run(0.5f);
        Assert.True(animator.IsInState("idle"));
        Assert.True(animator.GetBool("go"));
        t.World.Step();
        Assert.True(animator.IsInState("cut"));
        Assert.False(animator.GetBool("go"));
    }

    [Fact]
    public void A_state_leaves_on_the_frame_its_exit_time_is_reached()
    {
        // "cut" is declared first because the default state is the first one, and this test needs
        // to start in it.
        var controller = new AnimatorController()
            .State("cut", Cut).State("idle", Idle)
            .Transition("cut", "idle", c => c.AtExitTime(1f))
            .Transition("idle", "cut", c => c.AtExitTime(0.5f).When("again", true));
        var (t, animator, recorder) = Knife(controller);
        using var _t = t;

        t.World.Run(0.5f);
        Assert.True(animator.IsInState("idle"));
        Assert.Equal(new[] { "cut@1", "cut half@15", "idle@30" }, recorder.Calls);

        // In a loop an exit time below 1 is met as the playhead passes it, once per loop.
        t.World.Run(0.75f);
        // Idle's playhead is at 0.75, past the exit point of this pass, so the condition comes too
        // late for it. The next chance is at 1.5, which is 0.75 s away: the run below stops one
        // frame short and the step after it crosses the point.
        animator.SetBool("again", true);
        t.World.Run(0.75f - Dt);
        Assert.True(animator.IsInState("idle"));
        t.World.Step();
        Assert.True(animator.IsInState("cut"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_any_state_transition_interrupts_every_state_and_restarts_its_target_only_when_allowed(bool toSelf)
    {
        // One second long, so its normalised time equals its time in seconds in the check at the
        // end.
        var hurt = new AnimationClip("hurt", 1f);
        var controller = new AnimatorController()
            .State("idle", Idle).State("cut", Cut).State("hurt", hurt)
            .Transition("idle", "cut", c => c.Trigger("go"))
            .AnyStateTransition("hurt", c => { c.Trigger("hit"); if (toSelf) c.ToSelf(); });
        var (t, animator, _) = Knife(controller);
        using var _t = t;
        animator.SetTrigger("go");
        t.World.Step();
        Assert.True(animator.IsInState("cut"));

        animator.SetTrigger("hit");
        t.World.Step();
        Assert.True(animator.IsInState("hurt"));
        // Moves "hurt" to the middle of its clip, so that a restart can be told apart from
        // carrying on. After the second hit the time is 0 if the transition may target its own
        // state, otherwise 0.5 plus one frame.
        t.World.Run(0.5f);

        animator.SetTrigger("hit");
        t.World.Step();
        Assert.True(animator.IsInState("hurt"));
        Assert.Equal(toSelf ? 0f : 0.5f + Dt, animator.NormalizedTime, 3);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, new[] { "cut half@1" })]      // the event at the start time fires on entry
    [InlineData(0f, 0f, new[] { "cut@1", "cut half@15" })]
    [InlineData(float.NegativeInfinity, 0f, new[] { "cut@1", "cut half@15" })]
    public void Play_starts_a_state_at_a_normalised_time(float normalizedTime, float start, string[] calls)
    {
        // The start time is a fraction of the clip: 0.5 of a 0.5 s clip is 0.25 s, exactly where
        // "cut half" sits. Negative infinity is accepted and means the beginning.
        var controller = new AnimatorController().State("idle", Idle).State("cut", Cut);
        var (t, animator, recorder) = Knife(controller, enabled: false);
        using var _t = t;
        // Takes effect immediately, even though the animator is disabled and no frame has run. The
        // events wait until it is enabled and stepped.
        animator.Play("cut", 0, normalizedTime);
        Assert.True(animator.IsInState("cut"));
        Assert.Equal(start, animator.NormalizedTime);

        animator.Enabled = true;
        // 30 frames reach the end from either start, so the animator has finished in all three
        // rows.
        t.World.Run(0.5f);
        Assert.Equal(calls, recorder.Calls);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void Play_of_an_unknown_state_is_warned_about_and_changes_nothing()
    {
        // No step is needed before the checks, since the default state is already current once the
        // scene is built.
        var (t, animator, _) = Knife(new AnimatorController().State("idle", Idle));
        using var _t = t;
        animator.Play("nope");
        Assert.True(animator.IsInState("idle"));
        Assert.Contains(t.World.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"nope\""));
    }

    [Fact]
    public void A_disabled_animator_is_frozen_and_carries_on_where_it_stopped_when_enabled_again()
    {
        var clip = new AnimationClip("slide", 1f).PositionX("", (0f, 0f), (1f, 10f)).Event(0.5f, "Mark", "half");
        var (t, animator, recorder) = Knife(new AnimatorController().State("slide", clip));
        using var _t = t;
        // 15 frames of play, then 60 frames disabled, then 15 more. The playhead reaches 0.5 s at
        // frame 90; had time gone on while disabled, the event would have come at frame 30.
        t.World.Run(0.25f);
        animator.Enabled = false;
        float x = animator.Transform.LocalPosition.X;

        t.World.Run(1f);
        Assert.Equal(x, animator.Transform.LocalPosition.X);
        Assert.Equal(0.25f, animator.NormalizedTime, 3);
        Assert.Empty(recorder.Calls);
        Assert.False(animator.IsPlaying);

        animator.Enabled = true;
        t.World.Run(0.25f);
        Assert.Equal(new[] { "half@90" }, recorder.Calls);
    }

    [Theory]
    [InlineData(1f, 1f, 30)]
    [InlineData(2f, 1f, 15)]
    [InlineData(1f, 2f, 15)]
    [InlineData(0.5f, 1f, 60)]
    [InlineData(2f, 2f, 8)]
    public void Animator_and_state_speeds_scale_clip_time(float animatorSpeed, float stateSpeed, int frameOfHalf)
    {
        // The two speeds multiply, and the event falls on the first frame at or past its time. At
        // 2 by 2 that is 30 / 4 = 7.5 frames, so frame 8; at half speed it is frame 60, the last
        // one of the run.
        var clip = new AnimationClip("c", 1f).Event(0.5f, "Mark", "half");
        var (t, animator, recorder) = Knife(new AnimatorController().State("c", clip, speed: stateSpeed));
        using var _t = t;
        animator.Speed = animatorSpeed;
        t.World.Run(1f);
        Assert.Equal(new[] { $"half@{frameOfHalf}" }, recorder.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reactivating_the_object_restarts_the_default_state_unless_told_to_keep_it(bool keep)
    {
        var controller = new AnimatorController().State("idle", Idle).State("cut", Cut);
        var (t, animator, _) = Knife(controller);
        using var _t = t;
        animator.KeepStateOnDeactivate = keep;
        animator.Play("cut");
        // "cut" is now halfway, at 0.25 s of 0.5 s. The second spent inactive adds nothing, so the
        // time read afterwards is 0.5 if the state was kept and 0 if idle was restarted. Both are
        // read without a further step.
        t.World.Run(0.25f);

        animator.GameObject.SetActive(false);
        t.World.Run(1f);
        animator.GameObject.SetActive(true);

        Assert.Equal(keep ? "cut" : "idle", animator.CurrentStateName);
        Assert.Equal(keep ? 0.5f : 0f, animator.NormalizedTime, 3);
    }

    [Fact]
    public void Events_can_switch_states_and_animators_in_the_animator_phase()
    {
        // A receiver that, like the recipe scenes', plays another state and switches animators off.
        var controller = new AnimatorController()
            .State("idle", Idle)
            .State("cut", new AnimationClip("cut", 0.5f).Event(0.25f, "Mark", "cut").Event(0.25f, "Next"))
            .State("out", new AnimationClip("out", 0.5f).Event(0f, "Mark", "out").Event(0.1f, "Off"));
        using var t = new TestWorld();
        Animator? animator = null;
        Recorder? recorder = null;
        t.Scene(w =>
        {
            var knife = new GameObject("knife");
            recorder = knife.AddComponent<Recorder>();
            knife.AddComponent<Chainer>();
            animator = knife.AddComponent<Animator>();
            animator.Controller = controller;
        });
        // Replaces the default state before the first step, so idle's own start event never
        // reaches the log.
        animator!.Play("cut");
        t.World.Run(0.5f);

        // Next calls Play while frame 15 is still handing out events, and the start event of "out"
        // follows at frame 16. Its Off event 0.1 s later disables the animator, which also takes
        // it off the world's list of animators.
        Assert.Equal("out", animator.CurrentStateName);
        Assert.False(animator.Enabled);
        Assert.Equal(new[] { "cut@15", "out@16" }, recorder!.Calls);
        Assert.Equal(0, t.World.Animators.Count);
    }

    /// <summary>
    /// The clip events call these methods by name, so renaming one means renaming the event too.
    /// </summary>
    sealed class Chainer : Component
    {
        public void Next() => GetComponent<Animator>()!.Play("out");

        public void Off() => GetComponent<Animator>()!.Enabled = false;
    }
}
