using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 11's knife: its cutting animation is an animator on the food, enabled with the cut.</summary>
public sealed class Knife_M11 : TapKnife
{
    public Animator targetObj = null!;

    static readonly float[] Gaps = [0.5f, 0.5f, 0.5f, 0.5f, 0.5f];

    protected override ModeView Mode => ModeViews.M11;

    protected override PopVibration PressPop => PopVibration.Service;

    protected override IEnumerator<Wait> Cut()
    {
        HideOwnSprite();
        targetObj.Enabled = true;

        yield return Wait.Routine(Beats(Gaps));

        Pop(PopVibration.Service);
        yield return Wait.Seconds(0.1f);
    }
}
