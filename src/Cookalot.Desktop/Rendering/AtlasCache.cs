using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Cookalot.Content;
using SkiaSharp;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// Packed atlas pages kept on disk (one PNG per page plus index.json) so a second start loads
/// them instead of rasterising. The folder name is a hash of every SVG's content, the raster
/// scale and the packer version: change any of them and the old folder is simply not used.
/// Pages hold premultiplied pixels as they are, so they are only meant to be read back here.
/// </summary>
public static class AtlasCache
{
    const int FormatVersion = 1;
    const int KeptFolders = 3;
    static readonly TimeSpan AbandonedAfter = TimeSpan.FromMinutes(10);

    public static string Key(IReadOnlyList<SpriteAsset> assets, float scale, int pageSize)
    {
        var all = new StringBuilder();
        all.Append("atlas v").Append(FormatVersion).Append(" packer v").Append(AtlasPacker.Version)
            .Append(" page ").Append(pageSize).Append(" scale ").Append(scale.ToString("0.0000", System.Globalization.CultureInfo.InvariantCulture)).Append('\n');
        foreach (var a in assets.OrderBy(a => a.Id, StringComparer.Ordinal))
        {
            string content;
            try { content = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(a.Path))); }
            catch (IOException) { content = "unreadable"; }
            all.Append(a.Id).Append(' ').Append(content).Append('\n');
        }
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(all.ToString())))[..24].ToLowerInvariant();
    }

    sealed record Index(int Version, int PageSize, float Scale, int Pages, Dictionary<string, int[]> Entries);

    public static AtlasPages? TryLoad(string folder)
    {
        string indexPath = Path.Combine(folder, "index.json");
        if (!File.Exists(indexPath))
            return null;
        try
        {
            var index = JsonSerializer.Deserialize<Index>(File.ReadAllText(indexPath));
            if (index is null || index.Version != FormatVersion)
                return null;
            var atlas = new AtlasPages(index.PageSize) { Scale = index.Scale };
            var pages = new byte[index.Pages][];
            Parallel.For(0, index.Pages, p => pages[p] = ReadPage(Path.Combine(folder, $"page{p}.png"), index.PageSize));
            atlas.Pages.AddRange(pages);
            foreach (var (id, r) in index.Entries)
                atlas.Entries[id] = new AtlasEntry(r[0], r[1], r[2], r[3], r[4]);
            return atlas;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            return null;
        }
    }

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
            Parallel.For(0, atlas.Pages.Count, p => WritePage(create(Path.Combine(temp, $"page{p}.png")), atlas.Pages[p], atlas.PageSize));
            var entries = atlas.Entries.ToDictionary(e => e.Key, e => new[] { e.Value.Page, e.Value.X, e.Value.Y, e.Value.Width, e.Value.Height });
            var index = new Index(FormatVersion, atlas.PageSize, atlas.Scale, atlas.Pages.Count, entries);
            using (var stream = create(Path.Combine(temp, "index.json")))
                JsonSerializer.Serialize(stream, index);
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

    /// <summary>Drops all but the newest few cached atlases (other window sizes, older art).</summary>
    /// <remarks>
    /// A temporary folder that has not changed for a while belongs to a run that was killed while
    /// writing; it goes too. A recent one may be another copy's write in progress and stays.
    /// </remarks>
    static void Prune(string parent, string keep)
    {
        var all = new DirectoryInfo(parent).GetDirectories().Where(d => d.FullName != Path.GetFullPath(keep)).ToList();
        var abandoned = all.Where(d => d.Name.Contains(".tmp", StringComparison.Ordinal)
            && DateTime.UtcNow - d.LastWriteTimeUtc > AbandonedAfter);
        var old = all.Where(d => !d.Name.Contains(".tmp", StringComparison.Ordinal))
            .OrderByDescending(d => d.LastWriteTimeUtc)
            .Skip(KeptFolders - 1);
        foreach (var d in abandoned.Concat(old))
        {
            try { d.Delete(true); }
            catch (IOException) { }
        }
    }

    // Pixels are stored as they are: labelled unpremultiplied so that neither the encoder nor the
    // decoder converts them.
    static unsafe void WritePage(Stream target, byte[] pixels, int size)
    {
        using var stream = target;
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* p = pixels)
        {
            using var pixmap = new SKPixmap(info, (nint)p);
            var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 3);
            using var data = pixmap.Encode(options) ?? throw new IOException("an atlas page could not be encoded");
            data.SaveTo(stream);
        }
    }

    static byte[] ReadPage(string path, int size)
    {
        using var codec = SKCodec.Create(path) ?? throw new InvalidDataException($"not a PNG: {path}");
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (codec.Info.Width != size || codec.Info.Height != size)
            throw new InvalidDataException($"page {path} has the wrong size");
        var pixels = new byte[size * size * 4];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                var result = codec.GetPixels(info, (nint)p);
                if (result != SKCodecResult.Success)
                    throw new InvalidDataException($"page {path} could not be decoded: {result}");
            }
        }
        return pixels;
    }
}
