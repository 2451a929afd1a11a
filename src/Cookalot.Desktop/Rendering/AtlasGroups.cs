using Cookalot.Content;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// Sprites are rasterised, packed and cached by top-level folder: each folder is a group, so new
/// art in one scene's folder re-rasterises only that group. The built-in rasters and the font's
/// glyphs form a group of their own. The shared groups (drawn by nearly every scene) never leave
/// the GPU; a scene's own groups come and go with it.
/// </summary>
public static class AtlasGroups
{
    /// <summary>The built-in rasters (placeholder, white, particles) and the game font's glyphs.</summary>
    public const string Base = "@base";

    /// <summary>Sprites that sit directly under the sprites folder, in no folder of their own.</summary>
    public const string Loose = "@loose";

    /// <summary>Groups every scene may draw: the menus, the buttons, the kitchen and its food.</summary>
    public static readonly IReadOnlyList<string> Shared = [Base, "common", "ui", "food", "kitchen", "menu"];

    public static bool IsShared(string group) => Shared.Contains(group, StringComparer.Ordinal);

    /// <summary>The group of a sprite id: the folder its path starts with (the base group for the built-ins).</summary>
    public static string Of(string spriteId)
    {
        if (spriteId.StartsWith('@'))
            return Base;
        int slash = spriteId.IndexOf('/');
        return slash > 0 ? spriteId[..slash] : Loose;
    }

    /// <summary>The sprites of each group (every shared group is present, empty or not), in id order.</summary>
    public static Dictionary<string, List<SpriteAsset>> Split(IReadOnlyList<SpriteAsset> assets)
    {
        var groups = new Dictionary<string, List<SpriteAsset>>(StringComparer.Ordinal);
        foreach (var name in Shared)
            groups[name] = new List<SpriteAsset>();
        foreach (var a in assets)
        {
            string group = Of(a.Id);
            if (!groups.TryGetValue(group, out var list))
                groups[group] = list = new List<SpriteAsset>();
            list.Add(a);
        }
        return groups;
    }
}
