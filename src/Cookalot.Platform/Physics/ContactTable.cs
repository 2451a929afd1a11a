using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// Ongoing contacts and the begin/end events waiting for the contact phase. Pairs live in a
/// dense array indexed by pair key, so a frame of unchanged contacts allocates nothing.
/// </summary>
internal sealed class ContactTable
{
    const string BeginName = nameof(IContactHandler.OnContactBegin);
    const string EndName = nameof(IContactHandler.OnContactEnd);

    ContactPair[] pairs = new ContactPair[64];
    int count;
    readonly Dictionary<long, int> index = new();
    readonly List<ContactPair> pending = new();

    public int Count => count;

    public bool Contains(Collider2D a, Collider2D b) => index.ContainsKey(ContactPair.Key(a, b));

    /// <summary>Records that the pair touches this frame; a new pair (or one that changed trigger kind) begins.</summary>
    public void Touch(Collider2D a, Collider2D b, Vector2 point, bool isTrigger, int frame)
    {
        long key = ContactPair.Key(a, b);
        if (index.TryGetValue(key, out int i))
        {
            ref var p = ref pairs[i];
            // A collider turned into a trigger (or back) starts a new kind of contact.
            bool kindChanged = p.IsTrigger != isTrigger;
            if (kindChanged)
                Queue(p, begin: false);
            p.IsTrigger = isTrigger;
            p.Point = point;
            p.SeenFrame = frame;
            if (kindChanged)
                Queue(p, begin: true);
            return;
        }
        if (count == pairs.Length)
            Array.Resize(ref pairs, count * 2);
        var pair = a.Id < b.Id
            ? new ContactPair { A = a, B = b, Point = point, IsTrigger = isTrigger, SeenFrame = frame }
            : new ContactPair { A = b, B = a, Point = point, IsTrigger = isTrigger, SeenFrame = frame };
        pairs[count] = pair;
        index.Add(key, count);
        count++;
        Queue(pair, begin: true);
    }

    /// <summary>Ends every pair that was not touched in <paramref name="frame"/>.</summary>
    public void EndUntouched(int frame)
    {
        for (int i = count - 1; i >= 0; i--)
            if (pairs[i].SeenFrame != frame)
                EndAt(i);
    }

    /// <summary>Ends every contact of a collider that is leaving the simulation.</summary>
    public void EndAll(Collider2D c)
    {
        for (int i = count - 1; i >= 0; i--)
            if (pairs[i].A == c || pairs[i].B == c)
                EndAt(i);
    }

    void EndAt(int i)
    {
        Queue(pairs[i], begin: false);
        index.Remove(ContactPair.Key(pairs[i].A, pairs[i].B));
        int last = --count;
        if (i != last)
        {
            pairs[i] = pairs[last];
            index[ContactPair.Key(pairs[i].A, pairs[i].B)] = i;
        }
        pairs[last] = default;
    }

    void Queue(ContactPair p, bool begin)
    {
        p.Begin = begin;
        pending.Add(p);
    }

    /// <summary>Delivers the waiting events in order, including ends caused by the callbacks themselves.</summary>
    public void Dispatch(Logger log)
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var e = pending[i];
            Deliver(log, e.A, e.B, e);
            Deliver(log, e.B, e.A, e);
        }
        pending.Clear();
    }

    static void Deliver(Logger log, Collider2D self, Collider2D other, in ContactPair e)
    {
        var contact = new Contact2D(self, other, e.Point, e.IsTrigger);
        var components = self.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not IContactHandler handler || !c.IsActiveAndEnabled)
                continue;
            try
            {
                if (e.Begin)
                    handler.OnContactBegin(contact);
                else
                    handler.OnContactEnd(contact);
            }
            catch (Exception ex)
            {
                log.CallbackFailed(ex, e.Begin ? BeginName : EndName, c);
            }
        }
    }
}
