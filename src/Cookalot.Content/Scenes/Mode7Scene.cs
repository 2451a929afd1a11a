/*
 * Builds a three-task cooking mode as a tree of game objects: the code runs once at setup, apart
 * from CurrentTarget, which is handed out as a delegate. Build makes the stage, the sounds and the
 * mode handler first because the task builders take them, then stores the finished tasks in play
 * order. Each builder opens a TaskPiece, names its dish as the main bowl, adds steps and returns
 * the handler from Finish. Tools hang under their step's objects, while the food and the hidden
 * animated looks hang on the dish; a tool's controller holds references to the looks it works
 * with. The pan's offsets and layer numbers are shared by the second and third tasks, so changing
 * one moves both pans.
 */
using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Pieces.CounterOrder;

namespace Cookalot.Content.Scenes;

/// <summary>
/// Mode 7, paella, in three tasks on a sunny terrace by the sea:
/// 1. the board: cut a red pepper into strips and a lemon into wedges, for the top;
/// 2. the wide pan over its gas ring: light the flame, pour the oil, brown the chicken, add the
///    prawns and mussels, then the rice, the saffron broth and the salt, and stir it to simmer;
/// 3. the pan, still over the flame: top the paella from a panel of peppers, lemon, greens and
///    seafood.
/// The next button then goes back to the recipe selection.
/// </summary>
public static class Mode7Scene
{
    public const string Name = "Mode7";
    public const string NextScene = "Selection";
    public const string Setting = "mode7/terrace_background";

    /// <summary>
    /// The order of the taskHandler array is the order of play, because taskHandlerCounter indexes
    /// it. The stage must be built first, since the tasks take its hand and the topping task also
    /// presents its dish on it.
    /// </summary>
    public static void Build(World world)
    {
        var stage = ModeStage.Build(world, NextScene, Setting);
        var sounds = ModeSoundBank.Build<SoundManager7>(world);
        var mode = new GameObject(world, "Mode Handler").AddComponent<Mode7Handler>();
        stage.Wire(mode);
        mode.handRenderer = stage.Hand.Renderer;
        mode.taskHandler =
        [
            ChoppingTask(world, stage.Hand.Hand, sounds),
            CookingTask(world, stage.Hand.Hand, sounds),
            ToppingTask(world, stage, mode),
        ];
        // A later step's first tool takes touches while the step is still being shown; the hand comes to it once it rests.
        var hand = mode.GameObject.AddComponent<StepStartHand>();
        hand.sequencer = mode;
        // The lambda reads the counters at each call, so the hand gets the target of the moment
        // and not the one that held while the scene was built.
        hand.currentTarget = () => CurrentTarget(mode);
    }

    /// <summary>
    /// Finds the collider the player should tap now through three nested counters: the task in the
    /// mode, the step in the task, the target in the step. In the pan task, stepCounter 4 and
    /// taskCounter 1 give the fifth step's second collider, the broth jug. Null means there is
    /// nothing to point at.
    /// </summary>
    static Collider2D? CurrentTarget(Mode7Handler mode)
    {
        // With three tasks the valid values are 0 to 2; a counter of 3 means the last task is
        // over, and indexing with it would throw.
        if (mode.taskHandlerCounter >= mode.taskHandler.Length)
            return null;
        var task = mode.taskHandler[mode.taskHandlerCounter];
        // A task that is not active in the scene offers no target, even though its counters
        // already point at a valid step.
        if (!task.GameObject.ActiveInHierarchy || task.stepCounter >= task.taskclass.Length)
            return null;
        var step = task.taskclass[task.stepCounter];
        // The counter can stand past the step's last collider, which must not be read. A step with
        // a DecorationStage among its objects also gives no target here.
        if (task.taskCounter >= step.stepColliders.Length || step.stepObjects.GameObject.GetComponentInChildren<DecorationStage>() is not null)
            return null;
        return step.stepColliders[task.taskCounter];
    }

    /// <summary>Only the first step of a mode-7 task is swept by its gate; the piece opens the later steps' first targets.</summary>
    static TaskPiece<TaskHandler_M7, TaskHandler_M7.TaskClass> Task(World world, string name, GameObject hand) =>
        new(world, name) { FirstStepGatedOnly = true, HandOffShutTargets = hand };

    // ---- 1. the board ----

    static readonly Vector2 BoardPlace = new(0f, -2.35f);
    const float BoardScale = 1.15f;
    /// <summary>
    /// Food places are in the board's units and grow with BoardScale: the pepper ends up at x =
    /// -0.75 * 1.15 = -0.86 and y = -2.35 + 0.2 * 1.15 = -2.12 in the task's space.
    /// </summary>
    static readonly Vector2 PepperOnBoard = new(-0.75f, 0.2f);
    static readonly Vector2 LemonOnBoard = new(0.85f, 0.15f);
    /// <summary>
    /// Measured under the step's objects and not on the board, so moving or scaling the board
    /// leaves the resting knife where it is.
    /// </summary>
    static readonly Vector2 KnifePlace = new(5.6f, -2.2f);

    // The slicing knife's beats: it lands, waits 0.4 s, then six quick cuts and a last one.
    const float FirstCut = 0.4f;
    /// <summary>
    /// Must stay at 2 or more: CuttingLook divides by Cuts - 1 to spread the strokes across the
    /// food.
    /// </summary>
    const int Cuts = 7;
    const float CutGap = 0.5f;

    static TaskHandler_M7 ChoppingTask(World world, GameObject hand, SoundManager7 sounds)
    {
        var task = Task(world, "Task 1 Board", hand);
        var root = task.Root.Transform;
        var board = task.MainBowl(Props.SortedGroup(world, root, "Cutting Board", BoardPlace, Container, BoardScale));
        var b = board.Transform;
        ShadowPiece.Add(world, b, -0.95f, 4.4f);
        Props.Picture(world, b, "Board", "kitchen/cutting_board", Vector2.Zero, order: 0);
        var pepper = Props.Picture(world, b, "Pepper", "food/bell_pepper_red", PepperOnBoard, 0.9f, order: 2);
        var lemon = Props.Picture(world, b, "Lemon", "food/lemon", LemonOnBoard, 0.95f, order: 2);

        // The cut pieces are built hidden, centred where the whole food lies, and on the board
        // instead of under the step. The knife gets them as meatParts, next to the animated look
        // that comes before them.
        var strips = Props.Group(world, b, "Pepper Strips", PepperOnBoard, active: false);
        Props.Picture(world, strips.Transform, "Strips 1", "food/pepper_strips", new Vector2(-0.1f, 0.12f), 0.7f, order: 2, rotation: 10f);
        Props.Picture(world, strips.Transform, "Strips 2", "food/pepper_strips", new Vector2(0.1f, -0.15f), 0.7f, order: 3, rotation: -8f);
        var wedges = Props.Group(world, b, "Lemon Wedges", LemonOnBoard, active: false);
        Props.Picture(world, wedges.Transform, "Wedge 1", "mode7/lemon_wedge", new Vector2(-0.35f, 0.05f), 0.7f, order: 2, rotation: 15f);
        Props.Picture(world, wedges.Transform, "Wedge 2", "mode7/lemon_wedge", new Vector2(0.05f, 0.15f), 0.7f, order: 3);
        Props.Picture(world, wedges.Transform, "Wedge 3", "mode7/lemon_wedge", new Vector2(0.4f, 0.0f), 0.7f, order: 4, rotation: -15f);

        var cutPepper = task.Step("Cut the pepper");
        var pepperCut = CuttingLook(world, b, "Cutting Pepper", PepperOnBoard, "food/bell_pepper_red", 0.9f, "food/pepper_strips", 0.7f);
        // The look's own whole pepper has the same sprite, place, scale and order as the one on
        // the board, so the exchange does not show. Change those values in both places together.
        ReplacesOnShow.Add(pepperCut, pepper.GameObject);
        var knife1 = Knife(world, cutPepper.stepObjects, "Pepper Knife", b, PepperOnBoard, pepperCut, strips, sounds.knifeSlicing);
        cutPepper.stepColliders = [knife1];

        var cutLemon = task.Step("Cut the lemon");
        var lemonCut = CuttingLook(world, b, "Cutting Lemon", LemonOnBoard, "food/lemon", 0.95f, "mode7/lemon_wedge", 0.7f);
        ReplacesOnShow.Add(lemonCut, lemon.GameObject);
        var knife2 = Knife(world, cutLemon.stepObjects, "Lemon Knife", b, LemonOnBoard, lemonCut, wedges, sounds.knifeSlicing);
        cutLemon.stepColliders = [knife2];
        // Finish comes after the steps have their colliders, and its result is the handler that
        // goes into the mode's task list.
        return task.Finish();
    }

    /// <summary>The knife lying on the counter; it hops over the food and the cut plays there.</summary>
    static Collider2D Knife(World world, Transform parent, string name, Transform board, Vector2 food, GameObject cutting, GameObject cut,
        AudioClip? sound)
    {
        var obj = Props.SortedGroup(world, parent, name, KnifePlace, Tool);
        var collider = Props.Tappable(obj, new Vector2(2.6f, 1f));
        var picture = Props.Group(world, obj.Transform, "Picture", Vector2.Zero);
        Props.Picture(world, picture.Transform, "Knife", "kitchen/knife", Vector2.Zero, rotation: -6f);
        ShadowPiece.Add(world, picture.Transform, -0.4f, 2.4f);
        var knife = obj.AddComponent<Knife_M7>();
        // The landing place is a child of the board, so it is in board units like the food and
        // follows the board: 0.2 to the right of the food's centre and 0.9 above it.
        knife.targetPos = Props.Place(world, board, name + " Over", food + new Vector2(0.2f, 0.9f));
        knife.targetObj = cutting;
        knife.meatParts = cut;
        knife.knieSound = sound;
        return collider;
    }

    /// <summary>The food under the chopping knife: it gives way to its pieces cut by cut, and the knife lifts away after the last.</summary>
    static GameObject CuttingLook(World world, Transform board, string name, Vector2 at, string whole, float wholeScale, string pieces, float pieceScale)
    {
        // Hidden until the knife's controller needs it. The clip's tracks address the children by
        // name, so "Whole", "Pieces" and "Chopper" must match the names in the tracks below.
        var look = Props.Group(world, board, name, at, active: false);
        Props.Picture(world, look.Transform, "Whole", whole, Vector2.Zero, wholeScale, order: 2);
        Props.Picture(world, look.Transform, "Pieces", pieces, new Vector2(0f, -0.02f), pieceScale, order: 3);
        Props.Picture(world, look.Transform, "Chopper", "kitchen/knife", new Vector2(0f, 0.9f), 0.8f, order: 6, rotation: -70f);

        // Time of the last cut: 0.4 + 6 * 0.5 = 3.4 s. The chopper vanishes at 3.8 s and the clip
        // ends at 4.0 s, so both follow when the number or the pace of the cuts changes.
        float last = FirstCut + (Cuts - 1) * CutGap;
        var y = new List<(float, float)> { (0f, 0.9f) };
        var x = new List<(float, float)>();
        for (int k = 0; k < Cuts; k++)
        {
            float beat = FirstCut + k * CutGap;
            // Spreads the cuts evenly from left to right: k = 0 gives -0.45, k = 3 gives 0 and k =
            // 6 gives 0.45, a step of 0.15 for each cut.
            x.Add((beat, -0.45f + 0.9f * k / (Cuts - 1)));
            // Each stroke is three keys: up at the beat, down 0.1 s later, up again at 0.3 s.
            // CutGap has to stay above 0.3 s or the next stroke's first key would fall before this
            // one's last; the final key, at 3.7 s, comes just before the chopper is hidden.
            y.Add((beat, 0.9f));
            y.Add((beat + 0.1f, 0.35f));
            y.Add((beat + 0.3f, 0.9f));
        }
        // The whole food fades out over the same span, 0.4 s to 3.4 s, in which the pieces fade
        // in, so the change starts with the first cut and is complete at the last.
        var clip = new AnimationClip("cut", last + 0.6f)
            .PositionX("Chopper", x.ToArray())
            .PositionY("Chopper", y.ToArray())
            .Active("Chopper", (0f, true), (last + 0.4f, false))
            .Alpha("Whole", (0f, 1f), (FirstCut, 1f), (last, 0f))
            .Alpha("Pieces", (0f, 0f), (FirstCut, 0f), (last, 1f));
        look.AddComponent<Animator>().Controller = new AnimatorController(name).State("cut", clip).Default("cut");
        return look;
    }

    // ---- 2. the pan ----

    static readonly Vector2 PanPlace = new(-1.7f, -2.2f);

    // In the pan's and the stand's units (both stand at one place): the ring below, the pan above, the inside of the pan.
    static readonly Vector2 RingInGroup = new(0f, -0.8f);
    static readonly Vector2 PanInGroup = new(0f, 0.15f);
    /// <summary>
    /// Origin for what lies in the pan or hovers over it; places such as ChickenInPan are offsets
    /// from it. The first chicken piece sits at (-1.55, 0.02) + (0, 0.42) = (-1.55, 0.44) in the
    /// pan's units.
    /// </summary>
    static readonly Vector2 Inside = new(0f, 0.42f);
    static readonly Vector2 KnobInGroup = new(-3.55f, -0.95f);

    // Back to front in the pan.
    const int PanOrder = 3;
    const int OilOrder = 4;
    /// <summary>
    /// Layers follow depth and not the order of cooking: the rice is poured after the chicken and
    /// seafood are in, yet at 5 it draws beneath them at 8 and 9.
    /// </summary>
    const int RiceOrder = 5;
    const int BrothOrder = 6;
    const int CookedOrder = 7;
    const int ChickenOrder = 8;
    /// <summary>
    /// The highest layer of food. Steam and salt grains add 1 to it, and the pouring tools and the
    /// stirring spoon add 2, so they pass in front of the food.
    /// </summary>
    const int SeafoodOrder = 9;

    static readonly Vector2[] ChickenInPan = [new(-1.55f, 0.02f), new(-0.6f, 0.16f), new(0.45f, 0.0f), new(1.4f, 0.12f)];
    /// <summary>
    /// Matched by index with the sprite lists in both pan tasks: the first three places are prawns,
    /// the last two mussels. A place added here needs a sprite in each list, or the lookup runs
    /// past the end.
    /// </summary>
    static readonly Vector2[] SeafoodInPan = [new(-1.0f, -0.12f), new(0.95f, -0.12f), new(0f, 0.22f), new(-1.95f, -0.08f), new(2.0f, 0.02f)];

    static TaskHandler_M7 CookingTask(World world, GameObject hand, SoundManager7 sounds)
    {
        var task = Task(world, "Task 2 Pan", hand);
        var root = task.Root.Transform;
        var (stand, fire) = Stand(world, root, PanPlace, lit: false);
        var paella = task.MainBowl(Props.SortedGroup(world, root, "Paella Pan", PanPlace, Container));
        var p = paella.Transform;
        // Made hidden and before the first step, because the knob's component below takes it
        // together with the flames.
        var steam = Steam(world, p, active: false);
        Props.Picture(world, p, "Pan", "mode7/paella_pan", PanInGroup, order: PanOrder);

        // The knob sits on the gas bottle by the stand.
        var light = task.Step("Light the flame");
        // Hanging the step's objects on the stand lets KnobInGroup be read in the stand's units,
        // so the knob lands on the gas bottle. With worldPositionStays false the local position is
        // kept and the objects shift along with their new parent.
        light.stepObjects.SetParent(stand, worldPositionStays: false);
        var knob = Props.Group(world, light.stepObjects, "Knob", KnobInGroup);
        var knobCollider = knob.AddComponent<CircleCollider2D>();
        knobCollider.Radius = 0.5f;
        var knobPicture = Props.Picture(world, knob.Transform, "Picture", "kitchen/burner_knob_off", Vector2.Zero, order: 8);
        var onStove = knob.AddComponent<Moode_7.OnStove>();
        onStove.thisRenderer = knobPicture;
        onStove.onSprite = ShellArt.Sprite(world, "kitchen/burner_knob_on");
        onStove.fireObj = fire;
        onStove.smokeEffect = steam;
        light.stepColliders = [knobCollider];

        var oiling = task.Step("Oil the pan");
        // The look draws its own bottle at the same place and scale as the "Oil Over" spot the
        // tappable bottle is given, so one can take over from the other without a jump. The rice,
        // broth and salt repeat their offsets in the same paired way; change both of a pair
        // together.
        var oilLook = PourLookPiece.Build(world, p, "Poured Oil",
            new PourTool("kitchen/bottle_oil", Inside + new Vector2(1.1f, 1.7f), 0.9f, 125f, "mode7/oil_stream", Inside + new Vector2(0.3f, 0.95f)),
            1.7f, order: SeafoodOrder + 2, Inside, c => Props.Picture(world, c, "Oil", "mode7/oil_sheen", Vector2.Zero, order: OilOrder));
        var bottle = PouringBowlPiece.Build<BowlController_M7>(world, oiling.stepObjects, "Oil Bottle", "kitchen/bottle_oil",
            new Vector2(3.8f, -2.2f), 0.9f, new Vector2(1.1f, 2.5f), (-1.2f, 1.2f), Props.Place(world, p, "Oil Over", Inside + new Vector2(1.1f, 1.7f)),
            oilLook, sounds.liquidPouring);
        oiling.stepColliders = [bottle];

        // Pictures hidden in the pan, one for each of the four pieces in the bowl's row, passed to
        // Deliver as transforms. ToArray matters: a lazy Select would build the pictures anew each
        // time it was enumerated.
        var chicken = ChickenInPan.Select((at, k) =>
            Props.Picture(world, p, $"Chicken {k + 1}", "mode7/chicken_piece", Inside + at, 0.5f, order: ChickenOrder, active: false).Transform).ToArray();
        var brown = task.Step("Brown the chicken");
        var chickenBowl = new PieceBowlPiece(world, brown.stepObjects, "Chicken Bowl", new Vector2(4.4f, -2.6f), 1.1f, "kitchen/bowl_small",
            new Vector2(2f, 1.5f), new Vector2(0f, 0.15f))
            .Row("mode7/chicken_piece", 0.42f, [new(-0.5f, 0.45f), new(-0.15f, 0.55f), new(0.2f, 0.5f), new(0.55f, 0.45f)], order: -1);
        brown.stepColliders = [chickenBowl.Deliver<Moode_7.BowlController>(p, chicken, "sfx/click_2", (-0.6f, 2.1f), xPos: 1.2f)];

        string[] seafoodSprites = ["food/shrimp", "food/shrimp", "food/shrimp", "mode7/mussel", "mode7/mussel"];
        var seafood = SeafoodInPan.Select((at, k) =>
            Props.Picture(world, p, $"Seafood {k + 1}", seafoodSprites[k], Inside + at, 0.45f, order: SeafoodOrder, active: false).Transform).ToArray();
        var shellfish = task.Step("Add the seafood");
        var plate = new PieceBowlPiece(world, shellfish.stepObjects, "Seafood Plate", new Vector2(4.6f, -2.8f), 0.9f, "kitchen/plate_round",
            new Vector2(3.2f, 1.5f), new Vector2(0f, 0.2f));
        // The pieces go on the plate in the order of seafoodSprites, three prawns and then two
        // mussels, so each has a counterpart of its own kind at the same index in the pan.
        plate.Piece("food/shrimp", new(-0.9f, 0.35f), 0.5f).Transform.LocalEulerAngles = new Vector3(0f, 0f, 10f);
        plate.Piece("food/shrimp", new(-0.2f, 0.45f), 0.5f);
        plate.Piece("food/shrimp", new(0.5f, 0.35f), 0.5f);
        plate.Piece("mode7/mussel", new(1.05f, 0.3f), 0.5f);
        plate.Piece("mode7/mussel", new(-1.35f, 0.25f), 0.5f);
        shellfish.stepColliders = [plate.Deliver<Moode_7.PlateController>(p, seafood, "sfx/click_3", (-0.5f, 3.3f), xPos: 1.4f)];

        // The rice, broth and salt looks are made ahead of their step because two steps need them:
        // the pouring tools play them, and the spoon's controller takes them again when stirring.
        var rice = PourLookPiece.Build(world, p, "Poured Rice",
            new PourTool("mode7/rice_bowl", Inside + new Vector2(0.9f, 1.5f), 1f, -60f, "mode7/rice_stream", Inside + new Vector2(0.35f, 0.85f)),
            1.7f, order: SeafoodOrder + 2, Inside, c => Props.Picture(world, c, "Rice", "mode7/rice_layer", Vector2.Zero, order: RiceOrder));
        var broth = PourLookPiece.Build(world, p, "Poured Broth",
            new PourTool("mode7/broth_jug", Inside + new Vector2(1.5f, 1.6f), 0.9f, 50f, "mode7/broth_stream", Inside + new Vector2(0.95f, 0.95f)),
            3f, order: SeafoodOrder + 2, Inside, c => Props.Picture(world, c, "Broth", "mode7/broth_layer", Vector2.Zero, order: BrothOrder));
        // The shaker has no stream sprite and shakes instead. Its grains lie at layer 10, just
        // over the seafood, and a little left of the shaker's own place.
        var salt = PourLookPiece.Build(world, p, "Shaken Salt",
            new PourTool("mode10/salt_shaker", Inside + new Vector2(-0.5f, 1.7f), 1.1f, 160f, Shakes: true),
            2.2f, order: SeafoodOrder + 2, Inside + new Vector2(-0.7f, 0.12f),
            c => Props.Picture(world, c, "Salt", "mode10/salt_sprinkle", Vector2.Zero, 0.6f, order: SeafoodOrder + 1));

        var fill = task.Step("Rice, broth and salt");
        var riceBowl = PouringBowlPiece.Build<BowlController_M7>(world, fill.stepObjects, "Rice Bowl", "mode7/rice_bowl",
            new Vector2(3.1f, -2.65f), 1f, new Vector2(2f, 1.3f), (-0.6f, 2.1f), Props.Place(world, p, "Rice Over", Inside + new Vector2(0.9f, 1.5f)),
            rice, world.Audio.Clips.Get("loops/powder"));
        var jug = BrothJug(world, fill.stepObjects, new Vector2(5.4f, -2.4f), Props.Place(world, p, "Broth Over", Inside + new Vector2(1.5f, 1.6f)),
            broth, sounds.liquidPouring);
        var shaker = Shaker(world, fill.stepObjects, new Vector2(7.3f, -2.55f), Props.Place(world, p, "Salt Over", Inside + new Vector2(-0.5f, 1.7f)),
            salt, world.Audio.Clips.Get("sfx/salt_shake"));
        // One step with three targets: taskCounter 0, 1 and 2 stand for the bowl, the jug and the
        // shaker, so the order here is the order of cooking.
        fill.stepColliders = [riceBowl, jug, shaker];

        var simmer = task.Step("Stir and simmer");
        var simmering = Simmering(world, p);
        var spoon = Props.SortedGroup(world, simmer.stepObjects, "Wooden Spoon", new Vector2(4.6f, -2.3f), Tool);
        var spoonCollider = Props.Tappable(spoon, new Vector2(1.2f, 2.6f));
        var spoonPicture = Props.Group(world, spoon.Transform, "Picture", Vector2.Zero);
        Props.Picture(world, spoonPicture.Transform, "Spoon", "kitchen/wooden_spoon", Vector2.Zero, rotation: -12f);
        ShadowPiece.Add(world, spoonPicture.Transform, -1.25f, 1.2f);
        // Mood_7 and Moode_7 are two different namespaces, and this scene uses both: the spoon and
        // the jug come from this one, the knob, chicken bowl, seafood plate and salt from the
        // other.
        var stirrer = spoon.AddComponent<Mood_7.SpoonController>();
        stirrer.targetPos = Props.Place(world, p, "Spoon Over", Inside + new Vector2(0.4f, 1.5f));
        stirrer.targetObj = simmering;
        // The simmering look brings its own broth at the poured broth's place and layer, so the
        // two can change over unseen. The oil is not listed; at layer 4 it lies under the cooked
        // rice at 7.
        stirrer.objectToOff = [rice, broth, salt];
        // Relies on the pour look having its Animator on the root object; the null-forgiving mark
        // would let a missing one through into the array.
        stirrer.animators = [broth.GetComponent<Animator>()!];
        stirrer.waterSound = world.Audio.Clips.Get("loops/simmer");
        simmer.stepColliders = [spoonCollider];
        return task.Finish();
    }

    /// <summary>
    /// The gas ring on its stand, with the gas bottle beside it and the flames (lit, or waiting for
    /// the knob). It stands behind the pan, which sits on it in the same place: the pan alone
    /// drops in, squashes and is served.
    /// </summary>
    static (Transform Stand, GameObject Fire) Stand(World world, Transform parent, Vector2 place, bool lit)
    {
        var stand = Props.SortedGroup(world, parent, "Gas Ring", place, Appliance).Transform;
        ShadowPiece.Add(world, stand, -1.35f, 5.6f);
        Props.Picture(world, stand, "Ring", "mode7/paella_burner", RingInGroup, order: 0);
        // Placed from the knob's position, so moving KnobInGroup takes the bottle with it.
        Props.Picture(world, stand, "Gas Bottle", "mode7/gas_bottle", KnobInGroup + new Vector2(0f, -0.1f), order: 0);
        // Once lit, the knob stays turned on.
        if (lit)
            Props.Picture(world, stand, "Knob", "kitchen/burner_knob_on", KnobInGroup, order: 8);
        // The flames lick up round the pan's wide bottom, in front of the ring.
        var fire = FlamePiece.Build(world, stand, "Flames",
        [
            new(new(-2.25f, -0.45f), 0.34f, 22f), new(new(-1.35f, -0.55f), 0.3f, 8f), new(new(-0.45f, -0.58f), 0.3f, 3f),
            new(new(0.45f, -0.58f), 0.3f, -3f), new(new(1.35f, -0.55f), 0.3f, -8f), new(new(2.25f, -0.45f), 0.34f, -22f),
        ], order: 2, active: lit);
        // The pan task needs both values, to hang the knob on the stand and to give it the flames;
        // the topping task builds the stand already lit and ignores them.
        return (stand, fire);
    }

    /// <summary>Steam curling up from the pan while it cooks.</summary>
    static GameObject Steam(World world, Transform pan, bool active)
    {
        var steam = Props.Group(world, pan, "Steam", Vector2.Zero, active: active);
        var low = Inside + new Vector2(-0.9f, 0.7f);
        var high = Inside + new Vector2(-1.2f, 2.2f);
        var low2 = Inside + new Vector2(1.1f, 0.7f);
        var high2 = Inside + new Vector2(1.4f, 2.2f);
        // Puff 2 starts midway along its path, at (1.25, 1.87), so the two puffs run half a loop
        // apart and one is always well visible while the other thins out.
        var half2 = Vector2.Lerp(low2, high2, 0.5f);
        Props.Picture(world, steam.Transform, "Puff 1", "common/smoke_puff", low, 0.7f, order: SeafoodOrder + 1);
        Props.Picture(world, steam.Transform, "Puff 2", "common/smoke_puff", half2, 0.7f, order: SeafoodOrder + 1);
        const float loop = 1.6f;
        const float mid = loop / 2f;
        // Puff 2 reaches the top at 0.8 s with no opacity left and is back at the bottom 0.01 s
        // later, so the jump is not seen. It ends the loop at the place and opacity it began with,
        // which makes the repeat seamless; puff 1 hides its own jump by ending fully transparent.
        var clip = new AnimationClip("steam", loop, loop: true)
            .Position("Puff 1", (0f, low), (loop, high))
            .Alpha("Puff 1", (0f, 0.8f), (loop, 0f))
            .Position("Puff 2", (0f, half2), (mid, high2), (mid + 0.01f, low2), (loop, half2))
            .Alpha("Puff 2", (0f, 0.4f), (mid, 0f), (mid + 0.01f, 0.8f), (loop, 0.4f));
        steam.AddComponent<Animator>().Controller = new AnimatorController("steam").State("rise", clip).Default("rise");
        return steam;
    }

    /// <summary>
    /// Keep this above 2.5 s: the spoon's swings have fixed key times up to 2.5 s, and the closing
    /// keys at StirTime must come after them. The golden rice is complete at 80 percent, 2.4 s,
    /// while the broth fades until 3 s, so there is no bare moment between them.
    /// </summary>
    const float StirTime = 3f;

    /// <summary>The spoon stirring while the broth soaks into the rice and the rice turns golden.</summary>
    static GameObject Simmering(World world, Transform pan)
    {
        var look = Props.Group(world, pan, "Simmering", Vector2.Zero, active: false);
        var spoonAt = Inside + new Vector2(0.4f, 1.2f);
        Props.Picture(world, look.Transform, "Spoon", "kitchen/wooden_spoon", spoonAt, 0.9f, order: SeafoodOrder + 2, rotation: -15f);
        Props.Picture(world, look.Transform, "Broth", "mode7/broth_layer", Inside, order: BrothOrder);
        // Transparent from the start, so the golden rice cannot flash up before the clip has set
        // its first key.
        Props.Picture(world, look.Transform, "Cooked", "mode7/paella_rice", Inside, order: CookedOrder).Alpha = 0f;
        look.AddComponent<Animator>().Controller = new AnimatorController("simmering")
            .State("stir", new AnimationClip("stir", StirTime + 0.2f)
                .RotationZ("Spoon", (0f, -15f), (0.5f, 20f), (1f, -15f), (1.5f, 20f), (2f, -15f), (2.5f, 20f), (StirTime, 0f))
                .PositionX("Spoon", (0f, spoonAt.X), (0.75f, spoonAt.X - 1.2f), (1.5f, spoonAt.X + 0.8f), (2.25f, spoonAt.X - 0.6f), (StirTime, spoonAt.X))
                .Active("Spoon", (0f, true), (StirTime, false))
                .Alpha("Broth", (0f, 1f), (StirTime, 0f))
                .Alpha("Cooked", (0f, 0f), (StirTime * 0.8f, 1f)))
            .Default("stir");
        return look;
    }

    /// <summary>
    /// The tap area and the controller sit on the root, while the sprite and its shadow share a
    /// child named "Picture". The scale of 0.9 equals that of the jug in the pouring look, and the
    /// returned collider becomes the step's second target.
    /// </summary>
    static Collider2D BrothJug(World world, Transform parent, Vector2 position, Transform over, GameObject poured, AudioClip? clip)
    {
        var obj = Props.SortedGroup(world, parent, "Broth Jug", position, Tool, scale: 0.9f);
        var collider = Props.Tappable(obj, new Vector2(1.9f, 2.2f));
        var picture = Props.Group(world, obj.Transform, "Picture", Vector2.Zero);
        Props.Picture(world, picture.Transform, "Jug", "mode7/broth_jug", Vector2.Zero);
        ShadowPiece.Add(world, picture.Transform, -1.05f, 2f);
        var tool = obj.AddComponent<Mood_7.JugController>();
        tool.targetPos = over;
        tool.targetObj = poured;
        tool.waterSound = clip;
        return collider;
    }

    /// <summary>
    /// Laid out like the jug, but with another controller, whose sound goes into pouringClip
    /// instead of waterSound. The scale of 1.1 is that of the shaker in the salt look.
    /// </summary>
    static Collider2D Shaker(World world, Transform parent, Vector2 position, Transform over, GameObject shaken, AudioClip? clip)
    {
        var obj = Props.SortedGroup(world, parent, "Salt Shaker", position, Tool, scale: 1.1f);
        var collider = Props.Tappable(obj, new Vector2(1f, 1.6f));
        var picture = Props.Group(world, obj.Transform, "Picture", Vector2.Zero);
        Props.Picture(world, picture.Transform, "Shaker", "mode10/salt_shaker", Vector2.Zero);
        ShadowPiece.Add(world, picture.Transform, -0.7f, 1.1f);
        var tool = obj.AddComponent<Moode_7.SaltController>();
        tool.targetPos = over;
        tool.targetObj = shaken;
        tool.pouringClip = clip;
        return collider;
    }

    // ---- 3. the topping ----

    static readonly Vector2 ServedPlace = new(-2.4f, -2.2f);

    // The toppings lie over the rice, the chicken and the seafood (their layers count from the dish's order 5).
    static readonly PanelCategory[] Toppings =
    [
        new("Pepper", "food/pepper_strips", false, 2,
        [
            new("food/pepper_strips", Inside + new Vector2(-0.85f, 0.12f), 0.45f, 20f),
            new("food/pepper_strips", Inside + new Vector2(1.0f, 0.08f), 0.45f, -25f),
        ]),
        new("Lemon", "mode7/lemon_wedge", false, 3,
        [
            new("mode7/lemon_wedge", Inside + new Vector2(-2.0f, 0.05f), 0.55f, 20f),
            new("mode7/lemon_wedge", Inside + new Vector2(2.05f, 0.05f), 0.55f, -20f),
        ]),
        new("Greens", "mode7/peas", false, 4,
        [
            new("mode7/peas", Inside + new Vector2(-0.3f, -0.12f), 0.55f),
            new("mode10/parsley", Inside + new Vector2(0.45f, 0.28f), 0.4f),
        ]),
        new("Seafood", "food/shrimp", false, 5,
        [
            new("food/shrimp", Inside + new Vector2(0.25f, -0.22f), 0.45f, -15f),
            new("mode7/mussel", Inside + new Vector2(-1.35f, 0.25f), 0.45f),
        ]),
    ];

    /// <summary>
    /// The with expression makes a changed copy, so the tab and label sizes set here apply to this
    /// scene's panel and leave PanelLayout.Right as it is.
    /// </summary>
    static readonly PanelLayout Layout = PanelLayout.Right with { TabSize = new(170f, 120f), LabelSize = 24f };

    /// <summary>
    /// Builds the finished dish afresh instead of taking over the pan from the cooking task. The
    /// two look alike because they share the sprites, the Inside origin and the place arrays; only
    /// the spot on the counter differs.
    /// </summary>
    static TaskHandler_M7 ToppingTask(World world, ModeStage stage, Mode7Handler mode)
    {
        var task = Task(world, "Task 3 Topping", stage.Hand.Hand);
        var root = task.Root.Transform;
        // Still over its flame: a paella is served in its pan.
        Stand(world, root, ServedPlace, lit: true);
        var paella = task.MainBowl(Props.SortedGroup(world, root, "Paella", ServedPlace, Container));
        var p = paella.Transform;
        Steam(world, p, active: true);
        Props.Picture(world, p, "Pan", "mode7/paella_pan", PanInGroup, order: PanOrder);
        // With no oil, raw rice or broth to draw, the layers close up: pan 3, rice 4, chicken 5,
        // seafood 6. The toppings start at layer 2 counted from 5, which is 7, just above the
        // seafood.
        Props.Picture(world, p, "Rice", "mode7/paella_rice", Inside, order: PanOrder + 1);
        for (int k = 0; k < ChickenInPan.Length; k++)
            Props.Picture(world, p, $"Chicken {k + 1}", "mode7/chicken_piece", Inside + ChickenInPan[k], 0.5f, order: PanOrder + 2);
        // Must list the same sprites in the same order as the cooking task, or a prawn would turn
        // into a mussel between the two tasks.
        string[] seafood = ["food/shrimp", "food/shrimp", "food/shrimp", "mode7/mussel", "mode7/mussel"];
        for (int k = 0; k < SeafoodInPan.Length; k++)
            Props.Picture(world, p, $"Seafood {k + 1}", seafood[k], Inside + SeafoodInPan[k], 0.45f, order: PanOrder + 3);

        var top = task.Step("Top the paella");
        // The panel builder is given the step itself, so no stepColliders are assigned here as
        // they are in the other steps.
        RendererPanelPiece.Build<Decuration_M7>(world, top, mode, p, Toppings, Layout, itemsOnSlots: false);
        stage.PresentDish(p);
        return task.Finish();
    }
}
