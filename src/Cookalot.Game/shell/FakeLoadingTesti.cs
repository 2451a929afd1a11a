using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// An in-scene loading overlay that closes itself: the bar fills from empty over 5 s with the
/// medium rectangle up for the first 4 s, and the dots after the label appear one by one.
/// </summary>
public sealed class FakeLoadingTesti : Component
{
    public const float FillSeconds = 5f;
    public const float BigBannerSeconds = 4f;
    public const float DotSeconds = 0.15f;

    public Image? Inner;
    public List<GameObject> dotes = new();

    Tween fill;

    protected override void OnEnable()
    {
        if (Inner is not null)
        {
            Inner.FillAmount = 0f;
            fill = Inner.FillTo(1f, FillSeconds).OnComplete(() => GameObject.SetActive(false));
        }
        ShellAds.Service?.ShowMediumBanner(AdPosition.BottomLeft);
        StartRoutine(HideBigBannerLater());
        StartRoutine(ShowDots());
    }

    protected override void OnDisable() => fill.Kill();

    static IEnumerator<Wait> HideBigBannerLater()
    {
        yield return Wait.Seconds(BigBannerSeconds);
        ShellAds.Service?.HideMediumBannerEvent();
    }

    IEnumerator<Wait> ShowDots()
    {
        foreach (var dot in dotes)
            dot.SetActive(false);
        yield return Wait.Seconds(DotSeconds);
        foreach (var dot in dotes)
        {
            dot.SetActive(true);
            yield return Wait.Seconds(DotSeconds);
        }
    }
}
