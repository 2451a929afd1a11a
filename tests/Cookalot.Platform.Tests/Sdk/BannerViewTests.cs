/*
 * Checks banner views from load to destruction, and where the overlay draws them. A view loads
 * asynchronously and turns visible by itself, and the overlay then creates, toggles or removes its
 * placeholder as the world steps. That is why the tests step once more before looking at the
 * placeholder. Panel positions are measured from the screen centre to the panel's centre, with y
 * pointing up.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Sdk;

public class BannerViewTests
{
    /// <summary>
    /// The step after the load gives the overlay a frame to build the placeholder, which Panel
    /// needs.
    /// </summary>
    static BannerView Loaded(World world, AdSize size, AdPosition position, string unit = "test/banner")
    {
        var view = AdsSdk.For(world).CreateBannerView(unit, size, position);
        view.LoadAd(new AdRequest());
        world.Until(() => view.IsLoaded);
        world.Step();
        return view;
    }

    static RectTransform Panel(World world, BannerView view) =>
        (RectTransform)AdsSdk.For(world).Overlay.PlaceholderOf(view)!.Transform;

    [Fact]
    public void A_view_shows_its_ad_once_loaded_until_hidden_and_is_gone_once_destroyed()
    {
        using var t = Sdks.World();
        var view = AdsSdk.For(t.World).CreateBannerView("test/banner", AdSize.Banner, AdPosition.Top);
        int loaded = 0;
        view.Loaded += () => loaded++;
        view.LoadAd(new AdRequest());
        t.World.Step();
        Assert.False(view.IsVisible);

        t.World.Until(() => loaded == 1);
        // Show was never called: a loaded view is visible unless it has been hidden.
        Assert.True(view.IsVisible);
        Assert.True(AdsSdk.For(t.World).Overlay.PlaceholderOf(view)!.ActiveInHierarchy);

        view.Hide();
        t.World.Step();
        Assert.False(AdsSdk.For(t.World).Overlay.PlaceholderOf(view)!.ActiveInHierarchy);

        view.Destroy();
        // Showing a destroyed view must neither throw nor bring it back.
        view.Show();
        t.World.Step();
        Assert.False(view.IsVisible);
        Assert.Null(AdsSdk.For(t.World).Overlay.PlaceholderOf(view));
        Assert.DoesNotContain(view, AdsSdk.For(t.World).Banners);
    }

    [Fact]
    public void A_failed_load_shows_nothing()
    {
        using var t = Sdks.World(c => c.Simulator.Banner.FailLoads = true);
        var view = AdsSdk.For(t.World).CreateBannerView("test/banner", AdSize.Banner, AdPosition.Top);
        AdError? error = null;
        view.LoadFailed += e => error = e;
        view.LoadAd(new AdRequest());
        t.World.Until(() => error is not null);
        // Gives the overlay the frame in which it would have built a placeholder, so finding none
        // means something.
        t.World.Step();

        Assert.False(view.IsVisible);
        Assert.Null(AdsSdk.For(t.World).Overlay.PlaceholderOf(view));
    }

    // A 1920×1080 screen at 320 dpi: 1 dp is 2 screen pixels, and 1 screen pixel is 1 canvas pixel.
    [Theory]
    [InlineData(AdPosition.Top, 0f, 490f, 640f, 100f)]
    [InlineData(AdPosition.Bottom, 0f, -490f, 640f, 100f)]
    [InlineData(AdPosition.TopLeft, -640f, 490f, 640f, 100f)]
    [InlineData(AdPosition.TopRight, 640f, 490f, 640f, 100f)]
    [InlineData(AdPosition.BottomLeft, -640f, -490f, 640f, 100f)]
    [InlineData(AdPosition.BottomRight, 640f, -490f, 640f, 100f)]
    [InlineData(AdPosition.Center, 0f, 0f, 640f, 100f)]
    public void Banners_sit_at_their_position_at_their_size_in_dp(AdPosition position, float x, float y, float width, float height)
    {
        using var t = Sdks.World();
        t.World.Device.Dpi = 320f;
        var panel = Panel(t, Loaded(t, AdSize.Banner, position));

        Assert.Equal(new Vector2(width, height), panel.Size);
        Assert.Equal(new Vector2(x, y), panel.AnchoredPosition);
    }

    [Fact]
    public void A_medium_rectangle_keeps_inside_the_safe_area()
    {
        using var t = Sdks.World();
        t.World.Device.Dpi = 160f;
        t.World.Device.SafeArea = new ScreenRect(100f, 0f, 1720f, 1080f);
        var panel = Panel(t, Loaded(t, AdSize.MediumRectangle, AdPosition.BottomLeft));

        Assert.Equal(new Vector2(300f, 250f), panel.Size);
        // The safe area moves the left edge in by 100 and half the width adds 150, giving x =
        // -710. The bottom has no inset, so y = -415.
        Assert.Equal(new Vector2(-960f + 100f + 150f, -540f + 125f), panel.AnchoredPosition);
    }

    /// <summary>
    /// 15% of 411 is 61.65, rounded to 62; 320 gives 48, raised to 50; 3200 gives 480, cut to 90. A
    /// 400 dp high screen lowers the cap to 15% of its height, 60. At 200 dp that would be 30, but
    /// the minimum of 50 wins.
    /// </summary>
    [Theory]
    [InlineData(411, 1800, 62)]
    [InlineData(320, 1800, 50)]
    [InlineData(3200, 1800, 90)]
    [InlineData(3200, 400, 60)]
    [InlineData(3200, 200, 50)]
    public void Adaptive_banners_are_about_15_percent_of_their_width_between_50_and_90_dp(int widthDp, int screenHeightDp, int heightDp)
    {
        var size = AdSize.AnchoredAdaptive(widthDp, screenHeightDp);
        Assert.Equal(new AdSize(widthDp, heightDp, AdSizeKind.AnchoredAdaptive), size);
    }
}
