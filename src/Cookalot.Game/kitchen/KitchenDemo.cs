using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>The demo actions of the kitchen's UI: taps on buttons, found by what the stage holds.</summary>
public static class KitchenDemo
{
    /// <summary>A tap on the button's centre while a click would reach its listeners.</summary>
    public static bool TapButton(Button? button, out DemoAction action)
    {
        if (button.Exists() && button!.IsInteractableInHierarchy)
        {
            action = DemoAction.Tap(Centre(button));
            return true;
        }
        action = default;
        return false;
    }

    /// <summary>A tap on the first clickable button below <paramref name="parent"/> that <paramref name="wanted"/> accepts.</summary>
    public static bool TapFirstButton(Transform? parent, out DemoAction action, Func<Button, bool>? wanted = null)
    {
        if (parent.Exists() && parent!.GameObject.ActiveInHierarchy)
        {
            foreach (var button in parent.GameObject.GetComponentsInChildren<Button>())
                if ((wanted is null || wanted(button)) && TapButton(button, out action))
                    return true;
        }
        action = default;
        return false;
    }

    /// <summary>A tap at a world point.</summary>
    public static bool TapAt(Vector3 point, out DemoAction action)
    {
        action = DemoAction.Tap(new Vector2(point.X, point.Y));
        return true;
    }

    static Vector2 Centre(Component element)
    {
        var p = element.Transform is RectTransform rect ? rect.WorldCenter : element.Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
