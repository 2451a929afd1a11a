using Cookalot.Content.Scenes;
using Cookalot.Game;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>
/// A recipe scene's flow lives in its clips and buttons: every keyframe must reach a method on its
/// own object, and every step its receiver and controllers offer must be used by the scene.
/// </summary>
public sealed class RecipeWiringTests
{
    public static TheoryData<string> Scenes() => new(CakeScene.Name, FishStickScene.Name, PastaScene.Name);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_keyframe_calls_a_method_of_a_component_on_its_own_object(string scene)
    {
        using var game = new GameWorld();
        game.World.Scenes.LoadNow(scene);

        var missing = RecipeWiring.KeyframesWithoutReceiver(game.World);
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    public static TheoryData<string, Type, bool, string[]> Steps() => new()
    {
        // The receivers exist for the keyframes; the controllers' operations are also called by
        // buttons and by objects arriving where their preset tween takes them.
        { CakeScene.Name, typeof(ForAni), false, [] },
        // The cake controller schedules its first step itself when it is created.
        { CakeScene.Name, typeof(CakeMake), true, [nameof(CakeMake.WaitStart)] },
        { CakeScene.Name, typeof(ColorSelect), true, [] },
        { PastaScene.Name, typeof(ForAniPasta), false, [] },
        { PastaScene.Name, typeof(PastaMake), true, [] },
        { PastaScene.Name, typeof(Pastabtn), true, [] },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Every_step_is_called_by_the_scene(string scene, Type owner, bool alsoByButtons, string[] scheduledByItself)
    {
        using var game = new GameWorld();
        game.World.Scenes.LoadNow(scene);

        var called = RecipeWiring.CalledSteps(game.World, owner, alsoByButtons);

        var steps = RecipeWiring.Operations(owner, scheduledByItself).ToList();
        Assert.NotEmpty(steps);
        var unused = steps.Where(s => !called.Contains(s)).ToList();
        Assert.True(unused.Count == 0, $"{owner.Name} steps nothing calls: {string.Join(", ", unused)}");
    }
}
