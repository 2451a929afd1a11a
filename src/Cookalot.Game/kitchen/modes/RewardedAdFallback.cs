namespace Cookalot.Game;

/// <summary>
/// Rewarded videos for the item unlocks while the ad service cannot show them yet: asking for
/// one does nothing, so a locked item stays locked, as it does with no ad service at all. Once
/// <see cref="AdsManager"/> has its own <c>ShowRewardedAD</c>, calls bind to that instead and
/// this goes unused.
/// </summary>
internal static class RewardedAdFallback
{
    public static void ShowRewardedAD(this AdsManager ads, Action adCallback)
    {
    }
}
