using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;
using Mood_8;
using static Cookalot.Content.Pieces.CounterOrder;

namespace Cookalot.Content.Scenes;

/// <summary>
/// Mode 8, Christmas ham, at the festive table, in three tasks:
/// 1. the ham: score it in diamonds, then stud it with cloves, pineapple rings and cherries;
/// 2. the oven, in the kitchen: open the door, slide the tray in, close the door and bake, open
///    it again and take the glazed ham out;
/// 3. back at the table: carve the first slices and garnish the platter from two rows of
///    trimmings and vegetables.
/// The next button then goes back to the recipe selection.
/// </summary>
public static class Mode8Scene
{
    public const string Name = "Mode8";
    public const string NextScene = "Selection";

    public static void Build(World world)
    {
        var stage = ModeStage.Build(world, NextScene, "mode8/festive_background");
        ModeSoundBank.Build<SoundManager8>(world, new Dictionary<string, string> { ["placingSound"] = "sfx/jingle" });
        var mode = new GameObject(world, "Mode Handler").AddComponent<ModeHandler_M8>();
        stage.Wire(mode);
        FairyLights(world);
        mode.taskHandler =
        [
            HamTask(world, mode),
            OvenTask(world),
            ServingTask(world, stage, mode),
        ];
    }

    static AudioClip Clip(World world, string id) => world.Audio.Clips.Get(id);

    // ---- the room ----

    static readonly Color[] LightColours = [Color.FromHex("#F25C54"), Color.FromHex("#FFD966"), Color.FromHex("#7BC950"), Color.FromHex("#6EC6F0")];

    /// <summary>Lights along the garland and on the tree, twinkling; they hang on the wall, behind everything else.</summary>
    static void FairyLights(World world)
    {
        var lights = new GameObject(world, "Fairy Lights");
        int n = 0;
        // The garland sags between hooks every 4.5 units, 0.5 below the top at its lowest.
        for (float x = -8.2f; x < 8.6f; x += 1.1f)
        {
            float sag = MathF.Sin(MathF.PI * Fraction((x + 9f) / 4.5f));
            Light(world, lights.Transform, new Vector2(x, 4.4f - 0.55f * sag), n++);
        }
        Vector2[] onTree = [new(6.2f, 2.3f), new(7.3f, 1.9f), new(5.7f, 1.0f), new(7.7f, 0.9f), new(6.5f, 0.3f), new(5.3f, -0.3f), new(7.2f, -0.4f)];
        foreach (var at in onTree)
            Light(world, lights.Transform, at, n++);
    }

    static float Fraction(float v) => v - MathF.Floor(v);

    static void Light(World world, Transform parent, Vector2 at, int n)
    {
        var bulb = Props.Picture(world, parent, $"Light {n + 1}", "mode8/fairy_light", at, 0.6f, order: -99, layer: SortingLayers.Default);
        bulb.Color = LightColours[n % LightColours.Length];
        ShellArt.Motion(bulb.GameObject, AmbientMotionKind.Twinkle, period: 1.1f + 0.2f * (n % 4), amount: 0.15f, phase: 0.37f * n % 1f);
    }

    /// <summary>Two candles at the table's ends, their flames flickering.</summary>
    static void Candles(World world, Transform root)
    {
        foreach (float x in new[] { -7.8f, 7.8f })
        {
            var candle = Props.SortedGroup(world, root, "Candle", new Vector2(x, -1.75f), Behind);
            Props.Picture(world, candle.Transform, "Candle", "mode8/candle", Vector2.Zero);
            Props.Flame(world, candle.Transform, "Flame", new Vector2(0f, 1.15f), 0.32f, 1);
        }
    }

    // The ham's pictures share one canvas, so its toppings sit where they belong at any scale.
    const float HamScale = 1.1f;
    static readonly Vector2 HamOnTray = new(0f, 0.85f);

    const int HamOrder = 2;

    /// <summary>Sorting order of the knife's diamond lines: over the ham, under what it wears.</summary>
    const int LinesOrder = HamOrder + 1;

    /// <summary>The ham and what it wears: each one picture over the ham, hidden unless <paramref name="shown"/>.</summary>
    static GameObject[] Ham(World world, Transform parent, string ham, Vector2 at, string[] toppings, bool shown)
    {
        Props.Picture(world, parent, "Ham", ham, at, HamScale, order: HamOrder);
        return toppings.Select((sprite, i) =>
            Props.Picture(world, parent, sprite.Split('/')[^1], sprite, at, HamScale, order: LinesOrder + 1 + i, active: shown).GameObject).ToArray();
    }

    static readonly string[] Studs = ["mode8/cloves", "mode8/pineapple_rings", "mode8/cherries"];

    /// <summary>A knife standing at the table's right: tapped, it hops onto the ham and gives way to <paramref name="cut"/>.</summary>
    static Collider2D Knife(World world, Transform parent, Vector2 at, Transform over, GameObject cut)
    {
        var obj = Props.SortedGroup(world, parent, "Knife", at, Tool);
        var collider = Props.Tappable(obj, new Vector2(1f, 2.6f));
        Props.Picture(world, obj.Transform, "Picture", "kitchen/knife", Vector2.Zero, rotation: 80f);
        var knife = obj.AddComponent<Knife_M8>();
        knife.targetPos = over;
        knife.targetObj = cut;
        knife.knieSound = Clip(world, "sfx/knife_chop");
        return collider;
    }

    // ---- 1. the ham ----

    static TaskHandler_M8 HamTask(World world, ModeHandler_M8 mode)
    {
        var task = new TaskPiece<TaskHandler_M8, TaskHandler_M8.TaskClass>(world, "Task 1 Ham") { FirstStepGatedOnly = true };
        var root = task.Root.Transform;
        Candles(world, root);
        var tray = task.MainBowl(Props.SortedGroup(world, root, "Roasting Tray", new Vector2(-2f, -2.5f), Container, scale: 1.3f));
        var t = tray.Transform;
        ShadowPiece.Add(world, t, -0.5f, 4.6f);
        Props.Picture(world, t, "Tray", "kitchen/oven_tray", Vector2.Zero);
        var studs = Ham(world, t, "food/ham_raw", HamOnTray, Studs, shown: false);

        // The knife draws the diamonds across the ham; the lines stay when it has gone.
        var scoring = Props.Group(world, t, "Scoring", Vector2.Zero, active: false);
        Props.Picture(world, scoring.Transform, "Lines", "mode8/score_lines", HamOnTray, HamScale, order: LinesOrder);
        Props.Picture(world, scoring.Transform, "Knife", "kitchen/knife", HamOnTray, 0.8f, order: 9, rotation: -40f);
        var stroke = new Vector2(0.9f, 0.6f);
        SceneClip.Play(scoring, new AnimationClip("score", 1.7f)
            .Position("Knife", (0f, HamOnTray - stroke), (0.4f, HamOnTray + stroke), (0.8f, HamOnTray + new Vector2(-0.9f, 0.6f)),
                (1.2f, HamOnTray + new Vector2(0.9f, -0.6f)), (1.5f, HamOnTray))
            .Active("Knife", (0f, true), (1.6f, false))
            .Active("Lines", (0f, false), (0.5f, true))
            .Alpha("Lines", (0.5f, 0.3f), (1.3f, 1f)));

        var score = task.Step("Score the ham");
        score.stepColliders = [Knife(world, score.stepObjects, new Vector2(5.2f, -2.1f), Props.Place(world, t, "Knife Place", HamOnTray + new Vector2(0.3f, 0.9f)), scoring)];

        var stud = task.Step("Stud the ham");
        Picker(world, stud, mode, "Toppings",
            [("Cloves", "mode8/clove_icon"), ("Pineapple", "mode8/pineapple_ring_icon"), ("Cherries", "mode8/cherry_icon")],
            studs, null, null, null, picks: Studs.Length);
        return task.Finish();
    }

    // ---- 2. the oven ----

    /// <summary>The oven stands on the kitchen counter, left of the middle.</summary>
    static readonly Vector2 OvenPlace = new(-1.6f, -0.05f);

    const float OvenScale = 0.85f;

    /// <summary>The rack inside the open oven, in its units.</summary>
    static readonly Vector2 Rack = new(0f, -0.62f);

    /// <summary>The door, in the oven's units: the player taps it to open and close it.</summary>
    static readonly Vector2 Door = new(0f, -0.45f);
    static readonly Vector2 DoorSize = new(5.2f, 3.3f);

    static readonly Vector2 TrayOnCounter = new(4.9f, -2.6f);
    static readonly Vector2 TraySize = new(4.4f, 2.2f);
    const float TrayInOven = 0.78f;

    static TaskHandler_M8 OvenTask(World world)
    {
        var task = new TaskPiece<TaskHandler_M8, TaskHandler_M8.TaskClass>(world, "Task 2 Oven");
        var root = task.Root.Transform;
        // The oven is in the kitchen: the room goes with the task.
        Props.Picture(world, root, "Kitchen", "common/kitchen_background", Vector2.Zero, order: -90, layer: SortingLayers.Default);

        // Not one sorted group: the trays pass between its open inside and its closed door.
        var oven = task.MainBowl(Props.Group(world, root, "Oven", OvenPlace, OvenScale));
        var o = oven.Transform;
        ShadowPiece.Add(world, o, -2.35f, 5.6f);
        Props.Picture(world, o, "Inside", "kitchen/oven_open", Vector2.Zero, order: Appliance);
        Props.Picture(world, o, "Door", "kitchen/oven_closed", Vector2.Zero, order: Tool + 10);
        var door = oven.AddComponent<Animator>();
        door.Controller = new AnimatorController("oven door")
            .State("closed", new AnimationClip("closed", 0.1f).Active("Door", (0f, true)))
            .State("open", new AnimationClip("open", 0.1f).Active("Door", (0f, false)))
            .Default("closed")
            .AnyStateTransition("open", tr => tr.Trigger("open"))
            .AnyStateTransition("closed", tr => tr.Trigger("close"));

        // While it bakes the window glows and the flames flicker; both go out when the bake is done.
        var baking = Props.Group(world, o, "Baking", Vector2.Zero, active: false);
        Props.Picture(world, baking.Transform, "Glow", "kitchen/oven_baking", Vector2.Zero, order: Tool + 11);
        var flames = Props.Group(world, baking.Transform, "Flames", Vector2.Zero);
        for (int i = 0; i < 4; i++)
            Props.Flame(world, flames.Transform, $"Flame {i + 1}", new Vector2(-1.2f + 0.8f * i, -1.55f), 0.35f, Tool + 12);
        SceneClip.Play(baking, new AnimationClip("bake", 4.1f)
            .Active("Glow", (0f, true), (4f, false))
            .Active("Flames", (0f, true), (4f, false)));

        var rack = Props.Group(world, o, "Rack Place", Rack, TrayInOven / OvenScale).Transform;
        var step = task.Step("Bake");
        var s = step.stepObjects;
        var opener = DoorPart(world, s, "Open", o);
        var trayIn = Props.SortedGroup(world, s, "Tray", TrayOnCounter, Tool);
        var trayInPicture = Props.Group(world, trayIn.Transform, "Tray", Vector2.Zero);
        Props.Picture(world, trayInPicture.Transform, "Tray", "kitchen/oven_tray", Vector2.Zero);
        Ham(world, trayInPicture.Transform, "food/ham_raw", HamOnTray, Studs, shown: true);
        Props.Picture(world, trayInPicture.Transform, "Lines", "mode8/score_lines", HamOnTray, HamScale, order: LinesOrder);
        var trayInCollider = Props.Tappable(trayIn, TraySize, new Vector2(0f, 0.5f));
        var closer = DoorPart(world, s, "Close", o);
        var reopener = DoorPart(world, s, "Open Again", o);
        var rackInWorld = OvenPlace + Rack * OvenScale;
        var baked = Props.SortedGroup(world, s, "Baked Tray", rackInWorld, Tool, TrayInOven);
        var bakedPicture = Props.Group(world, baked.Transform, "Tray", Vector2.Zero, active: false);
        Props.Picture(world, bakedPicture.Transform, "Tray", "kitchen/oven_tray", Vector2.Zero);
        Ham(world, bakedPicture.Transform, "food/ham_glazed", HamOnTray, Studs[1..], shown: true);
        var bakedCollider = Props.Tappable(baked, TraySize, new Vector2(0f, 0.5f));
        var onCounter = Props.Place(world, s, "Tray Out", TrayOnCounter);

        var parts = new[] { opener.Part, Role(trayIn, isTray: true), closer.Part, reopener.Part, Role(baked, isTray: true, isBaked: true) };
        parts[2].closer = true;
        parts[0].isOpener = parts[3].isOpener = true;
        foreach (var part in parts)
        {
            part.ovenGateAnimaotr = door;
            part.bakeAnimation = baking;
            part.innerTray = baked.Transform;
            part.outerTray = trayIn.Transform;
            part.targetTray = rack;
        }
        parts[4].targetTray = onCounter;
        step.stepColliders = [opener.Collider, trayInCollider, closer.Collider, reopener.Collider, bakedCollider];
        return task.Finish();
    }

    /// <summary>An invisible part of the oven over its door, tapped to open or close it.</summary>
    static (OvenDoor_M8 Part, Collider2D Collider) DoorPart(World world, Transform parent, string name, Transform oven)
    {
        var obj = Props.Group(world, parent, name, OvenPlace + Door * OvenScale);
        var collider = Props.Tappable(obj, DoorSize * OvenScale);
        return (obj.AddComponent<OvenDoor_M8>(), collider);
    }

    static OvenDoor_M8 Role(GameObject tray, bool isTray, bool isBaked = false)
    {
        var part = tray.AddComponent<OvenDoor_M8>();
        part.isTray = isTray;
        part.isBaked = isBaked;
        return part;
    }

    // ---- 3. the table ----

    static readonly Vector2 PlatterPlace = new(-1.2f, -2.4f);
    const float PlatterScale = 1.35f;
    static readonly Vector2 HamOnPlatter = new(-0.2f, 0.8f);

    static TaskHandler_M8 ServingTask(World world, ModeStage stage, ModeHandler_M8 mode)
    {
        var task = new TaskPiece<TaskHandler_M8, TaskHandler_M8.TaskClass>(world, "Task 3 Table") { FirstStepGatedOnly = true };
        var root = task.Root.Transform;
        Candles(world, root);
        var platter = task.MainBowl(Props.SortedGroup(world, root, "Platter", PlatterPlace, Container, PlatterScale));
        var p = platter.Transform;
        ShadowPiece.Add(world, p, -0.7f, 5.8f);
        Props.Picture(world, p, "Platter", "mode8/platter", Vector2.Zero);
        Ham(world, p, "food/ham_glazed", HamOnPlatter, Studs[1..], shown: true);

        var carving = Props.Group(world, p, "Carving", Vector2.Zero, active: false);
        var slicesAt = HamOnPlatter + new Vector2(1.45f, -0.45f);
        Props.Picture(world, carving.Transform, "Slices", "mode8/ham_slices", slicesAt, 0.9f, order: 7);
        Props.Picture(world, carving.Transform, "Knife", "kitchen/knife", HamOnPlatter + new Vector2(0.9f, 0.3f), 0.8f, order: 9, rotation: -70f);
        var saw = HamOnPlatter + new Vector2(0.9f, 0.3f);
        SceneClip.Play(carving, new AnimationClip("carve", 1.7f)
            .Position("Knife", (0f, saw), (0.25f, saw + new Vector2(0.25f, -0.15f)), (0.5f, saw), (0.75f, saw + new Vector2(0.25f, -0.3f)),
                (1f, saw + new Vector2(0f, -0.2f)), (1.25f, saw + new Vector2(0.25f, -0.45f)))
            .Active("Knife", (0f, true), (1.5f, false))
            .Active("Slices", (0f, false), (0.9f, true))
            .Scale("Slices", (0.9f, 0.4f), (1.4f, 0.9f)));

        var carve = task.Step("Carve");
        carve.stepColliders = [Knife(world, carve.stepObjects, new Vector2(5.4f, -2.1f), Props.Place(world, p, "Knife Place", HamOnPlatter + new Vector2(1.1f, 1f)), carving)];

        // The trimmings lie round the ham on the platter's rim, the vegetables in front.
        (string Name, string Sprite, Vector2 At, float Scale)[] trimmings =
        [
            ("Rosemary", "mode8/rosemary", new(-1.9f, 0.05f), 0.8f),
            ("Cranberries", "mode8/cranberries", new(1.95f, 0.5f), 0.8f),
            ("Orange", "mode8/orange_slices", new(-1.35f, -0.3f), 0.75f),
        ];
        (string Name, string Sprite, Vector2 At, float Scale)[] vegetables =
        [
            ("Potatoes", "mode8/roast_potatoes", new(1.75f, -0.3f), 0.75f),
            ("Carrots", "mode8/baby_carrots", new(-0.35f, -0.45f), 0.75f),
            ("Sprouts", "mode8/sprouts", new(0.6f, -0.5f), 0.75f),
        ];
        GameObject[] Lay((string Name, string Sprite, Vector2 At, float Scale)[] items) =>
            items.Select(i => Props.Picture(world, p, i.Name, i.Sprite, i.At, i.Scale, order: 10, active: false).GameObject).ToArray();

        var garnish = task.Step("Garnish");
        Picker(world, garnish, mode, "Trimmings", trimmings.Select(i => (i.Name, i.Sprite)).ToArray(), Lay(trimmings),
            "Vegetables", vegetables.Select(i => (i.Name, i.Sprite)).ToArray(), Lay(vegetables), picks: 4);
        stage.PresentDish(p);
        return task.Finish();
    }

    // ---- the pickers ----

    static readonly Vector2 ButtonSize = new(170f, 170f);
    const float ButtonStep = 190f;
    static readonly Vector2 BarSize = new(600f, 240f);

    /// <summary>Canvas pixels: the rows stand at the right, one above the other.</summary>
    static readonly Vector2 FirstRow = new(560f, 130f);
    static readonly Vector2 SecondRow = new(560f, -150f);

    /// <summary>
    /// A picker of one or two rows of buttons: each shows its item once on the dish, and the step
    /// ends after <paramref name="picks"/> picks. The rows stand on the picker's own canvas, so they
    /// come up with the step; the first button is the step's target.
    /// </summary>
    static void Picker(World world, TaskStep step, ModeHandler_M8 mode, string firstName, (string Name, string Icon)[] first,
        GameObject[] firstItems, string? secondName, (string Name, string Icon)[]? second, GameObject[]? secondItems, int picks)
    {
        var obj = Props.Group(world, step.stepObjects, "Picker", Vector2.Zero);
        var picker = obj.AddComponent<Decuration_M8>();
        var canvas = CanvasProps.TaskCanvas(world, obj.Transform, "Picker Canvas");
        picker.tootal = picks;
        picker.obj1 = firstItems;
        picker.leftBar = Row(world, canvas, firstName, FirstRow, first, picker.SelectItem1);
        var target = Props.Tappable(picker.leftBar.GetChild(0).GameObject, ButtonSize);
        if (second is not null)
        {
            picker.obj2 = secondItems!;
            picker.rightBar = Row(world, canvas, secondName!, SecondRow, second, picker.SelectItem2);
        }
        var guide = obj.AddComponent<PickerGuide>();
        guide.picker = picker;
        guide.rows = picker.rightBar is { } right ? [picker.leftBar, right] : [picker.leftBar];
        guide.target = target;
        guide.sequencer = mode;
        step.stepColliders = [target];
    }

    /// <summary>A bar of buttons, one per item, in item order; its label comes after them.</summary>
    static RectTransform Row(World world, Transform canvas, string name, Vector2 at, (string Name, string Icon)[] items, Action pick)
    {
        var bar = UiFactory.Image(canvas, name + " Bar", ShellArt.Sprite(world, "ui/panel_background"), at, BarSize);
        var t = (RectTransform)bar.Transform;
        for (int i = 0; i < items.Length; i++)
        {
            var button = UiFactory.Button(t, items[i].Name, ShellArt.Sprite(world, "ui/item_slot"), new Vector2((i - (items.Length - 1) / 2f) * ButtonStep, -14f), ButtonSize, pick);
            var picture = UiFactory.Image(button.Transform, "Picture", ShellArt.Sprite(world, items[i].Icon), Vector2.Zero, new Vector2(130f), raycastTarget: false);
            picture.PreserveAspect = true;
        }
        UiFactory.Text(t, "Label", name, new Vector2(0f, BarSize.Y / 2f - 4f), new Vector2(BarSize.X, 40f), 30f, color: ShellArt.Outline);
        return t;
    }
}
