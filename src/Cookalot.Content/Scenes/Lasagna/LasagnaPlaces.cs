using System.Numerics;

namespace Cookalot.Content.Scenes.Lasagna;

/// <summary>
/// Where things stand in the cellar kitchen, in world units: the stove on the left with the
/// ragù on its left burner and the white sauce on its right, the baking dish in the middle of
/// the counter, and the right of the counter for the ingredients, then the machine, the oven and
/// the plate in turn.
/// </summary>
static class LasagnaPlaces
{
    public static readonly Vector2 Stove = new(-3.5f, -3.0f);
    public static readonly Vector2 LeftBurner = Stove + new Vector2(-1.44f, 0.58f);
    public static readonly Vector2 RightBurner = Stove + new Vector2(1.44f, 0.58f);

    /// <summary>The middle of the ragù in the pan.</summary>
    public static readonly Vector2 RaguPan = LeftBurner + new Vector2(0f, 0.22f);

    /// <summary>The middle of the white sauce in its saucepan.</summary>
    public static readonly Vector2 WhitePan = RightBurner + new Vector2(0f, 0.3f);

    public static readonly Vector2 Dish = new(2.4f, -2.7f);
    public const float DishScale = 1.1f;

    /// <summary>The middle of the dish's well, where the layers lie.</summary>
    public static readonly Vector2 Well = Dish + new Vector2(0f, 0.39f * DishScale);

    public static readonly Vector2 Machine = new(3.6f, -0.9f);
    public static readonly Vector2 SheetBoard = new(6.5f, -3.25f);
    public static readonly Vector2 Oven = new(6.3f, -1.3f);
    public static readonly Vector2 Plate = new(6.3f, -3.2f);

    // Sorting on the UI layer, under the canvases: the dish, its layers bottom up, the bake on top.
    public const int DishOrder = -80;
    public const int FirstLayerOrder = -70;
    public const int CheeseOrder = -40;
    public const int CrustOrder = -38;
    public const int CutOrder = -36;
}
