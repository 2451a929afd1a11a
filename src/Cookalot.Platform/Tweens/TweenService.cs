using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cookalot.Platform;

/// <summary>
/// Runs every tween of a world, after routines and delayed calls. Each tween is a pooled slot
/// (<see cref="TweenCore"/>) with its per-frame state in a struct array (<see cref="TweenStore"/>),
/// walked once a frame in start order; running built-in tweens take a short inline path, anything
/// else (delays, sequences, callbacks, game delegates) the general one. The same pass squeezes out
/// finished entries and returns their slots to the pool, so nothing allocates once the pool has
/// grown to the game's peak. Indexes from target and from id make kill-by-target and kill-by-id
/// cost only the tweens they kill.
/// </summary>
public sealed class TweenService
{
    /// <summary>Times end this much early so that float sums of fixed steps land on the intended frame.</summary>
    const float Epsilon = 1e-5f;

    readonly World world;
    readonly TweenStore store = new();
    readonly Stack<TweenCore> pool = new();
    readonly Dictionary<object, TweenCore> byTarget = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<object, TweenCore> byId = new();
    readonly Stack<List<Tween>> scratch = new();
    readonly Stack<List<SequenceItem>> timelines = new();
    int liveCount;
    int deadCount;

    /// <summary>Above zero during the frame pass and while game code runs from here: entries must not move then.</summary>
    int depth;

    internal TweenService(World world) => this.world = world;

    /// <summary>Tweens and sequences started and not yet finished (tweens inside a sequence count as their sequence).</summary>
    public int ActiveCount => liveCount;

    internal ref TweenEntry EntryOf(TweenCore c) => ref store[c.Index];

    // ---- starting ----

    /// <summary>Tweens a float through a getter and a setter.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var c = Create(TweenKind.Float, null, target, new Vector4(to, 0f, 0f, 0f), duration);
        c.GetFloat = getter;
        c.SetFloat = setter;
        return new Tween(c);
    }

    /// <summary>Tweens a vector through a getter and a setter.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var c = Create(TweenKind.Vector, null, target, new Vector4(to, 0f), duration);
        c.GetVector = getter;
        c.SetVector = setter;
        return new Tween(c);
    }

    /// <summary>An empty sequence; fill it with Append, Join, Insert and friends before the next frame.</summary>
    public Tween Sequence()
    {
        var c = Create(TweenKind.Sequence, null, null, default, 0f);
        EntryOf(c).Ease = Ease.Linear;
        c.Items = timelines.Count > 0 ? timelines.Pop() : new List<SequenceItem>(4);
        return new Tween(c);
    }

    internal Tween Start(TweenKind kind, Component subject, Vector4 end, float duration) =>
        new(Create(kind, subject, subject, end, duration));

    internal Tween StartJump(TweenKind kind, Transform subject, Vector3 end, float power, int jumps, float duration)
    {
        var c = Create(kind, subject, subject, new Vector4(end, 0f), duration);
        c.JumpPower = power;
        c.Jumps = Math.Max(jumps, 0);
        return new Tween(c);
    }

    TweenCore Create(TweenKind kind, object? subject, object? target, Vector4 end, float duration)
    {
        var c = Rent();
        c.Alive = true;
        store.Add(c);
        ref var e = ref EntryOf(c);
        e.Kind = kind;
        e.Subject = subject;
        e.End = end;
        e.Duration = duration > 0f ? duration : 0f;
        e.Ease = Tweens.DefaultEase;
        c.Loops = 1;
        e.Flags = TweenFlags.Waiting | kind switch
        {
            TweenKind.Float or TweenKind.Vector => TweenFlags.Custom,
            TweenKind.Sequence => TweenFlags.Sequence,
            _ => TweenFlags.None,
        };
        SetTarget(c, target);
        liveCount++;
        return c;
    }

    TweenCore Rent()
    {
        // Compacting costs a pass over every entry: only worth it once enough of them wait to be freed,
        // so that many starts between two frames stay cheap (the pool grows a little instead).
        if (pool.Count == 0 && depth == 0 && deadCount > 0 && deadCount * 8 >= store.Count)
            Compact();
        return pool.Count > 0 ? pool.Pop() : new TweenCore(this);
    }

    // ---- killing ----

    /// <summary>Kills every tween; with <paramref name="complete"/> each first jumps to its end and calls back. Returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        var list = RentScratch();
        for (int i = 0; i < store.Count; i++)
        {
            ref var e = ref store[i];
            if ((e.Flags & (TweenFlags.Dead | TweenFlags.Child)) == 0)
                list.Add(new Tween(e.Core));
        }
        return KillListed(list, complete);
    }

    /// <summary>Kills the tweens whose id equals <paramref name="idOrTarget"/> or whose target is it. Returns how many.</summary>
    public int Kill(object idOrTarget, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        var list = RentScratch();
        Collect(byId, idOrTarget, byIdLinks: true, list);
        int fromIds = list.Count;
        if (TargetHead(idOrTarget) is { } head)
        {
            int first = list.Count;
            for (var c = head; c is not null; c = c.TargetNext)
                if (!IsInList(list, fromIds, c))
                    list.Add(new Tween(c));
            list.Reverse(first, list.Count - first);
        }
        return KillListed(list, complete);
    }

    public int KillById(object id, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(id);
        var list = RentScratch();
        Collect(byId, id, byIdLinks: true, list);
        return KillListed(list, complete);
    }

    public int KillTarget(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var list = RentScratch();
        if (TargetHead(target) is { } head)
        {
            int first = list.Count;
            for (var c = head; c is not null; c = c.TargetNext)
                list.Add(new Tween(c));
            list.Reverse(first, list.Count - first);
        }
        return KillListed(list, complete);
    }

    /// <summary>True while any tween (in a sequence or not) has this target.</summary>
    public bool IsTweening(object target) => target is not null && TargetHead(target) is not null;

    // Components keep the head of their tween list themselves, so starting a tween on one needs
    // no dictionary; other targets (plain objects, game objects) use the dictionary.
    TweenCore? TargetHead(object target) =>
        target is Component component ? component.TweenHead as TweenCore : byTarget.GetValueOrDefault(target);

    void SetTargetHead(object target, TweenCore? head)
    {
        if (target is Component component)
            component.TweenHead = head;
        else if (head is null)
            byTarget.Remove(target);
        else
            byTarget[target] = head;
    }

    /// <summary>Pauses every running tween; returns how many were playing.</summary>
    public int PauseAll() => SetPausedAll(true);

    /// <summary>Resumes every paused tween; returns how many were paused.</summary>
    public int PlayAll() => SetPausedAll(false);

    int SetPausedAll(bool paused)
    {
        int n = 0;
        for (int i = 0; i < store.Count; i++)
        {
            ref var e = ref store[i];
            if ((e.Flags & (TweenFlags.Dead | TweenFlags.Child)) != 0 || ((e.Flags & TweenFlags.Paused) != 0) == paused)
                continue;
            e.Flags ^= TweenFlags.Paused;
            n++;
        }
        return n;
    }

    static void Collect(Dictionary<object, TweenCore> index, object key, bool byIdLinks, List<Tween> into)
    {
        if (!index.TryGetValue(key, out var head))
            return;
        int first = into.Count;
        for (var c = head; c is not null; c = byIdLinks ? c.IdNext : c.TargetNext)
            into.Add(new Tween(c));
        // The index keeps the newest first; kill in the order the tweens were started.
        into.Reverse(first, into.Count - first);
    }

    static bool IsInList(List<Tween> list, int count, TweenCore c)
    {
        for (int i = 0; i < count; i++)
            if (list[i].Core == c)
                return true;
        return false;
    }

    int KillListed(List<Tween> list, bool complete)
    {
        int n = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i].Live;
            if (c is null)
                continue; // killed by a callback of an earlier one
            n++;
            if (complete)
                Complete(c);
            else
                Kill(c);
        }
        list.Clear();
        scratch.Push(list);
        return n;
    }

    List<Tween> RentScratch() => scratch.Count > 0 ? scratch.Pop() : new List<Tween>();

    /// <summary>Kills silently: the value stays where it is and no callback runs. Children of a sequence go with it.</summary>
    internal void Kill(TweenCore c)
    {
        if (!c.Alive)
            return;
        c.Alive = false;
        c.Version++;
        ref var e = ref EntryOf(c);
        e.Flags |= TweenFlags.Dead;
        deadCount++;
        UnlinkTarget(c);
        UnlinkId(c);
        if (c.Parent is null)
            liveCount--;
        if ((e.Flags & TweenFlags.Sequence) != 0)
        {
            var items = c.Items!;
            for (int i = 0; i < items.Count; i++)
                if (items[i].LiveTween is { } child)
                    Kill(child);
        }
    }

    /// <summary>Jumps to the end (a sequence plays its remaining callbacks on the way), kills, then calls back once.</summary>
    internal void Complete(TweenCore c)
    {
        if (!c.Alive)
            return;
        int version = c.Version;
        ref var e = ref EntryOf(c);
        c.DelayLeft = 0f;
        if ((e.Flags & TweenFlags.Sequence) != 0)
        {
            if (c.Busy)
            {
                // Asked from a callback of its own timeline: finish once that pass returns.
                c.CompleteRequested = true;
                return;
            }
            e.Flags &= ~TweenFlags.Waiting;
            int last = LoopCount(c, c.Loops) < 0 ? c.Cycle : LoopCount(c, c.Loops) - 1;
            SeekSequence(c, last, e.Duration);
        }
        else
        {
            if ((e.Flags & TweenFlags.Waiting) != 0)
                Begin(c);
            if (c.Version == version)
                ApplyFinal(c);
        }
        if (c.Version == version)
            Finish(c);
    }

    void Finish(TweenCore c)
    {
        var done = c.OnComplete;
        var source = c.Target;
        Kill(c);
        Invoke(done, source, "tween completion");
    }

    // ---- configuring (called through live handles) ----

    internal void SetTarget(TweenCore c, object? target)
    {
        UnlinkTarget(c);
        ref var e = ref EntryOf(c);
        c.Target = target;
        // Presence follows the target; a built-in tween whose target was cleared still follows its component.
        c.OwnerComponent = target as Component ?? e.Subject as Component;
        c.OwnerObject = target as GameObject;
        bool ownerIsSubject = c.OwnerObject is null && (c.OwnerComponent is null || c.OwnerComponent == e.Subject);
        e.Flags = ownerIsSubject ? e.Flags & ~TweenFlags.CheckOwner : e.Flags | TweenFlags.CheckOwner;
        if (target is null)
            return;
        if (TargetHead(target) is { } head)
        {
            c.TargetNext = head;
            head.TargetPrev = c;
        }
        SetTargetHead(target, c);
    }

    internal void SetId(TweenCore c, object? id)
    {
        UnlinkId(c);
        c.Id = id;
        if (id is null)
            return;
        if (byId.TryGetValue(id, out var head))
        {
            c.IdNext = head;
            head.IdPrev = c;
        }
        byId[id] = c;
    }

    internal void SetOnUpdate(TweenCore c, Action? callback)
    {
        c.OnUpdate = callback;
        ref var e = ref EntryOf(c);
        e.Flags = callback is null ? e.Flags & ~TweenFlags.HasUpdate : e.Flags | TweenFlags.HasUpdate;
    }

    void UnlinkTarget(TweenCore c)
    {
        if (c.Target is null)
            return;
        if (c.TargetPrev is { } prev)
            prev.TargetNext = c.TargetNext;
        else
            SetTargetHead(c.Target, c.TargetNext);
        if (c.TargetNext is { } after)
            after.TargetPrev = c.TargetPrev;
        c.TargetPrev = c.TargetNext = null;
    }

    void UnlinkId(TweenCore c)
    {
        if (c.Id is null)
            return;
        if (c.IdPrev is { } prev)
            prev.IdNext = c.IdNext;
        else if (c.IdNext is { } next)
            byId[c.Id] = next;
        else
            byId.Remove(c.Id);
        if (c.IdNext is { } after)
            after.IdPrev = c.IdPrev;
        c.IdPrev = c.IdNext = null;
    }

    /// <summary>Sets the start value and shows it at once, even while a delay still runs.</summary>
    internal void From(TweenCore c, Vector4 start)
    {
        ref var e = ref EntryOf(c);
        e.Start = start;
        e.Flags |= TweenFlags.HasFrom;
        if ((e.Flags & TweenFlags.Sequence) == 0)
            TweenValues.Write(ref e, start, 0f);
    }

    /// <summary>Puts a started tween back on its start value (a preset tween restarting).</summary>
    internal void Rewind(TweenCore c)
    {
        ref var e = ref EntryOf(c);
        if ((e.Flags & (TweenFlags.Waiting | TweenFlags.Sequence)) == 0)
            TweenValues.Write(ref e, e.Start, 0f);
    }

    // ---- sequences ----

    internal enum Placement { Append, Join, Insert }

    internal void Add(TweenCore s, TweenCore child, Placement placement, float at)
    {
        ref var se = ref EntryOf(s);
        if ((se.Flags & TweenFlags.Sequence) == 0)
            throw new InvalidOperationException("only a sequence takes other tweens");
        if (child.Service != this)
            throw new InvalidOperationException("a sequence takes only tweens of its own world");
        if (!child.Alive || child.Parent is not null || IsSelfOrAncestor(child, s))
        {
            world.Log.Warning("tween not added to the sequence: it is finished, already in a sequence, or the sequence itself");
            return;
        }
        child.Parent = s;
        liveCount--;
        ref var ce = ref EntryOf(child);
        ce.Flags = (ce.Flags | TweenFlags.Child) & ~TweenFlags.Paused;
        child.DelayLeft = 0f;
        child.Cycle = 0;
        ce.Time = 0f;
        child.ChildDone = false;
        at = placement switch
        {
            Placement.Append => se.Duration,
            Placement.Join => s.LastPlacedAt,
            _ => Math.Max(at, 0f),
        };
        s.LastPlacedAt = at;
        InsertItem(s, new SequenceItem(at, child));
        se.Duration = Math.Max(se.Duration, at + Span(child));
    }

    internal void AddCallback(TweenCore s, float? at, Action callback)
    {
        ref var se = ref EntryOf(s);
        if ((se.Flags & TweenFlags.Sequence) == 0)
            throw new InvalidOperationException("only a sequence takes callbacks");
        ArgumentNullException.ThrowIfNull(callback);
        float when = at is { } t ? Math.Max(t, 0f) : se.Duration;
        InsertItem(s, new SequenceItem(when, callback));
        se.Duration = Math.Max(se.Duration, when);
    }

    internal void AddInterval(TweenCore s, float seconds)
    {
        ref var se = ref EntryOf(s);
        if ((se.Flags & TweenFlags.Sequence) == 0)
            throw new InvalidOperationException("only a sequence takes intervals");
        se.Duration += Math.Max(seconds, 0f);
    }

    static void InsertItem(TweenCore s, SequenceItem item)
    {
        var items = s.Items!;
        int i = items.Count;
        while (i > 0 && items[i - 1].At > item.At)
            i--;
        items.Insert(i, item);
    }

    static bool IsSelfOrAncestor(TweenCore candidate, TweenCore s)
    {
        for (var p = s; p is not null; p = p.Parent)
            if (p == candidate)
                return true;
        return false;
    }

    /// <summary>Inside a sequence a forever loop counts as one cycle.</summary>
    static int LoopCount(TweenCore c, int loops) => c.Parent is not null && loops < 0 ? 1 : loops;

    /// <summary>Length on a parent's timeline: delay plus every cycle.</summary>
    float Span(TweenCore c)
    {
        ref var e = ref EntryOf(c);
        return c.Delay + e.Duration * Math.Max(LoopCount(c, c.Loops), 1);
    }

    // ---- the frame ----

    internal void Advance(float dt, float unscaledDt)
    {
        depth++;
        int count = store.Count;
        int write = 0;
        for (int first = 0; first < count; first += TweenStore.ChunkLength)
        {
            var chunk = store.ChunkAt(first);
            int end = Math.Min(count - first, chunk.Length);
            for (int j = 0; j < end; j++)
            {
                ref var e = ref chunk[j];
                var flags = e.Flags;
                if ((flags & TweenFlags.Slow) == 0)
                    StepRunning(ref e, (flags & TweenFlags.Unscaled) != 0 ? unscaledDt : dt);
                else if ((flags & (TweenFlags.Dead | TweenFlags.Child | TweenFlags.Paused)) == 0)
                    StepGeneral(e.Core, dt, unscaledDt);

                // Squeeze out finished entries in the same pass.
                int read = first + j;
                if ((e.Flags & TweenFlags.Dead) != 0)
                    Release(e.Core);
                else if (write++ != read)
                    store.Move(read, write - 1);
            }
        }
        // Tweens started by callbacks during this pass run from the next frame.
        for (int read = count; read < store.Count; read++)
            write = Keep(read, write);
        store.Truncate(write);
        depth--;
    }

    /// <summary>The common case, kept short: a started built-in tween inside a cycle, nothing to call back.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void StepRunning(ref TweenEntry e, float step)
    {
        if (Unsafe.As<Component>(e.Subject!).destroyed)
        {
            Kill(e.Core);
            return;
        }
        float time = e.Time + step;
        if (time >= e.Duration - Epsilon || e.LoopType != LoopType.Restart)
        {
            StepTween(e.Core, step);
            return;
        }
        e.Time = time;
        float linear = time / e.Duration;
        float eased = e.Ease switch
        {
            Ease.OutQuad => linear * (2f - linear),
            Ease.Linear => linear,
            _ => Easing.Evaluate(e.Ease, linear),
        };
        TweenValues.WriteInline(ref e, e.Start + (e.End - e.Start) * eased, linear);
    }

    /// <summary>Keeps a live entry (moving it down over freed places) or frees a dead one; returns the next free place.</summary>
    int Keep(int read, int write)
    {
        ref var e = ref store[read];
        if ((e.Flags & TweenFlags.Dead) != 0)
        {
            Release(e.Core);
            return write;
        }
        if (write != read)
            store.Move(read, write);
        return write + 1;
    }

    void Compact()
    {
        int write = 0;
        for (int read = 0; read < store.Count; read++)
            write = Keep(read, write);
        store.Truncate(write);
    }

    void Release(TweenCore c)
    {
        deadCount--;
        if (c.Items is { } items)
        {
            items.Clear();
            timelines.Push(items);
        }
        c.Reset();
        pool.Push(c);
    }

    /// <summary>Called when a new scene becomes active: tweens without a living owner are released.</summary>
    internal void SceneChanged()
    {
        var list = RentScratch();
        for (int i = 0; i < store.Count; i++)
        {
            ref var e = ref store[i];
            if ((e.Flags & (TweenFlags.Dead | TweenFlags.Child)) == 0 && !HasLiveOwner(e.Core))
                list.Add(new Tween(e.Core));
        }
        KillListed(list, complete: false);
    }

    /// <summary>An object target that still exists; a sequence without one lives on through its children's.</summary>
    bool HasLiveOwner(TweenCore c)
    {
        if (c.HasOwnerObject)
            return !c.OwnerGone;
        if (c.Items is { } items)
            for (int i = 0; i < items.Count; i++)
                if (items[i].LiveTween is { } child && HasLiveOwner(child))
                    return true;
        return false;
    }

    /// <summary>Everything the short path leaves: presence of other targets, delays, the start value, sequences.</summary>
    void StepGeneral(TweenCore c, float dt, float unscaledDt)
    {
        ref var e = ref EntryOf(c);
        if (c.OwnerGone)
        {
            Kill(c);
            return;
        }
        float step = (e.Flags & TweenFlags.Unscaled) != 0 ? unscaledDt : dt;
        if ((e.Flags & TweenFlags.Waiting) != 0)
        {
            if (c.DelayLeft > 0f)
            {
                c.DelayLeft -= step;
                if (c.DelayLeft > Epsilon)
                    return;
                step = Math.Max(-c.DelayLeft, 0f);
                c.DelayLeft = 0f;
            }
            int version = c.Version;
            Begin(c);
            if (c.Version != version)
                return;
        }
        if ((e.Flags & TweenFlags.Sequence) != 0)
            StepSequence(c, step);
        else
            StepTween(c, step);
    }

    void StepTween(TweenCore c, float step)
    {
        ref var e = ref EntryOf(c);
        int version = c.Version;
        float d = e.Duration;
        float time = e.Time + step;
        bool finished = false;
        if (time >= d - Epsilon)
            finished = CrossCycles(c.Loops, d, ref c.Cycle, ref time);
        e.Time = time;
        TweenValues.Apply(ref e, c.Cycle, time);
        if (c.Version != version)
            return;
        if (c.OnUpdate is not null)
        {
            Invoke(c.OnUpdate, c.Target, "tween update");
            if (c.Version != version)
                return;
        }
        if (finished)
            Finish(c);
    }

    /// <summary>Moves past the end of one or more cycles; true when the last one has ended.</summary>
    static bool CrossCycles(int loops, float d, ref int cycle, ref float time)
    {
        int crossed = d > Epsilon ? Math.Max((int)((time + Epsilon) / d), 1) : int.MaxValue;
        if (loops >= 0 && crossed >= loops - cycle)
        {
            cycle = loops - 1;
            time = d;
            return true;
        }
        if (d <= Epsilon)
        {
            time = d; // a zero-length forever loop would never let go
            return true;
        }
        cycle += crossed;
        time = Math.Max(time - crossed * d, 0f);
        return false;
    }

    void StepSequence(TweenCore s, float step)
    {
        ref var e = ref EntryOf(s);
        int version = s.Version;
        float time = e.Time + step;
        int cycle = s.Cycle; // the playhead itself moves only through SeekSequence
        bool finished = false;
        if (time >= e.Duration - Epsilon)
            finished = CrossCycles(s.Loops, e.Duration, ref cycle, ref time);
        SeekSequence(s, cycle, time);
        if (s.Version != version)
            return;
        if (s.OnUpdate is not null)
        {
            Invoke(s.OnUpdate, s.Target, "tween update");
            if (s.Version != version)
                return;
        }
        if (finished)
            Finish(s);
    }

    /// <summary>Moves a sequence's playhead to a cycle and a time in it, playing every cycle in between.</summary>
    void SeekSequence(TweenCore s, int cycle, float time)
    {
        ref var e = ref EntryOf(s);
        int version = s.Version;
        float d = e.Duration;
        s.Busy = true;
        while (s.Cycle < cycle && s.Version == version)
        {
            MovePlayhead(s, e.Time, d);
            if (s.Version != version)
                break;
            s.Cycle++;
            e.Time = 0f;
            BeginCycle(s);
        }
        while (s.Cycle > cycle && s.Version == version)
        {
            // Only a nested sequence inside a yoyo parent goes back across its own cycles.
            MovePlayhead(s, e.Time, 0f);
            s.Cycle--;
            e.Time = d;
        }
        if (s.Version == version)
        {
            MovePlayhead(s, e.Time, time);
            e.Time = time;
        }
        s.Busy = false;
        if (s.CompleteRequested && s.Version == version)
        {
            s.CompleteRequested = false;
            Complete(s);
        }
    }

    /// <summary>A new cycle: a restarting sequence puts its children back on their start values, latest first.</summary>
    void BeginCycle(TweenCore s)
    {
        var items = s.Items!;
        s.CycleEntered = false;
        bool rewind = EntryOf(s).LoopType != LoopType.Yoyo;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].LiveTween is not { } child)
                continue;
            child.ChildDone = false;
            ref var ce = ref EntryOf(child);
            if (!rewind || (ce.Flags & TweenFlags.Waiting) != 0)
                continue;
            if ((ce.Flags & TweenFlags.Sequence) != 0)
            {
                child.Cycle = 0;
                ce.Time = 0f;
                BeginCycle(child);
            }
            else
            {
                PlayChild(child, 0f);
            }
        }
    }

    /// <summary>Moves the playhead inside the current cycle from one time to another and plays what it passes.</summary>
    void MovePlayhead(TweenCore s, float fromTime, float toTime)
    {
        int version = s.Version;
        ref var e = ref EntryOf(s);
        float d = e.Duration;
        var items = s.Items!;
        bool backward = e.LoopType == LoopType.Yoyo && (s.Cycle & 1) == 1;
        float p0 = Playhead(ref e, fromTime, backward);
        float p1 = Playhead(ref e, toTime, backward);
        // Callbacks at the very start fire when a cycle begins, except at a yoyo's turning point.
        bool inclusive = !s.CycleEntered && !backward && (s.Cycle == 0 || e.LoopType != LoopType.Yoyo);
        s.CycleEntered = true;

        if (p1 >= p0)
        {
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (item.At > p1)
                    break;
                if (item.Callback is { } callback)
                {
                    if (item.At > p0 || (inclusive && item.At >= p0))
                    {
                        Invoke(callback, s.Target, "sequence callback");
                        if (s.Version != version)
                            return;
                    }
                    continue;
                }
                if (item.LiveTween is not { } child)
                    continue;
                float start = item.At + child.Delay;
                float span = Span(child) - child.Delay;
                if (p1 < start || (child.ChildDone && start + span <= p0))
                    continue;
                if (ChildGone(child))
                    continue;
                int childVersion = child.Version;
                if ((EntryOf(child).Flags & TweenFlags.Waiting) != 0)
                {
                    Begin(child);
                    if (child.Version != childVersion)
                        continue;
                }
                float local = p1 - start;
                PlayChild(child, local);
                if (s.Version != version)
                    return;
                if (child.Version != childVersion)
                    continue;
                if (local >= span - Epsilon && !child.ChildDone)
                {
                    child.ChildDone = true;
                    Invoke(child.OnComplete, child.Target, "tween completion");
                    if (s.Version != version)
                        return;
                }
            }
        }
        else
        {
            for (int i = items.Count - 1; i >= 0; i--)
            {
                var item = items[i];
                if (item.At > p0)
                    continue;
                if (item.Callback is { } callback)
                {
                    if (item.At >= p1 && item.At < p0)
                    {
                        Invoke(callback, s.Target, "sequence callback");
                        if (s.Version != version)
                            return;
                    }
                    continue;
                }
                if (item.LiveTween is not { } child || (EntryOf(child).Flags & TweenFlags.Waiting) != 0)
                    continue;
                float start = item.At + child.Delay;
                float span = Span(child) - child.Delay;
                if (start > p0 || start + span < p1 || ChildGone(child))
                    continue;
                PlayChild(child, Math.Max(p1 - start, 0f));
                if (s.Version != version)
                    return;
            }
        }
    }

    /// <summary>A child whose component or object is destroyed drops out of its sequence, silently.</summary>
    bool ChildGone(TweenCore child)
    {
        if (!child.OwnerGone)
            return false;
        Kill(child);
        return true;
    }

    static float Playhead(ref TweenEntry e, float time, bool backward)
    {
        float d = e.Duration;
        if (d <= 0f)
            return 0f;
        float p = e.Ease == Ease.Linear ? time : d * Easing.Evaluate(e.Ease, time / d);
        p = Math.Clamp(p, 0f, d);
        return backward ? d - p : p;
    }

    /// <summary>Shows a child of a sequence at a time measured from the end of its delay.</summary>
    void PlayChild(TweenCore c, float local)
    {
        ref var e = ref EntryOf(c);
        float d = e.Duration;
        int loops = Math.Max(LoopCount(c, c.Loops), 1);
        int cycle;
        float time;
        if (local < Epsilon)
            local = 0f; // reached by a sum of frame steps a rounding error past its start
        if (d <= Epsilon || local >= d * loops - Epsilon)
        {
            cycle = loops - 1;
            time = d;
        }
        else
        {
            cycle = Math.Min((int)(local / d), loops - 1);
            time = Math.Min(local - cycle * d, d);
        }
        if ((e.Flags & TweenFlags.Sequence) != 0)
        {
            SeekSequence(c, cycle, time);
            return;
        }
        c.Cycle = cycle;
        e.Time = time;
        TweenValues.Apply(ref e, cycle, time);
        if (c.OnUpdate is not null && c.Alive)
            Invoke(c.OnUpdate, c.Target, "tween update");
    }

    // ---- values ----

    /// <summary>The tween starts playing: take the start value unless From gave one.</summary>
    void Begin(TweenCore c)
    {
        ref var e = ref EntryOf(c);
        e.Flags &= ~TweenFlags.Waiting;
        if ((e.Flags & TweenFlags.Sequence) != 0)
            return;
        if ((e.Flags & TweenFlags.HasFrom) == 0)
            e.Start = TweenValues.Read(ref e);
        if (e.Kind is TweenKind.Rotate or TweenKind.LocalRotate)
        {
            // The shortest way round on each axis.
            e.End = new Vector4(
                e.Start.X + Angles.Delta(e.Start.X, e.End.X),
                e.Start.Y + Angles.Delta(e.Start.Y, e.End.Y),
                e.Start.Z + Angles.Delta(e.Start.Z, e.End.Z),
                0f);
        }
    }

    /// <summary>The last value of the last cycle: exactly the end (or, after an even yoyo, exactly the start).</summary>
    void ApplyFinal(TweenCore c)
    {
        ref var e = ref EntryOf(c);
        int loops = LoopCount(c, c.Loops);
        c.Cycle = loops < 0 ? c.Cycle : Math.Max(loops, 1) - 1;
        e.Time = e.Duration;
        TweenValues.Apply(ref e, c.Cycle, e.Duration);
    }

    // ---- game code called from the service ----

    internal float ReadFloat(TweenCore c)
    {
        depth++;
        try { return c.GetFloat!(); }
        catch (Exception e)
        {
            world.Log.CallbackFailed(e, "tween getter", c.Target);
            Kill(c);
            return 0f;
        }
        finally { depth--; }
    }

    internal Vector3 ReadVector(TweenCore c)
    {
        depth++;
        try { return c.GetVector!(); }
        catch (Exception e)
        {
            world.Log.CallbackFailed(e, "tween getter", c.Target);
            Kill(c);
            return default;
        }
        finally { depth--; }
    }

    internal void WriteFloat(TweenCore c, float value)
    {
        depth++;
        try { c.SetFloat!(value); }
        catch (Exception e)
        {
            world.Log.CallbackFailed(e, "tween setter", c.Target);
            Kill(c);
        }
        finally { depth--; }
    }

    internal void WriteVector(TweenCore c, Vector3 value)
    {
        depth++;
        try { c.SetVector!(value); }
        catch (Exception e)
        {
            world.Log.CallbackFailed(e, "tween setter", c.Target);
            Kill(c);
        }
        finally { depth--; }
    }

    void Invoke(Action? callback, object? source, string what)
    {
        if (callback is null)
            return;
        depth++;
        try { callback(); }
        catch (Exception e) { world.Log.CallbackFailed(e, what, source); }
        finally { depth--; }
    }
}
