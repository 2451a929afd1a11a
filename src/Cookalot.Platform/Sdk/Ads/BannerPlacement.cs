namespace Cookalot.Platform;

/// <summary>
/// Where a banner of a size and position lies on the screen, in screen pixels (y down): sized
/// from dp by the screen's dpi and pinned inside the safe area. A banner larger than the safe
/// area is shrunk to it, keeping its shape, so no part of it ever lies off screen.
/// </summary>
public static class BannerPlacement
{
    public static ScreenRect Place(DeviceInfo device, AdSize size, AdPosition position)
    {
        var safe = device.SafeArea;
        float w = AdSize.DpToPixels(size.Width, device.Dpi), h = AdSize.DpToPixels(size.Height, device.Dpi);
        float fit = Math.Min(1f, Math.Min(w > 0f ? safe.Width / w : 1f, h > 0f ? safe.Height / h : 1f));
        w *= fit;
        h *= fit;
        float left = safe.X, right = safe.XMax - w, midX = safe.X + (safe.Width - w) / 2f;
        float top = safe.Y, bottom = safe.YMax - h, midY = safe.Y + (safe.Height - h) / 2f;
        var (x, y) = position switch
        {
            AdPosition.Top => (midX, top),
            AdPosition.Bottom => (midX, bottom),
            AdPosition.TopLeft => (left, top),
            AdPosition.TopRight => (right, top),
            AdPosition.BottomLeft => (left, bottom),
            AdPosition.BottomRight => (right, bottom),
            _ => (midX, midY),
        };
        return new ScreenRect(x, y, w, h);
    }
}
