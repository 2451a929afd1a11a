using System.Globalization;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Names of the stored switches and the way the composite keys are spelled. Files already on
/// players' machines use these exact spellings, odd ones included, so they must not change.
/// </summary>
public static class StoredKeys
{
    /// <summary>1 = effects muted, 0 or missing = audible (the name says the opposite).</summary>
    public const string SoundOn = "SoundOn";

    /// <summary>1 = music muted, 0 or missing = audible.</summary>
    public const string MusicOn = "MusicOn";

    /// <summary>1 = vibration on, 0 = off; missing counts as on (<see cref="GameVibration.IsOn"/>).</summary>
    public const string Vibrate = GameVibration.Key;

    /// <summary>1 once the settings panel has run on this device.</summary>
    public const string IsStart = "IsStart";

    public const string SoundVolume = "sound";
    public const string MusicVolume = "Music";

    public const string ItemPrefix = "item_";
    public const string NewItemPrefix = "itemNew_";

    /// <summary>The value a reward key holds once its reward was earned; any other value means not yet.</summary>
    public const int RewardEarned = 5;

    /// <summary>
    /// Category and slot are written with no separator, so category 1 slot 12 and category 11
    /// slot 2 share "item_112". Stored unlocks depend on this spelling.
    /// </summary>
    public static string ItemKey(int category, int slot) => Compose(ItemPrefix, category, slot);

    public static string NewItemKey(int category, int slot) => Compose(NewItemPrefix, category, slot);

    public static string RewardKey(string prefix, int id) => prefix + id.ToString(CultureInfo.InvariantCulture);

    public static bool IsRewardEarned(string prefix, int id) => Prefs.GetInt(RewardKey(prefix, id)) == RewardEarned;

    static string Compose(string prefix, int category, int slot) =>
        prefix + category.ToString(CultureInfo.InvariantCulture) + slot.ToString(CultureInfo.InvariantCulture);
}
