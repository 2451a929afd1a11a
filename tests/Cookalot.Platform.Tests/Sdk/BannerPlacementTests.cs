/*
 * Checks the rectangles BannerPlacement.Place computes in screen pixels, with the origin at the
 * top left. Banners are sized in dp, shrunk where they do not fit, and kept inside the safe area.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Sdk;

public class BannerPlacementTests
{
    public static TheoryData<float> Densities => new() { 96f, 160f, 320f, 640f, 1200f };

    [Theory]
    [MemberData(nameof(Densities))]
    public void Every_banner_lies_wholly_inside_the_safe_area_at_any_density(float dpi)
    {
        var device = new DeviceInfo { ScreenWidth = 1920, ScreenHeight = 1080, Dpi = dpi };
        device.SafeArea = new ScreenRect(40, 20, 1840, 1040);
        var sizes = new[] { AdSize.Banner, AdSize.MediumRectangle, AdSize.AnchoredAdaptive(1200, 600) };
        foreach (var size in sizes)
            foreach (var position in Enum.GetValues<AdPosition>())
            {
                var r = BannerPlacement.Place(device, size, position);
                // The safe area ends at 40 + 1840 = 1880 and 20 + 1040 = 1060; the 0.01 absorbs
                // float rounding.
                Assert.True(r.X >= 40 - 0.01f && r.Y >= 20 - 0.01f && r.XMax <= 1880.01f && r.YMax <= 1060.01f,
                    $"{size} at {position}, {dpi} dpi: {r}");
                Assert.Equal((float)size.Width / size.Height, r.Width / r.Height, 3);
            }
    }

    [Fact]
    public void A_banner_keeps_its_dp_size_where_it_fits_and_hugs_its_corner()
    {
        var device = new DeviceInfo { ScreenWidth = 1920, ScreenHeight = 1080, Dpi = 160f };
        // At 160 dpi one dp is one pixel: 1080 - 250 = 830 here, and 1920 - 320 = 1600 below.
        Assert.Equal(new ScreenRect(0, 830, 300, 250), BannerPlacement.Place(device, AdSize.MediumRectangle, AdPosition.BottomLeft));
        Assert.Equal(new ScreenRect(1600, 0, 320, 50), BannerPlacement.Place(device, AdSize.Banner, AdPosition.TopRight));
    }
}
