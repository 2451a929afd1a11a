using System.Numerics;
using Cookalot.Platform;
using Raylib_cs;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// The sprites on the GPU: the resident groups' pages stacked on as few sheets as will hold
/// them, and where every sprite and glyph of those groups is (an entry's page is its sheet).
/// A sprite whose group is not resident is asked for through <see cref="Resolve"/> at its first
/// lookup, so it is loaded before it draws rather than drawn blank.
/// </summary>
public sealed class GpuAtlas : IDisposable
{
    readonly List<AtlasSheet> sheets = new();
    readonly Dictionary<string, AtlasEntry> entries = new(StringComparer.Ordinal);
    readonly Dictionary<string, AlphaMap> alphaMaps = new(StringComparer.Ordinal);
    readonly HashSet<string> placed = new(StringComparer.Ordinal);

    /// <param name="sheetWidth">The width of every sheet and of every group's pages.</param>
    /// <param name="maxSheetHeight">The tallest texture a sheet may be (the GPU's limit).</param>
    public GpuAtlas(int sheetWidth, int maxSheetHeight)
    {
        SheetWidth = sheetWidth;
        MaxSheetHeight = maxSheetHeight;
    }

    /// <summary>The width of every sheet and of every group's pages; changes only with <see cref="Reset"/>.</summary>
    public int SheetWidth { get; private set; }

    /// <summary>The tallest texture a sheet may be (the GPU's limit, once a window has told it).</summary>
    public int MaxSheetHeight
    {
        get => maxSheetHeight;
        set => maxSheetHeight = Math.Max(SheetWidth, value);
    }

    int maxSheetHeight;

    public int SheetCount => sheets.Count;

    /// <summary>Bytes of texture the sheets take once they are all in use.</summary>
    public long ByteCount => sheets.Sum(s => s.ByteCount);

    /// <summary>The game font at each of its raster sizes, smallest first; empty until the base group is placed (or without a font file).</summary>
    public List<AtlasFont> Fonts { get; } = new();

    /// <summary>
    /// Called with a sprite id that has no entry, to place the sprite's group (the lookup is then
    /// tried again). Runs on the main thread, possibly in the middle of a frame.
    /// </summary>
    public Action<string>? Resolve { get; set; }

    /// <summary>Set when a page's file could not be read to the end: the rest of that page stays transparent.</summary>
    public string? Problem { get; private set; }

    public IReadOnlyCollection<string> PlacedGroups => placed;

    public bool IsPlaced(string group) => placed.Contains(group);

    public AtlasEntry this[string id] => TryGet(id, out var e) ? e : Placeholder;

    public AtlasEntry Placeholder => entries.GetValueOrDefault(AtlasPages.Placeholder);

    public AtlasEntry White => entries.GetValueOrDefault(AtlasPages.White);

    public AtlasEntry RoundParticle => entries.GetValueOrDefault(AtlasPages.RoundParticle);

    public AtlasEntry SquareParticle => entries.GetValueOrDefault(AtlasPages.SquareParticle);

    public bool TryGet(string id, out AtlasEntry entry)
    {
        if (entries.TryGetValue(id, out entry))
            return true;
        Resolve?.Invoke(id);
        return entries.TryGetValue(id, out entry);
    }

    /// <summary>A sprite's small alpha copy (wipe brushes and wiped pictures), loading its group when needed.</summary>
    public AlphaMap? AlphaMap(string id)
    {
        if (alphaMaps.TryGetValue(id, out var map))
            return map;
        if (!entries.ContainsKey(id))
            Resolve?.Invoke(id);
        return alphaMaps.GetValueOrDefault(id);
    }

    public Texture2D Texture(int sheet) => sheets[sheet].Texture;

    /// <summary>The entry's top-left and bottom-right corners in texture coordinates of its sheet.</summary>
    public (Vector2 Uv0, Vector2 Uv1) Uv(AtlasEntry e)
    {
        var texel = sheets[e.Page].TexelSize;
        return (new Vector2(e.X, e.Y) * texel, new Vector2(e.X + e.Width, e.Y + e.Height) * texel);
    }

    /// <summary>Drops every sheet and entry and opens empty sheets of these heights, for the groups about to be placed.</summary>
    public void Reset(int sheetWidth, IReadOnlyList<int> sheetHeights)
    {
        Clear();
        SheetWidth = sheetWidth;
        maxSheetHeight = Math.Max(sheetWidth, maxSheetHeight);
        foreach (int h in sheetHeights)
            sheets.Add(new AtlasSheet(SheetWidth, Math.Clamp(h, 1, MaxSheetHeight)));
    }

    /// <summary>
    /// Bands for pages of these heights, all on one sheet (the first with room, else a new sheet
    /// made big enough and at least <paramref name="minimumRows"/> tall, for groups that follow).
    /// </summary>
    public (int Sheet, int Y)[] Reserve(IReadOnlyList<int> pageHeights, int minimumRows = 0)
    {
        int total = pageHeights.Sum();
        int sheet = sheets.FindIndex(s => s.Free >= total);
        if (sheet < 0 || total > MaxSheetHeight)
        {
            // A group taller than a sheet may be: its pages spread over sheets of their own.
            if (total > MaxSheetHeight)
                return pageHeights.Select(h => Reserve([h], 0)[0]).ToArray();
            sheets.Add(new AtlasSheet(SheetWidth, Math.Min(MaxSheetHeight, Math.Max(total, minimumRows))));
            sheet = sheets.Count - 1;
        }
        return pageHeights.Select(h => (sheet, sheets[sheet].Reserve(h))).ToArray();
    }

    /// <summary>True when pages of these heights fit bands reserved for others of <paramref name="reserved"/> heights.</summary>
    public static bool Fits(AtlasPages pages, IReadOnlyList<int> reserved) =>
        pages.Pages.Count <= reserved.Count && pages.Pages.Select((p, i) => p.Height <= reserved[i]).All(ok => ok);

    /// <summary>
    /// Uploads a group's pages into bands (from <see cref="Reserve"/>, one per page) and makes its
    /// sprites, glyphs and alpha maps known, in sheet coordinates.
    /// </summary>
    public void Place(string group, AtlasPages pages, IReadOnlyList<(int Sheet, int Y)> bands)
    {
        if (pages.PageSize != SheetWidth)
            throw new ArgumentException($"group {group} has {pages.PageSize}-wide pages for {SheetWidth}-wide sheets");
        for (int p = 0; p < pages.Pages.Count; p++)
            Problem ??= sheets[bands[p].Sheet].Upload(pages.Pages[p], bands[p].Y);
        AtlasEntry Moved(AtlasEntry e) => e with { Page = bands[e.Page].Sheet, Y = e.Y + bands[e.Page].Y };
        foreach (var (id, e) in pages.Entries)
            entries[id] = Moved(e);
        foreach (var f in pages.Fonts)
            Fonts.Add(new AtlasFont(f.PixelSize, f.Glyphs, f.Rects.Select(Moved).ToArray()));
        Fonts.Sort((a, b) => a.PixelSize.CompareTo(b.PixelSize));
        pages.AlphaMaps ??= AtlasAlpha.Extract(pages);
        foreach (var (id, map) in pages.AlphaMaps)
            alphaMaps[id] = map;
        placed.Add(group);
    }

    /// <summary>
    /// Adds one sprite, copied from its group's page, into free rows of the first sheet with room
    /// (a sub-rectangle update of its texture): a sprite the scene was not seen to use still draws
    /// from the scene's sheet. With no room left it opens a small sheet for such sprites (an ad's
    /// picture over a recipe), rather than its whole group going on a sheet of its own. False
    /// only for a sprite taller than a sheet may be.
    /// </summary>
    public bool AddSprite(string id, AtlasPage page, AtlasEntry rect)
    {
        const int pad = AtlasBuilder.Padding;
        int w = rect.Width + pad * 2, h = rect.Height + pad * 2;
        if (w > SheetWidth || h > MaxSheetHeight)
            return false;
        int sheet = -1;
        (int X, int Y)? at = null;
        for (int s = 0; s < sheets.Count && at is null; s++)
            if ((at = sheets[s].ReserveRect(w, h)) is not null)
                sheet = s;
        if (at is null)
        {
            sheets.Add(new AtlasSheet(SheetWidth, Math.Min(MaxSheetHeight, Math.Max(h, SheetWidth / 4))));
            sheet = sheets.Count - 1;
            if ((at = sheets[sheet].ReserveRect(w, h)) is null)
                return false;
        }
        var (x, y) = at.Value;
        // Uploaded with its transparent border: the rows under a late sprite were never written.
        using var pixels = new AtlasPage(w, h);
        AtlasSubset.CopyRect(page, rect, pixels.Pixels, w, pad, pad);
        sheets[sheet].UploadRect(x, y, pixels);
        entries[id] = new AtlasEntry(sheet, x + pad, y + pad, rect.Width, rect.Height);
        return true;
    }

    /// <summary>A sprite of a placed group that could not be rasterised: it shows the placeholder.</summary>
    public void ShowPlaceholder(string id)
    {
        if (!entries.ContainsKey(id) && entries.TryGetValue(AtlasPages.Placeholder, out var placeholder))
            entries[id] = placeholder;
    }

    void Clear()
    {
        foreach (var s in sheets)
            s.Dispose();
        sheets.Clear();
        entries.Clear();
        alphaMaps.Clear();
        placed.Clear();
        Fonts.Clear();
    }

    public void Dispose() => Clear();
}
