using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A panel hook: the medium rectangle shows at the bottom-left while the panel is open.</summary>
public sealed class ShowBigBannerCall : Component
{
    protected override void OnEnable()
    {
        if (AdsManager.instance is { } ads && ads.Exists())
            ads.ShowMediumBanner(AdPosition.BottomLeft);
    }

    protected override void OnDisable()
    {
        if (AdsManager.instance is { } ads && ads.Exists())
            ads.HideMediumBannerEvent();
    }
}
