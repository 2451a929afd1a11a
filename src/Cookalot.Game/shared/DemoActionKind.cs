namespace Cookalot.Game;

/// <summary>What the demo player does with the pointer.</summary>
public enum DemoActionKind
{
    /// <summary>Press and release at <see cref="DemoAction.From"/>.</summary>
    Tap,

    /// <summary>Press at <see cref="DemoAction.From"/>, move to <see cref="DemoAction.To"/>, release there.</summary>
    Drag,

    /// <summary>Press at <see cref="DemoAction.From"/> and keep it down for <see cref="DemoAction.Seconds"/>.</summary>
    Hold,

    /// <summary>
    /// Press at <see cref="DemoAction.From"/> (a tool), then move in rows across the area from
    /// <see cref="DemoAction.AreaMin"/> to <see cref="DemoAction.AreaMax"/>, down and back up, one
    /// pass every <see cref="DemoAction.Seconds"/>, until the asking component stops asking.
    /// </summary>
    Scrub,

    /// <summary>
    /// Press at <see cref="DemoAction.From"/> and head for <see cref="DemoAction.To"/> at a hand's
    /// speed, taking the asking component's newest point every frame, for at most
    /// <see cref="DemoAction.Seconds"/> or until it stops asking.
    /// </summary>
    Follow,
}
