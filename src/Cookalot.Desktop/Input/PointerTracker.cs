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
/// transition counts, so a press and release inside one frame make one full click. A press on
/// the letterbox bars is ignored; a drag that leaves the viewport moves along its edge and is
/// released there.
/// </summary>
public sealed class PointerTracker
{
    readonly IPointerSink sink;
    Vector2 last;

    public PointerTracker(IPointerSink sink) => this.sink = sink;

    public bool IsDown { get; private set; }

    public void Frame(Letterbox box, Vector2 windowPosition, bool pointerInWindow, ReadOnlySpan<bool> transitions)
    {
        var design = box.WindowToDesign(windowPosition);
        if (IsDown && design != last)
        {
            sink.Move(design);
            last = design;
        }
        foreach (bool press in transitions)
        {
            if (press)
            {
                if (IsDown || !pointerInWindow || !box.Contains(windowPosition))
                    continue;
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
