using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The recipe selection screen: the buttons appear one after another, then bounce in a wave
/// for as long as the screen is up. Choosing a recipe shows an interstitial, waits 2.2 s and
/// brings up the loading overlay, which loads the recipe's scene.
/// </summary>
public sealed class SelectionScen : Component
{
    public const string ScreenEvent = "selectionscene_n";
    public const float MusicVolume = 0.25f;
    public const float RevealStep = 0.05f;
    public const float WavePause = 1f;
    public const float WaveStep = 0.25f;
    public const float BounceScale = 0.94f;
    public const float BounceSeconds = 0.5f;
    public const float InterstitialWait = 2.2f;

    /// <summary>The loading overlay, inactive until a recipe is chosen.</summary>
    public GameObject? loading;

    /// <summary>The recipe buttons, inactive until revealed.</summary>
    public List<GameObject> allobjects = new();

    /// <summary>What the wave bounces: the buttons' rects.</summary>
    public List<RectTransform> allobjects2 = new();

    /// <summary>The overlay's loader: the chosen scene's name goes here.</summary>
    public ForLoading? Scaneload;

    /// <summary>The promoted game's store page; a scene that leaves it empty gets the build's.</summary>
    public string websiteURL = "";

    /// <summary>The recipe the player chose last, empty until the first choice.</summary>
    public string Chosen { get; private set; } = "";

    protected override void Awake()
    {
        if (websiteURL.Length > 0)
            return;
        var links = AdsConfiguration.For(World).Links;
        websiteURL = links.StorePageOf(links.PromotedApplicationId);
    }

    protected override void Start()
    {
        if (ShellAds.Service is { } ads)
        {
            ads.HideBannerAdTop();
            ads.HideBannerAdBottom();
            ads.LogEvent(ScreenEvent);
        }
        SoundManager.instance?.FadeMusicTo(MusicVolume);
        StartRoutine(Reveal());
    }

    IEnumerator<Wait> Reveal()
    {
        yield return Wait.Seconds(RevealStep);
        foreach (var button in allobjects)
        {
            button.SetActive(true);
            yield return Wait.Seconds(RevealStep);
        }
        StartRoutine(WaveBounce());
    }

    // One wave lasts 1 + 0.25 × n s; neighbours overlap in their bounce.
    IEnumerator<Wait> WaveBounce()
    {
        while (true)
        {
            yield return Wait.Seconds(WavePause);
            foreach (var rect in allobjects2)
            {
                if (rect.Exists())
                    rect.Scale(BounceScale, BounceSeconds).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
                yield return Wait.Seconds(WaveStep);
            }
        }
    }

    public void loadScen(string ScanemName)
    {
        // A scene that is not in the build would leave the player on a full loading bar.
        if (!World.Scenes.Contains(ScanemName))
        {
            Log.Warning($"SelectionScen: scene {ScanemName} is not in the build");
            return;
        }
        // The last card tapped is the one loaded, but the interstitial and the wait before the
        // overlay are asked for once: a double tap never brings a second ad.
        bool first = Chosen.Length == 0;
        Chosen = ScanemName;
        plysound();
        if (Scaneload is not null)
            Scaneload.Lvlname = ScanemName;
        if (!first)
            return;
        if (ShellAds.Service is { } ads)
        {
            ads.ShowAdzioInterstitial();
            StartRoutine(LoadingAfterInterstitial());
        }
        else
        {
            loading?.SetActive(true);
        }
    }

    IEnumerator<Wait> LoadingAfterInterstitial()
    {
        yield return Wait.Seconds(InterstitialWait);
        ShellAds.Service?.ShowAdaptiveBanner();
        loading?.SetActive(true);
    }

    public void plysound() => SoundManager.instance?.PlayEffect_Instance(SoundManager.ClickSlot);

    public void GotoThePimGame()
    {
        plysound();
        ParentalGate.OpenLink(websiteURL);
    }
}
