namespace Cookalot.Platform;

/// <summary>A full-screen ad shown when the application starts or comes back to the front.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    internal AppOpenAd(AdsSdk sdk, string adUnitId) : base(sdk, AdFormat.AppOpen, adUnitId) { }

    public static void Load(string adUnitId, AdRequest request, Action<AppOpenAd?, AdError?> callback) =>
        AdsSdk.Current.LoadAppOpen(adUnitId, request, callback);

    public void Show() => ShowCore(null);
}
