using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>A full-screen dark cover on top of a scene that fades away as the scene opens.</summary>
public static class FaderPiece
{
    public const string Name = "Fader";

    public static ScreenFader Build(Canvas canvas)
    {
        var image = UiFactory.Backdrop(canvas.Transform, Name, ShellArt.Outline, raycastTarget: false);
        image.Sprite = ShellArt.Sprite(canvas.World, "common/fader");
        return image.GameObject.AddComponent<ScreenFader>();
    }
}
