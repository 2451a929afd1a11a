using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A bowl that hops onto its target and pours: its contents appear at the target, the pouring
/// sound runs for a second on its loop channel, and once the channel is quiet again the bowl
/// reports and leaves. Members differ in the beats after the pour and in what hops.
/// </summary>
public abstract class PourBowl : TapTool
{
    public Transform targetPos = null!;
    public GameObject targetObj = null!;
    public AudioClip? pouringClip;

    const float RevealWait = 0.4f;
    const float PourTime = 1f;
    const float ClosingBeat = 0.4f;
    const float SlideAwayX = -15f;
    const float SlideAwayTime = 0.5f;

    protected virtual int PourLoop => LoopChannel.Pour;

    /// <summary>The vibration right after the pouring loop stops.</summary>
    protected virtual PopVibration StopPop => PopVibration.None;

    protected virtual float AfterStopWait => 1f;

    /// <summary>Some bowls add one more beat before reporting: this pop and a short rest.</summary>
    protected virtual PopVibration? ClosingPop => null;

    /// <summary>What hops onto the target.</summary>
    protected virtual Transform Hopper => Transform;

    /// <summary>What gives way to the poured contents.</summary>
    protected virtual GameObject Sprite => FirstChild;

    /// <summary>Whether the bowl slides off to the left after reporting instead of vanishing at once.</summary>
    protected virtual bool SlidesAway => false;

    protected override void Pressed() => StartRoutine(OnBownTaskCompletion());

    /// <summary>The first stage: no hand, no more presses.</summary>
    protected virtual void Lock() => HideHandAndLock();

    public IEnumerator<Wait> OnBownTaskCompletion()
    {
        Lock();
        yield return Wait.EndOfFrame;

        yield return Hop(Hopper, targetPos);

        Sprite.SetActive(false);
        targetObj.SetActive(true);
        yield return Wait.Seconds(RevealWait);

        Sound.PlayLoop(pouringClip, PourLoop);
        yield return Wait.Seconds(PourTime);

        Sound.StopLoop(PourLoop);
        Pop(StopPop);
        yield return Wait.Seconds(AfterStopWait);

        if (ClosingPop is { } pop)
        {
            Pop(pop);
            yield return Wait.Seconds(ClosingBeat);
        }

        Report();
        if (SlidesAway)
        {
            Transform.MoveX(SlideAwayX, SlideAwayTime);
            yield return Wait.Seconds(SlideAwayTime);
        }
        GameObject.SetActive(false);
    }
}
