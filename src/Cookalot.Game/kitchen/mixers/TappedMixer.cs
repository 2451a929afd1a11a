using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A mixer or pourer the player taps once: it hops onto its target, gives way to the pouring or
/// mixing animation for two seconds of its loop, reports, and leaves (sliding off to the left
/// when only its first child hopped).
/// </summary>
public abstract class TappedMixer : TapTool
{
    public Transform targetPos = null!;
    public GameObject targetObj = null!;
    public AudioClip? pouringClip;

    /// <summary>Only the first child hops; the mixer itself slides away at the end.</summary>
    public bool moveChildOnly;

    public SpriteRenderer[] offObjects = [];

    const float RevealWait = 0.4f;
    const float PourTime = 2f;
    const float AfterPourWait = 1f;
    const float ClosingWait = 0.4f;
    const float SlideAwayX = -15f;
    const float SlideAwayTime = 0.5f;

    /// <summary>The pop at the press and before the report.</summary>
    protected abstract PopVibration MixerPop { get; }

    protected override PopVibration PressPop => MixerPop;

    protected override void Pressed() => StartRoutine(OnBownTaskCompletion());

    public IEnumerator<Wait> OnBownTaskCompletion()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        yield return Hop(moveChildOnly ? FirstChild.Transform : Transform, targetPos);

        FirstChild.SetActive(false);
        targetObj.SetActive(true);
        yield return Wait.Seconds(RevealWait);

        Sound.PlayLoop(pouringClip, LoopChannel.Pour);
        foreach (var renderer in offObjects)
            renderer.Enabled = false;
        yield return Wait.Seconds(PourTime);

        Sound.StopLoop(LoopChannel.Pour);
        yield return Wait.Seconds(AfterPourWait);

        Pop(MixerPop);
        yield return Wait.Seconds(ClosingWait);

        Report();
        if (moveChildOnly)
        {
            Transform.MoveX(SlideAwayX, SlideAwayTime);
            yield return Wait.Seconds(SlideAwayTime);
        }
        GameObject.SetActive(false);
    }
}
