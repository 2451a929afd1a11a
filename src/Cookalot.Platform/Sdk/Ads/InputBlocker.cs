namespace Cookalot.Platform;

/// <summary>Takes presses on a backdrop, so nothing under an ad or dialog can be touched through it.</summary>
public sealed class InputBlocker : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData) { }
}
