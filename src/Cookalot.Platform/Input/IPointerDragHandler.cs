namespace Cookalot.Platform;

/// <summary>
/// Called every frame while the pointer that pressed this object's collider stays down, after
/// the frame's pointer moves are applied, wherever the pointer is.
/// </summary>
public interface IPointerDragHandler
{
    void OnPointerDrag();
}
