/*
 * Checks how AtlasPacker.Pack lays rectangles out on square pages, and how AtlasBuilder.RasterSize
 * picks the pixel size of a sprite. The packing tests feed a list of sizes to Pack and look at the
 * page count and placements it returns. Most then pass sizes and placements to AssertValidLayout,
 * which matches them by index, so placements must come back in input order.
 */
using Cookalot.Desktop.Rendering;

namespace Cookalot.Desktop.Tests.Rendering;

public class AtlasPackerTests
{
    const int Padding = 2;

    /// <summary>
    /// Skips items that were not placed, so a result with nothing placed passes too; a test that
    /// needs an item packed must assert Placed itself.
    /// </summary>
    static void AssertValidLayout(IReadOnlyList<(int W, int H)> sizes, AtlasPlacement[] placed, int pageSize)
    {
        for (int i = 0; i < placed.Length; i++)
        {
            var a = placed[i];
            if (!a.Placed)
                continue;
            Assert.Equal((sizes[i].W, sizes[i].H), (a.Width, a.Height));
            Assert.True(a.X >= Padding && a.Y >= Padding, $"item {i} touches the page edge at {a.X},{a.Y}");
            Assert.True(a.X + a.Width <= pageSize - Padding && a.Y + a.Height <= pageSize - Padding, $"item {i} leaves the page");
            // Starting at i + 1 compares each pair once; items on different pages cannot collide
            // and are skipped.
            for (int j = i + 1; j < placed.Length; j++)
            {
                var b = placed[j];
                if (!b.Placed || b.Page != a.Page)
                    continue;
                // Grown by the padding, the two rectangles may touch but not overlap.
                bool apart = a.X + a.Width + Padding <= b.X || b.X + b.Width + Padding <= a.X
                    || a.Y + a.Height + Padding <= b.Y || b.Y + b.Height + Padding <= a.Y;
                Assert.True(apart, $"items {i} and {j} are closer than the padding: {a} {b}");
            }
        }
    }

    [Fact]
    public void Many_mixed_sizes_pack_without_overlap_and_keep_padding()
    {
        // The fixed seed repeats the same sizes on a given runtime. Next excludes its upper bound,
        // so sides run from 1 to 199.
        var random = new Random(7);
        var sizes = Enumerable.Range(0, 300).Select(_ => (random.Next(1, 200), random.Next(1, 200))).ToList();
        var placed = AtlasPacker.Pack(sizes, 1024, Padding, out int pages);
        Assert.All(placed, p => Assert.True(p.Placed));
        Assert.True(pages >= 2, "300 sprites of up to 200 px need more than one 1024 page");
        AssertValidLayout(sizes, placed, 1024);
    }

    [Fact]
    public void Rasters_that_fill_a_page_exactly_fit_on_one_page()
    {
        // 4 × 4 tiles of 60 px with 2 px gaps and borders: 4·60 + 5·2 = 250.
        var sizes = Enumerable.Repeat((60, 60), 16).ToList();
        var placed = AtlasPacker.Pack(sizes, 250, Padding, out int pages);
        Assert.Equal(1, pages);
        AssertValidLayout(sizes, placed, 250);
    }

    [Fact]
    public void One_more_raster_than_fits_opens_a_second_page()
    {
        // A 250 px page holds 16 of these tiles, so the 17th must land alone on page index 1, as
        // pages count from zero.
        var sizes = Enumerable.Repeat((60, 60), 17).ToList();
        var placed = AtlasPacker.Pack(sizes, 250, Padding, out int pages);
        Assert.Equal(2, pages);
        Assert.Single(placed, p => p.Page == 1);
    }

    [Theory]
    [InlineData(1021, 10)]   // wider than the page less its padding
    [InlineData(10, 5000)]
    [InlineData(0, 10)]      // empty
    public void A_raster_too_big_for_any_page_is_left_out_and_the_rest_still_pack(int w, int h)
    {
        // The unplaceable size sits in the middle, so the test also shows that it keeps its slot
        // in the result and does not stop the item after it.
        var sizes = new List<(int, int)> { (100, 100), (w, h), (50, 50) };
        var placed = AtlasPacker.Pack(sizes, 1024, Padding, out int pages);
        Assert.False(placed[1].Placed);
        Assert.True(placed[0].Placed && placed[2].Placed);
        Assert.Equal(1, pages);
        AssertValidLayout(sizes, placed, 1024);
    }

    [Fact]
    public void The_largest_possible_raster_fits()
    {
        // 1020 is 1024 less 2 px of padding on both sides; one pixel more is refused in the test
        // above.
        var placed = AtlasPacker.Pack(new List<(int, int)> { (1020, 1020) }, 1024, Padding, out int pages);
        Assert.True(placed[0].Placed);
        Assert.Equal(1, pages);
    }

    [Theory]
    [InlineData(300, 200, 0.72f, 216, 144)]
    [InlineData(100, 100, 1.5f, 150, 150)]
    [InlineData(5000, 1000, 1f, 2044, 409)]  // shrunk uniformly to the usable page
    [InlineData(64, 32, 1f, 128, 64)]        // small sprites get extra pixels...
    [InlineData(10, 5, 1f, 40, 20)]          // ...but at most 4×
    [InlineData(0.2f, 0.2f, 1f, 1, 1)]       // never below one pixel
    public void Raster_sizes_follow_the_scale_and_shrink_to_fit_a_page(float w, float h, float scale, int rw, int rh)
    {
        // The 2044 caps the longer side: 5000 × 1000 shrinks by 2044 / 5000 = 0.4088, and 1000 ·
        // 0.4088 = 408.8 rounds to 409.
        Assert.Equal((rw, rh), AtlasBuilder.RasterSize(w, h, scale, 2044));
    }
}
