/*
 * Keeps at most one view per banner slot and separates loading from visibility: the load methods
 * replace the slot's view and leave the new one hidden, and show and hide then act on it. When a
 * slot is empty, the corner and adaptive methods queue a load instead. Loads read the ad unit ids
 * that Awake and Start fill in, so they belong after start-up; RequestAllAds schedules the two
 * corner banners and the rectangle, while the adaptive banner is first loaded on demand. With
 * withoutAds set, the load, show and hide methods return without touching a view.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

// The four banner views: two standard banners in the top corners, the adaptive banner across
// the top, and the medium rectangle where the caller puts it. Each load throws the old view away.
public sealed partial class AdsManager
{
    const int MinAdWidthDp = 320;

    public void LoadBannerTop()
    {
        if (withoutAds)
            return;
        Log.Info("Creating banner view LEFT");
        if (SmartBanner1 is not null)
        {
            Log.Info("Destroying banner view LEFT");
            SmartBanner1.Destroy();
            // Cleared before the create call, so if creating throws, the field holds null and not
            // a destroyed view, and the next show or hide queues a new load.
            SmartBanner1 = null;
        }
        SmartBanner1 = Ads.CreateBannerView(Banner1_ID, AdSize.Banner, AdPosition.TopLeft);
        Log.Info("Banner view created LEFT ");
        var request = new AdRequest();
        Log.Info("Loading banner ad LEFT");
        SmartBanner1.LoadAd(request);
        // Hidden straight after the request, so the load scheduled at start-up puts nothing on
        // screen until ShowBannerTop is called.
        SmartBanner1.Hide();
    }

    public void LoadBannerBottom()
    {
        if (withoutAds)
            return;
        if (SmartBanner2 is not null)
        {
            Log.Info("Destroying banner view . Right");
            SmartBanner2.Destroy();
            SmartBanner2 = null;
        }
        // Despite its name this banner sits in the top-right corner.
        SmartBanner2 = Ads.CreateBannerView(Banner2_ID, AdSize.Banner, AdPosition.TopRight);
        Log.Info("Banner view created. Right");
        var request = new AdRequest();
        Log.Info("Loading banner ad. Right");
        SmartBanner2.LoadAd(request);
        SmartBanner2.Hide();
    }

    public void LoadRectBanner(AdPosition adPosition)
    {
        if (withoutAds)
            return;
        // Remembered so that a later load without a position of its own, from
        // HideMediumBannerEvent or the start-up schedule, uses the latest spot asked for.
        rectBannerPos = adPosition;
        Log.Info("Creating Rect banner view.");
        if (BigBanner is not null)
        {
            Log.Info("Destroying Rect banner view.");
            BigBanner.Destroy();
            BigBanner = null;
        }
        BigBanner = Ads.CreateBannerView(BigBannerID, AdSize.MediumRectangle, adPosition);
        Log.Info("Rect Banner view created.");
        var request = new AdRequest();
        Log.Info("Loading Rect banner ad.");
        BigBanner.LoadAd(request);
        BigBanner.Hide();
    }

    public void LoadAdaptiveBanner()
    {
        if (withoutAds)
            return;
        if (_adaptiveTopBanner is not null)
        {
            _adaptiveTopBanner.Destroy();
            _adaptiveTopBanner = null;
        }
        int width = GetAdWidthInDp();
        // Stored for RefreshAdaptiveBannerTopIfNeeded, which compares the current width with the
        // one this view was built for.
        _lastWidthDp = width;
        var size = Ads.AnchoredAdaptiveSize(width);
        Log.Info($"[Ads] Creating adaptive top banner, widthDp={width}, size={size.Width}x{size.Height}");
        _adaptiveTopBanner = Ads.CreateBannerView(AdoptiveID, size, AdPosition.Top);
        _adaptiveTopBanner.LoadAd(new AdRequest());
        _adaptiveTopBanner.Hide();
    }

    /// <summary>The safe area's width in dp (a dpi of 0 or less counts as 160), rounded half to even, at least 320.</summary>
    public int GetAdWidthInDp()
    {
        float pixels = Screen.SafeArea.Width;
        float dpi = Screen.Dpi;
        if (dpi <= 0f)
            dpi = 160f;
        // For example, 1080 px at 420 dpi gives 411.4, so 411 dp; 480 px at 320 dpi gives 240,
        // which the next line raises to 320.
        int dp = (int)Math.Round(pixels * 160.0 / dpi, MidpointRounding.ToEven);
        return Math.Max(dp, MinAdWidthDp);
    }

    public void ShowBannerTop()
    {
        if (withoutAds)
            return;
        if (SmartBanner1 is not null)
        {
            Log.Info("Showing banner view LEFT");
            SmartBanner1.Show();
        }
        else
        {
            // The queued load ends by hiding its view, so the banner becomes visible only at a
            // later show call.
            MainThreadExecutor.Post(LoadBannerTop);
        }
    }

    public void ShowBannerBottom()
    {
        if (withoutAds)
            return;
        if (SmartBanner2 is not null)
        {
            Log.Info("Showing banner view Right");
            SmartBanner2.Show();
        }
        else
        {
            MainThreadExecutor.Post(LoadBannerBottom);
        }
    }

    public void ShowAdaptiveBanner()
    {
        if (withoutAds)
            return;
        if (_adaptiveTopBanner is not null)
            _adaptiveTopBanner.Show();
        else
            MainThreadExecutor.Post(LoadAdaptiveBanner);
    }

    /// <summary>Always loads a fresh rectangle at the position and shows it while it loads.</summary>
    public void ShowMediumBanner(AdPosition adPosition)
    {
        if (withoutAds)
            return;
        // Runs directly and not through the queue, so BigBanner is already the new view when Show
        // is called below and undoes the load's Hide.
        LoadRectBanner(adPosition);
        if (BigBanner is not null)
        {
            Log.Info("Showing Rect banner view.");
            BigBanner.Show();
        }
        else
        {
            MainThreadExecutor.Post(() => LoadRectBanner(adPosition));
        }
    }

    public void HideBannerAdTop()
    {
        if (withoutAds)
            return;
        if (SmartBanner1 is not null)
            SmartBanner1.Hide();
        else
            MainThreadExecutor.Post(LoadBannerTop);
    }

    public void HideBannerAdBottom()
    {
        if (withoutAds)
            return;
        if (SmartBanner2 is not null)
            SmartBanner2.Hide();
        else
            MainThreadExecutor.Post(LoadBannerBottom);
    }

    public void HideAdaptiveBannerTop()
    {
        if (withoutAds)
            return;
        if (_adaptiveTopBanner is not null)
            _adaptiveTopBanner.Hide();
        else
            MainThreadExecutor.Post(LoadAdaptiveBanner);
    }

    public void HideMediumBannerEvent()
    {
        if (withoutAds)
            return;
        if (BigBanner is not null)
        {
            Log.Info("Hiding Rect banner view.");
            BigBanner.Hide();
        }
        else
        {
            // The lambda reads rectBannerPos when it runs, not when it is queued, so a position
            // set in between is the one used.
            MainThreadExecutor.Post(() => LoadRectBanner(rectBannerPos));
        }
    }

    public void BannerAdoptiveShow()
    {
        if (withoutAds)
            return;
        // Invoke finds the method by name after 1 s; ShowAdaptiveBanner tests withoutAds again
        // then, so a switch set during the wait still counts.
        Invoke(nameof(ShowAdaptiveBanner), 1f);
    }

    public void RefreshAdaptiveBannerTopIfNeeded()
    {
        if (withoutAds)
            return;
        int width = GetAdWidthInDp();
        // _lastWidthDp starts at -1 and a width is at least 320, so the first call loads the
        // banner. A reload replaces a visible view with a hidden one.
        if (width == _lastWidthDp)
            return;
        Log.Info($"[Ads] Adaptive widthDp changed {_lastWidthDp} -> {width}, reloading top banner");
        LoadAdaptiveBanner();
    }

    /// <summary>
    /// Gives Invoke a method without parameters to call by name, since LoadRectBanner needs a
    /// position.
    /// </summary>
    void LoadRectBannerAtRememberedPosition() => LoadRectBanner(rectBannerPos);
}
