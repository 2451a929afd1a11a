namespace Cookalot.Platform;

/// <summary>
/// A drawable UI element with a colour; the pointer hits it when <see cref="RaycastTarget"/> is set.
/// It is drawn (and hit) only on a UI object below a canvas.
/// </summary>
public abstract class Graphic : Component
{
    // A button elsewhere that shows its state through this graphic (copies remap it).
    internal Button? targetedBy;

    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour's alpha, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The canvas that draws this element, or null when it is not below one.</summary>
    public Canvas? Canvas => Canvas.RootOf(Transform);

    /// <summary>The part of the element's own rect that is drawn.</summary>
    internal virtual Rect DrawRect(RectTransform rect) => rect.LocalRect;
}
