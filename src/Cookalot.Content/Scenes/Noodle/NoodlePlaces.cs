using System.Numerics;

namespace Cookalot.Content.Scenes.Noodle;

/// <summary>Where things stand in the noodle stall, in world units: the stove on the right, the work place in the middle, the machine on the left.</summary>
static class NoodlePlaces
{
    public static readonly Vector2 Stove = new(5.1f, -3.6f);
    public static readonly Vector2 Pot = new(5.1f, -1.75f);

    /// <summary>The dough bowl, then the serving bowl, stand here.</summary>
    public static readonly Vector2 Bowl = new(0.3f, -2.5f);

    /// <summary>Where the finished bowl moves for its toppings: the middle of the counter.</summary>
    public static readonly Vector2 DishBowl = new(0f, -2.2f);

    public const float DishScale = 1.25f;

    public static readonly Vector2 Machine = new(-4.6f, -0.05f);

    // Sorting orders on the game layer.
    public const int PotOrder = 10;
    public const int BowlOrder = 20;
    public const int MachineOrder = 25;
    public const int ToolOrder = 30;
    public const int StrandOrder = 40;
}
