using System.Numerics;

namespace Cookalot.Desktop.Input;

/// <summary>
/// The left button going down or up, with where the pointer was at that moment in window
/// coordinates when that is known (null: use the pointer position of the frame).
/// </summary>
public readonly record struct ButtonTransition(bool IsPress, Vector2? WindowPosition = null);
