/*
 * Builds the breakfast recipe as four task objects and hands them to one mode handler in cooking
 * order. Each task method puts its main dish and hidden landing pictures under its own root, then
 * adds steps whose source bowls deliver pieces onto those landings, and returns the result of
 * Finish. The tasks share no objects, only the constants for where food lies in the pan and on the
 * plate, so the food keeps its arrangement when a later task draws it anew. Build must create the
 * stage and the mode before the tasks, because the decorating task needs both.
 */
using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Pieces.CounterOrder;

namespace Cookalot.Content.Scenes;

/// <summary>
/// Mode 10, breakfast, in four tasks on a farmhouse kitchen counter:
/// 1. the mixing bowl: crack two eggs from the tray, tip in the chopped vegetables, shake in
///    the salt; a whisk drops in;
/// 2. the stove: turn the knob, pour the batter and lay the bacon and sausage in the pan, and
///    watch it fry;
/// 3. the plate: tip the fried breakfast from the pan and add the toast;
/// 4. decorate the plate from a panel of garnish, toppings and sauces.
/// The next button then goes back to the recipe selection.
/// </summary>
public static class Mode10Scene
{
    public const string Name = "Mode10";
    public const string NextScene = "Selection";

    /// <summary>Breakfast is cooked in a farmhouse kitchen at sunrise, drawn at half size.</summary>
    const string Background = "mode10/farmhouse_background";
    const float BackgroundScale = 2f;

    public static void Build(World world)
    {
        // The stage comes first: its hand renderer and wiring go to the mode below, and its canvas
        // and dish presentation are used by DecoratingTask.
        var stage = ModeStage.Build(world, NextScene, Background, BackgroundScale);
        ModeSoundBank.Build<SoundManager10>(world);
        var mode = new GameObject(world, "Mode Handler").AddComponent<ModeHandler_M10>();
        stage.Wire(mode);
        mode.pointingHandRenderer = stage.Hand.Renderer;
        // The list follows the order of the recipe. Its elements are evaluated here, so the mode
        // is already wired when DecoratingTask receives it.
        mode.taskHandler =
        [
            MixingTask(world),
            FryingTask(world),
            PlatingTask(world),
            DecoratingTask(world, stage, mode),
        ];
    }

    // ---- 1. the mixing bowl ----

    static TaskHandler_M10 MixingTask(World world)
    {
        var task = new TaskPiece<TaskHandler_M10, TaskHandler_M10.TaskClass>(world, "Task 1 Mixing Bowl");
        var root = task.Root.Transform;
        // Children of this group are placed in the bowl's units and grow with its 1.2 scale. The
        // first egg at (-0.45, 0.42) therefore lies 0.54 left of and about 0.5 above the bowl's
        // centre.
        var bowl = task.MainBowl(Props.SortedGroup(world, root, "Mixing Bowl", new Vector2(0f, -1.8f), Container, scale: 1.2f));
        ShadowPiece.Add(world, bowl.Transform, -0.9f, 3.1f);
        Props.Picture(world, bowl.Transform, "Bowl", "mode10/mixing_bowl", Vector2.Zero);
        // The landings are made in advance and start inactive, so the bowl looks empty. Their draw
        // orders stack the contents: bowl 0, eggs 1, vegetables 2, salt 3.
        var cracked = new[]
        {
            Props.Picture(world, bowl.Transform, "Cracked Egg 1", "mode10/egg_cracked", new Vector2(-0.45f, 0.42f), 0.55f, order: 1, active: false).GameObject,
            Props.Picture(world, bowl.Transform, "Cracked Egg 2", "mode10/egg_cracked", new Vector2(0.42f, 0.46f), 0.55f, order: 1, active: false).GameObject,
        };
        var vegetables = new[]
        {
            Props.Picture(world, bowl.Transform, "Vegetables 1", "mode10/veg_pieces", new Vector2(-0.7f, 0.4f), 0.5f, order: 2, active: false).Transform,
            Props.Picture(world, bowl.Transform, "Vegetables 2", "mode10/veg_pieces", new Vector2(0f, 0.47f), 0.5f, order: 2, active: false).Transform,
            Props.Picture(world, bowl.Transform, "Vegetables 3", "mode10/veg_pieces", new Vector2(0.7f, 0.4f), 0.5f, order: 2, active: false).Transform,
        };
        // Two landings for the two grains placed in the shaker's Row call below. Add or remove a
        // grain in both places, as with the three vegetables.
        var salt = new[]
        {
            Props.Picture(world, bowl.Transform, "Salt 1", "mode10/salt_sprinkle", new Vector2(-0.3f, 0.5f), 0.6f, order: 3, active: false).Transform,
            Props.Picture(world, bowl.Transform, "Salt 2", "mode10/salt_sprinkle", new Vector2(0.45f, 0.48f), 0.6f, order: 3, active: false).Transform,
        };

        var step = task.Step("Crack, chop and salt");
        var tray = EggTrayPiece.Build<EggController_M10>(world, step.stepObjects, new Vector2(-5.2f, -2.6f), cracked);
        // The three positions in Row are in the source bowl's own units and show the pieces before
        // they are tipped; the vegetables array holds the three places where they end up in the
        // mixing bowl.
        var veg = new PieceBowlPiece(world, step.stepObjects, "Vegetable Bowl", new Vector2(5.0f, -2.7f), 1.1f, "mode10/veg_bowl_empty", new Vector2(2f, 1.4f))
            .Row("mode10/veg_pieces", 0.45f, [new(-0.45f, 0.35f), new(0.05f, 0.45f), new(0.5f, 0.35f)])
            .Deliver<BowlController_M10>(bowl.Transform, vegetables, "sfx/click_2");
        // The salt lies behind the shaker's glass.
        var shaker = new PieceBowlPiece(world, step.stepObjects, "Salt Shaker", new Vector2(7.5f, -2.4f), 1.1f, "mode10/salt_shaker", new Vector2(0.9f, 1.5f))
            .Row("mode10/salt_sprinkle", 0.3f, [new(-0.12f, 0.55f), new(0.14f, 0.6f)], order: -1)
            .Deliver<BowlController_M10>(bowl.Transform, salt, "sfx/click_3", placingClip: "sfx/salt_shake");
        // The three sources belong to one step, so nothing here sets an order among eggs,
        // vegetables and salt. A source left out of this list would not be among the step's
        // colliders.
        step.stepColliders = [tray, veg, shaker];

        // The whisk hangs from the task's root, not from the bowl, so its position and 0.8 size
        // are not multiplied by the bowl's 1.2. It reaches the task through Finish as finalBread,
        // an argument the other three tasks leave out.
        var whisk = Props.Picture(world, root, "Whisk", "mode10/whisk", new Vector2(0.7f, -0.9f), 0.8f, order: Behind, rotation: -25f);
        return task.Finish(finalBread: whisk.Transform);
    }

    // ---- 2. the stove ----

    // Pan and omelette pictures share one canvas; the pan's round body sits left of the handle.
    static readonly Vector2 BaconInPan = new(-1.15f, 0.14f);
    /// <summary>
    /// Measured in the pan's units and used by two pans: the one on the stove at scale 1.2 and the
    /// full pan of PlatingTask at 0.95. A change here moves the sausage in both, which keeps the
    /// served pan looking like the fried one.
    /// </summary>
    static readonly Vector2 SausageInPan = new(-0.1f, -0.1f);
    const float MeatInPan = 0.5f;

    /// <summary>The pan's body over the burner of the stove.</summary>
    static readonly Vector2 PanOnStove = new(-0.74f, -2.3f);

    /// <summary>
    /// Three steps share one stove and pan: the knob gets the flames and smoke, the bowls deliver
    /// onto the raw pictures, and the fryer gets the raw and cooked pictures to exchange.
    /// </summary>
    static TaskHandler_M10 FryingTask(World world)
    {
        var task = new TaskPiece<TaskHandler_M10, TaskHandler_M10.TaskClass>(world, "Task 2 Stove");
        var root = task.Root.Transform;

        var stove = Props.SortedGroup(world, root, "Stove", new Vector2(-1.4f, -2.75f), Appliance, scale: 1.2f);
        ShadowPiece.Add(world, stove.Transform, -0.85f, 4.4f);
        Props.Picture(world, stove.Transform, "Stove", "mode10/stove", Vector2.Zero, order: 0);
        // The pan is a sibling of the stove, not its child, so moving the stove does not carry the
        // pan along. That is why the fryer below is given both transforms.
        var pan = task.MainBowl(Props.SortedGroup(world, root, "Pan", PanOnStove, Container, scale: 1.2f));
        Props.Picture(world, pan.Transform, "Pan", "mode10/pan", Vector2.Zero, order: 0);
        // Raw and cooked pictures lie in pairs at the same place, the cooked one a draw order
        // higher, so it covers the raw one once it is opaque. The raw ones start inactive because
        // they are landings; the cooked ones are active but made clear by the loop below, so they
        // can be faded in through alpha alone.
        var rawOmelette = Props.Picture(world, pan.Transform, "Omelette Raw", "mode10/omelette_raw", Vector2.Zero, order: 1, active: false);
        var cookedOmelette = Props.Picture(world, pan.Transform, "Omelette Cooked", "mode10/omelette_cooked", Vector2.Zero, order: 2);
        var rawBacon = Props.Picture(world, pan.Transform, "Bacon Raw", "mode10/bacon_raw", BaconInPan, MeatInPan, order: 3, rotation: 6f, active: false);
        var cookedBacon = Props.Picture(world, pan.Transform, "Bacon Cooked", "mode10/bacon_cooked", BaconInPan, MeatInPan, order: 4, rotation: 6f);
        var rawSausage = Props.Picture(world, pan.Transform, "Sausage Raw", "mode10/sausage_raw", SausageInPan, MeatInPan, order: 3, active: false);
        var cookedSausage = Props.Picture(world, pan.Transform, "Sausage Cooked", "mode10/sausage_cooked", SausageInPan, MeatInPan, order: 4);
        foreach (var cooked in new[] { cookedOmelette, cookedBacon, cookedSausage })
            cooked.Alpha = 0f;
        // The flames lick out from under the pan's body, so they go where the pan goes.
        var burner = Props.Group(world, pan.Transform, "Burner On", Vector2.Zero, active: false);
        // Order -1 draws the flames behind the pan picture at 0. They are centred near x = -0.6,
        // on the round body, not on the picture's middle: -0.74 - 0.6 × 1.2 = -1.46, close to the
        // stove's centre at -1.4.
        Props.Flame(world, burner.Transform, "Flame Left", new Vector2(-2.02f, -0.35f), 0.42f, -1, rotation: 22f);
        Props.Flame(world, burner.Transform, "Flame Front 1", new Vector2(-1.05f, -0.92f), 0.3f, -1, rotation: 6f);
        Props.Flame(world, burner.Transform, "Flame Front 2", new Vector2(-0.15f, -0.92f), 0.3f, -1, rotation: -6f);
        Props.Flame(world, burner.Transform, "Flame Right", new Vector2(0.9f, -0.22f), 0.42f, -1, rotation: -22f);
        var smoke = Props.Group(world, pan.Transform, "Smoke", Vector2.Zero, active: false);
        Props.Picture(world, smoke.Transform, "Puff 1", "common/smoke_puff", new Vector2(-1.0f, 1.1f), 0.6f, order: 6);
        Props.Picture(world, smoke.Transform, "Puff 2", "common/smoke_puff", new Vector2(-0.2f, 1.35f), 0.5f, order: 6);

        // The knob stands on the stove's front, so it slides aside with the stove.
        var light = task.Step("Light the burner");
        var knobStep = light.stepObjects;
        // Passing false keeps the group's local values, so they now count in the stove's units.
        // With the group at the stove's origin, the knob at (1.55, -0.42) lands at about (0.46,
        // -3.25) under the root: 1.55 × 1.2 - 1.4 and -0.42 × 1.2 - 2.75.
        knobStep.SetParent(stove.Transform, worldPositionStays: false);
        var (onStove, knobCollider) = KnobPiece.Build<OnStove_M10>(world, knobStep, "Knob", new Vector2(1.55f, -0.42f), "mode10/knob_off", "mode10/knob_on", order: 5);
        // Both groups were created inactive under the pan, so no fire or smoke shows before the
        // knob's component has them.
        onStove.fireObj = burner;
        onStove.smokeEffect = smoke;
        light.stepColliders = [knobCollider];

        var fill = task.Step("Fill the pan");
        var batter = new PieceBowlPiece(world, fill.stepObjects, "Batter Bowl", new Vector2(-5.4f, -2.45f), 0.9f, "mode10/mixing_bowl_mix", new Vector2(3f, 2f))
            .Row("mode10/omelette_raw", 0.42f, [new(0.25f, 0.55f)])
            .Deliver<BowlController_M10>(pan.Transform, [rawOmelette.Transform], "sfx/click_1");
        var meat = new PieceBowlPiece(world, fill.stepObjects, "Meat Plate", new Vector2(6.0f, -2.75f), 0.8f, "mode10/plate", new Vector2(3.8f, 1.4f));
        // Bacon is added before sausage, the same order as the landings passed to Deliver below.
        // Keep the two sequences alike when adding a piece, so that pictures and landings
        // correspond.
        meat.Piece("mode10/bacon_raw", new Vector2(-0.55f, 0.18f), 0.55f);
        meat.Piece("mode10/sausage_raw", new Vector2(0.75f, 0.12f), 0.55f);
        var meatPlate = meat.Deliver<BowlController_M10>(pan.Transform, [rawBacon.Transform, rawSausage.Transform], "sfx/click_2");
        fill.stepColliders = [batter, meatPlate];

        var fry = task.Step("Fry");
        // This group has no pictures of its own. It only places a tap area and the fryer over the
        // pan, and it uses PanOnStove so that the area stays with the pan if that constant
        // changes.
        var frying = Props.Group(world, fry.stepObjects, "Frying", PanOnStove);
        var fryArea = Props.Tappable(frying, new Vector2(3.2f, 1.6f));
        var fryer = frying.AddComponent<FryingWorking_M10>();
        fryer.pan = pan.Transform;
        fryer.stove = stove.Transform;
        // The shown and hidden lists name the foods in the same order: omelette, bacon, sausage. A
        // new food needs its cooked picture here, its raw one in the next list, and alpha 0 in the
        // loop above.
        fryer.toShowRenderers = [cookedOmelette, cookedBacon, cookedSausage];
        fryer.toHideRenderers = [rawOmelette, rawBacon, rawSausage];
        fry.stepColliders = [fryArea];
        return task.Finish();
    }

    // ---- 3. the plate ----

    static readonly Vector2 BaconOnPlate = new(1.0f, -0.28f);
    /// <summary>
    /// In the plate's units, shared by PlatingTask at scale 1.5 and DecoratingTask at 2.0. The
    /// sausage lies 0.9 right of the centre on the first plate and 1.2 on the second, so the layout
    /// is the same, only larger.
    /// </summary>
    static readonly Vector2 SausageOnPlate = new(0.6f, -0.36f);
    static readonly Vector2 ToastOnPlate1 = new(-1.18f, 0.12f);
    static readonly Vector2 ToastOnPlate2 = new(-0.95f, -0.1f);
    /// <summary>
    /// Multiplied by the plate's scale: bacon and sausage are drawn at 0.57 in PlatingTask (0.38 ×
    /// 1.5), close to the 0.6 they had in the pan on the stove (0.5 × 1.2).
    /// </summary>
    const float MeatOnPlate = 0.38f;
    const float ToastOnPlate = 0.4f;

    static TaskHandler_M10 PlatingTask(World world)
    {
        var task = new TaskPiece<TaskHandler_M10, TaskHandler_M10.TaskClass>(world, "Task 3 Plate");
        var root = task.Root.Transform;
        var plate = task.MainBowl(Props.SortedGroup(world, root, "Plate", new Vector2(-2.5f, -2.4f), Container, scale: 1.5f));
        ShadowPiece.Add(world, plate.Transform, -0.55f, 3.6f);
        Props.Picture(world, plate.Transform, "Plate", "mode10/plate", Vector2.Zero, order: 0);
        // The sequence omelette, bacon, sausage matches the pieces put in the full pan below. The
        // omelette has the lowest order of the three, so the meat lies on top of it.
        var landings = new[]
        {
            Props.Picture(world, plate.Transform, "Plated Omelette", "mode10/plate_omelette", Vector2.Zero, order: 1, active: false).Transform,
            Props.Picture(world, plate.Transform, "Plated Bacon", "mode10/bacon_cooked", BaconOnPlate, MeatOnPlate, order: 2, active: false).Transform,
            Props.Picture(world, plate.Transform, "Plated Sausage", "mode10/sausage_cooked", SausageOnPlate, MeatOnPlate, order: 3, active: false).Transform,
        };
        var toasts = new[]
        {
            Props.Picture(world, plate.Transform, "Toast 1", "mode10/toast", ToastOnPlate1, ToastOnPlate, order: 2, rotation: 8f, active: false).Transform,
            Props.Picture(world, plate.Transform, "Toast 2", "mode10/toast", ToastOnPlate2, ToastOnPlate, order: 3, rotation: -6f, active: false).Transform,
        };

        var serve = task.Step("Serve from the pan");
        // A new pan, not the one from FryingTask. It shows only cooked pictures and reuses the
        // in-pan offsets, so the food appears where it was fried.
        var pan = new PieceBowlPiece(world, serve.stepObjects, "Full Pan", new Vector2(4.6f, -2.3f), 0.95f, "mode10/pan", new Vector2(4.2f, 1.8f));
        pan.Piece("mode10/omelette_cooked", Vector2.Zero);
        pan.Piece("mode10/bacon_cooked", BaconInPan, MeatInPan);
        pan.Piece("mode10/sausage_cooked", SausageInPan, MeatInPan);
        serve.stepColliders = [pan.Deliver<BowlController_M10>(plate.Transform, landings, "sfx/click_1")];

        // Toast has a step of its own, so its rack is not among the colliders of the serving step.
        var toast = task.Step("Add the toast");
        var rack = new PieceBowlPiece(world, toast.stepObjects, "Toast Plate", new Vector2(5.3f, -2.75f), 0.8f, "mode10/plate", new Vector2(3.8f, 1.4f))
            .Row("mode10/toast", 0.72f, [new(-0.62f, 0.42f), new(0.62f, 0.42f)])
            .Deliver<BowlController_M10>(plate.Transform, toasts, "sfx/click_3");
        toast.stepColliders = [rack];
        return task.Finish();
    }

    // ---- 4. decorating ----

    // Every category takes any number of picks.
    static readonly PanelCategory[] Categories =
    [
        new("Garnish", "mode10/parsley", false,
        [
            new("mode10/parsley", new(-0.3f, 0.3f), 0.55f),
            new("mode10/chive", new(0.25f, 0.28f), 0.55f, 20f),
            new("mode10/cherry_tomato", new(1.5f, 0.22f), 0.5f),
            new("mode10/olive", new(-1.62f, -0.22f), 0.45f),
        ]),
        new("Toppings", "mode10/cheese_slice", false,
        [
            new("mode10/cheese_slice", new(-0.05f, 0.12f), 0.55f, -8f),
            new("mode10/mushroom", new(0.62f, 0.3f), 0.5f),
            new("mode10/avocado_slice", new(0.75f, -0.32f), 0.5f, 15f),
        ]),
        new("Sauce", "mode10/ketchup_drop", false,
        [
            new("mode10/ketchup_squiggle", new(0f, 0.02f), 0.5f),
            new("mode10/ketchup_drop", new(1.55f, -0.28f), 0.45f),
            new("mode10/pepper_dots", new(-0.55f, -0.05f), 0.6f),
        ]),
    ];

    static readonly PanelLayout Layout = PanelLayout.Right;

    /// <summary>
    /// Draws the finished breakfast afresh, with its pictures visible from the start, since nothing
    /// is delivered here. The only step is the decorating panel, which gets the mode, the stage's
    /// canvas and this dish.
    /// </summary>
    static TaskHandler_M10 DecoratingTask(World world, ModeStage stage, ModeHandler_M10 mode)
    {
        var task = new TaskPiece<TaskHandler_M10, TaskHandler_M10.TaskClass>(world, "Task 4 Decorate");
        var root = task.Root.Transform;
        var dish = task.MainBowl(Props.SortedGroup(world, root, "Dish", new Vector2(-3.4f, -1.7f), Container, scale: 2.0f));
        ShadowPiece.Add(world, dish.Transform, -0.55f, 3.6f);
        // This picture takes order 0, where PlatingTask has the bare plate at 0 and the omelette
        // at 1. Toast and meat are therefore one order lower here than there, and still lie above
        // the omelette.
        Props.Picture(world, dish.Transform, "Breakfast", "mode10/plate_omelette", Vector2.Zero, order: 0);
        Props.Picture(world, dish.Transform, "Toast 1", "mode10/toast", ToastOnPlate1, ToastOnPlate, order: 1, rotation: 8f);
        Props.Picture(world, dish.Transform, "Toast 2", "mode10/toast", ToastOnPlate2, ToastOnPlate, order: 2, rotation: -6f);
        Props.Picture(world, dish.Transform, "Bacon", "mode10/bacon_cooked", BaconOnPlate, MeatOnPlate, order: 1);
        Props.Picture(world, dish.Transform, "Sausage", "mode10/sausage_cooked", SausageOnPlate, MeatOnPlate, order: 2);

        var step = task.Step("Decorate");
        DecorationStepPiece.Build<Decuration_M10>(world, step, mode, stage.Canvas.Transform, dish.Transform, Categories, Layout);
        // The stage is given the same transform that the decorations are built for, so it presents
        // the dish together with whatever is attached to it.
        stage.PresentDish(dish.Transform);
        return task.Finish();
    }
}
