/*
 * Routes tool requests to mode 2's sequencer and sound bank, fetching both afresh on each access
 * instead of storing them.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 2 as its tools see it.</summary>
public sealed class Mode2Tools : ToolMode
{
    static Mode2Handler Sequencer => Mode2Handler.instance;

    static SoundManager2 Sounds => SoundManager2.instance;

    public override GameObject PointingHand => Sequencer.pointingHand;

    public override void HandPointer(Vector3 pos) => Sequencer.HandPointer(pos);

    /// <summary>
    /// Picks the task by the counter's present value, so a late report lands on whichever task is
    /// current by then.
    /// </summary>
    public override void StepTaskComplete() => Sequencer.taskHandler[Sequencer.taskHandlerCounter].StepTaskComplete();

    public override ModeSoundManager Sound => Sounds;

    public override AudioClip? EggBreak => Sounds.eggBreak;

    public override AudioClip? HandSharader => Sounds.handSharader;
}
