/*
 * Checks that the demo player can carry out recipe gestures by itself: sweeping a tool, following
 * a falling item, holding the finger down and dragging to a target. The first test calls the
 * static path function directly with times of its choosing. The others build a scene in a
 * RecipeRig, step it once so its components are running, and then attach a player through the
 * shared helper. From there each frame ticks the player, and the tests judge it by the state of
 * the scene and of Input.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.RecipeScenes;

public class DemoGestureTests
{
    [Fact]
    public void A_scrub_pass_sweeps_every_row_edge_to_edge_inside_the_area()
    {
        // The area is 2 units high, so four rows are 0.5 apart and their centres lie at 0.75,
        // 0.25, -0.25 and -0.75.
        var area = DemoAction.Scrub(new Vector2(-6f, 0f), new Vector2(1f, -1f), new Vector2(3f, 1f), rows: 4, secondsPerPass: 2f, source: null!);
        // Samples run from 0.3 s to 2.295 s, just under one pass of 2 s, and skip the lead-in from
        // the start point at (-6, 0), which lies outside the area.
        var points = Enumerable.Range(0, 400).Select(i => DemoPlayer.ScrubPoint(area, 0.3f + i * 0.005f)).ToList();

        Assert.All(points, p => Assert.True(p.X >= 1f - 1e-4f && p.X <= 3f + 1e-4f && p.Y > -1f && p.Y < 1f));
        // Distinct keeps the order of first appearance, so the comparison below also proves that
        // the rows are swept from top to bottom with no heights in between.
        var rows = points.Select(p => MathF.Round(p.Y, 2)).Distinct().ToList();
        Assert.Equal([0.75f, 0.25f, -0.25f, -0.75f], rows);
        foreach (var y in rows)
        {
            var row = points.Where(p => MathF.Round(p.Y, 2) == y).Select(p => p.X).ToList();
            Assert.True(row.Min() < 1.1f && row.Max() > 2.9f, $"row {y} spans {row.Min()}..{row.Max()}");
        }
        Assert.Equal(new Vector2(-6f, 0f), DemoPlayer.ScrubPoint(area, 0f));
        // At 4.299 s the second pass is about to end, and the finger is back in the top row. A
        // pass that began again from the top would end at -0.75 instead.
        Assert.Equal(points[0].Y, DemoPlayer.ScrubPoint(area, 0.3f + 2f * 2f - 0.001f).Y, 2);
    }

    static DemoPlayer Player(World world)
    {
        var player = new DemoPlayer(world);
        // The player acts only through this subscription, so without it the scene would run on
        // with no finger at all.
        world.FrameEnded += player.Tick;
        return player;
    }

    [Fact]
    public void The_demo_player_paints_a_stage_by_sweeping_the_tool_until_the_stage_completes()
    {
        ScratchCard? surface = null;
        DragDropObj? knife = null;
        using var rig = new RecipeRig(r =>
        {
            surface = RecipeRig.Surface("Surface", stages: 1);
            surface.Transform.Position = new Vector3(3f, 0f, 0f);
            var canvas = UiFactory.Canvas(r.World);
            var image = UiFactory.Image(canvas.Transform, "JamKnife", new Sprite("knife", 100f, 100f), new Vector2(-400f, 0f), new Vector2(100f, 100f));
            knife = image.GameObject.AddComponent<DragDropObj>();
            knife.DemoSurface = surface;
            // The first stage's tool tip becomes a child of the knife, so dragging the knife
            // carries the painting point across the surface.
            var tip = surface.multipleTexuterWorkings[0].PaintedPos;
            tip.SetParent(knife.Transform);
            tip.LocalPosition = Vector3.Zero;
        });
        rig.Step();
        surface!.ChangeTroughBtn();
        // A wipe stage needs 0.3 s to set up, so the knife is asked for its action after that.
        rig.Run(0.4f);
        Assert.True(knife!.TryGetDemoAction(out var asked) && asked.Kind == DemoActionKind.Scrub);

        var player = Player(rig.World);
        Assert.True(rig.World.RunUntil(() => surface.IsCompleted, 20f), $"progress {surface.Progress:0.00}, waiting for {player.Waiting}");

        // Once the surface is complete the knife offers no further action, and the player must
        // then lift the finger rather than keep sweeping.
        Assert.False(knife.TryGetDemoAction(out _));
        rig.Run(1f);
        Assert.False(rig.World.Input.IsPressed);
    }

    [Fact]
    public void The_demo_player_moves_the_basket_under_the_falling_vegetable()
    {
        DragDropObj? basket = null;
        using var rig = new RecipeRig(r =>
        {
            var game = r.Add<InstantiateVegatable>();
            game.instanobj.Transform.Position = new Vector3(0f, 100f, 0f);
            var item = new GameObject("Carrot", game.Parent);
            item.Transform.Position = new Vector3(4f, 3f, 0f);
            // The slow fall keeps the carrot in play while the basket, which starts at x 0,
            // travels to x 4.
            item.AddComponent<ObjectDown>().speed = 0.2f;
            var canvas = UiFactory.Canvas(r.World);
            var image = UiFactory.Image(canvas.Transform, "Basket", new Sprite("basket", 200f, 100f), new Vector2(0f, -400f), new Vector2(200f, 100f));
            basket = image.GameObject.AddComponent<DragDropObj>();
            image.GameObject.AddComponent<BasketObjectCollide>().AnimObj = RecipeRig.Prop("InBasket");
        });
        rig.Step();
        Player(rig.World);

        rig.Run(3f);

        Assert.Equal(4f, ((RectTransform)basket!.Transform).WorldCenter.X, 0);
    }

    [Fact]
    public void The_demo_player_holds_the_finger_down_while_a_hold_to_play_animation_runs()
    {
        PlayResumeAnim? mixer = null;
        using var rig = new RecipeRig(r =>
        {
            mixer = new GameObject("Mixer").AddComponent<PlayResumeAnim>();
            mixer.Transform.Position = new Vector3(-6f, 3f, 0f);
            var animator = RecipeRig.Prop("Dough", children: 0).GetComponent<Animator>()!;
            RecipeRig.States(animator.GameObject, "mix");
            mixer.animatorCone = [animator];
            mixer.AnimName = ["mix"];
        });
        rig.Step();
        Player(rig.World);

        Assert.True(rig.World.RunUntil(() => rig.World.Input.IsPressed, 2f));
        // A tap would be over by now; the finger must still be down, with the animator running at
        // normal speed.
        rig.Run(0.3f);

        Assert.True(rig.World.Input.IsPressed);
        Assert.Equal(1f, mixer!.animatorCone[0].Speed);
    }

    [Fact]
    public void The_demo_player_drags_an_ingredient_onto_its_target_and_then_leaves_it_there()
    {
        DragDropObj? bowl = null;
        Transform? target = null;
        using var rig = new RecipeRig(r =>
        {
            var canvas = UiFactory.Canvas(r.World);
            target = UiFactory.Rect(canvas.Transform, "MixingBowl", new Vector2(500f, 200f), new Vector2(300f, 300f));
            var image = UiFactory.Image(canvas.Transform, "FlourBowl", new Sprite("flour", 150f, 150f), new Vector2(-500f, -200f), new Vector2(150f, 150f));
            bowl = image.GameObject.AddComponent<DragDropObj>();
            bowl.DemoTarget = target;
        });
        rig.Step();
        var player = Player(rig.World);

        rig.Run(2f);

        Assert.True(Vector2.Distance(CanvasDrag.Centre(bowl!.Transform), CanvasDrag.Centre(target!)) < CanvasDrag.DeliveredDistance);
        Assert.False(bowl.TryGetDemoAction(out _));
        // A count of one shows that the player did not pick the delivered bowl up again in the
        // time left.
        Assert.Equal(1, player.ActionCount);
    }
}
