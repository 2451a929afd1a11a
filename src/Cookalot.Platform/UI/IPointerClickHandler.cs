namespace Cookalot.Platform;

/// <summary>A component on a UI object: called when the pointer is released over the element that it went down on.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
