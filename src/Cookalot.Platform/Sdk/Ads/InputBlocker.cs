namespace Cookalot.Platform;

/// <summary>
/// Takes presses on a backdrop, so nothing under an ad or dialog can be touched through it.
/// While one is up, every press is the dialog's (<see cref="PointerInput.PressIsModal"/>): the
/// scene's hold-anywhere machines beneath must not run from a finger on the dialog.
/// </summary>
public sealed class InputBlocker : Component, IPointerDownHandler
{
    protected internal override void OnEnable() => World.Input.AddBlocker(this);

    public void OnPointerDown(PointerEventData eventData) { }
}
