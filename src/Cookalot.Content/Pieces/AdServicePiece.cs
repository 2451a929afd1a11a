using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// The persistent ad service object of the splash screen, inactive until the splash wakes it;
/// the service takes its ad units and switches from the ads configuration when it starts.
/// </summary>
public static class AdServicePiece
{
    public const string Name = "AdsManager";

    public static AdsManager Build(World world, bool active = false)
    {
        var root = new GameObject(world, Name);
        root.SetActive(active);
        return root.AddComponent<AdsManager>();
    }
}
