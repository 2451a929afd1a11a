using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A mode of the task framework of modes 2 to 15, seen through its sequencer, task and sound bank types.</summary>
public abstract class TaskModeView<TSeq, TTask, TSound, TStep> : ModeView
    where TSeq : TaskModeSequencer<TSeq, TTask, TSound>
    where TTask : StepTaskHandler<TTask, TSeq, TSound, TStep>
    where TSound : ModeSoundManager<TSound>
    where TStep : TaskStep
{
    public static TSeq Sequencer => TaskModeSequencer<TSeq, TTask, TSound>.instance;

    /// <summary>The mode's own sound manager, with the clips only its bank has.</summary>
    public TSound Bank => ModeSoundManager<TSound>.instance;

    public TTask Task => Sequencer.CurrentTask;

    public override bool HasSequencer => TaskModeSequencer<TSeq, TTask, TSound>.instance.Exists();

    public override GameObject PointingHand => Sequencer.pointingHand;

    public override void HandPointer(Vector3 pos) => Sequencer.HandPointer(pos);

    public override void StepTaskComplete() => Task.StepTaskComplete();

    public override ModeSoundManager Sound => Bank;

    public override void OnCompete() => Sequencer.OnCompete();

    public override void OnCompleteAnimations() => Sequencer.StartRoutine(Sequencer.OnCompleteAnimations());

    public override UiParticlePlayer ConfettiBurst => Sequencer.confettiBrust;

    public override ModeTaskHandler CurrentTask => Task;

    /// <summary>Modes without a hide call of their own simply deactivate the hand, as that call would.</summary>
    public override void OffAssisstance() => PointingHand.SetActive(false);
}
