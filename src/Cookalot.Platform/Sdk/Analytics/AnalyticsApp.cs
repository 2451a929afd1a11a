namespace Cookalot.Platform;

/// <summary>The analytics SDK's application object: asking for it is how a game makes sure the SDK is set up.</summary>
public sealed record AnalyticsApp(string Name, string ApplicationId);
