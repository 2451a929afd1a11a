using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 2: confetti at every target, the voice-over and stars at every step; only the first
/// step is gated; no reveal handle is kept.
/// </summary>
public sealed class TaskHandler_M2 : StepTaskHandler<TaskHandler_M2, Mode2Handler, SoundManager2, TaskHandler_M2.TaskClass>
{
    [Serializable]
    public sealed class TaskClass : TaskStep
    {
    }

    protected override bool GatesEveryStep => false;

    protected override void NextTargetEffect()
    {
        Sequencer.confettiBrust.Play();
        Sound.PlayClip(Sound.confettiEffect);
    }

    protected override void StepAdvanceEffect()
    {
        Sound.VoiceOver();
        Sequencer.starEffect.Play();
        Sequencer.confettiBrust.Play();
        Sound.PlayClip(Sound.confettiEffect);
    }
}
