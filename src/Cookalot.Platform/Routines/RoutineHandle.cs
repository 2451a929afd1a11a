namespace Cookalot.Platform;

/// <summary>A handle to a started routine; stays safe after the routine ends and its slot is reused.</summary>
public readonly struct RoutineHandle
{
    internal readonly Routine? Routine;
    internal readonly int Version;

    internal RoutineHandle(Routine routine)
    {
        Routine = routine;
        Version = routine.Version;
    }

    public bool IsRunning => Routine is not null && !Routine.IsFinished(Version);

    /// <summary>True for a handle that never referred to a routine.</summary>
    public bool IsNone => Routine is null;

    public void Stop()
    {
        if (IsRunning)
            Routine!.Scheduler.Finish(Routine);
    }
}
