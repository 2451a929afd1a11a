using System.Numerics;
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>
/// The recipe scenes (the modes have theirs in <see cref="FranticPlayTests"/>) played by clumsy hands: every tap lands twice, or again a moment later while
/// what it started is moving; every other drag is let go off the window or over the wrong thing,
/// or the window loses focus as it starts. The
/// demo player then tries again, as a child would; the recipe must still reach its end, with
/// the hand showing what to touch before every try.
/// </summary>
public sealed class FranticHandsTests
{
    public static readonly string[] Recipes =
    [
        CakeScene.Name, BurgerScene.Name, PizzaScene.Name, PastaScene.Name, ApplePieScene.Name,
        FishStickScene.Name, LasagnaScene.Name, NoodleScene.Name, PieScene.Name,
    ];

    /// <summary>The recipes with something to drag (the burger's and the apple pie's are all taps and holds).</summary>
    static readonly string[] WithDrags =
    [
        CakeScene.Name, PizzaScene.Name, PastaScene.Name, FishStickScene.Name, LasagnaScene.Name, NoodleScene.Name, PieScene.Name,
    ];

    public enum Hands { DoubleTaps, TapsAgainWhileItMoves, DropsOffTheWindow, DropsOnTheWrongThing, LosesFocusMidDrag }

    public static TheoryData<string, Hands> Cases()
    {
        var data = new TheoryData<string, Hands>();
        foreach (var scene in Recipes)
            foreach (var hands in Enum.GetValues<Hands>())
                if (hands is Hands.DoubleTaps or Hands.TapsAgainWhileItMoves || WithDrags.Contains(scene))
                    data.Add(scene, hands);
        return data;
    }

    /// <summary>Passes the demo player's pointer on, spoiling it the way <see cref="Hands"/> says.</summary>
    sealed class Clumsy(PointerInput input, Hands hands) : IPointerOutput
    {
        /// <summary>A second tap this many frames after the first: what it started is under way by then.</summary>
        const int AgainAfterFrames = 8;
        static readonly Vector2 OffTheWindow = new(-60f, 1200f);
        static readonly Vector2 WrongThing = new(1700f, 300f);
        Vector2 again;
        int againIn;
        Vector2 pressedAt;
        bool moved;
        bool spoiled;
        int drags;

        /// <summary>How many gestures were spoiled: the run must have had something to survive.</summary>
        public int Spoiled { get; private set; }

        /// <summary>Called after every frame.</summary>
        public void Tick()
        {
            if (againIn > 0 && --againIn == 0 && !input.IsPressed)
            {
                input.Tap(again);
                Spoiled++;
            }
        }

        public void Press(Vector2 screen)
        {
            moved = spoiled = false;
            pressedAt = screen;
            input.Press(screen);
        }

        public void Move(Vector2 screen)
        {
            // A hold keeps still: only a finger on its way somewhere is spoiled.
            if (spoiled || (!moved && screen == pressedAt))
            {
                if (!spoiled)
                    input.Move(screen);
                return;
            }
            if (!moved && hands == Hands.LosesFocusMidDrag && drags++ % 2 == 0)
            {
                input.Move(screen);
                input.Cancel();
                spoiled = true;
                Spoiled++;
                return;
            }
            if (!moved && hands is Hands.DropsOffTheWindow or Hands.DropsOnTheWrongThing)
                drags++;
            moved = true;
            input.Move(screen);
        }

        public void Release(Vector2 screen)
        {
            if (spoiled)
                return;
            if (moved && drags % 2 == 1 && hands is Hands.DropsOffTheWindow or Hands.DropsOnTheWrongThing)
            {
                var away = hands == Hands.DropsOffTheWindow ? OffTheWindow : WrongThing;
                input.Move(away);
                input.Release(away);
                Spoiled++;
                return;
            }
            input.Release(screen);
            if (!moved && hands == Hands.TapsAgainWhileItMoves)
                (again, againIn) = (screen, AgainAfterFrames);
            if (!moved && hands == Hands.DoubleTaps)
            {
                input.Press(screen);
                input.Release(screen);
                Spoiled++;
            }
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_recipe_reaches_its_end(string scene, Hands hands)
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.Load(scene);
        var log = new StringWriter();
        var run = new Autoplay(world, [scene], log);
        var clumsy = new Clumsy(world.Input, hands);
        run.Player.Output = clumsy;
        world.FrameEnded += clumsy.Tick;
        var unpointed = new List<string>();
        HintBeforeEveryTouchTests.WatchHints(world, run.Player, unpointed);

        Assert.True(run.RunToEnd(maxSeconds: 900) == 0, log.ToString());
        Assert.True(clumsy.Spoiled > 0, "nothing was spoiled");
        // Every try again starts from a hand showing what to touch.
        Assert.True(unpointed.Count == 0, string.Join("\n", unpointed));
        Assert.Empty(game.Problems);
    }
}
