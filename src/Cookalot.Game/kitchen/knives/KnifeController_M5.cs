/*
 * Plays the cut as one routine: it swaps the visible objects, enables the target's animator, then
 * waits for the nested beats routine to finish and a further half second before ending.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 5's knife: it never vibrates; the cut first hides <see cref="toOff"/>.</summary>
public sealed class KnifeController_M5 : TapKnife
{
    public GameObject targetObj = null!;
    public Animator targetAnimator = null!;
    public GameObject toOff = null!;

    static readonly float[] Gaps = [0.4f, 0.5f, 0.5f, 0.5f, 0.5f];

    protected override ModeView Mode => ModeViews.M5;

    protected override IEnumerator<Wait> Cut()
    {
        toOff.SetActive(false);
        targetAnimator.Enabled = true;
        HideOwnSprite();
        targetObj.SetActive(true);

        // Nothing below runs until Beats has ended.
        yield return Wait.Routine(Beats(Gaps));

        yield return Wait.Seconds(0.5f);
    }
}
