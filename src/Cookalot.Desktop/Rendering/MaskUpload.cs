using Cookalot.Platform;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// What of a wipe mask goes to its texture this frame: nothing when the texture is up to date, the
/// whole mask when the texture is new or belongs to an older mask, else only the dirty region,
/// copied into a packed buffer for a sub-rectangle upload.
/// </summary>
public static class MaskUpload
{
    public enum Kind { None, Whole, Region }

    /// <summary>Decides the upload; a region or whole upload takes the mask's dirty region.</summary>
    public static (Kind Kind, MaskRegion Region) Next(WipeMask mask, WipeMask? onTexture, int textureVersion)
    {
        if (!ReferenceEquals(mask, onTexture))
        {
            mask.TakeDirty();
            return (Kind.Whole, new MaskRegion(0, 0, mask.Width, mask.Height));
        }
        if (mask.Version == textureVersion)
            return (Kind.None, default);
        var region = mask.TakeDirty();
        return region.IsEmpty ? (Kind.None, default) : (Kind.Region, region);
    }

    /// <summary>Copies a region's rows out of the mask, packed, into <paramref name="into"/>; returns the bytes used.</summary>
    public static int CopyRegion(ReadOnlySpan<byte> texels, int maskWidth, MaskRegion region, Span<byte> into)
    {
        int n = region.Width * region.Height;
        if (into.Length < n)
            throw new ArgumentException($"the upload buffer holds {into.Length} bytes, the region needs {n}", nameof(into));
        for (int row = 0; row < region.Height; row++)
            texels.Slice((region.Y + row) * maskWidth + region.X, region.Width).CopyTo(into.Slice(row * region.Width, region.Width));
        return n;
    }
}
