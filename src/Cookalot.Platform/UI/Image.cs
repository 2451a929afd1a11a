using System.Numerics;

namespace Cookalot.Platform;

/// <summary>A UI sprite. When <see cref="Type"/> is Filled only <see cref="FillAmount"/> of it shows.</summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>0 = start from left / bottom / top of the circle; 1 = from right / top.</summary>
    public int FillOrigin { get; set; }

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Fraction.Clamp01(value);
    }

    /// <summary>
    /// Drawn only outside the nearest mask above it (a hole cut into a panel), the reverse of the
    /// mask's ordinary clipping; the pointer passes through the hole too. The mask's shape is its
    /// rect, or the opaque part of the mask object's own image when it has one.
    /// </summary>
    public bool CutoutOfMask { get; set; }

    /// <summary>Draws the sprite at its own aspect, fitted inside the rect around the pivot.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rect to the sprite's size in canvas pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null || RectTransform is not { } rect)
            return;
        float scale = Canvas.ReferencePixelsPerUnit / Sprite.PixelsPerUnit;
        rect.SetSize(new Vector2(Sprite.Width, Sprite.Height) * scale);
    }

    internal override Rect DrawRect(RectTransform rect)
    {
        var r = rect.LocalRect;
        if (!PreserveAspect || Sprite is null || Sprite.Width <= 0f || Sprite.Height <= 0f || r.Width <= 0f || r.Height <= 0f)
            return r;
        float spriteAspect = Sprite.Width / Sprite.Height;
        var size = r.Width / r.Height > spriteAspect
            ? new Vector2(r.Height * spriteAspect, r.Height)
            : new Vector2(r.Width, r.Width / spriteAspect);
        // Shrink toward the pivot, so a pivot at an edge keeps the picture on that edge.
        var pivot = rect.Pivot;
        var min = r.Min + (r.Size - size) * pivot;
        return new Rect(min, size);
    }
}
