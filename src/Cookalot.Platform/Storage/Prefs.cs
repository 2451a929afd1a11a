/*
 * Forwards each call to the store of whichever world is current at that moment and keeps no state,
 * so changing World.Current redirects later calls.
 */
namespace Cookalot.Platform;

/// <summary>The current world's key-value store.</summary>
public static class Prefs
{
    public static int GetInt(string key, int defaultValue = 0) => World.Current.Prefs.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => World.Current.Prefs.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => World.Current.Prefs.GetFloat(key, defaultValue);

    /// <summary>
    /// With a JsonFileStore, this removes an int under the same key, so GetInt then returns its
    /// default.
    /// </summary>
    public static void SetFloat(string key, float value) => World.Current.Prefs.SetFloat(key, value);

    public static bool HasKey(string key) => World.Current.Prefs.HasKey(key);

    public static void DeleteKey(string key) => World.Current.Prefs.DeleteKey(key);

    public static void Save() => World.Current.Prefs.Save();
}
