namespace Cookalot.Platform;

/// <summary>A component on a UI object: called when the pointer of a started drag is released or cancelled.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
