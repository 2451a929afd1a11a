using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// An interface element the player drags across the canvas. The element follows the pointer's
/// movement as the canvas sees it (screen pixels divided by the canvas scale), optionally held
/// inside a box of anchored positions.
///
/// For the demo player an element may name where it goes (<see cref="DemoTarget"/>): it then
/// asks to be dragged there while it takes drags.
/// </summary>
public abstract class CanvasDrag : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IDemoAction
{
    /// <summary>Where a demo player drags this element to (the bowl it pours into, the mat it rolls).</summary>
    public Transform? DemoTarget;

    RectTransform? rect;

    /// <summary>True from the start of a drag to its end.</summary>
    public bool IsDragging { get; private set; }

    protected RectTransform Rect => rect ??= (RectTransform)Transform;

    /// <summary>The canvas the drag is measured on.</summary>
    protected abstract Canvas? DragCanvas { get; }

    public void OnBeginDrag(PointerEventData eventData)
    {
        IsDragging = true;
        BeganDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData) => Dragged(eventData);

    public void OnEndDrag(PointerEventData eventData)
    {
        IsDragging = false;
        EndedDrag(eventData);
    }

    protected virtual void BeganDrag(PointerEventData eventData) { }

    protected virtual void Dragged(PointerEventData eventData) => MoveBy(eventData);

    protected virtual void EndedDrag(PointerEventData eventData) { }

    /// <summary>Moves the element by the pointer's last movement.</summary>
    protected void MoveBy(PointerEventData eventData) => Rect.AnchoredPosition += CanvasDelta(eventData);

    /// <summary>Moves the element by the pointer's last movement, held inside the box.</summary>
    protected void MoveWithin(PointerEventData eventData, Vector2 min, Vector2 max) =>
        Rect.AnchoredPosition = Vector2.Clamp(Rect.AnchoredPosition + CanvasDelta(eventData), min, max);

    // The canvas converts both ends, so its scale and its y axis (up, the screen's down) are taken care of.
    Vector2 CanvasDelta(PointerEventData eventData)
    {
        var canvas = DragCanvas ?? Canvas.RootOf(Transform);
        if (canvas is null)
            return Vector2.Zero;
        return canvas.ScreenToCanvas(eventData.Position) - canvas.ScreenToCanvas(eventData.Position - eventData.Delta);
    }

    /// <summary>A canvas group on the element (added when missing) and the canvas of the scene object named "Canvas" when none is set.</summary>
    protected (Canvas? Canvas, CanvasGroup Group) SetUpDrag(Canvas? canvas)
    {
        var group = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        canvas ??= GameObject.Find("Canvas")?.GetComponent<Canvas>();
        rect = Transform as RectTransform;
        return (canvas, group);
    }

    /// <summary>Whether the element takes a drag now; the demo player asks only then.</summary>
    protected virtual bool TakesDrags => true;

    /// <summary>An element this close to its target (world units) has been delivered: the demo player leaves it there.</summary>
    public const float DeliveredDistance = 0.3f;

    public virtual bool TryGetDemoAction(out DemoAction action)
    {
        action = default;
        if (!TakesDrags || DemoTarget is not { IsAlive: true } target || !target.GameObject.ActiveInHierarchy)
            return false;
        var from = Centre(Transform);
        var to = Centre(target);
        if (Vector2.Distance(from, to) < DeliveredDistance)
            return false;
        action = DemoAction.Drag(from, to);
        return true;
    }

    /// <summary>Where a person would put a finger on the element: its rect's middle, or its position.</summary>
    public static Vector2 Centre(Transform t)
    {
        var p = t is RectTransform r ? r.WorldCenter : t.Position;
        return new Vector2(p.X, p.Y);
    }
}
