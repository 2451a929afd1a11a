using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pizza;

/// <summary>
/// The toppings, the oven and the table: tap each plate of cut vegetables and its pieces fly onto
/// the pizza; the pizza goes to the oven; tap the door to bake, wait for the clock, tap again and
/// the baked pizza comes out onto the serving board on the table.
/// </summary>
static class PizzaOven
{
    static readonly Vector2 PizzaPlace = new(-200f, -200f);
    const float PizzaScale = 1.7f;
    static readonly Vector2 TrayPlace = new(560f, -260f);
    static readonly Vector2 OvenPlace = new(-60f, -150f);
    const float OvenScale = 1.3f;

    /// <summary>Where the served pizza stands on the table, and its size there.</summary>
    static readonly Vector2 TablePlace = new(0f, -180f);
    const float ServedScale = 1.5f;

    public static void Toppings(PizzaKit kit, RectTransform stage)
    {
        var pizza = kit.Pizza;
        var items = new List<GameObject>();
        var onCounter = RecipeKit.Group(stage, "Pizza", PizzaPlace);
        PizzaKit.Keyframed(onCounter.GameObject, RecipeKit.States("pizza",
            new AnimationClip("in", 0.8f).PositionX("", (0f, -1300f), (0.7f, PizzaPlace.X))));
        kit.PizzaPicture(onCounter, "Picture", Vector2.Zero, PizzaScale, toppings: false, baked: false, items);
        RecipeKit.Preset(onCounter.GameObject, PresetTweenKind.MoveLocalX, 0.7f, Ease.InBack, endFloat: 1500f);
        pizza.PizaaObj = onCounter.GameObject;
        pizza.PizzaItms = items;

        // The tray of plates: its napkin lifts as the first plate is set out.
        var tray = kit.Picture(stage, "Plate Tray", "kitchen/tray_ingredients", TrayPlace, 0.9f);
        kit.Picture(tray.Transform, "Napkin", "pizza/pool_white", new Vector2(0f, 40f), 3f).Color = Color.FromHex("#F7A6C1");
        PizzaKit.Keyframed(tray.GameObject, RecipeKit.States("tray",
            new AnimationClip("in", 1f).PositionX("", (0f, 1300f), (0.8f, TrayPlace.X)).Event(1f, nameof(ForAniPizza.OnPlates))));

        pizza.Plates = [];
        for (int i = 0; i < PizzaKit.Toppings.Length; i++)
            pizza.Plates.Add(ToppingPlate(kit, stage, i, last: i == PizzaKit.Toppings.Length - 1));
    }

    /// <summary>A plate of one cut vegetable: tapped, its pieces fly onto the pizza and the next plate comes.</summary>
    static GameObject ToppingPlate(PizzaKit kit, RectTransform stage, int i, bool last)
    {
        var at = TrayPlace + new Vector2(0f, 70f);
        var plate = kit.Picture(stage, $"Topping Plate {i + 1}", "kitchen/plate_round", at, 0.8f, active: false);
        var (_, sprite, _, _) = PizzaKit.Toppings[i];
        kit.Picture(plate.Transform, "Pieces", sprite, new Vector2(0f, 24f), 0.9f);
        var flying = RecipeKit.Group(plate.Transform, "Flying", new Vector2(0f, 24f), active: false);
        kit.Picture(flying, "Pieces", sprite, Vector2.Zero, 0.9f);
        var to = (PizzaPlace - at) / 0.8f;
        PizzaKit.Keyframed(flying.GameObject, RecipeKit.States("fly",
            new AnimationClip("fly", 0.9f)
                .Position("", (0f, new Vector2(0f, 24f)), (0.45f, to * 0.5f + new Vector2(0f, 260f)), (0.85f, to))
                .Scale("", (0f, 1f), (0.85f, 0.7f))
                .Event(0.85f, nameof(ForAniPizza.PlayPartcle))
                .Event(0.85f, nameof(ForAniPizza.OnPizzaPlate))));
        kit.TapOver(plate.Transform, "Tap", new Vector2(0f, 20f), new Vector2(300f, 160f), () => plate.GameObject.Plays("serve"),
            new Vector2(20f, -10f));
        var serve = new AnimationClip("serve", last ? 3.6f : 1.2f)
            .Active("Flying", (0f, true))
            .Active("Pieces", (0f, false))
            .Event(1f, nameof(ForAniPizza.OnPlates))
            .Active("", (0f, true), (last ? 3.5f : 1.1f, false));
        if (last)
            // The last topping on: a big star, the pizza goes to the oven, and the oven's place comes.
            serve.Event(1f, nameof(ForAniPizza.CompletePartcle)).Event(3.4f, nameof(ForAniPizza.bg5));
        PizzaKit.Keyframed(plate.GameObject, RecipeKit.States("plate", RecipeKit.Rest(), serve));
        return plate.GameObject;
    }

    public static void Oven(PizzaKit kit, RectTransform stage)
    {
        var pizza = kit.Pizza;
        var oven = RecipeKit.Group(stage, "Oven", OvenPlace);
        oven.LocalScale = new Vector3(OvenScale, OvenScale, 1f);
        kit.Picture(oven, "Open", "kitchen/oven_open", Vector2.Zero);
        kit.Picture(oven, "Closed", "kitchen/oven_closed", Vector2.Zero, active: false);
        kit.Picture(oven, "Baking", "kitchen/oven_baking", Vector2.Zero, active: false);
        var steam = RecipeKit.Group(oven, "Steam", new Vector2(0f, 260f), active: false);
        foreach (var x in new[] { -80f, 0f, 80f })
        {
            var puff = kit.Picture(steam, "Puff", "common/smoke_puff", new Vector2(x, 0f), 0.6f);
            RecipeKit.Animate(puff.GameObject, RecipeKit.States("rise",
                new AnimationClip("rise", 1.4f + x / 400f, loop: true)
                    .PositionY("", (0f, 0f), (1.4f + x / 400f, 90f))
                    .Alpha("", (0f, 0.9f), (1.4f + x / 400f, 0f))));
        }
        pizza.PizzaParticl = steam.GameObject;
        PizzaKit.Keyframed(oven.GameObject, RecipeKit.States("oven",
            new AnimationClip("in", 0.9f).PositionY("", (0f, -900f), (0.7f, OvenPlace.Y)).Event(0.9f, nameof(ForAniPizza.OnOvnBtn)),
            new AnimationClip("bake", 0.6f)
                .Active("Open", (0f, false)).Active("Closed", (0f, true), (0.4f, false)).Active("Baking", (0f, false), (0.4f, true)),
            new AnimationClip("open", 0.4f)
                .Active("Baking", (0f, false)).Active("Closed", (0f, false)).Active("Open", (0f, true)).Active("Steam", (0f, false))));
        RecipeKit.Preset(oven.GameObject, PresetTweenKind.MoveLocalY, 0.7f, Ease.InBack, endFloat: -1100f);
        pizza.Oven = oven.GameObject;

        var clock = RecipeKit.Group(stage, "Clock", new Vector2(560f, 120f), active: false);
        kit.Picture(clock, "Face", "kitchen/timer_clock", Vector2.Zero);
        kit.Picture(clock, "Hand", "kitchen/timer_clock_hand", Vector2.Zero);
        PizzaKit.Keyframed(clock.GameObject, RecipeKit.States("clock",
            new AnimationClip("tick", 3.4f)
                .Scale("", (0f, 0.2f), (0.25f, 1.1f), (0.35f, 1f))
                .RotationZ("Hand", (0.35f, 0f), (3.2f, -360f))
                .Event(3.4f, nameof(ForAniPizza.OnOvnBtn2))));
        RecipeKit.Preset(clock.GameObject, PresetTweenKind.Scale, 0.35f, Ease.InBack, end: new Vector3(0f, 0f, 1f));
        pizza.Clock = clock.GameObject;

        // The door takes both taps: the first bakes, the second (once the clock has rung) takes the pizza out.
        var door = OvenPlace + new Vector2(0f, -60f) * OvenScale;
        var size = new Vector2(420f, 260f);
        // The second first, under the first: a switched-off button still takes the presses over it, and the first goes when pressed.
        pizza.OvenBtn2 = kit.TapOver(stage, "Oven Door Open", door, size, () =>
        {
            pizza.Clockoff();
            pizza.OvenDoor();
            oven.GameObject.Plays("open");
            pizza.PizzaOut();
        }, enabled: false).GameObject;
        pizza.OvenBtn2.Child(0).Hide();
        pizza.OvenBtn = kit.TapOver(stage, "Oven Door", door, size, () =>
        {
            pizza.playsound();
            pizza.OvenDoor();
            pizza.ClockOn();
            pizza.Pizzabaked();
            oven.GameObject.Plays("bake");
            clock.GameObject.SetActive(true);
        }, enabled: false).GameObject;
        pizza.OvenBtn.Child(0).Hide();
    }

    /// <summary>The pizza on its way into the oven and out again, and the serving board on the table, on the dish's canvas.</summary>
    public static void Dish(PizzaKit kit)
    {
        var pizza = kit.Pizza;
        var canvas = kit.Dish.Transform;
        var inFront = OvenPlace + new Vector2(0f, -170f);
        var before = RecipeKit.Group(canvas, "Pizza Before", inFront, active: false);
        kit.PizzaPicture(before, "Pizza", Vector2.Zero, 1.3f, toppings: true, baked: false);
        var inside = OvenPlace + new Vector2(0f, -40f) * OvenScale;
        PizzaKit.Keyframed(before.GameObject, RecipeKit.States("pizza before",
            new AnimationClip("wait", 0.6f).PositionX("", (0f, -1300f), (0.6f, inFront.X)),
            new AnimationClip("pizabaked", 1f)
                .Position("", (0f, inFront), (0.8f, inside))
                .Scale("Pizza", (0f, 1.3f), (0.8f, 0.9f))
                .Active("Pizza", (0f, true), (0.85f, false)),
            new AnimationClip("pizaout", 2.2f)
                .Active("Pizza", (0f, true))
                .Active("Pizza/Glaze", (0f, true))
                .Position("", (0f, inside), (0.8f, inFront), (1.8f, TablePlace))
                .Scale("Pizza", (0f, 0.9f), (0.8f, 1.3f), (1.8f, ServedScale))
                .Event(0.8f, nameof(ForAniPizza.OvnOut))
                .Event(1.2f, nameof(ForAniPizza.bg6))
                // At the clip's very end, so its own keys do not bring back the pizza the board takes over.
                .Event(2.2f, nameof(ForAniPizza.EndPizaOn))));
        RecipeKit.Preset(before.GameObject, PresetTweenKind.MoveLocalY, 0.3f, Ease.InBack, endFloat: -1200f);
        pizza.PizzaBefore = before.GameObject;
        PizzaKit.OnceArrived(pizza.PizaaObj, before.GameObject.Show);

        // The dish the finish presents: the board with the baked pizza, laid in the middle of the table.
        var end = RecipeKit.Group(canvas, "Served", TablePlace);
        var served = RecipeKit.Group(end, "On The Board", Vector2.Zero, active: false);
        kit.Picture(served, "Board", "kitchen/serving_board", new Vector2(0f, -20f), 1.5f);
        kit.PizzaPicture(served, "Pizza", Vector2.Zero, ServedScale, toppings: true, baked: true);
        PizzaKit.Keyframed(served.GameObject, RecipeKit.States("served",
            new AnimationClip("land", 1f)
                .Scale("", (0f, 1f), (0.15f, 1.05f), (0.35f, 1f))
                .Event(0.2f, nameof(ForAniPizza.EndBg1))
                .Event(0.6f, nameof(ForAniPizza.EndParticle))));
        pizza.EndRomal = end.GameObject;
    }
}
