using System.Numerics;
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>The grilled fish: tools let go off their target, and garnish behind a padlock.</summary>
public sealed class DraggedToolsAndLockedGarnishTests
{
    /// <summary>High over the counter, clear of every target area of the scene.</summary>
    static readonly Vector2 OffTarget = new(0f, 2.5f);

    [Fact]
    public void Every_dragged_tool_let_go_off_its_target_returns_home_and_the_fish_still_gets_cooked()
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.Load(Mode1Scene.Name);
        var run = new Autoplay(world, [Mode1Scene.Name], TextWriter.Null).Attach();
        world.Step();
        var mode = Mode1Handler.instance;
        var tools = world.Scenes.AllObjects().Select(o => o.GetComponent<DragTool>()).OfType<DragTool>().ToList();
        var missed = new HashSet<DragTool>();

        while (!mode.NextButton.ActiveSelf && world.Clock.Time < 400)
        {
            world.Step(World.FixedStep);
            // A tool the player may take now and has not yet dropped in the wrong place.
            var ready = tools.FirstOrDefault(t => !missed.Contains(t) && t.TryGetDemoAction(out _));
            if (ready is null)
                continue;
            run.Detach();
            DropOffTarget(world, ready, mode);
            missed.Add(ready);
            run.Attach();
        }

        Assert.True(mode.NextButton.ActiveSelf, $"the fish was not finished at {world.Clock.Time:0.0} s");
        Assert.Equal(tools.Count, missed.Count);
        Assert.Equal(mode.task1Handler.Length, mode.taskHandlerCounter);
        Assert.DoesNotContain(game.Problems, l => l.Text.Contains("reported after", StringComparison.Ordinal));
    }

    static void DropOffTarget(World world, DragTool tool, Mode1Handler mode)
    {
        var home = tool.Transform.LocalPosition;
        var (min, max) = tool.thisCollider.Bounds;
        var grab = (min + max) / 2f;
        world.Input.PressWorld(grab);
        world.Step(World.FixedStep);
        foreach (float k in new[] { 0.3f, 0.6f, 1f })
        {
            world.Input.MoveWorld(Vector2.Lerp(grab, OffTarget, k));
            world.Step(World.FixedStep);
        }
        Assert.False(tool.isIn, tool.Name);
        world.Input.ReleaseWorld(OffTarget);
        world.Step(World.FixedStep);
        Assert.False(tool.thisCollider.Enabled, $"{tool.Name} takes a press while it flies home");

        RunUntil(world, () => tool.canMove && tool.thisCollider.Enabled, 2);
        Assert.True(Vector3.Distance(home, tool.Transform.LocalPosition) < 0.01f, $"{tool.Name} is not home");
        Assert.True(mode.pointingHand.ActiveSelf, "the hand does not point back at the tool");
        var hand = mode.pointingHand.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(hand.X, hand.Y - 0.8f), new Vector2(tool.Transform.Position.X, tool.Transform.Position.Y)) < 0.01f,
            $"the hand points elsewhere than {tool.Name}");
    }

    [Fact]
    public void The_finished_fish_comes_forward_with_its_side_its_sauce_and_the_garnish_stamped_on_it()
    {
        using var game = new GameWorld();
        PlayToEnd(game, Mode1Scene.Name, monkeySeed: null, ads: false);
        var world = game.World;
        world.Run(1f);

        var stage = Single<Task5Handler>(world);
        var plate = Mode1Handler.instance.plate.Transform;
        var onPlate = plate.GameObject.GetComponentsInChildren<SpriteRenderer>().Where(r => r.IsActiveAndEnabled).ToList();
        // Each category's choice lies on the plate: side and sauce as their pictures, the garnish as stamps.
        Assert.All(stage.itemClass, c => Assert.Contains(onPlate, r => c.itemSprite.Contains(r.Sprite)));
        var view = new Vector2(8.9f, 5f);
        Assert.All(onPlate, r => Assert.True(Math.Abs(r.Transform.Position.X) < view.X && Math.Abs(r.Transform.Position.Y) < view.Y, r.Name));
        // Brought in front of everything for the finish.
        Assert.All(plate.GameObject.GetComponentsInChildren<SortingGroup>(), g => Assert.Equal(SortingLayers.Uper, g.SortingLayerName));
    }

    [Fact]
    public void The_next_button_comes_first_and_the_interstitial_is_asked_for_a_second_later()
    {
        using var game = new GameWorld(liveAds: true);
        var world = game.World;
        game.StartAdService();
        world.Scenes.Load(Mode1Scene.Name);
        var run = new Autoplay(world, [Mode1Scene.Name], TextWriter.Null).Attach();
        world.Step();
        var mode = Mode1Handler.instance;
        bool InterstitialShown() => world.Scenes.AllObjects().Any(o => o.Name == "Ad: Interstitial" && o.ActiveInHierarchy);

        RunUntil(world, () => mode.NextButton.ActiveSelf, 300);
        run.Detach();
        double shown = world.Clock.Time;
        Assert.False(InterstitialShown());
        // The completion event goes out with the button, before the interstitial.
        Assert.Equal("fishscene_complete_n", game.EventNames.Last());

        // The mode asks a second after the button; the ad service then waits two seconds of its own.
        RunUntil(world, InterstitialShown, 5);
        Assert.InRange(world.Clock.Time - shown, 2.95, 3.1);
    }

    [Fact]
    public void A_locked_garnish_opens_for_a_rewarded_video_and_stays_open_after_a_restart()
    {
        using var game = new GameWorld(liveAds: true);
        var world = game.World;
        game.StartAdService();
        world.Scenes.Load(Mode1Scene.Name);
        var locked = ReachTheDecoration(world);
        Assert.False(locked.IsOpen);

        // The locked slot asks for a video: the rewarded card comes up and the reward opens it.
        var slot = (RectTransform)locked.Transform;
        world.Input.Tap(slot.ScreenCenter);
        world.Step();
        Assert.Contains(world.Scenes.AllObjects(), o => o.Name.StartsWith("Ad: Rewarded", StringComparison.Ordinal) && o.ActiveInHierarchy);
        RunUntil(world, () => locked.IsOpen, 60);
        string key = locked.name;
        Assert.Equal(1, world.Prefs.GetInt(key, 0));

        // A restart of the mode finds it open at once.
        Task1HandlerOf(world).LoadScene();
        world.Step();
        var again = ReachTheDecoration(world);
        Assert.Equal(key, again.name);
        Assert.True(again.IsOpen);
    }

    static Task1Handler Task1HandlerOf(World world) => Mode1Handler.instance.CurrentTask;

    /// <summary>Lets the demo player cook up to the decoration, then stops it; returns the lock of the first category's locked slot.</summary>
    static ItemLocker ReachTheDecoration(World world)
    {
        var run = new Autoplay(world, [Mode1Scene.Name], TextWriter.Null).Attach();
        world.Step();
        ItemLocker? Locked()
        {
            var stage = world.Scenes.AllObjects().Select(o => o.GetComponent<Task5Handler>()).OfType<Task5Handler>().SingleOrDefault();
            if (stage is null || !stage.GameObject.ActiveInHierarchy || stage.selectedType != 0)
                return null;
            return stage.itemImages.Select(i => i.GetComponent<ItemLocker>()!)
                .FirstOrDefault(l => !l.isUnLocked && l.GameObject.ActiveInHierarchy && l.Transform.Parent!.LocalScale.X >= 1f);
        }
        RunUntil(world, () => Locked() is not null, 200);
        run.Detach();
        return Locked()!;
    }
}
