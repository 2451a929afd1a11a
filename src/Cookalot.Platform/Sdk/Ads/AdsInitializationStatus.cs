namespace Cookalot.Platform;

/// <summary>The answer to starting the ads SDK.</summary>
public sealed record AdsInitializationStatus(bool Ready, string Description);
