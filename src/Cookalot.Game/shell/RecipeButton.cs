using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A recipe button of the selection screen. A recipe whose scene is not in the build yet shows
/// greyed with its "coming soon" badge and cannot be pressed.
/// </summary>
public sealed class RecipeButton : Component, IDemoAction
{
    public static readonly Color ComingSoonTint = new(0.8f, 0.8f, 0.8f, 1f);

    public string sceneName = "";
    public SelectionScen? selection;

    /// <summary>Shown only while the recipe is not available.</summary>
    public GameObject? comingSoon;

    /// <summary>The pictures greyed out while the recipe is not available.</summary>
    public List<Graphic> tinted = new();

    public bool IsAvailable => World.Scenes.Contains(sceneName);

    protected override void Awake()
    {
        bool available = IsAvailable;
        if (GetComponent<Button>() is { } button)
        {
            button.Interactable = available;
            // The dish stays bright in its own grey; the engine's disabled tint would fade it out.
            button.DisabledColor = Color.White;
            button.OnClick.AddListener(Choose);
        }
        comingSoon?.SetActive(!available);
        if (!available)
            foreach (var graphic in tinted)
                graphic.Color = ComingSoonTint;
    }

    // Once a recipe is chosen the screen is on its way out: nothing more to press.
    public bool TryGetDemoAction(out DemoAction action)
    {
        action = default;
        bool choosing = selection is null || selection.Chosen.Length == 0;
        return IsAvailable && choosing && DemoButton.TapOn(GetComponent<Button>(), out action);
    }

    void Choose()
    {
        if (IsAvailable)
            selection?.loadScen(sceneName);
    }
}
