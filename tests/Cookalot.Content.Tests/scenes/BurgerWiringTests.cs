using Cookalot.Content.Scenes;
using Cookalot.Game;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>
/// The burger's flow lives in its clips, buttons and preset tweens: every keyframe must reach a
/// method on its own object, and every step the receiver, the controller and the choice buttons
/// offer must be used by the scene.
/// </summary>
public sealed class BurgerWiringTests
{
    [Fact]
    public void Every_keyframe_calls_a_method_of_a_component_on_its_own_object()
    {
        using var game = new GameWorld();
        game.World.Scenes.LoadNow(BurgerScene.Name);

        var missing = SceneWiring.KeyframesWithoutReceiver(game.World);
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    public static TheoryData<Type, bool, string[]> Steps() => new()
    {
        // The receiver also serves the pizza's vegetable board, whose capsicum comes third: those two
        // steps are the pizza's, and would cut the burger's cucumber. The egg sounds are every
        // receiver's, and this recipe has no eggs.
        { typeof(ForAniBurgir), false, [nameof(ForAniBurgir.OnCapsicumKnifePizza), nameof(ForAniBurgir.PlayCutParticlePizza),
            nameof(ForAniBurgir.eggScramb), nameof(ForAniBurgir.eggBroke)] },
        { typeof(BurgerMake), true, [] },
        { typeof(BurgerBtns), true, [] },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Every_step_is_called_by_the_scene(Type owner, bool alsoByButtons, string[] others)
    {
        using var game = new GameWorld();
        game.World.Scenes.LoadNow(BurgerScene.Name);

        var unused = SceneWiring.UnusedSteps(game.World, owner, alsoByButtons, others);
        Assert.True(unused.Count == 0, $"{owner.Name} steps nothing calls: {string.Join(", ", unused)}");
    }
}
