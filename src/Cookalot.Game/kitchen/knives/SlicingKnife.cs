using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>The knife of modes 7 and 14: seven slices, the last one long, then the cut food is shown.</summary>
public abstract class SlicingKnife : TapKnife
{
    public GameObject targetObj = null!;
    public GameObject meatParts = null!;

    static readonly float[] Gaps = [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 2.5f];

    protected override PopVibration PressPop => PopVibration.Service;

    protected override IEnumerator<Wait> Cut()
    {
        HideOwnSprite();
        targetObj.SetActive(true);
        yield return Wait.Seconds(0.4f);

        yield return Wait.Routine(Beats(Gaps));

        Pop(PopVibration.Service);
        targetObj.SetActive(false);
        meatParts.SetActive(true);
        yield return Wait.Seconds(0.1f);
    }
}
