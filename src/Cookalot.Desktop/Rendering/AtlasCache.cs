using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Cookalot.Content;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// One group's packed atlas pages kept on disk (one raw RGBA file per page plus index.json with
/// the sprite rectangles and the font's glyphs) so a later load reads them instead of rasterising. Pages
/// are stored uncompressed: reading one back is a plain file read straight into the memory that
/// is uploaded, where decoding a PNG took longer than anything else in a warm start. The folder
/// name is the group's and a hash of its SVGs' content, the font, the raster scale and the packer version:
/// change any of them and the old folder is simply not used.
/// </summary>
public static partial class AtlasCache
{
    const int FormatVersion = 3;

    const string AlphaFile = "alpha.bin";

    public const string PageExtension = ".rgba";
    const int KeptFolders = 3;
    static readonly TimeSpan AbandonedAfter = TimeSpan.FromMinutes(10);

    public static string Key(IReadOnlyList<SpriteAsset> assets, float scale, int pageSize, string? fontPath = null)
    {
        var all = new StringBuilder();
        all.Append("atlas v").Append(FormatVersion).Append(" packer v").Append(AtlasPacker.Version)
            .Append(" page ").Append(pageSize).Append(" scale ").Append(scale.ToString("0.0000", System.Globalization.CultureInfo.InvariantCulture)).Append('\n');
        if (fontPath is not null)
        {
            try { all.Append("font ").Append(Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(fontPath)))).Append('\n'); }
            catch (IOException) { all.Append("font unreadable\n"); }
        }
        foreach (var a in assets.OrderBy(a => a.Id, StringComparer.Ordinal))
        {
            string content;
            try { content = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(a.Path))); }
            catch (IOException) { content = "unreadable"; }
            all.Append(a.Id).Append(' ').Append(content).Append('\n');
        }
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(all.ToString())))[..24].ToLowerInvariant();
    }

    /// <summary>A glyph as [codepoint, offset x, offset y, advance, page, x, y, width, height].</summary>
    sealed record FontIndex(int PixelSize, int[][] Glyphs);

    sealed record Index(int Version, int PageSize, float Scale, int[] PageHeights, Dictionary<string, int[]> Entries, FontIndex[] Fonts);

    // Generated at build time: the reflection-based serializer took longer to warm up than reading the pages.
    [System.Text.Json.Serialization.JsonSerializable(typeof(Index))]
    sealed partial class IndexJson : System.Text.Json.Serialization.JsonSerializerContext;

    /// <param name="readPixels">False leaves each page in its file, checked for size only, for a strip-by-strip upload.</param>
    public static AtlasPages? TryLoad(string folder, bool readPixels = true)
    {
        string indexPath = Path.Combine(folder, "index.json");
        if (!File.Exists(indexPath))
            return null;
        try
        {
            var index = JsonSerializer.Deserialize(File.ReadAllBytes(indexPath), IndexJson.Default.Index);
            if (!IsWhole(index))
                return null;
            var atlas = new AtlasPages(index.PageSize) { Scale = index.Scale };
            var pages = new AtlasPage?[index.PageHeights.Length];
            try
            {
                Parallel.For(0, pages.Length, p => pages[p] = ReadPage(Path.Combine(folder, $"page{p}{PageExtension}"), index.PageSize, index.PageHeights[p], readPixels));
            }
            catch
            {
                foreach (var page in pages)
                    page?.Dispose();
                throw;
            }
            atlas.Pages.AddRange(pages!);
            atlas.AlphaMaps = ReadAlphaMaps(Path.Combine(folder, AlphaFile));
            foreach (var (id, r) in index.Entries)
                atlas.Entries[id] = new AtlasEntry(r[0], r[1], r[2], r[3], r[4]);
            foreach (var f in index.Fonts)
                atlas.Fonts.Add(new AtlasFont(f.PixelSize,
                    f.Glyphs.Select(g => new AtlasGlyph(g[0], g[1], g[2], g[3])).ToArray(),
                    f.Glyphs.Select(g => new AtlasEntry(g[4], g[5], g[6], g[7], g[8])).ToArray()));
            return atlas;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            return null;
        }
    }

    /// <summary>An index of this version with every part present and every rectangle on a page it names.</summary>
    static bool IsWhole([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Index? index) =>
        index is { Version: FormatVersion, PageHeights: not null, Entries: not null, Fonts: not null }
        && index.Entries.Values.All(r => r is { Length: 5 } && r[0] >= 0 && r[0] < index.PageHeights.Length)
        && index.Fonts.All(f => f?.Glyphs is { Length: GlyphRasterizer.CodepointCount }
            && f.Glyphs.All(g => g is { Length: 9 } && g[4] >= 0 && g[4] < index.PageHeights.Length));

    static bool IsUnreadable(Exception e) => e switch
    {
        AggregateException all => all.InnerExceptions.All(IsUnreadable),
        IOException or JsonException or InvalidDataException or UnauthorizedAccessException or KeyNotFoundException => true,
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
            var entries = atlas.Entries.ToDictionary(e => e.Key, e => new[] { e.Value.Page, e.Value.X, e.Value.Y, e.Value.Width, e.Value.Height });
            var fonts = atlas.Fonts.Select(f => new FontIndex(f.PixelSize, f.Glyphs.Select((g, i) =>
            {
                var r = f.Rects[i];
                return new[] { g.Codepoint, g.OffsetX, g.OffsetY, g.AdvanceX, r.Page, r.X, r.Y, r.Width, r.Height };
            }).ToArray())).ToArray();
            var index = new Index(FormatVersion, atlas.PageSize, atlas.Scale, atlas.Pages.Select(p => p.Height).ToArray(), entries, fonts);
            using (var stream = create(Path.Combine(temp, AlphaFile)))
                WriteAlphaMaps(stream, atlas.AlphaMaps ?? AtlasAlpha.Extract(atlas));
            using (var stream = create(Path.Combine(temp, "index.json")))
                JsonSerializer.Serialize(stream, index, IndexJson.Default.Index);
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
