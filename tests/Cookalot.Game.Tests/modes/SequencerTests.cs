/*
 * Runs whole modes in a test world and checks what the sequencer does between and after tasks:
 * fader, slide, next button, ads, celebration, hand and squash animations. A typical test builds a
 * rig, steps once to wake task 0, waits for the reveal, reports the target and then runs the clock
 * to a known moment. The waits follow the mode's timeline, so a changed delay in the sequencer or
 * handler shifts the checks here. The squash tests call the sequencer directly, and what they have
 * in common is its single scaleSequence slot.
 */
using System.Numerics;
using Cookalot.Platform;
using Mood_8;

namespace Cookalot.Game.Tests.Modes;

public class SequencerTests
{
    /// <summary>
    /// Used as a margin: checks are made a few frames before or after a nominal time, so frame
    /// rounding does not decide them.
    /// </summary>
    const float Frame = 1f / 60f;

    /// <summary>Shows task t's only target, completes it and returns with the celebration just started.</summary>
    static void FinishTask(TestWorld w, IModeRig rig)
    {
        // One target needs 2.0 s to be ready: 1.5 s before the first object and 0.5 s for the
        // object itself. The extra 0.1 s puts the report safely after that.
        w.Run(2.1f);
        rig.Report();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Each_task_but_the_last_slides_off_behind_the_fader_and_the_mode_ends_with_the_next_button(int tasks)
    {
        using var w = new TestWorld();
        // Makes one-step, one-target tasks: 3 gives [[1], [1], [1]].
        var rig = Rigs.Mode10(w, Enumerable.Repeat(new[] { 1 }, tasks).ToArray());
        w.Step();
        Assert.True(rig.Tasks[0].GameObject.ActiveSelf);

        for (int t = 0; t < tasks; t++)
        {
            bool last = t == tasks - 1;
            FinishTask(w, rig);
            // Timeline after the report: the screen is covered by about 2.2 s, the finished task
            // is 20 units to the right and off by 3.2 s, and the fader is clear with the next task
            // on by 3.7 s. The last task skips the slide and gets the next button instead.
            w.Run(2.2f + 2 * Frame);
            Assert.Equal(FaderStates.Faded, FaderStates.Of(rig.Fader));
            w.Run(1f);
            var task = rig.Tasks[t];
            Assert.Equal(last ? 0f : 20f, task.Transform.Position.X, 3);
            Assert.Equal(last, task.GameObject.ActiveSelf);
            Assert.False(rig.NextButton.ActiveSelf);

            w.Run(0.5f);
            Assert.Equal(FaderStates.Clear, FaderStates.Of(rig.Fader));
            Assert.Equal(last, rig.NextButton.ActiveSelf);
            if (!last)
                Assert.True(rig.Tasks[t + 1].GameObject.ActiveSelf);
        }
        // The counter ends one past the last task's index, so it can no longer be used to look up
        // a task.
        Assert.Equal(tasks, rig.Sequencer.taskHandlerCounter);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.True(rig.Tasks[^1].GameObject.ActiveSelf); // the last task stays under the next button
    }

    /// <summary>
    /// Modes 2 and 3 have no start or completion event, so the interstitial is all that is heard
    /// from them.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { "ads: event breakfast_start", "ads: interstitial", "ads: event breakfast_Complete" })]
    [InlineData(4, new[] { "ads: event FishStick_Start", "ads: interstitial", "ads: event FishStick_Complete" })]
    [InlineData(8, new[] { "ads: event crismasham_start", "ads: interstitial", "ads: event crismasham_Complete" })]
    [InlineData(2, new[] { "ads: interstitial" })]
    [InlineData(3, new[] { "ads: interstitial" })]
    public void The_ad_service_hears_the_mode_start_the_interstitial_and_the_completion_in_order(int mode, string[] expected)
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode(w, mode, [[1]], withAds: true);
        w.Step();
        FinishTask(w, rig);
        // The next button is due about 3.7 s after the report, so 3.8 s reaches the end of a
        // one-task mode.
        w.Run(3.8f);

        Assert.True(rig.NextButton.ActiveSelf);
        Assert.Equal(expected, ads.AdsProbe.Heard(w.LogTexts));
    }

    [Fact]
    public void A_registered_stand_in_hears_the_mode_in_place_of_the_live_service()
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode(w, 10, [[1]], withAds: true);
        var standIn = Shell.RecordingAds.Start(w.World);
        w.Step();
        FinishTask(w, rig);
        w.Run(3.8f);

        Assert.Equal(["LogEvent:breakfast_start", "ShowAdzioInterstitial", "LogEvent:breakfast_Complete"], standIn.Names);
        Assert.Empty(ads.AdsProbe.Heard(w.LogTexts));
        Assert.Same(standIn, ShellAds.Service);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(2)]
    public void Without_the_ad_service_the_mode_still_ends_with_its_next_button(int mode)
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode(w, mode, [[1]]);
        w.Step();
        FinishTask(w, rig);
        w.Run(3.8f);

        Assert.True(rig.NextButton.ActiveSelf);
        Assert.DoesNotContain(w.LogTexts, t => t.StartsWith("ads: ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(4, false)] // modes 2 to 4 keep their tweens running at the end
    public void The_end_of_the_mode_kills_running_tweens_unless_the_mode_keeps_them(int mode, bool kills)
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode(w, mode, [[1]]);
        var spinner = new GameObject("spinner");
        w.Step();
        FinishTask(w, rig);
        // An endless spin cannot finish by itself, so if it is inactive at the end, the mode has
        // killed it. It starts after the report in order to be running when the mode ends.
        var spin = spinner.Transform.Rotate(new Vector3(0f, 0f, 360f), 1f).SetLoops(-1, LoopType.Restart);
        w.Run(3.8f);

        Assert.Equal(!kills, spin.IsActive);
    }

    [Theory]
    [InlineData(10, 0.3f)]
    [InlineData(2, 0.8f)]
    [InlineData(3, 0f)]
    public void The_hand_sits_above_its_target_by_the_modes_offset_always_at_z_0(int mode, float offset)
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode(w, mode, [[1]]);

        // The z of 5 must come out as 0, and the offset goes on y only: mode 10 turns (1, 2, 5)
        // into (1, 2.3, 0).
        rig.Sequencer.HandPointer(new Vector3(1f, 2f, 5f));

        Assert.True(rig.Hand.ActiveSelf);
        Near.Equal(new Vector3(1f, 2f + offset, 0f), rig.HandPosition);
    }

    /// <summary>
    /// Columns: mode, place of the burst, whether a voice-over plays, number of peek vibrations.
    /// Mode 2's place is where the rig puts the burst, so that mode leaves it unmoved.
    /// </summary>
    public static TheoryData<int, Vector3, bool, int> Celebrations => new()
    {
        { 10, new Vector3(0f, 2f, 0f), true, 1 },
        { 8, new Vector3(0f, 2f, 0f), true, 1 }, // through its sound manager
        { 5, new Vector3(0f, 2f, 0f), true, 0 },
        { 3, Vector3.Zero, false, 0 },
        { 2, new Vector3(4f, 2f, 1f), false, 0 },
    };

    [Theory]
    [MemberData(nameof(Celebrations))]
    public void The_celebration_throws_confetti_from_the_modes_place_with_its_voice_over_and_peek(int mode, Vector3 burstAt, bool voiceOver, int peeks)
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode(w, mode, [[1]]);
        w.Step();
        w.Run(2.1f);
        // The celebration is started directly instead of by a report, so the confetti and sounds
        // of a report cannot mix into the counts.
        var celebration = rig.Sequencer.StartRoutine(rig.Sequencer.OnCompleteAnimations());

        // The effects are due at 0.2 s. The first check comes two frames before that and the next
        // ones two frames after it.
        w.Run(0.2f - 2 * Frame);
        Assert.Equal(0, rig.Playing(Clips.StepDone));
        w.Run(4 * Frame);

        Assert.True(celebration.IsRunning);
        Near.Equal(burstAt, rig.Burst.Transform.Position);
        // The bank holds two voice clips and either may be chosen, so the test adds both counts
        // and expects exactly one when the mode speaks.
        Assert.Equal(voiceOver, rig.Playing(Clips.Voice1) + rig.Playing(Clips.Voice2) == 1);
        Assert.Equal(1, rig.Playing(Clips.StepDone));
        Assert.Equal(1, rig.Playing(Clips.Confetti));
        Assert.Equal(peeks, w.Vibrations.Requests.Count(r => r.Kind == VibrationKind.Peek));
    }

    [Fact]
    public void OffAssisstance_hides_the_hand()
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode10(w, [[1]]);
        rig.Sequencer.HandPointer(Vector3.Zero);

        rig.Sequencer.OffAssisstance();

        Assert.False(rig.Hand.ActiveSelf);
    }

    [Fact]
    public void A_second_squash_while_one_plays_is_dropped_and_the_slot_frees_when_it_completes()
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode10(w, [[1]]);
        var seq = rig.Sequencer;
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;

        // The second call finds the slot taken by a's squash, so b keeps its scale while a reaches
        // its widest x of 1.1 after 0.35 s.
        seq.AnimateScaleX(a, Vector3.One, 0.9f, 1.1f, 0.35f);
        seq.AnimateScaleX(b, Vector3.One, 0.9f, 1.1f, 0.35f);
        w.Run(0.35f);
        Assert.Equal(1.1f, a.LocalScale.X, 2);
        Near.Equal(Vector3.One, b.LocalScale);

        // Together with the 0.35 s above this makes 2.1 s, six times the given duration, when the
        // whole squash is over and the slot is free again.
        w.Run(1.75f + 2 * Frame);
        seq.AnimateScaleX(b, Vector3.One, 0.9f, 1.1f, 0.35f);
        w.Run(0.35f);
        Assert.Equal(1.1f, b.LocalScale.X, 2);
    }

    [Fact]
    public void A_squash_killed_without_completing_no_longer_blocks_the_next_one()
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode10(w, [[1]]);
        var seq = rig.Sequencer;
        var a = new GameObject("a").Transform;

        seq.AnimateScaleX(a, Vector3.One, 0.9f, 1.1f, 0.35f);
        // Killing the tween skips its completion, which would have freed the slot. The next call
        // must therefore notice for itself that the stored sequence is dead.
        Tweens.KillAll();
        seq.AnimateScaleX(a, Vector3.One, 0.9f, 1.1f, 0.35f);
        w.Run(0.35f);

        Assert.Equal(1.1f, a.LocalScale.X, 2);
    }

    [Fact]
    public void KillScaleAnimation_restores_the_rest_scale_only_when_a_squash_runs()
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode10(w, [[1]]);
        var seq = rig.Sequencer;
        var a = new GameObject("a") { Transform = { LocalScale = new Vector3(2f, 2f, 1f) } }.Transform;

        // With no squash running the given rest scale is ignored: a stays at (2, 2, 1) and is not
        // set to one.
        seq.KillScaleAnimation(a, Vector3.One);
        Near.Equal(new Vector3(2f, 2f, 1f), a.LocalScale);

        seq.AnimateScaleX(a, a.LocalScale, 0.9f, 1.1f, 0.35f);
        w.Run(0.2f);
        seq.KillScaleAnimation(a, new Vector3(2f, 2f, 1f));
        // Running on after the kill shows that no leftover tween moves the scale away from the
        // restored value.
        w.Run(0.5f);

        Near.Equal(new Vector3(2f, 2f, 1f), a.LocalScale);
        Assert.Null(seq.scaleSequence);
    }

    [Fact]
    public void AnimateScaleXY_stretches_then_squashes_and_EndAnimation_kills_the_named_squash()
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode10(w, [[1]]);
        var seq = rig.Sequencer;
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;

        // The two calls run side by side on a and b, unlike two AnimateScaleX calls, where the
        // second is dropped.
        seq.AnimateScaleXY(a, Vector3.One, 0.8f, 1.2f, 0.2f);
        seq.AnimateScaleX2(b, Vector3.One, 0.8f, 1.2f, 0.2f);
        w.Run(0.2f);
        Near.Equal(new Vector3(0.8f, 1.2f, 1f), a.LocalScale, 0.02f);
        w.Run(0.2f);
        Near.Equal(new Vector3(1.2f, 0.8f, 1f), a.LocalScale, 0.02f);

        Assert.Equal("myTweenId", seq.tweenId);
        seq.EndAnimation();
        // Read after the kill, so the test asks only that b stops moving, not at which scale it
        // stops.
        var frozen = b.LocalScale;
        w.Run(0.5f);
        Near.Equal(frozen, b.LocalScale);
    }
}
