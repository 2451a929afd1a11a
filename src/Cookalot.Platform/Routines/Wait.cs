namespace Cookalot.Platform;

/// <summary>
/// What a timed routine waits for. A value type, so yielding it allocates nothing:
/// routines are written as <c>IEnumerator&lt;Wait&gt;</c> methods.
/// </summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Duration;
    internal readonly int Version;
    internal readonly object? Target;

    Wait(WaitKind kind, float duration = 0f, object? target = null, int version = 0)
    {
        Kind = kind;
        Duration = duration;
        Target = target;
        Version = version;
    }

    /// <summary>Resume in the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume once this many seconds of game time have passed (0 means the next frame).</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Resume after this many seconds of unscaled time.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Resume at the end of the current frame, after tweens and contacts.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, target: condition);

    public static Wait While(Func<bool> condition) => new(WaitKind.While, target: condition);

    /// <summary>Resume when another routine has finished.</summary>
    public static Wait For(RoutineHandle routine) => new(WaitKind.Waitable, target: routine.Routine, version: routine.Version);

    /// <summary>Resume when a waitable (a tween, a routine) has finished.</summary>
    public static Wait For(IWaitable waitable, int version) => new(WaitKind.Waitable, target: waitable, version: version);

    /// <summary>Run a nested routine on the same owner and resume when it ends.</summary>
    public static Wait Routine(IEnumerator<Wait> nested) => new(WaitKind.Nested, target: nested);
}
