namespace Cookalot.Game;

/// <summary>Which way a <see cref="Rotatation"/> turns, as seen on screen.</summary>
public enum RotateDirection
{
    ClockWise = 0,
    AntiClockWise = 1,
}
