using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pizza;

/// <summary>
/// The vegetable board, on the counter: the basket offers a tomato, an onion, a pepper and a
/// mushroom in turn; tapped, the vegetable hops onto the board, each knife tap cuts it once (the
/// onion four times, the mushroom once), and a tap on the plate takes the pieces. Positions of
/// the basket, board and knife are the canvas x the board's moves slide them to.
/// </summary>
static class PizzaBoard
{
    const float BasketY = -250f;
    const float BoardY = -260f;
    const float KnifeY = -180f;
    static readonly Vector2 PlatePlace = new(-560f, -240f);
    const float BoardScale = 1.5f;

    static readonly string[] Names = ["Tomato", "Onion", "Pepper", "Mushroom"];
    static readonly string[] Whole = ["food/tomato", "food/onion", "food/bell_pepper_red", "pizza/mushroom"];
    static readonly string[] Cut = ["food/tomato_slice", "food/onion_rings", "food/pepper_strips", "food/mushroom_slices"];

    /// <summary>Cuts per vegetable in the pizza's order: tomato, onion, pepper (the burger's capsicum), mushroom.</summary>
    static readonly int[] Cuts = [3, 4, 3, 1];

    /// <summary>The vegetable's cut clips and the methods the knife's and the vegetable's keyframes call for it.</summary>
    static readonly (string KnifeStarts, string Particle, string KnifeReturns)[] Steps =
    [
        (nameof(ForAniBurgir.OnTomatoKnife), nameof(ForAniBurgir.PlayCutParticle), nameof(ForAniBurgir.KnifeON)),
        (nameof(ForAniBurgir.OnOnionKnife), nameof(ForAniBurgir.PlayCutParticle), nameof(ForAniBurgir.KnifeONOnion)),
        (nameof(ForAniBurgir.OnCapsicumKnifePizza), nameof(ForAniBurgir.PlayCutParticlePizza), nameof(ForAniBurgir.KnifeONCapsicum)),
        (nameof(ForAniPizza.OnMashromChuri), nameof(ForAniPizza.PlayCutParticle), nameof(ForAniPizza.KnifeONMashroom)),
    ];

    /// <summary>Builds the board stage; returns what brings it in (the first vegetable offered).</summary>
    public static Action Build(PizzaKit kit, RectTransform stage)
    {
        var board = kit.Board;
        var pizza = kit.Pizza;
        var root = RecipeKit.Group(stage, "Board Stage", Vector2.Zero);

        var mat = kit.Picture(root, "Cutting Board", "kitchen/cutting_board", new Vector2(2209f, BoardY), BoardScale);
        board.MatBoard = pizza.MatBoard = mat.GameObject;
        var basket = kit.Picture(root, "Basket", "pizza/veg_basket", new Vector2(-1981f, BasketY), 1f);
        board.Bowl = basket.GameObject;

        board.BowlVegatbles = [];
        board.DotedVegatbles = [];
        board.AllPlates = [];
        var hints = new List<GameObject>();
        for (int i = 0; i < Names.Length; i++)
        {
            var (offered, hint) = Offered(kit, basket.Transform, i);
            board.BowlVegatbles.Add(offered);
            hints.Add(hint);
            board.DotedVegatbles.Add(OnBoard(kit, mat.Transform, i));
            board.AllPlates.Add(Plate(kit, root, i, hints, board));
        }
        pizza.Mashrom = board.DotedVegatbles[3];
        Knife(kit, root);
        var boardHand = kit.Hint(root, "Board Hand", PlatePlace + new Vector2(0f, 30f), active: false);
        board.BoardHand = boardHand.GameObject;
        foreach (var plate in board.AllPlates)
            plate.GetComponent<Anim2play>()!.indicator = boardHand.GameObject;

        return () =>
        {
            board.AfterPlate();
            hints[0].SetActive(true);
        };
    }

    /// <summary>A vegetable in the basket: it bobs when offered, and a tap sends it hopping onto the board.</summary>
    static (GameObject Offered, GameObject Hint) Offered(PizzaKit kit, Transform basket, int i)
    {
        var at = new Vector2(-90f + 60f * i, 60f);
        var veg = kit.Picture(basket, Names[i], Whole[i], at, 1f);
        var hint = kit.Hint(veg.Transform, "Hint", Vector2.Zero, active: false);
        var box = veg.GameObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(120f, 120f);
        box.Enabled = false;
        var tap = veg.GameObject.AddComponent<Anim2play>();
        tap.Animobject = veg.GameObject;
        tap.AnimName = "toboard";
        tap.indicator = hint.GameObject;
        tap.haveObj = true;
        var pulse = RecipeKit.Preset(veg.GameObject, PresetTweenKind.Scale, 0.25f, Ease.InOutQuad, end: new Vector3(1.15f, 1.15f, 1f));
        pulse.Loops = 2;
        pulse.LoopType = LoopType.Yoyo;
        // The board lies 739 px right of the basket when both are in (basket at -591, board at 148).
        var onBoard = new Vector2(739f, BoardY - BasketY) - at * 0f;
        PizzaKit.Keyframed(veg.GameObject, RecipeKit.States("offered",
            RecipeKit.Rest(),
            new AnimationClip("toboard", 0.9f)
                .Position("", (0f, at), (0.35f, (at + onBoard) * 0.5f + new Vector2(0f, 220f)), (0.7f, onBoard))
                .Event(0.8f, nameof(ForAniPizza.OnDoted))
                .Active("", (0f, true), (0.85f, false))));
        return (veg.GameObject, hint.GameObject);
    }

    /// <summary>
    /// The vegetable on the board: whole, then cut. Its knife pictures (one per cut) chop it; the
    /// mushroom keeps its children where its keyframes look: the knife third, the burst points fourth.
    /// </summary>
    static GameObject OnBoard(PizzaKit kit, Transform mat, int i)
    {
        var board = kit.Board;
        var veg = RecipeKit.Group(mat, Names[i] + " On Board", new Vector2(0f, 20f), active: false);
        kit.Picture(veg, "Whole", Whole[i], Vector2.Zero, 0.9f);
        kit.Picture(veg, "Sliced", Cut[i], Vector2.Zero, 0.8f, active: false);
        int cuts = Cuts[i];
        var knives = new List<GameObject>();
        // The mushroom's keyframes look for its knife as child 2 and its burst points as child 3.
        if (i == 3)
            knives.Add(KnifePicture(kit, veg, "Knife"));
        var dots = RecipeKit.Group(veg, "Dots", Vector2.Zero);
        var clips = new List<AnimationClip> { RecipeKit.Rest() };
        var names = new List<string>();
        for (int c = 0; c < cuts; c++)
        {
            float x = cuts == 1 ? 0f : -36f + 72f * c / (cuts - 1);
            var dot = RecipeKit.Group(dots, $"Dot {c + 1}", new Vector2(x, 0f));
            var line = kit.Picture(veg, $"Cut {c + 1}", "pizza/pour_stream", new Vector2(x, 0f), 0.25f, active: false);
            line.Color = Color.FromHex("#FFF4DC");
            if (i != 3)
                knives.Add(KnifePicture(kit, veg, $"Knife {c + 1}"));
            string knife = i == 3 ? "Knife" : $"Knife {c + 1}";
            string name = i == 3 ? "cutonmashr1" : $"{Names[i].ToLowerInvariant()}cut{c + 1}";
            bool last = c == cuts - 1;
            var clip = new AnimationClip(name, 1f)
                .Position(knife, (0f, new Vector2(x + 20f, 130f)), (0.3f, new Vector2(x + 20f, 20f)), (0.6f, new Vector2(x + 20f, 130f)))
                .Event(0.3f, Steps[i].Particle)
                .Event(1f, Steps[i].KnifeReturns);
            if (!last)
                clip.Active($"Cut {c + 1}", (0f, false), (0.3f, true));
            if (i == 3)
                clip.Event(0f, nameof(ForAniPizza.KnifeIdle));
            else
                clip.Event(0.25f, nameof(ForAniBurgir.PlayCuttingSound));
            if (last)
            {
                // Cut through: the pieces take the whole vegetable's place, and its cut marks go with it.
                clip.Active("Whole", (0f, true), (0.35f, false)).Active("Sliced", (0f, false), (0.35f, true));
                for (int k = 0; k < c; k++)
                    clip.Active($"Cut {k + 1}", (0f, true), (0.35f, false));
                clip.Active($"Cut {c + 1}", (0f, false), (0.3f, true), (0.35f, false));
            }
            clips.Add(clip);
            names.Add(name);
        }
        if (i == 3)
            PizzaKit.Keyframed(veg.GameObject, RecipeKit.States("mushroom", [.. clips]));
        else
            PizzaKit.BoardKeyframed(veg.GameObject, RecipeKit.States(Names[i], [.. clips]));
        var dotList = Enumerable.Range(0, dots.ChildCount).Select(c => dots.GetChild(c).GameObject).ToList();
        switch (i)
        {
            case 0:
                board.TomatoKnifes = knives;
                board.TomatoDotsParticlPos = dotList;
                board.TomotaAnims = names;
                break;
            case 1:
                board.OnionKnifes = knives;
                board.OnionDotsParticlPos = dotList;
                board.OnionAnims = names;
                break;
            case 2:
                board.CapsicumKnifes = knives;
                board.CapsicumDotsParticlPos = dotList;
                board.CapsicumAnims = names;
                break;
        }
        return veg.GameObject;
    }

    static GameObject KnifePicture(PizzaKit kit, Transform veg, string name)
    {
        var knife = kit.Picture(veg, name, "kitchen/knife", new Vector2(20f, 130f), 0.8f);
        knife.Transform.LocalEulerAngles = new Vector3(0f, 0f, -80f);
        knife.Enabled = false;
        return knife.GameObject;
    }

    /// <summary>The board's knife, resting upright right of the board: each tap plays the cut of the vegetable on the board.</summary>
    static void Knife(PizzaKit kit, RectTransform root)
    {
        var board = kit.Board;
        // The board's moves slide the knife to x 844 of its rail; the rail stands left so the knife rests inside the view.
        var rail = RecipeKit.Group(root, "Knife Rail", new Vector2(-230f, 0f));
        var knife = kit.Picture(rail, "Knife", "kitchen/knife", new Vector2(2000f, KnifeY), 1.1f);
        knife.Transform.LocalEulerAngles = new Vector3(0f, 0f, -80f);
        kit.Hint(knife.Transform, "Hint", new Vector2(-40f, 0f), active: false, turn: 80f);
        var box = knife.GameObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(260f, 90f);
        box.Enabled = false;
        var tap = knife.GameObject.AddComponent<AnimBurgKnifesPlay>();
        tap.Animobject = knife.GameObject;
        tap.indicator = knife.Transform.GetChild(0).GameObject;
        tap.haveObj = true;
        tap.TomatoKnifesAnim = ["tomcut", "tomcut", "tomcut"];
        tap.OnionKnifesAnim = ["onicut", "onicut", "onicut", "onicut"];
        tap.CapsicumKnifesAnim = ["capcut", "capcut", "capcut"];
        // The mushroom comes fourth, when the board switches the knife to its third list.
        tap.CocumberKnifesAnim = ["mushcut"];
        knife.GameObject.AddComponent<ForAniPizza>();
        RecipeKit.Animate(knife.GameObject, RecipeKit.States("knife",
            new AnimationClip("tomKnifeIdle", 0f),
            new AnimationClip("tomcut", 0.1f).Event(0f, Steps[0].KnifeStarts),
            new AnimationClip("onicut", 0.1f).Event(0f, Steps[1].KnifeStarts),
            new AnimationClip("capcut", 0.1f).Event(0f, Steps[2].KnifeStarts),
            new AnimationClip("mushcut", 0.1f).Event(0f, Steps[3].KnifeStarts)));
        knife.GameObject.AddComponent<ForAniBurgir>();
        board.Knife = kit.Pizza.Knife = knife.GameObject;
    }

    /// <summary>A plate at the left: it opens when a vegetable is cut; tapped, it takes the pieces and shrinks away.</summary>
    static GameObject Plate(PizzaKit kit, RectTransform root, int i, List<GameObject> hints, BurgerMake board)
    {
        var plate = kit.Picture(root, $"Plate {i + 1}", "kitchen/plate_round", PlatePlace, 0.9f, active: false);
        kit.Picture(plate.Transform, "Pieces", Cut[i], new Vector2(0f, 20f), 0.9f, active: false);
        plate.GameObject.Tag = Anim2play.EndPlateTag;
        var box = plate.GameObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(300f, 140f);
        box.Enabled = false;
        var tap = plate.GameObject.AddComponent<Anim2play>();
        tap.Animobject = plate.GameObject;
        tap.AnimName = "take";
        tap.haveObj = true;
        // The mushroom's plate is the pizza's own; the others are the board's, whose glide is the burger's.
        var take = new AnimationClip("take", 0.9f)
            .Event(0.1f, i == 3 ? nameof(ForAniPizza.ObjectOnPlate) : nameof(ForAniBurgir.ObjectOnPlate))
            .Event(0.9f, i == 3 ? nameof(ForAniPizza.glidorPlay) : nameof(ForAniBurgir.NextPlateForKetchup));
        var states = RecipeKit.States("plate", RecipeKit.Rest(), take);
        if (i == 3)
            PizzaKit.Keyframed(plate.GameObject, states);
        else
            PizzaKit.BoardKeyframed(plate.GameObject, states);
        RecipeKit.Preset(plate.GameObject, PresetTweenKind.Scale, 0.35f, Ease.InBack, end: new Vector3(0f, 0f, 1f));
        PizzaKit.OnceArrived(plate.GameObject, () =>
        {
            plate.GameObject.SetActive(false);
            if (i < 3)
            {
                board.AfterPlate();
                hints[i + 1].SetActive(true);
            }
            else
                kit.Pizza.AllCut();
        });
        return plate.GameObject;
    }
}
