namespace Cookalot.Platform;

/// <summary>A pooled routine slot. Game code holds <see cref="RoutineHandle"/>s, never this.</summary>
public sealed class Routine : IWaitable
{
    internal IEnumerator<Wait>? Iterator;
    internal Component? Owner;
    // The owner's routines are linked through their slots (newest first), so starting one adds no list.
    internal Routine? PreviousOfOwner, NextOfOwner;
    internal bool Running;
    internal int Version;
    internal WaitKind WaitKind;
    internal double ResumeAt;
    internal object? WaitTarget;
    internal int WaitVersion;
    internal long YieldFrame;
    internal readonly RoutineScheduler Scheduler;

    internal Routine(RoutineScheduler scheduler) => Scheduler = scheduler;

    public bool IsFinished(int version) => version != Version || !Running;
}
