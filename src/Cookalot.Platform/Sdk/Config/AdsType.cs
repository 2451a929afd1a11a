namespace Cookalot.Platform;

/// <summary>Which ad units a build uses: the ad network's test units or the live ones.</summary>
public enum AdsType
{
    TestAds = 0,
    LiveAds = 1,
}
