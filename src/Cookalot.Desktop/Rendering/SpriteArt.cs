using System.Diagnostics;
using Cookalot.Content;
using Cookalot.Platform;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// The sprite atlas at the window's scale, one group (top-level sprite folder) at a time: the
/// groups a scene draws are loaded when it is entered and let go at the next scene change; the
/// shared groups stay ready for every scene but are on the GPU only where they are drawn. A
/// group comes from the disk cache when its art and the scale are unchanged, else it is
/// rasterised, packed and written to the cache in the background. On a scene change every
/// loaded group gets a band of a sheet, on as few sheets as will hold them; groups not ready yet
/// are prepared one after another on a worker, and one that a frame draws before the worker has
/// reached it is made there and then, so nothing draws blank and the first frame waits only for
/// what it shows. Nothing here needs a window until the first upload, so the host makes this
/// before opening one and the shared groups are read while it opens. A big change of the
/// viewport's height re-rasterises the loaded groups once the window has stopped changing.
/// </summary>
public sealed class SpriteArt : IDisposable
{
    const float HeightStep = 90f;
    const float ResizeThreshold = 0.2f;
    const double ResizeDebounceSeconds = 0.5;


    /// <summary>
    /// The most a sheet holds at a 720p window: room for a scene's art with the shared art, while
    /// the gallery's every sprite spreads over a few sheets that each take memory only once it
    /// shows one of theirs. Larger windows get sheets as much larger as their rasters are.
    /// </summary>
    const long SheetBytesAt720 = 2048L * 8192 * 4;

    /// <summary>
    /// The most memory the groups loaded at once (a scene's, with the shared ones it draws) may
    /// take on the GPU: past it that set's sprites are rasterised smaller and drawn enlarged.
    /// </summary>
    public const long AtlasBudgetBytes = 384L << 20;

    readonly IReadOnlyList<SpriteAsset> assets;
    readonly Dictionary<string, List<SpriteAsset>> groups;
    readonly HashSet<string> knownIds;
    readonly string cacheRoot;
    readonly Logger log;
    readonly string? fontPath;
    readonly Dictionary<string, Group> resident = new(StringComparer.Ordinal);
    readonly List<PendingSave> pendingSaves = new();
    readonly List<Job> orphans = new();
    List<string> sceneGroups = new();
    List<string> sceneSprites = new();
    string? ownGroup;
    Task worker = Task.CompletedTask;
    bool cacheWarned;
    bool budgetWarned;
    int wantedHeight;
    double wantedSince;
    float scale;
    int pageWidth;
    int framesSinceLoad;
    int maxTextureSize = 8192;
    float warmedScale;

    /// <summary>One group's state while it is resident: its pages (in memory or in cache files) and its bands on the sheets.</summary>
    sealed class Group(string name)
    {
        public string Name { get; } = name;

        /// <summary>The pages at the current scale, once prepared: the source of every upload.</summary>
        public AtlasPages? Source;

        public Job? Job;

        public int[] Reserved = [];

        public (int Sheet, int Y)[]? Bands;

        public bool Placed;

        /// <summary>
        /// A shared group's sprites the scene draws: only these go on the sheet (copied out of
        /// the group's pages), the rest join them one by one if they are drawn. Null: the whole group.
        /// </summary>
        public HashSet<string>? Picked;
    }

    /// <summary>
    /// A group's preparation queued on the worker. Whoever claims it first makes it: the worker in
    /// its turn, or the main thread when a frame needs the group before then.
    /// </summary>
    sealed class Job(string group, float scale, int width)
    {
        int claimed;

        public string Group { get; } = group;

        public float Scale { get; } = scale;

        public int Width { get; } = width;

        public Task<PreparedAtlas?> Task { get; set; } = System.Threading.Tasks.Task.FromResult<PreparedAtlas?>(null);

        public bool Claim() => Interlocked.Exchange(ref claimed, 1) == 0;

        /// <summary>Made for the cache only, ahead of any scene asking for it.</summary>
        public bool Warms { get; init; }
    }

    sealed record PendingSave(AtlasPages Pages, string Folder, Task<string?> Writing);

    public GpuAtlas Atlas { get; }

    /// <summary>The viewport height the current rasters were made for.</summary>
    public int RasterHeight { get; private set; }

    /// <summary>Raster pixels per reference pixel the resident groups are made at.</summary>
    public float Scale => scale;

    /// <summary>The groups on the GPU now.</summary>
    public IReadOnlyCollection<string> ResidentGroups => Atlas.PlacedGroups;

    /// <summary>Starts reading (or rasterising) the glyphs' group on a worker; needs no window.</summary>
    /// <param name="fontPath">The game font, whose glyphs are packed with the built-ins; a missing file leaves texts to the library's font.</param>
    public SpriteArt(IReadOnlyList<SpriteAsset> assets, string cacheRoot, Logger log, float viewportHeight, string? fontPath = null)
    {
        this.assets = assets;
        this.fontPath = fontPath is not null && File.Exists(fontPath) ? fontPath : null;
        if (fontPath is not null && this.fontPath is null)
            log.Warning($"font {fontPath} not found; texts use the library's own font");
        this.cacheRoot = cacheRoot;
        this.log = log;
        groups = AtlasGroups.Split(assets);
        knownIds = assets.Select(a => a.Id).ToHashSet(StringComparer.Ordinal);
        RasterHeight = QuantiseHeight(viewportHeight);
        scale = ScaleFor(RasterHeight);
        pageWidth = PageWidthFor(scale);
        Atlas = new GpuAtlas(pageWidth, SheetRowsFor(pageWidth)) { Resolve = Resolve };
        // The glyphs first: every scene draws text. The other shared groups follow the first
        // scene's own (see Prefetch), or are queued when a scene is entered.
        Queue(Want(AtlasGroups.Base));
    }

    /// <summary>
    /// The first scene is built (before the window is open): its own groups are read or
    /// rasterised first, then the shared ones it draws, then the other shared ones, all on the
    /// worker while the window opens. Needs no window.
    /// </summary>
    public void Prefetch(IReadOnlyList<string> drawn)
    {
        Prefetched = drawn;
        var wanted = drawn.Where(knownIds.Contains).Select(AtlasGroups.Of).Distinct().Where(groups.ContainsKey).ToList();
        var order = wanted.Where(g => !AtlasGroups.IsShared(g))
            .Concat(wanted.Where(AtlasGroups.IsShared))
            .Concat(AtlasGroups.Shared.Where(groups.ContainsKey))
            .Distinct();
        foreach (var name in order)
            Queue(Want(name));
    }

    /// <summary>What the scene given to <see cref="Prefetch"/> draws: the host enters it with this, without walking it again.</summary>
    public IReadOnlyList<string>? Prefetched { get; private set; }

    /// <summary>
    /// Once the window is open: the height it really got (rasters for another height are made
    /// again) and the GPU's largest texture side (0 when unknown).
    /// </summary>
    public void WindowOpened(float viewportHeight, int maxTextureSize)
    {
        if (maxTextureSize > 0)
            this.maxTextureSize = maxTextureSize;
        Atlas.MaxSheetHeight = SheetRowsFor(Atlas.SheetWidth);
        int height = QuantiseHeight(viewportHeight);
        if (height == RasterHeight)
            return;
        RasterHeight = height;
        scale = ScaleFor(height);
        pageWidth = PageWidthFor(scale);
        foreach (var g in resident.Values)
        {
            Drop(g);
            Queue(g);
        }
    }

    /// <summary>Viewport heights are rounded to steps so that small resizes share one cache entry.</summary>
    public static int QuantiseHeight(float viewportHeight) =>
        (int)Math.Clamp(MathF.Round(viewportHeight / HeightStep) * HeightStep, 360f, 4320f);

    /// <summary>Raster pixels per reference pixel of the SVGs (drawn at 100 px per world unit, 10 units high).</summary>
    public static float ScaleFor(int rasterHeight) => rasterHeight / 10f / Sprite.DefaultPixelsPerUnit;

    /// <summary>One group's pages on the CPU, ready to upload: where they came from and what their making had to say.</summary>
    public sealed record PreparedAtlas(string Group, float Scale, AtlasPages Pages, bool FromCache, string Folder, long Milliseconds, Logger Notes);

    /// <summary>
    /// A group's pages at a scale, up to the upload: from the cache, else rasterised. Needs no
    /// window and no main thread; what it has to say is kept in <see cref="PreparedAtlas.Notes"/>.
    /// </summary>
    public static PreparedAtlas Prepare(string group, IReadOnlyList<SpriteAsset> assets, float scale, int pageWidth, string cacheRoot, string? fontPath)
    {
        var notes = new Logger(() => 0);
        bool isBase = group == AtlasGroups.Base;
        string? font = isBase ? fontPath : null;
        var clock = Stopwatch.StartNew();
        string folder = AtlasCache.Folder(cacheRoot, group, AtlasCache.Key(assets, scale, pageWidth, font));
        // Cached pages stay in their files until the upload streams them in.
        if (AtlasCache.TryLoad(folder, readPixels: false) is { } cached)
            return new PreparedAtlas(group, scale, cached, true, folder, clock.ElapsedMilliseconds, notes);
        // No glyphs cached: most likely nothing is, so the SVG library warms up beside them.
        if (isBase)
            SvgRasterizer.StartWarmUp();
        var built = AtlasBuilder.Build(assets, scale, notes, pageWidth, font is null ? null : File.ReadAllBytes(font), builtIns: isBase);
        return new PreparedAtlas(group, scale, built, false, folder, clock.ElapsedMilliseconds, notes);
    }

    /// <summary>
    /// A scene has been built and draws these sprites (ids): their groups become the resident
    /// set, the last scene's groups are let go (the shared ones only from the GPU). Of a shared
    /// group only the sprites drawn go on the sheet. Called between frames.
    /// </summary>
    public void EnterScene(IEnumerable<string> drawn)
    {
        sceneSprites = drawn.Where(knownIds.Contains).Distinct().ToList();
        sceneGroups = sceneSprites.Select(AtlasGroups.Of).Where(groups.ContainsKey).Distinct().ToList();
        ownGroup = OwnGroup(sceneSprites);
        Load(ScaleFor(RasterHeight));
    }

    /// <summary>
    /// The scene's own folder: the first one, not shared, that its objects draw from (a scene
    /// builds its setting first). Null for a scene of shared art only.
    /// </summary>
    public static string? OwnGroup(IEnumerable<string> drawn) =>
        drawn.Select(AtlasGroups.Of).FirstOrDefault(g => !AtlasGroups.IsShared(g));

    /// <summary>
    /// The sprites of a group that go on a scene's sheet: all of the scene's own group and of the
    /// built-ins; of a shared group, or one borrowed from another scene, only those the scene
    /// draws (null when that is all of them anyway).
    /// </summary>
    public static HashSet<string>? PickFor(string group, IReadOnlyCollection<string> groupIds, IEnumerable<string> drawn, string? ownGroup)
    {
        if (group == AtlasGroups.Base || group == ownGroup)
            return null;
        var picked = drawn.Where(id => AtlasGroups.Of(id) == group && groupIds.Contains(id)).ToHashSet(StringComparer.Ordinal);
        return picked.Count == groupIds.Count ? null : picked;
    }

    /// <summary>
    /// Lays out the groups the scene draws on fresh sheets, at a scale or less if they would pass
    /// the budget together. The shared groups stay ready (read, or rasterised into the cache) for
    /// any scene, but take GPU memory only in the scenes that draw them.
    /// </summary>
    void Load(float wanted)
    {
        var onGpu = new List<string> { AtlasGroups.Base };
        onGpu.AddRange(sceneGroups.Where(g => g != AtlasGroups.Base));
        var keep = onGpu.Union(AtlasGroups.Shared).ToList();
        var set = onGpu.SelectMany(g => groups[g]).ToList();
        float within = AtlasBuilder.ScaleWithin(set, wanted, AtlasBudgetBytes, byGroup: true);
        if (within < wanted && !budgetWarned)
        {
            budgetWarned = true;
            log.Warning($"sprite atlas: {wanted:0.00}x would take {AtlasBuilder.EstimatedBytes(set, wanted, byGroup: true) >> 20} MiB; rasterising at {within:0.00}x to stay within {AtlasBudgetBytes >> 20} MiB");
        }
        int width = PageWidthFor(wanted);
        bool rescaled = within != scale || width != pageWidth;
        scale = within;
        pageWidth = width;
        foreach (var name in resident.Keys.Except(keep).ToList())
        {
            Drop(resident[name]);
            resident.Remove(name);
        }
        // The worker serves the new scene first; warming the cache resumes once it is in.
        foreach (var job in orphans)
            if (job.Warms && (rescaled || !keep.Contains(job.Group)))
                job.Claim();
        warmedScale = 0f;
        foreach (var name in keep)
        {
            var g = Want(name);
            if (rescaled)
                Drop(g);
            g.Placed = false;
            g.Bands = null;
            g.Picked = PickFor(name, groups[name].Select(a => a.Id).ToHashSet(StringComparer.Ordinal), sceneSprites, ownGroup);
        }
        // The glyphs' sizes are known only once the font is rasterised; the base group is small and first in line.
        Take(resident[AtlasGroups.Base]);

        // Sheets in band order, a new one when the next group would not fit under a sheet's limit.
        Atlas.MaxSheetHeight = SheetRowsFor(pageWidth);
        var sheetHeights = new List<int>();
        foreach (var name in onGpu)
        {
            var g = resident[name];
            g.Reserved = g.Picked is { } picked
                ? AtlasBuilder.PageHeights(groups[name].Where(a => picked.Contains(a.Id)).ToList(), scale, pageWidth, builtIns: false)
                : g.Source is { } source ? source.Pages.Select(p => p.Height).ToArray()
                : AtlasBuilder.PageHeights(groups[name], scale, pageWidth, builtIns: name == AtlasGroups.Base);
            int rows = g.Reserved.Sum();
            if (rows == 0)
                continue;
            if (sheetHeights.Count == 0 || sheetHeights[^1] + rows > Atlas.MaxSheetHeight)
                sheetHeights.Add(0);
            sheetHeights[^1] += rows;
        }
        // A set too big for one sheet (the gallery's every sprite) is loaded as it is drawn, onto
        // sheets opened as they are needed, so what is not shown takes no memory.
        bool asDrawn = sheetHeights.Count > 1;
        if (asDrawn)
        {
            sheetHeights = [Math.Max(resident[AtlasGroups.Base].Reserved.Sum(), LooseSheetRows)];
            foreach (var name in keep)
                resident[name].Picked = null;
        }
        else if (sheetHeights.Count == 1 && onGpu.Any(n => resident[n].Picked is not null))
            sheetHeights[0] = Math.Min(Atlas.MaxSheetHeight, sheetHeights[0] + LateRows);
        Atlas.Reset(pageWidth, sheetHeights);
        log.Info(asDrawn
            ? $"sprite atlas: {string.Join(", ", onGpu)} loaded as drawn, on sheets {pageWidth} wide"
            : $"sprite atlas: {string.Join(", ", onGpu.Select(n => resident[n].Picked is { } p ? $"{n} ({p.Count} of {groups[n].Count})" : n))} on {sheetHeights.Count} sheet(s) of {pageWidth}x{string.Join("+", sheetHeights)} ({Atlas.ByteCount >> 20} MiB)");
        foreach (var name in keep)
        {
            var g = resident[name];
            if (onGpu.Contains(name) && (!asDrawn || name == AtlasGroups.Base))
                g.Bands = g.Reserved.Length == 0 ? [] : Atlas.Reserve(g.Reserved);
            if (g.Source is null)
                Queue(g);
        }
        // The rest is placed as frames draw it, or between frames once the scene is on screen:
        // the first frame waits only for the groups it shows.
        Place(resident[AtlasGroups.Base]);
        framesSinceLoad = 0;
    }


    /// <summary>
    /// Pages (and sheets) are wide enough for the largest sprite, and wider past a 720p window:
    /// the same rows then hold a larger window's bigger rasters, so a scene still fits one sheet
    /// under the GPU's height limit.
    /// </summary>
    int PageWidthFor(float at) =>
        Math.Max(AtlasBuilder.ChoosePageSize(assets, at), at > ScaleFor(720) ? AtlasBuilder.LargePageSize : AtlasBuilder.DefaultPageSize);

    /// <summary>A sheet opened for a group without a band holds a quarter of a full one: room for the next few such groups.</summary>
    int LooseSheetRows => Atlas.MaxSheetHeight / 4;

    /// <summary>Rows kept free under a scene's bands for shared sprites it turns out to draw after all.</summary>
    int LateRows => pageWidth / 8;

    int SheetRowsFor(int width)
    {
        double area = (double)scale / ScaleFor(720);
        long rows = (long)(SheetBytesAt720 * area * area / (width * 4L));
        return (int)Math.Clamp(rows, width, Math.Max(width, maxTextureSize));
    }

    /// <summary>The group's state, made when it is first wanted.</summary>
    Group Want(string name)
    {
        if (!resident.TryGetValue(name, out var g))
            resident[name] = g = new Group(name);
        return g;
    }

    bool IsCurrent(Job job) => job.Scale == scale && job.Width == pageWidth;

    /// <summary>Queues the group's preparation behind the others on the worker, so one group's pixels are made at a time.</summary>
    void Queue(Group g)
    {
        if (g.Source is not null || g.Job is { } queued && IsCurrent(queued))
            return;
        // A group the worker is already putting into the cache is simply waited for.
        int warming = orphans.FindIndex(j => j.Group == g.Name && j.Warms && IsCurrent(j));
        if (warming >= 0)
        {
            g.Job = orphans[warming];
            orphans.RemoveAt(warming);
            return;
        }
        g.Job = Enqueue(g.Name, warmOnly: false);
    }

    Job Enqueue(string group, bool warmOnly)
    {
        var job = new Job(group, scale, pageWidth) { Warms = warmOnly };
        var list = groups[group];
        string root = cacheRoot;
        string? font = fontPath;
        job.Task = worker.ContinueWith(_ => !job.Claim() || warmOnly && IsCached(group, list, job.Scale, job.Width, root, font) ? null
            : Prepare(job.Group, list, job.Scale, job.Width, root, font),
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        worker = job.Task;
        return job;
    }

    static bool IsCached(string group, IReadOnlyList<SpriteAsset> assets, float scale, int pageWidth, string cacheRoot, string? fontPath) =>
        File.Exists(Path.Combine(AtlasCache.Folder(cacheRoot, group, AtlasCache.Key(assets, scale, pageWidth, group == AtlasGroups.Base ? fontPath : null)), AtlasCache.IndexFile));

    /// <summary>
    /// Once the scene's art is in and the worker is idle, it rasterises every group not yet in the
    /// cache at this scale, one at a time, into the cache only: whichever scene comes next then
    /// loads warm. Called off at exit.
    /// </summary>
    void WarmCache()
    {
        warmedScale = scale;
        foreach (var name in groups.Keys.Where(n => !resident.ContainsKey(n)))
            orphans.Add(Enqueue(name, warmOnly: true));
    }

    /// <summary>What a preparation had to say into the log, and what it rasterised into the cache (in the background).</summary>
    AtlasPages Finish(PreparedAtlas prepared)
    {
        foreach (var line in prepared.Notes.Lines)
            log.Write(line.Level, line.Text);
        var pages = prepared.Pages;
        int count = groups[prepared.Group].Count;
        if (prepared.FromCache)
        {
            log.Info($"sprite atlas: {prepared.Group}: {count} sprites loaded from cache in {prepared.Milliseconds} ms");
            return pages;
        }
        log.Info($"sprite atlas: {prepared.Group}: {count} sprites rasterised at {pages.Scale:0.00}x into {pages.Pages.Count} page(s) in {prepared.Milliseconds} ms");
        // Taken while the pages are whole: the cache keeps them beside the pages.
        pages.AlphaMaps ??= AtlasAlpha.Extract(pages);
        string folder = prepared.Folder;
        pendingSaves.Add(new PendingSave(pages, folder, Task.Run(() =>
        {
            AtlasCache.TrySave(folder, pages, out var problem);
            return problem is null ? null : $"sprite atlas cache not written to {folder} ({problem}); the sprites stay in memory";
        })));
        return pages;
    }

    /// <summary>A finished preparation becomes the group's source when it is still for the current scale; else it is let go.</summary>
    void Accept(Group g, PreparedAtlas prepared)
    {
        var pages = Finish(prepared);
        if (prepared.Scale == scale && pages.PageSize == pageWidth && g.Source is null && resident.ContainsKey(g.Name))
            g.Source = pages;
        else
            Release(pages);
    }

    /// <summary>Uploads the group's source into its bands (or new bands when it outgrew them) and makes its sprites known.</summary>
    void Place(Group g)
    {
        var source = g.Source!;
        AtlasPages? subset = null;
        if (g.Picked is { } picked)
        {
            try { subset = AtlasSubset.Pick(source, picked); }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                // The whole group streams its pages instead, and reports what it cannot read.
                g.Picked = null;
            }
        }
        source = subset ?? source;
        if (g.Bands is null || !GpuAtlas.Fits(source, g.Reserved))
        {
            var heights = source.Pages.Select(p => p.Height).ToArray();
            g.Bands = heights.Length == 0 ? [] : Atlas.Reserve(heights, LooseSheetRows);
            g.Reserved = heights;
            if (heights.Length > 0)
                log.Info($"sprite atlas: {g.Name} placed as it is drawn, on sheet {g.Bands[0].Sheet}");
        }
        Atlas.Place(g.Name, source, g.Bands);
        subset?.ReleasePixels();
        foreach (var a in groups[g.Name])
            if (g.Picked?.Contains(a.Id) != false)
                Atlas.ShowPlaceholder(a.Id);
        g.Placed = true;
        if (Atlas.Problem is { } problem && !cacheWarned)
        {
            cacheWarned = true;
            log.Warning(problem);
        }
    }

    /// <summary>
    /// A lookup missed: places the sprite's group now, so the sprite draws this frame. Ids of no
    /// group do nothing.
    /// </summary>
    void Resolve(string id)
    {
        // Checked before the group's name is cut out of the id: a missing sprite asks every frame.
        if (!id.StartsWith('@') && !knownIds.Contains(id))
            return;
        string name = AtlasGroups.Of(id);
        if (Atlas.SheetCount == 0)
            EnterScene(sceneSprites);
        var g = Want(name);
        if (!g.Placed)
        {
            Take(g);
            Place(g);
        }
        if (g.Picked is { } picked && !picked.Contains(id))
            AddLate(g, id);
    }

    /// <summary>
    /// A shared sprite the scene was not seen to use: copied into the free rows of the scene's
    /// sheet, or, with no room left, its whole group placed as it is drawn. Kept in the group's
    /// pick, so a resize lays it out with the rest.
    /// </summary>
    void AddLate(Group g, string id)
    {
        g.Picked!.Add(id);
        sceneSprites.Add(id);
        var source = g.Source!;
        if (!source.TryGet(id, out var rect))
        {
            Atlas.ShowPlaceholder(id);
            return;
        }
        bool added;
        try { added = Atlas.AddSprite(id, source.Pages[rect.Page], rect); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException) { added = false; }
        if (added)
        {
            log.Info($"sprite atlas: {id} added to sheet {Atlas[id].Page} as it is drawn");
            return;
        }
        g.Picked = null;
        g.Bands = null;
        Place(g);
    }

    /// <summary>The group's source, now: made here unless the worker is already making it (then waited for).</summary>
    void Take(Group g)
    {
        if (g.Source is not null)
            return;
        var job = g.Job is { } queued && IsCurrent(queued) ? queued : null;
        g.Job = null;
        PreparedAtlas? prepared = null;
        if (job is not null && !job.Claim())
        {
            // Waited for without throwing: a preparation that failed on the worker is tried again here.
            job.Task.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
            if (job.Task.IsCompletedSuccessfully)
                prepared = job.Task.Result;
        }
        Accept(g, prepared ?? Prepare(g.Name, groups[g.Name], scale, pageWidth, cacheRoot, fontPath));
        // A preparation for another scale was let go: this one is needed now anyway.
        if (g.Source is null)
            Accept(g, Prepare(g.Name, groups[g.Name], scale, pageWidth, cacheRoot, fontPath));
    }

    /// <summary>Call each frame with the viewport height: places the groups the worker has finished; true when a resize re-rasterised the atlas.</summary>
    public bool Update(float viewportHeight, double realTime)
    {
        PollSaves(wait: false);
        PollOrphans(wait: false);
        if (Atlas.SheetCount == 0)
            EnterScene(sceneSprites);
        foreach (var g in resident.Values)
        {
            if (g.Placed || g.Job is not { Task.IsCompleted: true } job)
                continue;
            g.Job = null;
            // A preparation that threw is made again when the group is drawn, where the error shows.
            if (job.Task.IsFaulted)
                continue;
            if (job.Task.Result is { } prepared)
                Accept(g, prepared);
            if (g.Source is null)
                Queue(g);
        }
        // One group a frame, after the scene's first: an upload takes a few milliseconds.
        if (framesSinceLoad++ > 0)
        {
            Group? ready = null;
            foreach (var g in resident.Values)
            {
                if (g is { Placed: false, Source: not null, Bands: not null })
                {
                    ready = g;
                    break;
                }
            }
            if (ready is not null)
                Place(ready);
            else if (warmedScale != scale && worker.IsCompleted && !IsLoading)
                WarmCache();
        }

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
        RasterHeight = wanted;
        wantedHeight = 0;
        Load(ScaleFor(RasterHeight));
        return true;
    }

    /// <summary>True while a group of the resident set is still being made.</summary>
    public bool IsLoading
    {
        get
        {
            foreach (var g in resident.Values)
                if (g.Bands is not null && !g.Placed)
                    return true;
            return false;
        }
    }

    /// <summary>Takes the group off the sheets (they are remade) and lets its pages go; a queued preparation is called off or left to finish on its own.</summary>
    void Drop(Group g)
    {
        if (g.Source is { } source)
            Release(source);
        g.Source = null;
        g.Placed = false;
        g.Bands = null;
        if (g.Job is { } job && !job.Claim())
            orphans.Add(job);
        g.Job = null;
    }

    /// <summary>Preparations nobody wants any more: what they rasterised still goes into the cache, then is freed.</summary>
    void PollOrphans(bool wait)
    {
        for (int i = orphans.Count - 1; i >= 0; i--)
        {
            var job = orphans[i];
            if (!wait && !job.Task.IsCompleted)
                continue;
            orphans.RemoveAt(i);
            if (job.Task.IsCompletedSuccessfully && job.Task.Result is { } prepared)
                Release(Finish(prepared));
        }
    }

    /// <summary>Frees pages' pixels, now or once their cache write is done.</summary>
    void Release(AtlasPages pages)
    {
        if (pendingSaves.All(s => s.Pages != pages))
            pages.ReleasePixels();
    }

    /// <summary>
    /// Finished cache writes: a group still drawn from those pages reads them from the files from
    /// now on (their pixels are freed); after a failed write, reported once, they stay in memory.
    /// </summary>
    void PollSaves(bool wait)
    {
        for (int i = pendingSaves.Count - 1; i >= 0; i--)
        {
            var save = pendingSaves[i];
            if (!wait && !save.Writing.IsCompleted)
                continue;
            pendingSaves.RemoveAt(i);
            string? problem = save.Writing.GetAwaiter().GetResult();
            var owner = resident.Values.FirstOrDefault(g => g.Source == save.Pages);
            if (problem is not null)
            {
                if (!cacheWarned)
                {
                    cacheWarned = true;
                    log.Warning(problem);
                }
                if (owner is null)
                    save.Pages.ReleasePixels();
                continue;
            }
            if (owner is not null)
            {
                if (AtlasCache.TryLoad(save.Folder, readPixels: false) is not { } onDisk)
                    continue;
                owner.Source = onDisk;
            }
            save.Pages.ReleasePixels();
        }
    }

    /// <summary>
    /// Before the process exits: groups nobody has started making are called off, the one being
    /// made is finished, and every cache write is let finish.
    /// </summary>
    public void WaitForSave()
    {
        foreach (var g in resident.Values)
            if (g.Job is { } job && job.Claim())
                g.Job = null;
        foreach (var job in orphans)
            job.Claim();
        try { worker.Wait(); }
        catch (AggregateException) { }
        foreach (var g in resident.Values)
        {
            if (g.Job is { } job)
            {
                g.Job = null;
                if (job.Task.IsCompletedSuccessfully && job.Task.Result is { } prepared)
                    Accept(g, prepared);
            }
        }
        PollOrphans(wait: true);
        PollSaves(wait: true);
    }

    public void Dispose()
    {
        WaitForSave();
        foreach (var g in resident.Values)
            Drop(g);
        Atlas.Dispose();
    }
}
