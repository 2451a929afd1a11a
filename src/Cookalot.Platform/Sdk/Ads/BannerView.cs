namespace Cookalot.Platform;

/// <summary>
/// A banner at a fixed place on the screen. Like a phone SDK's, a new view is visible: it shows
/// its ad as soon as one has loaded, until it is hidden. The simulator draws it as a labelled
/// panel of its size. A destroyed view ignores every call.
/// </summary>
public sealed class BannerView
{
    readonly AdsSdk sdk;
    int loadGeneration;

    /// <summary>A banner view in the current world.</summary>
    public BannerView(string adUnitId, AdSize size, AdPosition position)
        : this(AdsSdk.Current, adUnitId, size, position) { }

    internal BannerView(AdsSdk sdk, string adUnitId, AdSize size, AdPosition position)
    {
        this.sdk = sdk;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        sdk.Register(this);
    }

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsLoaded { get; private set; }

    public bool IsLoading { get; private set; }

    /// <summary>False after <see cref="Hide"/>, true after <see cref="Show"/> (and when new).</summary>
    public bool IsShown { get; private set; } = true;

    public bool IsDestroyed { get; private set; }

    /// <summary>What the player sees: a loaded ad in a shown, live view.</summary>
    public bool IsVisible => IsShown && IsLoaded && !IsDestroyed;

    public event Action? Loaded;

    public event Action<AdError>? LoadFailed;

    /// <summary>Loads an ad into the view; a newer load replaces one still under way.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed)
            return;
        int generation = ++loadGeneration;
        IsLoading = true;
        sdk.Request(AdFormat.Banner, AdUnitId, error =>
        {
            if (IsDestroyed || generation != loadGeneration)
                return;
            IsLoading = false;
            if (error is null)
            {
                IsLoaded = true;
                sdk.Deliver(() => Loaded?.Invoke());
            }
            else
            {
                sdk.Deliver(() => LoadFailed?.Invoke(error));
            }
        });
    }

    public void Show()
    {
        if (!IsDestroyed)
            IsShown = true;
    }

    public void Hide()
    {
        if (!IsDestroyed)
            IsShown = false;
    }

    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        IsLoading = false;
        sdk.Unregister(this);
    }

    public override string ToString() => $"banner {Size} at {Position}{(IsVisible ? " (visible)" : "")}";
}
