using System.Runtime.CompilerServices;

namespace Cookalot.Platform;

// The frame: the lanes, then one pass over every entry in start order, the short path for running built-in tweens,
// the general one for everything else, squeezing out finished entries on the way.
public sealed partial class TweenService
{
    internal void Advance(float dt, float unscaledDt)
    {
        depth++;
        AdvanceLanes(dt, unscaledDt);
        int count = store.Count;
        int write = 0;
        for (int first = 0; first < count; first += TweenStore.ChunkLength)
        {
            var chunk = store.ChunkAt(first);
            int end = Math.Min(count - first, chunk.Length);
            if (write == first && store.LanedIn(first) == end)
            {
                // Every tween here was stepped by its lane and nothing before it moved.
                write += end;
                continue;
            }
            for (int j = 0; j < end; j++)
            {
                ref var e = ref chunk[j];
                var flags = e.Flags;
                if ((flags & TweenFlags.Slow) == 0)
                    StepRunning(ref e, (flags & TweenFlags.Unscaled) != 0 ? unscaledDt : dt);
                else if ((flags & (TweenFlags.Dead | TweenFlags.Child | TweenFlags.Paused | TweenFlags.Laned)) == 0)
                    StepGeneral(e.Core, dt, unscaledDt);

                // Squeeze out finished entries in the same pass.
                int read = first + j;
                if ((e.Flags & TweenFlags.Dead) != 0)
                {
                    Release(e.Core);
                    continue;
                }
                if ((e.Flags & TweenFlags.Slow) == 0)
                    TryLane(e.Core, ref e);
                if (write++ != read)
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
}
