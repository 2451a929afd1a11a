using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>The poke bowl's last task puts on the rice what the player picked for the prep bowls.</summary>
public sealed class PokeBowlAssemblyTests
{
    [Fact]
    public void Each_prep_bowl_pick_is_the_topping_that_goes_on_the_rice()
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.LoadNow(Mode6Scene.Name);
        var picker = Single<Decoration_M6>(world);
        var assembly = Single<Task3_M6>(world);
        Assert.Equal(picker.itemClass.Length, assembly.itemClass.Length);

        // A different item in each category, as if picked on the first panel.
        int[] picked = Enumerable.Range(0, picker.itemClass.Length).Select(c => (c + 2) % picker.itemClass[c].gameSprites.Length).ToArray();
        picker.selectedItem = picked;
        Named(world, "Task 4 Bowl").SetActive(true);
        world.Run(2f);

        for (int c = 0; c < picked.Length; c++)
        {
            string inPrepBowl = picker.itemClass[c].gameSprites[picked[c]]!.Id;
            Assert.Equal(inPrepBowl, assembly.itemClass[c].targetRederer1.Sprite!.Id);
            Assert.Equal(inPrepBowl, assembly.itemClass[c].spriteRenderer2!.Sprite!.Id);
            // The first panel shows every pick of a category in that category's own bowl.
            Assert.Single(picker.itemClass[c].targetRederer.Distinct());
        }
        Assert.Equal(picked.Length, picker.itemClass.SelectMany(c => c.targetRederer).Distinct().Count());
    }
}
