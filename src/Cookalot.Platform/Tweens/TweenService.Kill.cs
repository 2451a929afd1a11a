namespace Cookalot.Platform;

// Killing, completing, pausing and finding tweens, by handle, by target and by id.
public sealed partial class TweenService
{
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
            if (e.Core.Lane is not null)
                Unlane(e.Core);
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
}
