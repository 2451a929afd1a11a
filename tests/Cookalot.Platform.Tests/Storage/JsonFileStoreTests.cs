/*
 * Checks that the preferences store keeps its values across reopening, damage, interrupted writes
 * and unwritable directories. Most tests put a file in a temporary directory, open a store on it,
 * then open a second store on the same path to see what really reached the disk. Setters save at
 * once, so no Save call is needed between the two unless an earlier write failed. Warnings are
 * collected in a shared list, and their number matters as much as their text: a clean load gives
 * none, and a problem gives exactly one.
 */
using System.Text;
using System.Text.Json;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Storage;

public class JsonFileStoreTests
{
    /// <summary>
    /// The order of the keys matters: the damage tests cut this text at certain places and expect
    /// the values before the cut to survive.
    /// </summary>
    const string GoodFile = """{ "ints": { "SoundOn": 1, "Coins": 250 }, "floats": { "Music": 0.25 } }""";

    /// <summary>
    /// The test framework creates a new instance of the class for each case, so the list starts
    /// empty every time.
    /// </summary>
    readonly List<string> warnings = new();

    /// <summary>
    /// Each call builds a new store that reads the file again, so a value seen through a second
    /// store must have come from disk.
    /// </summary>
    JsonFileStore Open(string path) => new(path, warnings.Add);

    [Fact]
    public void Values_survive_a_reopen_with_ints_and_floats_kept_apart()
    {
        using var dir = new TempDirectory();
        string path = dir.File("prefs.json");
        var store = Open(path);
        Assert.False(File.Exists(path)); // nothing written before the first change
        store.SetInt("Vibrate", 0);
        store.SetInt("SoundOn", 1);
        store.SetInt("soundon", 7);      // keys are case-sensitive
        store.SetFloat("Music", 0.5f);
        store.SetInt("Music", 2);        // a key changes type: the float goes
        store.SetFloat("sound", 1f);
        store.SetInt("IsStart", 1);
        store.DeleteKey("IsStart");

        var reopened = Open(path);
        // The default differs from the stored 0, so a lost key would show up as 1.
        Assert.Equal(0, reopened.GetInt("Vibrate", 1));
        Assert.Equal(1, reopened.GetInt("SoundOn"));
        Assert.Equal(7, reopened.GetInt("soundon"));
        Assert.Equal(2, reopened.GetInt("Music"));
        // Getting the default back shows that the earlier float was removed when the key became an
        // int.
        Assert.Equal(-1f, reopened.GetFloat("Music", -1f));
        Assert.Equal(1f, reopened.GetFloat("sound"));
        Assert.False(reopened.HasKey("IsStart"));
        Assert.Empty(warnings);
        Assert.False(File.Exists(store.TempPath));

        // Looks at the file itself, because the section a key is in decides its type. A whole
        // float such as 1 could not be told from an int by its number alone.
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        Assert.Equal(JsonValueKind.Number, doc.RootElement.GetProperty("floats").GetProperty("sound").ValueKind);
        Assert.True(doc.RootElement.GetProperty("ints").TryGetProperty("Music", out _));
        Assert.False(doc.RootElement.GetProperty("floats").TryGetProperty("Music", out _));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_come_back_bit_for_bit_including_nan_and_infinities(float value)
    {
        using var dir = new TempDirectory();
        string path = dir.File("prefs.json");
        Open(path).SetFloat("f", value);
        float read = Open(path).GetFloat("f", 123f);
        // Compares bits because ordinary equality treats -0 and 0 as the same, and would hide a
        // lost sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
        Assert.Empty(warnings);
    }

    /// <summary>
    /// The rows cover a leading byte order mark, comments with trailing commas, and an unknown
    /// section with the known ones reordered. All are accepted without a warning.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF" + GoodFile)]
    [InlineData("""
        // edited by hand
        { "ints": { "SoundOn": 1, "Coins": 250, }, "floats": { "Music": 0.25 }, }
        """)]
    [InlineData("""{ "floats": { "Music": 0.25 }, "later": { "x": [1, 2] }, "ints": { "Coins": 250, "SoundOn": 1 } }""")]
    public void Hand_edited_files_load(string contents)
    {
        using var dir = new TempDirectory();
        string path = dir.File("prefs.json");
        // The encoder adds no byte order mark, so only the row that carries one in its text has it
        // in the file.
        File.WriteAllText(path, contents, new UTF8Encoding(false));
        var store = Open(path);
        Assert.Equal(250, store.GetInt("Coins"));
        Assert.Equal(0.25f, store.GetFloat("Music"));
        Assert.Empty(warnings);
    }

    public static TheoryData<string, byte[]> CorruptFiles()
    {
        static byte[] Utf8(string s) => Encoding.UTF8.GetBytes(s);
        var good = Utf8(GoodFile);
        // No row leaves a usable value, so the store must start empty. The truncated row keeps 14
        // bytes and ends just inside the first key. 99999999999 is above the int maximum of
        // 2147483647, and 1e39 is above the largest float, about 3.4e38.
        return new TheoryData<string, byte[]>
        {
            { "not json", Utf8("{ ints: SoundOn = 1") },
            { "truncated before the first value", good[..14] },
            { "empty", [] },
            { "binary garbage", [0x00, 0xFF, 0xFE, 0x7B, 0x80, 0x13, 0x37, 0x00] },
            { "invalid utf-8 in a key", [.. Utf8("{\"ints\":{\""), 0xC3, 0x28, .. Utf8("\":1}}")] },
            { "array at the top", Utf8("[1, 2]") },
            { "int that is a string", Utf8("""{ "ints": { "Coins": "250" } }""") },
            { "int with a fraction", Utf8("""{ "ints": { "Coins": 2.5 } }""") },
            { "int too large", Utf8("""{ "ints": { "Coins": 99999999999 } }""") },
            { "float that is a bool", Utf8("""{ "floats": { "Music": true } }""") },
            { "float out of range", Utf8("""{ "floats": { "Music": 1e39 } }""") },
            { "section not an object", Utf8("""{ "ints": [1] }""") },
            { "key in both sections", Utf8("""{ "ints": { "a": 1 }, "floats": { "a": 1.0 } }""") },
        };
    }

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void A_corrupt_file_is_moved_aside_with_a_warning_and_the_store_starts_on_defaults(string kind, byte[] contents)
    {
        using var dir = new TempDirectory();
        string path = dir.File("prefs.json");
        File.WriteAllBytes(path, contents);

        var store = Open(path);

        Assert.False(store.HasKey("Coins"), kind);
        Assert.Equal(100, store.GetInt("Coins", 100));
        // With nothing to keep, opening writes no replacement; the file appears again at the first
        // change.
        Assert.False(File.Exists(path));
        // The copy must match byte for byte, so that whoever looks into the damage finds the file
        // as it was.
        Assert.Equal(contents, File.ReadAllBytes(path + ".corrupt-1"));
        Assert.Contains(path + ".corrupt-1", Assert.Single(warnings));

        store.SetInt("Coins", 5); // the store works on afterwards
        Assert.Equal(5, Open(path).GetInt("Coins"));
    }

    /// <summary>
    /// The first row ends in "Coins": 25, which reads as a number but may be the start of a longer
    /// one, so it is dropped. The second cut takes the four characters of 0.25 and the space after
    /// them, which proves the number complete. In the last row only the extra closing brace is
    /// wrong, so all three values stay, yet the file still counts as damaged.
    /// </summary>
    public static TheoryData<string, string[], string[]> DamagedFiles => new()
    {
        // file, the keys kept, the keys lost with the damage
        { GoodFile[..GoodFile.IndexOf("250", StringComparison.Ordinal)] + "25", ["SoundOn"], ["Coins", "Music"] }, // cut mid-number
        { GoodFile[..(GoodFile.IndexOf("0.25", StringComparison.Ordinal) + 5)], ["SoundOn", "Coins", "Music"], [] }, // cut after a whole value
        { GoodFile.Replace("0.25", "0.2#5"), ["SoundOn", "Coins"], ["Music"] },
        { GoodFile + " }", ["SoundOn", "Coins", "Music"], [] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_keeps_every_whole_value_before_the_damage_and_is_kept_aside(string contents, string[] kept, string[] lost)
    {
        using var dir = new TempDirectory();
        string path = dir.File("prefs.json");
        File.WriteAllText(path, contents);

        var store = Open(path);

        // Where keeps the order of this array, so the kept keys in the data must be listed in the
        // same order.
        Assert.Equal(kept, new[] { "SoundOn", "Coins", "Music" }.Where(store.HasKey));
        Assert.All(lost, key => Assert.False(store.HasKey(key), key));
        // The row cut in the middle of 250 has lost this key. Elsewhere the value must be whole,
        // not a shortened 25.
        if (store.HasKey("Coins"))
            Assert.Equal(250, store.GetInt("Coins"));
        Assert.Equal(contents, File.ReadAllText(path + ".corrupt-1"));
        Assert.Contains($"kept the {kept.Length} value(s)", Assert.Single(warnings));

        // What was kept is on disk again, in a file that reads without complaint.
        warnings.Clear();
        // Nothing was set since the first open, so the clean file found here was written by
        // opening the damaged one.
        var reopened = Open(path);
        Assert.Empty(warnings);
        Assert.All(kept, key => Assert.True(reopened.HasKey(key), key));
    }

    [Fact]
    public void A_directory_in_place_of_the_file_is_moved_aside_after_earlier_corrupt_copies()
    {
        using var dir = new TempDirectory();
        string path = dir.File("prefs.json");
        // Takes the first number, so the next copy must become .corrupt-2 and leave this older one
        // untouched.
        File.WriteAllText(path + ".corrupt-1", "an older bad copy");
        // Creates the path itself as a directory that is not empty, so moving it aside must carry
        // its contents along.
        Directory.CreateDirectory(Path.Combine(path, "inside"));

        var store = Open(path);
        store.SetInt("Coins", 5);

        Assert.Equal("an older bad copy", File.ReadAllText(path + ".corrupt-1"));
        Assert.True(Directory.Exists(Path.Combine(path + ".corrupt-2", "inside")));
        Assert.Contains("directory", Assert.Single(warnings));
        Assert.Equal(5, Open(path).GetInt("Coins"));
    }

    [Theory]
    [InlineData("""{ "ints": { "Coi""")]                                   // the crash came mid-write
    [InlineData("""{ "ints": { "Coins": 999 }, "floats": {} }""")]          // written in full, never renamed
    public void A_write_that_crashed_before_its_rename_loses_nothing_stored_before(string leftover)
    {
        using var dir = new TempDirectory();
        string path = dir.File("prefs.json");
        File.WriteAllText(path, GoodFile);
        // The second leftover is complete, valid JSON with 999 coins. Reading 250 below shows that
        // even a finished temporary file is discarded, not adopted.
        File.WriteAllText(path + ".tmp", leftover);

        var store = Open(path);

        // The rename is the commit: an unrenamed temporary file never happened.
        Assert.Equal(250, store.GetInt("Coins"));
        Assert.Equal(0.25f, store.GetFloat("Music"));
        // The stored file is neither rewritten nor moved aside, as it was never damaged.
        Assert.Equal(GoodFile, File.ReadAllText(path));
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Contains("unfinished write", Assert.Single(warnings));
    }

    [Fact]
    public void An_unwritable_directory_keeps_values_in_memory_warns_once_and_saves_when_it_can()
    {
        using var dir = new TempDirectory();
        // A plain file where the data directory should be: no one, not even root, can create files under it.
        string blocker = dir.File("data");
        File.WriteAllText(blocker, "");
        string path = Path.Combine(blocker, "prefs.json");

        var store = Open(path);
        // Two changes and an explicit Save all fail to write, yet only one warning is expected for
        // the three of them.
        store.SetInt("Vibrate", 0);
        store.SetFloat("sound", 0.5f);
        store.Save();

        Assert.Equal(0, store.GetInt("Vibrate", 1));
        Assert.Equal(0.5f, store.GetFloat("sound"));
        Assert.False(store.IsSaved);
        Assert.Contains("keeping them in memory", Assert.Single(warnings));

        // Removing the blocker lets the next Save create the directory and write what was held in
        // memory, including values set while saving was impossible.
        File.Delete(blocker);
        store.Save();
        Assert.True(store.IsSaved);
        var reopened = Open(path);
        Assert.Equal(0, reopened.GetInt("Vibrate", 1));
        Assert.Equal(0.5f, reopened.GetFloat("sound"));
    }

    [Fact]
    public void Warnings_go_to_the_world_log_when_given_a_logger()
    {
        using var dir = new TempDirectory();
        using var t = new TestWorld();
        string path = dir.File("prefs.json");
        File.WriteAllText(path, "garbage");
        // Making this the world's store sends the static Prefs calls to it, so the SetInt below
        // ends up in the same file.
        t.World.Prefs = new JsonFileStore(path, t.World.Log);
        Prefs.SetInt("IsStart", 1);
        Assert.Single(t.World.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("corrupt-1"));
        Assert.Equal(1, new JsonFileStore(path).GetInt("IsStart"));
    }

    /// <summary>
    /// A dropped entry containing a space is a piece of the warning text, not a key. In the last
    /// row "a" appears as both an int and a float; neither is preferred, so both go.
    /// </summary>
    public static TheoryData<string, string[], string[]> PartlyWrongFiles => new()
    {
        // file, the keys kept, the keys dropped
        {
            """{ "ints": { "Coins": "250", "item_25": 1, "Vibrate": 0, "LevelNo": 2.5 }, "floats": { "Music": 0.25, "sound": true } }""",
            ["item_25", "Vibrate", "Music"], ["Coins", "LevelNo", "sound"]
        },
        { """{ "ints": [1, 2], "floats": { "Music": 0.25 } }""", ["Music"], ["\"ints\" section"] },
        { """{ "ints": { "a": 1, "itemNew_03": 1, "big": { "nested": [1] } }, "floats": { "a": 1.0 } }""", ["itemNew_03"], ["a", "big"] },
    };

    [Theory]
    [MemberData(nameof(PartlyWrongFiles))]
    public void A_wrongly_typed_value_drops_only_itself_and_the_file_is_kept_aside(string contents, string[] kept, string[] dropped)
    {
        using var dir = new TempDirectory();
        string path = dir.File("prefs.json");
        File.WriteAllText(path, contents);

        var store = Open(path);

        foreach (var key in kept)
            Assert.True(store.HasKey(key), key);
        // Skips the entries that are only warning text; the loop further down checks those against
        // the message.
        foreach (var key in dropped.Where(k => !k.Contains(' ')))
            Assert.False(store.HasKey(key), key);
        Assert.Equal(contents, File.ReadAllText(path + ".corrupt-1"));
        string warning = Assert.Single(warnings);
        foreach (var key in dropped)
            Assert.Contains(key, warning);
        Assert.Contains(path + ".corrupt-1", warning);

        // What was kept is on disk again, in a file that now reads without complaint.
        warnings.Clear();
        // No setter ran before this, so opening must itself have rewritten the file without the
        // bad values.
        var reopened = Open(path);
        Assert.Empty(warnings);
        foreach (var key in kept)
            Assert.True(reopened.HasKey(key), key);
    }

    /// <summary>
    /// Covers the fixed temporary name and a suffixed one, each as something a new write could trip
    /// over. The directories are not empty, so clearing them has to be recursive.
    /// </summary>
    [Theory]
    [InlineData("prefs.json.tmp", true)]               // a directory where the old fixed temporary name was
    [InlineData("prefs.json.tmp-4242-0a1b2c", true)]
    [InlineData("prefs.json.tmp-4242-0a1b2c", false)]
    public void Anything_left_under_a_temporary_name_is_cleared_and_saving_works(string leftover, bool isDirectory)
    {
        using var dir = new TempDirectory();
        string path = dir.File("prefs.json");
        File.WriteAllText(path, GoodFile);
        string stale = dir.File(leftover);
        if (isDirectory)
            Directory.CreateDirectory(Path.Combine(stale, "inside"));
        else
            File.WriteAllText(stale, "half a write");

        var store = Open(path);
        store.SetInt("Coins", 300);

        // A set that could not reach the disk would still be readable from memory, so the saved
        // state is checked separately.
        Assert.True(store.IsSaved);
        Assert.False(File.Exists(stale) || Directory.Exists(stale));
        Assert.Contains("unfinished write", Assert.Single(warnings));
        Assert.Equal(300, Open(path).GetInt("Coins"));
        // The whole directory is listed to show that neither the leftover, a new temporary file
        // nor a .corrupt copy stays behind.
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }
}
