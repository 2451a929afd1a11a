/*
 * Routes tool requests to mode 6's sequencer and sound bank, resolving both on each access and
 * storing neither. Hand, task reports and squash animations go to the sequencer; clips go to the
 * bank with a volume added.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 6 as its tools see it: every clip of the mode plays at an explicit full volume.</summary>
public sealed class Mode6Tools : SquashToolMode
{
    static Mode6Handler Sequencer => Mode6Handler.instance;

    static SoundManager6 Sounds => SoundManager6.instance;

    const float FullVolume = 1f;

    public override GameObject PointingHand => Sequencer.pointingHand;

    public override void HandPointer(Vector3 pos) => Sequencer.HandPointer(pos);

    public override void StepTaskComplete() => Sequencer.taskHandler[Sequencer.taskHandlerCounter].StepTaskComplete();

    public override ModeSoundManager Sound => Sounds;

    /// <summary>
    /// Replaces the inherited one-argument call. Only clips played through this method get the
    /// volume; a caller that plays on Sound directly bypasses it.
    /// </summary>
    public override void PlayClip(AudioClip? clip) => Sounds.PlayClip(clip, FullVolume);

    public override AudioClip? EggBreak => Sounds.eggBreak;

    public override AudioClip? HandSharader => Sounds.handSharader;

    public override void AnimateScaleX(Transform obj, Vector3 originalScale, float stretchFactor, float squashFactor, float duration) =>
        Sequencer.AnimateScaleX(obj, originalScale, stretchFactor, squashFactor, duration);

    public override void AnimateScaleXY(Transform obj, Vector3 originalScale, float stretchFactor, float squashFactor, float duration) =>
        Sequencer.AnimateScaleXY(obj, originalScale, stretchFactor, squashFactor, duration);
}
