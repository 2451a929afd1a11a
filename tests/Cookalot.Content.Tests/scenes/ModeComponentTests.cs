using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>A mode's scene holds every component its mode is made of.</summary>
public sealed class ModeComponentTests
{
    /// <summary>Each mode scene with the number of its mode; a new mode scene adds a row.</summary>
    public static TheoryData<string, int> ModeScenes() => new()
    {
        { Mode1Scene.Name, 1 },
        { Mode3Scene.Name, 3 },
    };

    [Theory]
    [MemberData(nameof(ModeScenes))]
    public void The_built_scene_holds_a_live_instance_of_every_class_of_its_mode(string scene, int mode)
    {
        using var game = new GameWorld();
        game.World.Scenes.LoadNow(scene);
        var entry = ModeCatalogue.Get(mode);

        var live = game.World.Scenes.AllObjects().SelectMany(o => o.Components).Where(c => c.Exists()).ToList();

        var classes = ModeComponentCatalogue.Modes.Single(m => m.Mode == mode).All
            .Concat([entry.Sequencer, entry.TaskHandler, entry.SoundManager]);
        Assert.All(classes, type => Assert.Contains(live, type.IsInstanceOfType));
    }
}
