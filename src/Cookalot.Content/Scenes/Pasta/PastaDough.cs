using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pasta;

/// <summary>
/// The dough, on the counter: the red bowl drops in and the ingredients around it offer
/// themselves one by one (flour, an egg, water, salt, oil); a tap tips each into the bowl. The
/// mixer comes and is held down to knead while the bar fills; then the bowl goes to the machine.
/// </summary>
static class PastaDough
{
    static readonly Vector2 BowlPlace = new(0f, -2.3f);
    const float BowlScale = 1.25f;
    /// <summary>Over the bowl's mouth, where each ingredient tips.</summary>
    static readonly Vector2 PourPlace = new(-0.2f, 0.1f);

    const int Bowl = 20;
    const int Tool = 30;

    public static void Build(PastaKit kit)
    {
        var bowl = RedBowl(kit, out var contents);
        kit.Pasta.Flour = Ingredient(kit, "Flour", "kitchen/bowl_small_flour", new Vector2(-5.6f, -2.0f), 1.2f, new Vector2(2.2f, 1.4f),
            Pour("pour", new Vector2(-5.6f, -2.0f), 2.2f, -120f, null, (0f, nameof(ForAniPasta.dragsound)), (0.6f, nameof(ForAniPasta.FlourOnBowl)),
                (2.0f, nameof(ForAniPasta.FlourOut))),
            Leave("flourout1", Over(new Vector2(-5.6f, -2.0f)), new Vector2(-11f, 1f), (0.5f, nameof(ForAniPasta.ObjectsOnBowl)), (0.6f, nameof(ForAniPasta.DestroyObj))));

        Ingredient(kit, "Egg", "mode10/egg", new Vector2(-3.6f, -3.4f), 1.1f, new Vector2(1.2f, 1.4f),
            new AnimationClip("crack", 1.3f)
                .Position("", (0f, Vector2.Zero), (0.45f, Over(new Vector2(-3.6f, -3.4f))))
                .RotationZ("", (0.2f, 0f), (0.45f, -30f))
                .Scale("", (0.5f, 1f), (0.7f, 0f))
                .Event(0.5f, nameof(ForAniPasta.eggBroke))
                .Event(0.55f, nameof(ForAniPasta.PlaycutBg1))
                .Event(0.9f, nameof(ForAniPasta.eggScramb))
                .Event(1.2f, nameof(ForAniPasta.ObjectsOnBowl))
                .Event(1.3f, nameof(ForAniPasta.DestroyObj)));

        kit.Pasta.WaterJug = Ingredient(kit, "Water", "kitchen/jug_water", new Vector2(4.2f, -1.8f), 1.1f, new Vector2(1.6f, 2f),
            Pour("pour", new Vector2(4.2f, -1.8f), 2.6f, 110f, new Vector2(12f, 1f), (0.6f, nameof(ForAniPasta.WaterOnBowl)), (2.0f, nameof(ForAniPasta.WatersoundOf)),
                (2.5f, nameof(ForAniPasta.ObjectsOnBowl)), (2.6f, nameof(ForAniPasta.DestroyObj))));

        kit.Pasta.Salt = Ingredient(kit, "Salt", "kitchen/salt_pepper_pair", new Vector2(3.3f, -3.6f), 0.9f, new Vector2(1.6f, 1.4f),
            new AnimationClip("shake", 1.6f)
                .Position("", (0f, Vector2.Zero), (0.4f, Over(new Vector2(3.3f, -3.6f)) + new Vector2(0f, 0.6f)))
                .RotationZ("", (0.4f, 0f), (0.55f, 150f), (0.75f, 120f), (0.95f, 150f), (1.15f, 120f), (1.4f, 0f))
                .Position("", (1.3f, Over(new Vector2(3.3f, -3.6f)) + new Vector2(0f, 0.6f)), (1.6f, new Vector2(12f, 1f)))
                .Event(0.55f, nameof(ForAniPasta.SaltSoundOn))
                .Event(0.75f, nameof(ForAniPasta.SaltOnBowl))
                .Event(1.15f, nameof(ForAniPasta.PlayExplosionStar))
                .Event(1.5f, nameof(ForAniPasta.ObjectsOnBowl))
                .Event(1.6f, nameof(ForAniPasta.DestroyObj)));

        kit.Pasta.OilJar = Ingredient(kit, "Oil", "kitchen/bottle_oil", new Vector2(6.2f, -2.2f), 1f, new Vector2(1.2f, 2.2f),
            Pour("pour", new Vector2(6.2f, -2.2f), 2.0f, 120f, null, (0.6f, nameof(ForAniPasta.onOil)), (1.8f, nameof(ForAniPasta.OilobjOut))),
            Leave("jarOut", Over(new Vector2(6.2f, -2.2f)), new Vector2(12f, 1f), (0.6f, nameof(ForAniPasta.DestroyObj))));

        Mixer(kit, bowl, contents);
    }

    /// <summary>The bowl and what lands in it; its clip drops it in and asks for the first ingredient.</summary>
    static GameObject RedBowl(PastaKit kit, out GameObject contents)
    {
        var world = kit.World;
        var pasta = kit.Pasta;
        var bowl = Props.SortedGroup(world, null, "Red Bowl", BowlPlace, Bowl, BowlScale);
        var b = bowl.Transform;
        Props.Picture(world, b, "Shadow", "common/counter_shadow", new Vector2(0f, -0.85f), 3.4f, order: -1);
        kit.Picture(b, "Bowl", "pasta/mixing_bowl", Vector2.Zero, PastaOven.HalfDrawn, order: 0);
        contents = Props.Group(world, b, "Contents", new Vector2(0f, 0.38f));
        var c = contents.Transform;
        pasta.Flourinbol = kit.Picture(c, "Flour", "pasta/layer_flour", Vector2.Zero, order: 1, active: false).GameObject;
        pasta.waterBowl = kit.Picture(c, "Water", "pasta/layer_water", new Vector2(0f, 0.02f), 0.9f, order: 2, active: false).GameObject;
        pasta.saltBowl = kit.Picture(c, "Salt", "pasta/layer_salt", new Vector2(0.3f, 0.05f), order: 4, active: false).GameObject;
        pasta.Oil = kit.Picture(c, "Oil", "pasta/layer_oil", new Vector2(-0.4f, 0.04f), order: 4, active: false).GameObject;
        var dough = kit.Picture(c, "Dough", "pasta/dough_in_bowl", new Vector2(0f, 0.05f), order: 6);
        dough.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        // Held down with the mixer: the layers give way to the dough.
        RecipeKit.Animate(contents, RecipeKit.States("knead", new AnimationClip("knead", 4f)
            .Scale("Dough", (0f, 0.01f), (3.5f, 1.05f), (4f, 1f))
            .Alpha("Water", (0f, 1f), (2f, 0f))
            .Alpha("Oil", (0f, 1f), (2f, 0f))
            .Alpha("Salt", (0f, 1f), (1.5f, 0f))
            .Alpha("Flour", (1f, 1f), (3.5f, 0f))), enabled: false);

        PastaKit.Keyframed(bowl, RecipeKit.States("red bowl",
            new AnimationClip("in", 1.1f)
                .Position("", (0f, BowlPlace + new Vector2(0f, 7f)), (0.6f, BowlPlace))
                .Scale("", (0.6f, BowlScale), (0.7f, BowlScale * 1.06f), (0.85f, BowlScale))
                .Event(1.1f, nameof(ForAniPasta.ObjectsOnBowl)),
            new AnimationClip("out", 1.2f)
                .Position("", (0f, BowlPlace), (0.9f, BowlPlace + new Vector2(11f, 0f)))
                .Event(1.0f, nameof(ForAniPasta.bg2))
                .Event(1.1f, nameof(ForAniPasta.DoughMixrOn))
                .Event(1.2f, nameof(ForAniPasta.DestroyObj))));
        pasta.RedBowl = bowl;
        return bowl;
    }

    /// <summary>
    /// One ingredient in its holder, which is what the offer pulses and the player taps; the
    /// ingredient inside plays its clip and carries the receiver.
    /// </summary>
    /// <returns>The ingredient, which the keyframes name.</returns>
    static GameObject Ingredient(PastaKit kit, string name, string sprite, Vector2 place, float scale, Vector2 tapSize,
        params AnimationClip[] clips)
    {
        var world = kit.World;
        var holder = Props.SortedGroup(world, null, name + " Holder", place, Tool);
        var ingredient = Props.Group(world, holder.Transform, name, Vector2.Zero);
        kit.Picture(ingredient.Transform, "Picture", sprite, Vector2.Zero, scale);
        var hint = kit.Hint(holder.Transform, "Hint", new Vector2(0.1f, 0.2f));
        kit.Tap(holder, tapSize, ingredient, hint);
        PastaKit.Keyframed(ingredient, RecipeKit.States(name, clips), enabled: false);
        kit.Pasta.BowlObjects.Add(holder);
        kit.Pasta.Hands.Add(hint);
        return ingredient;
    }

    /// <summary>Where the ingredient's holder must move it to be over the bowl's mouth.</summary>
    static Vector2 Over(Vector2 place) => BowlPlace + PourPlace + new Vector2(0f, 1.2f) - place;

    /// <summary>Moves over the bowl and tips while its keyframes pour; it may then go off to one side.</summary>
    static AnimationClip Pour(string name, Vector2 place, float length, float tip, Vector2? away, params (float Time, string Method)[] events)
    {
        var over = Over(place);
        float end = away is null ? length : length - 0.5f;
        var clip = new AnimationClip(name, length)
            .RotationZ("", (0.25f, 0f), (0.6f, tip), (end - 0.3f, tip), (end, 0f));
        if (away is { } to)
            clip.Position("", (0f, Vector2.Zero), (0.45f, over), (end, over), (length, to));
        else
            clip.Position("", (0f, Vector2.Zero), (0.45f, over));
        foreach (var (time, method) in events)
            clip.Event(time, method);
        return clip;
    }

    static AnimationClip Leave(string name, Vector2 from, Vector2 to, params (float Time, string Method)[] events)
    {
        var clip = new AnimationClip(name, 0.6f).Position("", (0f, from), (0.6f, to));
        foreach (var (time, method) in events)
            clip.Event(time, method);
        return clip;
    }

    /// <summary>The mixer comes once the oil is in; held down it kneads, the bar filling with it.</summary>
    static void Mixer(PastaKit kit, GameObject bowl, GameObject contents)
    {
        var world = kit.World;
        var pasta = kit.Pasta;
        var place = BowlPlace + new Vector2(0.4f, 2.2f);
        var mixer = Props.SortedGroup(world, null, "Dough Mixer", place, Tool + 5, active: false);
        var beaters = Props.Group(world, mixer.Transform, "Beaters", Vector2.Zero);
        kit.Picture(beaters.Transform, "Mixer", "kitchen/hand_mixer", Vector2.Zero, 1.2f, rotation: -10f);
        var running = PastaKit.Keyframed(beaters, RecipeKit.States("mix", new AnimationClip("mix", 4f)
            .PositionX("", (0f, 0f), (0.5f, 0.5f), (1f, -0.5f), (1.5f, 0.5f), (2f, -0.5f), (2.5f, 0.5f), (3f, -0.5f), (3.5f, 0.4f), (4f, 0f))
            .RotationZ("", (0f, 0f), (1f, 6f), (2f, -6f), (3f, 6f), (4f, 0f))
            .Event(0.05f, nameof(ForAniPasta.MixerOn))
            .Event(4f, nameof(ForAniPasta.DoughComplet))), enabled: false);
        // Still until the finger is down.
        running.Speed = 0f;
        var hint = kit.Hint(mixer.Transform, "Hint", new Vector2(0.3f, -0.4f), active: true);

        var bar = Props.SortedGroup(world, null, "Knead Bar", new Vector2(0f, 2.6f), Tool + 6, 0.7f, active: false);
        kit.Picture(bar.Transform, "Frame", "ui/progress_bar_back", Vector2.Zero, order: 0);
        var fill = kit.Picture(bar.Transform, "Fill", "ui/progress_bar_fill", new Vector2(-2.9f, 0f), order: 1);
        fill.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        // The fill's pivot is its middle: it grows from the left by moving as it widens.
        var barFill = RecipeKit.Animate(bar, RecipeKit.States("bar", new AnimationClip("fill", 4f)
            .ScaleX("Fill", (0f, 0f), (4f, 1f))
            .PositionX("Fill", (0f, -2.9f), (4f, 0f))), enabled: false);
        pasta.bar = bar;

        // It pops in where it works: a clip that held a position would keep it there when it leaves.
        PastaKit.Keyframed(mixer, RecipeKit.States("mixer", new AnimationClip("in", 0.8f)
            .Scale("", (0f, 0.1f), (0.4f, 1.1f), (0.55f, 1f))
            .Event(0.8f, nameof(ForAniPasta.BarOn))));
        var hold = mixer.AddComponent<PlayResumeAnim>();
        hold.animatorCone = [running, barFill, contents.GetComponent<Animator>()!];
        hold.AnimName = ["mix", "fill", "knead"];
        var leave = RecipeKit.Preset(mixer, PresetTweenKind.MoveLocalY, 0.6f, Ease.InBack, endFloat: 8f);
        leave.Completed.AddListener(() =>
        {
            hint.SetActive(false);
            bar.SetActive(false);
            hold.Enabled = false;
            pasta.MixerOff();
            bowl.Plays("out");
        });
        pasta.DoughMixr = mixer;
    }
}
