using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// When its object shows, the objects it stands in for go: a cutting animation shown by a knife
/// takes the place of the whole vegetable lying on the board.
/// </summary>
public sealed class ReplacesOnShow : Component
{
    public GameObject[] replaced = [];

    protected override void OnEnable()
    {
        foreach (var obj in replaced)
            obj.SetActive(false);
    }

    public static ReplacesOnShow Add(GameObject shown, params GameObject[] replaced)
    {
        var swap = shown.AddComponent<ReplacesOnShow>();
        swap.replaced = replaced;
        return swap;
    }
}
