using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// What a finished recipe shows: a warm spotlight behind the dish (which the screen brings to
/// the middle), a "Yummy!" ribbon with stars, and a row of buttons: home, cook it again, take
/// a photo and, biggest, the next button, which is the scene's end for the demo player. The
/// whole screen is one object, hidden until the recipe shows it.
/// </summary>
public static class FinishScreenPiece
{
    public const string Name = "Finish";
    public const string Ribbon = "Yummy Ribbon";

    const float RowY = -395f;
    static readonly (Vector2 At, float Size)[] StarPlaces =
    [
        (new(-470f, 335f), 120f), (new(470f, 335f), 120f), (new(-610f, 250f), 80f), (new(610f, 250f), 80f),
    ];

    /// <param name="canvas">The scene's canvas, under its fades and confetti.</param>
    public static FinishScreen Build(World world, Transform canvas, string scene, string nextScene, GameObject? playHome = null)
    {
        var root = UiFactory.Fill(canvas, Name);
        var finish = root.GameObject.AddComponent<FinishScreen>();
        finish.chrome = root.GameObject.AddComponent<CanvasGroup>();
        finish.scene = scene;
        finish.playHome = playHome;
        finish.spotlight = Spotlight(world);

        var ribbon = UiFactory.Image(root, Ribbon, ShellArt.Sprite(world, "ui/panel_header_ribbon"), new Vector2(0f, 335f),
            new Vector2(780f, 171f), raycastTarget: false);
        UiFactory.Text(ribbon.Transform, "Label", "Yummy!", new Vector2(0f, 16f), new Vector2(520f, 120f), 84f, color: Color.White);
        finish.ribbon = ribbon.Transform;
        foreach (var (at, size) in StarPlaces)
            finish.stars.Add(UiFactory.Image(root, "Star", ShellArt.Sprite(world, "ui/icon_star"), at, new Vector2(size), raycastTarget: false).Transform);

        var holder = new GameObject(world, "Finish Navigation").AddComponent<callNxtScene>();
        ShellArt.RoundButton(root, "Go Home", "ui/icon_home", new Vector2(-380f, RowY), () => holder.SelectScene(HomeButton.Target));
        ShellArt.RoundButton(root, "Cook Again", "ui/icon_restart", new Vector2(-180f, RowY), finish.Replay);
        ShellArt.RoundButton(root, "Photo", "ui/icon_camera", new Vector2(20f, RowY), finish.TakePhoto);
        NextButtonPiece.Build(root, nextScene, new Vector2(300f, RowY + 20f), active: true);

        var label = UiFactory.Text(root, "Photo Saved", "", new Vector2(0f, -500f), new Vector2(1400f, 50f), 36f, color: ShellArt.Outline);
        label.GameObject.SetActive(false);
        finish.photoLabel = label;

        root.GameObject.SetActive(false);
        return finish;
    }

    static GameObject Spotlight(World world)
    {
        // A soft glow drawn from a half-size picture: a quarter of the raster for the same look.
        var light = Props.Picture(world, null, "Finish Spotlight", "common/finish_spotlight", Vector2.Zero, 2f,
            order: FinishScreen.LiftOrder - 1, layer: SortingLayers.Uper);
        light.GameObject.SetActive(false);
        return light.GameObject;
    }
}
