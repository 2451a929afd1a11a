using System.Text.Json;
using System.Text.Json.Serialization;
using Cookalot.Platform;

namespace Cookalot.Desktop.Hosting;

/// <summary>One pointer event of a recording: the frame it was handled in, its kind and its design-pixel position.</summary>
public sealed record RecordedPointerEvent(
    [property: JsonPropertyName("f")] long Frame,
    [property: JsonPropertyName("k")] PointerEventKind Kind,
    [property: JsonPropertyName("x")] float X,
    [property: JsonPropertyName("y")] float Y);

/// <summary>
/// Everything needed to play a run again: the seed, the window size, the first scene, the
/// preferences it started from and every pointer event with its frame. The world does the rest
/// deterministically (fixed steps, seeded randomness), so a run with a bug in it can be replayed
/// until the bug is understood.
/// </summary>
public sealed class InputRecording
{
    public const int FormatVersion = 1;

    static readonly JsonSerializerOptions Json = new()
    {
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    public int Version { get; init; } = FormatVersion;

    public int Seed { get; init; }

    public int Width { get; init; }

    public int Height { get; init; }

    public string Scene { get; init; } = "";

    /// <summary>The screen's dots per inch (banner sizes depend on it); 0 when not known.</summary>
    public float Dpi { get; set; }

    /// <summary>How many frames the run lasted.</summary>
    public long Frames { get; set; }

    public Dictionary<string, int> Ints { get; init; } = new(StringComparer.Ordinal);

    /// <summary>Float preferences as their bits, so NaN and -0 come back as they were.</summary>
    public Dictionary<string, int> FloatBits { get; init; } = new(StringComparer.Ordinal);

    public List<RecordedPointerEvent> Events { get; init; } = new();

    /// <summary>A store holding the preferences the run started with (a replay never touches the real file).</summary>
    public MemoryStore StartingPrefs()
    {
        var store = new MemoryStore();
        foreach (var (key, value) in Ints)
            store.SetInt(key, value);
        foreach (var (key, bits) in FloatBits)
            store.SetFloat(key, BitConverter.Int32BitsToSingle(bits));
        return store;
    }

    /// <summary>Puts the world in the recorded run's conditions (after the host has set up its own).</summary>
    public void ApplyTo(World world)
    {
        if (Dpi > 0)
            world.Device.Dpi = Dpi;
    }

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    /// <summary>A recording, or null with a one-line reason.</summary>
    public static InputRecording? Parse(string json, out string? problem)
    {
        problem = null;
        try
        {
            var recording = JsonSerializer.Deserialize<InputRecording>(json, Json);
            if (recording is null || recording.Version != FormatVersion)
                problem = $"not a recording of this version ({FormatVersion})";
            else if (string.IsNullOrEmpty(recording.Scene))
                problem = "the recording names no scene";
            else if (recording.Events is null || recording.Events.Any(e => e is null || e.Frame < 1 || e.Frame > recording.Frames))
                problem = "the recording has an event outside its frames";
            else
                return recording;
        }
        catch (JsonException e)
        {
            problem = $"not a recording ({e.Message})";
        }
        return null;
    }

    public void Save(string path)
    {
        string temp = path + ".tmp";
        File.WriteAllText(temp, ToJson());
        File.Move(temp, path, overwrite: true);
    }
}
