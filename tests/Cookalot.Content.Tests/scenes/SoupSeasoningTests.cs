/*
 * Follows one tap on the pepper mill of the Mode14 scene through to the mode's task counter. The
 * demo player cooks until the mill's collider opens, then the test takes over and watches the
 * report climb from the mill to the stove's step and on to ModeHandler_M14.
 */
using System.Numerics;
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

public sealed class SoupSeasoningTests
{
    [Fact]
    public void The_mode_4_pepper_mill_reports_to_the_soups_task_and_the_soup_moves_on()
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.Load(Mode14Scene.Name);
        var run = new Autoplay(world, [Mode14Scene.Name], TextWriter.Null).Attach();
        world.Step();
        var mode = ModeHandler_M14.instance;
        var mill = Single<SaltController_M4>(world);
        var millCollider = mill.GameObject.GetComponent<Collider2D>()!;

        // The demo player cooks up to the mill's turn; the mill itself gets a player's tap.
        RunUntil(world, () => millCollider.IsActiveAndEnabled);
        // Detached before the tap, so nothing but the test's own input can work the mill.
        run.Detach();
        // With no Mode4Handler alive, the mill's report has to reach this scene's handler.
        Assert.False(Mode4Handler.instance.Exists());
        var stove = mode.taskHandler[mode.taskHandlerCounter];
        Assert.Equal(1, mode.taskHandlerCounter);
        int step = stove.stepCounter;
        Assert.Equal(1, stove.taskCounter);
        Assert.False(Named(world, "Pepper").ActiveSelf);

        var (lo, hi) = millCollider.Bounds;
        // Bounds are in world units and Tap wants screen coordinates, so the middle of the
        // collider goes through the camera.
        world.Input.Tap(world.Rendering.MainCamera!.WorldToScreenPoint(new Vector3((lo + hi) / 2f, 0f)));
        world.Step();
        Assert.False(millCollider.Enabled);
        Assert.False(mode.pointingHand.ActiveSelf);

        // Three shakes later the last seasoning target is done: the step, and with it the task, is over.
        RunUntil(world, () => stove.stepCounter > step, maxSeconds: 10);
        Assert.True(Named(world, "Pepper").ActiveSelf);
        // A step counter equal to the number of steps means none is left; the mode's own counter
        // may follow later, hence the second wait.
        Assert.Equal(stove.taskclass.Length, stove.stepCounter);
        RunUntil(world, () => mode.taskHandlerCounter == 2, maxSeconds: 10);
        Assert.False(mill.GameObject.ActiveSelf);
    }
}
