using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Marks the button the demo player presses to move on from a menu screen (the menu's play
/// button). It offers the tap only while the button can be clicked.
/// </summary>
public sealed class DemoButton : Component, IDemoAction
{
    public bool TryGetDemoAction(out DemoAction action) => TapOn(GetComponent<Button>(), out action);

    /// <summary>A tap on the middle of a clickable button, in world units.</summary>
    internal static bool TapOn(Button? button, out DemoAction action)
    {
        action = default;
        if (!button.Exists() || !button!.IsInteractableInHierarchy || button.Transform is not RectTransform rect)
            return false;
        var centre = rect.WorldCenter;
        action = DemoAction.Tap(new Vector2(centre.X, centre.Y));
        return true;
    }
}
