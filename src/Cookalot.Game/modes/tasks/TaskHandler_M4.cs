using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 4 (fish sticks): confetti at each step's <c>confettiPos</c> with a pop at every target,
/// stars at every step; only the first step is gated.
/// </summary>
public sealed class TaskHandler_M4 : TrackedTaskHandler<TaskHandler_M4, Mode4Handler, SoundManager4, TaskHandler_M4.TaskClass>
{
    [Serializable]
    public sealed class TaskClass : ConfettiTaskStep
    {
    }

    protected override bool GatesEveryStep => false;

    protected override void NextTargetEffect() => BurstAtStep();

    protected override void StepAdvanceEffect()
    {
        Sequencer.starEffect.Play();
        BurstAtStep();
    }

    void BurstAtStep()
    {
        var burst = Sequencer.confettiBrust;
        burst.Transform.Position = CurrentStep.confettiPos.Position;
        burst.Play();
        Sound.PlayClip(Sound.confettiEffect);
        GameVibration.Pop();
    }
}
