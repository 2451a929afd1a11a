using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Pizza;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes;

/// <summary>
/// The pizza, in a little pizzeria. Its flow is in the clips of its objects, whose keyframes
/// call the pizza's receiver (and the burger's, for the shared vegetable board), and in a few
/// buttons; the place changes as the recipe moves on:
/// 1. the counter: oil, salt, water and flour into the red bowl, stir (hold), roll the base (hold);
/// 2. the stove: the knob, oil, tomato sauce and herbs in the pan, the knob again, the sauce poured;
/// 3. the counter: spread the sauce with one spoon and the cheese with the other (two wipe stages);
///    cut a tomato, an onion, a pepper and a mushroom on the board;
/// 4. the counter: tap the plates and the toppings fly onto the pizza;
/// 5. the oven: the door, the clock, the door again; 6. the table: the baked pizza served.
/// </summary>
public static class PizzaScene
{
    public const string Name = "03Pizza";
    public const string NextScene = "Selection";

    // The stages' canvas is under the painted layers (world sprites), then the dish, then the tools.
    const int DishCanvasOrder = -20;

    /// <summary>The places, in the order the recipe visits them; the stove and the toppings' counter each fill two entries.</summary>
    static readonly string[] Places = ["Counter", "Stove", "Stove", "Board Counter", "Topping Counter", "Topping Counter", "Oven", "Table"];

    public static void Build(World world)
    {
        ShellArt.EnsureAssets(world);
        ShellArt.MainCamera(world, ShellArt.Cream);
        var stageCanvas = UiFactory.Canvas(world, "Stage Canvas", SortingLayers.Default, 0);
        var dishCanvas = UiFactory.Canvas(world, "Dish Canvas", SortingLayers.UI, DishCanvasOrder);
        var top = UiFactory.Canvas(world, "Canvas");

        var controller = new GameObject(world, "Pizza Make");
        controller.AddComponent<PizaaStart>();
        var pizza = controller.AddComponent<PizzaMake>();
        var board = new GameObject(world, "Board Make").AddComponent<BurgerMake>();
        var kit = new PizzaKit(world, pizza, board, stageCanvas, dishCanvas, top);
        pizza.canvas2 = top.GameObject;

        var stages = Stages(kit);
        pizza.Bgs = [.. Places.Select(p => stages[p].GameObject)];

        var mat = kit.Picture(stageCanvas.Transform, "Mat", "pizza/dough_mat", PizzaDough.MatPlace, PizzaDough.MatScale).Transform;
        var matRect = (RectTransform)mat;
        PizzaDough.Build(kit, stages["Counter"], matRect);
        PizzaStove.Build(kit, stages["Stove"]);
        var boardComes = PizzaBoard.Build(kit, stages["Board Counter"]);
        PizzaSpread.Build(kit, matRect, boardComes);
        PizzaOven.Toppings(kit, stages["Topping Counter"]);
        PizzaOven.Oven(kit, stages["Oven"]);
        PizzaOven.Dish(kit);
        var hub = Effects(world);

        FaderPiece.Build(UiFactory.Canvas(world, "Overlay", sortingOrder: ModeStage.OverlayOrder));
        var home = HomeButtonPiece.Build(world);
        var finish = FinishScreenPiece.Build(world, top.Transform, Name, NextScene, home.GameObject);
        finish.dish = pizza.EndRomal.Transform;
        hub.NextButton = finish.GameObject;
    }

    /// <summary>
    /// The places share the kitchen's wall and counter, each in its own light, with what makes it
    /// that place: the hood over the stove, the brick wall round the oven, the cloth on the table.
    /// </summary>
    static Dictionary<string, RectTransform> Stages(PizzaKit kit)
    {
        (string Name, string Tint, string? Decor, Vector2 At, float Scale)[] places =
        [
            ("Counter", "#FFFFFF", null, default, 1f),
            ("Stove", "#FFE3CC", "pizza/range_hood", new Vector2(-160f, 300f), 2.6f),
            ("Board Counter", "#F1FFF6", null, default, 1f),
            ("Topping Counter", "#FFF6E0", null, default, 1f),
            ("Oven", "#FFDCD4", "pizza/brick_arch", new Vector2(-60f, 0f), 3.4f),
            ("Table", "#F3E6F7", "pizza/tablecloth", new Vector2(0f, -360f), 5.4f),
        ];
        var stages = new Dictionary<string, RectTransform>();
        for (int i = 0; i < places.Length; i++)
        {
            var (name, tint, decor, at, scale) = places[i];
            var stage = UiFactory.Fill(kit.Stage.Transform, name);
            if (decor is not null)
                kit.Picture(stage, "Decor", decor, at, scale).Transform.SetAsFirstSibling();
            kit.Background(stage, "common/kitchen_background").Color = Color.FromHex(tint);
            stage.GameObject.SetActive(i == 0);
            stages[name] = stage;
        }
        return stages;
    }

    /// <summary>The bursts, each still until played where it stands, and the finale, which carries the completion event.</summary>
    static readonly Color[] Sparkle = [Color.FromHex("#FFD966"), Color.FromHex("#FFFFFF"), Color.FromHex("#F7A6C1")];

    static ParticlesObj Effects(World world)
    {
        Color[] tomato = [Color.FromHex("#F25C54"), Color.FromHex("#FFD966"), Color.FromHex("#7BC950")];
        var hub = new GameObject(world, "Particles").AddComponent<ParticlesObj>();
        hub.CutParticles = RecipeBursts.Burst(world, "Cut Particles", Vector2.Zero, 10, 0.6f, 0.25f, tomato);
        hub.ObjectParticles = RecipeBursts.Burst(world, "Object Particles", Vector2.Zero, 14, 1.2f, 0.4f, Sparkle);
        hub.PlateEnd = RecipeBursts.Burst(world, "Plate Particles", Vector2.Zero, 14, 1.2f, 0.4f, Sparkle);
        hub.StarEplos = RecipeBursts.Burst(world, "Star Explosion", Vector2.Zero, 12, 0.8f, 0.4f, Sparkle);
        hub.OvenParticles = RecipeBursts.Burst(world, "Oven Particles", new Vector2(0f, 0f), 12, 1.5f, 0.4f, Sparkle);
        hub.BigStar = RecipeBursts.Burst(world, "Big Star", new Vector2(0f, 0.4f), 24, 3f, 0.6f, Sparkle);
        var left = RecipeBursts.Confetti(world, "End Confetti Left", new Vector2(-7.5f, -4.6f), -22f, "common/confetti_piece_1");
        var right = RecipeBursts.Confetti(world, "End Confetti Right", new Vector2(7.5f, -4.6f), 22f, "common/confetti_piece_3");
        var stars = RecipeBursts.Burst(world, "End Stars", new Vector2(0f, 0.2f), 30, 3f, 0.7f, Sparkle);
        stars.Looping = true;
        stars.EmissionRate = 8f;
        stars.Duration = 2f;
        left.GameObject.AddComponent<PizaaComplete>();
        hub.End = [left, right, stars];
        return hub;
    }
}
