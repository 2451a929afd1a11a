using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Pieces.CounterOrder;

namespace Cookalot.Content.Scenes;

/// <summary>
/// Mode 13, pancakes, in three tasks on a log cabin's kitchen counter:
/// 1. the batter: pour the flour and the milk into the mixing bowl, crack two eggs, and mix it
///    with the hand mixer;
/// 2. the stove: turn the knob and ladle two portions of batter into the pan, where they fry;
/// 3. the plate: tip the pancakes from the pan onto the plate, then top the stack from a panel
///    of syrups, fruit and toppings.
/// The next button then goes back to the recipe selection.
/// </summary>
public static class Mode13Scene
{
    public const string Name = "Mode13";
    public const string NextScene = "Selection";

    /// <summary>Pancakes are made in a log cabin by a maple wood, drawn at half size.</summary>
    const string Background = "mode13/log_cabin_background";
    const float BackgroundScale = 2f;

    public static void Build(World world)
    {
        var stage = ModeStage.Build(world, NextScene, Background, BackgroundScale);
        var sounds = ModeSoundBank.Build<SoundManager13>(world);
        var mode = new GameObject(world, "Mode Handler").AddComponent<ModeHandler_M13>();
        stage.Wire(mode);
        mode.pointingHandRenderer = stage.Hand.Renderer;
        mode.taskHandler =
        [
            BatterTask(world, sounds),
            FryingTask(world),
            ServingTask(world, stage, mode),
        ];
    }

    // ---- 1. the batter ----

    static readonly Vector2 BowlPlace = new(0f, -1.8f);
    const float BowlScale = 1.2f;

    static TaskHandler_M13 BatterTask(World world, SoundManager13 sounds)
    {
        var task = new TaskPiece<TaskHandler_M13, TaskHandler_M13.TaskClass>(world, "Task 1 Batter");
        var root = task.Root.Transform;
        var batter = BatterBowlPiece.Build(world, root, BowlPlace, BowlScale);
        task.MainBowl(batter.Root);
        var b = batter.Bowl;

        var pour = task.Step("Flour and milk");
        var flourBowl = PouringBowlPiece.Build<BowlController3_M13>(world, pour.stepObjects, "Flour Bowl", "kitchen/bowl_small_flour",
            new Vector2(-5.4f, -2.6f), 1.2f, new Vector2(2f, 1.3f), (-0.6f, 2.1f),
            batter.FlourPour(world), batter.Flour.GameObject, sounds.pouringFloor);
        var jug = MilkJug(world, pour.stepObjects, new Vector2(5.4f, -2.2f), b, batter.Milk.Transform);
        pour.stepColliders = [flourBowl, jug];

        var crack = task.Step("Crack the eggs");
        var tray = batter.EggTray<EggController_M13>(world, crack.stepObjects, new Vector2(-5.1f, -2.6f));
        crack.stepColliders = [tray];

        var mix = task.Step("Mix");
        var mixer = batter.Mixer<MixerWorking_M13>(world, mix.stepObjects, new Vector2(5.2f, -2.2f), sounds.mixerSound);
        mix.stepColliders = [mixer];
        return task.Finish();
    }

    /// <summary>The jug of milk: it tips over the bowl and the milk hidden behind its spout splashes in.</summary>
    static Collider2D MilkJug(World world, Transform parent, Vector2 position, Transform bowl, Transform landing)
    {
        var jug = new PieceBowlPiece(world, parent, "Milk Jug", position, 1f, "kitchen/jug_milk", new Vector2(1.8f, 2.1f));
        jug.Piece("food/milk_splash", new Vector2(-0.55f, 0.7f), 0.5f, order: -1, name: "Milk Splash");
        return jug.Deliver<BowlController2_M13>(bowl, [landing], "sfx/click_2", shadow: (-1.05f, 1.9f), xPos: 2.2f);
    }

    // ---- 2. the stove ----

    static readonly Vector2 StovePlace = new(0f, -2.9f);
    const float StoveScale = 1f;
    const float PanScale = 0.9f;

    // In the double stove's own units: the left burner and the knob socket below it.
    static readonly Vector2 LeftBurner = new(-1.44f, 0.58f);
    static readonly Vector2 LeftKnob = new(-1.44f, -0.66f);

    /// <summary>The large pan's cooking surface lies left of its centre, the handle to the right.</summary>
    static readonly Vector2 PanSurface = new(-0.76f, 0.01f);

    static readonly Vector2[] PancakesInPan = [PanSurface + new Vector2(-0.66f, 0f), PanSurface + new Vector2(0.66f, 0f)];
    const float PancakeInPan = 0.66f;
    const float FryingSeconds = 4f;

    static TaskHandler_M13 FryingTask(World world)
    {
        var task = new TaskPiece<TaskHandler_M13, TaskHandler_M13.TaskClass>(world, "Task 2 Stove");
        var root = task.Root.Transform;

        var stove = Props.SortedGroup(world, root, "Stove", StovePlace, Appliance, StoveScale);
        ShadowPiece.Add(world, stove.Transform, -1.2f, 6.2f);
        Props.Picture(world, stove.Transform, "Stove Off", "kitchen/stove_double", Vector2.Zero, order: 0);
        // The right burner stays off; its knob only fills the socket.
        Props.Picture(world, stove.Transform, "Right Knob", "kitchen/burner_knob_off", new Vector2(-LeftKnob.X, LeftKnob.Y), order: 5);
        var burner = Props.Group(world, stove.Transform, "Burner On", Vector2.Zero, active: false);
        Props.Picture(world, burner.Transform, "Stove On", "kitchen/stove_double_left_on", Vector2.Zero, order: 1);
        // The pan hides the burner itself, so the flames lick out at its sides.
        Props.Flame(world, burner.Transform, "Flame Left", LeftBurner + new Vector2(-1.52f, 0.05f), 0.5f, 2, rotation: 25f);
        Props.Flame(world, burner.Transform, "Flame Right", LeftBurner + new Vector2(1.62f, 0.1f), 0.5f, 2, rotation: -25f);

        var burnerWorld = StovePlace + LeftBurner * StoveScale;
        var pan = task.MainBowl(Props.SortedGroup(world, root, "Pan", burnerWorld - PanSurface * PanScale + new Vector2(0f, 0.25f), Container, PanScale));
        Props.Picture(world, pan.Transform, "Picture", "kitchen/frying_pan_large", Vector2.Zero, order: 0);
        var smoke = Props.Group(world, pan.Transform, "Smoke", Vector2.Zero, active: false);
        Props.Picture(world, smoke.Transform, "Puff 1", "common/smoke_puff", PanSurface + new Vector2(-0.6f, 1.2f), 0.6f, order: 6);
        Props.Picture(world, smoke.Transform, "Puff 2", "common/smoke_puff", PanSurface + new Vector2(0.5f, 1.45f), 0.5f, order: 6);

        var places = new Transform[PancakesInPan.Length];
        var poured = new GameObject[PancakesInPan.Length];
        var raw = new SpriteRenderer[PancakesInPan.Length];
        var cooked = new SpriteRenderer[PancakesInPan.Length];
        for (int k = 0; k < PancakesInPan.Length; k++)
        {
            places[k] = Props.Place(world, pan.Transform, $"Portion Place {k + 1}", PancakesInPan[k]);
            var pancake = Props.Group(world, pan.Transform, $"Pancake {k + 1}", PancakesInPan[k], active: false);
            raw[k] = Props.Picture(world, pancake.Transform, "Raw", "food/pancake_raw", Vector2.Zero, PancakeInPan, order: 1);
            cooked[k] = Props.Picture(world, pancake.Transform, "Cooked", "food/pancake_cooked", Vector2.Zero, PancakeInPan, order: 2);
            cooked[k].Alpha = 0f;
            // It browns by itself once poured: the burner is already on.
            var browning = cooked[k].GameObject.AddComponent<PresetTween>();
            browning.Kind = PresetTweenKind.Fade;
            browning.EndFloat = 1f;
            browning.Duration = FryingSeconds;
            browning.Delay = 1f;
            browning.PlayOnStart = true;
            poured[k] = pancake;
        }

        // The knob stands on the stove's front, so it slides aside with the stove.
        var light = task.Step("Switch on the stove");
        var knobStep = light.stepObjects;
        knobStep.SetParent(stove.Transform, worldPositionStays: false);
        var (onStove, knobCollider) = KnobPiece.Build<OnStove2_M13>(world, knobStep, "Knob", LeftKnob, "kitchen/burner_knob_off", "kitchen/burner_knob_on", order: 5);
        onStove.fireObj = burner;
        onStove.smokeEffect = smoke;
        onStove.toShowRenderers = cooked;
        onStove.toHideRenderers = raw;
        onStove.stove = stove.Transform;
        light.stepColliders = [knobCollider];

        var fill = task.Step("Ladle the batter");
        var (ladle, ladleCollider) = LadlePiece.Build<SpoonFrying_M13>(world, fill.stepObjects, new Vector2(5.4f, -1.9f), places, poured, task.ConfettiPlace);
        ladle.pouringHeavy = world.Audio.Clips.Get("loops/pouring");
        ladle.spoonClip = world.Audio.Clips.Get("loops/scooping");
        fill.stepColliders = [ladleCollider];
        return task.Finish();
    }

    // ---- 3. the plate ----

    static readonly Vector2 PlatePlace = new(-3.4f, -1.9f);
    const float PlateScale = 2f;
    static readonly Vector2[] StackOnPlate = [new(0f, 0.12f), new(0f, 0.3f)];
    const float PancakeOnPlate = 0.75f;

    /// <summary>The top pancake's face, in the plate's units: its middle and half its width and depth.</summary>
    static readonly Vector2 TopFace = StackOnPlate[^1] + new Vector2(0f, 0.03f);

    // Syrup is drawn on the pancake's own canvas, so at the top pancake's place and scale it covers
    // that face and drips down the front. Fruit rings the face, toppings crown its middle, and the
    // berries and chips dot the plate around the stack.
    static readonly PanelCategory[] Categories =
    [
        new("Syrup", "food/syrup_drizzle", true,
        [
            new("food/syrup_pool_dripping", StackOnPlate[^1], PancakeOnPlate),
            new("food/honey_pool_dripping", StackOnPlate[^1], PancakeOnPlate),
        ]),
        new("Fruit", "food/strawberry_slices", false,
        [
            new("food/strawberry_slices", TopFace, 0.26f) { Scatter = [(new(-0.4f, 0.1f), -14f), (new(0.36f, -0.1f), 10f)] },
            new("food/banana_slices", TopFace, 0.26f) { Scatter = [(new(0.4f, 0.1f), 12f), (new(-0.36f, -0.1f), -8f)] },
            new("food/blueberries", new(0f, 0f), 0.3f)
            {
                Scatter = [(new(-1.05f, 0.12f), 0f), (new(1.05f, 0.12f), 0f), (new(-0.82f, -0.3f), 15f), (new(0.82f, -0.3f), -15f)],
            },
        ]),
        new("Topping", "food/whipped_cream", false,
        [
            new("food/butter", TopFace + new Vector2(0.02f, 0.08f), 0.32f),
            new("food/whipped_cream", TopFace + new Vector2(-0.02f, 0.16f), 0.4f),
            new("food/chocolate_chips", new(0f, 0f), 0.26f)
            {
                Scatter = [(new(-1.22f, -0.08f), 0f), (new(1.22f, -0.08f), 0f), (new(0f, -0.42f), 0f)],
            },
            new("food/sprinkles", TopFace, 0.26f) { Scatter = [(new(-0.2f, 0.08f), 0f), (new(0.22f, 0.02f), 20f), (new(0f, -0.12f), -15f)] },
        ]),
    ];
    static readonly PanelLayout Layout = PanelLayout.Right;

    static TaskHandler_M13 ServingTask(World world, ModeStage stage, ModeHandler_M13 mode)
    {
        var task = new TaskPiece<TaskHandler_M13, TaskHandler_M13.TaskClass>(world, "Task 3 Plate");
        var root = task.Root.Transform;
        var plate = task.MainBowl(Props.SortedGroup(world, root, "Plate", PlatePlace, Container, PlateScale));
        ShadowPiece.Add(world, plate.Transform, -0.5f, 3.4f);
        Props.Picture(world, plate.Transform, "Picture", "kitchen/plate_round", Vector2.Zero, order: 0);
        var stack = new Transform[StackOnPlate.Length];
        for (int k = 0; k < stack.Length; k++)
            stack[k] = Props.Picture(world, plate.Transform, $"Pancake {k + 1}", "food/pancake_cooked", StackOnPlate[k], PancakeOnPlate,
                order: 1 + k, active: false).Transform;

        var serve = task.Step("Serve from the pan");
        var pan = new PieceBowlPiece(world, serve.stepObjects, "Full Pan", new Vector2(4.2f, -2.2f), 0.9f, "kitchen/frying_pan_large", new Vector2(4.6f, 1.9f));
        for (int k = 0; k < PancakesInPan.Length; k++)
            pan.Piece("food/pancake_cooked", PancakesInPan[k], PancakeInPan, name: $"Pancake {k + 1}");
        serve.stepColliders = [pan.Deliver<BowlController2_M13>(plate.Transform, stack, "sfx/click_1", shadow: (-0.9f, 4.6f), xPos: 2.6f)];

        var step = task.Step("Decorate");
        DecorationStepPiece.Build<Decuration_M13>(world, step, mode, stage.Canvas.Transform, plate.Transform, Categories, Layout);
        stage.PresentDish(plate.Transform);
        return task.Finish();
    }
}
