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

    /// <summary>The shake is made at the scoop counter of an ice-cream parlour, drawn at half size.</summary>
    const string Background = "mode12/ice_cream_parlour_background";
    const float BackgroundScale = 2f;

    public static void Build(World world)
    {
        var stage = ModeStage.Build(world, NextScene, Background, BackgroundScale);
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
        CanvasProps.Picture(group, "Glass Back", "kitchen/glass_tall", GlassBelowRim);
        var liquid = CanvasProps.Picture(group, "Shake", "mode12/glass_liquid", GlassBelowRim);
        liquid.Type = ImageType.Filled;
        liquid.FillMethod = FillMethod.Vertical;
        liquid.FillOrigin = 0;
        liquid.FillAmount = 0f;
        CanvasProps.Picture(group, "Glass Front", "mode12/glass_front", GlassBelowRim);
        var top = CanvasProps.Picture(group, "Foam", "food/whipped_cream", FoamOnRim, FoamScale, active: false);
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

    const float CanvasPixelsPerUnit = CanvasProps.PixelsPerUnit;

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
        var bar = CanvasProps.TaskCanvas(world, step.stepObjects, "Shake Bar");
        var machine = bar.GameObject.AddComponent<MechineWorking>();
        CanvasProps.Picture(bar, "Shelf", "mode12/wall_shelf", ShelfPlace, ShelfScale);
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
            CanvasProps.Picture(button.Transform, "Empty Jar", "kitchen/blender", Vector2.Zero);
            // The full jar over the empty one: draining it from the top lowers the shake.
            var level = CanvasProps.Picture(button.Transform, "Level", flavour.Full, Vector2.Zero);
            level.Type = ImageType.Filled;
            level.FillMethod = FillMethod.Vertical;
            level.FillOrigin = 0;
            CanvasProps.Picture(button.Transform, "Icon", flavour.Icon, IconOnJar, IconScale);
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
    // The cream stands on the shake's foam; everything after it is placed from the top of what it
    // rests on (the cream, or the foam with no cream), so it sits there instead of hovering.

    /// <summary>The top of the foam alone, and of each cream, in glass pixels above the rim.</summary>
    const float FoamTop = 46f;
    static readonly Dictionary<string, float> CreamTops = new()
    {
        ["food/whipped_cream"] = 90f,
        ["food/ice_cream_scoop"] = 100f,
    };

    static readonly PanelCategory[] Categories =
    [
        new("Cream", "food/whipped_cream", true,
        [
            new("food/whipped_cream", new(0f, 62f), 0.95f),
            new("food/ice_cream_scoop", new(0f, 66f), 0.95f),
        ]),
        // Draped over the top, half way down its side.
        new("Syrup", "food/syrup_drizzle", true,
        [
            new("food/syrup_drizzle", new(0f, -36f), 0.75f),
            new("food/honey_drizzle", new(0f, -36f), 0.75f),
        ]),
        // Scattered over the top's face, a little into it.
        new("Sprinkles", "food/sprinkles", false,
        [
            new("food/sprinkles", new(0f, -8f), 0.36f) { Scatter = [(new(-24f, -10f), -15f), (new(22f, -6f), 20f), (new(0f, 6f), 0f)] },
            new("food/chocolate_chips", new(0f, -10f), 0.26f) { Scatter = [(new(-30f, -14f), 0f), (new(30f, -12f), 0f), (new(-8f, 4f), 0f)] },
            new("food/blueberries", new(0f, -10f), 0.26f) { Scatter = [(new(-32f, -18f), 0f), (new(32f, -16f), 0f)] },
        ]),
        // On the very top, sunk a little into it.
        new("Fruit", "mode12/cherry", true,
        [
            new("mode12/cherry", new(6f, 30f), 0.75f),
            new("food/strawberry", new(6f, 28f), 0.6f, -10f),
            new("food/banana_slices", new(0f, 10f), 0.45f),
        ]),
    ];

    // Canvas pixels: the panel stands right of the glass, its tabs a little narrower than usual.
    static readonly PanelLayout Layout = PanelLayout.Right with { TabSize = new(150f, 120f) };

    /// <summary>The glass is already served, so this task drops no container in.</summary>
    static TaskHandler_M12 DecoratingTask(World world, ModeHandler_M12 mode, MechineWorking machine, Glass glass)
    {
        var task = new TaskPiece<TaskHandler_M12, TaskHandler_M12.TaskClass>(world, "Task 2 Decorate");
        var root = task.Root.Transform;
        var canvas = CanvasProps.TaskCanvas(world, root, "Decoration Canvas");

        var step = task.Step("Decorate");
        var creams = new List<(GameObject, float)>();
        var panel = DecorationStepPiece.Build<Decuration_M12>(world, step, mode, canvas, Categories, Layout,
            (item, layer) => layer == 0 ? Cream(glass, item, creams) : OnTop(glass, item, creams));
        panel.mechineWorking = machine;
        panel.juiceImage = glass.Liquid;
        panel.topImage = glass.Foam;
        return task.Finish();
    }

    static GameObject Cream(Glass glass, PanelItem item, List<(GameObject, float)> creams)
    {
        var cream = CanvasProps.Picture(glass.Rim, DecorationPanelPiece.ItemName(item), item.Sprite, item.OnDish, item.Scale, active: false).GameObject;
        creams.Add((cream, CreamTops[item.Sprite]));
        return cream;
    }

    /// <summary>
    /// A garnish over the glass's middle whose pieces ride on a lift kept at the top of the cream
    /// (the creams are all made first, as their category comes first).
    /// </summary>
    static GameObject OnTop(Glass glass, PanelItem item, List<(GameObject, float)> creams)
    {
        var holder = UiFactory.Rect(glass.Rim, DecorationPanelPiece.ItemName(item), Vector2.Zero, Vector2.Zero);
        var lift = UiFactory.Rect(holder, "On Top", new Vector2(0f, FoamTop), Vector2.Zero);
        int k = 0;
        foreach (var (at, rotation) in item.Places)
        {
            CanvasProps.Picture(lift, $"Piece {++k}", item.Sprite, at, item.Scale, rotation: rotation);
        }
        var rest = holder.GameObject.AddComponent<RestOnTopping>();
        rest.lift = lift;
        rest.bare = FoamTop;
        rest.supports = [.. creams];
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }
}
