using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// One graphic of a canvas as the host draws it this frame. Positions are screen pixels of the
/// game viewport (origin top-left, y down); the quad is the drawn area (a preserve-aspect image
/// is fitted inside its rect) and follows the element's rotation and scale.
/// </summary>
public readonly struct UiElement
{
    public Graphic Graphic { get; init; }

    public RectTransform RectTransform { get; init; }

    public Vector2 BottomLeft { get; init; }

    public Vector2 TopLeft { get; init; }

    public Vector2 TopRight { get; init; }

    public Vector2 BottomRight { get; init; }

    /// <summary>The colour to draw with: the graphic's colour, tinted by its button's state, alpha multiplied by its canvas groups.</summary>
    public Color Color { get; init; }

    public float Alpha => Color.A;

    /// <summary>Normal unless the graphic shows a button's state.</summary>
    public ButtonVisualState State { get; init; }

    /// <summary>Screen pixels per canvas pixel of this element (font sizes and outlines scale by it).</summary>
    public float PixelScale { get; init; }

    /// <summary>When set, only the part inside <see cref="ClipRect"/> is drawn.</summary>
    public bool IsClipped { get; init; }

    /// <summary>The clip area in screen pixels: X, Y is its top-left corner.</summary>
    public Rect ClipRect { get; init; }

    /// <summary>Clockwise on screen, in degrees.</summary>
    public float RotationDegrees => MathF.Atan2(BottomRight.Y - BottomLeft.Y, BottomRight.X - BottomLeft.X) * (180f / MathF.PI);

    public Vector2 Center => (BottomLeft + TopRight) * 0.5f;

    internal bool BlocksRaycasts { get; init; }
}
