using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// Runs every tween of a world. Tweens are pooled slots (<see cref="TweenCore"/>) of a fixed set
/// of kinds, advanced from one compact list after routines and delayed calls; an index from
/// target and from id to their tweens makes kill-by-target and kill-by-id cost only the tweens
/// they kill. Killed slots wait in a graveyard until no loop can still see them, then return to
/// the pool, so nothing allocates once the pool has grown to the game's peak.
/// </summary>
public sealed class TweenService
{
    /// <summary>Times end this much early so that float sums of fixed steps land on the intended frame.</summary>
    const float Epsilon = 1e-5f;

    readonly World world;
    readonly List<TweenCore> active = new();
    readonly Stack<TweenCore> pool = new();
    readonly List<TweenCore> graveyard = new();
    readonly Dictionary<object, TweenCore> byTarget = new();
    readonly Dictionary<object, TweenCore> byId = new();
    readonly Stack<List<Tween>> scratch = new();
    readonly Stack<List<SequenceItem>> timelines = new();
    int liveCount;

    /// <summary>Above zero while a loop over tweens or a game callback is running: slots are not recycled then.</summary>
    int depth;

    internal TweenService(World world) => this.world = world;

    /// <summary>Tweens and sequences started and not yet finished (tweens inside a sequence count as their sequence).</summary>
    public int ActiveCount => liveCount;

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
        c.Ease = Ease.Linear;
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
        c.Kind = kind;
        c.Subject = subject;
        c.End = end;
        c.Duration = duration > 0f ? duration : 0f;
        c.Ease = Tweens.DefaultEase;
        c.Loops = 1;
        SetTarget(c, target);
        c.InActiveList = true;
        active.Add(c);
        liveCount++;
        return c;
    }

    TweenCore Rent()
    {
        // Compacting costs a pass over the active list: only worth it once enough slots wait to be freed,
        // so that many starts between two frames stay cheap (the pool grows a little instead).
        if (pool.Count == 0 && depth == 0 && graveyard.Count > 0 && graveyard.Count * 8 >= active.Count)
        {
            CompactActive();
            Recycle();
        }
        return pool.Count > 0 ? pool.Pop() : new TweenCore(this);
    }

    // ---- killing ----

    /// <summary>Kills every tween; with <paramref name="complete"/> each first jumps to its end and calls back. Returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        var list = RentScratch();
        foreach (var c in active)
            if (c.Alive && c.Parent is null)
                list.Add(new Tween(c));
        return KillListed(list, complete);
    }

    /// <summary>Kills the tweens whose id equals <paramref name="idOrTarget"/> or whose target is it. Returns how many.</summary>
    public int Kill(object idOrTarget, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        var list = RentScratch();
        Collect(byId, idOrTarget, byIdLinks: true, list);
        int fromIds = list.Count;
        if (byTarget.TryGetValue(idOrTarget, out var head))
            for (var c = head; c is not null; c = c.TargetNext)
                if (!IsInList(list, fromIds, c))
                    list.Add(new Tween(c));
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
        Collect(byTarget, target, byIdLinks: false, list);
        return KillListed(list, complete);
    }

    /// <summary>True while any tween (in a sequence or not) has this target.</summary>
    public bool IsTweening(object target) => target is not null && byTarget.ContainsKey(target);

    /// <summary>Pauses every running tween; returns how many were playing.</summary>
    public int PauseAll() => SetPausedAll(true);

    /// <summary>Resumes every paused tween; returns how many were paused.</summary>
    public int PlayAll() => SetPausedAll(false);

    int SetPausedAll(bool paused)
    {
        int n = 0;
        foreach (var c in active)
            if (c.Alive && c.Parent is null && c.Paused != paused)
            {
                c.Paused = paused;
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
        UnlinkTarget(c);
        UnlinkId(c);
        if (c.Parent is null)
            liveCount--;
        graveyard.Add(c);
        if (c.Kind == TweenKind.Sequence)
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
        c.DelayLeft = 0f;
        if (c.Kind == TweenKind.Sequence)
        {
            if (c.Busy)
            {
                // Asked from a callback of its own timeline: finish once that pass returns.
                c.CompleteRequested = true;
                return;
            }
            c.Started = true;
            int last = c.LoopCount < 0 ? c.Cycle : c.LoopCount - 1;
            SeekSequence(c, last, c.Duration);
        }
        else
        {
            if (!c.Started)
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
        c.Target = target;
        // Presence follows the target; a built-in tween whose target was cleared still follows its component.
        c.OwnerComponent = target as Component ?? c.Subject as Component;
        c.OwnerObject = target as GameObject;
        if (target is null)
            return;
        if (byTarget.TryGetValue(target, out var head))
        {
            c.TargetNext = head;
            head.TargetPrev = c;
        }
        byTarget[target] = c;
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

    void UnlinkTarget(TweenCore c)
    {
        if (c.Target is null)
            return;
        if (c.TargetPrev is { } prev)
            prev.TargetNext = c.TargetNext;
        else if (c.TargetNext is { } next)
            byTarget[c.Target] = next;
        else
            byTarget.Remove(c.Target);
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
        c.Start = start;
        c.HasFrom = true;
        if (c.Kind != TweenKind.Sequence)
            Write(c, start, 0f);
    }

    /// <summary>Puts a started tween back on its start value (a preset tween restarting).</summary>
    internal void Rewind(TweenCore c)
    {
        if (c.Started && c.Kind != TweenKind.Sequence)
            Write(c, c.Start, 0f);
    }

    // ---- sequences ----

    internal enum Placement { Append, Join, Insert }

    internal void Add(TweenCore s, TweenCore child, Placement placement, float at)
    {
        if (s.Kind != TweenKind.Sequence)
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
        child.DelayLeft = 0f;
        child.Paused = false;
        child.Cycle = 0;
        child.CycleTime = 0f;
        child.ChildDone = false;
        at = placement switch
        {
            Placement.Append => s.Duration,
            Placement.Join => s.LastPlacedAt,
            _ => Math.Max(at, 0f),
        };
        s.LastPlacedAt = at;
        InsertItem(s, new SequenceItem(at, child));
        s.Duration = Math.Max(s.Duration, at + child.Span);
    }

    internal void AddCallback(TweenCore s, float? at, Action callback)
    {
        if (s.Kind != TweenKind.Sequence)
            throw new InvalidOperationException("only a sequence takes callbacks");
        ArgumentNullException.ThrowIfNull(callback);
        float when = at is { } t ? Math.Max(t, 0f) : s.Duration;
        InsertItem(s, new SequenceItem(when, callback));
        s.Duration = Math.Max(s.Duration, when);
    }

    internal void AddInterval(TweenCore s, float seconds)
    {
        if (s.Kind != TweenKind.Sequence)
            throw new InvalidOperationException("only a sequence takes intervals");
        s.Duration += Math.Max(seconds, 0f);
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

    // ---- the frame ----

    internal void Advance(float dt, float unscaledDt)
    {
        depth++;
        int count = active.Count;
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var c = active[read];
            if (c.Alive && c.Parent is null)
            {
                if (c.OwnerGone)
                    Kill(c);
                else if (!c.Paused)
                    Step(c, c.Unscaled ? unscaledDt : dt);
            }
            if (c.Alive && c.Parent is null)
                active[write++] = c;
            else
                c.InActiveList = false;
        }
        // Tweens started by callbacks during this pass run from the next frame.
        for (int read = count; read < active.Count; read++)
        {
            var c = active[read];
            if (c.Alive && c.Parent is null)
                active[write++] = c;
            else
                c.InActiveList = false;
        }
        active.RemoveRange(write, active.Count - write);
        depth--;
        Recycle();
    }

    /// <summary>Called when a new scene becomes active: tweens without a living owner are released.</summary>
    internal void SceneChanged()
    {
        var list = RentScratch();
        foreach (var c in active)
            if (c.Alive && c.Parent is null && !HasLiveOwner(c))
                list.Add(new Tween(c));
        KillListed(list, complete: false);
    }

    /// <summary>An object target that still exists; a sequence without one lives on through its children's.</summary>
    static bool HasLiveOwner(TweenCore c)
    {
        if (c.HasOwnerObject)
            return !c.OwnerGone;
        if (c.Kind == TweenKind.Sequence)
        {
            var items = c.Items!;
            for (int i = 0; i < items.Count; i++)
                if (items[i].LiveTween is { } child && HasLiveOwner(child))
                    return true;
        }
        return false;
    }

    void Step(TweenCore c, float dt)
    {
        if (c.DelayLeft > 0f)
        {
            c.DelayLeft -= dt;
            if (c.DelayLeft > Epsilon)
                return;
            dt = Math.Max(-c.DelayLeft, 0f);
            c.DelayLeft = 0f;
        }
        int version = c.Version;
        if (!c.Started)
        {
            Begin(c);
            if (c.Version != version)
                return;
        }
        if (c.Kind == TweenKind.Sequence)
        {
            StepSequence(c, dt);
            return;
        }

        float d = c.Duration;
        float time = c.CycleTime + dt;
        bool finished = false;
        if (time >= d - Epsilon)
        {
            int crossed = d > Epsilon ? Math.Max((int)((time + Epsilon) / d), 1) : int.MaxValue;
            if (c.Loops >= 0 && crossed >= c.Loops - c.Cycle)
            {
                finished = true;
                c.Cycle = c.Loops - 1;
                time = d;
            }
            else if (d <= Epsilon)
            {
                finished = true; // a zero-length forever loop would never let go
                time = d;
            }
            else
            {
                c.Cycle += crossed;
                time = Math.Max(time - crossed * d, 0f);
            }
        }
        c.CycleTime = time;
        Apply(c, c.Cycle, time);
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

    void StepSequence(TweenCore s, float dt)
    {
        int version = s.Version;
        float d = s.Duration;
        int loops = s.Loops;
        float time = s.CycleTime + dt;
        int cycle = s.Cycle;
        bool finished = false;
        if (time >= d - Epsilon)
        {
            int crossed = d > Epsilon ? Math.Max((int)((time + Epsilon) / d), 1) : int.MaxValue;
            if (loops >= 0 && crossed >= loops - cycle)
            {
                finished = true;
                cycle = loops - 1;
                time = d;
            }
            else if (d <= Epsilon)
            {
                finished = true;
                time = d;
            }
            else
            {
                cycle += crossed;
                time = Math.Max(time - crossed * d, 0f);
            }
        }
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
        int version = s.Version;
        float d = s.Duration;
        s.Busy = true;
        while (s.Cycle < cycle && s.Version == version)
        {
            MovePlayhead(s, s.CycleTime, d);
            if (s.Version != version)
                break;
            s.Cycle++;
            s.CycleTime = 0f;
            BeginCycle(s);
        }
        while (s.Cycle > cycle && s.Version == version)
        {
            // Only a nested sequence inside a yoyo parent goes back across its own cycles.
            MovePlayhead(s, s.CycleTime, 0f);
            s.Cycle--;
            s.CycleTime = d;
        }
        if (s.Version == version)
        {
            MovePlayhead(s, s.CycleTime, time);
            s.CycleTime = time;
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
        bool rewind = s.LoopType != LoopType.Yoyo;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].LiveTween is not { } child)
                continue;
            child.ChildDone = false;
            if (!rewind || !child.Started)
                continue;
            if (child.Kind == TweenKind.Sequence)
            {
                child.Cycle = 0;
                child.CycleTime = 0f;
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
        float d = s.Duration;
        var items = s.Items!;
        bool backward = s.LoopType == LoopType.Yoyo && (s.Cycle & 1) == 1;
        float p0 = Playhead(s, fromTime, d, backward);
        float p1 = Playhead(s, toTime, d, backward);
        // Callbacks at the very start fire when a cycle begins, except at a yoyo's turning point.
        bool inclusive = !s.CycleEntered && !backward && (s.Cycle == 0 || s.LoopType != LoopType.Yoyo);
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
                float span = child.Duration * Math.Max(child.LoopCount, 1);
                if (p1 < start || (child.ChildDone && start + span <= p0))
                    continue;
                if (child.OwnerGone)
                {
                    Kill(child);
                    continue;
                }
                int childVersion = child.Version;
                if (!child.Started)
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
                if (item.LiveTween is not { } child || !child.Started)
                    continue;
                float start = item.At + child.Delay;
                float span = child.Duration * Math.Max(child.LoopCount, 1);
                if (start > p0 || start + span < p1)
                    continue;
                if (child.OwnerGone)
                {
                    Kill(child);
                    continue;
                }
                PlayChild(child, Math.Max(p1 - start, 0f));
                if (s.Version != version)
                    return;
            }
        }
    }

    static float Playhead(TweenCore s, float time, float d, bool backward)
    {
        if (d <= 0f)
            return 0f;
        float p = s.Ease == Ease.Linear ? time : d * Easing.Evaluate(s.Ease, time / d);
        p = Math.Clamp(p, 0f, d);
        return backward ? d - p : p;
    }

    /// <summary>Shows a child of a sequence at a time measured from the end of its delay.</summary>
    void PlayChild(TweenCore c, float local)
    {
        float d = c.Duration;
        int loops = Math.Max(c.LoopCount, 1);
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
        if (c.Kind == TweenKind.Sequence)
        {
            SeekSequence(c, cycle, time);
            return;
        }
        c.Cycle = cycle;
        c.CycleTime = time;
        Apply(c, cycle, time);
        if (c.OnUpdate is not null && c.Alive)
            Invoke(c.OnUpdate, c.Target, "tween update");
    }

    // ---- values ----

    /// <summary>The tween starts playing: take the start value unless From gave one.</summary>
    void Begin(TweenCore c)
    {
        c.Started = true;
        if (c.Kind == TweenKind.Sequence)
            return;
        if (!c.HasFrom)
            c.Start = Read(c);
        if (c.Kind is TweenKind.Rotate or TweenKind.LocalRotate)
        {
            // The shortest way round on each axis.
            c.End = new Vector4(
                c.Start.X + Angles.Delta(c.Start.X, c.End.X),
                c.Start.Y + Angles.Delta(c.Start.Y, c.End.Y),
                c.Start.Z + Angles.Delta(c.Start.Z, c.End.Z),
                0f);
        }
    }

    /// <summary>The last value of the last cycle: exactly the end (or, after an even yoyo, exactly the start).</summary>
    void ApplyFinal(TweenCore c)
    {
        int cycle = c.LoopCount < 0 ? c.Cycle : Math.Max(c.LoopCount, 1) - 1;
        c.Cycle = cycle;
        c.CycleTime = c.Duration;
        Apply(c, cycle, c.Duration);
    }

    void Apply(TweenCore c, int cycle, float time)
    {
        float d = c.Duration;
        float linear = d > 0f ? Math.Clamp(time / d, 0f, 1f) : 1f;
        if (c.LoopType == LoopType.Yoyo && (cycle & 1) == 1)
            linear = 1f - linear;
        float e = Easing.Evaluate(c.Ease, linear);
        Vector4 v = e == 1f ? c.End : e == 0f ? c.Start : c.Start + (c.End - c.Start) * e;
        if (c.LoopType == LoopType.Incremental && cycle > 0)
            v += (c.End - c.Start) * cycle;
        Write(c, v, linear);
    }

    Vector4 Read(TweenCore c)
    {
        switch (c.Kind)
        {
            case TweenKind.Float: return new Vector4(ReadFloat(c), 0f, 0f, 0f);
            case TweenKind.Vector: return new Vector4(ReadVector(c), 0f);
            case TweenKind.Move:
            case TweenKind.Jump: return new Vector4(T(c).Position, 0f);
            case TweenKind.MoveX: return X(T(c).Position.X);
            case TweenKind.MoveY: return X(T(c).Position.Y);
            case TweenKind.MoveZ: return X(T(c).Position.Z);
            case TweenKind.LocalMove:
            case TweenKind.LocalJump: return new Vector4(T(c).LocalPosition, 0f);
            case TweenKind.LocalMoveX: return X(T(c).LocalPosition.X);
            case TweenKind.LocalMoveY: return X(T(c).LocalPosition.Y);
            case TweenKind.LocalMoveZ: return X(T(c).LocalPosition.Z);
            case TweenKind.Rotate: return new Vector4(T(c).EulerAngles, 0f);
            case TweenKind.LocalRotate: return new Vector4(T(c).LocalEulerAngles, 0f);
            case TweenKind.Scale: return new Vector4(T(c).LocalScale, 0f);
            case TweenKind.ScaleX: return X(T(c).LocalScale.X);
            case TweenKind.ScaleY: return X(T(c).LocalScale.Y);
            case TweenKind.SpriteAlpha: return X(((SpriteRenderer)c.Subject!).Color.A);
            case TweenKind.SpriteColor: return ToVector(((SpriteRenderer)c.Subject!).Color);
            case TweenKind.GraphicAlpha: return X(((Graphic)c.Subject!).Color.A);
            case TweenKind.GraphicColor: return ToVector(((Graphic)c.Subject!).Color);
            case TweenKind.ImageFill: return X(((Image)c.Subject!).FillAmount);
            case TweenKind.GroupAlpha: return X(((CanvasGroup)c.Subject!).Alpha);
            default: return default;
        }
    }

    void Write(TweenCore c, Vector4 v, float linear)
    {
        switch (c.Kind)
        {
            case TweenKind.Float:
                WriteFloat(c, v.X);
                break;
            case TweenKind.Vector:
                WriteVector(c, Xyz(v));
                break;
            case TweenKind.Move:
                T(c).Position = Xyz(v);
                break;
            case TweenKind.MoveX:
            {
                var t = T(c);
                t.Position = t.Position with { X = v.X };
                break;
            }
            case TweenKind.MoveY:
            {
                var t = T(c);
                t.Position = t.Position with { Y = v.X };
                break;
            }
            case TweenKind.MoveZ:
            {
                var t = T(c);
                t.Position = t.Position with { Z = v.X };
                break;
            }
            case TweenKind.LocalMove:
                T(c).LocalPosition = Xyz(v);
                break;
            case TweenKind.LocalMoveX:
            {
                var t = T(c);
                t.LocalPosition = t.LocalPosition with { X = v.X };
                break;
            }
            case TweenKind.LocalMoveY:
            {
                var t = T(c);
                t.LocalPosition = t.LocalPosition with { Y = v.X };
                break;
            }
            case TweenKind.LocalMoveZ:
            {
                var t = T(c);
                t.LocalPosition = t.LocalPosition with { Z = v.X };
                break;
            }
            case TweenKind.Jump:
                T(c).Position = Xyz(v) + new Vector3(0f, Hop(c, linear), 0f);
                break;
            case TweenKind.LocalJump:
                T(c).LocalPosition = Xyz(v) + new Vector3(0f, Hop(c, linear), 0f);
                break;
            case TweenKind.Rotate:
                T(c).EulerAngles = Xyz(v);
                break;
            case TweenKind.LocalRotate:
                T(c).LocalEulerAngles = Xyz(v);
                break;
            case TweenKind.Scale:
                T(c).LocalScale = Xyz(v);
                break;
            case TweenKind.ScaleX:
            {
                var t = T(c);
                t.LocalScale = t.LocalScale with { X = v.X };
                break;
            }
            case TweenKind.ScaleY:
            {
                var t = T(c);
                t.LocalScale = t.LocalScale with { Y = v.X };
                break;
            }
            case TweenKind.SpriteAlpha:
            {
                var r = (SpriteRenderer)c.Subject!;
                r.Color = r.Color with { A = v.X };
                break;
            }
            case TweenKind.SpriteColor:
                ((SpriteRenderer)c.Subject!).Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case TweenKind.GraphicAlpha:
            {
                var g = (Graphic)c.Subject!;
                g.Color = g.Color with { A = v.X };
                break;
            }
            case TweenKind.GraphicColor:
                ((Graphic)c.Subject!).Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case TweenKind.ImageFill:
                ((Image)c.Subject!).FillAmount = v.X;
                break;
            case TweenKind.GroupAlpha:
                ((CanvasGroup)c.Subject!).Alpha = v.X;
                break;
        }
    }

    /// <summary>Height above the straight path: one parabola per jump, zero at every landing.</summary>
    static float Hop(TweenCore c, float linear)
    {
        if (c.Jumps <= 0 || linear <= 0f || linear >= 1f)
            return 0f;
        float f = linear * c.Jumps;
        f -= MathF.Floor(f);
        return c.JumpPower * 4f * f * (1f - f);
    }

    static Transform T(TweenCore c) => (Transform)c.Subject!;

    static Vector4 X(float x) => new(x, 0f, 0f, 0f);

    static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    internal static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);

    // ---- game code called from the service ----

    float ReadFloat(TweenCore c)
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

    Vector3 ReadVector(TweenCore c)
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

    void WriteFloat(TweenCore c, float value)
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

    void WriteVector(TweenCore c, Vector3 value)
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

    // ---- slot bookkeeping ----

    /// <summary>Drops finished entries from the active list (outside a frame, before reusing slots).</summary>
    void CompactActive()
    {
        int write = 0;
        for (int read = 0; read < active.Count; read++)
        {
            var c = active[read];
            if (c.Alive && c.Parent is null)
                active[write++] = c;
            else
                c.InActiveList = false;
        }
        active.RemoveRange(write, active.Count - write);
    }

    /// <summary>Returns killed slots to the pool once no list holds them any more.</summary>
    void Recycle()
    {
        if (depth > 0)
            return;
        int write = 0;
        for (int i = 0; i < graveyard.Count; i++)
        {
            var c = graveyard[i];
            if (c.InActiveList)
            {
                graveyard[write++] = c;
                continue;
            }
            if (c.Items is { } items)
            {
                items.Clear();
                timelines.Push(items);
                c.Items = null;
            }
            c.Reset();
            pool.Push(c);
        }
        graveyard.RemoveRange(write, graveyard.Count - write);
    }
}
