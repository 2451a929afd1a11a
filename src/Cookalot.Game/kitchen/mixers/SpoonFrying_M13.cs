using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 13's batter spoon: each portion pours heavily for a second, then is spooned for 4.5 s,
/// both on the oven channel; the empty spoon stops the stove's burner.
/// </summary>
public sealed class SpoonFrying_M13 : BatterSpoon
{
    public AudioClip? pouringHeavy;
    public AudioClip? spoonClip;

    const float HeavyPourTime = 1f;
    const float SpooningTime = 4.5f;

    protected override ModeView Mode => ModeViews.M13;

    protected override int ServedChannel => LoopChannel.Burner;

    protected override IEnumerator<Wait> Pour()
    {
        Sound.PlayLoop(pouringHeavy, LoopChannel.Oven);
        yield return Wait.Seconds(HeavyPourTime);

        Sound.StopLoop(LoopChannel.Oven);
        Sound.PlayLoop(spoonClip, LoopChannel.Oven);
        yield return Wait.Seconds(SpooningTime);

        Sound.StopLoop(LoopChannel.Oven);
    }
}
