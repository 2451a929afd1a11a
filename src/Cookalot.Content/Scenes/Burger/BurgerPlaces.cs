using Cookalot.Content.Pieces;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Burger;

/// <summary>
/// The joint's three places, one background each: the stove for the patty, the prep counter for
/// the vegetables, the serving counter for the assembly. Only one shows at a time.
/// </summary>
public sealed class BurgerPlaces
{
    readonly GameObject[] places;

    public BurgerPlaces(World world)
    {
        string[] names = ["stove", "counter", "assembly"];
        places = new GameObject[names.Length];
        for (int i = 0; i < names.Length; i++)
            places[i] = Props.Picture(world, null, "Joint " + names[i], "burger/joint_" + names[i], System.Numerics.Vector2.Zero,
                order: -100, layer: SortingLayers.Default, active: i == 0).GameObject;
    }

    public void MoveTo(int place)
    {
        for (int i = 0; i < places.Length; i++)
            places[i].SetActive(i == place);
    }

    public const int Stove = 0;
    public const int Counter = 1;
    public const int Assembly = 2;
}
