using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Lasagna;
using Cookalot.Content.Scenes.Pasta;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes;

/// <summary>
/// Lasagna, in a stone cellar kitchen with herbs hanging from the beam. It runs on the pasta's
/// controller and receiver, in its own order:
/// 1. the ragù: the mince, a tomato, an onion, garlic and herbs carried into the pan, then the
///    wooden spoon held down to stir it into a sauce;
/// 2. the sheets: egg or spinach dough chosen, the machine's crank held down for three sheets;
/// 3. the layers: a sheet carried into the dish, the ragù painted over it with the ladle, the
///    white sauce with the spatula, three times; the mozzarella scattered over the top in rows;
/// 4. the oven: a tap slides the dish in, the timer runs, a tap on the door brings it out golden;
/// 5. the serving: the knife cuts a square, the square is carried onto the plate, a basil leaf
///    goes on it. Confetti, an interstitial, and the finish screen presenting the slice.
/// </summary>
public static class LasagnaScene
{
    public const string Name = "Lasagna";
    public const string NextScene = "Selection";

    /// <summary>What the player carries (ingredients, sheets, the cut square) goes over the dish's pictures, under the tools.</summary>
    const int StationCanvasOrder = -5;

    /// <summary>The machine stands on the counter among the world's pictures.</summary>
    const int MachineCanvasOrder = 25;

    /// <summary>The cellar is drawn at half the view's pixels: its pale stones lose nothing by it, and every recipe shares the atlas.</summary>
    const float BackdropScale = 2f;

    static readonly string[] LayerSheets = ["lasagna/layer_sheet_egg", "lasagna/layer_sheet_spinach"];
    static readonly string[] Slices = ["lasagna/slice_egg", "lasagna/slice_spinach"];
    static readonly string[] Gaps = ["lasagna/dish_gap", "lasagna/dish_gap_spinach"];

    public static void Build(World world)
    {
        ShellArt.EnsureAssets(world);
        ShellArt.MainCamera(world, ShellArt.Cream);
        var cellar = Props.Picture(world, null, "Cellar Kitchen", "lasagna/cellar_kitchen", Vector2.Zero, BackdropScale, order: -100,
            layer: SortingLayers.Default);

        var station = UiFactory.Canvas(world, "Station Canvas", SortingLayers.UI, StationCanvasOrder);
        var machineCanvas = UiFactory.Canvas(world, "Machine Canvas", SortingLayers.Game, MachineCanvasOrder);
        var top = UiFactory.Canvas(world, "Canvas");

        var controller = new GameObject(world, "Lasagna Make");
        controller.AddComponent<LasganaStart>();
        var pasta = controller.AddComponent<PastaMake>();
        pasta.Bgs.Add(cellar.GameObject);
        var choices = new GameObject(world, "Dough Buttons").AddComponent<Pastabtn>();
        var kit = new PastaKit(world, pasta, choices, station, top);
        var bursts = PastaEffects.Build<LasganaComplete>(world, LasagnaPlaces.Oven + new Vector2(0f, 0.8f));
        // The big star's first burst is the ragù's.
        bursts.BigStar.Transform.Position = new Vector3(LasagnaPlaces.RaguPan, 0f);

        LasagnaSheets.Parts? sheets = null;
        LasagnaLayering.Parts? layering = null;
        LasagnaOven.Parts? oven = null;
        LasagnaServing.Parts? serving = null;

        LasagnaRagu.Build(kit, station, stirred: () => LasagnaSheets.Arrive(sheets!));
        sheets = LasagnaSheets.Build(kit, machineCanvas, station, chosen: dough =>
        {
            foreach (var sheet in layering!.Sheets)
                sheet.Sprite = kit.Sprite(LayerSheets[dough]);
            serving!.Slice.Sprite = kit.Sprite(Slices[dough]);
            serving.Carried.Sprite = kit.Sprite(Slices[dough]);
            serving.Gap.Sprite = kit.Sprite(Gaps[dough]);
        }, rolled: () => LasagnaLayering.Begin(layering!, sheets!.Sheets));
        layering = LasagnaLayering.Build(kit, sheets.Sheets, sheets.Board, cheesed: () => LasagnaOven.Arrive(kit, oven!));
        oven = LasagnaOven.Build(kit, layering.Dish);

        var home = HomeButtonPiece.Build(world);
        FinishScreen? finish = null;
        serving = LasagnaServing.Build(kit, station, finished: () => finish!.GameObject.SetActive(true));
        finish = FinishScreenPiece.Build(world, top.Transform, Name, NextScene, home.GameObject);
        finish.dish = serving.Served.Transform;
        FaderPiece.Build(UiFactory.Canvas(world, "Overlay", sortingOrder: ModeStage.OverlayOrder));
        // The pasta's dough bowl, board, blender, pot and catch game have no place in this kitchen.
        StandInReferences.Fill(world, top, pasta);
    }
}
