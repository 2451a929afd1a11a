using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A task of modes 6 to 15: the main bowl squashes when a target is done.</summary>
public abstract class SquashTaskHandler<TSelf, TSequencer, TSound, TStep> : TrackedTaskHandler<TSelf, TSequencer, TSound, TStep>
    where TSelf : SquashTaskHandler<TSelf, TSequencer, TSound, TStep>
    where TSequencer : SquashModeSequencer<TSequencer, TSelf, TSound>
    where TSound : ModeSoundManager<TSound>
    where TStep : TaskStep
{
    // Widens the bowl to 110 %, flattens it to 90 %, then springs back (in five times as long).
    const float BowlStretch = 0.9f;
    const float BowlSquash = 1.1f;
    const float BowlSquashTime = 0.35f;

    protected override void NextTargetEffect() => SquashBowl();

    protected override void StepAdvanceEffect() => SquashBowl();

    /// <summary>Dropped by the sequencer while another squash of the mode still plays.</summary>
    protected void SquashBowl()
    {
        if (!mainBowl.Exists())
            return;
        var bowl = mainBowl!.Transform;
        Sequencer.AnimateScaleX(bowl, bowl.LocalScale, BowlStretch, BowlSquash, BowlSquashTime);
    }
}
