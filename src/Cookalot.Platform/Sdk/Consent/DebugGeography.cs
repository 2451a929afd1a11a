namespace Cookalot.Platform;

/// <summary>A region to pretend the device is in while testing consent.</summary>
public enum DebugGeography
{
    Disabled,
    EEA,
    NotEEA,
}
