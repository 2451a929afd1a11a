using System.Numerics;
using Raylib_cs;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// Lays out and draws text from the glyphs packed in the sprite atlas, as quads in the sprite
/// batch: a label between two sprites costs no texture switch. The layout follows the drawing
/// library's own text functions (glyph offsets and advances, a 2 px gap between lines) so texts
/// sit where they always have. Without glyphs (no font file) the library's built-in font draws.
/// </summary>
public static class AtlasText
{
    const float LineGap = 2f;

    /// <summary>The raster whose size is nearest (by ratio) to the size drawn, so glyphs are scaled least.</summary>
    public static AtlasFont? Nearest(List<AtlasFont> fonts, float size)
    {
        AtlasFont? best = null;
        float bestRatio = float.MaxValue;
        foreach (var f in fonts)
        {
            float ratio = size > f.PixelSize ? size / f.PixelSize : f.PixelSize / size;
            if (ratio < bestRatio)
            {
                best = f;
                bestRatio = ratio;
            }
        }
        return best;
    }

    public static Vector2 Measure(AtlasFont? font, string text, float size)
    {
        if (font is null)
            return Raylib.MeasureTextEx(Raylib.GetFontDefault(), text, size, 0f);
        float line = 0f, widest = 0f;
        int lines = 1;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                lines++;
                continue;
            }
            int i = font.IndexOf(c);
            var g = font.Glyphs[i];
            line += g.AdvanceX > 0 ? g.AdvanceX : font.Rects[i].Width + g.OffsetX;
        }
        widest = MathF.Max(widest, line);
        return new Vector2(widest * size / font.PixelSize, size + (lines - 1) * (size + LineGap));
    }

    /// <summary>Draws text with its top-left at <paramref name="origin"/> offset, rotated (degrees, clockwise on screen) about <paramref name="position"/>.</summary>
    public static void Draw(QuadBatch batch, GpuAtlas atlas, AtlasFont? font, string text, Vector2 position, Vector2 origin,
        float rotation, float size, Raylib_cs.Color tint)
    {
        if (font is null)
        {
            batch.Use(Raylib.GetFontDefault().Texture.Id);
            Raylib.DrawTextPro(Raylib.GetFontDefault(), text, position, origin, rotation, size, 0f, tint);
            return;
        }
        float scale = size / font.PixelSize;
        float radians = rotation * (MathF.PI / 180f);
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        float x = 0f, y = 0f;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                x = 0f;
                y += size + LineGap;
                continue;
            }
            int i = font.IndexOf(c);
            var g = font.Glyphs[i];
            var r = font.Rects[i];
            if (c != ' ' && c != '\t')
            {
                float left = x + g.OffsetX * scale - origin.X, top = y + g.OffsetY * scale - origin.Y;
                float right = left + r.Width * scale, bottom = top + r.Height * scale;
                var (uv0, uv1) = atlas.Uv(r);
                batch.Quad(atlas.Texture(r.Page).Id,
                    Turn(left, top), Turn(left, bottom), Turn(right, bottom), Turn(right, top), uv0, uv1, tint);
            }
            x += (g.AdvanceX > 0 ? g.AdvanceX : r.Width) * scale;
        }

        Vector2 Turn(float px, float py) => new(position.X + px * cos - py * sin, position.Y + px * sin + py * cos);
    }
}
