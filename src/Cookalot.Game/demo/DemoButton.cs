using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Marks a button the demo player may click when nothing in the scene asks for input: a next
/// button, a menu's play button. Scene builders put it next to the <see cref="Button"/>;
/// buttons without it (quit, settings, links) are never clicked by the demo.
/// </summary>
public sealed class DemoButton : Component
{
    /// <summary>When several marked buttons are clickable, the highest priority goes first.</summary>
    public int priority;

    /// <summary>The scene has reached its end once this button can be clicked (a mode's next button).</summary>
    public bool completesScene;

    public Button? Button => GetComponent<Button>();

    /// <summary>Clickable right now: shown, interactable, not under a disabled group.</summary>
    public bool IsClickable => IsActiveAndEnabled && Button is { IsInteractableInHierarchy: true };
}
