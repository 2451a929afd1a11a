namespace Cookalot.Platform;

/// <summary>A full-screen ad shown between screens; the player can close it after a few seconds.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(AdsSdk sdk, string adUnitId) : base(sdk, AdFormat.Interstitial, adUnitId) { }

    /// <summary>Loads an interstitial in the current world; the callback gets the ad or the error.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<InterstitialAd?, AdError?> callback) =>
        AdsSdk.Current.LoadInterstitial(adUnitId, request, callback);

    public void Show() => ShowCore(null);
}
