namespace Cookalot.Platform;

/// <summary>Testing aids for the consent check. The simulator treats this machine as a test device.</summary>
public sealed class ConsentDebugSettings
{
    public DebugGeography DebugGeography { get; set; }

    public List<string> TestDeviceIds { get; set; } = new();
}
