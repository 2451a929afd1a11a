using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pie;

/// <summary>
/// The pie itself, on the dish canvas, built up stage by stage: the tin, the crust lining it,
/// the filling, the lattice strips, the crimped rim and the egg-wash gloss; each strip and crimp
/// carries a golden copy that the oven brings out. Its first child holds the tin, the crust and
/// the filling, so the crust's middle (child 1 of child 0) is where the oven's burst goes.
/// </summary>
public sealed class PieShell
{
    PieShell(RectTransform dish, RectTransform root, Transform centre, GameObject tin, GameObject crust, GameObject filling, RectTransform lattice,
        RectTransform crimps, GameObject gloss, GameObject gap, GameObject steam)
    {
        Dish = dish;
        Root = root;
        Centre = centre;
        Tin = tin;
        Crust = crust;
        Filling = filling;
        Lattice = lattice;
        Crimps = crimps;
        Gloss = gloss;
        Gap = gap;
        Steam = steam;
    }

    /// <summary>The pie and the plate beside it: what the finish presents.</summary>
    public RectTransform Dish { get; }

    /// <summary>The pie (it goes into the oven and comes back out).</summary>
    public RectTransform Root { get; }

    /// <summary>The middle of the crust: where things are carried to and bursts go.</summary>
    public Transform Centre { get; }

    public GameObject Tin { get; }

    public GameObject Crust { get; }

    public GameObject Filling { get; }

    public RectTransform Lattice { get; }

    public RectTransform Crimps { get; }

    public GameObject Gloss { get; }

    /// <summary>Where the slice was cut out.</summary>
    public GameObject Gap { get; }

    public GameObject Steam { get; }

    public static PieShell Build(BerryPieKit kit)
    {
        var dish = RecipeKit.Group(kit.DishCanvas.Transform, "Berry Pie Dish", BerryPieKit.PiePlace);
        var root = RecipeKit.Group(dish, "Berry Pie", Vector2.Zero);
        var inTin = RecipeKit.Group(root, "In Tin", Vector2.Zero);
        var tin = kit.Picture(inTin, "Tin", "pie/pie_tin", new Vector2(0f, -2f), 1f, active: false).GameObject;
        var crust = kit.Picture(inTin, "Crust", "pie/crust_lining", Vector2.Zero, 1f, active: false).GameObject;
        var filling = kit.Picture(inTin, "Filling", "pie/berry_filling", new Vector2(0f, -8f), 1f, active: false).GameObject;
        var centre = RecipeKit.Group(inTin, "Middle", Vector2.Zero);
        var lattice = RecipeKit.Group(root, "Lattice", Vector2.Zero);
        var crimps = RecipeKit.Group(root, "Crimps", Vector2.Zero);
        var gloss = kit.Picture(root, "Gloss", "pie/egg_wash_gloss", Vector2.Zero, 1f, active: false).GameObject;
        var gap = kit.Picture(root, "Slice Gap", "pie/slice_gap", new Vector2(0f, -2f), 1f, active: false).GameObject;
        var steam = RecipeKit.Group(root, "Steam", new Vector2(0f, 120f), active: false);
        for (int i = 0; i < 3; i++)
        {
            var puff = kit.Picture(steam, "Puff", "common/smoke_puff", new Vector2(-120f + 120f * i, 0f), 0.9f);
            puff.Alpha = 0.75f;
            var rise = ShellArt.Motion(puff.GameObject, AmbientMotionKind.Rise, period: 1.9f, phase: i / 3f);
            rise.rise = 150f;
        }
        return new PieShell(dish, root, centre, tin, crust, filling, lattice, crimps, gloss, gap, steam.GameObject);
    }

    /// <summary>A raw piece of dough on the pie with its golden copy over it, clear until the oven.</summary>
    public static Image WithGolden(BerryPieKit kit, Transform parent, string name, string raw, string golden, Vector2 at, Vector2 scale,
        float rotation, bool active)
    {
        var piece = kit.Picture(parent, name, raw, at, 1f, active);
        piece.Transform.LocalScale = new Vector3(scale, 1f);
        piece.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        var baked = kit.Picture(piece.Transform, "Golden", golden, Vector2.Zero);
        baked.Alpha = 0f;
        return piece;
    }
}
