/*
 * Checks how sprites and scenes get into a world. The sprite tests write small SVG files into a
 * SpriteFolder, register them and look at the sizes, ids and logged errors that result; one test
 * does this with the sprites copied beside the executable. The scene tests pin the names and order
 * of the catalogue, because a scene's build index is its place in that list.
 */
using Cookalot.Content;
using Cookalot.Content.Scenes;
using Cookalot.Platform;

namespace Cookalot.Desktop.Tests.Content;

public class SpriteCatalogTests
{
    [Fact]
    public void Registers_every_svg_by_relative_id_with_its_viewbox_size_and_a_centred_pivot()
    {
        using var folder = new SpriteFolder();
        folder.Add("ui/button_green", SpriteFolder.Box(240, 100));
        // Only the last two numbers give the size, so the origin of -10, -10 must not change the
        // 80.5 by 60. Commas between the numbers have to be accepted too.
        folder.Add("mode10/egg_cracked", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-10, -10, 80.5, 60"><circle r="5"/></svg>""");
        // Without a viewBox the size comes from width and height, with or without the px unit.
        folder.Add("sized", """<svg xmlns="http://www.w3.org/2000/svg" width="30px" height="40"><circle r="5"/></svg>""");
        using var world = new World();

        SpriteCatalog.Register(world, folder.Sprites);

        var sprites = world.Rendering.Sprites;
        Assert.Equal(3, sprites.Count);
        var button = sprites.Get("ui/button_green");
        Assert.Equal((240f, 100f), (button.Width, button.Height));
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), button.Pivot);
        Assert.Equal((80.5f, 60f), (sprites.Get("mode10/egg_cracked").Width, sprites.Get("mode10/egg_cracked").Height));
        Assert.Equal((30f, 40f), (sprites.Get("sized").Width, sprites.Get("sized").Height));
        Assert.Equal(0, world.Log.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10\"/>")]         // short viewBox
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 0 10\"/>")]       // zero width
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"><rect/></svg>")]                // no size at all
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect>")] // cut off
    [InlineData("<html/>")]
    [InlineData("")]
    public void A_broken_file_registers_nothing_and_logs_one_error(string content)
    {
        using var folder = new SpriteFolder();
        // A good file next to the broken one shows that a failure does not stop the rest from
        // being registered.
        folder.Add("good", SpriteFolder.Box(10, 10));
        folder.Add("broken", content);
        using var world = new World();

        SpriteCatalog.Register(world, folder.Sprites);

        Assert.True(world.Rendering.Sprites.Contains("good"));
        Assert.False(world.Rendering.Sprites.Contains("broken"));
        var error = Assert.Single(world.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("broken", error.Text);
    }

    [Fact]
    public void The_assets_folder_is_found_from_a_folder_below_the_repository()
    {
        using var folder = new SpriteFolder();
        string deep = Path.Combine(folder.Root, "src", "bin", "Release");
        Directory.CreateDirectory(deep);
        // SpriteFolder makes <root>/sprites; the assets folder is <parent>/assets/sprites.
        string assets = Path.Combine(folder.Root, "assets", "sprites");
        Directory.CreateDirectory(assets);
        // The search starts three levels down, in src/bin/Release, and has to climb to the root to
        // find assets.
        Assert.Equal(Path.Combine(folder.Root, "assets"), AssetRoot.Find(deep));
        // The random name makes sure the folder does not exist; with no assets folder above it
        // either, the answer is null.
        Assert.Null(AssetRoot.Find(Path.GetTempPath() + "nowhere-" + Guid.NewGuid()));
    }

    [Fact]
    public void The_shipped_sprites_are_copied_next_to_the_executable_and_all_readable()
    {
        using var world = new World();
        var assets = SpriteCatalog.Register(world, Path.Combine(AppContext.BaseDirectory, "assets", "sprites"));
        // An empty folder would log no errors either, so the check below means something only if
        // sprites were found.
        Assert.NotEmpty(assets);
        Assert.Equal(0, world.Log.Count(LogLevel.Error));
    }
}

public class SceneCatalogTests
{
    [Fact]
    public void Planned_scenes_keep_their_build_order()
    {
        Assert.Equal(27, SceneCatalog.Names.Count);
        Assert.Equal(new[] { "Splash", "MainMenu", "Selection", "Mode1" }, SceneCatalog.Names.Take(4));
        // Mode1 is at 3, so Mode15 is at 3 + 14 = 17. The nine recipes follow from 18, which makes
        // 27.
        Assert.Equal("Mode15", SceneCatalog.Names[17]);
        Assert.Equal(new[] { "01Cake", "Burger", "03Pizza", "Pasta", "ApplePie", "FishStick", "Lasagna", "Noodle", "Pie" }, SceneCatalog.Names.Skip(18));
        // A repeated name would leave its build index ambiguous.
        Assert.Equal(SceneCatalog.Names.Count, SceneCatalog.Names.Distinct().Count());
    }

    [Fact]
    public void Only_scenes_with_a_builder_are_registered_and_the_gallery_sits_after_the_game()
    {
        using var world = new World();
        SceneCatalog.Register(world);
        var gallery = world.Scenes.Find(GalleryScene.Name);
        Assert.NotNull(gallery);
        // Catalogue indexes run from 0 to 26, so the gallery needs 27 or more to take no game
        // scene's place.
        Assert.True(gallery!.BuildIndex >= SceneCatalog.Names.Count);
        // The filter leaves out scenes such as the gallery, whose index lies past the end of
        // Names.
        foreach (var d in world.Scenes.Definitions.Where(d => d.BuildIndex < SceneCatalog.Names.Count))
            Assert.Equal(SceneCatalog.Names[d.BuildIndex], d.Name);
    }
}
