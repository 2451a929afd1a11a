using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// The persistent ad service object of the splash screen, inactive until the splash wakes it.
/// The service component goes on it here; until the ad service has its real start-up the
/// object stays empty, and the screens run as they do without ads.
/// </summary>
public static class AdServicePiece
{
    public const string Name = "AdsManager";

    public static GameObject Build(World world, bool active = false)
    {
        var root = new GameObject(world, Name);
        root.SetActive(active);
        return root;
    }
}
