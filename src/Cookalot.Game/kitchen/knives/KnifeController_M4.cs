using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 4's knife: the food's animator starts with the cut and the first slice sounds at once.</summary>
public sealed class KnifeController_M4 : TapKnife
{
    public GameObject targetObj = null!;
    public Animator targetAnimator = null!;

    static readonly float[] Gaps = [0.4f, 0.5f, 0.5f, 0.5f, 0.5f, 1f];

    protected override ModeView Mode => ModeViews.M4;

    protected override PopVibration PressPop => PopVibration.Service;

    protected override IEnumerator<Wait> Cut()
    {
        targetAnimator.Enabled = true;
        HideOwnSprite();
        targetObj.SetActive(true);

        yield return Wait.Routine(Beats(Gaps));

        Pop(PopVibration.Service);
        yield return Wait.Seconds(1f);
    }
}
