using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Pieces.CounterOrder;

namespace Cookalot.Content.Scenes;

/// <summary>
/// Mode 11, barbecue, in three tasks on the kitchen counter:
/// 1. the marinade: pour the sauce and the oil over the steak and chicken in the tray, squeeze
///    two lemons, and chop a pepper and an onion, whose pieces slide into the tray;
/// 2. the grill: lay the meat and two skewers on the rack over the double stove, light the left
///    burner (the steak browns), the right one (the chicken browns), and grill the skewers;
/// 3. the plate: tip everything from the grill onto the long plate, then garnish it from a panel
///    of sauces, vegetables and herbs.
/// The next button then goes back to the recipe selection.
/// </summary>
public static class Mode11Scene
{
    public const string Name = "Mode11";
    public const string NextScene = "Selection";

    /// <summary>The recipe is made at a garden picnic table by the fence.</summary>
    const string Background = "mode11/garden_grill_background";

    public static void Build(World world)
    {
        var stage = ModeStage.Build(world, NextScene, Background);
        var sounds = ModeSoundBank.Build<SoundManager11>(world);
        var mode = new GameObject(world, "Mode Handler").AddComponent<ModeHandler_M11>();
        stage.Wire(mode);
        mode.pointingHandRenderer = stage.Hand.Renderer;
        mode.taskHandler =
        [
            MarinadeTask(world, sounds),
            GrillTask(world),
            ServingTask(world, stage, mode),
        ];
    }

    // ---- 1. the marinade ----

    static readonly Vector2 TrayPlace = new(0f, -1.9f);
    const float TrayScale = 1.2f;

    // In the tray's own units: the meat lies left and right of the floor's centre.
    static readonly Vector2 SteakInTray = new(-0.9f, 0.15f);
    static readonly Vector2 ChickenInTray = new(0.9f, 0.15f);
    const float MeatInTray = 0.7f;
    static readonly Vector2 StripsInTray = new(-0.25f, 0.3f);
    static readonly Vector2 RingsInTray = new(0.35f, 0.22f);
    const float VegInTray = 0.45f;

    static TaskHandler_M11 MarinadeTask(World world, SoundManager11 sounds)
    {
        var task = new TaskPiece<TaskHandler_M11, TaskHandler_M11.TaskClass>(world, "Task 1 Marinade");
        var root = task.Root.Transform;
        var tray = task.MainBowl(Props.SortedGroup(world, root, "Marinade Tray", TrayPlace, Container, TrayScale));
        var t = tray.Transform;
        ShadowPiece.Add(world, t, -0.7f, 4.6f);
        Props.Picture(world, t, "Tray", "kitchen/tray_ingredients", Vector2.Zero, order: 0);
        Props.Picture(world, t, "Steak", "food/steak_raw", SteakInTray, MeatInTray, order: 2, rotation: 6f);
        Props.Picture(world, t, "Chicken", "food/chicken_leg_raw", ChickenInTray, MeatInTray, order: 2, rotation: -6f);
        // Under the meat, so the marinade shows around it.
        var sauce = Props.Picture(world, t, "Sauce", "food/sauce_red_pool", new Vector2(-0.8f, 0.08f), 1.1f, order: 1, active: false);
        sauce.Alpha = 0.8f;
        var oil = Props.Picture(world, t, "Oil", "food/sauce_brown_pool", new Vector2(0.8f, 0.08f), 1.1f, order: 1, active: false);
        oil.Alpha = 0.7f;
        var juice = new[]
        {
            Props.Picture(world, t, "Squeezed Lemon 1", "food/lemon_half", new Vector2(-1.65f, 0.28f), 0.45f, order: 4, rotation: -15f, active: false).GameObject,
            Props.Picture(world, t, "Squeezed Lemon 2", "food/lemon_half", new Vector2(1.65f, 0.28f), 0.45f, order: 4, rotation: 15f, active: false).GameObject,
        };

        var pour = task.Step("Sauce and oil");
        var sauceBowl = PouringBowlPiece.Build<BowlController1_M13>(world, pour.stepObjects, "Sauce Bowl", "kitchen/bowl_small_sauce",
            new Vector2(-5.4f, -2.6f), 1.1f, new Vector2(2f, 1.3f), (-0.6f, 2.1f),
            Props.Place(world, t, "Sauce Pour", new Vector2(-0.75f, 1.3f)), sauce.GameObject, sounds.liquidPouring);
        var oilBottle = PouringBowlPiece.Build<BowlController1_M13>(world, pour.stepObjects, "Oil Bottle", "kitchen/bottle_oil",
            new Vector2(5.4f, -2.1f), 1f, new Vector2(1.1f, 2.5f), (-1.2f, 1.1f * 1.05f),
            Props.Place(world, t, "Oil Pour", new Vector2(0.75f, 1.6f)), oil.GameObject, sounds.liquidPouring);
        pour.stepColliders = [sauceBowl, oilBottle];

        var squeeze = task.Step("Squeeze the lemons");
        var lemons = LemonBowl(world, squeeze.stepObjects, new Vector2(-5.4f, -2.6f), juice);
        squeeze.stepColliders = [lemons];

        var chop = task.Step("Chop the vegetables");
        var knife = Chopping(world, chop.stepObjects, new Vector2(5f, -2.7f), t);
        chop.stepColliders = [knife];
        return task.Finish();
    }

    /// <summary>A bowl of two lemon halves: each tap squeezes the next one over the tray.</summary>
    static Collider2D LemonBowl(World world, Transform parent, Vector2 position, GameObject[] squeezed)
    {
        var obj = Props.SortedGroup(world, parent, "Lemon Bowl", position, Tool, scale: 1.1f);
        var collider = Props.Tappable(obj, new Vector2(2f, 1.7f), new Vector2(0f, 0.2f));
        Props.Picture(world, obj.Transform, "Bowl", "kitchen/bowl_small", Vector2.Zero, order: 1);
        var halves = Props.Group(world, obj.Transform, "Lemons", Vector2.Zero);
        // Behind the bowl's rim, so they sit inside it.
        Props.Picture(world, halves.Transform, "Lemon 1", "food/lemon_half", new Vector2(-0.38f, 0.45f), 0.6f, order: 0, rotation: -10f);
        Props.Picture(world, halves.Transform, "Lemon 2", "food/lemon_half", new Vector2(0.38f, 0.45f), 0.6f, order: 0, rotation: 10f);
        ShadowPiece.Add(world, obj.Transform, -0.6f, 2.1f);

        var tool = obj.AddComponent<EggController_M11>();
        tool.totalEggs = squeezed.Length;
        tool.targetObj = squeezed;
        tool.targetPos = squeezed.Select(s => s.Transform).ToArray();
        tool.xPos = -12f;
        return collider;
    }

    // The knife's cut: five beats of 0.5 s, then the report.
    const float CutEnds = 2.5f;
    const float SlideTime = 0.6f;

    /// <summary>
    /// The cutting board with a pepper and an onion, and the knife that cuts them. The cut is an
    /// animation on the board's food: each vegetable turns into its pieces, which then hop into the tray.
    /// </summary>
    static Collider2D Chopping(World world, Transform parent, Vector2 position, Transform tray)
    {
        var board = Props.SortedGroup(world, parent, "Cutting Board", position, Board);
        ShadowPiece.Add(world, board.Transform, -0.85f, 3.4f);
        Props.Picture(world, board.Transform, "Board", "kitchen/cutting_board", Vector2.Zero, 0.85f, order: 0);
        var food = Props.Group(world, board.Transform, "Food", Vector2.Zero);
        Props.Picture(world, food.Transform, "Pepper", "food/bell_pepper_red", new Vector2(-0.6f, 0.15f), 0.65f, order: 1);
        Props.Picture(world, food.Transform, "Onion", "food/onion", new Vector2(0.6f, 0.15f), 0.65f, order: 1);
        var stripsAt = new Vector2(-0.6f, 0.05f);
        var ringsAt = new Vector2(0.6f, 0.05f);
        Props.Picture(world, food.Transform, "Pepper Strips", "food/pepper_strips", stripsAt, 0.6f, order: 1, active: false);
        Props.Picture(world, food.Transform, "Onion Rings", "food/onion_rings", ringsAt, 0.6f, order: 1, active: false);
        var cutting = food.AddComponent<Animator>();
        cutting.Controller = CuttingLook(InBoard(tray, StripsInTray, position), InBoard(tray, RingsInTray, position), stripsAt, ringsAt);
        cutting.Enabled = false;

        // The knife stands upright at the board's right, on the counter rather than in the air.
        var obj = Props.SortedGroup(world, parent, "Knife", position + new Vector2(2.6f, 0.35f), Tool);
        var collider = Props.Tappable(obj, new Vector2(1f, 2.6f));
        Props.Picture(world, obj.Transform, "Picture", "kitchen/knife", Vector2.Zero, order: 0, rotation: 80f);
        var knife = obj.AddComponent<Knife_M11>();
        knife.targetObj = cutting;
        knife.targetPos = Props.Place(world, board.Transform, "Knife Place", new Vector2(0f, 0.6f));
        knife.knieSound = world.Audio.Clips.Get("sfx/knife_chop");
        return collider;
    }

    /// <summary>A place in the tray, in the board's units (the board is unscaled).</summary>
    static Vector2 InBoard(Transform tray, Vector2 inTray, Vector2 board) => TrayPlace + inTray * TrayScale - board;

    /// <summary>The pepper, then the onion, falls apart under the knife; after the last cut both hop into the tray and shrink to fit.</summary>
    static AnimatorController CuttingLook(Vector2 strips, Vector2 rings, Vector2 stripsFrom, Vector2 ringsFrom)
    {
        const float Start = CutEnds + 0.1f;
        var hop = new Vector2(0f, 1.2f);
        float scale = VegInTray * TrayScale;
        return new AnimatorController("cutting")
            .State("cut", new AnimationClip("cut", Start + SlideTime + 0.1f)
                .Active("Pepper", (0f, true), (0.6f, false))
                .Active("Pepper Strips", (0f, false), (0.6f, true))
                .Active("Onion", (0f, true), (1.6f, false))
                .Active("Onion Rings", (0f, false), (1.6f, true))
                .Position("Pepper Strips", (Start, stripsFrom), (Start + SlideTime / 2f, (stripsFrom + strips) / 2f + hop), (Start + SlideTime, strips))
                .Position("Onion Rings", (Start, ringsFrom), (Start + SlideTime / 2f, (ringsFrom + rings) / 2f + hop), (Start + SlideTime, rings))
                .ScaleX("Pepper Strips", (Start, 0.6f), (Start + SlideTime, scale))
                .ScaleY("Pepper Strips", (Start, 0.6f), (Start + SlideTime, scale))
                .ScaleX("Onion Rings", (Start, 0.6f), (Start + SlideTime, scale))
                .ScaleY("Onion Rings", (Start, 0.6f), (Start + SlideTime, scale)))
            .Default("cut");
    }

    // ---- 2. the grill ----

    static readonly Vector2 StovePlace = new(-3.5f, -2.9f);

    // In the double stove's own units: the burners and the knob sockets below them.
    static readonly Vector2 LeftBurner = new(-1.44f, 0.58f);
    static readonly Vector2 RightBurner = new(1.44f, 0.58f);
    static readonly Vector2 LeftKnob = new(-1.44f, -0.66f);
    static readonly Vector2 RightKnob = new(1.44f, -0.66f);

    // On the rack, in the stove's units: the meat at the back over the burners, the skewers in front.
    static readonly Vector2 RackOnStove = new(0f, 0.95f);
    const float RackScale = 1.2f;
    static readonly Vector2 SteakOnGrill = new(-1.3f, 1.1f);
    static readonly Vector2 ChickenOnGrill = new(1.3f, 1.1f);
    const float MeatOnGrill = 0.7f;
    static readonly Vector2[] SkewersOnGrill = [new(-1.2f, 0.3f), new(1.2f, 0.3f)];

    static TaskHandler_M11 GrillTask(World world)
    {
        var task = new TaskPiece<TaskHandler_M11, TaskHandler_M11.TaskClass>(world, "Task 2 Grill");
        var root = task.Root.Transform;

        // The stove carries the rack and the food, so everything slides aside together.
        var stove = task.MainBowl(Props.SortedGroup(world, root, "Stove", StovePlace, Appliance));
        var s = stove.Transform;
        ShadowPiece.Add(world, s, -1.2f, 6.2f);
        Props.Picture(world, s, "Stove", "kitchen/stove_double", Vector2.Zero, order: 0);
        Props.Picture(world, s, "Rack", "kitchen/grill_rack", RackOnStove, RackScale, order: 3);
        // The sockets are never empty: each step's knob covers its socket's resting one.
        Props.Picture(world, s, "Left Socket", "kitchen/burner_knob_off", LeftKnob, order: 7);
        Props.Picture(world, s, "Right Socket", "kitchen/burner_knob_off", RightKnob, order: 7);
        var leftFire = Fire(world, s, "Left Fire", LeftBurner);
        var rightFire = Fire(world, s, "Right Fire", RightBurner);
        var smoke = Props.Group(world, s, "Smoke", Vector2.Zero, active: false);
        Props.Picture(world, smoke.Transform, "Puff 1", "common/smoke_puff", ChickenOnGrill + new Vector2(-0.3f, 1.1f), 0.6f, order: 9);
        Props.Picture(world, smoke.Transform, "Puff 2", "common/smoke_puff", ChickenOnGrill + new Vector2(0.4f, 1.4f), 0.5f, order: 9);

        var steak = Props.Group(world, s, "Steak", SteakOnGrill, active: false);
        Props.Picture(world, steak.Transform, "Cooked", "food/steak_cooked", Vector2.Zero, MeatOnGrill, order: 5, rotation: 6f);
        var rawSteak = Props.Picture(world, steak.Transform, "Raw", "food/steak_raw", Vector2.Zero, MeatOnGrill, order: 6, rotation: 6f);
        var chicken = Props.Group(world, s, "Chicken", ChickenOnGrill, active: false);
        var rawChicken = Props.Picture(world, chicken.Transform, "Raw", "food/chicken_leg_raw", Vector2.Zero, MeatOnGrill, order: 5, rotation: -6f);
        var cookedChicken = Props.Picture(world, chicken.Transform, "Cooked", "food/chicken_leg_cooked", Vector2.Zero, MeatOnGrill, order: 6, rotation: -6f);
        cookedChicken.Alpha = 0f;
        var skewers = new Transform[SkewersOnGrill.Length];
        var rawPieces = new List<SpriteRenderer>();
        var grilledPieces = new List<SpriteRenderer>();
        for (int k = 0; k < skewers.Length; k++)
        {
            var skewer = Skewer(world, s, $"Skewer {k + 1}", SkewersOnGrill[k], 7, rawPieces, grilledPieces);
            skewer.SetActive(false);
            skewers[k] = skewer.Transform;
        }

        var lay = task.Step("Lay out the grill");
        var tray = new PieceBowlPiece(world, lay.stepObjects, "Marinated Tray", new Vector2(5.2f, -2.3f), 0.8f, "kitchen/tray_ingredients", new Vector2(4.4f, 1.6f));
        tray.Piece("food/steak_raw", SteakInTray, MeatInTray, order: 2, rotation: 6f, name: "Steak");
        tray.Piece("food/chicken_leg_raw", ChickenInTray, MeatInTray, order: 2, rotation: -6f, name: "Chicken");
        Props.Picture(world, tray.Root.Transform, "Marinade", "food/sauce_red_pool", new Vector2(0f, 0.1f), 1.2f, order: 1).Alpha = 0.7f;
        var trayCollider = tray.Deliver<BowlController_M11>(s, [steak.Transform, chicken.Transform], "sfx/click_2", shadow: (-0.7f, 4.6f), xPos: 3f);

        var board = new PieceBowlPiece(world, lay.stepObjects, "Skewer Board", new Vector2(5.6f, -0.75f), 0.7f, "kitchen/serving_board", new Vector2(4.4f, 1.8f));
        Skewer(world, board.Pieces, "Skewer 1", new Vector2(-0.2f, 0.35f), 1, null, null);
        Skewer(world, board.Pieces, "Skewer 2", new Vector2(-0.2f, -0.2f), 1, null, null);
        var boardCollider = board.Deliver<BowlController_M11>(s, skewers, "sfx/click_3", shadow: (-0.8f, 4.4f), xPos: -1f);
        lay.stepColliders = [trayCollider, boardCollider];

        // The knobs stand on the stove's front, so they slide aside with it.
        var left = task.Step("Light the left burner");
        left.stepObjects.SetParent(s, worldPositionStays: false);
        var (grill, leftKnob) = Knob<OnStove_M11>(world, left.stepObjects, "Left Knob", LeftKnob);
        grill.animationEffect = leftFire;
        // Unused by this burner, which shows its fire as one effect; kept for the shared knob's contract.
        grill.fireObj = leftFire;
        grill.smokeEffect = leftFire;
        grill.fireClip = world.Audio.Clips.Get("loops/frying");
        grill.renderersToOff = [rawSteak];
        left.stepColliders = [leftKnob];

        var right = task.Step("Light the right burner");
        right.stepObjects.SetParent(s, worldPositionStays: false);
        var (roast, rightKnob) = Knob<OnStove2_M11>(world, right.stepObjects, "Right Knob", RightKnob);
        roast.fireObj = rightFire;
        roast.smokeEffect = smoke;
        roast.toShowRenderers = [cookedChicken];
        roast.toHideRenderers = [rawChicken];
        roast.stove = s;
        right.stepColliders = [rightKnob];

        // Runs by itself once shown: both fires are still burning.
        var turn = task.Step("Grill the skewers");
        turn.stepObjects.SetParent(s, worldPositionStays: false);
        var frying = Props.Group(world, turn.stepObjects, "Grilling", new Vector2(0f, SkewersOnGrill[0].Y));
        var fryArea = Props.Tappable(frying, new Vector2(4.6f, 1f));
        var fryer = frying.AddComponent<FryingWorking_M11>();
        fryer.stove = s;
        fryer.toShowRenderers = grilledPieces.ToArray();
        fryer.toHideRenderers = rawPieces.ToArray();
        turn.stepColliders = [fryArea];
        return task.Finish();
    }

    /// <summary>Flames licking up between the rack's bars over one burner.</summary>
    static GameObject Fire(World world, Transform stove, string name, Vector2 burner)
    {
        var fire = Props.Group(world, stove, name, Vector2.Zero, active: false);
        Props.Flame(world, fire.Transform, "Flame Left", burner + new Vector2(-0.7f, 0.35f), 0.45f, 4, rotation: 12f);
        Props.Flame(world, fire.Transform, "Flame Middle", burner + new Vector2(0f, 0.45f), 0.5f, 4);
        Props.Flame(world, fire.Transform, "Flame Right", burner + new Vector2(0.7f, 0.35f), 0.45f, 4, rotation: -12f);
        return fire.Transform.GameObject;
    }

    /// <summary>
    /// A skewer of pepper, onion and mushroom. When <paramref name="raw"/> is given, each piece also
    /// gets a grilled copy (darker, clear until it grills) over it.
    /// </summary>
    static GameObject Skewer(World world, Transform parent, string name, Vector2 position, int order,
        List<SpriteRenderer>? raw, List<SpriteRenderer>? grilled)
    {
        var skewer = Props.Group(world, parent, name, position);
        Props.Picture(world, skewer.Transform, "Stick", "kitchen/skewer", Vector2.Zero, 0.85f, order: order);
        string[] pieces = ["food/pepper_strips", "food/onion_rings", "food/mushroom_slices", "food/pepper_strips"];
        for (int i = 0; i < pieces.Length; i++)
        {
            var at = new Vector2(-0.62f + i * 0.44f, 0.04f);
            var piece = Props.Picture(world, skewer.Transform, $"Piece {i + 1}", pieces[i], at, 0.42f, order: order + 1);
            raw?.Add(piece);
            if (grilled is null)
                continue;
            var done = Props.Picture(world, skewer.Transform, $"Grilled {i + 1}", pieces[i], at, 0.42f, order: order + 2);
            done.Color = Grilled;
            done.Alpha = 0f;
            grilled.Add(done);
        }
        return skewer;
    }

    /// <summary>The browned look of a grilled vegetable.</summary>
    static readonly Color Grilled = new(0.6f, 0.38f, 0.24f);

    /// <summary>A knob in its socket, tapped to light its burner.</summary>
    static (TKnob Knob, CircleCollider2D Collider) Knob<TKnob>(World world, Transform parent, string name, Vector2 place)
        where TKnob : BurnerKnob, new() =>
        KnobPiece.Build<TKnob>(world, parent, name, place, "kitchen/burner_knob_off", "kitchen/burner_knob_on", order: 8);

    // ---- 3. the plate ----

    static readonly Vector2 PlatePlace = new(-3.4f, -1.9f);
    const float PlateScale = 1.5f;
    // Laid out along the long plate: the steak, the two skewers one above the other, the chicken.
    static readonly Vector2 SteakOnPlate = new(-1.15f, 0.12f);
    static readonly Vector2 ChickenOnPlate = new(1.05f, 0.12f);
    const float MeatOnPlate = 0.5f;
    static readonly Vector2[] SkewersOnPlate = [new(0f, 0.22f), new(0f, -0.16f)];
    const float SkewerOnPlate = 0.6f;

    /// <summary>A sauce is drizzled across the steak, the skewers and the chicken alike.</summary>
    static readonly (Vector2 At, float Turn)[] SauceLines =
        [(SteakOnPlate + new Vector2(0f, 0.08f), -8f), (new(0f, -0.08f), 4f), (ChickenOnPlate + new Vector2(-0.05f, 0.08f), 10f)];

    // In the plate's units (about ±2.2 by ±0.7): the garnish goes round the meat, along the rim and
    // at the plate's ends, so each piece of meat stays in sight.
    static readonly PanelCategory[] Categories =
    [
        new("Sauce", "kitchen/bottle_ketchup", true,
        [
            new("mode10/ketchup_squiggle", Vector2.Zero, 0.42f) { Scatter = SauceLines },
            new("food/syrup_drizzle", Vector2.Zero, 0.5f) { Scatter = SauceLines },
        ]),
        new("Veggies", "food/corn", false,
        [
            new("food/corn", new(1.75f, 0.05f), 0.36f, 20f),
            new("food/chili", Vector2.Zero, 0.3f) { Scatter = [(new(-1.6f, 0.3f), -25f), (new(0.35f, 0.42f), 75f)] },
            new("food/lemon_half", Vector2.Zero, 0.32f) { Scatter = [(new(-1.85f, -0.15f), -10f), (new(1.25f, -0.4f), 12f)] },
            new("food/tomato_slice", Vector2.Zero, 0.26f) { Scatter = [(new(-1.0f, -0.38f), 0f), (new(-0.35f, -0.46f), 20f), (new(0.5f, -0.44f), -15f)] },
        ]),
        new("Herbs", "food/herbs_bunch", false,
        [
            new("food/herbs_bunch", Vector2.Zero, 0.24f) { Scatter = [(new(-1.3f, 0.05f), 35f), (new(0.05f, 0.3f), -15f), (new(1.3f, 0.02f), 25f)] },
            new("food/onion_rings", Vector2.Zero, 0.24f) { Scatter = [(new(-0.5f, 0.38f), 0f), (new(0.75f, -0.22f), 15f), (new(1.65f, -0.25f), -10f)] },
        ]),
    ];
    static readonly PanelLayout Layout = PanelLayout.Right;

    static TaskHandler_M11 ServingTask(World world, ModeStage stage, ModeHandler_M11 mode)
    {
        var task = new TaskPiece<TaskHandler_M11, TaskHandler_M11.TaskClass>(world, "Task 3 Plate");
        var root = task.Root.Transform;
        var plate = task.MainBowl(Props.SortedGroup(world, root, "Plate", PlatePlace, Container, PlateScale));
        var p = plate.Transform;
        ShadowPiece.Add(world, p, -0.55f, 4.6f);
        Props.Picture(world, p, "Picture", "kitchen/plate_long", Vector2.Zero, order: 0);
        Transform[] landings =
        [
            Props.Picture(world, p, "Steak", "food/steak_cooked", SteakOnPlate, MeatOnPlate, order: 1, rotation: 6f, active: false).Transform,
            Props.Picture(world, p, "Chicken", "food/chicken_leg_cooked", ChickenOnPlate, MeatOnPlate, order: 1, rotation: -6f, active: false).Transform,
            .. SkewersOnPlate.Select((at, k) => GrilledSkewer(world, p, $"Skewer {k + 1}", at, SkewerOnPlate / 0.85f, 2, active: false)),
        ];

        var serve = task.Step("Serve from the grill");
        var grill = new PieceBowlPiece(world, serve.stepObjects, "Full Grill", new Vector2(4.6f, -2.1f), 0.8f, "kitchen/grill_rack", new Vector2(4.4f, 2f));
        grill.Piece("food/steak_cooked", new Vector2(-1.1f, 0.35f), 0.7f, rotation: 6f, name: "Steak");
        grill.Piece("food/chicken_leg_cooked", new Vector2(1.1f, 0.35f), 0.7f, rotation: -6f, name: "Chicken");
        GrilledSkewer(world, grill.Pieces, "Skewer 1", new Vector2(-1f, -0.45f), 1f, 2, active: true);
        GrilledSkewer(world, grill.Pieces, "Skewer 2", new Vector2(1f, -0.45f), 1f, 2, active: true);
        serve.stepColliders = [grill.Deliver<BowlController_M11>(p, landings, "sfx/click_1", shadow: (-1f, 4.4f), xPos: 2.6f)];

        var step = task.Step("Decorate");
        DecorationStepPiece.Build<Decuration_M11>(world, step, mode, stage.Canvas.Transform, p, Categories, Layout);
        stage.PresentDish(p);
        return task.Finish();
    }

    /// <summary>A skewer as it comes off the grill: its pieces browned.</summary>
    static Transform GrilledSkewer(World world, Transform parent, string name, Vector2 position, float scale, int order, bool active)
    {
        var skewer = Skewer(world, parent, name, position, order, null, null);
        skewer.Transform.LocalScale = new Vector3(scale, scale, 1f);
        foreach (var piece in skewer.Transform.Children.Skip(1))
            piece.GameObject.GetComponent<SpriteRenderer>()!.Color = Grilled;
        skewer.SetActive(active);
        return skewer.Transform;
    }
}
