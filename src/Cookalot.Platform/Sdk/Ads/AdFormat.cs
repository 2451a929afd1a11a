/*
 * Tells ad formats apart; values count up from Banner at zero.
 */
namespace Cookalot.Platform;

public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
}
