using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 5's plate of spaghetti: it lands, the serving animation starts, and one sound follows a second later.</summary>
public sealed class SpaghtiPlate_M5 : AnimatedTargetTool
{
    public AudioClip? knieSound;

    const float AnimationLead = 1f;
    const float SoundWait = 0.5f;
    const float AfterWait = 1f;

    protected override ModeView Mode => ModeViews.M5;

    public override IEnumerator<Wait> OnBownTaskCompletion()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        yield return Hop(Transform, targetPos);

        targetAnimator.Enabled = true;
        Reveal(targetObj);
        yield return Wait.Seconds(AnimationLead);

        Play(knieSound);
        yield return Wait.Seconds(SoundWait);

        yield return Wait.Seconds(AfterWait);

        ReportAndLeave();
    }
}
