/*
 * Checks which mode the shaker reports to and which sounds it plays when some services of modes 4
 * and 14 are absent. Scene builds the chosen mix, and each test settles it, taps once and then
 * looks at report counters, pool sources or vibration counts. The sound manager added last is the
 * one the scene exposes, so the sound checks depend on the order in which Scene adds the modes.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Tools;

/// <summary>The shaker that serves scenes of mode 4 and of mode 14, each of whose services may be missing.</summary>
public sealed class SaltController_M4Tests
{
    static ToolScene Scene(bool mode4, bool mode14, bool sound14) => new(s =>
    {
        if (mode4)
            s.AddMode(4);
        // Mode 14 comes second, so its bank becomes s.Sound whenever sound14 is set; otherwise
        // s.Sound stays the mode 4 bank, or null if that is absent too.
        if (mode14 || sound14)
            s.AddMode(14, sequencer: mode14, sound: sound14);
        s.Tool<SaltController_M4>();
    });

    [Theory]
    [InlineData(true, false, true, 4)]
    [InlineData(true, true, true, 4)]
    [InlineData(true, false, false, 4)]
    [InlineData(false, true, true, 14)]
    public void It_reports_to_mode_4_when_it_can_and_to_mode_14_otherwise(bool mode4, bool mode14, bool sound14, int reportsTo)
    {
        using var s = Scene(mode4, mode14, sound14);
        var shaker = s.ToolAs<SaltController_M4>();
        s.Settle();

        s.TapNow();
        Assert.False(s.ToolCollider.Enabled);
        s.RunUntil(() => !shaker.GameObject.ActiveSelf, 10f);

        // ReportsTo throws for a mode without a sequencer, so reportsTo must name one that was
        // added. The total below then rules out a second report to the other mode.
        Assert.Equal(1, s.ReportsTo(reportsTo));
        Assert.Equal(1, s.Reports);
        Assert.True(shaker.targetObj.ActiveSelf);
    }

    [Fact]
    public void Without_mode_14_sounds_it_shakes_silently_and_without_vibration()
    {
        using var s = Scene(mode4: true, mode14: false, sound14: false);
        s.Settle();
        int pops = s.Vibrations(VibrationKind.Pop);

        s.TapNow();
        s.Run(2f);

        // The mode-4 bank belongs to the scene, not to this shaker.
        Assert.All(s.Sound.audioSources, source => Assert.NotEqual("pickSound", source.Clip?.Id));
        Assert.Equal(pops, s.Vibrations(VibrationKind.Pop));
    }

    [Fact]
    public void With_mode_14_sounds_it_shakes_the_salt_sound_three_times()
    {
        using var s = Scene(mode4: true, mode14: false, sound14: true);
        s.Settle();

        s.TapNow();
        s.Run(2.5f);

        // Each source keeps the clip it last played, so three shakes show up as three sources
        // holding the salt clip.
        Assert.Equal(3, s.Sound.audioSources.Count(source => source.Clip == s.Sound.saltSound));
        Assert.NotNull(s.SourceOf(s.Sound.pickSound));
    }

    [Fact]
    public void In_a_scene_with_no_sequencer_at_all_it_shakes_and_leaves_without_reporting()
    {
        using var s = Scene(mode4: false, mode14: false, sound14: true);
        var shaker = s.ToolAs<SaltController_M4>();
        s.Settle();

        s.TapNow();
        s.RunUntil(() => !shaker.GameObject.ActiveSelf, 10f);

        Assert.Equal(0, s.Reports);
    }
}
