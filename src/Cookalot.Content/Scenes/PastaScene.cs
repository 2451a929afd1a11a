using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Pasta;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes;

/// <summary>
/// Penne (or farfalle, or fusilli) baked in a creamy tomato sauce, in a sunny Italian kitchen.
/// The flow is in the clips of its objects, whose keyframes call the pasta's receiver, and in a
/// few buttons and arrivals:
/// 1. the dough: flour, an egg, water, salt and oil tipped into the red bowl, kneaded with the
///    mixer held down;
/// 2. the machine: pick its colour and a shape, hold the crank down for twenty pieces;
/// 3. the board: four vegetables, each tapped onto the board, cut with the knife, put on a plate;
/// 4. the stove: the vegetables blended into sauce; water, pasta, oil, sauce, basil, chilli and
///    cheese into the big pot;
/// 5. the catch: ten vegetables caught in the basket;
/// 6. the oven: the dish baked, served with the spoon held down, and the finish.
/// </summary>
public static class PastaScene
{
    public const string Name = "Pasta";
    public const string NextScene = "Selection";

    // The canvases among the world's pictures: the board and the machine over the counter, the
    // oven's dish and the catch game on the UI layer under the buttons.
    const int BoardCanvasOrder = 40;
    const int MachineCanvasOrder = 45;
    const int DishCanvasOrder = -20;
    const int CatchCanvasOrder = -10;

    public static void Build(World world)
    {
        ShellArt.EnsureAssets(world);
        ShellArt.MainCamera(world, ShellArt.Cream);
        var backgrounds = Backgrounds(world);

        var board = UiFactory.Canvas(world, "Board Canvas", SortingLayers.Game, BoardCanvasOrder);
        var machineCanvas = UiFactory.Canvas(world, "Machine Canvas", SortingLayers.Game, MachineCanvasOrder);
        var dishCanvas = UiFactory.Canvas(world, "Dish Canvas", SortingLayers.UI, DishCanvasOrder);
        var catchCanvas = UiFactory.Canvas(world, "Catch Canvas", SortingLayers.UI, CatchCanvasOrder);
        var top = UiFactory.Canvas(world, "Canvas");

        var controller = new GameObject(world, "Pasta Make");
        controller.AddComponent<PastaStart>();
        var pasta = controller.AddComponent<PastaMake>();
        pasta.Bgs.AddRange(backgrounds);
        var choices = new GameObject(world, "Pasta Buttons").AddComponent<Pastabtn>();
        var kit = new PastaKit(world, pasta, choices, board, top);
        PastaEffects.Build(world);

        var potPieces = new List<SpriteRenderer>();
        SpriteRenderer? bakedInOven = null;
        PastaDough.Build(kit);
        PastaMachineStage.Build(kit, machineCanvas, shapeChosen: shape =>
        {
            var sprite = kit.Sprite("pasta/" + PastaMachineStage.Shapes[shape]);
            foreach (var piece in potPieces)
                piece.Sprite = sprite;
            bakedInOven!.Sprite = pasta.FinalSprites[shape];
        }, machineGone: () =>
        {
            pasta.Bgs[1].SetActive(false);
            pasta.Bgs[2].SetActive(true);
            pasta.AfterPlate();
        });
        var boardStage = PastaBoard.Build(kit);
        var dark = Darkening(kit);
        ReplacesOnShow.Add(dark, boardStage);
        PastaStove.Build(kit, dark.Transform, potPieces.AddRange, catchStarts: () => PastaCatch.Start(pasta));
        PotPlate(kit);
        PastaCatch.Build(kit, catchCanvas, basketGone: () => { });
        var home = HomeButtonPiece.Build(world);
        var finish = FinishScreenPiece.Build(world, top.Transform, Name, NextScene, home.GameObject);
        bakedInOven = PastaOven.Build(kit, dishCanvas, served: () => finish.GameObject.SetActive(true));
        finish.dish = pasta.FinalPastaReady.Transform;
        FaderPiece.Build(UiFactory.Canvas(world, "Overlay", sortingOrder: ModeStage.OverlayOrder));
    }

    /// <summary>The kitchen pictures are drawn at a quarter of the view's size: pale, flat walls lose nothing by it, and the atlas keeps its room.</summary>
    const float BackgroundScale = 4f;

    /// <summary>The kitchen as the recipe moves: the counter (dough, machine, board), the stove, the oven wall.</summary>
    static List<GameObject> Backgrounds(World world)
    {
        string[] pictures = ["pasta/trattoria_counter", "pasta/trattoria_counter", "pasta/trattoria_counter", "pasta/trattoria_stove", "pasta/trattoria_oven"];
        var list = new List<GameObject>();
        for (int i = 0; i < pictures.Length; i++)
            list.Add(Props.Picture(world, null, $"Kitchen {i}", pictures[i], Vector2.Zero, BackgroundScale, order: -100,
                layer: SortingLayers.Default, active: i == 0).GameObject);
        return list;
    }

    /// <summary>
    /// The dark moment between the board and the stove: it falls over the counter, the kitchen
    /// changes behind it, and it lifts on the stove stage, which it carries.
    /// </summary>
    static GameObject Darkening(PastaKit kit)
    {
        var dark = Props.Group(kit.World, null, "Darkening", Vector2.Zero, active: false);
        var shade = kit.Picture(dark.Transform, "Shade", "pasta/dark", Vector2.Zero, order: 0);
        shade.Transform.LocalScale = new Vector3(20f, 12f, 1f);
        var group = shade.GameObject.AddComponent<SortingGroup>();
        group.SortingLayerName = SortingLayers.UI;
        group.SortingOrder = 50;
        PastaKit.Keyframed(dark, RecipeKit.States("darken", new AnimationClip("darken", 0.9f)
            .Alpha("Shade", (0f, 0f), (0.5f, 1f))
            .Event(0.5f, nameof(ForAniPasta.bg3))
            .Active("Stove Stage", (0f, false), (0.5f, true))
            .Event(0.55f, nameof(ForAniPasta.VegatblePlatesOn))
            .Event(0.9f, nameof(ForAniPasta.glidorPlay))));
        // Its clip lets go of the stove stage at the end, so the stage can be put away later.
        RecipeKit.Preset(dark, PresetTweenKind.Scale, 0.1f, Ease.Linear, end: Vector3.One);
        kit.Pasta.Blackimg2 = dark;
        return dark;
    }

    /// <summary>The plate of pasta from the machine comes back at the pot and tips its pieces in.</summary>
    static void PotPlate(PastaKit kit)
    {
        var plate = kit.Pasta.Plate;
        var hint = kit.CanvasHint(plate.Transform, "Hint", new Vector2(0f, 20f));
        kit.Tap(plate, new Vector2(300f, 160f), plate, hint);
        var at = ((RectTransform)plate.Transform).AnchoredPosition;
        var overPot = new Vector2(2.6f + 1.5f, -1.75f + 1.9f) * PastaKit.PixelsPerUnit;
        PastaKit.Keyframed(plate, RecipeKit.States("plate", new AnimationClip("tip", 1.2f)
            .Position("", (0f, at), (0.5f, overPot))
            .RotationZ("", (0.4f, 0f), (0.8f, 80f))
            .Event(1.1f, nameof(ForAniPasta.PastaOvenon))), enabled: false);
        // At the pot, not before: the plate takes its tap once the machine has gone.
        kit.Pasta.Machine.GetComponent<PresetTween>()!.Completed.AddListener(() =>
        {
            plate.ColliderOn();
            hint.SetActive(true);
        });
    }
}
