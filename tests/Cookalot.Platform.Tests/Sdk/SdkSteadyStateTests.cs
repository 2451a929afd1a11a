/*
 * Checks that a settled scene with three banners and an open interstitial allocates no managed
 * memory while frames run. Loading, showing and a six-second run come first, so their one-time
 * allocations fall outside the measured 120 steps.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Sdk;

public class SdkSteadyStateTests
{
    [Fact]
    public void Banners_and_an_ad_on_screen_allocate_nothing_per_frame()
    {
        using var t = Sdks.World();
        var sdk = AdsSdk.For(t.World);
        foreach (var (size, position) in new[] { (AdSize.Banner, AdPosition.TopLeft), (AdSize.Banner, AdPosition.TopRight), (AdSize.MediumRectangle, AdPosition.BottomLeft) })
            sdk.CreateBannerView("test/banner", size, position).LoadAd(new AdRequest());
        InterstitialAd? ad = null;
        sdk.LoadInterstitial("test/interstitial", new AdRequest(), (loaded, _) => ad = loaded);
        t.World.Until(() => ad is not null);
        ad!.Show();
        t.World.Run(6f); // past the close countdown: the card's labels are final

        // Counts this thread's allocations only, so work on other threads would not show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
            t.World.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the zero was measured with the ads still up.
        Assert.Equal(3, sdk.Banners.Count(b => b.IsVisible));
        Assert.Same(ad, sdk.Showing);
    }
}
