using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 3: confetti thrown from <see cref="effetPosition"/>; the reveal never moves the hand (it
/// logs the target's name), so the hand appears from a step's second target on; the voice-over
/// comes at the task's end; only the first step is gated; no reveal handle is kept.
/// </summary>
public sealed class TaskHandler_M3 : StepTaskHandler<TaskHandler_M3, Mode3Handler, SoundManager3, TaskHandler_M3.TaskClass>
{
    [Serializable]
    public sealed class TaskClass : TaskStep
    {
    }

    public Transform effetPosition = null!;

    protected override bool GatesEveryStep => false;

    protected override void RevealFinished() => Log.Info(CurrentTarget.Name);

    protected override void NextTargetEffect()
    {
        Sequencer.confettiBrust.Play();
        MoveBurstToEffect();
        Sound.PlayClip(Sound.confettiEffect);
    }

    protected override void StepAdvanceEffect()
    {
        Sequencer.starEffect.Play();
        Sequencer.confettiBrust.Play();
        Sound.PlayClip(Sound.confettiEffect);
        MoveBurstToEffect();
    }

    protected override void EndTask()
    {
        Sound.VoiceOver();
        StartCelebration();
    }

    void MoveBurstToEffect() => Sequencer.confettiBrust.Transform.Position = effetPosition.Position;
}
