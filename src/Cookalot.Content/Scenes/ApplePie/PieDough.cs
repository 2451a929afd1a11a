/*
 * Builds the objects, keyframe clips and links of two pie stages and hands them to the shared
 * `kit.Pie` through its fields and lists; the play logic itself is not here. BuildMixing lays out
 * the red bowl, gives each ingredient its clips by way of Ingredient, Away and Shake, and adds the
 * spoon by way of Mixer and Stir. BuildRolling lays out the board, the dough, the pin and the bowl
 * that tips, and calls Sheet for the cuts. Control passes between steps through clip events that
 * name ForAniApple methods, so the event times matter as much as the poses. Clip paths and child
 * indices refer to the objects built here, so names and build order must stay in step with them.
 */
using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Cake;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.ApplePie;

/// <summary>
/// The crust: flour, water, salt, an egg and oil go into the red bowl one tap at a time, and
/// holding the finger down stirs them into a dough. On the next stage the dough is tipped onto
/// the board, rolled out while the finger is held, and the knife cuts it four times.
/// </summary>
static class PieDough
{
    /// <summary>
    /// Shared by the red bowl and the mixer group, so the dough and spoon built around the mixer's
    /// origin lie over the bowl.
    /// </summary>
    static readonly Vector2 BowlPlace = new(0f, -230f);
    const float BowlScale = 1.3f;
    /// <summary>
    /// The point where the dough bowl tips is worked out from this, so moving the board moves the
    /// pour with it.
    /// </summary>
    static readonly Vector2 MatPlace = new(140f, -235f);
    static readonly Vector2 DoughBowlPlace = new(-560f, -215f);

    /// <summary>The four cut lines across the rolled sheet, in the sheet's pixels.</summary>
    static readonly float[] CutLines = [-150f, -50f, 50f, 150f];
    /// <summary>
    /// In the sheet's own coordinates like the cut lines, because the knife is a child of the
    /// sheet.
    /// </summary>
    static readonly Vector2 KnifeRest = new(330f, 10f);

    /// <summary>
    /// Only builds the stage; `mixed` is kept by the mixer's completion handler and runs much
    /// later, when the stirring has ended and the closing tween is done.
    /// </summary>
    public static void BuildMixing(PieKit kit, Transform stage, Action mixed)
    {
        var pie = kit.Pie;
        var bowl = CakeKit.Group(stage, "Red Bowl", BowlPlace);
        var b = bowl;
        kit.Picture(b, "Bowl", "applepie/mixing_bowl_red", Vector2.Zero, BowlScale);
        // The contents start hidden and are handed to the pie one by one, so the events of the
        // pouring clips can reveal them.
        pie.Flourinbol = kit.Picture(b, "Flour", "cake/flour_heap", new Vector2(-30f, 70f), 0.9f, active: false).GameObject;
        pie.waterBowl = kit.Picture(b, "Water", "applepie/water_pool", new Vector2(10f, 62f), 1.2f, active: false).GameObject;
        pie.saltBowl = kit.Picture(b, "Salt", "applepie/salt_pinch", new Vector2(40f, 90f), 1f, active: false).GameObject;
        // Unlike the other contents the egg is not given to the pie; the shell's cue shows it.
        var egg = kit.Picture(b, "Egg", "mode10/egg_cracked", new Vector2(-60f, 85f), 0.45f, active: false).GameObject;
        pie.Oil = kit.Picture(b, "Oil", "applepie/oil_drop", new Vector2(-10f, 78f), 1f, active: false).GameObject;
        pie.RedBowl = bowl.GameObject;
        // The bowl falls from 760 to -250 in half a second, 20 below its place, and settles at
        // -230 by 0.6. The event waits until 0.8, so the ingredients are not called for while the
        // bowl still moves.
        PieKit.Keyframed(bowl.GameObject, CakeKit.States("red bowl",
            new AnimationClip("in", 1f)
                .PositionY("", (0f, 760f), (0.5f, BowlPlace.Y - 20f), (0.6f, BowlPlace.Y))
                .Event(0.8f, nameof(ForAniApple.ObjectsOnBowl))));

        // Two clips: the pour ends tilted over the bowl, and "flourout1" takes the bowl away from
        // that same pose. The place and tilt passed to Away must match the pour's last keys, or
        // the bowl jumps between the clips.
        var flour = Ingredient(kit, stage, "Flour", "kitchen/bowl_small_flour", new Vector2(-650f, -215f), 1.1f, new Vector2(230f, 160f),
            new AnimationClip("pour", 2.2f)
                .Position("", (0f, new Vector2(-650f, -215f)), (0.5f, new Vector2(-250f, -60f)))
                .RotationZ("", (0.2f, 0f), (0.6f, -105f))
                .Event(0.6f, nameof(ForAniApple.FlourOnBowl))
                .Event(1.0f, nameof(ForAniApple.ObjectsOn))
                .Event(2.0f, nameof(ForAniApple.FlourOut)),
            Away("flourout1", new Vector2(-250f, -60f), -105f, -1400f, nameof(ForAniApple.ObjectsOnBowl)));
        pie.Flour = flour;

        // Pours and leaves in a single clip: the repeated key holds the jug at (270, -40) from 0.5
        // to 2.1, and it is off to the right by 2.8, just before the destroy event at 2.85.
        var water = Ingredient(kit, stage, "Water Jug", "kitchen/jug_water", new Vector2(460f, -195f), 0.9f, new Vector2(190f, 220f),
            new AnimationClip("pour", 2.9f)
                .Position("", (0f, new Vector2(460f, -195f)), (0.5f, new Vector2(270f, -40f)), (2.1f, new Vector2(270f, -40f)),
                    (2.8f, new Vector2(1400f, 0f)))
                .RotationZ("", (0.2f, 0f), (0.6f, 95f), (2.0f, 95f), (2.4f, 0f))
                .Event(0.6f, nameof(ForAniApple.WaterOnBowl))
                .Event(2.0f, nameof(ForAniApple.WatersoundOf))
                .Event(2.3f, nameof(ForAniApple.ObjectsOnBowl))
                .Event(2.85f, nameof(ForAniApple.DestroyObj)));
        pie.WaterJug = water;

        // Leans to -140 degrees and swings back to -120 on each of the two shakes, then leaves to
        // the left.
        var salt = Ingredient(kit, stage, "Salt", "applepie/salt_jar", new Vector2(-430f, -250f), 1f, new Vector2(130f, 150f),
            Shake(new Vector2(-430f, -250f), new Vector2(-170f, 20f), -140f, -1400f,
                nameof(ForAniApple.SaltOnBowl), nameof(ForAniApple.ObjectsOnBowl)));
        pie.Salt = salt;

        // The whole shell flies to the bowl and waits there. The cue comes on at 0.5, a little
        // before the shell's picture goes at 0.6, so there is no moment with no egg to see.
        var crack = new AnimationClip("crack", 1.6f)
            .Position("", (0f, new Vector2(660f, -240f)), (0.45f, new Vector2(-60f, 40f)), (0.9f, new Vector2(-60f, 40f)))
            .RotationZ("", (0.2f, 0f), (0.45f, -25f))
            .Active("Picture", (0f, true), (0.6f, false))
            .Active("Cue", (0f, false), (0.5f, true))
            .Event(0.5f, nameof(ForAniApple.eggBroke))
            .Event(0.55f, nameof(ForAniApple.PlayParticle))
            .Event(1.0f, nameof(ForAniApple.ObjectsOnBowl))
            .Event(1.1f, nameof(ForAniApple.DestroyObj));
        var eggShell = Ingredient(kit, stage, "Egg", "mode10/egg", new Vector2(660f, -240f), 0.9f, new Vector2(130f, 160f), crack);
        // The cracked egg in the bowl comes with the crack.
        var cue = CakeKit.Group(eggShell.Transform, "Cue", Vector2.Zero, active: false);
        // The cracked egg hangs under the bowl, not under the shell this clip animates, so the
        // clip switches its own Cue child and the cue passes that on.
        ShowCue.Add(cue.GameObject, show: [egg]);

        // The last ingredient: its leaving clip gets no `next` event, since nothing is left to
        // offer.
        var oil = Ingredient(kit, stage, "Oil Jar", "kitchen/bottle_oil", new Vector2(560f, -190f), 0.9f, new Vector2(130f, 240f),
            new AnimationClip("pour", 2.2f)
                .Position("", (0f, new Vector2(560f, -190f)), (0.5f, new Vector2(230f, 60f)))
                .RotationZ("", (0.2f, 0f), (0.6f, 115f))
                .Event(0.6f, nameof(ForAniApple.onOil))
                .Event(2.0f, nameof(ForAniApple.OilobjOut)),
            Away("jarOut", new Vector2(230f, 60f), 115f, 1400f));
        pie.OilJar = oil;

        // Listed in the order of use, flour to oil. Hands is made from this list, so the same
        // index gives an item and its hint in both.
        pie.BowlObjects = [flour, water, salt, eggShell, oil];
        // Child 1 is the hint, because Ingredient builds the picture first and the hint second.
        // The egg's cue was added after both and does not shift it.
        pie.Hands = pie.BowlObjects.Select(o => o.Child(1)).ToList();

        Mixer(kit, stage, mixed);
    }

    /// <summary>A bowl, jug or jar that pours into the red bowl when tapped (once it is offered).</summary>
    static GameObject Ingredient(PieKit kit, Transform stage, string name, string sprite, Vector2 place, float scale, Vector2 size,
        params AnimationClip[] clips)
    {
        // The place given here must equal the first position key of the item's first clip, or the
        // item jumps when tapped.
        var item = CakeKit.Group(stage, name, place).GameObject;
        kit.Picture(item.Transform, "Picture", sprite, Vector2.Zero, scale);
        // Must stay the second child: the Hands list finds it by index, and the first clip by its
        // name.
        kit.Hint(item.Transform, "Hint", new Vector2(0f, 10f));
        PieKit.Tappable(item, size);
        item.AddComponent<ovenTriger>();
        // Adds a key to the caller's first clip that hides the hint as soon as it plays. At least
        // one clip is therefore required, and a clip should not be shared between items.
        clips[0].Active("Hint", (0f, false));
        PieKit.Keyframed(item, CakeKit.States(name, clips), enabled: false);
        return item;
    }

    /// <summary>
    /// The exit that follows a pour: `from` and `tilt` repeat the pose in which the pour ended.
    /// </summary>
    static AnimationClip Away(string name, Vector2 from, float tilt, float toX, string? next = null)
    {
        // Rises 60 while moving sideways: the flour goes from (-250, -60) to (-1400, 0) by 0.7.
        // The destroy event at 0.72 falls after the move but still inside the 0.75 clip.
        var clip = new AnimationClip(name, 0.75f)
            .Position("", (0f, from), (0.7f, new Vector2(toX, from.Y + 60f)))
            .RotationZ("", (0f, tilt), (0.4f, 0f))
            .Event(0.72f, nameof(ForAniApple.DestroyObj));
        // Fires while the item is still on its way out, so the next step need not wait for it to
        // be gone.
        if (next is not null)
            clip.Event(0.3f, next);
        return clip;
    }

    /// <summary>A jar shaken over the bowl twice, then taken away.</summary>
    public static AnimationClip Shake(Vector2 place, Vector2 over, float tilt, float awayX, string into, string next) =>
        new AnimationClip("shake", 2.2f)
            .Position("", (0f, place), (0.5f, over), (1.5f, over), (2.1f, new Vector2(awayX, over.Y + 60f)))
            .RotationZ("", (0.2f, 0f), (0.55f, tilt), (0.8f, tilt + 20f), (1.05f, tilt), (1.3f, tilt + 20f), (1.6f, 0f))
            .Event(0.6f, nameof(ForAniApple.SaltSoundOn))
            .Event(0.7f, into)
            .Event(0.7f, nameof(ForAniApple.PlayParticle))
            .Event(1.1f, nameof(ForAniApple.SaltSoundOn))
            .Event(1.7f, next)
            .Event(2.15f, nameof(ForAniApple.DestroyObj));

    /// <summary>The wooden spoon over the bowl: it stirs, and the dough forms, only while the finger is down.</summary>
    static void Mixer(PieKit kit, Transform stage, Action mixed)
    {
        var pie = kit.Pie;
        // Starts inactive and shares the bowl's place; the pie gets it as DoughMixr below.
        var mixer = CakeKit.Group(stage, "Dough Mixer", BowlPlace, active: false);
        var dough = kit.Picture(mixer, "Dough", "food/dough_ball", new Vector2(0f, 70f), 0.85f);
        // Active but fully clear, since the stirring clip brings it in by alpha and not by
        // switching the object on.
        dough.Alpha = 0f;
        // Stir finds this child and the dough by name, so both names must match its tracks.
        kit.Picture(mixer, "Spoon", "kitchen/wooden_spoon", new Vector2(40f, 170f), 1.1f).Transform.LocalEulerAngles = new Vector3(0f, 0f, -20f);
        kit.Hint(mixer, "Hint", new Vector2(0f, 40f), active: true);
        var animator = PieKit.Held(mixer.GameObject, CakeKit.States("mixer", Stir("stir", nameof(ForAniApple.DoughComplet))));
        PieKit.HoldToPlay(mixer.GameObject, animator);
        // Only prepared here; its completion, not the end of the stirring clip, is what finishes
        // the stage.
        var done = CakeKit.Preset(mixer.GameObject, PresetTweenKind.Scale, 0.35f, Ease.OutBack, end: new Vector3(1.08f, 1.08f, 1f));
        done.Completed.AddListener(() =>
        {
            // Child 1 is the spoon, built after the dough, so the finished dough stays in view
            // without it.
            mixer.GetChild(1).GameObject.SetActive(false);
            pie.StopBlender();
            pie.playsound();
            mixed();
        });
        pie.DoughMixr = mixer.GameObject;
    }

    /// <summary>Round and round the bowl; whatever is in it turns into its mixed picture, then the end keyframe.</summary>
    public static AnimationClip Stir(string name, string complete)
    {
        // Needs children named "Dough" and "Spoon" under the animated object. The dough is full by
        // 3.6 and the spoon stops at 4.0, so the `complete` event at 4.2 comes after both.
        var clip = new AnimationClip(name, 4.3f)
            .Alpha("Dough", (0.3f, 0f), (3.6f, 1f))
            .Event(1.0f, nameof(ForAniApple.eggScramb))
            .Event(2.2f, nameof(ForAniApple.eggScramb))
            .Event(3.4f, nameof(ForAniApple.eggScramb))
            .Event(4.2f, complete);
        var keys = new List<(float, Vector2)>();
        var turns = new List<(float, float)>();
        // Seventeen keys, a quarter turn and 0.25 seconds apart, make four rounds in four seconds;
        // the inclusive end closes the last round.
        for (int i = 0; i <= 16; i++)
        {
            float t = i * 0.25f;
            float a = i * MathF.PI / 2f;
            // A flat ellipse around (40, 170), as if seen from the side. Key 0 is at (110, 170),
            // key 1 at (40, 192) with the tilt at -6 degrees, and key 4 is back at (110, 170).
            keys.Add((t, new Vector2(40f + MathF.Cos(a) * 70f, 170f + MathF.Sin(a) * 22f)));
            turns.Add((t, -20f + MathF.Sin(a) * 14f));
        }
        return clip.Position("Spoon", [.. keys]).RotationZ("Spoon", [.. turns]);
    }

    /// <summary>
    /// Hidden parts wait for the tap on the dough bowl, whose clip calls belanOn; the roll's end
    /// then calls belanOff.
    /// </summary>
    public static void BuildRolling(PieKit kit, Transform stage)
    {
        var pie = kit.Pie;
        var mat = CakeKit.Group(stage, "Mat", MatPlace);
        kit.Picture(mat, "Board", "kitchen/cutting_board", Vector2.Zero, 1.55f);
        Sheet(kit, mat);

        // Its scale of 0.7 is also the first key of the rolling clip, so the dough does not change
        // size when rolling begins.
        var lump = kit.Picture(mat, "Dough Lump", "food/dough_ball", new Vector2(0f, 15f), 0.7f, active: false);
        pie.MatDough = lump.GameObject;
        var pin = CakeKit.Group(mat, "Belan", new Vector2(0f, 40f), active: false);
        kit.Picture(pin, "Pin", "kitchen/rolling_pin", Vector2.Zero, 1.15f);
        var pinHint = kit.Hint(pin, "Hint", new Vector2(0f, 0f), active: true);
        // Moves the "Pin" child and not the group, which leaves the group's own position to the
        // tween that slides it away and keeps the hint still. The length equals the lump's clip,
        // so strokes and spreading end together.
        var pinAnimator = CakeKit.Animate(pin.GameObject, CakeKit.States("belan",
            new AnimationClip("roll", 3.3f)
                .PositionY("Pin", (0f, 0f), (0.4f, -70f), (0.8f, 50f), (1.2f, -70f), (1.6f, 50f), (2.0f, -70f), (2.4f, 50f), (2.8f, -40f),
                    (3.2f, 0f))), enabled: false);
        // Holds the strokes at their first frame until the hold control sets the pace.
        pinAnimator.Speed = 0f;
        CakeKit.Preset(pin.GameObject, PresetTweenKind.MoveLocalX, 0.6f, Ease.InBack, endFloat: 1500f);
        pie.Belan = pin.GameObject;

        // Spreads more in width than in height, from 0.7 to 1.5 by 0.95, and calls belanOff just
        // after the last scale key.
        var rolled = PieKit.Held(lump.GameObject, CakeKit.States("lump",
            new AnimationClip("roll", 3.3f)
                .ScaleX("", (0f, 0.7f), (3.2f, 1.5f))
                .ScaleY("", (0f, 0.7f), (3.2f, 0.95f))
                .Event(1.2f, nameof(ForAniApple.PlayParticle))
                .Event(3.25f, nameof(ForAniApple.belanOff))));
        // The lump takes the finger, but the pin's animator is passed along so that both play from
        // the one hold; the hint it uses is the one on the pin.
        PieKit.HoldToPlay(lump.GameObject, rolled, pinAnimator).Hand = pinHint.GameObject;

        // The crust's dough in its bowl; a tap tips it onto the board.
        var bowl = CakeKit.Group(stage, "Dough Bowl", DoughBowlPlace).GameObject;
        kit.Picture(bowl.Transform, "Dough", "food/dough_ball", new Vector2(0f, 60f), 0.6f);
        kit.Picture(bowl.Transform, "Bowl", "applepie/mixing_bowl_red", Vector2.Zero, 0.9f);
        kit.Hint(bowl.Transform, "Hint", new Vector2(0f, 20f), active: true);
        PieKit.Tappable(bowl, new Vector2(320f, 200f), enabled: true);
        bowl.AddComponent<ovenTriger>();
        // Up and to the left of the board's middle: (140 - 260, -235 + 170) gives (-120, -65).
        var over = MatPlace + new Vector2(-260f, 170f);
        // The bowl is fully tilted from 0.6 to 0.9, and belanOn fires at 0.7, within that time. It
        // then returns to its place, from which the tween below can take it off to the left.
        PieKit.Keyframed(bowl, CakeKit.States("dough bowl",
            new AnimationClip("tip", 1.5f)
                .Active("Hint", (0f, false))
                .Position("", (0f, DoughBowlPlace), (0.45f, over), (0.9f, over), (1.4f, DoughBowlPlace))
                .RotationZ("", (0.2f, 0f), (0.6f, -70f), (0.9f, -70f), (1.3f, 0f))
                .Event(0.7f, nameof(ForAniApple.belanOn))), enabled: false);
        CakeKit.Preset(bowl, PresetTweenKind.MoveLocalX, 0.6f, Ease.InBack, endFloat: -1500f);
        pie.DoughBowl = bowl;
    }

    /// <summary>The rolled sheet, its four cut lines, the knife and where each cut presses it.</summary>
    static void Sheet(PieKit kit, Transform mat)
    {
        var pie = kit.Pie;
        var sheet = CakeKit.Group(mat, "Dough Pieces", new Vector2(0f, 10f), active: false);
        kit.Picture(sheet, "Sheet", "applepie/dough_sheet", Vector2.Zero, 1.3f);
        var names = new List<string>();
        var lines = new AnimatorController("sheet");
        lines.State("rest", CakeKit.Rest());
        // Each round adds one entry to the knives, the particle places and the state names, so
        // index i means the same cut in each of these lists.
        for (int i = 0; i < CutLines.Length; i++)
        {
            var x = CutLines[i];
            kit.Picture(sheet, $"Line {i + 1}", "applepie/dough_cut_line", new Vector2(x, 0f), 1.35f, active: false);
            var blade = kit.Picture(sheet, $"Knife {i + 1}", "kitchen/knife", new Vector2(x, 60f), 1.1f);
            blade.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
            // Turns off only the picture; the object stays active, so the line clip can still move
            // it.
            blade.Enabled = false;
            pie.DoughKnifes.Add(blade.GameObject);
            pie.DoughDotsParticlPos.Add(CakeKit.Group(sheet, $"Cut {i + 1}", new Vector2(x, 0f)).GameObject);
            string name = $"line{i + 1}";
            names.Add(name);
            // The blade reaches its lowest point at 0.3, where the line appears, and the particles
            // follow at 0.32. It is back up at 0.6, before KnifeON is called at 0.7.
            lines.State(name, new AnimationClip(name, 0.8f)
                .PositionY($"Knife {i + 1}", (0f, 60f), (0.3f, -20f), (0.6f, 60f))
                .Active($"Line {i + 1}", (0f, false), (0.3f, true))
                .Event(0.32f, nameof(ForAniApple.PlayCutParticleDough))
                .Event(0.7f, nameof(ForAniApple.KnifeON)));
        }
        PieKit.Keyframed(sheet.GameObject, lines);
        pie.DoughPieces = sheet.GameObject;
        pie.DoughNames = names;

        // The one knife the player taps; the four built in the loop only show the presses.
        var knife = kit.Picture(sheet, "Knife", "kitchen/knife", KnifeRest, 1.1f);
        knife.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        var hint = kit.Hint(knife.Transform, "Hint", new Vector2(0f, 0f), active: true);
        // Cancels the knife's -90 degrees, which the hint inherits as its child, so the hint
        // stands upright.
        hint.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        PieKit.Tappable(knife.GameObject, new Vector2(260f, 110f), enabled: true);
        var tap = knife.GameObject.AddComponent<AnimDough>();
        tap.indicator = hint.GameObject;
        var states = new AnimatorController("dough knife");
        for (int i = 0; i < CutLines.Length; i++)
        {
            var name = $"cut{i + 1}";
            tap.DoughAnims.Add(name);
            // Ends where the hidden knife of the same cut starts, for the first cut at (-150, 60),
            // so one can take over from the other without a jump. The event comes at 0.45, after
            // the knife arrives at 0.4.
            states.State(name, new AnimationClip(name, 0.5f)
                .Position("", (0f, KnifeRest), (0.4f, new Vector2(CutLines[i], 60f)))
                .Event(0.45f, nameof(ForAniApple.OnDoughKnife)));
        }
        // A clip of no length that puts the knife straight back at its rest place, where each cut
        // clip begins.
        states.State("idleKnif", new AnimationClip("idleKnif", 0f).Position("", (0f, KnifeRest)));
        PieKit.Keyframed(knife.GameObject, states, enabled: false);
        pie.Knifedough = knife.GameObject;
    }
}
