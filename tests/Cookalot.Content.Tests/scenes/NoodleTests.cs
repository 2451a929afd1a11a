/*
 * Checks the noodle scene from two sides: how the player touches it, and what the finished bowl
 * looks like. The first test only loads the scene and sorts its input components into kinds with
 * KindOf. The second lets the demo player finish the recipe and then checks the broth, the
 * strands, the layout of the toppings and the chopsticks, along with the things that must be gone
 * or still asleep.
 */
using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

public sealed class NoodleTests
{
    /// <summary>How the player touches each thing that takes input in the recipe (the home button and the finish screen aside).</summary>
    static string? KindOf(Component c) => c switch
    {
        PlayResumeSingleAnim or PlayResumeAnim => "hold",
        DropOnTarget => "drag",
        StrandPull => "pull",
        MouseDownAnimPlay => "tap",
        Button b when b.Transform.Parent?.GameObject.Name == "Topping Choice" => "choice",
        _ => null,
    };

    [Fact]
    public void The_recipe_is_touched_five_ways()
    {
        using var game = new GameWorld();
        game.World.Scenes.LoadNow(NoodleScene.Name);

        // KindOf returns null for a component that is not one of the recipe's touches. The result
        // maps each kind to the names of its objects in one string, so adding, removing or
        // renaming a touchable object changes the expected text below.
        var kinds = TouchKinds(game.World, KindOf);

        Assert.Equal(["choice", "drag", "hold", "pull", "tap"], kinds.Keys.Order());
        Assert.Equal("Garlic, Ginger, Spring Onion, Star Anise", kinds["drag"]);
        Assert.Equal("Broth Pot, Contents, Crank", kinds["hold"]);
        Assert.Equal("Chopsticks, Flour Holder, Salt Holder, Water Holder", kinds["tap"]);
        Assert.Equal("Strand End 1, Strand End 2, Strand End 3, Strand End 4, Strand End 5", kinds["pull"]);
    }

    [Fact]
    public void The_finished_bowl_holds_the_broth_every_strand_and_its_toppings_in_a_ring_with_the_chopsticks_lifting_a_mouthful()
    {
        using var game = new GameWorld();
        PlayToEnd(game, NoodleScene.Name, monkeySeed: null, ads: false);
        var world = game.World;

        var bowl = Named(world, "Noodle Bowl");
        // Compared by reference: the finish screen must show this very bowl, not a copy that looks
        // the same.
        Assert.Same(bowl.Transform, Single<FinishScreen>(world).dish);
        Assert.True(Named(world, "Bowl Broth").ActiveInHierarchy);
        Assert.All(world.Scenes.AllObjects().Where(o => o.Name == "Noodle" && o.Transform.Parent?.GameObject.Name == "Noodles"),
            n => Assert.True(n.ActiveInHierarchy));
        Assert.All(world.Scenes.AllObjects().Select(o => o.GetComponent<StrandPull>()).OfType<StrandPull>(), p => Assert.True(p.IsDelivered));

        // Every piece of every topping lies in the broth, and no two sit on top of each other.
        var pieces = Named(world, "Toppings").Transform.Children.Select(c => c.GameObject).ToList();
        // The count is fixed first, because the checks that follow go through whatever pieces
        // there are and would not notice one missing.
        Assert.Equal(10, pieces.Count);
        Assert.All(pieces, p => Assert.True(p.ActiveInHierarchy, p.Name));
        var at = pieces.Select(p => (p.Name, At: new Vector2(p.Transform.LocalPosition.X, p.Transform.LocalPosition.Y))).ToList();
        foreach (var a in at)
        {
            // Inside the broth's oval.
            var d = (a.At - new Vector2(0f, 0.55f)) / new Vector2(1.72f, 0.47f);
            // Subtracting the centre and dividing by the half-widths turns the oval into a circle
            // of radius 1. A piece at (0.86, 0.55) becomes (0.5, 0) and lies inside; one at (0,
            // 1.1) becomes about (0, 1.17) and fails.
            Assert.True(d.Length() < 1f, $"{a.Name} lies outside the broth at {a.At}");
            // Taking only names that sort after this one compares each pair once and never a piece
            // with itself, so the pieces are told apart by name.
            foreach (var b in at.Where(b => string.CompareOrdinal(b.Name, a.Name) > 0))
                Assert.True(Vector2.Distance(a.At, b.At) > 0.3f, $"{a.Name} and {b.Name} are heaped at {a.At} and {b.At}");
        }

        var sticks = Named(world, "Chopsticks");
        Assert.Same(bowl.Transform, sticks.Transform.Parent);
        // The chopsticks carry two looks as children, and exactly the one with noodles may be
        // switched on at the end.
        Assert.True(sticks.Transform.Find("With Noodles")!.GameObject.ActiveSelf);
        Assert.False(sticks.Transform.Find("Plain")!.GameObject.ActiveSelf);
        // Nothing the recipe did woke the pasta's stages this stall has no place for.
        Assert.False(Named(world, "Stand-ins").ActiveSelf);
        // The machine has gone and the flame is out.
        Assert.False(Named(world, "Noodle Machine").ActiveInHierarchy);
        Assert.False(Named(world, "Burner").ActiveInHierarchy);
    }
}
