namespace Cookalot.Platform;

/// <summary>
/// The pictures the services' own overlays (ad cards, the consent form) are drawn with. They can
/// open over any scene at any moment, so the host keeps them ready with every scene's art
/// instead of loading them as they first appear.
/// </summary>
public static class OverlayArt
{
    public const string Panel = "ui/panel_background";
    public const string Accept = "ui/button_green";
    public const string Dismiss = "ui/button_orange";

    public static readonly IReadOnlyList<string> Sprites = [Panel, Accept, Dismiss];
}
