using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// The sprites a world knows by id. Content registers them (headless it only needs sizes);
/// asking for an unknown id logs one error and gives a visible stand-in instead of failing.
/// </summary>
public sealed class SpriteLibrary
{
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    readonly Logger log;

    internal SpriteLibrary(Logger log) => this.log = log;

    public IEnumerable<Sprite> All => sprites.Values;

    public int Count => sprites.Count;

    public Sprite Register(Sprite sprite)
    {
        sprites[sprite.Id] = sprite;
        return sprite;
    }

    public Sprite Register(string id, float width, float height, Vector2? pivot = null) => Register(new Sprite(id, width, height, pivot));

    public bool Contains(string id) => sprites.ContainsKey(id);

    public bool TryGet(string id, out Sprite sprite) => sprites.TryGetValue(id, out sprite!);

    public Sprite Get(string id)
    {
        if (sprites.TryGetValue(id, out var sprite))
            return sprite;
        if (reportedMissing.Add(id))
            log.Error($"sprite not found: {id}");
        var missing = new Sprite(id, 100, 100) { IsMissing = true };
        sprites[id] = missing;
        return missing;
    }
}
