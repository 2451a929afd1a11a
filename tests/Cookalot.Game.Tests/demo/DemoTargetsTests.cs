/*
 * Drives a DemoPlayer from the end of each world frame and records which buttons it taps. One
 * marked button exists from the start; it is destroyed, and two more are added whose DemoButton
 * markers come only later. The order of the click list shows how the player picks among them.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Demo;

/// <summary>The player keeps its list of askers between frames: it must still notice what comes and goes.</summary>
public class DemoTargetsTests
{
    [Fact]
    public void The_player_taps_buttons_that_appear_later_in_hierarchy_order_and_drops_destroyed_ones()
    {
        using var world = new World();
        var clicks = new List<string>();
        Canvas? canvas = null;
        Button? first = null;
        world.Scenes.LoadNow(new SceneDefinition("Fixture", -1, w =>
        {
            canvas = UiFactory.Canvas(w);
            first = UiFactory.Button(canvas.Transform, "First", null, new Vector2(-300f, 0f), new Vector2(100f, 100f), () => clicks.Add("First"));
            first.GameObject.AddComponent<DemoButton>();
        }));
        var player = new DemoPlayer(world);
        world.FrameEnded += player.Tick;

        Assert.True(world.RunUntil(() => clicks.Count == 1, 5f), player.Waiting);
        // Destroyed: no longer asked. A later object only becomes an asker when its marker is added.
        Component.Destroy(first!.GameObject);
        var later = UiFactory.Button(canvas!.Transform, "Later", null, new Vector2(300f, 0f), new Vector2(100f, 100f), () => clicks.Add("Later"));
        var before = UiFactory.Button(canvas.Transform, "Before", null, new Vector2(0f, 0f), new Vector2(100f, 100f), () => clicks.Add("Before"));
        // Puts Before ahead of Later in the hierarchy although it was created after it.
        before.Transform.SetAsFirstSibling();
        world.Run(2f);
        // Two seconds bring no new click, since neither new button carries a marker yet.
        Assert.Equal(["First"], clicks);
        Assert.Equal("a component to ask for input or a button to click", player.Waiting);

        // Later is marked first, so a player going by marker or creation order would tap it first;
        // hierarchy order gives Before.
        later.GameObject.AddComponent<DemoButton>();
        before.GameObject.AddComponent<DemoButton>();
        Assert.True(world.RunUntil(() => clicks.Count == 2, 5f), player.Waiting);
        Assert.Equal(["First", "Before"], clicks);
    }
}
