namespace Cookalot.Platform;

/// <summary>A component on a UI object: called when the pointer held on the element has moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
