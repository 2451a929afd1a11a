using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>
/// A child does not play like the demo player: taps land twice or three times while the tool is
/// already hopping, a drag is let go outside the picture or over the wrong thing, the window loses
/// focus in the middle of one. Every mode must still end with each target counted once and a hand
/// on whatever is to be touched next.
/// </summary>
public sealed class FranticPlayTests
{
    public enum Habit
    {
        /// <summary>Every tap comes again 0.1 s later, while what it started is already moving.</summary>
        TapsTwice,
        /// <summary>Two more taps in the same frame, then two more spread over the next 0.2 s.</summary>
        TapsFiveTimes,
        /// <summary>Each drag is first let go outside the view, then made again.</summary>
        DropsOutside,
        /// <summary>Each drag is first let go at the mirrored point of the screen, then made again.</summary>
        DropsOnTheWrongThing,
        /// <summary>Each drag loses the window's focus halfway the first time, then is made again.</summary>
        LosesFocusMidDrag,
    }

    /// <summary>Stands between the demo player and the world's input and adds the habit to what the player does.</summary>
    sealed class Child : IPointerOutput
    {
        const int FramesBeforeRetry = 20;

        readonly World world;
        readonly Habit habit;
        readonly List<(long Frame, Action Act)> later = new();
        readonly HashSet<Vector2> cancelledFrom = new();
        Vector2 pressedAt;
        int moves;

        public Child(World world, Habit habit)
        {
            this.world = world;
            this.habit = habit;
            world.FrameEnded += RunDue;
        }

        PointerInput Input => world.Input;

        public void Press(Vector2 screen)
        {
            pressedAt = screen;
            moves = 0;
            Input.Press(screen);
        }

        public void Move(Vector2 screen)
        {
            Input.Move(screen);
            if (screen != pressedAt && ++moves == 8 && habit == Habit.LosesFocusMidDrag && cancelledFrom.Add(pressedAt))
                Input.Cancel(); // the rest of this drag moves a pointer that is up; the player then drags again
        }

        public void Release(Vector2 screen)
        {
            bool dragged = moves > 0;
            if (dragged && habit is Habit.DropsOutside or Habit.DropsOnTheWrongThing)
            {
                var wrong = habit == Habit.DropsOutside ? new Vector2(-40f, -40f) : new Vector2(1920f, 1080f) - screen;
                Input.Move(wrong);
                Input.Release(wrong);
                Retry(pressedAt, screen);
                return;
            }
            Input.Release(screen);
            if (dragged)
                return;
            switch (habit)
            {
                case Habit.TapsTwice:
                    After(6, () => Input.Tap(screen));
                    break;
                case Habit.TapsFiveTimes:
                    Input.Tap(screen);
                    Input.Tap(screen);
                    After(5, () => Input.Tap(screen));
                    After(11, () => Input.Tap(screen));
                    break;
            }
        }

        void Retry(Vector2 from, Vector2 to)
        {
            After(FramesBeforeRetry, () => Input.Press(from));
            After(FramesBeforeRetry + 10, () => Input.Move(Vector2.Lerp(from, to, 0.5f)));
            After(FramesBeforeRetry + 20, () =>
            {
                Input.Move(to);
                Input.Release(to);
            });
        }

        void After(int frames, Action act) => later.Add((world.Clock.FrameCount + frames, act));

        void RunDue()
        {
            for (int i = 0; i < later.Count; i++)
            {
                if (later[i].Frame > world.Clock.FrameCount)
                    continue;
                var act = later[i].Act;
                later.RemoveAt(i--);
                act();
            }
        }
    }

    public static TheoryData<string, Habit> Plays()
    {
        var data = new TheoryData<string, Habit>();
        foreach (var scene in PlayableScenes.All.Where(s => s.Scene.StartsWith("Mode", StringComparison.Ordinal)))
            foreach (var habit in Enum.GetValues<Habit>())
                data.Add(scene.Scene, habit);
        return data;
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_mode_ends_with_every_target_counted_once_and_the_hand_ahead(string name, Habit habit)
    {
        var scene = PlayableScenes.Get(name);
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.Load(name);
        var run = new Autoplay(world, [name], new StringWriter());
        run.Player.Output = new Child(world, habit);
        var misses = new List<string>();
        HintBeforeEveryTouchTests.WatchHints(world, run.Player, misses);

        Assert.True(run.RunToEnd(maxSeconds: 600) == 0, run.Failure);

        Assert.True(scene.HasEnded(world), "the scene's end is not shown");
        if (scene.StepTasks)
            PlayedToTheEndTests.EveryTargetIsReportedOnce(world, scene);
        Assert.Empty(game.Problems.Select(p => p.Text));
        Assert.True(misses.Count == 0, string.Join("\n", misses));
    }
}
