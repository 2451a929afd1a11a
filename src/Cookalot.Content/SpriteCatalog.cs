using System.Globalization;
using System.IO.Enumeration;
using System.Xml;
using Cookalot.Platform;

namespace Cookalot.Content;

/// <summary>
/// One vector sprite on disk: its id (path under assets/sprites without extension), size in
/// reference pixels and a hash of the file's bytes when it was read (what the atlas cache is keyed by).
/// </summary>
public sealed record SpriteAsset(string Id, string Path, float Width, float Height, ulong ContentHash = 0);

/// <summary>
/// Finds every SVG under assets/sprites and registers a sprite per file, sized by the file's
/// viewBox. Headless runs need nothing more; the desktop host rasterises the same files.
/// Given an index file (see <see cref="SpriteIndex"/>), a scan reads only the files that changed
/// since the last one.
/// </summary>
public static class SpriteCatalog
{
    /// <summary>Below this many files to read they are read one after another: starting the thread pool costs more.</summary>
    const int ReadInParallelFrom = 16;

    /// <summary>Every readable SVG under <paramref name="spritesDir"/>, ordered by id. Broken files are logged and left out.</summary>
    /// <param name="indexFile">Where the sizes and hashes of the last scan are kept; null reads every file.</param>
    public static List<SpriteAsset> Scan(string spritesDir, Logger log, string? indexFile = null)
    {
        var found = new List<SpriteAsset>();
        if (!Directory.Exists(spritesDir))
        {
            log.Warning($"no sprites folder at {spritesDir}");
            return found;
        }
        // Taken before anything is listed: a file written within a few seconds of it is read again next time.
        long scannedAt = SpriteIndex.ScanStartsNow();
        var files = ListFiles(spritesDir);
        var known = indexFile is null ? null : SpriteIndex.TryLoad(indexFile, spritesDir);
        var entries = new SpriteIndex.Entry?[files.Count];
        var problems = new string?[files.Count];
        var toRead = new List<int>();
        for (int i = 0; i < files.Count; i++)
        {
            var file = files[i];
            string id = IdOf(spritesDir, file.Path);
            if (known is not null && known.TryGetValue(id, out var e) && e.Length == file.Length && e.WriteTicks == file.WriteTicks)
                entries[i] = e;
            else
            {
                entries[i] = new SpriteIndex.Entry(id, file.Length, file.WriteTicks, 0, 0, 0);
                toRead.Add(i);
            }
        }
        if (toRead.Count > 0)
            ReadAll(files, entries, problems, toRead);
        // Errors are logged in the files' order, whichever finished reading first.
        var kept = new List<SpriteIndex.Entry>(files.Count);
        for (int i = 0; i < files.Count; i++)
        {
            if (problems[i] is { } problem)
            {
                log.Error($"sprite {entries[i]!.Id} could not be read: {problem}");
                continue;
            }
            var e = entries[i]!;
            found.Add(new SpriteAsset(e.Id, files[i].Path, e.Width, e.Height, e.ContentHash));
            kept.Add(e);
        }
        found.Sort((a, b) => string.CompareOrdinal(a.Id, b.Id));
        // Rewritten when a file was read or one known has gone or changed. Broken files are never
        // kept, so they are read (and reported) at every start until they are mended.
        int reused = files.Count - toRead.Count;
        if (indexFile is not null && (known is null || kept.Count > reused || known.Count != reused))
            SpriteIndex.TrySave(indexFile, spritesDir, scannedAt, kept);
        return found;
    }

    /// <summary>A file the listing found, with its length and last-write time (UTC ticks).</summary>
    sealed record ListedFile(string Path, long Length, long WriteTicks);

    /// <summary>Every SVG below the folder with its length and time, from the listing alone.</summary>
    static List<ListedFile> ListFiles(string spritesDir)
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = false, AttributesToSkip = 0 };
        bool ignoreCase = OperatingSystem.IsWindows();
        return new FileSystemEnumerable<ListedFile>(spritesDir,
            (ref FileSystemEntry entry) => new ListedFile(entry.ToSpecifiedFullPath(), entry.Length, entry.LastWriteTimeUtc.UtcTicks), options)
        {
            ShouldIncludePredicate = (ref FileSystemEntry entry) =>
                !entry.IsDirectory && FileSystemName.MatchesSimpleExpression("*.svg", entry.FileName, ignoreCase),
        }.ToList();
    }

    // Each file is read to its end to be sure it is whole: on a cold start hundreds of them are
    // read side by side (start-up waits for this).
    static void ReadAll(List<ListedFile> files, SpriteIndex.Entry?[] entries, string?[] problems, List<int> toRead)
    {
        void Read(int i)
        {
            var listed = entries[i]!;
            if (TryRead(files[i].Path, out float w, out float h, out ulong hash, out string? problem))
                entries[i] = listed with { ContentHash = hash, Width = w, Height = h };
            else
                problems[i] = problem;
        }
        if (toRead.Count < ReadInParallelFrom)
            foreach (int i in toRead)
                Read(i);
        else
            Parallel.ForEach(toRead, Read);
    }

    /// <summary>Registers every sprite of the game's assets folder on the world's sprite library.</summary>
    /// <param name="indexFile">See <see cref="Scan"/>.</param>
    public static List<SpriteAsset> Register(World world, string? spritesDir = null, string? indexFile = null)
    {
        var assets = Scan(spritesDir ?? AssetRoot.Sprites, world.Log, indexFile);
        foreach (var a in assets)
            world.Rendering.Sprites.Register(new Sprite(a.Id, a.Width, a.Height));
        return assets;
    }

    public static string IdOf(string spritesDir, string file)
    {
        string relative = System.IO.Path.GetRelativePath(spritesDir, file).Replace('\\', '/');
        return relative.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) ? relative[..^4] : relative;
    }

    /// <summary>Reads the size from the root element's viewBox, else from its width and height, and hashes the file's bytes.</summary>
    static bool TryRead(string file, out float width, out float height, out ulong contentHash, out string? problem)
    {
        width = height = 0;
        contentHash = 0;
        problem = null;
        try
        {
            byte[] bytes = File.ReadAllBytes(file);
            contentHash = Fnv1aHash.Of(bytes);
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
            using var reader = XmlReader.Create(new MemoryStream(bytes, writable: false), settings);
            reader.MoveToContent();
            if (reader.LocalName != "svg")
            {
                problem = "the root element is not <svg>";
                return false;
            }
            bool sized;
            if (reader.GetAttribute("viewBox") is { } viewBox)
            {
                var parts = viewBox.Split(new[] { ' ', ',', '\t', '\n', '\r' }, StringSplitOptions.RemoveEmptyEntries);
                sized = parts.Length == 4 && Number(parts[2], out width) && Number(parts[3], out height) && width > 0 && height > 0;
                problem = sized ? null : $"bad viewBox \"{viewBox}\"";
            }
            else
            {
                sized = Number(reader.GetAttribute("width"), out width) && Number(reader.GetAttribute("height"), out height) && width > 0 && height > 0;
                problem = sized ? null : "no viewBox and no width/height";
            }
            if (!sized)
                return false;
            // Read to the end: a cut-off or malformed file is broken even if its first tag is fine.
            while (reader.Read()) { }
            return true;
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    static bool Number(string? text, out float value)
    {
        value = 0;
        if (text is null)
            return false;
        text = text.Trim();
        if (text.EndsWith("px", StringComparison.Ordinal))
            text = text[..^2];
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }
}
