/*
 * Extends the task view with two scale tweens, both forwarded unchanged to the mode's sequencer,
 * which must exist when they are called. The type constraints tie sequencer, task and sound
 * manager to one mode, so a mismatched set does not compile.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A mode of modes 6 to 15: its sequencer hides the hand itself and lends its squash-and-stretch tweens.</summary>
public abstract class SquashModeView<TSeq, TTask, TSound, TStep> : TaskModeView<TSeq, TTask, TSound, TStep>, ISquashModeView
    where TSeq : SquashModeSequencer<TSeq, TTask, TSound>
    where TTask : SquashTaskHandler<TTask, TSeq, TSound, TStep>
    where TSound : ModeSoundManager<TSound>
    where TStep : TaskStep
{
    /// <summary>
    /// Lets code that holds only an ISquashModeView reach the hand, task and sound without a cast.
    /// </summary>
    public ModeView View => this;

    public override void OffAssisstance() => Sequencer.OffAssisstance();

    public void AnimateScaleX(Transform obj, Vector3 originalScale, float stretchFactor, float squashFactor, float duration) =>
        Sequencer.AnimateScaleX(obj, originalScale, stretchFactor, squashFactor, duration);

    public void AnimateScaleXY(Transform obj, Vector3 originalScale, float stretchFactor, float squashFactor, float duration) =>
        Sequencer.AnimateScaleXY(obj, originalScale, stretchFactor, squashFactor, duration);
}
