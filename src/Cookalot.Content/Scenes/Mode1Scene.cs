using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes;

/// <summary>
/// Mode 1, grilled fish, on a birch-log table at a mountain camp at dusk. Every tool is dragged onto its target:
/// 1. the dip: a spoon of mayonnaise and a jug of ketchup into the bowl, then the hand mixer;
///    the dip goes into its little bowl beside the serving plate;
/// 2. the fish: onto the slate, scored with the knife, then herbs, salt, paprika and a lemon;
/// 3. the grill: oil into the pan, light the stove, and the cooked fish onto the plate;
/// 4. decorate the plate: a side and a sauce, and garnish stamped where the player touches.
/// The next button then goes back to the recipe selection.
/// </summary>
public static class Mode1Scene
{
    public const string Name = "Mode1";
    public const string NextScene = "Selection";
    /// <summary>The place is drawn at half size.</summary>
    const float HalfSizePlace = 2f;

    const string Art = "mode1/";

    public static void Build(World world)
    {
        var stage = ModeStage.Build(world, NextScene, Art + "mountain_camp_background", HalfSizePlace);
        CampLife(world);
        ModeSoundBank.Build<SoundManager1>(world);
        var mode = new GameObject(world, "Mode Handler").AddComponent<Mode1Handler>();
        stage.WireCommon(mode);
        mode.NextButton = stage.NextButton;
        var serving = Serving(world, mode);
        // The plate and its dip come forward at the end, with everything put on them.
        stage.PresentDish(serving.Group.Transform);
        mode.task1Handler =
        [
            DipTask(world, stage),
            FishTask(world),
            GrillTask(world, stage, serving),
            DecoratingTask(world, stage, mode, serving),
        ];
        foreach (var task in mode.task1Handler)
            HandOffShutTarget(task, stage.Hand.Hand);
        // The task points the hand only once a step's objects are all out; this shows it as soon as the open target rests.
        var hand = mode.GameObject.AddComponent<StepStartHand>();
        hand.sequencer = mode;
        hand.currentTarget = () => OpenTarget(mode);
    }

    /// <summary>The one open target of the running step, if any.</summary>
    static Collider2D? OpenTarget(Mode1Handler mode)
    {
        if (mode.taskHandlerCounter >= mode.task1Handler.Length)
            return null;
        var task = mode.CurrentTask;
        if (!task.GameObject.ActiveInHierarchy || task.stepCounter >= task.taskclass.Length)
            return null;
        var step = task.taskclass[task.stepCounter];
        if (step.stepObjects.GameObject.GetComponentInChildren<DecorationStage>() is not null)
            return null;
        foreach (var target in step.stepColliders)
            if (target.IsActiveAndEnabled)
                return target;
        return null;
    }

    /// <summary>
    /// A step's objects appear after its first target has opened; a quick player may use that
    /// target before they are all out, and the task then points the hand at it in the middle of
    /// its work. The hand stays off while the target last handed out is shut.
    /// </summary>
    static void HandOffShutTarget(Task1Handler task, GameObject hand) =>
        HandHold.Add(task.GameObject, hand, () =>
        {
            if (task.stepCounter >= task.taskclass.Length || task.taskCounter == 0)
                return false;
            var targets = task.taskclass[task.stepCounter].stepColliders;
            return task.taskCounter <= targets.Length && !targets[task.taskCounter - 1].Enabled;
        });

    // ---- the camp ----

    /// <summary>In the view: the lantern hanging from its post by the pines.</summary>
    static readonly Vector2 Lantern = new(4.94f, 0.86f);

    /// <summary>Fireflies over the meadow and among the pines, each glinting in its own time.</summary>
    static readonly Vector2[] Fireflies =
    [
        new(-7.7f, 1.7f), new(-6.4f, 0.8f), new(-5.1f, 0.3f), new(-1.3f, 0.6f), new(3.1f, 0.3f), new(5.8f, 0.7f), new(7.6f, 1.7f),
    ];

    /// <summary>The lantern's light swells softly and fireflies glint at dusk, behind everything of the recipe.</summary>
    static void CampLife(World world)
    {
        var camp = Props.Group(world, null, "Camp", Vector2.Zero);
        var glow = Props.Picture(world, camp.Transform, "Lantern Glow", Art + "lantern_glow", Lantern, 1.3f, order: -99, layer: SortingLayers.Default);
        ShellArt.Motion(glow.GameObject, AmbientMotionKind.Breathe, period: 2.4f, amount: 0.08f);
        for (int i = 0; i < Fireflies.Length; i++)
        {
            var fly = Props.Picture(world, camp.Transform, $"Firefly {i + 1}", Art + "firefly", Fireflies[i], 1f, order: -99, layer: SortingLayers.Default);
            ShellArt.Motion(fly.GameObject, AmbientMotionKind.Twinkle, period: 1.6f + 0.3f * (i % 3), amount: 0.2f, phase: 0.29f * i % 1f);
        }
    }

    // ---- the serving place ----

    /// <summary>
    /// The sequencer settles the plate and the dip bowl at fixed local places, in pixels of the
    /// game's reference screen; under this group a pixel is this many units.
    /// </summary>
    const float ServingPixel = 0.007f;

    /// <summary>With the group here the plate rests at x = -1, where the served fish carries it.</summary>
    static readonly Vector2 ServingPlace = new(-1f, -0.95f);

    // Out of view until the first task ends: the plate below the counter, the dip bowl off to the right.
    static readonly Vector2 PlateStart = new(0f, -889f);
    static readonly Vector2 DipBowlStart = new(1900f, 37f);

    /// <summary>The plate's picture stands this far above the plate's place, so the fish lands in its middle.</summary>
    static readonly Vector2 PlateOnPlace = new(0f, 0.55f);

    sealed record ServingArea(GameObject Group, GameObject Plate, Collider2D PlateArea);

    static ServingArea Serving(World world, Mode1Handler mode)
    {
        var group = Props.Group(world, null, "Serving", ServingPlace, ServingPixel);
        const float unit = 1f / ServingPixel;
        var plate = Props.SortedGroup(world, group.Transform, "Serving Plate", PlateStart, CounterOrder.Container, unit);
        ShadowPiece.Add(world, plate.Transform, PlateOnPlace.Y - 0.9f, 5f);
        Props.Picture(world, plate.Transform, "Plate", Art + "serving_plate", PlateOnPlace, 1.15f);
        var area = Props.Tappable(plate, new Vector2(4.8f, 2f), PlateOnPlace);
        area.IsTrigger = true;

        var dip = Props.SortedGroup(world, group.Transform, "Dip Bowl", DipBowlStart, CounterOrder.Container, unit);
        ShadowPiece.Add(world, dip.Transform, -0.5f, 2f);
        Props.Picture(world, dip.Transform, "Bowl", Art + "dip_bowl_small", Vector2.Zero);

        mode.plate = plate;
        mode.katchupbowl = dip;
        return new ServingArea(group, plate, area);
    }

    // ---- 1. the dip ----

    static readonly Vector2 MixingBowlPlace = new(-1.5f, -2.2f);
    const float MixingBowlScale = 1.2f;

    static Task1Handler DipTask(World world, ModeStage stage)
    {
        var task = new TaskPiece<Task1Handler, Task1Class>(world, "Task 1 Dip");
        var root = task.Root.Transform;
        var bowl = task.MainBowl(Props.SortedGroup(world, root, "Mixing Bowl", MixingBowlPlace, CounterOrder.Container, MixingBowlScale));
        ShadowPiece.Add(world, bowl.Transform, -0.8f, 3.2f);
        Props.Picture(world, bowl.Transform, "Bowl", Art + "dip_bowl_large", Vector2.Zero);
        var mayo = Props.Picture(world, bowl.Transform, "Mayonnaise", Art + "mayo_in_bowl", new Vector2(0f, 0.3f), order: 1);
        mayo.Alpha = 0f;
        // Under the bowl's middle: every tool hops to a fixed height above its target.
        var target = DropArea(world, root, "Bowl Area", MixingBowlPlace + new Vector2(0f, -1.2f), new Vector2(3.6f, 1.8f), 1.3f);

        var add = task.Step("Mayonnaise and ketchup");
        var spoon = MayoSpoon(world, stage, add.stepObjects, target, mayo);
        var jug = KetchupJug(world, stage, add.stepObjects, bowl.Transform, target);
        add.stepColliders = [spoon, jug];

        var mix = task.Step("Mix");
        var mixer = HandMixer(world, mix.stepObjects, bowl.Transform, target);
        mix.stepColliders = [mixer];
        return task.Finish();
    }

    /// <summary>
    /// The area a tool is let go over. Its place is the anchor of the tool's hop, which the tools
    /// measure upwards from it, so it lies low and its box is lifted over what it stands for.
    /// </summary>
    static GameObject DropArea(World world, Transform parent, string name, Vector2 place, Vector2 size, float lift)
    {
        var area = Props.Group(world, parent, name, place);
        var box = Props.Tappable(area, size, new Vector2(0f, lift));
        box.IsTrigger = true;
        return area;
    }

    /// <summary>A dragged tool's body: its collider meets the target area only while something moves.</summary>
    static BoxCollider2D DragCollider(GameObject tool, Vector2 size, Vector2 offset = default)
    {
        var box = Props.Tappable(tool, size, offset);
        box.IsTrigger = true;
        var body = tool.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.GravityScale = 0f;
        return box;
    }

    static Collider2D MayoSpoon(World world, ModeStage stage, Transform parent, GameObject target, SpriteRenderer mayoInBowl)
    {
        // The holder drops in; the spoon fills itself with a wiggle and then waits on it.
        var rest = Props.Group(world, parent, "Spoon Rest", new Vector2(4.4f, -2.75f));
        ShadowPiece.Add(world, rest.Transform, -0.3f, 2.6f);
        Props.Picture(world, rest.Transform, "Rest", Art + "spoon_rest", Vector2.Zero, order: CounterOrder.Appliance);

        var obj = Props.SortedGroup(world, rest.Transform, "Spoon", new Vector2(0f, 0.35f), CounterOrder.Tool);
        var collider = DragCollider(obj, new Vector2(2.4f, 0.9f));
        // The first child is the spoon's bowl end, where the mayonnaise pours from.
        var end = Props.Group(world, obj.Transform, "Spoon End", new Vector2(-0.62f, 0f));
        Props.Picture(world, end.Transform, "Picture", Art + "mayo_spoon", new Vector2(0.62f, 0f));
        var blob = Props.Picture(world, end.Transform, "Mayonnaise", Art + "mayo_blob", new Vector2(0f, 0.06f), 0.8f, order: 1);
        // The third spoon's two pieces; this spoon pours and never drops them.
        var pieceA = Props.Picture(world, obj.Transform, "Piece A", Art + "mayo_blob", Vector2.Zero, 0.4f, active: false);
        var pieceB = Props.Picture(world, obj.Transform, "Piece B", Art + "mayo_blob", Vector2.Zero, 0.4f, active: false);

        // Not under the step: each of the step's objects is one of its targets.
        var drip = Props.Group(world, parent.Parent, "Mayonnaise Pouring", Vector2.Zero, active: false);
        Props.Picture(world, drip.Transform, "Drip", Art + "mayo_drip", new Vector2(0f, -1.1f), 1f, order: 45).Transform.LocalScale = new Vector3(0.8f, 2f, 1f);

        var spoon = obj.AddComponent<SpoonController>();
        spoon.targetCollider = target;
        spoon.xPos = 1.2f;
        spoon.spoonFiller = FillShown.Add(stage.Canvas.Transform, blob);
        spoon.targetFiller = mayoInBowl;
        spoon.particleEffect = drip;
        spoon.animatedSpoon = obj.AddComponent<Animator>();
        spoon.animatedSpoon.Enabled = false;
        spoon.targetSlad1 = pieceA.Transform;
        spoon.targetSlad2 = pieceB.Transform;
        return collider;
    }

    const float KetchupPourTime = 2f;

    static Collider2D KetchupJug(World world, ModeStage stage, Transform parent, Transform bowl, GameObject target)
    {
        var obj = Props.SortedGroup(world, parent, "Ketchup Jug", new Vector2(7.0f, -2.15f), CounterOrder.Tool);
        var collider = DragCollider(obj, new Vector2(1.4f, 1.8f));
        // The first child is the jug's whole look: it hides while the pour plays.
        var look = Props.Group(world, obj.Transform, "Look", Vector2.Zero);
        Props.Picture(world, look.Transform, "Jug", Art + "ketchup_jug", Vector2.Zero);
        ShadowPiece.Add(world, look.Transform, -0.95f, 1.4f);

        // In the bowl: where the jug hops to, and its pour, hidden until the jug tips.
        var pour = Props.Group(world, bowl, "Ketchup Pour", Vector2.Zero);
        Props.Group(world, pour.Transform, "Hop Place", new Vector2(1.3f, 1.9f) / MixingBowlScale);
        var tipped = Props.Picture(world, pour.Transform, "Tipped Jug", Art + "ketchup_jug", new Vector2(1.3f, 1.9f) / MixingBowlScale,
            1f / MixingBowlScale, order: 40, rotation: 50f, active: false);
        var stream = Props.Picture(world, pour.Transform, "Stream", Art + "ketchup_stream", new Vector2(0.45f, 0.95f) / MixingBowlScale,
            1f / MixingBowlScale, order: 39, active: false);
        var ketchup = Props.Picture(world, pour.Transform, "Ketchup", Art + "ketchup_in_bowl", new Vector2(0.25f, 0.32f), 0.7f, order: 2);
        ketchup.Alpha = 0f;
        var animator = pour.AddComponent<Animator>();
        animator.Controller = new AnimatorController("ketchup pour")
            .State("pour", new AnimationClip("pour", KetchupPourTime + 0.2f)
                .Active(tipped.GameObject.Name, (0f, true), (KetchupPourTime, false))
                .Active(stream.GameObject.Name, (0.2f, true), (KetchupPourTime - 0.1f, false))
                .ScaleY(stream.GameObject.Name, (0.2f, 0.2f / MixingBowlScale), (0.6f, 1f / MixingBowlScale))
                .Alpha("Ketchup", (0.3f, 0f), (1.6f, 1f)))
            .Default("pour");
        animator.Enabled = false;

        var jug = obj.AddComponent<JugController>();
        jug.isJug2 = true;
        jug.targetCollider = target;
        jug.jugAnimator = animator;
        // The oil jug's and the lemon's parts; this jug tips through its animation instead.
        jug.targetSprite = ketchup;
        jug.oilFIller = UnusedLevel(stage, "Ketchup Jug Level");
        jug.particleEffect = stream.GameObject;
        return collider;
    }

    /// <summary>A fill level a jug has but never uses.</summary>
    static Image UnusedLevel(ModeStage stage, string name)
    {
        var level = UiFactory.Image(stage.Canvas.Transform, name, null, Vector2.Zero, new Vector2(10f), raycastTarget: false);
        level.Enabled = false;
        return level;
    }

    const float MixSeconds = 3f;

    static Collider2D HandMixer(World world, Transform parent, Transform bowl, GameObject target)
    {
        var obj = Props.SortedGroup(world, parent, "Hand Mixer", new Vector2(5.2f, -2.0f), CounterOrder.Tool);
        var collider = DragCollider(obj, new Vector2(2.2f, 2f));
        var picture = Props.Picture(world, obj.Transform, "Mixer", "kitchen/hand_mixer", Vector2.Zero);
        var running = Props.Picture(world, obj.Transform, "Running", "kitchen/hand_mixer_running", Vector2.Zero, active: false);
        ShadowPiece.Add(world, obj.Transform, -1.1f, 2.2f);

        // The bowl's mixing: a swirl while the beaters turn, and the pink dip over everything.
        var mixing = Props.Group(world, bowl, "Mixing", Vector2.Zero, active: false);
        var dip = Props.Picture(world, mixing.Transform, "Dip", Art + "dip_mixed", new Vector2(0f, 0.3f), order: 5);
        dip.Alpha = 0f;
        Props.Picture(world, mixing.Transform, "Swirl", Art + "mix_swirl", new Vector2(0f, 0.3f), order: 6);
        var animator = mixing.AddComponent<Animator>();
        animator.Controller = new AnimatorController("mixing dip")
            .State("mix", new AnimationClip("mix", MixSeconds - 0.2f)
                .Alpha("Dip", (0f, 0f), (2.2f, 1f))
                .RotationZ("Swirl", (0f, 0f), (1.4f, -360f), (2.8f, -720f))
                .Active("Swirl", (0f, true), (2.7f, false)))
            .Default("mix");
        animator.Enabled = false;

        var mixer = obj.AddComponent<Mixer>();
        mixer.step1Mixer = true;
        mixer.targetCollider = target;
        mixer.xPos = 1.4f;
        mixer.zRotation = 20f;
        mixer.graphic = picture;
        mixer.animatedMixer = running.GameObject;
        mixer.targetAnimator = animator;
        return collider;
    }

    // ---- 2. the fish ----

    // Clear of the home button in the corner below.
    static readonly Vector2 BoardPlace = new(-5.6f, -2.2f);

    /// <summary>Where the fish lies on the slate.</summary>
    static readonly Vector2 FishOnBoard = new(-5.6f, -2.0f);

    static Task1Handler FishTask(World world)
    {
        var task = new TaskPiece<Task1Handler, Task1Class>(world, "Task 2 Fish");
        var root = task.Root.Transform;
        var board = task.MainBowl(Props.SortedGroup(world, root, "Slate", BoardPlace, CounterOrder.Container, 0.9f));
        ShadowPiece.Add(world, board.Transform, -0.75f, 4f);
        Props.Picture(world, board.Transform, "Slate", Art + "fish_board", Vector2.Zero);
        // The fish lands a unit above the area's place.
        var target = DropArea(world, root, "Fish Area", FishOnBoard - new Vector2(0f, 1f), new Vector2(3.6f, 1.6f), 1f);

        // What the seasoning leaves on the fish, drawn over it in the order it comes.
        // Over the fish once it lies there.
        var onFish = Props.SortedGroup(world, root, "On The Fish", FishOnBoard, CounterOrder.Tool + 5);
        var scored = Props.Picture(world, onFish.Transform, "Score Marks", Art + "score_marks", new Vector2(-0.1f, 0f), 0.9f, order: 1, active: false);
        var herbs = Props.Group(world, onFish.Transform, "Herbs Place", new Vector2(-0.2f, 0.1f));
        var salt = Props.Picture(world, onFish.Transform, "Salt", Art + "salt_on_fish", new Vector2(-0.1f, 0f), 0.9f, order: 3);
        salt.Alpha = 0f;
        var paprika = Props.Picture(world, onFish.Transform, "Paprika", Art + "paprika_on_fish", new Vector2(0f, 0.05f), 0.9f, order: 4);
        paprika.Alpha = 0f;

        var lay = task.Step("Lay the fish");
        var fish = Props.SortedGroup(world, lay.stepObjects, "Fish", new Vector2(4.6f, -2.3f), CounterOrder.Tool);
        var fishBox = DragCollider(fish, new Vector2(2.6f, 1.2f));
        Props.Picture(world, fish.Transform, "Raw Fish", "food/fish_raw", Vector2.Zero);
        ShadowPiece.Add(world, fish.Transform, -0.6f, 2.6f);
        var layFish = fish.AddComponent<FishController>();
        layFish.fish1 = true;
        layFish.targetCollider = target;
        layFish.xPos = 0f;
        layFish.zRotation = 0f;
        lay.stepColliders = [fishBox];

        var score = task.Step("Score it");
        var knife = FishKnife(world, score.stepObjects, onFish.Transform, target, scored);
        score.stepColliders = [knife];

        var season = task.Step("Season it");
        var herbBowl = HerbBowl(world, season.stepObjects, target, herbs);
        var shaker = SaltShaker(world, season.stepObjects, target, salt);
        var bottle = PaprikaBottle(world, season.stepObjects, target, paprika);
        var lemon = Lemon(world, season.stepObjects, target);
        season.stepColliders = [herbBowl, shaker, bottle, lemon];
        return task.Finish();
    }

    const float CutSeconds = 3.8f;

    static Collider2D FishKnife(World world, Transform parent, Transform onFish, GameObject target, SpriteRenderer scored)
    {
        var obj = Props.SortedGroup(world, parent, "Knife", new Vector2(4.8f, -2.4f), CounterOrder.Tool);
        var collider = DragCollider(obj, new Vector2(2.4f, 0.9f));
        Props.Picture(world, obj.Transform, "Knife", "kitchen/knife", Vector2.Zero);

        // The cut itself: a knife drawn across the fish three times, each stroke leaving a mark.
        var cutting = Props.Group(world, onFish, "Fish Cutting", Vector2.Zero);
        var animated = Props.Group(world, cutting.Transform, "Animated Knife", Vector2.Zero);
        Props.Group(world, animated.Transform, "Cut Place", new Vector2(0.3f, 0.9f));
        Props.Picture(world, animated.Transform, "Blade", "kitchen/knife", new Vector2(0.3f, 0.9f), order: 10, rotation: -70f, active: false);
        scored.Transform.SetParent(cutting.Transform, worldPositionStays: true);
        cutting.AddComponent<FishKnifeSounds>();
        var animator = cutting.AddComponent<Animator>();
        var clip = new AnimationClip("cut", CutSeconds)
            .Active("Animated Knife/Blade", (0f, true))
            .Active("Score Marks", (0f, false), (2.6f, true));
        float[] strokes = [0.3f, 1.1f, 1.9f];
        float[] xs = [-0.5f, 0.05f, 0.6f];
        var xKeys = new List<(float, float)>();
        var yKeys = new List<(float, float)>();
        for (int i = 0; i < strokes.Length; i++)
        {
            float t = strokes[i];
            xKeys.Add((t, xs[i] + 0.15f));
            xKeys.Add((t + 0.35f, xs[i] - 0.15f));
            yKeys.Add((t, 1.3f));
            yKeys.Add((t + 0.35f, 0.55f));
            yKeys.Add((t + 0.75f, 1.3f));
            clip.Event(t + 0.3f, nameof(FishKnifeSounds.PlayFishCutSound));
        }
        clip.PositionX("Animated Knife/Blade", xKeys.ToArray()).PositionY("Animated Knife/Blade", yKeys.ToArray());
        animator.Controller = new AnimatorController("fish cut").State("cut", clip).Default("cut");
        animator.Enabled = false;

        var knife = obj.AddComponent<KnifeWorkingM1>();
        knife.targetCollider = target;
        knife.animatedKnife = animated.Transform;
        knife.knifeAnimator = animator;
        knife.offxPos = 10f;
        return collider;
    }

    static Collider2D HerbBowl(World world, Transform parent, GameObject target, GameObject herbsPlace)
    {
        var obj = Props.SortedGroup(world, parent, "Herb Bowl", new Vector2(2.9f, -2.6f), CounterOrder.Tool, 0.85f);
        var collider = DragCollider(obj, new Vector2(2f, 1.4f));
        Props.Picture(world, obj.Transform, "Bowl", "kitchen/bowl_small", Vector2.Zero, order: 1);
        // The second child is what the bowl tips out; it stays on the fish.
        var herbs = Props.Group(world, obj.Transform, "Herbs", new Vector2(0f, 0.3f));
        Props.Picture(world, herbs.Transform, "Herbs", Art + "herbs_pile", Vector2.Zero, order: 0);
        ShadowPiece.Add(world, obj.Transform, -0.6f, 2.2f);

        var bowl = obj.AddComponent<BowlController>();
        bowl.isItemBownl = true;
        bowl.targetCollider = target;
        bowl.xPos = 1.3f;
        bowl.targetImage = herbsPlace;
        // The lemon's drops; a bowl tips its contents out instead.
        bowl.particleEffect = Drops(world, obj.Transform, Art + "juice_drop", 0.12f, 6);
        return collider;
    }

    static Collider2D SaltShaker(World world, Transform parent, GameObject target, SpriteRenderer onFish)
    {
        var obj = Props.SortedGroup(world, parent, "Salt Shaker", new Vector2(4.6f, -2.2f), CounterOrder.Tool, 0.8f);
        var collider = DragCollider(obj, new Vector2(1.1f, 1.8f));
        Props.Picture(world, obj.Transform, "Shaker", Art + "salt_shaker", Vector2.Zero);
        ShadowPiece.Add(world, obj.Transform, -0.9f, 1.3f);
        var grains = Drops(world, obj.Transform, Art + "salt_grain", 0.1f, 10);
        grains.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);

        var salt = obj.AddComponent<SaltController>();
        salt.targetCollider = target;
        salt.xPos = 0.9f;
        salt.targetSprite = onFish;
        salt.particleEffect = grains;
        return collider;
    }

    static Collider2D PaprikaBottle(World world, Transform parent, GameObject target, SpriteRenderer onFish)
    {
        var obj = Props.SortedGroup(world, parent, "Paprika", new Vector2(6.1f, -2.15f), CounterOrder.Tool, 0.8f);
        var collider = DragCollider(obj, new Vector2(1.2f, 2.1f));
        Props.Picture(world, obj.Transform, "Bottle", Art + "paprika_bottle", Vector2.Zero);
        // The second child marks the bottle's mouth, where the powder falls from.
        Props.Group(world, obj.Transform, "Mouth", new Vector2(0f, 0.8f));
        ShadowPiece.Add(world, obj.Transform, -1f, 1.3f);
        var powder = Drops(world, null, Art + "powder_puff", 0.12f, 12);

        var bottle = obj.AddComponent<PowderBottleController>();
        bottle.targetCollider = target;
        bottle.xPos = 0.9f;
        bottle.offxPos = 10f;
        bottle.targetSprite = onFish;
        bottle.particleEffect = powder;
        return collider;
    }

    static Collider2D Lemon(World world, Transform parent, GameObject target)
    {
        // The lemon goes back onto its dish, which then slides away with it.
        var dish = Props.Group(world, parent, "Lemon Dish", new Vector2(7.6f, -2.75f), 0.8f);
        Props.Picture(world, dish.Transform, "Dish", Art + "lemon_holder", Vector2.Zero, order: CounterOrder.Appliance);
        var obj = Props.SortedGroup(world, dish.Transform, "Lemon", new Vector2(0f, 0.45f), CounterOrder.Tool, 1.25f);
        var collider = DragCollider(obj, new Vector2(1.2f, 1f));
        Props.Picture(world, obj.Transform, "Lemon", "food/lemon_half", Vector2.Zero, rotation: 90f);
        var juice = Drops(world, null, Art + "juice_drop", 0.15f, 8);

        var lemon = obj.AddComponent<BowlController>();
        lemon.isLemon = true;
        lemon.targetCollider = target;
        lemon.xPos = 0.7f;
        lemon.zRotation = 30f;
        lemon.particleEffect = juice;
        // The bowl's landing place; a lemon keeps its juice to itself.
        lemon.targetImage = dish;
        return collider;
    }

    /// <summary>A short fall of drops or grains, left behind where they were thrown.</summary>
    static ParticleSystem Drops(World world, Transform? parent, string sprite, float size, int count) =>
        DropBurstPiece.Build(world, parent, "Drops", sprite, count, 0.15f, new FloatRange(0.5f, 0.8f),
            new FloatRange(0.2f, 0.8f), new FloatRange(size, size * 1.6f), 0.5f, worldSpace: true);

    // ---- 3. the grill ----

    static readonly Vector2 StovePlace = new(-4.65f, -2.85f);
    static readonly Vector2 PanPlace = new(-5.0f, -2.05f);

    static Task1Handler GrillTask(World world, ModeStage stage, ServingArea serving)
    {
        var task = new TaskPiece<Task1Handler, Task1Class>(world, "Task 3 Grill");
        var root = task.Root.Transform;
        var stove = Props.SortedGroup(world, root, "Stove", StovePlace, CounterOrder.Appliance);
        ShadowPiece.Add(world, stove.Transform, -0.85f, 4.6f);
        Props.Picture(world, stove.Transform, "Stove", Art + "camp_stove", Vector2.Zero);
        var pan = task.MainBowl(Props.SortedGroup(world, root, "Pan", PanPlace, CounterOrder.Container));
        Props.Picture(world, pan.Transform, "Pan", Art + "grill_pan", Vector2.Zero);
        var oil = Props.Picture(world, pan.Transform, "Oil", Art + "oil_sheen", new Vector2(-0.7f, 0.05f), order: 1);
        oil.Alpha = 0f;
        // The flames lick out from under the pan, so they stand behind it.
        var fire = Props.Group(world, root, "Fire", PanPlace, active: false);
        Props.Flame(world, fire.Transform, "Flame 1", new Vector2(-2.0f, -0.35f), 0.4f, 15, rotation: 20f);
        Props.Flame(world, fire.Transform, "Flame 2", new Vector2(-0.7f, -0.7f), 0.34f, 15);
        Props.Flame(world, fire.Transform, "Flame 3", new Vector2(0.6f, -0.35f), 0.4f, 15, rotation: -20f);
        var target = DropArea(world, root, "Pan Area", PanPlace + new Vector2(-0.7f, -1f), new Vector2(3.2f, 1.4f), 1f);

        var oiling = task.Step("Oil the pan");
        var bottle = OilBottle(world, stage, oiling.stepObjects, target, oil);
        oiling.stepColliders = [bottle];

        var grill = task.Step("Grill and serve");
        var knob = Props.Picture(world, grill.stepObjects, "Knob", "kitchen/burner_knob_off", StovePlace + new Vector2(1.36f, -0.1f), order: 40);
        var knobCollider = knob.GameObject.AddComponent<CircleCollider2D>();
        knobCollider.Radius = 0.5f;
        var stoveOn = knob.GameObject.AddComponent<StoveOn>();
        stoveOn.thisRenderer = knob;
        stoveOn.onSprite = ShellArt.Sprite(world, "kitchen/burner_knob_on");
        // Just over the pan; the garnish stamped on the plate later draws over it.
        var fish = Props.SortedGroup(world, grill.stepObjects, "Fish In Pan", PanPlace + new Vector2(-0.7f, 0.1f), CounterOrder.Container + 1);
        var fishBox = DragCollider(fish, new Vector2(2.6f, 1.2f));
        Props.Picture(world, fish.Transform, "Raw", "food/fish_raw", Vector2.Zero);
        Props.Picture(world, fish.Transform, "Score Marks", Art + "score_marks", new Vector2(-0.1f, 0f), order: 1);
        var cooked = Props.Picture(world, fish.Transform, "Cooked", "food/fish_cooked", Vector2.Zero, order: 2, active: false);
        var steam = Props.Picture(world, fish.Transform, "Steam", Art + "sizzle_steam", new Vector2(0.1f, 0.9f), 0.8f, order: 3);
        steam.Alpha = 0f;
        var sizzle = fish.AddComponent<Animator>();
        sizzle.Controller = new AnimatorController("sizzle")
            .State("steam", new AnimationClip("steam", 1.6f, loop: true)
                .Alpha("Steam", (0f, 0f), (0.5f, 0.9f), (1.2f, 0.4f), (1.6f, 0f))
                .PositionY("Steam", (0f, 0.8f), (1.6f, 1.3f)))
            .Default("steam");
        sizzle.Enabled = false;

        var served = fish.AddComponent<ServedOnto>();
        served.dish = serving.Plate.Transform;
        served.food = fish.GetComponent<SortingGroup>()!;
        served.order = CounterOrder.Container + 1;
        var serve = fish.AddComponent<FishController>();
        serve.fist2 = true;
        serve.targetCollider = serving.Plate;
        serve.xPos = -0.6f;
        serve.zRotation = 0f;

        stoveOn.fireEffect = fire;
        stoveOn.cookedFishCollider = fishBox;
        stoveOn.cookedgrilSprite = cooked;
        stoveOn.toCookAnimator = sizzle;
        grill.stepColliders = [knobCollider, fishBox];
        return task.Finish();
    }

    static Collider2D OilBottle(World world, ModeStage stage, Transform parent, GameObject target, SpriteRenderer oilInPan)
    {
        var obj = Props.SortedGroup(world, parent, "Oil Bottle", new Vector2(3.6f, -2.1f), CounterOrder.Tool, 0.85f);
        var collider = DragCollider(obj, new Vector2(1.1f, 2.3f));
        Props.Picture(world, obj.Transform, "Bottle", "kitchen/bottle_oil", Vector2.Zero);
        ShadowPiece.Add(world, obj.Transform, -1.15f, 1.3f);
        // Tipped 50 degrees, the stream from the neck falls straight down.
        var stream = Props.Picture(world, obj.Transform, "Stream", Art + "oil_stream", new Vector2(-0.95f, 0.05f), order: -1, rotation: -50f);
        stream.Transform.LocalScale = new Vector3(1f, 1.6f, 1f);

        var jug = obj.AddComponent<JugController>();
        jug.isJug = true;
        jug.targetCollider = target;
        jug.xPos = 1.5f;
        jug.targetSprite = oilInPan;
        jug.oilFIller = FillShown.Add(stage.Canvas.Transform, stream);
        // The lemon's drops and the second jug's pour; this jug pours its own stream.
        jug.particleEffect = stream.GameObject;
        jug.jugAnimator = obj.AddComponent<Animator>();
        jug.jugAnimator.Enabled = false;
        return collider;
    }

    // ---- 4. decorating ----

    sealed record Item(string Sprite, bool Free);

    sealed record Category(string Name, string Icon, Vector2? OnDish, Vector2 DishSize, Item[] Items);

    // Canvas pixels (108 a unit): the side beside the fish, the sauce in front of it.
    static readonly Category[] Categories =
    [
        new("Side", Art + "side_fries", new Vector2(55f, -175f), new Vector2(150f, 125f),
        [
            new(Art + "side_fries", true),
            new(Art + "side_peas", true),
            new(Art + "side_salad", false),
        ]),
        new("Sauce", Art + "sauce_tartare", new Vector2(-60f, -250f), new Vector2(140f, 105f),
        [
            new(Art + "sauce_tartare", true),
            new(Art + "sauce_ketchup", true),
            new(Art + "sauce_mayo", false),
        ]),
        new("Garnish", Art + "lemon_wedge", null, Vector2.Zero,
        [
            new(Art + "lemon_wedge", true),
            new(Art + "dill_sprig", true),
            new(Art + "tomato_half", false),
            new(Art + "caper_trio", false),
        ]),
    ];

    static readonly Vector2 CategoryBarPlace = new(-800f, 40f);
    static readonly Vector2 CategoryButtonSize = new(170f, 150f);
    const float CategoryStep = 170f;
    static readonly Vector2 ItemPanelPlace = new(650f, 20f);
    static readonly Vector2 ItemPanelSize = new(440f, 440f);
    const float SlotStep = 190f;
    static readonly Vector2 SlotSize = new(170f, 170f);

    static Task1Handler DecoratingTask(World world, ModeStage stage, Mode1Handler mode, ServingArea serving)
    {
        var task = new TaskPiece<Task1Handler, Task1Class>(world, "Task 4 Decorate");
        var step = task.Step("Decorate");
        var decoration = Props.Group(world, step.stepObjects, "Decoration", Vector2.Zero);
        // The bars live on a canvas of the stage's own, so they show with it.
        var canvas = UiFactory.Canvas(world, "Decoration Canvas");
        canvas.Transform.SetParent(decoration.Transform, worldPositionStays: false);
        var ui = canvas.Transform;
        var stageComponent = decoration.AddComponent<Task5Handler>();
        stageComponent.plate = serving.PlateArea.Transform;
        var spawner = serving.Plate.AddComponent<ObjectSpawner>();
        spawner.task5Handler = stageComponent;
        serving.Plate.AddComponent<StampsKept>().spawner = spawner;

        // Dish pictures first, so the bars draw over them.
        stageComponent.itemClass = new Task5Handler.ItemClass[Categories.Length];
        for (int c = 0; c < Categories.Length; c++)
        {
            var category = Categories[c];
            Image? onDish = null;
            if (category.OnDish is { } place)
            {
                onDish = UiFactory.Image(ui, category.Name + " On Dish", null, place, category.DishSize, raycastTarget: false);
                onDish.PreserveAspect = true;
                onDish.GameObject.SetActive(false);
                // Under the garnish stamped later; the sauce over the side.
                DishPicture.Add(world, serving.Plate.Transform, category.Name, onDish, ShellArt.Sprite(world, category.Items[0].Sprite), category.DishSize, CounterOrder.Container + 4 + c, stageComponent);
            }
            stageComponent.itemClass[c] = new Task5Handler.ItemClass
            {
                name = category.Name,
                itemSprite = category.Items.Select(i => ShellArt.Sprite(world, i.Sprite)).ToArray(),
                targetImage = onDish,
            };
        }

        var bar = UiFactory.Image(ui, "Category Bar", ShellArt.Sprite(world, "ui/panel_background"), CategoryBarPlace,
            new Vector2(CategoryButtonSize.X + 40f, CategoryStep * Categories.Length + 40f), raycastTarget: false);
        // Only buttons under the bar: a button's place among its siblings is its category.
        var buttons = bar.Transform;
        Collider2D? first = null;
        for (int c = 0; c < Categories.Length; c++)
        {
            var place = new Vector2(0f, ((Categories.Length - 1) / 2f - c) * CategoryStep);
            var button = UiFactory.Button(buttons, Categories[c].Name, ShellArt.Sprite(world, "ui/tab_button"), place, CategoryButtonSize,
                stageComponent.SelectItemType);
            var icon = UiFactory.Image(button.Transform, "Icon", ShellArt.Sprite(world, Categories[c].Icon), new Vector2(0f, 16f), new Vector2(80f), raycastTarget: false);
            icon.PreserveAspect = true;
            UiFactory.Text(button.Transform, "Label", Categories[c].Name, new Vector2(0f, -46f), new Vector2(CategoryButtonSize.X, 34f), 26f, color: ShellArt.Outline);
            if (c == 0)
                first = Props.Tappable(button.GameObject, CategoryButtonSize);
        }
        stageComponent.leftBar = buttons;

        var panel = UiFactory.Image(ui, "Item Panel", ShellArt.Sprite(world, "ui/panel_background"), ItemPanelPlace, ItemPanelSize);
        stageComponent.rightBar = panel.Transform;
        var scroll = UiFactory.ScrollView(panel.Transform, "Items", Vector2.Zero, ItemPanelSize - new Vector2(30f), ItemPanelSize - new Vector2(30f));
        stageComponent.rightScrollRect = scroll;
        int slots = Categories.Max(c => c.Items.Length);
        stageComponent.itemImages = new Image[slots];
        for (int i = 0; i < slots; i++)
        {
            var at = new Vector2((i % 2 - 0.5f) * SlotStep, (0.5f - i / 2) * SlotStep);
            var slot = UiFactory.Image(scroll.Content!, $"Slot {i + 1}", ShellArt.Sprite(world, "ui/item_slot"), at, SlotSize, raycastTarget: false);
            var image = UiFactory.Image(slot.Transform, "Item", null, Vector2.Zero, new Vector2(140f));
            var padlock = UiFactory.Image(image.Transform, "Padlock", ShellArt.Sprite(world, "ui/icon_padlock"), new Vector2(40f, -40f), new Vector2(64f), raycastTarget: false);
            UiFactory.Image(padlock.Transform, "Video", ShellArt.Sprite(world, "ui/icon_video"), new Vector2(-70f, 0f), new Vector2(52f), raycastTarget: false);
            var button = image.GameObject.AddComponent<Button>();
            var locker = image.GameObject.AddComponent<ItemLocker>();
            locker.thisButton = button;
            locker.task5Handler = stageComponent;
            // Which slots start free: those whose item is free in every category that reaches them.
            locker.isUnLocked = Categories.All(c => i >= c.Items.Length || c.Items[i].Free);
            slot.GameObject.SetActive(false);
            stageComponent.itemImages[i] = image;
        }

        var guide = decoration.AddComponent<TwoBarGuide>();
        guide.stage = stageComponent;
        guide.sequencer = mode;
        step.stepColliders = [first!];
        return task.Finish();
    }
}
