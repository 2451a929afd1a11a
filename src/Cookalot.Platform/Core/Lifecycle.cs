/*
 * Moves components through their states by means of flags kept on the components themselves
 * (awakened, started, startQueued, liveEnabled, destroyed) and holds the queues for work that has
 * to wait. Components arriving through ComponentAdded or RefreshActive pass through Activate,
 * while those added during a build wait for EndBuild; both routes end in SetLive, which feeds the
 * update list and the start queue that RunUpdates and RunStarts work through. Destroy only queues,
 * ProcessDestroyQueue does the teardown, and DestroyNow skips the queue. Each BeginBuild needs a
 * matching EndBuild, or added components stay asleep.
 */
namespace Cookalot.Platform;

/// <summary>
/// Calls the lifecycle of components (awake, enable, start, update, disable, destroy) and owns
/// the deferred destruction queue. Callbacks that throw are logged and the frame goes on.
/// </summary>
internal sealed class Lifecycle
{
    enum Callback { Awake, OnEnable, Start, OnDisable, OnDestroy }

    readonly World world;
    List<Component> pendingAwake = new();
    /// <summary>
    /// A stack, because a build inside a callback can finish while an outer batch is still being
    /// walked, so several lists may be in use at once.
    /// </summary>
    readonly Stack<List<Component>> spareBatches = new();
    readonly List<Transform> tearDownChildren = new();
    readonly List<Component> tearDownComponents = new();
    readonly List<Component> startQueue = new();
    readonly List<Component> startBatch = new();
    /// <summary>
    /// Runs parallel to updatableOwners: index i is the same component in both, so the two lists
    /// must grow and shrink together.
    /// </summary>
    readonly List<IUpdatable> updatables = new();
    readonly List<Component> updatableOwners = new();
    /// <summary>
    /// A disabled component keeps its list entry until CompactUpdatables runs. This set stops it
    /// from being listed, and updated, twice when it is enabled again before then.
    /// </summary>
    readonly HashSet<Component> inUpdateList = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Holds GameObject and Component entries mixed, in the order they were asked for.
    /// </summary>
    List<object> destroyQueue = new();
    List<object> destroyBatch = new();
    int buildDepth;

    public Lifecycle(World world) => this.world = world;

    public bool IsBuilding => buildDepth > 0;

    public int UpdatableCount => updatables.Count;

    public void BeginBuild() => buildDepth++;

    /// <summary>Ends a build batch: every component added during it is awakened, then enabled.</summary>
    public void EndBuild()
    {
        // Only the outermost build wakes anything: an instantiate inside a build takes the depth
        // from 1 to 2 and back to 1, and its components stay pending.
        if (--buildDepth > 0)
            return;
        // The batch is taken whole; a build inside an Awake collects into a fresh list.
        var batch = pendingAwake;
        pendingAwake = spareBatches.Count > 0 ? spareBatches.Pop() : new List<Component>();
        // Two passes, so that the whole batch has been through Awake before the first OnEnable of
        // this loop pair runs.
        for (int i = 0; i < batch.Count; i++)
        {
            var c = batch[i];
            // Checked per component because an earlier Awake may have destroyed, deactivated or
            // already woken this one. A component on an inactive object drops out of the batch
            // here and is woken by RefreshActive once the object becomes active.
            if (!c.awakened && c.IsAlive && c.GameObject.ActiveInHierarchy)
            {
                c.awakened = true;
                Call(c, Callback.Awake);
            }
        }
        for (int i = 0; i < batch.Count; i++)
        {
            var c = batch[i];
            if (c.awakened && c.IsAlive && c.Enabled && c.GameObject.ActiveInHierarchy && !c.liveEnabled)
                SetLive(c, true);
        }
        // Handed back only after both loops, otherwise a nested build could pop this list and fill
        // it while it is being walked.
        batch.Clear();
        spareBatches.Push(batch);
    }

    public void ComponentAdded(Component c)
    {
        if (buildDepth > 0)
            pendingAwake.Add(c);
        else if (c.GameObject.ActiveInHierarchy)
            Activate(c);
    }

    public void EnabledChanged(Component c)
    {
        // Before Awake the change is only stored in Enabled, which Activate and EndBuild read
        // later.
        if (!c.awakened || c.destroyed)
            return;
        bool shouldLive = c.Enabled && c.GameObject.ActiveInHierarchy;
        if (shouldLive != c.liveEnabled)
            SetLive(c, shouldLive);
    }

    /// <summary>Recomputes the active-in-hierarchy state of an object and its subtree.</summary>
    public void RefreshActive(GameObject obj)
    {
        var parent = obj.Transform.Parent;
        bool active = obj.ActiveSelf && (parent is null || parent.GameObject.activeInHierarchy) && !obj.destroyed;
        // Descendants depend on this result alone from above, so if it is unchanged the subtree
        // needs no visit.
        if (active == obj.activeInHierarchy)
            return;
        obj.activeInHierarchy = active;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Transform)
                continue;
            if (active)
            {
                // During a build a component that has not had its Awake is passed over, so Awake
                // does not run on a half-built hierarchy.
                if (buildDepth == 0 || c.awakened)
                    Activate(c);
            }
            else
            {
                if (c.liveEnabled)
                    SetLive(c, false);
                // Applies to disabled components too, since their routines go on running while the
                // object is active.
                world.Routines.StopAll(c);
            }
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            RefreshActive(children[i].GameObject);
    }

    void Activate(Component c)
    {
        if (c.destroyed)
            return;
        if (!c.awakened)
        {
            c.awakened = true;
            Call(c, Callback.Awake);
        }
        // Awake may have disabled the component, deactivated its object or already made it live,
        // so everything is tested again.
        if (c.Enabled && !c.liveEnabled && c.IsAlive && c.GameObject.ActiveInHierarchy)
            SetLive(c, true);
    }

    void SetLive(Component c, bool live)
    {
        // Set before any callback, so a nested enable or disable compares against the new state.
        c.liveEnabled = live;
        c.LiveChanged(live);
        if (live)
        {
            if (c is IUpdatable u && inUpdateList.Add(c))
            {
                updatables.Add(u);
                updatableOwners.Add(c);
            }
            Call(c, Callback.OnEnable);
            // liveEnabled is read again because OnEnable may have switched the component off.
            if (!c.started && !c.startQueued && c.liveEnabled)
            {
                c.startQueued = true;
                startQueue.Add(c);
            }
        }
        else
        {
            Call(c, Callback.OnDisable);
        }
    }

    /// <summary>Runs Start for every component waiting for it, including ones enabled by another Start.</summary>
    public void RunStarts()
    {
        // Start callbacks can queue more components, which the next pass takes. The cap ends an
        // endless chain; what is left stays queued for the next call.
        for (int pass = 0; pass < 64 && startQueue.Count > 0; pass++)
        {
            startBatch.Clear();
            startBatch.AddRange(startQueue);
            startQueue.Clear();
            foreach (var c in startBatch)
            {
                // Cleared even when Start is skipped, so a component disabled while waiting can be
                // queued again when it is next enabled.
                c.startQueued = false;
                if (c.liveEnabled && !c.started && !c.destroyed)
                {
                    c.started = true;
                    Call(c, Callback.Start);
                }
            }
        }
        startBatch.Clear();
    }

    /// <summary>Calls Update on every live updatable component that was live when the phase began.</summary>
    public void RunUpdates()
    {
        // Entries are only appended during the loop, so indexes below this count stay valid and
        // later arrivals wait for the next call.
        int count = updatables.Count;
        for (int i = 0; i < count; i++)
        {
            var owner = updatableOwners[i];
            if (!owner.liveEnabled || !owner.started)
                continue;
            try { updatables[i].Update(); }
            catch (Exception e) { world.Log.CallbackFailed(e, "Update", owner); }
        }
        CompactUpdatables();
    }

    void CompactUpdatables()
    {
        // Closes gaps in place and keeps the order: with live, dead, live, entry 2 moves to slot 1
        // and one trailing entry is cut.
        int write = 0;
        for (int read = 0; read < updatables.Count; read++)
        {
            var owner = updatableOwners[read];
            if (owner.liveEnabled)
            {
                updatables[write] = updatables[read];
                updatableOwners[write] = owner;
                write++;
            }
            else
            {
                inUpdateList.Remove(owner);
            }
        }
        updatables.RemoveRange(write, updatables.Count - write);
        updatableOwners.RemoveRange(write, updatableOwners.Count - write);
    }

    // ---- destruction ----

    public void Destroy(GameObject obj)
    {
        if (obj.destroyQueued || obj.destroyed)
            return;
        obj.destroyQueued = true;
        destroyQueue.Add(obj);
    }

    public void Destroy(Component c)
    {
        if (c is Transform)
        {
            Destroy(c.GameObject);
            return;
        }
        if (c.destroyQueued || c.destroyed)
            return;
        c.destroyQueued = true;
        destroyQueue.Add(c);
    }

    public void ProcessDestroyQueue()
    {
        // At most 8 passes; destroys still queued after that wait for the next call.
        for (int pass = 0; pass < 8 && destroyQueue.Count > 0; pass++)
        {
            // Destroys asked for by the teardowns go to the other list, for the next pass.
            var batch = destroyQueue;
            destroyQueue = destroyBatch;
            destroyBatch = batch;
            try
            {
                for (int i = 0; i < batch.Count; i++)
                {
                    if (batch[i] is GameObject g)
                        DestroyNow(g);
                    else
                        DestroyNow((Component)batch[i]);
                }
            }
            finally { batch.Clear(); }
        }
    }

    /// <summary>Destroys an object and its subtree at once (scene unloads, end-of-frame queue).</summary>
    public void DestroyNow(GameObject obj)
    {
        if (obj.destroyed)
            return;
        TearDown(obj);
        world.Scenes.Remove(obj.Transform);
    }

    void TearDown(GameObject obj)
    {
        obj.destroyQueued = true;
        // What the object holds as the teardown begins, copied onto shared stacks: callbacks may
        // change the lists, and a nested teardown pushes above this one's part and pops it again.
        int firstChild = tearDownChildren.Count, firstComponent = tearDownComponents.Count;
        tearDownChildren.AddRange(obj.Transform.MutableChildren);
        tearDownComponents.AddRange(obj.MutableComponents);
        int lastChild = tearDownChildren.Count, lastComponent = tearDownComponents.Count;
        try
        {
            // Own components are disabled first, then the children are torn down completely, then
            // own components are retired, so OnDestroy reaches children before their parent.
            for (int i = firstComponent; i < lastComponent; i++)
            {
                var c = tearDownComponents[i];
                if (c is Transform)
                    continue;
                if (c.liveEnabled)
                    SetLive(c, false);
            }
            obj.activeInHierarchy = false;
            for (int i = firstChild; i < lastChild; i++)
                TearDown(tearDownChildren[i].GameObject);
            for (int i = firstComponent; i < lastComponent; i++)
            {
                var c = tearDownComponents[i];
                if (c is Transform)
                    continue;
                Retire(c);
            }
        }
        finally
        {
            tearDownChildren.RemoveRange(firstChild, tearDownChildren.Count - firstChild);
            tearDownComponents.RemoveRange(firstComponent, tearDownComponents.Count - firstComponent);
        }
        obj.Transform.destroyed = true;
        world.Tweens.SubjectDestroyed(obj.Transform);
        obj.destroyed = true;
    }

    public void DestroyNow(Component c)
    {
        if (c.destroyed)
            return;
        if (c.liveEnabled)
            SetLive(c, false);
        Retire(c);
        c.GameObject.RemoveComponentEntry(c);
    }

    /// <summary>A component's last moments: its routines stop, it hears OnDestroy, its tweens let it go.</summary>
    void Retire(Component c)
    {
        world.Routines.StopAll(c);
        // A component that never had Awake gets no OnDestroy. The destroyed flag follows the
        // callback, so the component still counts as alive inside it.
        if (c.awakened)
            Call(c, Callback.OnDestroy);
        c.destroyed = true;
        world.Tweens.SubjectDestroyed(c);
        c.Detached();
    }

    void Call(Component c, Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Awake: c.Awake(); break;
                case Callback.OnEnable: c.OnEnable(); break;
                case Callback.Start: c.Start(); break;
                case Callback.OnDisable: c.OnDisable(); break;
                case Callback.OnDestroy: c.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            world.Log.CallbackFailed(e, callback.ToString(), c);
        }
    }
}
