using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pizza;

/// <summary>
/// The base comes back to the counter on its mat: drag the first spoon over it to spread the
/// sauce, then the second to scatter the cheese (two wipe stages painting their layer in); each
/// finished layer sends its spoon and bowl away. Then the mat leaves for the vegetable board.
/// </summary>
static class PizzaSpread
{
    static readonly Vector2 BowlPlace = new(760f, -300f);
    static readonly Vector2 SpoonPlace = BowlPlace + new Vector2(-10f, 150f);
    const float SpoonScale = 1.2f;

    // Drawn over the stage's canvas and under the tools: the spoons pass over the layers.
    const int SauceOrder = 10;
    const int CheeseOrder = 11;

    public static ScratchCard Build(PizzaKit kit, RectTransform mat, Action boardComes)
    {
        var pizza = kit.Pizza;
        var sauce = Layer(kit, "Sauce Layer", "pizza/sauce_layer", SauceOrder);
        var cheese = Layer(kit, "Cheese Layer", "pizza/cheese_layer", CheeseOrder);
        var surface = new GameObject(kit.World, "Wipe Surface").AddComponent<ScratchCard>();
        surface.InputEnabled = true;
        pizza.ScratchCardObj = surface;

        var away = new Vector2(1400f, PizzaDough.MatPlace.Y);
        PizzaKit.Keyframed(mat.GameObject, RecipeKit.States("mat",
            RecipeKit.Rest(),
            new AnimationClip("away", 0.8f)
                .Position("", (0f, PizzaDough.MatPlace), (0.7f, away))
                .Event(0.8f, nameof(ForAniPizza.bg2)),
            new AnimationClip("chesedough", 1.2f)
                .Position("", (0f, away), (0.9f, PizzaDough.MatPlace))
                .Event(0f, nameof(ForAniPizza.bg3))
                .Event(1.2f, nameof(ForAniPizza.OffAnimMat)),
            new AnimationClip("ready", 1.4f)
                .Scale("", (0f, PizzaDough.MatScale), (0.2f, PizzaDough.MatScale * 1.06f), (0.4f, PizzaDough.MatScale))
                .Event(0.1f, nameof(ForAniPizza.OffCheeseBowl))
                .Event(1.4f, nameof(ForAniPizza.SetBoard))));
        RecipeKit.Preset(mat.GameObject, PresetTweenKind.MoveLocalX, 0.7f, Ease.InBack, endFloat: -1500f);
        PizzaKit.OnceArrived(mat.GameObject, () =>
        {
            mat.GameObject.SetActive(false);
            boardComes();
        });

        var sauceBowl = RecipeKit.Group(kit.Top.Transform, "Sauce For Spreading", BowlPlace);
        kit.Picture(sauceBowl, "Bowl", "kitchen/bowl_small_sauce", Vector2.Zero, 1.1f);
        // It slides in with the sauce from the stove and rests; its animator stops so the exit tween has it alone.
        PizzaKit.Keyframed(sauceBowl.GameObject, RecipeKit.States("sauce bowl in",
            new AnimationClip("in", 0.8f)
                .PositionX("", (0f, 1300f), (0.7f, BowlPlace.X))
                .Event(0.8f, nameof(ForAniPizza.BowlColidr))));
        RecipeKit.Preset(sauceBowl.GameObject, PresetTweenKind.MoveLocalX, 0.5f, Ease.InBack, endFloat: 1500f);
        sauceBowl.GameObject.SetActive(false);
        pizza.BeforeSauceBowl = sauceBowl.GameObject;
        var spoon1 = Spoon(kit, kit.Top.Transform, "Sauce Spoon", SpoonPlace, surface, "pizza/sauce_blob", Color.FromHex("#F25C54"));
        spoon1.SetActive(false);
        pizza.Spoon1 = spoon1;
        pizza.BowlHand = spoon1.Child(0);
        var sauceTip = spoon1.Transform.Find("Tip")!;

        var cheeseBowl = RecipeKit.Group(kit.Top.Transform, "Cheese Bowl", BowlPlace, active: false);
        kit.Picture(cheeseBowl, "Bowl", "kitchen/bowl_small", Vector2.Zero, 1.1f);
        kit.Picture(cheeseBowl, "Cheese", "food/cheese_grated", new Vector2(0f, 30f), 0.9f);
        var spoon2 = Spoon(kit, cheeseBowl, "Cheese Spoon", SpoonPlace - BowlPlace, surface, "food/cheese_grated", Color.White);
        spoon2.SetActive(false);
        PizzaKit.Keyframed(spoon2, RecipeKit.States("cheese spoon",
            new AnimationClip("dip", 1f)
                .Position("", (0f, new Vector2(-10f, 60f)), (0.4f, new Vector2(-10f, 20f)), (0.9f, SpoonPlace - BowlPlace))
                .Event(1f, nameof(ForAniPizza.OffAnimMat2))));
        PizzaKit.Keyframed(cheeseBowl.GameObject, RecipeKit.States("cheese bowl",
            new AnimationClip("in", 0.8f)
                .PositionX("", (0f, 1300f), (0.7f, BowlPlace.X))
                .Event(0.8f, nameof(ForAniPizza.OnSpoon2))
                .Event(0.8f, nameof(ForAniPizza.OffBowl))));
        RecipeKit.Preset(cheeseBowl.GameObject, PresetTweenKind.MoveLocalX, 0.5f, Ease.InBack, endFloat: 1500f);
        pizza.CheseBowl = cheeseBowl.GameObject;
        pizza.Spoon2 = spoon2;
        pizza.BowlHand2 = spoon2.Child(0);
        var cheeseTip = spoon2.Transform.Find("Tip")!;

        // The sauce done and its bowl gone, the cheese comes; the cheese done, the base has its moment and goes.
        PizzaKit.OnceArrived(sauceBowl.GameObject, () =>
        {
            pizza.WaitScratch();
            cheeseBowl.GameObject.SetActive(true);
        });
        PizzaKit.OnceArrived(cheeseBowl.GameObject, () =>
        {
            pizza.PlayParticl();
            // The layers leave with the mat: its own pictures take over from the wiped ones.
            sauce.GameObject.SetActive(false);
            cheese.GameObject.SetActive(false);
            pizza.MatDough.Transform.Find("Sauced")!.GameObject.SetActive(true);
            mat.GameObject.Plays("ready");
        });
        var sauced = RecipeKit.Group(pizza.MatDough.Transform, "Sauced", Vector2.Zero, active: false);
        kit.Picture(sauced, "Sauce", "pizza/sauce_layer", Vector2.Zero);
        kit.Picture(sauced, "Cheese", "pizza/cheese_layer", Vector2.Zero);

        pizza.Paintd = [spoon1.Transform.Find("Load")!.GameObject, spoon2.Transform.Find("Load")!.GameObject];
        pizza.Paintd[0].ImageOff();
        pizza.Paintd[1].GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0f);

        surface.multipleTexuterWorkings =
        [
            new MultipleTexuterWorking { SourceCard = sauce.GameObject, brushScale = 2.2f, isEraseMode = false, PaintedPos = sauceTip },
            new MultipleTexuterWorking { SourceCard = cheese.GameObject, brushScale = 1f, isEraseMode = false, PaintedPos = cheeseTip },
        ];
        // The sauce carried from the stove stands by the base when it comes back, the spoon on it.
        PizzaKit.OnceArrived(pizza.SauceBowl, () =>
        {
            sauceBowl.GameObject.SetActive(true);
            spoon1.SetActive(true);
        });
        return surface;
    }

    /// <summary>A layer the surface paints in, exactly over the rolled base on the mat (a world sprite: the surface wipes sprites).</summary>
    static SpriteRenderer Layer(PizzaKit kit, string name, string sprite, int order)
    {
        var at = PizzaDough.MatPlace + PizzaDough.BaseOnMat * PizzaDough.MatScale;
        float scale = PizzaDough.MatScale * PizzaDough.BaseScale * 100f / RecipeKit.PixelsPerUnit;
        var layer = Props.Picture(kit.World, null, name, sprite, RecipeKit.ToWorld(at), scale, order: order, layer: SortingLayers.Default);
        // Invisible until its stage sets it up.
        layer.Color = new Color(1f, 1f, 1f, 0f);
        return layer;
    }

    /// <summary>A spoon to drag over the base: child 0 its hand, a tip that paints, and its load (what it scooped).</summary>
    static GameObject Spoon(PizzaKit kit, Transform parent, string name, Vector2 at, ScratchCard surface, string load, Color loadColour)
    {
        var spoon = kit.Picture(parent, name, "kitchen/spoon_scoop", at, SpoonScale, raycast: true);
        spoon.Transform.LocalEulerAngles = new Vector3(0f, 0f, -20f);
        kit.Hint(spoon.Transform, "Hint", new Vector2(-50f, -10f), active: false);
        var scooped = kit.Picture(spoon.Transform, "Load", load, new Vector2(55f, 12f), 0.45f);
        scooped.Color = loadColour;
        RecipeKit.Group(spoon.Transform, "Tip", new Vector2(55f, 0f));
        var box = spoon.GameObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(220f, 130f);
        box.Enabled = false;
        var drag = spoon.GameObject.AddComponent<DragDropObj>();
        drag.obj = true;
        drag.num = 0;
        drag.canvas = kit.Top;
        drag.DemoSurface = surface;
        drag.Enabled = false;
        return spoon.GameObject;
    }
}
