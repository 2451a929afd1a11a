/*
 * Checks the behaviour that tap tools share: the drop-in, the press that starts the sequence, the
 * sounds and vibrations along the way, and the report at the end. Tests either configure one tool
 * through ToolScene or build a named one through ToolCases. Most settle the scene first so that
 * the entrance is over; those about the entrance, or about presses during it, step from the first
 * frame instead. A disabled tool collider is the sign that a press was accepted.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Tools;

public sealed class TapToolTests
{
    [Fact]
    public void A_tool_drops_in_from_three_units_above_and_its_drop_sound_follows_a_frame_later()
    {
        using var s = ToolScene.With<BowlController_M2>(2, b => b.isItemBownl = true);
        var drop = s.Sound.dropSound;

        s.World.Step();
        // One frame has barely moved the tool from its start at y = 3, which is why the range is
        // narrow but not exact.
        Assert.InRange(s.ToolObject.Transform.Position.Y, 2.9f, 3f);
        Assert.Null(s.SourceOf(drop));

        s.World.Step();
        Assert.True(s.SourceOf(drop)?.IsPlaying, "no drop sound in the second frame");

        s.Run(ToolEntrance.Duration);
        Assert.Equal(0f, s.ToolObject.Transform.Position.Y, 4);
    }

    public static TheoryData<string, bool> GuardedOrNot => new()
    {
        { "BowlController_M6", true },
        { "BowlController_M7", true },
        { "JugController_M6", true },
        { "Mood_7.JugController", true },
        { "SpoonController_M6", true },
        { "Mood_7.SpoonController", true },
        { "Moode_7.SaltController", true },
        { "BowlController_M2", false },
        { "JugController_M4", false },
    };

    [Theory]
    [MemberData(nameof(GuardedOrNot))]
    public void A_guarded_tool_ignores_presses_while_it_drops_in(string tool, bool guarded)
    {
        using var s = ToolCases.Build(tool);
        s.Run(0.1f);
        // The demo action must agree with the press below: it is offered only when a press would
        // be accepted at this moment.
        Assert.Equal(!guarded, s.ToolAs<IDemoAction>().TryGetDemoAction(out _));

        s.TapNow();
        Assert.Equal(guarded, s.ToolCollider.Enabled);
        Assert.Equal(guarded, s.SourceOf(s.Sound.pickSound) is null);

        if (!guarded)
            return;
        // A full duration on top of the 0.1 s already run puts the second press after the drop-in.
        // Unguarded tools returned above because their sequence has already begun.
        s.Run(ToolEntrance.Duration);
        s.TapNow();
        Assert.False(s.ToolCollider.Enabled, "the press after the drop-in did not start the sequence");
        Assert.NotNull(s.SourceOf(s.Sound.pickSound));
    }

    public enum Expect { Pour, Lid, PickUpOnly }

    [Theory]
    [InlineData(true, false, Expect.Pour)]
    [InlineData(false, true, Expect.Lid)]
    [InlineData(true, true, Expect.Pour)]
    [InlineData(false, false, Expect.PickUpOnly)]
    public void The_scene_flags_choose_what_a_mode_2_bowl_does(bool isItemBownl, bool isCloser, Expect expected)
    {
        // With both flags set the pour wins, as the third row expects; with neither, the bowl is
        // picked up but never reports or leaves.
        using var s = ToolScene.With<BowlController_M2>(2, b => (b.isItemBownl, b.isCloser) = (isItemBownl, isCloser));
        var bowl = s.ToolAs<BowlController_M2>();
        s.Settle();
        bool poured = false;

        s.Tap();
        for (int frame = 0; frame < 600; frame++)
        {
            s.World.Step();
            // Sampled on each frame because the loop has stopped again by the time the bowl has
            // reported, so a single look at the end would miss it.
            poured |= s.Sound.loopSources[2].IsPlaying && s.Sound.loopSources[2].Clip == bowl.pouringClip;
        }

        Assert.Equal(SortingLayers.Drager, bowl.sortingGroup.SortingLayerName);
        Assert.Equal(expected == Expect.Pour, poured);
        // A lid plays the same clip once from the pool, where SourceOf looks, while a pour plays
        // it on loop channel 2, which SourceOf does not search.
        Assert.Equal(expected == Expect.Lid, s.SourceOf(bowl.pouringClip) is not null);
        Assert.Equal(expected == Expect.PickUpOnly ? 0 : 1, s.Reports);
        Assert.Equal(expected == Expect.PickUpOnly, s.ToolObject.ActiveSelf);
    }

    public static TheoryData<string, int> LoopingTools => new()
    {
        { "BowlController_M2", 2 },
        { "BowlController2_M14", 4 },
        { "SpoonController_M3", 2 },
        { "SpoonController_M5", 3 },
        { "SpoonController_M14", 3 },
        { "MixerController_M4", 2 },
        { "CheezController_M2", 2 },
        { "RollerController_M5", 3 },
    };

    [Theory]
    [MemberData(nameof(LoopingTools))]
    public void The_loop_a_tool_starts_is_quiet_again_when_it_reports(string tool, int channel)
    {
        using var s = ToolCases.Build(tool);
        var loop = s.Sound.loopSources[channel];
        s.Settle();
        bool played = false;

        s.Tap();
        // The limit is world time, so the 5 s of settling count towards the 30. The loop ends on
        // the frame of the report, before the channel could fall quiet later.
        while (s.Reports == 0 && s.World.Clock.Time < 30)
        {
            s.World.Step();
            played |= loop.IsPlaying;
        }

        Assert.True(played, $"channel {channel} never played");
        Assert.False(loop.IsPlaying, $"channel {channel} still plays at the report");
    }

    [Fact]
    public void Mode_6_plays_the_pick_drop_and_water_sounds_at_full_volume()
    {
        using var s = ToolScene.With<JugController_M6>(6);
        // Lowered before the first frame, since the drop sound already plays during settling. A
        // volume of 1 afterwards can then only come from the play itself.
        foreach (var source in s.Sound.audioSources)
            source.Volume = 0.2f;
        var jug = s.ToolAs<JugController_M6>();

        s.Settle();
        s.Tap();
        s.Run(1f);

        Assert.All(new[] { s.Sound.dropSound, s.Sound.pickSound, jug.waterSound }, clip => Assert.Equal(1f, s.SourceOf(clip)!.Volume));
    }

    [Theory]
    [InlineData("BowlController_M2", 0)]
    [InlineData("BowlController_M4", 1)]
    [InlineData("Mood_7.JugController", 1)]
    [InlineData("BowlController_M5", 0)]
    [InlineData("SoyaSaasController_M3", 0)]
    public void A_press_pops_as_its_tool_says(string tool, int pops)
    {
        using var s = ToolCases.Build(tool);
        s.Settle();
        // Requests are counted from the start of the world, so only the difference belongs to this
        // press.
        int before = s.Vibrations(VibrationKind.Pop);

        s.TapNow();

        Assert.Equal(pops, s.Vibrations(VibrationKind.Pop) - before);
    }

    [Fact]
    public void A_tool_stays_open_while_a_stray_tap_misses_it()
    {
        using var s = ToolScene.With<JugController_M4>(4);
        s.Settle();

        // Two units to the right of the tool's centre misses its collider, so the press must
        // change nothing and the tool must go on asking for a tap at its centre.
        s.World.Input.TapWorld(s.ToolCentre + new System.Numerics.Vector2(2f, 0f));
        s.World.Step();

        Assert.True(s.ToolCollider.Enabled);
        Assert.True(s.ToolAs<IDemoAction>().TryGetDemoAction(out var action));
        Assert.Equal(DemoActionKind.Tap, action.Kind);
        Assert.Equal(s.ToolCentre, action.From);
    }
}
