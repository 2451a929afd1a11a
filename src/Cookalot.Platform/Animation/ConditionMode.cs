namespace Cookalot.Platform;

public enum ConditionMode
{
    /// <summary>The trigger is set; taking the transition consumes it.</summary>
    Trigger,
    /// <summary>The bool is true.</summary>
    True,
    /// <summary>The bool is false.</summary>
    False,
    Greater,
    Less,
    Equal,
    NotEqual,
}
