namespace Cookalot.Platform;

/// <summary>The desktop system the game runs on; decides data paths and the link opener.</summary>
public enum HostPlatform
{
    Linux,
    Windows,
    MacOS,
}
