namespace Cookalot.Game;

/// <summary>What a layered bake waits for next.</summary>
public enum LayeringStep
{
    /// <summary>A pasta sheet laid in the dish.</summary>
    Sheet,

    /// <summary>The meat sauce painted over the sheet.</summary>
    Ragu,

    /// <summary>The white sauce painted over the meat sauce.</summary>
    WhiteSauce,

    /// <summary>Every layer is in.</summary>
    Done,
}
