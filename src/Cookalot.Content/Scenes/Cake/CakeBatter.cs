/*
 * Builds the batter stage as a hidden group of props and lays out its whole run ahead of time in
 * keyframed clips. The clips carry ForAni method names as events, and those calls move the stage
 * from one step to the next, so there is no update loop here. Objects that are needed after
 * building are stored in fields of the kit's cake object, which is the state shared with the rest
 * of the scene. The bowl is built first because the mixer's button plays its pouring clip. The run
 * ends when the tray's tween completes, calls the caller's action and switches the stage off.
 */
using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Cake;

/// <summary>
/// The batter, once the jug has gone: tap the flour, then the two eggs, then the sugar, and
/// each tips into the pink bowl. A choice of mixer colour follows; the mixer beats it all into
/// pink batter, and a tap on the bowl pours it into the baking tray, which goes to the oven.
/// </summary>
static class CakeBatter
{
    /// <summary>
    /// In stage units. The bowl's pouring clip starts from here and the mixer is placed from it, so
    /// moving the bowl moves both along; the eggs' landing points, the streams and the pouring
    /// places are separate numbers and must be moved by hand.
    /// </summary>
    static readonly Vector2 BowlPlace = new(-0.6f, -2.2f);
    const float BowlScale = 1.3f;
    static readonly Vector2 ShelfPlace = new(-5.1f, -2.3f);
    static readonly Vector2 TrayPlace = new(5.4f, -3.6f);

    // Sorting orders on the "Game" layer.
    const int Bowl = 20;
    /// <summary>
    /// Leaves room between bowl and tools: the tray sorts at 18, the bowl at 20, the cracked eggs
    /// at 25, the tools at 30, the tray's glow at 31 and the streams at 35.
    /// </summary>
    const int Tool = 30;

    /// <summary>Where a tipped bowl pours, left of the pink bowl, and where its stream falls.</summary>
    static readonly Vector2 PourFromLeft = new(-2.4f, 0.05f);
    static readonly Vector2 StreamFromLeft = new(-1.5f, -0.85f);

    /// <summary>
    /// Returns the stage inactive, so the caller has to switch it on. The mixer hangs on the top
    /// canvas and not under the stage, so hiding the stage does not hide it; its own Pour button
    /// does that. trayGone runs once the tray has slid out, just before the stage is switched off.
    /// </summary>
    public static GameObject Build(CakeKit kit, Action trayGone)
    {
        var world = kit.World;
        var cake = kit.Cake;
        var stage = Props.Group(world, null, "Batter Stage", Vector2.Zero, active: false);
        var root = stage.Transform;

        var bowl = PinkBowl(kit, root);
        Flour(kit, root, bowl);
        Eggs(kit, root);
        Sugar(kit, root, bowl);
        Tray(kit, root, trayGone);
        Mixer(kit, bowl);
        return stage;
    }

    /// <summary>
    /// Builds the bowl with its contents, its pouring clips and the stream into the tray. The child
    /// names are part of the clips' paths, such as "Inside/Batter", so renaming a child means
    /// changing the clips too.
    /// </summary>
    static GameObject PinkBowl(CakeKit kit, Transform root)
    {
        var world = kit.World;
        var cake = kit.Cake;
        var bowl = Props.SortedGroup(world, root, "Pink Bowl", BowlPlace, Bowl, BowlScale);
        var b = bowl.Transform;
        // Child 0 holds the contents; its clip drains the batter into the tray.
        var inside = Props.Group(world, b, "Inside", Vector2.Zero);
        Props.Picture(world, b, "Bowl", "cake/pink_bowl", Vector2.Zero, order: 0);
        Shadow(world, b, -1.0f, 3.6f);
        var batter = Props.Picture(world, inside.Transform, "Batter", "cake/batter_pink", Vector2.Zero, order: 8, active: false);
        var flour = Props.Picture(world, inside.Transform, "Flour", "cake/flour_heap", new Vector2(-0.25f, 0f), order: 5);
        // A hundredth of full size is also where the grow clip begins, so the heap does not jump
        // when its animator, disabled for now, is switched on.
        flour.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        var sugar = Props.Picture(world, inside.Transform, "Sugar", "cake/sugar_heap", new Vector2(0.3f, 0.05f), 0.7f, order: 6);
        sugar.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        CakeKit.Animate(flour.GameObject, Grow("flour grows", 0.9f), enabled: false);
        CakeKit.Animate(sugar.GameObject, Grow("sugar grows", 0.7f), enabled: false);
        CakeKit.Animate(inside, CakeKit.States("drain",
            new AnimationClip("drain", 1.8f)
                .ScaleY("Batter", (0f, 1f), (1.8f, 0.35f))
                .ScaleX("Batter", (0f, 1f), (1.8f, 0.8f))
                .PositionY("Batter", (0f, 0f), (1.8f, -0.35f))
                .Alpha("Batter", (1.4f, 1f), (1.8f, 0f))), enabled: false);
        cake.FlourLayer = flour.GameObject;
        cake.SugarLayer = sugar.GameObject;

        // The tray stands at (5.4, -3.6), so this is 1.95 to its left and 2.65 above it, which
        // leaves the tilted bowl room to pour sideways.
        var pour = new Vector2(3.45f, -0.95f);
        // This animator is not built disabled like those of the tipping bowls, so a rest state
        // holds the bowl until "bowlpour" is played by name. The tilt ends at 0.9, the moment of
        // the FillSilver event; a 1.8 second drain started there is over at 2.7, before
        // PinkBowlOut at 2.9. "boldouout" begins at the place and angle where "bowlpour" ends, so
        // the two must be changed together.
        CakeKit.Keyframed(bowl, CakeKit.States("pink bowl",
            CakeKit.Rest("idle"),
            new AnimationClip("bowlpour", 3.0f)
                .Active("Shadow", (0f, false))
                .Active("Inside/Batter", (0f, true))
                .Active("Inside/Flour", (0f, false))
                .Active("Inside/Sugar", (0f, false))
                .Position("", (0f, BowlPlace), (0.7f, pour))
                .RotationZ("", (0.3f, 0f), (0.9f, -72f))
                .Event(0f, nameof(ForAni.PinkAfterBolout))
                .Event(0.9f, nameof(ForAni.FillSilver))
                .Event(2.9f, nameof(ForAni.PinkBowlOut)),
            new AnimationClip("boldouout", 0.8f)
                .Position("", (0f, pour), (0.8f, new Vector2(-12f, 1f)))
                .RotationZ("", (0f, -72f), (0.5f, 0f))
                .Event(0.8f, nameof(ForAni.SilverOut))));
        cake.PinkBowl = bowl;

        // Reuses the milk's picture, tinted pink. It hangs on the stage and not on the bowl, so it
        // does not tilt with it.
        var stream = Props.Picture(world, root, "Batter Stream", "cake/milk_stream", new Vector2(4.65f, -3.05f), 0.5f, order: Tool + 5, active: false);
        stream.Color = Color.FromHex("#F9B6CC");
        stream.Transform.LocalScale = new Vector3(1.3f, 0.5f, 1f);
        cake.doughParticl = stream.GameObject;
        return bowl;
    }

    /// <summary>
    /// Swells 8 percent past the final size and settles back: for flour at 0.9 it reaches 0.972 at
    /// 1.2 seconds and 0.9 at 1.4.
    /// </summary>
    static AnimatorController Grow(string name, float size) =>
        CakeKit.States(name, new AnimationClip("grow", 1.4f).Scale("", (0f, 0.01f), (1.2f, size * 1.08f), (1.4f, size)));

    /// <summary>A small bowl on the left that tips into the pink bowl when tapped and then goes away.</summary>
    static GameObject TippingBowl(CakeKit kit, Transform root, string name, string sprite, bool active, string inName, string pouring,
        string poured, string outName, params (float Time, string Method)[] gone)
    {
        var world = kit.World;
        var bowl = Props.SortedGroup(world, root, name, ShelfPlace, Tool, 1.2f, active);
        Props.Picture(world, bowl.Transform, "Picture", sprite, Vector2.Zero);
        Shadow(world, bowl.Transform, -0.6f, 2.1f);
        Props.Tappable(bowl, new Vector2(2f, 1.3f));
        bowl.AddComponent<ovenTriger>();
        kit.WorldHint(bowl.Transform, "Hint", new Vector2(0.1f, 0.35f));
        // Starts at the pouring place and angle where the first clip stops, so the bowl rights
        // itself and leaves without a jump.
        var leaving = new AnimationClip(outName, 0.9f)
            .RotationZ("", (0f, -110f), (0.4f, 0f))
            .Position("", (0.1f, PourFromLeft), (0.9f, new Vector2(-11f, 0.5f)));
        foreach (var (time, method) in gone)
            leaving.Event(time, method);
        // Disabled, so the bowl stands still on its shelf place until the animator is switched on.
        // It arrives at 0.5 and is fully tipped at 0.6, so the pouring event at 0.65 finds it in
        // position; the poured event follows at 2.3, which leaves 1.65 seconds, enough for the 1.4
        // second grow clip.
        CakeKit.Keyframed(bowl, CakeKit.States(name,
            new AnimationClip(inName, 2.4f)
                .Active("Hint", (0f, false))
                .Active("Shadow", (0f, false))
                .Position("", (0f, ShelfPlace), (0.5f, PourFromLeft))
                .RotationZ("", (0.2f, 0f), (0.6f, -110f))
                .Event(0.65f, pouring)
                .Event(2.3f, poured),
            leaving), enabled: false);
        return bowl;
    }

    static void Flour(CakeKit kit, Transform root, GameObject bowl)
    {
        var cake = kit.Cake;
        // Egg1On fires 0.3 seconds into the leaving clip, so the next step begins while the flour
        // bowl is still on its way out; FlourBowlOut waits for the clip's end at 0.9.
        cake.flour = TippingBowl(kit, root, "Flour", "kitchen/bowl_small_flour", true, "flourin",
            nameof(ForAni.FlourBowlIn), nameof(ForAni.FlourobjOut), "flourout", (0.3f, nameof(ForAni.Egg1On)), (0.9f, nameof(ForAni.FlourBowlOut)));
        cake.FlourPartOnbowl = Props.Picture(kit.World, root, "Flour Stream", "cake/powder_stream", StreamFromLeft, 1.1f,
            order: Tool + 5, active: false).GameObject;
    }

    static void Sugar(CakeKit kit, Transform root, GameObject bowl)
    {
        var cake = kit.Cake;
        // Built inactive, unlike the flour bowl, because its turn comes only after the eggs.
        cake.Doughsugar = TippingBowl(kit, root, "Sugar Bowl", "kitchen/bowl_small_sugar", false, "sugarin",
            nameof(ForAni.SugarBowlIn), nameof(ForAni.sugarobjOut), "sugrout",
            // Both take the bowl away; the second still runs, as the removal waits for the frame's end.
            (0.9f, nameof(ForAni.SugarOutmixtureOn)), (0.9f, nameof(ForAni.SugarBowlOut)));
        cake.sugarPartOnbowl = Props.Picture(kit.World, root, "Sugar Stream", "cake/powder_stream", StreamFromLeft, 1.1f,
            order: Tool + 5, active: false).GameObject;
    }

    /// <summary>
    /// Two eggs on the right. Each egg's group also holds its cracked egg, placed in the bowl, so
    /// showing the group shows the whole egg and the crack shows the other.
    /// </summary>
    static void Eggs(CakeKit kit, Transform root)
    {
        var cake = kit.Cake;
        // The field holds the cracked egg, not the whole one and not the group; the group, which
        // starts inactive, is its parent. Only the second egg carries DousugarOn, so the sugar's
        // turn cannot come from the first.
        cake.Egg1 = Egg(kit, root, "Egg 1", new Vector2(2.8f, -1.75f), new Vector2(-0.95f, -1.55f), [nameof(ForAni.OnEgg)]);
        cake.Egg2 = Egg(kit, root, "Egg 2", new Vector2(4.2f, -1.75f), new Vector2(-0.2f, -1.45f),
            [nameof(ForAni.OnEgg), nameof(ForAni.DousugarOn)]);
    }

    static GameObject Egg(CakeKit kit, Transform root, string name, Vector2 place, Vector2 inBowl, string[] cracked)
    {
        var world = kit.World;
        var group = Props.Group(world, root, name, place, active: false);
        var egg = Props.SortedGroup(world, group.Transform, "Egg", Vector2.Zero, Tool, 1.1f);
        Props.Picture(world, egg.Transform, "Picture", "mode10/egg", Vector2.Zero);
        Shadow(world, egg.Transform, -0.5f, 0.9f);
        Props.Tappable(egg, new Vector2(0.9f, 1.1f));
        egg.AddComponent<ovenTriger>();
        kit.WorldHint(egg.Transform, "Hint", new Vector2(0.1f, 0.1f));
        // The egg moves in its group's space, so the group's place is subtracted. For the first
        // egg: (-0.95, -1.55) minus (2.8, -1.75) is (-3.75, 0.2), and 1.1 of height makes (-3.75,
        // 1.3), above the spot where it lands.
        var over = inBowl - place + new Vector2(0f, 1.1f);
        var crack = new AnimationClip("crack", 0.75f)
            .Active("Hint", (0f, false))
            .Active("Shadow", (0f, false))
            .Position("", (0f, Vector2.Zero), (0.45f, over))
            .RotationZ("", (0.2f, 0f), (0.45f, -25f))
            .Event(0.5f, nameof(ForAni.eggBroke))
            .Event(0.75f, nameof(ForAni.DestGameobj));
        foreach (var method in cracked)
            crack.Event(0.55f, method);
        CakeKit.Keyframed(egg, CakeKit.States("egg", crack), enabled: false);
        // A sibling of the whole egg and not its child, so it keeps its place in the bowl while
        // the egg moves, tilts and goes.
        var inTheBowl = Props.Picture(world, group.Transform, "Cracked", "mode10/egg_cracked", inBowl - place, 0.6f, order: Bowl + 5, active: false);
        // Over the pink bowl's sorting group, which draws at order 20.
        return inTheBowl.GameObject;
    }

    /// <summary>The baking tray on the right of the counter; its glowing ring says where the batter goes.</summary>
    static void Tray(CakeKit kit, Transform root, Action trayGone)
    {
        var world = kit.World;
        var cake = kit.Cake;
        // Two below the pink bowl, so the bowl draws over the tray while it pours.
        var tray = Props.SortedGroup(world, root, "Baking Tray", TrayPlace, Bowl - 2);
        // Child 0, whose animator the pour switches on.
        var batter = Props.Picture(world, tray.Transform, "Batter", "cake/tray_batter", Vector2.Zero, order: 2);
        batter.Alpha = 0f;
        Props.Picture(world, tray.Transform, "Picture", "kitchen/oven_tray", Vector2.Zero, order: 0);
        // Runs 1.8 seconds, as long as the bowl's drain clip, so the tray can fill at the pace the
        // bowl empties.
        CakeKit.Animate(batter.GameObject, CakeKit.States("tray batter",
            new AnimationClip("fill", 1.8f)
                .Alpha("", (0f, 0f), (1.6f, 1f))
                .ScaleY("", (0f, 0.5f), (1.8f, 1f))), enabled: false);
        var leave = CakeKit.Preset(tray, PresetTweenKind.MoveLocalX, 0.6f, Ease.InBack, endFloat: 13f);
        // The tray lies under the stage's root, so the last line hides it along with everything
        // else on the stage.
        leave.Completed.AddListener(() =>
        {
            cake.ObjectInsound();
            cake.OvenOn();
            trayGone();
            root.GameObject.SetActive(false);
        });
        cake.SilverTry = tray;

        // A flat ring lying in the tray.
        var glow = Props.Picture(world, root, "Tray Glow", "kitchen/tap_circle", TrayPlace + new Vector2(0f, 0.05f), 1f, order: Tool + 1);
        glow.Alpha = 0.8f;
        // Height stays about a quarter of the width, which makes the circle look flat on the
        // counter, and the last key equals the first so that the loop has no seam.
        CakeKit.Animate(glow.GameObject, CakeKit.States("glow",
            new AnimationClip("pulse", 1f, loop: true)
                .ScaleX("", (0f, 1.8f), (0.5f, 2.1f), (1f, 1.8f))
                .ScaleY("", (0f, 0.45f), (0.5f, 0.52f), (1f, 0.45f))));
        CakeKit.Preset(glow.GameObject, PresetTweenKind.Scale, 0.3f, Ease.InBack, end: new Vector3(0f, 0f, 1f));
        cake.PinkBowlHead = glow.GameObject;
    }

    /// <summary>
    /// The mixer in the chosen colour (on the top canvas, over the bowl): it comes down, beats,
    /// fills its bar and lifts away; then the bowl waits for a tap to pour.
    /// </summary>
    static void Mixer(CakeKit kit, GameObject bowl)
    {
        var cake = kit.Cake;
        // Stage units turned into canvas pixels, then raised by 150. The swirl's offset of -150
        // cancels that and puts it back on the bowl; the Pour button at -110 lies 40 pixels above
        // the bowl's middle.
        var over = BowlPlace * CakeKit.PixelsPerUnit + new Vector2(0f, 150f);
        var mixer = CakeKit.Group(kit.Top.Transform, "Mixer", over, active: false);
        var beaters = kit.Picture(mixer, "Beaters", "cake/mixer_beaters", new Vector2(0f, 760f), 1.1f);
        CakeKit.Animate(beaters.GameObject, CakeKit.States("beat",
            new AnimationClip("beat", 0.24f, loop: true)
                .PositionX("", (0f, -6f), (0.12f, 6f), (0.24f, -6f))), enabled: false);
        kit.Picture(mixer, "Body", "cake/mixer_body_pink", new Vector2(0f, 760f), 1.1f);
        // Exactly over the batter in the bowl, which takes its place when the bowl lifts.
        var swirl = kit.Picture(mixer, "Batter", "cake/batter_pink", new Vector2(0f, -150f), BowlScale * CakeKit.PixelsPerUnit / 100f);
        swirl.Color = new Color(1f, 1f, 1f, 0f);
        var fill = ShellArt.ProgressBar(mixer, "Loading Bar", new Vector2(0f, 250f), new Vector2(360f, 44f));
        // The bar is inactive until the mix clip shows it at 0.6, so the fill starts then and is
        // full at 3.4, before the clip hides the bar at 3.8. Lengthening the fill beyond 3.2
        // seconds would cut it off.
        var filling = fill.GameObject.AddComponent<PresetTween>();
        filling.Kind = PresetTweenKind.Fill;
        filling.EndFloat = 1f;
        filling.Duration = 2.8f;
        filling.Ease = Ease.Linear;
        filling.PlayOnStart = true;
        // The tween sits on the fill, but its parent is what gets shown and hidden, so that the
        // whole bar appears and goes together.
        var bar = fill.Transform.Parent!.GameObject;
        bar.SetActive(false);

        Button? pour = null;
        // Hiding the mixer removes the swirl, and the bowl's clip shows its own batter at time 0
        // in its place. The cracked eggs are hidden here by hand because they are not among the
        // bowl's contents, which that clip switches.
        pour = kit.Button(mixer, "Pour", new Vector2(0f, -110f), 260f, () =>
        {
            mixer.GameObject.SetActive(false);
            kit.Colors.PlayBtnSound();
            bowl.Plays("bowlpour");
            cake.Egg1.SetActive(false);
            cake.Egg2.SetActive(false);
        });
        kit.Hint(pour.Transform, "Hint", new Vector2(40f, 10f), active: true);
        pour.GameObject.SetActive(false);

        var down = new Vector2(0f, 30f);
        var up = new Vector2(0f, 760f);
        // The mixer comes down by 0.6, stays until 3.8 and is up again at 4.4, and only then does
        // Pour appear, so the bowl cannot be poured while the beaters are in it. The swirl is
        // opaque from 3.2, before they lift.
        CakeKit.Keyframed(mixer.GameObject, CakeKit.States("mixer",
            new AnimationClip("mix", 4.6f)
                .Position("Beaters", (0f, up), (0.6f, down), (3.8f, down), (4.4f, up))
                .Position("Body", (0f, up), (0.6f, down), (3.8f, down), (4.4f, up))
                .Alpha("Batter", (0.9f, 0f), (3.2f, 1f))
                .Active("Loading Bar", (0f, false), (0.6f, true), (3.8f, false))
                .Active("Pour", (0f, false), (4.4f, true))
                .Event(0.6f, nameof(ForAni.BlnderSndOn))
                .Event(1.2f, nameof(ForAni.eggScramb))
                .Event(2.4f, nameof(ForAni.eggScramb))
                .Event(3.7f, nameof(ForAni.BlnderSndOff))));
        cake.Mixture = mixer.GameObject;
        cake.LoadingBar = bar;
    }

    /// <summary>
    /// Scales height along with width, so a width of 3.6 gives 1.125 both ways. The name "Shadow"
    /// matters: the clips switch the shadow off by it when its owner leaves the counter.
    /// </summary>
    static void Shadow(World world, Transform parent, float y, float width)
    {
        var shadow = Props.Picture(world, parent, "Shadow", "common/counter_shadow", new Vector2(0f, y), order: -10);
        var s = width / 3.2f;
        shadow.Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
