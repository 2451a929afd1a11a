using System.Text;

namespace Cookalot.Content;

/// <summary>
/// What the last scan of a sprites folder learnt about each SVG: its length and last-write time
/// on disk, a hash of its bytes and its size. Kept in one small file in the cache directory, so
/// that a later start lists the folder and reads only the files whose length or time changed.
/// <para>
/// A file system stamps times in ticks of its own clock, which can be a few milliseconds or even
/// two seconds long: a file written twice within one tick, to the same length, looks unchanged.
/// So an entry is trusted only for a file that was last written well before the scan that read
/// it began; one written just before is read again next time. A file that is damaged, of another
/// version or made for another folder is not used at all (the caller scans afresh and writes a
/// new one).
/// </para>
/// </summary>
public static class SpriteIndex
{
    const uint Magic = 0x4958_5053; // "SPXI" as little-endian bytes
    const int Version = 1;
    const int MaxEntries = 1 << 20;

    /// <summary>Longer than the coarsest file-system clock tick (two seconds).</summary>
    public static readonly long SettleTicks = TimeSpan.FromSeconds(3).Ticks;

    /// <summary>One file as a scan read it. A class rather than a struct: collections of it then run on code the runtime ships compiled.</summary>
    public sealed record Entry(string Id, long Length, long WriteTicks, ulong ContentHash, float Width, float Height);

    /// <summary>The time a scan begins, taken before it lists anything (UTC ticks, the clock file times are stamped by).</summary>
    public static long ScanStartsNow() => DateTime.UtcNow.Ticks;

    /// <summary>The entries to trust for <paramref name="spritesDir"/>, or null when the file is missing, damaged or not this folder's.</summary>
    public static Dictionary<string, Entry>? TryLoad(string indexFile, string spritesDir)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(indexFile))
                return null;
            bytes = File.ReadAllBytes(indexFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        // The last 8 bytes are a hash of the rest: a file cut short or changed by hand fails it.
        if (bytes.Length < 8 || Fnv1aHash.Of(bytes.AsSpan(0, bytes.Length - 8)) != BitConverter.ToUInt64(bytes, bytes.Length - 8))
            return null;
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, 0, bytes.Length - 8), Encoding.UTF8);
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != Version || reader.ReadString() != FolderName(spritesDir))
                return null;
            long scannedAt = reader.ReadInt64();
            int count = reader.ReadInt32();
            if (count < 0 || count > MaxEntries)
                return null;
            var entries = new Dictionary<string, Entry>(count, StringComparer.Ordinal);
            for (int i = 0; i < count; i++)
            {
                var e = new Entry(reader.ReadString(), reader.ReadInt64(), reader.ReadInt64(), reader.ReadUInt64(), reader.ReadSingle(), reader.ReadSingle());
                if (e.Id.Length == 0 || e.Length < 0 || !(e.Width > 0 && e.Height > 0) || !float.IsFinite(e.Width) || !float.IsFinite(e.Height))
                    return null;
                if (e.WriteTicks <= scannedAt - SettleTicks)
                    entries[e.Id] = e;
            }
            return reader.BaseStream.Position == reader.BaseStream.Length ? entries : null;
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException or IOException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes the index through a temporary file renamed into place, so another copy of the game
    /// reading it never sees half of one. False when it cannot be written: it is only a shortcut.
    /// </summary>
    /// <param name="scannedAt">When the scan that read the files began (UTC ticks).</param>
    public static bool TrySave(string indexFile, string spritesDir, long scannedAt, IReadOnlyCollection<Entry> entries)
    {
        string temp = $"{indexFile}.tmp-{Environment.ProcessId}-{Guid.NewGuid():N}";
        try
        {
            var buffer = new MemoryStream();
            using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
            {
                writer.Write(Magic);
                writer.Write(Version);
                writer.Write(FolderName(spritesDir));
                writer.Write(scannedAt);
                writer.Write(entries.Count);
                foreach (var e in entries)
                {
                    writer.Write(e.Id);
                    writer.Write(e.Length);
                    writer.Write(e.WriteTicks);
                    writer.Write(e.ContentHash);
                    writer.Write(e.Width);
                    writer.Write(e.Height);
                }
                writer.Flush();
                writer.Write(Fnv1aHash.Of(buffer.GetBuffer().AsSpan(0, (int)buffer.Length)));
            }
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(indexFile))!);
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                buffer.WriteTo(file);
            File.Move(temp, indexFile, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            try { File.Delete(temp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    static string FolderName(string spritesDir) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(spritesDir));
}
