/*
 * Keeps ints and floats in two dictionaries that share one key space: each setter removes the key
 * from the other dictionary first, so a key holds a single type at a time.
 */
namespace Cookalot.Platform;

/// <summary>A store that lives only in memory: tests and runs without a data directory.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, int> Ints => ints;

    public IReadOnlyDictionary<string, float> Floats => floats;

    /// <summary>
    /// A key last set as a float is absent here, so the default comes back, not a converted value.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value) { floats.Remove(key); ints[key] = value; }

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetFloat(string key, float value) { ints.Remove(key); floats[key] = value; }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public void DeleteKey(string key) { ints.Remove(key); floats.Remove(key); }

    /// <summary>
    /// Nothing to flush, as the setters have already changed the only copy.
    /// </summary>
    public void Save() { }
}
