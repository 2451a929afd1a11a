/*
 * Builds the fish stick level in code: stage, sounds, mode handler and four tasks, listed in
 * playing order. A task builder makes the lasting things first, such as the board, bowl, pan or
 * tray with their hidden results, and then adds steps whose tools are wired to reveal those
 * results. Jug and StickPlate build the tools that several steps need, and Flames and Steam dress
 * the pan. The guiding hand is passed to all tasks, while the serving task also needs the stage
 * and the handler. Places on a board, bowl, pan or tray are in that object's own units, so its
 * scale applies to them.
 */
using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Pieces.CounterOrder;

namespace Cookalot.Content.Scenes;

/// <summary>
/// Mode 4, fish sticks, in four tasks in a ship's galley:
/// 1. the board: cut the fillet into sticks with the knife and salt them;
/// 2. the batter: tip in the flour, pour the milk, crack two eggs, mix, and dip the sticks;
/// 3. the pan: light the burner, pour the oil, lay the sticks in and turn them golden;
/// 4. the paper tray: lift the sticks out of the pan, bring the tray up and dress it with
///    sides, sauces and garnish.
/// The next button then goes back to the recipe selection.
/// </summary>
public static class Mode4Scene
{
    public const string Name = "Mode4";
    public const string NextScene = "Selection";
    const string Setting = "mode4/ship_galley_background";

    /// <summary>The setting is drawn at two thirds of the view\'s pixels: it is pale and soft, and the atlas is shared by every recipe.</summary>
    const float SettingScale = 1.5f;

    /// <summary>
    /// The sounds are built before the tasks because BatterTask reads its clips from them, and the
    /// handler exists before its task list is filled because ServingTask passes it on to the
    /// decoration step.
    /// </summary>
    public static void Build(World world)
    {
        var stage = ModeStage.Build(world, NextScene, Setting, SettingScale);
        var sounds = ModeSoundBank.Build<SoundManager4>(world);
        // The shaker of this mode sounds through the soup's sound manager, so the stall keeps one for it.
        ModeSoundBank.Build<SoundManager14>(world).GameObject.Name = "Shaker Sounds";
        var mode = new GameObject(world, "Mode Handler").AddComponent<Mode4Handler>();
        stage.WireEffects(mode);
        mode.nextButton = stage.NextButton;
        // The tasks are built from top to bottom as the array is filled, and their order here is
        // the order of play.
        mode.taskHandler =
        [
            BoardTask(world, stage.Hand.Hand),
            BatterTask(world, stage.Hand.Hand, sounds),
            PanTask(world, stage.Hand.Hand),
            ServingTask(world, stage, mode),
        ];
    }

    /// <summary>
    /// In the units of whatever holds the stick, so the holder's scale still applies: in the pan a
    /// stick is drawn at 0.75 x 1.1 = 0.825.
    /// </summary>
    const float StickScale = 0.75f;

    // ---- 1. the board ----

    static readonly Vector2 BoardPlace = new(0f, -2.3f);
    const float BoardScale = 1.3f;

    /// <summary>Where the cut sticks lie on the board, in its units.</summary>
    static readonly Vector2[] SticksOnBoard = [new(-0.75f, 0.2f), new(-0.25f, 0.12f), new(0.25f, 0.2f), new(0.75f, 0.12f)];

    /// <summary>
    /// The whole fillet, the cut sticks, the chopping knife and the salt are made on the board up
    /// front, the last three hidden. The two steps then reveal them, the cut through the board's
    /// animator and the salt through the shaker.
    /// </summary>
    static TaskHandler_M4 BoardTask(World world, GameObject hand)
    {
        var task = new TaskPiece<TaskHandler_M4, TaskHandler_M4.TaskClass>(world, "Task 1 Board") { FirstStepGatedOnly = true, HandOffShutTargets = hand };
        var root = task.Root.Transform;
        var board = task.MainBowl(Props.SortedGroup(world, root, "Board", BoardPlace, Board, BoardScale));
        var b = board.Transform;
        ShadowPiece.Add(world, b, -0.9f, 4.2f);
        // Orders on the board run from the bottom up: board 0, fillet 1, sticks 2, salt 3,
        // chopping knife 6. New pictures have to fit into this stack.
        Props.Picture(world, b, "Board", "kitchen/cutting_board", Vector2.Zero, order: 0);
        Props.Picture(world, b, "Fillet", "food/fish_fillet", new Vector2(-0.05f, 0.15f), 1.05f, order: 1);
        var sticks = Props.Group(world, b, "Sticks", Vector2.Zero, active: false);
        for (int i = 0; i < SticksOnBoard.Length; i++)
            Props.Picture(world, sticks.Transform, $"Stick {i + 1}", "mode4/fish_strip", SticksOnBoard[i], 0.62f, order: 2, rotation: 90f);
        // Starts at (-0.9, 0.75), the same point as the tapped knife's place and the first key of
        // the clip, so one knife can take over from the other without a jump.
        var chopping = Props.Group(world, b, "Chopping", new Vector2(-0.9f, 0.75f), active: false);
        Props.Picture(world, chopping.Transform, "Knife", "kitchen/knife", Vector2.Zero, 0.8f, order: 6, rotation: -10f);
        // The board's own animator plays the cut: the knife chops along the fillet, which falls into sticks.
        var cutting = board.AddComponent<Animator>();
        // The animator sits on the board because the clip switches three of its children by name:
        // "Fillet", "Sticks" and "Chopping". Renaming one of them would leave its track with
        // nothing to move.
        cutting.Controller = new AnimatorController("fillet cut").State("cut", CutClip());
        // Held back so that the fillet is not cut as soon as the board appears; the knife receives
        // this animator as its target.
        cutting.Enabled = false;

        var cut = task.Step("Cut");
        var knifeTool = Props.SortedGroup(world, cut.stepObjects, "Knife", new Vector2(5.6f, -2.3f), Tool);
        var knifeCollider = Props.Tappable(knifeTool, new Vector2(2.6f, 1.1f));
        // What is seen of the knife, its shadow included, is on this child, apart from the tap
        // area on the tool itself.
        var knifeLook = Props.Group(world, knifeTool.Transform, "Picture", Vector2.Zero);
        Props.Picture(world, knifeLook.Transform, "Knife", "kitchen/knife", Vector2.Zero, order: 0);
        ShadowPiece.Add(world, knifeLook.Transform, -0.45f, 2.4f);
        var knife = knifeTool.AddComponent<KnifeController_M4>();
        knife.targetPos = Props.Place(world, b, "Knife Place", new Vector2(-0.9f, 0.75f));
        knife.targetObj = chopping;
        knife.targetAnimator = cutting;
        knife.knieSound = world.Audio.Clips.Get("sfx/knife_chop");
        cut.stepColliders = [knifeCollider];

        var season = task.Step("Season");
        // A child of the board with order 3, so the grains lie on the cut sticks and stay there
        // when the shaker is gone.
        var salt = Props.Group(world, b, "Salt", Vector2.Zero, active: false);
        Props.Picture(world, salt.Transform, "Salt 1", "mode10/salt_sprinkle", new Vector2(-0.5f, 0.3f), 0.55f, order: 3);
        Props.Picture(world, salt.Transform, "Salt 2", "mode10/salt_sprinkle", new Vector2(0.5f, 0.3f), 0.55f, order: 3);
        var shaker = Props.SortedGroup(world, season.stepObjects, "Salt Shaker", new Vector2(-5.6f, -2.2f), Tool, scale: 1.2f);
        var shakerCollider = Props.Tappable(shaker, new Vector2(1.1f, 1.6f));
        var shakerLook = Props.Group(world, shaker.Transform, "Picture", Vector2.Zero);
        Props.Picture(world, shakerLook.Transform, "Shaker", "mode4/sea_salt_shaker", Vector2.Zero, order: 0);
        ShadowPiece.Add(world, shakerLook.Transform, -0.72f, 1.2f);
        var shakerTool = shaker.AddComponent<SaltController_M4>();
        // In the board's units: 1.5 x 1.3 puts the shaker 1.95 above the board's centre, at scene
        // height -0.35.
        shakerTool.targetPos = Props.Place(world, b, "Shaker Place", new Vector2(0f, 1.5f));
        shakerTool.targetObj = salt;
        shakerTool.pouringClip = world.Audio.Clips.Get("sfx/salt_shake");
        season.stepColliders = [shakerCollider];
        return task.Finish();
    }

    /// <summary>Six chops along the fillet to the knife's beat; then the fillet lies in sticks and the knife lifts away.</summary>
    static AnimationClip CutClip()
    {
        const string knife = "Chopping";
        // Start times of the chops in seconds. A chop takes 0.3 seconds, so two beats must be
        // further apart than that or the height keys would no longer be in rising order; the
        // closest pair here is 0.4 apart.
        float[] beats = [0f, 0.4f, 0.9f, 1.4f, 1.9f, 2.4f];
        var ys = new List<(float, float)>();
        var xs = new List<(float, float)>();
        for (int i = 0; i < beats.Length; i++)
        {
            // Six beats with steps of 0.36 take the knife from -0.9 to 0.9, from one end of the
            // fillet to the other.
            float x = -0.9f + i * 0.36f;
            xs.Add((beats[i], x));
            // Three keys make one chop: up at the beat, down at 0.3 after 0.12 seconds, up again
            // after 0.3. The last one runs 2.4, 2.52, 2.7.
            ys.Add((beats[i], 0.75f));
            ys.Add((beats[i] + 0.12f, 0.3f));
            ys.Add((beats[i] + 0.3f, 0.75f));
        }
        // The fillet changes into sticks at 2.7, the moment the last chop ends. The knife goes at
        // 3.3, and the clip runs on to 3.6.
        return new AnimationClip("cut", 3.6f)
            .PositionX(knife, xs.ToArray())
            .PositionY(knife, ys.ToArray())
            .Active("Fillet", (0f, true), (2.7f, false))
            .Active("Sticks", (0f, false), (2.7f, true))
            .Active(knife, (0f, true), (3.3f, false));
    }

    // ---- 2. the batter ----

    static readonly Vector2 BowlPlace = new(0f, -1.8f);
    const float BowlScale = 1.2f;

    /// <summary>
    /// The bowl piece supplies the flour and milk pictures, the pour place, the egg tray and the
    /// mixer, so this method mainly joins them to the tools and fixes their order. The bowl stays
    /// through all three steps as the task's main bowl.
    /// </summary>
    static TaskHandler_M4 BatterTask(World world, GameObject hand, SoundManager4 sounds)
    {
        var task = new TaskPiece<TaskHandler_M4, TaskHandler_M4.TaskClass>(world, "Task 2 Batter") { FirstStepGatedOnly = true, HandOffShutTargets = hand };
        var root = task.Root.Transform;
        var batter = BatterBowlPiece.Build(world, root, BowlPlace, BowlScale);
        task.MainBowl(batter.Root);
        var b = batter.Bowl;

        var fill = task.Step("Flour, milk and eggs");
        var flour = PouringBowlPiece.Build<BowlController_M4>(world, fill.stepObjects, "Flour Bowl", "kitchen/bowl_small_flour",
            new Vector2(4.0f, -2.6f), 1.2f, new Vector2(2f, 1.3f), (-0.6f, 2f),
            batter.FlourPour(world), batter.Flour.GameObject, sounds.pouringFloor);
        flour.GetComponent<BowlController_M4>()!.isItemBownl = true;
        // The pour place hangs from the bowl, not the jug, and lies to the right of its centre, on
        // the side the jug comes from.
        var jug = Jug(world, fill.stepObjects, "Milk Jug", "kitchen/jug_milk", new Vector2(6.8f, -2.2f), 1.2f, new Vector2(1.8f, 2.1f),
            (-1.05f, 1.8f), Props.Place(world, b, "Milk Pour", new Vector2(0.7f, 1.8f)), batter.Milk.GameObject, sounds.liquidPouring);
        var tray = batter.EggTray<EggController_M4>(world, fill.stepObjects, new Vector2(-4.9f, -2.6f));
        // Listed in the order they are to be used: flour, milk, eggs.
        fill.stepColliders = [flour, jug, tray];

        var mix = task.Step("Mix");
        mix.stepColliders = [batter.HoppingMixer<MixerController_M4>(world, mix.stepObjects, new Vector2(5.2f, -2.2f))];

        var dip = task.Step("Dip the sticks");
        // These stay hidden until a stick lands. Their number also sets how many sticks the plate
        // holds, so two landings here mean two sticks and two taps.
        var dipped = new[]
        {
            Props.Picture(world, b, "Dipped Stick 1", "food/fish_stick_raw", new Vector2(-0.4f, 0.62f), StickScale, order: 6, rotation: 12f, active: false).GameObject,
            Props.Picture(world, b, "Dipped Stick 2", "food/fish_stick_raw", new Vector2(0.4f, 0.6f), StickScale, order: 6, rotation: -10f, active: false).GameObject,
        };
        var plate = StickPlate<MeatPlateController_M4>(world, dip.stepObjects, "Stick Plate", new Vector2(5.4f, -2.7f), "mode4/fish_strip", dipped, xPos: 15f);
        dip.stepColliders = [plate];
        return task.Finish();
    }

    /// <summary>A jug or bottle that hops over <paramref name="over"/> and pours what shows as <paramref name="poured"/>.</summary>
    static Collider2D Jug(World world, Transform parent, string name, string sprite, Vector2 position, float scale, Vector2 size,
        (float Y, float Width) shadow, Transform over, GameObject poured, AudioClip? clip)
    {
        // Used for the milk and for the oil. The tap area is in the tool's own units: the milk
        // jug's 1.8 x 2.1 at scale 1.2 covers about 2.16 x 2.52 on the scene.
        var obj = Props.SortedGroup(world, parent, name, position, Tool, scale);
        var collider = Props.Tappable(obj, size);
        var picture = Props.Group(world, obj.Transform, "Picture", Vector2.Zero);
        Props.Picture(world, picture.Transform, "Picture", sprite, Vector2.Zero);
        ShadowPiece.Add(world, picture.Transform, shadow.Y, shadow.Width);
        var tool = obj.AddComponent<JugController_M4>();
        // The place belongs to the bowl or pan that receives the liquid, and so does the poured
        // picture, so both follow that object and not the jug.
        tool.targetPos = over;
        tool.targetObj = poured;
        tool.waterSound = clip;
        return collider;
    }

    /// <summary>A plate of sticks sent one per tap onto <paramref name="landings"/>; empty, it slides off to <paramref name="xPos"/>.</summary>
    static Collider2D StickPlate<TTray>(World world, Transform parent, string name, Vector2 position, string stick, GameObject[] landings,
        float xPos, string plateSprite = "kitchen/plate_round", Vector2 centre = default)
        where TTray : MeatTray, new()
    {
        // The sticks lie fanned out side by side.
        var plate = new PieceBowlPiece(world, parent, name, position, 1f, plateSprite, new Vector2(3.2f, 1.3f), offset: centre);
        // The plate gets one stick per landing, which keeps the sticks on it in step with the
        // places they go to.
        for (int k = 0; k < landings.Length; k++)
        {
            // Distance from the middle of the fan, in sticks: -1, 0, 1 for three of them and -0.5,
            // 0.5 for two, so the fan is centred for any count.
            float from = k - (landings.Length - 1) / 2f;
            // With three sticks, the outer ones lie 0.62 to either side and 0.08 lower than the
            // middle one, and the turns are 92, 70 and 48 degrees.
            plate.Piece(stick, centre + new Vector2(from * 0.62f, 0.3f - MathF.Abs(from) * 0.08f), StickScale, rotation: 70f - from * 22f);
        }
        ShadowPiece.Add(world, plate.Root.Transform, centre.Y - 0.5f, 3.2f);
        var tool = plate.Root.AddComponent<TTray>();
        tool.sortingGroup = plate.Root.GetComponent<SortingGroup>()!;
        // The count, the objects and the places all come from the same array, so entry k of one
        // belongs to entry k of the others.
        tool.totalMeats = landings.Length;
        tool.targetObj = landings;
        // The landing picture's own transform is the target, so a stick flies to the spot where
        // its landed picture will appear.
        tool.targetPos = landings.Select(l => l.Transform).ToArray();
        tool.xPos = xPos;
        return plate.Collider;
    }

    // ---- 3. the pan ----

    static readonly Vector2 StovePlace = new(-0.6f, -2.75f);
    /// <summary>
    /// Used for the stove and for the pan, so the two keep their proportions if it is changed.
    /// </summary>
    const float StoveScale = 1.1f;

    /// <summary>The pan's body over the stove's left burner.</summary>
    static readonly Vector2 PanPlace = new(-1.4f, -1.95f);

    /// <summary>The middle of the pan's cooking surface, in its units.</summary>
    static readonly Vector2 InPan = new(-0.76f, 0.04f);

    /// <summary>
    /// Offsets from the middle of the cooking surface, in the pan's units, which puts the first at
    /// (-1.36, 0.06). The raw and the golden sticks both use these places.
    /// </summary>
    static readonly Vector2[] SticksInPan = [InPan + new Vector2(-0.6f, 0.02f), InPan + new Vector2(0f, 0.06f), InPan + new Vector2(0.6f, 0.02f)];
    /// <summary>
    /// Shared by the raw and golden sticks, so a stick keeps its angle when it changes colour.
    /// </summary>
    const float StickInPanTurn = 80f;

    /// <summary>
    /// The pan gathers the results of all four steps: fire and steam from the knob, oil from the
    /// bottle, raw sticks from the plate and golden ones from the spatula. They are hung from the
    /// pan and start hidden, so that the steps have only to reveal them.
    /// </summary>
    static TaskHandler_M4 PanTask(World world, GameObject hand)
    {
        var task = new TaskPiece<TaskHandler_M4, TaskHandler_M4.TaskClass>(world, "Task 3 Pan") { FirstStepGatedOnly = true, HandOffShutTargets = hand };
        var root = task.Root.Transform;
        var stove = Props.SortedGroup(world, root, "Stove", StovePlace, Appliance, StoveScale);
        ShadowPiece.Add(world, stove.Transform, -1.25f, 6f);
        Props.Picture(world, stove.Transform, "Stove", "kitchen/stove_double", Vector2.Zero, order: 0);
        var pan = task.MainBowl(Props.SortedGroup(world, root, "Pan", PanPlace, Container, StoveScale));
        var p = pan.Transform;
        Props.Picture(world, p, "Pan", "kitchen/frying_pan_large", Vector2.Zero, order: 0);
        // Order 1 puts the oil on the pan but under the raw sticks at 3 and the golden ones at 2.
        var oil = Props.Picture(world, p, "Oil", "mode4/oil_pool", InPan, order: 1, active: false);
        var fire = Flames(world, p, InPan);
        var steam = Steam(world, p, InPan);

        var light = task.Step("Light the burner");
        // The knob sits in the stove's left socket, so it stays with the stove.
        light.stepObjects.SetParent(stove.Transform, worldPositionStays: false);
        // The step's objects now hang from the stove, so the knob's place is in the stove's units:
        // (-1.44, -0.66) x 1.1 is about (-1.58, -0.73) from the stove's centre.
        var (knob, knobCollider) = KnobPiece.Build<OvenController_M4>(world, light.stepObjects, "Knob", new Vector2(-1.44f, -0.66f),
            "kitchen/burner_knob_off", "kitchen/burner_knob_on", order: 2);
        knob.fireObj = fire;
        knob.smokeEffect = steam;
        light.stepColliders = [knobCollider];

        var pour = task.Step("Pour the oil");
        var bottle = Jug(world, pour.stepObjects, "Oil Bottle", "kitchen/bottle_oil", new Vector2(5.4f, -2.1f), 1.1f, new Vector2(1.2f, 2.6f),
            (-1.2f, 1.2f), Props.Place(world, p, "Oil Pour", InPan + new Vector2(0.6f, 1.6f)), oil.GameObject, world.Audio.Clips.Get("sfx/oil_glug"));
        pour.stepColliders = [bottle];

        var lay = task.Step("Lay the sticks in");
        // Made into an array once because three readers need the same objects: the plate's
        // landings, their places and the spatula's list of pictures to turn off. A bare query
        // would build new sticks at each reading.
        var frying = SticksInPan.Select((at, k) =>
            Props.Picture(world, p, $"Frying Stick {k + 1}", "food/fish_stick_raw", at, StickScale, order: 3, rotation: StickInPanTurn, active: false).GameObject).ToArray();
        var battered = StickPlate<MeatPlateController_M4>(world, lay.stepObjects, "Battered Sticks", new Vector2(5.3f, -2.7f), "food/fish_stick_raw",
            frying, xPos: 15f);
        lay.stepColliders = [battered];

        var turn = task.Step("Turn them golden");
        // One hidden group for the golden sticks and the moving spatula, so showing it brings both
        // and lets its animator run.
        var turning = Props.Group(world, p, "Turning", Vector2.Zero, active: false);
        for (int k = 0; k < SticksInPan.Length; k++)
            Props.Picture(world, turning.Transform, $"Golden Stick {k + 1}", "food/fish_stick_cooked", SticksInPan[k], StickScale, order: 2, rotation: StickInPanTurn);
        // Dividing by the pan's scale cancels it, so the spatula is drawn at 0.8 on the scene.
        Props.Picture(world, turning.Transform, "Spatula", "kitchen/spatula", InPan + new Vector2(0.2f, 0.9f), 0.8f / StoveScale, order: 8, rotation: 35f);
        // The spatula rocks between 35 and 10 degrees while it crosses the pan and returns, from
        // -1.26 to -0.16 and back within 3 seconds. It is hidden at 5.4; the sticks have no track,
        // so they stay as they are.
        turning.AddComponent<Animator>().Controller = new AnimatorController("turning").State("turn", new AnimationClip("turn", 6f)
            .RotationZ("Spatula", (0f, 35f), (0.5f, 10f), (1f, 35f), (1.5f, 10f), (2f, 35f), (2.5f, 10f), (3f, 35f))
            .PositionX("Spatula", (0f, InPan.X - 0.5f), (1.5f, InPan.X + 0.6f), (3f, InPan.X - 0.5f))
            .Active("Spatula", (0f, true), (5.4f, false)));
        var spatula = Props.SortedGroup(world, turn.stepObjects, "Spatula", new Vector2(5.4f, -2.0f), Tool, scale: 0.9f);
        var spatulaCollider = Props.Tappable(spatula, new Vector2(1.2f, 2.6f));
        var spatulaLook = Props.Group(world, spatula.Transform, "Picture", Vector2.Zero);
        Props.Picture(world, spatulaLook.Transform, "Spatula", "kitchen/spatula", Vector2.Zero, order: 0);
        ShadowPiece.Add(world, spatulaLook.Transform, -1.25f, 1.2f);
        var spoon = spatula.AddComponent<SpoonController_M4>();
        spoon.targetPos = Props.Place(world, p, "Spatula Place", InPan + new Vector2(0.2f, 0.9f));
        spoon.targetObj = turning;
        spoon.waterSound = world.Audio.Clips.Get("sfx/sizzle_in");
        // The raw sticks lie at order 3 on the golden ones at order 2 in the same places, so the
        // golden ones come into view when these are turned off.
        spoon.objectToOff = frying.Select(f => f.GetComponent<SpriteRenderer>()!).ToArray();
        turn.stepColliders = [spatulaCollider];
        return task.Finish();
    }

    /// <summary>Flames licking out from under the pan's body.</summary>
    static GameObject Flames(World world, Transform pan, Vector2 under)
    {
        // Starts hidden and is shown through the knob. Order -1 keeps the flames behind the pan,
        // so only what reaches past its body is seen.
        var fire = Props.Group(world, pan, "Flames", Vector2.Zero, active: false);
        float[] xs = [-1.3f, -0.45f, 0.45f, 1.3f];
        // Four flames spread 1.43 to either side, alternating between two sizes. The turn is taken
        // from the position, about 20.8 degrees at the left end and -20.8 at the right, so the two
        // halves mirror each other.
        for (int i = 0; i < xs.Length; i++)
            Props.Flame(world, fire.Transform, $"Flame {i + 1}", under + new Vector2(xs[i] * 1.1f, -0.8f), i % 2 == 0 ? 0.46f : 0.54f, -1,
                rotation: -xs[i] * 16f);
        return fire;
    }

    /// <summary>Steam rising off the pan, in a slow loop.</summary>
    static GameObject Steam(World world, Transform pan, Vector2 over)
    {
        // Returned hidden, and the caller decides when it rises: the stove's pan leaves that to
        // the knob, while the golden pan shows it at once.
        var steam = Props.Group(world, pan, "Steam", Vector2.Zero, active: false);
        Props.Picture(world, steam.Transform, "Puff 1", "common/smoke_puff", over + new Vector2(-0.5f, 0.9f), 0.5f, order: 9);
        Props.Picture(world, steam.Transform, "Puff 2", "common/smoke_puff", over + new Vector2(0.5f, 1.1f), 0.42f, order: 9);
        // The puffs are half a loop apart. The second is clear at 1 second, drops from 1.6 to 0.7
        // above the surface by 1.01 and fades in again from there. It begins and ends at height
        // 1.2 and alpha 0.6, so the loop closes without a jump.
        steam.AddComponent<Animator>().Controller = new AnimatorController("steam").State("rise", new AnimationClip("rise", 2f, loop: true)
            .PositionY("Puff 1", (0f, over.Y + 0.7f), (2f, over.Y + 1.5f))
            .Alpha("Puff 1", (0f, 0f), (0.5f, 0.8f), (2f, 0f))
            .PositionY("Puff 2", (0f, over.Y + 1.2f), (1f, over.Y + 1.6f), (1.01f, over.Y + 0.7f), (2f, over.Y + 1.2f))
            .Alpha("Puff 2", (0f, 0.6f), (1f, 0f), (1.01f, 0f), (1.5f, 0.8f), (2f, 0.6f)));
        return steam;
    }

    // ---- 4. the paper tray ----

    static readonly Vector2 TrayPlace = new(-4.0f, -2.2f);
    const float TrayScale = 1.5f;

    /// <summary>
    /// One place per stick lifted from the pan; adding a place adds a stick to the pan as well,
    /// since StickPlate counts its landings.
    /// </summary>
    static readonly Vector2[] SticksInTray = [new(-0.45f, 0.28f), new(0f, 0.34f), new(0.45f, 0.28f)];

    /// <summary>
    /// The positions and scales of the items are in the tray's units. The order matters twice:
    /// category and item numbers pick the picture on the tray, and a later category is drawn over
    /// an earlier one.
    /// </summary>
    static readonly PanelCategory[] Categories =
    [
        new("Sides", "food/fries_cooked", false,
        [
            new("food/fries_cooked", new(-0.95f, 0.42f), 0.55f, -8f),
            new("mode4/peas", new(0.95f, 0.18f), 0.5f),
            new("mode4/coleslaw", new(0.98f, 0.45f), 0.45f),
        ]),
        new("Sauce", "mode4/tartar_pot", false,
        [
            new("mode4/tartar_pot", new(1.15f, -0.05f), 0.5f),
            new("mode4/ketchup_pot", new(-1.15f, -0.05f), 0.5f),
        ]),
        new("Garnish", "mode4/lemon_wedge", false,
        [
            new("mode4/lemon_wedge", new(0.55f, 0.55f), 0.55f, 15f),
            new("mode4/parsley_sprig", new(-0.4f, 0.58f), 0.5f),
            new("mode4/harbour_flag", new(0.05f, 0.95f), 0.55f),
        ]),
    ];

    /// <summary>
    /// The tray stands left of the middle, at x -4, which leaves the right side free for the panel.
    /// </summary>
    static readonly PanelLayout Layout = PanelLayout.Right;

    /// <summary>
    /// The tray is the main bowl and the dish the stage presents, so the sticks and decorations are
    /// all hung from it. The golden pan belongs to the first step's objects, because it has no part
    /// in the finished dish.
    /// </summary>
    static TaskHandler_M4 ServingTask(World world, ModeStage stage, Mode4Handler mode)
    {
        var hand = stage.Hand.Hand;
        var task = new TaskPiece<TaskHandler_M4, TaskHandler_M4.TaskClass>(world, "Task 4 Paper Tray") { FirstStepGatedOnly = true, HandOffShutTargets = hand };
        var root = task.Root.Transform;
        var tray = task.MainBowl(Props.SortedGroup(world, root, "Paper Tray", TrayPlace, Container, TrayScale));
        var t = tray.Transform;
        ShadowPiece.Add(world, t, -0.5f, 4f);
        // The tray is drawn in two layers, back at 0 and front at 4, with the sticks at 2 between
        // them so that they look tucked inside. Decorations start at 5, in front of both.
        Props.Picture(world, t, "Back", "mode4/paper_tray_back", Vector2.Zero, order: 0);
        Props.Picture(world, t, "Front", "mode4/paper_tray", Vector2.Zero, order: 4);
        stage.PresentDish(t);

        var lift = task.Step("Lift them out");
        // The scale is 0.75 / 1.5 x 1.3 = 0.65 in the tray's units, or 0.975 on the scene, so the
        // sticks are shown larger here than in the pan. They turn 75, 90 and 105 degrees, leaning
        // apart around an upright middle one.
        var served = SticksInTray.Select((at, k) =>
            Props.Picture(world, t, $"Served Stick {k + 1}", "food/fish_stick_cooked", at, StickScale / TrayScale * 1.3f, order: 2, rotation: 75f + k * 15f, active: false).GameObject).ToArray();
        // Centring on the cooking surface keeps the sticks within the pan's body, which is off the
        // middle of its picture. The step uses the same plate builder, with the pan as the plate
        // and the tray's hidden sticks as landings.
        var pan = StickPlate<MeatFryController_M4>(world, lift.stepObjects, "Golden Pan", new Vector2(4.6f, -2.2f), "food/fish_stick_cooked",
            served, xPos: 15f, plateSprite: "kitchen/frying_pan_large", centre: InPan);
        var panObject = pan.GameObject;
        // Still hot from the stove: it steams until it is empty.
        Steam(world, panObject.Transform, InPan).SetActive(true);
        lift.stepColliders = [pan];

        var bring = task.Step("Bring it up");
        var finish = Props.Group(world, bring.stepObjects, "Finish", TrayPlace);
        // Nothing to touch while the tray comes up; the collider only marks the step's one target.
        var finishMark = Props.Tappable(finish, new Vector2(3.6f, 1.6f));
        finish.AddComponent<Finish_M4>();
        bring.stepColliders = [finishMark];

        var dress = task.Step("Dress the tray");
        // Every item has its own picture on the tray, hidden until it is picked; later tabs lie on top.
        var onTray = Categories.Select((category, c) => category.Items.Select(item =>
            Props.Picture(world, t, DecorationPanelPiece.ItemName(item), item.Sprite, item.OnDish, item.Scale, order: 5 + c,
                rotation: item.Rotation, active: false)).ToArray()).ToArray();
        // The panel asks for a picture by category and item number: (1, 0) gives the tartar pot,
        // (2, 0) the lemon wedge. The pictures are already made and held in arrays, so asking
        // twice gives the same one.
        DecorationStepPiece.Build<Decoration_M4, SpriteRenderer>(world, dress, mode, Categories, Layout, (c, i) => onTray[c][i], onSlots: true);
        return task.Finish();
    }
}
