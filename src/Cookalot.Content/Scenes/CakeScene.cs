using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Cake;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes;

/// <summary>
/// The strawberry cake, in a pink bakery. Its flow is in the clips of its objects, whose
/// keyframes call the cake's receiver, and in a few buttons:
/// 1. cut three strawberries on the board (tap the knife);
/// 2. fill the blender jug from the dispenser (hold), then milk and sugar pour in by themselves;
///    put the lid on and press the button: a pink shake;
/// 3. tap the flour, the two eggs and the sugar into the pink bowl, pick a mixer, tap the bowl to
///    pour the batter into the tray, which goes to the oven;
/// 4. tap the oven's knob, wait for the clock, tap the door: the sponge comes out onto its stand;
/// 5. pick a colour and spread it with the knife, pick the piping, hold the cream cone down, and
///    pick a topping. Confetti, an interstitial, and the next button back to the recipes.
/// </summary>
public static class CakeScene
{
    public const string Name = "01Cake";
    public const string NextScene = "Selection";

    // The canvases sort among the world's pictures: the counter's props, then the jug, then (on
    // the UI layer, so the finish's spotlight stays behind the dish) the cake with its wipe cover
    // over it, then the tools and buttons.
    const int JugCanvasOrder = 50;
    const int CakeCanvasOrder = -20;

    /// <summary>The bakery is drawn from a half-size picture, as the other settings are.</summary>
    const float BackdropScale = 2f;
    const int CoverOrder = -10;

    public static void Build(World world)
    {
        ShellArt.EnsureAssets(world);
        ShellArt.MainCamera(world, ShellArt.Cream);
        Props.Picture(world, null, "Bakery", "cake/bakery_background", Vector2.Zero, BackdropScale, order: -100, layer: SortingLayers.Default);

        var jugCanvas = UiFactory.Canvas(world, "Jug Canvas", SortingLayers.Game, JugCanvasOrder);
        var cakeCanvas = UiFactory.Canvas(world, "Cake Canvas", SortingLayers.UI, CakeCanvasOrder);
        var top = UiFactory.Canvas(world, "Canvas");

        var controller = new GameObject(world, "Cake Make");
        controller.AddComponent<CakeStart>();
        var cake = controller.AddComponent<CakeMake>();
        var colors = new GameObject(world, "Color Select").AddComponent<ColorSelect>();
        var kit = new CakeKit(world, cake, colors, jugCanvas, cakeCanvas, top);

        var surface = WipeCover(world);
        cake.ScratchCardObj = surface;

        CakeBoard.Build(kit);
        GameObject? ovenControls = null;
        var batter = CakeBatter.Build(kit, trayGone: () => ovenControls!.SetActive(true));
        CakeJug.Build(kit, whenGone: () => batter.SetActive(true));
        var standComes = CakeDecoration.Build(kit, surface);
        ovenControls = CakeOven.Build(kit, cakeComesOut: standComes);
        CakeEffects.Build(kit, board: new Vector2(-2.4f, -1.45f), button: new Vector2(3.98f, -3.06f));
        FaderPiece.Build(UiFactory.Canvas(world, "Overlay", sortingOrder: ModeStage.OverlayOrder));
        var home = HomeButtonPiece.Build(world);
        // The end the cake shows a second after its celebration: the finished cake brought to the
        // middle, with the next button among the finish's buttons.
        var finish = FinishScreenPiece.Build(world, top.Transform, Name, NextScene, home.GameObject);
        finish.dish = cake.MovObj.Transform;
        cake.NextButton = finish.GameObject;
    }

    /// <summary>
    /// The plain sponge laid exactly over the frosted cake: the surface shows it only for the
    /// spreading, and the knife wipes it away to show the colour beneath.
    /// </summary>
    static ScratchCard WipeCover(World world)
    {
        var at = CakeKit.ToWorld(CakeDecoration.CakeOnStandCanvas);
        var cover = Props.Picture(world, null, "Sponge Cover", "cake/cake_sponge", at,
            CakeDecoration.CakeScaleOnCanvas * 100f / CakeKit.PixelsPerUnit, order: CoverOrder, layer: SortingLayers.UI);
        // Invisible until a stage sets it up; the first stage keeps it wiped away.
        cover.Color = new Color(1f, 1f, 1f, 0f);
        var surface = cover.GameObject.AddComponent<ScratchCard>();
        surface.InputEnabled = false;
        return surface;
    }
}
