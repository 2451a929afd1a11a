namespace Cookalot.Platform;

/// <summary>Whether the analytics SDK found what it needs on this device.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}
