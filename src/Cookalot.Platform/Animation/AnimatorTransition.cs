namespace Cookalot.Platform;

/// <summary>
/// A move from one state (or from any state) to another when all its conditions hold and, if it
/// has one, the exit time has been reached. Transitions snap: <see cref="FadeDuration"/> is kept
/// with the controller but the new state takes over at once.
/// </summary>
public sealed class AnimatorTransition
{
    readonly List<AnimatorCondition> conditions = new();
    internal int[] ParameterSlots = Array.Empty<int>();
    internal AnimatorState? Target;
    internal bool Frozen;

    /// <summary>The source state, or null for a transition from any state.</summary>
    public string? From { get; }

    public string To { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Normalised time of the source state before which the transition cannot be taken.</summary>
    public float? ExitTime { get; private set; }

    public float FadeDuration { get; private set; }

    /// <summary>Whether a transition from any state may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    internal AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    public AnimatorTransition Trigger(string name) => When(new AnimatorCondition(name, ConditionMode.Trigger));

    public AnimatorTransition When(string name, bool value) => When(new AnimatorCondition(name, value ? ConditionMode.True : ConditionMode.False));

    public AnimatorTransition Greater(string name, float threshold) => When(new AnimatorCondition(name, ConditionMode.Greater, threshold));

    public AnimatorTransition Less(string name, float threshold) => When(new AnimatorCondition(name, ConditionMode.Less, threshold));

    public AnimatorTransition Equal(string name, float value) => When(new AnimatorCondition(name, ConditionMode.Equal, value));

    public AnimatorTransition NotEqual(string name, float value) => When(new AnimatorCondition(name, ConditionMode.NotEqual, value));

    public AnimatorTransition When(AnimatorCondition condition)
    {
        ThrowIfFrozen();
        conditions.Add(condition);
        return this;
    }

    /// <summary>
    /// Only once the source state's normalised time reaches <paramref name="normalizedTime"/>
    /// (1 = the end of its clip). In a looping state an exit time below 1 is met once per loop.
    /// </summary>
    public AnimatorTransition AtExitTime(float normalizedTime = 1f)
    {
        ThrowIfFrozen();
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f)
            throw new ArgumentOutOfRangeException(nameof(normalizedTime));
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Fade(float seconds)
    {
        ThrowIfFrozen();
        FadeDuration = seconds;
        return this;
    }

    public AnimatorTransition ToSelf()
    {
        ThrowIfFrozen();
        CanTransitionToSelf = true;
        return this;
    }

    void ThrowIfFrozen()
    {
        if (Frozen)
            throw new InvalidOperationException($"transition to {To} belongs to a controller in use and can no longer change");
    }

    public override string ToString() => $"{From ?? "any"} -> {To}";
}
