using System.Globalization;
using System.Xml;
using Cookalot.Platform;

namespace Cookalot.Content;

/// <summary>One vector sprite on disk: its id (path under assets/sprites without extension) and size in reference pixels.</summary>
public sealed record SpriteAsset(string Id, string Path, float Width, float Height);

/// <summary>
/// Finds every SVG under assets/sprites and registers a sprite per file, sized by the file's
/// viewBox. Headless runs need nothing more; the desktop host rasterises the same files.
/// </summary>
public static class SpriteCatalog
{
    /// <summary>Every readable SVG under <paramref name="spritesDir"/>, ordered by id. Broken files are logged and left out.</summary>
    public static List<SpriteAsset> Scan(string spritesDir, Logger log)
    {
        var found = new List<SpriteAsset>();
        if (!Directory.Exists(spritesDir))
        {
            log.Warning($"no sprites folder at {spritesDir}");
            return found;
        }
        // Each file is read to its end to be sure it is whole: hundreds of them are read side by
        // side (start-up waits for this), and the errors logged in the files' order.
        var files = Directory.EnumerateFiles(spritesDir, "*.svg", SearchOption.AllDirectories).ToArray();
        var read = new (SpriteAsset? Asset, string? Problem)[files.Length];
        Parallel.For(0, files.Length, i =>
        {
            string id = IdOf(spritesDir, files[i]);
            read[i] = TryReadSize(files[i], out float w, out float h, out string? problem)
                ? (new SpriteAsset(id, files[i], w, h), null)
                : (null, $"sprite {id} could not be read: {problem}");
        });
        foreach (var (asset, problem) in read)
        {
            if (asset is not null)
                found.Add(asset);
            else
                log.Error(problem!);
        }
        found.Sort((a, b) => string.CompareOrdinal(a.Id, b.Id));
        return found;
    }

    /// <summary>Registers every sprite of the game's assets folder on the world's sprite library.</summary>
    public static List<SpriteAsset> Register(World world, string? spritesDir = null)
    {
        var assets = Scan(spritesDir ?? AssetRoot.Sprites, world.Log);
        foreach (var a in assets)
            world.Rendering.Sprites.Register(new Sprite(a.Id, a.Width, a.Height));
        return assets;
    }

    public static string IdOf(string spritesDir, string file)
    {
        string relative = System.IO.Path.GetRelativePath(spritesDir, file).Replace('\\', '/');
        return relative.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) ? relative[..^4] : relative;
    }

    /// <summary>Reads the size from the root element's viewBox, else from its width and height.</summary>
    public static bool TryReadSize(string file, out float width, out float height, out string? problem)
    {
        width = height = 0;
        problem = null;
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
            using var reader = XmlReader.Create(file, settings);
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
