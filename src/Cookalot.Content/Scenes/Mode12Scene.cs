using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes;

/// <summary>
/// Mode 12, milkshake, in two tasks around one glass:
/// 1. the shake bar: three blenders of strawberry, chocolate and banana shake stand on a shelf;
///    tapping one slides the glass under it, pours that flavour (its colour tints the stream,
///    the shake and its creamy top) and serves the glass, big, at the left;
/// 2. decorate that shake from a tabbed panel of cream, syrup, sprinkles and fruit.
/// The next button then goes back to the recipe selection.
/// </summary>
public static class Mode12Scene
{
    public const string Name = "Mode12";
    public const string NextScene = "Selection";

    public static void Build(World world)
    {
        var stage = ModeStage.Build(world, NextScene);
        ModeSoundBank.Build<SoundManager12>(world);
        var mode = new GameObject(world, "Mode Handler").AddComponent<ModeHandler_M12>();
        stage.Wire(mode);
        mode.pointingHandRenderer = stage.Hand.Renderer;
        // The glass belongs to neither task: the one the player filled is the one decorated.
        var glass = TallGlass(stage.Canvas.Transform);
        stage.PresentDish(glass.Rim);
        var machine = ShakeTask(world, glass, stage.Hand.Hand, out var shakeTask);
        mode.taskHandler =
        [
            shakeTask,
            DecoratingTask(world, mode, machine, glass),
        ];
    }

    // The mode is drawn on canvases (the machine's glass and levels are UI pictures); each task's
    // own pictures are on a canvas under the task's object, so they go when the task does.

    /// <summary>A canvas that lives and sleeps with <paramref name="parent"/>.</summary>
    static Transform TaskCanvas(World world, Transform parent, string name)
    {
        var canvas = UiFactory.Canvas(world, name);
        canvas.Transform.SetParent(parent, worldPositionStays: false);
        return canvas.Transform;
    }

    static Image Picture(Transform parent, string name, string sprite, Vector2 position, float scale = 1f, bool active = true)
    {
        var image = UiFactory.Image(parent, name, ShellArt.Sprite(parent.World, sprite), position, raycastTarget: false);
        image.Transform.LocalScale = new Vector3(scale, scale, 1f);
        image.GameObject.SetActive(active);
        return image;
    }

    // ---- the glass ----

    // The glass is placed by its rim: the rim of the 130×250 picture is 103 px above its centre.
    static readonly Vector2 GlassBelowRim = new(0f, -103f);
    static readonly Vector2 FoamOnRim = new(0f, 22f);
    const float FoamScale = 0.82f;

    /// <summary>The machine serves the glass at its own scale 1; inside a holder it then shows big enough to decorate.</summary>
    const float ServedScale = 1.7f;

    /// <summary>Canvas pixels: the glass waits on the counter, smaller, left of the shelf.</summary>
    static readonly Vector2 GlassWaits = new(-480f, -12f);
    const float GlassWaitScale = 0.8f;

    sealed record Glass(RectTransform Rim, Image Liquid, Image Foam);

    /// <summary>A tall glass: the glass behind, the tinted shake, the glass's front, the tinted foam on top.</summary>
    static Glass TallGlass(Transform canvas)
    {
        var holder = UiFactory.Rect(canvas, "Glass Holder", Vector2.Zero, Vector2.Zero);
        holder.LocalScale = new Vector3(ServedScale, ServedScale, 1f);
        var group = UiFactory.Rect(holder, "Glass", GlassWaits / ServedScale, Vector2.Zero);
        group.LocalScale = new Vector3(GlassWaitScale / ServedScale, GlassWaitScale / ServedScale, 1f);
        Picture(group, "Glass Back", "kitchen/glass_tall", GlassBelowRim);
        var liquid = Picture(group, "Shake", "mode12/glass_liquid", GlassBelowRim);
        liquid.Type = ImageType.Filled;
        liquid.FillMethod = FillMethod.Vertical;
        liquid.FillOrigin = 0;
        liquid.FillAmount = 0f;
        Picture(group, "Glass Front", "mode12/glass_front", GlassBelowRim);
        var top = Picture(group, "Foam", "food/whipped_cream", FoamOnRim, FoamScale, active: false);
        return new Glass(group, liquid, top);
    }

    // ---- 1. the shake bar ----

    sealed record Flavour(string Name, string Full, string Icon, Color Colour);

    static readonly Flavour[] Flavours =
    [
        new("Strawberry", "kitchen/blender_full_pink", "food/strawberry", Color.FromHex("#F7A6C1")),
        new("Chocolate", "kitchen/blender_full_brown", "food/chocolate_chips", Color.FromHex("#B07650")),
        new("Banana", "mode12/blender_full_yellow", "food/banana_slices", Color.FromHex("#FFE28A")),
    ];

    /// <summary>1080 canvas pixels span the 10 units of the view.</summary>
    const float CanvasPixelsPerUnit = 108f;

    // Canvas pixels: the shelf's plank top is at y 115, the counter's edge at -151. The blenders'
    // tops stay 100 px below the screen's top edge, clear of a banner across the top.
    // The row is centred on the shelf, whose 1200 px plank, at 0.92, ends 40 px inside the right edge.
    static readonly Vector2 ShelfPlace = new(368f, 73f);
    const float ShelfScale = 0.92f;
    const float BlenderY = 273f;
    static readonly float[] BlenderX = [-12f, 368f, 748f];
    static readonly Vector2 BlenderSize = new(210f, 330f);
    static readonly Vector2 IconOnJar = new(-8f, 10f);
    const float IconScale = 0.55f;

    /// <summary>Where the stream leaves the spout under a blender, in world units.</summary>
    const float SpoutY = 0.95f;

    static MechineWorking ShakeTask(World world, Glass glass, GameObject hand, out TaskHandler_M12 handler)
    {
        var task = new TaskPiece<TaskHandler_M12, TaskHandler_M12.TaskClass>(world, "Task 1 Shake Bar");
        var root = task.Root.Transform;
        task.MainBowl(glass.Rim.GameObject);

        var step = task.Step("Pick a flavour");
        var bar = TaskCanvas(world, step.stepObjects, "Shake Bar");
        var machine = bar.GameObject.AddComponent<MechineWorking>();
        Picture(bar, "Shelf", "mode12/wall_shelf", ShelfPlace, ShelfScale);
        var row = UiFactory.Rect(bar, "Flavours", Vector2.Zero, Vector2.Zero);
        var buttons = new Button[Flavours.Length];
        var levels = new Image[Flavours.Length];
        for (int i = 0; i < Flavours.Length; i++)
        {
            var flavour = Flavours[i];
            // The button's own picture is an invisible hit area: the machine locks every blender
            // as one is chosen, and a locked button's picture is drawn grey.
            var button = UiFactory.Button(row, flavour.Name, null, new Vector2(BlenderX[i], BlenderY), BlenderSize, machine.StartPouring);
            button.GetComponent<Image>()!.Color = Color.Clear;
            Picture(button.Transform, "Empty Jar", "kitchen/blender", Vector2.Zero);
            // The full jar over the empty one: draining it from the top lowers the shake.
            var level = Picture(button.Transform, "Level", flavour.Full, Vector2.Zero);
            level.Type = ImageType.Filled;
            level.FillMethod = FillMethod.Vertical;
            level.FillOrigin = 0;
            Picture(button.Transform, "Icon", flavour.Icon, IconOnJar, IconScale);
            buttons[i] = button;
            levels[i] = level;
        }

        machine.allButtons = buttons;
        machine.colors = Flavours.Select(f => f.Colour).ToArray();
        machine.fillersTop = levels;
        machine.glass = glass.Rim;
        machine.glassFiller = glass.Liquid;
        machine.glasstopObect = glass.Foam;
        var (stream, splash) = PouringEffect(world, root);
        machine.pouringEffect = stream;
        machine.effect1 = stream;
        machine.effect2 = splash;

        // The task's target is the first flavour; the machine takes any of them, once it is open.
        var target = Props.Tappable(buttons[0].GameObject, BlenderSize);
        step.stepColliders = [target];
        TargetGate.Add(row, target, hand);
        handler = task.Finish();
        return machine;
    }

    /// <summary>The stream from a blender's foot into the glass, and the drops that splash off it.</summary>
    static (ParticleSystem Stream, ParticleSystem Splash) PouringEffect(World world, Transform parent)
    {
        var stream = Props.Group(world, parent, "Pouring", new Vector2(0f, SpoutY));
        var drops = Drops(stream, radius: 0.04f, speed: new FloatRange(1.6f, 2f), size: new FloatRange(0.13f, 0.19f), rate: 140f);
        // At the glass's rim, below the spout; turned over once more, it splashes upwards.
        var splash = Props.Group(world, stream.Transform, "Splash", new Vector2(0f, SpoutY - GlassWaits.Y / CanvasPixelsPerUnit));
        var splashes = Drops(splash, radius: 0.12f, speed: new FloatRange(0.6f, 1.4f), size: new FloatRange(0.08f, 0.14f), rate: 18f, spread: 35f);
        return (drops, splashes);
    }

    static ParticleSystem Drops(GameObject obj, float radius, FloatRange speed, FloatRange size, float rate, float spread = 4f)
    {
        // A cone points up its object's y axis; turned over, it pours down.
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var drops = obj.AddComponent<ParticleSystem>();
        drops.Sprite = ShellArt.Sprite(obj.World, "mode12/shake_drop");
        drops.SortingLayerName = SortingLayers.Game;
        drops.PlayOnAwake = false;
        drops.Looping = true;
        drops.Duration = 1f;
        drops.EmissionRate = rate;
        drops.Shape = ParticleShape.Cone;
        drops.ShapeRadius = radius;
        drops.ShapeAngle = spread;
        drops.StartLifetime = new FloatRange(0.35f, 0.45f);
        drops.StartSpeed = speed;
        drops.StartSize = size;
        drops.GravityModifier = 1f;
        drops.SimulationSpace = ParticleSpace.World;
        return drops;
    }

    // ---- 2. decorating ----

    // In the glass's own pixels above its rim; drawn in this order, so the fruit ends on top.
    static readonly PanelCategory[] Categories =
    [
        new("Cream", "food/whipped_cream", true,
        [
            new("food/whipped_cream", new(0f, 62f), 0.95f),
            new("food/ice_cream_scoop", new(0f, 66f), 0.95f),
        ]),
        new("Syrup", "food/syrup_drizzle", true,
        [
            new("food/syrup_drizzle", new(0f, 52f), 0.75f),
            new("food/honey_drizzle", new(0f, 52f), 0.75f),
        ]),
        new("Sprinkles", "food/sprinkles", false,
        [
            new("food/sprinkles", new(0f, 74f), 0.7f),
            new("food/chocolate_chips", new(-24f, 66f), 0.4f),
            new("food/blueberries", new(26f, 68f), 0.4f),
        ]),
        new("Fruit", "mode12/cherry", true,
        [
            new("mode12/cherry", new(8f, 138f), 0.75f),
            new("food/strawberry", new(6f, 132f), 0.6f),
            new("food/banana_slices", new(0f, 124f), 0.5f),
        ]),
    ];

    // Canvas pixels: the panel stands right of the glass, its tabs a little narrower than usual.
    static readonly PanelLayout Layout = PanelLayout.Right with { TabSize = new(150f, 120f) };

    /// <summary>The glass is already served, so this task drops no container in.</summary>
    static TaskHandler_M12 DecoratingTask(World world, ModeHandler_M12 mode, MechineWorking machine, Glass glass)
    {
        var task = new TaskPiece<TaskHandler_M12, TaskHandler_M12.TaskClass>(world, "Task 2 Decorate");
        var root = task.Root.Transform;
        var canvas = TaskCanvas(world, root, "Decoration Canvas");

        var step = task.Step("Decorate");
        var panel = DecorationStepPiece.Build<Decuration_M12>(world, step, mode, canvas, Categories, Layout,
            (item, _) => Picture(glass.Rim, DecorationPanelPiece.ItemName(item), item.Sprite, item.OnDish, item.Scale, active: false).GameObject);
        panel.mechineWorking = machine;
        panel.juiceImage = glass.Liquid;
        panel.topImage = glass.Foam;
        return task.Finish();
    }
}
