using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Pieces.CounterOrder;

namespace Cookalot.Content.Scenes;

/// <summary>
/// Mode 14, vegetable soup, in three tasks in a cottage kitchen with a stone hearth:
/// 1. the board: chop a carrot and a potato, then an onion and a leek; the pieces hop into the
///    wooden bowl;
/// 2. the stove: tip the vegetables into the pot, pour in the broth, light the fire, salt and
///    pepper the bubbling soup; a bunch of herbs drops in to simmer;
/// 3. the table: ladle the soup into a bowl, swirl in the cream and garnish it from a panel of
///    herbs, crunchy toppings and spice.
/// The next button then goes back to the recipe selection.
/// </summary>
public static class Mode14Scene
{
    public const string Name = "Mode14";
    public const string NextScene = "Selection";

    public static void Build(World world)
    {
        var stage = ModeStage.Build(world, NextScene, "mode14/cottage_kitchen");
        CottageLife(world);
        // The burner channel carries a simmering pot here, not a sizzling pan.
        var sounds = ModeSoundBank.Build<SoundManager14>(world, new Dictionary<string, string> { ["fryingSound"] = "loops/simmer" });
        var mode = new GameObject(world, "Mode Handler").AddComponent<ModeHandler_M14>();
        stage.Wire(mode);
        mode.pointingHandRenderer = stage.Hand.Renderer;
        mode.taskHandler =
        [
            ChoppingTask(world),
            CookingTask(world, sounds),
            ServingTask(world, stage, mode, sounds),
        ];
    }

    // ---- the cottage ----

    // In the view: the middle of the hearth's logs, and the window's glass.
    static readonly Vector2 HearthLogs = new(0f, -0.72f);
    static readonly (Vector2 At, float Phase)[] RainOnGlass =
    [
        (new(-6.9f, 3.5f), 0f), (new(-6.2f, 3.2f), 0.45f), (new(-5.5f, 3.6f), 0.2f), (new(-4.8f, 3.3f), 0.7f), (new(-5.9f, 2.95f), 0.85f),
    ];

    /// <summary>A small fire in the hearth and rain running down the window, behind everything of the recipe.</summary>
    static void CottageLife(World world)
    {
        var cottage = Props.Group(world, null, "Cottage", Vector2.Zero);
        // Paler than the stove's flames, so the eye stays on the cooking.
        float[] flames = [-0.32f, 0f, 0.3f];
        for (int k = 0; k < flames.Length; k++)
        {
            var flame = Props.Flame(world, cottage.Transform, $"Hearth Flame {k + 1}", HearthLogs + new Vector2(flames[k], k == 1 ? 0.42f : 0.3f),
                k == 1 ? 0.62f : 0.48f, -95, rotation: flames[k] * -30f);
            flame.SortingLayerName = SortingLayers.Default;
            flame.Alpha = 0.55f;
        }
        foreach (var (at, phase) in RainOnGlass)
        {
            var drop = Props.Picture(world, cottage.Transform, "Raindrop", "mode14/raindrop", at, 0.7f, order: -96, layer: SortingLayers.Default);
            var run = ShellArt.Motion(drop.GameObject, AmbientMotionKind.Rise, period: 1.3f + phase * 0.4f, phase: phase);
            run.rise = -1.9f;
        }
    }

    // ---- 1. the board ----

    static readonly Vector2 VegBowlPlace = new(-3.6f, -2.3f);
    const float VegBowlScale = 1.2f;
    static readonly Vector2 BoardPlace = new(2.3f, -2.75f);
    const float BoardScale = 1.25f;
    static readonly Vector2 KnifePlace = BoardPlace + new Vector2(3.35f, 0.45f);

    /// <summary>The dice on the board, in the board's units; in the bowl they keep their size.</summary>
    const float DiceScale = 0.75f;

    /// <summary>A vegetable on the board and the dice it is cut into.</summary>
    readonly record struct Vegetable(string Name, string Whole, Vector2 OnBoard, float Scale, float Rotation, string Dice);

    static readonly Vegetable[][] Cuts =
    [
        [
            new("Carrot", "food/carrot", new(-0.75f, 0.15f), 0.72f, -8f, "mode14/dice_carrot"),
            new("Potato", "food/potato", new(0.95f, 0.12f), 0.82f, 0f, "mode14/dice_potato"),
        ],
        [
            new("Onion", "food/onion", new(-0.95f, 0.15f), 0.8f, 0f, "mode14/dice_onion"),
            new("Leek", "mode14/leek", new(0.7f, 0.12f), 0.72f, 6f, "mode14/leek_ring"),
        ],
    ];

    /// <summary>Where each vegetable's dice end up in the wooden bowl, in the bowl's units; one row per cut.</summary>
    static readonly Vector2[][] DiceInBowl =
    [
        [new(-0.6f, 0.3f), new(0.45f, 0.34f)],
        [new(-0.1f, 0.4f), new(0.75f, 0.24f)],
    ];

    /// <summary>Three dice of one vegetable lying together, in the heap's own units.</summary>
    static readonly Vector2[] DiceHeap = [new(-0.2f, 0f), new(0.16f, 0.04f), new(-0.02f, 0.16f)];

    static TaskHandler_M14 ChoppingTask(World world)
    {
        var task = new TaskPiece<TaskHandler_M14, TaskHandler_M14.TaskClass>(world, "Task 1 Board");
        var root = task.Root.Transform;
        var bowl = task.MainBowl(Props.SortedGroup(world, root, "Vegetable Bowl", VegBowlPlace, Container, VegBowlScale));
        ShadowPiece.Add(world, bowl.Transform, -0.55f, 2.8f);
        Props.Picture(world, bowl.Transform, "Picture", "mode14/wooden_bowl", Vector2.Zero, order: 0);

        var board = Props.SortedGroup(world, root, "Cutting Board", BoardPlace, Board, BoardScale);
        ShadowPiece.Add(world, board.Transform, -0.85f, 4.1f);
        Props.Picture(world, board.Transform, "Board", "kitchen/cutting_board", Vector2.Zero, order: 0);

        for (int c = 0; c < Cuts.Length; c++)
        {
            var step = task.Step(c == 0 ? "Chop the carrot and potato" : "Chop the onion and leek");
            var inBowl = Props.Group(world, bowl.Transform, $"Chopped {c + 1}", Vector2.Zero);
            var heaps = new Vector2[Cuts[c].Length];
            for (int v = 0; v < heaps.Length; v++)
            {
                heaps[v] = (VegBowlPlace + DiceInBowl[c][v] * VegBowlScale - BoardPlace) / BoardScale;
                Heap(world, inBowl.Transform, Cuts[c][v], DiceInBowl[c][v], DiceScale * BoardScale / VegBowlScale, order: 1 + c);
            }
            inBowl.SetActive(false);
            step.stepColliders = [Chopping(world, step.stepObjects, Cuts[c], heaps, inBowl)];
        }
        return task.Finish();
    }

    static GameObject Heap(World world, Transform parent, Vegetable veg, Vector2 at, float scale, int order)
    {
        var heap = Props.Group(world, parent, $"{veg.Name} Dice", at);
        for (int k = 0; k < DiceHeap.Length; k++)
            Props.Picture(world, heap.Transform, $"Dice {k + 1}", veg.Dice, DiceHeap[k] * scale / DiceScale, scale, order: order,
                rotation: k * 35f - 20f);
        return heap;
    }

    // The knife's cut, from the moment its blade shows: seven chops on the beat, then a long rest.
    const float FirstChop = 0.4f;
    const float ChopBeat = 0.5f;
    const int Chops = 7;
    const float CutEnds = FirstChop + (Chops - 1) * ChopBeat + 2.5f;

    /// <summary>
    /// Two vegetables on the board and the knife that cuts them. While the knife's blade chops,
    /// each vegetable falls apart into dice, which then hop into the bowl; when the knife is done
    /// the dice lie in <paramref name="chopped"/>.
    /// </summary>
    static Collider2D Chopping(World world, Transform parent, Vegetable[] vegetables, Vector2[] heaps, GameObject chopped)
    {
        var food = Props.SortedGroup(world, parent, "Food", BoardPlace, Board + 1, BoardScale);
        var dice = new GameObject[vegetables.Length];
        for (int v = 0; v < vegetables.Length; v++)
        {
            var veg = vegetables[v];
            Props.Picture(world, food.Transform, veg.Name, veg.Whole, veg.OnBoard, veg.Scale, order: 1, rotation: veg.Rotation);
            dice[v] = Heap(world, food.Transform, veg, veg.OnBoard + new Vector2(0f, -0.05f), DiceScale, order: 1);
            dice[v].SetActive(false);
        }
        var blade = Props.Group(world, food.Transform, "Chopping Knife", BladeAt(vegetables[0].OnBoard), active: false);
        Props.Picture(world, blade.Transform, "Picture", "kitchen/knife", Vector2.Zero, order: 3, rotation: -20f);
        var cutting = food.AddComponent<Animator>();
        cutting.Controller = CuttingLook(vegetables, heaps);
        cutting.Enabled = false;
        ShowCue.Add(blade, play: [cutting]);

        // The knife stands upright at the board's right, on the table rather than in the air.
        var obj = Props.SortedGroup(world, parent, "Knife", KnifePlace, Tool);
        var collider = Props.Tappable(obj, new Vector2(1f, 2.6f));
        Props.Picture(world, obj.Transform, "Picture", "kitchen/knife", Vector2.Zero, order: 0, rotation: 80f);
        var knife = obj.AddComponent<Knife_M14>();
        knife.targetPos = Props.Place(world, food.Transform, "Knife Place", new Vector2(0f, 0.7f));
        knife.targetObj = blade;
        knife.meatParts = chopped;
        knife.knieSound = world.Audio.Clips.Get("sfx/knife_chop");
        return collider;
    }

    /// <summary>Where the blade rests over a vegetable, its edge just above it.</summary>
    static Vector2 BladeAt(Vector2 onBoard) => onBoard + new Vector2(0.35f, 0.55f);

    /// <summary>
    /// The blade chops the first vegetable three times and the second four, each falling into dice
    /// at its last chop; then the blade lifts away and the dice hop into the bowl and shrink to fit.
    /// </summary>
    static AnimatorController CuttingLook(Vegetable[] vegetables, Vector2[] heaps)
    {
        const string Blade = "Chopping Knife";
        const float Lift = 0.45f;
        const float Hop = 0.7f;
        var first = BladeAt(vegetables[0].OnBoard);
        var second = BladeAt(vegetables[1].OnBoard);
        var clip = new AnimationClip("cut", CutEnds + 0.4f);

        // Down on every beat, up between; the blade crosses to the second vegetable after its third chop.
        var ys = new List<(float, float)> { (0f, first.Y + Lift) };
        for (int k = 0; k < Chops; k++)
        {
            float down = FirstChop + k * ChopBeat;
            ys.Add((down - 0.12f, (k < 3 ? first.Y : second.Y) + Lift));
            ys.Add((down, k < 3 ? first.Y : second.Y));
        }
        float done = FirstChop + (Chops - 1) * ChopBeat + 0.25f;
        ys.Add((done, second.Y + Lift * 2f));
        float switchAt = FirstChop + 2 * ChopBeat + 0.1f;
        clip.PositionY(Blade, ys.ToArray())
            .PositionX(Blade, (0f, first.X), (switchAt, first.X), (switchAt + 0.3f, second.X), (done, second.X), (done + 0.3f, second.X + 1.2f));

        // Each vegetable falls into dice at its last chop. The dice hop into the bowl one heap after
        // the other; the bowl's own copies take over when the knife is done.
        float[] falls = [FirstChop + 2 * ChopBeat, FirstChop + (Chops - 1) * ChopBeat];
        for (int v = 0; v < vegetables.Length; v++)
        {
            string heap = $"{vegetables[v].Name} Dice";
            var from = vegetables[v].OnBoard + new Vector2(0f, -0.05f);
            var to = heaps[v];
            float start = done + 0.35f + v * 0.45f;
            clip.Active(vegetables[v].Name, (0f, true), (falls[v], false))
                .Active(heap, (0f, false), (falls[v], true), (CutEnds + 0.3f, false))
                .Position(heap, (0f, from), (start, from), (start + Hop / 2f, (from + to) / 2f + new Vector2(0f, 1.4f)), (start + Hop, to));
        }
        return new AnimatorController("cutting").State("cut", clip).Default("cut");
    }

    // ---- 2. the stove ----

    static readonly Vector2 StovePlace = new(0f, -2.75f);

    // In the stove's own units: the burner on its top and the knob on its front.
    static readonly Vector2 Burner = new(0f, 0.95f);
    static readonly Vector2 KnobOnStove = new(0f, -0.55f);

    static readonly Vector2 PotPlace = StovePlace + Burner + new Vector2(0f, 1.05f);

    // In the pot's own units: the middle of its soup.
    static readonly Vector2 SoupInPot = new(0f, 0.42f);
    static readonly Vector2[] DiceInPot =
    [
        new(-0.85f, 0.44f), new(-0.35f, 0.52f), new(0.25f, 0.5f), new(0.8f, 0.42f),
        new(-0.55f, 0.32f), new(0.5f, 0.3f),
    ];
    const float PotDiceScale = 0.62f;
    static readonly string[] PotDice = ["mode14/dice_carrot", "mode14/dice_potato", "mode14/leek_ring", "mode14/dice_carrot", "mode14/dice_onion", "mode14/dice_potato"];

    static TaskHandler_M14 CookingTask(World world, SoundManager14 sounds)
    {
        var task = new TaskPiece<TaskHandler_M14, TaskHandler_M14.TaskClass>(world, "Task 2 Stove");
        var root = task.Root.Transform;

        var stove = Props.SortedGroup(world, root, "Stove", StovePlace, Appliance);
        var s = stove.Transform;
        ShadowPiece.Add(world, s, -1.35f, 5.8f);
        Props.Picture(world, s, "Picture", "mode14/iron_stove", Vector2.Zero, order: 0);
        var fire = Props.Group(world, s, "Fire", Vector2.Zero, active: false);
        Props.Picture(world, fire.Transform, "Glow", "mode14/burner_glow", Burner + new Vector2(0f, 0.02f), order: 1);
        // The pot hides the middle of the burner, so the flames lick up around its sides.
        Props.Flame(world, fire.Transform, "Flame Left", Burner + new Vector2(-1.62f, 0.4f), 0.62f, 2, rotation: 24f);
        Props.Flame(world, fire.Transform, "Flame Low Left", Burner + new Vector2(-1.25f, 0.12f), 0.45f, 3, rotation: 10f);
        Props.Flame(world, fire.Transform, "Flame Low Right", Burner + new Vector2(1.25f, 0.12f), 0.45f, 3, rotation: -10f);
        Props.Flame(world, fire.Transform, "Flame Right", Burner + new Vector2(1.62f, 0.4f), 0.62f, 2, rotation: -24f);

        var pot = task.MainBowl(Props.SortedGroup(world, root, "Pot", PotPlace, Container));
        var p = pot.Transform;
        Props.Picture(world, p, "Picture", "mode14/soup_pot", Vector2.Zero, order: 0);
        var broth = Props.Picture(world, p, "Broth", "mode14/broth", SoupInPot, order: 1, active: false);
        FadeIn(broth, 2.5f);
        var inPot = new Transform[DiceInPot.Length];
        for (int k = 0; k < inPot.Length; k++)
            inPot[k] = Props.Picture(world, p, $"Vegetables {k + 1}", PotDice[k], DiceInPot[k], PotDiceScale, order: 3, rotation: k * 40f, active: false).Transform;
        var salt = Props.Picture(world, p, "Salt", "mode10/salt_sprinkle", SoupInPot + new Vector2(-0.45f, 0.08f), 0.7f, order: 4, active: false).GameObject;
        var pepper = Props.Picture(world, p, "Pepper", "mode10/pepper_dots", SoupInPot + new Vector2(0.45f, 0.06f), 0.7f, order: 4, active: false).GameObject;
        var simmer = Props.Group(world, p, "Simmer", Vector2.Zero, active: false);
        SimmerPiece.Bubbles(world, simmer.Transform, SoupInPot + new Vector2(0f, -0.05f), 2.2f, order: 5);
        SimmerPiece.Steam(world, simmer.Transform, SoupInPot + new Vector2(0f, 0.3f), 2f, order: 6);
        var herbs = Props.Picture(world, p, "Herbs", "food/herbs_bunch", SoupInPot + new Vector2(0.7f, 0.35f), 0.55f, order: 4, rotation: -25f);

        var fill = task.Step("Into the pot");
        var vegBowl = new PieceBowlPiece(world, fill.stepObjects, "Vegetable Bowl", new Vector2(-5.4f, -2.5f), 0.95f, "mode14/wooden_bowl", new Vector2(2.6f, 1.5f));
        for (int k = 0; k < DiceInPot.Length; k++)
            vegBowl.Piece(PotDice[k], new Vector2(-0.75f + 0.3f * k, 0.4f + 0.1f * (k % 2)), PotDiceScale / 0.95f, rotation: k * 40f);
        // The bowl goes first: it points the hand at itself once its vegetables have shown off.
        var vegCollider = vegBowl.Deliver<BowlController_M14>(p, inPot, "sfx/click_2", shadow: (-0.55f, 2.8f), xPos: 2f);
        var jugCollider = Pourer<JugController_M14>(world, fill.stepObjects, "Broth Jug", "mode14/broth_jug", new Vector2(5.9f, -2.25f), 1f,
            new Vector2(1.7f, 2.1f), (-1.05f, 1.8f), broth.GameObject, "mode14/stream", BrothColour, spout: new Vector2(-0.78f, 0.55f), tilt: 50f,
            aim: t =>
            {
                t.targetPos = Props.Place(world, p, "Jug Pour", new Vector2(1.35f, 1.75f));
                t.targetObj = broth.GameObject;
                t.waterSound = sounds.liquidPouring;
            });
        fill.stepColliders = [vegCollider, jugCollider];

        // The knob stands on the stove's front.
        var light = task.Step("Light the fire");
        light.stepObjects.SetParent(s, worldPositionStays: false);
        var (knob, knobCollider) = KnobPiece.Build<OnStove_M14>(world, light.stepObjects, "Knob", KnobOnStove,
            "mode14/stove_knob_off", "mode14/stove_knob_on", order: 5, pictureOnChild: true);
        knob.fireObj = fire;
        knob.smokeEffect = simmer;
        light.stepColliders = [knobCollider];

        var season = task.Step("Season");
        var (shaker, shakerCollider) = Shaker<Moode_7.SaltController_M14>(world, season.stepObjects, "Salt Shaker", "mode10/salt_shaker", new Vector2(-5.6f, -2.45f),
            new Vector2(1f, 1.6f), (-0.78f, 1.1f), Props.Place(world, p, "Salt Place", new Vector2(-0.5f, 1.5f)), salt);
        shaker.pouringClip = sounds.saltSound;
        var (_, millCollider) = Shaker<SaltController_M4>(world, season.stepObjects, "Pepper Mill", "mode14/pepper_mill", new Vector2(5.6f, -2.3f),
            new Vector2(1f, 1.8f), (-0.88f, 1.1f), Props.Place(world, p, "Pepper Place", new Vector2(0.5f, 1.6f)), pepper);
        season.stepColliders = [shakerCollider, millCollider];
        return task.Finish(finalBread: herbs.Transform);
    }

    static readonly Color BrothColour = new(0.98f, 0.74f, 0.36f);
    static readonly Color CreamColour = new(1f, 0.98f, 0.92f);
    static readonly Color SoupColour = new(0.96f, 0.58f, 0.3f);

    /// <summary>Poured liquid shows slowly, as if it filled up.</summary>
    static void FadeIn(SpriteRenderer liquid, float seconds)
    {
        liquid.Alpha = 0f;
        var fill = liquid.GameObject.AddComponent<PresetTween>();
        fill.Kind = PresetTweenKind.Fade;
        fill.EndFloat = 1f;
        fill.Duration = seconds;
        fill.PlayOnStart = true;
    }

    /// <summary>
    /// A jug, pot or ladle that hops over a container and pours: its upright picture (with its
    /// shadow) gives way to a tipped copy with a stream from its spout, which goes with the tool
    /// when it leaves; what it poured shows in the container.
    /// </summary>
    static Collider2D Pourer<TTool>(World world, Transform parent, string name, string sprite, Vector2 position,
        float scale, Vector2 size, (float Y, float Width)? shadow, GameObject poured, string stream, Color streamColour,
        Vector2 spout, float tilt, Action<TTool> aim)
        where TTool : TapTool, new()
    {
        var obj = Props.SortedGroup(world, parent, name, position, Tool, scale);
        var collider = Props.Tappable(obj, size);
        var upright = Props.Group(world, obj.Transform, "Picture", Vector2.Zero);
        Props.Picture(world, upright.Transform, "Picture", sprite, Vector2.Zero);
        if (shadow is { } below)
            ShadowPiece.Add(world, upright.Transform, below.Y, below.Width);
        var tipped = Props.Group(world, obj.Transform, "Pouring", Vector2.Zero, active: false);
        Props.Picture(world, tipped.Transform, "Picture", sprite, Vector2.Zero, order: 1, rotation: tilt);
        var at = Vector2.Transform(spout, Matrix3x2.CreateRotation(tilt * MathF.PI / 180f));
        var flow = Props.Picture(world, tipped.Transform, "Stream", stream, at + new Vector2(0f, -0.8f), order: 0);
        flow.Color = streamColour;
        flow.GameObject.AddComponent<Animator>().Controller = StreamFlow();
        ShowCue.Add(poured, show: [tipped]);

        var tool = obj.AddComponent<TTool>();
        aim(tool);
        return collider;
    }

    /// <summary>A pouring stream wobbles a little as it runs.</summary>
    static AnimatorController StreamFlow() =>
        new AnimatorController("stream")
            .State("flow", new AnimationClip("flow", 0.4f, loop: true)
                .ScaleX("", (0f, 1f), (0.2f, 0.85f), (0.4f, 1f))
                .ScaleY("", (0f, 1f), (0.2f, 1.04f), (0.4f, 1f)))
            .Default("flow");

    /// <summary>
    /// A shaker or mill that hops over the pot and shakes: its upright picture gives way to an
    /// upturned copy that shakes while the seasoning lands, and leaves with the shaker.
    /// </summary>
    static (TShaker Tool, Collider2D Collider) Shaker<TShaker>(World world, Transform parent, string name, string sprite, Vector2 position, Vector2 size,
        (float Y, float Width) shadow, Transform over, GameObject seasoning)
        where TShaker : SaltShaker, new()
    {
        var obj = Props.SortedGroup(world, parent, name, position, Tool);
        var collider = Props.Tappable(obj, size);
        var upright = Props.Group(world, obj.Transform, "Picture", Vector2.Zero);
        Props.Picture(world, upright.Transform, "Picture", sprite, Vector2.Zero);
        ShadowPiece.Add(world, upright.Transform, shadow.Y, shadow.Width);
        var shaking = Props.Group(world, obj.Transform, "Shaking", Vector2.Zero, active: false);
        Props.Picture(world, shaking.Transform, "Picture", sprite, Vector2.Zero, rotation: 160f);
        shaking.AddComponent<Animator>().Controller = new AnimatorController("shake")
            .State("shake", new AnimationClip("shake", 0.5f, loop: true)
                .RotationZ("", (0f, -8f), (0.25f, 8f), (0.5f, -8f))
                .PositionY("", (0f, 0f), (0.25f, 0.15f), (0.5f, 0f)))
            .Default("shake");
        ShowCue.Add(seasoning, show: [shaking]);
        var tool = obj.AddComponent<TShaker>();
        tool.targetPos = over;
        tool.targetObj = seasoning;
        return (tool, collider);
    }

    // ---- 3. the table ----

    static readonly Vector2 SoupBowlPlace = new(-0.6f, -2.3f);
    const float SoupBowlScale = 1.55f;

    // In the soup bowl's own units: the middle of the soup.
    static readonly Vector2 SoupInBowl = new(0f, 0.33f);

    static readonly Vector2 FullPotPlace = new(-5.7f, -2.1f);
    const float FullPotScale = 0.85f;

    static readonly PanelCategory[] Categories =
    [
        new("Herbs", "mode10/parsley", true,
        [
            new("mode10/parsley", SoupInBowl + new Vector2(0.5f, 0.08f), 0.6f, 15f),
            new("mode10/chive", SoupInBowl + new Vector2(0.45f, 0.02f), 0.6f, -20f),
            new("mode14/basil_leaf", SoupInBowl + new Vector2(0.5f, 0.08f), 0.6f),
        ]),
        new("Crunch", "mode14/croutons", false,
        [
            new("mode14/croutons", SoupInBowl + new Vector2(-0.6f, 0.06f), 0.7f),
            new("food/cheese_grated", SoupInBowl + new Vector2(0.0f, 0.16f), 0.5f),
            new("mode14/bread_roll", new(1.55f, -0.35f), 0.6f, -12f),
        ]),
        new("Spice", "mode10/pepper_dots", false,
        [
            new("mode10/pepper_dots", SoupInBowl + new Vector2(-0.15f, -0.08f), 0.65f),
            new("food/chili", SoupInBowl + new Vector2(0.8f, -0.1f), 0.4f, 30f),
        ]),
    ];
    static readonly PanelLayout Layout = PanelLayout.Right;

    static TaskHandler_M14 ServingTask(World world, ModeStage stage, ModeHandler_M14 mode, SoundManager14 sounds)
    {
        var task = new TaskPiece<TaskHandler_M14, TaskHandler_M14.TaskClass>(world, "Task 3 Table");
        var root = task.Root.Transform;
        var bowl = task.MainBowl(Props.SortedGroup(world, root, "Soup Bowl", SoupBowlPlace, Container, SoupBowlScale));
        var b = bowl.Transform;
        ShadowPiece.Add(world, b, -0.85f, 3.2f);
        Props.Picture(world, b, "Picture", "mode14/soup_bowl", Vector2.Zero, order: 0);
        var soup = Props.Picture(world, b, "Soup", "mode14/bowl_soup", SoupInBowl, order: 1, active: false);
        FadeIn(soup, 2f);
        SimmerPiece.Steam(world, soup.Transform, new Vector2(0f, 0.3f), 1.6f, order: 9, rate: 2f);
        var cream = Props.Picture(world, b, "Cream", "mode14/cream_swirl", SoupInBowl + new Vector2(-0.1f, 0f), 0.9f, order: 2, active: false);
        FadeIn(cream, 1f);

        // The pot off the fire, still bubbling until the ladle takes the soup.
        var pot = Props.SortedGroup(world, root, "Full Pot", FullPotPlace, Container, FullPotScale);
        var p = pot.Transform;
        ShadowPiece.Add(world, p, -1.15f, 3.4f);
        Props.Picture(world, p, "Picture", "mode14/soup_pot", Vector2.Zero, order: 0);
        Props.Picture(world, p, "Soup Low", "mode14/broth", SoupInPot + new Vector2(0f, -0.06f), 0.92f, order: 1).Color = SoupColour;
        var top = Props.Group(world, p, "Soup Top", Vector2.Zero);
        Props.Picture(world, top.Transform, "Surface", "mode14/broth", SoupInPot, order: 2);
        for (int k = 0; k < DiceInPot.Length; k++)
            Props.Picture(world, top.Transform, $"Vegetables {k + 1}", PotDice[k], DiceInPot[k], PotDiceScale, order: 3, rotation: k * 40f);
        var sway = top.AddComponent<Animator>();
        sway.Controller = new AnimatorController("simmer")
            .State("simmer", new AnimationClip("simmer", 1.4f, loop: true)
                .PositionY("", (0f, 0f), (0.7f, 0.03f), (1.4f, 0f)))
            .Default("simmer");
        var bubbles = SimmerPiece.Bubbles(world, p, SoupInPot + new Vector2(0f, -0.05f), 2.2f, order: 5).GameObject;
        SimmerPiece.Steam(world, p, SoupInPot + new Vector2(0f, 0.3f), 2f, order: 6, rate: 2f);

        var ladle = task.Step("Ladle the soup");
        var spoonCollider = Pourer<SpoonController_M14>(world, ladle.stepObjects, "Ladle", "mode14/ladle_soup",
            FullPotPlace + new Vector2(0.55f, 1.15f), 1f, new Vector2(1.2f, 2.5f), null, soup.GameObject,
            "mode14/stream", SoupColour, spout: new Vector2(0.02f, -1.05f), tilt: 60f,
            aim: t =>
            {
                t.targetPos = Props.Place(world, b, "Ladle Pour", new Vector2(-0.35f, 1.3f));
                t.targetObj = soup.GameObject;
                t.waterSound = sounds.liquidPouring;
                // The pot calms down as its soup is taken.
                t.objectToOff = [top, bubbles];
                t.animators = [sway];
            });
        ladle.stepColliders = [spoonCollider];

        var swirl = task.Step("Swirl in the cream");
        var jugCollider = Pourer<BowlController2_M14>(world, swirl.stepObjects, "Cream Jug", "mode14/cream_jug", new Vector2(5.8f, -2.5f), 1f,
            new Vector2(1.4f, 1.5f), (-0.7f, 1.4f), cream.GameObject, "mode14/stream", CreamColour, spout: new Vector2(-0.62f, 0.38f), tilt: 55f,
            aim: t =>
            {
                t.targetPos = Props.Place(world, b, "Cream Pour", new Vector2(0.55f, 1.2f));
                t.targetObj = cream.GameObject;
                t.pouringClip = sounds.liquidPouring;
            });
        swirl.stepColliders = [jugCollider];

        var garnish = task.Step("Garnish");
        DecorationStepPiece.Build<Decuration_M14>(world, garnish, mode, stage.Canvas.Transform, b, Categories, Layout);
        stage.PresentDish(b);
        return task.Finish();
    }
}
