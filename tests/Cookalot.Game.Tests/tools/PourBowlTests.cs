/*
 * Checks where two kinds of pour bowl land after a tap and what follows their report. Each test
 * builds a scene, settles it, taps the tool, runs 0.6 s to the landing and then steps until a
 * report is counted. Disposing the scene also fails the test if an exception was logged.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Tools;

public sealed class PourBowlTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bowl_that_moves_its_child_only_stays_back_and_slides_away_after_reporting(bool moveChildOnly)
    {
        using var s = ToolScene.With<BowlController1_M13>(11, b => b.moveChildOnly = moveChildOnly);
        var bowl = s.ToolAs<BowlController1_M13>();
        var child = bowl.Transform.GetChild(0);
        s.Settle();

        s.TapNow();
        s.Run(0.6f);
        var landed = moveChildOnly ? child : bowl.Transform;
        Assert.Equal(bowl.targetPos.Position, landed.Position);
        // The scene puts an unset targetPos at (3, 1), so a bowl moved as a whole ends at x = 3,
        // while a child-only bowl keeps its root at 0.
        Assert.Equal(moveChildOnly ? 0f : 3f, bowl.Transform.Position.X, 3);

        s.RunUntil(() => s.Reports > 0, 5f);
        Assert.Equal(moveChildOnly, bowl.GameObject.ActiveSelf);
        if (!moveChildOnly)
            return;
        s.RunUntil(() => !bowl.GameObject.ActiveSelf, 1f);
        Assert.Equal(-15f, bowl.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mode_9_bowl_stops_its_idle_animation_when_there_is_one(bool withAnimator)
    {
        using var s = ToolCases.Build("Bowl2Controller_M9");
        var bowl = s.ToolAs<Bowl2Controller_M9>();
        // Cleared only after the build, because the build fills each animator reference that is
        // still null.
        if (!withAnimator)
            bowl.thisAnimator = null;
        s.Settle();

        s.TapNow();
        s.Run(0.6f);

        if (withAnimator)
            Assert.False(bowl.thisAnimator!.Enabled);
        var pouring = bowl.SecondChild().GetChild(0);
        Assert.Equal(bowl.targetPos.Position, pouring.Position);
        s.RunUntil(() => s.Reports > 0, 5f);
    }
}
