using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Typed access to the stored counters and volumes that have no screen of their own.
/// Every getter falls back to the value a fresh install starts with.
/// </summary>
public static class GlobalValues
{
    public static int LevelNo
    {
        get => Prefs.GetInt("LevelNo", 1);
        set => Prefs.SetInt("LevelNo", value);
    }

    public static int Screws
    {
        get => Prefs.GetInt("Screws", 1);
        set => Prefs.SetInt("Screws", value);
    }

    public static int Bombs
    {
        get => Prefs.GetInt("Bombs", 1);
        set => Prefs.SetInt("Bombs", value);
    }

    public static int Coins
    {
        get => Prefs.GetInt("Coins", 100);
        set => Prefs.SetInt("Coins", value);
    }

    public static int DeathCounter
    {
        get => Prefs.GetInt("DeathCounter", 0);
        set => Prefs.SetInt("DeathCounter", value);
    }

    /// <summary>Effect volume of the mode sound banks (note the lower-case key).</summary>
    public static float Sound
    {
        get => Prefs.GetFloat(StoredKeys.SoundVolume, 1f);
        set => Prefs.SetFloat(StoredKeys.SoundVolume, value);
    }

    /// <summary>Loop volume of the mode sound banks.</summary>
    public static float Music
    {
        get => Prefs.GetFloat(StoredKeys.MusicVolume, 0.5f);
        set => Prefs.SetFloat(StoredKeys.MusicVolume, value);
    }

    /// <summary>Stored as 1 or 0; any nonzero value read back counts as on.</summary>
    public static bool Haptics
    {
        get => Prefs.GetInt("haptics", 1) != 0;
        set => Prefs.SetInt("haptics", value ? 1 : 0);
    }
}
