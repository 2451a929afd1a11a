using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Pieces.CounterOrder;

namespace Cookalot.Content.Scenes;

/// <summary>
/// Mode 10, breakfast, in four tasks on the kitchen counter:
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

    public static void Build(World world)
    {
        var stage = ModeStage.Build(world, NextScene);
        ModeSoundBank.Build<SoundManager10>(world);
        var mode = new GameObject(world, "Mode Handler").AddComponent<ModeHandler_M10>();
        stage.Wire(mode);
        mode.pointingHandRenderer = stage.Hand.Renderer;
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
        var bowl = task.MainBowl(Props.SortedGroup(world, root, "Mixing Bowl", new Vector2(0f, -1.8f), Container, scale: 1.2f));
        ShadowPiece.Add(world, bowl.Transform, -0.9f, 3.1f);
        Props.Picture(world, bowl.Transform, "Bowl", "mode10/mixing_bowl", Vector2.Zero);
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
        var salt = new[]
        {
            Props.Picture(world, bowl.Transform, "Salt 1", "mode10/salt_sprinkle", new Vector2(-0.3f, 0.5f), 0.6f, order: 3, active: false).Transform,
            Props.Picture(world, bowl.Transform, "Salt 2", "mode10/salt_sprinkle", new Vector2(0.45f, 0.48f), 0.6f, order: 3, active: false).Transform,
        };

        var step = task.Step("Crack, chop and salt");
        var tray = EggTrayPiece.Build<EggController_M10>(world, step.stepObjects, new Vector2(-5.6f, -2.7f), cracked);
        var veg = PieceBowl(world, step.stepObjects, "Vegetable Bowl", new Vector2(5.0f, -2.7f), 1.1f, "mode10/veg_bowl_empty",
            new Vector2(2f, 1.4f), bowl.Transform, vegetables, "mode10/veg_pieces", 0.45f,
            [new(-0.45f, 0.35f), new(0.05f, 0.45f), new(0.5f, 0.35f)], "sfx/click_2", "sfx/place");
        var shaker = PieceBowl(world, step.stepObjects, "Salt Shaker", new Vector2(7.5f, -2.4f), 1.1f, "mode10/salt_shaker",
            new Vector2(0.9f, 1.5f), bowl.Transform, salt, "mode10/salt_sprinkle", 0.3f,
            [new(-0.12f, 0.55f), new(0.14f, 0.6f)], "sfx/click_3", "sfx/salt_shake", pieceOrder: -1);
        step.stepColliders = [tray, veg, shaker];

        var whisk = Props.Picture(world, root, "Whisk", "mode10/whisk", new Vector2(0.7f, -0.9f), 0.8f, order: Behind, rotation: -25f);
        return task.Finish(finalBread: whisk.Transform);
    }

    /// <summary>A bowl (or shaker) of pieces that flies over <paramref name="target"/> and tips them onto their places.</summary>
    static Collider2D PieceBowl(World world, Transform parent, string name, Vector2 position, float scale, string sprite,
        Vector2 size, Transform target, Transform[] landings, string pieceSprite, float pieceScale, Vector2[] pieces,
        string clickClip, string placingClip, int pieceOrder = 1)
    {
        var obj = Props.SortedGroup(world, parent, name, position, Tool, scale);
        var collider = Props.Tappable(obj, size);
        Props.Picture(world, obj.Transform, "Picture", sprite, Vector2.Zero, order: 0);
        var carried = Props.Group(world, obj.Transform, "Pieces", Vector2.Zero);
        for (int i = 0; i < pieces.Length; i++)
            Props.Picture(world, carried.Transform, $"Piece {i + 1}", pieceSprite, pieces[i], pieceScale, order: pieceOrder);
        ShadowPiece.Add(world, obj.Transform, -size.Y / 2f, size.X * 1.05f);

        var tool = obj.AddComponent<BowlController_M10>();
        tool.targetObj = target;
        tool.innerChopedPieces = landings;
        tool.clickSound = world.Audio.Clips.Get(clickClip);
        tool.jumpSound = world.Audio.Clips.Get("sfx/jump");
        tool.placingSound = world.Audio.Clips.Get(placingClip);
        return collider;
    }

    // ---- 2. the stove ----

    // Pan and omelette pictures share one canvas; the pan's round body sits left of the handle.
    static readonly Vector2 BaconInPan = new(-1.15f, 0.14f);
    static readonly Vector2 SausageInPan = new(-0.1f, -0.1f);
    const float MeatInPan = 0.5f;

    /// <summary>The pan's body over the burner of the stove.</summary>
    static readonly Vector2 PanOnStove = new(-0.74f, -2.3f);

    static TaskHandler_M10 FryingTask(World world)
    {
        var task = new TaskPiece<TaskHandler_M10, TaskHandler_M10.TaskClass>(world, "Task 2 Stove");
        var root = task.Root.Transform;

        var stove = Props.SortedGroup(world, root, "Stove", new Vector2(-1.4f, -2.75f), Appliance, scale: 1.2f);
        ShadowPiece.Add(world, stove.Transform, -0.85f, 4.4f);
        Props.Picture(world, stove.Transform, "Stove", "mode10/stove", Vector2.Zero, order: 0);
        var pan = task.MainBowl(Props.SortedGroup(world, root, "Pan", PanOnStove, Container, scale: 1.2f));
        Props.Picture(world, pan.Transform, "Pan", "mode10/pan", Vector2.Zero, order: 0);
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
        Props.Picture(world, burner.Transform, "Flame Left", "common/flame", new Vector2(-2.02f, -0.35f), 0.42f, order: -1, rotation: 22f);
        Props.Picture(world, burner.Transform, "Flame Front 1", "common/flame", new Vector2(-1.05f, -0.92f), 0.3f, order: -1, rotation: 6f);
        Props.Picture(world, burner.Transform, "Flame Front 2", "common/flame", new Vector2(-0.15f, -0.92f), 0.3f, order: -1, rotation: -6f);
        Props.Picture(world, burner.Transform, "Flame Right", "common/flame", new Vector2(0.9f, -0.22f), 0.42f, order: -1, rotation: -22f);
        var smoke = Props.Group(world, pan.Transform, "Smoke", Vector2.Zero, active: false);
        Props.Picture(world, smoke.Transform, "Puff 1", "common/smoke_puff", new Vector2(-1.0f, 1.1f), 0.6f, order: 6);
        Props.Picture(world, smoke.Transform, "Puff 2", "common/smoke_puff", new Vector2(-0.2f, 1.35f), 0.5f, order: 6);

        // The knob stands on the stove's front, so it slides aside with the stove.
        var light = task.Step("Light the burner");
        var knobStep = light.stepObjects;
        knobStep.SetParent(stove.Transform, worldPositionStays: false);
        var knob = Props.Picture(world, knobStep, "Knob", "mode10/knob_off", new Vector2(1.55f, -0.42f), order: 5);
        var knobCollider = knob.GameObject.AddComponent<CircleCollider2D>();
        knobCollider.Radius = 0.5f;
        var onStove = knob.GameObject.AddComponent<OnStove_M10>();
        onStove.thisRenderer = knob;
        onStove.onSprite = ShellArt.Sprite(world, "mode10/knob_on");
        onStove.fireObj = burner;
        onStove.smokeEffect = smoke;
        light.stepColliders = [knobCollider];

        var fill = task.Step("Fill the pan");
        var batter = PieceBowl(world, fill.stepObjects, "Batter Bowl", new Vector2(-6.2f, -2.55f), 0.9f, "mode10/mixing_bowl_mix",
            new Vector2(3f, 2f), pan.Transform, [rawOmelette.Transform], "mode10/omelette_raw", 0.42f,
            [new(0.25f, 0.55f)], "sfx/click_1", "sfx/place");
        var meat = PieceBowl(world, fill.stepObjects, "Meat Plate", new Vector2(6.0f, -2.75f), 0.8f, "mode10/plate",
            new Vector2(3.8f, 1.4f), pan.Transform, [rawBacon.Transform, rawSausage.Transform], "mode10/bacon_raw", 0.55f,
            [new(-0.55f, 0.18f)], "sfx/click_2", "sfx/place");
        AddPiece(world, meat, "mode10/sausage_raw", new Vector2(0.75f, 0.12f), 0.55f);
        fill.stepColliders = [batter, meat];

        var fry = task.Step("Fry");
        var frying = Props.Group(world, fry.stepObjects, "Frying", PanOnStove);
        var fryArea = Props.Tappable(frying, new Vector2(3.2f, 1.6f));
        var fryer = frying.AddComponent<FryingWorking_M10>();
        fryer.pan = pan.Transform;
        fryer.stove = stove.Transform;
        fryer.toShowRenderers = [cookedOmelette, cookedBacon, cookedSausage];
        fryer.toHideRenderers = [rawOmelette, rawBacon, rawSausage];
        fry.stepColliders = [fryArea];
        return task.Finish();
    }

    /// <summary>One more carried piece with a picture of its own: a bowl's pieces need not all look alike.</summary>
    static void AddPiece(World world, Collider2D bowl, string sprite, Vector2 position, float scale)
    {
        var pieces = bowl.Transform.GetChild(1);
        Props.Picture(world, pieces, $"Piece {pieces.ChildCount + 1}", sprite, position, scale, order: 1);
    }

    // ---- 3. the plate ----

    static readonly Vector2 BaconOnPlate = new(1.22f, 0.02f);
    static readonly Vector2 SausageOnPlate = new(1.28f, -0.22f);
    static readonly Vector2 ToastOnPlate1 = new(-1.3f, 0.12f);
    static readonly Vector2 ToastOnPlate2 = new(-1.05f, -0.08f);
    const float MeatOnPlate = 0.38f;
    const float ToastOnPlate = 0.4f;

    static TaskHandler_M10 PlatingTask(World world)
    {
        var task = new TaskPiece<TaskHandler_M10, TaskHandler_M10.TaskClass>(world, "Task 3 Plate");
        var root = task.Root.Transform;
        var plate = task.MainBowl(Props.SortedGroup(world, root, "Plate", new Vector2(-2.5f, -2.4f), Container, scale: 1.5f));
        ShadowPiece.Add(world, plate.Transform, -0.55f, 3.6f);
        Props.Picture(world, plate.Transform, "Plate", "mode10/plate", Vector2.Zero, order: 0);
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
        var pan = PieceBowl(world, serve.stepObjects, "Full Pan", new Vector2(4.6f, -2.3f), 0.95f, "mode10/pan",
            new Vector2(4.2f, 1.8f), plate.Transform, landings, "mode10/omelette_cooked", 1f, [Vector2.Zero], "sfx/click_1", "sfx/place");
        AddPiece(world, pan, "mode10/bacon_cooked", BaconInPan, MeatInPan);
        AddPiece(world, pan, "mode10/sausage_cooked", SausageInPan, MeatInPan);
        serve.stepColliders = [pan];

        var toast = task.Step("Add the toast");
        var rack = PieceBowl(world, toast.stepObjects, "Toast Plate", new Vector2(5.3f, -2.75f), 0.8f, "mode10/plate",
            new Vector2(3.8f, 1.4f), plate.Transform, toasts, "mode10/toast", 0.72f,
            [new(-0.62f, 0.42f), new(0.62f, 0.42f)], "sfx/click_3", "sfx/place");
        toast.stepColliders = [rack];
        return task.Finish();
    }

    // ---- 4. decorating ----

    sealed record Item(string Sprite, Vector2 OnDish, float Scale, float Rotation = 0f);

    sealed record Category(string Name, string Icon, Item[] Items);

    static readonly Category[] Categories =
    [
        new("Garnish", "mode10/parsley",
        [
            new("mode10/parsley", new(-0.3f, 0.3f), 0.55f),
            new("mode10/chive", new(0.25f, 0.28f), 0.55f, 20f),
            new("mode10/cherry_tomato", new(1.5f, 0.22f), 0.5f),
            new("mode10/olive", new(-1.62f, -0.22f), 0.45f),
        ]),
        new("Toppings", "mode10/cheese_slice",
        [
            new("mode10/cheese_slice", new(-0.05f, 0.12f), 0.55f, -8f),
            new("mode10/mushroom", new(0.62f, 0.3f), 0.5f),
            new("mode10/avocado_slice", new(0.75f, -0.32f), 0.5f, 15f),
        ]),
        new("Sauce", "mode10/ketchup_drop",
        [
            new("mode10/ketchup_squiggle", new(0f, 0.02f), 0.5f),
            new("mode10/ketchup_drop", new(1.55f, -0.28f), 0.45f),
            new("mode10/pepper_dots", new(-0.55f, -0.05f), 0.6f),
        ]),
    ];

    // Canvas pixels: the panel stands right of the dish.
    static readonly Vector2 TabsPlace = new(560f, 330f);
    static readonly Vector2 TabSize = new(180f, 120f);
    static readonly Vector2 ListPlace = new(560f, -20f);
    static readonly Vector2 ListSize = new(560f, 500f);
    static readonly Vector2 SlotSize = new(170f, 170f);
    const float SlotStep = 200f;

    static TaskHandler_M10 DecoratingTask(World world, ModeStage stage, ModeHandler_M10 mode)
    {
        var task = new TaskPiece<TaskHandler_M10, TaskHandler_M10.TaskClass>(world, "Task 4 Decorate");
        var root = task.Root.Transform;
        var dish = task.MainBowl(Props.SortedGroup(world, root, "Dish", new Vector2(-3.4f, -1.7f), Container, scale: 2.0f));
        ShadowPiece.Add(world, dish.Transform, -0.55f, 3.6f);
        Props.Picture(world, dish.Transform, "Breakfast", "mode10/plate_omelette", Vector2.Zero, order: 0);
        Props.Picture(world, dish.Transform, "Toast 1", "mode10/toast", ToastOnPlate1, ToastOnPlate, order: 1, rotation: 8f);
        Props.Picture(world, dish.Transform, "Toast 2", "mode10/toast", ToastOnPlate2, ToastOnPlate, order: 2, rotation: -6f);
        Props.Picture(world, dish.Transform, "Bacon", "mode10/bacon_cooked", BaconOnPlate, MeatOnPlate, order: 1);
        Props.Picture(world, dish.Transform, "Sausage", "mode10/sausage_cooked", SausageOnPlate, MeatOnPlate, order: 2);

        var step = task.Step("Decorate");
        var decoration = Props.Group(world, step.stepObjects, "Decoration", Vector2.Zero);
        var panel = decoration.AddComponent<Decuration_M10>();
        var canvas = stage.Canvas.Transform;

        var tabs = UiFactory.Rect(canvas, "Tabs", TabsPlace, new Vector2(TabSize.X * Categories.Length, TabSize.Y));
        tabs.GameObject.SetActive(false);
        panel.leftBar = tabs;
        var lists = new GameObject[Categories.Length];
        panel.decurationClass = new ObjectPanel.DecurationClass[Categories.Length];
        Collider2D? firstItem = null;
        for (int c = 0; c < Categories.Length; c++)
        {
            var category = Categories[c];
            var tabPlace = new Vector2((c - (Categories.Length - 1) / 2f) * TabSize.X, 0f);
            var tab = UiFactory.Button(tabs, category.Name + " Tab", ShellArt.Sprite(world, "ui/tab_button"), tabPlace, TabSize, panel.SelectItemType);
            UiFactory.Image(tab.Transform, "Icon", ShellArt.Sprite(world, category.Icon), new Vector2(0f, 14f), new Vector2(64f), raycastTarget: false);
            UiFactory.Text(tab.Transform, "Label", category.Name, new Vector2(0f, -34f), new Vector2(TabSize.X, 34f), 26f, color: ShellArt.Outline);

            var list = UiFactory.Image(canvas, category.Name + " List", ShellArt.Sprite(world, "ui/panel_background"), ListPlace, ListSize);
            list.GameObject.SetActive(false);
            lists[c] = list.GameObject;
            var onDish = new GameObject[category.Items.Length];
            for (int i = 0; i < category.Items.Length; i++)
            {
                var item = category.Items[i];
                var slot = new Vector2((i % 2 - 0.5f) * SlotStep, (0.5f - i / 2) * SlotStep);
                var button = UiFactory.Button(list.Transform, $"Item {i + 1}", ShellArt.Sprite(world, "ui/item_slot"), slot, SlotSize, panel.SelectItem);
                var picture = UiFactory.Image(button.Transform, "Picture", ShellArt.Sprite(world, item.Sprite), Vector2.Zero, new Vector2(120f), raycastTarget: false);
                picture.PreserveAspect = true;
                if (c == 0 && i == 0)
                    firstItem = Props.Tappable(button.GameObject, SlotSize);
                onDish[i] = Props.Picture(world, dish.Transform, item.Sprite.Split('/')[^1], item.Sprite, item.OnDish, item.Scale,
                    order: 5 + c, rotation: item.Rotation, active: false).GameObject;
            }
            panel.decurationClass[c] = new ObjectPanel.DecurationClass { name = category.Name, targetImges = onDish };
        }
        panel.scrollers = lists;

        var guide = decoration.AddComponent<PanelGuide>();
        guide.panel = panel;
        guide.sequencer = mode;
        guide.tabSelected = ShellArt.Sprite(world, "ui/tab_button_selected");
        guide.tabPlain = ShellArt.Sprite(world, "ui/tab_button");

        // The panel's own target: the first item, where the hand points first.
        step.stepColliders = [firstItem!];
        return task.Finish();
    }
}
