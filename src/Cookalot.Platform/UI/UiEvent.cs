namespace Cookalot.Platform;

/// <summary>
/// A list of parameterless listeners (a button's click). A listener that throws is logged and
/// the others still run; listeners added or removed while it runs take effect next time.
/// </summary>
public sealed class UiEvent
{
    readonly List<Action> listeners = new();
    Action[] snapshot = Array.Empty<Action>();
    bool dirty;

    internal Component? Owner { get; set; }

    public int ListenerCount => listeners.Count;

    /// <summary>The listeners in the order they run, for tools and tests that read a scene's wiring.</summary>
    public IReadOnlyList<Action> Listeners => listeners;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        dirty = true;
    }

    /// <summary>Removes one registration of the listener (the last one added, if it was added twice).</summary>
    public void RemoveListener(Action listener)
    {
        int index = listeners.LastIndexOf(listener);
        if (index < 0)
            return;
        listeners.RemoveAt(index);
        dirty = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    public void Invoke()
    {
        if (dirty)
        {
            snapshot = listeners.ToArray();
            dirty = false;
        }
        var running = snapshot;
        for (int i = 0; i < running.Length; i++)
        {
            try
            {
                running[i]();
            }
            catch (Exception e)
            {
                var world = Owner is { IsAlive: true } owner ? owner.World : World.CurrentOrNull;
                if (world is null)
                    throw;
                world.Log.CallbackFailed(e, "click listener", Owner);
            }
        }
    }

    /// <summary>A copy with the same listeners, for a copied button.</summary>
    internal UiEvent Copy(Component owner)
    {
        var copy = new UiEvent { Owner = owner };
        copy.listeners.AddRange(listeners);
        copy.dirty = true;
        return copy;
    }
}
