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
        // Asked every time the demo player chooses: walked in place, in the order GetComponentsInChildren lists them.
        if (parent.Exists() && parent!.GameObject.ActiveInHierarchy)
            return TapFirstButtonIn(parent, wanted, out action);
        action = default;
        return false;
    }

    static bool TapFirstButtonIn(Transform t, Func<Button, bool>? wanted, out DemoAction action)
    {
        if (t.GameObject.ActiveInHierarchy)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Button { IsAlive: true } button && (wanted is null || wanted(button)) && TapButton(button, out action))
                    return true;
            var children = t.Children;
            for (int i = 0; i < children.Count; i++)
                if (TapFirstButtonIn(children[i], wanted, out action))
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
