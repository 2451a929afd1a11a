using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A task of modes 4 to 15: it keeps the handle of its latest reveal so a finisher can stop it.</summary>
public abstract class TrackedTaskHandler<TSelf, TSequencer, TSound, TStep> : StepTaskHandler<TSelf, TSequencer, TSound, TStep>
    where TSelf : TrackedTaskHandler<TSelf, TSequencer, TSound, TStep>
    where TSequencer : TaskModeSequencer<TSequencer, TSelf, TSound>
    where TSound : ModeSoundManager<TSound>
    where TStep : TaskStep
{
    public RoutineHandle? activeObjetRoutine;

    protected override void RevealStarted(RoutineHandle reveal) => activeObjetRoutine = reveal;

    /// <summary>Stops the latest reveal, if one was started.</summary>
    public void OffCoroutine() => activeObjetRoutine?.Stop();
}
