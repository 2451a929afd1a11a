namespace Cookalot.Platform;

/// <summary>
/// A component on an object with a collider: called when the pointer goes down on the topmost
/// enabled collider of that object (and no UI element took the press).
/// </summary>
public interface IPointerPressHandler
{
    void OnPointerPress();
}
