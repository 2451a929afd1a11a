using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// The single pointer of the game (a mouse, or one finger). The host, the demo player and tests
/// queue events; they are handled in order at the start of the next frame, so a press and a
/// release that arrive between two frames still count as one press and one release.
///
/// A press goes to the UI first. When no UI element handles it, the topmost enabled collider
/// under the pointer gets it and its object is captured: it receives a drag callback every
/// following frame while the pointer is down and the release wherever that happens, even if
/// its collider was switched off meanwhile. Only destroying or deactivating the object ends the
/// capture early, silently.
/// </summary>
public sealed class PointerInput : IPointerOutput
{
    const float DefaultOrthographicSize = 5f;

    // Made once, so sending a callback allocates nothing.
    static readonly Action<IPointerPressHandler> press = static h => h.OnPointerPress();
    static readonly Action<IPointerDragHandler> drag = static h => h.OnPointerDrag();
    static readonly Action<IPointerReleaseHandler> release = static h => h.OnPointerRelease();

    readonly World world;
    readonly List<Component> handlerBuffer = new();
    readonly List<InputBlocker> blockers = new();
    List<QueuedPointerEvent> queue = new();
    List<QueuedPointerEvent> processing = new();
    GameObject? captured;
    Vector2 lastStepPosition;
    bool pressedInThisDispatch;

    internal PointerInput(World world)
    {
        this.world = world;
        Ui = new UiEventSystem(world);
    }

    internal UiEventSystem Ui { get; }

    public bool IsPressed { get; private set; }

    public bool WasPressedThisFrame { get; private set; }

    public bool WasReleasedThisFrame { get; private set; }

    /// <summary>Pixels of the game viewport, origin top-left, y down.</summary>
    public Vector2 ScreenPosition { get; private set; }

    public Vector2 WorldPosition => ScreenToWorld(ScreenPosition);

    /// <summary>Where the current (or last) press went down, in screen pixels.</summary>
    public Vector2 PressScreenPosition { get; private set; }

    /// <summary>The object whose collider took the current press, while it is held.</summary>
    public GameObject? CapturedObject => IsCapturedLive() ? captured : null;

    /// <summary>True while the current press is held by a UI element rather than a collider.</summary>
    public bool IsPressOnUi => IsPressed && Ui.HasPress;

    /// <summary>Whether the UI took the current (or last) press; unlike <see cref="IsPressOnUi"/> it holds through the release frame.</summary>
    public bool PressTakenByUi { get; private set; }

    /// <summary>
    /// Whether the current (or last) press came while an ad or a dialog covered the scene
    /// (an <see cref="InputBlocker"/> was up): it belongs to that, not to the scene beneath.
    /// </summary>
    public bool PressIsModal { get; private set; }

    internal void AddBlocker(InputBlocker blocker)
    {
        if (!blockers.Contains(blocker))
            blockers.Add(blocker);
    }

    bool AnyBlockerUp()
    {
        bool up = false;
        for (int i = blockers.Count - 1; i >= 0; i--)
        {
            var b = blockers[i];
            if (!b.IsAlive)
                blockers.RemoveAt(i);
            else if (b.IsActiveAndEnabled)
                up = true;
        }
        return up;
    }

    // ---- events from the host, the demo player and tests ----

    public void Press(Vector2 screen) => queue.Add(new(PointerEventKind.Press, screen));

    public void Move(Vector2 screen) => queue.Add(new(PointerEventKind.Move, screen));

    public void Release(Vector2 screen) => queue.Add(new(PointerEventKind.Release, screen));

    /// <summary>The window lost focus: the held pointer is released where it last was, without a click.</summary>
    public void Cancel() => queue.Add(new(PointerEventKind.Cancel, default));

    /// <summary>A press and a release at one point, both handled in the next frame.</summary>
    public void Tap(Vector2 screen)
    {
        Press(screen);
        Release(screen);
    }

    public void PressWorld(Vector2 world) => Press(WorldToScreen(world));

    public void MoveWorld(Vector2 world) => Move(WorldToScreen(world));

    public void ReleaseWorld(Vector2 world) => Release(WorldToScreen(world));

    public void TapWorld(Vector2 world) => Tap(WorldToScreen(world));

    /// <summary>
    /// Each event as it is handled, in the frame it is handled in (<see cref="GameClock.FrameCount"/>):
    /// what a recording of the run needs to play it back frame for frame.
    /// </summary>
    public event Action<PointerEventKind, Vector2>? Dispatching;

    /// <summary>Events queued and not yet handled.</summary>
    public int PendingEvents => queue.Count;

    // ---- conversions ----

    /// <summary>Through the main camera; without one, the default view: 10 units high, centred on 0.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var camera = world.Rendering.MainCamera;
        if (camera is not null)
        {
            var p = camera.ScreenToWorldPoint(screen);
            return new Vector2(p.X, p.Y);
        }
        var device = world.Device;
        float unitsPerPixel = DefaultOrthographicSize * 2f / Math.Max(1, device.ScreenHeight);
        return new Vector2((screen.X - device.ScreenWidth * 0.5f) * unitsPerPixel, -(screen.Y - device.ScreenHeight * 0.5f) * unitsPerPixel);
    }

    public Vector2 WorldToScreen(Vector2 point)
    {
        var camera = world.Rendering.MainCamera;
        if (camera is not null)
            return camera.WorldToScreenPoint(new Vector3(point, 0f));
        var device = world.Device;
        float pixelsPerUnit = device.ScreenHeight / (DefaultOrthographicSize * 2f);
        return new Vector2(device.ScreenWidth * 0.5f + point.X * pixelsPerUnit, device.ScreenHeight * 0.5f - point.Y * pixelsPerUnit);
    }

    /// <summary>The object of the topmost raycast-target UI graphic at a screen point, or null.</summary>
    public GameObject? RaycastUi(Vector2 screen) => Ui.Raycast(screen);

    // ---- the frame's dispatch ----

    internal void Dispatch()
    {
        WasPressedThisFrame = false;
        WasReleasedThisFrame = false;
        pressedInThisDispatch = false;
        Ui.PlaceCanvases();

        // Events queued by callbacks below belong to the next frame.
        (queue, processing) = (processing, queue);
        for (int i = 0; i < processing.Count; i++)
        {
            var e = processing[i];
            Dispatching?.Invoke(e.Kind, e.Screen);
            switch (e.Kind)
            {
                case PointerEventKind.Press:
                    ScreenPosition = e.Screen;
                    if (!IsPressed)
                        BeginPress();
                    break;
                case PointerEventKind.Move:
                    ScreenPosition = e.Screen;
                    break;
                case PointerEventKind.Release:
                    ScreenPosition = e.Screen;
                    if (IsPressed)
                        EndPress(cancelled: false);
                    break;
                case PointerEventKind.Cancel:
                    if (IsPressed)
                        EndPress(cancelled: true);
                    break;
            }
        }
        processing.Clear();

        // Like a held finger: a drag every frame after the press (or on the press frame once it moved).
        if (IsPressed && (!pressedInThisDispatch || ScreenPosition != lastStepPosition))
            DragStep();
    }

    void BeginPress()
    {
        IsPressed = true;
        WasPressedThisFrame = true;
        pressedInThisDispatch = true;
        PressScreenPosition = ScreenPosition;
        lastStepPosition = ScreenPosition;
        captured = null;
        PressIsModal = AnyBlockerUp();

        PressTakenByUi = Ui.PointerDown(ScreenPosition, WorldPosition);
        if (PressTakenByUi)
            return;

        var point = WorldPosition;
        var collider = world.Physics.PickTopmost(point);
        if (!collider.Exists())
            return;
        captured = collider!.GameObject;
        Send(captured, "OnPointerPress", press);
    }

    void DragStep()
    {
        lastStepPosition = ScreenPosition;
        Ui.DragStep(ScreenPosition, WorldPosition);
        if (IsCapturedLive())
            Send(captured!, "OnPointerDrag", drag);
        else
            captured = null;
    }

    void EndPress(bool cancelled)
    {
        // The drop point counts: deliver the last movement before the release.
        if (ScreenPosition != lastStepPosition)
            DragStep();
        IsPressed = false;
        WasReleasedThisFrame = true;
        Ui.PointerUp(ScreenPosition, WorldPosition, cancelled);
        if (IsCapturedLive())
            Send(captured!, "OnPointerRelease", release);
        captured = null;
    }

    bool IsCapturedLive() => captured is not null && !captured.IsDestroyed && captured.ActiveInHierarchy;

    void Send<T>(GameObject target, string callback, Action<T> call) where T : class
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
            try { call((T)(object)c); }
            catch (Exception e) { world.Log.CallbackFailed(e, callback, c); }
        }
        handlerBuffer.RemoveRange(start, end - start);
    }
}
