using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The loading overlay that ends in a scene load: banners and the medium rectangle while the
/// bar fills over 5 s, then the scene named <see cref="Lvlname"/>. The name is read when the
/// bar is full, so the last name stored before then wins.
/// </summary>
public sealed class ForLoading : Component
{
    public const float FillSeconds = 5f;
    public const float BigBannerSeconds = 4f;

    public string Lvlname = "";
    public Image? Inner;

    Tween fill;

    protected override void OnEnable()
    {
        if (ShellAds.Service is { } ads)
        {
            ads.ShowBannerTop();
            ads.ShowBannerBottom();
            ads.ShowMediumBanner(AdPosition.BottomLeft);
        }
        Invoke(nameof(DisbaleBigBanner), BigBannerSeconds);
        // Continues from where the bar stands: an overlay shown again picks up its fill.
        if (Inner is not null)
            fill = Inner.FillTo(1f, FillSeconds).OnComplete(GotoScene);
    }

    // A fill left running while hidden would load the scene behind the player's back, and a
    // second enable would start a second load.
    protected override void OnDisable() => fill.Kill();

    public void DisbaleBigBanner() => ShellAds.Service?.HideMediumBannerEvent();

    public void GotoScene() => Scenes.Load(Lvlname);

    public void SelectionScene() => Scenes.Load(Lvlname);
}
