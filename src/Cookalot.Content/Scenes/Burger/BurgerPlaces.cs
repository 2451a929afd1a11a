using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Burger;

/// <summary>
/// The joint's three places on one tiled wall and counter: the stove under its hood for the
/// patty, the prep counter with its shelf and menu for the vegetables, the serving counter under
/// its lamps for the assembly. Only one place's props show at a time.
/// </summary>
public sealed class BurgerPlaces
{
    public const int Stove = 0;
    public const int Counter = 1;
    public const int Assembly = 2;

    const int PropsOrder = -90;

    readonly GameObject[] places;

    public BurgerPlaces(World world)
    {
        // The wall and its props are pale and plain: drawn at half size and shown doubled, they
        // keep the atlas within its budget.
        Props.Picture(world, null, "Joint Wall", "burger/joint_wall", Vector2.Zero, 2f, order: -100, layer: SortingLayers.Default);
        places =
        [
            Place(world, "Stove", 0, ("joint_hood", new Vector2(0f, 3.45f), 2f)),
            Place(world, "Counter", 1, ("joint_sign", new Vector2(0f, 4f), 2f), ("joint_menu", new Vector2(5.5f, 2.9f), 2f),
                ("joint_shelf", new Vector2(-2.7f, 1.4f), 2f)),
            Place(world, "Assembly", 2, ("joint_sign", new Vector2(0f, 4f), 2f), ("joint_lamp", new Vector2(-5.2f, 4.2f), 2f),
                ("joint_lamp", new Vector2(5.2f, 4.2f), 2f)),
        ];
    }

    static GameObject Place(World world, string name, int index, params (string Sprite, Vector2 At, float Scale)[] props)
    {
        var place = Props.Group(world, null, "Joint " + name, Vector2.Zero, active: index == Stove);
        foreach (var (sprite, at, scale) in props)
            Props.Picture(world, place.Transform, sprite, "burger/" + sprite, at, scale, order: PropsOrder, layer: SortingLayers.Default);
        return place;
    }

    public void MoveTo(int place)
    {
        for (int i = 0; i < places.Length; i++)
            places[i].SetActive(i == place);
    }
}
