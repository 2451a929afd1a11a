using Cookalot.Platform;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// Small alpha copies of every sprite, taken from the atlas pages while their pixels are still on
/// the CPU: the engine uses them for wipe brushes and for the shape of a wiped picture.
/// </summary>
public static class AtlasAlpha
{
    /// <summary>Shapes only need to be close: a wipe's progress is counted in whole brush prints.</summary>
    public const int MaxSide = 64;

    public static Dictionary<string, AlphaMap> Extract(AtlasPages atlas, int maxSide = MaxSide)
    {
        var maps = new Dictionary<string, AlphaMap>(StringComparer.Ordinal);
        foreach (var (id, e) in atlas.Entries)
        {
            if (id.StartsWith('@') || e.Page >= atlas.Pages.Count || !atlas.Pages[e.Page].HasPixels)
                continue;
            var page = atlas.Pages[e.Page];
            maps[id] = Sample(page.Pixels, page.Width, e, maxSide);
        }
        return maps;
    }

    /// <summary>The entry's alpha at most <paramref name="maxSide"/> on its long side, nearest texel to each cell's centre.</summary>
    public static AlphaMap Sample(ReadOnlySpan<byte> page, int pageWidth, AtlasEntry e, int maxSide)
    {
        float shrink = Math.Min(1f, (float)maxSide / Math.Max(e.Width, e.Height));
        int w = Math.Max(1, (int)MathF.Round(e.Width * shrink)), h = Math.Max(1, (int)MathF.Round(e.Height * shrink));
        var alpha = new byte[w * h];
        for (int y = 0; y < h; y++)
        {
            int py = e.Y + Math.Min(e.Height - 1, (int)((y + 0.5f) * e.Height / h));
            for (int x = 0; x < w; x++)
            {
                int px = e.X + Math.Min(e.Width - 1, (int)((x + 0.5f) * e.Width / w));
                alpha[y * w + x] = page[(py * pageWidth + px) * 4 + 3];
            }
        }
        return new AlphaMap(w, h, alpha);
    }
}
