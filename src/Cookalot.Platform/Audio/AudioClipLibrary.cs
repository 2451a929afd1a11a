namespace Cookalot.Platform;

/// <summary>
/// The clips a world knows by id. Content registers them with their lengths; asking for an
/// unknown id logs one error and gives a short silent stand-in instead of failing.
/// </summary>
public sealed class AudioClipLibrary
{
    public const float MissingClipLength = 0.1f;

    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    readonly Logger log;

    internal AudioClipLibrary(Logger log) => this.log = log;

    public IEnumerable<AudioClip> All => clips.Values;

    public int Count => clips.Count;

    public AudioClip Register(AudioClip clip)
    {
        clips[clip.Id] = clip;
        return clip;
    }

    public AudioClip Register(string id, float length) => Register(new AudioClip(id, length));

    public bool Contains(string id) => clips.TryGetValue(id, out var clip) && !clip.IsMissing;

    public bool TryGet(string id, out AudioClip clip) => clips.TryGetValue(id, out clip!) && !clip.IsMissing;

    public AudioClip Get(string id)
    {
        if (clips.TryGetValue(id, out var clip))
            return clip;
        log.Error($"audio clip not found: {id}");
        var missing = new AudioClip(id, MissingClipLength) { IsMissing = true };
        clips[id] = missing;
        return missing;
    }
}
