/*
 * Routes tool requests to mode 4's sequencer and sound bank, with no copy of either kept between
 * calls.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 4 as its tools see it.</summary>
public sealed class Mode4Tools : ToolMode
{
    static Mode4Handler Sequencer => Mode4Handler.instance;

    static SoundManager4 Sounds => SoundManager4.instance;

    public override GameObject PointingHand => Sequencer.pointingHand;

    public override void HandPointer(Vector3 pos) => Sequencer.HandPointer(pos);

    public override void StepTaskComplete() => Sequencer.taskHandler[Sequencer.taskHandlerCounter].StepTaskComplete();

    /// <summary>
    /// The inherited PlayClip goes through this property, so it alone decides which bank plays a
    /// tool's one-shots.
    /// </summary>
    public override ModeSoundManager Sound => Sounds;

    public override AudioClip? EggBreak => Sounds.eggBreak;

    public override AudioClip? HandSharader => Sounds.handSharader;
}
