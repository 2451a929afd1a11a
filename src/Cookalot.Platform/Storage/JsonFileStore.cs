using System.Buffers;
using System.Text.Json;

namespace Cookalot.Platform;

/// <summary>
/// Preferences kept in one JSON file, <c>{"ints":{...},"floats":{...}}</c>, keys case-sensitive.
/// <para>
/// The file is read once, at construction. Every change is written through at once (the game
/// writes rarely): the new contents go to a temporary file of this store's own
/// (<c>&lt;name&gt;.tmp-&lt;unique&gt;</c>) in the same directory, are flushed to disk and then
/// renamed over the file, so the file on disk is always one complete version. The rename is the
/// commit point: whatever a write that crashed before its rename left (<c>&lt;name&gt;.tmp*</c>,
/// a file or even a directory) is ignored and removed at the next open, and the file keeps what
/// it had.
/// </para>
/// <para>
/// A file that cannot be read or parsed is moved aside to <c>&lt;name&gt;.corrupt-&lt;n&gt;</c>
/// (never deleted) and the store starts on defaults. A file that parses but holds values of
/// the wrong type is moved aside the same way, but every well-typed value is kept (and written
/// back at once); the warning names the keys that were dropped. When the directory cannot be written,
/// values stay in memory, a warning is logged once, and later writes keep trying.
/// NaN and ±infinity are kept as the strings "NaN", "Infinity" and "-Infinity".
/// </para>
/// </summary>
public sealed class JsonFileStore : IKeyValueStore
{
    const string IntsSection = "ints";
    const string FloatsSection = "floats";

    // Made when a file is read, not held in a static: a start without a preferences file then
    // never loads the JSON library.
    static JsonReaderOptions ReaderOptions => new()
    {
        // People do edit this file by hand; forgive them the easy mistakes.
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Action<string> warn;
    bool dirty;
    bool writeFailing;
    bool keepOffDisk;

    public JsonFileStore(string filePath, Logger log)
        : this(filePath, log.Warning) { }

    public JsonFileStore(string filePath, Action<string>? warn = null)
    {
        FilePath = Path.GetFullPath(filePath);
        TempPath = $"{FilePath}.tmp-{Environment.ProcessId}-{Guid.NewGuid():N}";
        this.warn = warn ?? (_ => { });
        DiscardUnfinishedWrite();
        Load();
    }

    public string FilePath { get; }

    /// <summary>This store's own temporary file: unique, so nothing left on disk can be in its way.</summary>
    public string TempPath { get; }

    /// <summary>True when everything set so far is on disk.</summary>
    public bool IsSaved => !dirty;

    /// <summary>Every int as it is now (a recording of a run starts from them).</summary>
    public IReadOnlyDictionary<string, int> Ints => ints;

    public IReadOnlyDictionary<string, float> Floats => floats;

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (ints.TryGetValue(key, out var old) && old == value)
            return;
        floats.Remove(key);
        ints[key] = value;
        Changed();
    }

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Compare bits: 0 and -0 differ, and NaN equals itself.
        if (floats.TryGetValue(key, out var old) && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value))
            return;
        ints.Remove(key);
        floats[key] = value;
        Changed();
    }

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | floats.Remove(key))
            Changed();
    }

    /// <summary>Writes pending changes; only needed after a failed write, since sets write through.</summary>
    public void Save()
    {
        if (!dirty || keepOffDisk)
            return;
        try
        {
            WriteAtomically(Serialize());
            dirty = false;
            writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            if (!writeFailing)
                warn($"preferences could not be saved to {FilePath} ({e.Message}); keeping them in memory");
            writeFailing = true;
        }
    }

    void Changed()
    {
        dirty = true;
        Save();
    }

    void WriteAtomically(byte[] contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }
        File.Move(TempPath, FilePath, overwrite: true);
    }

    byte[] Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(IntsSection);
            foreach (var key in SortedKeys(ints))
                writer.WriteNumber(key, ints[key]);
            writer.WriteEndObject();
            writer.WriteStartObject(FloatsSection);
            foreach (var key in SortedKeys(floats))
            {
                float v = floats[key];
                if (float.IsFinite(v))
                    writer.WriteNumber(key, v);
                else
                    writer.WriteString(key, NonFiniteName(v));
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    // Sorted so that the file changes only where a value changed.
    static List<string> SortedKeys<T>(Dictionary<string, T> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        return keys;
    }

    void DiscardUnfinishedWrite()
    {
        string? directory = Path.GetDirectoryName(FilePath);
        if (directory is null || !Directory.Exists(directory))
            return;
        var stale = new List<string>();
        try
        {
            foreach (var entry in Directory.EnumerateFileSystemEntries(directory, Path.GetFileName(FilePath) + ".tmp*"))
            {
                try
                {
                    if (Directory.Exists(entry))
                        Directory.Delete(entry, recursive: true);
                    else
                        File.Delete(entry);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
                stale.Add(entry);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        if (stale.Count > 0)
            warn($"preferences: discarded an unfinished write ({string.Join(", ", stale)}); keeping {FilePath}");
    }

    void Load()
    {
        byte[] bytes;
        try
        {
            if (Directory.Exists(FilePath))
            {
                MoveAside("is a directory");
                return;
            }
            if (!File.Exists(FilePath))
                return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MoveAside($"could not be read ({e.Message})");
            return;
        }

        var readInts = new Dictionary<string, int>(StringComparer.Ordinal);
        var readFloats = new Dictionary<string, float>(StringComparer.Ordinal);
        var dropped = new List<string>();
        string? problem = TryParse(bytes, readInts, readFloats, dropped);
        if (problem is not null)
        {
            MoveAside(problem);
            return;
        }
        foreach (var (k, v) in readInts)
            ints[k] = v;
        foreach (var (k, v) in readFloats)
            floats[k] = v;
        if (dropped.Count == 0)
            return;
        // The file as it was stays next to it; what could be read is written back at once.
        string what = $"held values of the wrong type; dropped {string.Join(", ", dropped)} and kept the other {ints.Count + floats.Count} value(s)";
        if (MoveAside(what, startsOnDefaults: false) && ints.Count + floats.Count > 0)
            Changed();
    }

    static string? TryParse(byte[] bytes, Dictionary<string, int> readInts, Dictionary<string, float> readFloats, List<string> dropped)
    {
        try
        {
            return Parse(bytes, readInts, readFloats, dropped);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return $"is not valid JSON ({e.Message})";
        }
    }

    /// <summary>Reads the file's two sections; returns what is wrong with it, or null.</summary>
    /// <param name="dropped">Gets every value of the wrong type, which is skipped rather than spoiling the rest.</param>
    static string? Parse(ReadOnlySpan<byte> json, Dictionary<string, int> intsOut, Dictionary<string, float> floatsOut, List<string> dropped)
    {
        if (json.StartsWith("\uFEFF"u8))
            json = json[3..];
        var reader = new Utf8JsonReader(json, ReaderOptions);
        if (!reader.Read())
            return "is empty";
        if (reader.TokenType != JsonTokenType.StartObject)
            return "does not hold an object";
        while (true)
        {
            Next(ref reader);
            if (reader.TokenType == JsonTokenType.EndObject)
                break;
            string section = reader.GetString()!;
            Next(ref reader);
            switch (section)
            {
                case IntsSection:
                    ReadInts(ref reader, intsOut, dropped);
                    break;
                case FloatsSection:
                    ReadFloats(ref reader, floatsOut, dropped);
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        // Anything after the closing brace other than whitespace makes the reader throw here.
        reader.Read();
        foreach (var key in intsOut.Keys.ToList())
        {
            if (floatsOut.Remove(key))
            {
                intsOut.Remove(key);
                dropped.Add($"\"{key}\" (both an int and a float)");
            }
        }
        return null;
    }

    static void ReadInts(ref Utf8JsonReader reader, Dictionary<string, int> into, List<string> dropped)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            dropped.Add($"the \"{IntsSection}\" section (not an object)");
            return;
        }
        while (Next(ref reader) && reader.TokenType != JsonTokenType.EndObject)
        {
            string key = reader.GetString()!;
            Next(ref reader);
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int value))
            {
                reader.Skip();
                dropped.Add($"\"{key}\" (not a 32-bit integer)");
                continue;
            }
            into[key] = value;
        }
    }

    static void ReadFloats(ref Utf8JsonReader reader, Dictionary<string, float> into, List<string> dropped)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            dropped.Add($"the \"{FloatsSection}\" section (not an object)");
            return;
        }
        while (Next(ref reader) && reader.TokenType != JsonTokenType.EndObject)
        {
            string key = reader.GetString()!;
            Next(ref reader);
            float? value = reader.TokenType switch
            {
                JsonTokenType.Number when reader.TryGetSingle(out float f) && float.IsFinite(f) => f,
                JsonTokenType.String => ParseNonFinite(reader.GetString()!),
                _ => null,
            };
            if (value is null)
            {
                reader.Skip();
                dropped.Add($"\"{key}\" (not a float)");
                continue;
            }
            into[key] = value.Value;
        }
    }

    // A payload that stops short normally throws inside the reader; this covers the rest.
    static bool Next(ref Utf8JsonReader reader) => reader.Read() ? true : throw new JsonException("the file ends early");

    static string NonFiniteName(float v) => float.IsNaN(v) ? "NaN" : v > 0 ? "Infinity" : "-Infinity";

    static float? ParseNonFinite(string text) => text switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => null,
    };

    /// <summary>Moves the file out of the way (never deletes it); false when it had to stay.</summary>
    bool MoveAside(string problem, bool startsOnDefaults = true)
    {
        string outcome = startsOnDefaults ? "started on defaults" : "the rest is in use";
        bool isDirectory = Directory.Exists(FilePath);
        for (int n = 1; n < 10_000; n++)
        {
            string aside = $"{FilePath}.corrupt-{n}";
            if (File.Exists(aside) || Directory.Exists(aside))
                continue;
            try
            {
                if (isDirectory)
                    Directory.Move(FilePath, aside);
                else
                    File.Move(FilePath, aside, overwrite: false);
                warn($"preferences file {FilePath} {problem}; moved it to {aside} and {outcome}");
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (File.Exists(aside) || Directory.Exists(aside))
                    continue;
                break;
            }
        }
        // Writing now would destroy the only copy of whatever the file holds.
        keepOffDisk = true;
        warn($"preferences file {FilePath} {problem} and could not be moved aside; {outcome}, changes will not be saved");
        return false;
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
