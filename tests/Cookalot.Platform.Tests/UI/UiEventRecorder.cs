/*
 * Appends a short name to Calls for each callback, in arrival order, so a test can compare the
 * whole sequence at once. Event data is copied into fields during the callback and read after the
 * world has stepped.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.UI;

/// <summary>Records the UI pointer callbacks it gets and what the event data said.</summary>
public sealed class UiEventRecorder : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Sums over all drags and is not reset between presses.
    /// </summary>
    public Vector2 DragDeltaSum;
    public Vector2 PressPosition;
    public GameObject? PressedObject;
    public GameObject? HitAtRelease;

    public void OnPointerDown(PointerEventData e)
    {
        Calls.Add("down");
        PressPosition = e.PressPosition;
        PressedObject = e.PressedObject;
    }

    public void OnPointerUp(PointerEventData e)
    {
        Calls.Add("up");
        // Read on release, so it can differ from PressedObject, the object noted at the press.
        HitAtRelease = e.HitObject;
    }

    public void OnPointerClick(PointerEventData e) => Calls.Add("click");

    public void OnBeginDrag(PointerEventData e) => Calls.Add("begin");

    public void OnDrag(PointerEventData e)
    {
        Calls.Add("drag");
        DragDeltaSum += e.Delta;
    }

    public void OnEndDrag(PointerEventData e) => Calls.Add("end");
}
