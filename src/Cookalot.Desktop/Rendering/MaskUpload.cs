using Cookalot.Platform;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// What of a wipe mask goes to its texture this frame: nothing when the texture is up to date, the
/// whole mask when the texture is new or belongs to an older mask, else only the dirty region
/// (which the mask copies out packed, for a sub-rectangle upload).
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
}
