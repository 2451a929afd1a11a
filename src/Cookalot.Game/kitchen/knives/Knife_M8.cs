using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 8's knife: one long slice, and the cutting animation stays on the dish afterwards.</summary>
public sealed class Knife_M8 : TapKnife
{
    public GameObject targetObj = null!;

    /// <summary>Configured in the scene but never shown: the cutting animation is the finished look.</summary>
    public GameObject? meatParts;

    static readonly float[] Gaps = [1.5f];

    protected override ModeView Mode => ModeViews.M8;

    protected override PopVibration PressPop => PopVibration.Service;

    protected override IEnumerator<Wait> Cut()
    {
        HideOwnSprite();
        targetObj.SetActive(true);
        yield return Wait.Seconds(0.1f);

        yield return Wait.Routine(Beats(Gaps));

        Pop(PopVibration.Service);
        yield return Wait.Seconds(0.1f);
    }
}
