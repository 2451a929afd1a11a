using System.Numerics;
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>
/// A child taps twice as fast as a frame: every stage the first tap starts must not start again
/// from the second, or a vegetable would be cut past its last slice and a layer stacked twice.
/// </summary>
public sealed class BurgerDoubleTapTests
{
    /// <summary>Every tap the demo player makes lands twice, both between the same two frames.</summary>
    sealed class DoubleTaps(IPointerOutput input) : IPointerOutput
    {
        public void Press(Vector2 screen) => input.Press(screen);

        public void Move(Vector2 screen) => input.Move(screen);

        public void Release(Vector2 screen)
        {
            input.Release(screen);
            input.Press(screen);
            input.Release(screen);
        }
    }

    [Fact]
    public void Double_taps_cut_each_vegetable_to_its_last_slice_and_stack_each_layer_once()
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.Load(BurgerScene.Name);
        var run = new Autoplay(world, [BurgerScene.Name], new StringWriter());
        run.Player.Output = new DoubleTaps(world.Input);

        Assert.Equal(0, run.RunToEnd(maxSeconds: 600));

        Assert.Equal((4, 4), (BurgerMake.DotedCount, BurgerMake.PlateCount));
        Assert.Equal((3, 4, 3, 3), (BurgerMake.TomCut, BurgerMake.OniCut, BurgerMake.CocumCut, BurgerMake.CapsiCut));
        var burger = BurgerMake.ins;
        Assert.Equal((burger.InBurgerItems.Count, burger.InBurgerItems.Count), (BurgerMake.BurgirCount, BurgerMake.BurgirParticCount));
        Assert.All(burger.InBurgerItems, layer => Assert.True(layer.ActiveSelf, layer.Name));
        Assert.Empty(game.Problems);
    }
}
