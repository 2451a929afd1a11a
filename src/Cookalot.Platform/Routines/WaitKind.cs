/*
 * Selects how RoutineScheduler tests a wait; default(Wait) relies on NextFrame being zero.
 */
namespace Cookalot.Platform;

public enum WaitKind : byte
{
    NextFrame,
    Seconds,
    RealSeconds,
    EndOfFrame,
    Until,
    While,
    Waitable,
    Nested,
}
