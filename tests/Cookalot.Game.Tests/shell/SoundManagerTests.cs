/*
 * Checks the sound service in a headless ShellWorld: the one surviving instance, the stored music
 * and sound switches, the effect slots and the music fade. Tests build the service through Service
 * or in their own scene callback, drive it by direct calls, then read volumes, prefs and the clips
 * played. Both switches are stored inverted, so 1 means muted and 0 audible. Values that should
 * apply at startup are written to Prefs before the scene loads. Disposing the world at the end of
 * a test also fails it if a component callback threw.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Shell;

public class SoundManagerTests
{
    /// <summary>
    /// The scene is built during the Scene call itself, so the captured local is already set when
    /// it is returned.
    /// </summary>
    static SoundManager Service(ShellWorld w)
    {
        SoundManager? service = null;
        w.Scene(world => service = ShellWorld.SoundService(world));
        return service!;
    }

    /// <summary>
    /// Distinct folds equal volumes into one, so comparing with a one-element list checks the whole
    /// bank: a single slot left at another volume would add a second element.
    /// </summary>
    static IEnumerable<float> EffectVolumes(SoundManager s) => s.EffectsSource.Select(e => e.Volume).Distinct();

    [Fact]
    public void The_first_service_survives_scene_loads_and_a_later_copy_removes_itself()
    {
        using var w = new ShellWorld();
        var first = Service(w);

        SoundManager? copy = null;
        w.Scene(world => copy = ShellWorld.SoundService(world), "Later");
        // The checks come one frame after the load, which gives the copy until then to remove
        // itself.
        w.World.Step();

        Assert.Same(first, SoundManager.instance);
        Assert.True(first.Exists());
        Assert.False(copy.Exists());
        // The first service's music must still play, so neither the scene change nor the copy's
        // removal may stop it.
        Assert.True(first.MusicSource!.IsPlaying);
    }

    [Fact]
    public void The_sound_switch_clicks_then_mutes_and_a_second_press_unmutes()
    {
        using var w = new ShellWorld();
        var service = Service(w);

        // The press that mutes must still be heard as a click. The count comes from the audio
        // history, so it adds up over the test: 1 after the first press, 2 after the second.
        service.SoundSettingBtn_OnClick();
        Assert.Equal(1, w.Clicks);
        // With nothing stored the sound is audible, so the first press writes 1 and takes the
        // effects to volume 0.
        Assert.Equal(1, w.World.Prefs.GetInt("SoundOn"));
        Assert.Equal([0f], EffectVolumes(service));

        service.SoundSettingBtn_OnClick();
        Assert.Equal(2, w.Clicks);
        Assert.Equal(0, w.World.Prefs.GetInt("SoundOn"));
        Assert.Equal([1f], EffectVolumes(service));
    }

    /// <summary>
    /// Each row gives the stored value, the value written by one press and the music volume after
    /// it. A missing key acts like 0, so the press writes 1 and mutes. A stored 3 acts like 1: the
    /// press writes 0 and brings the music back to 0.3.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 0f)]
    [InlineData(0, 1, 0f)]
    [InlineData(1, 0, 0.3f)]
    [InlineData(3, 0, 0.3f)]
    public void The_music_switch_flips_the_inverted_key(int? stored, int written, float volume)
    {
        using var w = new ShellWorld();
        // A null row leaves the key unwritten, which tests the default and not a stored 0.
        if (stored is { } v)
            w.World.Prefs.SetInt("MusicOn", v);
        var service = Service(w);

        service.MusicSettingBtn_OnClick();

        Assert.Equal(1, w.Clicks);
        Assert.Equal(written, w.World.Prefs.GetInt("MusicOn"));
        Assert.Equal(volume, service.MusicSource!.Volume);
    }

    /// <summary>
    /// The two switches must not affect each other, hence the mixed rows: music 1 with sound 0
    /// gives a silent music source and effects at 1. Audible music is 0.3, audible effects are 1,
    /// and missing keys count as audible.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, false, 0.3f, 1f)]
    [InlineData(1, 1, true, true, 0f, 0f)]
    [InlineData(1, 0, true, false, 0f, 1f)]
    [InlineData(0, 1, false, true, 0.3f, 0f)]
    public void The_start_check_shows_each_stored_switch_on_its_indicator_pair(int? music, int? sound,
        bool musicMuted, bool soundMuted, float musicVolume, float effectVolume)
    {
        using var w = new ShellWorld();
        if (music is { } m)
            w.World.Prefs.SetInt("MusicOn", m);
        if (sound is { } s)
            w.World.Prefs.SetInt("SoundOn", s);
        SoundManager? service = null;
        Setting? panel = null;
        w.Scene(world =>
        {
            service = ShellWorld.SoundService(world);
            panel = PanelWithIndicators(world);
        });
        // One frame runs before the indicators are read, so that the start check has happened.
        w.World.Step();

        // Index 0 is the muted indicator and index 1 the audible one, so exactly one of each pair
        // is active.
        Assert.Equal([musicMuted, !musicMuted], panel!.musicBtnSprite.Select(o => o.ActiveSelf));
        Assert.Equal([soundMuted, !soundMuted], panel.soundBtnSprite.Select(o => o.ActiveSelf));
        Assert.Equal(musicVolume, service!.MusicSource!.Volume);
        Assert.Equal([effectVolume], EffectVolumes(service));
    }

    [Fact]
    public void Stored_values_other_than_0_and_1_change_neither_indicators_nor_volumes()
    {
        using var w = new ShellWorld();
        w.World.Prefs.SetInt("MusicOn", 2);
        w.World.Prefs.SetInt("SoundOn", -1);
        SoundManager? service = null;
        Setting? panel = null;
        w.Scene(world =>
        {
            service = ShellWorld.SoundService(world);
            // 0.8 and 0.6 are volumes that the switches themselves do not set (they use 0, 0.3 and
            // 1), so a write by the start check would show.
            service.MusicSource!.Volume = 0.8f;
            foreach (var e in service.EffectsSource)
                e.Volume = 0.6f;
            panel = PanelWithIndicators(world);
        });
        w.World.Step();

        // Both indicators of a pair stay on, as they were when created, because neither 2 nor -1
        // selects one.
        Assert.Equal([true, true], panel!.musicBtnSprite.Select(o => o.ActiveSelf));
        Assert.Equal([true, true], panel.soundBtnSprite.Select(o => o.ActiveSelf));
        Assert.Equal(0.8f, service!.MusicSource!.Volume);
        Assert.Equal([0.6f], EffectVolumes(service));
    }

    [Fact]
    public void Switches_stored_as_muted_apply_as_soon_as_the_service_exists()
    {
        using var w = new ShellWorld();
        w.World.Prefs.SetInt("MusicOn", 1);
        w.World.Prefs.SetInt("SoundOn", 1);

        // No frame is stepped after this and the scene has no settings panel, so the mute has to
        // come from the service as it loads.
        var service = Service(w);

        Assert.Equal(0f, service.MusicSource!.Volume);
        Assert.Equal([0f], EffectVolumes(service));
    }

    [Fact]
    public void One_shots_overlap_unless_asked_to_wait_and_a_playing_loop_is_not_restarted()
    {
        using var w = new ShellWorld();
        var service = Service(w);
        var slot4 = service.EffectsSource[4];

        service.PlayEffect_Instance(4);
        service.PlayEffect_Instance(4);
        // The slot still sounds with two overlapping one-shots, so this call must add nothing and
        // the count stays at 2.
        service.PlayEffect_Complete(4);
        Assert.Equal(2, slot4.OneShotCount);

        // Runs 0.6 s against a clip of 0.5 s, so both one-shots have ended and the waiting call
        // may now start one.
        w.Run(ShellWorld.EffectLength + 0.1f);
        service.PlayEffect_Complete(4);
        Assert.Equal(1, slot4.OneShotCount);

        service.PlayEffect_Loop(9);
        // One second is twice the clip length. The loop is still playing, so the second call must
        // not add another start to the history.
        w.Run(1f);
        service.PlayEffect_Loop(9);
        Assert.Equal(1, w.Played("slot9"));
        Assert.True(service.EffectsSource[9].IsPlaying);
        Assert.True(service.EffectsSource[9].Loop);

        service.StopEffect(9);
        Assert.False(service.IsSlotSounding(9));
    }

    [Fact]
    public void Stopping_all_sounds_leaves_the_music_playing()
    {
        using var w = new ShellWorld();
        var service = Service(w);
        // One loop and one one-shot, so that stopping is checked for both ways of playing.
        service.PlayEffect_Loop(19);
        service.PlayEffect_Instance(5);

        service.StopAllSounds();

        Assert.False(service.IsSlotSounding(19));
        Assert.False(service.IsSlotSounding(5));
        Assert.True(service.MusicSource!.IsPlaying);
    }

    /// <summary>
    /// The nearest slots outside the bank on either side. Each of the two calls must log one
    /// warning and must not throw.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(SoundManager.SlotCount)]
    public void A_slot_outside_the_bank_is_only_a_warning(int slot)
    {
        using var w = new ShellWorld();
        var service = Service(w);

        service.PlayEffect_Instance(slot);
        service.PlayEffect_Loop(slot);

        Assert.Equal(2, w.World.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_screen_fade_moves_the_music_over_one_second_but_leaves_muted_music_silent()
    {
        using var w = new ShellWorld();
        var service = Service(w);

        Assert.NotNull(service.FadeMusicTo(0.15f));
        // Halfway from 0.3 to 0.15 the volume need only lie strictly between the ends, so the test
        // does not fix the curve of the fade.
        w.Run(0.5f);
        Assert.InRange(service.MusicSource!.Volume, 0.16f, 0.29f);
        w.Run(0.55f);
        Assert.Equal(0.15f, service.MusicSource.Volume, 3);

        service.MusicSettingBtn_OnClick();
        // A null result means that no fade was started. The run after it is longer than a whole
        // fade, so one started anyway would show as a volume above 0.
        Assert.Null(service.FadeMusicTo(0.25f));
        w.Run(1.1f);
        Assert.Equal(0f, service.MusicSource.Volume);
    }

    [Fact]
    public void Muting_during_a_fade_stops_it_so_the_music_stays_silent()
    {
        using var w = new ShellWorld();
        var service = Service(w);

        service.FadeMusicTo(0.25f);
        // The fade still has about 0.6 s to go when the music is muted. The next second outlasts
        // it, so a fade left running would lift the volume to 0.25.
        w.Run(0.4f);
        service.MusicSettingBtn_OnClick();
        w.Run(1f);

        Assert.Equal(0f, service.MusicSource!.Volume);
    }

    [Fact]
    public void A_service_without_its_music_child_fades_nothing()
    {
        using var w = new ShellWorld();
        SoundManager? bare = null;
        // The component stands alone with no music source assigned, and the fade must answer null
        // without throwing.
        w.Scene(world => bare = new GameObject(world, "SoundManager").AddComponent<SoundManager>());

        Assert.Null(bare!.FadeMusicTo(0.25f));
    }

    /// <summary>
    /// The order within each pair matters: index 0 is shown for muted or off, index 1 for audible
    /// or on. New indicators start active, so a test can tell whether the start check touched them.
    /// </summary>
    internal static Setting PanelWithIndicators(World world)
    {
        var panel = new GameObject(world, "Settings").AddComponent<Setting>();
        GameObject Indicator(string name) => new(world, name, panel.Transform);
        panel.musicBtnSprite = [Indicator("MusicMuted"), Indicator("MusicAudible")];
        panel.soundBtnSprite = [Indicator("SoundMuted"), Indicator("SoundAudible")];
        panel.vibrateBtnSprite = [Indicator("VibrationOff"), Indicator("VibrationOn")];
        return panel;
    }
}
