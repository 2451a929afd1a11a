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
        // No sprite: a plain fill reaches every corner of the screen (a picture would round them off).
        return image.GameObject.AddComponent<ScreenFader>();
    }
}
