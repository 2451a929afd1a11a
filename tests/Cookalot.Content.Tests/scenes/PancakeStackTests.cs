/*
 * Plays the pancake scene with automatic input and checks what it leaves on screen and in the
 * sound loops. The first test loads the scene itself and pauses at the mode's task counter, so it
 * can look at the mixer after the first task and at the pan after the second. The second test
 * plays straight through with PlayToEnd and looks only at the finished plate and its syrup.
 */
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

public sealed class PancakeStackTests
{
    [Fact]
    public void The_mixer_turns_the_contents_into_batter_and_the_ladle_fries_two_pancakes_then_quiets_the_stove()
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.Load(Mode13Scene.Name);
        var run = new Autoplay(world, [Mode13Scene.Name], TextWriter.Null).Attach();
        world.Step();
        var mode = ModeHandler_M13.instance;

        // The counter is compared with >= because it only has to have passed the first task by the
        // time the condition is checked.
        RunUntil(world, () => mode.taskHandlerCounter >= 1);
        foreach (var name in new[] { "Flour", "Milk", "Cracked Egg 1", "Cracked Egg 2" })
            Assert.False(Named(world, name).GetComponent<SpriteRenderer>()!.Enabled, name);
        Assert.Equal(1f, Named(world, "Batter").GetComponent<SpriteRenderer>()!.Alpha);
        Assert.False(Named(world, "Running").ActiveSelf);

        // The knob starts the burner and leaves it running for the ladle.
        var loops = SoundManager13.instance.loopSources;
        var ladle = Named(world, "Ladle").GetComponent<SpoonFrying_M13>()!;
        // Both conditions matter: the burner is checked once the ladle is visible and can also be
        // touched, which is before the second task ends and the loops must be silent.
        RunUntil(world, () => ladle.GameObject.ActiveInHierarchy && ladle.thisCollider.Enabled);
        Assert.True(loops[LoopChannel.Burner].IsPlaying);

        RunUntil(world, () => mode.taskHandlerCounter >= 2);
        run.Detach();
        foreach (var name in new[] { "Pancake 1", "Pancake 2" })
        {
            // The name alone is not enough, because the plate holds objects whose names start with
            // Pancake too; the parent check narrows the search to the pan.
            var pancake = Assert.Single(world.Scenes.AllObjects(), o => o.Name == name && o.Transform.Parent!.GameObject.Name == "Pan");
            Assert.True(pancake.ActiveSelf, name);
            Assert.Equal(1f, pancake.Transform.GetChild(1).GameObject.GetComponent<SpriteRenderer>()!.Alpha, 3);
        }
        Assert.All([LoopChannel.Oven, LoopChannel.Burner], c => Assert.False(loops[c].IsPlaying, $"loop {c}"));
    }

    [Fact]
    public void The_stack_ends_on_the_plate_with_one_syrup()
    {
        // Without the ad service, so no interstitial stands in front of the button.
        using var game = new GameWorld();
        PlayToEnd(game, Mode13Scene.Name, monkeySeed: null, ads: false);
        var world = game.World;

        var plate = Named(world, "Plate");
        Assert.All(plate.Transform.Children.Where(c => c.GameObject.Name.StartsWith("Pancake", StringComparison.Ordinal)),
            p => Assert.True(p.GameObject.ActiveSelf, p.GameObject.Name));
        var panel = Single<Decuration_M13>(world);
        // Checking the name first makes sure that the single visible item counted next belongs to
        // the syrup category.
        Assert.Equal("Syrup", panel.decurationClass[0].name);
        Assert.Single(panel.decurationClass[0].targetImges, item => item.ActiveInHierarchy);
    }
}
