namespace Cookalot.Platform;

/// <summary>
/// Brush textures of a world by sprite id. Sprites carry no pixels on the engine side, so whoever
/// has them (the host, which rasterises the art, or a test) registers the alpha of the sprites used
/// as brushes; a surface whose brush sprite is not registered stamps a round brush instead.
/// </summary>
public sealed class SpriteAlphaMaps
{
    readonly Dictionary<string, AlphaMap> shapes = new(StringComparer.Ordinal);

    public static SpriteAlphaMaps Of(World world) => world.Services.GetOrAdd(() => new SpriteAlphaMaps());

    public void Register(string spriteId, AlphaMap shape) => shapes[spriteId] = shape;

    public bool TryGet(string spriteId, out AlphaMap shape) => shapes.TryGetValue(spriteId, out shape!);
}
