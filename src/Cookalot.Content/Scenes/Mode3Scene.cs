/*
 * Builds the whole teriyaki level in code: a stage with its background, a sound bank, a mode
 * handler and the three tasks the handler is given in playing order. A task is put together from a
 * main bowl and a row of steps, and a step lists the colliders to tap in the order they are meant
 * to be used. A tool is wired to a place to go to and to an object that is mostly built hidden and
 * stands for its result. The handler's task counter and the task's own step and target counters
 * say how far play has come, and CurrentTarget reads them to tell the hand where to point.
 * Positions are in scene units unless an object hangs from a scaled parent, where they are divided
 * by its scale.
 */
using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes;

/// <summary>
/// Mode 3, teriyaki beef, at a warm wooden grill bar. Every tool is tapped:
/// 1. the board: the knife slices the beef, and the slices go onto a plate;
/// 2. the stove: light it, tip the beef into the pan, pour the sweet rice wine and the soy
///    sauce, and spoon the glazed beef onto a bowl of rice;
/// 3. the serving: pour a cup of tea, then choose a topping for the bowl.
/// The next button then goes back to the recipe selection.
/// </summary>
public static class Mode3Scene
{
    public const string Name = "Mode3";
    public const string NextScene = "Selection";
    /// <summary>The place is drawn at half size.</summary>
    const float HalfSizePlace = 2f;

    /// <summary>
    /// Prefix for the pictures made for this recipe; shared ones are named in full under
    /// "kitchen/", "food/", "common/" and "ui/".
    /// </summary>
    const string Art = "mode3/";

    /// <summary>
    /// The stage has to come first, since the handler takes its stars and next button from it and
    /// ServingTask hands its finished dish to it. The array order is the order of play, because
    /// taskHandlerCounter is used as an index into it.
    /// </summary>
    public static void Build(World world)
    {
        var stage = ModeStage.Build(world, NextScene, Art + "grill_bar_background", HalfSizePlace);
        ModeSoundBank.Build<SoundManager3>(world);
        var mode = new GameObject(world, "Mode Handler").AddComponent<Mode3Handler>();
        stage.WireCommon(mode);
        mode.starEffect = stage.Stars;
        mode.nextButton = stage.NextButton;
        mode.taskHandler =
        [
            SlicingTask(world),
            CookingTask(world),
            ServingTask(world, stage),
        ];
        // The task points the hand from a step's second target on; this shows it at the first.
        var hand = mode.GameObject.AddComponent<StepStartHand>();
        // The hand gets a function rather than a collider, so the answer follows the counters at
        // the moment it is asked.
        hand.sequencer = mode;
        hand.currentTarget = () => CurrentTarget(mode);
    }

    /// <summary>
    /// Goes from handler to task to step to collider, checking an index against its array before
    /// using it; null means there is nothing to point at. With the counters at task 1, step 1 and
    /// target 2, it returns the soy sauce, the third collider of the "Beef, rice wine and soy"
    /// step.
    /// </summary>
    static Collider2D? CurrentTarget(Mode3Handler mode)
    {
        // A counter of 3 is one past the last of the three tasks, so there is no task left to look
        // into.
        if (mode.taskHandlerCounter >= mode.taskHandler.Length)
            return null;
        var task = mode.taskHandler[mode.taskHandlerCounter];
        // The counter may already name a task whose object is not showing, and a task may have
        // used up its steps; neither has a target to show.
        if (!task.GameObject.ActiveInHierarchy || task.stepCounter >= task.taskclass.Length)
            return null;
        var step = task.taskclass[task.stepCounter];
        if (task.taskCounter >= step.stepColliders.Length)
            return null;
        // A picker that has made its choice needs nothing more, though its buttons stay.
        if (step.stepObjects.GameObject.GetComponentInChildren<DecorationStage>() is { HasEnded: true })
            return null;
        return step.stepColliders[task.taskCounter];
    }

    /// <summary>Where a task throws its confetti: just over what it is making.</summary>
    static Transform ConfettiOver(World world, Transform root, Vector2 place) =>
        Props.Group(world, root, "Confetti Place", place + new Vector2(0f, 1.2f)).Transform;

    /// <summary>A tool's picture on its first child (the tools hide it as their result appears), and its tap area.</summary>
    static (GameObject Tool, BoxCollider2D Collider) Tool(World world, Transform parent, string name, Vector2 place, string sprite,
        Vector2 size, float scale = 1f, float rotation = 0f)
    {
        // The tap area sits on the outer object and what is seen sits under "Look", so hiding the
        // look leaves the tool itself active. "Look" must stay the first child: BeefPlate also
        // reaches it by index to lay the beef on the plate. The size is in the tool's own units,
        // before its scale.
        var obj = Props.SortedGroup(world, parent, name, place, CounterOrder.Tool, scale);
        var look = Props.Group(world, obj.Transform, "Look", Vector2.Zero);
        Props.Picture(world, look.Transform, "Picture", sprite, Vector2.Zero, rotation: rotation);
        // The shadow lies along the bottom edge of the tap area and is as wide as it, and it hangs
        // from the look so that both vanish together.
        ShadowPiece.Add(world, look.Transform, -size.Y / 2f, size.X);
        return (obj, Props.Tappable(obj, size));
    }

    /// <summary>Tipped tools over what they pour into: in front of the pan, the bowl and the cup.</summary>
    const int PourOrder = 28;

    /// <summary>The scene keeps each tool's target and sound with it as well.</summary>
    static void KeepData(GameObject tool, Transform targetPos, GameObject targetObj, AudioClip? sound)
    {
        // These are the same references the tool holds, so a changed target or sound has to be
        // changed in both places.
        var data = tool.AddComponent<Mode3Class>();
        data.targetPos = targetPos;
        data.targetObj = targetObj;
        data.waterSound = sound;
    }

    // ---- 1. the board ----

    static readonly Vector2 BoardPlace = new(-1.2f, -2.5f);
    const float BoardScale = 1.25f;
    /// <summary>
    /// Given in scene units, because the knife's place needs it so; SlicingTask converts it for
    /// what hangs from the board.
    /// </summary>
    static readonly Vector2 BeefOnBoard = new(-1.4f, -2.3f);

    /// <summary>
    /// Two steps share the board: the knife swaps in the slices, then the plate brings up a
    /// separate picture of the beef and receives the board as its main bowl. The board and the
    /// results hang outside the steps' own objects, so they do not depend on which step is showing.
    /// </summary>
    static TaskHandler_M3 SlicingTask(World world)
    {
        var task = new TaskPiece<TaskHandler_M3, TaskHandler_M3.TaskClass>(world, "Task 1 Board") { FirstStepGatedOnly = true };
        var root = task.Root.Transform;
        task.Task.effetPosition = ConfettiOver(world, root, BoardPlace);
        var board = task.MainBowl(Props.SortedGroup(world, root, "Board", BoardPlace, CounterOrder.Container, BoardScale));
        ShadowPiece.Add(world, board.Transform, -0.95f, 4.2f);
        Props.Picture(world, board.Transform, "Board", "kitchen/cutting_board", Vector2.Zero);
        // Takes the beef's scene position into the board's units: (-0.2, 0.2) / 1.25 gives (-0.16,
        // 0.16). The steak, the slices and the cut all use it, so they line up.
        var local = (BeefOnBoard - BoardPlace) / BoardScale;
        Props.Picture(world, board.Transform, "Beef", "food/steak_raw", local, 1.1f, order: 1);
        // Same spot and scale as the steak but one order higher, so the slices cover it when they
        // are shown.
        var slices = Props.Picture(world, board.Transform, "Sliced Beef", Art + "beef_sliced", local, 1.1f, order: 2, active: false);

        // The cut: a knife chopping across the beef, in time with the knife's own beats.
        var cutting = Props.Group(world, board.Transform, "Cutting", local, active: false);
        Props.Picture(world, cutting.Transform, "Blade", "kitchen/knife", new Vector2(0f, 0.7f), 0.9f, order: 10, rotation: -60f);
        Props.Picture(world, cutting.Transform, "Spark", Art + "cut_spark", new Vector2(0f, 0f), 0.8f, order: 11);
        // The clip finds its pictures by the names "Blade" and "Spark", so renaming either child
        // means renaming its track. The blade falls from 0.8 to 0.25 in the first 0.2 seconds, and
        // the spark is at its largest at that same moment. The first and last keys match, so the
        // loop has no jump.
        cutting.AddComponent<Animator>().Controller = new AnimatorController("chop")
            .State("chop", new AnimationClip("chop", 0.5f, loop: true)
                .PositionY("Blade", (0f, 0.8f), (0.2f, 0.25f), (0.5f, 0.8f))
                .Scale("Spark", (0f, 0f), (0.2f, 0.9f), (0.35f, 0f)))
            .Default("chop");
        // A holder at zero, so the places under it keep the coordinates of the task's root.
        var chops = Props.Group(world, root, "Chop Places", Vector2.Zero);

        var slice = task.Step("Slice the beef");
        var (knifeObj, knifeBox) = Tool(world, slice.stepObjects, "Knife", new Vector2(4.2f, -2.4f), "kitchen/knife", new Vector2(2.6f, 0.9f));
        var knife = knifeObj.AddComponent<Knife_M3>();
        // The knife stops 0.9 above the beef, at (-1.4, -1.4), which leaves the beef in view under
        // it.
        knife.targetPos = Props.Group(world, chops.Transform, "Knife Place", BeefOnBoard + new Vector2(0f, 0.9f)).Transform;
        knife.targetObj = cutting;
        knife.meatParts = slices.GameObject;
        knife.knieSound = world.Audio.Clips.Get("sfx/knife_chop");
        slice.stepColliders = [knifeBox];

        var plate = task.Step("Onto the plate");
        var (plateObj, plateBox) = Tool(world, plate.stepObjects, "Plate", new Vector2(4.6f, -2.7f), Art + "bar_plate", new Vector2(3f, 1.1f));
        // The beef on the plate, where the board was: the board makes way as the plate comes.
        var plated = Props.SortedGroup(world, root, "Plated Beef", BoardPlace, CounterOrder.Tool + 5, active: false);
        // The served plate is larger than the one that is tapped, 1.5 against 1, as it takes the
        // place of the board.
        Props.Picture(world, plated.Transform, "Plate", Art + "bar_plate", Vector2.Zero, 1.5f);
        Props.Picture(world, plated.Transform, "Beef", Art + "beef_strips_raw", new Vector2(0f, 0.12f), 1.45f, order: 1);
        var plateTool = plateObj.AddComponent<PlateController_M3>();
        plateTool.targetPos = Props.Group(world, chops.Transform, "Plate Place", BoardPlace).Transform;
        plateTool.targetObj = plated;
        plateTool.waterSound = world.Audio.Clips.Get("sfx/place");
        // The plate needs the board itself, because its own result is drawn at the board's
        // position.
        plateTool.mainBowl = board.Transform;
        KeepData(plateObj, plateTool.targetPos, plated, plateTool.waterSound);
        plate.stepColliders = [plateBox];
        return task.Finish();
    }

    // ---- 2. the stove ----

    static readonly Vector2 StovePlace = new(-3.4f, -2.85f);
    /// <summary>
    /// The centre of the whole pan picture, handle included. Food goes to the point 0.6 further
    /// left, at (-4.3, -1.95), the middle of the round body.
    /// </summary>
    static readonly Vector2 PanPlace = new(-3.7f, -2.0f);

    /// <summary>The pan's round body, left of its handle.</summary>
    static readonly Vector2 InPan = PanPlace + new Vector2(-0.6f, 0.05f);

    static readonly Vector2 RicePlace = new(3.2f, -2.3f);

    /// <summary>
    /// The pan is the bowl that gathers all additions, and the fire and steam are shared between
    /// two steps: the knob of the first step gets them to turn on, and the spoon of the last gets
    /// them as leftovers. All of them are therefore made before the steps and kept outside the
    /// steps' objects.
    /// </summary>
    static TaskHandler_M3 CookingTask(World world)
    {
        var task = new TaskPiece<TaskHandler_M3, TaskHandler_M3.TaskClass>(world, "Task 2 Stove") { FirstStepGatedOnly = true };
        var root = task.Root.Transform;
        task.Task.effetPosition = ConfettiOver(world, root, PanPlace);
        var stove = Props.SortedGroup(world, root, "Stove", StovePlace, CounterOrder.Appliance);
        ShadowPiece.Add(world, stove.Transform, -0.8f, 4.8f);
        Props.Picture(world, stove.Transform, "Stove", Art + "hibachi_stove", Vector2.Zero);
        var pan = task.MainBowl(Props.SortedGroup(world, root, "Pan", PanPlace, CounterOrder.Container));
        Props.Picture(world, pan.Transform, "Pan", Art + "skillet", Vector2.Zero);
        // Hangs from the task's root, not from the pan, so whatever is done to the pan does not
        // reach the fire.
        var fire = Props.Group(world, root, "Fire", PanPlace, active: false);
        Props.Flame(world, fire.Transform, "Flame 1", new Vector2(-1.9f, -0.4f), 0.4f, 15, rotation: 20f);
        Props.Flame(world, fire.Transform, "Flame 2", new Vector2(-0.6f, -0.72f), 0.34f, 15);
        Props.Flame(world, fire.Transform, "Flame 3", new Vector2(0.7f, -0.4f), 0.4f, 15, rotation: -20f);
        var smoke = Props.Group(world, pan.Transform, "Steam", new Vector2(-0.6f, 0f), active: false);
        var puffs = new[]
        {
            Props.Picture(world, smoke.Transform, "Puff 1", "common/smoke_puff", new Vector2(-0.5f, 0.9f), 0.5f, order: 8),
            Props.Picture(world, smoke.Transform, "Puff 2", "common/smoke_puff", new Vector2(0.4f, 1.1f), 0.45f, order: 8),
        };
        // The second puff runs half a cycle behind the first, so there is steam in view
        // throughout. It has faded to nothing at 0.7 seconds, when it drops from 1.6 back to 0.8,
        // so the jump is not seen. It starts and ends the loop at height 1.2 and alpha 0.5, which
        // hides the seam.
        smoke.AddComponent<Animator>().Controller = new AnimatorController("steam")
            .State("rise", new AnimationClip("rise", 1.4f, loop: true)
                .PositionY(puffs[0].GameObject.Name, (0f, 0.7f), (1.4f, 1.4f))
                .Alpha(puffs[0].GameObject.Name, (0f, 0.9f), (1.4f, 0f))
                .PositionY(puffs[1].GameObject.Name, (0f, 1.2f), (0.7f, 1.6f), (0.71f, 0.8f), (1.4f, 1.2f))
                .Alpha(puffs[1].GameObject.Name, (0f, 0.5f), (0.7f, 0f), (0.71f, 0.9f), (1.4f, 0.5f)))
            .Default("rise");
        var places = Props.Group(world, root, "Pour Places", Vector2.Zero);

        var light = task.Step("Light the stove");
        var knob = Props.Group(world, light.stepObjects, "Knob", StovePlace + new Vector2(1.52f, -0.15f));
        // This must be the knob's first child and must exist before the lookup below, which takes
        // the renderer from child 0.
        Props.Picture(world, knob.Transform, "Picture", "kitchen/burner_knob_off", Vector2.Zero, order: 40);
        var knobBox = knob.AddComponent<CircleCollider2D>();
        knobBox.Radius = 0.5f;
        var onStove = knob.AddComponent<OnStove>();
        onStove.onSprite = ShellArt.Sprite(world, "kitchen/burner_knob_on");
        onStove.fireObj = fire;
        onStove.smokeEffect = smoke;
        // Found on the knob's first child when it wakes.
        onStove.thisRenderer = knob.Transform.GetChild(0).GetComponent<SpriteRenderer>()!;
        light.stepColliders = [knobBox];

        var cook = task.Step("Beef, rice wine and soy");
        var plate = BeefPlate(world, cook.stepObjects, places.Transform, pan.Transform);
        var wine = Pourer<JugController_M3>(world, cook.stepObjects, places.Transform, pan.Transform, "Rice Wine", new Vector2(5.4f, -2.0f),
            Art + "sake_jug", new Vector2(1.2f, 2f), 0.9f, Art + "sake_stream", Art + "sauce_in_pan", order: 3);
        // The orders of what is added run 2 for the beef, 3 for the wine's sauce and 4 for the
        // glaze, so a later addition lies over the earlier ones.
        var soy = Pourer<SoyaSaasController_M3>(world, cook.stepObjects, places.Transform, pan.Transform, "Soy Sauce", new Vector2(7.2f, -1.95f),
            "kitchen/bottle_soy_sauce", new Vector2(1.2f, 2.3f), 0.9f, Art + "soy_stream", Art + "glaze_in_pan", order: 4);
        // The array order is the cooking order: the target counter goes from the beef to the rice
        // wine to the soy sauce, and the hand follows it.
        cook.stepColliders = [plate, wine, soy];

        var serve = task.Step("Onto the rice");
        var rice = Props.SortedGroup(world, serve.stepObjects, "Rice Bowl", RicePlace, CounterOrder.Container, 0.9f);
        ShadowPiece.Add(world, rice.Transform, -1f, 3f);
        Props.Picture(world, rice.Transform, "Bowl", Art + "donburi_bowl", Vector2.Zero);
        // The spoon works on both ends: the topping appears on the rice, while the pan, fire and
        // steam are passed along as what is left behind.
        var spoon = ServingSpoon(world, serve.stepObjects, places.Transform, rice.Transform, pan.Transform, [fire, smoke]);
        serve.stepColliders = [spoon];
        return task.Finish();
    }

    static Collider2D BeefPlate(World world, Transform parent, Transform places, Transform pan)
    {
        var (obj, box) = Tool(world, parent, "Beef Plate", new Vector2(2.6f, -2.7f), Art + "bar_plate", new Vector2(3f, 1.1f));
        // Laid on the plate's look, child 0, so the raw beef disappears together with the plate
        // that carried it.
        Props.Picture(world, obj.Transform.GetChild(0), "Beef", Art + "beef_strips_raw", new Vector2(0f, 0.1f), order: 1);
        var over = Props.Group(world, places, "Over The Pan", InPan + new Vector2(0.6f, 0.9f));
        // In the pan: the beef slides off the tipped plate.
        var inPanAt = InPan - new Vector2(pan.Position.X, pan.Position.Y);
        // The drawn plate must appear exactly where the tapped one arrives. That place is (-3.7,
        // -1.05) in the scene, and in the pan it is (-0.6, 0.05) + (0.6, 0.9) = (0, 0.95), which
        // is the same point. Subtracting the pan's position is enough because the pan is given no
        // scale; a scaled pan would need a division too, as on the board.
        var inPan = PourLookPiece.Build(world, pan, "Beef In Pan", new PourTool(Art + "bar_plate", inPanAt + new Vector2(0.6f, 0.9f), 0.9f, 35f),
            1.2f, PourOrder, inPanAt, at => Props.Picture(world, at, "Beef", Art + "beef_in_pan", Vector2.Zero, order: 2));
        var tool = obj.AddComponent<PlateController_M3>();
        tool.targetPos = over.Transform;
        tool.targetObj = inPan;
        tool.waterSound = world.Audio.Clips.Get("sfx/place");
        KeepData(obj, over.Transform, inPan, tool.waterSound);
        return box;
    }

    /// <summary>
    /// Shared by the wine and the soy, which differ in pictures, home place, drawing order and
    /// controller type. It returns the tap area for the step's list and leaves the result on the
    /// pan, so it stays there when the jug is done.
    /// </summary>
    static Collider2D Pourer<TJug>(World world, Transform parent, Transform places, Transform pan, string name, Vector2 home,
        string sprite, Vector2 size, float scale, string stream, string inPanSprite, int order)
        where TJug : LiquidJug, new()
    {
        // The wanted tap area is divided by the scale because the tool's own scale multiplies it
        // again: 1.2 / 0.9 is about 1.33, which comes back to 1.2 on the scene.
        var (obj, box) = Tool(world, parent, name, home, sprite, size / scale, scale);
        var over = Props.Group(world, places, name + " Place", InPan + new Vector2(1.1f, 1.7f));
        // Tipped over the pan, its stream falling in, and what it adds staying in the pan.
        var inPanAt = InPan - new Vector2(pan.Position.X, pan.Position.Y);
        // The offset (1.1, 1.7) has to match the one used for the jug's place above, or the jug
        // would jump as its tipped picture takes over. The stream starts lower and further left,
        // between the jug's mouth and the food.
        var result = PourLookPiece.Build(world, pan, name + " In Pan",
            new PourTool(sprite, inPanAt + new Vector2(1.1f, 1.7f), scale, 70f, stream, inPanAt + new Vector2(0.35f, 0.75f), 0.8f),
            3.2f, PourOrder, inPanAt, at => Props.Picture(world, at, "Added", inPanSprite, Vector2.Zero, order: order));
        var jug = obj.AddComponent<TJug>();
        jug.targetPos = over.Transform;
        jug.targetObj = result;
        jug.waterSound = world.Audio.Clips.Get("loops/pouring");
        KeepData(obj, over.Transform, result, jug.waterSound);
        return box;
    }

    static Collider2D ServingSpoon(World world, Transform parent, Transform places, Transform rice, Transform pan, GameObject[] leftovers)
    {
        var (obj, box) = Tool(world, parent, "Spoon", new Vector2(6.6f, -2.6f), Art + "serving_spoon", new Vector2(2.4f, 0.9f));
        var over = Props.Group(world, places, "Over The Rice", RicePlace + new Vector2(0.6f, 1.3f));
        // The bowl is drawn at 0.9, so these numbers are slightly larger than the spoon's place:
        // (0.7, 1.45) times 0.9 is about (0.63, 1.31), close to the (0.6, 1.3) it moves to. The
        // spoon's 1.1 likewise becomes 0.99, about its size when tapped.
        var topped = PourLookPiece.Build(world, rice, "Topped Rice", new PourTool(Art + "serving_spoon", new Vector2(0.7f, 1.45f), 1.1f, 30f),
            3.2f, PourOrder, new Vector2(0f, 0.6f), at => Props.Picture(world, at, "Beef", Art + "teriyaki_topping", Vector2.Zero, 0.85f, order: 2));
        var tool = obj.AddComponent<SpoonController_M3>();
        tool.targetPos = over.Transform;
        tool.targetObj = topped;
        tool.waterSound = world.Audio.Clips.Get("loops/scooping");
        tool.mainBowl = pan;
        // The fire has to be listed because it is not part of the pan.
        tool.tooffObjects = leftovers;
        KeepData(obj, over.Transform, topped, tool.waterSound);
        return box;
    }

    // ---- 3. the serving ----

    static readonly Vector2 DishPlace = new(-1.6f, -2.0f);
    const float DishScale = 1.5f;
    static readonly Vector2 CupPlace = new(2.4f, -2.7f);

    /// <summary>
    /// The position and scale are in the dish's units, so the dish's 1.5 is applied on top of them.
    /// </summary>
    sealed record Topping(string Name, string Sprite, Vector2 OnBowl, float Scale);

    /// <summary>
    /// A topping's index ties together its button, its sprite and its picture on the bowl, all made
    /// from this array in the same order. Adding an entry adds all three, but the bar has room for
    /// two rows of two.
    /// </summary>
    static readonly Topping[] Toppings =
    [
        new("Sesame", Art + "top_sesame", new(0f, 0.62f), 0.85f),
        new("Spring Onion", Art + "top_spring_onion", new(0.05f, 0.62f), 0.8f),
        new("Chili", Art + "top_chili", new(0f, 0.64f), 0.8f),
        new("Ginger", Art + "top_ginger", new(0.62f, 0.58f), 0.55f),
    ];

    // Canvas pixels: a column of choices right of the dish, clear of the banner at the top.
    static readonly Vector2 BarPlace = new(660f, -20f);
    static readonly Vector2 SlotSize = new(170f, 150f);
    /// <summary>
    /// Distance between row centres: with slots 150 high it leaves a gap of 20, the same as the gap
    /// between the columns.
    /// </summary>
    const float SlotStep = 170f;

    /// <summary>
    /// The bowl is the main bowl and also what the stage presents at the end, so the cup and the
    /// toppings are hung from it and go wherever it goes.
    /// </summary>
    static TaskHandler_M3 ServingTask(World world, ModeStage stage)
    {
        var task = new TaskPiece<TaskHandler_M3, TaskHandler_M3.TaskClass>(world, "Task 3 Serve") { FirstStepGatedOnly = true };
        var root = task.Root.Transform;
        task.Task.effetPosition = ConfettiOver(world, root, DishPlace);
        var dish = task.MainBowl(Props.SortedGroup(world, root, "Teriyaki Bowl", DishPlace, CounterOrder.Container, DishScale));
        ShadowPiece.Add(world, dish.Transform, -1f, 3.2f);
        Props.Picture(world, dish.Transform, "Bowl", Art + "donburi_bowl", Vector2.Zero);
        Props.Picture(world, dish.Transform, "Beef", Art + "teriyaki_topping", new Vector2(0f, 0.6f), 0.85f, order: 2);
        // The array makes the pictures once and keeps them. Left as a bare query, it would build a
        // new set each time it was read.
        var onBowl = Toppings.Select(t =>
            Props.Picture(world, dish.Transform, t.Name, t.Sprite, t.OnBowl, t.Scale, order: 5, active: false)).ToArray();
        var confettiAtDish = Props.Group(world, root, "Dish Confetti", DishPlace + new Vector2(0f, 1f));
        stage.PresentDish(dish.Transform);

        var tea = task.Step("Pour the tea");
        // On the dish's group, so the cup is served with the bowl.
        var cup = Props.SortedGroup(world, dish.Transform, "Tea Cup", (CupPlace - DishPlace) / DishScale, CounterOrder.Container,
            1f / DishScale, active: false);
        // The cup's scale of 1 / 1.5 cancels the dish's 1.5, so sizes inside the cup are scene
        // units. Its place is converted the same way: (4, -0.7) / 1.5 is about (2.67, -0.47) from
        // the dish.
        ShadowPiece.Add(world, cup.Transform, -0.5f, 1.4f);
        Props.Picture(world, cup.Transform, "Cup", Art + "tea_cup", Vector2.Zero);
        var (potObj, potBox) = Tool(world, tea.stepObjects, "Teapot", new Vector2(5.4f, -2.1f), Art + "teapot", new Vector2(2.2f, 1.8f));
        var over = Props.Group(world, root, "Over The Cup", CupPlace + new Vector2(1.3f, 1.5f));
        // The cup is at full scene size, so the pot's offset (1.3, 1.5) is the same here as in the
        // place above. This group is a child of the hidden cup and cannot be seen until the cup is
        // active.
        var pouring = PourLookPiece.Build(world, cup.Transform, "Pouring",
            new PourTool(Art + "teapot", new Vector2(1.3f, 1.5f), 1f, 35f, Art + "tea_stream", new Vector2(0.15f, 0.75f), 0.8f),
            2.4f, PourOrder, new Vector2(0f, 0.28f), at => Props.Picture(world, at, "Tea", Art + "tea_in_cup", Vector2.Zero, order: 1));
        // The pot starts its pour itself once it is over the cup.
        var pour = pouring.GetComponent<Animator>()!;
        // Left enabled, the pour would run as soon as the group is shown, before the pot has
        // arrived.
        pour.Enabled = false;
        var pot = potObj.AddComponent<TeaController_M3>();
        pot.targetPos = over.Transform;
        pot.targetObj = pouring;
        pot.targetAnimator = pour;
        pot.teaCup = cup.Transform;
        pot.localEffectPos = Props.Group(world, root, "Cup Confetti", CupPlace + new Vector2(0f, 0.8f)).Transform;
        pot.waterSound = world.Audio.Clips.Get("loops/pouring");
        tea.stepColliders = [potBox];

        var top = task.Step("Choose a topping");
        var picker = Props.Group(world, top.stepObjects, "Topping Picker", Vector2.Zero);
        var canvas = UiFactory.Canvas(world, "Topping Canvas");
        // Keeps the canvas's own local placement instead of recalculating it from the picker's
        // position.
        canvas.Transform.SetParent(picker.Transform, worldPositionStays: false);
        var picks = picker.AddComponent<Decoration_M3>();
        var bar = UiFactory.Image(canvas.Transform, "Topping Bar", ShellArt.Sprite(world, "ui/panel_background"), BarPlace,
            new Vector2(SlotSize.X * 2 + 60f, SlotStep * 2 + 60f), raycastTarget: false);
        // Starts hidden; the picker holds the bar and the buttons inside it.
        bar.GameObject.SetActive(false);
        picks.leftBar = bar.Transform;
        picks.effectPosObj = confettiAtDish.Transform;
        var buttons = new Button[Toppings.Length];
        Collider2D? first = null;
        for (int i = 0; i < Toppings.Length; i++)
        {
            // Fills two columns row by row. Slot 0 is at (-95, 85) and slot 3 at (95, -85). The
            // row number relies on whole-number division, so 0 and 1 give row 0 while 2 and 3 give
            // row 1.
            var at = new Vector2((i % 2 - 0.5f) * (SlotSize.X + 20f), (0.5f - i / 2) * SlotStep);
            var slot = UiFactory.Rect(bar.Transform, $"Slot {i + 1}", at, SlotSize);
            buttons[i] = UiFactory.Button(slot, Toppings[i].Name, ShellArt.Sprite(world, "ui/item_slot"), Vector2.Zero, SlotSize, picks.SelectItem);
            // Takes no pointer hits of its own, so a tap on the picture still reaches the button
            // under it.
            var picture = UiFactory.Image(buttons[i].Transform, "Picture", ShellArt.Sprite(world, Toppings[i].Sprite), Vector2.Zero, new Vector2(120f), raycastTarget: false);
            picture.PreserveAspect = true;
            // One collider is enough, because choosing goes through the buttons; this one gives
            // the step its single target and the hand somewhere to point.
            if (i == 0)
                first = Props.Tappable(buttons[i].GameObject, SlotSize);
        }
        picks.itemBtns = buttons;
        var sprites = Toppings.Select(t => ShellArt.Sprite(world, t.Sprite)).ToArray();
        // One group of items with a shared index: entry i of the sprites belongs to entry i of the
        // renderers on the bowl. The same sprites serve the buttons and the dish.
        picks.itemClass = [new Decoration_M3.ItemClass { name = "Topping", itemSprite = sprites, gameSprites = sprites, targetRederer = onBowl }];
        top.stepColliders = [first!];
        return task.Finish();
    }
}
