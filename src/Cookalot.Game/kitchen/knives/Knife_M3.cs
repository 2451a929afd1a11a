using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 3's knife: six slices and a silent second; its pops go through the sound manager,
/// which in mode 3 never vibrates.
/// </summary>
public sealed class Knife_M3 : TapKnife
{
    public GameObject targetObj = null!;
    public GameObject meatParts = null!;

    static readonly float[] Gaps = [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f];

    protected override ModeView Mode => ModeViews.M3;

    protected override PopVibration PressPop => PopVibration.SoundManager;

    protected override IEnumerator<Wait> Cut()
    {
        HideOwnSprite();
        targetObj.SetActive(true);
        yield return Wait.Seconds(0.4f);

        yield return Wait.Routine(Beats(Gaps));
        yield return Wait.Seconds(1f);

        Pop(PopVibration.SoundManager);
        targetObj.SetActive(false);
        meatParts.SetActive(true);
        yield return Wait.Seconds(1f);
    }
}
