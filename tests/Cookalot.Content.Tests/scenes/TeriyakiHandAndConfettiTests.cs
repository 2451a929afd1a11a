using System.Numerics;
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>The teriyaki beef: where the hand and the confetti go.</summary>
public sealed class TeriyakiHandAndConfettiTests
{
    [Fact]
    public void Every_target_is_pointed_at_exactly_and_each_report_throws_confetti_over_the_dish_being_made()
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.Load(Mode3Scene.Name);
        var run = new Autoplay(world, [Mode3Scene.Name], TextWriter.Null).Attach();
        world.Step();
        var mode = Mode3Handler.instance;
        var hand = mode.pointingHand;
        var burst = mode.confettiBrust.Transform;
        int pointedTargets = 0, reports = 0;
        Collider2D? lastTarget = null;
        (int Task, int Step, int Target) last = (0, 0, 0);

        while (!mode.nextButton.ActiveSelf && world.Clock.Time < 300)
        {
            world.Step(World.FixedStep);
            if (mode.taskHandlerCounter >= mode.taskHandler.Length)
                continue;
            var task = mode.CurrentTask;
            var now = (mode.taskHandlerCounter, task.stepCounter, task.taskCounter);
            // A report that leaves the task running throws the burst from the task's own place.
            if (now != last && now.Item1 == last.Task && task.stepCounter < task.taskclass.Length)
            {
                Assert.Equal(task.effetPosition.Position, burst.Position);
                reports++;
            }
            last = now;
            if (task.stepCounter >= task.taskclass.Length || task.taskCounter >= task.taskclass[task.stepCounter].stepColliders.Length)
                continue;
            var target = task.taskclass[task.stepCounter].stepColliders[task.taskCounter];
            // Whenever the hand shows while a target is open, it is on that target, not above it.
            if (hand.ActiveSelf && target.IsActiveAndEnabled && target.Transform.Position is var at
                && Vector2.Distance(new(hand.Transform.Position.X, hand.Transform.Position.Y), new(at.X, at.Y)) < 0.001f)
            {
                if (target != lastTarget)
                    pointedTargets++;
                lastTarget = target;
            }
        }

        Assert.True(mode.nextButton.ActiveSelf, $"the dish was not finished at {world.Clock.Time:0.0} s");
        int targets = mode.taskHandler.Sum(t => t.taskclass.Sum(s => s.stepColliders.Length));
        Assert.Equal(targets, pointedTargets);
        // Every report but each task's last leaves its task running.
        Assert.Equal(targets - mode.taskHandler.Length, reports);
    }
}
