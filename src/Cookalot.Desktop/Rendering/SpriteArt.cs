using System.Diagnostics;
using Cookalot.Content;
using Cookalot.Platform;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// The sprite atlas at the window's scale: loaded from the disk cache when the art and the scale
/// are unchanged, else rasterised, packed and written to the cache in the background. A big
/// change of the viewport's height re-rasterises once the window has stopped changing.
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
    public const long AtlasBudgetBytes = 256L << 20;

    readonly IReadOnlyList<SpriteAsset> assets;
    readonly string cacheRoot;
    readonly Logger log;
    Task<string?>? pendingSave;
    bool cacheWarned;
    int wantedHeight;
    double wantedSince;

    public GpuAtlas Atlas { get; private set; }

    /// <summary>The viewport height the current rasters were made for.</summary>
    public int RasterHeight { get; private set; }

    public bool LoadedFromCache { get; private set; }

    public SpriteArt(IReadOnlyList<SpriteAsset> assets, string cacheRoot, Logger log, float viewportHeight)
    {
        this.assets = assets;
        this.cacheRoot = cacheRoot;
        this.log = log;
        RasterHeight = QuantiseHeight(viewportHeight);
        Atlas = Upload(RasterHeight);
    }

    /// <summary>Viewport heights are rounded to steps so that small resizes share one cache entry.</summary>
    public static int QuantiseHeight(float viewportHeight) =>
        (int)Math.Clamp(MathF.Round(viewportHeight / HeightStep) * HeightStep, 360f, 4320f);

    /// <summary>Raster pixels per reference pixel of the SVGs (drawn at 100 px per world unit, 10 units high).</summary>
    public static float ScaleFor(int rasterHeight) => rasterHeight / 10f / Sprite.DefaultPixelsPerUnit;

    /// <summary>The atlas for a raster height on the GPU: from the cache, else rasterised (and cached in the background).</summary>
    GpuAtlas Upload(int rasterHeight)
    {
        float wanted = ScaleFor(rasterHeight);
        float scale = AtlasBuilder.ScaleWithin(assets, wanted, AtlasBudgetBytes);
        if (scale < wanted)
            log.Warning($"sprite atlas: {wanted:0.00}x would take {AtlasBuilder.EstimatedBytes(assets, wanted) >> 20} MiB; rasterising at {scale:0.00}x to stay within {AtlasBudgetBytes >> 20} MiB");
        var clock = Stopwatch.StartNew();
        int pageSize = AtlasBuilder.ChoosePageSize(assets, scale);
        string folder = Path.Combine(cacheRoot, "atlas", AtlasCache.Key(assets, scale, pageSize));
        var cached = AtlasCache.TryLoad(folder);
        if (cached is not null)
        {
            LoadedFromCache = true;
            log.Info($"sprite atlas: {assets.Count} sprites loaded from cache in {clock.ElapsedMilliseconds} ms");
            var fromCache = new GpuAtlas(cached);
            cached.ReleasePixels();
            return fromCache;
        }
        LoadedFromCache = false;
        var built = AtlasBuilder.Build(assets, scale, log, pageSize);
        log.Info($"sprite atlas: {assets.Count} sprites rasterised at {scale:0.00}x into {built.Pages.Count} page(s) in {clock.ElapsedMilliseconds} ms");
        var gpu = new GpuAtlas(built);
        WaitForSave();
        pendingSave = Task.Run(() =>
        {
            AtlasCache.TrySave(folder, built, out var problem);
            built.ReleasePixels();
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
