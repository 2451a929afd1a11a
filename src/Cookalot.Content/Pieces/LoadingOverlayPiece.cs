using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// A full-screen loading overlay with a filling bar, inactive until shown, carrying the
/// <see cref="ForLoading"/> that loads the chosen scene when the bar is full. It catches every
/// press, so nothing behind it can be chosen while it is up.
/// </summary>
public static class LoadingOverlayPiece
{
    public const string Name = "Loading";

    public static ForLoading Build(Canvas canvas)
    {
        var world = canvas.World;
        var overlay = UiFactory.Fill(canvas.Transform, Name);
        overlay.GameObject.SetActive(false);
        var backdrop = overlay.GameObject.AddComponent<Image>();
        backdrop.Sprite = ShellArt.Sprite(world, "common/kitchen_background");

        ShellArt.Badge(overlay, new Vector2(0f, 130f), 640f);
        UiFactory.Text(overlay, "Label", "Loading...", new Vector2(0f, -220f), new Vector2(800f, 80f), 54f, color: ShellArt.Outline);
        var fill = ShellArt.ProgressBar(overlay, "Bar", new Vector2(0f, -320f), new Vector2(900f, 60f));

        var loader = overlay.GameObject.AddComponent<ForLoading>();
        loader.Inner = fill;
        return loader;
    }
}
