using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.ApplePie;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pie;

/// <summary>
/// The green mixing bowl: the basket tips the berries in, the sugar bowl is tapped to pour over
/// them, and holding the finger down works the masher until the berries are a sweet purple
/// mash. The bowl then waits at the right of the bench for the crust.
/// </summary>
static class BerryMash
{
    public static readonly Vector2 BowlPlace = new(0f, -300f);
    const float BowlScale = 1.3f;
    /// <summary>Where the bowl of mash waits while the crust is rolled.</summary>
    public static readonly Vector2 BowlAside = new(560f, -320f);
    const float AsideScale = 0.8f;
    static readonly Vector2 SugarPlace = new(-540f, -260f);

    public sealed record Parts(RectTransform Bowl, GameObject Mash, Action BerriesIn);

    /// <param name="mashed">Runs when the mash is done and the bowl stands aside.</param>
    public static Parts Build(BerryPieKit kit, BerryPicking.Parts picking, Action mashed)
    {
        var pie = kit.Pie;
        var top = kit.Top.Transform;
        var bowl = RecipeKit.Group(top, "Mixing Bowl", BowlPlace, active: false);
        kit.Picture(bowl, "Bowl", "pie/mixing_bowl_green", Vector2.Zero, BowlScale);
        var whole = RecipeKit.Group(bowl, "Whole Berries", new Vector2(0f, 56f), active: false);
        kit.Picture(whole, "Blue", "food/blueberries", new Vector2(-60f, 0f), 0.9f);
        kit.Picture(whole, "Red", "food/strawberry", new Vector2(50f, 6f), 0.75f);
        kit.Picture(whole, "Blue 2", "food/blueberries", new Vector2(20f, -6f), 0.8f);
        pie.Flourinbol2 = kit.Picture(bowl, "Sugar", "cake/sugar_heap", new Vector2(-20f, 64f), 0.7f, active: false).GameObject;
        // The sugar over the berries is where the masher's burst goes.
        pie.lemonBowl = pie.Flourinbol2;
        PieKit.Keyframed(bowl.GameObject, RecipeKit.States("mixing bowl",
            RecipeKit.Rest("wait"),
            new AnimationClip("filled", 0.6f)
                .ScaleY("Bowl", (0f, BowlScale), (0.15f, BowlScale * 0.9f), (0.35f, BowlScale))
                .Event(0.45f, nameof(ForAniApple.ObjectsOnBowl2))), enabled: false);

        var sugar = Sugar(kit, top);
        pie.Flour2 = sugar;
        pie.BowlObjects2 = [sugar];
        pie.Hands2 = [sugar.Child(1)];

        var mash = Masher(kit, bowl, () =>
        {
            bowl.Transform.LocalMove(new Vector3(BowlAside, 0f), 0.7f).SetEase(Ease.InOutQuad);
            bowl.Transform.Scale(AsideScale, 0.7f).SetEase(Ease.InOutQuad).OnComplete(mashed);
        });

        void BerriesIn()
        {
            // The basket comes over the bowl and tips its harvest in.
            bowl.GameObject.Show();
            bowl.Transform.LocalMoveY(BowlPlace.Y, 0.5f).From(BowlPlace.Y - 500f).SetEase(Ease.OutBack);
            sugar.Show();
            sugar.Transform.LocalMoveX(SugarPlace.X, 0.5f).From(SugarPlace.X - 500f).SetEase(Ease.OutBack);
            var basket = picking.Basket.Transform;
            var over = new Vector3(BowlPlace + new Vector2(170f, 230f), 0f);
            Tweens.Sequence()
                .Append(basket.LocalMove(over, 0.6f).SetEase(Ease.InOutQuad).SetDelay(0.5f))
                .Append(basket.LocalRotate(new Vector3(0f, 0f, 110f), 0.35f).SetEase(Ease.OutQuad))
                .AppendCallback(() =>
                {
                    foreach (var berry in picking.Picked)
                        berry.Hide();
                    whole.GameObject.Show();
                    ParticlesObj.ins.CutParticlesAt(whole.Transform.Position);
                    kit.Pie.ObjectInsound();
                    bowl.GameObject.Plays("filled");
                })
                .Append(basket.LocalMoveX(1500f, 0.6f).SetEase(Ease.InBack).SetDelay(0.3f))
                .AppendCallback(() => basket.GameObject.Hide());
        }

        return new Parts(bowl, mash, BerriesIn);
    }

    /// <summary>The sugar bowl: offered by the mixing bowl, a tap pours it over the berries.</summary>
    static GameObject Sugar(BerryPieKit kit, Transform top)
    {
        var sugar = RecipeKit.Group(top, "Sugar Bowl", SugarPlace, active: false).GameObject;
        kit.Picture(sugar.Transform, "Picture", "kitchen/bowl_small_sugar", Vector2.Zero, 1.1f);
        kit.Hint(sugar.Transform, "Hint", new Vector2(0f, 10f));
        PieKit.Tappable(sugar, new Vector2(230f, 160f));
        sugar.AddComponent<ovenTriger>();
        var over = BowlPlace + new Vector2(-230f, 190f);
        PieKit.Keyframed(sugar, RecipeKit.States("sugar bowl",
            new AnimationClip("pour", 2f)
                .Active("Hint", (0f, false))
                .Position("", (0f, SugarPlace), (0.5f, over))
                .RotationZ("", (0.2f, 0f), (0.6f, -110f))
                .Event(0.6f, nameof(ForAniApple.FlourOnBowl2))
                .Event(1.8f, nameof(ForAniApple.FlourOut2)),
            new AnimationClip("flor2out", 0.75f)
                .Position("", (0f, over), (0.7f, new Vector2(-1400f, over.Y + 60f)))
                .RotationZ("", (0f, -110f), (0.4f, 0f))
                .Event(0.3f, nameof(ForAniApple.ApplesMixtureOn))
                .Event(0.35f, nameof(ForAniApple.ObjectsOnBowl2))
                .Event(0.72f, nameof(ForAniApple.DestroyObj))), enabled: false);
        return sugar;
    }

    /// <summary>The masher over the bowl: it works, and the berries turn to mash, only while the finger is down.</summary>
    static GameObject Masher(BerryPieKit kit, RectTransform bowl, Action done)
    {
        var pie = kit.Pie;
        var group = RecipeKit.Group(bowl, "Berry Masher", Vector2.Zero, active: false);
        var mash = kit.Picture(group, "Mash", "pie/berry_mash", new Vector2(0f, 62f), 1.15f);
        mash.Alpha = 0f;
        kit.Picture(group, "Masher", "pie/berry_masher", new Vector2(30f, 190f), 1f);
        // On the berries: the finger goes down anywhere in the bowl.
        kit.Hint(group, "Hint", new Vector2(20f, 40f), active: true);
        var clip = new AnimationClip("mash", 4f)
            .Alpha("Mash", (0.2f, 0f), (3.4f, 1f))
            .Event(3.9f, nameof(ForAniApple.AppleDoughComplet));
        var presses = new List<(float, float)>();
        for (int i = 0; i <= 8; i++)
        {
            float t = i * 0.45f;
            presses.Add((t, i % 2 == 0 ? 190f : 120f));
            if (i % 2 == 1)
                clip.Event(t, nameof(ForAniApple.eggScramb));
        }
        clip.PositionY("Masher", [.. presses]);
        var animator = PieKit.Held(group.GameObject, RecipeKit.States("masher", clip));
        PieKit.HoldToPlay(group.GameObject, animator);
        // Done: a little bounce of the mash, the masher lifts out.
        var bounce = RecipeKit.Preset(group.GameObject, PresetTweenKind.Scale, 0.3f, Ease.OutBack, end: new Vector3(1.06f, 1.06f, 1f));
        bounce.Completed.AddListener(() =>
        {
            group.GetChild(1).GameObject.Hide();
            group.GetChild(2).GameObject.Hide();
            pie.playsound();
            GameVibration.Pop();
            done();
        });
        pie.ApplesMixture = group.GameObject;
        return mash.GameObject;
    }
}
