namespace Cookalot.Game;

/// <summary>
/// The looping sources of a mode's sound bank, by number. They are shared by every object of a
/// mode: whoever starts a continuous sound on one may leave it for a later object to stop.
/// </summary>
public static class LoopChannel
{
    /// <summary>Mixing, pouring and the oven's clock.</summary>
    public const int Pour = 2;

    /// <summary>The oven, finish timers, rolling and scooping, the mode-13 batter spoon.</summary>
    public const int Oven = 3;

    /// <summary>Burners and frying.</summary>
    public const int Burner = 4;

    /// <summary>The mode-15 batter spoon.</summary>
    public const int Spoon = 5;
}
