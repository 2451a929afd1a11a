using System.Numerics;
using Cookalot.Desktop.Rendering;

namespace Cookalot.Desktop.Input;

/// <summary>Where pointer events go: the world's input queue, and the diagnostic input log.</summary>
public interface IPointerSink
{
    void Press(Vector2 designPx);
    void Move(Vector2 designPx);
    void Release(Vector2 designPx);
    void Cancel();
}

/// <summary>
/// Turns one frame of raw mouse facts (the pointer's window position and the button transitions
/// since the last frame, in order) into press / move / release in design pixels. Every
/// transition counts, so a press and release inside one frame make one full click. A transition
/// that knows where it happened is placed there: a quick grab that moves on before the frame
/// starts presses where the button went down, and a drop lands where the button came up. A press
/// on the letterbox bars is ignored; a drag that leaves the viewport moves along its edge and is
/// released there.
/// </summary>
public sealed class PointerTracker
{
    readonly IPointerSink sink;
    Vector2 last;

    public PointerTracker(IPointerSink sink) => this.sink = sink;

    public bool IsDown { get; private set; }

    /// <summary>A frame whose transitions carry no positions: each happens where the pointer is now.</summary>
    public void Frame(Letterbox box, Vector2 windowPosition, bool pointerInWindow, ReadOnlySpan<bool> transitions)
    {
        MoveTo(box.WindowToDesign(windowPosition));
        foreach (bool press in transitions)
            Transition(box, windowPosition, pointerInWindow, press);
    }

    public void Frame(Letterbox box, Vector2 windowPosition, bool pointerInWindow, ReadOnlySpan<ButtonTransition> transitions)
    {
        var design = box.WindowToDesign(windowPosition);
        // Without positions the pointer's move comes first, as it did before the buttons changed;
        // with them each transition brings its own, and the frame's position is where it went after.
        bool placed = transitions.Length > 0 && transitions[0].WindowPosition is not null;
        if (!placed)
            MoveTo(design);
        foreach (var t in transitions)
        {
            var at = t.WindowPosition ?? windowPosition;
            if (!t.IsPress && IsDown)
                MoveTo(box.WindowToDesign(at));
            Transition(box, at, pointerInWindow, t.IsPress);
        }
        if (placed)
            MoveTo(design);
    }

    void MoveTo(Vector2 design)
    {
        if (IsDown && design != last)
        {
            sink.Move(design);
            last = design;
        }
    }

    void Transition(Letterbox box, Vector2 window, bool pointerInWindow, bool press)
    {
        var design = box.WindowToDesign(window);
        if (press)
        {
            if (IsDown || !pointerInWindow || !box.Contains(window))
                return;
            IsDown = true;
            last = design;
            sink.Press(design);
        }
        else if (IsDown)
        {
            IsDown = false;
            sink.Release(design);
        }
    }

    /// <summary>The window lost focus: a held pointer is cancelled, not released.</summary>
    public void Cancel()
    {
        if (!IsDown)
            return;
        IsDown = false;
        sink.Cancel();
    }
}
