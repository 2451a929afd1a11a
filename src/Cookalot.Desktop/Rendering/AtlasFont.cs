namespace Cookalot.Desktop.Rendering;

/// <summary>
/// The game font at one raster size, living in the sprite atlas: each glyph's metrics (pixels of
/// <see cref="PixelSize"/>) and its rectangle on a page. Glyphs are indexed by codepoint from
/// <see cref="GlyphRasterizer.FirstCodepoint"/>.
/// </summary>
public sealed class AtlasFont(int pixelSize, AtlasGlyph[] glyphs, AtlasEntry[] rects)
{
    /// <summary>Design sizes (pixels of the 1080-high screen) the font is rasterised at; text picks the nearest.</summary>
    public static readonly float[] DesignSizes = [40f, 96f];

    public int PixelSize { get; } = pixelSize;

    public AtlasGlyph[] Glyphs { get; } = glyphs;

    public AtlasEntry[] Rects { get; } = rects;

    /// <summary>The glyph for a character; characters the font lacks show as a question mark.</summary>
    public int IndexOf(char c)
    {
        int i = c - GlyphRasterizer.FirstCodepoint;
        return (uint)i < (uint)Glyphs.Length ? i : '?' - GlyphRasterizer.FirstCodepoint;
    }

    /// <summary>The raster pixel size for a design size at an atlas scale (raster pixels per SVG reference pixel).</summary>
    public static int PixelSizeFor(float designSize, float scale) =>
        Math.Max(8, (int)MathF.Round(designSize * scale * 1000f / 1080f));
}
