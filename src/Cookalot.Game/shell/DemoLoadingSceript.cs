using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// An in-scene loading overlay that fills from empty over 4 s under the medium rectangle, then
/// takes the rectangle down, shows an interstitial and closes itself.
/// </summary>
public sealed class DemoLoadingSceript : Component
{
    public const float FillSeconds = 4f;

    public Image? fillibar;

    Tween fill;

    protected override void OnEnable()
    {
        if (fillibar is not null)
            fillibar.FillAmount = 0f;
        ShellAds.Service?.ShowMediumBanner(AdPosition.BottomLeft);
        if (fillibar is not null)
            fill = fillibar.FillTo(1f, FillSeconds).OnComplete(Finish);
    }

    protected override void OnDisable() => fill.Kill();

    void Finish()
    {
        if (ShellAds.Service is { } ads)
        {
            ads.HideMediumBannerEvent();
            ads.ShowAdzioInterstitial();
        }
        GameObject.SetActive(false);
    }
}
