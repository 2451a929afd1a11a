using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Pieces.CounterOrder;
using EventReceiver = Cookalot.Game.EventHandler;

namespace Cookalot.Content.Scenes;

/// <summary>
/// Mode 6, poke bowl, at a bar on the beach, in four tasks:
/// 1. the rice: light the camp stove, pour water and rice into the pot, and stir until the rice
///    is fluffy and steaming;
/// 2. the toppings: fill the three prep bowls from a panel of fish, greens and extras;
/// 3. a drink for the bowl: pick a drink and what goes on its rim;
/// 4. the bowl: the mat, the bowl and the chopsticks come down, the rice and the three toppings
///    picked go in one by one, and the player finishes it with sauces, sprinkles and sides.
/// The next button then goes back to the recipe selection.
/// </summary>
public static class Mode6Scene
{
    public const string Name = "Mode6";
    public const string NextScene = "Selection";

    public static void Build(World world)
    {
        var stage = ModeStage.Build(world, NextScene, "mode6/beach_bar_background");
        var sounds = ModeSoundBank.Build<SoundManager6>(world);
        var mode = new GameObject(world, "Mode Handler").AddComponent<Mode6Handler>();
        stage.Wire(mode);
        var toppings = ToppingsTask(world, mode, out var picker);
        mode.taskHandler =
        [
            RiceTask(world, sounds),
            toppings,
            DrinkTask(world, mode),
            BowlTask(world, stage, mode, picker),
        ];
    }

    static AudioClip Clip(World world, string id) => world.Audio.Clips.Get(id);

    // ---- 1. the rice ----

    static readonly Vector2 StovePlace = new(-1.5f, -3.1f);

    /// <summary>The pot stands on the stove's grate: its bottom on the grate's top.</summary>
    static readonly Vector2 PotPlace = new(-1.5f, -1.21f);

    /// <summary>The middle of the pot's inside, in the pot's units.</summary>
    static readonly Vector2 InPot = new(0f, 0.43f);

    static TaskHandler_M6 RiceTask(World world, SoundManager6 sounds)
    {
        // Only the first step's targets are switched by the task: a later step's first target is
        // open from the start (a guarded tool takes no tap before it has landed), the rest wait
        // for the report before them.
        var task = new TaskPiece<TaskHandler_M6, TaskHandler_M6.TaskClass>(world, "Task 1 Rice") { FirstStepGatedOnly = true };
        var root = task.Root.Transform;

        var stove = Props.SortedGroup(world, root, "Stove", StovePlace, Appliance);
        Props.Picture(world, stove.Transform, "Stove", "mode6/camp_stove", Vector2.Zero);
        ShadowPiece.Add(world, stove.Transform, -0.8f, 3.8f);
        // The heat glows on the grate; the flames go with the pot (below).
        var smoke = Props.Picture(world, stove.Transform, "Heat Glow", "mode6/burner_glow", new Vector2(0f, 0.78f), order: 1, active: false).GameObject;
        ShellArt.Motion(smoke, AmbientMotionKind.Breathe, period: 0.8f, amount: 0.08f);

        var pot = task.MainBowl(Props.SortedGroup(world, root, "Pot", PotPlace, Container));
        var p = pot.Transform;
        Props.Picture(world, p, "Pot", "kitchen/pot", Vector2.Zero);
        // The flames lick out at the pot's sides and flicker along its bottom.
        var fire = Props.Group(world, p, "Flames", Vector2.Zero, active: false);
        (Vector2 At, float Scale, float Rotation, int Order)[] flames =
        [
            (new(-1.42f, -0.9f), 0.5f, 28f, -1), (new(1.42f, -0.9f), 0.5f, -28f, -1),
            (new(-0.75f, -1.12f), 0.32f, 8f, 9), (new(0f, -1.15f), 0.34f, 0f, 9), (new(0.75f, -1.12f), 0.32f, -8f, 9),
        ];
        for (int i = 0; i < flames.Length; i++)
            Props.Flame(world, fire.Transform, $"Flame {i + 1}", flames[i].At, flames[i].Scale, flames[i].Order, flames[i].Rotation);

        var light = task.Step("Light the stove");
        light.stepObjects.SetParent(stove.Transform, worldPositionStays: false);
        var (knob, knobCollider) = KnobPiece.Build<OnStove_M6>(world, light.stepObjects, "Knob", new Vector2(1.14f, -0.22f),
            "kitchen/burner_knob_off", "kitchen/burner_knob_on", order: 5);
        knob.fireObj = fire;
        knob.smokeEffect = smoke;
        knob.fireClip = Clip(world, "loops/burner");
        light.stepColliders = [knobCollider];

        // What the stirring spoon turns it all into lies under the raw rice from the start of the stir.
        var water = Pour(world, p, "Pouring Water", "kitchen/jug_water", rotation: 55f, from: new Vector2(-1.1f, 1.75f),
            stream: "mode6/water_stream", contents: "mode6/pot_water", contentsOrder: 1, hideAt: 3.1f, "sfx/water_glug");
        var rice = Pour(world, p, "Pouring Rice", "mode6/raw_rice_bowl", rotation: -60f, from: new Vector2(1.05f, 1.6f),
            stream: "mode6/rice_stream", contents: "mode6/pot_rice_raw", contentsOrder: 3, hideAt: 1.9f, "sfx/rice_pour");
        var bubbles = new List<Animator>();
        var boiling = new List<SpriteRenderer> { rice.Contents };
        float[] bubbleX = [-0.8f, 0.1f, 0.85f];
        for (int i = 0; i < bubbleX.Length; i++)
        {
            var bubble = Props.Picture(world, rice.Root.Transform, $"Bubble {i + 1}", "mode6/bubble", InPot + new Vector2(bubbleX[i], 0.05f), 0.5f, order: 4);
            bubbles.Add(BubbleUp(bubble.GameObject, i));
            boiling.Add(bubble);
        }

        var fill = task.Step("Water and rice");
        // The jug comes in last, so the hand points at it as soon as it lands.
        var riceBowl = PieceTool(world, fill.stepObjects, "Rice Bowl", "mode6/raw_rice_bowl", new Vector2(4.3f, -2.75f), new Vector2(2f, 1.3f), -0.6f);
        var pourRice = riceBowl.AddComponent<BowlController_M6>();
        pourRice.isItemBownl = true;
        pourRice.targetPos = Props.Place(world, p, "Rice Pour", new Vector2(1.05f, 1.6f));
        pourRice.targetObj = rice.Root;
        pourRice.pouringClip = Clip(world, "sfx/rice_pour");
        var jug = PieceTool(world, fill.stepObjects, "Water Jug", "kitchen/jug_water", new Vector2(6.9f, -2.4f), new Vector2(1.7f, 2.1f), -1.05f);
        var pourWater = jug.AddComponent<JugController_M6>();
        pourWater.targetPos = Props.Place(world, p, "Water Pour", new Vector2(-1.1f, 1.75f));
        pourWater.targetObj = water.Root;
        pourWater.waterSound = sounds.liquidPouring;
        fill.stepColliders = [jug.GetComponent<Collider2D>()!, riceBowl.GetComponent<Collider2D>()!];

        var stirring = Props.Group(world, p, "Stirring", Vector2.Zero, active: false);
        Props.Picture(world, stirring.Transform, "Cooked Rice", "mode6/pot_rice_cooked", InPot + new Vector2(0f, 0.14f), 0.92f, order: 2);
        Props.Picture(world, stirring.Transform, "Spoon", "kitchen/wooden_spoon", new Vector2(0.3f, 1.1f), 0.9f, order: 6, rotation: 20f);
        SceneClip.Play(stirring, new AnimationClip("stir", 3.4f)
            .RotationZ("Spoon", (0f, 20f), (0.6f, -15f), (1.2f, 20f), (1.8f, -15f), (2.4f, 20f), (3f, -15f))
            .Active("Spoon", (0f, true), (3.3f, false)));
        SimmerPiece.Steam(world, stirring.Transform, InPot + new Vector2(0f, 0.7f), 2.2f, order: 7);

        var stir = task.Step("Stir");
        var spoonTool = PieceTool(world, stir.stepObjects, "Spoon", "kitchen/wooden_spoon", new Vector2(5.6f, -2.3f), new Vector2(1f, 2.5f), -1.3f);
        var spoon = spoonTool.AddComponent<SpoonController_M6>();
        spoon.targetPos = Props.Place(world, p, "Spoon Place", new Vector2(0.3f, 1.2f));
        spoon.targetObj = stirring;
        spoon.waterSound = Clip(world, "loops/simmer");
        spoon.objectToOff = [.. boiling];
        spoon.animators = [.. bubbles];
        stir.stepColliders = [spoonTool.GetComponent<Collider2D>()!];
        return task.Finish();
    }

    /// <summary>A tool standing on the counter: its picture first, tapped in a box of <paramref name="size"/>.</summary>
    static GameObject PieceTool(World world, Transform parent, string name, string sprite, Vector2 at, Vector2 size, float shadowY)
    {
        var obj = Props.SortedGroup(world, parent, name, at, Tool);
        Props.Tappable(obj, size);
        var picture = Props.Group(world, obj.Transform, "Picture", Vector2.Zero);
        Props.Picture(world, picture.Transform, "Picture", sprite, Vector2.Zero);
        ShadowPiece.Add(world, picture.Transform, shadowY, size.X * 1.05f);
        return obj;
    }

    sealed record Pouring(GameObject Root, SpriteRenderer Contents);

    /// <summary>
    /// What a pourer leaves in the pot when it gives way: itself tipped over the pot with its
    /// stream, which go after <paramref name="hideAt"/> s, and the contents rising in the pot.
    /// The keyframes play the splash through the mode's event receiver.
    /// </summary>
    static Pouring Pour(World world, Transform pot, string name, string pourer, float rotation, Vector2 from, string stream,
        string contents, int contentsOrder, float hideAt, string splash)
    {
        var root = Props.Group(world, pot, name, Vector2.Zero, active: false);
        var r = root.Transform;
        Props.Picture(world, r, "Pourer", pourer, from + new Vector2(0f, 0.2f), order: 8, rotation: rotation);
        var streamAt = new Vector2(from.X * 0.55f, (from.Y + InPot.Y) / 2f);
        Props.Picture(world, r, "Stream", stream, streamAt, 0.8f, order: 7);
        var inPot = Props.Picture(world, r, "Contents", contents, InPot, 0.95f, order: contentsOrder);
        root.AddComponent<EventReceiver>();
        SceneClip.Play(root, new AnimationClip("pour", hideAt + 0.1f)
            .Active("Pourer", (0f, true), (hideAt, false))
            .Active("Stream", (0f, true), (hideAt - 0.2f, false))
            .ScaleY("Contents", (0f, 0.3f), (hideAt - 0.2f, 0.95f))
            .Event(0.3f, nameof(EventReceiver.PlayPouringSound), Clip(world, splash)));
        return new Pouring(root, inPot);
    }

    /// <summary>A bubble that swells and rises a little in the boiling pot.</summary>
    static Animator BubbleUp(GameObject bubble, int beat)
    {
        var at = bubble.Transform.LocalPosition;
        float period = 0.7f + 0.2f * beat;
        return SceneClip.Play(bubble, new AnimationClip("boil", period, loop: true)
            .PositionY("", (0f, at.Y), (period, at.Y + 0.25f))
            .Scale("", (0f, 0.2f), (period * 0.7f, 0.55f), (period, 0.1f)));
    }

    // ---- 2. the toppings ----

    static readonly PanelCategory[] Toppings =
    [
        new("Fish", "mode6/salmon_cubes", false,
        [
            new("mode6/salmon_cubes", Vector2.Zero, 1f),
            new("mode6/tuna_cubes", Vector2.Zero, 1f),
            new("food/shrimp", Vector2.Zero, 1f),
        ]),
        new("Greens", "mode6/avocado_slices", false,
        [
            new("mode6/avocado_slices", Vector2.Zero, 1f),
            new("food/cucumber_slices", Vector2.Zero, 1f),
            new("mode6/edamame", Vector2.Zero, 1f),
        ]),
        new("Extras", "mode6/mango_cubes", false,
        [
            new("mode6/mango_cubes", Vector2.Zero, 1f),
            new("mode6/pineapple_chunks", Vector2.Zero, 1f),
            new("mode6/seaweed_salad", Vector2.Zero, 1f),
        ]),
    ];

    /// <summary>The panels stand right of the counter's middle, clear of the dish.</summary>
    static readonly PanelLayout Layout = new(new(600f, 330f), new(170f, 120f), new(600f, -20f), new(500f, 500f), new(170f, 170f), 200f, 26f);

    /// <summary>The prep bowls' middles along the tray, in its units.</summary>
    static readonly float[] PrepBowlX = [-1.8f, 0f, 1.8f];

    static TaskHandler_M6 ToppingsTask(World world, Mode6Handler mode, out Decoration_M6 picker)
    {
        var task = new TaskPiece<TaskHandler_M6, TaskHandler_M6.TaskClass>(world, "Task 2 Toppings");
        var tray = task.MainBowl(Props.SortedGroup(world, task.Root.Transform, "Prep Tray", new Vector2(-3.1f, -2.3f), Container, scale: 1.25f));
        Props.Picture(world, tray.Transform, "Tray", "mode6/prep_tray", Vector2.Zero);
        ShadowPiece.Add(world, tray.Transform, -0.75f, 5.8f);
        // Each topping sits in its bowl: the bowl's front is drawn over the bottom of the heap.
        var inBowls = PrepBowlX
            .Select((x, c) => Props.Picture(world, tray.Transform, $"{Toppings[c].Name} In Bowl", Toppings[c].Icon, new Vector2(x, 0.14f), 0.95f, order: 2, active: false))
            .ToArray();
        foreach (float x in PrepBowlX)
            Props.Picture(world, tray.Transform, "Bowl Front", "mode6/prep_bowl_front", new Vector2(x, -0.27f), order: 3);

        var step = task.Step("Pick the toppings");
        // Every pick of a category lands in that category's bowl: the latest one is what goes on the rice.
        picker = DecorationStepPiece.Build<Decoration_M6, SpriteRenderer>(world, step, mode, Toppings, Layout, (c, _) => inBowls[c]);
        return task.Finish();
    }

    // ---- 3. the drink ----

    static readonly PanelCategory[] Drinks =
    [
        new("Drink", "mode6/drink_coconut", false,
        [
            new("mode6/drink_coconut", Vector2.Zero, 1f),
            new("mode6/drink_lemonade", Vector2.Zero, 1f),
            new("mode6/drink_smoothie", Vector2.Zero, 1f),
            new("mode6/drink_lagoon", Vector2.Zero, 1f),
        ]),
        new("Topper", "mode6/topper_umbrella", false,
        [
            new("mode6/topper_umbrella", Vector2.Zero, 1f),
            new("mode6/topper_pineapple", Vector2.Zero, 1f),
            new("mode6/topper_straw", Vector2.Zero, 1f),
        ]),
    ];

    /// <summary>Canvas pixels: the drink stands on its coaster on the counter, left of the middle.</summary>
    static readonly Vector2 DrinkPlace = new(-330f, -300f);

    const float DrinkScale = 2f;

    static TaskHandler_M6 DrinkTask(World world, Mode6Handler mode)
    {
        var task = new TaskPiece<TaskHandler_M6, TaskHandler_M6.TaskClass>(world, "Task 3 Drink");
        var canvas = CanvasProps.TaskCanvas(world, task.Root.Transform, "Drink Canvas");
        var holder = UiFactory.Rect(canvas, "Drink", DrinkPlace, Vector2.Zero);
        task.MainBowl(holder.GameObject);
        CanvasProps.Picture(holder, "Coaster", "mode6/coaster", new Vector2(0f, -20f), DrinkScale);
        // Drinks and toppers share one canvas, their base 118 px below its middle, standing on the coaster.
        var glassAt = new Vector2(0f, 118f * DrinkScale - 40f);
        var drink = CanvasProps.Picture(holder, "Drink", "mode6/drink_coconut", glassAt, DrinkScale, active: false);
        var topper = CanvasProps.Picture(holder, "Topper", "mode6/topper_umbrella", glassAt, DrinkScale, active: false);
        Image[] targets = [drink, topper];

        var step = task.Step("Pick a drink");
        DecorationStepPiece.Build<Decoration_M61, Image>(world, step, mode, Drinks, Layout, (c, _) => targets[c]);
        return task.Finish();
    }

    // ---- 4. the bowl ----

    static readonly PanelCategory[] Finishing =
    [
        new("Sauce", "mode6/soy_drizzle", false,
        [
            new("mode6/soy_drizzle", new(0f, 95f), 0.8f),
            new("mode6/mayo_drizzle", new(10f, 75f), 0.75f, -6f),
            new("mode6/teriyaki_drizzle", new(-10f, 115f), 0.7f, 5f),
        ]),
        new("Sprinkle", "mode6/sesame", false,
        [
            new("mode6/sesame", new(0f, 88f), 0.9f),
            new("mode6/nori_strips", new(-40f, 128f), 0.6f),
            new("mode6/spring_onion", new(45f, 70f), 0.6f),
        ]),
        new("Sides", "mode6/lime_wedge", false,
        [
            new("mode6/lime_wedge", new(185f, 60f), 0.7f, -15f),
            new("mode6/pickled_ginger", new(-185f, 62f), 0.7f),
            new("food/chili", new(110f, 125f), 0.6f, 20f),
        ]),
    ];

    /// <summary>Canvas pixels: the bowl is built left of the middle and moves to the middle to be finished.</summary>
    static readonly Vector2 BowlPlace = new(-380f, -150f);

    const float BowlScale = 1.15f;

    /// <summary>The toppings' places on the rice, in the bowl's pixels.</summary>
    static readonly Vector2[] ToppingPlaces = [new(-115f, 80f), new(0f, 102f), new(115f, 80f)];

    const float ToppingScale = 1.3f;

    /// <summary>Where each prep bowl waits beside the bowl while its topping hops over, and off screen.</summary>
    static readonly Vector2 PrepWaits = new(470f, 40f);
    static readonly Vector2 PrepAway = new(1500f, 40f);

    static TaskHandler_M6 BowlTask(World world, ModeStage stage, Mode6Handler mode, Decoration_M6 picker)
    {
        var task = new TaskPiece<TaskHandler_M6, TaskHandler_M6.TaskClass>(world, "Task 4 Bowl");
        var canvas = CanvasProps.TaskCanvas(world, task.Root.Transform, "Bowl Canvas");
        // The assembly brings its own mat, bowl and chopsticks down: the task has no container of its own.
        var dish = UiFactory.Rect(canvas, "Poke Bowl", BowlPlace, Vector2.Zero);
        var cloth = CanvasProps.Picture(dish, "Bamboo Mat", "mode6/bamboo_mat", new Vector2(0f, -40f), 1.05f);
        var sticks = CanvasProps.Picture(dish, "Chopsticks", "mode6/chopsticks", new Vector2(40f, -205f), 0.9f, rotation: 4f);
        var bowl = UiFactory.Rect(dish, "Bowl", new Vector2(0f, 10f), Vector2.Zero);
        bowl.LocalScale = new Vector3(BowlScale, BowlScale, 1f);
        CanvasProps.Picture(bowl, "Back", "mode6/poke_bowl_back", Vector2.Zero);
        CanvasProps.Picture(bowl, "Rice", "mode6/rice_in_bowl", new Vector2(0f, 55f), active: false);
        var inBowl = new Image[ToppingPlaces.Length];
        for (int k = 0; k < inBowl.Length; k++)
            inBowl[k] = CanvasProps.Picture(bowl, $"Topping {k + 1}", Toppings[k].Icon, ToppingPlaces[k], ToppingScale, active: false);
        var garnish = UiFactory.Rect(bowl, "Garnish", Vector2.Zero, Vector2.Zero);
        CanvasProps.Picture(bowl, "Front", "mode6/poke_bowl_front", Vector2.Zero);
        var prep = new Image[ToppingPlaces.Length];
        for (int k = 0; k < prep.Length; k++)
        {
            var prepBowl = UiFactory.Rect(dish, $"Prep {k + 1}", PrepAway, Vector2.Zero);
            CanvasProps.Picture(prepBowl, "Bowl", "kitchen/bowl_small", Vector2.Zero, 0.9f);
            prep[k] = CanvasProps.Picture(prepBowl, "Topping", Toppings[k].Icon, new Vector2(0f, 40f), 0.8f);
            prepBowl.GameObject.SetActive(false);
        }

        var step = task.Step("Finish the bowl");
        var panel = DecorationStepPiece.Panel<Task3_M6>(world, step, mode);
        var guide = panel.GetComponent<PanelGuide>()!;
        guide.paintTabs = false;
        var target = DecorationPanelPiece.Build(world, canvas, panel, Finishing, Layout, (item, _) =>
            CanvasProps.Picture(garnish, DecorationPanelPiece.ItemName(item), item.Sprite, item.OnDish, item.Scale, active: false, rotation: item.Rotation).GameObject);
        step.stepColliders = [target];
        // Nothing to touch while the bowl is put together.
        HandHold.Add(panel.GameObject, mode.pointingHand, () => !panel.leftBar!.GameObject.ActiveInHierarchy);

        panel.decoration_M6 = picker;
        panel.cloth = cloth.Transform;
        panel.stick = sticks.Transform;
        panel.bowl = bowl;
        panel.mainBowl = dish;
        panel.itemClass = Toppings.Select((category, k) => new Task3_M6.ItemClass
        {
            name = category.Name,
            sprites1 = category.Items.Select(item => ShellArt.Sprite(world, item.Sprite)).ToArray(),
            sprites2 = category.Items.Select(item => ShellArt.Sprite(world, item.Sprite)).ToArray(),
            targetRederer1 = inBowl[k],
            spriteRenderer2 = prep[k],
        }).ToArray();
        panel.typeImageHolder = Enumerable.Range(0, Finishing.Length).Select(c => panel.leftBar!.GetChild(c).GetComponent<Image>()!).ToArray();
        panel.selectedSprite = ShellArt.Sprite(world, "ui/tab_button_selected");
        panel.unSelectedSprite = ShellArt.Sprite(world, "ui/tab_button");

        dish.GameObject.AddComponent<EventReceiver>();
        var assembly = dish.GameObject.AddComponent<Animator>();
        assembly.Controller = new AnimatorController("assembly").State("assemble", Assembly(world));
        assembly.Enabled = false;
        panel.mainAnimator = assembly;
        stage.PresentDish(dish);
        return task.Finish();
    }

    /// <summary>
    /// The bowl put together: the rice goes in, then each prep bowl slides up beside the bowl and
    /// its topping hops onto the rice, in the pattern of <see cref="ToppingPlaces"/>.
    /// </summary>
    static AnimationClip Assembly(World world)
    {
        var clip = new AnimationClip("assemble", 23f)
            .Active("Bowl/Rice", (0f, false), (0.6f, true))
            .ScaleY("Bowl/Rice", (0.6f, 0.2f), (1.6f, 1f))
            .Event(0.6f, nameof(EventReceiver.PlayPouringSound), Clip(world, "sfx/rice_pour"));
        for (int k = 0; k < ToppingPlaces.Length; k++)
        {
            float t = 2.5f + 6.5f * k;
            string prepBowl = $"Prep {k + 1}";
            string topping = $"Bowl/Topping {k + 1}";
            // The prep bowl waits in the dish's pixels; the topping starts there, in the bowl's.
            var start = (PrepWaits + new Vector2(0f, 40f * 0.9f) - new Vector2(0f, 10f)) / BowlScale;
            var place = ToppingPlaces[k];
            var top = (start + place) / 2f + new Vector2(0f, 160f);
            clip.Active(prepBowl, (0f, false), (t, true), (t + 5.5f, false))
                .Position(prepBowl, (t, PrepAway), (t + 1f, PrepWaits), (t + 4.5f, PrepWaits), (t + 5.5f, PrepAway))
                .Active($"{prepBowl}/Topping", (0f, true), (t + 2f, false))
                .Active(topping, (0f, false), (t + 2f, true))
                .Position(topping, (t + 2f, start), (t + 2.4f, top), (t + 2.8f, place))
                .Scale(topping, (t + 2f, 0.7f), (t + 2.8f, ToppingScale))
                .Event(t + 0.2f, nameof(EventReceiver.PlayPouringSound), Clip(world, "sfx/jump"))
                .Event(t + 2.8f, nameof(EventReceiver.PlayPouringSound), Clip(world, "sfx/place"));
        }
        return clip;
    }
}
