using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A scene hook: shows an interstitial when the scene starts.</summary>
public sealed class ShowIntersatitals : Component
{
    protected override void Start()
    {
        if (AdsManager.instance is { } ads && ads.Exists())
            ads.ShowAdzioInterstitial();
    }
}
