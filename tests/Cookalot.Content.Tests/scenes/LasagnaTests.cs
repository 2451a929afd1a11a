/*
 * Checks the lasagna scene in two ways and the hint hand of its tools in a third. One test lets
 * the demo player run the whole recipe and then reads the finished dish and the served plate.
 * Another loads the scene, invokes a single button and compares sprite ids. The last builds a tiny
 * scene of its own, since the hand's rule needs just a parent object, a flag and the input. Each
 * test creates and disposes its own world, so nothing carries over between them.
 */
using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

public sealed class LasagnaTests
{
    [Fact]
    public void The_served_slice_comes_from_a_dish_of_three_full_layers_baked_under_its_crust()
    {
        using var game = new GameWorld();
        PlayToEnd(game, LasagnaScene.Name, monkeySeed: null, ads: false);
        var world = game.World;

        var dish = Single<LayeringDish>(world);
        // Layer counts from zero, so 2 together with Done stands for the third layer, the one
        // whose sauces are numbered 3 below.
        Assert.Equal((LayeringStep.Done, 2), (dish.Step, dish.Layer));
        Assert.All(dish.Sheets, s => Assert.True(s.ActiveSelf));
        // Every sauce was painted in all over: each shows whole, none through its mask.
        var well = dish.Transform.Find("Well")!;
        foreach (var name in new[] { "Ragu", "White Sauce" })
            for (int i = 1; i <= 3; i++)
            {
                var sauce = well.Find($"{name} {i}")!.GetComponent<SpriteRenderer>()!;
                Assert.True(sauce.GameObject.ActiveSelf, sauce.Name);
                Assert.Equal(1f, sauce.Color.A);
            }
        Assert.True(dish.Surface.IsCompleted);
        Assert.Equal(1f, dish.Surface.Progress);
        // The twelve mozzarella rounds went on, then melted into the crust in the oven.
        var cheese = Enumerable.Range(1, 12).Select(i => well.Find($"Cheese {i}")!.GameObject).ToList();
        // The rounds are still found by name although they are switched off: melting deactivates
        // them and leaves them in the well.
        Assert.All(cheese, c => Assert.False(c.ActiveSelf));
        Assert.True(well.Find("Crust")!.GameObject.ActiveSelf);

        var served = Named(world, "Served Lasagna");
        Assert.Same(served.Transform, Single<FinishScreen>(world).dish);
        var plate = served.Transform.Find("Plate")!;
        Assert.True(plate.Find("Slice")!.GameObject.ActiveSelf);
        Assert.True(plate.Find("Basil")!.GameObject.ActiveSelf);
        Assert.False(Named(world, "Cut Square").ActiveSelf);
    }

    [Fact]
    public void Spinach_dough_turns_every_sheet_and_the_slice_green()
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.LoadNow(LasagnaScene.Name);
        world.Step(1f / 60f);

        // Invoking the event directly leaves out the tap, so neither the button's place on screen
        // nor what covers it matters here.
        Named(world, "Spinach Dough").GetComponent<Button>()!.OnClick.Invoke();

        string[] rolled = ["Rolled 1", "Rolled 2", "Rolled 3", "Sheet 1", "Sheet 2", "Sheet 3"];
        // The Image filter passes over same-named objects drawn in another way, which keeps the
        // null-forgiving access in the loop valid.
        foreach (var sheet in world.Scenes.AllObjects().Where(o => rolled.Contains(o.Name) && o.GetComponent<Image>() is not null))
            Assert.Equal("lasagna/lasagna_sheet_spinach", sheet.GetComponent<Image>()!.Sprite!.Id);
        foreach (var layer in Single<LayeringDish>(world).Sheets)
            Assert.Equal("lasagna/layer_sheet_spinach", layer.GetComponent<SpriteRenderer>()!.Sprite!.Id);
        Assert.Equal("lasagna/slice_spinach", Named(world, "Cut Square").GetComponent<Image>()!.Sprite!.Id);
        Assert.Equal("lasagna/slice_spinach", Named(world, "Served Lasagna").Transform.Find("Plate/Slice")!.GetComponent<SpriteRenderer>()!.Sprite!.Id);
        Assert.Equal("lasagna/dish_gap_spinach", Named(world, "Gap").GetComponent<SpriteRenderer>()!.Sprite!.Id);
        Assert.Equal("lasagna/dough_flat_spinach", Named(world, "Dough Slab").GetComponent<Image>()!.Sprite!.Id);
    }

    [Fact]
    public void A_sauce_tools_hand_hides_while_the_finger_is_down_and_comes_back_when_it_lifts_mid_layer()
    {
        using var world = new World();
        bool wanted = false;
        GameObject hand = null!;
        // The build callback assigns hand, and Frame reads it, so the load has to come before the
        // first Frame.
        world.Scenes.LoadNow(new SceneDefinition("Fixture", -1, w =>
        {
            var ladle = new GameObject(w, "Ladle");
            hand = new GameObject(w, "Hint", ladle.Transform);
            hand.SetActive(false);
            HandWhileWanted.Add(ladle, hand, () => wanted);
        }));
        var shown = new List<bool>();
        void Frame()
        {
            world.Step(1f / 60f);
            shown.Add(hand.ActiveSelf);
        }

        Frame();
        wanted = true;
        Frame();
        world.Input.Press(new Vector2(100f, 100f));
        Frame();
        world.Input.Release(new Vector2(300f, 100f));
        Frame();
        wanted = false;
        Frame();

        // One entry per frame: not wanted gives false, wanted gives true, finger down gives false
        // although still wanted, lifted at another point gives true again, and no longer wanted
        // gives false.
        Assert.Equal([false, true, false, true, false], shown);
    }
}
