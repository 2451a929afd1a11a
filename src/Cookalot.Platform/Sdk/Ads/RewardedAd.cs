namespace Cookalot.Platform;

/// <summary>
/// A full-screen ad the player chooses to watch; the reward callback runs once it has played
/// to the end. Skipping it earlier earns nothing.
/// </summary>
public sealed class RewardedAd : FullScreenAd
{
    internal RewardedAd(AdsSdk sdk, string adUnitId) : base(sdk, AdFormat.Rewarded, adUnitId) { }

    public static void Load(string adUnitId, AdRequest request, Action<RewardedAd?, AdError?> callback) =>
        AdsSdk.Current.LoadRewarded(adUnitId, request, callback);

    public void Show(Action<Reward> userEarnedReward)
    {
        ArgumentNullException.ThrowIfNull(userEarnedReward);
        ShowCore(userEarnedReward);
    }
}
