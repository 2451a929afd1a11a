namespace Cookalot.Platform;

/// <summary>A component on a UI object: called when the pointer of a started drag moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
