using System.Numerics;
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>Whatever the player has to touch next, the hand is already pointing at it.</summary>
public sealed class HandLeadsTheWayTests
{
    /// <summary>The hand sits a little above its target and bobs; a finger's reach more is still "at" it.</summary>
    const float Reach = 1.2f;

    public static TheoryData<string> Scenes() => new() { Mode6Scene.Name, Mode8Scene.Name };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_press_of_the_demo_player_lands_where_the_hand_points(string scene)
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.Load(scene);
        var run = new Autoplay(world, [scene], new StringWriter());
        var presses = new PressCheck(world);
        run.Player.Output = presses;

        Assert.Equal(0, run.RunToEnd(maxSeconds: 600));

        Assert.True(presses.Count > 10, $"only {presses.Count} presses");
        Assert.True(presses.Misses.Count == 0, string.Join("\n", presses.Misses));
    }

    /// <summary>Passes the presses on, noting each one made without the hand shown beside it.</summary>
    sealed class PressCheck(World world) : IPointerOutput
    {
        public int Count { get; private set; }

        public List<string> Misses { get; } = new();

        public void Press(Vector2 screen)
        {
            Count++;
            var at = world.Rendering.MainCamera!.ScreenToWorldPoint(screen);
            var hand = ModeSequencerHand();
            if (hand is null || !hand.ActiveInHierarchy)
                Misses.Add($"{world.Clock.Time:0.00} s: a press at {at} with no hand shown");
            else if (Vector2.Distance(new(at.X, at.Y), new(hand.Transform.Position.X, hand.Transform.Position.Y)) > Reach)
                Misses.Add($"{world.Clock.Time:0.00} s: a press at {at}, the hand at {hand.Transform.Position}");
            world.Input.Press(screen);
        }

        public void Move(Vector2 screen) => world.Input.Move(screen);

        public void Release(Vector2 screen) => world.Input.Release(screen);

        GameObject? ModeSequencerHand() =>
            world.Scenes.AllObjects().Select(o => o.GetComponent<ModeSequencer>()).OfType<ModeSequencer>().SingleOrDefault()?.pointingHand;
    }
}
