using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Pasta;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Lasagna;

/// <summary>
/// The serving: a tap on the knife cuts a square out of the bake, the square is carried onto the
/// plate, where it stands showing its layers, and a tap on the basil puts a leaf on top. The
/// kitchen clears, the plate goes onto its board, and the finish presents it.
/// </summary>
static class LasagnaServing
{
    /// <summary>Where the square is cut, in the dish's well: its right-hand end.</summary>
    static readonly Vector2 CutSpot = LasagnaPlaces.Well + new Vector2(1.05f, 0f);
    /// <summary>The knife waits beside the dish, from the cut spot.</summary>
    static readonly Vector2 KnifeRest = new(1.6f, 1.3f);
    static readonly Vector2 BasilPlace = new(8.0f, -1.75f);
    /// <summary>The slice stands on the plate's well; the leaf goes on its top.</summary>
    static readonly Vector2 SliceOnPlate = new(0f, 0.72f);
    static readonly Vector2 LeafOnSlice = new(0.15f, 1.45f);

    const float SliceScale = 0.85f;
    const float CarriedScale = 0.55f;

    /// <summary>The served plate, which the finish presents, and the pictures that show the chosen dough.</summary>
    public sealed record Parts(GameObject Served, SpriteRenderer Slice, Image Carried, SpriteRenderer Gap);

    public static Parts Build(PastaKit kit, Canvas station, Action finished)
    {
        var world = kit.World;
        var pasta = kit.Pasta;

        var served = Props.SortedGroup(world, null, "Served Lasagna", LasagnaPlaces.Plate, 50, active: false);
        var plate = Props.Group(world, served.Transform, "Plate", Vector2.Zero);
        ShadowPiece.Add(world, plate.Transform, -0.45f, 3.4f);
        kit.Picture(plate.Transform, "Dish", "kitchen/plate_round", Vector2.Zero, 1.1f, order: 0);
        var slice = kit.Picture(plate.Transform, "Slice", "lasagna/slice_egg", SliceOnPlate, SliceScale, order: 1, active: false);
        var leaf = kit.Picture(plate.Transform, "Basil", "lasagna/basil_leaf", LeafOnSlice, 1f, order: 2, active: false);
        var into = Props.Place(world, plate.Transform, "Onto Plate", new Vector2(0f, 0.5f));
        PastaKit.Keyframed(served, RecipeKit.States("served", RecipeKit.Rest("rest"), new AnimationClip("in", 1f)
            .Scale("Plate", (0f, 1f), (0.3f, 1.12f), (0.45f, 1f))
            .Event(0.3f, nameof(ForAniPasta.Scaledown))
            .Event(0.6f, nameof(ForAniPasta.StoveOut))));
        pasta.FinalPastaReady = served;

        var carried = Carried(kit, station, into, slice, leaf);
        var gap = Knife(kit, served, carried);

        var board = Props.Picture(world, null, "Serving Board", "kitchen/serving_board", new Vector2(LasagnaPlaces.Plate.X, -8f), 1.2f, order: 5);
        var laid = RecipeKit.Preset(board.GameObject, PresetTweenKind.MoveLocalY, 0.6f, Ease.OutBack, endFloat: -3.75f);
        // The finish comes a second after the celebration starts.
        var pause = Props.Group(world, null, "Finish Pause", Vector2.Zero);
        var wait = RecipeKit.Preset(pause, PresetTweenKind.Scale, 1f, Ease.Linear, end: Vector3.One);
        laid.Completed.AddListener(() =>
        {
            ParticlesObj.ins.EndParticlesCall();
            wait.Play();
        });
        wait.Completed.AddListener(finished);
        pasta.StoveEnd = board.GameObject;
        return new Parts(served, slice, carried.GetComponent<Image>()!, gap);
    }

    /// <summary>The knife: a tap, and it cuts round a square of the bake while the cut shows.</summary>
    /// <returns>The hole the square leaves in the dish.</returns>
    static SpriteRenderer Knife(PastaKit kit, GameObject served, GameObject carried)
    {
        var world = kit.World;
        var pasta = kit.Pasta;
        var knife = Props.SortedGroup(world, null, "Cutting Knife", CutSpot, 45, active: false);
        knife.GetComponent<SortingGroup>()!.SortingLayerName = SortingLayers.UI;
        knife.GetComponent<SortingGroup>()!.SortingOrder = LasagnaPlaces.CutOrder;
        var gap = Props.Picture(world, knife.Transform, "Gap", "lasagna/dish_gap", Vector2.Zero, 1f, order: 0, layer: SortingLayers.UI, active: false);
        var lines = Props.Picture(world, knife.Transform, "Cut Lines", "lasagna/cut_square", Vector2.Zero, 1f, order: 1, layer: SortingLayers.UI);
        lines.Color = new Color(1f, 1f, 1f, 0f);
        var blade = Props.Group(world, knife.Transform, "Knife", KnifeRest);
        kit.Picture(blade.Transform, "Picture", "kitchen/knife", Vector2.Zero, 1f, order: 2, rotation: -35f);
        var hint = kit.Hint(knife.Transform, "Hint", KnifeRest + new Vector2(0.2f, 0f), active: true);
        kit.Tap(knife, new Vector2(2.4f, 1.2f), knife, hint, live: true, offset: KnifeRest);
        // Round the square: down the left, along the front, up the right, back along the top.
        var corners = new[] { new Vector2(-0.6f, 0.75f), new Vector2(-0.6f, 0.05f), new Vector2(0.6f, 0.05f), new Vector2(0.6f, 0.75f), new Vector2(-0.6f, 0.75f) };
        var path = new List<(float, Vector2)> { (0f, KnifeRest), (0.35f, corners[0]) };
        for (int i = 1; i < corners.Length; i++)
            path.Add((0.35f + i * 0.35f, corners[i]));
        float end = 0.35f + corners.Length * 0.35f;
        path.Add((end + 0.3f, KnifeRest + new Vector2(2.5f, 0.5f)));
        var cut = new AnimationClip("cut", end + 0.4f)
            .Position("Knife", path.ToArray())
            .Alpha("Cut Lines", (0.35f, 0f), (end, 1f))
            .Event(0.4f, nameof(ForAniPasta.dragsound))
            .Event(0.75f, nameof(ForAniPasta.PlayParticle))
            .Event(1.45f, nameof(ForAniPasta.PlayParticle))
            .Event(end + 0.4f, nameof(ForAniPasta.glidorPlay));
        PastaKit.Keyframed(knife, RecipeKit.States("knife", cut), enabled: false);
        // A breath after the cut, the square lifts out and the plate comes.
        var lifted = RecipeKit.Preset(knife, PresetTweenKind.Scale, 0.1f, Ease.Linear, end: Vector3.One);
        lifted.Completed.AddListener(() =>
        {
            blade.SetActive(false);
            gap.GameObject.SetActive(true);
            served.SetActive(true);
            served.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
            served.Transform.Scale(1f, 0.4f).SetEase(Ease.OutBack);
            carried.SetActive(true);
            carried.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
            carried.Transform.Scale(CarriedScale, 0.3f).SetEase(Ease.OutBack).OnComplete(() =>
            {
                var drop = carried.GetComponent<DropOnTarget>()!;
                drop.Enabled = true;
                drop.Hint!.SetActive(true);
            });
        });
        pasta.FinalSpoon = knife;
        pasta.EndPanObjects.Add(knife);
        return gap;
    }

    /// <summary>The cut square, carried to the plate; once on it, the basil comes.</summary>
    static GameObject Carried(PastaKit kit, Canvas station, Transform into, SpriteRenderer slice, SpriteRenderer leaf)
    {
        var image = kit.Image(station.Transform, "Cut Square", "lasagna/slice_egg", (CutSpot + new Vector2(0f, 0.5f)) * PastaKit.PixelsPerUnit,
            CarriedScale, active: false);
        image.RaycastTarget = true;
        var drop = image.GameObject.AddComponent<DropOnTarget>();
        drop.canvas = station;
        drop.Target = into;
        drop.Reach = 1.6f;
        drop.Hint = kit.CanvasHint(image.Transform, "Hint", new Vector2(0f, -20f));
        drop.Enabled = false;
        var basil = Basil(kit, leaf);
        drop.Delivered.AddListener(() => image.Transform.Scale(SliceScale * 0.9f, DropOnTarget.SettleSeconds).OnComplete(() =>
        {
            image.GameObject.SetActive(false);
            slice.GameObject.SetActive(true);
            ParticlesObj.ins.PlateParticlesCall(slice.GameObject);
            GameVibration.Pop();
            basil.SetActive(true);
        }));
        return image.GameObject;
    }

    /// <summary>The basil bunch: a tap, and a leaf hops onto the slice.</summary>
    static GameObject Basil(PastaKit kit, SpriteRenderer leafOnSlice)
    {
        var world = kit.World;
        var pasta = kit.Pasta;
        var bunch = Props.SortedGroup(world, null, "Basil Bunch", BasilPlace, 55, active: false);
        kit.Picture(bunch.Transform, "Bunch", "food/herbs_bunch", Vector2.Zero, 0.9f, order: 0);
        var leaf = Props.Group(world, bunch.Transform, "Leaf", new Vector2(0f, 0.5f));
        kit.Picture(leaf.Transform, "Picture", "lasagna/basil_leaf", Vector2.Zero, 1f, order: 1);
        var hint = kit.Hint(bunch.Transform, "Hint", new Vector2(0.1f, 0.1f), active: true);
        kit.Tap(bunch, new Vector2(1.4f, 1.8f), bunch, hint, live: true);
        var onSlice = LasagnaPlaces.Plate + LeafOnSlice - BasilPlace;
        PastaKit.Keyframed(bunch, RecipeKit.States("basil", new AnimationClip("leaf", 0.9f)
            .Position("Leaf", (0f, new Vector2(0f, 0.5f)), (0.4f, (new Vector2(0f, 0.5f) + onSlice) / 2f + new Vector2(0f, 1.2f)), (0.8f, onSlice))
            .Event(0.1f, nameof(ForAniPasta.dragsound))
            .Event(0.8f, nameof(ForAniPasta.glidorPlay))), enabled: false);
        var placed = RecipeKit.Preset(bunch, PresetTweenKind.Scale, 0.1f, Ease.Linear, end: Vector3.One);
        placed.Completed.AddListener(() =>
        {
            leaf.SetActive(false);
            leafOnSlice.GameObject.SetActive(true);
            ParticlesObj.ins.StarEplosParticlesCall(leafOnSlice.Transform.Position.X, leafOnSlice.Transform.Position.Y, 0f);
            bunch.Transform.Scale(0f, 0.3f).SetEase(Ease.InBack);
            pasta.FinalPastaReady.Plays("in");
        });
        return bunch;
    }
}
