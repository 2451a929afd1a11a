using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// Puts a dragged piece of food back among the resting objects once it lies on its dish. A
/// dragged tool keeps the layer it is held on when it stays where it was dropped; food left
/// there would hide whatever is later put on it.
/// </summary>
public sealed class ServedOnto : Component, IUpdatable
{
    public Transform dish = null!;
    public SortingGroup food = null!;
    public int order;

    public void Update()
    {
        if (Transform.Parent != dish)
            return;
        food.SortingLayerName = SortingLayers.Game;
        food.SortingOrder = order;
        Enabled = false;
    }
}
