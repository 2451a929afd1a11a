using System.Numerics;

namespace Cookalot.Platform;

// What live handles change on a started tween: target, id, ease, loops, delay and start value.
public sealed partial class TweenService
{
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
            if (head.Lane is not null)
                Unlane(head);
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
}
