using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pizza;

/// <summary>
/// The dough, on the counter: tap the oil, the salt, the water and the flour and each pours into
/// the red bowl; hold the finger down while the spoon stirs it into a dough ball; the ball goes
/// onto the mat and, while the finger is held again, the rolling pin rolls it into a round base.
/// Then the mat goes away and the scene moves to the stove.
/// </summary>
static class PizzaDough
{
    static readonly Vector2 BowlPlace = new(-170f, -260f);
    const float BowlScale = 1.25f;
    static readonly Vector2 OverBowl = BowlPlace + new Vector2(0f, 250f);
    static readonly Vector2 LeftShelf = new(-560f, -170f);
    static readonly Vector2 RightShelf = new(300f, -170f);

    /// <summary>The mat on the right of the counter, where the dough is rolled and later spread.</summary>
    public static readonly Vector2 MatPlace = new(360f, -250f);
    public const float MatScale = 1.5f;

    /// <summary>The rolled base on the mat, in the mat's pixels, and its scale there.</summary>
    public static readonly Vector2 BaseOnMat = new(0f, 10f);
    public const float BaseScale = 1.05f;

    public static void Build(PizzaKit kit, RectTransform stage, RectTransform mat)
    {
        var pizza = kit.Pizza;
        var bowl = RedBowl(kit, stage);
        var oil = Pourer(kit, stage, "Oil Jar", "kitchen/bottle_oil", LeftShelf, 1f, -105f, Color.FromHex("#FFD966"), true,
            nameof(ForAniPizza.onOil), nameof(ForAniPizza.OilobjOut), "jarOut", nameof(ForAniPizza.OnSaltBotl));
        pizza.OilJar = oil;
        pizza.oilPar = oil.Transform.Find("Stream")!.GameObject;
        SaltShaker(kit, stage);
        var water = Pourer(kit, stage, "Water Jug", "kitchen/jug_water", RightShelf, 0.9f, 100f, Color.FromHex("#6EC6F0"), false,
            nameof(ForAniPizza.Waterbowl), nameof(ForAniPizza.WaterobjOut), "watrout", nameof(ForAniPizza.glidorPlay));
        pizza.WaterJug = water;
        var flour = Pourer(kit, stage, "Flour", "kitchen/bowl_small_flour", RightShelf, 1.1f, 110f, Color.FromHex("#FFF4DC"), false,
            nameof(ForAniPizza.onFlour), nameof(ForAniPizza.FlourobjOut), "florout", nameof(ForAniPizza.glidorPlay));
        pizza.Flour = flour;
        RecipeKit.Preset(water, PresetTweenKind.MoveLocalY, 0.2f, Ease.Linear, endFloat: 1400f);
        PizzaKit.OnceArrived(water, flour.Show);
        RecipeKit.Preset(flour, PresetTweenKind.MoveLocalY, 0.2f, Ease.Linear, endFloat: 1400f);
        var mixing = Mixing(kit, bowl);
        PizzaKit.OnceArrived(flour, mixing.Show);
        Rolling(kit, mat);

        var dust = kit.Picture(stage, "Flour Dust", "pizza/pool_white", MatPlace + new Vector2(-230f, -110f), 1.4f);
        dust.Color = Color.FromHex("#FFF4DC");
        RecipeKit.Preset(dust.GameObject, PresetTweenKind.Fade, 0.6f, Ease.Linear);
        pizza.DoughBowl = dust.GameObject;
    }

    /// <summary>The red bowl with what pours into it; child 0 is the dough that the stirring makes.</summary>
    static GameObject RedBowl(PizzaKit kit, RectTransform stage)
    {
        var pizza = kit.Pizza;
        var bowl = kit.Picture(stage, "Red Bowl", "pizza/red_bowl", BowlPlace, BowlScale);
        var b = bowl.Transform;
        var dough = kit.Picture(b, "Dough", "food/dough_ball", new Vector2(0f, 70f), 0.6f, active: false);
        pizza.DoghLayer = dough.GameObject;
        var oil = Pool(kit, b, "Oil", new Vector2(-40f, 60f), Color.FromHex("#FFD966"));
        var salt = Pool(kit, b, "Salt In Bowl", new Vector2(50f, 66f), Color.White, 0.5f);
        var water = Pool(kit, b, "Water", new Vector2(10f, 56f), Color.FromHex("#BDE6F8"), 1.3f);
        var flour = kit.Picture(b, "Flour In Bowl", "food/dough_ball", new Vector2(0f, 64f), 0.5f, active: false);
        flour.Color = Color.FromHex("#FFF8EA");
        pizza.Oil = oil;
        pizza.saltBowl = salt;
        pizza.waterBowl = water;
        pizza.Flourinbol = flour.GameObject;
        kit.Picture(b, "Front", "pizza/red_bowl_front", Vector2.Zero);

        // Stirring (only while the finger is down) melts what was poured into one ball.
        var mix = new AnimationClip("mix", 3.2f)
            .Alpha("Oil", (0f, 1f), (1.6f, 0f))
            .Alpha("Water", (0f, 1f), (1.4f, 0f))
            .Alpha("Salt In Bowl", (0f, 1f), (1f, 0f))
            .Alpha("Flour In Bowl", (1.2f, 1f), (2.4f, 0f))
            .Active("Dough", (0f, false), (0.8f, true))
            .Scale("Dough", (0.8f, 0.2f), (2.8f, 0.6f))
            .Event(3.2f, nameof(ForAniPizza.MixtureOff));
        var up = new AnimationClip("douUp", 1.5f)
            .PositionY("Dough", (0f, 70f), (0.5f, 260f))
            .Scale("Dough", (0f, 0.6f), (0.5f, 0.5f))
            .Active("Dough", (0f, true), (0.7f, false))
            .Event(0.7f, nameof(ForAniPizza.belanOn))
            .Event(1.5f, nameof(ForAniPizza.glidorPlay));
        PizzaKit.Keyframed(bowl.GameObject, RecipeKit.States("red bowl", mix, up), enabled: false);
        RecipeKit.Preset(bowl.GameObject, PresetTweenKind.MoveLocalX, 0.6f, Ease.InBack, endFloat: -1400f);
        pizza.RedBowl = bowl.GameObject;
        return bowl.GameObject;
    }

    static GameObject Pool(PizzaKit kit, Transform bowl, string name, Vector2 at, Color colour, float scale = 1f)
    {
        var pool = kit.Picture(bowl, name, "pizza/pool_white", at, scale, active: false);
        pool.Color = colour;
        return pool.GameObject;
    }

    /// <summary>
    /// A bottle, jug or bowl that pours into the red bowl when tapped, then leaves; its leaving
    /// clip ends on <paramref name="gone"/>, which hands the counter to the next one.
    /// </summary>
    static GameObject Pourer(PizzaKit kit, RectTransform stage, string name, string sprite, Vector2 shelf, float scale, float tip,
        Color stream, bool active, string pouring, string poured, string outName, string gone)
    {
        var root = RecipeKit.Group(stage, name, shelf, active);
        kit.Picture(root, "Picture", sprite, Vector2.Zero, scale);
        // The stream falls from the mouth to the bowl while the pour lasts.
        var streamAt = OverBowl - shelf + new Vector2(tip > 0 ? -40f : 40f, -150f);
        var s = kit.Picture(root, "Stream", "pizza/pour_stream", Vector2.Zero, 1f, active: false);
        s.Color = stream;
        bool fromLeft = tip < 0;
        var pourAt = OverBowl + new Vector2(fromLeft ? -90f : 90f, 30f);
        kit.TapOver(root, "Tap", Vector2.Zero, new Vector2(220f, 260f), () => root.GameObject.Plays("pour"), new Vector2(30f, -40f));
        var pour = new AnimationClip("pour", 2.4f)
            .Position("", (0f, shelf), (0.5f, pourAt))
            .RotationZ("Picture", (0.2f, 0f), (0.6f, tip))
            .Position("Stream", (0f, streamAt + shelf - pourAt))
            .Active("Stream", (0f, false), (0.65f, true), (2.0f, false))
            .Event(0.65f, pouring)
            .Event(2.1f, poured);
        var leave = new AnimationClip(outName, 0.8f)
            .RotationZ("Picture", (0f, tip), (0.3f, 0f))
            .Position("", (0f, pourAt), (0.8f, new Vector2(fromLeft ? -1300f : 1300f, pourAt.Y)))
            .Event(0.8f, gone);
        PizzaKit.Keyframed(root.GameObject, RecipeKit.States(name, RecipeKit.Rest(), pour, leave));
        return root.GameObject;
    }

    /// <summary>The salt shaker comes after the oil: tapped, it shakes three times over the bowl and slides away.</summary>
    static void SaltShaker(PizzaKit kit, RectTransform stage)
    {
        var pizza = kit.Pizza;
        var root = RecipeKit.Group(stage, "Salt", LeftShelf, active: false);
        kit.Picture(root, "Picture", "kitchen/salt_pepper_pair", Vector2.Zero, 1.1f);
        var grains = kit.Picture(root, "Grains", "pizza/pour_stream", new Vector2(0f, -150f), 0.5f, active: false);
        kit.TapOver(root, "Tap", Vector2.Zero, new Vector2(220f, 200f), () => root.GameObject.Plays("shake"), new Vector2(20f, -30f));
        var over = OverBowl + new Vector2(0f, 30f);
        var shake = new AnimationClip("shake", 2.2f)
            .Position("", (0f, LeftShelf), (0.4f, over))
            .RotationZ("Picture", (0.4f, 0f), (0.55f, 160f), (0.75f, 140f), (0.95f, 170f), (1.15f, 140f), (1.35f, 170f), (1.6f, 0f))
            .Active("Grains", (0f, false), (0.6f, true), (1.6f, false))
            .Event(0.55f, nameof(ForAniPizza.SaltSoundOn))
            .Event(0.6f, nameof(ForAniPizza.SaltOn))
            .Event(0.95f, nameof(ForAniPizza.SaltSoundOn))
            .Event(1.0f, nameof(ForAniPizza.Saltbowl))
            .Event(1.35f, nameof(ForAniPizza.SaltSoundOn))
            .Event(2.2f, nameof(ForAniPizza.glidorPlay));
        PizzaKit.Keyframed(root.GameObject, RecipeKit.States("salt", RecipeKit.Rest(), shake));
        RecipeKit.Preset(root.GameObject, PresetTweenKind.MoveLocalX, 0.5f, Ease.InBack, endFloat: -1300f);
        PizzaKit.OnceArrived(root.GameObject, () => pizza.WaterJug.Show());
        pizza.Salt = root.GameObject;
        pizza.salt = grains.GameObject;
    }

    /// <summary>The wooden spoon stirs only while the finger is held; it lifts away when the dough has come together.</summary>
    static GameObject Mixing(PizzaKit kit, GameObject bowl)
    {
        var pizza = kit.Pizza;
        var at = BowlPlace + new Vector2(0f, 40f);
        var mixing = RecipeKit.Group(kit.Top.Transform, "Mixing", at, active: false);
        var area = mixing.GameObject.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(380f, 260f);
        var spoon = kit.Picture(mixing, "Mixture", "kitchen/wooden_spoon", new Vector2(30f, 120f), 1.1f, raycast: true);
        spoon.GameObject.Tag = DragDropObj.BlenderTag;
        var drag = spoon.GameObject.AddComponent<DragDropObj>();
        drag.canvas = kit.Top;
        drag.UseVibrate = true;
        var spoonHint = kit.Hint(spoon.Transform, "Hint", new Vector2(0f, -60f), active: true);
        var stir = RecipeKit.Animate(spoon.GameObject, RecipeKit.States("stir",
            new AnimationClip("stir", 0.8f, loop: true)
                .Position("", (0f, new Vector2(-60f, 110f)), (0.2f, new Vector2(0f, 95f)), (0.4f, new Vector2(60f, 110f)),
                    (0.6f, new Vector2(0f, 125f)), (0.8f, new Vector2(-60f, 110f)))
                .RotationZ("", (0f, 14f), (0.4f, -14f), (0.8f, 14f))), enabled: false);
        spoon.GameObject.AddComponent<ForAniPizza>();
        RecipeKit.Preset(spoon.GameObject, PresetTweenKind.MoveLocalY, 0.5f, Ease.InBack, endFloat: 800f);
        PizzaKit.OnceArrived(spoon.GameObject, () =>
        {
            pizza.StopBlender();
            mixing.GameObject.SetActive(false);
            // The hold left the bowl's animator paused at the finger's release; the lift runs at its own pace.
            bowl.GetComponent<Animator>()!.Speed = 1f;
            pizza.PlayDough();
        });
        var hold = mixing.GameObject.AddComponent<PlayResumeAnim>();
        hold.animatorCone = [stir, bowl.GetComponent<Animator>()!];
        hold.AnimName = ["stir", "mix"];
        hold.Hand = spoonHint.GameObject;
        pizza.Mixture = spoon.GameObject;
        return mixing.GameObject;
    }

    /// <summary>The rolling pin rolls while the finger is held; the ball spreads into a round base.</summary>
    static void Rolling(PizzaKit kit, RectTransform mat)
    {
        var pizza = kit.Pizza;
        var dough = RecipeKit.Group(mat, "Mat Dough", BaseOnMat, active: false);
        dough.LocalScale = new Vector3(BaseScale, BaseScale, 1f);
        kit.Picture(dough, "Ball", "food/dough_ball", Vector2.Zero, 0.55f);
        var flat = kit.Picture(dough, "Base", "food/pizza_base", Vector2.Zero, 1f);
        flat.Color = new Color(1f, 1f, 1f, 0f);
        var flatten = RecipeKit.Animate(dough.GameObject, RecipeKit.States("flatten",
            new AnimationClip("flatten", 3f)
                .ScaleX("Ball", (0f, 0.55f), (2f, 1f))
                .ScaleY("Ball", (0f, 0.55f), (2f, 0.7f))
                .Alpha("Ball", (1.6f, 1f), (2.6f, 0f))
                .Alpha("Base", (1.4f, 0f), (2.6f, 1f))), enabled: false);
        pizza.MatDough = dough.GameObject;

        var pinAt = MatPlace + new Vector2(0f, 60f);
        var pin = RecipeKit.Group(kit.Top.Transform, "Belaan", pinAt, active: false);
        kit.Picture(pin, "Picture", "kitchen/rolling_pin", Vector2.Zero, 1.2f);
        var pinHint = kit.Hint(pin, "Hint", new Vector2(60f, -10f), active: true);
        var roll = new AnimationClip("roll", 3f)
            .PositionX("Picture", (0f, 0f), (0.5f, -90f), (1f, 90f), (1.5f, -90f), (2f, 90f), (2.5f, -60f), (3f, 0f))
            .PositionY("Picture", (0f, 0f), (0.5f, -30f), (1.5f, 20f), (2.5f, -10f), (3f, 0f))
            .Event(3f, nameof(ForAniPizza.belanOff));
        var rolling = PizzaKit.Keyframed(pin.GameObject, RecipeKit.States("roll", roll), enabled: false);
        RecipeKit.Preset(pin.GameObject, PresetTweenKind.MoveLocalY, 0.5f, Ease.InBack, endFloat: 900f);
        // The pin gone, the mat with its base slides off: the stove is next.
        PizzaKit.OnceArrived(pin.GameObject, () =>
        {
            pin.GameObject.SetActive(false);
            mat.GameObject.Plays("away");
        });
        var hold = pin.GameObject.AddComponent<PlayResumeAnim>();
        hold.animatorCone = [rolling, flatten];
        hold.AnimName = ["roll", "flatten"];
        hold.Hand = pinHint.GameObject;
        pizza.Belan = pin.GameObject;
    }
}
