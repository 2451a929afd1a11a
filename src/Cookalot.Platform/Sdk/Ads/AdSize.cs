namespace Cookalot.Platform;

public enum AdSizeKind
{
    Banner,
    MediumRectangle,
    AnchoredAdaptive,
}

/// <summary>A banner size in density-independent pixels (160 dp to the inch).</summary>
public readonly record struct AdSize(int Width, int Height, AdSizeKind Kind)
{
    /// <summary>The standard banner, 320×50 dp.</summary>
    public static readonly AdSize Banner = new(320, 50, AdSizeKind.Banner);

    /// <summary>The medium rectangle, 300×250 dp.</summary>
    public static readonly AdSize MediumRectangle = new(300, 250, AdSizeKind.MediumRectangle);

    public const int AdaptiveMinHeight = 50;
    public const int AdaptiveMaxHeight = 90;

    /// <summary>
    /// An anchored adaptive banner for a width: about 15 % as high as it is wide, kept between
    /// 50 and 90 dp and below 15 % of the screen's height.
    /// </summary>
    public static AdSize AnchoredAdaptive(int widthDp, int screenHeightDp)
    {
        int width = Math.Max(0, widthDp);
        int height = Math.Clamp((int)Math.Round(width * 0.15), AdaptiveMinHeight, AdaptiveMaxHeight);
        int cap = Math.Max(AdaptiveMinHeight, (int)(screenHeightDp * 0.15));
        height = Math.Min(height, cap);
        return new AdSize(width, height, AdSizeKind.AnchoredAdaptive);
    }

    /// <summary>Device pixels for a length in dp at a screen's dpi (160 when the dpi is unknown).</summary>
    public static float DpToPixels(float dp, float dpi) => dp * (dpi > 0f ? dpi : 160f) / 160f;

    public static float PixelsToDp(float pixels, float dpi) => pixels * 160f / (dpi > 0f ? dpi : 160f);

    public override string ToString() => $"{Width}x{Height}";
}
