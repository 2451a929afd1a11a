using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Pasta;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Lasagna;

/// <summary>
/// The ragù, on the stove's left burner: the mince, a tomato, an onion, garlic and herbs wait on
/// the counter and are carried into the pan one after another; then the wooden spoon comes and is
/// held down to stir while the pieces cook down into a rich sauce and the bar fills.
/// </summary>
static class LasagnaRagu
{
    /// <summary>The pan is drawn facing left, so its handle hangs off the stove's free side.</summary>
    const float PanScale = 0.85f;
    /// <summary>The pan's cooking surface lies 0.76 units off its middle, towards the side away from the handle.</summary>
    const float SurfaceOffset = 0.76f * PanScale;

    const float StirSeconds = 4f;

    static readonly (string Name, string Sprite, Vector2 Place, float Scale, Vector2 InPan, float PanScale)[] Ingredients =
    [
        ("Mince", "lasagna/mince", new(0.9f, -3.0f), 1.1f, new(0f, 0.05f), 1.2f),
        ("Tomato", "food/tomato", new(2.6f, -3.2f), 1.1f, new(-0.55f, 0.12f), 0.7f),
        ("Onion", "food/onion", new(4.0f, -3.2f), 1.0f, new(0.55f, -0.05f), 0.7f),
        ("Garlic", "food/garlic", new(5.3f, -3.3f), 0.9f, new(-0.3f, -0.2f), 0.5f),
        ("Herbs", "food/herbs_bunch", new(6.7f, -3.0f), 0.9f, new(0.3f, 0.22f), 0.45f),
    ];

    // Inside the pan, what each ingredient looks like once it is in.
    static readonly string[] InPanSprites = ["lasagna/mince", "food/tomato_slice", "food/onion_rings", "food/garlic", "food/herbs_bunch"];

    /// <param name="stirred">Runs when the spoon has gone and the ragù is ready.</param>
    public static void Build(PastaKit kit, Canvas station, Action stirred)
    {
        var world = kit.World;
        var pasta = kit.Pasta;
        var stove = Props.SortedGroup(world, null, "Stove", LasagnaPlaces.Stove, 5);
        kit.Picture(stove.Transform, "Cooker", "kitchen/stove_double_left_on", Vector2.Zero, order: 0);
        pasta.EndPanObjects.Add(Flames(world, LasagnaPlaces.LeftBurner, "Ragu Flames", active: true));
        pasta.Stove = stove;
        pasta.EndPanObjects.Add(stove);

        var (pan, contents) = Pan(kit);
        var (spoon, hold) = Spoon(kit, contents);
        var into = Props.Place(world, pan.Transform, "Into Pan", Vector2.Zero);

        var drops = new List<DropOnTarget>();
        for (int i = 0; i < Ingredients.Length; i++)
        {
            var drop = Ingredient(kit, station, i, into);
            var piece = contents.Transform.GetChild(i).GameObject;
            bool last = i == Ingredients.Length - 1;
            int index = i;
            drop.Delivered.AddListener(() =>
            {
                drop.Transform.Scale(0.2f, DropOnTarget.SettleSeconds).SetEase(Ease.InQuad).OnComplete(() =>
                {
                    drop.GameObject.SetActive(false);
                    piece.SetActive(true);
                    piece.Transform.Scale(piece.Transform.LocalScale.X * 1.15f, 0.15f).SetLoops(2, LoopType.Yoyo);
                    ParticlesObj.ins.CutParticlesAt(drop.Transform.Position);
                    if (index == 0)
                    {
                        RecipeSound.Loop(SceneSlots.Frying);
                        contents.Transform.Find("Bubbles")!.GameObject.SetActive(true);
                        contents.Transform.Find("Steam")!.GameObject.SetActive(true);
                    }
                    if (!last)
                        return;
                    spoon.SetActive(true);
                    spoon.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1f);
                    spoon.Transform.Scale(1f, 0.4f).SetEase(Ease.OutBack).OnComplete(() =>
                    {
                        hold.Enabled = true;
                        pasta.bar.SetActive(true);
                    });
                });
            });
            // One at a time: the next waits until this one is in.
            if (drops.Count > 0)
                drops[^1].Delivered.AddListener(() => Offer(drop));
            drops.Add(drop);
        }
        Offer(drops[0]);

        spoon.GetComponent<PresetTween>()!.Completed.AddListener(() =>
        {
            // A press while the spoon was leaving would have woken the pan's clip again: it is put
            // to rest for good, and the pan stays cooked down.
            hold.Enabled = false;
            pan.AnimatorOff();
            foreach (var (name, _, _, _, _, _) in Ingredients)
                contents.Transform.Find(name)!.GameObject.SetActive(false);
            contents.Transform.Find("Ragu")!.GetComponent<SpriteRenderer>()!.Color = Color.White;
            spoon.SetActive(false);
            pasta.bar.SetActive(false);
            RecipeSound.Stop(SceneSlots.Frying);
            GameVibration.Pop();
            stirred();
        });
    }

    static void Offer(DropOnTarget drop)
    {
        drop.Enabled = true;
        drop.Hint!.SetActive(true);
    }

    /// <summary>
    /// Flames licking up round the front of the pan on a burner, each out of step with the
    /// others; they sort over the pan's lower rim, under what is in it.
    /// </summary>
    public static GameObject Flames(World world, Vector2 burner, string name, bool active)
    {
        var flames = Props.SortedGroup(world, null, name, burner + new Vector2(0f, -0.5f), 21, active: active);
        float[] xs = [-1.0f, -0.5f, 0f, 0.5f, 1.0f];
        for (int i = 0; i < xs.Length; i++)
            Props.Flame(world, flames.Transform, $"Flame {i + 1}", new Vector2(xs[i], -MathF.Abs(xs[i]) * 0.12f), i % 2 == 0 ? 0.34f : 0.28f, order: 0);
        return flames;
    }

    /// <summary>The pan and what goes into it; held down with the spoon, the pieces cook down into the ragù.</summary>
    static (GameObject Pan, GameObject Contents) Pan(PastaKit kit)
    {
        var world = kit.World;
        var pasta = kit.Pasta;
        var pan = Props.SortedGroup(world, null, "Ragu Pan", LasagnaPlaces.RaguPan, 20);
        var picture = kit.Picture(pan.Transform, "Pan", "kitchen/frying_pan_large", new Vector2(-SurfaceOffset, 0f), PanScale, order: 0);
        picture.FlipX = true;
        var contents = Props.Group(world, pan.Transform, "Contents", Vector2.Zero);
        for (int i = 0; i < Ingredients.Length; i++)
        {
            var (name, _, _, _, at, scale) = Ingredients[i];
            kit.Picture(contents.Transform, name, InPanSprites[i], at, scale, order: 2 + i, active: false);
        }
        var ragu = kit.Picture(contents.Transform, "Ragu", "lasagna/ragu_pan", Vector2.Zero, 0.85f, order: 8);
        ragu.Color = new Color(1f, 1f, 1f, 0f);
        // The pan starts to simmer with the first ingredient in.
        SimmerPiece.Bubbles(world, contents.Transform, new Vector2(0f, 0.05f), 1.8f, 9).GameObject.SetActive(false);
        SimmerPiece.Steam(world, contents.Transform, new Vector2(0f, 0.3f), 1.6f, 10).GameObject.SetActive(false);
        var simmer = new AnimationClip("simmer", StirSeconds).Alpha("Contents/Ragu", (0f, 0f), (StirSeconds * 0.8f, 1f));
        foreach (var (name, _, _, _, _, _) in Ingredients)
            simmer.Alpha("Contents/" + name, (StirSeconds * 0.3f, 1f), (StirSeconds, 0f));
        var cooking = RecipeKit.Animate(pan, RecipeKit.States("ragu", simmer), enabled: false);
        cooking.Speed = 0f;
        pasta.RedBowl = pan;
        pasta.EndPanObjects.Add(pan);
        return (pan, contents);
    }

    /// <summary>One ingredient on the counter, carried into the pan.</summary>
    static DropOnTarget Ingredient(PastaKit kit, Canvas station, int index, Transform into)
    {
        var (name, sprite, place, scale, _, _) = Ingredients[index];
        var image = kit.Image(station.Transform, name, sprite, place * PastaKit.PixelsPerUnit, scale);
        image.RaycastTarget = true;
        var hint = kit.CanvasHint(image.Transform, "Hint", new Vector2(10f, -10f));
        var drop = image.GameObject.AddComponent<DropOnTarget>();
        drop.canvas = station;
        drop.Target = into;
        drop.Reach = 1.6f;
        drop.Hint = hint;
        drop.Enabled = false;
        return drop;
    }

    /// <summary>The wooden spoon: held down, it stirs, the pan cooks down and the bar fills; then it leaves.</summary>
    static (GameObject Spoon, PlayResumeAnim Hold) Spoon(PastaKit kit, GameObject contents)
    {
        var world = kit.World;
        var pasta = kit.Pasta;
        var group = Props.SortedGroup(world, null, "Stir Spoon", LasagnaPlaces.RaguPan + new Vector2(0.2f, 0.9f), 30, active: false);
        var spoon = Props.Group(world, group.Transform, "Spoon", Vector2.Zero);
        kit.Picture(spoon.Transform, "Picture", "kitchen/wooden_spoon", Vector2.Zero, 1.1f, rotation: -25f);
        var stir = new AnimationClip("stir", StirSeconds).Event(0.05f, nameof(ForAniPasta.dragsound));
        var xs = new List<(float, float)>();
        var ys = new List<(float, float)>();
        for (int k = 0; k <= 16; k++)
        {
            float t = k * StirSeconds / 16f;
            float a = k * MathF.PI / 2f;
            xs.Add((t, 0.55f * MathF.Cos(a)));
            ys.Add((t, 0.18f * MathF.Sin(a)));
        }
        stir.PositionX("", xs.ToArray()).PositionY("", ys.ToArray()).Event(StirSeconds, nameof(ForAniPasta.DoughComplet));
        var stirring = PastaKit.Keyframed(spoon, RecipeKit.States("stir", stir), enabled: false);
        stirring.Speed = 0f;
        kit.Hint(group.Transform, "Hint", new Vector2(0.1f, 0.3f), active: true);

        var bar = Props.SortedGroup(world, null, "Stir Bar", LasagnaPlaces.RaguPan + new Vector2(1.2f, 2.5f), 40, 0.5f, active: false);
        kit.Picture(bar.Transform, "Frame", "ui/progress_bar_back", Vector2.Zero, order: 0);
        var fill = kit.Picture(bar.Transform, "Fill", "ui/progress_bar_fill", new Vector2(-2.9f, 0f), order: 1);
        fill.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        // The fill's pivot is its middle: it grows from the left by moving as it widens.
        var filling = RecipeKit.Animate(bar, RecipeKit.States("bar", new AnimationClip("fill", StirSeconds)
            .ScaleX("Fill", (0f, 0f), (StirSeconds, 1f))
            .PositionX("Fill", (0f, -2.9f), (StirSeconds, 0f))), enabled: false);
        pasta.bar = bar;

        var hold = group.AddComponent<PlayResumeAnim>();
        hold.animatorCone = [stirring, contents.Transform.Parent!.GetComponent<Animator>()!, filling];
        hold.AnimName = ["stir", "simmer", "fill"];
        hold.Enabled = false;
        RecipeKit.Preset(group, PresetTweenKind.MoveLocalY, 0.6f, Ease.InBack, endFloat: 8f);
        pasta.DoughMixr = group;
        return (group, hold);
    }
}
