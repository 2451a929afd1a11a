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

    /// <summary>An image drawn only outside its nearest mask (<see cref="Image.CutoutOfMask"/>).</summary>
    public bool IsCutout { get; init; }

    /// <summary>For a cutout: the mask's rect in screen pixels (X, Y top-left), the hole when the mask has no image.</summary>
    public Rect CutoutRect { get; init; }

    /// <summary>For a cutout: the index, in the same element list, of the mask object's own image, whose opaque part is the hole; -1 for none.</summary>
    public int CutoutShapeIndex { get; init; }

    /// <summary>Clockwise on screen, in degrees.</summary>
    public float RotationDegrees => MathF.Atan2(BottomRight.Y - BottomLeft.Y, BottomRight.X - BottomLeft.X) * (180f / MathF.PI);

    public Vector2 Center => (BottomLeft + TopRight) * 0.5f;

    internal bool BlocksRaycasts { get; init; }
}
