namespace Cookalot.Platform;

/// <summary>
/// Fades (and can make unclickable) a whole UI subtree. Groups multiply down the hierarchy:
/// the alpha of an element is the product of every group above it, its own object included.
/// </summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Fraction.Clamp01(value);
    }

    /// <summary>False makes every button below unclickable (and drawn as disabled).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through the subtree to whatever lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>True unless a live group at or above the transform turns interaction off.</summary>
    public static bool AllowsInteraction(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            var components = p.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup g && g.IsActiveAndEnabled && !g.Interactable)
                    return false;
        }
        return true;
    }
}
