/*
 * Covers the banner side of AdsManager: the width calculation, the two corner banners, the medium
 * rectangle, the adaptive top banner and the mode without ads. Each test builds an AdsRig, calls
 * the manager directly, moves time on with Step, Run or Until where needed, and reads the
 * manager's fields, the SDK's banners or the log. Started takes the rig past the start-up loads,
 * so tests that need a banner to be missing only Step. Several checks compare exact log text, so a
 * changed message breaks them.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.ads;

public class AdsManagerBannerTests
{
    /// <summary>The log lines a call writes.</summary>
    static List<string> LinesOf(AdsRig rig, Action call)
    {
        // Remembers the line count and skips that many afterwards, so start-up lines stay out of
        // the result. The call must not clear the log.
        int before = rig.World.Log.Lines.Count;
        call();
        return rig.World.Log.Lines.Skip(before).Select(l => l.Text).ToList();
    }

    /// <summary>
    /// The width is pixels * 160 / dpi: 1080 at 420 dpi is 411.4, so 411, and 600 at 480 dpi is
    /// 200, raised to 320. A dpi of zero or less leaves pixels as dp. The halves 410.5 and 411.5 go
    /// to the even 410 and 412, and 96 dpi scales 1920 up to 3200.
    /// </summary>
    [Theory]
    [InlineData(1080f, 420f, 411)]
    [InlineData(600f, 480f, 320)]
    [InlineData(2000f, 0f, 2000)]
    [InlineData(2000f, -5f, 2000)]
    [InlineData(821f, 320f, 410)]
    [InlineData(823f, 320f, 412)]
    [InlineData(1920f, 96f, 3200)]
    public void The_ad_width_is_the_safe_area_in_dp_rounded_half_to_even_and_at_least_320(float safeWidth, float dpi, int dp)
    {
        using var rig = new AdsRig();
        rig.World.Device.SafeArea = new ScreenRect(0f, 0f, safeWidth, 1080f);
        rig.World.Device.Dpi = dpi;
        Assert.Equal(dp, rig.Ads.GetAdWidthInDp());
    }

    /// <summary>
    /// Lines are compared whole and in order, down to the trailing space after "created LEFT". The
    /// right banner has no "Creating" line, unlike the other two.
    /// </summary>
    public static TheoryData<string, string[]> Loads => new()
    {
        { nameof(AdsManager.LoadBannerTop), new[] { "Creating banner view LEFT", "Destroying banner view LEFT", "Banner view created LEFT ", "Loading banner ad LEFT" } },
        { nameof(AdsManager.LoadBannerBottom), new[] { "Destroying banner view . Right", "Banner view created. Right", "Loading banner ad. Right" } },
        { nameof(AdsManager.LoadRectBanner), new[] { "Creating Rect banner view.", "Destroying Rect banner view.", "Rect Banner view created.", "Loading Rect banner ad." } },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void A_reload_destroys_the_old_view_and_logs_each_step(string load, string[] lines)
    {
        using var rig = new AdsRig().Started();
        var ads = rig.Ads;
        // Taken before the reload because the manager's fields point to the new views afterwards.
        var old = new[] { ads.SmartBanner1, ads.SmartBanner2, ads.BigBanner };

        var logged = LinesOf(rig, () =>
        {
            switch (load)
            {
                case nameof(AdsManager.LoadBannerTop): ads.LoadBannerTop(); break;
                case nameof(AdsManager.LoadBannerBottom): ads.LoadBannerBottom(); break;
                default: ads.LoadRectBanner(AdPosition.BottomLeft); break;
            }
        });

        Assert.Equal(lines, logged);
        // Pairs the old view with the one now in the same field, so the checks below fit whichever
        // banner was loaded.
        var replaced = load switch
        {
            nameof(AdsManager.LoadBannerTop) => (old[0], ads.SmartBanner1),
            nameof(AdsManager.LoadBannerBottom) => (old[1], ads.SmartBanner2),
            _ => (old[2], ads.BigBanner),
        };
        Assert.True(replaced.Item1!.IsDestroyed);
        Assert.False(replaced.Item2!.IsDestroyed || replaced.Item2.IsShown);
    }

    [Fact]
    public void Showing_a_corner_banner_before_its_first_load_creates_it_hidden_and_the_next_show_shows_it()
    {
        using var rig = new AdsRig();
        // A single step instead of Started, so the left banner does not exist yet when the show is
        // asked for.
        rig.Step();
        var ads = rig.Ads;
        ads.ShowBannerTop();
        Assert.Null(ads.SmartBanner1);
        // The first show only leads to a load: two steps later the view exists but is still
        // hidden, and a second call is needed to show it.
        rig.Step();
        rig.Step();
        Assert.NotNull(ads.SmartBanner1);
        Assert.False(ads.SmartBanner1!.IsShown);

        // A single line proves that the existing view is reused, as a reload would add its
        // creating and destroying lines.
        Assert.Equal(new[] { "Showing banner view LEFT" }, LinesOf(rig, ads.ShowBannerTop));
        rig.Until(() => ads.SmartBanner1.IsVisible);
        Assert.Equal(1, rig.Sdk.Banners.Count(b => b.IsVisible));
    }

    [Fact]
    public void Each_medium_rectangle_show_replaces_the_old_one_and_shows_the_new_one_while_it_loads()
    {
        using var rig = new AdsRig().Started();
        var ads = rig.Ads;
        ads.ShowMediumBanner(AdPosition.BottomLeft);
        var first = ads.BigBanner!;
        Assert.True(first.IsShown);
        // Shown and still loading at once: a medium rectangle does not wait for its ad, and
        // becomes visible when the load ends.
        Assert.True(first.IsLoading);

        var lines = LinesOf(rig, () => ads.ShowMediumBanner(AdPosition.Center));

        Assert.Equal("Showing Rect banner view.", lines[^1]);
        Assert.True(first.IsDestroyed);
        Assert.Equal(AdPosition.Center, ads.BigBanner!.Position);
        // The position is also kept in rectBannerPos, which later calls without a position of
        // their own rely on.
        Assert.Equal(AdPosition.Center, ads.rectBannerPos);
        rig.Until(() => ads.BigBanner.IsVisible);
    }

    [Fact]
    public void Hiding_a_missing_medium_rectangle_creates_one_hidden_at_the_remembered_position()
    {
        // The scene callback sets the position before the manager starts, so BottomRight can only
        // come from the remembered field, since the hide call passes none.
        using var rig = new AdsRig(c => c.WithoutAds = false, scene: a => a.rectBannerPos = AdPosition.BottomRight);
        rig.Step();
        rig.Ads.HideMediumBannerEvent();
        rig.Step();
        rig.Step();

        Assert.Equal(AdPosition.BottomRight, rig.Ads.BigBanner!.Position);
        Assert.False(rig.Ads.BigBanner.IsShown);
        // With nothing to hide, the hide call creates the view and never reaches the line that
        // reports hiding.
        Assert.DoesNotContain(rig.Lines, l => l.Text == "Hiding Rect banner view.");
    }

    [Fact]
    public void The_adaptive_banner_spans_the_safe_area_and_reloads_only_when_the_width_changes()
    {
        using var rig = new AdsRig().Started();
        // At 160 dpi one dp is one pixel, so the 1920 pixel safe area gives widthDp 1920.
        rig.World.Device.Dpi = 160f;
        var ads = rig.Ads;
        ads.BannerAdoptiveShow();
        // The banner is created about one second after the call: it is missing at 0.9 s and
        // present at 1.1 s.
        rig.Run(0.9f);
        Assert.Null(ads._adaptiveTopBanner);
        rig.Run(0.2f);
        Assert.True(rig.Logged("[Ads] Creating adaptive top banner, widthDp=1920, size=1920x90"));
        var first = ads._adaptiveTopBanner!;
        Assert.Equal(AdPosition.Top, first.Position);
        Assert.Equal(1920, ads._lastWidthDp);

        // The safe area has not changed, so the width equals _lastWidthDp and the same view has to
        // stay.
        ads.RefreshAdaptiveBannerTopIfNeeded();
        Assert.Same(first, ads._adaptiveTopBanner);

        rig.World.Device.SafeArea = new ScreenRect(0f, 0f, 1280f, 1080f);
        ads.RefreshAdaptiveBannerTopIfNeeded();
        Assert.True(rig.Logged("[Ads] Adaptive widthDp changed 1920 -> 1280, reloading top banner"));
        Assert.True(first.IsDestroyed);
        Assert.Equal(1280, ads._adaptiveTopBanner!.Size.Width);
    }

    [Fact]
    public void Without_ads_no_banner_is_ever_created_shown_or_hidden()
    {
        using var rig = new AdsRig(c => c.WithoutAds = true).Started();
        var ads = rig.Ads;
        ads.LoadBannerTop();
        ads.LoadBannerBottom();
        ads.LoadRectBanner(AdPosition.Center);
        ads.ShowBannerBottom();
        ads.ShowAdaptiveBanner();
        ads.HideBannerAdTop();
        ads.HideBannerAdBottom();
        ads.HideAdaptiveBannerTop();
        ads.BannerAdoptiveShow();
        ads.RefreshAdaptiveBannerTopIfNeeded();
        rig.Run(2f);

        Assert.Empty(rig.Sdk.Banners);
        // The width keeps its starting value of -1, which shows that the adaptive path stopped
        // before recording a width.
        Assert.Equal(-1, ads._lastWidthDp);
        // Looks for the word in any letter case, so a blocked call must return before it logs a
        // banner step.
        Assert.DoesNotContain(rig.Lines, l => l.Text.Contains("banner", StringComparison.OrdinalIgnoreCase));
    }
}
