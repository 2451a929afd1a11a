using System.Text;
using Cookalot.Content;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// One group's packed atlas pages kept on disk (one raw RGBA file per page plus a small binary
/// index of the sprite rectangles and the font's glyphs) so a later load reads them instead of rasterising. Pages
/// are stored uncompressed: reading one back is a plain file read straight into the memory that
/// is uploaded, where decoding a PNG took longer than anything else in a warm start. The folder
/// name is the group's and a hash of its SVGs' content hashes (taken by the sprite scan), the
/// font's length and time, the raster scale and the packer version: change any of them and the
/// old folder is simply not used.
/// </summary>
public static class AtlasCache
{
    const int FormatVersion = 4;

    const uint IndexMagic = 0x5841_4B43; // "CKAX" as little-endian bytes
    public const string IndexFile = "index.bin";
    const string AlphaFile = "alpha.bin";
    const int MaxPages = 1 << 12;
    const int MaxEntries = 1 << 20;

    public const string PageExtension = ".rgba";
    const int KeptFolders = 3;
    static readonly TimeSpan AbandonedAfter = TimeSpan.FromMinutes(10);

    /// <summary>
    /// The cache key of a group: its sprites' ids and content hashes, the font by length and
    /// last-write time (fonts are not edited in place often enough to be worth reading), the
    /// page width, the scale and the versions. Nothing but the font is touched on disk.
    /// </summary>
    public static string Key(IReadOnlyList<SpriteAsset> assets, float scale, int pageSize, string? fontPath = null)
    {
        var hash = new Fnv1aHash();
        hash.Add(FormatVersion);
        hash.Add(AtlasPacker.Version);
        hash.Add(pageSize);
        hash.Add(BitConverter.SingleToInt32Bits(scale));
        if (fontPath is not null)
        {
            var font = new FileInfo(fontPath);
            hash.Add(font.Exists ? font.Length : -1);
            hash.Add(font.Exists ? font.LastWriteTimeUtc.Ticks : 0);
        }
        var ids = new string[assets.Count];
        var order = new int[assets.Count];
        for (int i = 0; i < ids.Length; i++)
        {
            ids[i] = assets[i].Id;
            order[i] = i;
        }
        Array.Sort(ids, order, StringComparer.Ordinal);
        foreach (int i in order)
        {
            hash.Add(assets[i].Id);
            hash.Add((long)assets[i].ContentHash);
        }
        return hash.Value.ToString("x16");
    }

    /// <param name="readPixels">False leaves each page in its file, checked for size only, for a strip-by-strip upload.</param>
    public static AtlasPages? TryLoad(string folder, bool readPixels = true)
    {
        string indexPath = Path.Combine(folder, IndexFile);
        if (!File.Exists(indexPath))
            return null;
        try
        {
            if (ReadIndex(File.ReadAllBytes(indexPath)) is not { } read)
                return null;
            var (atlas, heights) = read;
            var pages = new AtlasPage?[heights.Length];
            try
            {
                // Only reading pixels is worth other threads: a page left in its file is just checked for size.
                if (readPixels)
                    Parallel.For(0, pages.Length, p => pages[p] = ReadPage(Path.Combine(folder, $"page{p}{PageExtension}"), atlas.PageSize, heights[p], readPixels));
                else
                    for (int p = 0; p < pages.Length; p++)
                        pages[p] = ReadPage(Path.Combine(folder, $"page{p}{PageExtension}"), atlas.PageSize, heights[p], readPixels);
            }
            catch
            {
                foreach (var page in pages)
                    page?.Dispose();
                throw;
            }
            atlas.Pages.AddRange(pages!);
            atlas.AlphaMaps = ReadAlphaMaps(Path.Combine(folder, AlphaFile));
            return atlas;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            return null;
        }
    }

    /// <summary>
    /// Reads an index written by <see cref="WriteIndex"/>: of this version, whole to its last byte,
    /// every rectangle inside a page it names. Anything else is null.
    /// </summary>
    /// <returns>The atlas (its pages not read yet) and the heights of its pages.</returns>
    static (AtlasPages Atlas, int[] PageHeights)? ReadIndex(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes, writable: false), Encoding.UTF8);
        if (reader.ReadUInt32() != IndexMagic || reader.ReadInt32() != FormatVersion)
            return null;
        int pageSize = reader.ReadInt32();
        float scale = reader.ReadSingle();
        int pageCount = reader.ReadInt32();
        if (pageSize <= 0 || pageSize > 1 << 16 || !(scale > 0) || !float.IsFinite(scale) || pageCount < 0 || pageCount > MaxPages)
            return null;
        var heights = new int[pageCount];
        for (int p = 0; p < pageCount; p++)
        {
            heights[p] = reader.ReadInt32();
            if (heights[p] <= 0 || heights[p] > 1 << 16)
                return null;
        }
        var atlas = new AtlasPages(pageSize) { Scale = scale };
        int entryCount = reader.ReadInt32();
        if (entryCount < 0 || entryCount > MaxEntries)
            return null;
        for (int i = 0; i < entryCount; i++)
        {
            string id = reader.ReadString();
            if (ReadRect(reader, pageSize, heights) is not { } rect)
                return null;
            atlas.Entries[id] = rect;
        }
        int fontCount = reader.ReadInt32();
        if (fontCount < 0 || fontCount > 16)
            return null;
        for (int f = 0; f < fontCount; f++)
        {
            int pixelSize = reader.ReadInt32();
            if (pixelSize <= 0 || reader.ReadInt32() != GlyphRasterizer.CodepointCount)
                return null;
            var glyphs = new AtlasGlyph[GlyphRasterizer.CodepointCount];
            var rects = new AtlasEntry[GlyphRasterizer.CodepointCount];
            for (int g = 0; g < glyphs.Length; g++)
            {
                glyphs[g] = new AtlasGlyph(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
                if (ReadRect(reader, pageSize, heights) is not { } rect)
                    return null;
                rects[g] = rect;
            }
            atlas.Fonts.Add(new AtlasFont(pixelSize, glyphs, rects));
        }
        return reader.BaseStream.Position == bytes.Length ? (atlas, heights) : null;
    }

    static AtlasEntry? ReadRect(BinaryReader reader, int pageWidth, int[] pageHeights)
    {
        int page = reader.ReadInt32(), x = reader.ReadInt32(), y = reader.ReadInt32(), w = reader.ReadInt32(), h = reader.ReadInt32();
        bool inside = page >= 0 && page < pageHeights.Length && x >= 0 && y >= 0 && w >= 0 && h >= 0
            && x <= pageWidth - w && y <= pageHeights[page] - h;
        return inside ? new AtlasEntry(page, x, y, w, h) : null;
    }

    static void WriteIndex(Stream target, AtlasPages atlas)
    {
        using var writer = new BinaryWriter(target, Encoding.UTF8, leaveOpen: true);
        writer.Write(IndexMagic);
        writer.Write(FormatVersion);
        writer.Write(atlas.PageSize);
        writer.Write(atlas.Scale);
        writer.Write(atlas.Pages.Count);
        foreach (var page in atlas.Pages)
            writer.Write(page.Height);
        writer.Write(atlas.Entries.Count);
        foreach (var (id, r) in atlas.Entries)
        {
            writer.Write(id);
            WriteRect(writer, r);
        }
        writer.Write(atlas.Fonts.Count);
        foreach (var f in atlas.Fonts)
        {
            writer.Write(f.PixelSize);
            writer.Write(f.Glyphs.Length);
            for (int g = 0; g < f.Glyphs.Length; g++)
            {
                var glyph = f.Glyphs[g];
                writer.Write(glyph.Codepoint);
                writer.Write(glyph.OffsetX);
                writer.Write(glyph.OffsetY);
                writer.Write(glyph.AdvanceX);
                WriteRect(writer, f.Rects[g]);
            }
        }
    }

    static void WriteRect(BinaryWriter writer, AtlasEntry r)
    {
        writer.Write(r.Page);
        writer.Write(r.X);
        writer.Write(r.Y);
        writer.Write(r.Width);
        writer.Write(r.Height);
    }

    static bool IsUnreadable(Exception e) => e switch
    {
        AggregateException all => all.InnerExceptions.All(IsUnreadable),
        IOException or InvalidDataException or FormatException or UnauthorizedAccessException or KeyNotFoundException => true,
        _ => false,
    };

    /// <summary>
    /// Writes the pages to <paramref name="folder"/> through a private temporary folder that is
    /// renamed into place at the end, so a reader never sees half a cache. The cache is only an
    /// optimisation: when it cannot be written (a full or read-only disk) nothing is left behind
    /// and the reason comes back instead of an exception. <paramref name="create"/> opens a file
    /// for writing (tests pass a disk that fills up).
    /// </summary>
    public static bool TrySave(string folder, AtlasPages atlas, out string? problem, Func<string, Stream>? create = null)
    {
        create ??= File.Create;
        problem = null;
        string temp = $"{folder}.tmp-{Environment.ProcessId}-{Guid.NewGuid():N}";
        try
        {
            Directory.CreateDirectory(temp);
            Parallel.For(0, atlas.Pages.Count, p => WritePage(create(Path.Combine(temp, $"page{p}{PageExtension}")), atlas.Pages[p]));
            using (var stream = create(Path.Combine(temp, AlphaFile)))
                WriteAlphaMaps(stream, atlas.AlphaMaps ?? AtlasAlpha.Extract(atlas));
            using (var stream = create(Path.Combine(temp, IndexFile)))
                WriteIndex(stream, atlas);
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
            Directory.Move(temp, folder);
        }
        catch (Exception e) when (IsUnwritable(e))
        {
            problem = FirstMessage(e);
            try
            {
                if (Directory.Exists(temp))
                    Directory.Delete(temp, true);
            }
            catch (Exception cleanup) when (IsUnwritable(cleanup)) { }
            return false;
        }
        try { Prune(Path.GetDirectoryName(folder)!, folder); }
        catch (Exception e) when (IsUnwritable(e)) { }
        return true;
    }

    static bool IsUnwritable(Exception e) => e switch
    {
        AggregateException all => all.InnerExceptions.All(IsUnwritable),
        IOException or UnauthorizedAccessException or NotSupportedException => true,
        _ => false,
    };

    static string FirstMessage(Exception e) => e is AggregateException all ? FirstMessage(all.InnerExceptions[0]) : e.Message;

    /// <summary>
    /// The folder of a group's cached pages: the group's name, then the key. Each group keeps its
    /// own few newest folders, so one scene's new art never pushes out another's.
    /// </summary>
    public static string Folder(string cacheRoot, string group, string key) =>
        Path.Combine(cacheRoot, "atlas", $"{group}{GroupSeparator}{key}");

    const string GroupSeparator = "--";

    static string? GroupOfFolder(string name)
    {
        int at = name.IndexOf(GroupSeparator, StringComparison.Ordinal);
        return at > 0 ? name[..at] : null;
    }

    /// <summary>Drops all but the newest few cached folders of the same group (other window sizes, older art).</summary>
    /// <remarks>
    /// A temporary folder that has not changed for a while belongs to a run that was killed while
    /// writing; it goes too. A recent one may be another copy's write in progress and stays.
    /// Folders from before the art was grouped belong to no group and go.
    /// </remarks>
    static void Prune(string parent, string keep)
    {
        string? group = GroupOfFolder(Path.GetFileName(keep));
        var all = new DirectoryInfo(parent).GetDirectories().Where(d => d.FullName != Path.GetFullPath(keep)).ToList();
        var abandoned = all.Where(d => d.Name.Contains(".tmp", StringComparison.Ordinal)
            && DateTime.UtcNow - d.LastWriteTimeUtc > AbandonedAfter);
        var finished = all.Where(d => !d.Name.Contains(".tmp", StringComparison.Ordinal)).ToList();
        var old = finished.Where(d => GroupOfFolder(d.Name) == group)
            .OrderByDescending(d => d.LastWriteTimeUtc)
            .Skip(KeptFolders - 1)
            .Concat(finished.Where(d => GroupOfFolder(d.Name) is null));
        foreach (var d in abandoned.Concat(old))
        {
            try { d.Delete(true); }
            catch (IOException) { }
        }
    }

    static void WritePage(Stream target, AtlasPage page)
    {
        using var stream = target;
        if (!page.HasPixels)
            throw new IOException("an atlas page was released before it was written");
        stream.Write(page.Pixels);
    }

    /// <summary>A page read straight into native memory (or left in its file); a file of the wrong length is not a page.</summary>
    static AtlasPage ReadPage(string path, int width, int height, bool readPixels)
    {
        using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read, FileOptions.SequentialScan);
        if (width <= 0 || height <= 0 || RandomAccess.GetLength(file) != (long)width * height * 4)
            throw new InvalidDataException($"page {path} has the wrong size");
        if (!readPixels)
            return AtlasPage.OnDisk(path, width, height);
        var page = new AtlasPage(width, height, zeroed: false);
        try
        {
            AtlasPage.ReadRows(file, width, 0, page.Pixels);
            return page;
        }
        catch
        {
            page.Dispose();
            throw;
        }
    }

    // The small alpha copies of the sprites, taken while the pages were whole: a page uploaded in
    // strips is never whole in memory again.
    static void WriteAlphaMaps(Stream target, Dictionary<string, Cookalot.Platform.AlphaMap> maps)
    {
        using var writer = new BinaryWriter(target, Encoding.UTF8, leaveOpen: true);
        writer.Write(maps.Count);
        foreach (var (id, map) in maps)
        {
            writer.Write(id);
            writer.Write(map.Width);
            writer.Write(map.Height);
            var bytes = new byte[map.Width * map.Height];
            for (int y = 0; y < map.Height; y++)
                for (int x = 0; x < map.Width; x++)
                    bytes[y * map.Width + x] = map[x, y];
            writer.Write(bytes);
        }
    }

    static Dictionary<string, Cookalot.Platform.AlphaMap> ReadAlphaMaps(string path)
    {
        using var reader = new BinaryReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16), Encoding.UTF8);
        int count = reader.ReadInt32();
        if (count < 0 || count > 1 << 20)
            throw new InvalidDataException("the alpha maps are damaged");
        var maps = new Dictionary<string, Cookalot.Platform.AlphaMap>(count, StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            string id = reader.ReadString();
            int w = reader.ReadInt32(), h = reader.ReadInt32();
            if (w <= 0 || h <= 0 || w > AtlasAlpha.MaxSide || h > AtlasAlpha.MaxSide)
                throw new InvalidDataException("the alpha maps are damaged");
            var alpha = reader.ReadBytes(w * h);
            if (alpha.Length != w * h)
                throw new InvalidDataException("the alpha maps are cut short");
            maps[id] = new Cookalot.Platform.AlphaMap(w, h, alpha);
        }
        return maps;
    }
}
