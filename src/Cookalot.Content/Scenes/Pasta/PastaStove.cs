/*
 * Builds the hidden stage where the sauce is blended and the pot is filled, then leaves the
 * running order to taps, clips and tweens. Keyframes in the clips call ForAniPasta methods by
 * name, and tween completions wired here bring on several of the next objects. The objects are
 * stored on kit.Pasta, through which steps built apart reach each other. Some of those fields are
 * read while building, so SauceBowl has to run before Pot; others are read only when a tween
 * completes. The cheese's completion ends the stage by hiding it and calling catchStarts.
 */
using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pasta;

/// <summary>
/// At the stove. The cut vegetables go plate by plate into the blender, water follows, the lid
/// goes on and a tap on the button blends the sauce into its bowl. Then the big pot: water in,
/// the pasta from its plate boils and drains, oil, the sauce, basil, a chilli and cheese.
/// </summary>
static class PastaStove
{
    static readonly Vector2 JugPlace = new(-2.6f, -1.7f);
    static readonly Vector2 PlatesPlace = new(-5.3f, -2.4f);
    static readonly Vector2 SauceBowlPlace = new(-4.6f, -3.3f);
    /// <summary>
    /// PastaScene.PotPlate writes this position out again as 2.6 and -1.75 to tip the pasta over
    /// the pot, so moving the pot means changing both.
    /// </summary>
    static readonly Vector2 PotPlace = new(2.6f, -1.75f);
    static readonly Vector2 RightPlace = new(6.2f, -2.4f);

    /// <summary>
    /// Sorting orders that the groups offset from: the stove is at 15, the blender at 20, the
    /// plates at 30 down to 28, the sauce bowl at 32 and whatever pours into the pot at 34.
    /// </summary>
    const int Back = 20;
    const int Tool = 30;

    /// <summary>
    /// The index ties a plate to its pieces in the jug: entry i gives both Vegetable Plate i + 1
    /// and In Jug i + 1 their picture.
    /// </summary>
    static readonly string[] PlatePieces = ["food/tomato_slice", "food/onion_rings", "food/pepper_strips"];

    /// <summary>Builds the stage, hidden, under <paramref name="parent"/>.</summary>
    public static GameObject Build(PastaKit kit, Transform parent, Action<List<SpriteRenderer>> potPieces, Action catchStarts)
    {
        var world = kit.World;
        // The darkening clip in PastaScene switches this group on by the path "Stove Stage", so
        // the name and the direct parent must stay as they are.
        var stage = Props.Group(world, parent, "Stove Stage", Vector2.Zero, active: false);
        Blender(kit, stage.Transform);
        // Must come before Pot, which takes the tween from pasta.SauceBowl while it builds.
        SauceBowl(kit, stage.Transform);
        Pot(kit, stage.Transform, potPieces, catchStarts);
        VegetablePlates(kit, stage.Transform);
        return stage;
    }

    static void VegetablePlates(PastaKit kit, Transform root)
    {
        var world = kit.World;
        for (int i = 0; i < PlatePieces.Length; i++)
        {
            // The plates share one place, so the falling order (30, 29, 28) puts the first plate
            // on top of the stack.
            var plate = Props.SortedGroup(world, root, $"Vegetable Plate {i + 1}", PlatesPlace, Tool - i, active: false);
            // Child 0: the pieces, which the pour takes.
            kit.Picture(plate.Transform, "Pieces", PlatePieces[i], new Vector2(0f, 0.12f), 1.1f, order: 2);
            kit.Picture(plate.Transform, "Plate", "kitchen/plate_round", Vector2.Zero, 1.1f, order: 0);
            var hint = kit.Hint(plate.Transform, "Hint", new Vector2(0.2f, 0.1f), active: true);
            // These plates are built live with their hands showing, unlike the sauce bowl and the
            // pourers, whose taps wait for ColliderOn.
            kit.Tap(plate, new Vector2(2.2f, 1.2f), plate, hint, live: true);
            var over = JugPlace + new Vector2(-1.1f, 1.9f) - PlatesPlace;
            PastaKit.Keyframed(plate, RecipeKit.States("plate", new AnimationClip("pour", 1.3f)
                .Position("", (0f, Vector2.Zero), (0.45f, over))
                .RotationZ("", (0.3f, 0f), (0.55f, -70f))
                .Event(0.6f, nameof(ForAniPasta.VegatblePlatesOn))
                .Event(0.8f, nameof(ForAniPasta.PlayStarOnjug))
                .Event(1.2f, nameof(ForAniPasta.JugPlatesOn))), enabled: false);
            kit.Pasta.VegetblePlates.Add(plate);
        }
    }

    /// <summary>The blender jug on its base, what goes into it, its lid and its button.</summary>
    static void Blender(PastaKit kit, Transform root)
    {
        var world = kit.World;
        var pasta = kit.Pasta;
        var jug = Props.SortedGroup(world, root, "Blender", JugPlace, Back, 1.3f);
        Props.Picture(world, jug.Transform, "Shadow", "common/counter_shadow", new Vector2(0f, -1.2f), 1.6f, order: -1);
        kit.Picture(jug.Transform, "Jug", "kitchen/blender", Vector2.Zero, order: 0);
        var waterPicture = kit.Picture(jug.Transform, "Water", "pasta/layer_water", new Vector2(0f, 0.1f), 0.45f, order: 1, active: false);
        var water = waterPicture.GameObject;
        // The swirl is off until the blend button turns the animator on, so the water lies still
        // while the lid goes on. Its first and last keys equal the built width of 0.45, so the
        // loop has no jump.
        RecipeKit.Animate(water, RecipeKit.States("swirl", new AnimationClip("swirl", 0.5f, loop: true)
            .ScaleX("", (0f, 0.45f), (0.25f, 0.5f), (0.5f, 0.45f))), enabled: false);
        pasta.waterOnMachine = water;
        for (int i = 0; i < PlatePieces.Length; i++)
        {
            // The layers stack upwards at -0.3, 0.05 and 0.4, with orders 2, 3 and 4. That keeps
            // them over the water at 1 and under the sauce at 6, which covers them once blended.
            var pieces = Props.Group(world, jug.Transform, $"In Jug {i + 1}", new Vector2(0f, -0.3f + i * 0.35f), 0.6f, active: false);
            kit.Picture(pieces.Transform, "Pieces", PlatePieces[i], Vector2.Zero, order: 2 + i);
            // Child 1: the same pieces, paler under the water.
            kit.Picture(pieces.Transform, "Under Water", PlatePieces[i], Vector2.Zero, order: 2 + i, active: false);
            RecipeKit.Animate(pieces, RecipeKit.States("spin", new AnimationClip("spin", 0.4f, loop: true)
                .RotationZ("", (0f, 0f), (0.2f, 25f), (0.4f, 0f))), enabled: false);
            pasta.JugPlates.Add(pieces);
        }
        var sauce = kit.Picture(jug.Transform, "Sauce", "pasta/sauce_layer", new Vector2(0f, -0.05f), 1f, order: 6, active: false).GameObject;
        // Replaces the even scale with a tall fill for the jug. The height of 2.2 is also where
        // the pour clip starts shrinking the sauce, so the two values must match or it jumps.
        sauce.Transform.LocalScale = new Vector3(0.8f, 2.2f, 1f);

        var lid = Props.Group(world, jug.Transform, "Lid", new Vector2(0f, 1.05f), active: false);
        kit.Picture(lid.Transform, "Picture", "kitchen/lid_round", Vector2.Zero, 0.5f, order: 8);
        // The lid falls from 3 to 1.05, the height it was built at, and lands at 0.5. The
        // glidorPlay event comes only at 0.7, after it has come to rest.
        PastaKit.Keyframed(lid, RecipeKit.States("lid",
            new AnimationClip("on", 0.7f)
                .PositionY("", (0f, 3f), (0.5f, 1.05f))
                .Event(0.5f, nameof(ForAniPasta.PlayParticle))
                .Event(0.7f, nameof(ForAniPasta.glidorPlay))));
        // The end scale is the lid's normal size; what matters is the completion, which brings up
        // the blend button below.
        var settle = RecipeKit.Preset(lid, PresetTweenKind.Scale, 0.2f, Ease.OutBack, end: new Vector3(1f, 1f, 1f));
        pasta.JugCap = lid;

        // The water for the blender comes with its jug, pours and goes.
        var water2 = Props.SortedGroup(world, root, "Blender Water", RightPlace, Tool, active: false);
        kit.Picture(water2.Transform, "Jug", "kitchen/jug_water", Vector2.Zero, 1.1f);
        var over = JugPlace + new Vector2(1.4f, 2.2f);
        // The events follow the tilt: water starts at 0.9 when the jug reaches 110 degrees, its
        // sound stops at 2.3 as the jug begins to right itself, and the cap is called at 2.6 when
        // it is upright. DestroyObj waits until 3.2, just after the jug has left at x = 12.2.
        PastaKit.Keyframed(water2, RecipeKit.States("water", new AnimationClip("pour", 3.2f)
            .Position("", (0f, RightPlace), (0.6f, over), (2.5f, over), (3.1f, RightPlace + new Vector2(6f, 0f)))
            .RotationZ("", (0.5f, 0f), (0.9f, 110f), (2.3f, 110f), (2.6f, 0f))
            .Event(0.9f, nameof(ForAniPasta.WaterOnJug))
            .Event(2.3f, nameof(ForAniPasta.WaterJugsoundOf))
            .Event(2.6f, nameof(ForAniPasta.onJugcap))
            .Event(3.2f, nameof(ForAniPasta.DestroyObj))));
        pasta.JugMachine = water2;

        var hint = kit.Hint(jug.Transform, "Button Hint", new Vector2(0f, -0.95f));
        // Declared before it is assigned because the tap handler refers to the button itself; the
        // handler runs only on a tap, when the variable is already set.
        Button? button = null;
        button = kit.Over(kit.Top.Transform, "Blend Button", JugPlace + new Vector2(0f, -1.25f), new Vector2(170f, 110f), () =>
        {
            // The button goes first, so a second tap cannot start the blend again.
            button!.GameObject.SetActive(false);
            hint.SetActive(false);
            foreach (var plate in pasta.JugPlates)
                plate.AnimatorOn();
            water.AnimatorOn();
            jug.Plays("blend");
        });
        settle.Completed.AddListener(() =>
        {
            button.GameObject.SetActive(true);
            hint.SetActive(true);
        });

        // The jug rests in "still" until a clip is asked for by name. Position keys are stage
        // coordinates built from JugPlace, not offsets. In "pour" the jug is fully tipped at 0.8,
        // the bowl starts filling at 0.9 as the sauce begins to shrink from 2.2 to 0.3, and the
        // sauce is hidden at 1.8 before the jug is upright. "Lid" and "Sauce" are child names, so
        // renaming those children breaks the clip.
        PastaKit.Keyframed(jug, RecipeKit.States("blender", RecipeKit.Rest("still"),
            new AnimationClip("blend", 3.2f)
                .PositionX("", (0f, JugPlace.X), (0.1f, JugPlace.X + 0.06f), (0.2f, JugPlace.X - 0.06f), (0.3f, JugPlace.X + 0.06f),
                    (2.6f, JugPlace.X - 0.06f), (2.8f, JugPlace.X))
                .Event(0.05f, nameof(ForAniPasta.MixerOn))
                .Event(2.8f, nameof(ForAniPasta.JugBowlON))
                .Event(3.2f, nameof(ForAniPasta.glidorPlay)),
            new AnimationClip("pour", 2.4f)
                .Active("Lid", (0f, false))
                .Position("", (0f, JugPlace), (0.6f, SauceBowlPlace + new Vector2(1.3f, 2.4f)), (1.9f, SauceBowlPlace + new Vector2(1.3f, 2.4f)), (2.4f, JugPlace))
                .RotationZ("", (0.4f, 0f), (0.8f, 80f), (1.7f, 80f), (2.1f, 0f))
                .ScaleY("Sauce", (0.9f, 2.2f), (1.7f, 0.3f))
                .Event(0.9f, nameof(ForAniPasta.BowlLayerOn))
                .Active("Sauce", (0f, true), (1.8f, false))));
        // The jug already has scale 1.3, so this tween serves as the beat between blending and
        // pouring rather than as a change of size.
        var done = RecipeKit.Preset(jug, PresetTweenKind.Scale, 0.25f, Ease.OutBack, end: new Vector3(1.3f, 1.3f, 1f));
        done.Completed.AddListener(() =>
        {
            pasta.AnimForJugOff();
            pasta.StopBlender();
            pasta.CapEnd();
            // The swap from pieces to sauce happens between the two clips: the pieces and the
            // water are hidden and the sauce shown before the jug starts to pour.
            foreach (var plate in pasta.JugPlates)
                plate.SetActive(false);
            water.SetActive(false);
            sauce.SetActive(true);
            jug.Plays("pour");
        });
    }

    /// <summary>The bowl the blender pours the sauce into; later it goes into the pot.</summary>
    static void SauceBowl(PastaKit kit, Transform root)
    {
        var world = kit.World;
        var pasta = kit.Pasta;
        var bowl = Props.SortedGroup(world, root, "Sauce Bowl", SauceBowlPlace, Tool + 2, 1.1f, active: false);
        // Child 0: the sauce in it.
        var inside = kit.Picture(bowl.Transform, "Sauce", "pasta/sauce_layer", new Vector2(0f, 0.3f), 0.9f, order: 2, active: false).GameObject;
        kit.Picture(bowl.Transform, "Bowl", "kitchen/bowl_small", Vector2.Zero, order: 0);
        // The sauce grows to its built scale of 0.9, and glidorPlay follows at 1. The tween below
        // adds a small swell to 0.95, and its completion moves the recipe on to the pot.
        PastaKit.Keyframed(inside, RecipeKit.States("fill", new AnimationClip("fill", 1f)
            .Scale("", (0f, 0.2f), (0.9f, 0.9f))
            .Event(1f, nameof(ForAniPasta.glidorPlay))));
        var full = RecipeKit.Preset(inside, PresetTweenKind.Scale, 0.2f, Ease.OutBack, end: new Vector3(0.95f, 0.95f, 1f));
        var hint = kit.Hint(bowl.Transform, "Hint", new Vector2(0.1f, 0.2f));
        // The tap and its hand start off. The bowl stays in view while the pasta cooks, and only
        // the oil's departure makes it tappable.
        kit.Tap(bowl, new Vector2(2f, 1.3f), bowl, hint);
        // An offset from the bowl's place, here (5.6, 3.25), which the clip adds back to reach (1,
        // -0.05), up and to the left of the pot.
        var over = PotPlace + new Vector2(-1.6f, 1.7f) - SauceBowlPlace;
        PastaKit.Keyframed(bowl, RecipeKit.States("sauce bowl", new AnimationClip("pour", 1.8f)
            .Position("", (0f, SauceBowlPlace), (0.5f, SauceBowlPlace + over))
            .RotationZ("", (0.4f, 0f), (0.8f, -100f))
            .Event(0.8f, nameof(ForAniPasta.SaucePanLayerOn))
            .Event(1.8f, nameof(ForAniPasta.glidorPlay))), enabled: false);
        RecipeKit.Preset(bowl, PresetTweenKind.MoveLocalX, 0.5f, Ease.InBack, endFloat: -13f);
        pasta.SauceBowl = bowl;
        // Once the sauce is in its bowl the water for the pot comes.
        full.Completed.AddListener(() =>
        {
            // Read when the tween completes, not while building: Pot runs after this method and
            // only then sets WaterJugPan.
            pasta.WaterJugPan.SetActive(true);
            pasta.WaterJugPan.ColliderOn();
        });
    }

    /// <summary>
    /// Builds the stove, the pot with its hidden contents, and the things that pour into it. The
    /// contents wait inactive for the clip events, while the pourers are chained by completions:
    /// stove to oil, oil to sauce bowl, sauce bowl to basil, and cheese to the catch game.
    /// </summary>
    static void Pot(PastaKit kit, Transform root, Action<List<SpriteRenderer>> potPieces, Action catchStarts)
    {
        var world = kit.World;
        var pasta = kit.Pasta;
        // The stove stands 1.1 below PotPlace and the pot 1.15 above the stove, which brings the
        // pot to y = -1.7, close to PotPlace. The pot's own clip therefore uses heights local to
        // the stove.
        var stove = Props.SortedGroup(world, root, "Stove", PotPlace + new Vector2(0f, -1.1f), Back - 5);
        kit.Picture(stove.Transform, "Cooker", "kitchen/stove_double_on", Vector2.Zero, 1.1f, order: 0);
        RecipeKit.Preset(stove, PresetTweenKind.Scale, 0.3f, Ease.OutBack, end: new Vector3(1.04f, 1.04f, 1f));
        pasta.Stove = stove;

        var pot = Props.SortedGroup(world, stove.Transform, "Pot", new Vector2(0f, 1.15f), 10, 1.25f);
        var p = pot.Transform;
        kit.Picture(p, "Pot", "kitchen/pot", Vector2.Zero, order: 0);
        // Orders inside the pot run from water 1 and oil 2 through the pasta 3 and sauce 4 to
        // basil and chilli 6 and cheese 7, so later ingredients cover earlier ones.
        pasta.WateronPan = kit.Picture(p, "Water", "pasta/layer_water", new Vector2(0f, 0.45f), 0.7f, order: 1, active: false).GameObject;
        RecipeKit.Animate(pasta.WateronPan, RecipeKit.States("bubble", new AnimationClip("bubble", 0.6f, loop: true)
            .ScaleY("", (0f, 0.7f), (0.3f, 0.8f), (0.6f, 0.7f))));
        pasta.OilPan = kit.Picture(p, "Oil", "pasta/pot_oil", new Vector2(0f, 0.42f), 0.7f, order: 2, active: false).GameObject;
        pasta.sauceLayerPan = kit.Picture(p, "Sauce", "pasta/sauce_layer", new Vector2(0f, 0.44f), 1.2f, order: 4, active: false).GameObject;

        var items = Props.Group(world, p, "Pasta In Pot", new Vector2(0f, 0.5f), active: false);
        var pieces = new List<SpriteRenderer>();
        for (int i = 0; i < 7; i++)
        {
            // Spreads seven pieces evenly from x = -0.78 to 0.78 with every second one raised by
            // 0.1. The remainder gives a scattered but repeatable tilt from -30 up to 29 degrees:
            // piece 0 gets -30, piece 1 gets 7, piece 2 gets -16.
            var piece = kit.Picture(items.Transform, $"Piece {i + 1}", "pasta/penne", new Vector2((i - 3) * 0.26f, (i % 2) * 0.1f), 0.7f, order: 3,
                rotation: i * 37 % 60 - 30);
            pieces.Add(piece);
        }
        // Hands the renderers to the scene, which changes their sprites when the player picks a
        // pasta shape.
        potPieces(pieces);
        // Boils, then hands over to the pot, which drains it.
        PastaKit.Keyframed(items, RecipeKit.States("boil", new AnimationClip("boil", 3f)
            .PositionY("", (0f, 0.5f), (0.3f, 0.6f), (0.6f, 0.5f), (0.9f, 0.6f), (1.2f, 0.5f), (1.5f, 0.6f), (1.8f, 0.5f), (2.1f, 0.6f), (2.4f, 0.5f))
            .Event(3f, nameof(ForAniPasta.PlayPan))));
        pasta.ItmsParent = items;

        // Three cheese pictures, matching the three OnSaltsPan events in the cheese bowl's clip;
        // keep the two counts together.
        for (int i = 0; i < 3; i++)
            pasta.Salts.Add(kit.Picture(p, $"Cheese {i + 1}", "food/cheese_grated", new Vector2(-0.4f + i * 0.4f, 0.55f + (i % 2) * 0.08f), 0.35f,
                order: 7, active: false).GameObject);
        pasta.SaladPan = kit.Picture(p, "Basil", "food/herbs_bunch", new Vector2(-0.35f, 0.55f), 0.35f, order: 6, active: false).GameObject;
        pasta.MirchiPan = kit.Picture(p, "Chilli", "food/chili", new Vector2(0.4f, 0.55f), 0.35f, order: 6, active: false).GameObject;

        // The pot rises by 0.5, tilts 25 degrees between 0.8 and 1.4, and loses its water at 1.1,
        // in the middle of the tilt. ChangePanPrent is called at 2.3, once the pot is back down at
        // 2.2.
        PastaKit.Keyframed(pot, RecipeKit.States("pot", new AnimationClip("drain", 2.4f)
            .PositionY("", (0f, 1.15f), (0.5f, 1.9f), (1.7f, 1.9f), (2.2f, 1.15f))
            .RotationZ("", (0.5f, 0f), (0.8f, 25f), (1.4f, 25f), (1.7f, 0f))
            .Active("Water", (0f, true), (1.1f, false))
            .Event(2.3f, nameof(ForAniPasta.ChangePanPrent))));
        // The pot is in view from the start of the stage, so its animator is switched off here;
        // otherwise the drain could run before anything has boiled.
        pot.GetComponent<Animator>()!.Enabled = false;
        pasta.Pan = pot;
        // PunBowl is the oil, assigned further down; the lambda reads it only when the stove's
        // tween completes.
        stove.GetComponent<PresetTween>()!.Completed.AddListener(() => Show(pasta.PunBowl));

        // Water for the pot.
        var jug = Pourer(kit, root, "Pot Water", "kitchen/jug_water", RightPlace, 1.1f, 110f, 3f,
            (0.9f, nameof(ForAniPasta.WaterOnPan)), (2.2f, nameof(ForAniPasta.WatersoundOfPan)),
            (2.5f, nameof(ForAniPasta.Platepastaon)), (3f, nameof(ForAniPasta.DestroyObj)));
        jug.SetActive(false);
        pasta.WaterJugPan = jug;

        // Oil for the sauce, once the pasta is drained.
        var oil = Pourer(kit, root, "Pot Oil", "kitchen/bottle_oil", RightPlace, 1f, 120f, 1.8f,
            (0.7f, nameof(ForAniPasta.OilPanOn)), (1.8f, nameof(ForAniPasta.glidorPlay)));
        oil.SetActive(false);
        RecipeKit.Preset(oil, PresetTweenKind.MoveLocalX, 0.5f, Ease.InBack, endFloat: 12f).Completed.AddListener(() =>
        {
            pasta.OilSoundOff();
            // The sauce may go in only after the oil has left, so its tap and hand are turned on
            // here. The hand is looked up by the name "Hint" given in SauceBowl, and a rename
            // there would make Find fail.
            pasta.SauceBowl.ColliderOn();
            pasta.SauceBowl.Transform.Find("Hint")!.GameObject.SetActive(true);
        });
        pasta.PunBowl = oil;

        var basil = Pourer(kit, root, "Basil Plate", "kitchen/plate_round", new Vector2(-4.6f, -3.3f), 0.9f, -70f, 1.2f,
            (1.1f, nameof(ForAniPasta.SaladOn)));
        kit.Picture(basil.Transform, "Basil", "food/herbs_bunch", new Vector2(0f, 0.15f), 0.5f, order: 3);
        basil.SetActive(false);
        // Basil comes when the empty sauce bowl has slid away, as it stands on the same spot.
        pasta.SauceBowl.GetComponent<PresetTween>()!.Completed.AddListener(() => Show(basil));

        var chilli = Pourer(kit, root, "Chilli Plate", "kitchen/plate_round", new Vector2(6.2f, -3.2f), 0.9f, 70f, 1.2f,
            (1.1f, nameof(ForAniPasta.MirchOn)));
        kit.Picture(chilli.Transform, "Chilli", "food/chili", new Vector2(0f, 0.15f), 0.5f, order: 3);
        chilli.SetActive(false);
        // The tap is armed while the plate is still hidden, so activating MirchPlate is enough and
        // Show is not needed. The cheese bowl is set up the same way.
        chilli.ColliderOn();
        pasta.MirchPlate = chilli;

        var cheese = Pourer(kit, root, "Cheese Bowl", "kitchen/bowl_small", new Vector2(-4.6f, -3.3f), 0.9f, -60f, 1.9f,
            (0.7f, nameof(ForAniPasta.OnSaltsPan)), (1.0f, nameof(ForAniPasta.OnSaltsPan)), (1.3f, nameof(ForAniPasta.OnSaltsPan)),
            (1.9f, nameof(ForAniPasta.glidorPlay)));
        kit.Picture(cheese.Transform, "Cheese", "food/cheese_grated", new Vector2(0f, 0.25f), 0.6f, order: 3);
        cheese.SetActive(false);
        cheese.ColliderOn();
        // The last step at the stove: root is the stage itself, so all that was built under it
        // disappears before the catch game starts.
        RecipeKit.Preset(cheese, PresetTweenKind.MoveLocalX, 0.5f, Ease.InBack, endFloat: -13f).Completed.AddListener(() =>
        {
            pasta.OilSoundOff();
            root.GameObject.SetActive(false);
            catchStarts();
        });
        pasta.PastaBowl = cheese;
    }

    /// <summary>
    /// For objects built hidden with a sleeping tap: making them visible alone would leave them
    /// deaf to the player.
    /// </summary>
    static void Show(GameObject tappable)
    {
        tappable.SetActive(true);
        tappable.ColliderOn();
    }

    /// <summary>Something that goes over the pot, tips its keyframes in and (by its own clip) comes back.</summary>
    static GameObject Pourer(PastaKit kit, Transform root, string name, string sprite, Vector2 place, float scale, float tip, float length,
        params (float Time, string Method)[] events)
    {
        var obj = Props.SortedGroup(kit.World, root, name, place, Tool + 4);
        kit.Picture(obj.Transform, "Picture", sprite, Vector2.Zero, scale, order: 0);
        var hint = kit.Hint(obj.Transform, "Hint", new Vector2(0.1f, 0.2f), active: true);
        kit.Tap(obj, new Vector2(1.8f, 1.6f), obj, hint);
        // The sign of the tip picks the side: a positive one pours from the right at (4.1, 0.15),
        // a negative one or zero from the left at (1.1, 0.15).
        var over = PotPlace + new Vector2(tip > 0 ? 1.5f : -1.5f, 1.9f);
        // The object is over the pot at 0.45 and fully tipped at 0.7, so events that show
        // something landing belong at 0.7 or later and within the length. No key brings it back;
        // leaving is up to the caller's events and tween.
        var clip = new AnimationClip("pour", length)
            .Position("", (0f, place), (0.45f, over))
            .RotationZ("", (0.35f, 0f), (0.7f, tip));
        foreach (var (time, method) in events)
            clip.Event(time, method);
        // Built with the animator off, so showing the object does not start the pour before the
        // tap.
        PastaKit.Keyframed(obj, RecipeKit.States(name, clip), enabled: false);
        return obj;
    }
}
