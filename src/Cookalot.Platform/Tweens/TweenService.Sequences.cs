/*
 * Fills a sequence's Items, kept sorted by time, and grows its Duration to cover whatever is
 * placed. Append positions come from that Duration, so the order of calls shapes the timeline. A
 * child's length is measured as it is added.
 */
namespace Cookalot.Platform;

// Building sequences: placing children on a parent's timeline and measuring their length.
public sealed partial class TweenService
{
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
        // Create counted the child as live; from here its sequence stands for it, and Kill lowers
        // the count only for tweens without a parent.
        liveCount--;
        ref var ce = ref EntryOf(child);
        // SetPausedAll skips children, so a pause left on here would not be lifted by PlayAll.
        ce.Flags = (ce.Flags | TweenFlags.Child) & ~TweenFlags.Paused;
        child.DelayLeft = 0f;
        child.Cycle = 0;
        ce.Time = 0f;
        child.ChildDone = false;
        // With Duration 2, appending a child of delay 0.5, duration 1 and 2 loops places it at 2
        // and ends the sequence at 4.5; a Join right after also starts at 2.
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
        // Stores no item: the gap shows only in where the next Append lands.
        se.Duration += Math.Max(seconds, 0f);
    }

    static void InsertItem(TweenCore s, SequenceItem item)
    {
        var items = s.Items!;
        int i = items.Count;
        // The strict comparison puts an item after those with the same time, so ties keep the
        // order they were added.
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
        // Add sets Parent before calling this, so a forever loop measures as one cycle rather than
        // a negative count.
        return c.Delay + e.Duration * Math.Max(LoopCount(c, c.Loops), 1);
    }
}
