/*
 * Turns pointer callbacks into lists that a test can compare: each callback goes through Record,
 * which appends its name and overwrites LastWorld with the current pointer position.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Input;

/// <summary>Records the collider pointer callbacks it gets, with the frame and pointer position of each.</summary>
public sealed class PointerRecorder : Component, IPointerPressHandler, IPointerDragHandler, IPointerReleaseHandler
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Filled by drags only, so its indexes match the "drag" entries and not those of Calls.
    /// </summary>
    public readonly List<long> DragFrames = new();
    public System.Numerics.Vector2 LastWorld;

    public void OnPointerPress() => Record("press");

    public void OnPointerDrag()
    {
        DragFrames.Add(World.Clock.FrameCount);
        Record("drag");
    }

    public void OnPointerRelease() => Record("release");

    void Record(string call)
    {
        Calls.Add(call);
        LastWorld = World.Input.WorldPosition;
    }

    public int Count(string call) => Calls.Count(c => c == call);
}
