/*
 * Builds the serving stage in one pass, hidden, and leaves callbacks to run it. When the burger
 * has faded in, Build's handler shows the plates and the bun choice; the bun pick shows the cheese
 * choice, and the cheese pick opens the first plate. From there each plate's or bottle's
 * PresetTween, on completing, hands the turn to the next, until the last plate calls done. Plate
 * and Ketchup make the tappable props and their keyframes, while the lists of looks filled by
 * Plate let a later pick change sprites that already exist.
 */
using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Burger;

/// <summary>
/// The serving counter: pick the bun (its bottom lands on the serving board) and the cheese,
/// then tap the plates in order (patty, cheese, the four vegetables), each sending its layer
/// onto the burger with a burst; squeeze the ketchup, crown it with the top bun.
/// </summary>
static class BurgerAssembly
{
    /// <summary>The serving board's place on the canvas; the layers stack above it.</summary>
    public static readonly Vector2 BurgerPlace = new(0f, -250f);

    /// <summary>
    /// Pictures inside a plate inherit this scale, so sizes and distances meant in canvas pixels
    /// are divided by it there.
    /// </summary>
    const float PlateScale = 0.7f;
    const float LayerScale = 1.1f;

    /// <summary>
    /// A pick's index is shared by the icons, the sprite lists and the handlers, so keep the order
    /// the same in all of them. The words are also parts of sprite paths.
    /// </summary>
    static readonly string[] Buns = ["sesame", "brioche", "seeded"];
    static readonly string[] Cheeses = ["cheddar", "swiss", "pepper"];

    /// <summary>One plate of the assembly and the layer it gives, bottom to top.</summary>
    sealed record Layer(string Name, string Sprite, Vector2 Plate, float Height);

    /// <summary>
    /// The order here is the order of turns. Top Bun must stay last: the ketchup hands over to the
    /// last plate, and the names Patty, Cheese and Top Bun are compared as text below. Heights are
    /// measured from BurgerPlace.
    /// </summary>
    static readonly Layer[] Layers =
    [
        new("Patty", "burger/patty_beef", new(-700f, -20f), 92f),
        new("Cheese", "burger/cheese_cheddar", new(-460f, -240f), 128f),
        new("Tomato", "burger/layer_tomato", new(-420f, 150f), 158f),
        new("Onion", "burger/layer_onion", new(-140f, 190f), 184f),
        new("Cucumber", "burger/layer_cucumber", new(140f, 190f), 208f),
        new("Capsicum", "burger/layer_capsicum", new(420f, 150f), 232f),
        new("Top Bun", "burger/bun_sesame_top", new(700f, -20f), 300f),
    ];

    /// <summary>
    /// Sits between the capsicum at 232 and the top bun at 300.
    /// </summary>
    const float KetchupHeight = 250f;
    static readonly Vector2 BottlePlace = new(520f, -260f);

    /// <summary>
    /// Builds the burger (hidden; shown when the board has gone, and then it calls the assembly
    /// in) and the assembly stage; returns the burger, which the finish presents.
    /// </summary>
    public static GameObject Build(BurgerKit kit, Transform stage, Action arrived, Action done)
    {
        var burger = kit.Burger;
        var buttons = kit.Buttons;
        var dish = RecipeKit.Group(kit.Dish.Transform, "Burger", BurgerPlace, active: false);
        dish.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        var fadeIn = RecipeKit.Preset(dish.GameObject, PresetTweenKind.Fade, 0.5f, Ease.OutQuad, endFloat: 1f);
        // The dish starts inactive, so the fade waits until something activates it; its completion
        // then opens the stage.
        fadeIn.PlayOnStart = true;
        burger.Blackimg2 = dish.GameObject;
        kit.Picture(dish, "Serving Board", "kitchen/serving_board", new Vector2(0f, -75f), 1.3f);
        var bun = kit.Picture(dish, "Bun", "burger/bun_sesame_bottom", new Vector2(0f, 52f), LayerScale, active: false);
        buttons.bunObj = bun.GameObject;

        var root = RecipeKit.Group(stage, "Assembly Stage", Vector2.Zero, active: false);
        // Plate adds pictures to these lists, and the choice handlers read them only when a pick
        // is made.
        var cheeseLooks = new List<Image>();
        var topLooks = new List<Image>();
        var plates = new List<(GameObject Plate, GameObject Hint)>();
        for (int i = 0; i < Layers.Length; i++)
            plates.Add(Plate(kit, root, dish, i, cheeseLooks, topLooks));
        var ketchup = Ketchup(kit, root, dish);

        // Whose turn it is: the plates in order, the ketchup before the top bun.
        void Turn(GameObject target, GameObject hint)
        {
            // Colliders start disabled, so a plate or the bottle can be seen early but ignores
            // taps until its turn.
            target.ColliderOn();
            hint.SetActive(true);
        }
        for (int i = 0; i < plates.Count; i++)
        {
            // Each pass has its own copy for its listener to keep. Capsicum at 5 looks ahead to
            // Top Bun at 6 and opens the ketchup instead; Top Bun gives 7, the count, and ends the
            // stage. The count is tested first, or Layers[7] would be out of range.
            int next = i + 1;
            var leave = plates[i].Plate.GetComponent<PresetTween>()!;
            if (next == plates.Count)
                leave.Completed.AddListener(() => done());
            else if (Layers[next].Name == "Top Bun")
                leave.Completed.AddListener(() => Turn(ketchup.Bottle, ketchup.Hint));
            else
                leave.Completed.AddListener(() => Turn(plates[next].Plate, plates[next].Hint));
        }
        ketchup.Bottle.GetComponent<PresetTween>()!.Completed.AddListener(() => Turn(plates[^1].Plate, plates[^1].Hint));

        // Built before the bun row, whose handler shows it.
        var cheeseChoice = ChoiceRow(kit, "Cheese Choice", Cheeses.Select(c => "burger/cheese_" + c).ToArray(), 0.55f, num =>
        {
            buttons.SelectChese(num);
            foreach (var look in cheeseLooks)
                look.Sprite = buttons.Cheses[num];
            Turn(plates[0].Plate, plates[0].Hint);
        });
        // Filled after the handler that reads it, which works because the handler runs only on a
        // pick.
        buttons.Cheses = Cheeses.Select(c => kit.Sprite("burger/cheese_" + c)).ToList();
        var tops = Buns.Select(b => kit.Sprite($"burger/bun_{b}_top")).ToList();
        var bunChoice = ChoiceRow(kit, "Bun Choice", Buns.Select(b => $"burger/bun_{b}_top").ToArray(), 0.5f, num =>
        {
            buttons.Selectbuns(num);
            foreach (var look in topLooks)
                look.Sprite = tops[num];
            cheeseChoice.SetActive(true);
        });
        buttons.buns = Buns.Select(b => kit.Sprite($"burger/bun_{b}_bottom")).ToList();

        fadeIn.Completed.AddListener(() =>
        {
            root.GameObject.SetActive(true);
            bunChoice.SetActive(true);
            arrived();
        });
        return dish.GameObject;
    }

    /// <summary>A row of three choices across the middle, with a hand on the middle one; it hides when one is picked.</summary>
    static GameObject ChoiceRow(BurgerKit kit, string name, string[] icons, float iconScale, Action<int> choose)
    {
        var group = RecipeKit.Group(kit.Top.Transform, name, Vector2.Zero, active: false);
        for (int i = 0; i < icons.Length; i++)
        {
            // A for loop has one shared variable, so without this copy every button would report
            // the index left after the loop, 3.
            int num = i;
            kit.Choice(group, $"{name} {i + 1}", new Vector2(-260f + 260f * i, 40f), icons[i], iconScale, () => choose(num), look: "burger/choice_pad");
        }
        kit.Hint(group, "Hint", new Vector2(-30f, 10f), active: true);
        return group.GameObject;
    }

    /// <summary>
    /// One plate with its layer: tapped, the piece flies from it to its height on the burger,
    /// where the layer appears; the plate then shrinks away.
    /// </summary>
    static (GameObject, GameObject) Plate(BurgerKit kit, RectTransform root, RectTransform dish, int index, List<Image> cheeseLooks,
        List<Image> topLooks)
    {
        var burger = kit.Burger;
        var buttons = kit.Buttons;
        var layer = Layers[index];
        var plate = kit.Picture(root, layer.Name + " Plate", "kitchen/plate_round", layer.Plate, PlateScale);
        plate.GameObject.Tag = Anim2play.EndPlateTag;
        var onPlate = new Vector2(0f, 40f);
        // Undoes the plate's scale: 0.95 / 0.7 is about 1.36, which shows as 0.95 on the canvas.
        var piece = kit.Picture(plate.Transform, "Piece", layer.Sprite, onPlate, 1f / PlateScale * 0.95f);
        var flying = kit.Picture(plate.Transform, "Flying", layer.Sprite, onPlate, 1f / PlateScale * 0.95f, active: false);
        var hint = kit.Hint(plate.Transform, "Hint", Vector2.Zero);
        hint.Transform.LocalScale = new Vector3(1f / PlateScale, 1f / PlateScale, 1f);
        var box = plate.GameObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(320f, 170f);
        box.Enabled = false;
        var tap = plate.GameObject.AddComponent<Anim2play>();
        tap.Animobject = plate.GameObject;
        tap.AnimName = "serve";
        tap.indicator = hint.GameObject;
        tap.haveObj = true;

        var onBurger = kit.Picture(dish, layer.Name, layer.Sprite, new Vector2(0f, layer.Height), LayerScale, active: false);
        // Both lists grow once per layer, so the same index in each means the same layer.
        burger.InBurgerItems.Add(onBurger.GameObject);
        burger.EndPlates.Add(plate.GameObject);
        switch (layer.Name)
        {
            case "Patty":
                // The patty is picked back at the stove, so its pictures join the meats list that
                // the stove's own patties use.
                buttons.meats.AddRange([piece.GameObject, flying.GameObject, onBurger.GameObject]);
                break;
            case "Cheese":
                // The chosen cheese shows on its plate; it waits hidden until then.
                piece.GameObject.SetActive(false);
                buttons.CheseObj = piece.GameObject;
                // The piece on the plate is left out, since it goes to the buttons as CheseObj.
                cheeseLooks.AddRange([flying, onBurger]);
                break;
            case "Top Bun":
                topLooks.AddRange([piece, flying, onBurger]);
                break;
        }

        // The flight ends 60 pixels above the layer's place, in the plate's own scaled pixels. For
        // the patty: (0, -98) less (-700, -20) is (700, -78), and over 0.7 about (1000, -111).
        var target = (BurgerPlace + new Vector2(0f, layer.Height + 60f) - layer.Plate) / PlateScale;
        var high = (onPlate + target) * 0.5f + new Vector2(0f, 260f);
        BurgerKit.Keyframed(plate.GameObject, RecipeKit.States("plate",
            RecipeKit.Rest(),
            new AnimationClip("serve", 1f)
                .Alpha("Piece", (0f, 1f), (0.05f, 0f))
                .Active("Flying", (0f, true), (0.55f, false))
                .Position("Flying", (0f, onPlate), (0.3f, high), (0.55f, target))
                .Event(0.55f, nameof(ForAniBurgir.BurgerItemsOn))
                .Event(0.75f, nameof(ForAniBurgir.NextPlateItem))));
        // The plate's only PresetTween: Build finds it by type and hangs the next turn on its
        // completion.
        RecipeKit.Preset(plate.GameObject, PresetTweenKind.Scale, 0.35f, Ease.InBack, end: new Vector3(0f, 0f, 1f));
        return (plate.GameObject, hint.GameObject);
    }

    /// <summary>The ketchup bottle: tapped, it turns over the burger and squeezes a zigzag, then goes back and shrinks away.</summary>
    static (GameObject Bottle, GameObject Hint) Ketchup(BurgerKit kit, RectTransform root, RectTransform dish)
    {
        var burger = kit.Burger;
        var zigzag = kit.Picture(dish, "Ketchup", "burger/ketchup_zigzag", new Vector2(0f, KetchupHeight), LayerScale, active: false);
        // Widens to LayerScale, the size it was built at. Begun at the bottle's 0.55 event, it
        // would finish at 1.75, just before the sweep stops at 1.8.
        RecipeKit.Animate(zigzag.GameObject, RecipeKit.States("ketchup",
            new AnimationClip("squeeze", 1.2f).ScaleX("", (0f, 0.05f), (1.2f, LayerScale))));
        burger.ketchup = zigzag.GameObject;

        var bottle = RecipeKit.Group(root, "Ketchup Bottle", BottlePlace);
        kit.Picture(bottle, "Bottle", "kitchen/bottle_ketchup", Vector2.Zero, 1.2f);
        var box = bottle.GameObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(150f, 300f);
        box.Enabled = false;
        var hint = kit.Hint(bottle, "Hint", new Vector2(0f, -40f));
        var tap = bottle.GameObject.AddComponent<Anim2play>();
        tap.Animobject = bottle.GameObject;
        tap.AnimName = "squeeze";
        tap.indicator = hint.GameObject;
        tap.haveObj = true;

        // The point above the ketchup, relative to the bottle's group: (0, 200) less (520, -260)
        // is (-520, 460). The sweep runs 120 pixels to either side, and ketchpout must start where
        // squeeze ends, at the right side and turned 180 degrees, or the bottle would jump.
        var over = BurgerPlace + new Vector2(0f, KetchupHeight + 200f) - BottlePlace;
        BurgerKit.Keyframed(bottle.GameObject, RecipeKit.States("bottle",
            RecipeKit.Rest(),
            new AnimationClip("squeeze", 2.2f)
                .Position("Bottle", (0f, Vector2.Zero), (0.5f, over + new Vector2(-120f, 0f)), (1.8f, over + new Vector2(120f, 0f)))
                .RotationZ("Bottle", (0f, 0f), (0.5f, 180f))
                .Event(0.55f, nameof(ForAniBurgir.ketchupOn))
                .Event(1.9f, nameof(ForAniBurgir.ketchupBottleoff)),
            new AnimationClip("ketchpout", 0.8f)
                .Position("Bottle", (0f, over + new Vector2(120f, 0f)), (0.7f, Vector2.Zero))
                .RotationZ("Bottle", (0f, 180f), (0.5f, 0f))
                .Event(0.75f, nameof(ForAniBurgir.NextPlateForKetchup))));
        RecipeKit.Preset(bottle.GameObject, PresetTweenKind.Scale, 0.3f, Ease.InBack, end: new Vector3(0f, 0f, 1f));
        burger.ketchupBottle = bottle.GameObject;
        return (bottle.GameObject, hint.GameObject);
    }
}
