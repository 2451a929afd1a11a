/*
 * Checks the wipe surface, a ScratchCard that moves through stages in which a picture is painted
 * in or wiped off, along with the pizza and cake scenes that react when a stage is done. A test
 * usually calls ChangeTroughBtn to start a stage, runs past the set-up time, then uses Complete to
 * finish it in one stamp. The scene tests run on after that so that the tools can leave. The last
 * tests cover MaskInteraction, which works out how much of a sprite lies under masks.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.RecipeScenes;

public class WipeTests
{
    /// <summary>Past the 0.3 s set-up of a stage.</summary>
    const float SetUp = 0.4f;

    /// <summary>
    /// Finishes the running stage with one stamp. The radius of 5 goes in first because the stamp
    /// uses it, and it is wide enough to cover the whole picture. Call it only after the stage's
    /// set-up time has passed.
    /// </summary>
    static void Complete(ScratchCard surface)
    {
        surface.BrushRadius = 5f;
        surface.StampAt(Vector2.Zero);
        surface.EndStroke();
    }

    [Fact]
    public void Brush_factors_of_the_stages_multiply_so_two_then_a_half_is_back_to_the_start()
    {
        using var rig = new RecipeRig(_ => { });
        var surface = RecipeRig.Surface("Surface", stages: 2, 2f, 0.5f);
        surface.BrushScale = new Vector2(1.5f, 1f);
        rig.Step();

        surface.ChangeTroughBtn();
        // The factor 2 turns (1.5, 1) into (3, 2), and the next stage's 0.5 takes it back. Factors
        // build on the current scale and not on the starting one.
        Assert.Equal(new Vector2(3f, 2f), surface.BrushScale);
        surface.ChangeTroughBtn();

        Assert.Equal(new Vector2(1.5f, 1f), surface.BrushScale);
        // The counter holds the number of stages started, so the running stage sits at the counter
        // minus one.
        Assert.Equal(2, surface.btnIncreaseFun);
        Assert.Same(surface.multipleTexuterWorkings[1].SourceCard.GetComponent<SpriteRenderer>(), surface.Picture);
        Assert.Same(surface.multipleTexuterWorkings[1].PaintedPos, surface.PaintPosition);
    }

    [Fact]
    public void An_advance_past_the_last_stage_is_reported_and_keeps_the_running_stage()
    {
        using var rig = new RecipeRig(_ => { });
        var surface = RecipeRig.Surface("Surface", stages: 1, 2f);
        rig.Step();
        surface.ChangeTroughBtn();

        surface.ChangeTroughBtn();

        Assert.Same(surface.multipleTexuterWorkings[0], surface.CurrentStage);
        // Still 2: the refused advance must not apply the factor again, which would give 4. The
        // warning counts stages from zero, so the missing second one is stage 1.
        Assert.Equal(new Vector2(2f, 2f), surface.BrushScale);
        Assert.Contains(rig.World.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no wipe stage 1", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cover_wiped_off_stays_off_when_the_next_stage_starts()
    {
        using var rig = new RecipeRig(_ => { });
        var surface = RecipeRig.Surface("Surface", stages: 3);
        rig.Step();
        surface.ChangeTroughBtn();
        rig.Run(SetUp);
        Complete(surface);
        // Picture moves on to the new stage with each advance, so both have to be kept before the
        // next call.
        var painted = surface.Picture!;
        surface.ChangeTroughBtn();
        rig.Run(SetUp);
        Complete(surface);
        var wiped = surface.Picture!;

        surface.ChangeTroughBtn();

        // The first stage paints its picture in, so that stays visible. The second wipes its cover
        // off, so that must not come back.
        Assert.True(painted.Enabled);
        Assert.False(wiped.Enabled);
    }

    [Fact]
    public void A_surface_woken_after_its_first_stage_started_goes_on_to_the_second()
    {
        using var rig = new RecipeRig(_ => { });
        var surface = RecipeRig.Surface("Surface", stages: 2);
        // Switched off before the first frame, so the surface starts up only when woken, after
        // stage one has been asked for. That late start must not reset the counter, or the next
        // advance would run stage one again.
        surface.GameObject.SetActive(false);
        rig.Step();

        surface.ChangeTroughBtn();
        surface.GameObject.SetActive(true);
        rig.Run(SetUp);
        surface.ChangeTroughBtn();

        Assert.Same(surface.multipleTexuterWorkings[1], surface.CurrentStage);
        Assert.Equal(2, surface.btnIncreaseFun);
    }

    [Fact]
    public void A_stage_starts_hidden_for_painting_in_and_whole_for_wiping_off()
    {
        using var rig = new RecipeRig(_ => { });
        var surface = RecipeRig.Surface("Surface", stages: 2);
        rig.Step();

        surface.ChangeTroughBtn();
        rig.Run(SetUp);
        Assert.False(surface.EraseMode);
        // Progress is zero for both kinds although one picture starts hidden and the other whole:
        // it measures the work done, not how much is visible.
        Assert.Equal(0f, surface.Progress);
        Assert.Equal(Color.White, surface.Picture!.Color);

        surface.ChangeTroughBtn();
        rig.Run(SetUp);
        Assert.True(surface.EraseMode);
        Assert.Equal(0f, surface.Progress);
        Assert.False(surface.IsCompleted);
    }

    [Fact]
    public void The_pizza_retires_the_sauce_spoon_then_the_cheese_spoon_and_a_third_stage_only_settles_and_sparkles()
    {
        PizzaMake? pizza = null;
        using var rig = new RecipeRig(r =>
        {
            pizza = r.Add<PizzaMake>();
            pizza.ScratchCardObj = RecipeRig.Surface("Surface", stages: 3);
            pizza.Spoon1.AddComponent<DragDropObj>();
            pizza.Spoon2.AddComponent<DragDropObj>();
        }, ScratchCard.PizzaScene);
        rig.Step();
        var surface = pizza!.ScratchCardObj;

        surface.ChangeTroughBtn();
        rig.Run(SetUp);
        Complete(surface);
        Complete(surface);
        rig.Run(1f);
        // The stage's sparkle and the burst at the dough, once: the second stamp finds the stage done.
        Assert.Equal(2, rig.Played(SceneSlots.Sparkle));
        // The spoon loses its drag component and is then hidden, having slid to ToolExitX. The
        // one-second run above covers that exit.
        Assert.Null(pizza.Spoon1.GetComponent<DragDropObj>());
        Assert.False(pizza.Spoon1.ActiveSelf);
        Assert.Equal(ScratchCard.ToolExitX, pizza.Spoon1.Transform.LocalPosition.X, 1f);
        Assert.True(pizza.BeforeSauceBowl.GetComponent<PresetTween>()!.IsPlaying);
        Assert.True(pizza.Spoon2.ActiveSelf);
        Assert.Equal(1f, surface.Progress);

        surface.ChangeTroughBtn();
        rig.Run(SetUp);
        Complete(surface);
        rig.Run(1f);
        Assert.Null(pizza.Spoon2.GetComponent<DragDropObj>());
        Assert.False(pizza.Spoon2.ActiveSelf);
        Assert.True(pizza.CheseBowl.GetComponent<PresetTween>()!.IsPlaying);
        // The line has to match in full, including the space at its end.
        Assert.Contains("isToolFunCompleteCount ELSE ", rig.Logs);

        // Both spoons are brought back so that the third stage could be seen to send one off; they
        // must still be there afterwards.
        pizza.Spoon1.Show();
        pizza.Spoon2.Show();
        int sparkles = rig.Played(SceneSlots.Sparkle);
        surface.ChangeTroughBtn();
        rig.Run(SetUp);
        Complete(surface);
        rig.Run(1f);
        Assert.Equal(sparkles + 1, rig.Played(SceneSlots.Sparkle));
        Assert.True(pizza.Spoon1.ActiveSelf && pizza.Spoon2.ActiveSelf);
        Assert.Equal(1f, surface.Progress);
    }

    [Fact]
    public void In_the_cake_a_finished_stage_sends_the_jam_knife_off_and_the_cake_on()
    {
        CakeMake? cake = null;
        ColorSelect? colors = null;
        using var rig = new RecipeRig(r =>
        {
            cake = r.Add<CakeMake>();
            colors = r.Add<ColorSelect>();
            colors.JamKnife.AddComponent<DragDropObj>();
        }, ScratchCard.CakeScene);
        // Nothing here calls ChangeTroughBtn: the cake starts its first stage itself after the
        // delay, and the set-up time comes on top.
        rig.Run(CakeMake.FirstStrawberryDelay + SetUp);
        // Nobody is dragging in this test, so the loop is started by hand to show that finishing
        // the stage stops it.
        rig.Sound.PlayEffect_Loop(SceneSlots.Dragging);

        Complete(cake!.ScratchCardObj);
        rig.Run(1f);

        Assert.False(rig.Sounding(SceneSlots.Dragging));
        // Unlike the pizza's spoons, the knife keeps its drag component, only disabled.
        Assert.False(colors!.JamKnife.GetComponent<DragDropObj>()!.Enabled);
        Assert.False(colors.JamKnife.ActiveSelf);
        Assert.True(cake.MovObj.GetComponent<PresetTween>()!.IsPlaying);
        Assert.True(cake.ObjectParticles.IsPlaying);
    }

    /// <summary>
    /// Each row gives the masks, then the inside and outside percentages for a sprite from (-1, -1)
    /// to (1, 1), whose area is 4. Overlaps add up without being merged, so two full covers give
    /// 200 inside and 100 - 200 = -100 outside. In the third row the overlap is 1 by 2, or half. In
    /// the last, both spans come out at -4, and their product of 16 must not pass for an overlap.
    /// </summary>
    public static TheoryData<(Vector2, Vector2)[], float, float> Coverages => new()
    {
        { [(new(-1f, -1f), new(1f, 1f))], 100f, 0f },
        { [(new(-1f, -1f), new(1f, 1f)), (new(-2f, -2f), new(2f, 2f))], 200f, -100f },
        { [(new(0f, -1f), new(3f, 1f))], 50f, 50f },
        { [(new(1f, -1f), new(3f, 1f))], 0f, 100f },
        { [(new(5f, 5f), new(6f, 6f))], 0f, 100f },
    };

    [Theory]
    [MemberData(nameof(Coverages))]
    public void Coverage_sums_each_masks_overlap_with_the_sprite((Vector2, Vector2)[] masks, float inside, float outside)
    {
        var (i, o) = MaskInteraction.Coverage((new Vector2(-1f, -1f), new Vector2(1f, 1f)), masks);

        Assert.Equal(inside, i, 3);
        Assert.Equal(outside, o, 3);
    }

    [Fact]
    public void The_coverage_diagnostic_logs_a_fully_covered_sprite_as_100_percent_inside()
    {
        using var rig = new RecipeRig(r =>
        {
            var diagnostic = new GameObject("Diagnostic").AddComponent<MaskInteraction>();
            diagnostic.spriteRenderer = diagnostic.GameObject.AddComponent<SpriteRenderer>();
            diagnostic.spriteRenderer.Sprite = new Sprite("dish", 200f, 200f);
            var mask = new GameObject("Mask") { Tag = "MaskObj" };
            // At 100 pixels to the unit the dish spans -1 to 1, as the logged line shows, and the
            // mask -1.5 to 1.5, so it covers the dish with room to spare.
            mask.AddComponent<SpriteRenderer>().Sprite = new Sprite("mask", 300f, 300f);
        });
        rig.Step();

        Assert.Contains("Inside: 100.00% | Outside: 0.00%", rig.Logs);
        Assert.Contains(rig.Logs, l => l.StartsWith("Intersection Calculation: min=-1, max=1, intersection=2", StringComparison.Ordinal));
    }
}
