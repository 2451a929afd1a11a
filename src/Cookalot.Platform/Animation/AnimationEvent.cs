namespace Cookalot.Platform;

/// <summary>
/// A call by name at a time of a clip: every component of the animated object that has a method
/// of that name (taking no argument, or this event's one argument) is called when the playhead passes.
/// </summary>
public sealed class AnimationEvent
{
    public float Time { get; }

    public string Function { get; }

    /// <summary>The argument: null, a string, an int, a float or a sound.</summary>
    public object? Argument { get; }

    /// <summary>The parameter type a receiver may take, or null for none.</summary>
    public Type? ArgumentType => Argument?.GetType();

    /// <summary>Boxed once so that firing the event allocates nothing.</summary>
    internal object?[]? InvokeArguments { get; }

    internal AnimationEvent(float time, string function, object? argument)
    {
        if (string.IsNullOrEmpty(function))
            throw new ArgumentException("an event needs a method name", nameof(function));
        Time = time;
        Function = function;
        Argument = argument;
        InvokeArguments = argument is null ? null : new[] { argument };
    }

    public override string ToString() => Argument is null ? $"{Function}() at {Time}" : $"{Function}({Argument}) at {Time}";
}
