/*
 * Follows a mode-1 game from its opening through target reports to the celebration, the ads and
 * the change of scene. A typical test builds a rig, takes one step so the scene starts, runs to a
 * known moment and then checks state. The runs add up, so a check's time is the sum of those
 * before it. Reporting comes only after a run long enough for the first target to be open.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Modes;

public class Mode1Tests
{
    /// <summary>
    /// One frame at 60 per second; two are added to some runs so that an event due exactly at their
    /// end is not missed through rounding.
    /// </summary>
    const float Frame = 1f / 60f;

    [Fact]
    public void The_first_step_opens_its_first_target_at_2_s_and_points_at_it_once_its_objects_are_out()
    {
        using var w = new TestWorld();
        var rig = Mode1Rig.Build(w, [[3]]);
        w.Step();
        w.Run(1f + 2 * Frame);
        Assert.True(rig.Bowls[0].ActiveSelf);
        Assert.Equal(1, rig.Playing(Clips.Drop));

        w.Run(1f);
        Assert.Equal([true, false, false], rig.Enabled(0, 0));
        Assert.True(rig.Targets[0][0][0].GameObject.ActiveSelf);
        Assert.False(rig.Targets[0][0][1].GameObject.ActiveSelf);

        w.Run(1.5f);
        Assert.True(rig.Hand.ActiveSelf);
        // Tool 0 stands at the origin and the hand is placed 0.8 above it.
        Near.Equal(new Vector3(0f, 0.8f, 0f), rig.Hand.Transform.Position);
        // The counter is already 1 before a report, because it moves on when a target is handed
        // out.
        Assert.Equal(1, rig.Tasks[0].taskCounter);
    }

    [Fact]
    public void One_report_per_object_hands_out_the_next_target_and_the_last_ends_the_step_with_the_voice_over()
    {
        using var w = new TestWorld();
        var rig = Mode1Rig.Build(w, [[2, 1]]);
        w.Step();
        w.Run(3.1f);
        var task = rig.Tasks[0];

        rig.Report();
        Assert.True(rig.Enabled(0, 0)[1]);
        Near.Equal(new Vector3(2f, 0.8f, 0f), rig.Hand.Transform.Position);
        Assert.Equal(1, rig.Playing(Clips.Confetti));
        // Either voice-over may be chosen, so the two counts are added: none between targets,
        // exactly one at the end of the step.
        Assert.Equal(0, rig.Playing(Clips.Voice1) + rig.Playing(Clips.Voice2));

        rig.Report();
        Assert.Equal(1, task.stepCounter);
        // The target counter starts again from 0 for the next step.
        Assert.Equal(0, task.taskCounter);
        Assert.Equal(1, rig.Playing(Clips.Voice1) + rig.Playing(Clips.Voice2));

        // later steps skip the bowl: 1 s, then the objects
        w.Run(1f + 0.5f + 2 * Frame);
        Assert.True(rig.Targets[0][1][0].GameObject.ActiveSelf);
        Near.Equal(new Vector3(0f, 1.8f, 0f), rig.Hand.Transform.Position);
    }

    [Fact]
    public void The_last_report_celebrates_and_a_stray_one_after_it_is_ignored_with_a_warning()
    {
        using var w = new TestWorld();
        var rig = Mode1Rig.Build(w, [[1]], withAds: true);
        w.Step();
        w.Run(2.6f);
        rig.Report();

        rig.Report();

        // Exactly one warning means that the first report and the setup raised none.
        Assert.Single(w.Warnings);
        w.Run(0.25f);
        Assert.Equal(1, rig.Playing(Clips.StepDone));
        Assert.Equal(0, rig.Playing(Clips.Voice1) + rig.Playing(Clips.Voice2)); // mode 1 celebrates without a voice-over
        Assert.Empty(w.Vibrations.Requests);
    }

    [Fact]
    public void The_end_reports_completion_first_shows_the_next_button_and_brings_the_interstitial_a_second_later()
    {
        using var w = new TestWorld();
        var rig = Mode1Rig.Build(w, [[1]], withAds: true);
        w.Step();
        w.Run(2.6f);
        rig.Report();
        w.Run(3.7f + 2 * Frame);

        Assert.True(rig.NextButton.ActiveSelf);
        Near.Equal(new Vector3(0f, -189f, 0f), rig.Plate.Transform.LocalPosition);
        Near.Equal(new Vector3(399f, 37f, 0f), rig.Ketchup.Transform.LocalPosition);
        // Reads the log afresh at each call, so the same helper serves before and after the last
        // second.
        string[] ads() => Cookalot.Game.Tests.ads.AdsProbe.Heard(w.LogTexts).ToArray();
        Assert.Equal(["ads: event fishscene_start_n", "ads: event fishscene_complete_n"], ads());

        w.Run(1f);
        // Comparing the whole list fixes the order too: the completion event comes before the
        // interstitial, which was still absent a second earlier.
        Assert.Equal(["ads: event fishscene_start_n", "ads: event fishscene_complete_n", "ads: interstitial"], ads());
    }

    [Fact]
    public void LoadNextScene_loads_the_named_scene()
    {
        using var w = new TestWorld();
        var rig = Mode1Rig.Build(w, [[1]]);
        w.World.Scenes.Register("Selection", 2, _ => new GameObject("menu"));

        rig.Sequencer.LoadNextScene("Selection");
        // The change of scene is checked after a world step, not directly after the call.
        w.Step();

        Assert.Equal("Selection", Scenes.Active.Name);
    }
}
