using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Cake;

/// <summary>
/// The blender jug on the right of the counter. The player slides the strawberry dispenser over
/// it and holds the finger down until twelve berries are in; milk pours over them, then sugar;
/// a tap puts the lid on, a tap on the button blends it all into a pink shake, and the jug leaves.
/// Everything here is on the jug's canvas, so the berries fall between the jar's back and its glass.
/// </summary>
static class CakeJug
{
    const float JugScale = 1.35f;
    static readonly Vector2 JugPlace = new(470f, -150f);

    /// <summary>The middle of the jar's mouth, in canvas pixels: the pourers aim here.</summary>
    static readonly Vector2 JarMouth = JugPlace + new Vector2(0f, 130f * JugScale);

    /// <summary>
    /// The dispenser's resting place and how far it slides either way over the jar's mouth; its
    /// picture sways a little on its own, so the pieces land side by side and not in one column.
    /// </summary>
    static readonly Vector2 DispenserPlace = new(470f, 280f);
    const float DispenserSlide = 40f;
    const float DispenserSway = 35f;
    const float DispenserScale = 0.9f;

    /// <summary>A strawberry piece's size in the jug's pixels; the jar holds twelve in four or five rows.</summary>
    const float BerryRadius = 20f;

    // Jar walls in the jug's own pixels.
    const float WallX = 60f;
    const float FloorY = -112f;

    static readonly Vector2 LidAbove = new(0f, 70f);

    public static void Build(CakeKit kit, Action whenGone)
    {
        var cake = kit.Cake;
        var canvas = kit.JugCanvas.Transform;
        var jug = CakeKit.Group(canvas, "Blender Jug", JugPlace);
        jug.LocalScale = new Vector3(JugScale, JugScale, 1f);
        cake.jug = jug.GameObject;
        var leave = CakeKit.Preset(jug.GameObject, PresetTweenKind.MoveLocalX, 0.7f, Ease.InBack, endFloat: 1500f);
        leave.Completed.AddListener(whenGone);

        kit.Picture(jug, "Back", "cake/blender_jug_back", Vector2.Zero);
        var berries = CakeKit.Group(jug, "Strawberries", Vector2.Zero);
        Walls(jug);
        var trigger = CakeKit.Group(jug, "Inside", new Vector2(0f, -10f));
        var inside = trigger.GameObject.AddComponent<BoxCollider2D>();
        inside.Size = new Vector2(2f * WallX - 10f, 200f);
        inside.IsTrigger = true;
        var counter = trigger.GameObject.AddComponent<StrwaberyTriger>();
        counter.NewParent = berries;

        Milk(kit, jug);
        kit.Picture(jug, "Front", "cake/blender_jug_front", Vector2.Zero);
        kit.Picture(jug, "Base", "cake/blender_base", Vector2.Zero);
        PowerButton(kit, jug);
        Lid(kit, jug);

        var dispenser = Dispenser(kit, canvas, berries);
        counter.Hand = dispenser;
        MilkBottle(kit, canvas);
        SugarBowl(kit, canvas);
    }

    /// <summary>Solid sides and bottom inside the jar, for the berries to rest on.</summary>
    static void Walls(RectTransform jug)
    {
        foreach (var (name, at, size) in new[]
        {
            ("Wall Left", new Vector2(-WallX - 6f, 20f), new Vector2(12f, 300f)),
            ("Wall Right", new Vector2(WallX + 6f, 20f), new Vector2(12f, 300f)),
            ("Floor", new Vector2(0f, FloorY - 6f), new Vector2(2f * WallX + 24f, 12f)),
        })
        {
            var wall = CakeKit.Group(jug, name, at);
            wall.GameObject.AddComponent<BoxCollider2D>().Size = size;
        }
    }

    /// <summary>The milk rises when the bottle pours; the blending turns it pink.</summary>
    static void Milk(CakeKit kit, RectTransform jug)
    {
        var milk = kit.Picture(jug, "Milk", "cake/jug_milk", Vector2.Zero);
        milk.Color = new Color(1f, 1f, 1f, 0f);
        var shake = kit.Picture(milk.Transform, "Shake", "cake/jug_shake", Vector2.Zero);
        shake.Color = new Color(1f, 1f, 1f, 0f);
        CakeKit.Keyframed(milk.GameObject, CakeKit.States("milk",
            new AnimationClip("milkin", 1.6f)
                .Alpha("", (0f, 0f), (1.4f, 1f))
                .PositionY("", (0f, -50f), (1.5f, 0f)),
            new AnimationClip("milkshake", 3.2f)
                .Alpha("Shake", (0f, 0f), (2.4f, 1f))
                .RotationZ("Shake", (0f, 0f), (0.2f, 2f), (0.4f, -2f), (0.6f, 2f), (0.8f, -2f), (1f, 2f), (1.2f, -2f), (1.4f, 2f),
                    (1.6f, -2f), (1.8f, 2f), (2f, -2f), (2.2f, 2f), (2.4f, 0f))
                .Event(3.2f, nameof(ForAni.jugoff))), enabled: false);
        kit.Cake.Milk = milk.GameObject;
    }

    /// <summary>The blender's button: switched on once the lid is on; pressed, the jug blends.</summary>
    static void PowerButton(CakeKit kit, RectTransform jug)
    {
        var place = new Vector2(0f, -164f);
        Button? power = null;
        power = kit.Button(jug, "Power", place, 70f, () =>
        {
            power!.Interactable = false;
            power.Transform.GetChild(0).GameObject.SetActive(false);
            kit.Cake.PlayMilkshake();
        }, sprite: "ui/button_round_red", enabled: false);
        // Made on the button itself: the hand's bob keeps the height it was made at.
        kit.Hint(power.Transform, "Power Hint", new Vector2(10f, -20f));
        kit.Cake.butonJug = power.GameObject;
    }

    /// <summary>The lid waits over the jar after the sugar; a tap puts it on and switches the button on.</summary>
    static void Lid(CakeKit kit, RectTransform jug)
    {
        var lid = CakeKit.Group(jug, "Lid", LidAbove, active: false);
        // Only the picture hovers: a moving button is hard to hit.
        kit.Picture(lid, "Picture", "cake/blender_lid", Vector2.Zero);
        Button? press = null;
        // Only the band of the lid is pressed: the picture shares the jug's whole canvas.
        press = kit.Button(lid, "Press", new Vector2(0f, 145f), 150f, () =>
        {
            press!.GameObject.SetActive(false);
            lid.GameObject.Plays("capon");
            kit.Cake.playsound();
            kit.Cake.JugBtnOn();
        });
        ((RectTransform)press.Transform).SizeDelta = new Vector2(230f, 130f);
        kit.Hint(lid, "Hint", new Vector2(60f, 140f), active: true);
        CakeKit.Keyframed(lid.GameObject, CakeKit.States("lid",
            new AnimationClip("hover", 1.2f, loop: true)
                .PositionY("Picture", (0f, 0f), (0.6f, 14f), (1.2f, 0f)),
            new AnimationClip("capon", 0.45f)
                .PositionY("Picture", (0f, 0f))
                .PositionY("", (0f, LidAbove.Y), (0.35f, 0f))
                .Active("Hint", (0f, false))
                .Event(0.35f, nameof(ForAni.ObjectInsoundPlay))));
        kit.Cake.cap2 = lid.GameObject;
    }

    /// <summary>The hopper of cut berries: slid over the jar, it drops a piece every moment the finger is down.</summary>
    static GameObject Dispenser(CakeKit kit, Transform canvas, RectTransform berries)
    {
        var cake = kit.Cake;
        // The dragged root holds still under the finger; its picture (with the spout) sways.
        var body = UiFactory.Image(canvas, "Strawberry Dispenser", kit.Sprite("kitchen/tap_circle"), DispenserPlace, new Vector2(230f, 250f));
        body.Color = new Color(1f, 1f, 1f, 0f);
        body.GameObject.SetActive(false);
        var picture = kit.Picture(body.Transform, "Picture", "cake/strawberry_dispenser", Vector2.Zero, DispenserScale);
        CakeKit.Animate(picture.GameObject, CakeKit.States("sway",
            new AnimationClip("sway", 1.6f, loop: true)
                .PositionX("", (0f, 0f), (0.4f, DispenserSway), (1.2f, -DispenserSway), (1.6f, 0f))
                .RotationZ("", (0f, 0f), (0.4f, -4f), (1.2f, 4f), (1.6f, 0f))));
        var spout = CakeKit.Group(picture.Transform, "Spout", new Vector2(0f, -105f));
        var drag = body.GameObject.AddComponent<DragDropCorvel>();
        drag.Bounds = true;
        drag.minBounds = DispenserPlace - new Vector2(DispenserSlide, 0f);
        drag.maxBounds = DispenserPlace + new Vector2(DispenserSlide, 0f);
        drag.parentTransform = berries;
        drag.ObjPosition = spout;

        // The pieces to copy wait on a shelf that is never shown, so the template itself never falls.
        var shelf = CakeKit.Group(berries, "Templates", Vector2.Zero, active: false);
        drag.objectToInstantiate = Berry(kit, shelf, "Strawberry Piece", Vector2.Zero);
        var first = Berry(kit, berries, "First Strawberry", (DispenserPlace + new Vector2(0f, -105f * DispenserScale) - JugPlace) / JugScale);
        first.SetActive(false);
        drag.FirstStrwabry = first;

        var arrow = kit.Picture(canvas, "Double Arrow", "cake/double_arrow", DispenserPlace + new Vector2(-170f, 0f), 0.45f, active: false);
        var hand = kit.Hint(canvas, "Dispenser Hand", DispenserPlace + new Vector2(85f, -55f), active: false);
        drag.arrow = arrow.GameObject;
        drag.hand = hand.GameObject;
        cake.HandStrawbry = body.GameObject;
        cake.DoubleArrow = arrow.GameObject;
        cake.AnimHand = hand.GameObject;
        return body.GameObject;
    }

    /// <summary>A strawberry piece that falls into the jar and is counted once.</summary>
    static GameObject Berry(CakeKit kit, Transform parent, string name, Vector2 at)
    {
        var image = UiFactory.Image(parent, name, kit.Sprite("cake/strawberry_half"), at, new Vector2(2.4f * BerryRadius), raycastTarget: false);
        var obj = image.GameObject;
        obj.Tag = StrwaberyTriger.StrawberryTag;
        obj.AddComponent<CircleCollider2D>().Radius = BerryRadius;
        var body = obj.AddComponent<Rigidbody2D>();
        body.Bounciness = 0.25f;
        obj.AddComponent<BoolObj>();
        return obj;
    }

    /// <summary>The milk bottle comes in once the berries are in, pours, and goes.</summary>
    static void MilkBottle(CakeKit kit, Transform canvas)
    {
        var cake = kit.Cake;
        // Tipped, the bottle's mouth is 83 px left of and 34 px below its centre.
        var stream = kit.Picture(canvas, "Milk Stream", "cake/milk_stream", JarMouth + new Vector2(8f, -60f), 1f, active: false);
        stream.Transform.LocalScale = new Vector3(1.2f, 1.4f, 1f);
        cake.MilkParticl = stream.GameObject;
        var rest = new Vector2(1150f, 120f);
        var pour = JarMouth + new Vector2(83f, 124f);
        var bottle = kit.Picture(canvas, "Milk Bottle", "cake/milk_bottle", rest, 1f, active: false);
        CakeKit.Keyframed(bottle.GameObject, CakeKit.States("milk bottle",
            new AnimationClip("milkin", 2.8f)
                .Position("", (0f, rest), (0.6f, pour))
                .RotationZ("", (0.3f, 0f), (0.8f, 112f))
                .Event(0.85f, nameof(ForAni.MilkLayer))
                .Event(1.3f, nameof(ForAni.Strwabrycolr))
                .Event(2.8f, nameof(ForAni.MilkBack)),
            new AnimationClip("milkout", 0.8f)
                .RotationZ("", (0f, 112f), (0.4f, 0f))
                .Position("", (0.2f, pour), (0.8f, rest))
                .Event(0.8f, nameof(ForAni.MilkbotelOut))));
        cake.Milkbotel = bottle.GameObject;
    }

    /// <summary>The sugar comes from the left, pours for two seconds, and goes; then the lid waits over the jar.</summary>
    static void SugarBowl(CakeKit kit, Transform canvas)
    {
        var cake = kit.Cake;
        var stream = kit.Picture(canvas, "Sugar Stream", "cake/powder_stream", JarMouth + new Vector2(-12f, -10f), 1f, active: false);
        cake.sugarParticl = stream.GameObject;
        var rest = new Vector2(-250f, 60f);
        var pour = JarMouth + new Vector2(-95f, 95f);
        var bowl = kit.Picture(canvas, "Sugar", "kitchen/bowl_small_sugar", rest, 1.1f, active: false);
        CakeKit.Keyframed(bowl.GameObject, CakeKit.States("sugar",
            new AnimationClip("sugarin", 0.9f)
                .Position("", (0f, rest), (0.6f, pour))
                .RotationZ("", (0.3f, 0f), (0.8f, -105f))
                .Event(0.9f, nameof(ForAni.SugaronJug)),
            new AnimationClip("sugarout", 0.8f)
                .RotationZ("", (0f, -105f), (0.4f, 0f))
                .Position("", (0.2f, pour), (0.8f, rest))
                .Event(0.8f, nameof(ForAni.Sugaroff))));
        cake.Sugar = bowl.GameObject;
    }
}
