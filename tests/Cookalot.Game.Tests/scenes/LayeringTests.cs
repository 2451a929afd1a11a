using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.RecipeScenes;

/// <summary>The lasagna's dish: a sheet, the meat sauce, the white sauce, layer after layer.</summary>
public class LayeringTests
{
    /// <summary>Past the 0.3 s set-up of a wipe stage.</summary>
    const float SetUp = 0.4f;

    static void CoverWhole(RecipeRig rig, ScratchCard surface)
    {
        rig.Run(SetUp);
        surface.BrushRadius = 5f;
        surface.StampAt(Vector2.Zero);
        surface.EndStroke();
        rig.Step();
    }

    [Fact]
    public void Sheets_and_sauces_take_turns_until_the_last_layer_and_a_sheet_out_of_turn_changes_nothing()
    {
        LayeringDish? dish = null;
        using var rig = new RecipeRig(_ =>
        {
            dish = new GameObject("Dish").AddComponent<LayeringDish>();
            dish.Layers = 2;
            dish.Surface = RecipeRig.Surface("Sauces", stages: 4);
            // The surface sleeps until the first sauce is wanted.
            dish.Surface.GameObject.SetActive(false);
            for (int i = 0; i < 2; i++)
            {
                var sheet = new GameObject($"Sheet {i}");
                sheet.SetActive(false);
                dish.Sheets.Add(sheet);
            }
        });
        var steps = new List<(LayeringStep, int)>();
        dish!.Advanced.AddListener(() => steps.Add((dish.Step, dish.Layer)));
        rig.Step();
        var surface = dish.Surface;
        Assert.Equal(LayeringStep.Sheet, dish.Step);
        Assert.False(surface.InputEnabled);

        Assert.True(dish.LaySheet());
        Assert.True(surface.GameObject.ActiveSelf);
        Assert.True(dish.Sheets[0].ActiveSelf);
        Assert.False(dish.Sheets[1].ActiveSelf);
        Assert.True(surface.InputEnabled);
        Assert.Same(surface.multipleTexuterWorkings[0], surface.CurrentStage);
        // Another sheet while the meat sauce is wanted is not taken.
        Assert.False(dish.LaySheet());
        Assert.False(dish.Sheets[1].ActiveSelf);

        CoverWhole(rig, surface);
        Assert.Same(surface.multipleTexuterWorkings[1], surface.CurrentStage);
        CoverWhole(rig, surface);
        // Between the layers the dish waits for a sheet and the surface takes no strokes.
        Assert.Equal((LayeringStep.Sheet, 1), (dish.Step, dish.Layer));
        Assert.False(surface.InputEnabled);
        Assert.Equal(2, surface.btnIncreaseFun);

        Assert.True(dish.LaySheet());
        Assert.True(dish.Sheets[1].ActiveSelf);
        CoverWhole(rig, surface);
        CoverWhole(rig, surface);

        Assert.Equal(LayeringStep.Done, dish.Step);
        Assert.False(surface.InputEnabled);
        Assert.Equal(4, surface.btnIncreaseFun);
        Assert.False(dish.LaySheet());
        Assert.Equal(
            [
                (LayeringStep.Ragu, 0), (LayeringStep.WhiteSauce, 0), (LayeringStep.Sheet, 1),
                (LayeringStep.Ragu, 1), (LayeringStep.WhiteSauce, 1), (LayeringStep.Done, 1),
            ], steps);
    }
}
