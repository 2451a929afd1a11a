using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Pieces.CounterOrder;

namespace Cookalot.Content.Scenes;

/// <summary>
/// Mode 9, sandwich, in three tasks on the kitchen counter:
/// 1. the cutting board: a tomato and a cucumber come onto the board one after the other; the
///    knife is drawn across each cut line, and the slices jump into their bowls;
/// 2. the bread: lay the lettuce, tip on the tomato and cucumber slices, add the cheese and
///    the onion rings, pick a sauce; the top slice closes the sandwich;
/// 3. the sandwich press: press it, watch the countdown, and the toasted sandwich is served.
/// The next button then goes back to the recipe selection.
/// </summary>
public static class Mode9Scene
{
    public const string Name = "Mode9";
    public const string NextScene = "Selection";

    /// <summary>The recipe is made at a deli counter.</summary>
    const string Background = "mode9/deli_counter_background";

    public static void Build(World world)
    {
        var stage = ModeStage.Build(world, NextScene, Background);
        ModeSoundBank.Build<SoundManager9>(world);
        var mode = new GameObject(world, "Mode Handler").AddComponent<ModeHandler_M9>();
        stage.Wire(mode);
        mode.pointingHandRenderer = stage.Hand.Renderer;
        mode.taskHandler =
        [
            CuttingTask(world, mode, stage.Hand.Hand),
            SandwichTask(world, mode, stage.Hand.Hand),
            PressTask(world, stage),
        ];
    }

    // ---- 1. the cutting board ----

    /// <summary>The board's free area, in its own units.</summary>
    static readonly Vector2 OnBoard = new(-0.2f, 0.1f);

    const float BoardScale = 1.5f;

    // Trays, knife and bowls share the board's scale, so an item's local scale means the same on its tray and on the board.
    static readonly Vector2 TrayPlace = new(-5.4f, -2.35f);
    static readonly Vector2 KnifeHome = new(5.6f, -1.6f);
    static readonly Vector2 TomatoBowlPlace = new(4.3f, -2.95f);
    static readonly Vector2 CucumberBowlPlace = new(6.9f, -2.95f);

    sealed record Produce(string Name, string Whole, float WholeScale, float LyingScale, float[] Cuts, float LineHeight,
        string Piece, float PieceScale, Vector2[] Pieces, Vector2[] InBowl, float InBowlScale);

    // Cut lines run right to left: the knife rests to the right, so going home it never crosses a line still to cut.
    static readonly Produce[] Items =
    [
        new("Tomato", "food/tomato", 0.55f, 1.35f, [0.36f, 0f, -0.36f], 1.0f,
            "food/tomato_slice", 0.55f, [new(0.55f, 0.1f), new(0f, 0.1f), new(-0.55f, 0.1f)],
            [new(0.38f, 0.28f), new(0f, 0.36f), new(-0.38f, 0.28f)], 0.42f),
        new("Cucumber", "food/cucumber", 0.45f, 1.05f, [0.72f, 0.24f, -0.24f, -0.72f], 0.9f,
            "food/cucumber_slices", 0.3f, [new(0.85f, 0.1f), new(0.3f, 0.1f), new(-0.3f, 0.1f), new(-0.85f, 0.1f)],
            [new(0.45f, 0.26f), new(0.15f, 0.34f), new(-0.15f, 0.34f), new(-0.45f, 0.26f)], 0.3f),
    ];

    static TaskHandler_M9 CuttingTask(World world, ModeHandler_M9 mode, GameObject hand)
    {
        var task = new TaskPiece<TaskHandler_M9, TaskHandler_M9.TaskClass>(world, "Task 1 Cutting Board");
        var root = task.Root.Transform;
        var board = task.MainBowl(Props.SortedGroup(world, root, "Cutting Board", new Vector2(-0.8f, -2.75f), Container, scale: BoardScale));
        ShadowPiece.Add(world, board.Transform, -0.95f, 3.9f);
        Props.Picture(world, board.Transform, "Board", "kitchen/cutting_board", Vector2.Zero);
        var bowls = new[]
        {
            PieceBowlPicture(world, root, "Tomato Bowl", TomatoBowlPlace),
            PieceBowlPicture(world, root, "Cucumber Bowl", CucumberBowlPlace),
        };

        var step = task.Step("Cut");
        var cutting = Props.Group(world, step.stepObjects, "Cutting", Vector2.Zero);
        var sequencer = cutting.AddComponent<Task9Handler>();
        var knife = Knife(world, cutting.Transform, sequencer);
        sequencer.knife = knife;

        int n = Items.Length;
        var items = new Task9Handler.Task1Class
        {
            name = "Salad",
            objectsToCut = new Transform[n],
            lowerObjects = new Transform[n],
            chopedPieceParrent = new Transform[n],
            bowlChopedPieces = new Transform[n],
        };
        for (int i = 0; i < n; i++)
        {
            var item = Items[i];
            // The tray slides in when the item's turn comes and away when it is cut.
            var tray = Props.SortedGroup(world, cutting.Transform, item.Name + " Tray", TrayPlace, Tool, scale: BoardScale, active: false);
            Props.Picture(world, tray.Transform, "Plate", "kitchen/plate_round", new Vector2(0f, -0.25f), 0.55f);
            items.objectsToCut[i] = Props.Picture(world, tray.Transform, "Whole " + item.Name, item.Whole, new Vector2(0f, 0.1f),
                item.WholeScale, order: 1, active: false).Transform;

            // On the board: the cuttable item, whose children are only its cut lines.
            var lying = Props.Picture(world, board.Transform, item.Name + " On Board", item.Whole, OnBoard, item.LyingScale, order: 2, active: false);
            for (int c = 0; c < item.Cuts.Length; c++)
            {
                var line = Props.Group(world, lying.Transform, $"Cut Line {c + 1}", new Vector2(item.Cuts[c], 0f), active: false);
                line.Tag = KnifeWorking_M9.CutLineTag;
                var box = Props.Tappable(line, new Vector2(0.08f, item.LineHeight));
                box.IsTrigger = true;
            }
            items.lowerObjects[i] = lying.Transform;

            var pieces = Props.Group(world, board.Transform, item.Name + " Pieces", OnBoard);
            for (int k = 0; k < item.Pieces.Length; k++)
                Props.Picture(world, pieces.Transform, $"Piece {k + 1}", item.Piece, item.Pieces[k], item.PieceScale, order: 3, active: false);
            items.chopedPieceParrent[i] = pieces.Transform;

            var inBowl = Props.Group(world, bowls[i].Transform, "Pieces", Vector2.Zero, active: false);
            for (int k = 0; k < item.InBowl.Length; k++)
                Props.Picture(world, inBowl.Transform, $"Piece {k + 1}", item.Piece, item.InBowl[k], item.InBowlScale, order: 1);
            items.bowlChopedPieces[i] = inBowl.Transform;
        }
        sequencer.taskclass = items;
        // The knife takes these afresh at every press; until then they name the first item.
        knife.targetCollider = items.lowerObjects[0];
        knife.chopedPieces = items.chopedPieceParrent[0];

        // The board reports its one target when everything is cut; the knife is that target.
        step.stepColliders = [knife.GetComponent<Collider2D>()!];
        // Until an item lies on the board there is nothing to cut; the board points the hand at the knife then.
        HandHold.Add(cutting, hand, () => mode.taskHandlerCounter == 0 && !KnifeReady(sequencer));
        // The task points at the knife only once; after each cut the hand comes back to it when it is home and armed.
        var again = cutting.AddComponent<StepStartHand>();
        again.sequencer = mode;
        again.currentTarget = () => mode.taskHandlerCounter == 0 && KnifeReady(sequencer) ? knife.thisCollider : null;
        return task.Finish();
    }

    static bool KnifeReady(Task9Handler board)
    {
        var knife = board.knife;
        var lying = board.taskclass.lowerObjects[board.taskCounter];
        return knife.canMove && !knife.taskCompleted && lying.GameObject.ActiveInHierarchy;
    }

    /// <summary>A small bowl on the counter, drawn in front of the pieces it holds.</summary>
    static GameObject PieceBowlPicture(World world, Transform parent, string name, Vector2 position)
    {
        var bowl = Props.SortedGroup(world, parent, name, position, Appliance, scale: 1.2f);
        ShadowPiece.Add(world, bowl.Transform, -0.6f, 2.2f);
        Props.Picture(world, bowl.Transform, "Bowl", "kitchen/bowl_small", Vector2.Zero);
        return bowl;
    }

    static KnifeWorking_M9 Knife(World world, Transform parent, Task9Handler board)
    {
        var obj = Props.SortedGroup(world, parent, "Knife", KnifeHome, Tool, active: false);
        Props.Picture(world, obj.Transform, "Knife", "kitchen/knife", Vector2.Zero);
        // Over the blade, right of the handle.
        var blade = Props.Tappable(obj, new Vector2(1.1f, 0.85f), new Vector2(0.45f, 0f));
        blade.IsTrigger = true;
        var body = obj.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.GravityScale = 0f;

        var knife = obj.AddComponent<KnifeWorking_M9>();
        knife.taskHandler = board;
        // A glint marks the fresh cut while the item is being cut.
        var mask = Props.Picture(world, parent, "Cut Mask", "common/star_sparkle", Vector2.Zero, 0.4f, order: 40, active: false);
        knife.mask2d = mask.Transform;
        knife.thisMaterial = mask;
        knife.materialSprites = Items.Select(i => ShellArt.Sprite(world, i.Piece)).ToArray();
        knife.particleEffect = Juice(world, parent);
        return knife;
    }

    /// <summary>A few drops where the knife goes through.</summary>
    static ParticleSystem Juice(World world, Transform parent) =>
        DropBurstPiece.Build(world, parent, "Juice", "mode12/shake_drop", 8, 0.2f, new FloatRange(0.3f, 0.5f),
            new FloatRange(1f, 2f), new FloatRange(0.1f, 0.18f), 1f);

    // ---- 2. the bread ----

    static readonly Vector2 BreadPlace = new(-3.0f, -2.55f);
    const float BreadScale = 1.6f;
    static readonly Vector2 LettuceOnBread = new(0f, -0.05f);
    const float LettuceOnBreadScale = 1.3f;
    static readonly Vector2 CheeseOnBread = new(0f, -0.05f);
    const float CheeseScale = 0.7f;
    static readonly Vector2 OnionOnBread = Vector2.Zero;
    const float OnionOnBreadScale = 0.42f;

    /// <summary>The onion rings fall apart over the bread, each ring in a gap the others leave.</summary>
    static readonly Vector2[] OnionRings = [new(-0.52f, 0.02f), new(0.55f, 0.08f), new(0.05f, 0.32f)];
    static readonly Vector2 TopSlice = new(0f, 0.12f);
    const float TopSliceScale = 1.55f;

    // Tomato and cucumber slices on the bread, in the order their bowls tip them: they alternate
    // over the whole slice, so each layer still shows under the next.
    static readonly Vector2[] TomatoOnBread = [new(-0.45f, 0.3f), new(0.45f, 0.3f), new(0f, -0.4f)];
    static readonly Vector2[] CucumberOnBread = [new(-0.62f, -0.32f), new(0.62f, -0.32f), new(0f, 0.45f), new(0.08f, -0.02f)];
    static readonly Vector2[] CheeseSlices = [new(-0.28f, 0f), new(0.3f, -0.1f)];

    sealed record Sauce(string Name, string Bottle, string OnBread, Vector2 Place, float Scale);

    static readonly Sauce[] Sauces =
    [
        new("Ketchup", "kitchen/bottle_ketchup", "mode10/ketchup_squiggle", new(0f, 0.08f), 0.95f),
        new("Mustard", "mode10/sauce_bottle", "food/honey_drizzle", new(0f, 0.08f), 1.1f),
    ];

    static TaskHandler_M9 SandwichTask(World world, ModeHandler_M9 mode, GameObject hand)
    {
        var task = new TaskPiece<TaskHandler_M9, TaskHandler_M9.TaskClass>(world, "Task 2 Sandwich");
        var root = task.Root.Transform;
        var bread = task.MainBowl(Props.SortedGroup(world, root, "Bread", BreadPlace, Container));
        BreadOnBoard(world, bread.Transform);
        var lettuce = Props.Picture(world, bread.Transform, "Lettuce", "food/lettuce_leaf", LettuceOnBread, LettuceOnBreadScale, order: 3, active: false);
        var tomato = TomatoOnBread.Select((p, k) =>
            Props.Picture(world, bread.Transform, $"Tomato {k + 1}", "food/tomato_slice", p, 0.5f, order: 4, active: false).Transform).ToArray();
        var cucumber = CucumberOnBread.Select((p, k) =>
            Props.Picture(world, bread.Transform, $"Cucumber {k + 1}", "food/cucumber_slices", p, 0.32f, order: 5, active: false).Transform).ToArray();
        var cheese = Props.Group(world, bread.Transform, "Cheese", CheeseOnBread, active: false);
        foreach (var (p, k) in CheeseSlices.Select((p, k) => (p, k)))
            Props.Picture(world, cheese.Transform, $"Cheese {k + 1}", "mode10/cheese_slice", p, CheeseScale, order: 6, rotation: k == 0 ? -8f : 10f);
        var onion = Props.Group(world, bread.Transform, "Onion Rings", OnionOnBread, active: false);
        foreach (var (p, k) in OnionRings.Select((p, k) => (p, k)))
            Props.Picture(world, onion.Transform, $"Ring {k + 1}", "food/onion_rings", p, OnionOnBreadScale, order: 7, rotation: k * 25f - 20f);
        var sauces = Sauces.Select(s =>
            Props.Picture(world, bread.Transform, s.Name + " On Bread", s.OnBread, s.Place, s.Scale, order: 8, active: false).GameObject).ToArray();
        var top = Props.Picture(world, bread.Transform, "Top Slice", "mode10/bread_slice", TopSlice, TopSliceScale, order: 10);

        var leaf = task.Step("Lay the lettuce");
        var lettucePlate = Plate(world, leaf.stepObjects, "Lettuce Plate", new Vector2(5.2f, -2.75f), lettuce.Transform,
            [("food/lettuce_leaf", Vector2.Zero, 0.8f, 0f)], LettuceOnBreadScale / 0.8f);
        leaf.stepColliders = [lettucePlate];

        var slices = task.Step("Add the slices");
        var tomatoBowl = SliceBowl(world, slices.stepObjects, "Tomato Bowl", TomatoBowlPlace, bread.Transform, tomato,
            "food/tomato_slice", 0.42f, Items[0].InBowl, "sfx/click_1");
        var cucumberBowl = SliceBowl(world, slices.stepObjects, "Cucumber Bowl", CucumberBowlPlace, bread.Transform, cucumber,
            "food/cucumber_slices", 0.3f, Items[1].InBowl, "sfx/click_2");
        slices.stepColliders = [tomatoBowl, cucumberBowl];

        var toppings = task.Step("Cheese and onion");
        var cheesePlate = Plate(world, toppings.stepObjects, "Cheese Plate", new Vector2(2.6f, -2.75f), cheese.Transform,
            CheeseSlices.Select((p, k) => ("mode10/cheese_slice", p * 0.8f, 0.8f * CheeseScale, k == 0 ? -8f : 10f)).ToArray(), 1f / 0.8f);
        var onionBowl = OnionBowl(world, toppings.stepObjects, new Vector2(6.3f, -2.95f), onion);
        toppings.stepColliders = [cheesePlate, onionBowl];

        var sauce = task.Step("Pick a sauce");
        var (panel, first) = SaucePanel(world, sauce.stepObjects, sauces, hand);
        // Every pick reports a target after its sauce has poured, and the pick that reaches
        // `tootal` reports once more at once: tootal + 1 reports, so the step holds that many targets.
        // With one pick the panel leaves with the first tap; the second target only waits for the pour.
        panel.tootal = 1;
        var pouring = Props.Group(world, sauce.stepObjects, "Sauce Pouring", Vector2.Zero);
        pouring.Transform.Position = bread.Transform.Position;
        var pour = Props.Tappable(pouring, new Vector2(2.4f, 2.4f));
        sauce.stepColliders = [first, pour];
        HandHold.Add(pouring, hand, () => mode.taskHandlerCounter == 1 && panel.counter >= panel.tootal);

        return task.Finish(finalBread: top.Transform);
    }

    /// <summary>The bread slice lying on its serving board.</summary>
    static void BreadOnBoard(World world, Transform parent)
    {
        ShadowPiece.Add(world, parent, -0.8f, 4.6f);
        Props.Picture(world, parent, "Serving Board", "kitchen/serving_board", new Vector2(0f, -0.35f), 1.05f);
        Props.Picture(world, parent, "Bread Slice", "food/bread_slice_white", Vector2.Zero, BreadScale, order: 1);
    }

    /// <summary>A plate whose pieces fly as one group onto <paramref name="target"/>, taking <paramref name="arrivalScale"/> there.</summary>
    static Collider2D Plate(World world, Transform parent, string name, Vector2 position, Transform target,
        (string Sprite, Vector2 At, float Scale, float Rotation)[] pieces, float arrivalScale)
    {
        var obj = Props.SortedGroup(world, parent, name, position, Tool);
        var collider = Props.Tappable(obj, new Vector2(3.2f, 1.6f), new Vector2(0f, 0.2f));
        Props.Picture(world, obj.Transform, "Plate", "kitchen/plate_round", Vector2.Zero, order: 0);
        var group = Props.Group(world, obj.Transform, "Pieces", new Vector2(0f, 0.25f));
        foreach (var (piece, k) in pieces.Select((p, k) => (p, k)))
            Props.Picture(world, group.Transform, $"Piece {k + 1}", piece.Sprite, piece.At, piece.Scale, order: 1, rotation: piece.Rotation);
        ShadowPiece.Add(world, obj.Transform, -0.55f, 3.4f);

        var tool = obj.AddComponent<PlateController_M9>();
        tool.targetObj = target;
        tool.piecesParrent = group.Transform;
        tool.scaleSize = arrivalScale;
        tool.clickSound = world.Audio.Clips.Get("sfx/click_3");
        tool.jumpSound = world.Audio.Clips.Get("sfx/jump");
        return collider;
    }

    /// <summary>A bowl of slices that flies over the bread and tips them onto their places.</summary>
    static Collider2D SliceBowl(World world, Transform parent, string name, Vector2 position, Transform bread, Transform[] landings,
        string piece, float pieceScale, Vector2[] pieces, string clickClip)
    {
        return new PieceBowlPiece(world, parent, name, position, 1.2f, "kitchen/bowl_small", new Vector2(2f, 1.4f), new Vector2(0f, 0.1f),
                order: 1, pictureName: "Bowl")
            .Row(piece, pieceScale, pieces, order: 2)
            .Deliver<BowlController_M9>(bread, landings, clickClip, shadow: (-0.6f, 2.2f));
    }

    /// <summary>A bowl of onion rings: the rings (first child of its second child) hop onto the bread.</summary>
    static Collider2D OnionBowl(World world, Transform parent, Vector2 position, GameObject onBread)
    {
        var obj = Props.SortedGroup(world, parent, "Onion Bowl", position, Tool, scale: 1.2f);
        var collider = Props.Tappable(obj, new Vector2(2f, 1.4f), new Vector2(0f, 0.1f));
        Props.Picture(world, obj.Transform, "Bowl", "kitchen/bowl_small", Vector2.Zero, order: 1);
        var contents = Props.Group(world, obj.Transform, "Contents", Vector2.Zero);
        Props.Picture(world, contents.Transform, "Onion Rings", "food/onion_rings", new Vector2(0f, 0.3f), 0.55f, order: 2);
        ShadowPiece.Add(world, obj.Transform, -0.6f, 2.2f);

        var tool = obj.AddComponent<Bowl2Controller_M9>();
        tool.isItemBownl = true;
        tool.targetPos = onBread.Transform;
        tool.targetObj = onBread;
        tool.pouringClip = world.Audio.Clips.Get("sfx/place");
        return collider;
    }

    // Canvas pixels: the sauce bar stands right of the sandwich.
    static readonly Vector2 BarPlace = new(520f, 40f);
    static readonly Vector2 BarSize = new(460f, 300f);
    static readonly Vector2 SlotSize = new(170f, 170f);
    const float SlotStep = 200f;

    static (Decuration_M9 Panel, Collider2D First) SaucePanel(World world, Transform parent, GameObject[] onBread, GameObject hand)
    {
        var canvas = UiFactory.Canvas(world, "Sauce Canvas");
        canvas.Transform.SetParent(parent, worldPositionStays: false);
        var panel = canvas.GameObject.AddComponent<Decuration_M9>();
        panel.obj1 = onBread;

        var bar = UiFactory.Image(canvas.Transform, "Sauce Bar", ShellArt.Sprite(world, "ui/panel_background"), BarPlace, BarSize);
        panel.rightBar = bar.Transform;
        Collider2D? first = null;
        for (int i = 0; i < Sauces.Length; i++)
        {
            var slot = new Vector2((i - (Sauces.Length - 1) / 2f) * SlotStep, 0f);
            var button = UiFactory.Button(bar.Transform, Sauces[i].Name, ShellArt.Sprite(world, "ui/item_slot"), slot, SlotSize, panel.SelectItem1);
            var picture = UiFactory.Image(button.Transform, "Picture", ShellArt.Sprite(world, Sauces[i].Bottle), Vector2.Zero, new Vector2(120f), raycastTarget: false);
            picture.PreserveAspect = true;
            if (i == 0)
                first = Props.Tappable(button.GameObject, SlotSize);
        }
        TargetGate.Add(bar.Transform, first!, hand);
        return (panel, first!);
    }

    // ---- 3. the sandwich press ----

    static readonly Vector2 PressPlace = new(0f, -2.2f);
    const float PressScale = 1.3f;

    /// <summary>Off to the left until the press slides in to the middle.</summary>
    const float PressStartX = -13f;

    /// <summary>Centre of the open press's bottom plate, in its own units.</summary>
    static readonly Vector2 OnBottomPlate = new(-0.1f, -0.3f);

    /// <summary>The served sandwich's world scale, inside the press and on the plate alike.</summary>
    const float SandwichScale = 1.2f;

    /// <summary>The bread's own scale in the sandwich: it fits the press's bottom plate.</summary>
    const float SliceInSandwich = 0.92f;

    /// <summary>The finisher gives the served sandwich a local scale of 120 under the plate.</summary>
    const float PlateGroupScale = SandwichScale / 120f;

    static readonly Vector2 PlatePlace = new(-5.3f, -2.5f);

    /// <summary>The cut halves in the sandwich's own units: a little wider than the slice, resting on the plate.</summary>
    static readonly Vector2 HalvesOnPlate = new(0f, 0.05f);
    const float HalvesScale = 0.62f;
    static readonly Vector2 TimerOnPress = new(1.35f, 1.25f);

    /// <summary>1080 canvas pixels span the 10 units of the view.</summary>
    const float CanvasPixelsPerUnit = 108f;

    static TaskHandler_M9 PressTask(World world, ModeStage stage)
    {
        var task = new TaskPiece<TaskHandler_M9, TaskHandler_M9.TaskClass>(world, "Task 3 Press");
        var root = task.Root.Transform;
        // The closed sandwich as the bread task left it; it slides away as the press comes in.
        var made = Props.SortedGroup(world, root, "Closed Sandwich", BreadPlace, Container);
        BreadOnBoard(world, made.Transform);
        Props.Picture(world, made.Transform, "Lettuce", "food/lettuce_leaf", LettuceOnBread, LettuceOnBreadScale, order: 3);
        Props.Picture(world, made.Transform, "Top Slice", "mode10/bread_slice", TopSlice, TopSliceScale, order: 10);

        var plate = Props.SortedGroup(world, root, "Final Plate", PlatePlace, Container, scale: PlateGroupScale, active: false);
        stage.PresentDish(plate.Transform);
        // The sandwich is served a little above the plate's place, so the plate sits that much higher.
        Props.Picture(world, plate.Transform, "Plate", "kitchen/plate_round", new Vector2(0f, 0.65f / PlateGroupScale), 1.1f / PlateGroupScale);

        var step = task.Step("Toast it");
        // The press's place holds its collider and stays put, so the hand points where the press comes to rest.
        var spot = Props.Group(world, step.stepObjects, "Press", PressPlace);
        var collider = Props.Tappable(spot, new Vector2(4.2f, 2.8f));
        var press = Props.SortedGroup(world, spot.Transform, "Sandwich Press", new Vector2(PressStartX, 0f), Appliance, scale: PressScale);
        var body = Props.Picture(world, press.Transform, "Body", "kitchen/sandwich_press_open", Vector2.Zero);
        ShadowPiece.Add(world, press.Transform, -1.1f, 3.6f);

        var open = Props.Group(world, body.Transform, "Open Content", OnBottomPlate);
        Props.Picture(world, open.Transform, "Raw Sandwich", "mode10/bread_slice", Vector2.Zero, SandwichScale * SliceInSandwich / PressScale, order: 2);
        var toasted = Props.Group(world, open.Transform, "Toasted Sandwich", Vector2.Zero, SandwichScale / PressScale, active: false);
        var toast = Props.Picture(world, toasted.Transform, "Toast", "mode10/bread_slice", Vector2.Zero, SliceInSandwich, order: 3, active: false);
        var edge = Props.Picture(world, toasted.Transform, "Lettuce Edge", "food/lettuce_leaf", new Vector2(0f, -0.05f), SliceInSandwich * 0.8f, order: 2);
        // Served, it is cut in half and the halves stand side by side, their layers towards the player.
        var halves = Props.Picture(world, toasted.Transform, "Cut Halves", "mode9/sandwich_cut_halves", HalvesOnPlate, HalvesScale, order: 4, active: false);
        var cut = toasted.AddComponent<SandwichServedCut>();
        cut.plate = plate.Transform;
        cut.topView = [toast.GameObject, edge.GameObject];
        cut.halves = halves.GameObject;
        cut.servedScale = 1f / PlateGroupScale;

        var timer = Props.Group(world, body.Transform, "Timer", TimerOnPress, active: false);
        Props.Picture(world, timer.Transform, "Clock", "kitchen/timer_clock", Vector2.Zero, 0.5f, order: 5);
        // A canvas draws in screen space; the countdown shows only once the press rests in the middle.
        var display = UiFactory.Canvas(world, "Countdown Canvas");
        display.Transform.SetParent(timer.Transform, worldPositionStays: false);
        var timerAt = new Vector2(PressPlace.X, PressPlace.Y) + TimerOnPress * PressScale;
        var count = UiFactory.Text(display.Transform, "Count", "", timerAt * CanvasPixelsPerUnit, new Vector2(120f, 90f), 64f, color: ShellArt.Outline);

        var finisher = spot.AddComponent<FinishSandwich>();
        finisher.objectsToSlide = [made.Transform];
        finisher.finalPlete = plate.Transform;
        finisher.main = press.Transform;
        finisher.bakerRenderer = body;
        finisher.breadRenderer = toast;
        finisher.bakerCloseSprite = ShellArt.Sprite(world, "kitchen/sandwich_press_closed");
        finisher.bakerOpenSprite = ShellArt.Sprite(world, "kitchen/sandwich_press_open");
        finisher.cookedBreadRenderer = ShellArt.Sprite(world, "mode10/toast");
        finisher.counter = count;
        finisher.thisCollider = collider;
        step.stepColliders = [collider];
        return task.Finish();
    }
}
