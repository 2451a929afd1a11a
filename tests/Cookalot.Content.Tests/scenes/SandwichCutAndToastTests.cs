/*
 * Plays the sandwich scene to its end once and then inspects the final state of its cutting board,
 * sauce panel and plate. Nothing is checked during play, so the assertions rest on what each stage
 * leaves behind: counters, hidden cut lines, filled bowls and the toasted sandwich's parent.
 */
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

public sealed class SandwichCutAndToastTests
{
    [Fact]
    public void Every_cut_line_is_cut_every_slice_reaches_its_bowl_and_the_toasted_sandwich_ends_on_the_plate()
    {
        using var game = new GameWorld();
        PlayToEnd(game, Mode9Scene.Name, monkeySeed: null, ads: false);
        var world = game.World;

        var board = world.Scenes.AllObjects().Select(o => o.GetComponent<Task9Handler>()).OfType<Task9Handler>().Single();
        var items = board.taskclass;
        // The counter stops on the index of the last object instead of passing it: with four
        // objects to cut it would end at 3.
        Assert.Equal(items.objectsToCut.Length - 1, board.taskCounter);
        Assert.All(items.lowerObjects.SelectMany(l => l.Children), line => Assert.False(line.GameObject.ActiveSelf, line.GameObject.Name));
        Assert.All(items.bowlChopedPieces, b => Assert.True(b.GameObject.ActiveSelf, b.Parent!.GameObject.Name));

        var panel = world.Scenes.AllObjects().Select(o => o.GetComponent<Decuration_M9>()).OfType<Decuration_M9>().Single();
        Assert.Equal(panel.tootal, panel.counter);
        // Exactly one sauce may remain visible, so both a missing pick and two overlapping ones
        // fail.
        Assert.Single(panel.obj1, sauce => sauce.ActiveSelf);

        var plate = Named(world, "Final Plate");
        var toasted = Named(world, "Toasted Sandwich");
        // Being a child of the plate makes the sandwich move with it, so the plate's position
        // checked below covers both.
        Assert.Same(plate.Transform, toasted.Transform.Parent);
        Assert.Equal("mode10/toast", Named(world, "Toast").GetComponent<SpriteRenderer>()!.Sprite!.Id);
        Assert.InRange(plate.Transform.Position.X, -0.01f, 0.01f);
        Assert.False(Named(world, "Timer").ActiveSelf);
        // Served, it is cut in half with its filling towards the player, not the closed top.
        Assert.True(Named(world, "Cut Halves").ActiveInHierarchy);
        Assert.False(Named(world, "Toast").ActiveSelf);
    }
}
