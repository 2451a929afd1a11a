/*
 * Checks the milkshake scene through full demo runs and through taps placed at chosen moments. The
 * runs look at the finished machine, the events and the decorated shake; the tap tests look at
 * when the blenders open and which tap counts. In those, order matters: the scene is loaded,
 * stepped once so that its objects can be found, and run until the machine has reached the wanted
 * stage. Taps go to the buttons' screen positions, and the world is stepped after each so that its
 * effect can be read.
 */
using System.Numerics;
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Scenes;

public sealed class Mode12Tests
{
    /// <summary>
    /// OfType drops the nulls from objects without the component, and Single then throws unless
    /// exactly one is left, so a missing or doubled component fails the test here.
    /// </summary>
    static T Single<T>(World world) where T : Component =>
        world.Scenes.AllObjects().Select(o => o.GetComponent<T>()).OfType<T>().Single();

    [Theory]
    [InlineData(null)]
    [InlineData(7)]
    [InlineData(2024)]
    public void The_demo_player_makes_the_milkshake_to_its_end(int? monkeySeed)
    {
        using var game = new GameWorld(liveAds: true);

        var result = ScenePlay.PlayToEnd(game, Mode12Scene.Name, monkeySeed);

        var world = game.World;
        var mode = ModeHandler_M12.instance;
        Assert.Equal(mode.taskHandler.Length, mode.taskHandlerCounter);
        Assert.True(mode.nextButton.ActiveInHierarchy);
        Assert.InRange(result.Seconds, 15, 180);
        // The machine and the panel end their tasks themselves: no target is ever reported.
        Assert.DoesNotContain(world.Log.Lines, l => l.Text == "out");

        var machine = Single<MechineWorking>(world);
        int chosen = machine.selectedColor;
        Assert.Equal(1f, machine.glassFiller.FillAmount);
        // The chosen blender pours itself out into the glass while the others keep their fill:
        // with three fillers and chosen equal to 1, the amounts read 1, 0, 1.
        for (int i = 0; i < machine.fillersTop.Length; i++)
            Assert.Equal(i == chosen ? 0f : 1f, machine.fillersTop[i].FillAmount);

        Assert.Equal(["milkshake_start", "milkshake_Complete"], game.EventNames.Where(e => e.StartsWith("milkshake_", StringComparison.Ordinal)));
        Assert.DoesNotContain(game.Problems, l => l.Text.Contains("reported after", StringComparison.Ordinal));
    }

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
        // The blenders refuse taps at first. Three seconds take the scene past that stage, and the
        // assertion confirms it before the first tap.
        world.Run(3f);
        Assert.All(machine.allButtons, b => Assert.True(b.IsInteractableInHierarchy));

        world.Input.Tap(((RectTransform)machine.allButtons[flavour].Transform).ScreenCenter);
        world.Step();
        // Taps the next blender along, with the remainder wrapping 2 round to 0. The step in
        // between lets the first tap take effect, so this one meets a choice already made and must
        // not alter it.
        world.Input.Tap(((RectTransform)machine.allButtons[(flavour + 1) % 3].Transform).ScreenCenter);
        world.Step();
        ScenePlay.Finish(game, Mode12Scene.Name);

        Assert.Equal(flavour, machine.selectedColor);
        var colour = machine.colors[flavour];
        // The chosen colour has to reach the glass, its top, the effect and, later on, the
        // decoration panel, which is why the scene is first played to its end.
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
        // Waits for the machine to appear and no longer, because the early tap has to fall between
        // that moment and the opening of the buttons.
        Assert.True(world.RunUntil(() => machine.GameObject.ActiveInHierarchy, 5f));

        world.Input.Tap(banana);
        world.Step();
        Assert.All(machine.allButtons, b => Assert.False(b.IsInteractableInHierarchy));
        var hand = ModeHandler_M12.instance.pointingHand;
        Assert.False(hand.ActiveSelf);
        Assert.True(world.RunUntil(() => machine.allButtons[0].IsInteractableInHierarchy, 2f));
        Assert.True(hand.ActiveSelf);
        // Compares X and Y alone, leaving depth out. The hand points at blender 0, yet the tap
        // below goes to blender 2: the hint does not restrict the choice.
        Assert.True(Vector2.Distance(new Vector2(hand.Transform.Position.X, hand.Transform.Position.Y),
            new Vector2(machine.allButtons[0].Transform.Position.X, machine.allButtons[0].Transform.Position.Y)) < 0.5f);

        world.Input.Tap(banana);
        world.Step();
        Assert.Equal(2, machine.selectedColor);
        Assert.False(hand.ActiveSelf);
        // A further second shows that the hand stays away after the choice and is not merely
        // hidden for one frame.
        world.Run(1f);
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void The_decorated_shake_ends_on_screen_and_the_next_button_goes_back_to_the_selection()
    {
        // Without the ad service, so no interstitial stands in front of the button.
        using var game = new GameWorld();
        ScenePlay.PlayToEnd(game, Mode12Scene.Name, monkeySeed: null, ads: false);

        var panel = Single<Decuration_M12>(game.World);
        Assert.True(panel.HasEnded);
        Assert.All(panel.decurationClass, c => Assert.Contains(c.targetImges, item => item.ActiveInHierarchy));
        // Both axes are bounded here, and for unpicked items as well as picked ones.
        Assert.All(panel.decurationClass.SelectMany(c => c.targetImges),
            item => Assert.True(item.Transform.Position is { X: > -8.9f and < 8.9f, Y: > -5f and < 5f }));

        var next = (RectTransform)ModeHandler_M12.instance.nextButton.Transform;
        game.World.Run(0.5f);
        game.World.Input.Tap(next.ScreenCenter);
        game.World.Step();
        Assert.Equal(Mode12Scene.NextScene, game.World.Scenes.Active.Name);
    }
}
