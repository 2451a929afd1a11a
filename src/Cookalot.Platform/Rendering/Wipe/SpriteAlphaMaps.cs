namespace Cookalot.Platform;

/// <summary>
/// The alpha of sprites by id, for the few places that need a sprite's shape: a wipe brush's print
/// and the part of a wiped picture that counts. Sprites carry no pixels on the engine side, so
/// whoever has them registers them or sets a <see cref="Provider"/> (the host, from its rasterised
/// art). Without either, a brush prints round and a whole picture's rectangle counts.
/// </summary>
public sealed class SpriteAlphaMaps
{
    readonly Dictionary<string, AlphaMap?> maps = new(StringComparer.Ordinal);
    // Counted texels of wiped pictures by sprite, mask size and flips: a surface that starts its
    // stages over (or the same picture in a later scene) takes the flags it had, read-only.
    readonly Dictionary<(string Id, int Width, int Height, bool FlipX, bool FlipY), bool[]> counted = new();
    Func<string, AlphaMap?>? provider;

    public static SpriteAlphaMaps Of(World world) => world.Services.GetOrAdd(() => new SpriteAlphaMaps());

    /// <summary>Asked once per sprite id not registered; its answer (null too) is kept.</summary>
    public Func<string, AlphaMap?>? Provider
    {
        get => provider;
        set
        {
            provider = value;
            // Earlier misses may have an answer now.
            var misses = maps.Where(m => m.Value is null).Select(m => m.Key).ToList();
            foreach (var id in misses)
                maps.Remove(id);
        }
    }

    public void Register(string spriteId, AlphaMap map)
    {
        maps[spriteId] = map;
        counted.Clear();
    }

    /// <summary>Which texels of a mask over this sprite count toward progress; kept, so callers must not change it.</summary>
    internal bool[] CountedTexels(string spriteId, AlphaMap alpha, int width, int height, bool flipX, bool flipY)
    {
        var key = (spriteId, width, height, flipX, flipY);
        if (!counted.TryGetValue(key, out var flags))
            counted[key] = flags = MaskWipeSurface.CountedTexels(alpha, width, height, flipX, flipY);
        return flags;
    }

    public bool TryGet(string spriteId, out AlphaMap map)
    {
        if (!maps.TryGetValue(spriteId, out var found) && provider is not null)
        {
            found = provider(spriteId);
            maps[spriteId] = found;
        }
        map = found!;
        return found is not null;
    }
}
