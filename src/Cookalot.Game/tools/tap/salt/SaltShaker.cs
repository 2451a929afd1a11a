using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A shaker that hops over the food and shakes three times: the salt appears on the food, and
/// the shaker lingers two seconds after reporting before it leaves.
/// </summary>
public abstract class SaltShaker : TapTool
{
    public Transform targetPos = null!;
    public GameObject targetObj = null!;
    public AudioClip? pouringClip;

    const float ShakeBeat = 0.5f;
    const float LastShakeWait = 1f;
    const float LingerTime = 2f;

    /// <summary>The vibration as the shaker takes off.</summary>
    protected virtual PopVibration HopPop => PopVibration.SoundManager;

    protected virtual AudioClip? ShakeClip => pouringClip;

    protected override void Pressed() => StartRoutine(OnTask1Complete());

    public IEnumerator<Wait> OnTask1Complete()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        Pop(HopPop);
        yield return Hop(Transform, targetPos);

        targetObj.SetActive(true);
        FirstChild.SetActive(false);
        sortingGroup.SortingLayerName = RestingLayer;
        Play(ShakeClip);
        yield return Wait.Seconds(ShakeBeat);

        Play(ShakeClip);
        yield return Wait.Seconds(ShakeBeat);

        Play(ShakeClip);
        yield return Wait.Seconds(LastShakeWait);

        sortingGroup.SortingLayerName = HeldLayer;
        Report();
        yield return Wait.Seconds(LingerTime);

        GameObject.SetActive(false);
    }
}
