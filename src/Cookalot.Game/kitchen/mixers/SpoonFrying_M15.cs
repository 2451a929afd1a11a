using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 15's batter spoon: each portion pours for two seconds on its own channel; the empty spoon stops the pouring channel.</summary>
public sealed class SpoonFrying_M15 : BatterSpoon
{
    public AudioClip? pouringClip;

    const float PourTime = 2f;

    protected override ModeView Mode => ModeViews.M15;

    protected override int ServedChannel => LoopChannel.Pour;

    protected override IEnumerator<Wait> Pour()
    {
        Sound.PlayLoop(pouringClip, LoopChannel.Spoon);
        yield return Wait.Seconds(PourTime);

        Sound.StopLoop(LoopChannel.Spoon);
    }
}
