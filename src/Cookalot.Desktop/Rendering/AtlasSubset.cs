namespace Cookalot.Desktop.Rendering;

/// <summary>
/// A few sprites of a group, copied out of its rasterised pages into pages of their own: a scene
/// that draws a handful of the shared sprites takes GPU memory for that handful, not the folder.
/// The pixels are copied, never rasterised again, from pages in memory or in their cache files.
/// </summary>
public static class AtlasSubset
{
    /// <summary>The sprites of <paramref name="ids"/> the group has rasters for, packed as the builder packs them, with their pixels.</summary>
    public static AtlasPages Pick(AtlasPages source, IReadOnlyCollection<string> ids)
    {
        var picked = ids.Where(source.Entries.ContainsKey).Distinct().Order(StringComparer.Ordinal).ToList();
        var rects = picked.Select(id => source.Entries[id]).ToList();
        var placements = AtlasPacker.Pack(rects.Select(e => (e.Width, e.Height)).ToList(), source.PageSize, AtlasBuilder.Padding, out int pageCount);
        var heights = new int[pageCount];
        foreach (var at in placements)
            if (at.Placed)
                heights[at.Page] = Math.Max(heights[at.Page], Math.Min(source.PageSize, at.Y + at.Height + AtlasBuilder.Padding));
        var subset = new AtlasPages(source.PageSize) { Scale = source.Scale, AlphaMaps = source.AlphaMaps };
        foreach (int h in heights)
            subset.Pages.Add(new AtlasPage(source.PageSize, Math.Max(1, h)));
        for (int i = 0; i < picked.Count; i++)
        {
            var at = placements[i];
            if (!at.Placed)
                continue;
            var into = subset.Pages[at.Page];
            CopyRect(source.Pages[rects[i].Page], rects[i], into.Pixels, into.Width, at.X, at.Y);
            subset.Entries[picked[i]] = new AtlasEntry(at.Page, at.X, at.Y, at.Width, at.Height);
        }
        return subset;
    }

    /// <summary>Copies one rectangle of a page (in memory or in its file) to (x, y) of a buffer <paramref name="intoWidth"/> pixels wide.</summary>
    public static void CopyRect(AtlasPage page, AtlasEntry rect, Span<byte> into, int intoWidth, int x, int y)
    {
        int rowBytes = rect.Width * 4;
        if (page.HasPixels)
        {
            var from = page.Pixels;
            for (int r = 0; r < rect.Height; r++)
                from.Slice(((rect.Y + r) * page.Width + rect.X) * 4, rowBytes).CopyTo(into.Slice(((y + r) * intoWidth + x) * 4, rowBytes));
            return;
        }
        using var file = File.OpenHandle(page.File!, FileMode.Open, FileAccess.Read, FileShare.Read);
        for (int r = 0; r < rect.Height; r++)
        {
            var row = into.Slice(((y + r) * intoWidth + x) * 4, rowBytes);
            long offset = ((long)(rect.Y + r) * page.Width + rect.X) * 4;
            for (int done = 0; done < rowBytes;)
            {
                int read = RandomAccess.Read(file, row[done..], offset + done);
                if (read == 0)
                    throw new InvalidDataException("an atlas page file ended early");
                done += read;
            }
        }
    }
}
