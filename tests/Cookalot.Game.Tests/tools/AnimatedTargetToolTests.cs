/*
 * Covers two mode 3 tools that work together with a second object: the teapot with its cup and the
 * plate with the main bowl. Each runs in a ToolScene, is settled, tapped once, and judged by
 * positions, timing and reports.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Tools;

public sealed class AnimatedTargetToolTests
{
    [Fact]
    public void The_teapot_brings_its_cup_in_after_itself_and_tells_the_task_where_the_confetti_goes()
    {
        using var s = ToolScene.With<TeaController_M3>(3);
        var pot = s.ToolAs<TeaController_M3>();
        // Hidden here so that the later check proves the teapot itself shows the cup.
        pot.teaCup.GameObject.SetActive(false);
        float cupY = pot.teaCup.Position.Y;

        // Just past the pot's own entrance the cup has only begun its drop, so it is still high
        // above its place; one more entrance length brings it there.
        s.Run(ToolEntrance.Duration + 0.05f);
        Assert.True(pot.teaCup.GameObject.ActiveSelf);
        Assert.True(pot.teaCup.Position.Y > cupY + 2f, "the cup did not start from above");
        s.Run(ToolEntrance.Duration);
        Assert.Equal(cupY, pot.teaCup.Position.Y, 3);

        s.Settle();
        s.TapNow();
        s.Run(0.1f);
        Assert.Same(pot.localEffectPos, Mode3Handler.instance.taskHandler[0].effetPosition);

        s.Run(0.5f);
        Assert.True(pot.targetAnimator.Enabled);
        Assert.True(pot.targetObj!.ActiveSelf);
    }

    [Fact]
    public void The_mode_3_plate_waits_for_the_main_bowl_to_make_way_only_when_there_is_one()
    {
        using var with = ToolScene.With<PlateController_M3>(3);
        using var without = ToolScene.With<PlateController_M3>(3);
        without.ToolAs<PlateController_M3>().mainBowl = null;

        // Time is counted from the press, so the entrance does not enter into it.
        double ReportTime(ToolScene s)
        {
            s.Settle();
            s.TapNow();
            var pressed = s.World.Clock.Time;
            s.RunUntil(() => s.Reports > 0, 10f);
            return s.World.Clock.Time - pressed;
        }

        // Subtracting the two runs cancels the sequence they share and leaves only the 0.5 s wait
        // for the bowl.
        Assert.Equal(0.5, ReportTime(with) - ReportTime(without), 2);
        Assert.Equal(-18f, with.ToolAs<PlateController_M3>().mainBowl!.LocalPosition.X, 3);
    }
}
