namespace Cookalot.Game;

/// <summary>Where a mode throws its end-of-task confetti burst from.</summary>
public enum BurstMove
{
    /// <summary>Where the scene put it.</summary>
    Stay,

    /// <summary>The world origin.</summary>
    ToOrigin,

    /// <summary>Centred: x and z to 0, its height kept.</summary>
    ToCentreLine,
}
