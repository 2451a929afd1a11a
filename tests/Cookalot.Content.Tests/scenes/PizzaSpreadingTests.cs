using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>The pizza's two wipe stages, played by the demo player in the real scene.</summary>
public sealed class PizzaSpreadingTests
{
    [Fact]
    public void Each_finished_layer_retires_its_own_spoon_and_the_cheese_starts_once()
    {
        using var game = new GameWorld();
        var world = game.World;
        // What stood when each spoon lost its drag: the stage counter and whether the other spoon still had its own.
        (int Stage, bool OtherDraggable)? sauceRetired = null, cheeseRetired = null;
        void Watch()
        {
            if (PizzaMake.ins is not { } pizza || !pizza.Exists() || pizza.Spoon1 is null)
                return;
            bool sauceDrag = pizza.Spoon1.GetComponent<DragDropObj>() is not null;
            bool cheeseDrag = pizza.Spoon2.GetComponent<DragDropObj>() is not null;
            if (!sauceDrag && sauceRetired is null)
                sauceRetired = (pizza.ScratchCardObj.btnIncreaseFun, cheeseDrag);
            if (!cheeseDrag && cheeseRetired is null)
                cheeseRetired = (pizza.ScratchCardObj.btnIncreaseFun, sauceDrag);
        }
        world.FrameEnded += Watch;
        PlayToEnd(game, PizzaScene.Name, monkeySeed: null, ads: false);
        world.FrameEnded -= Watch;

        var pizza = PizzaMake.ins;
        // The sauce stage (counter 1 once it ran) retired the sauce spoon only; the cheese stage (counter 2) the cheese spoon.
        Assert.Equal((1, true), sauceRetired);
        Assert.Equal((2, false), cheeseRetired);
        foreach (var spoon in new[] { pizza.Spoon1, pizza.Spoon2 })
        {
            Assert.False(spoon.ActiveSelf);
            Assert.Equal(ScratchCard.ToolExitX, spoon.Transform.LocalPosition.X, 1);
        }
        // Both bowls followed their spoons out; the keyframe that plays a bowl's exit again started no third stage.
        Assert.Equal(1500f, pizza.BeforeSauceBowl.Transform.LocalPosition.X, 1);
        Assert.Equal(1500f, pizza.CheseBowl.Transform.LocalPosition.X, 1);
        Assert.Equal(2, pizza.ScratchCardObj.btnIncreaseFun);
        Assert.DoesNotContain(world.Log.Lines, l => l.Level != LogLevel.Info);
    }
}
