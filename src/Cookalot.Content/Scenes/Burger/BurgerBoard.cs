using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Burger;

/// <summary>
/// The prep counter: the bowl offers one vegetable at a time; tapped, it hops onto the board,
/// the bowl leaves, a plate comes and the knife stands ready. Each tap on the knife makes one
/// cut (the onion takes four, the others three); then the knife leaves and a tap on the plate
/// takes the pieces, which go up to the shelf. The board's slides are in the stage's pixels.
/// </summary>
static class BurgerBoard
{
    const float BoardY = -120f;
    const float BowlY = -110f;
    const float KnifeY = -40f;
    const float KnifeRest = 844f;
    const float KnifeScale = 1.2f;

    /// <summary>Where a vegetable lies on the board, in the board's pixels.</summary>
    static readonly Vector2 Spot = new(-150f, 40f);

    /// <summary>Where the plates wait for the pieces (where the bowl stood) and where they go to on the shelf.</summary>
    static readonly Vector2 PlateSpot = new(-600f, -150f);
    static readonly Vector2[] Shelf = [new(-720f, 215f), new(-480f, 215f), new(-240f, 215f), new(0f, 215f)];
    const float PlateScale = 0.75f;

    /// <summary>One vegetable of the board: its pictures, how many cuts it takes and its knife's clip name.</summary>
    sealed record Vegetable(string Name, string Whole, string Piece, float Width, int Cuts, Vector2 InBowl);

    static readonly Vegetable[] Vegetables =
    [
        new("Tomato", "tomato_whole", "tomato_slice", 170f, 3, new(-130f, 120f)),
        new("Onion", "onion_whole", "onion_ring", 170f, 4, new(120f, 130f)),
        new("Cucumber", "cucumber_whole", "cucumber_slice", 240f, 3, new(-10f, 150f)),
        new("Capsicum", "capsicum_whole", "capsicum_ring", 170f, 3, new(20f, 90f)),
    ];

    static readonly string[] KnifeReturns =
        [nameof(ForAniBurgir.KnifeON), nameof(ForAniBurgir.KnifeONOnion), nameof(ForAniBurgir.KnifeONCocumber), nameof(ForAniBurgir.KnifeONCapsicum)];

    static readonly string[] KnifeStarts =
        [nameof(ForAniBurgir.OnTomatoKnife), nameof(ForAniBurgir.OnOnionKnife), nameof(ForAniBurgir.OnCocmuberKnife), nameof(ForAniBurgir.OnCapsicumKnife)];

    public const string KnifeIdle = "tomKnifeIdle";

    /// <summary>Builds the board stage, hidden until the patty has gone; returns it.</summary>
    public static GameObject Build(BurgerKit kit, Transform stage)
    {
        var burger = kit.Burger;
        var root = RecipeKit.Group(stage, "Board Stage", Vector2.Zero, active: false);

        var board = RecipeKit.Group(root, "Mat Board", new Vector2(2309f, BoardY));
        kit.Picture(board, "Board", "kitchen/cutting_board", Vector2.Zero, 1.9f);
        burger.MatBoard = board.GameObject;

        var bowl = RecipeKit.Group(root, "Bowl", new Vector2(-1981f, BowlY));
        kit.Picture(bowl, "Bowl", "kitchen/bowl_small", Vector2.Zero, 2.8f);
        burger.Bowl = bowl.GameObject;

        for (int i = 0; i < Vegetables.Length; i++)
        {
            OnBoard(kit, board, i);
            InBowl(kit, bowl, i);
        }

        var hand = kit.Hint(root, "Board Hand", PlateSpot + new Vector2(0f, 10f));
        burger.BoardHand = hand.GameObject;
        for (int i = 0; i < Vegetables.Length; i++)
            Plate(kit, root, i, hand.GameObject);
        Knife(kit, root);
        return root.GameObject;
    }

    /// <summary>A vegetable in the bowl: offered, it pulses, then its hand shows; tapped, it hops to the board.</summary>
    static void InBowl(BurgerKit kit, RectTransform bowl, int index)
    {
        var v = Vegetables[index];
        var item = kit.Picture(bowl, v.Name, "burger/" + v.Whole, v.InBowl, 0.9f);
        item.GameObject.Tag = MouseDownAnimPlay.BurgerTag;
        var box = item.GameObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(v.Width, 170f);
        box.Enabled = false;
        var hint = kit.Hint(item.Transform, "Hint", Vector2.Zero);
        var tap = item.GameObject.AddComponent<MouseDownAnimPlay>();
        tap.Animobject = item.GameObject;
        tap.indicator = hint.GameObject;
        tap.haveObj = true;
        // A quick pulse, so the hand is there before a child's finger is.
        var pulse = RecipeKit.Preset(item.GameObject, PresetTweenKind.Scale, 0.2f, Ease.InOutQuad, end: new Vector3(1.05f, 1.05f, 1f));
        pulse.Loops = 2;
        pulse.LoopType = LoopType.Yoyo;
        pulse.Completed.AddListener(() => hint.GameObject.SetActive(true));

        // The board waits at x 300 while the bowl is in; the vegetable lands where its twin shows on the board.
        var onBoard = new Vector2(300f, BoardY) + Spot - new Vector2(-591f, BowlY);
        var mid = (v.InBowl + onBoard) * 0.5f + new Vector2(0f, 220f);
        BurgerKit.Keyframed(item.GameObject, RecipeKit.States("hop",
            new AnimationClip("toboard", 0.8f)
                .Position("", (0f, v.InBowl), (0.35f, mid), (0.7f, onBoard))
                .Scale("", (0f, 0.9f), (0.7f, 1f))
                .Active("Hint", (0f, false))
                .Event(0.72f, nameof(ForAniBurgir.OnDoted))
                .Active("", (0f, true), (0.78f, false))), enabled: false);
        kit.Burger.BowlVegatbles.Add(item.GameObject);
    }

    /// <summary>
    /// The vegetable on the board with its cuts: cut k brings the board's knife k down at its
    /// line, trims the whole and lays slice k beside it.
    /// </summary>
    static void OnBoard(BurgerKit kit, RectTransform board, int index)
    {
        var burger = kit.Burger;
        var v = Vegetables[index];
        var group = RecipeKit.Group(board, v.Name, Spot, active: false);
        kit.Picture(group, "Whole", "burger/" + v.Whole, Vector2.Zero);
        var knives = ListOf(burger, index, kind: 0);
        var dots = ListOf(burger, index, kind: 1);
        var anims = AnimsOf(burger, index);
        var clips = new List<AnimationClip> { RecipeKit.Rest() };
        float w = v.Width;
        for (int k = 1; k <= v.Cuts; k++)
        {
            float line = w / 2f - k * w / (v.Cuts + 1);
            float before = 1f - (k - 1f) / (v.Cuts + 1);
            float after = 1f - (float)k / (v.Cuts + 1);
            float lineBefore = w / 2f - (k - 1) * w / (v.Cuts + 1);
            kit.Picture(group, $"Slice {k}", "burger/" + v.Piece, new Vector2(w / 2f + 40f + 58f * (k - 1), -12f - 6f * k), 0.8f, active: false);
            var knife = kit.Picture(group, $"Knife {k}", "burger/knife_upright", new Vector2(line, 150f), KnifeScale);
            knife.Enabled = false;
            knives.Add(knife.GameObject);
            dots.Add(RecipeKit.Group(group, $"Dot {k}", new Vector2(line, 0f)).GameObject);
            string name = $"{v.Name.ToLowerInvariant()}{k}";
            anims.Add(name);
            clips.Add(new AnimationClip(name, 0.65f)
                .PositionY($"Knife {k}", (0f, 150f), (0.15f, 60f), (0.45f, 150f))
                .ScaleX("Whole", (0.15f, before), (0.18f, after))
                .PositionX("Whole", (0.15f, (lineBefore - w / 2f) / 2f), (0.18f, (line - w / 2f) / 2f))
                .Active($"Slice {k}", (0f, false), (0.16f, true))
                .Scale($"Slice {k}", (0.16f, 0.5f), (0.3f, 0.9f), (0.4f, 0.8f))
                .Event(0.12f, nameof(ForAniBurgir.PlayCuttingSound))
                .Event(0.16f, nameof(ForAniBurgir.PlayCutParticle))
                .Event(0.6f, KnifeReturns[index]));
        }
        BurgerKit.Keyframed(group.GameObject, RecipeKit.States(v.Name.ToLowerInvariant(), [.. clips]), enabled: false);
        burger.DotedVegatbles.Add(group.GameObject);
    }

    static List<GameObject> ListOf(BurgerMake b, int index, int kind) => (index, kind) switch
    {
        (0, 0) => b.TomatoKnifes,
        (1, 0) => b.OnionKnifes,
        (2, 0) => b.CocumberKnifes,
        (3, 0) => b.CapsicumKnifes,
        (0, _) => b.TomatoDotsParticlPos,
        (1, _) => b.OnionDotsParticlPos,
        (2, _) => b.CocumberDotsParticlPos,
        _ => b.CapsicumDotsParticlPos,
    };

    static List<string> AnimsOf(BurgerMake b, int index) => index switch
    {
        0 => b.TomotaAnims,
        1 => b.OnionAnims,
        2 => b.CocumberAnims,
        _ => b.CapsicumAnims,
    };

    /// <summary>
    /// The knife, waiting off to the right: a tap sends it to the vegetable's next cut line,
    /// where the board's own knife picture takes over for the chop.
    /// </summary>
    static void Knife(BurgerKit kit, RectTransform root)
    {
        var burger = kit.Burger;
        var rest = new Vector2(KnifeRest, KnifeY);
        var knife = kit.Picture(root, "Knife", "burger/knife_upright", new Vector2(2000f, KnifeY), KnifeScale);
        var box = knife.GameObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(110f, 270f);
        box.Enabled = false;
        var hint = kit.Hint(knife.Transform, "Hint", new Vector2(-10f, -40f));
        hint.Transform.LocalScale = new Vector3(1f / KnifeScale, 1f / KnifeScale, 1f);
        var tap = knife.GameObject.AddComponent<AnimBurgKnifesPlay>();
        tap.Animobject = knife.GameObject;
        tap.indicator = hint.GameObject;
        tap.haveObj = true;

        var clips = new List<AnimationClip> { RecipeKit.Rest(), new AnimationClip(KnifeIdle, 0f).Position("", (0f, rest)) };
        List<string>[] names = [tap.TomatoKnifesAnim, tap.OnionKnifesAnim, tap.CocumberKnifesAnim, tap.CapsicumKnifesAnim];
        for (int i = 0; i < Vegetables.Length; i++)
        {
            var v = Vegetables[i];
            for (int k = 1; k <= v.Cuts; k++)
            {
                float line = v.Width / 2f - k * v.Width / (v.Cuts + 1);
                // Over the board's knife picture for this cut (the board rests at x 148 while cutting).
                var over = new Vector2(148f, BoardY) + Spot + new Vector2(line, 150f);
                string name = $"{v.Name.ToLowerInvariant()}cut{k}";
                names[i].Add(name);
                clips.Add(new AnimationClip(name, 0.32f)
                    .Position("", (0f, rest), (0.3f, over))
                    .Event(0.3f, KnifeStarts[i]));
            }
        }
        BurgerKit.Keyframed(knife.GameObject, RecipeKit.States("knife", [.. clips]), enabled: false);
        burger.Knife = knife.GameObject;
    }

    /// <summary>A plate for one vegetable's pieces: tapped, it takes them and goes up to the shelf.</summary>
    static void Plate(BurgerKit kit, RectTransform root, int index, GameObject hand)
    {
        var burger = kit.Burger;
        var v = Vegetables[index];
        var plate = kit.Picture(root, $"{v.Name} Plate", "kitchen/plate_round", PlateSpot, PlateScale, active: false);
        plate.GameObject.Tag = Anim2play.EndPlateTag;
        var pieces = RecipeKit.Group(plate.Transform, "Pieces", new Vector2(0f, 24f), active: false);
        for (int p = 0; p < 3; p++)
            kit.Picture(pieces, $"Piece {p + 1}", "burger/" + v.Piece, new Vector2(-70f + 70f * p, p == 1 ? 14f : 0f), 0.85f);
        var box = plate.GameObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(320f, 150f);
        box.Enabled = false;
        var tap = plate.GameObject.AddComponent<Anim2play>();
        tap.Animobject = plate.GameObject;
        tap.AnimName = "take";
        tap.indicator = hand;
        tap.haveObj = true;
        float s = PlateScale;
        BurgerKit.Keyframed(plate.GameObject, RecipeKit.States("plate",
            RecipeKit.Rest(),
            new AnimationClip("take", 0.8f)
                .Scale("", (0f, s), (0.12f, s * 1.08f), (0.3f, s))
                .Event(0.1f, nameof(ForAniBurgir.ObjectOnPlate))
                .Event(0.75f, nameof(ForAniBurgir.NextPlateForKetchup))));
        var shelf = RecipeKit.Preset(plate.GameObject, PresetTweenKind.MoveLocal, 0.6f, Ease.InOutQuad, end: new Vector3(Shelf[index], 0f));
        bool last = index == Vegetables.Length - 1;
        shelf.Completed.AddListener(last ? burger.AllCut : burger.AfterPlate);
        burger.AllPlates.Add(plate.GameObject);
    }
}
