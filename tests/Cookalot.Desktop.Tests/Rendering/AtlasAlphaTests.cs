/*
 * Packs two SVG sprites into an atlas and checks the reduced alpha map that AtlasAlpha.Extract
 * returns for each, keyed by sprite id and without the atlas's built-in entries.
 */
using Cookalot.Content;
using Cookalot.Desktop.Rendering;
using Cookalot.Platform;

namespace Cookalot.Desktop.Tests.Rendering;

public class AtlasAlphaTests
{
    [Fact]
    public void Each_sprite_gets_a_small_copy_of_its_own_alpha_and_built_in_rasters_get_none()
    {
        using var folder = new SpriteFolder();
        // Opaque on the left half only; a neighbour that is solid all over.
        folder.Add("half", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 200"><rect width="200" height="200" fill="#00FF00"/></svg>""");
        folder.Add("solid", SpriteFolder.Box(300, 300));
        var log = new Logger(() => 0);
        var atlas = AtlasBuilder.Build(SpriteCatalog.Scan(folder.Sprites, log), 1f, log, pageSize: 1024);

        var maps = AtlasAlpha.Extract(atlas, maxSide: 32);

        Assert.Equal(new[] { "half", "solid" }, maps.Keys.Order());
        var half = maps["half"];
        // The longer side is brought down to 32 and the shape kept, so 400x200 becomes 32x16; x 4
        // then lies in the opaque half and x 28 in the clear one.
        Assert.Equal((32, 16), (half.Width, half.Height));
        Assert.Equal(255, half[4, 8]);
        Assert.Equal(0, half[28, 8]);
        Assert.True(Enumerable.Range(0, 32 * 32).All(i => maps["solid"][i % 32, i / 32] == 255));
    }
}
