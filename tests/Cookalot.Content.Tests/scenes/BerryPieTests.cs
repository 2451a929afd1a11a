/*
 * Plays the pie scene and checks what it leaves behind and when two of its steps finish. The first
 * test plays to the end, then inspects the remaining hierarchy by object name, so renaming an
 * object in the scene breaks it. The second hooks two completion events before playing and
 * compares their times on the world clock. Disposing the GameWorld adds a check of its own: a
 * logged error or a callback exception fails the test.
 */
using System.Numerics;
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

public sealed class BerryPieTests
{
    [Fact]
    public void The_served_pie_has_its_lattice_crimped_rim_and_gloss_all_golden_and_its_slice_with_the_first_ice_cream_beside_it()
    {
        using var game = new GameWorld();
        PlayToEnd(game, PieScene.Name, monkeySeed: null, ads: false);
        var world = game.World;

        var pie = Named(world, "Berry Pie").Transform;
        // Three strips down, three across, each where it belongs and baked.
        var lattice = pie.Find("Lattice")!;
        // Names count from 1: strips 1 to 3 must stand at 0 degrees and strips 4 to 6 at 90.
        for (int i = 1; i <= 6; i++)
        {
            var strip = lattice.Find($"Strip {i}")!;
            var place = lattice.Find($"Place {i}")!;
            Assert.True(strip.GameObject.ActiveSelf, $"strip {i}");
            // World positions are compared, so the strip has to sit on its marker whatever their
            // local offsets are.
            Assert.True(Vector3.Distance(place.Position, strip.Position) < 0.01f, $"strip {i} at {strip.Position}, its place {place.Position}");
            Assert.Equal(i > 3 ? 90f : 0f, strip.LocalEulerAngles.Z, 1);
            // The "Golden" image lies under the strip and shows baking by its alpha; 1 means fully
            // baked.
            Assert.Equal(1f, strip.Find("Golden")!.GetComponent<Image>()!.Color.A, 2);
        }
        // The strips weave: every other crossing has the strip down laid over the strip across.
        var crossings = Enumerable.Range(1, 6).Select(k => lattice.Find($"Crossing {k}")).OfType<Transform>().ToList();
        // Six names are probed and OfType drops those not found, so this demands exactly four
        // crossings. It also keeps the two checks below from passing on an empty list.
        Assert.Equal(4, crossings.Count);
        Assert.All(crossings, c => Assert.Equal(1f, c.Find("Golden")!.GetComponent<Image>()!.Color.A, 2));
        Assert.All(crossings, c => Assert.True(c.GameObject.ActiveSelf));
        var rim = Single<RimCrimper>(world);
        Assert.True(rim.IsCrimped);
        Assert.All(rim.Crimps, c =>
        {
            Assert.True(c.ActiveSelf);
            Assert.Equal(1f, c.Transform.Find("Golden")!.GetComponent<Image>()!.Color.A, 2);
        });
        Assert.True(pie.Find("Gloss")!.GameObject.ActiveSelf);
        Assert.True(pie.Find("Slice Gap")!.GameObject.ActiveSelf);
        Assert.True(pie.Find("Steam")!.GameObject.ActiveSelf);
        // Back from the oven at its full size, on the dish the finish presents with the plate.
        Assert.Equal(Vector2.Zero, ((RectTransform)pie).AnchoredPosition);
        Assert.Equal(1f, pie.LocalScale.X, 3);
        var plate = Named(world, "New Plate").Transform;
        Assert.Same(pie.Parent, plate.Parent);
        // The finish screen must hold this very parent object, or the pie and plate would not be
        // what it presents.
        Assert.Same(pie.Parent, Single<FinishScreen>(world).dish);
        Assert.True(plate.Find("Slice")!.GameObject.ActiveSelf);
        var scoop = plate.Find("Scoop")!.GameObject;
        Assert.True(scoop.ActiveSelf);
        Assert.Equal("pie/ice_cream_vanilla", scoop.GetComponent<Image>()!.Sprite!.Id);
        // The stove and every tool have left the bench.
        foreach (var gone in new[] { "Wood Stove", "Bellows", "Pastry Brush", "Pastry Board", "Berry Bush", "Berry Basket", "Mixing Bowl", "Egg Wash" })
            Assert.False(Named(world, gone).ActiveInHierarchy, gone);
    }

    [Fact]
    public void The_press_on_the_last_crimp_does_not_count_as_egg_wash_only_the_brush_paints_it()
    {
        using var game = new GameWorld();
        var world = game.World;
        // The scene must be loaded before the lookups below, and both listeners attached before
        // Finish plays, or the events would be missed.
        world.Scenes.LoadNow(PieScene.Name);
        // Minus one marks an event that has not happened.
        double crimped = -1, washed = -1;
        var surface = Single<ScratchCard>(world);
        Single<RimCrimper>(world).Crimped.AddListener(() => crimped = world.Clock.Time);
        surface.Completed += () => washed = world.Clock.Time;

        Finish(game, PieScene.Name);

        // Checked first so that a missing event is not mistaken for a short gap: crimped at 40
        // with washed still -1 would give -41. With both present, 41.0 and 43.2 give 2.2 s and
        // pass, while 41.0 and 41.1 fail.
        Assert.True(crimped > 0 && washed > 0, $"crimped at {crimped}, washed at {washed}");
        // The brush has to come in and be drawn over the whole top first.
        Assert.True(washed - crimped > 1.5, $"washed {washed - crimped:0.00} s after the last crimp");
    }
}
