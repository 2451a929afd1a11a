namespace Cookalot.Game;

/// <summary>Which short pop a tool asks for at a given moment.</summary>
public enum PopVibration
{
    None,

    /// <summary>The vibration service's pop, through the game's shared vibration call.</summary>
    Service,

    /// <summary>The mode sound manager's <c>PopVibrate()</c> (which some modes leave silent).</summary>
    SoundManager,
}
