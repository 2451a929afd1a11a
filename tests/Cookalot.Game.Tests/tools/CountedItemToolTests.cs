/*
 * Covers tools that use up one item per press and report only after the last. Between items the
 * collider is off, and its return is the signal the tests wait for before they press again.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Tools;

public sealed class CountedItemToolTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_press_cracks_one_egg_and_only_the_last_one_ends_the_tray(int eggs)
    {
        using var s = ToolScene.With<EggController_M10>(10, e => (e.totalEggs, e.xPos) = (eggs, -6f), items: eggs);
        var tray = s.ToolAs<EggController_M10>();
        var left = LeaveProbe.On(s);
        s.Settle();

        // Handles every press but the last. With one egg the loop does not run, and the single
        // press below ends the tray.
        for (int egg = 0; egg < eggs - 1; egg++)
        {
            s.TapNow();
            Assert.False(s.ToolCollider.Enabled);
            Assert.False(s.Hand.ActiveSelf);

            s.RunUntil(() => s.ToolCollider.Enabled, 5f, "the tray never took the next press");
            Assert.False(tray.SecondChild().GetChild(egg).GameObject.ActiveSelf);
            Assert.True(tray.targetObj[egg].ActiveSelf);
            Assert.True(s.Hand.ActiveSelf);
            // After each egg but the last, the hand must point at the tray again, wherever it now
            // stands.
            Assert.Equal(tray.Transform.Position.X, s.Hand.Transform.Position.X, 4);
            Assert.Equal(0, s.Reports);
        }

        s.TapNow();
        s.RunUntil(() => s.Reports > 0, 5f);
        Assert.Equal(-6f, tray.Transform.Position.X, 3);
        Assert.True(tray.targetObj[eggs - 1].ActiveSelf);
        // The probe noted the report count when the tray was disabled, so 1 means the report came
        // before the tray left.
        Assert.Equal(1, left.ReportsWhenLeft);
        Assert.Equal(eggs, tray.eggCounger);
    }

    [Theory]
    [InlineData("EggController_M10", "eggBreak")]
    [InlineData("EggController_M11", "lemonSound")]
    [InlineData("MeatPlateController_M4", "lemonSound")]
    public void Each_item_lands_with_its_own_sound(string tool, string clip)
    {
        using var s = ToolCases.Build(tool);
        s.Settle();

        s.Tap();
        s.Run(1.5f);

        Assert.Contains(s.Sound.audioSources, source => source.Clip?.Id == clip && source.IsPlaying);
    }

    [Fact]
    public void The_fried_meat_ends_the_frying_loop_when_its_last_piece_is_out()
    {
        using var s = ToolCases.Build("MeatFryController_M4");
        var frying = s.Sound.loopSources[4];
        s.Settle();
        // The test starts the frying loop itself, since the tool is only expected to end it.
        s.Sound.PlayLoop(s.Sound.fryingSound, 4);

        s.TapNow();
        s.RunUntil(() => s.ToolCollider.Enabled, 5f);
        // The collider is back after the first piece, yet one piece remains, so the frying must go
        // on.
        Assert.True(frying.IsPlaying, "the first piece already ended the frying");

        s.TapNow();
        s.RunUntil(() => s.Reports > 0, 5f);
        Assert.False(frying.IsPlaying);
    }
}
