namespace Cookalot.Platform;

/// <summary>State bits of a <see cref="TweenEntry"/>; any bit of <see cref="Slow"/> takes the tween off the fast path.</summary>
[Flags]
internal enum TweenFlags : ushort
{
    None = 0,
    Unscaled = 1 << 0,
    HasFrom = 1 << 1,

    /// <summary>Not started: its delay runs or its start value is still to be taken.</summary>
    Waiting = 1 << 2,
    Paused = 1 << 3,

    /// <summary>Driven by its sequence, not by the frame loop.</summary>
    Child = 1 << 4,
    Sequence = 1 << 5,

    /// <summary>Reads and writes through game delegates.</summary>
    Custom = 1 << 6,

    /// <summary>Its target is another object than the component it writes, so presence needs the full test.</summary>
    CheckOwner = 1 << 7,
    HasUpdate = 1 << 8,
    Dead = 1 << 9,

    /// <summary>Driven by a lane (<see cref="TweenLane"/>); the entry's time is stale until it leaves it.</summary>
    Laned = 1 << 10,

    Slow = Waiting | Paused | Child | Sequence | Custom | CheckOwner | HasUpdate | Dead | Laned,
}
