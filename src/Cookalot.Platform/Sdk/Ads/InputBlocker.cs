namespace Cookalot.Platform;

/// <summary>Takes presses on a backdrop, so nothing under an ad or dialog can be touched through it.</summary>
internal sealed class InputBlocker : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData) { }
}
