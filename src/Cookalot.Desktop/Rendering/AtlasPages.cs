namespace Cookalot.Desktop.Rendering;

/// <summary>One sprite's rectangle on an atlas page, in page pixels.</summary>
public readonly record struct AtlasEntry(int Page, int X, int Y, int Width, int Height);

/// <summary>
/// Packed atlas pages on the CPU: RGBA pages with premultiplied alpha, where each sprite is, and
/// the game font's glyphs packed among them. Built by <see cref="AtlasBuilder"/> or read back
/// from <see cref="AtlasCache"/>.
/// </summary>
public sealed class AtlasPages
{
    /// <summary>Built-in rasters every atlas has, drawn by the host itself.</summary>
    public const string Placeholder = "@placeholder";
    public const string White = "@white";
    public const string RoundParticle = "@particle_round";
    public const string SquareParticle = "@particle_square";

    /// <summary>The side of the square the packer fills; a page is that wide and only as tall as it needs.</summary>
    public int PageSize { get; }

    public List<AtlasPage> Pages { get; } = new();

    /// <summary>The game font at each of its raster sizes, smallest first; empty without a font file.</summary>
    public List<AtlasFont> Fonts { get; } = new();

    public Dictionary<string, AtlasEntry> Entries { get; } = new(StringComparer.Ordinal);

    /// <summary>Every sprite's small alpha copy, once taken from whole pages (or read with the cache).</summary>
    public Dictionary<string, Cookalot.Platform.AlphaMap>? AlphaMaps { get; set; }

    /// <summary>Pixels of the raster per reference pixel of the SVG.</summary>
    public float Scale { get; init; }

    public AtlasPages(int pageSize) => PageSize = pageSize;

    public AtlasEntry this[string id] => Entries.TryGetValue(id, out var e) ? e : Entries[Placeholder];

    public bool TryGet(string id, out AtlasEntry entry) => Entries.TryGetValue(id, out entry);

    /// <summary>Frees the pixels once they are on the GPU and in the cache; the layout stays.</summary>
    public void ReleasePixels()
    {
        foreach (var page in Pages)
            page.Dispose();
    }
}
