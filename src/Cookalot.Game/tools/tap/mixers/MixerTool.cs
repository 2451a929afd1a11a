using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A hand mixer that hops onto the bowl and mixes for a while: the unmixed ingredients vanish and the batter appears.</summary>
public abstract class MixerTool : TapTool
{
    public Transform targetPos = null!;
    public GameObject targetObj = null!;
    public GameObject[] objectsToff = [];

    const float MixTime = 2.7f;
    const float AfterMixWait = 1f;

    /// <summary>The vibration as the mixer stops.</summary>
    protected virtual PopVibration StopPop => PopVibration.None;

    protected override void Pressed() => StartRoutine(OnMixerTestComplation());

    public IEnumerator<Wait> OnMixerTestComplation()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        yield return Hop(Transform, targetPos);

        Reveal(targetObj);
        foreach (var ingredient in objectsToff)
            ingredient.SetActive(false);
        Sound.PlayLoop(Sound.mixerSound, LoopChannel.Pour);
        yield return Wait.Seconds(MixTime);

        Sound.StopLoop(LoopChannel.Pour);
        Pop(StopPop);
        yield return Wait.Seconds(AfterMixWait);

        ReportAndLeave();
    }
}
