using System.Diagnostics;
using Cookalot.Content;
using Cookalot.Platform;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// The sprite atlas at the window's scale: loaded from the disk cache when the art and the scale
/// are unchanged, else rasterised, packed and written to the cache in the background. A big
/// change of the viewport's height re-rasterises once the window has stopped changing.
/// Everything up to the upload needs no window (<see cref="Prepare"/>), so the host starts it
/// before opening one and the two overlap.
/// </summary>
public sealed class SpriteArt : IDisposable
{
    const float HeightStep = 90f;
    const float ResizeThreshold = 0.2f;
    const double ResizeDebounceSeconds = 0.5;

    /// <summary>
    /// The most memory the sprite pages may take (each is held on the GPU, and on the CPU while
    /// it is built): past it the sprites are rasterised smaller and drawn enlarged.
    /// </summary>
    public const long AtlasBudgetBytes = 384L << 20;

    readonly IReadOnlyList<SpriteAsset> assets;
    readonly string cacheRoot;
    readonly Logger log;
    readonly string? fontPath;
    Task<string?>? pendingSave;
    bool cacheWarned;
    int wantedHeight;
    double wantedSince;

    public GpuAtlas Atlas { get; private set; }

    /// <summary>The viewport height the current rasters were made for.</summary>
    public int RasterHeight { get; private set; }

    public bool LoadedFromCache { get; private set; }

    /// <param name="fontPath">The game font, whose glyphs are packed with the sprites; a missing file leaves texts to the library's font.</param>
    /// <param name="prepared">A <see cref="Prepare"/> started earlier; used when it was for this viewport height, else dropped.</param>
    public SpriteArt(IReadOnlyList<SpriteAsset> assets, string cacheRoot, Logger log, float viewportHeight, string? fontPath = null,
        Task<PreparedAtlas>? prepared = null)
    {
        this.assets = assets;
        this.fontPath = fontPath is not null && File.Exists(fontPath) ? fontPath : null;
        if (fontPath is not null && this.fontPath is null)
            log.Warning($"font {fontPath} not found; texts use the library's own font");
        this.cacheRoot = cacheRoot;
        this.log = log;
        RasterHeight = QuantiseHeight(viewportHeight);
        var early = prepared?.Result;
        if (early is not null && early.RasterHeight != RasterHeight)
        {
            early.Pages.ReleasePixels();
            early = null;
        }
        Atlas = Finish(early ?? Prepare(assets, cacheRoot, viewportHeight, this.fontPath));
    }

    /// <summary>Viewport heights are rounded to steps so that small resizes share one cache entry.</summary>
    public static int QuantiseHeight(float viewportHeight) =>
        (int)Math.Clamp(MathF.Round(viewportHeight / HeightStep) * HeightStep, 360f, 4320f);

    /// <summary>Raster pixels per reference pixel of the SVGs (drawn at 100 px per world unit, 10 units high).</summary>
    public static float ScaleFor(int rasterHeight) => rasterHeight / 10f / Sprite.DefaultPixelsPerUnit;

    /// <summary>An atlas on the CPU, ready to upload: where it came from and what its making had to say.</summary>
    public sealed record PreparedAtlas(int RasterHeight, AtlasPages Pages, bool FromCache, string Folder, long Milliseconds, Logger Notes);

    /// <summary>
    /// The atlas for a viewport height, up to the upload: from the cache, else rasterised. Needs
    /// no window and no main thread; what it has to say is kept in <see cref="PreparedAtlas.Notes"/>.
    /// </summary>
    public static PreparedAtlas Prepare(IReadOnlyList<SpriteAsset> assets, string cacheRoot, float viewportHeight, string? fontPath)
    {
        var notes = new Logger(() => 0);
        int rasterHeight = QuantiseHeight(viewportHeight);
        float wanted = ScaleFor(rasterHeight);
        float scale = AtlasBuilder.ScaleWithin(assets, wanted, AtlasBudgetBytes);
        if (scale < wanted)
            notes.Warning($"sprite atlas: {wanted:0.00}x would take {AtlasBuilder.EstimatedBytes(assets, wanted) >> 20} MiB; rasterising at {scale:0.00}x to stay within {AtlasBudgetBytes >> 20} MiB");
        var clock = Stopwatch.StartNew();
        int pageSize = AtlasBuilder.ChoosePageSize(assets, scale);
        string folder = Path.Combine(cacheRoot, "atlas", AtlasCache.Key(assets, scale, pageSize, fontPath));
        // Cached pages stay in their files until the upload streams them in.
        if (AtlasCache.TryLoad(folder, readPixels: false) is { } cached)
            return new PreparedAtlas(rasterHeight, cached, true, folder, clock.ElapsedMilliseconds, notes);
        var built = AtlasBuilder.Build(assets, scale, notes, pageSize, fontPath is null ? null : File.ReadAllBytes(fontPath));
        return new PreparedAtlas(rasterHeight, built, false, folder, clock.ElapsedMilliseconds, notes);
    }

    /// <summary>Starts <see cref="Prepare"/> on a worker, for the host to pick up once its window is open.</summary>
    public static Task<PreparedAtlas> PrepareEarly(IReadOnlyList<SpriteAsset> assets, string cacheRoot, float viewportHeight, string? fontPath)
    {
        string? font = fontPath is not null && File.Exists(fontPath) ? fontPath : null;
        return Task.Run(() => Prepare(assets, cacheRoot, viewportHeight, font));
    }

    /// <summary>The atlas for a raster height on the GPU: from the cache, else rasterised (and cached in the background).</summary>
    GpuAtlas Upload(int rasterHeight) => Finish(Prepare(assets, cacheRoot, rasterHeight, fontPath));

    /// <summary>On the main thread: the preparation's notes into the log, the pages onto the GPU, a new atlas into the cache.</summary>
    GpuAtlas Finish(PreparedAtlas prepared)
    {
        foreach (var line in prepared.Notes.Lines)
            log.Write(line.Level, line.Text);
        var pages = prepared.Pages;
        LoadedFromCache = prepared.FromCache;
        if (prepared.FromCache)
        {
            log.Info($"sprite atlas: {assets.Count} sprites loaded from cache in {prepared.Milliseconds} ms");
            var fromCache = new GpuAtlas(pages);
            pages.ReleasePixels();
            if (fromCache.Problem is { } problem)
                log.Warning(problem);
            return fromCache;
        }
        log.Info($"sprite atlas: {assets.Count} sprites rasterised at {pages.Scale:0.00}x into {pages.Pages.Count} page(s) in {prepared.Milliseconds} ms");
        var gpu = new GpuAtlas(pages);
        WaitForSave();
        string folder = prepared.Folder;
        pendingSave = Task.Run(() =>
        {
            AtlasCache.TrySave(folder, pages, out var problem);
            pages.ReleasePixels();
            return problem is null ? null : $"sprite atlas cache not written to {folder} ({problem}); the sprites stay in memory";
        });
        return gpu;
    }

    /// <summary>Call each frame with the viewport height; true when the atlas was replaced.</summary>
    public bool Update(float viewportHeight, double realTime)
    {
        if (pendingSave is { IsCompleted: true })
            WaitForSave();
        int wanted = QuantiseHeight(viewportHeight);
        if (Math.Abs(wanted - RasterHeight) / (float)RasterHeight < ResizeThreshold)
        {
            wantedHeight = 0;
            return false;
        }
        if (wanted != wantedHeight)
        {
            wantedHeight = wanted;
            wantedSince = realTime;
            return false;
        }
        if (realTime - wantedSince < ResizeDebounceSeconds)
            return false;
        var old = Atlas;
        Atlas = Upload(wanted);
        old.Dispose();
        RasterHeight = wanted;
        wantedHeight = 0;
        return true;
    }

    /// <summary>Lets a background cache write finish (before the process exits).</summary>
    public void WaitForSave()
    {
        // The log is the main thread's, so a failed write is reported here rather than on the worker.
        string? problem = pendingSave?.Result;
        pendingSave = null;
        if (problem is not null && !cacheWarned)
        {
            cacheWarned = true;
            log.Warning(problem);
        }
    }

    public void Dispose()
    {
        WaitForSave();
        Atlas.Dispose();
    }
}
