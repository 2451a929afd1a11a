using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A pour bowl that can also be a lid: an item bowl pours (that flag wins), a closer hops onto
/// the target and closes it. With neither flag the press only picks it up and the tool stays.
/// </summary>
public abstract class PourOrLidBowl : ItemPourBowl
{
    public bool isCloser;

    const float CloseTime = 1f;

    /// <summary>The vibration as the lid lands.</summary>
    protected virtual PopVibration LidPop => PopVibration.None;

    protected override void Pressed()
    {
        if (isItemBownl)
            StartRoutine(OnBownTaskCompletion());
        else if (isCloser)
            StartRoutine(OnCloserTaskCompletion());
    }

    public IEnumerator<Wait> OnCloserTaskCompletion()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        yield return Hop(Transform, targetPos);

        Play(pouringClip);
        Reveal(targetObj);
        Pop(LidPop);
        yield return Wait.Seconds(CloseTime);

        ReportAndLeave();
    }
}
