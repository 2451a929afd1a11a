using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The settings panel of the menus: sound, music and vibration switches, the rating and
/// privacy links and an interstitial button. Sound and music are switched by the sound
/// service; the panel only provides the indicator pairs it shows them on.
/// </summary>
public sealed class Setting : Component
{
    /// <summary>Music indicators: entry 0 shown while muted, entry 1 while audible.</summary>
    public List<GameObject> musicBtnSprite = new();

    /// <summary>Sound indicators, same convention.</summary>
    public List<GameObject> soundBtnSprite = new();

    /// <summary>Vibration indicators: entry 0 shown while off, entry 1 while on.</summary>
    public List<GameObject> vibrateBtnSprite = new();

    /// <summary>The rating link: the build's store link with this very game's id, built when the panel starts.</summary>
    public string url = "";

    public static Setting? ins
    {
        get
        {
            var live = World.Current.Services.Get<Setting>();
            return live.Exists() ? live : null;
        }
    }

    protected override void Awake() => World.Services.Set(this);

    protected override void OnDestroy()
    {
        if (World.Services.Get<Setting>() == this)
            World.Services.Set<Setting>(null);
    }

    protected override void Start()
    {
        url = Links.StorePageOf(World.Device.ApplicationId);
        if (SoundManager.instance is { } service)
            service.CheckOnStart();
        else
            ShowStoredSwitches();
        if (Prefs.GetInt(StoredKeys.IsStart) == 0)
        {
            Prefs.SetInt(StoredKeys.Vibrate, 1);
            Prefs.SetInt(StoredKeys.IsStart, 1);
        }
        ShowVibration();
    }

    public void playSound() => SoundManager.instance?.PlayEffect_Instance(SoundManager.ClickSlot);

    // The service's switches leave the indicators alone; the start check shows the new state.
    public void ForSound()
    {
        if (SoundManager.instance is { } service)
        {
            service.SoundSettingBtn_OnClick();
            service.CheckOnStart();
        }
        else
            FlipStoredSwitch(StoredKeys.SoundOn, soundBtnSprite);
    }

    public void ForMusic()
    {
        if (SoundManager.instance is { } service)
        {
            service.MusicSettingBtn_OnClick();
            service.CheckOnStart();
        }
        else
            FlipStoredSwitch(StoredKeys.MusicOn, musicBtnSprite);
    }

    // A scene opened on its own has no sound service yet: the switch still flips, is stored, and
    // the service applies it to the volumes when it starts. "SoundOn"/"MusicOn" 1 means muted.
    static void FlipStoredSwitch(string key, List<GameObject> indicators)
    {
        int muted = Prefs.GetInt(key) != 0 ? 0 : 1;
        Prefs.SetInt(key, muted);
        SoundManager.ShowPair(indicators, muted: muted == 1);
    }

    void ShowStoredSwitches()
    {
        SoundManager.ShowPair(soundBtnSprite, muted: Prefs.GetInt(StoredKeys.SoundOn) == 1);
        SoundManager.ShowPair(musicBtnSprite, muted: Prefs.GetInt(StoredKeys.MusicOn) == 1);
    }

    public void VibrateOn()
    {
        playSound();
        Prefs.SetInt(StoredKeys.Vibrate, 1);
        ShowVibration();
    }

    public void VibrateOf()
    {
        playSound();
        Prefs.SetInt(StoredKeys.Vibrate, 0);
        ShowVibration();
    }

    /// <summary>One button for both: switches vibration to the other state.</summary>
    public void ForVibration()
    {
        if (GameVibration.IsOn)
            VibrateOf();
        else
            VibrateOn();
    }

    public void RateUs()
    {
        playSound();
        ParentalGate.OpenLink(url);
    }

    public void PrivacyPolicy()
    {
        playSound();
        ParentalGate.OpenLink(Links.Privacy);
    }

    public void Intersatialcalling() => ShellAds.Service?.ShowAdzioInterstitial();

    AdLinks Links => AdsConfiguration.For(World).Links;

    void ShowVibration() => SoundManager.ShowPair(vibrateBtnSprite, muted: !GameVibration.IsOn);
}
