using Raylib_cs;

namespace Cookalot.Desktop.Rendering;

/// <summary>One glyph's metrics in pixels of its raster size, as the text layout needs them.</summary>
public readonly record struct AtlasGlyph(int Codepoint, int OffsetX, int OffsetY, int AdvanceX);

/// <summary>
/// Rasterises the game font's glyphs (codepoints 32 to 255) at one pixel size into premultiplied
/// white RGBA: tinted like any sprite, they go into the sprite atlas and draw in the same batch.
/// Needs no window. Safe to call from a worker thread.
/// </summary>
public static unsafe class GlyphRasterizer
{
    public const int FirstCodepoint = 32;
    public const int CodepointCount = 224;

    public static (AtlasGlyph[] Glyphs, (int W, int H)[] Sizes, byte[][] Pixels) Rasterize(byte[] ttf, int pixelSize)
    {
        var codepoints = new int[CodepointCount];
        for (int i = 0; i < codepoints.Length; i++)
            codepoints[i] = FirstCodepoint + i;
        GlyphInfo* infos;
        fixed (byte* data = ttf)
        fixed (int* cps = codepoints)
            infos = Raylib.LoadFontData(data, ttf.Length, pixelSize, cps, codepoints.Length, FontType.Default);
        if (infos is null)
            throw new InvalidDataException("the font file could not be read");
        try
        {
            var glyphs = new AtlasGlyph[CodepointCount];
            var sizes = new (int W, int H)[CodepointCount];
            var pixels = new byte[CodepointCount][];
            for (int i = 0; i < CodepointCount; i++)
            {
                var g = infos[i];
                glyphs[i] = new AtlasGlyph(g.Value, g.OffsetX, g.OffsetY, g.AdvanceX);
                int w = Math.Max(1, g.Image.Width), h = Math.Max(1, g.Image.Height);
                sizes[i] = (w, h);
                var rgba = new byte[w * h * 4];
                // The font's coverage is 8-bit grey; premultiplied white has it in every channel.
                if (g.Image.Data is not null && g.Image.Format == PixelFormat.UncompressedGrayscale)
                {
                    var grey = new ReadOnlySpan<byte>(g.Image.Data, g.Image.Width * g.Image.Height);
                    for (int p = 0; p < grey.Length; p++)
                    {
                        byte a = grey[p];
                        rgba[p * 4] = rgba[p * 4 + 1] = rgba[p * 4 + 2] = rgba[p * 4 + 3] = a;
                    }
                }
                pixels[i] = rgba;
            }
            return (glyphs, sizes, pixels);
        }
        finally
        {
            Raylib.UnloadFontData(infos, CodepointCount);
        }
    }
}
