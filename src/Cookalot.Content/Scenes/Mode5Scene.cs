/*
 * Builds a cooking mode's scene in one pass: the stage, the sounds, the mode handler and one
 * handler for each of four tasks. Within a task the order matters: the main piece and the hidden
 * pictures of each result come first, because the tools are then handed references to them, such
 * as a marker to move to, an object to show or an animator to run. The tool controllers act on
 * those references during play, while the code here wires them up and holds nothing but layout and
 * timing values. Places and scales are relative to the parent, so a spot in the bowl follows the
 * bowl.
 */
using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Pieces.CounterOrder;

namespace Cookalot.Content.Scenes;

/// <summary>
/// Mode 5, spaghetti with meatballs, in four tasks in a trattoria kitchen:
/// 1. the dough: flour, two eggs, salt and water into the big bowl, then the mixer kneads it;
/// 2. the pastry board: roll the dough out into a sheet and cut it into ribbons of fresh pasta;
/// 3. the cooker: light the burners under the pot and the meatball pan, tip the pasta into the
///    boiling water and stir it; the cooked spaghetti comes out on a plate beside the meatballs;
/// 4. the plate: spoon the meatballs in sauce over the spaghetti and top it from a panel of
///    cheese, herbs and extras.
/// The next button then goes back to the recipe selection.
/// </summary>
public static class Mode5Scene
{
    public const string Name = "Mode5";
    public const string NextScene = "Selection";
    public const string Setting = "mode5/trattoria_background";

    public static void Build(World world)
    {
        // The stage comes first because the later lines draw on it: its button goes to the mode
        // handler and its hand to the tasks.
        var stage = ModeStage.Build(world, NextScene, Setting);
        var sounds = ModeSoundBank.Build<SoundManager5>(world);
        var mode = new GameObject(world, "Mode Handler").AddComponent<Mode5Handler>();
        stage.WireEffects(mode);
        mode.nextButton = stage.NextButton;
        // The four tasks are built in the order listed, before the assignment happens. The serving
        // task receives the mode handler while this list is still unset, so nothing called from
        // there may rely on reading it during the build.
        mode.taskHandler =
        [
            DoughTask(world, stage.Hand.Hand, sounds),
            PastaTask(world, stage.Hand.Hand, sounds),
            CookerTask(world, stage.Hand.Hand),
            ServingTask(world, stage, mode, sounds),
        ];
    }

    /// <summary>Only the first step of a mode-5 task is swept by its gate; the piece opens the later steps' first targets.</summary>
    static TaskPiece<TaskHandler_M5, TaskHandler_M5.TaskClass> Task(World world, string name, GameObject hand) =>
        new(world, name) { FirstStepGatedOnly = true, HandOffShutTargets = hand };

    // ---- 1. the dough ----

    static readonly Vector2 BowlPlace = new(0.5f, -2.0f);
    /// <summary>
    /// Children of the bowl inherit this scale, so a tool picture that must keep its own size is
    /// divided by it: 0.9f / 1.2f gives 0.75, which the bowl enlarges back to 0.9.
    /// </summary>
    const float BowlScale = 1.2f;

    // In the bowl's own units: its opening is about 0.65 above its middle.
    static readonly Vector2 FlourInBowl = new(0f, 0.66f);
    /// <summary>
    /// Each pouring spot is used twice, for the picture of the pouring tool and for the marker the
    /// real tool is sent to. Sharing one value keeps the two together when the spot is moved.
    /// </summary>
    static readonly Vector2 FlourPour = new(-0.7f, 1.45f);
    static readonly Vector2 SaltShake = new(0.55f, 1.65f);
    static readonly Vector2 WaterPour = new(0.95f, 1.5f);
    static readonly Vector2 MixerInBowl = new(0.25f, 1.55f);

    static TaskHandler_M5 DoughTask(World world, GameObject hand, SoundManager5 sounds)
    {
        var task = Task(world, "Task 1 Dough", hand);
        var root = task.Root.Transform;
        // The bowl is registered as the task's main piece and then serves as parent for the
        // pictures of its contents, so moving BowlPlace moves the contents and the tool markers
        // too.
        var bowl = task.MainBowl(Props.SortedGroup(world, root, "Dough Bowl", BowlPlace, Container, BowlScale));
        var b = bowl.Transform;
        ShadowPiece.Add(world, b, -0.95f, 3.6f);
        Props.Picture(world, b, "Bowl", "mode5/dough_bowl", Vector2.Zero, order: 0);

        // The contents are layered by their order values: flour 1, water 2, eggs 3, salt 4, with
        // the pouring tools at 6. A new ingredient needs a value that fits into this stack.
        var flour = PourLookPiece.Build(world, b, "Poured Flour",
            new PourTool("kitchen/bowl_small_flour", FlourPour, 1f / BowlScale, -50f, "mode5/flour_stream", new Vector2(-0.25f, 1.05f)),
            1.5f, order: 6, FlourInBowl, c => Props.Picture(world, c, "Flour", "mode5/flour_heap", Vector2.Zero, order: 1));
        var water = PourLookPiece.Build(world, b, "Poured Water",
            new PourTool("kitchen/jug_water", WaterPour, 0.9f / BowlScale, 50f, "mode5/water_stream", new Vector2(0.35f, 1.05f)),
            3f, order: 6, FlourInBowl + new Vector2(0.05f, 0.12f),
            c => Props.Picture(world, c, "Water", "mode5/water_pool", Vector2.Zero, 0.7f, order: 2));
        var salt = PourLookPiece.Build(world, b, "Shaken Salt",
            new PourTool("mode10/salt_shaker", SaltShake, 1.1f / BowlScale, 160f, Shakes: true),
            2.2f, order: 6, new Vector2(0.3f, 0.98f),
            c => Props.Picture(world, c, "Salt", "mode10/salt_sprinkle", Vector2.Zero, 0.55f, order: 4));
        // Both eggs start hidden and lie in the bowl from the start. The same array goes to the
        // egg tray, which gets them to reveal, and into the mixer's list of loose ingredients
        // further down.
        GameObject[] eggs =
        [
            Props.Picture(world, b, "Cracked Egg 1", "mode10/egg_cracked", new Vector2(-0.4f, 0.92f), 0.5f, order: 3, active: false).GameObject,
            Props.Picture(world, b, "Cracked Egg 2", "mode10/egg_cracked", new Vector2(0.42f, 0.9f), 0.5f, order: 3, rotation: 20f, active: false).GameObject,
        ];

        // All four tools belong to this one step, so their colliders are listed together at its
        // end. A tool added here needs its collider in that list as well.
        var fill = task.Step("Into the bowl");
        var flourBowl = PouringBowlPiece.Build<BowlController_M5>(world, fill.stepObjects, "Flour Bowl", "kitchen/bowl_small_flour",
            new Vector2(-5.6f, -2.65f), 1f, new Vector2(2f, 1.3f), (-0.6f, 2.1f), Props.Place(world, b, "Flour Over", FlourPour),
            flour, sounds.pouringFloor);
        // The bowl piece was built with this controller as its type argument, which is why the
        // lookup is taken as not null. The meatball bowl in the last task sets the same flag.
        flourBowl.GetComponent<BowlController_M5>()!.isItemBownl = true;
        var tray = EggTrayPiece.Build<EggController_M5>(world, fill.stepObjects, new Vector2(-3.1f, -2.95f), eggs);
        // The marker hangs on the bowl, not on the shaker. With the bowl at (0.5, -2) and scale
        // 1.2, the spot (0.55, 1.65) comes out at (1.16, -0.02) in the task's own units.
        var shaker = Shaker(world, fill.stepObjects, new Vector2(3.85f, -2.55f), Props.Place(world, b, "Salt Over", SaltShake), salt);
        var jug = Jug(world, fill.stepObjects, "Water Jug", "kitchen/jug_water", new Vector2(6.4f, -2.35f), 1f, new Vector2(1.8f, 2.1f),
            Props.Place(world, b, "Water Over", WaterPour), water, sounds.liquidPouring);
        fill.stepColliders = [flourBowl, tray, shaker, jug];

        var knead = task.Step("Knead");
        // The mixer receives the five looks of the first step: flour, water, salt and the two
        // eggs. A further ingredient must be added here too, or the mixer has no reference to it
        // and its picture has no part in the change to dough.
        var mixer = Mixer(world, knead.stepObjects, new Vector2(5.4f, -2.35f), b, [flour, water, salt, .. eggs]);
        knead.stepColliders = [mixer];
        // Finish comes after the steps have their objects and colliders, and returns the handler
        // that goes into the mode's list.
        return task.Finish();
    }

    /// <summary>The salt shaker: it shakes upside down over the bowl and the salt lands on the flour.</summary>
    static Collider2D Shaker(World world, Transform parent, Vector2 position, Transform over, GameObject shaken)
    {
        // The collider and the controller sit on the outer object, while the art and its shadow
        // hang below a child called Picture. The other tools assembled in this class by hand have
        // the same shape, so keep it when adding one.
        var obj = Props.SortedGroup(world, parent, "Salt Shaker", position, Tool, scale: 1.1f);
        var collider = Props.Tappable(obj, new Vector2(1f, 1.6f));
        var picture = Props.Group(world, obj.Transform, "Picture", Vector2.Zero);
        Props.Picture(world, picture.Transform, "Shaker", "mode10/salt_shaker", Vector2.Zero);
        ShadowPiece.Add(world, picture.Transform, -0.7f, 1.1f);
        var tool = obj.AddComponent<SatltController_M5>();
        tool.targetPos = over;
        tool.targetObj = shaken;
        tool.pouringClip = world.Audio.Clips.Get("sfx/salt_shake");
        return collider;
    }

    /// <summary>A jug (or pan) that hops over its target and pours; <paramref name="poured"/> shows it pouring.</summary>
    static Collider2D Jug(World world, Transform parent, string name, string sprite, Vector2 position, float scale, Vector2 size,
        Transform over, GameObject poured, AudioClip? clip)
    {
        var obj = Props.SortedGroup(world, parent, name, position, Tool, scale);
        var collider = Props.Tappable(obj, size);
        var picture = Props.Group(world, obj.Transform, "Picture", Vector2.Zero);
        Props.Picture(world, picture.Transform, "Jug", sprite, Vector2.Zero);
        // The shadow is derived from the tap area: a jug of 1.8 by 2.1 gets one 1.05 below its
        // middle and 1.89 wide. Changing the size therefore moves the shadow as well as the touch
        // target.
        ShadowPiece.Add(world, picture.Transform, -size.Y / 2f, size.X * 1.05f);
        var tool = obj.AddComponent<JugController_M5>();
        tool.targetPos = over;
        tool.targetObj = poured;
        // The clip may be null, as the parameter allows, and is passed on unchecked.
        tool.waterSound = clip;
        return collider;
    }

    // The mixer mixes for 2.7 s before it stops and lifts out.
    const float MixTime = 2.7f;

    /// <summary>The hand mixer: it runs in the bowl while the loose ingredients knead into a ball of dough.</summary>
    static Collider2D Mixer(World world, Transform parent, Vector2 position, Transform bowl, GameObject[] ingredients)
    {
        var obj = Props.SortedGroup(world, parent, "Hand Mixer", position, Tool, scale: 0.9f);
        var collider = Props.Tappable(obj, new Vector2(2.4f, 2.2f));
        var picture = Props.Group(world, obj.Transform, "Picture", Vector2.Zero);
        Props.Picture(world, picture.Transform, "Mixer", "kitchen/hand_mixer", Vector2.Zero);
        ShadowPiece.Add(world, picture.Transform, -1.1f, 2.2f);

        // The group is parented to the bowl and starts hidden; the mixer's controller gets it as
        // its target object. Its animator stays enabled and has a default state, so no separate
        // animator reference is handed over, unlike the rolling and cutting looks of the pasta
        // task.
        var mixing = Props.Group(world, bowl, "Mixing", Vector2.Zero, active: false);
        var crumbs = Props.Picture(world, mixing.Transform, "Crumbs", "mode5/flour_heap", FlourInBowl, order: 3);
        crumbs.Color = Crumbly;
        Props.Picture(world, mixing.Transform, "Dough", "food/dough_ball", FlourInBowl + new Vector2(0f, 0.1f), 0.55f, order: 4).Alpha = 0f;
        Props.Picture(world, mixing.Transform, "Running", "kitchen/hand_mixer_running", MixerInBowl, 0.9f / BowlScale, order: 8);
        // The tracks find their pictures by child name, so renaming Crumbs, Dough or Running means
        // changing the clip too. Crumbs fade out over the same 0.6 to 2.2 s in which the dough
        // fades in, so the bowl does not look empty between them. The running mixer disappears at
        // 2.7 s, and the clip lasts 0.2 s longer so that this last key falls inside it.
        mixing.AddComponent<Animator>().Controller = new AnimatorController("kneading")
            .State("knead", new AnimationClip("knead", MixTime + 0.2f)
                .Alpha("Crumbs", (0f, 1f), (0.6f, 1f), (2.2f, 0f))
                .Alpha("Dough", (0f, 0f), (0.6f, 0f), (2.2f, 1f))
                .Active("Running", (0f, true), (MixTime, false)))
            .Default("knead");

        var tool = obj.AddComponent<MixerController_M5>();
        // The marker uses the same spot as the picture of the running mixer, so the tool and its
        // running look coincide when one replaces the other.
        tool.targetPos = Props.Place(world, bowl, "Mixer Over", MixerInBowl);
        tool.targetObj = mixing;
        tool.objectsToff = ingredients;
        return collider;
    }

    /// <summary>Flour, egg and water half mixed.</summary>
    static readonly Color Crumbly = new(1f, 0.93f, 0.7f);

    // ---- 2. the pasta ----

    static readonly Vector2 BoardPlace = new(-1.2f, -2.35f);

    // The sheet is five strips side by side, so the knife can cut it strip by strip.
    const int Strips = 5;
    /// <summary>
    /// The spacing between strip middles, in the dough's units. Five strips at 0.6 make a sheet 3
    /// units across if the art is as wide as the spacing.
    /// </summary>
    const float StripWidth = 0.6f;
    static readonly Vector2 DoughOnBoard = new(0f, 0.12f);

    // The knife's beats after it lands: the first at once, then 0.4 s and four of 0.5 s.
    static readonly float[] CutBeats = [0f, 0.4f, 0.9f, 1.4f, 1.9f];
    const float RollTime = 2.5f;

    static TaskHandler_M5 PastaTask(World world, GameObject hand, SoundManager5 sounds)
    {
        var task = Task(world, "Task 2 Pasta", hand);
        var root = task.Root.Transform;
        var board = task.MainBowl(Props.SortedGroup(world, root, "Pastry Board", BoardPlace, Container));
        var t = board.Transform;
        ShadowPiece.Add(world, t, -0.9f, 5.8f);
        Props.Picture(world, t, "Board", "mode5/pastry_board", Vector2.Zero, order: 0);

        // Ball, sheet, pin and cutting look share this parent, which also carries the rolling
        // animator, because its clip addresses Ball, Sheet and Pin as children by name.
        var dough = Props.Group(world, t, "Dough", DoughOnBoard);
        var d = dough.Transform;
        // The ball has a higher order than the strips, so it covers the narrow sheet that appears
        // beneath it when the rolling begins.
        Props.Picture(world, d, "Ball", "food/dough_ball", Vector2.Zero, 0.75f, order: 2);
        var sheet = Props.Group(world, d, "Sheet", Vector2.Zero, active: false);
        for (int k = 0; k < Strips; k++)
            Props.Picture(world, sheet.Transform, $"Strip {k + 1}", "mode5/dough_strip", new Vector2(StripX(k), 0f), order: 1);
        var rolling = Props.Picture(world, d, "Pin", "kitchen/rolling_pin", new Vector2(0f, 0.1f), 0.9f, order: 5, active: false);
        var rolled = d.GameObject.AddComponent<Animator>();
        rolled.Controller = RollingLook();
        // Switched off because the dough is visible from the start of the task. A running clip
        // would flatten the ball and show the pin before the player picks it up; the roller gets
        // the animator as its target instead.
        rolled.Enabled = false;

        // A second set of strips at the same places as the sheet's. The knife gets this group to
        // show and the sheet to turn off, so the exchange is not noticeable, and the strips can
        // then be swapped for ribbons one at a time.
        var cutting = Props.Group(world, d, "Cutting", Vector2.Zero, active: false);
        for (int k = 0; k < Strips; k++)
        {
            Props.Picture(world, cutting.Transform, $"Strip {k + 1}", "mode5/dough_strip", new Vector2(StripX(k), 0f), order: 1);
            Props.Picture(world, cutting.Transform, $"Ribbons {k + 1}", "mode5/pasta_ribbons", new Vector2(StripX(k), 0f), order: 1, active: false);
        }
        // The chopper starts above the first strip at height 1, which matches both the first keys
        // of its clip and the knife's marker. Change the three together, or the knife jumps when
        // the cutting starts.
        Props.Picture(world, cutting.Transform, "Chopper", "kitchen/knife", new Vector2(StripX(0), 1f), 0.8f, order: 6, rotation: -70f);
        var cut = cutting.AddComponent<Animator>();
        cut.Controller = CuttingLook();
        cut.Enabled = false;

        var roll = task.Step("Roll it out");
        var pin = Props.SortedGroup(world, roll.stepObjects, "Rolling Pin", new Vector2(5.5f, -2.9f), Tool, scale: 0.9f);
        var pinCollider = Props.Tappable(pin, new Vector2(3.2f, 1.1f));
        var pinPicture = Props.Group(world, pin.Transform, "Picture", Vector2.Zero);
        Props.Picture(world, pinPicture.Transform, "Pin", "kitchen/rolling_pin", Vector2.Zero);
        ShadowPiece.Add(world, pinPicture.Transform, -0.4f, 3.2f);
        var roller = pin.AddComponent<RollerController_M5>();
        roller.targetPos = Props.Place(world, d, "Pin Over", new Vector2(0f, 0.1f));
        roller.targetObj = rolling.GameObject;
        roller.targetAnimator = rolled;
        // Despite its name, this field takes whatever sound suits the tool: the rolling loop here,
        // the slicing sound for the knife and a splash for the pasta plate.
        roller.knieSound = world.Audio.Clips.Get("loops/rolling");
        roll.stepColliders = [pinCollider];

        var slice = task.Step("Cut the ribbons");
        var knifeObj = Props.SortedGroup(world, slice.stepObjects, "Knife", new Vector2(5.5f, -2.3f), Tool);
        var knifeCollider = Props.Tappable(knifeObj, new Vector2(2.6f, 1f));
        var knifePicture = Props.Group(world, knifeObj.Transform, "Picture", Vector2.Zero);
        Props.Picture(world, knifePicture.Transform, "Knife", "kitchen/knife", Vector2.Zero, rotation: -8f);
        ShadowPiece.Add(world, knifePicture.Transform, -0.4f, 2.4f);
        var knife = knifeObj.AddComponent<KnifeController_M5>();
        knife.targetPos = Props.Place(world, d, "Knife Over", new Vector2(StripX(0), 1f));
        knife.targetObj = cutting;
        knife.targetAnimator = cut;
        knife.toOff = sheet;
        knife.knieSound = sounds.knifeSlicing;
        slice.stepColliders = [knifeCollider];
        return task.Finish();
    }

    /// <summary>
    /// Centres the strips on the dough's middle: with five strips, k = 0 gives (0 - 2) * 0.6 =
    /// -1.2, k = 2 gives 0 and k = 4 gives 1.2. The 2f keeps the division in floats, so an even
    /// number of strips would be centred as well.
    /// </summary>
    static float StripX(int k) => (k - (Strips - 1) / 2f) * StripWidth;

    /// <summary>The ball flattens as the pin rolls back and forth over it, and the sheet spreads out to its size.</summary>
    static AnimatorController RollingLook()
    {
        // The swing takes the pin's middle 0.1 past the middles of the outer strips, which lie at
        // 1.2 on either side.
        float swing = 1.3f;
        // The ball's first scale key repeats the 0.75 its picture was built with, so the clip
        // starts without a jump. The sheet starts at 0.35 of its width, with the outer strip
        // middles near 0.42 instead of 1.2, and reaches full size at 2.5 s together with the pin's
        // return to the middle. The pin is hidden at 2.6 s, just before the clip ends at 2.7 s.
        return new AnimatorController("rolling")
            .State("roll", new AnimationClip("roll", RollTime + 0.2f)
                .Scale("Ball", (0f, 0.75f), (0.7f, 0.35f))
                .Active("Ball", (0f, true), (0.7f, false))
                .Active("Sheet", (0f, true))
                .ScaleX("Sheet", (0f, 0.35f), (RollTime, 1f))
                .ScaleY("Sheet", (0f, 0.6f), (RollTime, 1f))
                .PositionX("Pin", (0f, 0f), (0.45f, -swing), (0.95f, swing), (1.45f, -swing), (1.95f, swing), (RollTime, 0f))
                .Active("Pin", (0f, true), (RollTime + 0.1f, false)))
            .Default("roll");
    }

    /// <summary>At each beat the knife comes down on the next strip of the sheet, which falls into ribbons; then the knife lifts away.</summary>
    static AnimatorController CuttingLook()
    {
        // The length follows from the last beat: 1.9 + 0.8 = 2.7 s. The final stroke is back up at
        // 2.2 s and the chopper vanishes at 2.35 s, both inside the clip.
        var clip = new AnimationClip("cut", CutBeats[^1] + 0.8f);
        var x = new List<(float, float)>();
        var y = new List<(float, float)>();
        for (int k = 0; k < Strips; k++)
        {
            // One beat is needed per strip, or this index runs out of range. For k = 1 the stroke
            // starts at 0.4 s, touches down at 0.52 s, when the strip turns into ribbons, and is
            // up again at 0.7 s. Beats must lie more than 0.3 s apart, otherwise the height keys
            // would no longer be in time order.
            float beat = CutBeats[k];
            x.Add((beat, StripX(k)));
            y.Add((beat, 1f));
            y.Add((beat + 0.12f, 0.45f));
            y.Add((beat + 0.3f, 1f));
            clip.Active($"Strip {k + 1}", (0f, true), (beat + 0.12f, false))
                .Active($"Ribbons {k + 1}", (0f, false), (beat + 0.12f, true));
        }
        // The sideways and height keys were gathered across the loop, because each track is given
        // its whole list of keys in one call.
        clip.PositionX("Chopper", x.ToArray())
            .PositionY("Chopper", y.ToArray())
            .Active("Chopper", (0f, true), (CutBeats[^1] + 0.45f, false));
        return new AnimatorController("cutting").State("cut", clip).Default("cut");
    }

    // ---- 3. the cooker ----

    static readonly Vector2 CookerPlace = new(-1.6f, -2.85f);

    // In the cooker's own units: its two burners on top, the knob on the front.
    static readonly Vector2 PotBurner = new(-1.2f, 0.8f);
    static readonly Vector2 PanBurner = new(1.35f, 0.8f);
    static readonly Vector2 KnobOnCooker = new(0f, 0.22f);
    /// <summary>
    /// Like BowlScale, this is divided out for things shown in the pot that need their own size:
    /// the spoon's 0.9 / 0.72 is 1.25 in pot units.
    /// </summary>
    const float PotScale = 0.72f;

    // In the pot's own units: the water's surface is 0.43 above its middle.
    static readonly Vector2 WaterInPot = new(0f, 0.43f);
    static readonly Vector2 PastaOver = new(0f, 2.0f);
    static readonly Vector2 SpoonOver = new(0.35f, 2.1f);
    const float StirTime = 3f;

    static readonly Vector2 SpaghettiPlatePlace = new(-3.4f, -2.45f);
    const float BoilLoop = 1.2f;

    static TaskHandler_M5 CookerTask(World world, GameObject hand)
    {
        var task = Task(world, "Task 3 Cooker", hand);
        var root = task.Root.Transform;
        var cooker = Props.SortedGroup(world, root, "Cooker", CookerPlace, Appliance);
        var s = cooker.Transform;
        ShadowPiece.Add(world, s, -1.05f, 5.4f);
        Props.Picture(world, s, "Cooker", "mode5/cooker", Vector2.Zero, order: 0);
        // The flames lick up round the pot's and the pan's sides: in front of them they would hide the food.
        var fire = FlamePiece.Build(world, s, "Burners",
        [
            new(PotBurner + new Vector2(-1.1f, 0.02f), 0.34f, 24f), new(PotBurner + new Vector2(-0.85f, 0f), 0.26f, 10f),
            new(PotBurner + new Vector2(0.85f, 0f), 0.26f, -10f), new(PotBurner + new Vector2(1.1f, 0.02f), 0.34f, -24f),
            new(PanBurner + new Vector2(-0.95f, 0.02f), 0.28f, 22f), new(PanBurner + new Vector2(0.95f, 0.02f), 0.28f, -22f),
        ], order: 1);

        // The pot sits on its burner, so it slides away with the cooker.
        var pot = task.MainBowl(Props.SortedGroup(world, s, "Pot", PotBurner + new Vector2(0f, 0.82f), Container, PotScale));
        var p = pot.Transform;
        Props.Picture(world, p, "Pot", "kitchen/pot", Vector2.Zero, order: 0);
        Props.Picture(world, p, "Water", "mode5/pot_water", WaterInPot, order: 1);
        var boiling = Boiling(world, p);
        // The pan hangs on the cooker and not on the task's root, so it moves with the cooker. Its
        // order of 4 puts it in front of the flames at 1.
        var pan = Props.Picture(world, s, "Meatball Pan", "mode5/meatball_pan", PanBurner + new Vector2(0.1f, 0.42f), 0.8f, order: 4);

        var light = task.Step("Light the burners");
        // The step's objects move under the cooker so that the knob's place can be given in cooker
        // units and the knob leaves with the cooker. Without keeping the world position, the local
        // values count from the new parent: the knob at (0, 0.22) ends up at (-1.6, -2.63) in the
        // task.
        light.stepObjects.SetParent(s, worldPositionStays: false);
        var (knob, knobCollider) = KnobPiece.Build<OvenController_M5>(world, light.stepObjects, "Knob", KnobOnCooker,
            "kitchen/burner_knob_off", "kitchen/burner_knob_on", order: 5);
        // The turning knob: it shows the pot boiling as it lights the burners.
        knob.isSecond = true;
        knob.fireObj = fire;
        // The boiling look was built hidden, and the knob holds the reference to it alongside the
        // flames.
        knob.smokeEffect = boiling;
        light.stepColliders = [knobCollider];

        // Built hidden in the pot, then moved into the pasta group, which sits at the pot's zero
        // point, so the place stays the same. After the move it is switched on, and its visibility
        // depends on that group. It has to be a child there for the sinking clip to find it by
        // name.
        var rawEnds = Props.Picture(world, p, "Raw Ends", "mode5/pasta_ends_raw", WaterInPot + new Vector2(0f, 0.22f), order: 3, active: false);
        var inPot = Props.Group(world, p, "Pasta In Pot", Vector2.Zero, active: false);
        Props.Picture(world, inPot.Transform, "Falling", "mode5/pasta_nest_raw", PastaOver, 0.8f / PotScale, order: 4);
        rawEnds.Transform.SetParent(inPot.Transform, worldPositionStays: false);
        rawEnds.GameObject.SetActive(true);
        var sinking = inPot.AddComponent<Animator>();
        // The nest lands at 0.6 s and is hidden at 0.65 s, while the raw ends fade in from 0.45 to
        // 0.7 s. The overlap hides the change from one picture to the other. The opening alpha
        // keys also keep the ends invisible while the nest is still falling.
        sinking.Controller = new AnimatorController("into the pot")
            .State("sink", new AnimationClip("sink", 1f)
                .Position("Falling", (0f, PastaOver), (0.6f, WaterInPot + new Vector2(0f, 0.3f)))
                .Scale("Falling", (0f, 0.8f / PotScale), (0.6f, 0.5f))
                .Active("Falling", (0f, true), (0.65f, false))
                .Alpha("Raw Ends", (0f, 0f), (0.45f, 0f), (0.7f, 1f)))
            .Default("sink");
        // Off until the plate's controller, which gets it as its target animator, makes use of it.
        sinking.Enabled = false;

        var add = task.Step("Into the water");
        var plate = Props.SortedGroup(world, add.stepObjects, "Pasta Plate", new Vector2(5.3f, -2.8f), Tool, scale: 0.85f);
        var plateCollider = Props.Tappable(plate, new Vector2(3.2f, 1.5f), new Vector2(0f, 0.15f));
        var platePicture = Props.Group(world, plate.Transform, "Picture", Vector2.Zero);
        Props.Picture(world, platePicture.Transform, "Plate", "kitchen/plate_round", Vector2.Zero);
        Props.Picture(world, platePicture.Transform, "Pasta", "mode5/pasta_nest_raw", new Vector2(0f, 0.3f), order: 1);
        ShadowPiece.Add(world, platePicture.Transform, -0.5f, 3.3f);
        var serving = plate.AddComponent<SpaghtiPlate_M5>();
        serving.targetPos = Props.Place(world, p, "Pasta Over", PastaOver);
        serving.targetObj = inPot;
        serving.targetAnimator = sinking;
        serving.knieSound = world.Audio.Clips.Get("sfx/splash");
        add.stepColliders = [plateCollider];

        var stirring = Props.Group(world, p, "Stirring", Vector2.Zero, active: false);
        Props.Picture(world, stirring.Transform, "Spoon", "kitchen/wooden_spoon", SpoonOver, 0.9f / PotScale, order: 6, rotation: -15f);
        // Lies exactly over the raw ends, one order higher and fully transparent at first, so the
        // cooked colour can fade in on top of them.
        Props.Picture(world, stirring.Transform, "Cooked Ends", "mode5/pasta_ends_cooked", WaterInPot + new Vector2(0f, 0.22f), order: 4).Alpha = 0f;
        stirring.AddComponent<Animator>().Controller = new AnimatorController("stirring")
            .State("stir", new AnimationClip("stir", StirTime + 0.2f)
                .RotationZ("Spoon", (0f, -15f), (0.5f, 20f), (1f, -15f), (1.5f, 20f), (2f, -15f), (2.5f, 20f), (StirTime, 0f))
                .Active("Spoon", (0f, true), (StirTime, false))
                .Alpha("Cooked Ends", (0f, 0f), (0.5f, 0f), (StirTime, 1f)))
            .Default("stir");

        var stir = task.Step("Stir");
        var spoon = Props.SortedGroup(world, stir.stepObjects, "Wooden Spoon", new Vector2(4.8f, -2.3f), Tool);
        var spoonCollider = Props.Tappable(spoon, new Vector2(1.2f, 2.6f));
        var spoonPicture = Props.Group(world, spoon.Transform, "Picture", Vector2.Zero);
        Props.Picture(world, spoonPicture.Transform, "Spoon", "kitchen/wooden_spoon", Vector2.Zero, rotation: -12f);
        ShadowPiece.Add(world, spoonPicture.Transform, -1.25f, 1.2f);
        var stirrer = spoon.AddComponent<SpoonController_M5>();
        stirrer.targetPos = Props.Place(world, p, "Spoon Over", SpoonOver);
        stirrer.targetObj = stirring;
        // The stirrer gets the raw ends from the previous step as a picture, whereas the mixer's
        // similar list holds game objects.
        stirrer.objectToOff = [rawEnds];
        stirrer.waterSound = world.Audio.Clips.Get("loops/simmer");
        stir.stepColliders = [spoonCollider];

        // Served by itself: the meatballs go into their bowl, the cooker leaves and the drained spaghetti comes in.
        var bowl = Props.SortedGroup(world, root, "Meatball Bowl", new Vector2(CookerPlace.X + PanBurner.X, MeatballBowlPlace.Y), Container, active: false);
        // This bowl starts hidden below the pan: its x is -1.6 + 1.35 = -0.25, while its height is
        // already that of its final place. It hangs on the task's root, so it does not leave with
        // the cooker.
        ShadowPiece.Add(world, bowl.Transform, -0.6f, 2.6f);
        Props.Picture(world, bowl.Transform, "Bowl", "mode5/meatball_bowl", Vector2.Zero);
        // The next task builds its main plate with the same helper at the same place, so the dish
        // appears to stay put when one task follows the other.
        var spaghetti = SpaghettiPlate(world, root, "Spaghetti Plate", SpaghettiPlatePlace);
        spaghetti.SetActive(false);

        var serve = task.Step("Drain and serve");
        // This step has no picture of its own, just a touch area over the pot. Its objects stay
        // under the root, so the cooker's place is added in: (-1.6 - 1.2, -2.85 + 0.8 + 0.8) =
        // (-2.8, -1.25).
        var finish = Props.Group(world, serve.stepObjects, "Serving", CookerPlace + PotBurner + new Vector2(0f, 0.8f));
        var finishArea = Props.Tappable(finish, new Vector2(2.4f, 2f));
        var finisher = finish.AddComponent<Finish_M5>();
        finisher.iskooftaFinisher = true;
        finisher.stove = s;
        // The two plate fields hold the same food in two forms: first the pan on the cooker, then
        // the bowl that was built hidden. The stove is the cooker's transform, which carries the
        // pot, pan, knob and flames.
        finisher.koftaPlate1 = pan.GameObject;
        finisher.koftaPlate2 = bowl;
        finisher.spaghitiPlate = spaghetti.Transform;
        serve.stepColliders = [finishArea];
        return task.Finish();
    }

    /// <summary>Bubbles breaking on the water and steam rising from the pot, for as long as it boils.</summary>
    static GameObject Boiling(World world, Transform pot)
    {
        var boiling = Props.Group(world, pot, "Boiling", Vector2.Zero, active: false);
        var b = boiling.Transform;
        Vector2[] bubbles = [new(-0.8f, 0.42f), new(-0.15f, 0.5f), new(0.55f, 0.4f), new(0.95f, 0.48f)];
        var clip = new AnimationClip("boil", BoilLoop, loop: true);
        for (int i = 0; i < bubbles.Length; i++)
        {
            // Each bubble swells and breaks at its own moment of the loop.
            string name = $"Bubble {i + 1}";
            Props.Picture(world, b, name, "mode5/bubble", bubbles[i], 0.5f, order: 2);
            // The fourth bubble starts at 0.6 s and has broken by 1.15 s, just inside the 1.2 s
            // loop. A fifth would run until 1.35 s, past the end, so adding one means a shorter
            // stagger or a longer loop. For the first bubble the two opening keys both fall at 0
            // with the same value.
            float at = i * 0.2f;
            clip.Scale(name, (0f, 0.2f), (at, 0.2f), (at + 0.5f, 0.7f), (at + 0.55f, 0.2f), (BoilLoop, 0.2f));
        }
        // Two puffs half a loop apart, each rising and fading, then starting again at the water.
        var low = new Vector2(-0.5f, 1.3f);
        var high = new Vector2(-0.7f, 2.4f);
        var half = Vector2.Lerp(low, high, 0.5f);
        Props.Picture(world, b, "Steam 1", "common/smoke_puff", low, 0.7f, order: 7);
        Props.Picture(world, b, "Steam 2", "common/smoke_puff", half, 0.7f, order: 7);
        float mid = BoilLoop / 2f;
        // The first puff ends fully faded, so its jump back to the water is not seen when the loop
        // restarts. The second starts halfway up at alpha 0.4, fades out at 0.6 s, drops to the
        // water within 0.01 s and climbs back to halfway. Its last keys equal its first, which
        // makes the loop seamless.
        clip.Position("Steam 1", (0f, low), (BoilLoop, high))
            .Alpha("Steam 1", (0f, 0.8f), (BoilLoop, 0f))
            .Position("Steam 2", (0f, half), (mid, high), (mid + 0.01f, low), (BoilLoop, half))
            .Alpha("Steam 2", (0f, 0.4f), (mid, 0f), (mid + 0.01f, 0.8f), (BoilLoop, 0.4f));
        boiling.AddComponent<Animator>().Controller = new AnimatorController("boiling").State("boil", clip).Default("boil");
        return boiling;
    }

    /// <summary>The plate of drained spaghetti.</summary>
    static GameObject SpaghettiPlate(World world, Transform parent, string name, Vector2 position)
    {
        // Used for both the served plate of the cooker task and the main plate of the last one, so
        // a change to its art or scale shows in both.
        var plate = Props.SortedGroup(world, parent, name, position, Container, PlateScale);
        ShadowPiece.Add(world, plate.Transform, -0.55f, 3.4f);
        Props.Picture(world, plate.Transform, "Plate", "mode5/pasta_plate", Vector2.Zero, order: 0);
        Props.Picture(world, plate.Transform, "Spaghetti", "mode5/spaghetti_nest", SpaghettiOnPlate, order: 1);
        return plate;
    }

    // ---- 4. the plate ----

    const float PlateScale = 1.4f;
    static readonly Vector2 SpaghettiOnPlate = new(0f, 0.25f);
    static readonly Vector2 SauceOver = new(0.75f, 1.45f);

    /// <summary>Where the served meatballs wait: the cooker's finisher slides their bowl to x = 3.</summary>
    static readonly Vector2 MeatballBowlPlace = new(3f, -2.45f);

    /// <summary>
    /// The places are in the plate's units, because the panel is given the plate as parent: (-1.05,
    /// 0.12) lies 1.47 left of its middle once scaled by 1.4. In each category the button shows the
    /// same picture as the first topping. A picture listed twice, like the basil leaf, is two
    /// separate toppings with their own places.
    /// </summary>
    static readonly PanelCategory[] Toppings =
    [
        new("Cheese", "mode5/parmesan_shavings", false,
        [
            new("mode5/parmesan_shavings", new(-0.05f, 0.62f), 0.55f),
            new("food/cheese_grated", new(0.45f, 0.45f), 0.35f),
        ]),
        new("Herbs", "mode5/basil_leaf", false,
        [
            new("mode5/basil_leaf", new(0.25f, 0.8f), 0.45f, 20f),
            new("mode5/basil_leaf", new(-0.45f, 0.72f), 0.4f, -35f),
            new("mode10/parsley", new(0.75f, 0.45f), 0.4f),
        ]),
        new("Extras", "mode10/cherry_tomato", false,
        [
            new("mode10/cherry_tomato", new(-1.05f, 0.12f), 0.42f),
            new("food/chili", new(1.1f, 0.1f), 0.32f, 30f),
            new("mode10/olive", new(1.0f, -0.22f), 0.32f),
            new("mode10/cherry_tomato", new(-0.75f, -0.2f), 0.38f),
        ]),
    ];

    static TaskHandler_M5 ServingTask(World world, ModeStage stage, Mode5Handler mode, SoundManager5 sounds)
    {
        var task = Task(world, "Task 4 Serve", stage.Hand.Hand);
        var root = task.Root.Transform;
        var plate = task.MainBowl(SpaghettiPlate(world, root, "Plate", SpaghettiPlatePlace));
        var p = plate.Transform;

        // The poured bowl is scaled by 1 / 1.4 so that on the enlarged plate it has the same size
        // as the bowl the player taps. The sauce lies 0.22 above the spaghetti's middle and one
        // order in front of it.
        var sauce = PourLookPiece.Build(world, p, "Poured Sauce",
            new PourTool("mode5/meatball_bowl", SauceOver, 1f / PlateScale, 55f, "mode5/sauce_stream", new Vector2(0.3f, 0.95f), 0.8f),
            1.6f, order: 6, SpaghettiOnPlate + new Vector2(0f, 0.22f),
            c => Props.Picture(world, c, "Sauce", "mode5/sauce_meatballs", Vector2.Zero, 0.85f, order: 2));

        var top = task.Step("Meatballs on top");
        // The bowl waits where the previous task's finisher leaves its own, so the meatballs seem
        // to be the same ones.
        var bowl = PouringBowlPiece.Build<BowlController_M5>(world, top.stepObjects, "Meatball Bowl", "mode5/meatball_bowl",
            MeatballBowlPlace, 1f, new Vector2(2.5f, 1.4f), (-0.6f, 2.6f), Props.Place(world, p, "Sauce Over", SauceOver),
            sauce, sounds.liquidPouring);
        bowl.GetComponent<BowlController_M5>()!.isItemBownl = true;
        top.stepColliders = [bowl];

        var decorate = task.Step("Decorate");
        // This step's objects come from the panel piece, which is handed the step itself, so no
        // colliders are assigned here as in the other steps.
        RendererPanelPiece.Build<Decoration_M5>(world, decorate, mode, p, Toppings, PanelLayout.Right, itemsOnSlots: true);
        // The stage receives the plate's transform, under which the spaghetti and sauce hang and
        // which the panel was given for its toppings, so the dish is handled as one piece.
        stage.PresentDish(p);
        return task.Finish();
    }
}
