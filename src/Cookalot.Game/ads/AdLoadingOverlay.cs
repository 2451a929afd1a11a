using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The ad service's own "loading ad" overlay, for a scene that configures none: a dimmed
/// screen with a short line, above the game and below the ad itself. It starts hidden.
/// </summary>
public static class AdLoadingOverlay
{
    public const int SortingOrder = 31000;

    public static GameObject Build(Transform owner)
    {
        var world = owner.World;
        var canvas = UiFactory.Canvas(world, "Ad loading", SortingLayers.UI, SortingOrder);
        canvas.Transform.SetParent(owner, worldPositionStays: false);
        var backdrop = UiFactory.Backdrop(canvas.Transform, "Dim", new Color(0f, 0f, 0f, 0.6f));
        backdrop.GameObject.AddComponent<InputBlocker>();
        UiFactory.Text(backdrop.Transform, "Label", "Loading ad...", Vector2.Zero, new Vector2(800f, 100f), 56f);
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }
}
