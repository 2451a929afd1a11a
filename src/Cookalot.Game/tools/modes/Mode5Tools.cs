/*
 * Routes tool requests to mode 5's sequencer and sound bank, both resolved at the time of each
 * call.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 5 as its tools see it.</summary>
public sealed class Mode5Tools : ToolMode
{
    static Mode5Handler Sequencer => Mode5Handler.instance;

    static SoundManager5 Sounds => SoundManager5.instance;

    public override GameObject PointingHand => Sequencer.pointingHand;

    public override void HandPointer(Vector3 pos) => Sequencer.HandPointer(pos);

    /// <summary>
    /// The counter must index an existing task when this runs, since the lookup has no bounds check
    /// of its own.
    /// </summary>
    public override void StepTaskComplete() => Sequencer.taskHandler[Sequencer.taskHandlerCounter].StepTaskComplete();

    public override ModeSoundManager Sound => Sounds;

    public override AudioClip? EggBreak => Sounds.eggBreak;

    public override AudioClip? HandSharader => Sounds.handSharader;
}
