/*
 * Checks the names, defaults and meanings of the stored preferences. GlobalValues, StoredKeys and
 * GameVibration are static and read the preferences of the world a test has just created, so each
 * case creates a fresh World before touching them. Tests write a raw value and read it through
 * these classes, or the other way round, which pins the stored format that saved games depend on.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Shell;

public class PreferencesTests
{
    /// <summary>
    /// Each row holds a property, its storage key and its default. The default's type also selects
    /// how the test reads the store, so 1 and 1f are not interchangeable here.
    /// </summary>
    public static TheoryData<string, string, object> FreshInstall => new()
    {
        { nameof(GlobalValues.LevelNo), "LevelNo", 1 },
        { nameof(GlobalValues.Screws), "Screws", 1 },
        { nameof(GlobalValues.Bombs), "Bombs", 1 },
        { nameof(GlobalValues.Coins), "Coins", 100 },
        { nameof(GlobalValues.DeathCounter), "DeathCounter", 0 },
        { nameof(GlobalValues.Sound), "sound", 1f },
        { nameof(GlobalValues.Music), "Music", 0.5f },
        { nameof(GlobalValues.Haptics), "haptics", true },
    };

    [Theory]
    [MemberData(nameof(FreshInstall))]
    public void Every_value_starts_at_its_default_and_is_written_under_its_own_key(string property, string key, object fresh)
    {
        using var world = new World();
        var p = typeof(GlobalValues).GetProperty(property)!;
        Assert.Equal(fresh, p.GetValue(null));

        // The new value always differs from the default: 100 becomes 107, 0.5 becomes 0.125 and
        // true becomes false. Dividing by 4 is exact for these floats, so plain equality is
        // enough.
        object changed = fresh switch { int i => i + 7, float f => f / 4f, bool b => !b, _ => throw new InvalidOperationException() };
        p.SetValue(null, changed);

        Assert.Equal(changed, p.GetValue(null));
        // Booleans are stored as integers. The fallback of -999 exposes a value written under the
        // wrong key, also for the boolean, where it would read as true while false is expected.
        object stored = fresh switch
        {
            int => world.Prefs.GetInt(key, -999),
            float => world.Prefs.GetFloat(key, -999f),
            _ => world.Prefs.GetInt(key, -999) != 0,
        };
        Assert.Equal(changed, stored);
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void Haptics_reads_any_nonzero_integer_as_on(int stored, bool expected)
    {
        using var world = new World();
        world.Prefs.SetInt("haptics", stored);
        Assert.Equal(expected, GlobalValues.Haptics);
    }

    [Fact]
    public void Item_keys_have_no_separator_so_two_slots_can_share_one_key()
    {
        Assert.Equal("item_25", StoredKeys.ItemKey(2, 5));
        Assert.Equal("item_112", StoredKeys.ItemKey(1, 12));
        // Slot and item numbers are simply joined, so 1 with 12 and 11 with 2 both end in 112.
        Assert.Equal(StoredKeys.ItemKey(1, 12), StoredKeys.ItemKey(11, 2));
        Assert.Equal("itemNew_112", StoredKeys.NewItemKey(11, 2));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(1, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void A_reward_counts_as_earned_only_when_its_key_holds_5(int? stored, bool earned)
    {
        using var world = new World();
        // The null case leaves the key unwritten, which must count as not earned.
        if (stored is { } v)
            world.Prefs.SetInt("Unlock3", v);
        Assert.Equal("Unlock3", StoredKeys.RewardKey("Unlock", 3));
        Assert.Equal(earned, StoredKeys.IsRewardEarned("Unlock", 3));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_missing_vibrate_key_counts_as_on(int? stored, bool on)
    {
        using var world = new World();
        // The null case leaves the key unwritten, and unlike a reward, a missing value here means
        // on.
        if (stored is { } v)
            world.Prefs.SetInt("Vibrate", v);
        Assert.Equal(on, GameVibration.IsOn);
    }
}
