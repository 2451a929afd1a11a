using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 3 as its tools see it: the hand has its own hide call, and the task places its confetti where a tool says.</summary>
public sealed class Mode3Tools : ToolMode
{
    static Mode3Handler Sequencer => Mode3Handler.instance;

    static SoundManager3 Sounds => SoundManager3.instance;

    public override GameObject PointingHand => Sequencer.pointingHand;

    public override void HandPointer(Vector3 pos) => Sequencer.HandPointer(pos);

    public override void StepTaskComplete() => Sequencer.taskHandler[Sequencer.taskHandlerCounter].StepTaskComplete();

    public override ModeSoundManager Sound => Sounds;

    public override AudioClip? EggBreak => Sounds.eggBreak;

    public override AudioClip? HandSharader => Sounds.handSharader;

    public void OffAssistance() => Sequencer.OffAssistance();

    /// <summary>Where the current task throws its confetti when the target is reported.</summary>
    public void SetEffectPosition(Transform place) => Sequencer.taskHandler[Sequencer.taskHandlerCounter].effetPosition = place;
}
