/*
 * Holds the build's own ad unit ids, which ConfigBinder fills by matching the JSON keys in the
 * attributes, ignoring case; an id left out stays empty, and IsKnownUnit never accepts an empty
 * id.
 */
using System.Text.Json.Serialization;

namespace Cookalot.Platform;

/// <summary>The ad units of a build, named as the ad service's fields.</summary>
public sealed class AdUnitIds
{
    [JsonPropertyName("AppOpenAdID")] public string AppOpen { get; set; } = "";

    [JsonPropertyName("InterstitialAdID")] public string Interstitial { get; set; } = "";

    [JsonPropertyName("Banner1_ID")] public string Banner1 { get; set; } = "";

    [JsonPropertyName("Banner2_ID")] public string Banner2 { get; set; } = "";

    /// <summary>
    /// MissingAdUnits reads this id even when test units are in use, unlike the others here.
    /// </summary>
    [JsonPropertyName("AdoptiveID")] public string Adaptive { get; set; } = "";

    [JsonPropertyName("BigBannerID")] public string BigBanner { get; set; } = "";

    [JsonPropertyName("RewardedVideoAdID")] public string Rewarded { get; set; } = "";
}
