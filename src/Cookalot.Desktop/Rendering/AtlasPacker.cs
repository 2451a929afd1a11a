namespace Cookalot.Desktop.Rendering;

/// <summary>Where one raster landed: its page and top-left corner, or page -1 when it can never fit a page.</summary>
public readonly record struct AtlasPlacement(int Page, int X, int Y, int Width, int Height)
{
    public bool Placed => Page >= 0;
}

/// <summary>
/// A shelf packer: rasters sorted by height fill rows left to right, rows stack top to bottom,
/// and a full page opens the next one. Every raster keeps <c>padding</c> transparent pixels to
/// its neighbours and to the page edge, so bilinear sampling never bleeds between sprites.
/// </summary>
public static class AtlasPacker
{
    /// <summary>Bumped whenever the layout a given input produces changes: it is part of the cache key.</summary>
    public const int Version = 2;

    public static AtlasPlacement[] Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize, int padding, out int pageCount)
    {
        var placements = new AtlasPlacement[sizes.Count];
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i)
            .ToArray();
        int usable = pageSize - padding * 2;
        int page = -1, x = 0, y = 0, shelfHeight = 0;
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (w > usable || h > usable || w <= 0 || h <= 0)
            {
                placements[i] = new AtlasPlacement(-1, 0, 0, w, h);
                continue;
            }
            if (page < 0)
                OpenPage();
            if (x + w > usable)
            {
                // Next shelf.
                y += shelfHeight + padding;
                x = 0;
                shelfHeight = 0;
            }
            if (y + h > usable)
                OpenPage();
            placements[i] = new AtlasPlacement(page, padding + x, padding + y, w, h);
            x += w + padding;
            shelfHeight = Math.Max(shelfHeight, h);
        }
        pageCount = page + 1;
        return placements;

        void OpenPage()
        {
            page++;
            x = y = shelfHeight = 0;
        }
    }
}
