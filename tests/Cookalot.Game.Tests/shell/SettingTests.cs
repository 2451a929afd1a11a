/*
 * Checks the settings panel: its switches, the preferences behind them and its rating and privacy
 * links. Build loads a scene with the panel and, if wanted, the sound service, then steps once so
 * that the panel has started. Tests call the button methods and compare the indicators, the stored
 * values, the clicks and the opened links. Since preferences belong to the world, calling Build
 * twice on one world acts as a restart.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Shell;

public class SettingTests
{
    static (Setting Panel, SoundManager? Sound) Build(ShellWorld w, bool withSound = true)
    {
        (Setting, SoundManager?)? built = null;
        w.Scene(world =>
        {
            var sound = withSound ? ShellWorld.SoundService(world) : null;
            built = (SoundManagerTests.PanelWithIndicators(world), sound);
        });
        w.World.Step();
        return built!.Value;
    }

    /// <summary>
    /// Each pair holds the off indicator first and the on indicator second, so [false, true] means
    /// on and [true, false] means off.
    /// </summary>
    static bool[] Shown(List<GameObject> pair) => pair.Select(o => o.ActiveSelf).ToArray();

    [Fact]
    public void The_first_start_stores_vibrate_and_is_start_and_shows_everything_on()
    {
        using var w = new ShellWorld();

        var (panel, _) = Build(w);

        // The fallback of -1 tells a stored 1 apart from a key that was never written.
        Assert.Equal(1, w.World.Prefs.GetInt("Vibrate", -1));
        Assert.Equal(1, w.World.Prefs.GetInt("IsStart", -1));
        Assert.Equal([false, true], Shown(panel.musicBtnSprite));
        Assert.Equal([false, true], Shown(panel.soundBtnSprite));
        Assert.Equal([false, true], Shown(panel.vibrateBtnSprite));
    }

    [Fact]
    public void Vibration_switched_off_stays_off_after_a_restart()
    {
        using var w = new ShellWorld();
        var (panel, _) = Build(w);

        panel.VibrateOf();
        Assert.Equal([true, false], Shown(panel.vibrateBtnSprite));
        // The second scene brings a new panel, so the check afterwards goes through Setting.ins
        // and not the panel variable from the first build.
        Build(w);

        Assert.Equal(0, w.World.Prefs.GetInt("Vibrate", -1));
        Assert.Equal([true, false], Shown(Setting.ins!.vibrateBtnSprite));
        Assert.False(GameVibration.IsOn);
    }

    [Fact]
    public void The_sound_and_music_switches_show_their_new_state_at_once()
    {
        using var w = new ShellWorld();
        var (panel, sound) = Build(w);

        panel.ForSound();
        panel.ForMusic();

        Assert.Equal([true, false], Shown(panel.soundBtnSprite));
        Assert.Equal([true, false], Shown(panel.musicBtnSprite));
        Assert.Equal(0f, sound!.MusicSource!.Volume);
        // Both presses are counted as clicks, although the first one has switched the sound off.
        Assert.Equal(2, w.Clicks);

        // ForVibration toggles, so two presses store 0 and then 1 again, whereas VibrateOf only
        // switches off.
        panel.ForVibration();
        Assert.Equal(0, w.World.Prefs.GetInt("Vibrate"));
        panel.ForVibration();
        Assert.Equal(1, w.World.Prefs.GetInt("Vibrate"));
    }

    [Fact]
    public void Rating_opens_this_games_own_store_page_and_privacy_the_configured_privacy_page()
    {
        using var w = new ShellWorld();
        // The application id is set before the panel starts, because the store address is built
        // from it.
        w.World.Device.ApplicationId = "com.example.cookalot.test";
        var links = w.Links(ShellWorld.StoreLink);
        var (panel, _) = Build(w);

        panel.RateUs();
        panel.PrivacyPolicy();

        Assert.Equal("https://store.example.com/apps/details?id=com.example.cookalot.test", panel.url);
        Assert.Equal([panel.url, ShellWorld.PrivacyLink], links.Opened);
        Assert.Equal(2, w.Clicks);
    }

    /// <summary>
    /// Each row pairs a bad store link with a bad privacy link: empty text, schemes other than web
    /// ones, and an address with no scheme or with a space inside.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("ftp://store.example.com/{0}", "javascript:alert(1)")]
    [InlineData("store.example.com/apps/details?id={0}", "https://example.com/priv acy")]
    public void Configured_links_that_are_not_web_pages_are_refused(string store, string privacy)
    {
        using var w = new ShellWorld();
        var links = w.Links(store, privacy);
        var (panel, _) = Build(w);

        panel.RateUs();
        panel.PrivacyPolicy();

        Assert.Empty(links.Opened);
        // Two warnings are expected, one for each refused link, so a refusal is never silent.
        Assert.Equal(2, w.World.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith("link not opened", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_the_sound_service_the_panel_still_starts_and_every_button_is_safe()
    {
        using var w = new ShellWorld();
        w.Links();
        var ads = RecordingAds.Start(w);
        // With no sound service in the scene, the sound and music switches have nothing to act on
        // and must still return normally.
        var (panel, _) = Build(w, withSound: false);

        panel.ForSound();
        panel.ForMusic();
        panel.VibrateOf();
        panel.RateUs();
        panel.Intersatialcalling();

        Assert.Equal(1, w.World.Prefs.GetInt("IsStart"));
        Assert.Equal(0, w.World.Prefs.GetInt("Vibrate"));
        // Of all the buttons pressed, only the interstitial one may reach the ad service.
        Assert.Equal([nameof(IShellAdService.ShowAdzioInterstitial)], ads.Names);
    }
}
