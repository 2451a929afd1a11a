using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A tool dragged over the screen that goes back home when let go, tilting left or right as it
/// crosses to either side.
/// </summary>
public sealed class GuiDrag : CanvasDrag
{
    /// <summary>How far from the middle (local x) the tool must be before it tilts.</summary>
    public const float TiltThreshold = 100f;

    /// <summary>Fraction of the remaining turn taken per second.</summary>
    public const float TiltRate = 5f;

    public Canvas? Canvas;
    public bool isGragalb;
    public GameObject? Indicator;
    public Transform Destination = null!;
    public float LeftAngle;
    public float rightAngle;
    public bool isRotateToScreen;

    public Vector2 initialPosition;

    protected override Canvas? DragCanvas => Canvas;

    protected override bool TakesDrags => isGragalb;

    protected override void Start()
    {
        var home = Destination.LocalPosition;
        initialPosition = new Vector2(home.X, home.Y);
    }

    public void ResetInditialPosition()
    {
        var home = Destination.Position;
        initialPosition = new Vector2(home.X, home.Y);
    }

    protected override void BeganDrag(PointerEventData eventData)
    {
        if (isGragalb && Indicator is not null)
            Indicator.Hide();
    }

    protected override void Dragged(PointerEventData eventData)
    {
        if (isGragalb)
            MoveBy(eventData);
        if (isRotateToScreen)
            Tilt(Time.DeltaTime);
    }

    protected override void EndedDrag(PointerEventData eventData)
    {
        if (!isGragalb)
            return;
        Rect.AnchoredPosition = initialPosition;
        Indicator?.Show();
    }

    void Tilt(float deltaTime)
    {
        float x = Transform.LocalPosition.X;
        float? target = x < -TiltThreshold ? LeftAngle : x > TiltThreshold ? rightAngle : null;
        if (target is not { } angle)
            return;
        var euler = Transform.LocalEulerAngles;
        float step = Math.Min(1f, deltaTime * TiltRate);
        euler.Z += Angles.Delta(euler.Z, angle) * step;
        Transform.LocalEulerAngles = euler;
    }
}
