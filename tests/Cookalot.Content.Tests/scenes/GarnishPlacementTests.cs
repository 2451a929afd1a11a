/*
 * Plays plated scenes and checks where things come to rest: garnish pieces on their plate, the
 * ladle over its batter, and a garnish on whatever lies under it. The first two tests load a real
 * scene and measure world positions, the ladle one with the demo player driving until a wanted
 * moment. The last builds a bare world from a few objects and reads the height a `RestOnTopping`
 * sets. Each test owns its own `GameWorld`, and steps it before measuring.
 */
using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

public sealed class GarnishPlacementTests
{
    public static TheoryData<string> PlatedScenes => [Mode11Scene.Name, Mode13Scene.Name, Mode15Scene.Name];

    /// <summary>
    /// A pick is either one picture itself or a holder whose direct children are the pieces, so
    /// both kinds come out as one sequence.
    /// </summary>
    static IEnumerable<SpriteRenderer> Pieces(GameObject pick) =>
        pick.GetComponent<SpriteRenderer>() is { } single ? [single] : pick.Transform.Children.Select(c => c.GameObject.GetComponent<SpriteRenderer>()!);

    static Vector2 At(Transform t) => new(t.Position.X, t.Position.Y);

    /// <summary>
    /// The lossy scale brings in the scaling of every parent, so sizes compare directly with world
    /// positions. Rotation is not counted.
    /// </summary>
    static Vector2 WorldSize(SpriteRenderer r) => r.Sprite!.WorldSize * new Vector2(r.Transform.LossyScale.X, r.Transform.LossyScale.Y);

    [Theory]
    [MemberData(nameof(PlatedScenes))]
    public void Every_garnish_piece_lies_on_the_plate_and_a_scattered_pick_is_never_a_heap(string scene)
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.Load(scene);
        world.Step();

        var panel = Single<ObjectPanel>(world);
        var picks = panel.decurationClass.SelectMany(c => c.targetImges).ToArray();
        // The plate is looked for beside the first pick only, so the test relies on all picks
        // being laid on that one dish.
        var dish = picks[0].Transform.Parent!;
        var plate = dish.Children.Select(c => c.GameObject.GetComponent<SpriteRenderer>())
            .Single(r => r is not null && r.Sprite!.Id.StartsWith("kitchen/plate", StringComparison.Ordinal))!;
        // Offsets are measured from the plate's centre, so half its size is the limit on either
        // side.
        var plateHalf = WorldSize(plate) / 2f;

        foreach (var pick in picks)
        {
            var pieces = Pieces(pick).ToArray();
            foreach (var piece in pieces)
            {
                var offset = At(piece.Transform) - At(plate.Transform);
                // The whole piece stays within the plate's width; it may stand up over its far rim.
                Assert.True(MathF.Abs(offset.X) + WorldSize(piece).X / 2f <= plateHalf.X, $"{pick.Name} {piece.GameObject.Name} runs off the plate at x {offset.X:0.00}");
                Assert.InRange(offset.Y, -plateHalf.Y, plateHalf.Y);
            }
            // Starting `b` after `a` compares each pair once: three pieces give 1-2, 1-3 and 2-3.
            // A single piece has no pair and passes.
            for (int a = 0; a < pieces.Length; a++)
                for (int b = a + 1; b < pieces.Length; b++)
                    Assert.True(Vector2.Distance(At(pieces[a].Transform), At(pieces[b].Transform)) > 0.3f, $"{pick.Name}: pieces {a + 1} and {b + 1} lie in one spot");
        }
    }

    [Fact]
    public void The_ladle_carries_each_portion_tips_over_its_place_to_pour_and_swings_home_for_the_next()
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.Load(Mode15Scene.Name);
        var run = new Autoplay(world, [Mode15Scene.Name], TextWriter.Null).Attach();
        world.Step();

        var spoon = Single<SpoonFrying_M15>(world);
        var picture = spoon.Transform.Children.Single(c => c.GameObject.Name == "Picture");
        var place = Named(world, "Portion Place 1").Transform;
        var pool = Named(world, "Batter Pool");
        var collider = spoon.GetComponent<Collider2D>()!;

        // Pouring: the first portion is shown on the iron and the ladle has not yet taken the next.
        RunUntil(world, () => pool.ActiveSelf && spoon.eggCounger == 0);
        world.Step();
        float tilt = picture.LocalEulerAngles.Z * MathF.PI / 180f;
        Assert.NotEqual(0f, tilt);
        // The bowl hangs 0.78 below the picture's origin, so that offset is turned by the tilt.
        // Upright it is (0, -0.78); at 30 degrees it is about (0.39, -0.68).
        var bowl = At(picture) + new Vector2(0.78f * MathF.Sin(tilt), -0.78f * MathF.Cos(tilt));
        // Right over the batter, a little above it so the pour shows.
        Assert.True(MathF.Abs(bowl.X - At(place).X) < 0.2f, $"the ladle's bowl is at {bowl}, the batter at {At(place)}");
        Assert.InRange(bowl.Y - At(place).Y, 0.2f, 0.8f);

        // The demo player would take the next portion at once; the ladle is left waiting for it.
        RunUntil(world, () => spoon.eggCounger == 1 && collider.Enabled, maxSeconds: 10);
        run.Detach();
        world.Run(1f);
        // Home is the picture's local origin under the ladle, so the length of its local position
        // is the distance still to go.
        Assert.True(picture.LocalPosition.Length() < 0.02f, $"the ladle waits at {picture.LocalPosition}, away from its place");
        // The remainder lets a swing that ends on a full 360 degrees count as upright.
        Assert.Equal(0f, picture.LocalEulerAngles.Z % 360f, 1);
    }

    /// <summary>
    /// Columns are cream shown, scoop shown and expected height. With both shown the answer is 100,
    /// the higher one, not 90 and not a sum.
    /// </summary>
    public static TheoryData<bool, bool, float> Supports => new()
    {
        { false, false, 46f },
        { true, false, 90f },
        { false, true, 100f },
        { true, true, 100f },
    };

    [Theory]
    [MemberData(nameof(Supports))]
    public void A_garnish_rests_on_the_highest_support_shown_or_on_the_bare_top(bool cream, bool scoop, float expected)
    {
        using var game = new GameWorld();
        var world = game.World;
        var creamObj = new GameObject(world, "Cream");
        var scoopObj = new GameObject(world, "Scoop");
        var garnish = new GameObject(world, "Cherry");
        // The lift is a child of the garnish, so its local height is what the topping adds and the
        // garnish itself stays put.
        var lift = new GameObject(world, "Lift", garnish.Transform);
        creamObj.SetActive(cream);
        scoopObj.SetActive(scoop);
        var rest = garnish.AddComponent<RestOnTopping>();
        rest.lift = lift.Transform;
        rest.bare = 46f;
        rest.supports = [(scoopObj, 100f), (creamObj, 90f)];
        world.Step();
        Assert.Equal(expected, lift.Transform.LocalPosition.Y);

        // Taking the support away drops the garnish back onto what is left.
        creamObj.SetActive(false);
        scoopObj.SetActive(false);
        // This second step shows the height is worked out again after the start. In the row with
        // no support it must simply stay at 46.
        world.Step();
        Assert.Equal(46f, lift.Transform.LocalPosition.Y);
    }
}
