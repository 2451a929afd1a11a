namespace Cookalot.Game;

/// <summary>How much of the vibration service a mode's sound manager uses.</summary>
public enum ModeVibration
{
    /// <summary>Initialises the service and vibrates.</summary>
    Full,

    /// <summary>Initialises the service but never vibrates.</summary>
    InitialiseOnly,

    /// <summary>Leaves the service alone.</summary>
    None,
}
