using System.Reflection;

namespace Cookalot.Platform;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object and the object's
/// descendants, in the animator phase of the frame (after Update).
///
/// <list type="bullet">
/// <item>The first time it is live (enabled on an active object) it plays the controller's default
/// state, unless <see cref="Play"/> chose a state before.</item>
/// <item>Disabling the component freezes it: no time passes, no pose is written, no event fires;
/// enabling it again carries on from the same point.</item>
/// <item>Deactivating its object forgets the state: on reactivation it plays the default state
/// again from the start (unless <see cref="KeepStateOnDeactivate"/>).</item>
/// <item>Clip time follows game time: a state entered at game time T is at T' - T seconds
/// (times the speeds) when the clock reads T'. Each event fires once each time the playhead
/// passes it, also on every loop; an event at the state's start time fires on entry.</item>
/// <item>Triggers stay set until a transition consumes them or <see cref="ResetTrigger"/>.</item>
/// <item>A clip's targets and event receivers are looked up the first time it plays on this
/// animator and kept: a component added to the object afterwards does not receive that clip's events.</item>
/// </list>
/// </summary>
public sealed class Animator : Component, ILiveListItem
{
    const double Epsilon = 1e-5;
    const int MaxLoopsPerFrame = 1000;

    AnimatorController? controller;
    float[] parameters = Array.Empty<float>();
    Dictionary<string, float>? looseParameters;
    // One binding per clip played so far; an animator plays a handful of clips, so a short array
    // searched by reference is all the lookup it needs.
    ClipBinding[]? bindings;
    int bindingCount;
    AnimatorState? state;
    ClipBinding? binding;
    double stateTime;
    long enteredFrame = -1;
    bool entryPending;
    bool begun;
    int stateVersion;
    bool warnedLayer;

    int ILiveListItem.LiveSlot { get; set; } = -1;

    /// <summary>Setting a controller freezes it, clears the parameters and starts over at its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value))
                return;
            value?.Freeze();
            controller = value;
            parameters = new float[value?.ParameterCount ?? 0];
            looseParameters = null;
            ForgetBindings();
            ForgetState();
            if (IsActiveAndEnabled)
                EnterDefault();
        }
    }

    /// <summary>Multiplies the speed of every state; 0 holds the pose (events included). Negative counts as 0.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Keep the state and time through a deactivation of the object instead of starting over.</summary>
    public bool KeepStateOnDeactivate { get; set; }

    public AnimatorState? CurrentState => state;

    public string? CurrentStateName => state?.Name;

    public AnimationClip? CurrentClip => state?.Clip;

    /// <summary>Time in the current state divided by its clip length; its whole part counts the loops (and keeps growing past 1 after a clip that does not loop has ended).</summary>
    public float NormalizedTime
    {
        get
        {
            if (state is null)
                return 0f;
            float length = state.Clip.Length;
            return length > 0f ? (float)(stateTime / length) : 1f;
        }
    }

    /// <summary>True while live with a state whose clip loops or has not reached its end.</summary>
    public bool IsPlaying => IsActiveAndEnabled && state is not null && (state.Loops || NormalizedTime < 1f - Epsilon);

    public bool IsInState(string name) => state is not null && string.Equals(state.Name, name, StringComparison.Ordinal);

    /// <summary>
    /// Plays a state from <paramref name="normalizedTime"/> (0 = its start; negative infinity, as
    /// passed by callers that mean "no particular time", also means its start). The state's first
    /// frame is shown and its events from that time fire in the next animator phase.
    /// </summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (layer > 0 && !warnedLayer)
        {
            warnedLayer = true;
            World.Log.Warning($"{Name}: the animator has one layer; layer {layer} is played on it");
        }
        if (controller is null)
        {
            World.Log.Warning($"{Name}: cannot play \"{stateName}\", the animator has no controller");
            return;
        }
        var target = controller.FindState(stateName);
        if (target is null)
        {
            World.Log.Warning($"{Name}: animator state \"{stateName}\" not found in {controller.Name}");
            return;
        }
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f)
            normalizedTime = 0f;
        Enter(target, normalizedTime);
    }

    // ---- parameters ----

    public void SetTrigger(string name) => SetParameter(name, 1f);

    public void ResetTrigger(string name) => SetParameter(name, 0f);

    public void SetBool(string name, bool value) => SetParameter(name, value ? 1f : 0f);

    public bool GetBool(string name) => GetParameter(name) != 0f;

    public void SetInteger(string name, int value) => SetParameter(name, value);

    public int GetInteger(string name) => (int)GetParameter(name);

    public void SetFloat(string name, float value) => SetParameter(name, value);

    public float GetFloat(string name) => GetParameter(name);

    void SetParameter(string name, float value)
    {
        if (controller is not null && controller.TryGetParameterSlot(name, out int slot))
            parameters[slot] = value;
        else
            (looseParameters ??= new(StringComparer.Ordinal))[name] = value;
    }

    float GetParameter(string name)
    {
        if (controller is not null && controller.TryGetParameterSlot(name, out int slot))
            return parameters[slot];
        return looseParameters is not null && looseParameters.TryGetValue(name, out float v) ? v : 0f;
    }

    // ---- the animator phase ----

    internal void Tick(float dt)
    {
        var s = state;
        if (s is null || binding is null)
            return;
        int version = stateVersion;
        double from = stateTime;
        bool inclusive = entryPending;
        entryPending = false;
        // A state entered earlier in this frame has had no game time yet.
        if (enteredFrame != World.Clock.FrameCount)
            stateTime += dt * Math.Max(0f, Speed) * s.Speed;
        if (!FireEvents(s, binding, from, stateTime, inclusive, version))
            return;
        binding.Apply(ClipTime(s, stateTime));
        if (version != stateVersion || !IsActiveAndEnabled)
            return;

        var next = FindTransition(s, from, stateTime);
        if (next is null)
            return;
        Consume(next);
        Enter(next.Target!, 0f);
        // The new state shows its first frame now, with its events at 0.
        entryPending = false;
        var entered = state!;
        version = stateVersion;
        if (FireEvents(entered, binding!, 0, 0, inclusive: true, version))
            binding!.Apply(ClipTime(entered, 0));
    }

    /// <summary>Fires the events passed between two state times; false when an event moved, stopped or removed the animator.</summary>
    bool FireEvents(AnimatorState s, ClipBinding b, double from, double to, bool inclusive, int version)
    {
        var events = s.Clip.Events;
        if (events.Count == 0)
            return true;
        double length = s.Clip.Length;
        if (!s.Loops || length <= 0)
        {
            from = Math.Min(from, length);
            to = Math.Min(to, length);
            for (int i = 0; i < events.Count; i++)
                if (Passed(events[i].Time, from, to, inclusive) && !Fire(b, i, events[i], version))
                    return false;
            return true;
        }
        long first = (long)Math.Floor((from - Epsilon) / length);
        long last = Math.Min((long)Math.Floor((to + Epsilon) / length), first + MaxLoopsPerFrame);
        for (long loop = Math.Max(first, 0); loop <= last; loop++)
        {
            double start = loop * length;
            for (int i = 0; i < events.Count; i++)
                if (Passed(start + events[i].Time, from, to, inclusive) && !Fire(b, i, events[i], version))
                    return false;
        }
        return true;
    }

    static bool Passed(double time, double from, double to, bool inclusive) =>
        (inclusive ? time >= from - Epsilon : time > from + Epsilon) && time <= to + Epsilon;

    bool Fire(ClipBinding b, int index, AnimationEvent e, int version)
    {
        var receivers = b.Receivers[index];
        for (int r = 0; r < receivers.Length; r++)
        {
            var receiver = receivers[r];
            if (!receiver.Target.IsAlive)
                continue;
            try
            {
                receiver.Method.Invoke(receiver.Target, BindingFlags.DoNotWrapExceptions, null, receiver.PassArgument ? e.InvokeArguments : null, null);
            }
            catch (Exception ex)
            {
                World.Log.CallbackFailed(ex, $"animation event {e.Function}", receiver.Target);
            }
        }
        return version == stateVersion && IsActiveAndEnabled;
    }

    AnimatorTransition? FindTransition(AnimatorState s, double from, double to)
    {
        var any = controller!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if ((t.Target != s || t.CanTransitionToSelf) && Allowed(t, s, from, to))
                return t;
        }
        var own = s.Transitions;
        for (int i = 0; i < own.Length; i++)
            if (Allowed(own[i], s, from, to))
                return own[i];
        return null;
    }

    bool Allowed(AnimatorTransition t, AnimatorState s, double from, double to)
    {
        if (t.ExitTime is float exit && !ExitReached(s, exit, from, to))
            return false;
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!conditions[i].Holds(parameters[t.ParameterSlots[i]]))
                return false;
        return true;
    }

    static bool ExitReached(AnimatorState s, float exit, double from, double to)
    {
        double length = s.Clip.Length;
        double nFrom = length > 0 ? from / length : 1;
        double nTo = length > 0 ? to / length : 1;
        // In a loop an exit time below 1 comes round again every loop: it is met when crossed.
        if (s.Loops && exit < 1f && length > 0)
            return Math.Floor(nTo - exit + Epsilon) > Math.Floor(nFrom - exit + Epsilon);
        return nTo >= exit - Epsilon;
    }

    void Consume(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (conditions[i].Mode == ConditionMode.Trigger)
                parameters[t.ParameterSlots[i]] = 0f;
    }

    static float ClipTime(AnimatorState s, double time)
    {
        double length = s.Clip.Length;
        if (length <= 0)
            return 0f;
        return (float)(s.Loops ? time % length : Math.Min(time, length));
    }

    void Enter(AnimatorState s, float normalizedTime)
    {
        state = s;
        binding = BindingFor(s.Clip);
        stateTime = normalizedTime * (double)s.Clip.Length;
        stateVersion++;
        enteredFrame = World.Clock.FrameCount;
        entryPending = true;
        begun = true;
    }

    void EnterDefault()
    {
        if (controller?.DefaultState is { } d)
            Enter(d, 0f);
    }

    void ForgetBindings()
    {
        bindings = null;
        bindingCount = 0;
    }

    ClipBinding BindingFor(AnimationClip clip)
    {
        for (int i = 0; i < bindingCount; i++)
            if (bindings![i].Clip == clip)
                return bindings[i];
        var b = ClipBinding.Resolve(GameObject, clip, World.Log);
        if (bindings is null || bindingCount == bindings.Length)
            Array.Resize(ref bindings, Math.Max(2, bindingCount * 2));
        bindings[bindingCount++] = b;
        return b;
    }

    void ForgetState()
    {
        state = null;
        binding = null;
        stateTime = 0;
        entryPending = false;
        begun = false;
        stateVersion++;
    }

    // ---- engine hooks ----

    internal override void LiveChanged(bool live)
    {
        if (live)
        {
            World.Animators.Add(this);
            if (!begun)
                EnterDefault();
            return;
        }
        World.Animators.Remove(this);
        if (!GameObject.ActiveInHierarchy && !KeepStateOnDeactivate)
            ForgetState();
    }

    internal override void Detached() => World.Animators.Remove(this);

    internal override void ResetAfterClone()
    {
        ((ILiveListItem)this).LiveSlot = -1;
        parameters = new float[controller?.ParameterCount ?? 0];
        looseParameters = null;
        ForgetBindings();
        warnedLayer = false;
        ForgetState();
    }
}
