using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// Routes the pointer to UI elements before world colliders see it.
///
/// A press hits the topmost raycast-target graphic (canvases by sorting layer and order, then
/// later in the hierarchy on top). The hit object or its nearest ancestor with a down (else a
/// click) handler receives the down; the nearest one with a drag handler receives the drags.
/// When neither exists the graphic is decoration and the press goes on to the colliders, so a
/// tap collider on a UI picture still works. A click is a release over the element that got the
/// down; a drag starts once the pointer has moved past <see cref="DragThreshold"/> canvas pixels,
/// and if another element than the pressed one takes it, the press ends without a click.
/// </summary>
internal sealed class UiEventSystem
{
    /// <summary>How far the pointer moves, in canvas pixels, before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    static readonly Action<IPointerDownHandler, PointerEventData> down = static (h, d) => h.OnPointerDown(d);
    static readonly Action<IPointerUpHandler, PointerEventData> up = static (h, d) => h.OnPointerUp(d);
    static readonly Action<IPointerClickHandler, PointerEventData> click = static (h, d) => h.OnPointerClick(d);
    static readonly Action<IBeginDragHandler, PointerEventData> beginDrag = static (h, d) => h.OnBeginDrag(d);
    static readonly Action<IDragHandler, PointerEventData> drag = static (h, d) => h.OnDrag(d);
    static readonly Action<IEndDragHandler, PointerEventData> endDrag = static (h, d) => h.OnEndDrag(d);
    static readonly Comparison<Canvas> topFirst = static (a, b) =>
    {
        int c = b.SortingLayerIndex.CompareTo(a.SortingLayerIndex);
        if (c != 0) return c;
        c = b.SortingOrder.CompareTo(a.SortingOrder);
        if (c != 0) return c;
        return b.Transform.HierarchyOrder.CompareTo(a.Transform.HierarchyOrder);
    };

    readonly World world;
    readonly List<Canvas> canvases = new();
    readonly List<Canvas> sorted = new();
    readonly List<UiElement> elements = new();
    readonly List<Component> handlerBuffer = new();
    readonly PointerEventData data = new();
    GameObject? pressTarget;
    GameObject? dragTarget;
    bool hasPress;
    bool dragging;
    Vector2 pressPosition;
    Vector2 lastDragPosition;

    public UiEventSystem(World world) => this.world = world;

    public Button? CurrentSelection { get; set; }

    /// <summary>True from a press the UI took until its release.</summary>
    public bool HasPress => hasPress;

    public void AddCanvas(Canvas canvas) => canvases.Add(canvas);

    public void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    public void PlaceCanvases()
    {
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].IsActiveAndEnabled)
                canvases[i].Place();
    }

    /// <summary>The object of the topmost raycast-target graphic under a screen point.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        sorted.Clear();
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].IsActiveAndEnabled && canvases[i].IsRoot)
                sorted.Add(canvases[i]);
        if (sorted.Count == 0)
            return null;
        world.Rendering.RefreshHierarchyOrder();
        sorted.Sort(topFirst);
        for (int c = 0; c < sorted.Count; c++)
        {
            var canvas = sorted[c];
            UiWalk.Collect(canvas, elements);
            for (int i = elements.Count - 1; i >= 0; i--)
            {
                var e = elements[i];
                if (UiWalk.Hits(in e, canvas, screen))
                {
                    elements.Clear();
                    return e.Graphic.GameObject;
                }
            }
            elements.Clear();
        }
        return null;
    }

    /// <summary>Handles a press; false when no UI element wants it (the colliders get it then).</summary>
    public bool PointerDown(Vector2 screen, Vector2 worldPoint)
    {
        Reset();
        var hit = Raycast(screen);
        if (hit is null)
            return false;
        var press = FindUpward<IPointerDownHandler>(hit) ?? FindUpward<IPointerClickHandler>(hit);
        var dragHandler = FindUpward<IDragHandler>(hit);
        if (press is null && dragHandler is null)
            return false;

        hasPress = true;
        pressTarget = press;
        dragTarget = dragHandler;
        pressPosition = lastDragPosition = screen;
        Fill(screen, worldPoint, hit);
        if (press is not null)
            Send(press, "OnPointerDown", down);
        return true;
    }

    /// <summary>Once a frame while the press is held (and before its release when the pointer moved).</summary>
    public void DragStep(Vector2 screen, Vector2 worldPoint)
    {
        if (!hasPress)
            return;
        if (!IsLive(pressTarget))
            pressTarget = null;
        if (!IsLive(dragTarget))
        {
            dragTarget = null;
            dragging = false;
            return;
        }
        if (!dragging)
        {
            float scale = Math.Max(1, world.Device.ScreenHeight) / Canvas.ReferenceHeight;
            if (Vector2.Distance(screen, pressPosition) / scale < DragThreshold)
                return;
            dragging = true;
            Fill(screen, worldPoint, null);
            Send(dragTarget!, "OnBeginDrag", beginDrag);
            if (pressTarget is not null && pressTarget != dragTarget && IsLive(pressTarget))
            {
                // Another element took the gesture (a list scrolling under a button): no click.
                Fill(screen, worldPoint, null);
                Send(pressTarget, "OnPointerUp", up);
                pressTarget = null;
            }
        }
        if (screen != lastDragPosition && IsLive(dragTarget))
        {
            Fill(screen, worldPoint, null);
            data.Delta = screen - lastDragPosition;
            lastDragPosition = screen;
            Send(dragTarget!, "OnDrag", drag);
        }
    }

    public void PointerUp(Vector2 screen, Vector2 worldPoint, bool cancelled)
    {
        if (!hasPress)
            return;
        var hit = Raycast(screen);
        if (IsLive(pressTarget))
        {
            Fill(screen, worldPoint, hit);
            Send(pressTarget!, "OnPointerUp", up);
            if (!cancelled && hit is not null && IsLive(pressTarget) && FindUpward<IPointerClickHandler>(hit) == pressTarget)
            {
                Fill(screen, worldPoint, hit);
                Send(pressTarget!, "OnPointerClick", click);
            }
        }
        if (dragging && IsLive(dragTarget))
        {
            Fill(screen, worldPoint, hit);
            Send(dragTarget!, "OnEndDrag", endDrag);
        }
        Reset();
    }

    void Reset()
    {
        hasPress = false;
        dragging = false;
        pressTarget = null;
        dragTarget = null;
        data.Clear();
    }

    void Fill(Vector2 screen, Vector2 worldPoint, GameObject? hit)
    {
        data.Position = screen;
        data.WorldPosition = worldPoint;
        data.Delta = Vector2.Zero;
        data.PressPosition = pressPosition;
        data.PressedObject = pressTarget;
        data.DraggedObject = dragTarget;
        data.HitObject = hit;
        data.IsDragging = dragging;
    }

    static bool IsLive(GameObject? obj) => obj is not null && !obj.IsDestroyed && obj.ActiveInHierarchy;

    static GameObject? FindUpward<T>(GameObject from) where T : class
    {
        for (var t = from.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled)
                    return t.GameObject;
        }
        return null;
    }

    void Send<T>(GameObject target, string callback, Action<T, PointerEventData> call) where T : class
    {
        // Handlers are copied first: a callback may add or remove components of its object.
        int start = handlerBuffer.Count;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled)
                handlerBuffer.Add(components[i]);
        int end = handlerBuffer.Count;
        for (int i = start; i < end; i++)
        {
            var c = handlerBuffer[i];
            if (!c.IsActiveAndEnabled)
                continue;
            try { call((T)(object)c, data); }
            catch (Exception e) { world.Log.CallbackFailed(e, callback, c); }
        }
        handlerBuffer.RemoveRange(start, end - start);
    }
}
