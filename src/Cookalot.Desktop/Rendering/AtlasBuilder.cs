using System.Collections.Concurrent;
using Cookalot.Content;
using Cookalot.Platform;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// Rasterises a group of sprites at one scale (in parallel), with the game font's glyphs for the
/// base group, and packs the rasters into pages of one width: stacked on a GPU sheet with the
/// other resident groups, text draws from the same texture as the sprites.
/// </summary>
public static class AtlasBuilder
{
    public const int DefaultPageSize = 2048;
    public const int LargePageSize = 4096;
    public const int Padding = 2;

    /// <summary>
    /// Small sprites get extra raster pixels (up to 4×) so they stay sharp when shown enlarged:
    /// a confetti piece in the gallery, a pop-in tween overshooting its size.
    /// </summary>
    const int MinimumRasterSide = 128;
    const float MaxSmallSpriteBoost = 4f;

    /// <summary>
    /// The width of every page (and of the GPU sheets the pages are stacked on): the small one
    /// unless a sprite at this scale would have to be shrunk to fit it.
    /// </summary>
    public static int ChoosePageSize(IReadOnlyList<SpriteAsset> assets, float scale)
    {
        int usable = DefaultPageSize - Padding * 2;
        foreach (var a in assets)
            if (Math.Max(a.Width, a.Height) * scale > usable)
                return LargePageSize;
        return DefaultPageSize;
    }

    /// <summary>
    /// The heights of the pages a group's sprites make at a scale, packed exactly as the build packs
    /// them: what a group will take on the GPU, known before anything is rasterised.
    /// </summary>
    /// <param name="glyphs">The glyph rasters packed with them (the base group), if known.</param>
    public static int[] PageHeights(IReadOnlyList<SpriteAsset> assets, float scale, int pageSize, bool builtIns,
        IReadOnlyList<(int Width, int Height)>? glyphs = null)
    {
        int usable = pageSize - Padding * 2;
        var sizes = new List<(int Width, int Height)>(assets.Count + 4);
        if (builtIns)
            sizes.AddRange(BuiltInSizes(scale));
        foreach (var a in assets)
            sizes.Add(RasterSize(a.Width, a.Height, scale, usable));
        if (glyphs is not null)
            sizes.AddRange(glyphs);
        if (sizes.Count == 0)
            return [];
        var placements = AtlasPacker.Pack(sizes, pageSize, Padding, out int pageCount);
        var heights = new int[pageCount];
        foreach (var at in placements)
            if (at.Placed)
                heights[at.Page] = Math.Max(heights[at.Page], Math.Min(pageSize, at.Y + at.Height + Padding));
        for (int p = 0; p < pageCount; p++)
            heights[p] = Math.Max(1, heights[p]);
        return heights;
    }

    /// <summary>How many bytes of GPU sheets the sprites take at a scale (whole-width rows, RGBA), as one group or split into groups.</summary>
    public static long EstimatedBytes(IReadOnlyList<SpriteAsset> assets, float scale, bool byGroup = false)
    {
        int pageSize = ChoosePageSize(assets, scale);
        var groups = byGroup ? AtlasGroups.Split(assets).Values.Where(g => g.Count > 0).ToList() : [assets.ToList()];
        long rows = groups.Select((g, i) => (long)PageHeights(g, scale, pageSize, builtIns: i == 0).Sum()).Sum();
        return Math.Max(1, rows) * pageSize * 4L;
    }

    /// <summary>The built-in blocks the base group holds: the placeholder (sized to the scale), white, two particles.</summary>
    static (int Width, int Height)[] BuiltInSizes(float scale)
    {
        int placeholder = PlaceholderSize(scale);
        return [(placeholder, placeholder), (6, 6), (64, 64), (32, 32)];
    }

    static int PlaceholderSize(float scale) => Math.Clamp((int)(64 * scale * 1.5f), 32, 128);

    /// <summary>The largest scale up to <paramref name="scale"/> whose sheets fit in <paramref name="budgetBytes"/>.</summary>
    public static float ScaleWithin(IReadOnlyList<SpriteAsset> assets, float scale, long budgetBytes, bool byGroup = false)
    {
        if (EstimatedBytes(assets, scale, byGroup) <= budgetBytes)
            return scale;
        float lo = 0f, hi = scale;
        for (int i = 0; i < 24; i++)
        {
            float mid = (lo + hi) / 2f;
            if (EstimatedBytes(assets, mid, byGroup) <= budgetBytes)
                lo = mid;
            else
                hi = mid;
        }
        return lo;
    }

    /// <param name="font">The game font's file contents; without it the atlas has no glyphs.</param>
    /// <param name="builtIns">False for a group of sprites only: the built-in rasters live in the base group.</param>
    public static AtlasPages Build(IReadOnlyList<SpriteAsset> assets, float scale, Logger log, int pageSize = DefaultPageSize, byte[]? font = null,
        bool builtIns = true)
    {
        int usable = pageSize - Padding * 2;
        var ids = new List<string>();
        var rasters = new List<(int W, int H)>();
        var pixels = new List<byte[]?>();

        void AddBuiltIn(string id, int size, byte[] data)
        {
            ids.Add(id);
            rasters.Add((size, size));
            pixels.Add(data);
        }

        if (builtIns)
        {
            int placeholderSize = PlaceholderSize(scale);
            AddBuiltIn(AtlasPages.Placeholder, placeholderSize, SvgRasterizer.Placeholder(placeholderSize));
            AddBuiltIn(AtlasPages.White, 6, SvgRasterizer.Solid(6));
            AddBuiltIn(AtlasPages.RoundParticle, 64, SvgRasterizer.RoundParticle(64));
            AddBuiltIn(AtlasPages.SquareParticle, 32, SvgRasterizer.SquareParticle(32));
        }

        var sizes = new (int W, int H)[assets.Count];
        for (int i = 0; i < assets.Count; i++)
            sizes[i] = RasterSize(assets[i].Width, assets[i].Height, scale, usable);

        var results = new byte[]?[assets.Count];
        var problems = new ConcurrentBag<(int Index, string Problem)>();
        var warnings = new ConcurrentBag<(int Index, string Warning)>();
        // The glyphs take a few milliseconds: rasterised while the sprites are.
        var glyphs = font is null ? null : Task.Run(() => AtlasFont.DesignSizes
            .Select(size => AtlasFont.PixelSizeFor(size, scale)).Distinct()
            .Select(px => (Pixels: px, Raster: GlyphRasterizer.Rasterize(font, px))).ToList());
        Parallel.For(0, assets.Count, i =>
        {
            results[i] = SvgRasterizer.Rasterize(assets[i].Path, sizes[i].W, sizes[i].H, out var problem, out var warning);
            if (results[i] is null)
                problems.Add((i, problem ?? "unknown"));
            if (warning is not null)
                warnings.Add((i, warning));
        });
        foreach (var (_, warning) in warnings.OrderBy(w => w.Index))
            log.Warning(warning);
        foreach (var (index, problem) in problems.OrderBy(p => p.Index))
            log.Error($"sprite {assets[index].Id} could not be rasterised ({problem}); showing a placeholder");

        var broken = new List<string>();
        for (int i = 0; i < assets.Count; i++)
        {
            if (results[i] is null)
            {
                broken.Add(assets[i].Id);
                continue;
            }
            ids.Add(assets[i].Id);
            rasters.Add(sizes[i]);
            pixels.Add(results[i]);
        }

        int spriteCount = ids.Count;
        var fonts = new List<(int PixelSize, AtlasGlyph[] Glyphs, int First)>();
        if (glyphs is not null)
        {
            try
            {
                foreach (var (px, (metrics, glyphSizes, glyphPixels)) in glyphs.Result)
                {
                    fonts.Add((px, metrics, ids.Count));
                    for (int g = 0; g < metrics.Length; g++)
                    {
                        ids.Add($"@glyph{px}/{g}");
                        rasters.Add(glyphSizes[g]);
                        pixels.Add(glyphPixels[g]);
                    }
                }
            }
            catch (AggregateException e) when (e.InnerException is InvalidDataException)
            {
                log.Error($"the game font could not be rasterised ({e.InnerException.Message}); texts use the library's own font");
            }
        }

        var placements = AtlasPacker.Pack(rasters, pageSize, Padding, out int pageCount);
        var atlas = new AtlasPages(pageSize) { Scale = scale };
        // Each page is cut below its lowest raster (and its padding): the rest would be empty texture.
        var heights = new int[pageCount];
        foreach (var at in placements)
            if (at.Placed)
                heights[at.Page] = Math.Max(heights[at.Page], Math.Min(pageSize, at.Y + at.Height + Padding));
        for (int p = 0; p < pageCount; p++)
            atlas.Pages.Add(new AtlasPage(pageSize, Math.Max(1, heights[p])));
        var rects = new AtlasEntry[ids.Count];
        for (int i = 0; i < ids.Count; i++)
        {
            var at = placements[i];
            if (!at.Placed)
            {
                // Cannot happen for clamped sizes; a sprite without a place shows the placeholder.
                log.Error($"sprite {ids[i]} does not fit an atlas page");
                continue;
            }
            var page = atlas.Pages[at.Page];
            Blit(pixels[i]!, at.Width, at.Height, page.Pixels, page.Width, at.X, at.Y);
            rects[i] = ids[i] == AtlasPages.White
                ? new AtlasEntry(at.Page, at.X + 2, at.Y + 2, 2, 2) // the solid core of the white block
                : new AtlasEntry(at.Page, at.X, at.Y, at.Width, at.Height);
            if (i < spriteCount)
                atlas.Entries[ids[i]] = rects[i];
        }
        // Without the built-ins here, a broken sprite simply has no entry: the atlas it is placed
        // in shows the placeholder for it.
        if (builtIns)
            foreach (var id in broken)
                atlas.Entries[id] = atlas.Entries[AtlasPages.Placeholder];
        foreach (var (px, metrics, first) in fonts)
            atlas.Fonts.Add(new AtlasFont(px, metrics, rects.AsSpan(first, metrics.Length).ToArray()));
        return atlas;
    }

    /// <summary>The raster size of a sprite at a scale, shrunk uniformly when it would not fit a page.</summary>
    public static (int W, int H) RasterSize(float width, float height, float scale, int usable)
    {
        float longest = Math.Max(width, height) * scale;
        if (longest > 0f && longest < MinimumRasterSide)
            scale *= Math.Min(MaxSmallSpriteBoost, MinimumRasterSide / longest);
        float w = width * scale, h = height * scale;
        float shrink = Math.Min(1f, Math.Min(usable / w, usable / h));
        // A hair under a whole pixel still rounds down, so float noise (300 × 0.72 = 216.00002) adds no pixel.
        return (Math.Clamp((int)MathF.Ceiling(w * shrink - 1e-3f), 1, usable), Math.Clamp((int)MathF.Ceiling(h * shrink - 1e-3f), 1, usable));
    }

    static void Blit(byte[] source, int w, int h, Span<byte> page, int pageWidth, int x, int y)
    {
        int row = w * 4;
        for (int j = 0; j < h; j++)
            source.AsSpan(j * row, row).CopyTo(page.Slice(((y + j) * pageWidth + x) * 4, row));
    }
}
