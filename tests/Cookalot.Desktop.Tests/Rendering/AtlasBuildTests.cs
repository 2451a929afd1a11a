/*
 * Covers the sprite atlas from SVG files to packed pages and their cache on disk. A SpriteFolder
 * supplies temporary SVGs, SpriteCatalog.Scan lists them, AtlasBuilder.Build rasterises and packs
 * them, and AtlasCache saves the result and loads it back. The cache tests fill the disk, damage
 * files and age folders, to show that a failed save leaves nothing behind and that damage never
 * yields a rectangle off its page. The last tests sort sprites into groups by top folder and hold
 * the groups each scene draws to a memory budget.
 */
using Cookalot.Content;
using Cookalot.Desktop.Rendering;
using Cookalot.Platform;

namespace Cookalot.Desktop.Tests.Rendering;

public class AtlasBuildTests
{
    /// <summary>
    /// The logger is returned with the assets because the tests pass it on to Build, so one log
    /// holds the errors of both steps.
    /// </summary>
    static (List<SpriteAsset> Assets, Logger Log) Scan(SpriteFolder folder)
    {
        var log = new Logger(() => 0);
        return (SpriteCatalog.Scan(folder.Sprites, log), log);
    }

    /// <summary>
    /// Reads one pixel at a position relative to the entry. Pages hold four bytes per pixel in rows
    /// without gaps: for an entry at (10, 20) on a page 512 wide, pixel (1, 2) starts at byte (22 *
    /// 512 + 11) * 4 = 45100. On a little-endian machine red is the lowest byte of the result and
    /// alpha the highest.
    /// </summary>
    static uint Pixel(AtlasPages atlas, AtlasEntry e, int x, int y) =>
        BitConverter.ToUInt32(atlas.Pages[e.Page].Pixels[(((e.Y + y) * atlas.Pages[e.Page].Width + e.X + x) * 4)..]);

    [Fact]
    public void Rasterises_each_sprite_at_the_scale_into_its_own_premultiplied_rectangle()
    {
        using var folder = new SpriteFolder();
        folder.Add("red", SpriteFolder.Box(400, 200, "#FF0000"));
        folder.Add("half", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 400"><rect width="400" height="400" fill="#FFFFFF" fill-opacity="0.5"/></svg>""");
        var (assets, log) = Scan(folder);

        var atlas = AtlasBuilder.Build(assets, 0.5f, log, pageSize: 512);

        var red = atlas.Entries["red"];
        Assert.Equal((200, 100), (red.Width, red.Height));
        Assert.Equal(0xFF0000FFu, Pixel(atlas, red, 25, 12));     // RGBA bytes FF 00 00 FF, little-endian
        var half = atlas.Entries["half"];
        uint p = Pixel(atlas, half, 10, 10);
        byte r = (byte)p, a = (byte)(p >> 24);
        // Half of 255 is 127.5, so the range leaves room for rounding in the rasteriser.
        Assert.InRange(a, 126, 129);
        Assert.InRange(r, a - 1, a + 1);                          // premultiplied: white at half alpha is grey
        Assert.Contains(AtlasPages.Placeholder, atlas.Entries.Keys);
        Assert.Contains(AtlasPages.White, atlas.Entries.Keys);
        Assert.Equal(0, log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_file_that_does_not_rasterise_shows_the_placeholder_and_logs_one_error()
    {
        using var folder = new SpriteFolder();
        folder.Add("good", SpriteFolder.Box(20, 20));
        var broken = folder.Add("broken", SpriteFolder.Box(20, 20));
        var (assets, log) = Scan(folder);
        File.WriteAllText(broken, "this is no longer an svg");   // broken after the scan

        var atlas = AtlasBuilder.Build(assets, 1f, log, pageSize: 256);

        // Entries compare by value, so the broken sprite points at the placeholder's own rectangle
        // and takes no space for itself.
        Assert.Equal(atlas.Entries[AtlasPages.Placeholder], atlas.Entries["broken"]);
        Assert.NotEqual(atlas.Entries[AtlasPages.Placeholder], atlas.Entries["good"]);
        var error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("broken", error.Text);
    }

    [Fact]
    public void Cached_pages_and_glyphs_read_back_byte_for_byte()
    {
        using var folder = new SpriteFolder();
        folder.Add("a", SpriteFolder.Box(64, 64, "#F79D4A"));
        // The partly clear circle matters here: turning its premultiplied colour into straight
        // alpha and back could round it, and the byte comparison would show that.
        folder.Add("b", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 30 30"><circle cx="15" cy="15" r="14" fill="#6EC6F0" fill-opacity="0.3"/></svg>""");
        var (assets, log) = Scan(folder);
        var atlas = AtlasBuilder.Build(assets, 1f, log, pageSize: 512, font: File.ReadAllBytes(GameFont));
        // The key is made from the same sprites, scale, page size and font that built the atlas,
        // so a change to one of them would lead to another folder.
        string cacheFolder = Path.Combine(folder.Root, "cache", AtlasCache.Key(assets, 1f, 512, GameFont));

        Assert.True(AtlasCache.TrySave(cacheFolder, atlas, out var problem), problem);
        var loaded = AtlasCache.TryLoad(cacheFolder);

        Assert.NotNull(loaded);
        Assert.Equal(atlas.Entries, loaded!.Entries);
        Assert.Equal(atlas.Pages.Count, loaded.Pages.Count);
        for (int i = 0; i < atlas.Pages.Count; i++)
        {
            Assert.Equal((atlas.Pages[i].Width, atlas.Pages[i].Height), (loaded.Pages[i].Width, loaded.Pages[i].Height));
            Assert.True(atlas.Pages[i].Pixels.SequenceEqual(loaded.Pages[i].Pixels), $"page {i} changed on the way through the cache");
        }
        // The cache brings its alpha maps along, and they must equal the ones extracted afresh
        // from the pages.
        var maps = AtlasAlpha.Extract(atlas);
        Assert.Equal(maps.Keys.Order(), loaded.AlphaMaps!.Keys.Order());
        foreach (var (id, map) in maps)
        {
            var back = loaded.AlphaMaps[id];
            Assert.Equal((map.Width, map.Height), (back.Width, back.Height));
            for (int y = 0; y < map.Height; y++)
                for (int x = 0; x < map.Width; x++)
                    Assert.Equal(map[x, y], back[x, y]);
        }
        // Left in its file for a strip-by-strip upload: the same size, no pixels in memory.
        var onDisk = AtlasCache.TryLoad(cacheFolder, readPixels: false)!;
        // Without pixels a page still has to know its height and its file, which is what a later
        // upload needs.
        Assert.All(onDisk.Pages.Zip(atlas.Pages), p => Assert.True(!p.First.HasPixels && p.First.File is not null && p.First.Height == p.Second.Height));
        Assert.Equal(atlas.Fonts.Select(f => f.PixelSize), loaded.Fonts.Select(f => f.PixelSize));
        for (int f = 0; f < atlas.Fonts.Count; f++)
        {
            Assert.Equal(atlas.Fonts[f].Glyphs, loaded.Fonts[f].Glyphs);
            Assert.Equal(atlas.Fonts[f].Rects, loaded.Fonts[f].Rects);
        }
    }

    static string GameFont => Path.Combine(AssetRoot.Fonts, "Comfortaa-Bold.ttf");

    [Fact]
    public void The_font_is_packed_premultiplied_white_beside_the_sprites_and_pages_end_below_what_they_hold()
    {
        using var folder = new SpriteFolder();
        folder.Add("a", SpriteFolder.Box(64, 64, "#F79D4A"));
        var (assets, log) = Scan(folder);
        var atlas = AtlasBuilder.Build(assets, 1f, log, pageSize: 1024, font: File.ReadAllBytes(GameFont));

        Assert.Single(atlas.Pages);
        var page = atlas.Pages[0];
        Assert.Equal(1024, page.Width);
        // Glyph rectangles count as well as sprites, since the lowest thing on the page may be
        // either.
        var all = atlas.Entries.Values.Concat(atlas.Fonts.SelectMany(f => f.Rects)).ToList();
        Assert.Equal(all.Max(e => e.Y + e.Height) + AtlasBuilder.Padding, page.Height);
        Assert.True(page.Height < 1024, $"a page holding little is {page.Height} high");

        Assert.Equal(AtlasFont.DesignSizes.Length, atlas.Fonts.Count);
        Assert.True(atlas.Fonts[0].PixelSize < atlas.Fonts[1].PixelSize);
        var font = atlas.Fonts[1];
        var o = font.Rects[font.IndexOf('O')];
        int inked = 0;
        for (int y = 0; y < o.Height; y++)
            for (int x = 0; x < o.Width; x++)
            {
                uint p = Pixel(atlas, o, x, y);
                byte a = (byte)(p >> 24);
                // Multiplying by 0x01010101 copies the byte into all four channels, so 0x80 gives
                // 0x80808080.
                Assert.Equal(a * 0x01010101u, p); // white, premultiplied: every channel equals the coverage
                inked += a > 128 ? 1 : 0;
            }
        // A blank rectangle would pass the channel check, since its channels are all zero, so more
        // than an eighth of the pixels must also be over half covered.
        Assert.True(inked > o.Width * o.Height / 8, "the O has ink");
        // A character the atlas does not hold is drawn as a question mark, so its lookup gives
        // that glyph's index.
        Assert.Equal(font.IndexOf('?'), font.IndexOf('\u4E00'));
        // Slightly less than double is allowed, which leaves room for spacing that does not grow
        // with the number of letters.
        Assert.True(AtlasText.Measure(font, "OO", 40f).X > 1.9f * AtlasText.Measure(font, "O", 40f).X);
        // Two lines at size 40 measure 82 high: twice the size plus a fixed 2.
        Assert.Equal(2f * 40f + 2f, AtlasText.Measure(font, "O\nO", 40f).Y);
    }

    /// <summary>A disk with room for a few bytes: the next write fails as a full disk does.</summary>
    sealed class FullDisk(long room)
    {
        /// <summary>
        /// Shared by the streams this disk creates. Pages are written in parallel, so it is changed
        /// only through Interlocked.
        /// </summary>
        long left = room;

        /// <summary>
        /// Matches the delegate that TrySave takes for creating its files, so the limit applies
        /// without touching a real disk's free space.
        /// </summary>
        public Stream Create(string path) => new Filling(File.Create(path), this);

        sealed class Filling(FileStream inner, FullDisk disk) : Stream
        {
            /// <summary>
            /// Forwards to the span overload so that both ways of writing use up the same room.
            /// </summary>
            public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

            public override void Write(ReadOnlySpan<byte> buffer)
            {
                // The room is taken before the check and not given back, so once it is below zero
                // later writes fail too. With room for 100, a write of 60 leaves 40, and the next
                // 60 gives -20 and throws before anything reaches the file.
                if (Interlocked.Add(ref disk.left, -buffer.Length) < 0)
                    throw new IOException("No space left on device");
                inner.Write(buffer);
            }

            protected override void Dispose(bool disposing)
            {
                // The real file has to be closed with the wrapper; on Windows an open handle could
                // keep the unfinished folder from being deleted.
                if (disposing)
                    inner.Dispose();
                base.Dispose(disposing);
            }

            public override bool CanRead => false;
            public override bool CanSeek => false;
            public override bool CanWrite => true;
            public override long Length => inner.Length;
            public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
            public override void Flush() => inner.Flush();
            public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
            public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
            public override void SetLength(long value) => throw new NotSupportedException();
        }
    }

    /// <summary>
    /// The number picks the case: a small one is the room in bytes, 1L &lt;&lt; 40 is a marker the
    /// test replaces with the measured size of the pages, and a negative one puts the cache folder
    /// beneath a regular file.
    /// </summary>
    public static TheoryData<string, long> UnwritableCaches => new()
    {
        { "the disk fills up during the pages", 100 },
        { "the disk fills up at the index", 1L << 40 },
        { "the cache folder is a regular file", -1 },
    };

    [Theory]
    [MemberData(nameof(UnwritableCaches))]
    public void A_cache_that_cannot_be_written_reports_why_and_leaves_nothing_behind(string what, long room)
    {
        using var folder = new SpriteFolder();
        // The red part runs from 00 to C8 in steps of 40, so the six boxes differ in content. A
        // 256 page takes at most four boxes of 120, which forces a second page.
        for (int i = 0; i < 6; i++)
            folder.Add($"s{i}", SpriteFolder.Box(120, 120, $"#{i * 40:X2}8040"));
        var (assets, log) = Scan(folder);
        var atlas = AtlasBuilder.Build(assets, 1f, log, pageSize: 256);
        Assert.True(atlas.Pages.Count > 1, "the fixture should need several pages, written in parallel");
        string parent = Path.Combine(folder.Root, "cache");
        Directory.CreateDirectory(parent);
        string cacheFolder = Path.Combine(parent, "key");
        Func<string, Stream>? create = null;
        if (room < 0)
        {
            // A directory cannot be created below a regular file, so this save fails before it can
            // write a page.
            File.WriteAllText(Path.Combine(folder.Root, "file"), "");
            cacheFolder = Path.Combine(folder.Root, "file", "key");
        }
        else if (room < 1L << 40)
            create = new FullDisk(room).Create;
        else
        {
            // Room for every page but not for the index.
            long pages = 0;
            // A trial save into a separate folder measures the page files. A disk with exactly
            // that much room can take the pages but has nothing left for the index.
            using (var probe = new SpriteFolder())
            {
                Assert.True(AtlasCache.TrySave(Path.Combine(probe.Root, "k"), atlas, out _));
                pages = Directory.GetFiles(Path.Combine(probe.Root, "k"), "*" + AtlasCache.PageExtension).Sum(f => new FileInfo(f).Length);
            }
            create = new FullDisk(pages).Create;
        }

        bool saved = AtlasCache.TrySave(cacheFolder, atlas, out var problem, create);

        Assert.False(saved, what);
        Assert.False(string.IsNullOrEmpty(problem));
        // Not even a temporary folder may remain beside the place the cache would have had.
        Assert.Empty(Directory.GetFileSystemEntries(parent));
        Assert.Null(AtlasCache.TryLoad(cacheFolder));
    }

    [Fact]
    public void A_temporary_folder_left_by_a_killed_run_is_cleared_at_the_next_save()
    {
        using var folder = new SpriteFolder();
        folder.Add("a", SpriteFolder.Box(16, 16));
        var (assets, log) = Scan(folder);
        var atlas = AtlasBuilder.Build(assets, 1f, log, pageSize: 128);
        string parent = Path.Combine(folder.Root, "cache");
        // A save in progress uses a folder named after the key with a .tmp- part, so these two
        // look like the remains of other runs.
        var killed = Directory.CreateDirectory(Path.Combine(parent, "key.tmp-999-dead"));
        File.WriteAllText(Path.Combine(killed.FullName, "page0.png"), "half a page");
        // Set after the file is written, because adding a file renews the folder's own time. Two
        // hours makes it count as abandoned, while the fresh folder below must survive.
        killed.LastWriteTimeUtc = DateTime.UtcNow.AddHours(-2);
        var busy = Directory.CreateDirectory(Path.Combine(parent, "key.tmp-998-busy"));   // another copy, writing now

        Assert.True(AtlasCache.TrySave(Path.Combine(parent, "key"), atlas, out var problem), problem);

        Assert.False(Directory.Exists(killed.FullName));
        Assert.True(Directory.Exists(busy.FullName));
    }

    [Fact]
    public void A_missing_or_damaged_cache_is_not_used()
    {
        using var folder = new SpriteFolder();
        Assert.Null(AtlasCache.TryLoad(Path.Combine(folder.Root, "nothing-here")));
        folder.Add("a", SpriteFolder.Box(40, 30));
        var (assets, log) = Scan(folder);
        var atlas = AtlasBuilder.Build(assets, 1f, log, pageSize: 128);
        string cache = Path.Combine(folder.Root, "cache");
        Assert.True(AtlasCache.TrySave(cache, atlas, out var problem), problem);
        string indexPath = Path.Combine(cache, AtlasCache.IndexFile);
        byte[] index = File.ReadAllBytes(indexPath);

        // Cut anywhere, or any one byte spoilt: never an exception, and never a rectangle off its page.
        for (int length = 0; length < index.Length; length++)
        {
            // Starts with an empty file and goes up to one byte short of the whole; leaving the
            // pixels unread keeps the check on the index alone.
            File.WriteAllBytes(indexPath, index[..length]);
            Assert.Null(AtlasCache.TryLoad(cache, readPixels: false));
        }
        for (int at = 0; at < index.Length; at++)
        {
            var spoilt = (byte[])index.Clone();
            // The mask is not zero, so the byte is certain to change.
            spoilt[at] ^= 0xA5;
            File.WriteAllBytes(indexPath, spoilt);
            // A spoilt byte may go unnoticed, for example inside a name, so loading is allowed
            // here as long as the rectangles stay within their pages.
            if (AtlasCache.TryLoad(cache, readPixels: false) is not { } loaded)
                continue;
            Assert.All(loaded.Entries.Values, e => Assert.True(e.X + e.Width <= loaded.PageSize && e.Y + e.Height <= loaded.Pages[e.Page].Height, $"byte {at}: {e}"));
        }

        // The sound index is put back and shown to load first, so the refusal below can only come
        // from the damaged page.
        File.WriteAllBytes(indexPath, index);
        Assert.NotNull(AtlasCache.TryLoad(cache));
        File.WriteAllText(Path.Combine(cache, "page0" + AtlasCache.PageExtension), "a page cut short");
        Assert.Null(AtlasCache.TryLoad(cache));
    }

    [Fact]
    public void The_cache_key_changes_with_any_sprite_content_and_with_the_scale()
    {
        using var folder = new SpriteFolder();
        string path = folder.Add("a", SpriteFolder.Box(10, 10));
        folder.Add("b", SpriteFolder.Box(10, 10));
        var (assets, _) = Scan(folder);
        string key = AtlasCache.Key(assets, 1f, 2048);

        Assert.Equal(key, AtlasCache.Key(assets.AsEnumerable().Reverse().ToList(), 1f, 2048)); // order does not matter
        Assert.NotEqual(key, AtlasCache.Key(assets, 1.5f, 2048));
        Assert.NotEqual(key, AtlasCache.Key(assets, 1f, 4096));
        File.WriteAllText(path, SpriteFolder.Box(10, 10, "#000000"));   // same size, same length
        // The folder is scanned again so that the key comes from the file as it is now.
        Assert.NotEqual(key, AtlasCache.Key(Scan(folder).Assets, 1f, 2048));
        // Written again with the bytes it had: the key is of the content, not of the file's time.
        File.WriteAllText(path, SpriteFolder.Box(10, 10));
        Assert.Equal(key, AtlasCache.Key(Scan(folder).Assets, 1f, 2048));
    }

    [Fact]
    public void Group_page_heights_are_known_before_rasterising_and_a_group_without_built_ins_leaves_broken_sprites_to_the_placeholder()
    {
        using var folder = new SpriteFolder();
        folder.Add("cake/wide", SpriteFolder.Box(300, 40));
        folder.Add("cake/tall", SpriteFolder.Box(60, 220));
        // Sizes run from 30x30 to 107x85, and at scale 1.3 many are fractions, such as 37 to 48.1,
        // so the estimate has to round and pack just as the build does.
        for (int i = 0; i < 12; i++)
            folder.Add($"cake/dot{i}", SpriteFolder.Box(30 + i * 7, 30 + i * 5));
        var broken = folder.Add("cake/broken", SpriteFolder.Box(50, 50));
        var (assets, log) = Scan(folder);
        File.WriteAllText(broken, "no longer an svg");

        foreach (bool builtIns in new[] { true, false })
        {
            var atlas = AtlasBuilder.Build(assets, 1.3f, log, pageSize: 256, builtIns: builtIns);
            Assert.True(atlas.Pages.Count > 1, "the fixture should spill over a page");
            // The bands of a sheet are sized from the estimate: a taller real page would not fit its band.
            var estimate = AtlasBuilder.PageHeights(assets.Where(a => a.Id != "cake/broken").ToList(), 1.3f, 256, builtIns);
            // The broken sprite is left out of the estimate because it gets no rectangle of its
            // own: with built-ins it shares the placeholder's, without them it has no entry.
            Assert.Equal(estimate, atlas.Pages.Select(p => p.Height).ToArray());
            Assert.Equal(builtIns, atlas.Entries.ContainsKey(AtlasPages.Placeholder));
            Assert.Equal(builtIns, atlas.Entries.ContainsKey("cake/broken"));
        }
    }

    [Fact]
    public void Each_group_keeps_its_own_newest_cache_folders_and_folders_from_before_groups_go()
    {
        using var folder = new SpriteFolder();
        folder.Add("a", SpriteFolder.Box(16, 16));
        var (assets, log) = Scan(folder);
        var atlas = AtlasBuilder.Build(assets, 1f, log, pageSize: 128);
        string root = Path.Combine(folder.Root, "cache");
        string parent = Path.Combine(root, "atlas");
        // A folder name without a group in front, which no current group would ever count among
        // its own, so a save has to remove it.
        var legacy = Directory.CreateDirectory(Path.Combine(parent, "0123456789abcdef01234567"));
        var other = Directory.CreateDirectory(AtlasCache.Folder(root, "pizza", "k0"));
        // Old on purpose: folders are limited by number within a group, not by age, so saving cake
        // must leave this one alone.
        other.LastWriteTimeUtc = DateTime.UtcNow.AddDays(-30);

        for (int i = 0; i < 5; i++)
        {
            Assert.True(AtlasCache.TrySave(AtlasCache.Folder(root, "cake", $"k{i}"), atlas, out var problem), problem);
            // Spaces the folders a minute apart, since quick saves could otherwise tie. Three are
            // kept: saving k3 drops k0 and saving k4 drops k1, which leaves k2, k3 and k4.
            Directory.SetLastWriteTimeUtc(AtlasCache.Folder(root, "cake", $"k{i}"), DateTime.UtcNow.AddMinutes(i - 10));
        }

        var left = Directory.GetDirectories(parent).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(new[] { "cake--k2", "cake--k3", "cake--k4", "pizza--k0" }, left);
        Assert.False(Directory.Exists(legacy.FullName));
    }

    /// <summary>
    /// The group is the part before the first slash, however deep the id goes, and an id without a
    /// folder counts as loose. The glyph id contains a slash and still belongs to the base group.
    /// </summary>
    public static TheoryData<string, string> GroupsOfIds => new()
    {
        { "cake/bowl", "cake" },
        { "mode10/eggs/cracked", "mode10" },
        { "loose", AtlasGroups.Loose },
        { AtlasPages.White, AtlasGroups.Base },
        { "@glyph40/3", AtlasGroups.Base },
    };

    [Theory]
    [MemberData(nameof(GroupsOfIds))]
    public void A_sprite_belongs_to_the_group_of_its_top_folder(string id, string group) =>
        Assert.Equal(group, AtlasGroups.Of(id));

    /// <summary>Every scene built headless, with the groups its objects draw.</summary>
    static List<(string Scene, List<SpriteAsset> Set)> SceneSets(List<SpriteAsset> assets)
    {
        var groups = AtlasGroups.Split(assets);
        var sets = new List<(string, List<SpriteAsset>)>();
        using var world = new World();
        SpriteCatalog.Register(world);
        SceneCatalog.Register(world);
        foreach (var scene in world.Scenes.Definitions.ToList())
        {
            world.Scenes.LoadNow(scene.Name);
            // The base group is added to each scene whether or not its objects name it, and
            // Distinct keeps a group from being counted twice.
            var drawn = SpriteUsers.Groups(world).Prepend(AtlasGroups.Base).Distinct();
            sets.Add((scene.Name, drawn.SelectMany(g => groups[g]).ToList()));
        }
        return sets;
    }

    [Fact]
    public void Each_scene_with_its_art_fits_the_budget_at_full_scale_in_a_1080p_window_and_any_window_stays_within_it()
    {
        var log = new Logger(() => 0);
        var assets = SpriteCatalog.Scan(AssetRoot.Sprites, log);
        var sets = SceneSets(assets);
        // Guards the budget check: if the sets came out empty, each scene would fit without
        // proving anything.
        Assert.Contains(sets, s => s.Scene == "01Cake" && s.Set.Any(a => a.Id.StartsWith("cake/", StringComparison.Ordinal)));
        float full = SpriteArt.ScaleFor(1080);
        foreach (var (scene, set) in sets)
        {
            long bytes = AtlasBuilder.EstimatedBytes(set, full, byGroup: true);
            // Shifting right by 20 divides by 1048576, which turns bytes into MiB for the message.
            Assert.True(bytes <= SpriteArt.AtlasBudgetBytes, $"{scene} takes {bytes >> 20} MiB at 1080p");
        }

        // The largest window shrinks the biggest set into the budget, and no more than it must.
        var biggestSet = sets.MaxBy(s => AtlasBuilder.EstimatedBytes(s.Set, full, byGroup: true)).Set;
        float biggest = SpriteArt.ScaleFor(SpriteArt.QuantiseHeight(16384));
        // Without this the next checks could pass on a set that never needed shrinking.
        Assert.True(AtlasBuilder.EstimatedBytes(biggestSet, biggest, byGroup: true) > SpriteArt.AtlasBudgetBytes, "the largest window should need capping");
        float scale = AtlasBuilder.ScaleWithin(biggestSet, biggest, SpriteArt.AtlasBudgetBytes, byGroup: true);
        Assert.InRange(AtlasBuilder.EstimatedBytes(biggestSet, scale, byGroup: true), 1, SpriteArt.AtlasBudgetBytes);
        // Memory grows with roughly the square of the scale, so 2 percent more scale costs about 4
        // percent more bytes. That must break the budget, which ties the chosen scale closely to
        // the limit.
        Assert.True(AtlasBuilder.EstimatedBytes(biggestSet, scale * 1.02f, byGroup: true) > SpriteArt.AtlasBudgetBytes, $"capped at {scale}, lower than needed");
        // The shipped sprites are scanned here, so an error logged about one of them fails the
        // test as well.
        Assert.Equal(0, log.Count(LogLevel.Error));
    }
}
