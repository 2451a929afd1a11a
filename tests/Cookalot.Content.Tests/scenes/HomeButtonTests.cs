/*
 * Presses the home button in a running recipe and checks both answers to its question, that the
 * question shields the recipe beneath it, and that the button has its spot to itself. Taps go
 * through the world's input at screen positions, as a player's would, followed by a step that
 * handles them. What is left after leaving is judged against a second world that went straight to
 * the selection screen.
 */
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>The way out of a recipe: it asks first, then leaves nothing of the recipe running.</summary>
public sealed class HomeButtonTests
{
    /// <summary>
    /// The named object must sit on a canvas, since its screen centre comes from its
    /// `RectTransform`. The step lets the tap take effect before the caller checks anything.
    /// </summary>
    static void Tap(World world, string name)
    {
        world.Input.Tap(((RectTransform)Named(world, name).Transform).ScreenCenter);
        world.Step();
    }

    [Fact]
    public void Leaving_a_recipe_midway_asks_first_sends_no_completion_and_leaves_nothing_of_it_running()
    {
        using var game = new GameWorld(liveAds: true);
        var world = game.World;
        game.StartAdService();
        world.Scenes.Load(Mode10Scene.Name);
        world.Step();
        // Well into the recipe: tools dropping in, the hand bobbing, its routines waiting.
        world.Run(6f);
        // The consent form the ad service asks first.
        while (AdsSdk.For(world).ContinueButton is { } accept)
        {
            // The button is asked for again on each round, so a form of several pages is accepted
            // page by page, with half a second for the next to appear.
            world.Input.Tap(((RectTransform)accept.Transform).ScreenCenter);
            world.Run(0.5f);
        }
        // These two checks give the later ones meaning: the recipe has reported its start and has
        // tweens running, so there is something to complete and something to stop.
        Assert.Contains("breakfast_start", game.EventNames);
        Assert.True(world.Tweens.ActiveCount > 0);

        Tap(world, HomeButtonPiece.Name);
        var home = Single<HomeButton>(world);
        Assert.True(home.IsAsking);
        Tap(world, "Stay");
        Assert.False(home.IsAsking);
        Assert.Equal(Mode10Scene.Name, world.Scenes.Active.Name);

        Tap(world, HomeButtonPiece.Name);
        Tap(world, "Leave");
        // `Tap` has already stepped once; this second step comes before the active scene is read.
        world.Step();
        Assert.Equal(SelectionScene.Name, world.Scenes.Active.Name);
        world.Run(1f);

        Assert.DoesNotContain("breakfast_Complete", game.EventNames);
        Assert.DoesNotContain(world.Scenes.AllObjects(), o => o.GetComponent<ModeSequencer>() is not null);
        // The music may play on across the change of scene, but any other sound still playing
        // would belong to the recipe.
        Assert.All(world.Scenes.AllObjects().SelectMany(o => o.GetComponents<AudioSource>()).Where(s => s.IsPlaying),
            s => Assert.Same(SoundManager.instance!.MusicSource, s));

        // What still runs is what the selection screen runs by itself.
        using var fresh = new GameWorld(liveAds: true);
        fresh.StartAdService();
        fresh.World.Scenes.Load(SelectionScene.Name);
        // Two steps and a second match what the first world was given from the tap on "Leave"
        // onwards, so both screens are compared at the same age.
        fresh.World.Step();
        fresh.World.Step();
        fresh.World.Run(1f);
        // The counts are compared with the fresh world instead of zero because the selection
        // screen has tweens and routines of its own.
        Assert.Equal(fresh.World.Tweens.ActiveCount, world.Tweens.ActiveCount);
        Assert.Equal(fresh.World.Routines.ActiveCount, world.Routines.ActiveCount);
    }

    [Fact]
    public void While_the_question_is_up_a_tap_on_the_recipe_does_nothing()
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.LoadNow(Mode10Scene.Name);
        world.Run(4f);
        // Chosen before the question opens, so it is something the recipe itself offers for
        // touching.
        var target = world.Scenes.AllObjects().SelectMany(o => o.GetComponents<Collider2D>()).First(c => c.IsActiveAndEnabled);

        Tap(world, HomeButtonPiece.Name);
        var camera = world.Rendering.MainCamera!;
        var (min, max) = target.Bounds;
        world.Input.Tap(camera.WorldToScreenPoint(new System.Numerics.Vector3((min + max) / 2f, 0f)));
        world.Step();

        // The touched thing must still be enabled and the question still open: the tap neither
        // reached the recipe nor counted as an answer.
        Assert.True(target.IsActiveAndEnabled);
        Assert.True(Single<HomeButton>(world).IsAsking);
    }

    [Theory]
    [MemberData(nameof(SceneValidationTests.BuiltScenes), MemberType = typeof(SceneValidationTests))]
    public void Nothing_else_the_player_touches_lies_under_the_home_button(string scene)
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.LoadNow(scene);
        // A scene without a home button has nothing to check and passes.
        if (world.Scenes.AllObjects().FirstOrDefault(o => o.Name == HomeButtonPiece.Name) is not { } home)
            return;
        var corners = new System.Numerics.Vector3[4];
        ((RectTransform)home.Transform).GetWorldCorners(corners);
        // Corners 0 and 2 are opposite ones, lower left and upper right, which gives a box in the
        // same world space as the colliders' bounds.
        var (homeMin, homeMax) = (new System.Numerics.Vector2(corners[0].X, corners[0].Y), new System.Numerics.Vector2(corners[2].X, corners[2].Y));
        // The comparisons are strict, so boxes that only share an edge do not overlap: one ending
        // at x 1 is clear of a button starting at x 1.
        bool Overlaps(System.Numerics.Vector2 min, System.Numerics.Vector2 max) =>
            min.X < homeMax.X && max.X > homeMin.X && min.Y < homeMax.Y && max.Y > homeMin.Y;

        var under = new List<string>();
        // Inactive objects are not skipped, so a thing that only appears later in the recipe is
        // checked where it stands now.
        foreach (var obj in world.Scenes.AllObjects())
            foreach (var collider in obj.GetComponents<Collider2D>())
                if (Overlaps(collider.Bounds.Min, collider.Bounds.Max))
                    under.Add(obj.Name);
        Assert.True(under.Count == 0, $"{scene}: under the home button: {string.Join(", ", under)}");
    }
}
