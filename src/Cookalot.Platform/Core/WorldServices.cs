namespace Cookalot.Platform;

/// <summary>
/// Per-world slots for services and singletons, keyed by type. The game's static
/// <c>instance</c> members live here so that parallel tests, each with its own world, never share them.
/// </summary>
public sealed class WorldServices
{
    readonly Dictionary<Type, object?> slots = new();

    public T? Get<T>() where T : class => slots.TryGetValue(typeof(T), out var v) ? (T?)v : null;

    public void Set<T>(T? value) where T : class => slots[typeof(T)] = value;

    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (slots.TryGetValue(typeof(T), out var v) && v is T existing)
            return existing;
        var made = create();
        slots[typeof(T)] = made;
        return made;
    }

    /// <summary>As <see cref="GetOrAdd{T}(Func{T})"/>, with the maker's state passed in so that a static lambda allocates nothing per call.</summary>
    public T GetOrAdd<T, TState>(TState state, Func<TState, T> create) where T : class
    {
        if (slots.TryGetValue(typeof(T), out var v) && v is T existing)
            return existing;
        var made = create(state);
        slots[typeof(T)] = made;
        return made;
    }
}
