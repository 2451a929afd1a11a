using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Marks the object whose appearance ends a scene for the demo player: a mode's next button.
/// The scene counts as played once this object is shown and, if it is a button, clickable.
/// </summary>
public sealed class DemoSceneEnd : Component
{
    public bool IsShown => IsActiveAndEnabled && GetComponent<Button>() is not { IsInteractableInHierarchy: false };
}
