/*
 * Checks the index file that lets a repeated sprite scan skip files it already knows. Scan keeps
 * the index inside the test's own folder, so a second call starts from what the first one wrote.
 * To tell whether a file was read, tests swap its bytes but keep its length and time: the old size
 * in the result means the index was used, the new size means the file was read.
 */
using Cookalot.Content;
using Cookalot.Platform;

namespace Cookalot.Desktop.Tests.Content;

public class SpriteIndexTests
{
    /// <summary>
    /// Files dated an hour back are old enough for the index to vouch for them; files written just
    /// before a scan are not.
    /// </summary>
    static readonly DateTime LongAgo = DateTime.UtcNow.AddHours(-1);

    static string IndexOf(SpriteFolder folder) => Path.Combine(folder.Root, "cache", "sprites.index");

    /// <summary>
    /// ToDictionary throws on a repeated id, so each scan also checks that ids are unique.
    /// </summary>
    static Dictionary<string, SpriteAsset> Scan(SpriteFolder folder, Logger? log = null) =>
        SpriteCatalog.Scan(folder.Sprites, log ?? new Logger(() => 0), IndexOf(folder)).ToDictionary(a => a.Id);

    /// <summary>Gives a file new bytes of the same length and puts its time back: a change its length and time cannot show.</summary>
    static void ChangeUnseen(string path, string svg)
    {
        var time = File.GetLastWriteTimeUtc(path);
        // The swap stays hidden only if the length is equal, so sizes must have the same number of
        // digits, such as 10 and 40. Characters can be compared with bytes because the text is
        // plain ASCII.
        Assert.Equal(new FileInfo(path).Length, svg.Length);
        File.WriteAllText(path, svg);
        // Has to follow the write, which sets the time to now.
        File.SetLastWriteTimeUtc(path, time);
    }

    [Fact]
    public void A_warm_scan_reads_only_the_files_that_are_new_or_changed_and_forgets_deleted_ones()
    {
        using var folder = new SpriteFolder();
        string kept = folder.Add("cake/kept", SpriteFolder.Box(10, 10));
        string edited = folder.Add("cake/edited", SpriteFolder.Box(20, 20));
        string deleted = folder.Add("cake/deleted", SpriteFolder.Box(30, 30));
        // Done before the first scan, or the index would not vouch for these files and the second
        // scan would read them all.
        foreach (var path in new[] { kept, edited, deleted })
            File.SetLastWriteTimeUtc(path, LongAgo);
        var cold = Scan(folder);

        ChangeUnseen(kept, SpriteFolder.Box(40, 10));         // trusted from the index, so never read
        // Both the length and the time change here, so the index entry no longer matches and the
        // file is read.
        File.WriteAllText(edited, SpriteFolder.Box(200, 50));
        File.Delete(deleted);
        folder.Add("fresh", SpriteFolder.Box(7, 8));
        var log = new Logger(() => 0);
        var warm = Scan(folder, log);

        Assert.Equal(new[] { "cake/edited", "cake/kept", "fresh" }, warm.Keys.Order(StringComparer.Ordinal));
        Assert.Equal((10f, 10f), (warm["cake/kept"].Width, warm["cake/kept"].Height));
        Assert.Equal(cold["cake/kept"].ContentHash, warm["cake/kept"].ContentHash);
        Assert.Equal((200f, 50f), (warm["cake/edited"].Width, warm["cake/edited"].Height));
        Assert.NotEqual(cold["cake/edited"].ContentHash, warm["cake/edited"].ContentHash);
        Assert.Equal((7f, 8f), (warm["fresh"].Width, warm["fresh"].Height));
        Assert.Equal(0, log.Count(LogLevel.Error));
        var index = SpriteIndex.TryLoad(IndexOf(folder), folder.Sprites)!;
        Assert.Equal(new[] { "cake/kept" }, index.Keys); // the edited and the new file are too fresh to trust yet
    }

    [Fact]
    public void A_file_written_just_before_a_scan_is_read_again_even_when_its_length_and_time_look_the_same()
    {
        using var folder = new SpriteFolder();
        string path = folder.Add("a", SpriteFolder.Box(10, 10));
        // The file is only moments old, so this scan must not leave an entry that a later scan
        // would trust.
        Scan(folder);

        // Written again within the same tick of the file system's clock.
        ChangeUnseen(path, SpriteFolder.Box(90, 10));
        var again = Scan(folder);

        Assert.Equal(90f, again["a"].Width);
    }

    [Fact]
    public void A_broken_file_is_reported_at_every_scan_until_it_is_mended()
    {
        using var folder = new SpriteFolder();
        string broken = folder.Add("broken", "<svg");
        File.SetLastWriteTimeUtc(broken, LongAgo);
        // The file is an hour old, so age alone would let it be skipped. The second pass shows
        // that a failure is not remembered as a finished file, which would silence the error.
        for (int scan = 0; scan < 2; scan++)
        {
            var log = new Logger(() => 0);
            Assert.Empty(Scan(folder, log));
            Assert.Contains("broken", Assert.Single(log.Lines, l => l.Level == LogLevel.Error).Text);
        }
        File.WriteAllText(broken, SpriteFolder.Box(5, 5));
        Assert.Equal(5f, Scan(folder)["broken"].Width);
    }

    /// <summary>
    /// Each text picks a branch of the switch below; the last one falls to default.
    /// </summary>
    public static TheoryData<string> Damages => new() { "cut short", "one byte changed", "empty", "another folder's" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_foreign_index_is_ignored_and_written_again(string damage)
    {
        using var folder = new SpriteFolder();
        string path = folder.Add("a", SpriteFolder.Box(10, 10));
        File.SetLastWriteTimeUtc(path, LongAgo);
        Scan(folder);
        ChangeUnseen(path, SpriteFolder.Box(60, 10));   // seen only if the file is read again
        string index = IndexOf(folder);
        byte[] bytes = File.ReadAllBytes(index);
        switch (damage)
        {
            case "cut short":
                File.WriteAllBytes(index, bytes[..(bytes.Length / 2)]);
                break;
            case "one byte changed":
                // Flips a single bit, so the length stays right and only a check of the content
                // can notice.
                bytes[bytes.Length / 2] ^= 0x10;
                File.WriteAllBytes(index, bytes);
                break;
            case "empty":
                File.WriteAllBytes(index, []);
                break;
            default:
                // The same id, length and time in another folder, where the file is really 10 wide.
                using (var other = new SpriteFolder())
                {
                    File.SetLastWriteTimeUtc(other.Add("a", SpriteFolder.Box(10, 10)), File.GetLastWriteTimeUtc(path));
                    // Writes over this folder's index with one made for the other folder. If it
                    // were accepted, the scan below would give a width of 10 instead of 60.
                    SpriteCatalog.Scan(other.Sprites, new Logger(() => 0), index);
                }
                break;
        }

        Assert.Equal(60f, Scan(folder)["a"].Width);
        // Loaded after the scan, this shows that the bad index was replaced by a usable one. The
        // file is listed because ChangeUnseen kept its old time.
        Assert.Equal(60f, SpriteIndex.TryLoad(index, folder.Sprites)!["a"].Width);
    }

    [Fact]
    public void An_index_that_cannot_be_written_leaves_the_scan_whole()
    {
        using var folder = new SpriteFolder();
        folder.Add("a", SpriteFolder.Box(10, 10));
        // A file where the index's folder should be.
        File.WriteAllText(Path.Combine(folder.Root, "cache"), "not a folder");
        var log = new Logger(() => 0);

        // The index only saves time, so failing to write it must neither lose sprites nor be
        // logged as an error.
        Assert.Equal(10f, Scan(folder, log)["a"].Width);
        Assert.Equal(0, log.Count(LogLevel.Error));
    }
}
