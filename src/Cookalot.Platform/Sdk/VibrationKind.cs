/*
 * Labels each recorded vibration request; only Timed takes its length from the caller.
 */
namespace Cookalot.Platform;

public enum VibrationKind
{
    Default,
    Pop,
    Peek,
    Nope,
    Timed,
}
