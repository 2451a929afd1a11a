namespace Cookalot.Game;

/// <summary>The ad service calls the modes and their kitchen make: analytics events, the interstitial after a recipe, rewarded unlocks.</summary>
public interface IModeAdService
{
    void ShowAdzioInterstitial();

    void ShowRewardedAD(Action adCallback);

    void LogEvent(string name);
}
