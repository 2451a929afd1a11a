namespace Cookalot.Platform;

/// <summary>A component on a UI object: called when the pointer goes down on the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
