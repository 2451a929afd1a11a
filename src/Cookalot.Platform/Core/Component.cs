using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// Base of everything attached to a <see cref="GameObject"/>.
///
/// Lifecycle, in the order the engine calls it:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the component's object is first active in the hierarchy
/// (for objects made by a scene builder: after the whole scene is built, so every field is set).</item>
/// <item><see cref="OnEnable"/>: each time the component becomes enabled while its object is active.</item>
/// <item><see cref="Start"/>: once, at the start of the behaviour phase of the next frame, before its first Update.</item>
/// <item>Update: each frame, only for components that implement <see cref="IUpdatable"/>.</item>
/// <item><see cref="OnDisable"/>: when it is disabled or its object leaves the active hierarchy.</item>
/// <item><see cref="OnDestroy"/>: once, when it or its object is destroyed (at the end of the frame).</item>
/// </list>
/// Deactivating the object stops every routine the component started; disabling only the
/// component does not. Delayed calls (<see cref="Invoke"/>) live until the component is destroyed.
/// The full frame order is written on <see cref="World.Step"/>.
/// </summary>
public abstract class Component
{
    GameObject? gameObject;
    bool enabled = true;
    internal bool awakened;
    internal bool started;
    internal bool startQueued;
    internal bool liveEnabled;
    internal bool destroyed;
    internal bool destroyQueued;
    internal Routine? newestRoutine;

    /// <summary>Newest tween targeting this component (the tween service's per-target list).</summary>
    internal object? TweenHead;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public string Name => gameObject?.Name ?? GetType().Name;

    public string Tag => GameObject.Tag;

    /// <summary>False once the component (or its object) has been destroyed.</summary>
    public bool IsAlive => !destroyed && gameObject is not null && !gameObject.IsDestroyed;

    /// <summary>True when the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => liveEnabled;

    /// <summary>Whether the component takes part in the frame. The transform cannot be disabled.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            gameObject?.World.Lifecycle.EnabledChanged(this);
        }
    }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Engine hook: the component was attached to its object (register with world services here).</summary>
    internal virtual void Attached() { }

    /// <summary>Engine hook: the component is gone for good (unregister here).</summary>
    internal virtual void Detached() { }

    /// <summary>Engine hook: the component's live state (enabled and active) changed.</summary>
    internal virtual void LiveChanged(bool live) { }

    internal void AttachTo(GameObject owner)
    {
        gameObject = owner;
        Attached();
    }

    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.gameObject = null;
        copy.awakened = copy.started = copy.startQueued = copy.liveEnabled = false;
        copy.destroyed = copy.destroyQueued = false;
        copy.newestRoutine = null;
        copy.TweenHead = null;
        copy.ResetAfterClone();
        return copy;
    }

    /// <summary>Engine hook: clear per-instance runtime state that a copy must not share.</summary>
    internal virtual void ResetAfterClone() { }

    // ---- object helpers every component uses ----

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    // ---- timed routines and delayed calls ----

    /// <summary>
    /// Starts a timed routine owned by this component. It runs at once up to its first wait
    /// (so a routine started inside a press callback has run its first stage when the callback returns).
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine) => World.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle handle) => handle.Stop();

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Calls the named method of this component (no arguments) after a delay of game time.</summary>
    public DelayedCall Invoke(string methodName, float seconds) => World.Delayed.Schedule(this, methodName, seconds, -1f);

    /// <summary>Calls the named method after a delay and then every <paramref name="repeatRate"/> seconds.</summary>
    public DelayedCall InvokeRepeating(string methodName, float seconds, float repeatRate) =>
        World.Delayed.Schedule(this, methodName, seconds, repeatRate);

    public void CancelInvoke(string methodName) => World.Delayed.Cancel(this, methodName);

    public void CancelInvoke() => World.Delayed.Cancel(this, null);

    public bool IsInvoking(string methodName) => World.Delayed.IsPending(this, methodName);

    // ---- static helpers routed to the current world ----

    public static void Destroy(GameObject? obj) { if (obj.Exists()) obj!.World.Lifecycle.Destroy(obj!); }

    public static void Destroy(Component? component) { if (component.Exists()) component!.World.Lifecycle.Destroy(component!); }

    /// <summary>Destroys the object after a delay of game time.</summary>
    public static void Destroy(GameObject? obj, float seconds)
    {
        if (obj.Exists())
            obj!.World.Delayed.ScheduleAction(obj, () => Destroy(obj), seconds);
    }

    public static GameObject Instantiate(GameObject template) => GameObjects.Instantiate(template, null, worldPositionStays: true);

    public static GameObject Instantiate(GameObject template, Transform? parent) => GameObjects.Instantiate(template, parent, worldPositionStays: false);

    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = GameObjects.Instantiate(template, parent, worldPositionStays: false);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        return copy;
    }

    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        var copy = GameObjects.Instantiate(template.GameObject, parent, worldPositionStays: parent is null);
        int index = Array.IndexOf(template.GameObject.Components.ToArray(), template);
        return (T)copy.Components[index];
    }

    public static void DontDestroyOnLoad(GameObject obj) => obj.World.Scenes.KeepAcrossLoads(obj);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
