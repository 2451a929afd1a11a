/*
 * Checks the fish stick recipe from two sides. One test only loads the scene and groups the
 * components that take input by the gesture KindOf assigns them, with InShell keeping the finish
 * screen's and home canvas's buttons out of the taps. The other plays the recipe through and
 * inspects the basket, the fillet and what is left on the counter.
 */
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

public sealed class FishStickTests
{
    /// <summary>How the player touches each thing that takes input in the recipe (the home button and the finish screen aside).</summary>
    static string? KindOf(Component c) => c switch
    {
        PlayResumeSingleAnim => "hold",
        DragDropObj { DemoSurface: not null } => "wipe",
        DropOnTarget => "drag",
        Button b when b.Transform.Parent?.GameObject.Name == "Dip Choice" => "choice",
        Button b when b.GameObject.GetComponent<DemoButton>() is not null && !InShell(b.Transform) => "tap",
        _ => null,
    };

    /// <summary>
    /// The walk starts at the transform itself and climbs to the root, so a button counts at any
    /// depth below either canvas.
    /// </summary>
    static bool InShell(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p.GameObject.Name is FinishScreenPiece.Name or "Home Canvas")
                return true;
        return false;
    }

    [Fact]
    public void The_recipe_is_touched_five_ways()
    {
        using var game = new GameWorld();
        game.World.Scenes.LoadNow(FishStickScene.Name);

        var kinds = TouchKinds(game.World, KindOf);

        // The keys are sorted first, so the order in which the scene's objects are found does not
        // matter.
        Assert.Equal(["choice", "drag", "hold", "tap", "wipe"], kinds.Keys.Order());
        Assert.Equal("Lemon, Oil Bottle", kinds["tap"]);
        Assert.Equal("Fillet", kinds["drag"]);
        Assert.Equal("Crumb Scoop", kinds["wipe"]);
        Assert.Equal("Pan Fish", kinds["hold"]);
    }

    [Fact]
    public void The_finished_basket_holds_the_fried_fillet_coated_on_both_sides_with_the_lemon_and_the_first_dip()
    {
        using var game = new GameWorld();
        PlayToEnd(game, FishStickScene.Name, monkeySeed: null, ads: false);
        var world = game.World;

        var basket = Named(world, "Fish Basket");
        var fish = Named(world, "Pan Fish");
        // As a child of the basket the fish moves with it, which matters because the finish screen
        // presents the basket as its dish.
        Assert.Same(basket.Transform, fish.Transform.Parent);
        // Compared to two decimals, so a fade that stops at 0.999 still counts as fully fried.
        Assert.Equal(1f, fish.Transform.Find("Fried")!.GetComponent<SpriteRenderer>()!.Color.A, 2);
        Assert.True(Named(world, "Lemon Wedge").ActiveInHierarchy);
        var dip = Named(world, "Dip");
        Assert.True(dip.ActiveInHierarchy);
        // The demo player takes the first choice offered, so the red cup is expected.
        Assert.Equal("fishshack/dip_cup_red", dip.GetComponent<SpriteRenderer>()!.Sprite!.Id);

        var station = Single<BreadingStation>(world);
        Assert.True(station.IsCoated);
        Assert.Equal(2, station.SidesCoated);
        Assert.Same(basket.Transform, Single<FinishScreen>(world).dish);
        // The fire is out and no tool is left on the counter.
        Assert.False(Named(world, "Burner").ActiveInHierarchy);
        Assert.False(Named(world, "Crumb Scoop").ActiveInHierarchy);
        Assert.False(Named(world, "Oil Bottle").ActiveInHierarchy);
    }
}
