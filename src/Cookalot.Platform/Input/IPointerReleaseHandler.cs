namespace Cookalot.Platform;

/// <summary>
/// Called when the pointer that pressed this object's collider is released (anywhere, also off
/// the collider) or cancelled because the window lost focus.
/// </summary>
public interface IPointerReleaseHandler
{
    void OnPointerRelease();
}
