/*
 * Covers the waffle iron and the toppings of the Mode15 scene. The first test keeps the demo
 * player attached and stops the world at successive moments (batter in, iron ready, iron pressed,
 * iron open) to check sprites, hand and sound at each, so its waits must stay in this order. The
 * second plays the scene to its end and looks at what lies on the waffle.
 */
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

public sealed class WaffleIronTests
{
    [Fact]
    public void The_ladle_fills_the_open_iron_which_closes_when_pressed_and_opens_on_a_cooked_waffle_after_its_countdown()
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.Load(Mode15Scene.Name);
        var run = new Autoplay(world, [Mode15Scene.Name], TextWriter.Null).Attach();
        world.Step();
        var mode = ModeHandler_M15.instance;

        // The counter reaching 1 means the first task is over, so the batter must be fully opaque
        // by now.
        RunUntil(world, () => mode.taskHandlerCounter >= 1);
        Assert.Equal(1f, Named(world, "Batter").GetComponent<SpriteRenderer>()!.Alpha);

        var press = Named(world, "Iron Press").GetComponent<FinishWaffles_M15>()!;
        // All three conditions must hold before a press can count. The wait ends on the first
        // frame where they do, while the waffle is still raw.
        RunUntil(world, () => press.GameObject.ActiveInHierarchy && press.canClick && press.thisCollider.Enabled);
        var waffle = Named(world, "Waffle").GetComponent<SpriteRenderer>()!;
        Assert.True(waffle.GameObject.ActiveInHierarchy);
        Assert.Equal("food/waffle_raw", waffle.Sprite!.Id);
        // The hand waits over the iron, where the player must press.
        Assert.True(mode.pointingHand.ActiveSelf && mode.pointingHandRenderer.Enabled);
        // The last argument is a precision of one decimal place, and only X is compared.
        Assert.Equal(press.Transform.Position.X, mode.pointingHand.Transform.Position.X, 1);

        // The demo player does the pressing; the collider switching off marks the moment, and the
        // countdown is timed from there.
        RunUntil(world, () => !press.thisCollider.Enabled);
        double pressedAt = world.Clock.Time;
        Assert.Equal("kitchen/waffle_iron_closed", press.bakerRenderer.Sprite!.Id);
        Assert.False(waffle.GameObject.ActiveInHierarchy);

        RunUntil(world, () => press.bakerRenderer.Sprite!.Id == "kitchen/waffle_iron_open", maxSeconds: 10);
        run.Detach();
        // For a press at 40.0 s the iron has to be seen open between 43.1 s and 43.4 s.
        Assert.InRange(world.Clock.Time - pressedAt, 3.1, 3.4);
        Assert.True(waffle.GameObject.ActiveInHierarchy);
        Assert.Equal("food/waffle_cooked", waffle.Sprite!.Id);
        Assert.False(SoundManager15.instance.loopSources[LoopChannel.Oven].IsPlaying);
    }

    [Fact]
    public void The_waffle_keeps_one_cream_and_one_syrup()
    {
        // Without the ad service, so no interstitial stands in front of the button.
        using var game = new GameWorld();
        PlayToEnd(game, Mode15Scene.Name, monkeySeed: null, ads: false);
        var world = game.World;

        var panel = Single<Decuration_M15>(world);
        // Fixes the order that the indexes below rely on: 1 is the cream, 2 the syrup.
        Assert.Equal(["Fruit", "Cream", "Syrup", "Sprinkles"], panel.decurationClass.Select(c => c.name));
        Assert.Single(panel.decurationClass[1].targetImges, item => item.ActiveInHierarchy);
        Assert.Single(panel.decurationClass[2].targetImges, item => item.ActiveInHierarchy);
    }
}
