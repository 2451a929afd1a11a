/*
 * Checks the choice among three blender buttons in the Mode12 scene: when they open, that the
 * first tap settles the flavour, and that its colour reaches the glass and the decoration panel.
 * The tests tap button centres through world.Input and step the world so that each tap is handled;
 * the first then lets ScenePlay.Finish play the rest, because the colours are judged on the
 * finished shake.
 */
using System.Numerics;
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

public sealed class ShakeFlavourTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_blender_tapped_first_gives_the_shake_its_colour_and_the_others_stay_locked(int flavour)
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.Load(Mode12Scene.Name);
        world.Step();
        var machine = Single<MechineWorking>(world);
        // The buttons start out locked, so the taps have to wait until they have opened.
        world.Run(3f);
        Assert.All(machine.allButtons, b => Assert.True(b.IsInteractableInHierarchy));

        world.Input.Tap(((RectTransform)machine.allButtons[flavour].Transform).ScreenCenter);
        world.Step();
        // Taps the next button round, so flavour 2 goes on to button 0. The step before it lets
        // the first choice register; selectedColor below shows that this tap changed nothing.
        world.Input.Tap(((RectTransform)machine.allButtons[(flavour + 1) % 3].Transform).ScreenCenter);
        world.Step();
        Finish(game, Mode12Scene.Name);

        Assert.Equal(flavour, machine.selectedColor);
        // The chosen blender has drained into the glass; the others are still full.
        Assert.Equal(1f, machine.glassFiller.FillAmount);
        for (int i = 0; i < machine.fillersTop.Length; i++)
            Assert.Equal(i == flavour ? 0f : 1f, machine.fillersTop[i].FillAmount);
        var colour = machine.colors[flavour];
        Assert.Equal(colour, machine.glassFiller.Color);
        Assert.Equal(colour, machine.glasstopObect.Color);
        Assert.Equal(colour, machine.effect1.StartColor);
        var panel = Single<Decuration_M12>(world);
        Assert.Equal(colour, panel.juiceImage.Color);
        Assert.Equal(colour, panel.topImage.Color);
        // The three flavours look different.
        Assert.Equal(3, machine.colors.Distinct().Count());
    }

    [Fact]
    public void The_blenders_take_no_tap_until_the_hand_points_at_one()
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.Load(Mode12Scene.Name);
        world.Step();
        var machine = Single<MechineWorking>(world);
        var banana = ((RectTransform)machine.allButtons[2].Transform).ScreenCenter;
        // The machine is on screen from here, yet its buttons are still locked, which is the gap
        // the early tap falls into.
        RunUntil(world, () => machine.GameObject.ActiveInHierarchy, 5);

        world.Input.Tap(banana);
        world.Step();
        Assert.All(machine.allButtons, b => Assert.False(b.IsInteractableInHierarchy));
        var hand = ModeHandler_M12.instance.pointingHand;
        Assert.False(hand.ActiveSelf);
        RunUntil(world, () => machine.allButtons[0].IsInteractableInHierarchy, 2);
        Assert.True(hand.ActiveSelf);
        // Only X and Y are compared, so a difference in depth between hand and button does not
        // matter.
        Assert.True(Vector2.Distance(new Vector2(hand.Transform.Position.X, hand.Transform.Position.Y),
            new Vector2(machine.allButtons[0].Transform.Position.X, machine.allButtons[0].Transform.Position.Y)) < 0.5f);

        world.Input.Tap(banana);
        world.Step();
        Assert.Equal(2, machine.selectedColor);
        Assert.False(hand.ActiveSelf);
        // Runs on for a second to catch a hand that comes back after the choice.
        world.Run(1f);
        Assert.False(hand.ActiveSelf);
    }
}
