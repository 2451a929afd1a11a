using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>A mode's scene is built from the components that belong to that mode, every one of them.</summary>
public sealed class ModeComponentsTests
{
    /// <summary>Each mode scene with the number of its mode; a new mode scene adds a row.</summary>
    public static TheoryData<string, int> Modes() => new()
    {
        { Mode1Scene.Name, 1 },
        { Mode2Scene.Name, 2 },
        { Mode3Scene.Name, 3 },
        { Mode4Scene.Name, 4 },
        { Mode5Scene.Name, 5 },
        { Mode6Scene.Name, 6 },
        { Mode7Scene.Name, 7 },
        { Mode8Scene.Name, 8 },
        { Mode14Scene.Name, 14 },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_scene_holds_its_modes_framework_and_every_component_of_it(string scene, int mode)
    {
        using var game = new GameWorld();
        game.World.Scenes.LoadNow(scene);
        var live = game.World.Scenes.AllObjects().SelectMany(o => o.Components).Where(c => c.Exists()).ToList();

        var entry = ModeCatalogue.Get(mode);
        var components = ModeComponentCatalogue.Modes.Single(m => m.Mode == mode);
        Type[] framework = [entry.Sequencer, entry.TaskHandler, entry.SoundManager];
        var missing = framework.Concat(components.All).Where(type => !live.Any(type.IsInstanceOfType)).Select(t => t.Name).ToList();
        Assert.True(missing.Count == 0, $"{scene} lacks " + string.Join(", ", missing));
    }
}
