/*
 * Follows one task handler through its life: the bowl drops in, tools are revealed and swept,
 * targets open one by one, and the last one hands over to the sequencer's celebration. The tests
 * check this against the clock, with the bowl due at 1 s, the first tool at 1.5 s and each further
 * tool 0.5 s later. Rig.Report stands in for the tool controllers, and positions from the rig show
 * which target the hand or confetti chose. Table rows cover modes that differ in sweeping,
 * confetti, vibration or tracing.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Modes;

public class TaskHandlerTests
{
    /// <summary>
    /// Margin for checks just before and just after a nominal time.
    /// </summary>
    const float Frame = 1f / 60f;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_hand_points_at_target_0_once_every_object_is_out_and_swept(int n)
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode10(w, [[n]]);
        w.Step(); // the sequencer wakes task 0

        // For n = 3 the hand is due at 1.5 + 3 × 0.5 = 3.0 s. The checks fall two frames before
        // the first tool, two frames before the hand and two frames after it.
        w.Run(1.5f - 2 * Frame);
        Assert.DoesNotContain(rig.Targets[0][0], c => c.GameObject.ActiveSelf);

        w.Run(0.5f * n);
        Assert.All(rig.Targets[0][0], c => Assert.True(c.GameObject.ActiveSelf));
        // Tools are visible before they can be used: their colliders stay off until the sweep is
        // over, so none can be picked up early.
        Assert.All(rig.Enabled(0, 0), Assert.False);
        Assert.False(rig.Hand.ActiveSelf);

        w.Run(4 * Frame);
        Assert.True(rig.Hand.ActiveSelf);
        Near.Equal(new Vector3(0f, 0.3f, 0f), rig.HandPosition);
        // For n = 3 this expects true, false, false: just the target under the hand is open.
        Assert.Equal(Enumerable.Range(0, n).Select(i => i == 0), rig.Enabled(0, 0));
    }

    [Fact]
    public void The_bowl_drops_in_after_1_s_from_3_units_up_with_its_sound()
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode10(w, [[1]]);
        w.Step();
        w.Run(1f - 2 * Frame);
        Assert.False(rig.Bowls[0].ActiveSelf);

        w.Run(3 * Frame);
        Assert.True(rig.Bowls[0].ActiveSelf);
        // The bowl rests at y = -3 and starts 3 higher, at 0. The range allows for the little it
        // has fallen in the first frames.
        Assert.InRange(rig.Bowls[0].Transform.Position.Y, -0.2f, 0.01f); // from y + 3 = 0
        Assert.Equal(1, rig.Playing(Clips.Drop));

        w.Run(0.5f);
        Assert.Equal(-3f, rig.Bowls[0].Transform.Position.Y, 3);
    }

    [Fact]
    public void Reports_open_targets_in_order_and_a_report_during_a_squash_moves_on_without_a_second_squash()
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode10(w, [[3]]);
        w.Step();
        // Three tools are ready at 3.0 s, so the first report comes after the reveal.
        w.Run(3.1f);
        var bowl = rig.Bowls[0].Transform;

        rig.Report();
        Assert.Equal([false, true, false], rig.Enabled(0, 0));
        // Target 1 stands at x = 2 and mode 10 lifts the hand by 0.3; target 2 below is at x = 4
        // in the same way.
        Near.Equal(new Vector3(2f, 0.3f, 0f), rig.HandPosition);
        var squash = rig.Sequencer.scaleSequence;
        Assert.NotNull(squash);

        w.Run(0.35f);
        Assert.Equal(1.1f, bowl.LocalScale.X, 2);
        Assert.Equal(0.9f, bowl.LocalScale.Y, 2);

        rig.Report();
        Assert.Equal([false, false, true], rig.Enabled(0, 0));
        Near.Equal(new Vector3(4f, 0.3f, 0f), rig.HandPosition);
        // An unchanged sequence shows that the second report neither restarted nor replaced the
        // running squash, though it did open the next target.
        Assert.Equal(squash, rig.Sequencer.scaleSequence);

        // The first squash ends 2.1 s after it began (0.35 + 1.75), which brings the bowl back to
        // its rest scale and empties the slot.
        w.Run(1.75f + 2 * Frame);
        Near.Equal(Vector3.One, bowl.LocalScale);
        Assert.Null(rig.Sequencer.scaleSequence);
    }

    [Theory]
    [InlineData(10, new[] { true, false, false })] // every step is swept: only its first target opens
    [InlineData(7, new[] { true, true, true })] // only the first step is swept: the scene's state stays
    [InlineData(4, new[] { true, true, true })]
    public void A_finished_step_reveals_the_next_one_1_5_s_later(int mode, bool[] openAfterReveal)
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode(w, mode, [[1, 3]]);
        w.Step();
        w.Run(2.1f);
        rig.Report();

        w.Run(1.5f - 2 * Frame);
        Assert.True(rig.Targets[0][0][0].GameObject.ActiveSelf);
        Assert.DoesNotContain(rig.Targets[0][1], c => c.GameObject.ActiveSelf);

        // The clock is now two frames past 3.0 s after the report: 1.5 s of waiting and three
        // tools at 0.5 s each. The hand is at y = 1.3, which is step 1's row plus the offset.
        w.Run(1.5f + 4 * Frame);
        Assert.All(rig.Targets[0][1], c => Assert.True(c.GameObject.ActiveSelf));
        Assert.Equal(openAfterReveal, rig.Enabled(0, 1));
        Assert.True(rig.Hand.ActiveSelf);
        Assert.Equal(0f, rig.HandPosition.X, 3);
        Assert.Equal(1.3f, rig.HandPosition.Y, 3);
    }

    [Theory]
    [InlineData(false, 0.2f)]
    [InlineData(true, 0.55f)] // lands after 0.35 s, then the celebration's own 0.2 s
    public void The_last_target_starts_the_celebration_at_once_or_when_the_final_object_lands(bool finalObject, float celebrationAt)
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode10(w, [[1]], finalObject: finalObject);
        w.Step();
        w.Run(2.1f);
        rig.Report();
        // Counts the time already spent on the landing, so the wait below can be measured from the
        // report in both rows. With a final object it is 0.35 s and one frame, taken off the 0.55
        // s.
        float since = 0f;
        if (finalObject)
        {
            var final = rig.FinalObjects[0]!.Transform;
            Assert.True(final.GameObject.ActiveSelf);
            // Its place is y = -2, so it appears at 1 and falls from there.
            Assert.Equal(1f, final.Position.Y, 3); // 3 units above its place at once
            w.Run(0.35f);
            w.Step();
            since = 0.35f + Frame;
            Assert.Equal(-2f, final.Position.Y, 3);
        }

        w.Run(celebrationAt - since - 2 * Frame);
        Assert.Equal(0, rig.Playing(Clips.StepDone));
        w.Run(4 * Frame);
        Assert.Equal(1, rig.Playing(Clips.StepDone));
    }

    [Fact]
    public void A_report_after_the_last_target_is_ignored_with_a_warning()
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode10(w, [[1], [1]]);
        w.Step();
        w.Run(2.1f);
        rig.Report();
        var task = rig.Tasks[0];

        // Calls the handler directly, as a late tool would, after the step's only target is done.
        // Both counters must stay at 1, or the celebration could start twice and skip a task.
        task.StepTaskComplete();

        Assert.Equal(1, task.stepCounter);
        Assert.Equal(1, task.taskCounter);
        Assert.Single(w.Warnings);
        w.Run(3.7f);
        Assert.Equal(1, rig.Sequencer.taskHandlerCounter); // one celebration, not two
        Assert.True(rig.Tasks[1].GameObject.ActiveSelf);
    }

    [Fact]
    public void OffCoroutine_stops_the_reveal_and_does_nothing_before_one_ever_started()
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode10(w, [[3], [1]]);
        // Task 1 has not been woken, so there is no reveal to stop and the call must simply
        // return.
        rig.Tasks[1].OffCoroutine();
        w.Step();
        w.Run(1.5f + Frame);
        Assert.True(rig.Targets[0][0][0].GameObject.ActiveSelf);

        rig.Tasks[0].OffCoroutine();
        // The reveal had 1.5 s left to run, so 3 s would have brought out the other tools and the
        // hand if it were still going.
        w.Run(3f);

        Assert.False(rig.Targets[0][0][1].GameObject.ActiveSelf);
        Assert.False(rig.Hand.ActiveSelf);
    }

    [Theory]
    [InlineData(10, new[] { "out", "in", "out" })]
    [InlineData(14, new[] { "enable+collider", "out", "in", "|Collidserin", "out", "enable+collider" })]
    [InlineData(5, new string[0])]
    public void Debug_lines_trace_the_reports(int mode, string[] expected)
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode(w, mode, [[2, 1]]);
        w.Step();
        // Two tools are ready at 2.5 s. The 1.6 s after the reports is just enough for step 1's
        // first tool, due at 1.5 s, to come out.
        w.Run(2.6f);
        rig.Report();
        rig.Report();
        w.Run(1.6f);

        // Keeps just the four trace texts, so other log lines do not disturb the expected order.
        string[] traced = ["out", "in", "|Collidserin", "enable+collider"];
        Assert.Equal(expected, w.LogTexts.Where(traced.Contains));
    }

    [Fact]
    public void Mode_3_names_its_first_target_instead_of_pointing_and_throws_confetti_from_its_effect_place()
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode3(w, [[2]]);
        var place = new GameObject("effect place") { Transform = { Position = new Vector3(-3f, 1f, 0f) } };
        // Set before the first step, while the task is still asleep, so the place is known when
        // the handler starts.
        rig.Tasks[0].effetPosition = place.Transform;
        w.Step();
        w.Run(2.6f);
        Assert.False(rig.Hand.ActiveSelf);
        // The log has the name of target 0 where other modes would show the hand; the hand moves
        // only after the first report.
        Assert.Contains("tool 0.0.0", w.LogTexts);

        rig.Report();

        Near.Equal(new Vector3(2f, 0f, 0f), rig.HandPosition); // mode 3's hand sits right on its target
        Near.Equal(place.Transform.Position, rig.Burst.Transform.Position);
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, 0)]
    public void Modes_4_and_5_throw_confetti_from_the_steps_place_and_only_mode_4_pops(int mode, int pops)
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode(w, mode, [[2]]);
        w.Step();
        w.Run(2.6f);

        rig.Report();

        // This is the spot of step 0, at (-6, 0, 0). The second target keeps the step unfinished,
        // so the burst seen is that of a single target and not the celebration.
        Near.Equal(new Vector3(-6f, 0f, 0f), rig.Burst.Transform.Position);
        Assert.Equal(pops, w.Vibrations.Requests.Count(r => r.Kind == VibrationKind.Pop));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void Modes_11_and_12_do_not_squash_the_bowl_between_steps(int mode, bool squashes)
    {
        using var w = new TestWorld();
        // Two steps are needed so that the report ends a step but not the task. The check at 0.35
        // s is when a squash would be widest.
        var rig = Rigs.Mode(w, mode, [[1, 1]]);
        w.Step();
        w.Run(2.1f);

        rig.Report();
        w.Run(0.35f);

        Assert.Equal(squashes ? 1.1f : 1f, rig.Bowls[0].Transform.LocalScale.X, 2);
    }

    [Fact]
    public void LoadScene_restarts_the_mode_from_its_first_task()
    {
        using var w = new TestWorld();
        var rig = Rigs.Mode10(w, [[1], [1]]);
        w.Step();
        w.Run(2.1f);
        rig.Report();
        w.Run(3.8f);
        // Saved because the reload fills the same rig with new objects, after which rig.Sequencer
        // is the new one.
        var oldSequencer = rig.Sequencer;
        Assert.Equal(1, oldSequencer.taskHandlerCounter);

        rig.Tasks[1].LoadScene();
        w.Step();

        Assert.False(oldSequencer.Exists());
        Assert.NotSame(oldSequencer, rig.Sequencer);
        Assert.Same(rig.Sequencer, ModeHandler_M10.instance);
        // The rebuilt scene needs one more step for its sequencer to wake task 0, just as a new
        // rig does.
        w.Step();
        Assert.Equal(0, rig.Sequencer.taskHandlerCounter);
        Assert.True(rig.Tasks[0].GameObject.ActiveSelf);
        Assert.False(rig.Tasks[1].GameObject.ActiveSelf);
    }
}
