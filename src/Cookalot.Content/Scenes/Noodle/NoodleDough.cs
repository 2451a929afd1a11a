using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Pasta;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Noodle;

/// <summary>
/// The noodle dough, in the middle of the counter: the bowl drops in and asks for flour, water
/// and a pinch of salt, each tapped in its turn; then the player holds the dough down to knead
/// it smooth. Kneaded, the bowl goes off to the left.
/// </summary>
static class NoodleDough
{
    const float BowlScale = 1.25f;
    static readonly Vector2 FlourPlace = new(-5.7f, -1.8f);
    static readonly Vector2 WaterPlace = new(-3.6f, -1.9f);
    static readonly Vector2 SaltPlace = new(-5.1f, -3.7f);

    /// <returns>The stage, hidden until the broth is done.</returns>
    public static GameObject Build(PastaKit kit, Action kneaded)
    {
        var world = kit.World;
        var stage = Props.Group(world, null, "Dough Stage", Vector2.Zero, active: false);
        var bowl = Bowl(kit, stage.Transform, out var contents);

        kit.Pasta.Flour = Ingredient(kit, stage.Transform, "Flour", "kitchen/bowl_small_flour", FlourPlace, 1.2f, new Vector2(2.2f, 1.4f),
            Tip("pour", FlourPlace, 2.2f, -115f, (0f, nameof(ForAniPasta.dragsound)), (0.6f, nameof(ForAniPasta.FlourOnBowl)),
                (2.0f, nameof(ForAniPasta.FlourOut))),
            new AnimationClip("flourout1", 0.6f)
                .Position("", (0f, Over(FlourPlace)), (0.6f, new Vector2(-6f, 1f)))
                .Event(0.5f, nameof(ForAniPasta.ObjectsOnBowl))
                .Event(0.6f, nameof(ForAniPasta.DestroyObj)));

        kit.Pasta.WaterJug = Ingredient(kit, stage.Transform, "Water", "kitchen/jug_water", WaterPlace, 1.1f, new Vector2(1.6f, 2f),
            Tip("pour", WaterPlace, 2.6f, -105f, (0.6f, nameof(ForAniPasta.WaterOnBowl)), (2.0f, nameof(ForAniPasta.WatersoundOf)),
                (2.5f, nameof(ForAniPasta.ObjectsOnBowl)), (2.6f, nameof(ForAniPasta.DestroyObj))));

        var salt = Ingredient(kit, stage.Transform, "Salt", "kitchen/salt_pepper_pair", SaltPlace, 0.9f, new Vector2(1.6f, 1.4f),
            new AnimationClip("pinch", 1.6f)
                .Position("", (0f, Vector2.Zero), (0.4f, Over(SaltPlace) + new Vector2(0f, 0.5f)))
                .RotationZ("", (0.4f, 0f), (0.55f, -140f), (0.75f, -115f), (0.95f, -140f), (1.15f, -115f), (1.4f, 0f))
                .Event(0.55f, nameof(ForAniPasta.SaltSoundOn))
                .Event(0.75f, nameof(ForAniPasta.SaltOnBowl))
                .Event(1.6f, nameof(ForAniPasta.glidorPlay)));
        kit.Pasta.Salt = salt;
        RecipeKit.Preset(salt, PresetTweenKind.MoveLocalX, 0.5f, Ease.InBack, endFloat: -9f).Completed.AddListener(() =>
        {
            salt.SetActive(false);
            contents.ColliderOn();
            contents.Transform.Find("Hint")!.GameObject.SetActive(true);
        });

        Knead(kit, bowl, contents, kneaded);
        return stage;
    }

    /// <summary>The bowl and what lands in it; its clip drops it in and asks for the first ingredient.</summary>
    static GameObject Bowl(PastaKit kit, Transform stage, out GameObject contents)
    {
        var world = kit.World;
        var pasta = kit.Pasta;
        var at = NoodlePlaces.Bowl;
        var bowl = Props.SortedGroup(world, stage, "Dough Bowl", at, NoodlePlaces.BowlOrder, BowlScale);
        var b = bowl.Transform;
        Props.Picture(world, b, "Shadow", "common/counter_shadow", new Vector2(0f, -0.85f), 1.1f, order: -1);
        kit.Picture(b, "Bowl", "pasta/mixing_bowl", Vector2.Zero, PastaOven.HalfDrawn, order: 0);
        contents = Props.Group(world, b, "Contents", new Vector2(0f, 0.38f));
        var c = contents.Transform;
        pasta.Flourinbol = kit.Picture(c, "Flour", "pasta/layer_flour", Vector2.Zero, order: 1, active: false).GameObject;
        pasta.waterBowl = kit.Picture(c, "Water", "pasta/layer_water", new Vector2(0f, 0.02f), 0.9f, order: 2, active: false).GameObject;
        pasta.saltBowl = kit.Picture(c, "Salt", "pasta/layer_salt", new Vector2(0.3f, 0.05f), order: 4, active: false).GameObject;
        var dough = kit.Picture(c, "Dough", "pasta/dough_in_bowl", new Vector2(0f, 0.05f), order: 6);
        dough.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);

        PastaKit.Keyframed(bowl, RecipeKit.States("dough bowl", new AnimationClip("in", 1.1f)
            .Position("", (0f, at + new Vector2(0f, 7f)), (0.6f, at))
            .Scale("", (0.6f, BowlScale), (0.7f, BowlScale * 1.06f), (0.85f, BowlScale))
            .Event(1.1f, nameof(ForAniPasta.ObjectsOnBowl))));
        pasta.RedBowl = bowl;
        return bowl;
    }

    /// <summary>One ingredient in its holder, which the offer pulses and the player taps; the ingredient inside plays its clip.</summary>
    static GameObject Ingredient(PastaKit kit, Transform stage, string name, string sprite, Vector2 place, float scale, Vector2 tapSize,
        params AnimationClip[] clips)
    {
        var world = kit.World;
        var holder = Props.SortedGroup(world, stage, name + " Holder", place, NoodlePlaces.ToolOrder);
        var ingredient = Props.Group(world, holder.Transform, name, Vector2.Zero);
        kit.Picture(ingredient.Transform, "Picture", sprite, Vector2.Zero, scale);
        var hint = kit.Hint(holder.Transform, "Hint", new Vector2(0.1f, 0.2f));
        kit.Tap(holder, tapSize, ingredient, hint);
        PastaKit.Keyframed(ingredient, RecipeKit.States(name, clips), enabled: false);
        kit.Pasta.BowlObjects.Add(holder);
        kit.Pasta.Hands.Add(hint);
        return ingredient;
    }

    /// <summary>Where the ingredient must move (from its holder) to be over the bowl's mouth.</summary>
    static Vector2 Over(Vector2 place) => NoodlePlaces.Bowl + new Vector2(-0.6f, 1.5f) - place;

    /// <summary>Goes over the bowl, tips while its keyframes pour and stands up again.</summary>
    static AnimationClip Tip(string name, Vector2 place, float length, float tip, params (float Time, string Method)[] events)
    {
        var clip = new AnimationClip(name, length)
            .Position("", (0f, Vector2.Zero), (0.45f, Over(place)))
            .RotationZ("", (0.25f, 0f), (0.6f, tip), (length - 0.5f, tip), (length - 0.2f, 0f));
        foreach (var (time, method) in events)
            clip.Event(time, method);
        return clip;
    }

    /// <summary>Held down, the layers give way to a smooth dough that squashes and stretches under the finger.</summary>
    static void Knead(PastaKit kit, GameObject bowl, GameObject contents, Action kneaded)
    {
        Props.Tappable(contents, new Vector2(2.4f, 1.4f), new Vector2(0f, -0.3f)).Enabled = false;
        var hint = kit.Hint(contents.Transform, "Hint", new Vector2(0.1f, 0f));
        var hold = contents.AddComponent<PlayResumeSingleAnim>();
        hold.Hand = hint;
        const float length = 3.6f;
        PastaKit.Keyframed(contents, RecipeKit.States("knead", new AnimationClip("knead", length)
            .Scale("Dough", (0f, 0.01f), (length - 0.5f, 1.05f), (length, 1f))
            .ScaleX("Dough", (0.6f, 0.5f), (0.9f, 0.65f), (1.2f, 0.55f), (1.5f, 0.8f), (1.8f, 0.7f), (2.1f, 0.95f), (2.4f, 0.85f), (2.8f, 1.05f),
                (length, 1f))
            .Alpha("Water", (0f, 1f), (1.6f, 0f))
            .Alpha("Salt", (0f, 1f), (1.2f, 0f))
            .Alpha("Flour", (0.8f, 1f), (length - 0.4f, 0f))
            // A soft thump each time the dough is pressed flat.
            .Event(0.6f, nameof(ForAniPasta.dragsound))
            .Event(1.2f, nameof(ForAniPasta.dragsound))
            .Event(1.8f, nameof(ForAniPasta.dragsound))
            .Event(2.4f, nameof(ForAniPasta.dragsound))
            .Event(length, nameof(ForAniPasta.glidorPlay))), enabled: false);
        var done = RecipeKit.Preset(contents, PresetTweenKind.Scale, 0.2f, Ease.OutQuad, end: new Vector3(1.08f, 1.08f, 1f));
        done.Loops = 2;
        done.LoopType = LoopType.Yoyo;
        done.Completed.AddListener(() =>
        {
            contents.DestroyComponent<PlayResumeSingleAnim>();
            contents.ColliderOff();
            hint.SetActive(false);
            ParticlesObj.ins.BigStarBurst(bowl.Transform.Position + new Vector3(0f, 0.6f, 0f));
            // Its drop-in clip would hold it in place: the slide takes over.
            bowl.AnimatorOff();
            bowl.SlideX(-13f, 0.7f, Ease.InBack, delay: 0.3f).OnComplete(() =>
            {
                bowl.SetActive(false);
                kneaded();
            });
        });
    }
}
