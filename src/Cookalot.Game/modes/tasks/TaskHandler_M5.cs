/*
 * Plays stars and confetti as the inherited step flow moves through mode 5's targets, sweeping
 * colliders off for the first step only.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 5 (spaghetti): as mode 4 without the vibration and without debug lines.
/// </summary>
public sealed class TaskHandler_M5 : TrackedTaskHandler<TaskHandler_M5, Mode5Handler, SoundManager5, TaskHandler_M5.TaskClass>
{
    [Serializable]
    public sealed class TaskClass : ConfettiTaskStep
    {
    }

    protected override bool GatesEveryStep => false;

    protected override bool WritesDebugLines => false;

    protected override void NextTargetEffect() => BurstAtStep();

    protected override void StepAdvanceEffect()
    {
        Sequencer.starEffect.Play();
        BurstAtStep();
    }

    void BurstAtStep()
    {
        var burst = Sequencer.confettiBrust;
        // On a step change the base has already raised stepCounter, so the burst plays at the new
        // step's confettiPos, not the finished one's.
        burst.Transform.Position = CurrentStep.confettiPos.Position;
        burst.Play();
        Sound.PlayClip(Sound.confettiEffect);
    }
}
