using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes;

/// <summary>
/// Scrolls the gallery's grid and its labels together with the pointer: a press anywhere and a
/// vertical drag move the rows, clamped to the rows there are.
/// </summary>
public sealed class GalleryView : Component, IUpdatable
{
    const float CanvasPixelsPerUnit = Canvas.ReferenceHeight / 10f;

    float dragStartScroll;
    float dragStartY;
    bool dragging;

    public Transform? Labels;

    /// <summary>How far the grid can move up, in world units.</summary>
    public float MaxScroll;

    /// <summary>Current scroll in world units: 0 shows the first row at the top.</summary>
    public float Scroll { get; private set; }

    /// <summary>Moves the grid by a world distance (positive moves it up, showing later rows).</summary>
    public void ScrollBy(float worldDy) => ScrollTo(Scroll + worldDy);

    public void ScrollTo(float scroll)
    {
        Scroll = Math.Clamp(scroll, 0f, MaxScroll);
        Transform.LocalPosition = new Vector3(0, Scroll, 0);
        if (Labels.Exists())
            Labels!.LocalPosition = new Vector3(0, Scroll * CanvasPixelsPerUnit, 0);
    }

    public void Update()
    {
        var input = World.Input;
        if (input.WasPressedThisFrame)
        {
            dragging = true;
            dragStartScroll = Scroll;
            dragStartY = input.PressScreenPosition.Y;
        }
        if (dragging && (input.IsPressed || input.WasReleasedThisFrame))
        {
            // Screen y grows downwards; the rows follow the pointer.
            float unitsPerPixel = 10f / Math.Max(1, World.Device.ScreenHeight);
            ScrollTo(dragStartScroll + (dragStartY - input.ScreenPosition.Y) * unitsPerPixel);
        }
        if (dragging && !input.IsPressed)
        {
            dragging = false;
            if (Scroll != dragStartScroll)
                World.Log.Info($"gallery scrolled to {Scroll:0.00}");
        }
    }
}
