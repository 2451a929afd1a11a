using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Pasta;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Lasagna;

/// <summary>
/// The layering, in the deep blue dish: a sheet is carried in from the board, the ladle paints
/// the ragù over it, the spatula the white sauce over that, three times over; then a tap on the
/// mozzarella bowl scatters the cheese over the top in neat rows.
/// </summary>
static class LasagnaLayering
{
    static readonly Vector2 LadleRest = LasagnaPlaces.RaguPan + new Vector2(0.6f, 1.05f);
    static readonly Vector2 SpatulaRest = LasagnaPlaces.WhitePan + new Vector2(0.4f, 1.1f);
    static readonly Vector2 CheeseBowlPlace = new(6.4f, -3.0f);

    /// <summary>The mozzarella lands in rows: columns by rows over the well.</summary>
    const int CheeseColumns = 6;
    const int CheeseRows = 2;

    public sealed record Parts(GameObject Dish, LayeringDish Layering, List<SpriteRenderer> Sheets, GameObject WhitePan, GameObject WhiteFlames,
        GameObject CheeseBowl, GameObject[] Tools);

    /// <param name="cheesed">Runs when the cheese is on and its bowl has gone.</param>
    public static Parts Build(PastaKit kit, List<DropOnTarget> sheets, GameObject sheetBoard, Action cheesed)
    {
        var world = kit.World;
        var pasta = kit.Pasta;
        var dish = Props.Group(world, null, "Baking Dish", LasagnaPlaces.Dish, LasagnaPlaces.DishScale, active: false);
        Props.Picture(world, dish.Transform, "Dish", "lasagna/baking_dish", Vector2.Zero, order: LasagnaPlaces.DishOrder, layer: SortingLayers.UI);
        ShadowPiece.Add(world, dish.Transform, -1.15f, 4.6f);
        var well = Props.Group(world, dish.Transform, "Well", (LasagnaPlaces.Well - LasagnaPlaces.Dish) / LasagnaPlaces.DishScale);
        var w = well.Transform;

        var layerSheets = new List<SpriteRenderer>();
        var sauces = new List<SpriteRenderer>();
        for (int i = 0; i < LasagnaSheets.Count; i++)
        {
            int order = LasagnaPlaces.FirstLayerOrder + 3 * i;
            var sheet = Props.Picture(world, w, $"Sheet {i + 1}", "lasagna/layer_sheet_egg", Vector2.Zero, order: order, layer: SortingLayers.UI, active: false);
            layerSheets.Add(sheet);
            foreach (var (name, sprite, step) in new[] { ("Ragu", "lasagna/layer_ragu", 1), ("White Sauce", "lasagna/layer_white", 2) })
            {
                var sauce = Props.Picture(world, w, $"{name} {i + 1}", sprite, Vector2.Zero, order: order + step, layer: SortingLayers.UI);
                // Painted in: unseen until its stage shows it through the mask.
                sauce.Color = new Color(1f, 1f, 1f, 0f);
                sauces.Add(sauce);
            }
        }
        var surface = sauces[0].GameObject.AddComponent<ScratchCard>();
        surface.InputEnabled = false;
        sauces[0].GameObject.SetActive(false);
        var layering = dish.AddComponent<LayeringDish>();
        layering.Surface = surface;
        layering.Layers = LasagnaSheets.Count;
        layering.Sheets.AddRange(layerSheets.Select(s => s.GameObject));

        var (whitePan, whiteFlames) = WhitePan(kit);
        var ladle = Tool(kit, "Ladle", "kitchen/ladle", LadleRest, new Vector2(0f, -95f), surface);
        var spatula = Tool(kit, "Spatula", "kitchen/spatula", SpatulaRest, new Vector2(0f, -95f), surface);
        for (int i = 0; i < sauces.Count; i++)
            surface.multipleTexuterWorkings.Add(new MultipleTexuterWorking
            {
                SourceCard = sauces[i].GameObject,
                // The first stage sets the brush for all: big enough that a layer takes a few strokes.
                brushScale = i == 0 ? 1.7f : 1f,
                isEraseMode = false,
                PaintedPos = (i % 2 == 0 ? ladle : spatula).Transform.Find("Tip")!,
            });

        var into = Props.Place(world, well.Transform, "Into Dish", Vector2.Zero);
        foreach (var drop in sheets)
        {
            drop.Target = into;
            drop.Delivered.AddListener(() => drop.Transform.Scale(0.9f, DropOnTarget.SettleSeconds).OnComplete(() =>
            {
                drop.GameObject.SetActive(false);
                layering.LaySheet();
            }));
        }

        var cheese = CheeseBowl(kit, w);
        layering.Advanced.AddListener(() =>
        {
            switch (layering.Step)
            {
                case LayeringStep.Ragu:
                    ParticlesObj.ins.CutParticlesAt(into.Position);
                    Take(spatula, false, SpatulaRest);
                    Take(ladle, true, LadleRest);
                    break;
                case LayeringStep.WhiteSauce:
                    Take(ladle, false, LadleRest);
                    Take(spatula, true, SpatulaRest);
                    break;
                case LayeringStep.Sheet:
                    LayerDone(dish);
                    Take(spatula, false, SpatulaRest);
                    Offer(sheets[layering.Layer]);
                    break;
                case LayeringStep.Done:
                    LayerDone(dish);
                    Take(spatula, false, SpatulaRest);
                    sheetBoard.SlideX(13f, 0.6f, Ease.InBack);
                    cheese.SetActive(true);
                    cheese.ColliderOn();
                    cheese.Transform.Find("Hint")!.GameObject.SetActive(true);
                    break;
            }
        });
        cheese.GetComponent<PresetTween>()!.Completed.AddListener(() =>
        {
            cheese.SetActive(false);
            cheesed();
        });
        // When the plate is served the kitchen clears: the dish, its tools and the pans shrink away.
        pasta.EndPanObjects.AddRange([dish, ladle.GameObject, spatula.GameObject, whitePan, whiteFlames]);
        return new Parts(dish, layering, layerSheets, whitePan, whiteFlames, cheese, [ladle.GameObject, spatula.GameObject]);
    }

    /// <summary>The dish comes onto the counter, the white sauce onto the stove, and the first sheet is wanted.</summary>
    public static void Begin(Parts parts, List<DropOnTarget> sheets)
    {
        parts.Dish.SetActive(true);
        parts.Dish.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        parts.Dish.Transform.Scale(LasagnaPlaces.DishScale, 0.45f).SetEase(Ease.OutBack).OnComplete(() => Offer(sheets[0]));
        parts.WhitePan.SetActive(true);
        parts.WhitePan.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        parts.WhitePan.Transform.Scale(1f, 0.4f).SetEase(Ease.OutBack);
        parts.WhiteFlames.SetActive(true);
        foreach (var tool in parts.Tools)
            tool.SetActive(true);
        RecipeSound.Play(SceneSlots.Placed);
    }

    static void Offer(DropOnTarget sheet)
    {
        sheet.Enabled = true;
        sheet.Hint!.SetActive(true);
    }

    /// <summary>A layer is in: a sparkle over the dish, a little bounce and a buzz.</summary>
    static void LayerDone(GameObject dish)
    {
        ParticlesObj.ins.ObjectParticlesAt(new Vector3(LasagnaPlaces.Well, 0f));
        dish.Transform.Scale(new Vector3(LasagnaPlaces.DishScale * 1.05f, LasagnaPlaces.DishScale * 0.95f, 1f), 0.12f).SetLoops(2, LoopType.Yoyo);
        GameVibration.Pop();
    }

    /// <summary>Hands a tool to the player, or takes it back to where it rests; its hand follows it (<see cref="HandWhileWanted"/>).</summary>
    static void Take(DragDropObj tool, bool offered, Vector2 rest)
    {
        if (!offered)
        {
            if (!tool.Enabled)
                return;
            tool.Enabled = false;
            RecipeSound.Stop(SceneSlots.Dragging);
            tool.Transform.LocalMove(new Vector3(rest * PastaKit.PixelsPerUnit, 0f), 0.35f).SetEase(Ease.OutQuad);
            return;
        }
        tool.Enabled = true;
        tool.Transform.Scale(1.12f, 0.15f).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>A sauce tool on the top canvas; its tip is where it paints.</summary>
    static DragDropObj Tool(PastaKit kit, string name, string sprite, Vector2 rest, Vector2 tip, ScratchCard surface)
    {
        var image = kit.Image(kit.Top.Transform, name, sprite, rest * PastaKit.PixelsPerUnit, 1f, active: false);
        image.RaycastTarget = true;
        UiFactory.Rect(image.Transform, "Tip", tip, Vector2.Zero);
        var hint = kit.CanvasHint(image.Transform, "Hint", new Vector2(0f, 10f));
        var drag = image.GameObject.AddComponent<DragDropObj>();
        HandWhileWanted.Add(image.GameObject, hint, () => drag.Enabled);
        drag.canvas = kit.Top;
        drag.DemoSurface = surface;
        drag.UseVibrate = false;
        drag.Enabled = false;
        return drag;
    }

    /// <summary>The white sauce, simmering in its saucepan on the right burner from the layering on.</summary>
    static (GameObject Pan, GameObject Flames) WhitePan(PastaKit kit)
    {
        var world = kit.World;
        var pan = Props.SortedGroup(world, null, "White Sauce Pan", LasagnaPlaces.WhitePan, 18, active: false);
        // The saucepan's inside sits 0.7 units left of its middle, 0.32 up (at scale 0.8).
        kit.Picture(pan.Transform, "Saucepan", "kitchen/saucepan", new Vector2(0.56f, -0.26f), 0.8f, order: 0);
        kit.Picture(pan.Transform, "Sauce", "lasagna/white_pool", Vector2.Zero, 0.78f, order: 1);
        SimmerPiece.Steam(world, pan.Transform, new Vector2(0f, 0.2f), 1.2f, 3, rate: 2f);
        var flames = LasagnaRagu.Flames(world, LasagnaPlaces.RightBurner, "White Sauce Flames", active: false);
        return (pan, flames);
    }

    /// <summary>The mozzarella bowl: a tap, and it goes along the dish dropping the cheese in rows.</summary>
    static GameObject CheeseBowl(PastaKit kit, Transform well)
    {
        var world = kit.World;
        var pasta = kit.Pasta;
        for (int r = 0; r < CheeseRows; r++)
            for (int c = 0; c < CheeseColumns; c++)
            {
                // Staggered rows, like a pattern laid by hand.
                var at = new Vector2((c - (CheeseColumns - 1) / 2f) * 0.52f + (r == 0 ? -0.1f : 0.14f), r == 0 ? 0.17f : -0.17f);
                pasta.Salts.Add(Props.Picture(world, well, $"Cheese {r * CheeseColumns + c + 1}", "lasagna/cheese_round", at, 0.9f,
                    order: LasagnaPlaces.CheeseOrder, layer: SortingLayers.UI, active: false).GameObject);
            }

        var bowl = Props.SortedGroup(world, null, "Cheese Bowl", CheeseBowlPlace, 40, active: false);
        kit.Picture(bowl.Transform, "Bowl", "kitchen/bowl_small", Vector2.Zero, 1f, order: 0);
        for (int i = 0; i < 3; i++)
            kit.Picture(bowl.Transform, $"Mozzarella {i + 1}", "lasagna/cheese_round", new Vector2((i - 1) * 0.45f, 0.4f + (i % 2) * 0.1f), 0.9f, order: 1);
        var hint = kit.Hint(bowl.Transform, "Hint", new Vector2(0.1f, 0.2f));
        kit.Tap(bowl, new Vector2(2f, 1.4f), bowl, hint);

        // Along the dish, left to right, a cheese at each stop.
        var over = LasagnaPlaces.Well + new Vector2(0f, 1.3f);
        var clip = new AnimationClip("scatter", 4.2f)
            .Position("", (0f, CheeseBowlPlace), (0.5f, over + new Vector2(-1.6f, 0f)), (3.4f, over + new Vector2(1.6f, 0f)), (4.2f, over + new Vector2(1.6f, 0f)))
            .RotationZ("", (0.3f, 0f), (0.6f, -35f), (3.5f, -35f), (3.9f, 0f))
            .Event(0.1f, nameof(ForAniPasta.dragsound));
        // The cheese goes on column by column, both rows at each stop, as the bowl passes over.
        for (int c = 0; c < CheeseColumns; c++)
            for (int r = 0; r < CheeseRows; r++)
                clip.Event(0.6f + c * 0.48f + r * 0.2f, nameof(ForAniPasta.OnSaltsPan));
        clip.Event(4.2f, nameof(ForAniPasta.glidorPlay));
        PastaKit.Keyframed(bowl, RecipeKit.States("cheese bowl", clip), enabled: false);
        RecipeKit.Preset(bowl, PresetTweenKind.MoveLocalX, 0.6f, Ease.InBack, endFloat: 13f);
        pasta.PastaBowl = bowl;
        return bowl;
    }
}
