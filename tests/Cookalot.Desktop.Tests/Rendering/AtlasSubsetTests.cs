using Cookalot.Content;
using Cookalot.Desktop.Rendering;
using Cookalot.Platform;

namespace Cookalot.Desktop.Tests.Rendering;

public class AtlasSubsetTests
{
    static readonly HashSet<string> KitchenIds = ["kitchen/oven", "kitchen/pan", "kitchen/sink"];

    public static TheoryData<string, string[], string[]?> Picks => new()
    {
        // A shared folder: only what the scene draws, whatever else it draws.
        { "kitchen", ["cake/bowl", "kitchen/pan", "ui/home", "kitchen/oven"], ["kitchen/oven", "kitchen/pan"] },
        // Drawn from nowhere: nothing on the sheet until a sprite is asked for.
        { "kitchen", ["cake/bowl"], [] },
        // All of it drawn: the folder whole, as cached.
        { "kitchen", ["kitchen/sink", "kitchen/pan", "kitchen/oven"], null },
        // The scene's own folder (the first not shared it draws from) and the built-ins stay whole.
        { "cake", ["ui/home", "cake/bowl", "kitchen/oven"], null },
        { AtlasGroups.Base, [AtlasPages.White, "cake/bowl"], null },
        // Another scene's folder it borrows from is picked like a shared one.
        { "cake", ["pie/crust", "cake/bowl"], ["cake/bowl"] },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void A_scene_takes_whole_only_its_own_folder_and_picks_the_sprites_it_draws_from_others(string group, string[] drawn, string[]? expected)
    {
        var ids = group == "kitchen" ? KitchenIds : ["cake/bowl", "cake/whisk", AtlasPages.White];
        var picked = SpriteArt.PickFor(group, ids, drawn, SpriteArt.OwnGroup(drawn));
        Assert.Equal(expected, picked?.Order(StringComparer.Ordinal).ToArray());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Picked_sprites_are_copied_pixel_for_pixel_into_pages_as_tall_as_their_band(bool fromCacheFile)
    {
        using var folder = new SpriteFolder();
        folder.Add("kitchen/oven", SpriteFolder.Box(300, 200, "#F25C54"));
        folder.Add("kitchen/pan", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 90 60"><circle cx="30" cy="30" r="28" fill="#6EC6F0" fill-opacity="0.4"/></svg>""");
        folder.Add("kitchen/sink", SpriteFolder.Box(400, 380, "#2A9D8F"));
        var log = new Logger(() => 0);
        var assets = SpriteCatalog.Scan(folder.Sprites, log);
        var whole = AtlasBuilder.Build(assets, 1f, log, pageSize: 512, builtIns: false);
        var source = whole;
        if (fromCacheFile)
        {
            string cache = Path.Combine(folder.Root, "cache", "kitchen--k");
            Assert.True(AtlasCache.TrySave(cache, whole, out var problem), problem);
            source = AtlasCache.TryLoad(cache, readPixels: false)!;
        }
        string[] picked = ["kitchen/pan", "kitchen/oven", "kitchen/gone"];

        var subset = AtlasSubset.Pick(source, picked);

        Assert.Equal(["kitchen/oven", "kitchen/pan"], subset.Entries.Keys.Order(StringComparer.Ordinal));
        // The band laid out at the scene change, before anything was read, holds it exactly.
        var reserved = AtlasBuilder.PageHeights(assets.Where(a => a.Id != "kitchen/sink").ToList(), 1f, 512, builtIns: false);
        Assert.Equal(reserved, subset.Pages.Select(p => p.Height));
        Assert.True(subset.Pages.Sum(p => p.Height) < whole.Pages.Sum(p => p.Height));
        foreach (var (id, e) in subset.Entries)
        {
            var from = whole.Entries[id];
            Assert.Equal((from.Width, from.Height), (e.Width, e.Height));
            for (int y = 0; y < e.Height; y++)
                Assert.True(Row(whole, from, y).SequenceEqual(Row(subset, e, y)), $"{id} row {y} differs");
        }
        Assert.Same(source.AlphaMaps, subset.AlphaMaps);
        subset.ReleasePixels();
        whole.ReleasePixels();
    }

    static byte[] Row(AtlasPages atlas, AtlasEntry e, int y) =>
        atlas.Pages[e.Page].Pixels.Slice(((e.Y + y) * atlas.PageSize + e.X) * 4, e.Width * 4).ToArray();

    [Fact]
    public void Sprites_added_late_fill_shelves_from_the_bottom_and_never_meet_the_bands()
    {
        var sheet = new AtlasSheet(256, 300);
        Assert.Equal(0, sheet.Reserve(100));

        Assert.Equal((0, 240), sheet.ReserveRect(100, 60));
        Assert.Equal((100, 240), sheet.ReserveRect(156, 40));   // beside it, on the same shelf
        Assert.Equal((0, 170), sheet.ReserveRect(80, 70));      // taller: a new shelf above
        Assert.Null(sheet.ReserveRect(257, 10));                // wider than the sheet
        Assert.Equal(70, sheet.Free);
        Assert.Null(sheet.ReserveRect(50, 71));                 // would reach into the bands
        Assert.Equal(-1, sheet.Reserve(71));                    // nor may a band reach the shelves
        Assert.Equal(100, sheet.Reserve(70));
        Assert.Null(sheet.ReserveRect(200, 10));
    }
}
