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
}
