using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Pieces.CounterOrder;

namespace Cookalot.Content.Scenes;

/// <summary>
/// Mode 2, the cheeseburger, in three tasks at a circus food cart:
/// 1. the patty mix: tip the minced beef into the steel bowl, crack two eggs, grate the cheese
///    over it, mix it with the hand mixer and put the lid on to let it rest;
/// 2. the oven: open the door, slide the tray of patties in, close it and bake, then open it
///    again and take the tray out;
/// 3. the burger: choose cheese, salad, sauce and the top from the two bars (some items wait
///    behind a video), until the top bun closes it.
/// The interstitial shows, then the next button goes back to the recipe selection.
/// </summary>
public static class Mode2Scene
{
    public const string Name = "Mode2";
    public const string NextScene = "Selection";
    const string Setting = "mode2/circus_cart_background";

    /// <summary>The setting is drawn at half the view's pixels: it is pale and soft, and the atlas is shared by every recipe.</summary>
    const float SettingScale = 2f;

    /// <summary>The top bun that closes the finished burger.</summary>
    public const string closingBurgerSprite = "mode2/closing_burger";

    public static void Build(World world)
    {
        var stage = ModeStage.Build(world, NextScene, Setting, SettingScale);
        Fairground(world);
        var sounds = ModeSoundBank.Build<SoundManager2>(world, new Dictionary<string, string>
        {
            ["ovenSound"] = "loops/oven_hum",
        });
        sounds.Puringsound = Source(world, sounds, "Pouring Source", "sfx/place");
        sounds.EggSound = Source(world, sounds, "Egg Source", "sfx/pop");
        var mode = new GameObject(world, "Mode Handler").AddComponent<Mode2Handler>();
        stage.WireEffects(mode);
        mode.nextbuton = stage.NextButton;
        mode.taskHandler =
        [
            MixTask(world, stage.Hand.Hand, sounds),
            OvenTask(world, stage.Hand.Hand),
            BurgerTask(world, stage, mode),
        ];
    }

    // ---- the fairground ----

    /// <summary>In the view: the hub of the big wheel behind the cart, on its stand in the setting.</summary>
    static readonly Vector2 WheelHub = new(5.5f, 2.3f);

    /// <summary>Degrees a second: slow enough to read as far away.</summary>
    const float WheelSpeed = 7f;

    /// <summary>The big top's eave, where its bulbs hang, and how far apart they are.</summary>
    static readonly Vector2 FirstBulb = new(-4.7f, 1.98f);
    const float BulbSpacing = 0.95f;
    const int BulbCount = 9;

    /// <summary>The big wheel turns and the bulbs along the big top glint, behind everything of the recipe.</summary>
    static void Fairground(World world)
    {
        var fair = Props.Group(world, null, "Fairground", Vector2.Zero);
        var wheel = Props.Picture(world, fair.Transform, "Big Wheel", "mode2/ferris_wheel", WheelHub, 2f, order: -99, layer: SortingLayers.Default);
        var turn = wheel.GameObject.AddComponent<Rotatation>();
        turn.Rotation = RotateDirection.ClockWise;
        turn.speed = WheelSpeed;
        for (int i = 0; i < BulbCount; i++)
        {
            var bulb = Props.Picture(world, fair.Transform, $"Bulb {i + 1}", "mode2/marquee_bulb", FirstBulb + new Vector2(i * BulbSpacing, 0f), 1f,
                order: -99, layer: SortingLayers.Default);
            ShellArt.Motion(bulb.GameObject, AmbientMotionKind.Twinkle, period: 1.2f + 0.2f * (i % 3), amount: 0.15f, phase: 0.41f * i % 1f);
        }
    }

    /// <summary>A source of the sound manager that the scene's keyframes play directly.</summary>
    static AudioSource Source(World world, SoundManager2 sounds, string name, string clip)
    {
        var source = new GameObject(world, name, sounds.Transform).AddComponent<AudioSource>();
        source.Clip = world.Audio.Clips.Get(clip);
        return source;
    }

    /// <summary>The keyframe hooks go on the animated object itself, where its clips' events look for them.</summary>
    static Animator Animated(GameObject obj, AnimatorController controller)
    {
        obj.AddComponent<AnimationSoundsCo>();
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    // ---- 1. the patty mix ----

    static readonly Vector2 BowlPlace = new(0f, -1.9f);
    const float BowlScale = 1.2f;

    /// <summary>The middle of the bowl's well, in its own units.</summary>
    static readonly Vector2 InBowl = new(0f, 0.42f);

    static TaskHandler_M2 MixTask(World world, GameObject hand, SoundManager2 sounds)
    {
        var task = new TaskPiece<TaskHandler_M2, TaskHandler_M2.TaskClass>(world, "Task 1 Patty Mix") { FirstStepGatedOnly = true, HandOffShutTargets = hand };
        var root = task.Root.Transform;
        var bowl = task.MainBowl(Props.SortedGroup(world, root, "Steel Bowl", BowlPlace, Container, BowlScale));
        var b = bowl.Transform;
        ShadowPiece.Add(world, b, -0.9f, 3.1f);
        Props.Picture(world, b, "Back", "mode2/steel_bowl_back", Vector2.Zero, order: 0);
        Props.Picture(world, b, "Front", "mode2/steel_bowl", Vector2.Zero, order: 10);

        var mince = MincePour(world, b);
        var cracked = new[]
        {
            CrackedEgg(world, b, "Cracked Egg 1", InBowl + new Vector2(-0.55f, 0.14f)),
            CrackedEgg(world, b, "Cracked Egg 2", InBowl + new Vector2(0.5f, 0.16f)),
        };
        var (grating, cheeseLands) = Grating(world, b);

        var fill = task.Step("Fill the bowl");
        var minceBowl = PouringBowlPiece.Build<BowlController_M2>(world, fill.stepObjects, "Mince Bowl", "mode2/mince_bowl",
            new Vector2(4.0f, -2.55f), 1.1f, new Vector2(2.1f, 1.5f), (-0.62f, 2.1f),
            Props.Place(world, b, "Mince Pour", new Vector2(-0.5f, 1.3f)), mince, sounds.pouringFloor);
        minceBowl.GetComponent<BowlController_M2>()!.isItemBownl = true;
        var tray = EggTrayPiece.Build<EggController_M2>(world, fill.stepObjects, new Vector2(-4.9f, -2.6f), cracked);
        var cheese = CheeseBoard(world, fill.stepObjects, new Vector2(6.9f, -2.6f), cheeseLands, grating);
        fill.stepColliders = [minceBowl, tray, cheese];

        var mix = task.Step("Mix");
        var mixer = HandMixerPiece.BuildHopping<MixerController_M2>(world, mix.stepObjects, new Vector2(5.0f, -2.1f),
            Props.Place(world, b, "Mixer Place", new Vector2(0.35f, 1.15f)), b, "mode2/patty_mix", InBowl + new Vector2(0f, 0.05f), 1f,
            [mince, cracked[0], cracked[1], grating]);
        mix.stepColliders = [mixer];

        var cover = task.Step("Cover");
        var lidOn = Props.Picture(world, b, "Lid On", "mode2/bowl_lid", new Vector2(0f, 0.86f), order: 12, active: false);
        var lid = PouringBowlPiece.Build<BowlController_M2>(world, cover.stepObjects, "Lid", "mode2/bowl_lid",
            new Vector2(-4.5f, -2.2f), BowlScale, new Vector2(3f, 1.5f), (-0.75f, 2.6f),
            Props.Place(world, b, "Lid Place", new Vector2(0f, 0.86f)), lidOn.GameObject, world.Audio.Clips.Get("sfx/lid_clink"));
        lid.GetComponent<BowlController_M2>()!.isCloser = true;
        cover.stepColliders = [lid];
        return task.Finish();
    }

    /// <summary>The mince lands in the bowl while the tipped bowl empties above it; the landing plays the pour's keyframe sound.</summary>
    static GameObject MincePour(World world, Transform bowl)
    {
        var pour = Props.Group(world, bowl, "Mince", Vector2.Zero, active: false);
        Props.Picture(world, pour.Transform, "Mince", "mode2/mince_in_bowl", InBowl + new Vector2(0f, 0.06f), order: 1).Alpha = 0f;
        Props.Picture(world, pour.Transform, "Tipped Bowl", "mode2/mince_bowl", new Vector2(-0.6f, 1.45f), 0.9f / BowlScale, order: 11, rotation: -35f);
        Animated(pour, new AnimatorController("mince pour")
            .State("pour", new AnimationClip("pour", 1.5f)
                .RotationZ("Tipped Bowl", (0f, -35f), (0.4f, -110f))
                .Alpha("Mince", (0.2f, 0f), (0.8f, 1f))
                .Active("Tipped Bowl", (0f, true), (1.4f, false))
                .Event(0.35f, "PoreSound")));
        return pour;
    }

    static GameObject CrackedEgg(World world, Transform bowl, string name, Vector2 at)
    {
        var egg = Props.Picture(world, bowl, name, "mode10/egg_cracked", at, 0.6f, order: 2, active: false).GameObject;
        Animated(egg, new AnimatorController("egg plop")
            .State("plop", new AnimationClip("plop", 0.4f)
                .Scale("", (0f, 0.3f), (0.15f, 0.7f), (0.3f, 0.6f))
                .Event(0.1f, "EggSound")));
        return egg;
    }

    /// <summary>
    /// Over the bowl the grater rubs the cheese for as long as the tool grates, and the grated
    /// cheese piles up under it. Returns the grating and the place where the cheese flies.
    /// </summary>
    static (GameObject Grating, Transform Lands) Grating(World world, Transform bowl)
    {
        var grating = Props.Group(world, bowl, "Grating", Vector2.Zero, active: false);
        var g = grating.Transform;
        Props.Picture(world, g, "Grated Cheese", "food/cheese_grated", InBowl + new Vector2(0.1f, 0.12f), 0.9f, order: 3);
        var grater = Props.Group(world, g, "Grater", new Vector2(0.5f, 1.6f), 1f / BowlScale);
        Props.Picture(world, grater.Transform, "Grater", "kitchen/cheese_grater", Vector2.Zero, 0.8f, order: 14);
        Props.Picture(world, grater.Transform, "Cheese", "food/cheese_block", new Vector2(0.25f, 0.1f), 0.55f, order: 15, rotation: -20f);
        Animated(grating, new AnimatorController("grating")
            .State("grate", new AnimationClip("grate", 2.4f)
                .Scale("Grated Cheese", (0f, 0.2f), (2.2f, 0.9f))
                .PositionY("Grater/Cheese", (0f, 0.3f), (0.25f, -0.3f), (0.5f, 0.3f), (0.75f, -0.3f), (1f, 0.3f), (1.25f, -0.3f),
                    (1.5f, 0.3f), (1.75f, -0.3f), (2f, 0.3f))
                .Active("Grater", (0f, true), (2.3f, false))));
        return (grating, Props.Place(world, bowl, "Cheese Lands", new Vector2(0.5f, 1.6f)));
    }

    /// <summary>The cheese and grater on their board: both fly over the bowl, where the grating shows.</summary>
    static Collider2D CheeseBoard(World world, Transform parent, Vector2 position, Transform lands, GameObject grating)
    {
        var obj = Props.SortedGroup(world, parent, "Cheese Board", position, Tool, scale: 1.1f);
        var collider = Props.Tappable(obj, new Vector2(2.2f, 2.2f), new Vector2(0f, 0.3f));
        Props.Picture(world, obj.Transform, "Board", "mode2/cheese_board", new Vector2(0f, -0.45f), order: 0);
        var held = Props.Group(world, obj.Transform, "Cheese", new Vector2(0f, 0.35f));
        Props.Picture(world, held.Transform, "Grater", "kitchen/cheese_grater", new Vector2(-0.35f, 0.1f), 0.8f, order: 1);
        Props.Picture(world, held.Transform, "Block", "food/cheese_block", new Vector2(0.45f, -0.25f), 0.7f, order: 2);
        ShadowPiece.Add(world, obj.Transform, -0.8f, 2.3f);
        var tool = obj.AddComponent<CheezController_M2>();
        tool.targetPos = lands;
        tool.targetObj = grating;
        return collider;
    }

    // ---- 2. the oven ----

    static readonly Vector2 OvenPlace = new(-2.6f, -0.75f);
    const float OvenScale = 0.95f;

    /// <summary>The oven's rack in the oven's own units, and how small a tray looks on it.</summary>
    static readonly Vector2 OnRack = new(0f, -0.85f);
    const float RackScale = 0.78f;

    /// <summary>The door covers the oven's opening, in the oven's own units.</summary>
    static readonly Vector2 DoorArea = new(4.3f, 2.7f);

    static readonly Vector2 DoorCentre = new(0f, -0.3f);

    /// <summary>Where the door's pictures (both states on one canvas) and the glow's sit on the oven, in its units.</summary>
    static readonly Vector2 DoorPicture = new(0f, -0.64f);

    static readonly Vector2 GlowPicture = new(0f, -0.3f);

    static readonly Vector2 TrayOnCounter = new(4.8f, -2.6f);

    static readonly Vector2[] Patties = [new(-1.25f, 0.25f), new(0f, 0.25f), new(1.25f, 0.25f)];

    static TaskHandler_M2 OvenTask(World world, GameObject hand)
    {
        var task = new TaskPiece<TaskHandler_M2, TaskHandler_M2.TaskClass>(world, "Task 2 Oven") { FirstStepGatedOnly = true, HandOffShutTargets = hand };
        var root = task.Root.Transform;
        // The body and the door sort apart so a tray inside draws between them.
        var oven = task.MainBowl(Props.Group(world, root, "Oven", OvenPlace, OvenScale));
        var body = Props.SortedGroup(world, oven.Transform, "Body", Vector2.Zero, Appliance);
        ShadowPiece.Add(world, body.Transform, -2.45f, 6f);
        Props.Picture(world, body.Transform, "Oven", "mode2/oven_body", Vector2.Zero, order: 0);
        var baking = Baking(world, body.Transform);
        var front = Props.SortedGroup(world, oven.Transform, "Door", Vector2.Zero, Tool + 5);
        var door = Props.Picture(world, front.Transform, "Door", "mode2/oven_door_closed", DoorPicture, order: 0);
        var gate = DoorAnimator(world, door.GameObject);

        var rackPlace = Props.Place(world, root, "Rack Place", OvenPlace + OnRack * OvenScale);
        rackPlace.LocalScale = new Vector3(RackScale, RackScale, 1f);
        var counterPlace = Props.Place(world, root, "Counter Place", TrayOnCounter);

        // The baked tray waits on the rack, out of sight, until the bake is done.
        var baked = Tray(world, root, "Baked Tray", OvenPlace + OnRack * OvenScale, RackScale, "food/burger_patty_cooked");
        baked.Transform.GetChild(0).GameObject.SetActive(false);

        var bake = task.Step("Bake");
        var raw = Tray(world, bake.stepObjects, "Raw Tray", TrayOnCounter, 1f, "food/burger_patty_raw");
        OvenDoor_M2 Part(GameObject obj)
        {
            var part = obj.AddComponent<OvenDoor_M2>();
            part.ovenGateAnimaotr = gate;
            part.bakeAnimation = baking;
            part.targetTray = rackPlace;
            part.innerTray = baked.Transform;
            part.outerTray = raw.Transform;
            return part;
        }
        var open = DoorPart(world, bake.stepObjects, "Open Door");
        Part(open.GameObject).isOpener = true;
        Part(raw).isTray = true;
        var close = DoorPart(world, bake.stepObjects, "Close Door");
        Part(close.GameObject).closer = true;
        bake.stepColliders = [open, raw.GetComponent<Collider2D>()!, close];

        var takeOut = task.Step("Take it out");
        var reopen = DoorPart(world, takeOut.stepObjects, "Open Door Again");
        Part(reopen.GameObject).isOpener = true;
        var outPart = Part(baked);
        outPart.isTray = true;
        outPart.isBaked = true;
        outPart.targetTray = counterPlace;
        takeOut.stepColliders = [reopen, baked.GetComponent<Collider2D>()!];
        return task.Finish();
    }

    /// <summary>A tray of three patties; its first child is what moves into or out of the oven.</summary>
    static GameObject Tray(World world, Transform parent, string name, Vector2 at, float scale, string patty)
    {
        var obj = Props.SortedGroup(world, parent, name, at, Tool, scale);
        Props.Tappable(obj, new Vector2(4.4f, 1.4f));
        var tray = Props.Group(world, obj.Transform, "Tray", Vector2.Zero);
        ShadowPiece.Add(world, tray.Transform, -0.45f, 4.4f);
        Props.Picture(world, tray.Transform, "Tray", "kitchen/oven_tray", Vector2.Zero, order: 0);
        for (int i = 0; i < Patties.Length; i++)
            Props.Picture(world, tray.Transform, $"Patty {i + 1}", patty, Patties[i], 0.62f, order: 1);
        return obj;
    }

    /// <summary>A press on the door: one such part per door move, each its own target.</summary>
    static Collider2D DoorPart(World world, Transform parent, string name)
    {
        var obj = Props.Group(world, parent, name, OvenPlace + DoorCentre * OvenScale);
        return Props.Tappable(obj, DoorArea * OvenScale);
    }

    /// <summary>The door swings open and shut on the triggers the oven parts set; its creak plays on its own source.</summary>
    static Animator DoorAnimator(World world, GameObject door)
    {
        var closed = ShellArt.Sprite(world, "mode2/oven_door_closed");
        var opened = ShellArt.Sprite(world, "mode2/oven_door_open");
        var creak = door.AddComponent<AudioSource>();
        creak.Clip = world.Audio.Clips.Get("sfx/door_creak");
        AnimationClip Swing(string name, Sprite from, Sprite to) => new AnimationClip(name, 0.6f)
            .Sprite("", (0f, from), (0.3f, to))
            .ScaleY("", (0f, 1f), (0.3f, 0.9f), (0.6f, 1f))
            .Event(0f, "OvenSoundPlay")
            .Event(0.55f, "OvenSoundStop");
        return Animated(door, new AnimatorController("oven door")
            .State("closed", new AnimationClip("closed", 0.1f).Sprite("", (0f, closed)))
            .State("opening", Swing("opening", closed, opened))
            .State("open", new AnimationClip("open", 0.1f).Sprite("", (0f, opened)))
            .State("closing", Swing("closing", opened, closed))
            .Transition("closed", "opening", t => t.Trigger("open"))
            .Transition("opening", "open", t => t.AtExitTime(1f))
            .Transition("open", "closing", t => t.Trigger("close"))
            .Transition("closing", "closed", t => t.AtExitTime(1f))
            .Default("closed"));
    }

    /// <summary>The glow and the flickering flames inside while it bakes (and after: the oven stays warm).</summary>
    static GameObject Baking(World world, Transform body)
    {
        var baking = Props.Group(world, body, "Baking", Vector2.Zero, active: false);
        Props.Picture(world, baking.Transform, "Glow", "mode2/oven_glow", GlowPicture, order: 1);
        float[] xs = [-1.5f, -0.5f, 0.5f, 1.5f];
        for (int i = 0; i < xs.Length; i++)
            Props.Flame(world, baking.Transform, $"Flame {i + 1}", new Vector2(xs[i], -1.1f), 0.35f, 2);
        baking.AddComponent<Animator>().Controller = new AnimatorController("baking")
            .State("glow", new AnimationClip("glow", 0.6f, loop: true).Alpha("Glow", (0f, 0.75f), (0.3f, 1f), (0.6f, 0.75f)));
        return baking;
    }

    // ---- 3. the burger ----

    static readonly Vector2 PlatePlace = new(0f, -2.3f);
    const float PlateScale = 1.6f;

    // On the plate, in its units, bottom to top: bun 0.2, patty 0.5, cheese 0.68, salad 0.8, sauce 0.9, top 1.25.
    static readonly BarCategory[] Categories =
    [
        new("Cheese", "mode2/cheese_slice",
        [
            new("mode2/cheese_slice", new(0f, 0.62f), 1f, 3),
            new("mode2/cheese_swiss", new(0.03f, 0.66f), 1f, 4),
            new("mode2/cheese_blue", new(-0.02f, 0.7f), 1f, 5, Free: false),
        ]),
        new("Salad", "food/lettuce_leaf",
        [
            new("food/lettuce_leaf", new(0f, 0.8f), 0.95f, 6),
            new("mode2/tomato_slices", new(0f, 0.9f), 1f, 7),
            new("mode2/pickles", new(0.05f, 0.96f), 1f, 8, Free: false),
        ]),
        new("Sauce", "mode2/ketchup",
        [
            new("mode2/ketchup", new(-0.1f, 0.98f), 1f, 9),
            new("mode2/mustard", new(0.1f, 1.0f), 1f, 10),
            new("mode2/bbq_sauce", new(0f, 1.02f), 1f, 11, Free: false),
        ]),
        new("Top", closingBurgerSprite,
        [
            new(closingBurgerSprite, new(0f, 1.32f), 1f, 12),
            new("mode2/olive_pick", new(0.35f, 1.95f), 1f, 13),
            new("mode2/flag_pick", new(-0.3f, 2.0f), 1f, 14, Free: false),
        ]),
    ];

    static TaskHandler_M2 BurgerTask(World world, ModeStage stage, Mode2Handler mode)
    {
        var hand = stage.Hand.Hand;
        var task = new TaskPiece<TaskHandler_M2, TaskHandler_M2.TaskClass>(world, "Task 3 Burger") { FirstStepGatedOnly = true, HandOffShutTargets = hand };
        var root = task.Root.Transform;
        var plate = task.MainBowl(Props.SortedGroup(world, root, "Plate", PlatePlace, Container, PlateScale));
        var p = plate.Transform;
        ShadowPiece.Add(world, p, -0.4f, 3.6f);
        Props.Picture(world, p, "Plate", "mode2/diner_plate", Vector2.Zero, order: 0);
        Props.Picture(world, p, "Bottom Bun", "food/bun_bottom", new Vector2(0f, 0.22f), order: 1);
        Props.Picture(world, p, "Patty", "food/burger_patty_cooked", new Vector2(0f, 0.5f), order: 2);

        stage.PresentDish(p);

        var step = task.Step("Build the burger");
        var bars = Props.Group(world, step.stepObjects, "Burger Bars", Vector2.Zero);
        var decoration = bars.AddComponent<Docoration_M2>();
        var guide = bars.AddComponent<TwoBarGuide>();
        guide.stage = decoration;
        guide.sequencer = mode;
        step.stepColliders = [TwoBarPanelPiece.Build(world, stage.Canvas.Transform, decoration, p, Categories)];
        // The bars live on the canvas; they come and go with the stage's own object.
        ShownWith.Add(task.Root, bars, decoration.leftBar.GameObject);
        ShownWith.Add(task.Root, bars, decoration.rightBar.GameObject);
        return task.Finish();
    }
}
