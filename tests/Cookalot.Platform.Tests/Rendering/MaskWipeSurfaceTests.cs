/*
 * Exercises a surface that the player wipes or paints back, from direct strokes up to real pointer
 * input. Most tests get a world and a ready surface from Fixture, then either call StampAt,
 * StrokeTo and EndStroke themselves or queue pointer actions on World.Input and step the world so
 * that the surface picks them up. Results are read from the mask's texels, from Progress and from
 * the Completed event. World points map onto texels through the surface's bounds, so many expected
 * indices are fractions of the mask's width or height.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Rendering;

public class MaskWipeSurfaceTests
{
    /// <summary>A 4×2 world-unit picture centred on the origin, wiped by a surface on the same object.</summary>
    static (TestWorld T, MaskWipeSurface Surface) Fixture(Action<World>? more = null)
    {
        // The world is handed back undisposed, so the caller owns it; that is why the tests follow
        // the call with a using on _t.
        var t = new TestWorld();
        MaskWipeSurface? surface = null;
        t.Scene(w =>
        {
            var card = new GameObject("card");
            // 400 by 200 pixels make 4 by 2 world units, so the picture spans x -2 to 2 and y -1
            // to 1.
            card.AddComponent<SpriteRenderer>().Sprite = new Sprite("test/card", 400, 200);
            surface = card.AddComponent<MaskWipeSurface>();
            surface.BrushRadius = 0.25f;
            // Runs after the card exists but inside the same scene set-up, so extra objects come
            // later in the hierarchy than the card.
            more?.Invoke(w);
        });
        // One frame passes before the surface is returned; the tests read Mask straight away and
        // rely on it being there.
        t.World.Step();
        return (t, surface!);
    }

    /// <summary>Strokes rows across the whole picture, like a child going back and forth.</summary>
    static void WipeRows(MaskWipeSurface surface, float fromY, float toY)
    {
        // Rows 0.3 apart under a brush 0.5 wide overlap by 0.2, so no strip is left between them.
        // Ending the stroke after each row keeps the next stamp from being joined to it by a
        // diagonal.
        for (float y = fromY; y <= toY; y += 0.3f)
        {
            surface.StampAt(new Vector2(-2f, y));
            surface.StrokeTo(new Vector2(2f, y));
            surface.EndStroke();
        }
    }

    [Fact]
    public void Completed_is_raised_once_when_progress_passes_the_threshold_and_again_only_after_a_reset()
    {
        var (t, surface) = Fixture();
        using var _t = t;
        int completed = 0;
        surface.Completed += () => completed++;

        // Rows at -1, -0.7, -0.4 and -0.1 reach up to y 0.15 at most, about 57% of the height, so
        // progress lands mid-range and short of completion.
        WipeRows(surface, -1f, 0f);
        Assert.InRange(surface.Progress, 0.3f, 0.7f);
        Assert.Equal(0, completed);
        Assert.False(surface.IsCompleted);

        WipeRows(surface, 0f, 1f);
        Assert.True(surface.Progress >= surface.CompleteThreshold);
        Assert.Equal(1, completed);
        WipeRows(surface, -1f, 1f);
        Assert.Equal(1, completed);

        surface.ResetCompletion();
        Assert.False(surface.IsCompleted);
        // The reset clears the completed flag but leaves the mask wiped, so progress is still past
        // the threshold and one more stamp raises the event again.
        surface.StampAt(Vector2.Zero);
        Assert.Equal(2, completed);
        Assert.True(surface.IsCompleted);
    }

    /// <summary>
    /// Fill and clear act on the mask, while progress depends on the mode: erasing counts wiped
    /// texels and restoring counts whole ones. A filled mask is therefore 1 in erase mode and 0 in
    /// restore mode.
    /// </summary>
    public static TheoryData<bool, string, float> InstantCases => new()
    {
        { true, "fill", 1f },
        { true, "clear", 0f },
        { false, "fill", 0f },
        { false, "clear", 1f },
    };

    [Theory]
    [MemberData(nameof(InstantCases))]
    public void Instant_fill_and_clear_set_progress_by_mode_without_raising_completion(bool erase, string action, float progress)
    {
        var (t, surface) = Fixture();
        using var _t = t;
        surface.EraseMode = erase;
        int completed = 0;
        surface.Completed += () => completed++;
        // From the opposite state, so each call has to do the whole job.
        if (action == "fill") surface.ClearInstantly(); else surface.FillInstantly();
        if (action == "fill") surface.FillInstantly(); else surface.ClearInstantly();

        Assert.Equal(progress, surface.Progress);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void Erase_strokes_wipe_the_picture_and_restore_strokes_paint_it_back()
    {
        var (t, surface) = Fixture();
        using var _t = t;
        var mask = surface.Mask!;
        Assert.Equal(0f, surface.Progress);

        surface.StampAt(Vector2.Zero);
        Assert.Equal(255, mask[mask.Width / 2, mask.Height / 2]);
        float wiped = surface.Progress;
        Assert.True(wiped > 0f);

        surface.EraseMode = false;
        // Restoring starts from a fully wiped mask, the mirror image of the fresh mask above, so
        // the same stamp must give the same progress.
        surface.FillInstantly();
        Assert.Equal(0f, surface.Progress);
        surface.StampAt(Vector2.Zero);
        Assert.Equal(0, mask[mask.Width / 2, mask.Height / 2]);
        // The same print paints in restore what it wiped in erase.
        Assert.Equal(wiped, surface.Progress, 4);
    }

    [Fact]
    public void A_fast_stroke_between_two_far_samples_leaves_no_gap()
    {
        var (t, surface) = Fixture();
        using var _t = t;
        surface.StampAt(new Vector2(-1.9f, 0f));
        surface.StrokeTo(new Vector2(1.9f, 0f));

        var mask = surface.Mask!;
        int row = mask.Height / 2;
        // The samples lie 0.1 in from either edge of a 4-unit picture. On a mask 256 wide that
        // gives texels 6 up to 249, the span between the two brush centres.
        int from = (int)(0.1f / 4f * mask.Width), to = (int)(3.9f / 4f * mask.Width);
        for (int x = from; x < to; x++)
            Assert.True(mask[x, row] == 255, $"gap at texel {x}");
        // And the stroke is no wider than the brush.
        Assert.Equal(0, mask[mask.Width / 2, row - (int)(0.3f / 2f * mask.Height)]);

        // A broken sample (a pointer with no position) is dropped, not stroked toward.
        int wiped = mask.WipedCount;
        surface.StrokeTo(new Vector2(float.PositiveInfinity, 0f));
        surface.StrokeTo(new Vector2(float.NaN, 1f));
        Assert.Equal(wiped, mask.WipedCount);
    }

    [Fact]
    public void Bounds_follow_a_scale_change_and_prints_land_on_the_same_part_of_the_picture()
    {
        var (t, surface) = Fixture();
        using var _t = t;
        var mask = surface.Mask!;
        surface.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // Bounds are refreshed by this call, and the mask object stays the same one, so earlier
        // wiping is not thrown away by a change of scale.
        surface.RecomputeBounds();

        VectorAssert.Close(new Vector2(-4f, -2f), surface.Bounds.Min);
        VectorAssert.Close(new Vector2(4f, 2f), surface.Bounds.Max);
        Assert.Same(mask, surface.Mask);
        // Three quarters across the scaled picture is three quarters across the mask.
        surface.StampAt(new Vector2(2f, 0f));
        Assert.Equal(255, mask[mask.Width * 3 / 4, mask.Height / 2]);
        // Five eighths across the scaled picture is x 1, a full unit from the stamp. A print
        // placed with the old bounds would have landed elsewhere.
        Assert.Equal(0, mask[mask.Width * 5 / 8, mask.Height / 2]);
    }

    /// <summary>
    /// The first row gives 64 texels per world unit. A long side above 512 is scaled down with its
    /// proportions kept: 2 by 40 would be 128 by 2560, and a fifth of that is 25.6 by 512, rounded
    /// to 26. The tiny picture shows the lower limit of 4 texels a side.
    /// </summary>
    public static TheoryData<float, float, int, int> SizeCases => new()
    {
        { 4f, 2f, 256, 128 },
        { 20f, 5f, 512, 128 },
        { 100f, 100f, 512, 512 },
        { 2f, 40f, 26, 512 },
        { 0.01f, 0.01f, 4, 4 },
    };

    [Theory]
    [MemberData(nameof(SizeCases))]
    public void Mask_size_follows_the_picture_in_world_units_with_the_long_side_capped(float w, float h, int width, int height)
    {
        Assert.Equal((width, height), MaskWipeSurface.MaskSizeFor(new Vector2(w, h)));
    }

    [Fact]
    public void Initialise_sizes_the_mask_from_the_scaled_picture_and_starts_it_whole()
    {
        var (t, surface) = Fixture();
        using var _t = t;
        // Leaves a print on the old mask, so the zero count at the end shows that Initialise
        // starts afresh. Ten times the scale is 40 by 20 units, which the cap turns into 512 by
        // 256.
        surface.StampAt(Vector2.Zero);
        surface.Transform.LocalScale = new Vector3(10f, 10f, 1f);
        surface.Initialise();
        Assert.Equal((512, 256), (surface.Mask!.Width, surface.Mask.Height));
        Assert.Equal(0, surface.Mask.WipedCount);
    }

    [Fact]
    public void A_held_pointer_dragged_fast_over_the_surface_strokes_it_and_moves_the_paint_position()
    {
        Transform? marker = null;
        var (t, surface) = Fixture(w => marker = new GameObject("brush marker").Transform);
        using var _t = t;
        surface.PaintPosition = marker;
        var input = t.World.Input;
        var mask = surface.Mask!;
        int row = mask.Height / 2;

        input.PressWorld(new Vector2(-1.5f, 0f));
        t.World.Step();
        // The pointer jumps 3 units between two frames, so the texels in between get wiped only if
        // the surface joins the two samples.
        input.MoveWorld(new Vector2(1.5f, 0f));
        t.World.Step();
        input.ReleaseWorld(new Vector2(1.5f, 0f));
        t.World.Step();

        // x -1.5 and 1.5 are one eighth and seven eighths across the mask; 4 texels are left off
        // at both ends.
        for (int x = mask.Width / 8 + 4; x < mask.Width * 7 / 8 - 4; x++)
            Assert.True(mask[x, row] == 255, $"gap at texel {x}");
        VectorAssert.Close(new Vector2(1.5f, 0f), new Vector2(marker!.Position.X, marker.Position.Y), 0.02f);
        Assert.False(surface.IsStroking);

        // A new press elsewhere starts a new stroke: nothing joins it to the last one.
        input.PressWorld(new Vector2(0f, 0.8f));
        t.World.Step();
        // This texel is at x 1, half a unit from the first stroke's centre line and so beyond its
        // 0.25 radius.
        Assert.Equal(0, mask[mask.Width * 3 / 4, mask.Height / 4]);
    }

    [Fact]
    public void The_pointer_does_not_stroke_when_input_is_off_or_the_press_starts_outside()
    {
        var (t, surface) = Fixture();
        using var _t = t;
        var input = t.World.Input;
        surface.InputEnabled = false;
        input.PressWorld(Vector2.Zero);
        t.World.Step();
        // Releasing before input is switched back on ends this press, so the next part starts with
        // a press of its own at y 3, above the picture's top edge at 1.
        input.ReleaseWorld(Vector2.Zero);
        t.World.Step();
        Assert.Equal(0f, surface.Progress);

        surface.InputEnabled = true;
        input.PressWorld(new Vector2(0f, 3f));
        t.World.Step();
        t.World.Step();
        Assert.Equal(0f, surface.Progress);
        // Held, it strokes from the moment it comes over the surface.
        input.MoveWorld(Vector2.Zero);
        t.World.Step();
        Assert.True(surface.Progress > 0f);
    }

    [Fact]
    public void Only_the_pictures_opaque_part_counts_when_its_alpha_is_known()
    {
        // A picture that is a disc in a square: its corners never need wiping.
        var alpha = new byte[32 * 32];
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
                alpha[y * 32 + x] = (x - 15.5f) * (x - 15.5f) + (y - 15.5f) * (y - 15.5f) < 16f * 16f ? (byte)255 : (byte)0;
        using var t = new TestWorld();
        MaskWipeSurface? surface = null;
        t.Scene(w =>
        {
            // The alpha map is registered under the sprite's id before the first step, so it is
            // known when the surface sets up its mask.
            SpriteAlphaMaps.Of(w).Register("test/disc", new AlphaMap(32, 32, alpha));
            var dish = new GameObject("dish");
            dish.AddComponent<SpriteRenderer>().Sprite = new Sprite("test/disc", 200, 200);
            surface = dish.AddComponent<MaskWipeSurface>();
            surface.BrushRadius = 0.2f;
        });
        t.World.Step();

        // Round and round inside the disc, never into the corners.
        for (float r = 0f; r < 1f; r += 0.15f)
            for (int i = 0; i <= 48; i++)
            {
                float a = i / 48f * MathF.Tau;
                surface!.StrokeTo(new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
            }
        Assert.True(surface!.Progress >= 0.97f, $"progress {surface.Progress}");
        Assert.True(surface.IsCompleted);
    }

    [Fact]
    public void A_tap_on_a_ui_button_over_the_surface_does_not_print_but_a_tap_on_the_surface_does()
    {
        int clicks = 0;
        var (t, surface) = Fixture(w => UiFactory.Button(UiFactory.Canvas(w).Transform, "over the card", null, Vector2.Zero, new Vector2(100f, 100f), () => clicks++));
        using var _t = t;
        var input = t.World.Input;

        input.TapWorld(Vector2.Zero);
        t.World.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(0f, surface.Progress);

        // Press and release both arrive within one step, so this also shows that a tap shorter
        // than a frame still prints and leaves no stroke open.
        input.TapWorld(new Vector2(1.5f, 0.5f));
        t.World.Step();
        Assert.True(surface.Progress > 0f);
        Assert.False(surface.IsStroking);
    }

    [Fact]
    public void Frames_of_pointer_strokes_allocate_nothing()
    {
        var (t, surface) = Fixture();
        using var _t = t;
        var input = t.World.Input;
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                // A stroke lasts 30 frames: a press, 28 moves and a release, with x going from
                // -1.8 to 1.68 while y cycles through seven heights.
                float x = -1.8f + (i % 30) * 0.12f;
                if (i % 30 == 0) input.PressWorld(new Vector2(x, (i % 7) * 0.2f - 0.6f));
                else if (i % 30 == 29) input.ReleaseWorld(new Vector2(x, 0f));
                else input.MoveWorld(new Vector2(x, (i % 7) * 0.2f - 0.6f));
                t.World.Step();
                _ = surface.Progress;
            }
        }

        // The warm-up runs the same four strokes as the measured pass, so one-time costs such as
        // first-use set-up fall outside the count.
        Frames(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(surface.Progress > 0.2f);
    }
}
