using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Burger;

/// <summary>
/// The first stage, at the stove: tap the oil bottle and it oils the pan; pick a patty and it
/// drops in and fries (it browns and flips); tap the pan and it slides the patty onto its plate,
/// which carries it off to the prep counter.
/// </summary>
static class BurgerPan
{
    static readonly Vector2 PanPlace = new(-300f, -170f);
    /// <summary>The middle of the pan's cooking surface, in the pan group's pixels (the handle is on the right).</summary>
    static readonly Vector2 InPan = new(-84f, 14f);
    static readonly Vector2 BottlePlace = new(430f, -120f);
    static readonly Vector2 PlatePlace = new(420f, -300f);
    const float PanScale = 1.15f;

    /// <summary>The middle of the pan on the canvas.</summary>
    public static readonly Vector2 PanMiddle = PanPlace + InPan;

    public static readonly string[] Patties = ["beef", "chicken", "veggie"];

    /// <summary>Builds the stove stage; when the patty has left on its plate the stage goes and <paramref name="pattyServed"/> is told.</summary>
    public static void Build(BurgerKit kit, Transform canvas, Action pattyServed)
    {
        var burger = kit.Burger;
        var place = RecipeKit.Group(canvas, "Stove Stage", Vector2.Zero);
        kit.Picture(place, "Stove", "kitchen/stove_double_left_on", new Vector2(-130f, -330f), 1.7f);
        var stage = RecipeKit.Group(place, "On The Stove", Vector2.Zero);

        // The plate goes first among its siblings when it arrives, so the pan swings over it.
        var plate = Plate(kit, stage, () =>
        {
            place.GameObject.SetActive(false);
            pattyServed();
        });
        var pan = Pan(kit, stage);
        Bottle(kit, stage, pan);
        PanTap(kit, pan);
        burger.Plate = plate;
    }

    static GameObject Pan(BurgerKit kit, Transform stage)
    {
        var burger = kit.Burger;
        var pan = RecipeKit.Group(stage, "Pan", PanPlace);
        kit.Picture(pan, "Pan", "kitchen/frying_pan_large", Vector2.Zero, PanScale);
        // The oil spreads over the pan; when it has, the patties are offered.
        var oil = kit.Picture(pan, "Oil", "burger/oil_pool", InPan, 0.3f, active: false);
        var spread = RecipeKit.Preset(oil.GameObject, PresetTweenKind.Scale, 2.2f, Ease.OutQuad, end: new Vector3(0.95f, 0.95f, 1f));
        spread.PlayOnStart = true;
        spread.Completed.AddListener(() => burger.MeatBtns!.SetActive(true));
        burger.OilonPan = oil.GameObject;

        // The patty frying: it browns (the raw look fades), flips halfway, and calls for the plate and the hand.
        var patty = RecipeKit.Group(pan, "Patty", InPan + new Vector2(0f, 14f), active: false);
        var cooked = kit.Picture(patty, "Cooked", "burger/patty_beef", Vector2.Zero, 1.05f);
        kit.Picture(patty, "Raw", "burger/patty_raw", Vector2.Zero, 1.05f);
        kit.Buttons.meats.Add(cooked.GameObject);
        BurgerKit.Keyframed(patty.GameObject, RecipeKit.States("patty",
            new AnimationClip("fry", 6f)
                .Alpha("Raw", (0.4f, 1f), (2.3f, 0.55f), (4.6f, 0f))
                .ScaleY("", (0f, 1f), (2.4f, 1f), (2.6f, 0.2f), (2.8f, 1.1f), (3f, 1f))
                .PositionY("", (2.4f, InPan.Y + 14f), (2.6f, InPan.Y + 80f), (2.9f, InPan.Y + 14f))
                .Event(3.2f, nameof(ForAniBurgir.onPlate))
                .Event(5.2f, nameof(ForAniBurgir.Panhand))));
        // The sizzle starts as the patty lands.
        var sizzle = RecipeKit.Preset(patty.GameObject, PresetTweenKind.Scale, 0.15f, Ease.OutQuad, end: new Vector3(1f, 1f, 1f));
        sizzle.PlayOnStart = true;
        sizzle.Completed.AddListener(() => ParticlesObj.ins.OvenParticlesCall());
        burger.PanMeat = patty.GameObject;

        // Serving: the pan lifts and tips toward the plate; the patty slides across.
        var toPlate = PlatePlace - PanPlace;
        BurgerKit.Keyframed(pan.GameObject, RecipeKit.States("pan",
            RecipeKit.Rest(),
            new AnimationClip("serve", 1.5f)
                .Position("", (0f, PanPlace), (0.45f, PanPlace + new Vector2(toPlate.X * 0.55f, 90f)), (1.1f, PanPlace + new Vector2(toPlate.X * 0.55f, 90f)), (1.5f, PanPlace))
                .RotationZ("", (0f, 0f), (0.45f, 0f), (0.6f, 22f), (0.95f, 22f), (1.1f, 0f))
                .Active("Patty", (0f, true), (0.65f, false))
                .Event(0.65f, nameof(ForAniBurgir.onPlateMeat))), enabled: false);
        burger.Pan = pan.GameObject;
        return pan.GameObject;
    }

    /// <summary>The oil bottle: a tap tips it over the pan; when it is done the patty choice comes up.</summary>
    static void Bottle(BurgerKit kit, Transform stage, GameObject pan)
    {
        var world = kit.World;
        var burger = kit.Burger;
        var jar = RecipeKit.Group(stage, "Oil Jar", BottlePlace);
        kit.Picture(jar, "Bottle", "kitchen/bottle_oil", Vector2.Zero, 1.3f);
        var box = jar.GameObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(170f, 340f);
        var hint = kit.Hint(jar, "Hint", new Vector2(10f, -40f), active: true);
        var tap = jar.GameObject.AddComponent<Anim2play>();
        tap.Animobject = jar.GameObject;
        tap.AnimName = "pour";
        tap.indicator = hint.GameObject;
        tap.haveObj = true;

        var mouth = PanPlace + InPan - BottlePlace + new Vector2(60f, 230f);
        BurgerKit.Keyframed(jar.GameObject, RecipeKit.States("oil",
            RecipeKit.Rest(),
            new AnimationClip("pour", 2.8f)
                .Position("Bottle", (0f, Vector2.Zero), (0.6f, mouth))
                .RotationZ("Bottle", (0f, 0f), (0.6f, 125f))
                .Event(0.75f, nameof(ForAniBurgir.OilOnpAn))
                .Event(2.6f, nameof(ForAniBurgir.OiloutCall)),
            new AnimationClip("oilout", 1f)
                .Position("Bottle", (0f, mouth), (0.4f, mouth + new Vector2(200f, 40f)), (1f, new Vector2(900f, 0f)))
                .RotationZ("Bottle", (0f, 125f), (0.4f, 0f))), enabled: false);
        burger.OilJar = jar.GameObject;

        var oil = OilStream(world, RecipeKit.ToWorld(PanMiddle + new Vector2(0f, 150f)));
        burger.oilPar = oil;

        MeatChoice(kit, stage);
    }

    static ParticleSystem OilStream(World world, Vector2 at)
    {
        var obj = new GameObject(world, "Oil Drops");
        obj.Transform.Position = new Vector3(at, 0f);
        var system = obj.AddComponent<ParticleSystem>();
        system.Sprite = ShellArt.Sprite(world, "burger/oil_drop");
        system.SortingLayerName = SortingLayers.Game;
        system.SortingOrder = 60;
        system.PlayOnAwake = false;
        system.Looping = true;
        system.Duration = 1f;
        system.EmissionRate = 14f;
        system.Shape = ParticleShape.Circle;
        system.ShapeRadius = 0.08f;
        system.StartLifetime = new FloatRange(0.35f, 0.5f);
        system.StartSpeed = new FloatRange(0.1f, 0.3f);
        system.StartSize = new FloatRange(0.18f, 0.28f);
        system.GravityModifier = 1.2f;
        obj.SetActive(false);
        return system;
    }

    /// <summary>Three patties to choose from, in the right-hand column; the raw one drops into the pan.</summary>
    static void MeatChoice(BurgerKit kit, Transform stage)
    {
        var buttons = kit.Buttons;
        var group = RecipeKit.Group(kit.Top.Transform, "Meat Choice", Vector2.Zero, active: false);
        kit.Burger.MeatBtns = group.GameObject;
        Vector2[] places = [new(760f, 300f), new(760f, 100f), new(760f, -100f)];
        for (int i = 0; i < Patties.Length; i++)
        {
            int num = i;
            kit.Choice(group, "Patty " + Patties[i], places[i], "burger/patty_" + Patties[i], 0.55f,
                () => buttons.SelectMeat(num), look: "burger/choice_pad");
        }
        kit.Hint(group, "Hint", places[1] + new Vector2(-40f, -20f), active: true);
        buttons.Meats = Patties.Select(p => kit.Sprite("burger/patty_" + p)).ToList();

        // The chosen patty, raw, drops from above into the pan.
        var panPlace = PanPlace + InPan + new Vector2(0f, 14f);
        var high = panPlace + new Vector2(0f, 700f);
        var drop = RecipeKit.Group(stage, "Patty Drop", high, active: false);
        var look = kit.Picture(drop, "Cooked", "burger/patty_beef", Vector2.Zero, 1.05f);
        kit.Picture(drop, "Raw", "burger/patty_raw", Vector2.Zero, 1.05f);
        buttons.meats.Add(look.GameObject);
        var low = panPlace;
        BurgerKit.Keyframed(drop.GameObject, RecipeKit.States("drop",
            new AnimationClip("drop", 0.75f)
                .Position("", (0f, high), (0.5f, low))
                .ScaleY("", (0.5f, 1f), (0.58f, 0.8f), (0.66f, 1f))
                .Event(0.55f, nameof(ForAniBurgir.onPanMeat))
                .Event(0.7f, nameof(ForAniBurgir.DestGameobj))));
        buttons.MeatObj2 = drop.GameObject;
    }

    /// <summary>An invisible tap place over the pan, with its hand: it stays hidden until the patty is cooked.</summary>
    static void PanTap(BurgerKit kit, GameObject pan)
    {
        var burger = kit.Burger;
        var place = PanPlace + new Vector2(-60f, 20f);
        var group = RecipeKit.Group(kit.Top.Transform, "Pan Tap", Vector2.Zero, active: false);
        kit.Button(group, "Pan", place, 340f, () =>
        {
            group.GameObject.SetActive(false);
            kit.Buttons.PlayBtnSound();
            burger.ovenoff();
            pan.Plays("serve");
        });
        kit.Hint(group, "Hand", place + new Vector2(0f, 20f), active: true);
        burger.HandForPan = group.GameObject;
    }

    static GameObject Plate(BurgerKit kit, Transform stage, Action pattyServed)
    {
        var plate = UiFactory.Image(stage, "Patty Plate", kit.Sprite("kitchen/plate_round"), PlatePlace, raycastTarget: false);
        plate.GameObject.SetActive(false);
        // A leaf on the plate for the patty to sit on.
        kit.Picture(plate.Transform, "Leaf", "burger/layer_lettuce", new Vector2(0f, 8f), 0.8f);
        var meat = UiFactory.Image(plate.Transform, "Patty", kit.Sprite("burger/patty_beef"), new Vector2(0f, 22f), raycastTarget: false);
        meat.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        meat.Enabled = false;
        BurgerKit.Keyframed(plate.GameObject, RecipeKit.States("plate",
            new AnimationClip("in", 0.5f)
                .Position("", (0f, PlatePlace + new Vector2(700f, 0f)), (0.5f, PlatePlace))
                .Event(0f, nameof(ForAniBurgir.SetFirstChild))));
        // Off to the prep counter with the patty.
        var leave = RecipeKit.Preset(plate.GameObject, PresetTweenKind.MoveLocalX, 0.7f, Ease.InBack, endFloat: PlatePlace.X + 1200f);
        leave.Delay = 0.3f;
        leave.Completed.AddListener(() => pattyServed());
        kit.Buttons.MeatObj = meat.GameObject;
        kit.Buttons.meats.Add(meat.GameObject);
        return plate.GameObject;
    }
}
