namespace Cookalot.Platform;

/// <summary>A UI sprite. When <see cref="Type"/> is Filled only <see cref="FillAmount"/> of it shows.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>0 = start from left / bottom / top of the circle; 1 = from right / top.</summary>
    public int FillOrigin { get; set; }

    public float FillAmount { get; set; } = 1f;

    public bool PreserveAspect { get; set; }
}
