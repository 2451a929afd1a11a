using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 5's rolling pin: a quick hop, then two and a half seconds of rolling on the rolling channel.</summary>
public sealed class RollerController_M5 : AnimatedTargetTool
{
    public AudioClip? knieSound;

    const float QuickHop = 0.2f;
    const float RollTime = 2.5f;
    const float AfterRollWait = 1f;

    protected override ModeView Mode => ModeViews.M5;

    public override IEnumerator<Wait> OnBownTaskCompletion()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        yield return Hop(Transform, targetPos, QuickHop);

        targetAnimator.Enabled = true;
        Sound.PlayLoop(knieSound, LoopChannel.Oven);
        Reveal(targetObj);
        yield return Wait.Seconds(RollTime);

        Sound.StopLoop(LoopChannel.Oven);
        yield return Wait.Seconds(AfterRollWait);

        ReportAndLeave();
    }
}
