namespace Cookalot.Platform;

/// <summary>
/// States and the transitions between them, shared by every animator that uses it. Build it with
/// the chained methods; the first animator that takes it freezes it (so one built controller can
/// serve any number of objects):
/// <code>
/// var knife = new AnimatorController("knife")
///     .State("idle", idleClip)
///     .State("cut", cutClip, speed: 1.5f)
///     .Transition("idle", "cut", t => t.Trigger("cut"))
///     .Transition("cut", "idle", t => t.AtExitTime(1f))
///     .AnyStateTransition("out", t => t.When("done", true));
/// </code>
/// The first state added is the default one unless <see cref="Default"/> names another.
/// From a state, transitions from any state are checked first, then the state's own, each in the
/// order they were added; at most one is taken per frame.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorState> states = new();
    readonly List<AnimatorTransition> transitions = new();
    readonly Dictionary<string, AnimatorState> byName = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> parameterSlots = new(StringComparer.Ordinal);
    AnimatorTransition[] anyState = Array.Empty<AnimatorTransition>();
    string? defaultState;

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public bool IsFrozen { get; private set; }

    public AnimatorController(string name = "controller") => Name = name;

    public AnimatorState? DefaultState => defaultState is not null ? byName.GetValueOrDefault(defaultState) : states.FirstOrDefault();

    public AnimatorController State(string name, AnimationClip clip, float speed = 1f, bool? loop = null)
    {
        ThrowIfFrozen();
        if (byName.ContainsKey(name))
            throw new ArgumentException($"controller {Name} already has a state {name}", nameof(name));
        if (!float.IsFinite(speed) || speed < 0f)
            throw new ArgumentOutOfRangeException(nameof(speed));
        var state = new AnimatorState(name, clip, speed, loop, states.Count);
        states.Add(state);
        byName[name] = state;
        return this;
    }

    public AnimatorController Default(string state)
    {
        ThrowIfFrozen();
        defaultState = state;
        return this;
    }

    public AnimatorController Transition(string from, string to, Action<AnimatorTransition>? configure = null)
    {
        ThrowIfFrozen();
        var t = new AnimatorTransition(from ?? throw new ArgumentNullException(nameof(from)), to);
        configure?.Invoke(t);
        transitions.Add(t);
        return this;
    }

    public AnimatorController AnyStateTransition(string to, Action<AnimatorTransition> configure)
    {
        ThrowIfFrozen();
        var t = new AnimatorTransition(null, to);
        configure(t);
        transitions.Add(t);
        return this;
    }

    public AnimatorState? FindState(string name) => byName.GetValueOrDefault(name);

    internal IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    internal int ParameterCount => parameterSlots.Count;

    internal bool TryGetParameterSlot(string name, out int slot) => parameterSlots.TryGetValue(name, out slot);

    /// <summary>Checks names, numbers the parameters the conditions use and makes everything read-only.</summary>
    internal void Freeze()
    {
        if (IsFrozen)
            return;
        if (defaultState is not null && !byName.ContainsKey(defaultState))
            throw new InvalidOperationException($"controller {Name}: default state {defaultState} does not exist");
        var own = states.ToDictionary(s => s, _ => new List<AnimatorTransition>());
        var any = new List<AnimatorTransition>();
        foreach (var t in transitions)
        {
            if (!byName.TryGetValue(t.To, out var target))
                throw new InvalidOperationException($"controller {Name}: transition {t} leads to no state");
            if (t.Conditions.Count == 0 && t.ExitTime is null)
                throw new InvalidOperationException($"controller {Name}: transition {t} needs a condition or an exit time");
            t.Target = target;
            t.ParameterSlots = t.Conditions.Select(c => Slot(c.Parameter)).ToArray();
            t.Frozen = true;
            if (t.From is null)
                any.Add(t);
            else if (byName.TryGetValue(t.From, out var source))
                own[source].Add(t);
            else
                throw new InvalidOperationException($"controller {Name}: transition {t} starts at no state");
        }
        foreach (var s in states)
        {
            s.Transitions = own[s].ToArray();
            s.Clip.Freeze();
        }
        anyState = any.ToArray();
        IsFrozen = true;

        int Slot(string parameter)
        {
            if (!parameterSlots.TryGetValue(parameter, out int slot))
                parameterSlots[parameter] = slot = parameterSlots.Count;
            return slot;
        }
    }

    void ThrowIfFrozen()
    {
        if (IsFrozen)
            throw new InvalidOperationException($"controller {Name} is in use and can no longer change");
    }

    public override string ToString() => Name;
}
