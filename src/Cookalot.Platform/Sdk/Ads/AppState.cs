namespace Cookalot.Platform;

/// <summary>Whether the whole application is in front of the player or behind something else.</summary>
public enum AppState
{
    Foreground,
    Background,
}
