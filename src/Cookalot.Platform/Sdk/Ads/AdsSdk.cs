namespace Cookalot.Platform;

/// <summary>
/// The simulated mobile ads SDK of one world. Loads take a configured, seeded time and bring an
/// ad back at the configured fill rate; the results are raised off the main thread (if so
/// configured) and delivered to game code on the main thread in a later frame. Full-screen ads
/// and banners are drawn by an overlay canvas above everything else.
/// </summary>
public sealed class AdsSdk
{
    readonly SdkRuntime runtime;
    readonly List<BannerView> banners = new();
    readonly List<Action<AdsInitializationStatus>> waitingForStart = new();
    AdOverlay? overlay;
    bool starting;
    double? lastCappedShowAt;

    AdsSdk(World world)
    {
        World = world;
        runtime = SdkRuntime.For(world);
        runtime.Executor.AddTicker(Tick);
    }

    /// <summary>The world's ads SDK. Make it on the main thread.</summary>
    public static AdsSdk For(World world) => world.Services.GetOrAdd(world, static w => new AdsSdk(w));

    public static AdsSdk Current => For(World.Current);

    public World World { get; }

    public bool IsInitialized { get; private set; }

    public AppStateNotifier AppState => AppStateNotifier.For(World);

    public MainThreadExecutor Executor => runtime.Executor;

    /// <summary>The full-screen ad on the screen, if any.</summary>
    public FullScreenAd? Showing { get; private set; }

    /// <summary>Banner views created and not yet destroyed.</summary>
    public IReadOnlyList<BannerView> Banners => banners;

    internal AdOverlay Overlay => overlay ??= new AdOverlay(World, runtime);

    /// <summary>
    /// The overlay button that takes the player back to the game right now, for the demo player:
    /// "Accept" on the consent form, else the card's "Close" once it can be pressed (a rewarded
    /// card's only after the reward). Null while there is nothing to press yet.
    /// </summary>
    public Button? ContinueButton
    {
        get
        {
            if (ConsentService.For(World).Dialog is { } dialog)
                return dialog.AcceptButton;
            if (overlay?.Card is { IsGone: false } card && card.CloseButton.IsInteractableInHierarchy
                && (!card.IsRewarded || card.RewardEarned) && !card.IsConfirming)
                return card.CloseButton;
            return null;
        }
    }

    /// <summary>Starts the SDK; the callback runs on the main thread once it is ready.</summary>
    public void Initialize(Action<AdsInitializationStatus>? onComplete)
    {
        if (IsInitialized)
        {
            if (onComplete is not null)
                Deliver(() => onComplete(Status()));
            return;
        }
        if (onComplete is not null)
            waitingForStart.Add(onComplete);
        if (starting)
            return;
        starting = true;
        runtime.After(runtime.Draw(runtime.Config.Simulator.Initialize), () =>
        {
            IsInitialized = true;
            var status = Status();
            var callbacks = waitingForStart.ToArray();
            waitingForStart.Clear();
            foreach (var callback in callbacks)
                Deliver(() => callback(status));
        });
    }

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<InterstitialAd?, AdError?> callback) =>
        Load(AdFormat.Interstitial, adUnitId, request, () => new InterstitialAd(this, adUnitId), callback);

    public void LoadRewarded(string adUnitId, AdRequest request, Action<RewardedAd?, AdError?> callback) =>
        Load(AdFormat.Rewarded, adUnitId, request, () => new RewardedAd(this, adUnitId), callback);

    public void LoadAppOpen(string adUnitId, AdRequest request, Action<AppOpenAd?, AdError?> callback) =>
        Load(AdFormat.AppOpen, adUnitId, request, () => new AppOpenAd(this, adUnitId), callback);

    public BannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position) => new(this, adUnitId, size, position);

    /// <summary>The anchored adaptive banner size for a width, in the screen's current orientation.</summary>
    public AdSize AnchoredAdaptiveSize(int widthDp)
    {
        var device = World.Device;
        int screenHeightDp = (int)AdSize.PixelsToDp(device.ScreenHeight, device.Dpi);
        return AdSize.AnchoredAdaptive(widthDp, screenHeightDp);
    }

    // ---- what the ads and views use ----

    internal AdFormatSimulation Simulation(AdFormat format) => runtime.Config.Simulator.For(format);

    internal void Deliver(Action toGame) => runtime.Deliver(toGame);

    /// <summary>Decides a load now (so the seeded outcome does not depend on thread timing) and settles it after its latency.</summary>
    internal void Request(AdFormat format, string adUnitId, Action<AdError?> settle)
    {
        var config = runtime.Config;
        var simulation = config.Simulator.For(format);
        float latency = runtime.Draw(simulation.Latency);
        bool filled = runtime.Chance(simulation.FillRate);
        AdError? error = !config.IsKnownUnit(format, adUnitId) ? AdError.InvalidUnit(adUnitId)
            : simulation.FailLoads ? AdError.Network()
            : !filled ? AdError.NoFill()
            : null;
        runtime.After(latency, () => settle(error));
    }

    internal void Register(BannerView view) => banners.Add(view);

    internal void Unregister(BannerView view)
    {
        banners.Remove(view);
        overlay?.Forget(view);
    }

    /// <summary>
    /// True while an ad of this format must wait for the frequency cap. Only the formats the
    /// player did not ask for are capped, and only their shows start the interval.
    /// </summary>
    public bool IsCapped(AdFormat format)
    {
        if (!IsCappedFormat(format) || lastCappedShowAt is not double last)
            return false;
        return World.Clock.RealTime - last < runtime.Config.Simulator.FullScreenMinIntervalSeconds;
    }

    static bool IsCappedFormat(AdFormat format) => format is AdFormat.Interstitial or AdFormat.AppOpen;

    internal void Present(FullScreenAd ad, Action<Reward>? onReward)
    {
        if (IsCappedFormat(ad.Format))
            lastCappedShowAt = World.Clock.RealTime;
        Showing = ad;
        World.Log.Info($"ads sdk: showing {Describe(ad.Format)}");
        Overlay.ShowCard(ad, onReward);
    }

    /// <summary>The player closed the card of the ad on screen.</summary>
    internal void CardClosed(FullScreenAd ad)
    {
        if (Showing != ad)
            return;
        Showing = null;
        World.Log.Info($"ads sdk: {Describe(ad.Format)} closed");
        ad.ReportClosed();
    }

    /// <summary>Takes an ad off the screen without a close event (it was destroyed).</summary>
    internal void Dismiss(FullScreenAd ad)
    {
        if (Showing != ad)
            return;
        Showing = null;
        overlay?.CloseCard();
    }

    internal void RewardEarned(Action<Reward> onReward)
    {
        World.Log.Info("ads sdk: reward earned");
        var reward = new Reward("Reward", 1);
        Deliver(() => onReward(reward));
    }

    void Load<T>(AdFormat format, string adUnitId, AdRequest request, Func<T> make, Action<T?, AdError?> callback) where T : FullScreenAd
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(callback);
        Request(format, adUnitId, error =>
        {
            var ad = error is null ? make() : null;
            Deliver(() => callback(ad, error));
        });
    }

    void Tick(float dt)
    {
        if (overlay is not null || banners.Count > 0)
            Overlay.Tick(dt, banners);
    }

    static AdsInitializationStatus Status() => new(true, "simulated ads ready");

    static string Describe(AdFormat format) => format switch
    {
        AdFormat.AppOpen => "app-open ad",
        AdFormat.Rewarded => "rewarded ad",
        AdFormat.Interstitial => "interstitial",
        _ => "banner",
    };
}
