using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>What the demo player does about the ad overlay: tap its continue button once there is one.</summary>
public static class AdOverlayDemo
{
    public static bool TryGet(World world, out DemoAction action)
    {
        action = default;
        if (AdsSdk.For(world).ContinueButton is not { } button)
            return false;
        var centre = ((RectTransform)button.Transform).WorldCenter;
        action = DemoAction.Tap(new Vector2(centre.X, centre.Y));
        return true;
    }
}
