namespace Cookalot.Platform;

/// <summary>
/// The live members of a world subsystem (animators, particle systems). Removing leaves a hole
/// that the next <see cref="Compact"/> closes, so members can come and go while the subsystem
/// walks the list; members added during a walk are first visited on the next one.
/// </summary>
internal sealed class LiveList<T> where T : class, ILiveListItem
{
    readonly List<T?> items = new();
    int holes;

    public int Count => items.Count - holes;

    /// <summary>Slots to walk, holes included.</summary>
    public int SlotCount => items.Count;

    /// <summary>The item in a slot, or null for a hole.</summary>
    public T? this[int slot] => items[slot];

    public void Add(T item)
    {
        if (item.LiveSlot >= 0)
            return;
        item.LiveSlot = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        int slot = item.LiveSlot;
        if (slot < 0)
            return;
        items[slot] = null;
        item.LiveSlot = -1;
        holes++;
    }

    public void Compact()
    {
        if (holes == 0)
            return;
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            var item = items[read];
            if (item is null)
                continue;
            item.LiveSlot = write;
            items[write++] = item;
        }
        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }
}
