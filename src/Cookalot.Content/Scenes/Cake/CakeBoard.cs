using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Cake;

/// <summary>
/// The first stage, on the left of the counter: three strawberries drop onto the cutting board
/// one after another; each tap on the knife chops one, its green top flies off and the berry
/// hops into the dispenser above the jug. After the third the knife and the board leave.
/// </summary>
static class CakeBoard
{
    static readonly Vector2 BoardPlace = new(-2.8f, -2.55f);
    const float BoardScale = 1.7f;

    /// <summary>Where a strawberry rests on the board, in the board's units.</summary>
    static readonly Vector2 Spot = new(0.25f, 0.35f);
    static readonly Vector2 KnifeRest = new(-1.05f, 0.1f);
    const float BerryScale = 1.1f;
    const float DropHeight = 5.5f;

    /// <summary>The dispenser's mouth, in the board's units: the cut berries hop in there.</summary>
    static readonly Vector2 IntoDispenser = new(4.2f, 3.1f);

    public static void Build(CakeKit kit)
    {
        var world = kit.World;
        var cake = kit.Cake;
        var board = Props.Picture(world, null, "Cutting Board", "kitchen/cutting_board", BoardPlace, BoardScale);
        var group = board.GameObject.AddComponent<SortingGroup>();
        group.SortingLayerName = SortingLayers.Game;
        group.SortingOrder = 10;
        var shadow = Props.Picture(world, board.Transform, "Shadow", "common/counter_shadow", new Vector2(0f, -0.78f), order: -10);
        shadow.Transform.LocalScale = new Vector3(1.45f, 1.2f, 1f);
        CakeKit.Preset(board.GameObject, PresetTweenKind.MoveLocalX, 0.6f, Ease.InBack, endFloat: -14f);
        cake.CutingBoard = board.GameObject;

        // The knife first, so the strawberries draw over it while it rests; it comes on top to cut.
        cake.Knife = Knife(kit, board.Transform);
        cake.StartStrwaberies = [];
        cake.TopsStrwaberies = [];
        string[] suffixes = ["", "2", "3"];
        string[] rested = [nameof(ForAni.AnimOff), nameof(ForAni.Strwabry2Off), nameof(ForAni.Strwabry3Off)];
        string[] next = [nameof(ForAni.Strwabry2On), nameof(ForAni.Strwabry3On), nameof(ForAni.knifeOff)];
        for (int i = 0; i < 3; i++)
        {
            var (berry, top) = Strawberry(kit, board.Transform, i, suffixes[i], rested[i], next[i]);
            cake.StartStrwaberies.Add(berry);
            cake.TopsStrwaberies.Add(top);
        }
    }

    static GameObject Knife(CakeKit kit, Transform board)
    {
        var world = kit.World;
        var knife = Props.Picture(world, board, "Knife", "kitchen/knife", KnifeRest, rotation: 8f);
        var box = Props.Tappable(knife.GameObject, new Vector2(2.4f, 0.8f));
        // Not before the first strawberry lies on the board.
        box.Enabled = false;
        knife.GameObject.AddComponent<knifeDrag>();
        var hint = kit.WorldHint(knife.Transform, "Hint", new Vector2(-0.55f, 0.1f), active: false);

        // The pulse when the first strawberry lands: "use me".
        var pulse = CakeKit.Preset(knife.GameObject, PresetTweenKind.Scale, 0.22f, Ease.InOutQuad, end: new Vector3(1.12f, 1.12f, 1f));
        pulse.Loops = 2;
        pulse.LoopType = LoopType.Yoyo;

        var over = Spot + new Vector2(-0.35f, 0.75f);
        var chop = Spot + new Vector2(-0.35f, 0.25f);
        CakeKit.Keyframed(knife.GameObject, CakeKit.States("knife",
            new AnimationClip("ready", 1.5f)
                .RotationZ("", (0f, 8f), (1.1f, 8f), (1.25f, 14f), (1.4f, 8f))
                .Active("Hint", (0f, false), (1.5f, true))
                .Event(1.5f, nameof(knifeDrag.oncollider)),
            new AnimationClip(TapToCut.CutState, 1.8f)
                .Position("", (0f, KnifeRest), (0.22f, over), (0.36f, chop), (0.6f, over), (0.95f, KnifeRest))
                .RotationZ("", (0f, 8f), (0.22f, -18f), (0.36f, 0f), (0.6f, -10f), (0.95f, 8f))
                .Active("Hint", (0f, false), (1.8f, true))
                .Event(0f, nameof(ForAni.knifParent))
                .Event(0.36f, nameof(ForAni.CutStrwbry)),
            new AnimationClip("outknif", 0.7f)
                .Position("", (0f, KnifeRest), (0.7f, KnifeRest + new Vector2(-8f, 0f)))
                .Active("Hint", (0f, false))
                .Event(0.7f, nameof(ForAni.jugCap))
                .Event(0.7f, nameof(ForAni.boardoff))));
        return knife.GameObject;
    }

    /// <summary>
    /// One strawberry: its shadow (left on the board when it lands), its body and its green top.
    /// It waits above the view until its clip drops it; cut, it hops into the dispenser.
    /// </summary>
    static (GameObject Berry, GameObject Top) Strawberry(CakeKit kit, Transform board, int index, string suffix, string rested, string next)
    {
        var world = kit.World;
        var above = Spot + new Vector2(0f, DropHeight);
        var berry = Props.Group(world, board, $"Strawberry {index + 1}", above, BerryScale);
        var shadow = Props.Picture(world, berry.Transform, "Shadow", "common/counter_shadow", new Vector2(0f, -0.52f), order: 0);
        shadow.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        Props.Picture(world, berry.Transform, "Body", "cake/strawberry_cut_body", Vector2.Zero);
        var top = Props.Picture(world, berry.Transform, "Top", "cake/strawberry_cut_top", Vector2.Zero);
        CakeKit.Animate(top.GameObject, CakeKit.States("top",
            new AnimationClip("fly", 0.7f)
                .Position("", (0f, Vector2.Zero), (0.35f, new Vector2(-0.9f, 1.4f)), (0.7f, new Vector2(-1.8f, 0.6f)))
                .RotationZ("", (0f, 0f), (0.7f, 220f))
                .Alpha("", (0.4f, 1f), (0.7f, 0f))
                .Active("", (0f, true), (0.7f, false))), enabled: false);

        float s = BerryScale;
        var landing = new AnimationClip("InStrwabry" + suffix, 0.9f)
            .Position("", (0f, above), (0.5f, Spot))
            .ScaleX("", (0f, s), (0.5f, s), (0.6f, s * 1.15f), (0.75f, s))
            .ScaleY("", (0f, s), (0.5f, s), (0.6f, s * 0.85f), (0.75f, s))
            .Event(0.5f, nameof(ForAni.ObjectInsoundPlay))
            .Event(0.9f, rested);
        var mid = (Spot + IntoDispenser) * 0.5f + new Vector2(0f, 1.6f);
        var leaving = new AnimationClip("OutStrwabry" + suffix, 1f)
            .Position("", (0f, Spot), (0.45f, mid), (0.9f, IntoDispenser))
            .Scale("", (0f, s), (0.9f, s * 0.55f))
            .Active("", (0f, true), (0.95f, false))
            .Event(0.5f, next);
        CakeKit.Keyframed(berry, CakeKit.States("strawberry", CakeKit.Rest("wait"), landing, leaving));
        return (berry, top.GameObject);
    }
}
