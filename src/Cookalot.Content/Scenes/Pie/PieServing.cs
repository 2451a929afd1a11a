using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.ApplePie;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pie;

/// <summary>
/// The serving: a plate slides in beside the baked pie; a tap on the knife cuts a slice, which
/// lifts out onto the plate, and the player picks the ice cream that goes beside it. The dish
/// bounces, the celebration goes off and the finish presents the pie and its slice.
/// </summary>
static class PieServing
{
    /// <summary>The plate, in the dish's pixels: right of the pie.</summary>
    static readonly Vector2 PlatePlace = new(470f, -60f);
    static readonly Vector2 SliceOnPlate = new(-20f, 42f);
    static readonly Vector2 ScoopOnSlice = new(95f, 70f);
    /// <summary>The slice's middle in the pie's pixels: the front right of the pie.</summary>
    static readonly Vector2 SliceInPie = new(135f, -75f);
    static readonly Vector2 KnifeRest = new(-520f, -200f);

    static readonly (string Sprite, Vector2 At)[] IceCreams =
    [
        ("pie/ice_cream_vanilla", new(-260f, 160f)),
        ("food/ice_cream_scoop", new(0f, 160f)),
        ("pie/ice_cream_chocolate", new(260f, 160f)),
    ];

    /// <param name="served">Runs when the dish has taken its bow.</param>
    public static Action Build(BerryPieKit kit, PieShell shell, Action served)
    {
        var pie = kit.Pie;
        var plate = kit.Picture(shell.Dish, "New Plate", "kitchen/plate_round", PlatePlace, 1f, active: false);
        var slice = kit.Picture(plate.Transform, "Slice", "pie/pie_slice", SliceOnPlate, 0.8f, active: false);
        var scoop = kit.Picture(plate.Transform, "Scoop", "pie/ice_cream_vanilla", ScoopOnSlice, 1.1f, active: false);
        pie.NewPlate = plate.GameObject;

        var lifted = RecipeKit.Group(shell.Root, "Lifted Slice", SliceInPie);
        var liftedPicture = kit.Picture(lifted, "Slice", "pie/pie_slice", Vector2.Zero, 0.8f, active: false);
        // As the slice lifts out, the pie shows where it was.
        ShowCue.Add(liftedPicture.GameObject, show: [shell.Gap]);
        var onPlate = PlatePlace + SliceOnPlate;
        PieKit.Keyframed(lifted.GameObject, RecipeKit.States("lifted slice",
            new AnimationClip("lift", 1f)
                .Active("Slice", (0f, true))
                .Position("", (0f, SliceInPie), (0.4f, SliceInPie + new Vector2(90f, 170f)), (0.9f, onPlate))
                .Event(0.92f, nameof(ForAniApple.PlateAppleParts))), enabled: false);
        pie.AppleCut = lifted.GameObject;

        var knife = Knife(kit);

        // The dish's bow, then the finish.
        var bow = RecipeKit.Preset(shell.Dish.GameObject, PresetTweenKind.Scale, 0.45f, Ease.InOutQuad, end: new Vector3(1.06f, 1.06f, 1f));
        bow.Loops = 2;
        bow.LoopType = LoopType.Yoyo;
        bow.Completed.AddListener(served);

        var choice = RecipeKit.Group(kit.Top.Transform, "Ice Cream Choice", Vector2.Zero, active: false);
        foreach (var (sprite, at) in IceCreams)
        {
            kit.Choice(choice, $"Ice Cream {sprite}", at, sprite, 1.1f, () =>
            {
                pie.playsound();
                scoop.Sprite = kit.Sprite(sprite);
                scoop.GameObject.Show();
                scoop.Transform.LocalMoveY(ScoopOnSlice.Y, 0.45f).From(ScoopOnSlice.Y + 400f).SetEase(Ease.OutBounce).OnComplete(() =>
                {
                    ParticlesObj.ins.CutParticlesAt(scoop.Transform.Position);
                    ParticlesObj.ins.EndParticlesCall();
                    shell.Dish.GameObject.Preset();
                });
            });
        }
        kit.Hint(choice, "Hand", IceCreams[0].At + new Vector2(-50f, -40f), active: true);
        // With the slice on its plate, the ice creams are offered.
        ShowCue.Add(slice.GameObject, show: [choice.GameObject]);

        return () =>
        {
            plate.GameObject.Show();
            plate.Transform.LocalMoveX(PlatePlace.X, 0.5f).From(PlatePlace.X + 900f).SetEase(Ease.OutQuad);
            knife.Show();
            knife.Transform.LocalMoveX(KnifeRest.X, 0.5f).From(KnifeRest.X - 600f).SetEase(Ease.OutBack);
        };
    }

    /// <summary>The knife at the left: a tap, and it cuts the slice's two sides and hands over to the slice.</summary>
    static GameObject Knife(BerryPieKit kit)
    {
        var knife = kit.Picture(kit.Top.Transform, "Pie Knife", "kitchen/knife", KnifeRest, 1.1f, active: false);
        knife.Transform.LocalEulerAngles = new Vector3(0f, 0f, -20f);
        var hint = kit.Hint(knife.Transform, "Hint", new Vector2(-20f, 0f), active: true);
        hint.Transform.LocalEulerAngles = new Vector3(0f, 0f, 20f);
        PieKit.Tappable(knife.GameObject, new Vector2(260f, 110f), enabled: true);
        knife.GameObject.AddComponent<ovenTriger>();
        // The two cuts, from the middle of the pie out to its front right.
        var centre = BerryPieKit.PiePlace;
        var first = centre + new Vector2(150f, -5f);
        var second = centre + new Vector2(70f, -80f);
        PieKit.Keyframed(knife.GameObject, RecipeKit.States("pie knife",
            new AnimationClip("cut", 1.5f)
                .Active("Hint", (0f, false))
                .Position("", (0f, KnifeRest), (0.35f, first + new Vector2(0f, 60f)), (0.5f, first), (0.7f, first + new Vector2(0f, 60f)),
                    (0.9f, second + new Vector2(0f, 60f)), (1.05f, second), (1.3f, second + new Vector2(0f, 60f)))
                .RotationZ("", (0f, -20f), (0.35f, -12f), (0.9f, -52f))
                .Event(0.5f, nameof(ForAniApple.PlayParticle))
                .Event(1.05f, nameof(ForAniApple.PlayParticle))
                .Event(1.35f, nameof(ForAniApple.CutApple))), enabled: false);
        return knife.GameObject;
    }
}
