/*
 * Builds the cutting stage of the sauce from canvas pictures, short keyframed clips and completion
 * callbacks, and hands the parts to the PastaMake controller. Build makes a bowl picture, a board
 * picture and a plate for each vegetable, plus one knife they share. Little game logic runs here:
 * clips raise ForAniPasta methods by name, and a plate that has slid away calls back into the
 * controller. The parts are tied together by the vegetable's index, so the tables and the
 * controller's lists must keep the same order.
 */
using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pasta;

/// <summary>
/// The sauce's vegetables on the cutting board: tap one in the basket bowl and it hops onto the
/// board; tap the knife for every cut (the onion takes four, the others three); tap the plate
/// to take the pieces. After the fourth the board goes and the kitchen darkens for the stove.
/// </summary>
static class PastaBoard
{
    // Canvas pixels on the board's canvas; the slides of the board stage go to fixed x positions.
    const float RowY = -250f;
    /// <summary>
    /// Starting x positions: the bowl waits far to the left, the board and the knife far to the
    /// right, so they come in from opposite sides.
    /// </summary>
    const float BowlOff = -1981f;
    const float BoardOff = 2209f;
    const float KnifeOff = 2000f;
    static readonly Vector2 PlatePlace = new(-430f, -270f);

    /// <summary>
    /// The row order is the index used throughout, and the last row's plate ends the stage. Cuts
    /// sets both the number of cut clips on the board and the number of knife entries, so the two
    /// agree up to four cuts.
    /// </summary>
    static readonly (string Name, string Whole, string Pieces, int Cuts)[] Vegetables =
    [
        ("Tomato", "food/tomato", "food/tomato_slice", 3),
        ("Onion", "food/onion", "food/onion_rings", 4),
        ("Courgette", "food/cucumber", "food/cucumber_slices", 3),
        ("Pepper", "food/bell_pepper_red", "food/pepper_strips", 3),
    ];

    static readonly string[] KnifeStates = ["tomato", "onion", "courgette", "pepper"];

    /// <summary>
    /// Raised by the knife's own clip for the vegetable at the same index, 0.02 seconds after that
    /// clip starts.
    /// </summary>
    static readonly string[] KnifeStart =
    [
        nameof(ForAniPasta.OnTomatoKnife), nameof(ForAniPasta.OnOnionKnife), nameof(ForAniPasta.OnCocmuberKnife),
        nameof(ForAniPasta.OnCapsicumKnife),
    ];

    /// <summary>
    /// Raised at the end of every cut clip on the board, again by vegetable index, once the small
    /// knife is back up.
    /// </summary>
    static readonly string[] KnifeReturn =
    [
        nameof(ForAniPasta.KnifeON), nameof(ForAniPasta.KnifeONOnion), nameof(ForAniPasta.KnifeONCocumber),
        nameof(ForAniPasta.KnifeONCapsicum),
    ];

    /// <returns>The stage, which the darkening after it puts away.</returns>
    public static GameObject Build(PastaKit kit)
    {
        var pasta = kit.Pasta;
        var stage = UiFactory.Fill(kit.Board.Transform, "Board Stage").GameObject;
        var root = stage.Transform;
        var bowl = UiFactory.Rect(root, "Vegetable Bowl", new Vector2(BowlOff, RowY), Vector2.Zero).GameObject;
        var board = UiFactory.Rect(root, "Board", new Vector2(BoardOff, RowY), Vector2.Zero).GameObject;
        kit.Image(board.Transform, "Wood", "kitchen/cutting_board", Vector2.Zero, 1.5f);
        pasta.Bowl = bowl;
        pasta.MatBoard = board;

        // One hint serves all the plates, because they all stand at PlatePlace.
        var hand = kit.CanvasHint(root, "Plate Hint", PlatePlace);
        pasta.BoardHand = hand;
        // Each pass appends one entry to BowlVegatbles, DotedVegatbles and AllPlates, so position
        // i means the same vegetable in all three.
        for (int i = 0; i < Vegetables.Length; i++)
        {
            BowlVegetable(kit, bowl.Transform, i);
            BoardVegetable(kit, board.Transform, i);
            Plate(kit, root, i, hand);
        }
        // Added after the vegetables but moved to first sibling, so the basket is drawn behind
        // them.
        kit.Image(bowl.Transform, "Basket", "pasta/veg_bowl", new Vector2(0f, -40f), 1.2f * PastaOven.HalfDrawn).Transform.SetAsFirstSibling();
        Knife(kit, root);
        return stage;
    }

    /// <summary>
    /// Makes the vegetable with two separate movements: the tap's clip, which shrinks it towards
    /// the board, and a rise that ends by showing the hint.
    /// </summary>
    static void BowlVegetable(PastaKit kit, Transform bowl, int index)
    {
        var (name, whole, _, _) = Vegetables[index];
        // Centred for four vegetables: x runs -127.5, -42.5, 42.5, 127.5, and y alternates between
        // 40 and 60.
        var at = new Vector2((index - 1.5f) * 85f, 40f + (index % 2) * 20f);
        var vegetable = kit.Image(bowl, name, whole, at, 0.9f).GameObject;
        var hint = kit.CanvasHint(vegetable.Transform, "Hint", Vector2.Zero);
        kit.Tap(vegetable, new Vector2(110f, 110f), vegetable, hint);
        // OnDoted fires at 0.45, when the hop's movement ends and just before the vegetable
        // switches itself off at 0.5.
        PastaKit.Keyframed(vegetable, RecipeKit.States(name, new AnimationClip("hop", 0.5f)
            .Position("", (0f, at), (0.45f, at + new Vector2(500f, 180f)))
            .Scale("", (0f, 0.9f), (0.45f, 0.2f))
            .Event(0.45f, nameof(ForAniPasta.OnDoted))
            .Active("", (0f, true), (0.5f, false))), enabled: false);
        // Offered: it rises out of the bowl and its hint shows.
        var rise = RecipeKit.Preset(vegetable, PresetTweenKind.MoveLocalY, 0.35f, Ease.OutBack, endFloat: at.Y + 90f);
        rise.Completed.AddListener(() => hint.SetActive(true));
        kit.Pasta.BowlVegatbles.Add(vegetable);
    }

    /// <summary>The vegetable on the board: its knife images and cut marks, one per cut, and where each cut bursts.</summary>
    static void BoardVegetable(PastaKit kit, Transform board, int index)
    {
        var pasta = kit.Pasta;
        var (name, whole, _, cuts) = Vegetables[index];
        var vegetable = UiFactory.Rect(board, name, new Vector2(-20f, 30f), Vector2.Zero).GameObject;
        var v = vegetable.Transform;
        kit.Image(v, "Whole", whole, Vector2.Zero, 1.6f);
        var knives = new List<GameObject>();
        var dots = new List<GameObject>();
        // The rest clip comes first and is left out of anims, so the names handed to the
        // controller are exactly one per cut.
        var clips = new List<AnimationClip> { RecipeKit.Rest("rest") };
        var anims = new List<string>();
        for (int c = 0; c < cuts; c++)
        {
            // Spreads the cuts evenly about the middle: three fall at -55, 0 and 55, four at
            // -82.5, -27.5, 27.5 and 82.5.
            float x = (c - (cuts - 1) / 2f) * 55f;
            kit.Image(v, $"Cut {c + 1}", "pasta/cut_line", new Vector2(x, 0f), 0.9f, active: false);
            var knife = kit.Image(v, $"Knife {c + 1}", "kitchen/knife", new Vector2(x + 110f, 120f), 1f);
            knife.Transform.LocalEulerAngles = new Vector3(0f, 0f, -80f);
            // Only the picture is off; the object stays active, so the clip can still move it by
            // its path.
            knife.Enabled = false;
            knives.Add(knife.GameObject);
            dots.Add(UiFactory.Rect(v, $"Dot {c + 1}", new Vector2(x, 0f), Vector2.Zero).GameObject);
            // The knife reaches the board at 0.22, and the cut line and the particles come at that
            // same moment. The paths must match the child names given above, or the clip finds
            // nothing to move.
            var clip = new AnimationClip($"cut {c + 1}", 0.6f)
                .PositionY($"Knife {c + 1}", (0f, 120f), (0.22f, 10f), (0.45f, 120f))
                .Active($"Cut {c + 1}", (0f, false), (0.22f, true))
                .Event(0.22f, nameof(ForAniPasta.PlayCutParticle))
                .Event(0.6f, KnifeReturn[index]);
            clips.Add(clip);
            anims.Add(clip.Name);
        }
        PastaKit.Keyframed(vegetable, RecipeKit.States(name + " on board", clips.ToArray()));
        vegetable.SetActive(false);
        pasta.DotedVegatbles.Add(vegetable);
        // The last arm takes every index from 3 up, so a fifth vegetable would land in the
        // pepper's lists unless it gets an arm of its own.
        var (knifeImages, dotPlaces, names) = index switch
        {
            0 => (pasta.TomatoKnifes, pasta.TomatoDotsParticlPos, pasta.TomotaAnims),
            1 => (pasta.OnionKnifes, pasta.OnionDotsParticlPos, pasta.OnionAnims),
            2 => (pasta.CocumberKnifes, pasta.CocumberDotsParticlPos, pasta.CocumberAnims),
            _ => (pasta.CapsicumKnifes, pasta.CapsicumDotsParticlPos, pasta.CapsicumAnims),
        };
        knifeImages.AddRange(knives);
        dotPlaces.AddRange(dots);
        names.AddRange(anims);
    }

    /// <summary>The plate the vegetable's pieces go onto; it slides away with them, and the next vegetable comes.</summary>
    static void Plate(PastaKit kit, Transform root, int index, GameObject hand)
    {
        var pasta = kit.Pasta;
        var plate = kit.Image(root, Vegetables[index].Name + " Plate", "kitchen/plate_round", PlatePlace, 1.1f, active: false).GameObject;
        kit.Image(plate.Transform, "Pieces", Vegetables[index].Pieces, new Vector2(0f, 12f), 1.1f, active: false);
        kit.Tap(plate, new Vector2(260f, 160f), plate, hand);
        PastaKit.Keyframed(plate, RecipeKit.States("plate", new AnimationClip("take", 0.7f)
            .Scale("", (0f, 1.1f), (0.15f, 1.2f), (0.3f, 1.1f))
            .Event(0.05f, nameof(ForAniPasta.ObjectOnPlate))
            .Event(0.7f, nameof(ForAniPasta.glidorPlay))), enabled: false);
        var away = RecipeKit.Preset(plate, PresetTweenKind.MoveLocalX, 0.5f, Ease.InBack, endFloat: -1500f);
        bool last = index == Vegetables.Length - 1;
        // Hides the plate first, then chooses the way on: indexes 0 to 2 go to AfterPlate for
        // another vegetable, index 3 to AllCut.
        away.Completed.AddListener(() =>
        {
            plate.SetActive(false);
            if (!last)
            {
                pasta.AfterPlate();
                return;
            }
            pasta.AllCut();
        });
        pasta.AllPlates.Add(plate);
    }

    /// <summary>
    /// The knife the player taps. It does not cut by itself: its clips only raise the KnifeStart
    /// event, while the visible strokes belong to the small knives on the board vegetable.
    /// </summary>
    static void Knife(PastaKit kit, Transform root)
    {
        var pasta = kit.Pasta;
        var knife = kit.Image(root, "Knife", "kitchen/knife", new Vector2(KnifeOff, RowY + 40f), 1.3f).GameObject;
        knife.Transform.LocalEulerAngles = new Vector3(0f, 0f, 70f);
        kit.CanvasHint(knife.Transform, "Hint", new Vector2(20f, 0f));
        var box = Props.Tappable(knife, new Vector2(260f, 120f));
        // Neither the box nor the animator is on at first, so the knife cannot be tapped while it
        // waits off to the side.
        box.Enabled = false;
        var cut = knife.AddComponent<AnimPastaKinfe>();
        cut.Animobject = knife;
        var clips = new List<AnimationClip> { RecipeKit.Rest("tomKnifeIdle") };
        for (int i = 0; i < Vegetables.Length; i++)
            clips.Add(new AnimationClip(KnifeStates[i], 0.1f).Event(0.02f, KnifeStart[i]));
        // Adds a vegetable's state name once per cut, giving 3, 4, 3 and 3 entries; in the pass
        // with c = 3 only the onion still gets one. The bound of 4 is the largest Cuts in the
        // table and must grow with it, or later cuts would have no entry.
        for (int c = 0; c < 4; c++)
        {
            if (c < Vegetables[0].Cuts) cut.TomatoKnifesAnim.Add(KnifeStates[0]);
            if (c < Vegetables[1].Cuts) cut.OnionKnifesAnim.Add(KnifeStates[1]);
            if (c < Vegetables[2].Cuts) cut.CocumberKnifesAnim.Add(KnifeStates[2]);
            if (c < Vegetables[3].Cuts) cut.CapsicumKnifesAnim.Add(KnifeStates[3]);
        }
        PastaKit.Keyframed(knife, RecipeKit.States("knife", clips.ToArray()), enabled: false);
        pasta.Knife = knife;
    }
}
