/*
 * Adapts mode 1 to the common view by forwarding each call to the current Mode1Handler or
 * SoundManager1 instance. Nothing is cached here, so check HasSequencer before using members that
 * go through Sequencer.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 1 (fish): its own sequencer and task types, reports through <c>Step1TaskComplete()</c>, and no hide call.</summary>
public sealed class Mode1View : ModeView
{
    public static Mode1Handler Sequencer => Mode1Handler.instance;

    public SoundManager1 Bank => SoundManager1.instance;

    public override bool HasSequencer => Mode1Handler.instance.Exists();

    public override GameObject PointingHand => Sequencer.pointingHand;

    public override void HandPointer(Vector3 pos) => Sequencer.HandPointer(pos);

    public override void StepTaskComplete() => Sequencer.CurrentTask.Step1TaskComplete();

    public override ModeSoundManager Sound => Bank;

    public override void OffAssisstance() => PointingHand.SetActive(false);

    public override void OnCompete() => Sequencer.OnCompete();

    /// <summary>
    /// OnCompleteAnimations on the sequencer only builds the routine; StartRoutine is what makes it
    /// run, and on the sequencer rather than the task.
    /// </summary>
    public override void OnCompleteAnimations() => Sequencer.StartRoutine(Sequencer.OnCompleteAnimations());

    public override UiParticlePlayer ConfettiBurst => Sequencer.confettiBrust;

    public override ModeTaskHandler CurrentTask => Sequencer.CurrentTask;
}
