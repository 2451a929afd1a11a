using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>The burger's two bars: the locked items wait behind a video, and an unlock is kept.</summary>
public sealed class BurgerBarsTests
{
    [Fact]
    public void A_locked_cheese_opens_for_a_rewarded_video_goes_on_the_burger_and_stays_open_after_a_restart()
    {
        using var game = new GameWorld(liveAds: true);
        var world = game.World;
        game.StartAdService();
        world.Scenes.Load(Mode2Scene.Name);
        var (stage, locked) = ReachTheBars(world);
        Assert.False(locked.IsOpen);
        int slot = locked.Transform.Parent!.SiblingIndex;
        var onBurger = stage.itemClass[0].targetRederer[slot];

        // A tap on the padlocked item asks for a video instead of choosing it.
        world.Input.Tap(((RectTransform)locked.Transform).ScreenCenter);
        world.Step();
        Assert.Contains(world.Scenes.AllObjects(), o => o.Name.StartsWith("Ad: Rewarded", StringComparison.Ordinal) && o.ActiveInHierarchy);
        Assert.False(onBurger.GameObject.ActiveSelf);
        RunUntil(world, () => locked.IsOpen, 60);
        Assert.Equal(1, world.Prefs.GetInt(locked.name, 0));

        // Once the card is closed, the same item goes on the burger.
        var close = Named(world, "Close").GetComponent<Button>()!;
        RunUntil(world, () => close.IsInteractableInHierarchy, 30);
        world.Input.Tap(((RectTransform)close.Transform).ScreenCenter);
        world.Run(0.5f);
        world.Input.Tap(((RectTransform)locked.Transform).ScreenCenter);
        world.Step();
        Assert.True(onBurger.GameObject.ActiveSelf);

        // A restart finds the slot open from the first look.
        string key = locked.name;
        Mode2Handler.instance.CurrentTask.LoadScene();
        world.Step();
        var (_, again) = ReachTheBars(world);
        Assert.Equal(key, again.name);
        Assert.True(again.IsOpen);
    }

    /// <summary>Lets the demo player cook up to the bars, then stops it; returns the stage and the lock of a shown locked slot.</summary>
    static (Docoration_M2 Stage, ItemLock4 Lock) ReachTheBars(World world)
    {
        var run = new Autoplay(world, [Mode2Scene.Name], TextWriter.Null).Attach();
        world.Step();
        ItemLock4? Locked()
        {
            var stage = world.Scenes.AllObjects().Select(o => o.GetComponent<Docoration_M2>()).OfType<Docoration_M2>().SingleOrDefault();
            if (stage is null || !stage.GameObject.ActiveInHierarchy || stage.selectedType != 0)
                return null;
            return stage.itemImages.Select(i => i.GetComponent<ItemLock4>()!)
                .FirstOrDefault(l => !l.isUnLocked && l.GameObject.ActiveInHierarchy && l.Transform.Parent!.LocalScale.X >= 1f);
        }
        RunUntil(world, () => Locked() is not null, 200);
        run.Detach();
        return (Single<Docoration_M2>(world), Locked()!);
    }
}
