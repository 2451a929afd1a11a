/*
 * Tests the wipe mask on its own, without a world or a surface. A mask is a grid of bytes from 0,
 * whole, to 255, wiped; prints change it while it keeps a wiped count, a dirty region and a
 * version up to date. The tests compare that bookkeeping with values worked out independently,
 * either by a full scan or by hand from the print's centre and radii.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Rendering;

public class WipeMaskTests
{
    /// <summary>
    /// The slow reference for WipedCount: a texel counts when it is part of the shape and has
    /// reached WipedLevel, so partly wiped rims stay out.
    /// </summary>
    static int ScanWiped(WipeMask mask)
    {
        int n = 0;
        for (int y = 0; y < mask.Height; y++)
            for (int x = 0; x < mask.Width; x++)
                if (mask.IsCounted(x, y) && mask[x, y] >= WipeMask.WipedLevel)
                    n++;
        return n;
    }

    [Fact]
    public void The_running_wiped_count_matches_a_full_scan_after_mixed_erase_and_restore_prints()
    {
        // The fixed seed makes a failure repeatable.
        var random = new Random(7);
        var counted = new bool[64 * 48];
        for (int i = 0; i < counted.Length; i++)
            counted[i] = (i / 64 + i % 64) % 3 != 0;
        // Runs once with the whole grid counted and once with a diagonal third left out, since
        // prints also change texels that must not affect the count.
        foreach (var mask in new[] { new WipeMask(64, 48), new WipeMask(64, 48, counted) })
        {
            for (int i = 0; i < 400; i++)
            {
                // Soft rims, radii under a texel, prints hanging off every edge.
                float cx = random.NextSingle() * 80f - 8f, cy = random.NextSingle() * 64f - 8f;
                float rx = random.NextSingle() * 9f + 0.3f, ry = random.NextSingle() * 9f + 0.3f;
                mask.StampEllipse(cx, cy, rx, ry, erase: random.Next(3) != 0);
                Assert.Equal(ScanWiped(mask), mask.WipedCount);
            }
            // Guards the test itself: a mask that had become fully wiped or fully whole would make
            // the comparisons above trivial. Two prints in three erase, on average.
            Assert.InRange(mask.WipedFraction, 0.05f, 0.95f);
        }
    }

    [Fact]
    public void Dirty_region_covers_each_print_unions_until_taken_and_ignores_prints_that_change_nothing()
    {
        var mask = new WipeMask(100, 50);
        // A new mask starts out entirely dirty, so its first upload covers everything; taking the
        // region also empties it.
        Assert.Equal(new MaskRegion(0, 0, 100, 50), mask.TakeDirty());
        Assert.True(mask.Dirty.IsEmpty);
        int version = mask.Version;

        mask.StampEllipse(20f, 10f, 4f, 4f, erase: true);
        // Centre 20 with radius 4 touches columns 16 to 24, which is 9. The second print ends at
        // column 62 and row 32, so the union is 16 to 62, or 47 wide, and 6 to 32, or 27 high.
        Assert.Equal(new MaskRegion(16, 6, 9, 9), mask.Dirty);
        mask.StampEllipse(60f, 30f, 2f, 2f, erase: true);
        Assert.Equal(new MaskRegion(16, 6, 47, 27), mask.Dirty);
        Assert.Equal(version + 2, mask.Version);

        mask.TakeDirty();
        version = mask.Version;
        // Restoring where nothing is wiped, or erasing past the edge, touches nothing.
        mask.StampEllipse(80f, 40f, 5f, 5f, erase: false);
        mask.StampEllipse(-20f, 10f, 5f, 5f, erase: true);
        Assert.True(mask.Dirty.IsEmpty);
        Assert.Equal(version, mask.Version);

        mask.Fill();
        Assert.Equal(new MaskRegion(0, 0, 100, 50), mask.Dirty);
    }

    [Fact]
    public void A_textured_brush_wipes_only_where_its_alpha_is_strong()
    {
        // Left half opaque, right half clear.
        var alpha = new byte[8 * 8];
        for (int i = 0; i < alpha.Length; i++)
            alpha[i] = i % 8 < 4 ? (byte)255 : (byte)0;
        var mask = new WipeMask(32, 32);
        // The 8 by 8 shape is stretched over 16 by 16 texels from (8, 8). Its opaque half covers
        // columns 8 to 15, so 8 by 16 texels are wiped.
        mask.StampShape(new AlphaMap(8, 8, alpha), 8f, 8f, 16f, 16f, erase: true);

        Assert.Equal(8 * 16, mask.WipedCount);
        Assert.Equal(255, mask[9, 15]);
        Assert.Equal(0, mask[20, 15]);
        Assert.Equal(0, mask[9, 25]);
    }

    [Fact]
    public void Counted_texels_are_the_whole_of_progress_and_an_empty_shape_counts_everything()
    {
        var counted = new bool[10 * 10];
        for (int i = 0; i < 10; i++)
            counted[i] = true; // the top row only
        var mask = new WipeMask(10, 10, counted);
        Assert.Equal(10, mask.CountedTexels);
        // A horizontal radius of 30 spans the full width, so the vertical radius alone decides
        // which rows are hit: here about 6 to 9, well away from row 0.
        mask.StampEllipse(5f, 8f, 30f, 1.5f, erase: true); // the lower rows: no progress
        Assert.Equal(0f, mask.WipedFraction);
        mask.StampEllipse(5f, 0.5f, 30f, 1f, erase: true);
        Assert.Equal(1f, mask.WipedFraction);

        Assert.Equal(100, new WipeMask(10, 10, new bool[100]).CountedTexels);
    }

    [Fact]
    public void A_region_is_copied_row_by_row_into_a_packed_buffer_and_must_lie_inside_the_mask()
    {
        var mask = new WipeMask(16, 8);
        mask.StampEllipse(8f, 4f, 2f, 2f, erase: true);
        // Columns 5 to 10 and rows 1 to 5 straddle the print's edge, so the copy holds both wiped
        // and whole texels.
        var region = new MaskRegion(5, 1, 6, 5);
        var into = new byte[64];
        Array.Fill(into, (byte)7);

        Assert.Equal(30, mask.CopyRegion(region, into));
        for (int y = 0; y < region.Height; y++)
            for (int x = 0; x < region.Width; x++)
                Assert.Equal(mask[region.X + x, region.Y + y], into[y * region.Width + x]);
        // 6 by 5 is 30 bytes, so index 30 is the first one past the copy and must keep its filler.
        // A buffer of 29 is one short, and a region from column 12 to 18 overruns a width of 16.
        Assert.Equal(7, into[30]);
        Assert.Throws<ArgumentException>(() => mask.CopyRegion(region, new byte[29]));
        Assert.Throws<ArgumentOutOfRangeException>(() => mask.CopyRegion(new MaskRegion(12, 0, 6, 2), into));
    }
}
