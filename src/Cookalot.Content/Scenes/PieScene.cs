using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Pie;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes;

/// <summary>
/// A lattice berry pie, made on the potting bench of a garden glasshouse. The pie's controller
/// and keyframe receiver carry the dough, the mash and the oven; the rim has a crimper of its own:
/// 1. pick six berries off the bush and carry each into the basket;
/// 2. the basket tips them into the bowl: tap the sugar over them, hold the finger down to mash;
/// 3. hold to roll the dough, carry the sheet into the tin; the mash goes in;
/// 4. carry six strips across the pie into a lattice;
/// 5. press round the rim, a crimp at each press;
/// 6. brush the egg wash over the top;
/// 7. into the wood stove: hold the bellows down until the lattice is golden;
/// 8. tap the knife to cut a slice and pick the ice cream that goes with it.
/// Confetti, an interstitial, and the finish with its next button back to the recipes.
/// </summary>
public static class PieScene
{
    public const string Name = "Pie";
    public const string NextScene = "Selection";

    const float BackdropScale = 2f;

    public static void Build(World world)
    {
        ShellArt.EnsureAssets(world);
        ShellArt.MainCamera(world, ShellArt.Cream);
        // The glasshouse is drawn at half the view's pixels: it is pale and soft, and every recipe shares the atlas.
        Props.Picture(world, null, "Glasshouse", "pie/greenhouse_background", Vector2.Zero, BackdropScale, order: -100,
            layer: SortingLayers.Default);

        var stoveCanvas = UiFactory.Canvas(world, "Stove Canvas", SortingLayers.UI, BerryPieKit.StoveOrder);
        var dishCanvas = UiFactory.Canvas(world, "Dish Canvas", SortingLayers.UI, BerryPieKit.DishOrder);
        var top = UiFactory.Canvas(world, "Canvas");
        var controller = new GameObject(world, "Berry Pie Make");
        controller.AddComponent<PieStart>();
        var pie = controller.AddComponent<ApplePieMake>();
        var kit = new BerryPieKit(world, pie, stoveCanvas, dishCanvas, top);
        Effects(world);

        var shell = PieShell.Build(kit);
        FinishScreen? finish = null;
        var serve = PieServing.Build(kit, shell, served: () => finish!.GameObject.SetActive(true));
        var bake = PieBake.Build(kit, shell, baked: serve);
        var wash = PieWash.Build(kit, shell, washed: bake);
        var crimp = PieTop.BuildCrimping(kit, shell, crimped: wash);
        var lattice = PieTop.BuildLattice(kit, shell, latticed: crimp);
        BerryMash.Parts? mash = null;
        Action? rollCrust = null;
        var picking = BerryPicking.Build(kit, picked: () => mash!.BerriesIn());
        mash = BerryMash.Build(kit, picking, mashed: () => rollCrust!());
        rollCrust = PieCrust.Build(kit, shell, mash, lined: lattice);
        // The apple pie's own stages (its first dough, apples, dotted rounds, cut dough, oven door and timer) are not in this pie.
        StandInReferences.Fill(world, top, pie);

        FaderPiece.Build(UiFactory.Canvas(world, "Overlay", sortingOrder: ModeStage.OverlayOrder));
        var home = HomeButtonPiece.Build(world);
        finish = FinishScreenPiece.Build(world, top.Transform, Name, NextScene, home.GameObject);
        finish.dish = shell.Dish;
    }

    /// <summary>The pie's bursts and the finale, which carries the completion script.</summary>
    static void Effects(World world)
    {
        Color[] juice = [Color.FromHex("#A77BCA"), Color.FromHex("#F25C54"), Color.FromHex("#F3D1A2")];
        var hub = new GameObject(world, "Particles").AddComponent<ParticlesObj>();
        hub.CutParticles = RecipeBursts.Burst(world, "Cut Particles", Vector2.Zero, 10, 0.7f, 0.25f, juice);
        hub.ObjectParticles = RecipeBursts.Burst(world, "Object Particles", Vector2.Zero, 14, 1.4f, 0.4f, RecipeBursts.Sparkle);
        hub.StarEplos = RecipeBursts.Burst(world, "Star Explosion", Vector2.Zero, 12, 0.6f, 0.35f, RecipeBursts.Sparkle);
        hub.PlateEnd = hub.BigStar = RecipeBursts.Burst(world, "Big Star", new Vector2(0f, -1.6f), 22, 3f, 0.6f, RecipeBursts.Sparkle);
        hub.OvenParticles = hub.ObjectParticles;
        var left = RecipeBursts.Confetti(world, "End Confetti Left", new Vector2(-7.5f, -4.6f), -22f, "common/confetti_piece_1");
        var right = RecipeBursts.Confetti(world, "End Confetti Right", new Vector2(7.5f, -4.6f), 22f, "common/confetti_piece_3");
        var stars = RecipeBursts.Shower(world, "End Stars", new Vector2(0f, 0.2f));
        left.GameObject.AddComponent<PieComplete>();
        hub.End = [left, right, stars];
    }
}
