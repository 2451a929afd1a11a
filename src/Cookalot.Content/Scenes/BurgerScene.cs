using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Burger;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes;

/// <summary>
/// The burger, in a burger joint. Its flow is in the clips of its objects, whose keyframes call
/// the burger's receiver, and in a few buttons:
/// 1. at the stove: oil the pan (tap the bottle), pick a patty, watch it fry, tap the pan to
///    slide it onto its plate;
/// 2. at the prep counter: the bowl offers tomato, onion, cucumber and capsicum one at a time;
///    tap each onto the board, tap the knife for every cut, tap the plate to take the pieces;
/// 3. at the serving counter: pick the bun and the cheese, tap the plates in order to stack the
///    layers, squeeze the ketchup, crown it with the top bun. Confetti, an interstitial, and the
///    finish with the next button back to the recipes.
/// </summary>
public static class BurgerScene
{
    public const string Name = "Burger";
    public const string NextScene = "Selection";

    // The stages' props over the counter's pictures; the burger on the UI layer, so the finish's
    // spotlight stays behind it; buttons and hints on top.
    const int StageCanvasOrder = 10;
    const int DishCanvasOrder = -20;

    /// <summary>Before the finish comes up, the burger takes a bow for the confetti.</summary>
    const float BowSeconds = 0.4f;

    public static void Build(World world)
    {
        ShellArt.EnsureAssets(world);
        ShellArt.MainCamera(world, ShellArt.Cream);
        var places = new BurgerPlaces(world);

        var stage = UiFactory.Canvas(world, "Stage Canvas", SortingLayers.Game, StageCanvasOrder);
        var dish = UiFactory.Canvas(world, "Burger Canvas", SortingLayers.UI, DishCanvasOrder);
        var top = UiFactory.Canvas(world, "Canvas");

        var controller = new GameObject(world, "Burger Make");
        controller.AddComponent<BurgerStart>();
        var burger = controller.AddComponent<BurgerMake>();
        var buttons = new GameObject(world, "Burger Buttons").AddComponent<BurgerBtns>();
        var kit = new BurgerKit(world, burger, buttons, stage, dish, top);
        burger.canvas2 = top.GameObject;

        var board = BurgerBoard.Build(kit, stage.Transform);
        BurgerPan.Build(kit, stage.Transform, pattyServed: () =>
        {
            places.MoveTo(BurgerPlaces.Counter);
            board.SetActive(true);
            burger.AfterPlate();
        });
        FinishScreen? finish = null;
        PresetTween? bow = null;
        var burgerDish = BurgerAssembly.Build(kit, stage.Transform,
            arrived: () =>
            {
                places.MoveTo(BurgerPlaces.Assembly);
                board.SetActive(false);
            },
            done: () =>
            {
                burger.playsound();
                ParticlesObj.ins.EndParticlesCall();
                bow!.Play();
            });
        bow = RecipeKit.Preset(burgerDish, PresetTweenKind.Scale, BowSeconds, Ease.InOutQuad, end: new Vector3(1.08f, 1.08f, 1f));
        bow.Loops = 2;
        bow.LoopType = LoopType.Yoyo;
        bow.Completed.AddListener(() => finish!.GameObject.SetActive(true));

        BurgerEffects.Build(world, RecipeKit.ToWorld(BurgerPan.PanMiddle + new Vector2(0f, 40f)));
        FaderPiece.Build(UiFactory.Canvas(world, "Overlay", sortingOrder: ModeStage.OverlayOrder));
        var home = HomeButtonPiece.Build(world);
        finish = FinishScreenPiece.Build(world, top.Transform, Name, NextScene, home.GameObject);
        finish.dish = burgerDish.Transform;
    }
}
