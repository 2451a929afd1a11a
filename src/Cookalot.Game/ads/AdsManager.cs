using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The game's one ad service. It starts the ads and analytics SDKs, reads one remote setting,
/// keeps one loaded ad of each full-screen format and four banner views, and offers show and
/// hide operations to every scene. It lives on an object of the splash screen, survives every
/// scene load, and screens reach it through <see cref="instance"/> after a presence test.
/// Banners, interstitials and rewarded ads, and app-open ads are in the other parts of this class.
/// </summary>
public sealed partial class AdsManager : Component, IDemoAction, IShellAdService
{
    const string DefaultRemoteKey = "Appopen";
    const int LowEndMemoryMB = 1100;
    const string FirstOpenKey = "firstopen";

    /// <summary>The live service of the current world; absent until one is created.</summary>
    public static AdsManager? instance
    {
        get => PerWorld.Get<AdsManager>();
        set
        {
            PerWorld.Set(value);
            ModeAds.Provide(World.Current, value);
        }
    }

    // ---- configuration: a field the scene leaves at its default is filled from the ads configuration ----

    public AdsType adsType = AdsType.TestAds;
    public bool withoutAds;
    public bool showAppOpen = true;
    public bool showAppOpenAfterInterstital;
    public string keyAppOpenAfterInterstial = DefaultRemoteKey;
    public string AppOpenAdID = "";
    public string InterstitialAdID = "";
    public string Banner1_ID = "";
    public string Banner2_ID = "";
    public string AdoptiveID = "";
    public string BigBannerID = "";
    public string RewardedVideoAdID = "";
    public AdPosition rectBannerPos = AdPosition.Top;
    public GameObject? adloadingImage;

    // ---- run-time state ----

    public InterstitialAd? interstitialAd1;
    public BannerView? SmartBanner1;
    public BannerView? SmartBanner2;
    public BannerView? _adaptiveTopBanner;
    public BannerView? BigBanner;
    public RewardedAd? rewardedVideoAd;
    public AppOpenAd? appOpenAd;
    public bool canshowAppOpenAd = true;
    public bool isLowEndDevice;
    public bool isTallyhubEnable;
    public int _lastWidthDp = -1;

    /// <summary>Reward callbacks waiting for the next rewarded payout (adding and removing are atomic).</summary>
    public event Action? OnAdCompleted;

    AdsSdk Ads => AdsSdk.For(World);

    protected override void Awake()
    {
        if (!instance.Exists())
            instance = this;
        ApplyConfiguration(AdsConfiguration.For(World));
    }

    protected override void OnEnable()
    {
        if (!withoutAds && showAppOpen)
            AppStateNotifier.For(World).AppStateChanged += OnAppStateChanged;
    }

    protected override void OnDisable()
    {
        // Unsubscribing what was never subscribed is harmless, and a switch changed since must not leave a listener behind.
        AppStateNotifier.For(World).AppStateChanged -= OnAppStateChanged;
    }

    protected override void Start()
    {
        if (instance.Exists() && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
        if (adsType == AdsType.TestAds)
            UseTestAdUnits(AdsConfiguration.For(World).TestAdUnits);
        InitializeTallyhub();
        InitializeMobileAds();
        if (World.Device.SystemMemoryMB < LowEndMemoryMB)
            isLowEndDevice = true;
        adloadingImage ??= AdLoadingOverlay.Build(Transform);
    }

    // ---- start-up ----

    public void InitializeTallyhub()
    {
        var analytics = AnalyticsSdk.For(World);
        analytics.CheckAndFixDependenciesAsync().ContinueWithOnMainThread(task =>
        {
            try
            {
                var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.Unavailable;
                if (status != DependencyStatus.Available)
                {
                    Log.Error("Tallyhub initialization failed: " + task.FailureText());
                    return;
                }
                Log.Info("Tallyhub Initialized Successfully.");
                _ = analytics.DefaultApp;
                analytics.SetAnalyticsCollectionEnabled(true);
                isTallyhubEnable = true;
                FetchRemoteConfig();
            }
            catch (Exception e)
            {
                Log.Error(e.Message);
            }
        });
    }

    public void FetchRemoteConfig()
    {
        var remote = RemoteConfig.For(World);
        remote.FetchAsync(TimeSpan.Zero).ContinueWithOnMainThread(fetch =>
        {
            if (!fetch.IsCompleted)
                return;
            try
            {
                // A failed fetch keeps the configured value rather than reading defaults over it.
                if (fetch.IsFaulted)
                    throw fetch.Exception!.GetBaseException();
                remote.ActivateAsync().ContinueWithOnMainThread(_ =>
                {
                    showAppOpenAfterInterstital = remote.GetValue(keyAppOpenAfterInterstial).BooleanValue;
                    Log.Info("Remote Config showAppOpen: " + (showAppOpen ? "True" : "False"));
                });
            }
            catch (Exception e)
            {
                Log.Error("Remote Config Fetch failed: " + e.Message);
            }
        });
    }

    public void InitializeMobileAds()
    {
        Ads.Initialize(_ => { });
        RequestAllAds();
    }

    public void RequestAllAds()
    {
        if (withoutAds)
            return;
        Invoke(nameof(RequestAppOpenAd), 0.5f);
        Invoke(nameof(LoadBannerTop), 1f);
        Invoke(nameof(LoadBannerBottom), 1f);
        Invoke(nameof(LoadRectBannerAtRememberedPosition), 1f);
        Invoke(nameof(RequestInterstitialAds), 3f);
        RequestRewardedAds();
    }

    // ---- analytics events ----

    /// <summary>Sends an event without parameters (spaces become underscores); silent with test ads.</summary>
    public void LogEvent(string name)
    {
        if (adsType == AdsType.TestAds)
            return;
        try
        {
            AnalyticsSdk.For(World).LogEvent(ReplaceSpacesWithUnderscores(name));
        }
        catch (Exception e)
        {
            Log.Error("Exception Generated" + e);
        }
    }

    /// <summary>Sends an event as it is, only once analytics has started.</summary>
    public void _SendEvent(string @event)
    {
        if (isTallyhubEnable)
            AnalyticsSdk.For(World).LogEvent(@event);
    }

    public void LogAnalyticsEvent(string eventName, string parameterName, string parameterValue) =>
        AnalyticsSdk.For(World).LogEvent(eventName, parameterName, parameterValue);

    public static string ReplaceSpacesWithUnderscores(string inputString) => inputString.Replace(" ", "_");

    /// <summary>The demo player closes ads (after the countdown, or once the reward is earned) and accepts the consent form.</summary>
    public bool TryGetDemoAction(out DemoAction action) => AdOverlayDemo.TryGet(World, out action);

    // ---- first-run flag for scenes that want one ----

    public bool isFirstOpen() => World.Prefs.GetInt(FirstOpenKey) == 0;

    public void setFirstOpenFalse() => World.Prefs.SetInt(FirstOpenKey, 1);

    // ---- configuration ----

    void ApplyConfiguration(AdsConfiguration config)
    {
        if (adsType == AdsType.TestAds)
            adsType = config.AdsType;
        withoutAds = withoutAds || config.WithoutAds;
        showAppOpen = showAppOpen && config.ShowAppOpen;
        showAppOpenAfterInterstital = showAppOpenAfterInterstital || config.ShowAppOpenAfterInterstital;
        if (keyAppOpenAfterInterstial == DefaultRemoteKey && !string.IsNullOrEmpty(config.KeyAppOpenAfterInterstial))
            keyAppOpenAfterInterstial = config.KeyAppOpenAfterInterstial;
        var units = config.AdUnits;
        AppOpenAdID = Pick(AppOpenAdID, units.AppOpen);
        InterstitialAdID = Pick(InterstitialAdID, units.Interstitial);
        Banner1_ID = Pick(Banner1_ID, units.Banner1);
        Banner2_ID = Pick(Banner2_ID, units.Banner2);
        AdoptiveID = Pick(AdoptiveID, units.Adaptive);
        BigBannerID = Pick(BigBannerID, units.BigBanner);
        RewardedVideoAdID = Pick(RewardedVideoAdID, units.Rewarded);

        static string Pick(string scene, string configured) => string.IsNullOrEmpty(scene) ? configured ?? "" : scene;
    }

    void UseTestAdUnits(TestAdUnitIds test)
    {
        AppOpenAdID = test.AppOpen;
        InterstitialAdID = test.Interstitial;
        RewardedVideoAdID = test.Rewarded;
        Banner1_ID = test.Banner;
        Banner2_ID = test.Banner;
        BigBannerID = test.Banner;
    }
}
