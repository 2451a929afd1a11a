using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// What a UI pointer callback is told. One instance per world is refilled before every
/// callback: read it inside the callback, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The pointer now, in screen pixels (origin top-left, y down).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The pointer now, in world units.</summary>
    public Vector2 WorldPosition { get; internal set; }

    /// <summary>Screen pixels moved since the previous drag callback (or since the press for the first one).</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down, in screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that received the down event of this press, if any.</summary>
    public GameObject? PressedObject { get; internal set; }

    /// <summary>The object receiving the drag events of this press, if any.</summary>
    public GameObject? DraggedObject { get; internal set; }

    /// <summary>The topmost raycast-target UI object under the pointer at this event, if any.</summary>
    public GameObject? HitObject { get; internal set; }

    public bool IsDragging { get; internal set; }

    internal void Clear()
    {
        Position = WorldPosition = Delta = PressPosition = default;
        PressedObject = DraggedObject = HitObject = null;
        IsDragging = false;
    }
}
