using Cookalot.Desktop.Rendering;
using Cookalot.Platform;

namespace Cookalot.Desktop.Tests.Rendering;

public class MaskUploadTests
{
    [Fact]
    public void A_new_mask_goes_up_whole_then_only_its_changed_region_and_nothing_when_unchanged()
    {
        var mask = new WipeMask(64, 32);
        var (kind, region) = MaskUpload.Next(mask, onTexture: null, textureVersion: 0);
        Assert.Equal((MaskUpload.Kind.Whole, new MaskRegion(0, 0, 64, 32)), (kind, region));
        int version = mask.Version;

        Assert.Equal(MaskUpload.Kind.None, MaskUpload.Next(mask, mask, version).Kind);

        mask.StampEllipse(10f, 10f, 3f, 3f, erase: true);
        (kind, region) = MaskUpload.Next(mask, mask, version);
        Assert.Equal((MaskUpload.Kind.Region, new MaskRegion(7, 7, 7, 7)), (kind, region));
        // Handed over: the next frame sends nothing more for that print.
        Assert.Equal(MaskUpload.Kind.None, MaskUpload.Next(mask, mask, mask.Version).Kind);

        // A rebuilt mask (another picture) replaces the texture whole, however little changed on it.
        var rebuilt = new WipeMask(32, 32);
        rebuilt.TakeDirty();
        Assert.Equal(MaskUpload.Kind.Whole, MaskUpload.Next(rebuilt, mask, mask.Version).Kind);
    }
}
