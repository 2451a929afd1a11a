/*
 * Forwards each request a tool makes of mode 13 to that mode's sequencer or sound manager and
 * keeps no state of its own. Both are looked up again on every access, so one shared object
 * follows whichever instances are current.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 13 as its tools see it.</summary>
public sealed class Mode13Tools : SquashToolMode
{
    static ModeHandler_M13 Sequencer => ModeHandler_M13.instance;

    static SoundManager13 Sounds => SoundManager13.instance;

    public override GameObject PointingHand => Sequencer.pointingHand;

    public override void HandPointer(Vector3 pos) => Sequencer.HandPointer(pos);

    /// <summary>
    /// The counter is read at the moment of the call, so the report goes to the task current then;
    /// it must be a valid index.
    /// </summary>
    public override void StepTaskComplete() => Sequencer.taskHandler[Sequencer.taskHandlerCounter].StepTaskComplete();

    public override ModeSoundManager Sound => Sounds;

    public override AudioClip? EggBreak => Sounds.eggBreak;

    public override AudioClip? HandSharader => Sounds.handSharader;

    public override void AnimateScaleX(Transform obj, Vector3 originalScale, float stretchFactor, float squashFactor, float duration) =>
        Sequencer.AnimateScaleX(obj, originalScale, stretchFactor, squashFactor, duration);

    public override void AnimateScaleXY(Transform obj, Vector3 originalScale, float stretchFactor, float squashFactor, float duration) =>
        Sequencer.AnimateScaleXY(obj, originalScale, stretchFactor, squashFactor, duration);
}
