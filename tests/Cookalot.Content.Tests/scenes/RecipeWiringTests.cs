using Cookalot.Content.Scenes;
using Cookalot.Game;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>
/// A recipe scene's flow lives in its clips and buttons: every keyframe must reach a method on its
/// own object, and every step its receiver and controllers offer must be used by the scene.
/// </summary>
public sealed class RecipeWiringTests
{
    public static TheoryData<string> Scenes() => new(CakeScene.Name, FishStickScene.Name, PizzaScene.Name, ApplePieScene.Name, BurgerScene.Name, PastaScene.Name, NoodleScene.Name, LasagnaScene.Name, PieScene.Name);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_keyframe_calls_a_method_of_a_component_on_its_own_object(string scene)
    {
        using var game = new GameWorld();
        game.World.Scenes.LoadNow(scene);

        var missing = RecipeWiring.KeyframesWithoutReceiver(game.World);
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    public static TheoryData<string, Type, bool, bool, string[]> Steps() => new()
    {
        // The receivers exist for the keyframes; the controllers' operations are also called by
        // buttons and by objects arriving where their preset tween takes them. The pizza's receiver
        // is held to its own steps: the egg sounds it inherits belong to recipes with eggs.
        { CakeScene.Name, typeof(ForAni), false, false, [] },
        // The cake controller schedules its first step itself when it is created.
        { CakeScene.Name, typeof(CakeMake), true, false, [nameof(CakeMake.WaitStart)] },
        { CakeScene.Name, typeof(ColorSelect), true, false, [] },
        { PizzaScene.Name, typeof(ForAniPizza), false, true, [] },
        { PizzaScene.Name, typeof(PizzaMake), true, false, [] },
        { ApplePieScene.Name, typeof(ForAniApple), false, false, [] },
        { ApplePieScene.Name, typeof(ApplePieMake), true, false, [] },
        // The burger's receiver also serves the pizza's board, whose capsicum comes third: those two
        // steps would cut the burger's cucumber, so they are left to the pizza.
        { BurgerScene.Name, typeof(ForAniBurgir), false, true, [nameof(ForAniBurgir.OnCapsicumKnifePizza), nameof(ForAniBurgir.PlayCutParticlePizza)] },
        { BurgerScene.Name, typeof(BurgerMake), true, false, [] },
        { BurgerScene.Name, typeof(BurgerBtns), true, false, [] },
        { PastaScene.Name, typeof(ForAniPasta), false, false, [] },
        { PastaScene.Name, typeof(PastaMake), true, false, [] },
        { PastaScene.Name, typeof(Pastabtn), true, false, [] },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Every_step_is_called_by_the_scene(string scene, Type owner, bool alsoByButtons, bool ownStepsOnly, string[] leftOut)
    {
        using var game = new GameWorld();
        game.World.Scenes.LoadNow(scene);

        var called = RecipeWiring.CalledSteps(game.World, owner, alsoByButtons);

        var steps = RecipeWiring.Operations(owner, ownStepsOnly, leftOut).ToList();
        Assert.NotEmpty(steps);
        var unused = steps.Where(s => !called.Contains(s)).ToList();
        Assert.True(unused.Count == 0, $"{owner.Name} steps nothing calls: {string.Join(", ", unused)}");
    }
}
