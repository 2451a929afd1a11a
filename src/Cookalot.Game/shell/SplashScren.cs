using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The first screen: fills its bar over 7 s, wakes the ad service at 1 s and the sound service
/// at 2 s, asks once for an app-open ad when the bar passes 90 %, then opens the main menu.
/// </summary>
public sealed class SplashScren : Component, IUpdatable
{
    public const float FillSeconds = 7f;
    public const float AdServiceAt = 1f;
    public const float SoundServiceAfterAds = 1f;
    public const float AppOpenFill = 0.9f;
    public const string NextScene = "MainMenu";

    public Image? inner;
    public GameObject? adsmanager;
    public GameObject? soundmangr;
    public bool onetime = true;

    protected override void Start()
    {
        inner?.FillTo(1f, FillSeconds).SetEase(Ease.Linear).OnComplete(static () => Scenes.Load(NextScene));
        StartRoutine(WakeServices());
    }

    IEnumerator<Wait> WakeServices()
    {
        yield return Wait.Seconds(AdServiceAt);
        adsmanager?.SetActive(true);
        yield return Wait.Seconds(SoundServiceAfterAds);
        soundmangr?.SetActive(true);
    }

    public void Update()
    {
        if (!onetime || inner is null || inner.FillAmount < AppOpenFill)
            return;
        var ads = ShellAds.Service;
        if (ads is null)
            return;
        onetime = false;
        ads.ShowAppOpenAd();
    }
}
