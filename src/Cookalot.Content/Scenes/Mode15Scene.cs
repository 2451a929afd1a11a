using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Pieces.CounterOrder;

namespace Cookalot.Content.Scenes;

/// <summary>
/// Mode 15, waffles, in three tasks on the kitchen counter:
/// 1. the batter: pour the flour and the milk into the mixing bowl, crack two eggs, and mix it
///    with the hand mixer;
/// 2. the waffle iron: ladle two portions of batter onto its plate, then close it and wait for
///    the countdown until it opens on a golden waffle;
/// 3. the plate: top the waffle from a panel of fruit, cream, syrup and sprinkles.
/// The next button then goes back to the recipe selection.
/// </summary>
public static class Mode15Scene
{
    public const string Name = "Mode15";
    public const string NextScene = "Selection";

    /// <summary>The recipe is made at a sunny breakfast nook.</summary>
    const string Background = "mode15/breakfast_nook_background";

    public static void Build(World world)
    {
        var stage = ModeStage.Build(world, NextScene, Background);
        var sounds = ModeSoundBank.Build<SoundManager15>(world);
        var mode = new GameObject(world, "Mode Handler").AddComponent<ModeHandler_M15>();
        stage.Wire(mode);
        mode.pointingHandRenderer = stage.Hand.Renderer;
        mode.taskHandler =
        [
            BatterTask(world, sounds),
            BakingTask(world, stage),
            DecorationTask(world, stage, mode),
        ];
    }

    // ---- 1. the batter ----

    static readonly Vector2 BowlPlace = new(0f, -1.8f);
    const float BowlScale = 1.2f;

    static TaskHandler_M15 BatterTask(World world, SoundManager15 sounds)
    {
        var task = new TaskPiece<TaskHandler_M15, TaskHandler_M15.TaskClass>(world, "Task 1 Batter");
        var root = task.Root.Transform;
        var batter = BatterBowlPiece.Build(world, root, BowlPlace, BowlScale);
        task.MainBowl(batter.Root);
        var b = batter.Bowl;

        var pour = task.Step("Flour and milk");
        var flourBowl = PouringBowlPiece.Build<BowlController1_M15>(world, pour.stepObjects, "Flour Bowl", "kitchen/bowl_small_flour",
            new Vector2(-5.4f, -2.6f), 1.2f, new Vector2(2f, 1.3f), (-0.6f, 2f),
            batter.FlourPour(world), batter.Flour.GameObject, sounds.pouringFloor);
        var jug = PouringBowlPiece.Build<BowlController1_M15>(world, pour.stepObjects, "Milk Jug", "kitchen/jug_milk",
            new Vector2(5.4f, -2.2f), 1.2f, new Vector2(1.8f, 2.1f), (-1.05f, 1.8f),
            Props.Place(world, b, "Milk Pour", new Vector2(0.7f, 1.8f)), batter.Milk.GameObject, sounds.liquidPouring);
        pour.stepColliders = [flourBowl, jug];

        var crack = task.Step("Crack the eggs");
        var tray = batter.EggTray<EggController_M15>(world, crack.stepObjects, new Vector2(-5.1f, -2.6f));
        crack.stepColliders = [tray];

        var mix = task.Step("Mix");
        var mixer = batter.Mixer<MixerWorking_M15>(world, mix.stepObjects, new Vector2(5.2f, -2.2f), sounds.mixerSound);
        mix.stepColliders = [mixer];
        return task.Finish();
    }

    // ---- 2. the waffle iron ----

    // The finisher brings its iron to world x = 0, so the iron stands there from the start.
    static readonly Vector2 IronPlace = new(0f, -1.7f);
    const float IronScale = 1.3f;

    /// <summary>The open iron's bottom plate, in the iron's own units.</summary>
    static readonly Vector2 IronPlate = new(-0.2f, -0.4f);

    static readonly Vector2[] PortionsOnPlate = [IronPlate + new Vector2(-0.45f, 0.05f), IronPlate + new Vector2(0.45f, 0.05f)];

    static TaskHandler_M15 BakingTask(World world, ModeStage stage)
    {
        var task = new TaskPiece<TaskHandler_M15, TaskHandler_M15.TaskClass>(world, "Task 2 Waffle Iron");
        var root = task.Root.Transform;
        var iron = task.MainBowl(Props.SortedGroup(world, root, "Waffle Iron", IronPlace, Container, IronScale));
        ShadowPiece.Add(world, iron.Transform, -1.15f, 3.4f);
        var body = Props.Picture(world, iron.Transform, "Iron", "kitchen/waffle_iron_open", Vector2.Zero, order: 0);
        // The iron's first child is what shows while it is open, its second the countdown.
        var open = Props.Group(world, body.Transform, "Open Content", Vector2.Zero);
        var timer = Props.Group(world, body.Transform, "Timer", TimerPlace, active: false);
        Props.Picture(world, timer.Transform, "Clock", "kitchen/timer_clock", Vector2.Zero, 0.6f, order: 6);
        var counter = Countdown(world, stage.Canvas.Transform, timer);

        var pool = Props.Picture(world, open.Transform, "Batter Pool", "food/batter_pool", IronPlate, 0.7f, order: 1, active: false);
        var waffle = Props.Picture(world, open.Transform, "Waffle", "food/waffle_raw", IronPlate, order: 2, active: false);
        var places = PortionsOnPlate.Select((p, k) => Props.Place(world, body.Transform, $"Portion Place {k + 1}", p)).ToArray();

        var fill = task.Step("Ladle the batter");
        var (ladle, ladleCollider) = LadlePiece.Build<SpoonFrying_M15>(world, fill.stepObjects, new Vector2(5.4f, -1.9f), places,
            [pool.GameObject, waffle.GameObject], task.ConfettiPlace);
        ladle.pouringClip = world.Audio.Clips.Get("loops/pouring");
        fill.stepColliders = [ladleCollider];

        // The press lies over the iron: a tap closes the lid.
        var bake = task.Step("Bake");
        var press = Props.Group(world, bake.stepObjects, "Iron Press", IronPlace);
        var pressCollider = Props.Tappable(press, new Vector2(3.4f, 2.6f) * IronScale);
        pressCollider.Enabled = false;
        var finisher = press.AddComponent<FinishWaffles_M15>();
        finisher.main = press.Transform;
        finisher.thisCollider = pressCollider;
        finisher.bakerRenderer = body;
        finisher.breadRenderer = waffle;
        finisher.bakerCloseSprite = ShellArt.Sprite(world, "kitchen/waffle_iron_closed");
        finisher.bakerOpenSprite = ShellArt.Sprite(world, "kitchen/waffle_iron_open");
        finisher.cookedBreadRenderer = ShellArt.Sprite(world, "food/waffle_cooked");
        finisher.counter = counter;
        bake.stepColliders = [pressCollider];
        return task.Finish();
    }

    /// <summary>Above the iron, in its own units.</summary>
    static readonly Vector2 TimerPlace = new(0f, 1.7f);

    const float PixelsPerUnit = 108f;

    /// <summary>
    /// The countdown's number: text lives on the canvas, so it stands over the clock's world place
    /// and shows only while the clock does.
    /// </summary>
    static Text Countdown(World world, Transform canvas, GameObject clock)
    {
        var place = IronPlace + TimerPlace * IronScale;
        var holder = UiFactory.Rect(canvas, "Countdown", place * PixelsPerUnit, new Vector2(120f));
        var text = UiFactory.Text(holder, "Number", "", Vector2.Zero, new Vector2(120f), 64f, color: ShellArt.Outline);
        var follow = holder.GameObject.AddComponent<ShownWith>();
        follow.source = clock;
        follow.shown = text.GameObject;
        text.GameObject.SetActive(false);
        return text;
    }

    // ---- 3. the plate ----

    static readonly Vector2 PlatePlace = new(-3.4f, -1.9f);
    const float PlateScale = 2f;

    /// <summary>The waffle's top face, in the plate's units: about ±0.8 wide and ±0.27 deep round this middle.</summary>
    static readonly Vector2 TopFace = new(0f, 0.2f);

    // Fruit and sprinkles ring the face, the cream crowns its middle, and the syrup pools under them
    // and drips down the front.
    static readonly PanelCategory[] Categories =
    [
        new("Fruit", "food/strawberry_slices", false, 2,
        [
            new("food/strawberry_slices", TopFace, 0.28f) { Scatter = [(new(-0.36f, 0.11f), -12f), (new(0.34f, -0.11f), 10f)] },
            new("food/blueberries", TopFace, 0.26f) { Scatter = [(new(0.34f, 0.11f), 0f), (new(-0.34f, -0.11f), 0f), (new(0f, -0.16f), 10f)] },
            new("food/banana_slices", TopFace, 0.26f) { Scatter = [(new(-0.52f, 0f), -8f), (new(0.52f, 0f), 8f)] },
        ]),
        new("Cream", "food/whipped_cream", true, 3,
        [
            new("food/whipped_cream", TopFace + new Vector2(0.02f, 0.18f), 0.45f),
            new("food/ice_cream_scoop", TopFace + new Vector2(0.02f, 0.18f), 0.45f),
            new("food/butter", TopFace + new Vector2(0.02f, 0.08f), 0.34f),
        ]),
        new("Syrup", "food/syrup_drizzle", true, 1,
        [
            new("food/syrup_pool_dripping", new(0f, 0.19f), 0.62f),
            new("food/honey_pool_dripping", new(0f, 0.19f), 0.62f),
        ]),
        new("Sprinkles", "food/sprinkles", false, 4,
        [
            new("food/sprinkles", TopFace, 0.24f) { Scatter = [(new(-0.18f, 0.02f), 0f), (new(0.2f, -0.04f), 25f), (new(0.05f, 0.16f), -20f)] },
            new("food/chocolate_chips", TopFace, 0.24f) { Scatter = [(new(-0.16f, -0.14f), 0f), (new(0.18f, 0.14f), 0f), (new(0.62f, 0.06f), 0f)] },
        ]),
    ];
    static readonly PanelLayout Layout = PanelLayout.Right with { TabsPlace = new(520f, 330f), TabSize = new(170f, 120f), ListPlace = new(520f, -20f), LabelSize = 24f };

    static TaskHandler_M15 DecorationTask(World world, ModeStage stage, ModeHandler_M15 mode)
    {
        var task = new TaskPiece<TaskHandler_M15, TaskHandler_M15.TaskClass>(world, "Task 3 Plate");
        var root = task.Root.Transform;
        var plate = task.MainBowl(Props.SortedGroup(world, root, "Plate", PlatePlace, Container, PlateScale));
        ShadowPiece.Add(world, plate.Transform, -0.5f, 3.4f);
        Props.Picture(world, plate.Transform, "Picture", "kitchen/plate_round", Vector2.Zero, order: 0);
        Props.Picture(world, plate.Transform, "Served Waffle", "food/waffle_cooked", new Vector2(0f, 0.15f), 0.8f, order: 1);

        var step = task.Step("Decorate");
        DecorationStepPiece.Build<Decuration_M15>(world, step, mode, stage.Canvas.Transform, plate.Transform, Categories, Layout);
        stage.PresentDish(plate.Transform);
        return task.Finish();
    }
}
