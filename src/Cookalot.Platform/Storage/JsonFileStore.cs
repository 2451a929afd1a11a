using System.Buffers;
using System.Text.Json;

namespace Cookalot.Platform;

/// <summary>
/// Preferences kept in one JSON file, <c>{"ints":{...},"floats":{...}}</c>, keys case-sensitive.
/// <para>
/// The file is read once, at construction. Every change is written through at once (the game
/// writes rarely): the new contents go to <c>&lt;name&gt;.tmp</c> in the same directory, are
/// flushed to disk and then renamed over the file, so the file on disk is always one complete
/// version. The rename is the commit point: a temporary file left by a write that crashed
/// before its rename is ignored and removed at the next open, and the file keeps what it had.
/// </para>
/// <para>
/// A file that cannot be read or parsed is moved aside to <c>&lt;name&gt;.corrupt-&lt;n&gt;</c>
/// (never deleted) and the store starts on defaults. When the directory cannot be written,
/// values stay in memory, a warning is logged once, and later writes keep trying.
/// NaN and ±infinity are kept as the strings "NaN", "Infinity" and "-Infinity".
/// </para>
/// </summary>
public sealed class JsonFileStore : IKeyValueStore
{
    const string IntsSection = "ints";
    const string FloatsSection = "floats";

    static readonly JsonReaderOptions ReaderOptions = new()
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
        this.warn = warn ?? (_ => { });
        DiscardUnfinishedWrite();
        Load();
    }

    public string FilePath { get; }

    public string TempPath => FilePath + ".tmp";

    /// <summary>True when everything set so far is on disk.</summary>
    public bool IsSaved => !dirty;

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
        if (!File.Exists(TempPath))
            return;
        warn($"preferences: discarded an unfinished write ({TempPath}); keeping {FilePath}");
        TryDelete(TempPath);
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
        string? problem;
        try
        {
            problem = Parse(bytes, readInts, readFloats);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            problem = $"is not valid JSON ({e.Message})";
        }
        if (problem is not null)
        {
            MoveAside(problem);
            return;
        }
        foreach (var (k, v) in readInts)
            ints[k] = v;
        foreach (var (k, v) in readFloats)
            floats[k] = v;
    }

    /// <summary>Reads the file's two sections; returns what is wrong with it, or null.</summary>
    static string? Parse(ReadOnlySpan<byte> json, Dictionary<string, int> intsOut, Dictionary<string, float> floatsOut)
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
            string? problem = section switch
            {
                IntsSection => ReadInts(ref reader, intsOut),
                FloatsSection => ReadFloats(ref reader, floatsOut),
                _ => SkipUnknown(ref reader),
            };
            if (problem is not null)
                return problem;
        }
        // Anything after the closing brace other than whitespace makes the reader throw here.
        reader.Read();
        foreach (var key in intsOut.Keys)
            if (floatsOut.ContainsKey(key))
                return $"holds \"{key}\" both as an int and as a float";
        return null;
    }

    static string? ReadInts(ref Utf8JsonReader reader, Dictionary<string, int> into)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            return $"has \"{IntsSection}\" that is not an object";
        while (Next(ref reader) && reader.TokenType != JsonTokenType.EndObject)
        {
            string key = reader.GetString()!;
            Next(ref reader);
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int value))
                return $"has int \"{key}\" that is not a 32-bit integer";
            into[key] = value;
        }
        return null;
    }

    static string? ReadFloats(ref Utf8JsonReader reader, Dictionary<string, float> into)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            return $"has \"{FloatsSection}\" that is not an object";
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
                return $"has float \"{key}\" that is not a float";
            into[key] = value.Value;
        }
        return null;
    }

    // A payload that stops short normally throws inside the reader; this covers the rest.
    static bool Next(ref Utf8JsonReader reader) => reader.Read() ? true : throw new JsonException("the file ends early");

    static string? SkipUnknown(ref Utf8JsonReader reader)
    {
        reader.Skip();
        return null;
    }

    static string NonFiniteName(float v) => float.IsNaN(v) ? "NaN" : v > 0 ? "Infinity" : "-Infinity";

    static float? ParseNonFinite(string text) => text switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => null,
    };

    void MoveAside(string problem)
    {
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
                warn($"preferences file {FilePath} {problem}; moved it to {aside} and started on defaults");
                return;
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
        warn($"preferences file {FilePath} {problem} and could not be moved aside; started on defaults, changes will not be saved");
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
