using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>
/// The animated recipes' flow lives in their clips and buttons: every keyframe must reach a method
/// on its own object, and every step the cake's receiver and two controllers offer must be used.
/// </summary>
public sealed class CakeWiringTests
{
    [Theory]
    [InlineData(CakeScene.Name)]
    [InlineData(FishStickScene.Name)]
    public void Every_keyframe_calls_a_method_of_a_component_on_its_own_object(string scene)
    {
        using var game = new GameWorld();
        game.World.Scenes.LoadNow(scene);

        var missing = SceneWiring.KeyframesWithoutReceiver(game.World);
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    public static TheoryData<Type, bool> Steps() => new()
    {
        // The receiver exists for the keyframes; the controllers' operations are also called by buttons
        // and by objects arriving where their preset tween takes them.
        { typeof(ForAni), false },
        { typeof(CakeMake), true },
        { typeof(ColorSelect), true },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Every_step_is_called_by_the_scene(Type owner, bool alsoByButtons)
    {
        using var game = new GameWorld();
        game.World.Scenes.LoadNow(CakeScene.Name);

        var unused = SceneWiring.UnusedSteps(game.World, owner, alsoByButtons);
        Assert.True(unused.Count == 0, $"{owner.Name} steps nothing calls: {string.Join(", ", unused)}");
    }
}
