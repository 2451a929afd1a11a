namespace Cookalot.Platform;

/// <summary>Integers and floats stored by case-sensitive key.</summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    bool HasKey(string key);

    void DeleteKey(string key);

    /// <summary>Makes every write so far durable (a no-op for stores that write through).</summary>
    void Save();
}
